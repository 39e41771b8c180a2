using Latchwork.Engine;

// Console stand-in until the window lands: builds the engine and runs a few headless frames.
var rt = new Runtime(new RuntimeOptions { DataDirectory = KeyValueStore.DefaultDirectory() });
rt.Log.Info("Latchwork: the window is not built yet; the engine started headless.");
for (int i = 0; i < 10; i++) rt.Frame(1f / 60f);
return 0;

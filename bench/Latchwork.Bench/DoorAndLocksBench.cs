using System.Numerics;
using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Bench;

/// <summary>
/// One frame of a room that holds the door, a keypad and a letter keyboard, with nothing touched
/// (the cost every frame of every level) and with the door open, the keypad zoomed and the
/// keyboard up (their animators and the arrow's nudge running).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DoorAndLocksBench
{
    HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Opened;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        Exit exit = null!;
        Digital_lock_controller pad = null!;
        KeyboardEngine keyboard = null!;
        _host.Runtime.Scenes.Register("Level005", _ =>
        {
            Camera.CreateWorld();
            new SceneObject("TouchEngine").AddComponent<TouchEngine>();
            var room = new SceneObject("Room");
            exit = DoorBuilder.Build(room.Transform);
            pad = KeypadBuilder.Build(room.Transform, "1234", new Vector3(1.6f, 0.5f, 0));
            keyboard = KeyboardBuilder.Build(room.Transform, "ROOM", new Vector3(-2, -2, 0));
        });
        _host.Runtime.Scenes.LoadNow("Level005");
        _host.Step();
        if (Opened)
        {
            exit.open();
            pad.onClick();
            keyboard.show();
        }
        for (int i = 0; i < 120; i++) _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

using Latchwork.Engine;
using Latchwork.Engine.Ads;
using Latchwork.Game;

namespace Latchwork.Game.Tests;

/// <summary>
/// A headless game with a few level scenes that hold only a door, and a "MainMenu". Level005 is
/// id 2, Level074 id 3 and Level098 the last level, id 100.
/// </summary>
public sealed class DoorFixture : IDisposable
{
    public const string SecondLevel = "Level005", ThirdLevel = "Level074", LastLevel = "Level098";

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public static readonly AudioClip Clip = new("test", new float[4410]);

    /// <summary>Door settings used by the next load.</summary>
    public bool TouchToOpen;
    public string RequiredItem = "";
    /// <summary>Extra content a test adds to the level scenes.</summary>
    public Action<Exit>? Extra;

    public DoorFixture()
    {
        Host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        // A network on the test's own clock: nothing loads behind the test's back.
        AdLibrary.Install(Rt, new ManualAdScheduler());
        foreach (var name in new[] { SecondLevel, ThirdLevel, LastLevel })
            Rt.Scenes.Register(name, BuildLevel);
        Rt.Scenes.Register("MainMenu", _ => new SceneObject("MenuMarker"));
        var tune = new[] { new AudioClip("tune", new float[3000], 100) };
        AudioTemplates.Register(Rt, () => tune, () => tune);
    }

    /// <summary>The music as the game has it in a level: the manager made and the playlist playing.</summary>
    public AudioManager StartMusic()
    {
        var m = AudioManager.Instance;
        m.updatePlaying();
        Host.Step();
        return m;
    }

    void BuildLevel(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        new SceneObject("TouchEngine").AddComponent<TouchEngine>();
        var room = new SceneObject("Room");
        var exit = DoorBuilder.Build(room.Transform, TouchToOpen, RequiredItem);
        exit.soundOpen!.Clip = Clip;
        Extra?.Invoke(exit);
    }

    public Exit Load(string scene)
    {
        Host.Load(scene);
        return Door;
    }

    /// <summary>The mouse, played through the scene's touch dispatch, as on the desktop.</summary>
    public ScriptedInput Mouse => Host.Script(PointerMode.Mouse);

    public Exit Door => Rt.Find("Exit")!.GetComponent<Exit>()!;

    public int State(int id) => Rt.Store.GetInt("level" + id.ToString("000") + ".state");
    public void SetState(int id, int state) => Rt.Store.SetInt("level" + id.ToString("000") + ".state", state);
    public int StoredLastLevel => Rt.Store.GetInt("LastLevel");

    /// <summary>How many level states have been written (each write logs one line).</summary>
    public int StateWrites
    {
        get
        {
            int n = 0;
            foreach (var l in Rt.Log.Lines) if (l.Text.Contains(" has been opened", StringComparison.Ordinal)) n++;
            return n;
        }
    }

    /// <summary>An interstitial asked of the ads manager is waiting for its 1.5 s.</summary>
    public static bool AdPending => AdsManager.Instance.IsInvoking(nameof(AdsManager.ShowInterstitialAds));

    public void Dispose() => Host.Dispose();
}

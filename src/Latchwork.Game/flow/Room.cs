using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The room every level scene is built on: camera, touch dispatch, wall and floor, the door
/// "Exit", the inventory bar, and the UI around the puzzle — the title bar with the level number,
/// the pause button "PauseMenu" with its panel "main_menu" (restart, skip, main menu, music,
/// close), the help button with its panel "help_menu" and the hint, the dimming overlay, the click
/// sound, the back key. A level builder calls <see cref="Build"/> and adds its puzzle under
/// <see cref="World"/>:
/// <code>
/// rt.Scenes.Register("Level003", scene =>
/// {
///     var room = Room.Build(scene);
///     var ctrl = new SceneObject("Controller", room.World.Transform).AddComponent&lt;Level003Controller&gt;();
///     ...
/// });
/// </code>
/// </summary>
public sealed class Room
{
    public const string PauseButton = "PauseMenu", HelpButton = "HelpButton", Overlay = "blackPoint";
    /// <summary>Where a panel waits off the top of the screen, and where it shows.</summary>
    public static readonly Vector3 PanelHidden = new(0, 800, 0), PanelShown = new(0, -10, 0);

    Room() { }

    /// <summary>Parent of the level's own objects (world units, origin at the screen's centre).</summary>
    public SceneObject World { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public Exit Exit { get; private set; } = null!;
    public SceneObject? Inventory { get; private set; }
    /// <summary>Parent of the room's UI (reference pixels, origin at the screen's centre).</summary>
    public SceneObject Ui { get; private set; } = null!;
    public Settings Pause { get; private set; } = null!;
    public Help Help { get; private set; } = null!;
    public LevelsHelp Hints { get; private set; } = null!;
    public AudioSource Click { get; private set; } = null!;

    public static Room Build(Scene scene, RoomOptions? options = null)
    {
        var o = options ?? new RoomOptions();
        MenuArt.Register();
        ButtonSound.ApplyStored(); // the player's sound switch, whichever way the room was opened
        var room = new Room();
        // A level opened straight from the command line brings the long-lived managers up too.
        new SceneObject("GameManager").AddComponent<GameManager>();

        room.Camera = Camera.CreateWorld();
        room.Camera.Background = Palette.PlumEdge;
        room.Camera.Owner.AddComponent<CameraAspect>();
        Camera.CreateUi();

        // A short trail of brass sparks follows the finger, so a touch shows where it landed.
        var trail = new SceneObject("TouchParticle").Add<ParticleEffect>(p =>
        {
            p.Loop = false; p.Rate = 40; p.Speed = 0.4f; p.SpeedJitter = 0.2f; p.Gravity = Vector2.Zero;
            p.StartSize = 0.14f; p.EndSize = 0.02f; p.Lifetime = 0.45f; p.SortingLayerName = "Foreground";
            p.StartColor = Palette.BrassLight; p.EndColor = Palette.BrassLight.WithAlpha(0);
        });
        trail.Transform.LocalPosition = new Vector3(0, 0, -5);
        new SceneObject("TouchEngine").Add<TouchEngine>(t => { t.mainCamera = room.Camera; t.particle = trail; });

        room.World = new SceneObject("Room");
        if (o.Backdrop) BuildBackdrop(room.World.Transform);
        room.Exit = DoorBuilder.Build(room.World.Transform, o.IsTouchToOpen, o.RequiredObjectToOpen);
        if (o.DoorPosition.HasValue) room.Exit.Transform.LocalPosition = o.DoorPosition.Value;
        if (o.Inventory) room.Inventory = InventoryBar.Build(null, o.InventorySlots);

        var clickObj = new SceneObject(PanelButton.ClickAudioObject);
        room.Click = clickObj.Add<AudioSource>(a => a.Clip = SoundBank.Get("click"));
        new SceneObject("BackKey").AddComponent<ButtonBackGoMenu>();
        // The bottom strip belongs to the inventory bar in a room, so the banner stays away; it is
        // hidden again every quarter second, so one that finishes loading never covers the bar for long.
        new SceneObject("Banner").Add<HideAdmobAds>(b => b.maxTime = 0.25f);

        RoomUi.Build(room);
        return room;
    }

    static void BuildBackdrop(Transform parent)
    {
        var back = new SceneObject("Backdrop", parent);
        new SceneObject("wall", back.Transform).Add<SpriteRenderer>(s => { s.Sprite = "room_wall"; s.Size = new Vector2(6, 8); s.SortingLayerName = "Background"; })
            .Transform.LocalPosition = new Vector3(0, 1, 5);
        new SceneObject("floor", back.Transform).Add<SpriteRenderer>(s => { s.Sprite = "room_floor"; s.Size = new Vector2(6, 2); s.SortingLayerName = "Background"; s.SortingOrder = 1; })
            .Transform.LocalPosition = new Vector3(0, -4, 5);
    }

    internal void SetParts(SceneObject ui, Settings pause, Help help, LevelsHelp hints)
    {
        Ui = ui; Pause = pause; Help = help; Hints = hints;
    }
}

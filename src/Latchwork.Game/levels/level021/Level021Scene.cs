using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The rug room: a rug hangs on the wall beside the door, one lower corner turned up. Swiped
/// aside, either way, it shows a small iron
/// panel with four screws; tapped, the panel comes close. Each screw has two engraved marks
/// around it; turn every screw (45 degrees a tap) until its slot lines up with its marks.
/// </summary>
public static class Level021Scene
{
    public const string Name = "Level021";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.85f };
    public static readonly Vector3 PanelAt = new(0, 0.25f, -0.5f);
    public const float PanelSize = 3.4f, SmallScale = 0.4f, ScrewSize = 0.7f, MarkSize = 1.2f;

    /// <summary>Each screw: where it sits on the panel, the angle it starts at, the angle its marks show (and that angle plus 180, since a slot reads the same both ways).</summary>
    public static readonly (string name, float x, float y, int start, int mark)[] Screws =
    {
        ("vint1", -0.95f, 0.95f, 0, 90),
        ("vint2", 0.95f, 0.95f, 90, 45),
        ("vint3", -0.95f, -0.95f, 45, 0),
        ("vint4", 0.95f, -0.95f, 90, 135),
    };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt, Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level021Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "successAudio", "magic");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "screwAudio", "tick");

        // The panel: its own box takes taps between the screws, so they never reach the touch
        // area behind it and shrink the panel by accident.
        var panel = Sprite(w, "minigame", "screw_panel", PanelAt, new Vector2(PanelSize, PanelSize), 3).Owner;
        panel.Transform.LocalScale = new Vector3(SmallScale, SmallScale, 1);
        panel.Add<BoxCollider2D>(b => b.Size = new Vector2(PanelSize, PanelSize));
        var screws = new SceneObject[Screws.Length];
        for (int i = 0; i < Screws.Length; i++)
        {
            var (name, x, y, start, mark) = Screws[i];
            var m = Sprite(panel.Transform, name + "_mark", "screw_mark", new Vector3(x, y, -0.05f), new Vector2(MarkSize, MarkSize), 4).Owner;
            m.Transform.LocalEulerAngles = new Vector3(0, 0, mark);
            var s = Sprite(panel.Transform, name, "screw", new Vector3(x, y, -0.1f), new Vector2(ScrewSize, ScrewSize), 5).Owner;
            s.Transform.LocalEulerAngles = new Vector3(0, 0, start);
            s.Add<CircleCollider2D>(c => c.Radius = ScrewSize / 2);
            s.Add<Level021Vint>(v => v.trueAngles = new List<int> { mark, mark + 180 });
            screws[i] = s;
        }

        // The touch area that goes with the panel: in front of the small panel, behind the large one.
        var area = new SceneObject("collider", w);
        area.Transform.LocalPosition = new Vector3(PanelAt.X, PanelAt.Y, -1);
        area.Add<BoxCollider2D>(b => b.Size = new Vector2(PanelSize * SmallScale + 0.1f, PanelSize * SmallScale + 0.1f));
        area.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level021Controller.scaleMinigame));

        var rug = Sprite(w, "carpet", "wall_rug", new Vector3(0, 0.35f, -1.5f), new Vector2(1.8f, 2.3f), 6).Owner;
        rug.Add<BoxCollider2D>(b => b.Size = new Vector2(1.8f, 2.3f));
        rug.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.RIGHT).events.Add(ctrl, nameof(Level021Controller.swipeCarpet));
        rug.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.LEFT).events.Add(ctrl, nameof(Level021Controller.swipeCarpetLeft));
        rug.Add<Wobble>(wb => { wb.Degrees = 4f; wb.Seconds = 0.45f; wb.Swings = 2f; });
        rug.AddComponent<Level021Rug>();

        ctrl.arrVints = screws;
        ctrl.minigame = panel;
        ctrl.carpet = rug;
        ctrl.collider = area;
    }

    /// <summary>Taps from a screw's start to its marks.</summary>
    public static int TapsFor(int start, int mark) => (((mark - start) % 180 + 180) % 180) / 45;

    /// <summary>Swipe the rug aside, bring the panel close, turn each screw to its marks.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Swipe("carpet", SwipeDirection.Right, 160, frames: 10);
        input.Wait(0.5f);
        input.Tap("collider");
        input.Wait(0.7f);
        foreach (var (name, _, _, start, mark) in Screws)
            for (int t = TapsFor(start, mark); t > 0; t--)
            {
                input.Tap(name);
                input.Wait(0.3f);
            }
    }
}

using System.Globalization;
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The button room: a panel of five buttons numbered 1 to 5 over the door, and a long carpet on
/// the floor. Slide the carpet away: under it five dice are painted on the boards, and their pips,
/// read left to right, are the order to press the buttons in.
/// </summary>
public static class Level082Scene
{
    public const string Name = "Level082";
    public const string Code = "41523";
    public const int Buttons = 5;
    public static readonly Vector3 PanelAt = new(0, 1.75f, 1f);
    public static readonly Vector2 PanelSize = new(4.7f, 1.2f), ButtonSize = new(0.7f, 0.7f);
    public const float ButtonStep = 0.86f, DiceY = -4.1f, DiceStep = 0.72f;
    public static readonly Vector3 CarpetAt = new(0, -4.08f, 0.5f);
    /// <summary>Narrow enough to leave the floor whole at the x it slides to.</summary>
    public static readonly Vector2 CarpetSize = new(3.95f, 1.5f);

    public static string ButtonName(int i) => $"button{i + 1}";
    public static string Label(int i) => (i + 1).ToString(CultureInfo.InvariantCulture);
    public static float ButtonX(int i) => (i - (Buttons - 1) / 2f) * ButtonStep;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level082Controller>(room, c =>
        {
            c.password = Code;
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
            c.clickAudio = AudioChild(c.Owner, "pressAudio", "click");
            c.errorAudio = AudioChild(c.Owner, "errorAudio", "error");
        });

        var panel = Sprite(w, "panel", "code_panel", PanelAt, PanelSize, 0).Owner;
        ctrl.panel = panel;
        for (int i = 0; i < Buttons; i++)
        {
            var button = Sprite(panel.Transform, ButtonName(i), "code_button", new Vector3(ButtonX(i), -0.05f, -0.05f), ButtonSize, 1).Owner;
            button.Add<BoxCollider2D>(b => b.Size = ButtonSize);
            var label = Label(i);
            button.Add<Level082Button>(b => { b.buttonLabel = label; b.controller = ctrl; });
            var text = new SceneObject("label", button.Transform);
            text.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
            text.Add<TextDisplay>(d => { d.Text = label; d.FontSize = 0.36f; d.Color = Palette.Ink; d.SortingOrder = 2; });
            ctrl.arrButtons.Add(button);
        }

        // The dice painted on the floorboards, the code in their pips.
        var dice = new SceneObject("dice", w);
        dice.Transform.LocalPosition = new Vector3(0, DiceY, 1f);
        Sprite(dice.Transform, "paint", "floor_frame", Vector3.Zero, new Vector2(3.7f, 0.85f), 0);
        for (int i = 0; i < Code.Length; i++)
            Sprite(dice.Transform, "die" + (i + 1), "die" + Code[i], new Vector3((i - (Code.Length - 1) / 2f) * DiceStep, 0, -0.01f), new Vector2(0.56f, 0.56f), 1);

        // The carpet over them: any touch or swipe slides it off the floor.
        var carpet = Sprite(w, "carpet", "long_carpet", CarpetAt, CarpetSize, 2).Owner;
        carpet.Add<BoxCollider2D>(b => b.Size = CarpetSize);
        Sound(carpet, "swipe");
        carpet.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level082Controller.hideCarpet)));
        foreach (var d in new[] { SwipeListener.Direction.LEFT, SwipeListener.Direction.RIGHT, SwipeListener.Direction.UP, SwipeListener.Direction.DOWN })
            carpet.Add<SwipeListener>(s => { s.direction = d; s.events.Add(ctrl, nameof(Level082Controller.hideCarpet)); });
        ctrl.carpet = carpet;
    }

    /// <summary>The carpet away, then the buttons in the order of the dice.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Swipe("carpet", SwipeDirection.Left).Wait(0.6f);
        foreach (var c in Code) input.Tap(ButtonName(c - '1')).Wait(0.3f);
    }
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The letter panel room: over the door a panel of eighteen orange letter buttons, A to R set
/// out of order, and under them a wide button with a tick. Press the letters in the alphabet's
/// order, then the tick; the panel slides away and the door opens.
/// </summary>
public static class Level048Scene
{
    public const string Name = "Level048";
    /// <summary>The letters as they sit on the panel, row by row from the top; every letter A to R once.</summary>
    public const string Layout = "KDQAHN" + "RFBLOE" + "CJMGIP";
    public const int Columns = 6;
    public const float Step = 0.6f, ButtonSize = 0.52f, TopRowY = 3.1f;
    /// <summary>Kept narrow enough that sliding the panel 5 to the right takes it fully off the screen.</summary>
    public static readonly Vector2 FinishSize = new(1.9f, 0.54f);
    public const string Blue = "letter_button_blue", Orange = "letter_button_orange";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static float FinishY => TopRowY - (Layout.Length / Columns) * Step - 0.05f;

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // The panel and its buttons hang under the controller's object, which slides away at the end.
        var ctrl = Controller<Level048Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.sprBlueButton = Blue;
        ctrl.sprOrangeButton = Orange;
        var g = ctrl.Owner.Transform;

        float top = TopRowY + Step / 2 + 0.12f, bottom = FinishY - FinishSize.Y / 2 - 0.14f;
        Sprite(g, "panel", "panel", new Vector3(0, (top + bottom) / 2, 1), new Vector2(Columns * Step + 0.24f, top - bottom), 1);

        var buttons = new List<SceneObject?>();
        for (int i = 0; i < Layout.Length; i++)
        {
            int col = i % Columns, row = i / Columns;
            var at = new Vector3((col - (Columns - 1) / 2f) * Step, TopRowY - row * Step, 0.5f);
            var key = Layout[i].ToString();
            var b = Button(g, ctrl, key, at, new Vector2(ButtonSize, ButtonSize));
            var label = new SceneObject("label", b.Transform).Add<TextDisplay>(d =>
            {
                d.Text = key; d.FontSize = 0.34f; d.Color = Palette.White; d.SortingOrder = 4;
            });
            label.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
            buttons.Add(b);
        }
        var finish = Button(g, ctrl, Level048Controller.FinishKey, new Vector3(0, FinishY, 0.5f), FinishSize);
        Sprite(finish.Transform, "tick", "letter_button_tick", new Vector3(0, 0, -0.1f), new Vector2(0.42f, 0.42f), 4);
        buttons.Add(finish);
        ctrl.arrButtons = buttons.ToArray();
    }

    static SceneObject Button(Transform parent, Level048Controller ctrl, string key, Vector3 at, Vector2 size)
    {
        var b = Sprite(parent, "Button" + key, Orange, at, size, 3).Owner;
        b.Add<BoxCollider2D>(c => c.Size = size);
        b.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level048Controller.clickToButton), b));
        return b;
    }

    /// <summary>The letters in the alphabet's order, then the tick.</summary>
    public static void Solve(ScriptedInput input)
    {
        foreach (var c in Level048Controller.Letters)
        {
            input.Tap("Button" + c);
            input.Wait(0.2f);
        }
        input.Tap("Button" + Level048Controller.FinishKey);
        input.Wait(0.2f);
    }
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The stones room: over the door a plaque of ten digit stones, above it a rail of six lamps,
/// and at the top a slate with six sums chalked on it, one over each lamp. Their answers, left
/// to right, are the order to press the stones in.
/// </summary>
public static class Level013Scene
{
    public const string Name = "Level013";
    /// <summary>The stones as they sit on the plaque, two rows like a telephone's keys.</summary>
    public const string Layout = "1234567890";
    /// <summary>What is chalked over each lamp; the answers spell the order.</summary>
    public static readonly string[] Sums = { "2+3", "1+1", "3-2", "4+4", "5-5", "3×3" };
    public static readonly Vector3 ControllerAt = new(0, 0, 0);
    public const float LampY = 2.65f, LampStep = 0.85f, SlateY = 3.5f;
    public const float StoneSize = 0.7f, StoneStep = 0.85f, StoneRow1Y = 1.8f, StoneRow2Y = 0.98f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level013Controller>(room);
        ctrl.Owner.Transform.LocalPosition = ControllerAt;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.sprGreenLight = "signal_lamp_green";
        ctrl.sprRedLight = "signal_lamp_red";

        // The slate with one sum over each lamp.
        Sprite(w, "slate", "chalkboard", new Vector3(0, SlateY, 1), new Vector2(5.6f, 1.1f), 1);
        for (int i = 0; i < Sums.Length; i++)
        {
            var t = new SceneObject("sum" + (i + 1), w).Add<TextDisplay>(d =>
            {
                d.Text = Sums[i]; d.FontSize = 0.36f; d.Color = Palette.Paper; d.SortingOrder = 2;
            });
            t.Transform.LocalPosition = new Vector3(LampX(i), SlateY, 0.9f);
        }

        Sprite(w, "lampRail", "lamp_rail", new Vector3(0, LampY, 1), new Vector2(5.4f, 0.6f), 1);
        var lamps = new SceneObject?[Level013Controller.Pass.Length];
        for (int i = 0; i < lamps.Length; i++)
            lamps[i] = Sprite(w, "lamp" + (i + 1), ctrl.sprRedLight, new Vector3(LampX(i), LampY, 0.9f), new Vector2(0.5f, 0.5f), 2).Owner;
        ctrl.arrLamps = lamps;

        Sprite(w, "plaque", "stone_plaque", new Vector3(0, (StoneRow1Y + StoneRow2Y) / 2, 1), new Vector2(4.6f, 1.75f), 1);
        var figures = new SceneObject?[Layout.Length];
        for (int i = 0; i < Layout.Length; i++)
        {
            int col = i % 5, row = i / 5;
            var at = new Vector3((col - 2) * StoneStep, row == 0 ? StoneRow1Y : StoneRow2Y, 0.5f);
            var stone = Sprite(w, Layout[i].ToString(), "stone_digit_" + Layout[i], at, new Vector2(StoneSize, StoneSize), 3).Owner;
            stone.Add<BoxCollider2D>(b => b.Size = new Vector2(StoneSize, StoneSize));
            stone.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level013Controller.clickToFigure), stone));
            figures[i] = stone;
        }
        ctrl.arrFigures = figures;
    }

    public static float LampX(int i) => (i - 2.5f) * LampStep;

    /// <summary>Work out the sums and press the stones in their order.</summary>
    public static void Solve(ScriptedInput input)
    {
        foreach (var c in Level013Controller.Pass)
        {
            input.Tap(c.ToString());
            input.Wait(0.3f);
        }
    }
}

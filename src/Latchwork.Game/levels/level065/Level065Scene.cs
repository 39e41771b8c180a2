using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The hexagon room: a big hexagonal bed of seven empty cells hangs over the door, three pieces
/// of turf lie on the floor. Press and hold the bed and three of its cells light up; let go and
/// they go dark again, unless a piece of turf lies in each of them, which opens the door.
/// </summary>
public static class Level065Scene
{
    public const string Name = "Level065";
    public static readonly Vector3 BedAt = new(0, 2.35f, 1.5f);
    /// <summary>Centre to centre of neighbouring cells; far enough that a piece in one never overlaps the next one's hexagon.</summary>
    public const float CellStep = 1.05f, CellApothem = 0.44f, BedMargin = 0.2f;
    public const float BedApothem = CellStep + CellApothem + BedMargin;
    public static readonly float BedRadius = BedApothem / MathF.Cos(30 * MathX.Deg2Rad);
    public static readonly Vector2 TurfSize = new(0.88f, 0.76f), TurfTouch = new(0.84f, 0.74f);
    public const float HexTrigger = 0.12f;
    /// <summary>A point of the bed's frame by its left corner, clear of every cell and piece.</summary>
    public static readonly Vector2 FrameAt = BedAt.XY() + new Vector2(-1.5f, 0);
    /// <summary>The cells: the centre, then round from the top, clockwise.</summary>
    public static readonly Vector2[] Cells = MakeCells();
    /// <summary>The lit cells: upper left, upper right, bottom.</summary>
    public static readonly int[] Pattern = { 6, 2, 4 };
    public static readonly Vector3[] TurfStarts = { new(-2.0f, -3.75f, 0.5f), new(0.25f, -4.3f, 0.5f), new(2.05f, -3.8f, 0.5f) };
    /// <summary>Where a piece may be dragged: the room between the title bar and the bottom edge.</summary>
    public static readonly Vector2 AreaMin = new(-2.55f, -4.6f), AreaMax = new(2.55f, 3.9f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    static Vector2[] MakeCells()
    {
        var c = new Vector2[7];
        c[0] = BedAt.XY();
        for (int i = 0; i < 6; i++)
        {
            float a = (90 - 60 * i) * MathX.Deg2Rad;
            c[i + 1] = BedAt.XY() + CellStep * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return c;
    }

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level065Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "moving");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.cells = Cells;
        ctrl.patternCells = Pattern;
        ctrl.snapRadius = CellStep / 2;

        // The bed: no "hex" in its name, or the turf would take it for a lit cell.
        var bed = Sprite(w, "bed", "hex_bed", BedAt, new Vector2(2 * BedRadius, 2 * BedApothem), 0).Owner;
        var corners = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float a = 60 * i * MathX.Deg2Rad;
            corners[i] = BedRadius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        bed.Add<PolygonCollider2D>(p => p.Points = corners);
        bed.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchDown; t.events.Add(ctrl, nameof(Level065Controller.clickToMainHex)); });
        bed.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchUp; t.events.Add(ctrl, nameof(Level065Controller.disableHex)); });
        ctrl.mainHex = bed;

        // The pattern: a glowing rim round each lit cell, drawn over the turf, out of the touch's way.
        for (int i = 0; i < Pattern.Length; i++)
        {
            var at = Cells[Pattern[i]];
            var glow = Sprite(w, "hex" + (i + 1), "hex_glow", new Vector3(at, 1f), new Vector2(1.16f, 1.0f), 5);
            glow.Enabled = false;
            glow.Owner.Layer = SceneObject.IgnoreRaycastLayer;
            glow.Owner.Add<CircleCollider2D>(c => { c.Radius = HexTrigger; c.IsTrigger = true; });
            ctrl.arrHexes.Add(glow.Owner);
        }

        for (int i = 0; i < TurfStarts.Length; i++)
        {
            var at = TurfStarts[i];
            var turf = Sprite(w, "grass" + (i + 1), "turf", at, TurfSize, Level065Grass.RestOrder).Owner;
            Draggable(turf, TurfTouch, AreaMin - at.XY(), AreaMax - at.XY());
            turf.AddComponent<Level065Grass>();
            ctrl.arrGrasses.Add(turf);
        }
    }

    /// <summary>A look at the pattern, a piece of turf into each lit cell, then the bed pressed and let go.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Hold(input.ScreenOf(FrameAt), 1f).Wait(0.3f);
        for (int i = 0; i < Pattern.Length; i++)
        {
            input.Drag("grass" + (i + 1), Cells[Pattern[i]], frames: 30);
            input.Wait(0.4f);
        }
        input.Hold(input.ScreenOf(FrameAt), 0.5f);
    }
}

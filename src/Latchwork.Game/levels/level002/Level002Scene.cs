using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// A tapping game fills the room: eight rows of four tiles scroll down over a dark screen, one
/// green tile in each row. Rows that are not yet to be played lie under a grey veil; tap the
/// green tile of the bright row and the next row lights up. Forty in a row, and the screen
/// fades to show the door.
/// </summary>
public static class Level002Scene
{
    public const string Name = "Level002";
    public const int Rows = 8, Tiles = 4;
    public static readonly Vector2 TileSize = new(1.32f, 0.85f);
    public const float TilePitch = 1.42f;
    /// <summary>Rows are out of reach under the title bar above this.</summary>
    public const float ReachTopY = 3.9f;
    /// <summary>A good tap at most this often, a human's pace.</summary>
    public const float TapGap = 0.2f;
    const int Order = 10;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level002Controller>(room, name: "Minigame");
        var game = ctrl.Owner;
        ctrl.magicAudio = AudioChild(game, "magicAudio", "magic");
        ctrl.errorAudio = AudioChild(game, "errorAudio", "error");
        ctrl.coinAudio = AudioChild(game, "coinAudio", "coin");

        // The dark screen the rows run over; it fades away with them at the end.
        var blur = Sprite(w, "blur", "runner_screen", new Vector3(0, 0.4f, 1), new Vector2(6, 9.2f), Order).Owner;
        ctrl.blur = blur;

        var container = new SceneObject("container", w);
        container.Transform.LocalPosition = new Vector3(0, Level002Controller.StartY, 0);
        ctrl.container = container;

        // A tile's face says its colour, and its mark follows the face as it turns.
        var tileColours = new[] { (ctrl.sprRed, GameColour.Red), (ctrl.sprGreen, GameColour.Green) };
        var rows = new SceneObject[Rows];
        for (int r = 0; r < Rows; r++)
        {
            var row = new SceneObject("line" + (r + 1), container.Transform);
            row.Transform.LocalPosition = new Vector3(0, r * Level002Line.RowSpacing, 0);
            for (int t = 0; t < Tiles; t++)
            {
                var tile = Sprite(row.Transform, "cell" + (t + 1), "red", new Vector3((t - (Tiles - 1) / 2f) * TilePitch, 0, 0), TileSize, Order + 1).Owner;
                tile.Add<BoxCollider2D>(b => b.Size = TileSize);
                tile.AddComponent<Level002Cell>();
                ColourMarks.Mark(tile, tileColours);
            }
            // the lock: a veil in front of the tiles that takes their touches
            var veil = Sprite(row.Transform, Level002Line.LockName, "runner_veil", new Vector3(0, 0, -0.2f), new Vector2(Tiles * TilePitch, TileSize.Y + 0.04f), Order + 2).Owner;
            veil.Add<BoxCollider2D>(b => b.Size = new Vector2(Tiles * TilePitch, TileSize.Y));
            veil.SetActive(r != 0);
            row.AddComponent<Level002Line>();
            rows[r] = row;
        }
        for (int r = 0; r + 1 < Rows; r++) rows[r].GetComponent<Level002Line>()!.topLine = rows[r + 1];
        ctrl.arrLines = rows;

        // The counter sits on the screen's plaque under the running rows.
        var label = new SceneObject("counter", w);
        label.Transform.LocalPosition = new Vector3(0, -3.75f, -0.6f);
        ctrl.label = label.Add<TextDisplay>(t => { t.FontSize = 0.5f; t.Color = Palette.Paper; t.SortingOrder = Order + 4; });
    }

    /// <summary>Forty good taps at a human's pace, waiting for rows that are still out of reach.</summary>
    public static void Solve(ScriptedInput input) => TapGreens(input, 40);

    /// <summary>
    /// Taps the green tile of the lowest open row <paramref name="taps"/> times, no faster than one
    /// tap every <see cref="TapGap"/> seconds and only once it has scrolled into reach.
    /// </summary>
    public static void TapGreens(ScriptedInput input, int taps, float maxSeconds = 60f)
    {
        var rt = input.Host.Runtime;
        var ctrl = rt.FindObjectOfType<Level002Controller>() ?? throw new InvalidOperationException("Level002 has no Level002Controller");
        float end = Time.RealTime + maxSeconds;
        for (int done = 0; done < taps;)
        {
            if (Time.RealTime > end) throw new InvalidOperationException($"Level002: only {done} of {taps} taps within {maxSeconds} s");
            var green = NextGreen(ctrl);
            if (green == null || green.Transform.Position.Y > ReachTopY) { input.Frame(); continue; }
            input.TapWorld(green.Transform.Position.XY());
            done++;
            input.Wait(TapGap);
        }
    }

    /// <summary>The green tile of the lowest open row, as the player sees it; null when none is open.</summary>
    public static SceneObject? NextGreen(Level002Controller ctrl)
    {
        SceneObject? best = null;
        float bestY = float.MaxValue;
        foreach (var row in ctrl.arrLines)
        {
            var line = row.GetComponent<Level002Line>()!;
            if (line.isLocked) continue;
            for (int i = 0; i < row.Transform.ChildCount; i++)
            {
                var tile = row.Transform.GetChild(i).Owner;
                var sr = tile.GetComponent<SpriteRenderer>();
                if (tile.Name == Level002Line.LockName || sr == null || sr.Sprite != ctrl.sprGreen) continue;
                if (tile.Transform.Position.Y < bestY) { best = tile; bestY = tile.Transform.Position.Y; }
            }
        }
        return best;
    }
}

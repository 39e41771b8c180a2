using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The soap room: above the door hangs a board of nine soap bars in three colours over
/// patches of the three colours. Eight swaps of neighbouring bars (shown on the board's header)
/// to put every bar on a patch of its own colour, and the board fades away from the door; with
/// the swaps spent first, the board says so and offers to start again.
/// </summary>
public static class Level023Scene
{
    public const string Name = "Level023";
    public const float Pitch = 1.1f, TileSize = 1f, ZoneSize = 0.9f;
    public static readonly Vector3 BoardAt = new(0, 1.75f, 0);
    /// <summary>Zones and starting bars, row by row from the top; R red, B blue, Y yellow.</summary>
    public const string Zones = "RBYBYRYRB", Start = "BYRYRBRYB";
    /// <summary>Five swaps that sort the board, by cell (row * 3 + column).</summary>
    public static readonly (int a, int b)[] Swaps = { (6, 7), (4, 5), (3, 4), (1, 2), (0, 1) };

    public static string ColourName(char c) => c switch { 'R' => "Red", 'B' => "Blue", _ => "Yellow" };
    public static GameColour ColourOf(char c) => c switch { 'R' => GameColour.Red, 'B' => GameColour.Blue, _ => GameColour.Yellow };

    public static Vector3 CellAt(int i) => BoardAt + new Vector3((i % 3 - 1) * Pitch, (1 - i / 3) * Pitch, 0);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level023Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "successAudio", "magic");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "soapClick", "click");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "soapSwap", "swipe");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");

        float plate = 3 * Pitch + 0.1f;
        var board = Sprite(w, "levelBg", "soap_board", BoardAt with { Z = 0.5f }, new Vector2(plate, plate), 1);
        ctrl.levelBg = board.Owner;

        // The zones only carry names and areas; the board's picture shows them. Off the ray layer.
        var zones = new SceneObject("zones", w);
        for (int i = 0; i < 9; i++)
        {
            var z = new SceneObject(ColourName(Zones[i]), zones.Transform) { Layer = SceneObject.IgnoreRaycastLayer };
            z.Transform.LocalPosition = CellAt(i) with { Z = 0.2f };
            z.Add<BoxCollider2D>(b => { b.Size = new Vector2(ZoneSize, ZoneSize); b.IsTrigger = true; });
            // A patch shows only round its bar, so its mark sits in its corner, over the bar's round one.
            ColourMarks.Mark(z, ColourOf(Zones[i]), size: 0.26f, offset: new Vector2(-0.36f, 0.36f), order: 4, follow: board);
        }

        float half = plate / 2, bar = 0.14f;
        var header = Border(w, "borderTop", "soap_header", BoardAt + new Vector3(0, half + 0.35f, 0), new Vector2(plate + 2 * bar, 0.7f));
        ctrl.arrBorders = new[]
        {
            header,
            Border(w, "borderBottom", "soap_border", BoardAt + new Vector3(0, -half - bar / 2, 0), new Vector2(plate + 2 * bar, bar)),
            Border(w, "borderLeft", "soap_border", BoardAt + new Vector3(-half - bar / 2, 0, 0), new Vector2(bar, plate)),
            Border(w, "borderRight", "soap_border", BoardAt + new Vector3(half + bar / 2, 0, 0), new Vector2(bar, plate)),
        };
        var label = new SceneObject("label", w);
        label.Transform.LocalPosition = header.Transform.LocalPosition + new Vector3(0.95f, 0, -0.1f);
        ctrl.label = label.Add<TextDisplay>(t => { t.Text = Level023Controller.Moves.ToString(); t.FontSize = 0.46f; t.Color = Palette.BrassLight; t.SortingOrder = 5; });

        var tiles = new SceneObject[9];
        var count = new Dictionary<char, int>();
        for (int i = 0; i < 9; i++)
        {
            char c = Start[i];
            count[c] = count.GetValueOrDefault(c) + 1;
            var colour = ColourName(c);
            var t = Sprite(w, "soap" + colour + count[c], "soap_" + colour.ToLowerInvariant(), CellAt(i) with { Z = -0.5f }, new Vector2(TileSize, TileSize), 3).Owner;
            t.Add<BoxCollider2D>(b => { b.Size = new Vector2(TileSize, TileSize); b.IsTrigger = true; b.Enabled = false; });
            t.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            t.AddComponent<Level023Animal>();
            ColourMarks.Mark(t, ColourOf(c), size: 0.36f);
            tiles[i] = t;
        }
        ctrl.arrSoaps = tiles;

        // Under the board, over the door, so the spent board stays in sight.
        ctrl.noSwapsCard = StartAgainCard.Build(w, "noSwapsCard", new Vector3(0, BoardAt.Y - plate / 2 - 0.3f - StartAgainCard.CardSize.Y / 2, -3f), "level023.noSwaps");
    }

    static SceneObject Border(Transform parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        var o = Sprite(parent, name, sprite, at with { Z = 0.3f }, size, 2).Owner;
        o.Add<BoxCollider2D>(b => b.Size = size);
        return o;
    }

    /// <summary>The tile standing on a cell now (its name; tiles move, cells do not).</summary>
    public static string TileOn(Runtime rt, int cell)
    {
        var at = CellAt(cell);
        var ctrl = rt.FindObjectOfType<Level023Controller>()!;
        foreach (var t in ctrl.arrSoaps)
            if ((t.Transform.Position.XY() - at.XY()).LengthSquared() < 0.01f) return t.Name;
        throw new InvalidOperationException($"no soap bar on cell {cell}");
    }

    /// <summary>Five swaps of neighbours: tap one bar, then the one beside it.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        foreach (var (a, b) in Swaps)
        {
            input.Tap(TileOn(rt, a));
            input.Wait(0.2f);
            input.Tap(TileOn(rt, b));
            input.Wait(1f);
        }
    }
}

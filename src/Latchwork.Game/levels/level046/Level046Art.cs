using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The tiling room: the felt board, its bare cells, the coloured hexagons of the figures.
public static partial class SpriteArt
{
    static void Level046Art()
    {
        const float w = Level046Scene.Spacing, h = w * 2 / 1.7320508f;
        // A bare cell: a dark hollow with a light rim, 0.62 x 0.716.
        Hexagon(D("tiling_cell", w, h, 128), w, h, 0.03f, Paint.Vertical(TealDark, Color.Lerp(TealDark, Ink, 0.4f)).WithOutline(TealLight.WithAlpha(0.7f), 0.02f));
        (string name, Color dark, Color light)[] tiles =
        {
            ("hex_tile_teal", TealDark, TealLight), ("hex_tile_red", RedDark, Red), ("hex_tile_brass", BrassDark, BrassLight),
            ("hex_tile_plum", PlumEdge, PlumLight), ("hex_tile_green", GreenDark, Green),
        };
        foreach (var (name, dark, light) in tiles)
        {
            var d = D(name, w, h, 128);
            Hexagon(d, w, h, 0.01f, V(dark, light).WithOutline(Ink, 0.02f));
            Hexagon(d, w, h, 0.1f, Paint.Outlined(Color.Clear, White.WithAlpha(0.35f), 0.015f));
        }
        // The felt the boards are set in, with a wooden frame; 5.9 x 7.2.
        D("tiling_felt", 5.9f, 7.2f, 512)
            .RoundRect(0, 0, 5.9f, 7.2f, 0.12f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.14f, 0.14f, 5.76f, 7.06f, 0.08f, V(Color.Lerp(Teal, Ink, 0.5f), Color.Lerp(Teal, Ink, 0.3f)))
            .RoundRect(0.3f, 0.3f, 5.6f, 3.1f, 0.08f, Paint.Solid(Ink.WithAlpha(0.18f)));
        // Which board of the three: a dot each, lit for the ones reached; 0.22 x 0.22.
        D("board_dot", 0.22f, 0.22f, 64).Circle(0.11f, 0.11f, 0.09f, Out(Color.Lerp(Teal, Ink, 0.5f), TealLight, 0.015f));
        D("board_dot_lit", 0.22f, 0.22f, 64).Circle(0.11f, 0.11f, 0.09f, Out(BrassLight, BrassDark, 0.015f));
    }

    // A pointy-topped hexagon filling the box, pulled in by inset.
    static void Hexagon(SpriteDrawing d, float w, float h, float inset, Paint p)
    {
        float cx = w / 2, cy = h / 2, rx = w / 2 - inset, ry = h / 2 - inset * 1.1547f;
        d.Polygon(p, cx, cy + ry, cx + rx, cy + ry / 2, cx + rx, cy - ry / 2, cx, cy - ry, cx - rx, cy - ry / 2, cx - rx, cy + ry / 2);
    }
}

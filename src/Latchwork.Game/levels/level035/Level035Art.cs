using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The hexagon room: the board, its cells, the ivory tiles and their coloured squares, the rack, the toy blocks.
public static partial class SpriteArt
{
    static void Level035Art()
    {
        var tile = Level035Scene.TileSize;
        var blue = Color.FromBytes(0x3E, 0x6F, 0xD0, 255);
        float tw = tile.X, th = tile.Y;

        // A pointy-topped hexagon centred at (cx, cy), rx across its flat sides' half, ry its half height.
        static void Hex(SpriteDrawing d, float cx, float cy, float rx, float ry, Paint p) =>
            d.Polygon(p, cx, cy + ry, cx + rx, cy + ry / 2, cx + rx, cy - ry / 2, cx, cy - ry, cx - rx, cy - ry / 2, cx - rx, cy + ry / 2);

        // A bare cell of the board: a dark hollow with a light rim; the tile's size.
        var cell = D("hexboard_cell", tw, th, 160);
        Hex(cell, tw / 2, th / 2, tw / 2 - 0.03f, th / 2 - 0.035f, V(Color.Lerp(Plum, Ink, 0.5f), Plum).WithOutline(PlumLight, 0.025f));
        Hex(cell, tw / 2, th / 2, tw / 2 - 0.2f, th / 2 - 0.23f, Paint.Outlined(Color.Clear, PlumLight.WithAlpha(0.35f), 0.012f));

        // A tile: ivory with a bevel, a hair smaller than its cell.
        var t = D("hexboard_tile", tw, th, 192);
        Hex(t, tw / 2, th / 2, tw / 2 - 0.015f, th / 2 - 0.017f, V(PaperEdge, Paper).WithOutline(WoodDark, 0.022f));
        Hex(t, tw / 2, th / 2, tw / 2 - 0.1f, th / 2 - 0.115f, Paint.Outlined(Color.Clear, White.WithAlpha(0.6f), 0.015f));
        t.Circle(tw / 2, th / 2, 0.05f, Paint.Solid(PaperEdge.WithAlpha(0.7f)));

        // The squares, one drawing a colour: longer across the side than deep; 0.24 x 0.34, the side's edge on the right.
        var sq = Level035Scene.SquareSize;
        foreach (var (name, _) in Level035Scene.Colours)
        {
            var colour = name switch { "red" => Red, "blue" => blue, "yellow" => Brass, "green" => Green, _ => throw new InvalidOperationException($"no paint for the colour {name}") };
            D("hexboard_tab_" + name, sq.X, sq.Y, 64)
                .RoundRect(0.01f, 0.01f, sq.X - 0.01f, sq.Y - 0.01f, 0.04f, V(Color.Lerp(colour, Ink, 0.25f), colour).WithOutline(Color.Lerp(colour, Ink, 0.55f), 0.018f));
        }

        // The board's frame: wood round dark felt, with a band on top for the two pictures of the rule.
        var f = Level035Scene.FrameSize;
        float band = Level035Scene.BoardCentre.Y + 1.6f - (Level035Scene.FrameAt.Y - f.Y / 2);
        D("hexboard_frame", f.X, f.Y, 512)
            .Rect(0.08f, 0, f.X, f.Y - 0.08f, Paint.Solid(Shadow))
            .RoundRect(0, 0.08f, f.X - 0.08f, f.Y, 0.16f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.035f))
            .RoundRect(0.16f, 0.24f, f.X - 0.24f, band, 0.08f, V(Color.Lerp(Plum, Ink, 0.4f), PlumLight).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.16f, band + 0.1f, f.X - 0.24f, f.Y - 0.16f, 0.08f, V(WallDark, WallLight).WithOutline(WoodEdge, 0.02f));

        // The rule: two tiles side by side whose touching squares agree (a tick) or do not (a cross); 1.3 x 0.62.
        foreach (var (name, right, yes) in new[] { ("hexboard_rule_yes", Red, true), ("hexboard_rule_no", blue, false) })
        {
            var d = D(name, 1.3f, 0.62f, 160);
            float hx = 0.2f, hy = hx * 2 / 1.7320508f, cy = 0.31f;
            Hex(d, 0.24f, cy, hx, hy, V(PaperEdge, Paper).WithOutline(WoodDark, 0.015f));
            Hex(d, 0.24f + 2 * hx, cy, hx, hy, V(PaperEdge, Paper).WithOutline(WoodDark, 0.015f));
            float edge = 0.24f + hx;
            d.RoundRect(edge - 0.085f, cy - 0.075f, edge - 0.01f, cy + 0.075f, 0.02f, Out(Red, RedDark, 0.01f))
             .RoundRect(edge + 0.01f, cy - 0.075f, edge + 0.085f, cy + 0.075f, 0.02f, Out(right, Color.Lerp(right, Ink, 0.5f), 0.01f));
            if (yes)
                d.Line(0.98f, 0.3f, 1.06f, 0.2f, 0.06f, GreenDark).Line(1.06f, 0.2f, 1.22f, 0.44f, 0.06f, GreenDark);
            else
                d.Line(0.98f, 0.2f, 1.2f, 0.42f, 0.06f, RedDark).Line(0.98f, 0.42f, 1.2f, 0.2f, 0.06f, RedDark);
        }

        // The rack on the wall: a cork board in a wooden frame, a faint hexagon where each tile belongs; 5.84 x 3.
        var rs = Level035Scene.RackSize;
        var rack = D("hexboard_rack", rs.X, rs.Y, 384)
            .Rect(0.06f, 0, rs.X, rs.Y - 0.06f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, rs.X - 0.06f, rs.Y, 0.1f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.12f, 0.18f, rs.X - 0.18f, rs.Y - 0.12f, 0.05f, V(Color.Lerp(WoodLight, WallDark, 0.5f), Color.Lerp(WoodLight, WallLight, 0.55f)));
        var origin = Level035Scene.RackAt;
        for (int i = 0; i < Level035Scene.Tiles.Length; i++)
        {
            var at = Level035Scene.RackSlot(i) - new Vector2(origin.X - rs.X / 2, origin.Y - rs.Y / 2);
            Hex(rack, at.X, at.Y, tw / 2 - 0.04f, th / 2 - 0.045f, Paint.Outlined(WoodDark.WithAlpha(0.12f), WoodDark.WithAlpha(0.45f), 0.02f));
        }

        // A wooden toy block; 0.5 x 0.5.
        D("toy_block", 0.5f, 0.5f, 96)
            .RoundRect(0.01f, 0.01f, 0.49f, 0.49f, 0.05f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.08f, 0.08f, 0.42f, 0.42f, 0.03f, Paint.Outlined(Color.Clear, WoodDark, 0.02f));
    }
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The hexagon room's bed and turf.
public static partial class SpriteArt
{
    static void Level065Art()
    {
        // The bed: a wooden hexagonal frame round dark soil with seven empty cells, drawn in room units.
        float r = Level065Scene.BedRadius, ap = Level065Scene.BedApothem;
        var bed = D("hex_bed", 2 * r, 2 * ap, 448)
            .Polygon(Paint.Solid(Shadow), BedHex(r + 0.06f, ap - 0.06f, r))
            .Polygon(V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.04f), BedHex(r, ap, r - 0.02f))
            .Polygon(V(WoodEdge, FloorDark).WithOutline(WoodEdge, 0.03f), BedHex(r, ap, r - 0.2f));
        var centre = Level065Scene.Cells[0];
        float cellR = Level065Scene.CellApothem / MathF.Cos(30 * MathX.Deg2Rad);
        foreach (var c in Level065Scene.Cells)
        {
            float x = c.X - centre.X + r, y = c.Y - centre.Y + ap;
            bed.Polygon(V(Ink, Skirting).WithOutline(WoodLight.WithAlpha(0.55f), 0.025f), BedHex(x, y, cellR))
               .Polygon(Paint.Solid(Shadow), BedHex(x, y + 0.05f, cellR * 0.82f));
        }
        // The light round a cell of the pattern: a warm rim with a faint fill; 1.16 x 1.0.
        D("hex_glow", 1.16f, 1.0f, 192)
            .Polygon(Out(new Color(0, 0, 0, 0), BrassLight.WithAlpha(0.45f), 0.1f), BedHex(0.58f, 0.5f, 0.53f))
            .Polygon(Out(BrassLight.WithAlpha(0.08f), Brass, 0.05f), BedHex(0.58f, 0.5f, 0.53f))
            .Polygon(Out(new Color(0, 0, 0, 0), BrassLight, 0.02f), BedHex(0.58f, 0.5f, 0.49f));
        // A piece of turf cut to a cell: soil edge, green top, a tuft of blades; 0.88 x 0.76.
        var t = D("turf", 0.88f, 0.76f, 192)
            .Polygon(V(FloorDark, Wood).WithOutline(WoodEdge, 0.02f), BedHex(0.44f, 0.38f, 0.435f))
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.02f), BedHex(0.44f, 0.42f, 0.37f));
        for (int i = 0; i < 9; i++)
        {
            float x = 0.2f + i * 0.06f, h = 0.14f + (i * 37 % 5) * 0.025f, lean = ((i * 53) % 7 - 3) * 0.012f;
            t.Line(x, 0.3f, x + lean, 0.3f + h, 0.025f, i % 2 == 0 ? Green : LeafDark);
        }
    }

    /// <summary>A flat-topped hexagon of circumradius <paramref name="r"/> round (cx, cy).</summary>
    static Vector2[] BedHex(float cx, float cy, float r)
    {
        var p = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float a = 60 * i * MathX.Deg2Rad;
            p[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return p;
    }
}

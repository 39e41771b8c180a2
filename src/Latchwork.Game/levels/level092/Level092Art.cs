using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The fan wall: housings, blades and the duct that joins them.
public static partial class SpriteArt
{
    static void Level092Art()
    {
        // A square iron housing with a dark round throat and four corner bolts; 1 x 1.
        var housing = D("fan_housing", 1, 1, 256)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.1f, V(IronDark, Iron).WithOutline(PlumEdge, 0.025f))
            .Circle(0.5f, 0.5f, 0.43f, Paint.Radial(Plum, Ink).WithOutline(IronLight, 0.02f));
        foreach (var (x, y) in new[] { (0.1f, 0.1f), (0.9f, 0.1f), (0.1f, 0.9f), (0.9f, 0.9f) })
            housing.Circle(x, y, 0.035f, Out(IronLight, IronDark, 0.01f));
        // Four broad blades round a brass hub, one blade lighter so the spin reads; 1 x 1.
        var blades = D("fan_blades", 1, 1, 256);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2, b = a + 0.55f;
            float c0 = MathF.Cos(a), s0 = MathF.Sin(a), c1 = MathF.Cos(b), s1 = MathF.Sin(b);
            var paint = i == 0 ? Out(TealLight, TealDark, 0.02f) : Out(Teal, TealDark, 0.02f);
            blades.Polygon(paint, 0.5f + c0 * 0.08f, 0.5f + s0 * 0.08f, 0.5f + c0 * 0.47f, 0.5f + s0 * 0.47f,
                0.5f + c1 * 0.46f, 0.5f + s1 * 0.46f, 0.5f + c1 * 0.08f, 0.5f + s1 * 0.08f);
        }
        blades.Circle(0.5f, 0.5f, 0.1f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.015f));
        // A length of air duct, banded, lying along x; 1 x 0.3 (stretched to its run).
        var duct = D("fan_duct", 1, 0.3f, 128)
            .Rect(0, 0.03f, 1, 0.27f, V(IronDark, IronLight).WithOutline(IronDark, 0.015f));
        for (int i = 0; i < 4; i++) duct.Rect(0.1f + i * 0.25f, 0.02f, 0.14f + i * 0.25f, 0.28f, Paint.Solid(IronDark));
    }
}

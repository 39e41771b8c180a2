using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The machine room's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level034Art()
    {
        // The machine's iron cabinet, vents along the top and rivets in the corners; 1.4 x 2.3.
        var cab = D("machine_cabinet", 1.4f, 2.3f, 384)
            .Rect(0.06f, 0, 1.4f, 2.24f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 1.34f, 2.3f, 0.06f, V(IronDark, Iron).WithOutline(PlumEdge, 0.03f))
            .RoundRect(0.1f, 0.18f, 1.24f, 2.2f, 0.04f, Out(IronDark.WithAlpha(0.35f), IronDark, 0.02f));
        for (int i = 0; i < 5; i++) cab.Line(0.3f + i * 0.19f, 2.02f, 0.3f + i * 0.19f, 2.14f, 0.05f, PlumEdge);
        foreach (var (x, y) in new[] { (0.17f, 0.26f), (1.17f, 0.26f), (0.17f, 2.12f), (1.17f, 2.12f) })
            cab.Circle(x, y, 0.035f, Out(IronLight, PlumEdge, 0.01f));
        cab.Rect(0, 0.06f, 1.34f, 0.16f, Paint.Solid(IronDark));

        // The pressure gauge: a brass rim, a white face, a scale from low on the left to the red on the right; 1 x 1.
        var g = D("machine_gauge", 1, 1, 256)
            .Circle(0.5f, 0.5f, 0.49f, Out(Brass, BrassDark, 0.03f))
            .Circle(0.5f, 0.5f, 0.4f, Out(White, GreyDark, 0.015f))
            .Arc(0.5f, 0.5f, 0.31f, -20, 20, 0.08f, Red)
            .Arc(0.5f, 0.5f, 0.31f, 20, 160, 0.02f, Ink);
        for (int i = 0; i <= 8; i++)
        {
            float a = (160 - 22.5f * i) * MathF.PI / 180;
            float r0 = i % 2 == 0 ? 0.24f : 0.27f;
            g.Line(0.5f + MathF.Cos(a) * r0, 0.5f + MathF.Sin(a) * r0, 0.5f + MathF.Cos(a) * 0.33f, 0.5f + MathF.Sin(a) * 0.33f, 0.02f, Ink);
        }
        g.Circle(0.5f, 0.5f, 0.06f, Paint.Solid(Ink));
        // The needle, drawn from its pivot at the bottom up to the tip; 0.1 x 0.4.
        D("machine_needle", 0.1f, 0.4f, 128)
            .Polygon(Paint.Solid(RedDark), 0.02f, 0.02f, 0.08f, 0.02f, 0.05f, 0.4f)
            .Circle(0.05f, 0.03f, 0.03f, Paint.Solid(Ink));

        // The lever's plate on the cabinet, with its slot; 0.6 x 0.3.
        D("machine_lever_base", 0.6f, 0.3f, 128)
            .RoundRect(0, 0, 0.6f, 0.3f, 0.06f, Out(IronLight, PlumEdge, 0.02f))
            .RoundRect(0.08f, 0.11f, 0.52f, 0.19f, 0.04f, Paint.Solid(PlumEdge))
            .Circle(0.3f, 0.15f, 0.06f, Out(Iron, PlumEdge, 0.015f));
        // The lever's rod with its red knob at the top; 0.2 x 0.8, the pivot at the bottom.
        D("machine_lever_handle", 0.2f, 0.8f, 256)
            .RoundRect(0.065f, 0, 0.135f, 0.66f, 0.03f, Paint.Horizontal(IronDark, IronLight).WithOutline(PlumEdge, 0.012f))
            .Circle(0.1f, 0.68f, 0.095f, Out(Red, RedDark, 0.015f))
            .Circle(0.075f, 0.71f, 0.03f, Paint.Solid(White.WithAlpha(0.7f)));
        // The cable tied round the handle and down to a ring on the cabinet; 0.5 x 1.
        D("machine_cable_jam", 0.5f, 1f, 192)
            .Circle(0.36f, 0.07f, 0.06f, Out(IronLight, PlumEdge, 0.015f))
            .Line(0.19f, 0.8f, 0.33f, 0.1f, 0.04f, Ink)
            .Line(0.26f, 0.8f, 0.39f, 0.1f, 0.04f, GreyDark)
            .Ellipse(0.22f, 0.84f, 0.1f, 0.05f, Paint.Line(Ink).WithOutline(Ink, 0.035f))
            .Ellipse(0.22f, 0.9f, 0.09f, 0.045f, Paint.Line(GreyDark).WithOutline(GreyDark, 0.03f))
            .RoundRect(0.4f, 0.1f, 0.49f, 0.18f, 0.02f, Out(Brass, BrassDark, 0.012f));

        // The coil, white so that it takes the glow's colour; 0.6 x 1.6.
        var coil = D("machine_coil", 0.6f, 1.6f, 320)
            .Rect(0.12f, 0, 0.48f, 1.6f, Paint.Horizontal(GreyLight, White).WithOutline(Grey, 0.015f));
        for (int i = 0; i < 22; i++)
        {
            float y = 0.06f + i * 0.068f;
            coil.Line(0.1f, y, 0.5f, y + 0.03f, 0.03f, Grey);
        }
        // Its base plate and the ring on top.
        D("machine_coil_base", 1f, 0.25f, 96)
            .RoundRect(0, 0, 1, 0.25f, 0.05f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.02f));
        D("machine_coil_top", 0.9f, 0.4f, 128)
            .Ellipse(0.45f, 0.2f, 0.44f, 0.19f, Paint.Radial(IronLight, Iron).WithOutline(PlumEdge, 0.02f))
            .Ellipse(0.38f, 0.26f, 0.18f, 0.05f, Paint.Solid(White.WithAlpha(0.6f)));

        // A length of iron pipe, upright; 1 x 1 (stretched, turned for the level runs).
        D("machine_pipe", 1, 1, 64)
            .Rect(0, 0, 1, 1, Paint.Horizontal(IronDark, IronLight))
            .Rect(0.55f, 0, 0.7f, 1, Paint.Solid(White.WithAlpha(0.25f)));
        // The tap's hand wheel, red with four spokes and a white mark on the rim that shows a turn; 1 x 1.
        D("machine_valve", 1, 1, 192)
            .Arc(0.5f, 0.5f, 0.4f, 0, 360, 0.14f, Red)
            .Arc(0.5f, 0.5f, 0.47f, 0, 360, 0.03f, RedDark)
            .Line(0.5f, 0.12f, 0.5f, 0.88f, 0.08f, RedDark)
            .Line(0.12f, 0.5f, 0.88f, 0.5f, 0.08f, RedDark)
            .Circle(0.5f, 0.5f, 0.13f, Out(Iron, PlumEdge, 0.02f))
            .Circle(0.5f, 0.9f, 0.06f, Paint.Solid(White));

        // The tank: the dark inside behind the water, then the glass and its frame in front; 1.2 x 3.4 each.
        D("machine_tank_back", 1.2f, 3.4f, 256)
            .Rect(0.05f, 0.05f, 1.15f, 3.35f, V(SkyDeep.WithAlpha(0.55f), PlumEdge.WithAlpha(0.35f)));
        D("machine_tank_glass", 1.2f, 3.4f, 384)
            .Rect(0.1f, 0.15f, 1.1f, 3.3f, Paint.Solid(White.WithAlpha(0.12f)))
            .Polygon(Paint.Solid(White.WithAlpha(0.22f)), 0.18f, 0.3f, 0.3f, 0.3f, 0.3f, 3.1f, 0.18f, 3.1f)
            .Line(0.9f, 0.4f, 0.9f, 1.2f, 0.03f, White.WithAlpha(0.4f))
            .Rect(0, 0, 1.2f, 0.15f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .Rect(0, 0, 0.1f, 3.4f, Paint.Horizontal(IronDark, Iron).WithOutline(PlumEdge, 0.015f))
            .Rect(1.1f, 0, 1.2f, 3.4f, Paint.Horizontal(Iron, IronDark).WithOutline(PlumEdge, 0.015f))
            .Rect(0, 3.3f, 1.2f, 3.4f, Paint.Solid(IronLight).WithOutline(PlumEdge, 0.015f));
        // Water with a lighter skin on top; 1 x 1 (its height is the water's level).
        D("machine_water", 1, 1, 128)
            .Rect(0, 0, 1, 1, V(SkyDeep.WithAlpha(0.85f), Sky.WithAlpha(0.75f)))
            .Rect(0, 0.93f, 1, 1, Paint.Solid(White.WithAlpha(0.45f)));
        // The cork float the key lies on; 0.5 x 0.2.
        D("machine_float", 0.5f, 0.2f, 96)
            .RoundRect(0.02f, 0.02f, 0.48f, 0.18f, 0.08f, Out(WoodLight, WoodDark, 0.02f))
            .Rect(0.2f, 0.02f, 0.3f, 0.18f, Paint.Solid(Red));

        // The hook's sleeve round the pole and the hook itself out to the right; 0.6 x 0.9.
        D("machine_hook", 0.6f, 0.9f, 192)
            .RoundRect(0.12f, 0.62f, 0.36f, 0.88f, 0.04f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.015f))
            .Line(0.3f, 0.65f, 0.42f, 0.45f, 0.06f, IronDark)
            .Arc(0.42f, 0.3f, 0.15f, 180, 450, 0.06f, IronDark)
            .Line(0.27f, 0.3f, 0.3f, 0.4f, 0.06f, IronDark);
        // A plain rope end and the pole the hook slides on.
        D("machine_rope", 0.1f, 1f, 96)
            .Rect(0.02f, 0, 0.08f, 1, Paint.Horizontal(WoodDark, WoodLight))
            .Line(0.02f, 0.2f, 0.08f, 0.26f, 0.012f, WoodEdge).Line(0.02f, 0.5f, 0.08f, 0.56f, 0.012f, WoodEdge)
            .Line(0.02f, 0.8f, 0.08f, 0.86f, 0.012f, WoodEdge);
        D("machine_pole", 0.1f, 1f, 64)
            .Rect(0.02f, 0, 0.08f, 1, Paint.Horizontal(IronDark, IronLight));
        // The coiled cable hanging on the hook, its plug end free; 0.55 x 0.65.
        D("machine_cable", 0.55f, 0.65f, 192)
            .Ellipse(0.27f, 0.33f, 0.22f, 0.27f, Paint.Line(Ink).WithOutline(Ink, 0.045f))
            .Ellipse(0.3f, 0.31f, 0.19f, 0.25f, Paint.Line(Ink).WithOutline(Ink, 0.04f))
            .Ellipse(0.25f, 0.35f, 0.2f, 0.24f, Paint.Line(GreyDark).WithOutline(GreyDark, 0.035f))
            .Line(0.46f, 0.15f, 0.5f, 0.04f, 0.045f, Ink)
            .RoundRect(0.44f, 0, 0.55f, 0.08f, 0.02f, Out(Brass, BrassDark, 0.012f));
        // An axe lying along x, the head at the left; 1.2 x 0.5.
        D("machine_axe", 1.2f, 0.5f, 192)
            .RoundRect(0.18f, 0.2f, 1.18f, 0.29f, 0.04f, Paint.Vertical(WoodDark, WoodLight).WithOutline(WoodEdge, 0.012f))
            .Polygon(Out(IronLight, PlumEdge, 0.015f), 0.04f, 0.02f, 0.3f, 0.14f, 0.3f, 0.36f, 0.04f, 0.48f, 0.1f, 0.25f)
            .Line(0.06f, 0.05f, 0.06f, 0.45f, 0.025f, White.WithAlpha(0.7f))
            .RoundRect(1.0f, 0.19f, 1.18f, 0.3f, 0.04f, Paint.Solid(Red));
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The dark room: loose and placed bulbs with their rack, the ultraviolet bulb, the chandelier,
// the wall switch, the flashlight and the soft glows.
public static partial class SpriteArt
{
    // A bulb standing on its screw base in a unit-wide box 1.5 high.
    static SpriteDrawing Bulb(SpriteDrawing d, Color glass, Color edge, Color shine) => d
        .Circle(0.5f, 0.98f, 0.42f, Out(glass, edge, 0.04f))
        .Polygon(Out(glass, edge, 0.04f), 0.26f, 0.68f, 0.74f, 0.68f, 0.66f, 0.44f, 0.34f, 0.44f)
        .Circle(0.5f, 0.98f, 0.38f, Paint.Solid(glass))
        .Ellipse(0.36f, 1.1f, 0.08f, 0.14f, Paint.Solid(shine))
        .Line(0.4f, 0.6f, 0.46f, 0.9f, 0.03f, edge).Line(0.6f, 0.6f, 0.54f, 0.9f, 0.03f, edge)
        .RoundRect(0.32f, 0.1f, 0.68f, 0.46f, 0.05f, V(IronDark, IronLight).WithOutline(IronDark, 0.03f))
        .Line(0.32f, 0.22f, 0.68f, 0.26f, 0.03f, IronDark).Line(0.32f, 0.34f, 0.68f, 0.38f, 0.03f, IronDark)
        .Circle(0.5f, 0.06f, 0.08f, Paint.Solid(BrassDark));

    static void Level029Art()
    {
        Bulb(D("bulb", 1, 1.5f, 160), Sky.WithAlpha(0.55f), TealDark, White.WithAlpha(0.8f));
        Bulb(D("bulb_full", 1, 1.5f, 160), BrassLight, BrassDark, White.WithAlpha(0.9f));
        Bulb(D("bulb_uv", 1, 1.5f, 160), PlumLight, Ink, VelvetLight.WithAlpha(0.8f));
        // Where a bulb belongs on the rack: its outline, dashed into the wood.
        D("bulb_place", 1, 1.5f, 128)
            .Circle(0.5f, 0.98f, 0.42f, Paint.Line(WoodEdge) with { StrokeWidth = 0.07f })
            .RoundRect(0.32f, 0.1f, 0.68f, 0.5f, 0.05f, Paint.Line(WoodEdge) with { StrokeWidth = 0.07f });
        D("bulb_rack", 3, 1, 192)
            .RoundRect(0, 0.2f, 3, 1, 0.12f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.04f))
            .Rect(0.2f, 0, 0.36f, 0.3f, Paint.Solid(WoodEdge)).Rect(2.64f, 0, 2.8f, 0.3f, Paint.Solid(WoodEdge));
        D("chandelier", 1.6f, 1.2f, 256)
            .Line(0.8f, 1.2f, 0.8f, 0.7f, 0.04f, IronDark)
            .Ellipse(0.8f, 0.5f, 0.72f, 0.16f, Out(Brass, BrassDark, 0.03f))
            .Polygon(Out(BrassLight, BrassDark, 0.03f), 0.45f, 0.62f, 1.15f, 0.62f, 0.95f, 0.85f, 0.65f, 0.85f)
            .Circle(0.2f, 0.34f, 0.1f, Out(Paper, PaperEdge, 0.02f)).Circle(0.8f, 0.28f, 0.11f, Paint.Line(BrassDark) with { StrokeWidth = 0.03f })
            .Circle(1.4f, 0.34f, 0.1f, Out(Paper, PaperEdge, 0.02f))
            .Line(0.8f, 0.39f, 0.8f, 0.34f, 0.03f, BrassDark);
        D("wall_switch", 0.7f, 1, 128)
            .RoundRect(0.03f, 0.03f, 0.67f, 0.97f, 0.1f, Out(Paper, PaperEdge, 0.04f))
            .RoundRect(0.22f, 0.25f, 0.48f, 0.75f, 0.06f, V(GreyDark, GreyLight).WithOutline(GreyDark, 0.03f))
            .Rect(0.25f, 0.5f, 0.45f, 0.72f, Paint.Solid(White));
        D("flashlight", 2.4f, 1, 192)
            .RoundRect(0.1f, 0.3f, 1.6f, 0.7f, 0.12f, V(IronDark, Iron).WithOutline(Ink, 0.04f))
            .Polygon(Out(Iron, Ink, 0.04f), 1.55f, 0.25f, 2.25f, 0.05f, 2.25f, 0.95f, 1.55f, 0.75f)
            .Rect(2.2f, 0.1f, 2.32f, 0.9f, Paint.Solid(Sky))
            .RoundRect(0.7f, 0.62f, 1.0f, 0.78f, 0.04f, Paint.Solid(Red));
        // Soft light for tinting: bright in the middle, gone at the rim.
        D("soft_glow", 1, 1, 128).Circle(0.5f, 0.5f, 0.5f, Paint.Radial(White, White.WithAlpha(0)));
        // The room by candlelight: a warm hole in the dark around the flame.
        D("candle_gloom", 1, 1, 256).Rect(0, 0, 1, 1, Paint.Radial(Ink.WithAlpha(0.1f), Ink.WithAlpha(0.6f)));
    }
}

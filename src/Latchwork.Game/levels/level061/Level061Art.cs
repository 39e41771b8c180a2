using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The telescope room: the night window, the telescope, the view through it, the planets and the
// photo they are laid on.
public static partial class SpriteArt
{
    static void Level061Art()
    {
        // A window on the night: frame, sill and a starry sky; 2.1 x 2.4.
        var win = D("night_window", 2.1f, 2.4f, 320)
            .Rect(0.06f, 0, 2.1f, 2.34f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 2.04f, 2.4f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.14f, 0.2f, 1.9f, 2.26f, V(SkyDeep, PlumEdge))
            .Circle(1.45f, 1.8f, 0.2f, Paint.Solid(Paper))
            .Circle(1.53f, 1.86f, 0.17f, Paint.Solid(Plum))
            .Rect(0.97f, 0.2f, 1.07f, 2.26f, Paint.Solid(Wood)).Rect(0.14f, 1.18f, 1.9f, 1.28f, Paint.Solid(Wood))
            .Rect(-0.02f, 0.02f, 2.06f, 0.16f, V(WoodEdge, WoodLight));
        float[] winStars = { 0.4f, 2.0f, 0.7f, 1.6f, 0.3f, 0.9f, 0.8f, 0.5f, 1.4f, 0.7f, 1.7f, 1.0f, 0.55f, 1.45f };
        for (int i = 0; i < winStars.Length; i += 2) win.Circle(winStars[i], winStars[i + 1], 0.035f, Paint.Solid(BrassLight));
        // A brass telescope on a wooden tripod, aimed up to the left; 2 x 2.5.
        D("telescope", 2, 2.5f, 320)
            .Ellipse(1, 0.08f, 0.9f, 0.08f, Paint.Solid(Shadow))
            .Line(1.05f, 1.2f, 0.35f, 0.06f, 0.08f, WoodEdge).Line(1.05f, 1.2f, 1.75f, 0.06f, 0.08f, WoodEdge)
            .Line(1.05f, 1.2f, 1.1f, 0.06f, 0.08f, WoodDark)
            .Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f), 0.12f, 2.05f, 0.32f, 2.38f, 1.72f, 1.42f, 1.6f, 1.2f)
            .Polygon(Out(BrassDark, WoodEdge, 0.03f), 0.02f, 2.1f, 0.3f, 2.5f, 0.42f, 2.42f, 0.14f, 2.02f)
            .Polygon(Out(Iron, IronDark, 0.03f), 1.62f, 1.18f, 1.76f, 1.44f, 1.98f, 1.3f, 1.84f, 1.06f)
            .Circle(1.05f, 1.22f, 0.1f, Out(Iron, IronDark, 0.02f));
        // The round view through the eyepiece: deep sky, faint stars, a dark rim; 1 x 1.
        var scope = D("scope_view", 1, 1, 384)
            .Circle(0.5f, 0.5f, 0.5f, Paint.Solid(IronDark))
            .Circle(0.5f, 0.5f, 0.46f, Paint.Radial(Plum, PlumEdge));
        float[] scopeStars = { 0.3f, 0.8f, 0.7f, 0.85f, 0.15f, 0.45f, 0.85f, 0.3f, 0.5f, 0.12f, 0.62f, 0.55f, 0.38f, 0.3f };
        for (int i = 0; i < scopeStars.Length; i += 2) scope.Circle(scopeStars[i], scopeStars[i + 1], 0.004f, Paint.Solid(Paper.WithAlpha(0.35f)));
        // A planet, white to be tinted: lit on the upper left; 1 x 1.
        D("planet", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.48f, Paint.Radial(White, GreyLight).WithOutline(White.WithAlpha(0.6f), 0.02f))
            .Ellipse(0.36f, 0.66f, 0.14f, 0.1f, Paint.Solid(White.WithAlpha(0.5f)));
        // A photo of the night sky with a white border, for the planets laid on it; 3.4 x 2.3.
        D("planet_photo", 3.4f, 2.3f, 384)
            .Rect(0.06f, 0, 3.4f, 2.24f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 3.34f, 2.3f, Out(Paper, PaperEdge, 0.03f))
            .Rect(0.14f, 0.5f, 3.2f, 2.16f, V(PlumEdge, PlumLight))
            .Line(0.45f, 0.28f, 2.9f, 0.28f, 0.03f, GreyLight);

    }
}

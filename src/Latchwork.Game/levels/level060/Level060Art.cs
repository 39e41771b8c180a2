using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The word lock: the letter board, its keys dark and lit, and the astronomy club poster.
public static partial class SpriteArt
{
    static void Level060Art()
    {
        // A wooden board the letter keys are set in; 5.5 x 2.1.
        D("letter_board", 5.5f, 2.1f, 384)
            .RoundRect(0.04f, 0, 5.5f, 2.06f, 0.12f, Paint.Solid(Shadow))
            .RoundRect(0, 0.04f, 5.46f, 2.1f, 0.12f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.12f, 0.16f, 5.34f, 1.98f, 0.08f, Paint.Solid(WoodEdge.WithAlpha(0.35f)));
        // A dark brass key cap for one letter, and its lit cap; 1 x 1.
        D("letter_key", 1, 1, 128)
            .RoundRect(0.04f, 0.02f, 0.98f, 0.96f, 0.16f, Paint.Solid(Shadow))
            .RoundRect(0.02f, 0.04f, 0.96f, 0.98f, 0.16f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.14f, 0.16f, 0.84f, 0.86f, 0.12f, Paint.Solid(BrassLight.WithAlpha(0.55f)));
        D("letter_key_lit", 1, 1, 128)
            .RoundRect(0.02f, 0.04f, 0.96f, 0.98f, 0.16f, V(TealDark, TealLight).WithOutline(TealDark, 0.05f))
            .RoundRect(0.14f, 0.6f, 0.84f, 0.86f, 0.1f, Paint.Solid(White.WithAlpha(0.3f)));

        // The astronomy club's poster: a telescope under the stars and the club's name; 3 x 4.
        var p = D("astro_poster", 3, 4, 512)
            .Rect(0.06f, 0, 3, 3.94f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 2.94f, 4, V(Plum, SkyDeep.WithAlpha(1)).WithOutline(PaperEdge, 0.06f))
            .Rect(0.14f, 0.2f, 2.8f, 1.1f, Out(Paper, PaperEdge, 0.03f))
            .Circle(2.2f, 3.2f, 0.38f, Out(Brass, BrassDark, 0.03f))
            .Ellipse(2.2f, 3.2f, 0.62f, 0.14f, Paint.Line(BrassLight).WithOutline(BrassLight, 0.04f));
        float[] stars = { 0.4f, 3.5f, 0.9f, 2.9f, 1.4f, 3.7f, 0.6f, 2.3f, 1.7f, 2.6f, 2.7f, 2.4f, 1.2f, 3.2f };
        for (int i = 0; i < stars.Length; i += 2) p.Circle(stars[i], stars[i + 1], 0.05f, Paint.Solid(BrassLight));
        // the telescope on its tripod, aimed at the planet
        p.Polygon(Out(Iron, IronDark, 0.03f), 0.7f, 1.75f, 1.75f, 2.55f, 1.88f, 2.38f, 0.82f, 1.58f)
            .Line(1.15f, 1.85f, 0.85f, 1.2f, 0.05f, WoodEdge).Line(1.15f, 1.85f, 1.45f, 1.2f, 0.05f, WoodEdge)
            .Line(1.15f, 1.85f, 1.15f, 1.2f, 0.05f, WoodEdge)
            .Text("ASTRONOMY", 1.47f, 0.78f, 0.36f, Ink)
            .Text("CLUB  -  FRIDAY NIGHTS", 1.47f, 0.42f, 0.16f, GreyDark);

    }
}

/*
 * Draws the sorting board's eight picture pieces and the swipe cue. Level006Art starts each piece
 * with PieceDisc, which returns the drawing, and chains the picture's shapes onto it, so a shape
 * must come after whatever it covers. Both pictures of a kind share disc colours; matching in play
 * compares scene object names, not these colours or sprite names.
 */
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The sorting board: picture pieces, two of each kind.
public static partial class SpriteArt
{
    /// <summary>
    /// Takes red, green and blue from the low 24 bits, always opaque: 0xDDEFCF gives 221, 239, 207.
    /// Anything in the top byte is masked away.
    /// </summary>
    static Color H(int rgb) => Color.FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255, 255);

    /// <summary>
    /// The 0.47 radius leaves 0.03 of the 1 x 1 square free on each side, before the outline.
    /// </summary>
    static SpriteDrawing PieceDisc(string name, Color face, Color rim) =>
        D(name, 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(White, face).WithOutline(rim, 0.06f));

    static void Level006Art()
    {
        // Picture pieces of the sorting board, two drawings of each kind on a disc of the kind's colour.
        PieceDisc("piece_eat1", Paper, Red)          // an apple
            .Circle(0.42f, 0.44f, 0.17f, Out(Red, RedDark, 0.025f)).Circle(0.58f, 0.44f, 0.17f, Out(Red, RedDark, 0.025f))
            .Circle(0.5f, 0.42f, 0.16f, Paint.Solid(Red)).Ellipse(0.42f, 0.5f, 0.04f, 0.07f, Paint.Solid(White.WithAlpha(0.5f)))
            .Line(0.5f, 0.58f, 0.53f, 0.72f, 0.035f, WoodEdge).Ellipse(0.62f, 0.7f, 0.08f, 0.04f, Paint.Solid(Leaf));
        // The top face reuses the front's sloping edge, (0.24, 0.42) to (0.78, 0.56), so move both
        // together or a gap opens.
        PieceDisc("piece_eat2", Paper, Red)          // a wedge of cheese
            .Polygon(Out(Brass, BrassDark, 0.025f), 0.24f, 0.3f, 0.78f, 0.3f, 0.78f, 0.56f, 0.24f, 0.42f)
            .Polygon(Out(BrassLight, BrassDark, 0.025f), 0.24f, 0.42f, 0.78f, 0.56f, 0.66f, 0.68f)
            .Circle(0.44f, 0.37f, 0.04f, Paint.Solid(BrassDark)).Circle(0.64f, 0.44f, 0.05f, Paint.Solid(BrassDark)).Circle(0.56f, 0.34f, 0.025f, Paint.Solid(BrassDark));
        // The tail starts at x 0.7, just inside the body's end at 0.46 + 0.26 = 0.72, so the two
        // stay joined.
        PieceDisc("piece_animal1", H(0xDDEFCF), LeafDark)   // a fish
            .Polygon(Out(H(0xF08A3C), H(0xA8561E), 0.025f), 0.7f, 0.5f, 0.86f, 0.64f, 0.86f, 0.36f)
            .Ellipse(0.46f, 0.5f, 0.26f, 0.15f, Out(H(0xF4A259), H(0xA8561E), 0.025f))
            .Circle(0.3f, 0.53f, 0.03f, Paint.Solid(Ink)).Arc(0.5f, 0.5f, 0.1f, 100, 260, 0.02f, H(0xA8561E));
        // Ears, eyes and whiskers mirror about x = 0.5; the head comes after the ears to cover
        // their inner corners.
        PieceDisc("piece_animal2", H(0xDDEFCF), LeafDark)   // a cat's face
            .Polygon(Out(Grey, GreyDark, 0.025f), 0.26f, 0.52f, 0.3f, 0.78f, 0.44f, 0.6f)
            .Polygon(Out(Grey, GreyDark, 0.025f), 0.74f, 0.52f, 0.7f, 0.78f, 0.56f, 0.6f)
            .Circle(0.5f, 0.45f, 0.23f, Out(Grey, GreyDark, 0.025f))
            .Ellipse(0.42f, 0.5f, 0.035f, 0.05f, Paint.Solid(Ink)).Ellipse(0.58f, 0.5f, 0.035f, 0.05f, Paint.Solid(Ink))
            .Polygon(Paint.Solid(VelvetLight), 0.47f, 0.42f, 0.53f, 0.42f, 0.5f, 0.38f)
            .Line(0.3f, 0.38f, 0.43f, 0.4f, 0.012f, Ink).Line(0.57f, 0.4f, 0.7f, 0.38f, 0.012f, Ink);
        // The handle is centred on the cup's right edge, x 0.68, and the saucer's top, 0.26 +
        // 0.04, meets the cup's base at 0.3.
        PieceDisc("piece_kich1", H(0xD6EEF7), SkyDeep)      // a cup
            .Arc(0.68f, 0.48f, 0.08f, -90, 90, 0.04f, TealDark)
            .RoundRect(0.28f, 0.3f, 0.68f, 0.64f, 0.06f, Out(Teal, TealDark, 0.025f))
            .Rect(0.3f, 0.56f, 0.66f, 0.6f, Paint.Solid(TealLight))
            .Ellipse(0.48f, 0.26f, 0.24f, 0.04f, Out(TealLight, TealDark, 0.02f));
        // The handle begins inside the pan's 0.22 radius, so the pan, drawn later, hides its end.
        PieceDisc("piece_kich2", H(0xD6EEF7), SkyDeep)      // a frying pan
            .Line(0.56f, 0.56f, 0.82f, 0.78f, 0.07f, WoodEdge)
            .Circle(0.42f, 0.44f, 0.22f, Out(IronDark, Ink, 0.025f)).Circle(0.42f, 0.44f, 0.16f, Paint.Solid(Iron))
            .Ellipse(0.37f, 0.5f, 0.06f, 0.03f, Paint.Solid(IronLight));
        // The last point, on the centre line, dips the neckline 0.06 below the shoulders.
        PieceDisc("piece_clothes1", H(0xF3DCE0), VelvetDark) // a shirt
            .Polygon(Out(SkyDeep, Plum, 0.025f), 0.36f, 0.74f, 0.2f, 0.62f, 0.27f, 0.5f, 0.34f, 0.54f, 0.34f, 0.24f, 0.66f, 0.24f, 0.66f, 0.54f, 0.73f, 0.5f, 0.8f, 0.62f, 0.64f, 0.74f, 0.5f, 0.68f)
            .Line(0.5f, 0.66f, 0.5f, 0.26f, 0.015f, Plum);
        // The stripes span x 0.42 to 0.62, the leg's exact width, which holds only above y 0.42.
        PieceDisc("piece_clothes2", H(0xF3DCE0), VelvetDark) // a striped sock
            .Polygon(Out(Velvet, VelvetDark, 0.025f), 0.42f, 0.78f, 0.62f, 0.78f, 0.62f, 0.4f, 0.5f, 0.24f, 0.3f, 0.22f, 0.24f, 0.32f, 0.42f, 0.42f)
            .Rect(0.42f, 0.66f, 0.62f, 0.7f, Paint.Solid(Paper)).Rect(0.42f, 0.56f, 0.62f, 0.6f, Paint.Solid(Paper));
    
        // The cue a tapped picture shows, 1.5 x 0.44: an arrow out to each side, the way it can be
        // swiped; the upright one for the upright groove is the same turned.
        D("swipe_cue", 1.5f, 0.44f, 192)
            .Polygon(Out(White, TealDark, 0.03f), 0.01f, 0.22f, 0.17f, 0.42f, 0.17f, 0.3f, 0.27f, 0.3f, 0.27f, 0.14f, 0.17f, 0.14f, 0.17f, 0.02f)
            .Polygon(Out(White, TealDark, 0.03f), 1.49f, 0.22f, 1.33f, 0.42f, 1.33f, 0.3f, 1.23f, 0.3f, 1.23f, 0.14f, 1.33f, 0.14f, 1.33f, 0.02f);
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The slate of sums: the slate in its wooden frame, the chalk line down it, the chalk band under
// each line of digits and the brass box that slides along it.
public static partial class SpriteArt
{
    static void Level083Art()
    {
        var slateDark = Color.FromBytes(0x23, 0x3A, 0x33);
        var slate = Color.FromBytes(0x2F, 0x4E, 0x44);
        // The slate, 5.7 x 3.75: a dark green board, a wooden frame with a chalk ledge.
        var s = D("sum_slate", 5.7f, 3.75f, 512)
            .Rect(0.08f, 0, 5.7f, 3.67f, Paint.Solid(Shadow))
            .RoundRect(0, 0.08f, 5.62f, 3.75f, 0.08f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f))
            .Rect(0.16f, 0.24f, 5.46f, 3.59f, V(slateDark, slate).WithOutline(WoodEdge, 0.03f));
        // Old rubbings of chalk.
        for (int i = 0; i < 6; i++)
            s.Ellipse(0.7f + i * 0.85f, 0.6f + (i * 37 % 23) / 10f, 0.35f, 0.12f, Paint.Solid(White.WithAlpha(0.04f)));
        s.Rect(1.2f, 0.1f, 1.7f, 0.18f, Paint.Solid(White.WithAlpha(0.85f)));
        // The chalk line between the lines and the numbers, 0.1 x 3.2.
        D("sum_divider", 0.1f, 3.2f, 128).RoundRect(0.02f, 0, 0.08f, 3.2f, 0.03f, Paint.Solid(White.WithAlpha(0.55f)));
        // The band under a line of digits, 2.9 x 0.62: a faint chalk box with a tick at each digit.
        var g = D("sum_groove", 2.9f, 0.62f, 256)
            .RoundRect(0.02f, 0.03f, 2.88f, 0.59f, 0.1f, Paint.Outlined(White.WithAlpha(0.06f), White.WithAlpha(0.3f), 0.02f));
        for (int k = 0; k < 5; k++) g.Line(0.35f + k * 0.55f, 0.07f, 0.35f + k * 0.55f, 0.1f, 0.02f, White.WithAlpha(0.4f));
        // The box that slides along a line: a brass frame, open in the middle so the digit shows; 0.5 x 0.6.
        D("sum_box", 0.5f, 0.6f, 160)
            .RoundRect(0.02f, 0.02f, 0.48f, 0.58f, 0.06f, Paint.Outlined(BrassLight.WithAlpha(0.12f), Brass, 0.06f))
            .RoundRect(0.06f, 0.06f, 0.44f, 0.54f, 0.04f, Paint.Outlined(White.WithAlpha(0), BrassDark, 0.015f));
    }
}

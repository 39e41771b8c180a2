using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The colour memory room: the lamp board with its dark sockets and seven lamp colours, the
// button board, the colour buttons, the glass cover that locks them and the replay button.
public static partial class SpriteArt
{
    static Color C(int rgb) => Color.FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255, 255);

    /// <summary>The seven colours by their code: dark rim, lit centre. Chosen far apart in hue and brightness.</summary>
    static readonly (char code, Color dark, Color lit)[] s_lockColours =
    {
        ('o', C(0xB8561A), C(0xFF9A3C)),
        ('g', GreenDark, C(0x6FD66F)),
        ('r', RedDark, C(0xF0504A)),
        ('p', C(0x5E2F85), C(0xB070E0)),
        ('y', C(0xC29A12), C(0xFFE650)),
        ('b', C(0x1E3E8C), C(0x4C7EEA)),
        ('l', C(0x3E9CB8), C(0xB4F0FF)),
    };

    static void Level031Art()
    {
        // 5.6 x 1.6: the plum board the lamps sit in, with a brass edge.
        D("colourlock_board", 5.6f, 1.6f, 320)
            .RoundRect(0, 0, 5.6f, 1.6f, 0.16f, V(PlumEdge, Plum).WithOutline(BrassDark, 0.05f))
            .Line(0.25f, 0.8f, 5.35f, 0.8f, 0.02f, PlumLight);
        // 1 x 1: an unlit lamp, dark glass in a brass bezel.
        D("colourlock_socket", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.035f))
            .Circle(0.5f, 0.5f, 0.34f, Paint.Radial(GreyDark, PlumEdge).WithOutline(PlumEdge, 0.03f))
            .Ellipse(0.4f, 0.62f, 0.1f, 0.06f, Paint.Solid(White.WithAlpha(0.25f)));
        // 5.8 x 1: the iron strip the buttons are set in.
        D("colourlock_button_board", 5.8f, 1, 320)
            .RoundRect(0, 0, 5.8f, 1, 0.14f, V(IronDark, Iron).WithOutline(PlumEdge, 0.04f));
        foreach (var (code, dark, lit) in s_lockColours)
        {
            // 1 x 1: the lamp lit in its colour, with a soft glow round the bezel.
            D("colourlock_lamp_" + code, 1, 1, 128)
                .Circle(0.5f, 0.5f, 0.5f, Paint.Radial(lit.WithAlpha(0.55f), lit.WithAlpha(0)))
                .Circle(0.5f, 0.5f, 0.42f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f))
                .Circle(0.5f, 0.5f, 0.32f, Paint.Radial(lit, dark).WithOutline(dark, 0.03f))
                .Ellipse(0.42f, 0.6f, 0.09f, 0.05f, Paint.Solid(White.WithAlpha(0.8f)));
            // 1 x 1: a round push button of that colour in an iron ring.
            D("colourlock_button_" + code, 1, 1, 128)
                .Circle(0.5f, 0.46f, 0.48f, Paint.Solid(Shadow))
                .Circle(0.5f, 0.5f, 0.47f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.03f))
                .Circle(0.5f, 0.52f, 0.36f, V(dark, lit).WithOutline(dark, 0.035f))
                .Ellipse(0.4f, 0.66f, 0.12f, 0.06f, Paint.Solid(White.WithAlpha(0.55f)));
        }
        // 5.8 x 1: smoked glass over the buttons while they are locked.
        D("colourlock_cover", 5.8f, 1, 320)
            .RoundRect(0, 0, 5.8f, 1, 0.14f, Paint.Solid(Ink.WithAlpha(0.55f)).WithOutline(GreyLight.WithAlpha(0.8f), 0.03f))
            .Line(0.4f, 0.2f, 1.0f, 0.8f, 0.04f, White.WithAlpha(0.25f))
            .Line(0.75f, 0.2f, 1.35f, 0.8f, 0.02f, White.WithAlpha(0.2f))
            .Line(4.5f, 0.2f, 5.1f, 0.8f, 0.04f, White.WithAlpha(0.25f));
        // 1 x 1: the replay button, a brass disc with a round arrow.
        D("colourlock_replay", 1, 1, 160)
            .Circle(0.5f, 0.46f, 0.48f, Paint.Solid(Shadow))
            .Circle(0.5f, 0.5f, 0.47f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.035f))
            .Arc(0.5f, 0.5f, 0.24f, 60, 360, 0.08f, WoodEdge)
            .Polygon(Paint.Solid(WoodEdge), 0.59f, 0.47f, 0.89f, 0.47f, 0.74f, 0.68f);
    }
}

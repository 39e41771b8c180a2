using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The ball board: a wooden frame round green felt marked in places, the three balls and their
// holes (their colour marks are the shared ones), and the arrows that light when the board is tapped.
public static partial class SpriteArt
{
    /// <summary>The balls' colours by word: dark rim, lit face.</summary>
    static readonly (string word, Color dark, Color lit)[] s_ballColours =
    {
        ("red", Color.FromBytes(150, 30, 34, 255), Color.FromBytes(240, 84, 74, 255)),
        ("blue", Color.FromBytes(28, 58, 140, 255), Color.FromBytes(84, 138, 240, 255)),
        ("yellow", Color.FromBytes(190, 140, 16, 255), Color.FromBytes(255, 226, 86, 255)),
    };

    static void Level032Art()
    {
        const float W = Level032Scene.PlateSize, F = Level032Scene.FrameWidth;
        float cell = Level032Scene.Cell;
        var felt = Color.FromBytes(46, 110, 74, 255);
        var feltDark = Color.FromBytes(30, 78, 52, 255);
        var board = D("ballboard_board", W, W, 512)
            .RoundRect(0, 0, W, W, 0.2f, V(WoodEdge, WoodDark))
            .RoundRect(0.06f, 0.06f, W - 0.06f, W - 0.06f, 0.16f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(F, F, W - F, W - F, Paint.Radial(felt, feltDark).WithOutline(WoodEdge, 0.03f));
        // a faint ring on every place, so the board reads as places a ball steps between
        for (int c = 0; c < Level032Scene.Size; c++)
            for (int r = 0; r < Level032Scene.Size; r++)
                board.Circle(F + (c + 0.5f) * cell, F + (r + 0.5f) * cell, cell * 0.36f, Paint.Line(White.WithAlpha(0.16f)) with { StrokeWidth = 0.025f });

        for (int i = 0; i < s_ballColours.Length; i++)
        {
            var (word, dark, lit) = s_ballColours[i];
            var ball = D("ballboard_ball_" + word, 1, 1, 128)
                .Circle(0.52f, 0.46f, 0.46f, Paint.Solid(Shadow))
                .Circle(0.5f, 0.5f, 0.46f, Paint.Radial(lit, dark).WithOutline(Ink, 0.035f));
            ball.Ellipse(0.33f, 0.74f, 0.1f, 0.06f, Paint.Solid(White.WithAlpha(0.7f)));

            // the hole: a dark pit ringed in its ball's colour
            D("ballboard_hole_" + word, 1, 1, 128)
                .Circle(0.5f, 0.5f, 0.47f, Paint.Solid(lit).WithOutline(dark, 0.04f))
                .Circle(0.5f, 0.5f, 0.36f, Paint.Radial(Ink, PlumEdge).WithOutline(dark, 0.03f));
        }

        // four chevrons pointing out from the middle of each side
        var arrows = D("ballboard_arrows", W, W, 256);
        var paint = Paint.Solid(BrassLight).WithOutline(WoodEdge, 0.03f);
        float m = W / 2, a = 0.22f, t = F * 0.5f;
        arrows.Polygon(paint, m - a, W - t - 0.1f, m, W - t + 0.08f, m + a, W - t - 0.1f)
            .Polygon(paint, m - a, t + 0.1f, m, t - 0.08f, m + a, t + 0.1f)
            .Polygon(paint, t + 0.1f, m - a, t - 0.08f, m, t + 0.1f, m + a)
            .Polygon(paint, W - t - 0.1f, m - a, W - t + 0.08f, m, W - t - 0.1f, m + a);
    }
}

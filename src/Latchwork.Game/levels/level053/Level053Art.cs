using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The jigsaw room: the picture in four quarters, the frame with its faint copy, the trays, the turning button.
public static partial class SpriteArt
{
    // The picture, 2 x 2, drawn shifted so the quarter at (ox, oy) falls in a 1 x 1 box.
    static SpriteDrawing JigPicture(SpriteDrawing d, float ox, float oy, float a)
    {
        Color C(Color c) => c.WithAlpha(c.A * a);
        float X(float x) => x - ox;
        float Y(float y) => y - oy;
        d.Rect(X(0), Y(0.6f), X(2), Y(2), Paint.Vertical(C(Sky), C(SkyDeep)))
            .Rect(X(0), Y(0), X(2), Y(0.6f), Paint.Vertical(C(LeafDark), C(Leaf)))
            .Circle(X(1.72f), Y(1.72f), 0.22f, Paint.Solid(C(Brass)))
            .Ellipse(X(0.45f), Y(1.72f), 0.28f, 0.11f, Paint.Solid(C(White)))
            .Ellipse(X(0.62f), Y(1.8f), 0.18f, 0.12f, Paint.Solid(C(White)))
            // the house, its roof reaching into the upper quarter
            .Rect(X(0.25f), Y(0.45f), X(0.85f), Y(0.95f), Paint.Solid(C(Paper)))
            .Polygon(Paint.Solid(C(Red)), X(0.15f), Y(0.95f), X(0.95f), Y(0.95f), X(0.55f), Y(1.35f))
            .Rect(X(0.48f), Y(0.45f), X(0.62f), Y(0.7f), Paint.Solid(C(WoodDark)))
            .Rect(X(0.3f), Y(0.72f), X(0.42f), Y(0.84f), Paint.Solid(C(SkyDeep)))
            // the tree, its crown up in the sky
            .Rect(X(1.42f), Y(0.4f), X(1.52f), Y(0.95f), Paint.Solid(C(WoodDark)))
            .Circle(X(1.47f), Y(1.15f), 0.33f, Paint.Solid(C(GreenDark)))
            .Circle(X(1.4f), Y(1.22f), 0.2f, Paint.Solid(C(Green)));
        return d;
    }

    static void Level053Art()
    {
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 2; col++)
            {
                var d = D("jig_piece_" + (col + 2 * row + 1), 1, 1, 192);
                JigPicture(d, col, 1 - row, 1f);
                d.Rect(0, 0, 1, 0.02f, Paint.Solid(Ink)).Rect(0, 0.98f, 1, 1, Paint.Solid(Ink))
                    .Rect(0, 0, 0.02f, 1, Paint.Solid(Ink)).Rect(0.98f, 0, 1, 1, Paint.Solid(Ink));
            }
        // 2.4 x 2.4: a wooden frame round a faint copy of the picture, the four squares marked.
        var b = D("jig_board", 2.4f, 2.4f, 384)
            .RoundRect(0, 0, 2.4f, 2.4f, 0.08f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f))
            .Rect(0.2f, 0.2f, 2.2f, 2.2f, Paint.Solid(Paper));
        JigPicture(b, -0.2f, -0.2f, 0.3f);
        b.Line(1.2f, 0.2f, 1.2f, 2.2f, 0.02f, PaperEdge).Line(0.2f, 1.2f, 2.2f, 1.2f, 0.02f, PaperEdge);
        // 1.15 x 1.15: a shallow tray.
        D("jig_tray", 1.15f, 1.15f, 128)
            .RoundRect(0, 0, 1.15f, 1.15f, 0.1f, V(WoodEdge, WoodDark).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.06f, 0.06f, 1.09f, 1.09f, 0.07f, Paint.Solid(Shadow));
        // A round teal button with a small piece in the middle and an arrow round it the way the
        // pieces turn (against the clock), and the glow it wears while a piece is held.
        D("jig_turn", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.48f, V(TealDark, Teal).WithOutline(TealDark, 0.04f))
            .Arc(0.5f, 0.5f, 0.3f, 240, 520, 0.07f, White)
            .Polygon(Paint.Solid(White), 0.36f, 0.94f, 0.1f, 0.76f, 0.38f, 0.62f)
            .Polygon(Out(Sky, White, 0.02f), 0.5f, 0.33f, 0.67f, 0.5f, 0.5f, 0.67f, 0.33f, 0.5f);
        D("jig_turn_glow", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.5f, Paint.Radial(BrassLight.WithAlpha(0.9f), BrassLight.WithAlpha(0)));
    }
}

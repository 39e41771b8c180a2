using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The soap room: bars of soap in three colours, each with its own mark, and the board that
// shows the patches they belong on.
public static partial class SpriteArt
{
    static Color SoapColour(char c) => c == 'R' ? Red : c == 'B' ? SkyDeep : Brass;
    static Color SoapEdge(char c) => c == 'R' ? RedDark : c == 'B' ? TealDark : BrassDark;

    // The mark of a colour, in a unit box at (x, y) of size s: red a heart-like circle, blue a
    // square, yellow a triangle, so the colours read apart without colour too.
    static SpriteDrawing SoapMark(SpriteDrawing d, char c, float x, float y, float s, Paint p)
    {
        if (c == 'R') return d.Circle(x + s / 2, y + s / 2, s * 0.42f, p);
        if (c == 'B') return d.RoundRect(x + s * 0.12f, y + s * 0.12f, x + s * 0.88f, y + s * 0.88f, s * 0.08f, p);
        return d.Polygon(p, x + s / 2, y + s * 0.92f, x + s * 0.96f, y + s * 0.1f, x + s * 0.04f, y + s * 0.1f);
    }

    static void Level023Art()
    {
        foreach (var c in "RBY")
        {
            var name = "soap_" + Level023Scene.ColourName(c).ToLowerInvariant();
            var d = D(name, 1, 1, 128)
                .RoundRect(0.15f, 0.13f, 0.87f, 0.85f, 0.2f, Paint.Solid(Shadow))
                .RoundRect(0.13f, 0.15f, 0.85f, 0.87f, 0.2f, V(SoapEdge(c), SoapColour(c)).WithOutline(PlumEdge, 0.035f))
                .RoundRect(0.22f, 0.64f, 0.76f, 0.8f, 0.08f, Paint.Solid(White.WithAlpha(0.3f)));
            SoapMark(d, c, 0.34f, 0.26f, 0.32f, Out(White.WithAlpha(0.9f), SoapEdge(c), 0.03f));
        }
        // The board: a dark plate with a patch per cell in the colour that belongs there.
        const float P = Level023Scene.Pitch, W = 3 * P + 0.1f;
        var board = D("soap_board", W, W, 384).Rect(0, 0, W, W, V(PlumEdge, Plum));
        for (int i = 0; i < 9; i++)
        {
            char c = Level023Scene.Zones[i];
            float x = 0.05f + (i % 3) * P + 0.05f, y = 0.05f + (2 - i / 3) * P + 0.05f, s = P - 0.1f;
            board.RoundRect(x, y, x + s, y + s, 0.12f, Out(SoapColour(c).WithAlpha(0.8f), SoapEdge(c), 0.04f));
            SoapMark(board, c, x + s * 0.3f, y + s * 0.3f, s * 0.4f, Paint.Solid(SoapEdge(c)));
        }
        D("soap_border", 1, 1, 32).Rect(0, 0, 1, 1, V(WoodDark, Wood));
        // The header: two arrows changing places, then the count beside them (a label).
        D("soap_header", 3.6f, 0.7f, 160)
            .RoundRect(0, 0, 3.6f, 0.7f, 0.12f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .RoundRect(2.3f, 0.08f, 3.2f, 0.62f, 0.1f, Paint.Solid(PlumEdge))
            .Polygon(Out(TealLight, TealDark, 0.02f), 1.3f, 0.44f, 1.55f, 0.62f, 1.55f, 0.5f, 1.95f, 0.5f, 1.95f, 0.38f, 1.55f, 0.38f, 1.55f, 0.26f)
            .Polygon(Out(TealLight, TealDark, 0.02f), 2.15f, 0.26f, 1.9f, 0.44f, 1.9f, 0.32f, 1.5f, 0.32f, 1.5f, 0.2f, 1.9f, 0.2f, 1.9f, 0.08f);
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The soap room: bars of soap in three colours and the board that shows the patches they belong
// on (their colour marks are the shared ones, on the bars and on the patches' corners).
public static partial class SpriteArt
{
    static Color SoapColour(char c) => c == 'R' ? Red : c == 'B' ? SkyDeep : Brass;
    static Color SoapEdge(char c) => c == 'R' ? RedDark : c == 'B' ? TealDark : BrassDark;

    static void Level023Art()
    {
        foreach (var c in "RBY")
        {
            var name = "soap_" + Level023Scene.ColourName(c).ToLowerInvariant();
            D(name, 1, 1, 128)
                .RoundRect(0.15f, 0.13f, 0.87f, 0.85f, 0.2f, Paint.Solid(Shadow))
                .RoundRect(0.13f, 0.15f, 0.85f, 0.87f, 0.2f, V(SoapEdge(c), SoapColour(c)).WithOutline(PlumEdge, 0.035f))
                .RoundRect(0.22f, 0.64f, 0.76f, 0.8f, 0.08f, Paint.Solid(White.WithAlpha(0.3f)));
        }
        // The board: a dark plate with a patch per cell in the colour that belongs there.
        const float P = Level023Scene.Pitch, W = 3 * P + 0.1f;
        var board = D("soap_board", W, W, 384).Rect(0, 0, W, W, V(PlumEdge, Plum));
        for (int i = 0; i < 9; i++)
        {
            char c = Level023Scene.Zones[i];
            float x = 0.05f + (i % 3) * P + 0.05f, y = 0.05f + (2 - i / 3) * P + 0.05f, s = P - 0.1f;
            board.RoundRect(x, y, x + s, y + s, 0.12f, Out(SoapColour(c).WithAlpha(0.8f), SoapEdge(c), 0.04f));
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

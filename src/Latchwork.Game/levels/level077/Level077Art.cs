using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The room of the swipe code: the deep shelf, the touch pad with its four edge arrows and the
// flash of a stroke, the cardboard box in front of it, and the compass card on the wall whose arms
// carry the numbers of the strokes.
public static partial class SpriteArt
{
    static void Level077Art()
    {
        // A deep wall shelf seen a little from above: the front edge and the top going back;
        // 3.1 x 0.6, the top face from 0.22 up.
        D("pad_shelf", 3.1f, 0.6f, 256)
            .Polygon(V(WoodLight, Wood), 0.0f, 0.22f, 3.1f, 0.22f, 2.95f, 0.6f, 0.15f, 0.6f)
            .RoundRect(0, 0, 3.1f, 0.24f, 0.03f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .Line(0.15f, 0.6f, 2.95f, 0.6f, 0.02f, WoodEdge.WithAlpha(0.6f));

        // The touch pad: a dark glass square in a grey frame, a faint arrow at each edge and a dot
        // in the middle; 1 x 1.
        var pad = D("swipe_pad", 1, 1, 192)
            .RoundRect(0, 0, 1, 1, 0.1f, V(GreyDark, GreyLight).WithOutline(PlumEdge, 0.03f))
            .RoundRect(0.08f, 0.08f, 0.92f, 0.92f, 0.06f, Paint.Radial(PlumLight, Ink))
            .Circle(0.5f, 0.5f, 0.05f, Paint.Solid(TealLight.WithAlpha(0.6f)));
        var faint = Paint.Solid(TealLight.WithAlpha(0.45f));
        pad.Polygon(faint, 0.5f, 0.86f, 0.42f, 0.76f, 0.58f, 0.76f)
            .Polygon(faint, 0.5f, 0.14f, 0.42f, 0.24f, 0.58f, 0.24f)
            .Polygon(faint, 0.14f, 0.5f, 0.24f, 0.42f, 0.24f, 0.58f)
            .Polygon(faint, 0.86f, 0.5f, 0.76f, 0.42f, 0.76f, 0.58f);
        // The light a stroke leaves on the glass, pointing right (turned for the others); 1 x 1.
        D("pad_stroke", 1, 1, 128)
            .Line(0.15f, 0.5f, 0.72f, 0.5f, 0.1f, TealLight)
            .Polygon(Paint.Solid(White), 0.88f, 0.5f, 0.66f, 0.68f, 0.66f, 0.32f);

        // A cardboard box, tape over the top; 1 x 1.
        D("cardboard_box", 1, 1, 192)
            .Rect(0.04f, 0, 1, 0.92f, Paint.Solid(Shadow))
            .Rect(0, 0.04f, 0.96f, 0.96f, V(WoodLight, BrassLight.WithAlpha(1)).WithOutline(WoodDark, 0.02f))
            .Polygon(Paint.Solid(Wood.WithAlpha(0.5f)), 0, 0.96f, 0.96f, 0.96f, 0.96f, 0.84f, 0, 0.84f)
            .Rect(0.4f, 0.56f, 0.56f, 0.96f, Paint.Solid(Paper.WithAlpha(0.8f)))
            .Line(0.15f, 0.3f, 0.35f, 0.3f, 0.02f, WoodDark).Line(0.15f, 0.24f, 0.3f, 0.24f, 0.02f, WoodDark)
            .Polygon(Paint.Solid(WoodDark), 0.66f, 0.34f, 0.66f, 0.16f, 0.8f, 0.16f, 0.8f, 0.1f, 0.9f, 0.25f, 0.8f, 0.4f, 0.8f, 0.34f);

        // The compass card: a paper card pinned to the wall, a rose of four arrows, and beside each
        // arrow the numbers of the strokes that go its way; 1.9 x 1.9.
        var card = D("compass_card", 1.9f, 1.9f, 320)
            .Rect(0.05f, 0, 1.9f, 1.85f, Paint.Solid(Shadow))
            .Rect(0, 0.05f, 1.85f, 1.9f, Out(Paper, PaperEdge, 0.025f))
            .Circle(0.925f, 1.8f, 0.05f, Out(Red, RedDark, 0.015f))
            .Circle(0.925f, 0.975f, 0.3f, Out(Paper, Ink.WithAlpha(0.5f), 0.015f));
        float cx = 0.925f, cy = 0.975f;
        foreach (var (dx, dy) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0) })
        {
            float tx = cx + dx * 0.48f, ty = cy + dy * 0.48f, bx = cx + dx * 0.1f, by = cy + dy * 0.1f;
            card.Line(bx, by, cx + dx * 0.34f, cy + dy * 0.34f, 0.05f, Ink)
                .Polygon(Paint.Solid(Ink), tx, ty, cx + dx * 0.32f - dy * 0.09f, cy + dy * 0.32f + dx * 0.09f, cx + dx * 0.32f + dy * 0.09f, cy + dy * 0.32f - dx * 0.09f);
        }
        card.Circle(cx, cy, 0.06f, Paint.Solid(RedDark));
        foreach (var (digit, x, y) in Level077Scene.ClueDigits(cx, cy))
            card.Text(digit, x, y, 0.23f, RedDark);
    }
}

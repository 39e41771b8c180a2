using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The little board games hung in the rooms: wooden boards, grooves and dimples, the brass ball,
// the counting rail and the dice.
public static partial class SpriteArt
{
    static void BoardArt()
    {
        // A framed board of dark wood; 10 x 5.8, stretched to any board.
        D("board_panel", 10, 5.8f, 512)
            .RoundRect(0, 0, 10, 5.8f, 0.35f, V(WoodEdge, WoodDark))
            .RoundRect(0.22f, 0.22f, 9.78f, 5.58f, 0.25f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.05f))
            .RoundRect(0.3f, 5.2f, 9.7f, 5.5f, 0.12f, Paint.Solid(White.WithAlpha(0.07f)));
        // A groove cut into the board: a long rounded trough, darker at its floor.
        D("groove_v", 1, 6, 256).RoundRect(0.1f, 0.05f, 0.9f, 5.95f, 0.4f, V(WoodEdge, Ink).WithOutline(WoodLight.WithAlpha(0.5f), 0.04f));
        D("groove_h", 10, 1, 256).RoundRect(0.05f, 0.1f, 9.95f, 0.9f, 0.4f, V(Ink, WoodEdge).WithOutline(WoodLight.WithAlpha(0.5f), 0.04f));
        // A shallow dimple where a ball can rest.
        D("groove_stop", 1, 1, 64).Circle(0.5f, 0.5f, 0.4f, Paint.Radial(Ink, WoodEdge).WithOutline(WoodLight.WithAlpha(0.35f), 0.06f));
        // The main ball: brass, to match the finish ring.
        D("ball_main", 1, 1, 128).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.04f))
            .Polygon(Paint.Solid(White.WithAlpha(0.55f)), Star(0.5f, 0.5f, 0.22f, 0.1f))
            .Ellipse(0.36f, 0.68f, 0.12f, 0.08f, Paint.Solid(White.WithAlpha(0.85f)));
        // One line of the board, a slot the box runs in; 1.5 x 0.34.
        D("count_row", 1.5f, 0.34f, 256)
            .RoundRect(0.01f, 0.02f, 1.49f, 0.32f, 0.1f, V(Ink, PlumEdge).WithOutline(PlumLight, 0.012f));
        // Dice faces on ivory, with ink pips; 1 x 1 each.
        for (int n = 1; n <= 6; n++) Die(n);
    }

    static void Die(int n)
    {
        var d = D("die" + n, 1, 1, 128)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.16f, V(PaperEdge, Paper).WithOutline(Ink, 0.04f));
        const float r = 0.085f, lo = 0.28f, mid = 0.5f, hi = 0.72f;
        var pip = Paint.Solid(Ink);
        void P(float x, float y) => d.Circle(x, y, r, pip);
        if (n % 2 == 1) P(mid, mid);
        if (n >= 2) { P(lo, hi); P(hi, lo); }
        if (n >= 4) { P(hi, hi); P(lo, lo); }
        if (n == 6) { P(lo, mid); P(hi, mid); }
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The little board games hung in the rooms: wooden boards, grooves, balls, tiles and picture pieces.
public static partial class SpriteArt
{
    static readonly Color Clear = new(0, 0, 0, 0);

    static void Boards()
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
        // The empty hole at the left end, and the brass finish ring with a star at the right.
        D("hole_start", 1, 1, 128).Circle(0.5f, 0.5f, 0.46f, Out(Ink, IronDark, 0.05f));
        D("hole_finish", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, Out(Ink, Brass, 0.09f))
            .Polygon(Paint.Solid(BrassDark.WithAlpha(0.8f)), Star(0.5f, 0.5f, 0.3f, 0.13f));
        // Balls: ivory with a shine; the main ball brass, to match the finish ring.
        D("ball_ivory", 1, 1, 128).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(Paper, PaperEdge).WithOutline(WoodEdge, 0.04f))
            .Ellipse(0.38f, 0.66f, 0.14f, 0.09f, Paint.Solid(White.WithAlpha(0.8f)));
        D("ball_main", 1, 1, 128).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.04f))
            .Polygon(Paint.Solid(White.WithAlpha(0.55f)), Star(0.5f, 0.5f, 0.22f, 0.1f))
            .Ellipse(0.36f, 0.68f, 0.12f, 0.08f, Paint.Solid(White.WithAlpha(0.85f)));

        // The tile runner: a dark screen with faint lanes, a veil over the rows still to come, the counter's plaque.
        var screen = D("runner_screen", 6, 9.2f, 512).RoundRect(0, 0, 6, 9.2f, 0.2f, V(PlumEdge, Plum));
        // lanes between the tiles, which stand 1.42 apart
        for (int i = -1; i <= 1; i++) screen.Rect(3 + i * 1.42f - 0.01f, 0.2f, 3 + i * 1.42f + 0.01f, 9f, Paint.Solid(White.WithAlpha(0.06f)));
        D("runner_veil", 6, 1, 64).RoundRect(0, 0, 6, 1, 0.1f, Paint.Solid(PlumEdge.WithAlpha(0.62f)));
        D("runner_plaque", 2.6f, 0.9f, 160).RoundRect(0, 0, 2.6f, 0.9f, 0.2f, V(PlumEdge, Plum).WithOutline(Brass, 0.05f));
    }
}

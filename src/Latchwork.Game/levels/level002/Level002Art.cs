using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The tile runner: its screen and the veil over the rows to come.
public static partial class SpriteArt
{
    static void Level002Art()
    {
        // The tile runner: a dark screen with faint lanes, a veil over the rows still to come.
        var screen = D("runner_screen", 6, 9.2f, 512).RoundRect(0, 0, 6, 9.2f, 0.2f, V(PlumEdge, Plum));
        // lanes between the tiles, which stand 1.42 apart
        for (int i = -1; i <= 1; i++) screen.Rect(3 + i * 1.42f - 0.01f, 1.1f, 3 + i * 1.42f + 0.01f, 9f, Paint.Solid(White.WithAlpha(0.06f)));
        // the counter's plaque at the foot of the screen, so it fades with it
        screen.RoundRect(1.7f, 0.0f, 4.3f, 0.9f, 0.2f, V(PlumEdge, Plum).WithOutline(Brass, 0.05f));
        D("runner_veil", 6, 1, 64).RoundRect(0, 0, 6, 1, 0.1f, Paint.Solid(PlumEdge.WithAlpha(0.62f)));
    }
}

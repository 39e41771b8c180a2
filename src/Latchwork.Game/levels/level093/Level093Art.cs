/*
 * Draws the sprites that Level093Scene asks for by name, so a name changed here must change there
 * too. Each shape is placed in the units of the width and height given to D, and the scene then
 * sizes the sprite in the room.
 */
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The board of blue cells: the slate board, the tracks and their corners, the numbered cells and
// goals, and the striped fence post.
public static partial class SpriteArt
{
    static void Level093Art()
    {
        var board = D("l093_board", 1, 1, 512)
            .RoundRect(0, 0, 1, 1, 0.04f, V(PlumEdge, Plum).WithOutline(WoodEdge, 0.012f))
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.03f, Paint.Solid(PlumLight.WithAlpha(0.35f)));
        // Five by five dots, centred from 0.1 to 0.9 in steps of 0.2.
        for (int c = 0; c < 5; c++)
            for (int r = 0; r < 5; r++)
                board.Circle(0.1f + c * 0.2f, 0.1f + r * 0.2f, 0.012f, Paint.Solid(IronLight.WithAlpha(0.5f)));
        // The scene stretches this to the length of each leg, so it has no detail along its
        // height.
        D("l093_track", 0.2f, 1, 256).Rect(0.02f, 0, 0.18f, 1, Paint.Horizontal(SkyDeep, Sky));
        D("l093_corner", 1, 1, 64).Circle(0.5f, 0.5f, 0.48f, Paint.Solid(Sky));
        var blueDark = Color.FromBytes(0x24, 0x4E, 0x92);
        // These numbers must cover those in Level093Scene.Cells, which complete the sprite names.
        for (int n = 1; n <= 4; n++)
        {
            D("l093_cell" + n, 1, 1, 128)
                .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.14f, Paint.Radial(SkyDeep, blueDark).WithOutline(PlumEdge, 0.04f))
                .RoundRect(0.12f, 0.6f, 0.88f, 0.88f, 0.1f, Paint.Solid(White.WithAlpha(0.18f)))
                .Text(n.ToString(), 0.5f, 0.5f, 0.55f, Paper);
            D("l093_goal" + n, 1, 1, 128)
                .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.14f, Paint.Solid(Plum).WithOutline(Sky, 0.05f))
                .Text(n.ToString(), 0.5f, 0.5f, 0.5f, Sky);
        }
        // Upright red and white post; 0.3 x 1.
        var post = D("l093_post", 0.3f, 1, 128).RoundRect(0, 0, 0.3f, 1, 0.08f, Out(Paper, RedDark, 0.03f));
        // Stripes run 0.1 to 0.22, 0.4 to 0.52 and 0.7 to 0.82, inset 0.02 at the sides.
        for (int i = 0; i < 3; i++) post.Rect(0.02f, 0.1f + i * 0.3f, 0.28f, 0.22f + i * 0.3f, Paint.Solid(Red));
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The track board: its panel, the drawn tracks and rings, the blue cells and the fence in its groove.
public static partial class SpriteArt
{
    static void Level088Art()
    {
        var s = Level088Scene.BoardSize;
        // A dark board in a wooden rim with a faint grid of the stops; drawn in the board's own units.
        var board = D("track_board", s.X, s.Y, 512)
            .RoundRect(0.05f, 0, s.X, s.Y - 0.05f, 0.16f, Paint.Solid(Shadow))
            .RoundRect(0, 0.05f, s.X - 0.05f, s.Y, 0.16f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.15f, 0.2f, s.X - 0.2f, s.Y - 0.15f, 0.1f, V(Ink, Plum));
        float cx = (s.X - 0.05f) / 2, cy = (s.Y + 0.05f) / 2;
        for (int c = -2; c <= 2; c++)
            for (int r = -3; r <= 3; r++)
                if (r != 1) board.Circle(cx + c * Level088Scene.Step, cy + r * Level088Scene.Step, 0.035f, Paint.Solid(PlumLight));
        // The groove the fence slides in; 1 x 0.25, stretched.
        D("fence_groove", 1, 0.25f, 64).RoundRect(0, 0, 1, 0.25f, 0.04f, Paint.Solid(PlumEdge.WithAlpha(0.8f)));
        // The fence lying flat: a grey strip with its folded posts; 4 x 0.22.
        var flat = D("fence_flat", 4, 0.22f, 96).RoundRect(0, 0.04f, 4, 0.18f, 0.05f, Out(GreyDark, Ink, 0.02f));
        for (int i = 0; i < 16; i++) flat.Rect(0.12f + i * 0.25f, 0.07f, 0.2f + i * 0.25f, 0.15f, Paint.Solid(Grey));
        // The fence standing: red and white posts on a rail, with their shadow; 4 x 0.5.
        var up = D("fence_up", 4, 0.5f, 160).Rect(0, 0, 4, 0.12f, Paint.Solid(Shadow));
        for (int i = 0; i < 16; i++)
        {
            float x = 0.06f + i * 0.25f;
            up.RoundRect(x, 0.08f, x + 0.14f, 0.48f, 0.05f, Out(i % 2 == 0 ? Red : White, RedDark, 0.02f));
        }
        up.RoundRect(0, 0.26f, 4, 0.34f, 0.03f, Out(RedDark, Ink, 0.015f));
        // A drawn track: a light groove with a dashed middle; 0.2 x 1, stretched along its run.
        var track = D("track_line", 0.2f, 1, 64).Rect(0.02f, 0, 0.18f, 1, Paint.Solid(SkyDeep.WithAlpha(0.55f)));
        for (int i = 0; i < 5; i++) track.Rect(0.085f, 0.05f + i * 0.2f, 0.115f, 0.15f + i * 0.2f, Paint.Solid(Sky));
        D("track_corner", 1, 1, 32).Circle(0.5f, 0.5f, 0.5f, Paint.Solid(SkyDeep.WithAlpha(0.55f)));
        // The ring a cell runs home to; 1 x 1.
        D("track_goal", 1, 1, 96).Arc(0.5f, 0.5f, 0.42f, 0, 360, 0.1f, Sky).Arc(0.5f, 0.5f, 0.42f, 0, 360, 0.03f, White);
        // A blue cell, and one with the link that makes two cells run together; 1 x 1.
        D("blue_cell", 1, 1, 128)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.16f, V(SkyDeep, Sky).WithOutline(TealDark, 0.05f))
            .RoundRect(0.16f, 0.62f, 0.84f, 0.84f, 0.08f, Paint.Solid(White.WithAlpha(0.3f)));
        D("blue_cell_linked", 1, 1, 128)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.16f, V(SkyDeep, Sky).WithOutline(TealDark, 0.05f))
            .RoundRect(0.16f, 0.62f, 0.84f, 0.84f, 0.08f, Paint.Solid(White.WithAlpha(0.3f)))
            .Arc(0.38f, 0.42f, 0.15f, 0, 360, 0.07f, Brass)
            .Arc(0.62f, 0.42f, 0.15f, 0, 360, 0.07f, BrassDark);
    }
}

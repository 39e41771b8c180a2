using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The cold room's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level059Art()
    {
        // A window on a snowy night, the upper pane open, and the same shut; 1.6 x 1.8.
        FrostWindow("frost_window", open: true);
        FrostWindow("frost_window_shut", open: false);
        // A box of matches, one match out on top; 0.5 x 0.3.
        D("matches_box", 0.5f, 0.3f, 128)
            .RoundRect(0.02f, 0.02f, 0.48f, 0.2f, 0.02f, Out(Teal, TealDark, 0.015f))
            .Rect(0.08f, 0.06f, 0.42f, 0.16f, Paint.Solid(Paper))
            .Line(0.1f, 0.24f, 0.38f, 0.24f, 0.025f, BrassLight).Circle(0.41f, 0.24f, 0.035f, Paint.Solid(Red));
        // The glow of a hot tip, shown at part strength; 1 x 1.
        D("tip_glow", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.5f, Paint.Radial(BrassLight, Red.WithAlpha(0)))
            .Circle(0.5f, 0.5f, 0.2f, Paint.Solid(Brass));
        // The thermometer: a board with a scale, a glass tube and the bubble at the top; drawn in the board's units.
        var s = Level059Scene.BoardSize;
        float cx = s.X / 2, foot = Level059Scene.ColumnFoot.Y - (Level059Scene.BoardAt.Y - s.Y / 2);
        float bubble = Level059Scene.KeyAt.Y - (Level059Scene.BoardAt.Y - s.Y / 2);
        var t = D("thermo_board", s.X, s.Y, 448)
            .Rect(0.05f, 0, s.X, s.Y - 0.05f, Paint.Solid(Shadow))
            .RoundRect(0, 0.05f, s.X - 0.05f, s.Y, 0.12f, V(WoodLight, WallLight).WithOutline(WoodDark, 0.03f))
            .RoundRect(cx - 0.08f, foot - 0.1f, cx + 0.08f, bubble - 0.2f, 0.08f, Out(White.WithAlpha(0.85f), GreyDark, 0.015f))
            .Circle(cx, bubble, 0.3f, Out(Sky.WithAlpha(0.55f), GreyDark, 0.02f))
            .Ellipse(cx - 0.12f, bubble + 0.14f, 0.07f, 0.04f, Paint.Solid(White.WithAlpha(0.8f)));
        for (int i = 0; i <= 9; i++)
        {
            float y = foot + 0.25f * i;
            t.Line(cx + 0.11f, y, cx + (i % 2 == 0 ? 0.24f : 0.18f), y, 0.015f, Ink);
        }
        t.Text("°C", cx - 0.2f, foot + 1.2f, 0.12f, Ink);
        // The bulb at the foot of the tube, full of red; 1 x 1.
        D("thermo_bulb", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, Out(White.WithAlpha(0.85f), GreyDark, 0.04f))
            .Circle(0.5f, 0.5f, 0.36f, Paint.Radial(VelvetLight, RedDark))
            .Ellipse(0.38f, 0.64f, 0.1f, 0.06f, Paint.Solid(White.WithAlpha(0.6f)));
    }

    static void FrostWindow(string name, bool open)
    {
        var win = D(name, 1.6f, 1.8f, 320)
            .Rect(0.06f, 0, 1.6f, 1.74f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 1.54f, 1.8f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.18f, 1.42f, 1.68f, V(SkyDeep, PlumEdge))
            .Rect(0.12f, 0.18f, 1.42f, 0.36f, Paint.Solid(White))
            .Line(0.77f, 0.18f, 0.77f, 0.95f, 0.06f, WoodDark).Line(0.12f, 0.95f, 1.42f, 0.95f, 0.06f, WoodDark);
        if (open)
            win.Polygon(Out(Sky.WithAlpha(0.35f), WoodDark, 0.03f), 0.14f, 0.97f, 0.77f, 0.97f, 0.66f, 1.52f, 0.02f, 1.6f);
        else
            win.Line(0.77f, 0.95f, 0.77f, 1.68f, 0.06f, WoodDark)
                .Rect(0.12f, 0.97f, 1.42f, 1.68f, Paint.Solid(Sky.WithAlpha(0.2f)))
                .Polygon(Paint.Solid(White.WithAlpha(0.55f)), 0.12f, 1.68f, 0.42f, 1.68f, 0.12f, 1.4f)
                .Polygon(Paint.Solid(White.WithAlpha(0.55f)), 1.42f, 0.36f, 1.42f, 0.66f, 1.14f, 0.36f)
                .Circle(0.7f, 0.1f, 0.045f, Out(Brass, BrassDark, 0.01f));
        win.Rect(0, 0, 1.54f, 0.1f, V(WoodEdge, WoodLight));
        for (int i = 0; i < 9; i++) win.Circle(0.85f + (i * 37 % 50) / 100f, 1.05f + (i * 53 % 55) / 100f, 0.025f, Paint.Solid(White));
    }
}

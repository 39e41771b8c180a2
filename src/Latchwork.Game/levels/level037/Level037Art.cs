using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The pouf room: the pouf and its pillow, the bench, the bar lock, the note and the dust on it.
public static partial class SpriteArt
{
    static void Level037Art()
    {
        // A round velvet pouf on two short legs, buttoned; 1.6 x 1.2.
        var pouf = D("pouf", 1.6f, 1.2f, 256)
            .Ellipse(0.8f, 0.05f, 0.7f, 0.06f, Paint.Solid(Shadow))
            .Rect(0.22f, 0, 0.34f, 0.16f, Paint.Solid(WoodEdge)).Rect(1.26f, 0, 1.38f, 0.16f, Paint.Solid(WoodEdge))
            .RoundRect(0.04f, 0.12f, 1.56f, 1.04f, 0.22f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.03f))
            .Ellipse(0.8f, 1.02f, 0.74f, 0.16f, Out(VelvetLight, VelvetDark, 0.025f))
            .Line(0.1f, 0.3f, 1.5f, 0.3f, 0.03f, Brass);
        for (int r = 0; r < 2; r++)
            for (int col = 0; col < 4; col++)
                pouf.Circle(0.35f + col * 0.3f + (r % 2) * 0.15f, 0.52f + r * 0.26f, 0.035f, Out(BrassLight, BrassDark, 0.012f));
        // A plump cushion with piping and corner tassels; 1.05 x 0.45.
        D("pouf_pillow", 1.05f, 0.45f, 192)
            .RoundRect(0.06f, 0.04f, 0.99f, 0.42f, 0.16f, V(SkyDeep, Sky).WithOutline(TealDark, 0.025f))
            .Line(0.2f, 0.23f, 0.85f, 0.23f, 0.02f, White.WithAlpha(0.6f))
            .Circle(0.07f, 0.06f, 0.045f, Paint.Solid(Brass)).Circle(0.98f, 0.06f, 0.045f, Paint.Solid(Brass))
            .Circle(0.07f, 0.4f, 0.045f, Paint.Solid(Brass)).Circle(0.98f, 0.4f, 0.045f, Paint.Solid(Brass));
        // A low wooden bench against the wall; 2.9 x 1.0.
        D("low_bench", 2.9f, 1.0f, 320)
            .Ellipse(1.45f, 0.04f, 1.4f, 0.05f, Paint.Solid(Shadow))
            .Rect(0.15f, 0, 0.32f, 0.78f, V(WoodEdge, WoodDark)).Rect(2.58f, 0, 2.75f, 0.78f, V(WoodEdge, WoodDark))
            .Rect(0.3f, 0.28f, 2.6f, 0.36f, Paint.Solid(WoodDark))
            .Rect(0.08f, 0.66f, 2.82f, 0.8f, Paint.Solid(WoodDark))
            .RoundRect(0, 0.78f, 2.9f, 1.0f, 0.04f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f));

        // The bar lock: a board with a groove for each bar and the three stops of each; drawn in the board's units.
        var s = Level037Scene.PanelSize;
        float cx = s.X / 2, cy = s.Y / 2;
        var panel = D("bar_panel", s.X, s.Y, 448)
            .Rect(0.06f, 0, s.X, s.Y - 0.06f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, s.X - 0.06f, s.Y, 0.1f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.1f, 0.16f, s.X - 0.16f, s.Y - 0.1f, 0.06f, V(WoodEdge, WoodDark));
        // a padlock on the board's head says what the bars are
        float ly = cy + Level037Scene.LockSignY;
        panel.Arc(cx, ly + 0.06f, 0.13f, 0, 180, 0.05f, IronLight)
            .RoundRect(cx - 0.2f, ly - 0.2f, cx + 0.2f, ly + 0.08f, 0.04f, Out(Brass, BrassDark, 0.02f))
            .Circle(cx, ly - 0.04f, 0.035f, Paint.Solid(Ink)).Rect(cx - 0.012f, ly - 0.15f, cx + 0.012f, ly - 0.05f, Paint.Solid(Ink));
        foreach (var ty in Level037Scene.TrackY)
        {
            float y = cy + ty;
            panel.RoundRect(cx - 0.62f, y - 0.17f, cx + 0.62f, y + 0.17f, 0.1f, Out(PlumEdge, IronDark, 0.02f));
            for (int k = -1; k <= 1; k++)
                panel.Circle(cx + k * Level037Reshotka.StopStep, y, 0.065f, Out(IronDark, GreyLight, 0.018f));
        }
        // One bar: a brass bolt with a knurled grip; 0.42 x 0.28.
        var bolt = D("bar_bolt", 0.42f, 0.28f, 128)
            .RoundRect(0.01f, 0.01f, 0.41f, 0.27f, 0.07f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.02f));
        for (int i = 0; i < 5; i++) bolt.Line(0.11f + i * 0.05f, 0.06f, 0.11f + i * 0.05f, 0.22f, 0.015f, BrassDark);

        // The note behind the pouf: the board's grooves sketched in pencil, each bar drawn on its stop.
        var c = Level037Scene.ClueSize;
        var note = D("bars_note", c.X, c.Y, 320)
            .Rect(0.04f, 0, c.X, c.Y - 0.04f, Paint.Solid(Shadow))
            .Rect(0, 0.04f, c.X - 0.04f, c.Y, Out(Paper, PaperEdge, 0.02f))
            .Circle((c.X - 0.04f) / 2, c.Y - 0.07f, 0.04f, Out(Red, RedDark, 0.012f));
        var steps = Level037Scene.TrueSteps;
        for (int r = 0; r < steps.Length; r++)
        {
            float y = c.Y - 0.22f - r * 0.19f, mid = (c.X - 0.04f) / 2;
            note.RoundRect(mid - 0.42f, y - 0.06f, mid + 0.42f, y + 0.06f, 0.05f, Out(Paper, GreyDark, 0.012f));
            for (int k = 0; k < 3; k++)
            {
                float x = mid + (k - 1) * 0.3f;
                if (k == steps[r]) note.RoundRect(x - 0.1f, y - 0.07f, x + 0.1f, y + 0.07f, 0.03f, Out(Brass, Ink, 0.015f));
                else note.Circle(x, y, 0.04f, Out(Paper, GreyDark, 0.012f));
            }
        }
        // Thick grey dust over the note, fluffy at the edges; 1.5 x 1.05.
        var dust = D("note_dust", 1.5f, 1.05f, 256)
            .RoundRect(0.04f, 0.04f, 1.46f, 1.01f, 0.22f, V(Grey, GreyLight));
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.Tau;
            dust.Circle(0.75f + MathF.Cos(a) * 0.62f, 0.525f + MathF.Sin(a) * 0.4f, 0.09f + (i % 3) * 0.025f, Paint.Solid(i % 2 == 0 ? GreyLight : Grey));
        }
        for (int i = 0; i < 9; i++) dust.Circle(0.25f + (i * 37 % 100) / 100f, 0.2f + (i * 53 % 65) / 100f, 0.03f, Paint.Solid(GreyDark.WithAlpha(0.5f)));
        dust.Line(0.08f, 0.98f, 0.45f, 0.62f, 0.01f, White.WithAlpha(0.7f)).Line(0.08f, 0.7f, 0.38f, 0.98f, 0.01f, White.WithAlpha(0.7f))
            .Arc(0.08f, 0.98f, 0.2f, 270, 360, 0.01f, White.WithAlpha(0.7f)).Arc(0.08f, 0.98f, 0.32f, 270, 360, 0.01f, White.WithAlpha(0.7f));
    }
}

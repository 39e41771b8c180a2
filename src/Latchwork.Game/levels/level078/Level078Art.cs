using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The room of the pendulum and the waves: the tall clock and its pendulum, the wave scope with its
// dark glass and the case round it, the three waves, and the console with its two buttons and the
// plate that says what both together answer.
public static partial class SpriteArt
{
    static void Level078Art()
    {
        // A tall clock: a hood with the dial, a long case with a glass door for the pendulum, a
        // plinth; 1.6 x 3.9, the glass from 0.5 to 2.9.
        var clock = D("tall_clock", 1.6f, 3.9f, 512)
            .Rect(0.1f, 0, 1.6f, 3.85f, Paint.Solid(Shadow))
            .RoundRect(0.0f, 0.0f, 1.5f, 0.4f, 0.04f, V(WoodEdge, WoodDark).WithOutline(WoodEdge, 0.025f))
            .Rect(0.08f, 0.38f, 1.42f, 3.1f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.18f, 0.5f, 1.32f, 2.9f, 0.06f, V(PlumEdge, Plum).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.0f, 3.05f, 1.5f, 3.9f, 0.12f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .Circle(0.75f, 3.47f, 0.34f, Out(Paper, BrassDark, 0.04f));
        for (int h = 0; h < 12; h++)
        {
            float a = h * MathF.Tau / 12;
            clock.Line(0.75f + MathF.Sin(a) * 0.26f, 3.47f + MathF.Cos(a) * 0.26f, 0.75f + MathF.Sin(a) * 0.3f, 3.47f + MathF.Cos(a) * 0.3f, 0.02f, Ink);
        }
        clock.Line(0.75f, 3.47f, 0.75f, 3.68f, 0.03f, Ink).Line(0.75f, 3.47f, 0.9f, 3.4f, 0.03f, Ink)
            .Polygon(Paint.Solid(White.WithAlpha(0.12f)), 0.24f, 2.85f, 0.5f, 2.85f, 0.24f, 1.6f);
        // The pendulum, hung from the top centre: a brass rod and a heavy bob; 0.44 x 2.1.
        D("clock_pendulum", 0.44f, 2.1f, 320)
            .Circle(0.22f, 2.06f, 0.04f, Paint.Solid(BrassDark))
            .Rect(0.2f, 0.3f, 0.24f, 2.06f, Paint.Horizontal(BrassDark, BrassLight))
            .Circle(0.22f, 0.22f, 0.2f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.02f));

        // The scope's glass: dark green with a faint grid; 1.8 x 1.2.
        var glass = D("scope_screen", 1.8f, 1.2f, 256).Rect(0, 0, 1.8f, 1.2f, Paint.Radial(LeafDark.WithAlpha(1), Ink));
        for (int i = 1; i < 6; i++) glass.Line(i * 0.3f, 0, i * 0.3f, 1.2f, 0.01f, Leaf.WithAlpha(0.35f));
        for (int i = 1; i < 4; i++) glass.Line(0, i * 0.3f, 1.8f, i * 0.3f, 0.01f, Leaf.WithAlpha(0.35f));
        // The scope's case round the glass, drawn over the waves so that a wave outside the glass
        // is hidden: wide side panels with knobs and a grille, and the window left open; 4.2 x 1.7.
        var scope = D("scope_case", 4.2f, 1.7f, 384)
            .RoundRect(0, 0, 1.25f, 1.7f, 0.14f, V(GreyDark, GreyLight).WithOutline(PlumEdge, 0.03f))
            .RoundRect(2.95f, 0, 4.2f, 1.7f, 0.14f, V(GreyDark, GreyLight).WithOutline(PlumEdge, 0.03f))
            .Rect(1.1f, 0, 3.1f, 0.27f, V(GreyDark, Grey))
            .Rect(1.1f, 1.43f, 3.1f, 1.7f, V(Grey, GreyLight))
            .Line(1.1f, 0.015f, 3.1f, 0.015f, 0.03f, PlumEdge).Line(1.1f, 1.685f, 3.1f, 1.685f, 0.03f, PlumEdge)
            .Rect(1.2f, 0.25f, 3.0f, 1.45f, Out(new Color(0, 0, 0, 0), PlumEdge, 0.05f));
        foreach (float x in new[] { 0.4f, 0.85f })
            scope.Circle(x, 1.2f, 0.16f, Out(IronDark, PlumEdge, 0.02f)).Line(x, 1.2f, x + 0.08f, 1.32f, 0.03f, White);
        for (int i = 0; i < 5; i++) scope.Line(0.2f, 0.3f + i * 0.12f, 1.05f, 0.3f + i * 0.12f, 0.04f, PlumEdge.WithAlpha(0.7f));
        foreach (float x in new[] { 3.35f, 3.8f })
            scope.Circle(x, 1.2f, 0.16f, Out(IronDark, PlumEdge, 0.02f)).Line(x, 1.2f, x - 0.08f, 1.32f, 0.03f, White);
        for (int i = 0; i < 5; i++) scope.Line(3.15f, 0.3f + i * 0.12f, 4.0f, 0.3f + i * 0.12f, 0.04f, PlumEdge.WithAlpha(0.7f));

        // The three waves, as the scope draws them; 1.2 x 0.9 each. One is a smooth swell, two a
        // sharp zigzag, three both at once.
        ScopeTrace(D("wave_smooth", 1.2f, 0.9f, 192), TealLight, x => MathF.Sin(x * MathF.Tau) * 0.3f);
        ScopeTrace(D("wave_sharp", 1.2f, 0.9f, 192), BrassLight, ScopeZigzag);
        ScopeTrace(ScopeTrace(D("wave_both", 1.2f, 0.9f, 192), TealLight, x => MathF.Sin(x * MathF.Tau) * 0.3f), BrassLight, ScopeZigzag);

        // The console: a pedestal with a slanted desk for the buttons; 1.7 x 2.0, the desk on top.
        D("button_console", 1.7f, 2.0f, 320)
            .Rect(0.1f, 0, 1.7f, 1.95f, Paint.Solid(Shadow))
            .Rect(0.35f, 0, 1.35f, 1.3f, V(IronDark, Iron).WithOutline(PlumEdge, 0.025f))
            .RoundRect(0.25f, 0, 1.45f, 0.12f, 0.03f, Paint.Solid(PlumEdge))
            .Polygon(V(Iron, IronLight).WithOutline(PlumEdge, 0.03f), 0.0f, 1.2f, 1.7f, 1.2f, 1.6f, 1.98f, 0.1f, 1.98f);
        // The buttons, each with its number and its wave; 1 x 1.
        ScopeWaveButton(D("wave_button_1", 1, 1, 192), Teal, TealDark, "1", TealLight, x => MathF.Sin(x * MathF.Tau) * 0.08f);
        ScopeWaveButton(D("wave_button_2", 1, 1, 192), Brass, BrassDark, "2", BrassLight, ScopeZigzagSmall);
        // The plate under them: both waves together are both buttons together; 1.3 x 0.42.
        var plate = D("wave_plate", 1.3f, 0.42f, 192)
            .RoundRect(0, 0, 1.3f, 0.42f, 0.06f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f))
            .Text("1 + 2", 0.92f, 0.21f, 0.22f, Ink);
        for (int i = 0; i < 16; i++)
        {
            float x0 = i / 16f, x1 = (i + 1) / 16f;
            plate.Line(0.1f + x0 * 0.45f, 0.21f + MathF.Sin(x0 * MathF.Tau) * 0.08f, 0.1f + x1 * 0.45f, 0.21f + MathF.Sin(x1 * MathF.Tau) * 0.08f, 0.025f, TealDark)
                .Line(0.1f + x0 * 0.45f, 0.21f + ScopeZigzag(x0) * 0.3f, 0.1f + x1 * 0.45f, 0.21f + ScopeZigzag(x1) * 0.3f, 0.02f, Ink);
        }
    }

    /// <summary>Three sharp teeth across the width, as high as the swell.</summary>
    static float ScopeZigzag(float x)
    {
        float t = x * 3 % 1;
        return (t < 0.5f ? t * 4 - 1 : 3 - t * 4) * 0.28f;
    }

    static float ScopeZigzagSmall(float x) => ScopeZigzag(x) * 0.3f;

    /// <summary>A wave drawn as a glowing line across the drawing, y = f(x) round the middle, x from 0 to 1.</summary>
    static SpriteDrawing ScopeTrace(SpriteDrawing d, Color c, Func<float, float> f)
    {
        const int Steps = 36;
        float w = d.Width, h = d.Height;
        for (int i = 0; i < Steps; i++)
        {
            float x0 = i / (float)Steps, x1 = (i + 1) / (float)Steps;
            float px0 = 0.05f + x0 * (w - 0.1f), px1 = 0.05f + x1 * (w - 0.1f);
            d.Line(px0, h / 2 + f(x0), px1, h / 2 + f(x1), 0.09f, c.WithAlpha(0.25f));
            d.Line(px0, h / 2 + f(x0), px1, h / 2 + f(x1), 0.04f, c);
        }
        return d;
    }

    static void ScopeWaveButton(SpriteDrawing d, Color face, Color edge, string number, Color line, Func<float, float> f)
    {
        d.Circle(0.5f, 0.48f, 0.47f, Paint.Solid(Shadow))
            .Circle(0.5f, 0.52f, 0.46f, V(edge, face).WithOutline(PlumEdge, 0.04f))
            .Circle(0.5f, 0.55f, 0.36f, Paint.Radial(face, edge))
            .Text(number, 0.5f, 0.67f, 0.3f, White);
        for (int i = 0; i < 16; i++)
        {
            float x0 = i / 16f, x1 = (i + 1) / 16f;
            d.Line(0.25f + x0 * 0.5f, 0.36f + f(x0), 0.25f + x1 * 0.5f, 0.36f + f(x1), 0.04f, White);
        }
    }
}

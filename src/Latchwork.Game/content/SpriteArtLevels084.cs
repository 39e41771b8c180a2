using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The dials, the counting board, the axes and the garage rooms, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Levels084Art()
    {
        // A brass-rimmed dial with twelve ticks, the top one marked; 1 x 1.
        var dial = D("dial_face", 1, 1, 256)
            .Circle(0.5f, 0.5f, 0.48f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.02f))
            .Circle(0.5f, 0.5f, 0.42f, Out(Paper, PaperEdge, 0.015f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            float s = MathF.Sin(a), c = MathF.Cos(a);
            float r0 = i % 3 == 0 ? 0.31f : 0.35f;
            dial.Line(0.5f + s * r0, 0.5f + c * r0, 0.5f + s * 0.4f, 0.5f + c * 0.4f, i % 3 == 0 ? 0.035f : 0.02f, Ink);
        }
        dial.Polygon(Paint.Solid(Red), 0.46f, 0.93f, 0.54f, 0.93f, 0.5f, 0.86f);
        // A dial's hand pointing up from the middle of its box, pivot and all; 1 x 1.
        D("dial_hand", 1, 1, 256)
            .Polygon(Out(Teal, TealDark, 0.02f), 0.5f, 0.88f, 0.59f, 0.7f, 0.54f, 0.7f, 0.54f, 0.42f, 0.46f, 0.42f, 0.46f, 0.7f, 0.41f, 0.7f)
            .Circle(0.5f, 0.5f, 0.075f, Out(Brass, BrassDark, 0.02f));
        // An iron plate the dials are set in; 3 x 1.
        D("dial_plate", 3, 1, 384)
            .RoundRect(0.02f, 0.02f, 2.98f, 0.98f, 0.1f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .RoundRect(0.07f, 0.07f, 2.93f, 0.93f, 0.08f, Out(new Color(0, 0, 0, 0), IronLight, 0.015f));
        // The counting board: a wooden tray for five lines; 1.6 x 2.3.
        D("count_board", 1.6f, 2.3f, 384)
            .RoundRect(0.01f, 0.01f, 1.59f, 2.29f, 0.08f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.06f, 0.06f, 1.54f, 2.24f, 0.06f, V(Plum, PlumLight).WithOutline(WoodEdge, 0.015f));
        // One line of the board, a slot the box runs in; 1.5 x 0.34.
        D("count_row", 1.5f, 0.34f, 256)
            .RoundRect(0.01f, 0.02f, 1.49f, 0.32f, 0.1f, V(Ink, PlumEdge).WithOutline(PlumLight, 0.012f));
        // The box that runs along a line: a bright frame the number shows through; 1 x 1.
        D("count_box", 1, 1, 128)
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.18f, Out(Brass.WithAlpha(0.18f), Brass, 0.1f))
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.18f, Out(new Color(0, 0, 0, 0), BrassDark, 0.03f));
        // A tall strip of paper pinned at the top, for a column of clues; 1 x 5.
        D("paper_strip", 1, 5, 256)
            .Rect(0.06f, 0.02f, 0.98f, 4.94f, Paint.Solid(Shadow))
            .Rect(0.02f, 0.06f, 0.94f, 4.98f, Out(Paper, PaperEdge, 0.03f))
            .Circle(0.48f, 4.84f, 0.07f, Out(Red, RedDark, 0.02f));
        // A pendulum axe: a pole from a ring at the top, a broad steel blade at the bottom; 1.4 x 4.
        D("axe_pendulum", 1.4f, 4, 384)
            .Circle(0.7f, 3.88f, 0.1f, Out(new Color(0, 0, 0, 0), IronDark, 0.04f))
            .RoundRect(0.64f, 0.6f, 0.76f, 3.8f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.015f))
            .Polygon(Paint.Horizontal(IronLight, Iron).WithOutline(IronDark, 0.03f), 0.7f, 0.95f, 0.08f, 1.1f, 0.02f, 0.45f, 0.1f, 0.0f, 0.7f, 0.2f, 1.3f, 0.0f, 1.38f, 0.45f, 1.32f, 1.1f)
            .Line(0.1f, 0.05f, 0.04f, 0.45f, 0.03f, White.WithAlpha(0.8f))
            .Line(1.3f, 0.05f, 1.36f, 0.45f, 0.03f, White.WithAlpha(0.8f));
        // The warning patch on the wall where the left axe swings out of the door's way; 1 x 1.
        var zone = D("axe_zone", 1, 1, 192).RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.08f, Out(Red.WithAlpha(0.2f), Red, 0.05f));
        for (int i = 0; i < 4; i++) zone.Line(0.12f + i * 0.24f, 0.08f, 0.02f + i * 0.24f + 0.22f, 0.92f, 0.06f, Red.WithAlpha(0.55f));
        // A coil of rope; 1 x 0.8.
        var coil = D("rope_coil", 1, 0.8f, 192);
        for (int i = 0; i < 3; i++) coil.Ellipse(0.5f, 0.38f + i * 0.05f, 0.44f - i * 0.08f, 0.3f - i * 0.06f, Out(new Color(0, 0, 0, 0), WoodLight, 0.07f));
        coil.Line(0.82f, 0.3f, 0.98f, 0.06f, 0.07f, WoodLight);
        // A stout bar of wood, a chair's leg; 1 x 0.3.
        D("wood_bar", 1, 0.3f, 192)
            .RoundRect(0.02f, 0.04f, 0.98f, 0.26f, 0.06f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .Line(0.15f, 0.15f, 0.85f, 0.15f, 0.015f, WoodDark);
    }
}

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
        // A run of iron chain links, lying along x; 2 x 0.3.
        var chain = D("chain_h", 2, 0.3f, 256);
        for (int i = 0; i < 10; i++)
        {
            float x = 0.1f + i * 0.2f;
            if (i % 2 == 0) chain.Ellipse(x, 0.15f, 0.12f, 0.08f, Out(new Color(0, 0, 0, 0), IronLight, 0.035f));
            else chain.RoundRect(x - 0.12f, 0.12f, x + 0.12f, 0.18f, 0.03f, Paint.Solid(Iron));
        }
        // A big nail driven into the cloth's hem, its head towards us; 1 x 1.
        D("pin_head", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.4f, Paint.Radial(IronLight, IronDark).WithOutline(PlumEdge, 0.05f))
            .Circle(0.4f, 0.6f, 0.12f, Paint.Solid(White.WithAlpha(0.5f)));
        // A dust sheet hung over something big, folds and a hem; 2 x 3.
        var sheet = D("dust_sheet", 2, 3, 384)
            .Polygon(V(GreyLight, Paper).WithOutline(Grey, 0.02f), 0.02f, 0.02f, 1.98f, 0.02f, 1.98f, 2.98f, 0.02f, 2.98f);
        for (int i = 1; i < 5; i++) sheet.Line(i * 0.4f, 0.05f, i * 0.4f + 0.05f, 2.9f, 0.03f, Grey.WithAlpha(0.45f));
        sheet.Rect(0.02f, 2.82f, 1.98f, 2.98f, Paint.Solid(GreyLight));
        // A garage's sliding door of planks; 2 x 3.
        var gate = D("garage_door", 2, 3, 384).Rect(0, 0, 2, 3, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f));
        for (int i = 1; i < 6; i++) gate.Line(i * 0.333f, 0.04f, i * 0.333f, 2.96f, 0.025f, WoodEdge);
        gate.Line(0.1f, 0.15f, 1.9f, 2.85f, 0.08f, WoodLight).RoundRect(1.7f, 1.3f, 1.85f, 1.7f, 0.04f, Out(Iron, IronDark, 0.02f));
        // The dark garage behind it, a lane leading out; 2 x 3.
        D("garage_inside", 2, 3, 256)
            .Rect(0, 0, 2, 3, V(PlumEdge, Plum))
            .Polygon(Paint.Solid(GreyDark), 0.1f, 0, 1.9f, 0, 1.2f, 1.4f, 0.8f, 1.4f)
            .Rect(0, 0, 0.08f, 3, Paint.Solid(WoodEdge)).Rect(1.92f, 0, 2, 3, Paint.Solid(WoodEdge)).Rect(0, 2.92f, 2, 3, Paint.Solid(WoodEdge));
        // A small red car seen from the side, nose left; 2 x 1.
        D("car", 2, 1, 256)
            .RoundRect(0.05f, 0.2f, 1.95f, 0.6f, 0.12f, V(RedDark, Red).WithOutline(RedDark, 0.03f))
            .Polygon(V(Red, Velvet).WithOutline(RedDark, 0.03f), 0.45f, 0.6f, 0.7f, 0.92f, 1.45f, 0.92f, 1.7f, 0.6f)
            .Polygon(Paint.Solid(Sky), 0.62f, 0.62f, 0.78f, 0.84f, 1.05f, 0.84f, 1.05f, 0.62f)
            .Polygon(Paint.Solid(Sky), 1.12f, 0.62f, 1.12f, 0.84f, 1.4f, 0.84f, 1.58f, 0.62f)
            .Circle(0.45f, 0.2f, 0.17f, Out(Ink, GreyDark, 0.05f)).Circle(1.55f, 0.2f, 0.17f, Out(Ink, GreyDark, 0.05f))
            .Circle(0.45f, 0.2f, 0.06f, Paint.Solid(GreyLight)).Circle(1.55f, 0.2f, 0.06f, Paint.Solid(GreyLight))
            .Circle(0.1f, 0.45f, 0.05f, Paint.Solid(BrassLight));
        // A hand saw, blade along x, handle right; 2 x 0.8.
        var saw = D("hand_saw", 2, 0.8f, 256)
            .Polygon(Paint.Vertical(Iron, IronLight).WithOutline(IronDark, 0.02f), 0.04f, 0.3f, 1.45f, 0.12f, 1.45f, 0.62f, 0.04f, 0.48f);
        for (int i = 0; i < 12; i++) { float x = 0.08f + i * 0.115f; saw.Polygon(Paint.Solid(IronDark), x, 0.3f - i * 0.015f, x + 0.06f, 0.2f - i * 0.015f, x + 0.11f, 0.29f - i * 0.015f); }
        saw.RoundRect(1.4f, 0.08f, 1.96f, 0.72f, 0.14f, Out(Wood, WoodEdge, 0.03f)).RoundRect(1.56f, 0.26f, 1.8f, 0.54f, 0.08f, Paint.Solid(WallLight));
        // A claw bar for pulling nails; 2 x 0.6.
        D("claw_bar", 2, 0.6f, 256)
            .RoundRect(0.25f, 0.22f, 1.85f, 0.38f, 0.06f, V(TealDark, Teal).WithOutline(TealDark, 0.02f))
            .Polygon(Out(Iron, IronDark, 0.02f), 0.3f, 0.2f, 0.02f, 0.02f, 0.16f, 0.3f, 0.02f, 0.58f, 0.3f, 0.4f)
            .RoundRect(1.7f, 0.16f, 1.98f, 0.44f, 0.08f, Out(Iron, IronDark, 0.02f));
    }
}

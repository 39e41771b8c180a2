using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The step board: a plum panel of numbered teal buttons, the brass cell, the blue marks.
public static partial class SpriteArt
{
    static void Level095Art()
    {
        // The board: a wooden frame round a plum panel; 3.4 x 4.5.
        D("stepboard_panel", 3.4f, 4.5f, 448)
            .Rect(0.07f, 0, 3.4f, 4.43f, Paint.Solid(Shadow))
            .RoundRect(0, 0.07f, 3.33f, 4.5f, 0.12f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.035f))
            .RoundRect(0.13f, 0.2f, 3.2f, 4.37f, 0.08f, V(PlumEdge, Plum).WithOutline(Ink, 0.025f));
        // The same board in small on the wall: twelve buttons in four rows; 1.2 x 1.59.
        var small = D("stepboard_small", 1.2f, 1.59f, 256)
            .Rect(0.03f, 0, 1.2f, 1.56f, Paint.Solid(Shadow))
            .RoundRect(0, 0.03f, 1.17f, 1.59f, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.05f, 0.08f, 1.12f, 1.54f, 0.03f, V(PlumEdge, Plum))
            .RoundRect(0.42f, 1.36f, 0.75f, 1.47f, 0.02f, Paint.Solid(Brass));
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 3; c++)
            {
                float x = 0.27f + c * 0.315f, y = 0.24f + r * 0.3f;
                small.RoundRect(x - 0.11f, y - 0.11f, x + 0.11f, y + 0.11f, 0.03f, Out(Teal, TealDark, 0.012f));
            }
        small.RoundRect(0.445f, 0.71f, 0.725f, 0.97f, 0.04f, Paint.Line(Brass).WithOutline(Brass, 0.03f));
        // A button: a raised teal square; its number is written over it; 1 x 1.
        D("stepboard_button", 1, 1, 192)
            .RoundRect(0.03f, 0.02f, 0.97f, 0.94f, 0.14f, Paint.Solid(TealDark))
            .RoundRect(0.03f, 0.08f, 0.97f, 0.98f, 0.14f, V(Teal, TealLight).WithOutline(TealDark, 0.025f));
        // The cell: a brass frame that sits over a button; 1 x 1.
        D("stepboard_cell", 1, 1, 192)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.16f, Paint.Line(BrassDark).WithOutline(BrassDark, 0.1f))
            .RoundRect(0.05f, 0.06f, 0.95f, 0.96f, 0.15f, Paint.Line(Brass).WithOutline(BrassLight, 0.05f));
        // The mark round a button the cell may step to: a blue ring; 1 x 1.
        D("stepboard_ring", 1, 1, 192)
            .Circle(0.5f, 0.5f, 0.47f, Paint.Line(SkyDeep).WithOutline(Sky, 0.05f))
            .Circle(0.5f, 0.5f, 0.42f, Paint.Line(SkyDeep).WithOutline(SkyDeep.WithAlpha(0.5f), 0.03f));
        // The brass plate over the buttons with its sign: make them all equal; 1 x 0.4.
        D("stepboard_plate", 1, 0.4f, 192)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.38f, 0.08f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.02f))
            .Text("= = =", 0.5f, 0.2f, 0.22f, WoodEdge);
    }
}

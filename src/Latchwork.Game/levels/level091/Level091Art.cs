using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The marble run: slats and posts, the latch and the marble, the jar, the low cupboard, the button and its wire.
public static partial class SpriteArt
{
    static void Level091Art()
    {
        // A wooden slat with a groove along its top; 1 x 0.2, stretched along its run.
        D("run_slat", 1, 0.2f, 96)
            .RoundRect(0, 0.02f, 1, 0.18f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.015f))
            .Rect(0.02f, 0.13f, 0.98f, 0.15f, Paint.Solid(WoodEdge.WithAlpha(0.6f)));
        // Where the missing slat goes: a dashed outline; 1 x 0.2, stretched.
        var outline = D("slat_outline", 1, 0.2f, 96);
        for (int i = 0; i < 10; i++)
        {
            float x = 0.01f + i * 0.1f;
            outline.Rect(x, 0.02f, x + 0.06f, 0.045f, Paint.Solid(WoodEdge.WithAlpha(0.7f)))
                .Rect(x, 0.155f, x + 0.06f, 0.18f, Paint.Solid(WoodEdge.WithAlpha(0.7f)));
        }
        outline.Rect(0, 0.02f, 0.015f, 0.18f, Paint.Solid(WoodEdge.WithAlpha(0.7f))).Rect(0.985f, 0.02f, 1, 0.18f, Paint.Solid(WoodEdge.WithAlpha(0.7f)));
        // An upright peg; 0.08 x 1, stretched.
        D("run_post", 0.08f, 1, 96).RoundRect(0, 0, 0.08f, 1, 0.03f, Paint.Horizontal(WoodDark, WoodLight).WithOutline(WoodEdge, 0.01f));
        // A glass marble with a blue swirl; 1 x 1.
        D("marble", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.47f, Paint.Radial(Sky, SkyDeep).WithOutline(TealDark, 0.04f))
            .Arc(0.5f, 0.5f, 0.25f, 30, 210, 0.1f, White.WithAlpha(0.6f))
            .Ellipse(0.36f, 0.68f, 0.12f, 0.08f, Paint.Solid(White.WithAlpha(0.85f)));
        // The brass latch that holds the marble: a gate with a knob to press; 0.3 x 0.5.
        D("run_latch", 0.3f, 0.5f, 128)
            .RoundRect(0.1f, 0.02f, 0.2f, 0.44f, 0.03f, Out(Brass, BrassDark, 0.015f))
            .Circle(0.15f, 0.42f, 0.08f, Out(Red, RedDark, 0.015f));
        // A glass jar, open at the top; 0.62 x 0.7.
        D("marble_jar", 0.62f, 0.7f, 160)
            .RoundRect(0.02f, 0.02f, 0.6f, 0.62f, 0.08f, Paint.Solid(Sky.WithAlpha(0.25f)).WithOutline(White.WithAlpha(0.8f), 0.025f))
            .RoundRect(0, 0.6f, 0.62f, 0.68f, 0.03f, Out(White.WithAlpha(0.5f), GreyDark, 0.015f))
            .Rect(0.08f, 0.12f, 0.12f, 0.5f, Paint.Solid(White.WithAlpha(0.5f)));
        // A low cupboard, open: its dark inside and a shelf; 1.6 x 1.5.
        D("run_cupboard", 1.6f, 1.5f, 256)
            .Rect(0.06f, 0, 1.6f, 1.44f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 1.54f, 1.5f, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .Rect(0.12f, 0.16f, 1.42f, 1.36f, V(PlumEdge, Plum))
            .Rect(0.12f, 0.56f, 1.42f, 0.62f, Paint.Solid(WoodDark));
        // Its door, shut; 1.4 x 1.3.
        D("run_cupboard_door", 1.4f, 1.3f, 256)
            .RoundRect(0.02f, 0.02f, 1.38f, 1.28f, 0.04f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.14f, 0.14f, 1.26f, 1.16f, 0.03f, Out(new Color(0, 0, 0, 0), WoodDark, 0.02f))
            .Circle(1.12f, 0.65f, 0.06f, Out(Brass, BrassDark, 0.015f));
        // The door swung open, seen edge on; 0.3 x 1.3.
        D("run_cupboard_open", 0.3f, 1.3f, 192)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.02f), 0.28f, 0.02f, 0.28f, 1.28f, 0.02f, 1.2f, 0.02f, 0.1f);
        // The button at the foot of the run, seen from the side: a red cap on a plate; pressed in, the cap is flat; 0.3 x 0.5.
        D("run_button", 0.3f, 0.5f, 128)
            .RoundRect(0.18f, 0.02f, 0.28f, 0.48f, 0.03f, Out(Iron, IronDark, 0.015f))
            .RoundRect(0.02f, 0.1f, 0.2f, 0.4f, 0.06f, V(RedDark, Red).WithOutline(RedDark, 0.015f));
        D("run_button_pressed", 0.3f, 0.5f, 128)
            .RoundRect(0.12f, 0.02f, 0.22f, 0.48f, 0.03f, Out(Iron, IronDark, 0.015f))
            .RoundRect(0.06f, 0.12f, 0.14f, 0.38f, 0.03f, V(GreenDark, Green).WithOutline(GreenDark, 0.015f));
        // The wire from the button to the door's lock, along the wall; 1.9 x 0.5.
        D("run_wire", 1.9f, 0.5f, 128)
            .Line(0, 0.25f, 0.9f, 0.25f, 0.035f, IronDark)
            .Line(0.9f, 0.25f, 1.1f, 0.1f, 0.035f, IronDark)
            .Line(1.1f, 0.1f, 1.9f, 0.1f, 0.035f, IronDark)
            .Circle(1.86f, 0.1f, 0.05f, Out(Brass, BrassDark, 0.012f));
    }
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The strength tester: the tower with ten sockets and a bell, its lights, the mallet, the
// table lamp lit and dark.
public static partial class SpriteArt
{
    static void Level042Art()
    {
        // 1.1 x 5.6: the striking pad at the foot, the column, ten sockets from 0.9 up by 0.42, the bell.
        var t = D("tester_tower", 1.1f, 5.6f, 640)
            .RoundRect(0.28f, 0.4f, 0.82f, 4.95f, 0.08f, V(VelvetDark, Velvet).WithOutline(WoodEdge, 0.03f))
            .Rect(0.5f, 0.5f, 0.6f, 4.9f, Paint.Solid(VelvetDark));
        for (int i = 0; i < 10; i++)
            t.Circle(0.55f, 0.9f + i * 0.42f, 0.16f, Out(IronDark, Ink, 0.02f));
        t.Circle(0.55f, 5.22f, 0.3f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.03f))
            .Circle(0.55f, 4.95f, 0.08f, Paint.Solid(BrassDark))
            .RoundRect(0, 0, 1.1f, 0.42f, 0.06f, V(IronDark, IronLight).WithOutline(Ink, 0.025f))
            .RoundRect(0.3f, 0.32f, 0.8f, 0.46f, 0.04f, Out(Red, RedDark, 0.02f));
        D("tester_light", 0.4f, 0.4f, 96)
            .Circle(0.2f, 0.2f, 0.2f, Paint.Radial(BrassLight, BrassLight.WithAlpha(0)))
            .Circle(0.2f, 0.2f, 0.13f, Paint.Radial(White, Brass).WithOutline(BrassDark, 0.015f));

        // 0.38 x 0.2: the puck that rides up the groove.
        D("tester_puck", 0.38f, 0.2f, 64)
            .RoundRect(0.01f, 0.02f, 0.37f, 0.18f, 0.05f, V(IronDark, IronLight).WithOutline(Ink, 0.02f))
            .Rect(0.05f, 0.09f, 0.33f, 0.11f, Paint.Solid(BrassLight));
        // 0.9 x 0.5: the pad's insert lit, with its glow.
        D("tester_pad_glow", 0.9f, 0.5f, 128)
            .Ellipse(0.45f, 0.25f, 0.45f, 0.25f, Paint.Radial(BrassLight.WithAlpha(0.85f), BrassLight.WithAlpha(0)))
            .RoundRect(0.2f, 0.18f, 0.7f, 0.32f, 0.04f, Paint.Radial(White, BrassLight).WithOutline(BrassDark, 0.02f));
        // 2.4 x 3.9: the lamp's cord, in the room from (-1.45, -3.05): from the lamp's foot along the
        // shelf, over its end, down the wall and along the skirting into the pad's side.
        var cord = D("tester_cord", 2.4f, 3.9f, 384);
        Vector2[] run =
        {
            new(2.33f, 3.84f), new(1.75f, 3.84f), new(1.69f, 3.8f), new(1.65f, 3.72f), new(1.65f, 0.3f),
            new(1.6f, 0.18f), new(1.5f, 0.13f), new(0.1f, 0.13f),
        };
        for (int i = 1; i < run.Length; i++)
            cord.Line(run[i - 1].X, run[i - 1].Y, run[i].X, run[i].Y, 0.055f, Ink);
        for (int i = 1; i < run.Length; i++)
            cord.Line(run[i - 1].X, run[i - 1].Y, run[i].X, run[i].Y, 0.025f, IronDark);
        cord.Circle(1.65f, 2.2f, 0.045f, Paint.Solid(IronLight)).Circle(1.65f, 1.0f, 0.045f, Paint.Solid(IronLight))
            .RoundRect(0, 0.05f, 0.16f, 0.21f, 0.03f, V(IronDark, Iron).WithOutline(Ink, 0.015f));

        // 1.4 x 0.55, lying; the head at the right end.
        D("mallet", 1.4f, 0.55f, 192)
            .RoundRect(0.02f, 0.2f, 1.0f, 0.34f, 0.05f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.95f, 0.02f, 1.38f, 0.53f, 0.06f, V(WoodEdge, Wood).WithOutline(WoodEdge, 0.025f))
            .Rect(0.95f, 0.12f, 1.38f, 0.17f, Paint.Solid(Iron)).Rect(0.95f, 0.38f, 1.38f, 0.43f, Paint.Solid(Iron));

        // 1.6 x 1.6: the same table lamp with and without its glow.
        // The glow is its own drawing: the dark lamp covers only the lamp, so the glow goes with the light.
        D("table_lamp_glow", 1.6f, 1.6f, 256)
            .Circle(0.8f, 0.9f, 0.78f, Paint.Radial(BrassLight.WithAlpha(0.8f), BrassLight.WithAlpha(0)));
        LampShape(D("table_lamp_lit", 1.6f, 1.6f, 256), BrassLight, Brass);
        LampShape(D("table_lamp_dark", 1.6f, 1.6f, 256), GreyDark, GreyLight);
    }

    static void LampShape(SpriteDrawing d, Color shadeTop, Color shadeBottom)
    {
        d.Ellipse(0.8f, 0.12f, 0.32f, 0.08f, Out(IronDark, Ink, 0.02f))
            .Rect(0.76f, 0.14f, 0.84f, 0.72f, V(IronDark, Iron))
            .Polygon(V(shadeBottom, shadeTop).WithOutline(WoodEdge, 0.025f), 0.38f, 0.7f, 1.22f, 0.7f, 1.02f, 1.22f, 0.58f, 1.22f);
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The sword room's swords, wheels, blood and the chair as it falls apart.
public static partial class SpriteArt
{
    static void Level066Art()
    {
        // A sword standing on its hilt, point up; 0.34 x 1.9, the axle 0.15 above its foot.
        D("sword", 0.34f, 1.9f, 320)
            .Polygon(V(IronLight, White).WithOutline(IronDark, 0.015f), 0.11f, 0.42f, 0.23f, 0.42f, 0.23f, 1.7f, 0.17f, 1.89f, 0.11f, 1.7f)
            .Line(0.17f, 0.45f, 0.17f, 1.72f, 0.012f, IronLight)
            .RoundRect(0.0f, 0.34f, 0.34f, 0.42f, 0.02f, V(BrassDark, Brass).WithOutline(Ink, 0.012f))
            .RoundRect(0.12f, 0.06f, 0.22f, 0.34f, 0.02f, V(WoodEdge, WoodDark))
            .Circle(0.17f, 0.05f, 0.05f, Out(Brass, BrassDark, 0.012f));
        // An iron wheel with teeth round it and a square socket in the middle; 1 x 1.
        var hub = D("sword_hub", 1, 1, 192);
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36 * MathX.Deg2Rad;
            hub.Circle(0.5f + 0.42f * MathF.Cos(a), 0.5f + 0.42f * MathF.Sin(a), 0.07f, Out(Iron, IronDark, 0.015f));
        }
        hub.Circle(0.5f, 0.5f, 0.42f, Out(Iron, IronDark, 0.03f))
           .Circle(0.5f, 0.5f, 0.3f, Out(IronLight, Iron, 0.02f))
           .Rect(0.38f, 0.38f, 0.62f, 0.62f, Out(Ink, IronDark, 0.02f));
        // A splash of blood over the door, faded in and out by its colour; 1.8 x 1.5.
        D("sword_blood", 1.8f, 1.5f, 192)
            .Ellipse(0.9f, 0.8f, 0.5f, 0.32f, Paint.Solid(RedDark))
            .Circle(0.45f, 1.05f, 0.16f, Paint.Solid(Red))
            .Circle(1.35f, 0.62f, 0.18f, Paint.Solid(RedDark))
            .Circle(1.2f, 1.12f, 0.1f, Paint.Solid(Red))
            .Circle(0.55f, 0.45f, 0.09f, Paint.Solid(Red))
            .Rect(0.78f, 0.1f, 0.86f, 0.6f, Paint.Solid(RedDark))
            .Circle(0.82f, 0.1f, 0.06f, Paint.Solid(RedDark))
            .Rect(1.1f, 0.3f, 1.16f, 0.62f, Paint.Solid(Red));
        // The chair with its right leg knocked off, a splintered stub left; 1 x 1.8 as the whole chair.
        D("chair_one_leg", 1.0f, 1.8f, 256)
            .Rect(0.1f, 0.9f, 0.22f, 1.78f, V(WoodDark, Wood)).Rect(0.78f, 0.9f, 0.9f, 1.78f, V(WoodDark, Wood))
            .RoundRect(0.1f, 1.3f, 0.9f, 1.72f, 0.04f, Out(WoodLight, WoodEdge, 0.025f))
            .RoundRect(0.02f, 0.8f, 0.98f, 0.96f, 0.03f, Out(Wood, WoodEdge, 0.025f))
            .Rect(0.1f, 0.0f, 0.2f, 0.8f, V(WoodEdge, WoodDark))
            .Polygon(Paint.Solid(WoodEdge), 0.8f, 0.8f, 0.9f, 0.8f, 0.88f, 0.68f, 0.85f, 0.74f, 0.82f, 0.66f);
        // Both legs gone: the seat lies on the floor with its back up; 1 x 1.8.
        D("chair_no_legs", 1.0f, 1.8f, 256)
            .Rect(0.1f, 0.1f, 0.22f, 1.0f, V(WoodDark, Wood)).Rect(0.78f, 0.1f, 0.9f, 1.0f, V(WoodDark, Wood))
            .RoundRect(0.1f, 0.52f, 0.9f, 0.94f, 0.04f, Out(WoodLight, WoodEdge, 0.025f))
            .RoundRect(0.02f, 0.0f, 0.98f, 0.16f, 0.03f, Out(Wood, WoodEdge, 0.025f));
        // A chair leg lying down, square foot to the right, splintered top to the left; 0.8 x 0.2.
        D("chair_leg", 0.8f, 0.2f, 192)
            .Polygon(V(WoodEdge, WoodDark).WithOutline(WoodEdge, 0.012f), 0.02f, 0.05f, 0.06f, 0.1f, 0.02f, 0.15f, 0.78f, 0.15f, 0.78f, 0.05f)
            .Rect(0.62f, 0.04f, 0.66f, 0.16f, Paint.Solid(WoodEdge));
        // A cloud of dust, faded out by its colour; 1.5 x 0.9.
        D("dust_puff", 1.5f, 0.9f, 160)
            .Circle(0.45f, 0.4f, 0.3f, Paint.Solid(GreyLight.WithAlpha(0.8f)))
            .Circle(0.85f, 0.5f, 0.36f, Paint.Solid(GreyLight.WithAlpha(0.75f)))
            .Circle(1.15f, 0.35f, 0.26f, Paint.Solid(Grey.WithAlpha(0.6f)))
            .Circle(0.7f, 0.25f, 0.22f, Paint.Solid(White.WithAlpha(0.6f)));
    }
}

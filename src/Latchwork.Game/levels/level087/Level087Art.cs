using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The garage: the chain, the nail, the cloth cover, the door, the garage inside, the car and its
// wheel, the saw.
public static partial class SpriteArt
{
    static void Level087Art()
    {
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
        // A cloth cover hung over something big, 2 x 3: gathered up at the three nails and sagging
        // between them, folds fanning down from each nail, the hem wavy where it drops to the floor.
        DustCover(D("dust_sheet", 2, 3, 384));
        // A garage's sliding door of planks; 2 x 3.
        var gate = D("garage_door", 2, 3, 384).Rect(0, 0, 2, 3, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f));
        for (int i = 1; i < 6; i++) gate.Line(i * 0.333f, 0.04f, i * 0.333f, 2.96f, 0.025f, WoodEdge);
        gate.Line(0.1f, 0.15f, 1.9f, 2.85f, 0.08f, WoodLight).RoundRect(1.7f, 1.3f, 1.85f, 1.7f, 0.04f, Out(Iron, IronDark, 0.02f));
        // The dark garage behind it, a lane leading out; 2 x 3.
        D("garage_inside", 2, 3, 256)
            .Rect(0, 0, 2, 3, V(PlumEdge, Plum))
            .Polygon(Paint.Solid(GreyDark), 0.1f, 0, 1.9f, 0, 1.2f, 1.4f, 0.8f, 1.4f)
            .Rect(0, 0, 0.08f, 3, Paint.Solid(WoodEdge)).Rect(1.92f, 0, 2, 3, Paint.Solid(WoodEdge)).Rect(0, 2.92f, 2, 3, Paint.Solid(WoodEdge));
        // A small red car seen from the side, nose left, without its wheels; 2 x 1.
        D("car", 2, 1, 256)
            .RoundRect(0.05f, 0.2f, 1.95f, 0.6f, 0.12f, V(RedDark, Red).WithOutline(RedDark, 0.03f))
            .Polygon(V(Red, Velvet).WithOutline(RedDark, 0.03f), 0.45f, 0.6f, 0.7f, 0.92f, 1.45f, 0.92f, 1.7f, 0.6f)
            .Polygon(Paint.Solid(Sky), 0.62f, 0.62f, 0.78f, 0.84f, 1.05f, 0.84f, 1.05f, 0.62f)
            .Polygon(Paint.Solid(Sky), 1.12f, 0.62f, 1.12f, 0.84f, 1.4f, 0.84f, 1.58f, 0.62f)
            .Circle(0.45f, 0.2f, 0.19f, Paint.Solid(RedDark)).Circle(1.55f, 0.2f, 0.19f, Paint.Solid(RedDark))
            .Circle(0.1f, 0.45f, 0.05f, Paint.Solid(BrassLight));
        // Its wheel: a tyre, a hub and two spokes, so a turning wheel shows it turns; 1 x 1.
        D("car_wheel", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.48f, Out(Ink, GreyDark, 0.1f))
            .Circle(0.5f, 0.5f, 0.22f, Paint.Solid(GreyLight))
            .Line(0.5f, 0.16f, 0.5f, 0.84f, 0.07f, GreyLight).Line(0.16f, 0.5f, 0.84f, 0.5f, 0.07f, GreyLight)
            .Circle(0.5f, 0.5f, 0.07f, Paint.Solid(GreyDark));
        // A hand saw, blade along x, handle right; 2 x 0.8.
        var saw = D("hand_saw", 2, 0.8f, 256)
            .Polygon(Paint.Vertical(Iron, IronLight).WithOutline(IronDark, 0.02f), 0.04f, 0.3f, 1.45f, 0.12f, 1.45f, 0.62f, 0.04f, 0.48f);
        for (int i = 0; i < 12; i++) { float x = 0.08f + i * 0.115f; saw.Polygon(Paint.Solid(IronDark), x, 0.3f - i * 0.015f, x + 0.06f, 0.2f - i * 0.015f, x + 0.11f, 0.29f - i * 0.015f); }
        saw.RoundRect(1.4f, 0.08f, 1.96f, 0.72f, 0.14f, Out(Wood, WoodEdge, 0.03f)).RoundRect(1.56f, 0.26f, 1.8f, 0.54f, 0.08f, Paint.Solid(WallLight));
    }

    static void DustCover(SpriteDrawing d)
    {
        Color cloth = Color.FromBytes(201, 185, 154, 255), clothLight = Color.FromBytes(226, 214, 190, 255), clothDark = Color.FromBytes(156, 139, 110, 255);
        // The outline: peaks at the nails, sags between, sides that flare a little, a wavy hem.
        var pts = new List<System.Numerics.Vector2>
        {
            new(0.08f, 2.8f), new(0.3f, 2.93f), new(0.5f, 2.8f), new(0.65f, 2.74f), new(0.8f, 2.8f),
            new(1.0f, 2.93f), new(1.2f, 2.8f), new(1.35f, 2.74f), new(1.5f, 2.8f), new(1.7f, 2.93f),
            new(1.92f, 2.8f), new(1.94f, 2.0f), new(1.97f, 1.0f), new(2.0f, 0.12f),
        };
        for (int i = 0; i <= 12; i++)
        {
            float x = 2.0f - i * (2.0f / 12);
            pts.Add(new(x, 0.07f + 0.05f * MathF.Sin(i * 1.7f)));
        }
        pts.Add(new(0.02f, 1.0f));
        pts.Add(new(0.05f, 2.0f));
        d.Polygon(V(clothDark, cloth).WithOutline(clothDark, 0.025f), pts.ToArray());
        // Folds fan down from each nail: a shadow and a light beside it, wider at the bottom.
        foreach (float nx in new[] { 0.3f, 1.0f, 1.7f })
        {
            d.Polygon(Paint.Solid(clothDark.WithAlpha(0.55f)), nx - 0.02f, 2.86f, nx + 0.02f, 2.86f, nx - 0.12f, 0.12f, nx - 0.3f, 0.12f);
            d.Polygon(Paint.Solid(clothLight.WithAlpha(0.7f)), nx + 0.03f, 2.86f, nx + 0.06f, 2.86f, nx + 0.2f, 0.14f, nx + 0.04f, 0.14f);
        }
        // The sags drape in soft curves under the top edge.
        foreach (float sx in new[] { 0.65f, 1.35f })
        {
            d.Arc(sx, 2.98f, 0.3f, 215, 325, 0.025f, clothDark.WithAlpha(0.7f));
            d.Arc(sx, 3.02f, 0.46f, 220, 320, 0.02f, clothDark.WithAlpha(0.45f));
        }
        // The hem: a stitched band along the bottom.
        for (int i = 0; i < 12; i++)
        {
            float x0 = 2.0f - i * (2.0f / 12), x1 = x0 - 2.0f / 12;
            float y0 = 0.16f + 0.05f * MathF.Sin(i * 1.7f), y1 = 0.16f + 0.05f * MathF.Sin((i + 1) * 1.7f);
            d.Line(x0, y0, x1, y1, 0.02f, clothDark);
        }
    }
}

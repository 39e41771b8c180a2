using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The bolted door: the boards and their bolts, the driver, the crooked shelf and what falls off it.
public static partial class SpriteArt
{
    static void Level039Art()
    {
        // A rough plank with a steel plate at each end, drilled for the bolt; 2.5 x 0.36.
        var b = Level039Scene.BoardSize;
        var board = D("bolted_board", b.X, b.Y, 384)
            .RoundRect(0, 0, b.X, b.Y - 0.03f, 0.03f, Paint.Solid(Shadow))
            .RoundRect(0, 0.03f, b.X, b.Y, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        board.Line(0.35f, 0.14f, 1.1f, 0.15f, 0.012f, WoodEdge.WithAlpha(0.6f)).Line(1.35f, 0.25f, 2.1f, 0.23f, 0.012f, WoodEdge.WithAlpha(0.6f))
            .Ellipse(1.22f, 0.2f, 0.09f, 0.035f, Out(Wood, WoodEdge, 0.012f));
        foreach (float side in new[] { -1f, 1f })
        {
            float x = b.X / 2 + side * Level039Scene.BoltX;
            board.RoundRect(x - 0.2f, 0.06f, x + 0.2f, b.Y - 0.03f, 0.03f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.015f))
                .Circle(x, (b.Y + 0.03f) / 2, 0.09f, Paint.Solid(Ink));
        }

        // A hex bolt head on its washer, seen from the front, with a stamped notch that shows it turning; 1 x 1.
        var hex = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float a = (30 + i * 60) * MathX.Deg2Rad;
            hex[i] = new Vector2(0.5f + 0.36f * MathF.Cos(a), 0.5f + 0.36f * MathF.Sin(a));
        }
        D("hex_bolt", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.47f, Out(GreyLight, GreyDark, 0.04f))
            .Polygon(Paint.Radial(IronLight, IronDark).WithOutline(PlumEdge, 0.04f), hex)
            .Line(0.5f, 0.52f, 0.5f, 0.78f, 0.07f, PlumEdge)
            .Circle(0.5f, 0.5f, 0.09f, Paint.Solid(IronDark));

        // A cordless driver lying on its side, the bit to the left; 1.1 x 0.8, the bit's tip at (0, 0.56).
        D("bolt_driver", 1.1f, 0.8f, 224)
            .Rect(0, 0.54f, 0.2f, 0.58f, Paint.Solid(GreyLight))
            .RoundRect(0.16f, 0.48f, 0.32f, 0.64f, 0.03f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.012f))
            .RoundRect(0.3f, 0.42f, 1.06f, 0.72f, 0.1f, V(TealDark, TealLight).WithOutline(PlumEdge, 0.018f))
            .Polygon(Out(Ink, PlumEdge, 0.015f), 0.66f, 0.45f, 0.92f, 0.45f, 0.86f, 0.14f, 0.62f, 0.14f)
            .RoundRect(0.5f, 0.02f, 1.0f, 0.17f, 0.04f, V(Ink, GreyDark).WithOutline(PlumEdge, 0.015f))
            .RoundRect(0.6f, 0.36f, 0.68f, 0.44f, 0.02f, Paint.Solid(Brass))
            .Line(0.42f, 0.64f, 0.95f, 0.64f, 0.02f, White.WithAlpha(0.35f))
            .Line(0.92f, 0.5f, 0.92f, 0.66f, 0.02f, PlumEdge).Line(0.97f, 0.5f, 0.97f, 0.66f, 0.02f, PlumEdge);

        // The shelf board; 1.75 x 0.14.
        D("wall_shelf", Level039Scene.ShelfLength, 0.14f, 256)
            .RoundRect(0, 0, Level039Scene.ShelfLength, 0.14f, 0.02f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        // An iron bracket screwed to the wall, and its twin torn off the wall, hanging by its last screw; 0.3 x 0.42.
        var k = Level039Scene.BracketSize;
        D("shelf_bracket", k.X, k.Y, 128)
            .Polygon(Out(Iron, PlumEdge, 0.018f), 0.02f, k.Y - 0.02f, k.X - 0.02f, k.Y - 0.02f, k.X - 0.02f, k.Y - 0.08f, 0.09f, k.Y - 0.08f, 0.09f, 0.02f, 0.02f, 0.02f)
            .Line(0.08f, k.Y - 0.09f, k.X - 0.04f, k.Y - 0.1f, 0.01f, PlumEdge)
            .Line(0.09f, 0.12f, k.X - 0.05f, k.Y - 0.08f, 0.04f, Iron)
            .Circle(0.055f, 0.25f, 0.02f, Paint.Solid(IronLight)).Circle(0.055f, 0.1f, 0.02f, Paint.Solid(IronLight));
        D("shelf_bracket_broken", k.X, k.Y, 128)
            .Circle(0.07f, k.Y - 0.05f, 0.035f, Out(IronLight, PlumEdge, 0.012f))
            .Polygon(Out(Iron, PlumEdge, 0.018f), 0.03f, k.Y - 0.06f, 0.1f, k.Y - 0.04f, 0.2f, 0.1f, 0.14f, 0.06f)
            .Polygon(Out(Iron, PlumEdge, 0.018f), 0.14f, 0.06f, 0.2f, 0.1f, 0.29f, 0.03f, 0.25f, 0.0f)
            .Circle(0.12f, 0.17f, 0.016f, Paint.Solid(PlumEdge))
            .Circle(0.2f, k.Y - 0.14f, 0.02f, Paint.Solid(Ink.WithAlpha(0.6f)));

        // What the shelf holds: a row of books leaning to the low end and a closed red toolbox; 1.6 x 0.6.
        var load = D("shelf_load", Level039Scene.LoadSize.X, Level039Scene.LoadSize.Y, 256);
        Color[] spines = { Velvet, Teal, Brass, Plum, Leaf };
        for (int i = 0; i < spines.Length; i++)
        {
            float x = 0.04f + i * 0.15f, h = 0.52f + (i * 37 % 5) * 0.03f;
            load.RoundRect(x, 0, x + 0.12f, h, 0.015f, Out(spines[i], PlumEdge, 0.012f))
                .Line(x + 0.02f, h - 0.08f, x + 0.1f, h - 0.08f, 0.015f, BrassLight);
        }
        Toolbox(load, 0.84f, 0, 1.72f, 0.46f);
        load.RoundRect(1.18f, 0.46f, 1.38f, 0.53f, 0.02f, Out(GreyDark, PlumEdge, 0.01f));

        // The same books fallen in a heap on the floor; 1.0 x 0.42.
        D("books_fallen", Level039Scene.BooksSize.X, Level039Scene.BooksSize.Y, 192)
            .Ellipse(0.5f, 0.05f, 0.48f, 0.05f, Paint.Solid(Shadow))
            .RoundRect(0.02f, 0.03f, 0.5f, 0.15f, 0.015f, Out(Teal, PlumEdge, 0.012f))
            .RoundRect(0.45f, 0.03f, 0.97f, 0.16f, 0.015f, Out(Plum, PlumEdge, 0.012f))
            .Polygon(Out(Velvet, PlumEdge, 0.012f), 0.12f, 0.15f, 0.56f, 0.2f, 0.54f, 0.32f, 0.1f, 0.27f)
            .Polygon(Out(Brass, PlumEdge, 0.012f), 0.56f, 0.16f, 0.9f, 0.3f, 0.85f, 0.4f, 0.52f, 0.27f)
            .RoundRect(0.3f, 0.3f, 0.48f, 0.36f, 0.01f, Paint.Solid(Paper));

        // The toolbox burst open on the floor, its lid thrown back; 0.9 x 0.62.
        var box = D("toolbox_open", Level039Scene.ContainerSize.X, Level039Scene.ContainerSize.Y, 192)
            .Ellipse(0.45f, 0.04f, 0.44f, 0.04f, Paint.Solid(Shadow))
            .Polygon(Out(RedDark, PlumEdge, 0.015f), 0.08f, 0.34f, 0.82f, 0.34f, 0.88f, 0.6f, 0.14f, 0.6f)
            .Rect(0.08f, 0.3f, 0.82f, 0.36f, Paint.Solid(Ink));
        box.RoundRect(0.06f, 0.02f, 0.84f, 0.34f, 0.03f, V(RedDark, Red).WithOutline(PlumEdge, 0.015f))
            .Rect(0.06f, 0.24f, 0.84f, 0.27f, Paint.Solid(RedDark))
            .RoundRect(0.4f, 0.16f, 0.5f, 0.22f, 0.015f, Out(GreyLight, GreyDark, 0.01f));
    }

    /// <summary>A closed red toolbox with its handle, in the box given.</summary>
    static void Toolbox(SpriteDrawing d, float x0, float y0, float x1, float y1)
    {
        float h = y1 - y0;
        d.RoundRect(x0, y0, x1, y1, 0.03f, V(RedDark, Red).WithOutline(PlumEdge, 0.015f))
            .Rect(x0, y0 + h * 0.62f, x1, y0 + h * 0.68f, Paint.Solid(RedDark))
            .RoundRect((x0 + x1) / 2 - 0.05f, y0 + h * 0.4f, (x0 + x1) / 2 + 0.05f, y0 + h * 0.55f, 0.015f, Out(GreyLight, GreyDark, 0.01f));
    }
}

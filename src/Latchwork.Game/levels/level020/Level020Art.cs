using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The book of numbers: the chained box, the picture with its hidden numbers, the ledger and the
// clue book.
public static partial class SpriteArt
{
    static void Level020Art()
    {
        // A wooden box, 0.9 x 0.7, with iron bands and a ring on its left side for the chain.
        D("chained_box", 0.9f, 0.7f, 192)
            .RoundRect(0.03f, 0.02f, 0.87f, 0.66f, 0.04f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.03f, 0.48f, 0.87f, 0.56f, Paint.Solid(IronDark)).Rect(0.03f, 0.12f, 0.87f, 0.2f, Paint.Solid(IronDark))
            .Line(0.2f, 0.24f, 0.2f, 0.44f, 0.02f, WoodEdge).Line(0.45f, 0.24f, 0.45f, 0.44f, 0.02f, WoodEdge).Line(0.7f, 0.24f, 0.7f, 0.44f, 0.02f, WoodEdge)
            .Arc(0.06f, 0.37f, 0.06f, 0, 360, 0.025f, Iron);
        // The chain, 2.1 x 0.16: iron links side by side.
        var chain = D("chain", 2.1f, 0.16f, 96);
        for (int i = 0; i < 14; i++)
        {
            float x = 0.08f + i * 0.15f;
            if (i % 2 == 0) chain.Ellipse(x, 0.08f, 0.09f, 0.055f, Out(new Color(0, 0, 0, 0), Iron, 0.025f));
            else chain.Line(x - 0.07f, 0.08f, x + 0.07f, 0.08f, 0.03f, IronDark);
        }
        D("wall_ring", 1, 1, 96).Circle(0.5f, 0.5f, 0.22f, Out(IronDark, Ink, 0.04f)).Arc(0.5f, 0.5f, 0.38f, 0, 360, 0.1f, Iron);

        // The picture with the five numbers, 5.2 x 3.4: sky, a hill, a tree, a house, a cloud, the sun, a fence.
        NumberPicture(D("number_picture", 5.2f, 3.4f, 512), 0);
        NumberPicture(D("number_picture_framed", 5.2f, 3.4f, 256), 0.22f);

        // The ledger, 3.4 x 1.2: an open book with five places, a faint number on each.
        var l = D("ledger", 3.4f, 1.2f, 320)
            .RoundRect(0.0f, 0.0f, 3.4f, 1.15f, 0.06f, Out(WoodDark, WoodEdge, 0.03f))
            .RoundRect(0.08f, 0.08f, 1.68f, 1.1f, 0.04f, V(PaperEdge, Paper)).RoundRect(1.72f, 0.08f, 3.32f, 1.1f, 0.04f, V(PaperEdge, Paper))
            .Line(1.7f, 0.08f, 1.7f, 1.1f, 0.03f, WoodEdge);
        for (int i = 0; i < 5; i++)
        {
            float x = 0.5f + 0.6f * i;
            if (i == 2) x += 0.02f;
            l.RoundRect(x - 0.24f, 0.3f, x + 0.24f, 0.9f, 0.05f, Out(new Color(0, 0, 0, 0), PaperEdge, 0.02f))
             .Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x, 0.6f, 0.36f, PaperEdge);
        }

        // The numbers hidden in the picture, tinted by the scene.
        for (int i = 1; i <= 5; i++)
            D("hidden_digit_" + i, 0.4f, 0.5f, 96).Text(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.2f, 0.25f, 0.48f, White);

        // The clue book, 4.6 x 3.2: on the left page the little picture under a magnifying glass,
        // on the right the numbers going into the book, and the key that comes of it.
        var b = D("book_clue", 4.6f, 3.2f, 512)
            .RoundRect(0.0f, 0.0f, 4.6f, 3.1f, 0.12f, V(VelvetDark, Velvet).WithOutline(PlumEdge, 0.04f))
            .RoundRect(0.14f, 0.14f, 2.28f, 3.0f, 0.08f, V(PaperEdge, Paper)).RoundRect(2.32f, 0.14f, 4.46f, 3.0f, 0.08f, V(PaperEdge, Paper))
            .Line(2.3f, 0.14f, 2.3f, 3.0f, 0.04f, WoodEdge);
        b.Rect(0.45f, 1.1f, 1.95f, 2.2f, Out(Sky, BrassDark, 0.05f)).Rect(0.5f, 1.15f, 1.9f, 1.5f, Paint.Solid(Leaf))
            .Text("3", 0.85f, 1.8f, 0.32f, Ink).Text("5", 1.55f, 1.35f, 0.28f, Ink)
            .Arc(1.5f, 1.7f, 0.38f, 0, 360, 0.07f, IronDark).Circle(1.5f, 1.7f, 0.33f, Paint.Solid(White.WithAlpha(0.25f)))
            .Line(1.78f, 1.42f, 2.1f, 1.05f, 0.1f, WoodEdge);
        for (int i = 0; i < 5; i++)
            b.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 2.62f + i * 0.36f, 2.45f, 0.3f, Ink);
        b.Line(3.34f, 2.15f, 3.34f, 1.75f, 0.05f, Red).Polygon(Paint.Solid(Red), 3.22f, 1.8f, 3.46f, 1.8f, 3.34f, 1.62f)
            .RoundRect(2.92f, 1.0f, 3.76f, 1.5f, 0.04f, Out(Paper, Ink, 0.03f))
            .Line(2.98f, 1.24f, 3.12f, 1.08f, 0.05f, Green).Line(3.12f, 1.08f, 3.38f, 1.42f, 0.05f, Green)
            .Line(3.76f, 1.25f, 4.0f, 1.25f, 0.05f, Red).Polygon(Paint.Solid(Red), 3.98f, 1.35f, 3.98f, 1.15f, 4.12f, 1.25f)
            .Circle(4.2f, 0.75f, 0.09f, Out(Brass, BrassDark, 0.025f)).Rect(4.18f, 0.35f, 4.23f, 0.68f, Paint.Solid(BrassDark))
            .Rect(4.22f, 0.4f, 4.3f, 0.46f, Paint.Solid(BrassDark));
    }

    static void NumberPicture(SpriteDrawing p, float frame)
    {
        if (frame > 0) p.Rect(0, 0, 5.2f, 3.4f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.06f));
        float f = frame;
        p.Rect(f, f, 5.2f - f, 3.4f - f, V(Sky, SkyDeep))
            .Rect(f, f, 5.2f - f, 1.0f, V(LeafDark, Leaf))
            .Ellipse(1.0f, 1.0f, 1.3f - f * 0.5f, 0.55f, Paint.Solid(Leaf))
            .Circle(4.55f, 2.85f, 0.3f, Paint.Solid(Brass))
            .Ellipse(2.85f, 2.78f, 0.55f, 0.25f, Paint.Solid(White)).Ellipse(2.55f, 2.9f, 0.3f, 0.22f, Paint.Solid(White)).Ellipse(3.15f, 2.9f, 0.3f, 0.2f, Paint.Solid(White))
            .Rect(1.72f, 0.8f, 1.9f, 1.6f, V(WoodEdge, WoodDark)).Circle(1.75f, 2.05f, 0.5f, Paint.Solid(LeafDark))
            .Rect(3.2f, 0.6f, 4.45f, 1.7f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Polygon(Out(RedDark, Ink, 0.03f), 3.05f, 1.7f, 4.6f, 1.7f, 3.82f, 2.35f)
            .Rect(3.4f, 0.6f, 3.7f, 1.15f, Paint.Solid(WoodEdge)).Rect(3.85f, 1.25f, 4.2f, 1.55f, Out(Sky, WoodEdge, 0.03f));
        for (int i = 0; i < 9; i++)
        {
            float x = 0.3f + i * 0.26f;
            p.Rect(x, 0.2f, x + 0.14f, 0.65f, Out(WoodLight, WoodDark, 0.015f));
        }
        p.Rect(0.25f, 0.32f, 2.5f, 0.42f, Paint.Solid(WoodLight)).Rect(0.25f, 0.5f, 2.5f, 0.58f, Paint.Solid(WoodLight));
        if (f > 0) p.Rect(f, f, 5.2f - f, 3.4f - f, Out(new Color(0, 0, 0, 0), BrassDark, 0.04f));
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The brick room, the pin lock, the book of numbers and the coil room.
public static partial class SpriteArt
{
    static readonly Color Brick = Color.FromBytes(0xB5, 0x5A, 0x3C), BrickDark = Color.FromBytes(0x84, 0x3B, 0x26), Mortar = Color.FromBytes(0xCF, 0xC0, 0xA4);

    static void Levels017Art()
    {
        Level017Art();
        Level019Art();
        Level020Art();
        Level018Art();
    }

    static void Level017Art()
    {
        // 2.1 x 1.5: plaster broken away around four rows of bricks; the brick slot in the middle
        // is a dark hole (the loose brick covers it).
        var p = D("brick_patch", 2.1f, 1.5f, 320)
            .Polygon(Paint.Solid(Mortar), 0.1f, 0.15f, 0.5f, 0.0f, 1.2f, 0.06f, 1.9f, 0.0f, 2.1f, 0.5f, 2.02f, 1.2f, 1.6f, 1.5f, 0.7f, 1.42f, 0.05f, 1.3f, 0.0f, 0.7f);
        // Three rows of bricks; the middle row's middle brick is the hole.
        const float bw = 0.8f, bh = 0.42f;
        for (int r = 0; r < 3; r++)
        {
            float y = 0.1f + r * 0.46f, shift = r == 1 ? -0.17f : 0.24f;
            for (int k = -1; k < 3; k++)
            {
                float x = shift + k * 0.82f;
                float x0 = MathF.Max(x, 0.12f), x1 = MathF.Min(x + bw, 1.98f);
                if (x1 - x0 < 0.15f) continue;
                p.RoundRect(x0, y, x1, y + bh, 0.03f, V(BrickDark, Brick).WithOutline(BrickDark, 0.015f));
            }
        }
        p.RoundRect(0.65f, 0.56f, 1.45f, 0.98f, 0.03f, V(Ink, PlumEdge).WithOutline(BrickDark, 0.03f));

        // The loose brick, 0.8 x 0.42: lighter, cracked, standing out a little from its row.
        D("brick_loose", 0.8f, 0.42f, 160)
            .RoundRect(0.0f, 0.0f, 0.8f, 0.42f, 0.04f, V(BrickDark, Brick).WithOutline(Ink, 0.025f))
            .Rect(0.05f, 0.33f, 0.75f, 0.37f, Paint.Solid(White.WithAlpha(0.25f)))
            .Line(0.22f, 0.42f, 0.32f, 0.25f, 0.025f, Ink).Line(0.32f, 0.25f, 0.28f, 0.08f, 0.025f, Ink)
            .Line(0.32f, 0.25f, 0.5f, 0.2f, 0.02f, Ink).Line(0.5f, 0.2f, 0.6f, 0.0f, 0.02f, Ink);

        // The broken brick on the floor, 1.1 x 0.45: a heap of pieces and dust.
        D("brick_rubble", 1.1f, 0.45f, 160)
            .Ellipse(0.55f, 0.06f, 0.52f, 0.06f, Paint.Solid(Mortar.WithAlpha(0.8f)))
            .Polygon(Out(Brick, BrickDark, 0.02f), 0.08f, 0.04f, 0.4f, 0.04f, 0.36f, 0.22f, 0.12f, 0.2f)
            .Polygon(Out(BrickDark, Ink, 0.02f), 0.42f, 0.04f, 0.72f, 0.04f, 0.66f, 0.3f, 0.5f, 0.36f, 0.4f, 0.2f)
            .Polygon(Out(Brick, BrickDark, 0.02f), 0.74f, 0.04f, 1.0f, 0.04f, 0.94f, 0.18f, 0.78f, 0.2f)
            .Circle(0.3f, 0.28f, 0.05f, Out(Mortar, GreyDark, 0.015f)).Circle(0.84f, 0.26f, 0.04f, Out(Brick, BrickDark, 0.015f));
    }

    static void Level019Art()
    {
        // The keyhole plate on the door, 0.4 x 0.6.
        D("lock_plate", 0.4f, 0.6f, 128)
            .RoundRect(0.02f, 0.02f, 0.38f, 0.58f, 0.16f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.025f))
            .Circle(0.2f, 0.36f, 0.06f, Paint.Solid(Ink)).Polygon(Paint.Solid(Ink), 0.16f, 0.36f, 0.24f, 0.36f, 0.27f, 0.14f, 0.13f, 0.14f)
            .Circle(0.1f, 0.52f, 0.02f, Paint.Solid(BrassLight)).Circle(0.3f, 0.08f, 0.02f, Paint.Solid(BrassLight));

        // The lock opened up, 4.4 x 3.2: an iron case with a slot per pin, notch marks 0 to 5 on
        // each slot (a pin's top stands on a mark), the numbers down the left.
        const float caseX = 2.2f, caseY = 0.6f, step = Level019Zatvor.Step;
        float restTop = Level019Scene.PinRestY + Level019Scene.PinSize.Y / 2 + caseY;
        var c = D("lock_case", 4.4f, 3.2f, 512)
            .RoundRect(0.02f, 0.02f, 4.38f, 3.18f, 0.2f, V(IronDark, Iron).WithOutline(PlumEdge, 0.05f))
            .RoundRect(0.12f, 0.12f, 4.28f, 3.08f, 0.14f, Out(new Color(0, 0, 0, 0), IronLight.WithAlpha(0.5f), 0.02f));
        foreach (float px in Level019Scene.PinX)
        {
            float x = px + caseX;
            c.RoundRect(x - 0.28f, 0.3f, x + 0.28f, 2.95f, 0.06f, V(Ink, PlumEdge));
            for (int n = 0; n <= Level019Zatvor.TopNotch; n++)
            {
                float y = restTop + n * step;
                c.Line(x - 0.34f, y, x - 0.22f, y, 0.025f, BrassLight).Line(x + 0.22f, y, x + 0.34f, y, 0.025f, BrassLight);
            }
        }
        for (int n = 0; n <= Level019Zatvor.TopNotch; n++)
            c.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.45f, restTop + n * step, 0.17f, BrassLight);

        // A pin, 0.42 x 1: a brass rod with a bright cap, so its top can be read against the marks.
        D("lock_pin", 0.42f, 1f, 192)
            .RoundRect(0.06f, 0.0f, 0.36f, 0.96f, 0.06f, Paint.Horizontal(BrassDark, Brass).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.02f, 0.88f, 0.4f, 1.0f, 0.04f, Out(BrassLight, BrassDark, 0.02f))
            .Line(0.14f, 0.1f, 0.14f, 0.82f, 0.03f, BrassLight.WithAlpha(0.6f));

        // The key seen close, 4.4 x 1.6: bow on the left, the blade with a tooth under each pin;
        // faint marks across the teeth count their heights.
        const float bladeTop = 0.4f, keyX = 2.7f;
        var k = D("key_teeth", 4.4f, 1.6f, 512)
            .Arc(0.55f, 0.55f, 0.34f, 0, 360, 0.24f, Brass)
            .Arc(0.55f, 0.55f, 0.47f, 0, 360, 0.04f, BrassDark).Arc(0.55f, 0.55f, 0.21f, 0, 360, 0.04f, BrassDark)
            .RoundRect(0.98f, 0.1f, 4.35f, bladeTop, 0.04f, V(BrassDark, Brass).WithOutline(BrassDark, 0.03f));
        for (int i = 0; i < Level019Scene.PinX.Length; i++)
        {
            float x = Level019Scene.PinX[i] + keyX, top = bladeTop + Level019Scene.Notches[i] * step;
            k.Rect(x - 0.19f, bladeTop - 0.03f, x + 0.19f, top, V(Brass, BrassLight).WithOutline(BrassDark, 0.03f));
        }
        for (int n = 1; n <= Level019Zatvor.TopNotch; n++)
        {
            float y = bladeTop + n * step;
            k.Line(1.15f, y, 4.3f, y, 0.012f, Paper.WithAlpha(0.45f))
             .Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 1.08f, y, 0.15f, Paper);
        }
    }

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

    static void Level018Art()
    {
        // The transformer, 1.2 x 1.1: an iron case with cooling fins and a dark lamp; lit, the lamp
        // glows and a bolt shows.
        D("transformer", 1.2f, 1.1f, 192)
            .RoundRect(0.05f, 0.02f, 1.15f, 1.0f, 0.06f, V(IronDark, Iron).WithOutline(PlumEdge, 0.03f))
            .Rect(0.15f, 0.15f, 0.25f, 0.85f, Paint.Solid(IronDark)).Rect(0.95f, 0.15f, 1.05f, 0.85f, Paint.Solid(IronDark))
            .Circle(0.6f, 0.62f, 0.16f, Out(GreyDark, Ink, 0.03f))
            .Polygon(Paint.Solid(GreyDark), 0.62f, 0.42f, 0.48f, 0.22f, 0.6f, 0.22f, 0.56f, 0.06f, 0.72f, 0.28f, 0.6f, 0.28f);
        D("transformer_on", 1.2f, 1.1f, 192)
            .Circle(0.6f, 0.62f, 0.26f, Paint.Radial(BrassLight.WithAlpha(0.8f), BrassLight.WithAlpha(0)))
            .Circle(0.6f, 0.62f, 0.14f, Paint.Solid(BrassLight))
            .Polygon(Paint.Solid(Brass), 0.62f, 0.42f, 0.48f, 0.22f, 0.6f, 0.22f, 0.56f, 0.06f, 0.72f, 0.28f, 0.6f, 0.28f);
        var g = D("gear_wheel", 1, 1, 160);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5, c = MathF.Cos(a), sn = MathF.Sin(a);
            g.Line(0.5f + 0.3f * c, 0.5f + 0.3f * sn, 0.5f + 0.47f * c, 0.5f + 0.47f * sn, 0.11f, IronDark);
        }
        g.Circle(0.5f, 0.5f, 0.36f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.03f))
            .Line(0.5f, 0.2f, 0.5f, 0.8f, 0.06f, IronDark).Line(0.2f, 0.5f, 0.8f, 0.5f, 0.06f, IronDark)
            .Circle(0.5f, 0.5f, 0.08f, Out(Brass, BrassDark, 0.02f));

        // The lever's slot, 0.5 x 1.9, with an arrow down; the lever, 0.5 x 0.8: a red knob on a rod.
        D("lever_slot", 0.5f, 1.9f, 192)
            .RoundRect(0.02f, 0.02f, 0.48f, 1.88f, 0.1f, V(IronDark, Iron).WithOutline(PlumEdge, 0.025f))
            .RoundRect(0.19f, 0.15f, 0.31f, 1.75f, 0.05f, Paint.Solid(Ink))
            .Polygon(Paint.Solid(BrassLight.WithAlpha(0.8f)), 0.06f, 0.55f, 0.14f, 0.55f, 0.1f, 0.42f);
        D("crank_lever", 0.5f, 0.8f, 160)
            .RoundRect(0.2f, 0.0f, 0.3f, 0.6f, 0.04f, Paint.Horizontal(IronDark, IronLight))
            .Circle(0.25f, 0.62f, 0.16f, V(RedDark, Red).WithOutline(Ink, 0.025f))
            .Circle(0.2f, 0.68f, 0.04f, Paint.Solid(White.WithAlpha(0.6f)));

        // The fuse box, 1 x 1.2: a grey box with its door open, two brass contacts and a hazard mark.
        D("fuse_box", 1f, 1.2f, 192)
            .RoundRect(0.02f, 0.02f, 0.98f, 1.18f, 0.06f, V(GreyDark, GreyLight).WithOutline(PlumEdge, 0.03f))
            .RoundRect(0.22f, 0.16f, 0.78f, 1.02f, 0.04f, Paint.Solid(Ink))
            .Rect(0.4f, 0.84f, 0.6f, 0.94f, Paint.Solid(BrassDark)).Rect(0.4f, 0.24f, 0.6f, 0.34f, Paint.Solid(BrassDark))
            .Polygon(Out(Brass, Ink, 0.015f), 0.08f, 1.06f, 0.2f, 1.06f, 0.14f, 1.14f);
        // A fuse, 0.28 x 0.55: a glass tube with brass caps; the spare one is new and bright.
        D("fuse", 0.28f, 0.55f, 128)
            .RoundRect(0.04f, 0.1f, 0.24f, 0.45f, 0.04f, Out(Sky.WithAlpha(0.7f), IronDark, 0.02f))
            .Line(0.14f, 0.12f, 0.14f, 0.43f, 0.02f, GreyDark)
            .RoundRect(0.02f, 0.0f, 0.26f, 0.12f, 0.03f, Out(BrassDark, WoodEdge, 0.015f)).RoundRect(0.02f, 0.43f, 0.26f, 0.55f, 0.03f, Out(BrassDark, WoodEdge, 0.015f));
        D("fuse_spare", 0.28f, 0.55f, 128)
            .RoundRect(0.04f, 0.1f, 0.24f, 0.45f, 0.04f, Out(White.WithAlpha(0.9f), TealDark, 0.02f))
            .Line(0.14f, 0.12f, 0.14f, 0.43f, 0.025f, Red)
            .RoundRect(0.02f, 0.0f, 0.26f, 0.12f, 0.03f, Out(BrassLight, BrassDark, 0.015f)).RoundRect(0.02f, 0.43f, 0.26f, 0.55f, 0.03f, Out(BrassLight, BrassDark, 0.015f));

        // The wire: hanging loose from the box with a plug at its end and an arrow to the coil;
        // connected, straight from the box to the coil.
        D("wire_loose", 1f, 1f, 160)
            .Line(0.0f, 0.45f, 0.2f, 0.2f, 0.05f, Ink).Line(0.2f, 0.2f, 0.45f, 0.12f, 0.05f, Ink)
            .RoundRect(0.42f, 0.06f, 0.6f, 0.2f, 0.03f, Out(Red, RedDark, 0.015f)).Rect(0.6f, 0.1f, 0.68f, 0.12f, Paint.Solid(BrassDark)).Rect(0.6f, 0.15f, 0.68f, 0.17f, Paint.Solid(BrassDark))
            .Line(0.55f, 0.45f, 0.85f, 0.45f, 0.04f, TealDark).Polygon(Paint.Solid(TealDark), 0.84f, 0.53f, 0.84f, 0.37f, 0.96f, 0.45f);
        D("wire_on", 1.3f, 0.4f, 160)
            .Line(0.0f, 0.2f, 1.3f, 0.2f, 0.05f, Ink).RoundRect(1.08f, 0.13f, 1.24f, 0.27f, 0.03f, Out(Red, RedDark, 0.015f));
        // The Tesla coil, 0.9 x 1.8: a wooden base, a copper-wound tube and a brass ball on top.
        var coil = D("tesla_coil", 0.9f, 1.8f, 256)
            .RoundRect(0.05f, 0.0f, 0.85f, 0.2f, 0.04f, V(WoodEdge, WoodDark))
            .Rect(0.28f, 0.2f, 0.62f, 1.35f, Paint.Horizontal(BrassDark, WoodLight));
        for (int i = 0; i < 11; i++) coil.Line(0.28f, 0.28f + i * 0.1f, 0.62f, 0.3f + i * 0.1f, 0.02f, WoodEdge);
        coil.Ellipse(0.45f, 1.5f, 0.36f, 0.2f, Out(IronLight, IronDark, 0.03f)).Circle(0.45f, 1.62f, 0.12f, Out(BrassLight, BrassDark, 0.02f));

        // The wall plate with its two buttons' marks, 1.5 x 0.95.
        D("button_plate", 1.5f, 0.95f, 192)
            .RoundRect(0.02f, 0.02f, 1.48f, 0.93f, 0.08f, V(GreyDark, Grey).WithOutline(PlumEdge, 0.03f))
            .Text("L", 0.35f, 0.82f, 0.14f, Paper).Text("R", 1.15f, 0.82f, 0.14f, Paper);
        // Buttons: a red cap when off, a lit green one when on.
        D("wall_button", 1, 1, 128).Circle(0.5f, 0.5f, 0.46f, Out(IronDark, Ink, 0.04f)).Circle(0.5f, 0.5f, 0.33f, V(RedDark, Red));
        D("wall_button_on", 1, 1, 128).Circle(0.5f, 0.5f, 0.46f, Paint.Radial(Green, Green.WithAlpha(0)))
            .Circle(0.5f, 0.5f, 0.33f, V(GreenDark, Green).WithOutline(White.WithAlpha(0.6f), 0.03f));
        D("floor_button", 0.8f, 0.35f, 128).RoundRect(0.0f, 0.0f, 0.8f, 0.18f, 0.05f, Out(IronDark, Ink, 0.02f))
            .Ellipse(0.4f, 0.2f, 0.28f, 0.12f, V(RedDark, Red).WithOutline(Ink, 0.02f));
        D("floor_button_on", 0.8f, 0.35f, 128).RoundRect(0.0f, 0.0f, 0.8f, 0.18f, 0.05f, Out(IronDark, Ink, 0.02f))
            .Ellipse(0.4f, 0.2f, 0.3f, 0.13f, V(GreenDark, Green).WithOutline(White.WithAlpha(0.6f), 0.02f));
        // Lightning round the coil's ball, 1.4 x 1: zigzags out of the middle.
        var arcs = D("tesla_arcs", 1.4f, 1f, 192).Circle(0.7f, 0.35f, 0.3f, Paint.Radial(Sky.WithAlpha(0.7f), Sky.WithAlpha(0)));
        float[][] bolts =
        {
            new[] { 0.7f, 0.4f, 0.5f, 0.55f, 0.42f, 0.5f, 0.1f, 0.8f },
            new[] { 0.7f, 0.4f, 0.8f, 0.6f, 0.72f, 0.7f, 0.85f, 0.98f },
            new[] { 0.7f, 0.4f, 0.95f, 0.45f, 1.0f, 0.6f, 1.32f, 0.62f },
            new[] { 0.7f, 0.4f, 0.45f, 0.32f, 0.3f, 0.4f, 0.05f, 0.3f },
        };
        foreach (var b in bolts)
            for (int i = 0; i + 3 < b.Length; i += 2)
            {
                arcs.Line(b[i], b[i + 1], b[i + 2], b[i + 3], 0.05f, SkyDeep);
                arcs.Line(b[i], b[i + 1], b[i + 2], b[i + 3], 0.02f, White);
            }

        // The photo of the room at work, 5.2 x 3.9: lever down, fuse in, wire on the coil, every
        // button green, lightning on the coil.
        var p = D("photo_circuit", 5.2f, 3.9f, 512)
            .Rect(0, 0, 5.2f, 3.9f, Paint.Solid(Paper))
            .Rect(0.15f, 0.15f, 5.05f, 3.75f, V(WallDark, WallLight))
            .Rect(0.15f, 0.15f, 5.05f, 0.55f, V(FloorDark, FloorLight));
        p.RoundRect(0.35f, 2.3f, 1.2f, 3.1f, 0.05f, V(IronDark, Iron)).Circle(0.78f, 2.8f, 0.12f, Paint.Solid(BrassLight))
            .RoundRect(0.6f, 0.9f, 0.9f, 2.1f, 0.05f, Out(Iron, IronDark, 0.02f)).Line(0.75f, 1.25f, 0.95f, 1.05f, 0.06f, IronLight).Circle(0.95f, 1.05f, 0.1f, Paint.Solid(Red))
            .RoundRect(1.65f, 2.2f, 2.35f, 3.1f, 0.04f, V(GreyDark, GreyLight)).Rect(1.9f, 2.38f, 2.1f, 2.9f, Paint.Solid(BrassLight))
            .Line(2.35f, 2.65f, 3.75f, 2.65f, 0.05f, Ink)
            .Rect(3.75f, 2.0f, 4.15f, 3.1f, Paint.Horizontal(BrassDark, WoodLight)).Circle(3.95f, 3.25f, 0.14f, Paint.Solid(BrassLight))
            .Line(3.95f, 3.3f, 3.6f, 3.6f, 0.03f, SkyDeep).Line(3.95f, 3.3f, 4.35f, 3.58f, 0.03f, SkyDeep).Line(3.95f, 3.3f, 4.5f, 3.25f, 0.03f, SkyDeep)
            .RoundRect(1.55f, 1.1f, 2.55f, 1.7f, 0.05f, V(GreyDark, Grey))
            .Circle(1.8f, 1.38f, 0.16f, Paint.Solid(Green)).Circle(2.3f, 1.38f, 0.16f, Paint.Solid(Green))
            .Text("L", 1.8f, 1.6f, 0.08f, Paper).Text("R", 2.3f, 1.6f, 0.08f, Paper)
            .Ellipse(2.05f, 0.4f, 0.22f, 0.08f, Paint.Solid(Green))
            .Rect(3.6f, 0.4f, 4.7f, 1.8f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f));
    }
}

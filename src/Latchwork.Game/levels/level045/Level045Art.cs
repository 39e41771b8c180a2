using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The gardener's room: a clay pot, a sack of soil, a watering can, and what grows from a nut.
public static partial class SpriteArt
{
    static readonly Color Clay = Color.FromBytes(0xC8, 0x6A, 0x3E), ClayDark = Color.FromBytes(0x8E, 0x44, 0x26), ClayLight = Color.FromBytes(0xE0, 0x8C, 0x5C);
    static readonly Color Earth = Color.FromBytes(0x5A, 0x3A, 0x24), EarthLight = Color.FromBytes(0x7C, 0x55, 0x36);
    static readonly Color Shell = Color.FromBytes(0x9A, 0x6A, 0x3C), ShellDark = Color.FromBytes(0x62, 0x3F, 0x22), Kernel = Color.FromBytes(0xF3, 0xE1, 0xB0);
    static readonly Color Water = Color.FromBytes(0x5D, 0xB4, 0xE8), RedWater = Color.FromBytes(0xE0, 0x3A, 0x5A);

    static void Level045Art()
    {
        // An empty clay pot, its mouth open at the top; 1.1 x 1.0.
        D("clay_pot", 1.1f, 1.0f, 256)
            .Ellipse(0.55f, 0.04f, 0.42f, 0.05f, Paint.Solid(Shadow))
            .Polygon(V(ClayDark, Clay).WithOutline(ClayDark, 0.025f), 0.16f, 0.78f, 0.94f, 0.78f, 0.8f, 0.04f, 0.3f, 0.04f)
            .RoundRect(0.06f, 0.72f, 1.04f, 0.94f, 0.05f, V(Clay, ClayLight).WithOutline(ClayDark, 0.025f))
            .Ellipse(0.55f, 0.9f, 0.42f, 0.05f, Paint.Solid(ClayDark))
            .Line(0.3f, 0.6f, 0.36f, 0.12f, 0.03f, ClayLight.WithAlpha(0.6f));
        // The seed lying in the pot's mouth once planted; 0.3 x 0.18.
        D("seed_planted", 0.3f, 0.18f, 96).Ellipse(0.15f, 0.09f, 0.14f, 0.08f, Out(Kernel, ShellDark, 0.015f));
        // Soil filling the pot's mouth; 0.86 x 0.16.
        D("pot_soil", 0.86f, 0.16f, 128)
            .Ellipse(0.43f, 0.08f, 0.42f, 0.075f, V(Earth, EarthLight))
            .Circle(0.25f, 0.09f, 0.02f, Paint.Solid(Earth)).Circle(0.55f, 0.06f, 0.02f, Paint.Solid(Earth)).Circle(0.68f, 0.1f, 0.018f, Paint.Solid(Earth));
        // A tuft of young grass; 0.9 x 0.5.
        var g = D("grass_tuft", 0.9f, 0.5f, 160);
        for (int i = 0; i < 11; i++)
        {
            float x = 0.1f + i * 0.07f, lean = (i - 5) * 0.025f, h = 0.28f + (i * 37 % 19) / 100f;
            g.Polygon(V(LeafDark, i % 2 == 0 ? Leaf : Green), x - 0.035f, 0.02f, x + 0.035f, 0.02f, x + lean, h);
        }
        // The young tree: a trunk out of the pot and a round crown with a few red fruit; 2.2 x 2.9.
        var t = D("young_tree", 2.2f, 2.9f, 384)
            .Polygon(V(WoodEdge, WoodDark).WithOutline(WoodEdge, 0.02f), 1.0f, 0, 1.2f, 0, 1.16f, 1.5f, 1.04f, 1.5f)
            .Line(1.1f, 1.1f, 0.75f, 1.55f, 0.07f, WoodDark).Line(1.12f, 1.25f, 1.5f, 1.7f, 0.07f, WoodDark);
        (float x, float y, float r)[] crown = { (0.6f, 1.8f, 0.48f), (1.1f, 2.3f, 0.56f), (1.6f, 1.85f, 0.5f), (1.1f, 1.7f, 0.5f), (0.8f, 2.3f, 0.4f), (1.45f, 2.35f, 0.42f) };
        foreach (var c in crown) t.Circle(c.x, c.y, c.r + 0.03f, Paint.Solid(LeafDark));
        foreach (var c in crown) t.Circle(c.x, c.y, c.r, V(LeafDark, Leaf));
        foreach (var (x, y) in new[] { (0.55f, 1.65f), (1.0f, 2.45f), (1.55f, 1.7f), (1.35f, 2.2f), (0.85f, 1.95f) })
            t.Circle(x, y, 0.07f, Out(Red, RedDark, 0.015f)).Circle(x - 0.02f, y + 0.03f, 0.02f, Paint.Solid(White.WithAlpha(0.6f)));

        // A big nut: whole, with one cut across its shell, and split open with the kernel showing; 0.6 x 0.45.
        D("seed_whole", 0.6f, 0.45f, 160)
            .Ellipse(0.3f, 0.04f, 0.25f, 0.04f, Paint.Solid(Shadow))
            .Ellipse(0.3f, 0.23f, 0.27f, 0.19f, V(ShellDark, Shell).WithOutline(ShellDark, 0.02f))
            .Arc(0.3f, 0.1f, 0.24f, 55, 125, 0.015f, ShellDark).Arc(0.3f, 0.36f, 0.24f, 235, 305, 0.015f, ShellDark)
            .Polygon(Paint.Solid(ShellDark), 0.03f, 0.22f, 0.0f, 0.24f, 0.03f, 0.26f);
        D("seed_cut1", 0.6f, 0.45f, 160)
            .Ellipse(0.3f, 0.04f, 0.25f, 0.04f, Paint.Solid(Shadow))
            .Ellipse(0.3f, 0.23f, 0.27f, 0.19f, V(ShellDark, Shell).WithOutline(ShellDark, 0.02f))
            .Line(0.12f, 0.36f, 0.46f, 0.1f, 0.035f, Kernel).Line(0.12f, 0.36f, 0.46f, 0.1f, 0.012f, ShellDark);
        D("seed_cut2", 0.6f, 0.45f, 160)
            .Ellipse(0.3f, 0.04f, 0.27f, 0.04f, Paint.Solid(Shadow))
            .Ellipse(0.3f, 0.2f, 0.24f, 0.15f, V(ShellDark, Shell).WithOutline(ShellDark, 0.02f))
            .Ellipse(0.3f, 0.24f, 0.19f, 0.11f, Out(Kernel, ShellDark, 0.015f))
            .Polygon(Paint.Solid(LeafDark), 0.3f, 0.3f, 0.36f, 0.44f, 0.28f, 0.4f);

        // A kitchen knife lying along x, the point at the right; 1.0 x 0.26.
        D("knife", 1.0f, 0.26f, 192)
            .RoundRect(0.02f, 0.07f, 0.36f, 0.19f, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.015f))
            .Circle(0.12f, 0.13f, 0.02f, Paint.Solid(BrassLight)).Circle(0.26f, 0.13f, 0.02f, Paint.Solid(BrassLight))
            .Polygon(V(IronLight, White).WithOutline(IronDark, 0.015f), 0.36f, 0.06f, 0.98f, 0.13f, 0.94f, 0.2f, 0.36f, 0.21f)
            .Line(0.4f, 0.18f, 0.9f, 0.18f, 0.012f, White);
        // A little bottle of red plant food; 0.4 x 0.7.
        D("red_water", 0.4f, 0.7f, 160)
            .RoundRect(0.14f, 0.52f, 0.26f, 0.66f, 0.02f, Out(Wood, WoodEdge, 0.012f))
            .Rect(0.16f, 0.44f, 0.24f, 0.54f, Paint.Solid(White.WithAlpha(0.6f)))
            .RoundRect(0.04f, 0.02f, 0.36f, 0.46f, 0.08f, Out(White.WithAlpha(0.55f), GreyDark, 0.015f))
            .RoundRect(0.06f, 0.04f, 0.34f, 0.34f, 0.06f, V(RedDark, RedWater))
            .RoundRect(0.1f, 0.12f, 0.3f, 0.26f, 0.02f, Out(Paper, PaperEdge, 0.01f))
            .Polygon(Paint.Solid(Leaf), 0.2f, 0.15f, 0.26f, 0.22f, 0.2f, 0.24f, 0.14f, 0.22f);

        // A watering can with its spout to the left; 1.1 x 0.8.
        D("watering_can", 1.1f, 0.8f, 256)
            .Arc(0.68f, 0.5f, 0.24f, -10, 190, 0.05f, IronDark)
            .Polygon(V(Teal, TealLight).WithOutline(TealDark, 0.02f), 0.14f, 0.52f, 0.04f, 0.62f, 0.0f, 0.6f, 0.36f, 0.2f, 0.42f, 0.3f)
            .RoundRect(0.36f, 0.04f, 1.0f, 0.56f, 0.08f, V(TealDark, Teal).WithOutline(TealDark, 0.02f))
            .RoundRect(0.32f, 0.52f, 1.04f, 0.6f, 0.03f, Out(TealLight, TealDark, 0.015f))
            .Ellipse(0.03f, 0.62f, 0.06f, 0.04f, Out(TealLight, TealDark, 0.015f))
            .Line(0.46f, 0.14f, 0.46f, 0.46f, 0.03f, TealLight.WithAlpha(0.6f));
        // What runs from the spout: water, and the red water; 0.2 x 1.0, hanging from its top.
        Stream(D("water_stream", 0.2f, 1.0f, 192), Water);
        Stream(D("water_stream_red", 0.2f, 1.0f, 192), RedWater);
        // The glint of something good poured in; 0.8 x 0.8.
        var m = D("pour_glint", 0.8f, 0.8f, 128);
        foreach (var (x, y, r) in new[] { (0.4f, 0.45f, 0.2f), (0.15f, 0.2f, 0.1f), (0.65f, 0.7f, 0.12f), (0.68f, 0.2f, 0.08f) })
            m.Polygon(Paint.Solid(BrassLight), x, y + r, x + r * 0.25f, y + r * 0.25f, x + r, y, x + r * 0.25f, y - r * 0.25f, x, y - r, x - r * 0.25f, y - r * 0.25f, x - r, y, x - r * 0.25f, y + r * 0.25f);

        // A sack of potting soil, a sprout printed on it; 0.9 x 1.1.
        D("soil_bag", 0.9f, 1.1f, 256)
            .Ellipse(0.45f, 0.04f, 0.42f, 0.05f, Paint.Solid(Shadow))
            .Polygon(V(PaperEdge, Paper).WithOutline(WoodEdge, 0.02f), 0.06f, 0.04f, 0.84f, 0.04f, 0.88f, 0.86f, 0.74f, 0.98f, 0.16f, 0.98f, 0.02f, 0.86f)
            .Polygon(Out(Earth, WoodEdge, 0.015f), 0.16f, 0.98f, 0.74f, 0.98f, 0.66f, 1.08f, 0.24f, 1.08f)
            .Line(0.22f, 0.92f, 0.68f, 0.92f, 0.02f, WoodEdge)
            .Ellipse(0.45f, 0.28f, 0.26f, 0.08f, Paint.Solid(Earth))
            .Line(0.45f, 0.3f, 0.45f, 0.62f, 0.03f, LeafDark)
            .Ellipse(0.34f, 0.58f, 0.11f, 0.05f, Paint.Solid(Leaf)).Ellipse(0.56f, 0.66f, 0.11f, 0.05f, Paint.Solid(Leaf));

        // The same sack emptied: slumped, its top rolled down; 0.9 x 1.1.
        D("soil_bag_empty", 0.9f, 1.1f, 256)
            .Ellipse(0.45f, 0.04f, 0.44f, 0.05f, Paint.Solid(Shadow))
            .Polygon(V(PaperEdge, Paper).WithOutline(WoodEdge, 0.02f), 0.02f, 0.04f, 0.88f, 0.04f, 0.84f, 0.5f, 0.66f, 0.62f, 0.24f, 0.6f, 0.06f, 0.5f)
            .RoundRect(0.1f, 0.52f, 0.8f, 0.66f, 0.06f, Out(Paper, WoodEdge, 0.02f))
            .Ellipse(0.45f, 0.22f, 0.26f, 0.07f, Paint.Solid(Earth))
            .Line(0.45f, 0.24f, 0.45f, 0.44f, 0.03f, LeafDark)
            .Ellipse(0.36f, 0.42f, 0.09f, 0.04f, Paint.Solid(Leaf)).Ellipse(0.54f, 0.46f, 0.09f, 0.04f, Paint.Solid(Leaf));

        // A small writing desk with one drawer; 1.8 x 1.5, the top at the top.
        D("writing_desk", 1.8f, 1.5f, 256)
            .Rect(0.12f, 0, 0.28f, 1.3f, V(WoodEdge, WoodDark)).Rect(1.52f, 0, 1.68f, 1.3f, V(WoodEdge, WoodDark))
            .Rect(0.12f, 0.9f, 1.68f, 1.34f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.5f, 0.96f, 1.3f, 1.28f, 0.03f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.02f))
            .Circle(0.9f, 1.12f, 0.05f, Out(Brass, BrassDark, 0.015f))
            .RoundRect(0, 1.32f, 1.8f, 1.5f, 0.04f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f));
        // The drawer pulled out, seen from above; 4.6 x 3.0.
        D("drawer_inside", 4.6f, 3.0f, 384)
            .Rect(0.1f, 0, 4.6f, 2.9f, Paint.Solid(Shadow))
            .RoundRect(0, 0.1f, 4.5f, 3.0f, 0.1f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.2f, 0.3f, 4.3f, 2.8f, 0.06f, V(WoodEdge, WoodDark))
            .RoundRect(1.85f, 0.12f, 2.65f, 0.26f, 0.04f, Out(Brass, BrassDark, 0.02f));

        // The poster of how a tree grows: the nut cut twice, planted in soil, watered (grass),
        // then watered with red (the tree); 4.6 x 5.6.
        var p = D("grow_poster", 4.6f, 5.6f, 512)
            .Rect(0.1f, 0, 4.6f, 5.5f, Paint.Solid(Shadow))
            .Rect(0, 0.1f, 4.5f, 5.6f, Out(Paper, PaperEdge, 0.06f));
        for (int i = 0; i < 4; i++)
        {
            float x0 = i % 2 == 0 ? 0.2f : 2.35f, y0 = i < 2 ? 2.95f : 0.3f;
            p.RoundRect(x0, y0, x0 + 1.95f, y0 + 2.45f, 0.1f, Out(WallLight, WallLine, 0.03f))
             .Circle(x0 + 0.25f, y0 + 2.2f, 0.17f, Out(Teal, TealDark, 0.02f))
             .Text((i + 1).ToString(), x0 + 0.25f, y0 + 2.2f, 0.22f, White);
        }
        // 1: the nut and the knife, two cuts marked
        p.Ellipse(1.15f, 3.8f, 0.6f, 0.42f, V(ShellDark, Shell).WithOutline(ShellDark, 0.03f))
         .Line(0.75f, 4.15f, 1.55f, 3.45f, 0.06f, Kernel).Line(0.75f, 3.45f, 1.55f, 4.15f, 0.06f, Kernel)
         .Polygon(V(IronLight, White).WithOutline(IronDark, 0.02f), 0.55f, 4.6f, 1.55f, 4.75f, 1.5f, 4.85f, 0.55f, 4.85f)
         .RoundRect(0.3f, 4.62f, 0.6f, 4.84f, 0.05f, Out(Wood, WoodEdge, 0.02f))
         .Text("×2", 1.75f, 4.7f, 0.3f, Ink);
        // 2: the pot, the nut in it, soil poured from the sack
        PosterPot(p, 3.3f, 3.2f);
        p.Ellipse(3.3f, 4.0f, 0.18f, 0.1f, Out(Kernel, ShellDark, 0.015f))
         .Polygon(V(PaperEdge, Paper).WithOutline(WoodEdge, 0.02f), 3.7f, 4.4f, 4.3f, 4.8f, 4.05f, 5.15f, 3.5f, 4.75f)
         .Line(3.65f, 4.4f, 3.45f, 4.1f, 0.12f, Earth);
        // 3: the can with water, grass in the pot
        PosterPot(p, 1.15f, 0.55f);
        p.Polygon(V(LeafDark, Leaf), 0.85f, 1.36f, 1.45f, 1.36f, 1.3f, 1.7f, 1.15f, 1.45f, 1.0f, 1.7f);
        PosterCan(p, 1.55f, 1.95f, Water);
        // 4: the can with red water, a tree in the pot
        PosterPot(p, 3.3f, 0.55f);
        p.Line(3.3f, 1.35f, 3.3f, 1.9f, 0.1f, WoodDark)
         .Circle(3.3f, 2.1f, 0.42f, V(LeafDark, Leaf).WithOutline(LeafDark, 0.02f))
         .Circle(3.15f, 2.0f, 0.06f, Paint.Solid(Red)).Circle(3.45f, 2.2f, 0.06f, Paint.Solid(Red));
        PosterCan(p, 3.85f, 2.0f, RedWater);
        p.RoundRect(3.95f, 0.55f, 4.25f, 0.95f, 0.05f, V(RedDark, RedWater).WithOutline(GreyDark, 0.015f))
         .Rect(4.05f, 0.95f, 4.15f, 1.08f, Paint.Solid(Wood));
    }

    static void Stream(SpriteDrawing d, Color c)
    {
        d.RoundRect(0.06f, 0.1f, 0.14f, 1.0f, 0.04f, Paint.Solid(c.WithAlpha(0.75f)))
         .Line(0.09f, 0.2f, 0.09f, 0.95f, 0.015f, White.WithAlpha(0.6f));
        for (int i = 0; i < 4; i++) d.Circle(0.04f + (i % 2) * 0.12f, 0.05f + i * 0.06f, 0.03f, Paint.Solid(c));
    }

    // A pot on the poster, its foot at (cx, y).
    static void PosterPot(SpriteDrawing d, float cx, float y)
    {
        d.Polygon(V(ClayDark, Clay).WithOutline(ClayDark, 0.02f), cx - 0.4f, y + 0.7f, cx + 0.4f, y + 0.7f, cx + 0.28f, y, cx - 0.28f, y)
         .RoundRect(cx - 0.5f, y + 0.62f, cx + 0.5f, y + 0.82f, 0.04f, V(Clay, ClayLight).WithOutline(ClayDark, 0.02f))
         .Ellipse(cx, y + 0.8f, 0.42f, 0.06f, Paint.Solid(Earth));
    }

    // A small tilted can on the poster, pouring from its spout at (x, y).
    static void PosterCan(SpriteDrawing d, float x, float y, Color stream)
    {
        d.Line(x - 0.15f, y - 0.05f, x - 0.15f, y - 0.5f, 0.07f, stream)
         .Polygon(V(TealDark, Teal).WithOutline(TealDark, 0.02f), x, y + 0.2f, x + 0.5f, y + 0.55f, x + 0.75f, y + 0.2f, x + 0.25f, y - 0.15f)
         .Line(x + 0.05f, y + 0.05f, x - 0.15f, y - 0.05f, 0.06f, TealDark);
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The freezing room: the man in his thin shirt, his thought of a fire, the snow the window lets in.
public static partial class SpriteArt
{
    static readonly Color FrostSkin = Color.Lerp(Skin, Sky, 0.45f);
    static readonly Color SnowShade = Color.Lerp(Sky, White, 0.45f);

    static void Level050Art()
    {
        // The man, freezing: arms clutched round a thin shirt, chattering teeth, matches in his fist; 1.3 x 2.6.
        var cold = D("cold_man", 1.3f, 2.6f, 384);
        ManLegs(cold);
        cold.RoundRect(0.3f, 1.0f, 1.0f, 1.95f, 0.16f, V(SkyDeep, Sky).WithOutline(PlumEdge, 0.02f))
            .Line(0.65f, 1.05f, 0.65f, 1.9f, 0.015f, SkyDeep)
            .RoundRect(0.18f, 1.36f, 1.12f, 1.6f, 0.12f, V(TealDark, Teal).WithOutline(PlumEdge, 0.02f))
            .Line(0.62f, 1.38f, 0.66f, 1.58f, 0.02f, TealDark)
            .Circle(0.3f, 1.48f, 0.09f, Out(FrostSkin, SkinEdge, 0.015f))
            // the matches in his right fist
            .RoundRect(0.98f, 1.44f, 1.26f, 1.61f, 0.02f, Out(Red, RedDark, 0.015f))
            .Line(1.04f, 1.6f, 1.2f, 1.68f, 0.025f, WoodLight).Circle(1.21f, 1.68f, 0.025f, Paint.Solid(RedDark))
            .Circle(1.02f, 1.48f, 0.09f, Out(FrostSkin, SkinEdge, 0.015f));
        ManHead(cold, FrostSkin, warm: false);
        // frost on his hair and shoulders, and the shiver beside him
        for (int i = 0; i < 7; i++) cold.Circle(0.44f + (i * 37 % 44) / 100f, 2.38f + (i * 13 % 12) / 100f, 0.018f, Paint.Solid(White));
        cold.Circle(0.36f, 1.92f, 0.02f, Paint.Solid(White)).Circle(0.94f, 1.93f, 0.02f, Paint.Solid(White))
            .Arc(0.65f, 1.5f, 0.6f, 150, 210, 0.025f, SkyDeep).Arc(0.65f, 1.5f, 0.68f, 160, 200, 0.02f, SkyDeep)
            .Arc(0.65f, 1.5f, 0.6f, -30, 30, 0.025f, SkyDeep).Arc(0.65f, 1.5f, 0.68f, -20, 20, 0.02f, SkyDeep);

        // The same man wrapped in the tartan blanket, warming up; 1.3 x 2.6.
        var wrapped = D("cold_man_wrapped", 1.3f, 2.6f, 384);
        ManLegs(wrapped);
        wrapped.Polygon(V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.02f), 0.24f, 2.02f, 1.06f, 2.02f, 1.16f, 0.66f, 0.14f, 0.66f);
        for (int i = 0; i < 4; i++)
        {
            float y = 0.8f + i * 0.32f;
            wrapped.Line(0.17f, y, 1.13f, y, 0.04f, VelvetDark).Line(0.17f, y + 0.08f, 1.13f, y + 0.08f, 0.015f, Brass);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = 0.36f + i * 0.2f;
            wrapped.Line(x, 0.7f, x + 0.02f, 1.98f, 0.035f, VelvetDark.WithAlpha(0.7f));
        }
        wrapped.Polygon(Out(VelvetLight, VelvetDark, 0.015f), 0.5f, 2.02f, 0.8f, 2.02f, 0.72f, 1.6f, 0.58f, 1.6f)
            .Polygon(Paint.Solid(VelvetDark), 0.14f, 0.66f, 1.16f, 0.66f, 1.1f, 0.6f, 0.2f, 0.6f);
        for (int i = 0; i < 9; i++) wrapped.Line(0.2f + i * 0.11f, 0.62f, 0.2f + i * 0.11f, 0.54f, 0.02f, Velvet);
        ManHead(wrapped, Skin, warm: true);

        // A thought: a cloud with two little puffs trailing down to the right, to a head below; 1.9 x 1.6.
        var t = D("thought_bubble", 1.9f, 1.6f, 320);
        (float x, float y, float r)[] cloud =
        {
            (0.45f, 0.95f, 0.32f), (0.8f, 1.2f, 0.36f), (1.2f, 1.18f, 0.34f), (1.45f, 0.9f, 0.3f),
            (1.15f, 0.66f, 0.32f), (0.75f, 0.66f, 0.32f), (0.95f, 0.95f, 0.4f),
        };
        foreach (var c in cloud) t.Circle(c.x, c.y, c.r + 0.035f, Paint.Solid(Ink));
        foreach (var c in cloud) t.Circle(c.x, c.y, c.r, Paint.Solid(White));
        t.Circle(1.5f, 0.3f, 0.1f, Out(White, Ink, 0.03f)).Circle(1.72f, 0.1f, 0.065f, Out(White, Ink, 0.03f));
        // the logs the fire in it burns on
        t.RoundRect(0.66f, 0.48f, 1.24f, 0.6f, 0.05f, Out(Wood, WoodEdge, 0.015f))
         .Line(0.72f, 0.64f, 1.18f, 0.5f, 0.09f, WoodDark);

        // Snow blown in and heaped on the floor, flat where it lies, bluish in its hollows; 2.5 x 0.95.
        var s = D("snow_drift", 2.5f, 0.95f, 320)
            .Ellipse(1.25f, 0.1f, 1.24f, 0.1f, Paint.Solid(Shadow));
        (float x, float y, float rx, float ry)[] heap =
        {
            (0.5f, 0.3f, 0.45f, 0.26f), (1.0f, 0.42f, 0.5f, 0.4f), (1.6f, 0.38f, 0.5f, 0.34f), (2.08f, 0.28f, 0.38f, 0.22f),
        };
        foreach (var h in heap) s.Ellipse(h.x, h.y, h.rx + 0.025f, h.ry + 0.025f, Paint.Solid(Sky));
        s.RoundRect(0.0f, 0.08f, 2.5f, 0.36f, 0.12f, Paint.Solid(Sky));
        foreach (var h in heap) s.Ellipse(h.x, h.y, h.rx, h.ry, V(SnowShade, White));
        s.RoundRect(0.025f, 0.1f, 2.475f, 0.34f, 0.1f, V(SnowShade, White))
         .Ellipse(1.25f, 0.14f, 1.15f, 0.05f, Paint.Solid(SnowShade))
         .Arc(1.0f, 0.2f, 0.42f, 50, 130, 0.02f, SnowShade).Arc(1.62f, 0.18f, 0.4f, 55, 125, 0.02f, SnowShade);
        for (int i = 0; i < 12; i++) s.Circle(0.2f + (i * 53 % 210) / 100f, 0.22f + (i * 29 % 50) / 100f, 0.016f, Paint.Solid(Sky));

        // Firewood: three logs tied with string; 0.9 x 0.5.
        D("firewood", 0.9f, 0.5f, 192)
            .RoundRect(0.02f, 0.02f, 0.82f, 0.2f, 0.09f, V(WoodEdge, WoodDark).WithOutline(WoodEdge, 0.015f))
            .RoundRect(0.06f, 0.17f, 0.86f, 0.35f, 0.09f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.015f))
            .RoundRect(0.1f, 0.31f, 0.88f, 0.49f, 0.09f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.015f))
            .Circle(0.74f, 0.11f, 0.085f, Out(WoodLight, WoodEdge, 0.015f)).Circle(0.78f, 0.26f, 0.085f, Out(WoodLight, WoodEdge, 0.015f))
            .Circle(0.8f, 0.4f, 0.085f, Out(WoodLight, WoodEdge, 0.015f))
            .Line(0.3f, 0.02f, 0.3f, 0.49f, 0.03f, PaperEdge).Line(0.56f, 0.02f, 0.56f, 0.49f, 0.03f, PaperEdge);

        // The carpet lying flat on the floor, seen from above the boards; 1.2 x 0.42.
        D("carpet_flat", 1.2f, 0.42f, 192)
            .Polygon(Out(Velvet, VelvetDark, 0.02f), 0.14f, 0.04f, 1.18f, 0.04f, 1.06f, 0.38f, 0.02f, 0.38f)
            .Polygon(Paint.Line(Brass).WithOutline(Brass, 0.02f), 0.26f, 0.1f, 1.04f, 0.1f, 0.96f, 0.32f, 0.16f, 0.32f)
            .Polygon(Paint.Solid(BrassLight), 0.6f, 0.13f, 0.7f, 0.21f, 0.58f, 0.29f, 0.48f, 0.21f);
        // Rolled up for the bar; 1.0 x 0.36.
        D("carpet_roll", 1.0f, 0.36f, 192)
            .RoundRect(0.02f, 0.04f, 0.86f, 0.32f, 0.14f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.02f))
            .Line(0.25f, 0.05f, 0.25f, 0.31f, 0.03f, Brass).Line(0.6f, 0.05f, 0.6f, 0.31f, 0.03f, Brass)
            .Circle(0.84f, 0.18f, 0.14f, Out(VelvetLight, VelvetDark, 0.02f))
            .Arc(0.84f, 0.18f, 0.08f, 0, 300, 0.02f, VelvetDark).Arc(0.84f, 0.18f, 0.035f, 0, 300, 0.015f, VelvetDark);
        // Hung over the window on two nails, fringe at the foot; 1.8 x 2.0.
        var hung = D("carpet_on_window", 1.8f, 2.0f, 320)
            .Rect(0.1f, 0.12f, 1.8f, 1.92f, Paint.Solid(Shadow))
            .Rect(0.04f, 0.16f, 1.72f, 1.94f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.03f))
            .Rect(0.16f, 0.28f, 1.6f, 1.82f, Paint.Line(Brass).WithOutline(Brass, 0.03f))
            .Polygon(Out(BrassLight, BrassDark, 0.02f), 0.88f, 1.5f, 1.24f, 1.05f, 0.88f, 0.6f, 0.52f, 1.05f)
            .Polygon(Paint.Solid(VelvetDark), 0.88f, 1.3f, 1.06f, 1.05f, 0.88f, 0.8f, 0.7f, 1.05f)
            .Circle(0.2f, 1.86f, 0.05f, Out(IronLight, IronDark, 0.015f)).Circle(1.56f, 1.86f, 0.05f, Out(IronLight, IronDark, 0.015f));
        for (int i = 0; i < 16; i++) hung.Line(0.1f + i * 0.1f, 0.16f, 0.1f + i * 0.1f, 0.04f, 0.025f, Brass);

        // A tartan blanket, folded; 0.8 x 0.42.
        var b = D("blanket_folded", 0.8f, 0.42f, 192)
            .RoundRect(0.02f, 0.02f, 0.78f, 0.16f, 0.05f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.015f))
            .RoundRect(0.04f, 0.14f, 0.76f, 0.28f, 0.05f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.015f))
            .RoundRect(0.06f, 0.26f, 0.74f, 0.4f, 0.05f, V(Velvet, VelvetLight).WithOutline(VelvetDark, 0.015f));
        for (int i = 0; i < 5; i++) b.Line(0.14f + i * 0.14f, 0.03f, 0.14f + i * 0.14f, 0.39f, 0.025f, VelvetDark.WithAlpha(0.7f));
        b.Line(0.03f, 0.09f, 0.77f, 0.09f, 0.012f, Brass).Line(0.05f, 0.21f, 0.75f, 0.21f, 0.012f, Brass).Line(0.07f, 0.33f, 0.73f, 0.33f, 0.012f, Brass);

        // Icicles hanging from a ridge of snow; 1.6 x 0.45.
        var ic = D("icicles", 1.6f, 0.45f, 192);
        for (int i = 0; i < 9; i++)
        {
            float x = 0.1f + i * 0.175f, len = 0.16f + (i * 37 % 23) / 100f;
            ic.Polygon(V(Sky, White).WithOutline(SkyDeep, 0.012f), x - 0.05f, 0.38f, x + 0.05f, 0.38f, x, 0.38f - len);
        }
        ic.RoundRect(0, 0.34f, 1.6f, 0.45f, 0.05f, Out(White, SnowShade, 0.012f));

        // A window on a snowy night, its right casement swung wide into the room; 1.6 x 1.8.
        var win = D("open_window", 1.6f, 1.8f, 320)
            .Rect(0.06f, 0, 1.6f, 1.74f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 1.54f, 1.8f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.18f, 1.42f, 1.68f, V(SkyDeep, PlumEdge))
            .Rect(0.12f, 0.18f, 1.42f, 0.42f, Paint.Solid(White))
            .Polygon(Paint.Solid(White), 0.12f, 0.42f, 0.5f, 0.5f, 0.9f, 0.44f, 1.42f, 0.52f, 1.42f, 0.42f)
            // the left casement, shut
            .Rect(0.12f, 0.18f, 0.77f, 1.68f, Paint.Line(WoodDark).WithOutline(WoodDark, 0.05f))
            .Rect(0.16f, 0.22f, 0.73f, 1.64f, Paint.Solid(Sky.WithAlpha(0.25f)))
            .Line(0.12f, 0.93f, 0.77f, 0.93f, 0.05f, WoodDark)
            // the right one open: seen edge-on, swung out past the frame
            .Polygon(Out(Sky.WithAlpha(0.35f), WoodDark, 0.04f), 1.42f, 0.2f, 1.6f, 0.02f, 1.6f, 1.74f, 1.42f, 1.66f)
            .Rect(0, 0, 1.54f, 0.1f, V(WoodEdge, WoodLight));
        for (int i = 0; i < 12; i++) win.Circle(0.85f + (i * 37 % 52) / 100f, 0.5f + (i * 53 % 110) / 100f, 0.022f, Paint.Solid(White));
        // A warm glow round the flames; 1 x 1.
        D("hearth_glow", 1, 1, 128).Circle(0.5f, 0.5f, 0.5f, Paint.Radial(BrassLight.WithAlpha(0.8f), Brass.WithAlpha(0)));

        // The draught through the open pane, drawn in the cold blue of the snow; 1.2 x 0.7.
        D("draught", 1.2f, 0.7f, 160)
            .Arc(0.3f, 0.0f, 0.6f, 30, 95, 0.045f, SkyDeep.WithAlpha(0.8f))
            .Arc(0.55f, 0.15f, 0.45f, 35, 100, 0.035f, SkyDeep.WithAlpha(0.65f))
            .Arc(0.55f, -0.25f, 0.7f, 40, 80, 0.035f, SkyDeep.WithAlpha(0.55f));
    }

    // Shoes and trousers, the same under either picture of the man.
    static void ManLegs(SpriteDrawing d)
    {
        d.Ellipse(0.65f, 0.06f, 0.5f, 0.06f, Paint.Solid(Shadow))
         .RoundRect(0.36f, 0.12f, 0.62f, 1.1f, 0.04f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
         .RoundRect(0.68f, 0.12f, 0.94f, 1.1f, 0.04f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
         .RoundRect(0.28f, 0.03f, 0.62f, 0.15f, 0.05f, Out(Ink, PlumEdge, 0.015f))
         .RoundRect(0.68f, 0.03f, 1.02f, 0.15f, 0.05f, Out(Ink, PlumEdge, 0.015f));
    }

    // Neck and head; a cold face chatters under worried brows, a warm one smiles with pink cheeks.
    static void ManHead(SpriteDrawing d, Color skin, bool warm)
    {
        d.Rect(0.57f, 1.9f, 0.73f, 2.02f, Paint.Solid(skin))
         .Circle(0.65f, 2.24f, 0.27f, Out(skin, SkinEdge, 0.02f))
         .Polygon(Out(WoodDark, WoodEdge, 0.015f), 0.38f, 2.28f, 0.42f, 2.44f, 0.56f, 2.52f, 0.76f, 2.52f, 0.9f, 2.42f, 0.92f, 2.28f, 0.8f, 2.38f, 0.52f, 2.38f)
         .Circle(0.56f, 2.25f, 0.03f, Paint.Solid(Ink)).Circle(0.74f, 2.25f, 0.03f, Paint.Solid(Ink));
        if (warm)
        {
            d.Circle(0.49f, 2.14f, 0.05f, Paint.Solid(VelvetLight.WithAlpha(0.5f))).Circle(0.81f, 2.14f, 0.05f, Paint.Solid(VelvetLight.WithAlpha(0.5f)))
             .Arc(0.65f, 2.14f, 0.09f, 200, 340, 0.02f, Ink)
             .Line(0.5f, 2.32f, 0.6f, 2.33f, 0.015f, WoodEdge).Line(0.7f, 2.33f, 0.8f, 2.32f, 0.015f, WoodEdge);
        }
        else
        {
            d.Circle(0.65f, 2.17f, 0.035f, Paint.Solid(SkyDeep))
             .RoundRect(0.55f, 2.04f, 0.75f, 2.11f, 0.02f, Out(White, Ink, 0.012f))
             .Line(0.6f, 2.04f, 0.6f, 2.11f, 0.008f, Ink).Line(0.65f, 2.04f, 0.65f, 2.11f, 0.008f, Ink).Line(0.7f, 2.04f, 0.7f, 2.11f, 0.008f, Ink)
             .Line(0.49f, 2.3f, 0.6f, 2.34f, 0.015f, WoodEdge).Line(0.7f, 2.34f, 0.81f, 2.3f, 0.015f, WoodEdge);
        }
    }
}

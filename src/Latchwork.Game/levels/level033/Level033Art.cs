using System.Globalization;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The water room: the pipe and its taps, the two glass jugs, the basin, the glass lock by the door.
public static partial class SpriteArt
{
    static readonly Color s_level033Glass = IronLight.WithAlpha(0.9f), s_level033GlassFill = White.WithAlpha(0.16f);
    static readonly Color s_level033Water = SkyDeep.WithAlpha(0.92f), s_level033WaterTop = Sky.WithAlpha(0.92f);

    static void Level033Art()
    {
        // The pipe along the wall, with a bracket at each end and an elbow into the wall; 3.1 x 0.5.
        D("water_pipe", 3.1f, 0.5f, 256)
            .Rect(0.0f, 0.17f, 2.95f, 0.33f, V(IronDark, IronLight).WithOutline(IronDark, 0.015f))
            .RoundRect(2.85f, 0.17f, 3.05f, 0.5f, 0.04f, V(IronDark, IronLight).WithOutline(IronDark, 0.015f))
            .Rect(0.25f, 0.12f, 0.35f, 0.38f, Paint.Solid(IronDark)).Rect(2.45f, 0.12f, 2.55f, 0.38f, Paint.Solid(IronDark));

        // A tap under the pipe: its valve and the spout bending down; 0.5 x 0.55.
        D("water_tap", 0.5f, 0.55f, 128)
            .RoundRect(0.13f, 0.22f, 0.37f, 0.46f, 0.05f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.015f))
            .Rect(0.2f, 0.42f, 0.3f, 0.55f, V(BrassDark, Brass))
            .Polygon(Paint.Vertical(BrassDark, Brass).WithOutline(WoodEdge, 0.015f), 0.17f, 0.26f, 0.33f, 0.26f, 0.3f, 0.0f, 0.16f, 0.0f);
        // Its wheel, turned to let the water run; 1 x 1 shown 0.34 across.
        D("tap_handle", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.44f, Paint.Line(Velvet).WithOutline(Velvet, 0.12f))
            .Line(0.5f, 0.1f, 0.5f, 0.9f, 0.1f, VelvetDark).Line(0.1f, 0.5f, 0.9f, 0.5f, 0.1f, VelvetDark)
            .Circle(0.5f, 0.5f, 0.12f, Out(BrassLight, BrassDark, 0.04f));
        D("tap_stream", 0.12f, 1, 64)
            .RoundRect(0.02f, 0, 0.1f, 1, 0.03f, Paint.Horizontal(SkyDeep.WithAlpha(0.8f), Sky.WithAlpha(0.8f)));

        Level033Jug("jug_small", Level033Scene.SmallSize.X, Level033Scene.SmallSize.Y, Level033Scene.SmallLitres);
        Level033Jug("jug_big", Level033Scene.BigSize.X, Level033Scene.BigSize.Y, Level033Scene.BigLitres);
        D("jug_water", 1, 1, 64).Rect(0, 0, 1, 1, V(s_level033Water, s_level033WaterTop)).Rect(0, 0.94f, 1, 1, Paint.Solid(Sky));

        // The zinc basin on the floor, its drain showing; 1.9 x 0.95.
        var bs = Level033Scene.BasinSize;
        D("zinc_basin", bs.X, bs.Y, 192)
            .Ellipse(bs.X / 2, 0.06f, bs.X * 0.42f, 0.06f, Paint.Solid(Shadow))
            .Polygon(Paint.Vertical(IronDark, IronLight).WithOutline(IronDark, 0.02f), 0.25f, 0.06f, bs.X - 0.25f, 0.06f, bs.X - 0.04f, bs.Y - 0.16f, 0.04f, bs.Y - 0.16f)
            .Ellipse(bs.X / 2, bs.Y - 0.16f, bs.X / 2 - 0.04f, 0.13f, Out(GreyDark, IronDark, 0.03f))
            .Ellipse(bs.X / 2, bs.Y - 0.18f, 0.12f, 0.04f, Paint.Solid(PlumEdge))
            .Line(0.3f, 0.3f, bs.X - 0.3f, 0.3f, 0.025f, Iron).Line(0.2f, 0.5f, bs.X - 0.2f, 0.5f, 0.025f, Iron);
        D("water_splash", 1, 0.55f, 128)
            .Circle(0.2f, 0.3f, 0.05f, Paint.Solid(Sky)).Circle(0.35f, 0.45f, 0.06f, Paint.Solid(SkyDeep))
            .Circle(0.5f, 0.5f, 0.05f, Paint.Solid(Sky)).Circle(0.66f, 0.42f, 0.06f, Paint.Solid(SkyDeep)).Circle(0.82f, 0.28f, 0.05f, Paint.Solid(Sky))
            .Ellipse(0.5f, 0.08f, 0.4f, 0.07f, Paint.Solid(SkyDeep.WithAlpha(0.8f)));

        Level033GlassArt();
    }

    // A glass jug w x h, the handle on its right: marks for every litre on the left, its litres on a label.
    static void Level033Jug(string name, float w, float h, int litres)
    {
        float x0 = 0.06f, x1 = w - 0.22f, floor = Level033Scene.JugFloor, top = h - 0.04f;
        var d = D(name, w, h, 256)
            .Arc(x1 - 0.01f, h * 0.58f, h * 0.2f, -75, 75, 0.06f, s_level033Glass)
            .Polygon(Paint.Solid(s_level033GlassFill).WithOutline(s_level033Glass, 0.03f), x0, 0, x1, 0, x1, top, x0 + 0.1f, top, x0 - 0.05f, top + 0.03f, x0, top - 0.1f)
            .Rect(x0 + 0.02f, 0, x1 - 0.02f, floor, Paint.Solid(IronLight.WithAlpha(0.55f)))
            .Line(x0 + 0.09f, floor + 0.1f, x0 + 0.09f, top - 0.12f, 0.03f, White.WithAlpha(0.5f));
        for (int k = 1; k <= litres; k++)
        {
            float y = floor + k * Level033Scene.JugLitre;
            d.Line(x0 + 0.02f, y, x0 + (k == litres ? 0.2f : 0.13f), y, 0.02f, Ink.WithAlpha(0.75f));
        }
        // the label: its number of litres, big enough to read across the room
        float lx = (x0 + x1) / 2 + 0.05f, ly = floor + litres * Level033Scene.JugLitre * 0.55f;
        d.Circle(lx, ly, 0.17f, Out(Paper, PaperEdge, 0.02f))
            .Text(litres.ToString(CultureInfo.InvariantCulture), lx, ly, 0.24f, Ink);
    }

    static void Level033GlassArt()
    {
        const float litre = Level033Scene.GlassLitre, foot = 0.06f, tubeW = Level033Scene.GlassWidth;
        int marks = Level033Scene.GlassMarks, line = Level033Scene.LockLitres;
        float tubeH = marks * litre + 0.12f;
        // The brass foot the glass stands in; 1.0 x 0.5.
        D("glass_stand", 1.0f, 0.5f, 128)
            .RoundRect(0.05f, 0.02f, 0.95f, 0.2f, 0.05f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f))
            .Rect(0.15f, 0.18f, 0.85f, 0.5f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.02f));
        D("glass_back", tubeW, tubeH, 192)
            .RoundRect(0, 0, tubeW, tubeH, 0.06f, Paint.Solid(GreyLight.WithAlpha(0.45f)));
        // The front of the glass: its outline, a mark and a number for every litre on the right, and
        // the red line with its 4 on the left.
        float fw = tubeW + 0.8f, t0 = 0.4f, t1 = t0 + tubeW;
        var front = D("glass_front", fw, tubeH, 320)
            .RoundRect(t0, 0, t1, tubeH, 0.06f, Paint.Line(s_level033Glass).WithOutline(s_level033Glass, 0.03f))
            .Line(t0 + 0.08f, 0.12f, t0 + 0.08f, tubeH - 0.12f, 0.03f, White.WithAlpha(0.5f));
        for (int k = 1; k <= marks; k++)
        {
            float y = foot + k * litre;
            if (k == line) continue;
            front.Line(t1 - 0.14f, y, t1, y, 0.02f, Ink.WithAlpha(0.8f))
                .Text(k.ToString(CultureInfo.InvariantCulture), t1 + 0.14f, y, 0.15f, Ink);
        }
        float ry = foot + line * litre;
        front.Line(t0 - 0.06f, ry, t1 + 0.04f, ry, 0.05f, Red)
            .RoundRect(0.02f, ry - 0.17f, t0 - 0.06f, ry + 0.17f, 0.06f, Out(Red, RedDark, 0.02f))
            .Text(line.ToString(CultureInfo.InvariantCulture), (t0 - 0.04f) / 2, ry, 0.26f, White)
            .Text(line.ToString(CultureInfo.InvariantCulture), t1 + 0.14f, ry, 0.15f, RedDark);
        // The funnel on top; 1.0 x 0.55.
        D("glass_funnel", 1.0f, 0.55f, 128)
            .Polygon(Paint.Vertical(IronDark, IronLight).WithOutline(IronDark, 0.02f), 0.02f, 0.55f, 0.98f, 0.55f, 0.5f + tubeW / 2 - 0.06f, 0.12f, 0.5f + tubeW / 2 - 0.06f, 0, 0.5f - tubeW / 2 + 0.06f, 0, 0.5f - tubeW / 2 + 0.06f, 0.12f)
            .Ellipse(0.5f, 0.53f, 0.46f, 0.04f, Paint.Solid(GreyDark));
        D("lock_water", 1, 1, 64).Rect(0, 0, 1, 1, V(s_level033Water, s_level033WaterTop)).Rect(0, 0.96f, 1, 1, Paint.Solid(Sky));
        // The float that lifts the bolt; 0.36 x 0.16.
        D("glass_float", 0.36f, 0.16f, 64)
            .RoundRect(0.02f, 0.02f, 0.34f, 0.14f, 0.06f, Paint.Vertical(VelvetDark, VelvetLight).WithOutline(VelvetDark, 0.015f));
        // Water welling out of the funnel and running down both its sides; 1.12 x 0.9.
        D("glass_overflow", 1.12f, 0.9f, 160)
            .Ellipse(0.56f, 0.8f, 0.5f, 0.08f, Paint.Solid(s_level033WaterTop))
            .Polygon(Paint.Solid(s_level033Water), 0.04f, 0.8f, 0.14f, 0.8f, 0.12f, 0.1f, 0.06f, 0.05f)
            .Polygon(Paint.Solid(s_level033Water), 1.08f, 0.8f, 0.98f, 0.8f, 1.0f, 0.1f, 1.06f, 0.05f)
            .Circle(0.09f, 0.04f, 0.04f, Paint.Solid(Sky)).Circle(1.03f, 0.03f, 0.04f, Paint.Solid(Sky));
        // The bolt from the glass into the door.
        D("lock_bolt", 1, 0.22f, 128)
            .RoundRect(0, 0.05f, 1, 0.17f, 0.05f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.015f))
            .Rect(0.6f, 0.02f, 0.66f, 0.2f, Paint.Solid(BrassDark));
    }
}

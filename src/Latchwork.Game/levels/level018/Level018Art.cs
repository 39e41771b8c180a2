using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The coil room: transformer, gear, lever, fuses, wire, the Tesla coil, the buttons and the photo.
public static partial class SpriteArt
{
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
        // Soot where a fuse burnt out, 1 x 1.2 over the box: smoke stains over the box's lip and
        // round each contact, the brass blotched black.
        var soot = D("fuse_box_soot", 1f, 1.2f, 192);
        var burnt = Color.FromBytes(20, 16, 22, 255);
        soot.Ellipse(0.5f, 1.07f, 0.22f, 0.1f, Paint.Radial(burnt.WithAlpha(0.85f), burnt.WithAlpha(0)))
            .Ellipse(0.5f, 0.11f, 0.2f, 0.08f, Paint.Radial(burnt.WithAlpha(0.75f), burnt.WithAlpha(0)));
        foreach (float y in new[] { 0.89f, 0.29f })
        {
            soot.Ellipse(0.5f, y, 0.2f, 0.11f, Paint.Radial(Grey.WithAlpha(0.5f), Grey.WithAlpha(0)))
                .Rect(0.4f, y - 0.05f, 0.6f, y + 0.05f, Paint.Solid(BrassDark))
                .Ellipse(0.45f, y + 0.01f, 0.06f, 0.04f, Paint.Solid(burnt)).Ellipse(0.54f, y - 0.015f, 0.05f, 0.035f, Paint.Solid(burnt))
                .Ellipse(0.58f, y + 0.03f, 0.03f, 0.02f, Paint.Solid(burnt)).Ellipse(0.41f, y - 0.035f, 0.025f, 0.018f, Paint.Solid(burnt))
                .Ellipse(0.5f, y + 0.045f, 0.05f, 0.012f, Paint.Solid(burnt.WithAlpha(0.8f)));
        }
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

        // The photo of the room at work, 5.2 x 3.9: the lever's slot empty (its handle went to the
        // box), a fuse in, the wire on the coil, every button green, lightning on the coil.
        var p = D("photo_circuit", 5.2f, 3.9f, 512)
            .Rect(0, 0, 5.2f, 3.9f, Paint.Solid(Paper))
            .Rect(0.15f, 0.15f, 5.05f, 3.75f, V(WallDark, WallLight))
            .Rect(0.15f, 0.15f, 5.05f, 0.55f, V(FloorDark, FloorLight));
        p.RoundRect(0.35f, 2.3f, 1.2f, 3.1f, 0.05f, V(IronDark, Iron)).Circle(0.78f, 2.8f, 0.12f, Paint.Solid(BrassLight))
            .RoundRect(0.6f, 0.9f, 0.9f, 2.1f, 0.05f, Out(Iron, IronDark, 0.02f)).RoundRect(0.71f, 1.0f, 0.79f, 2.0f, 0.03f, Paint.Solid(Ink))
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

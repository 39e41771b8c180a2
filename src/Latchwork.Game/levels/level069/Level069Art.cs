using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The dial room: the lamp rail, a lamp lit and under its dark cover, the dial and its plate.
public static partial class SpriteArt
{
    static void Level069Art()
    {
        D("dial_lamp_rail", 3, 0.2f, 256).RoundRect(0, 0, 3, 0.2f, 0.06f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f));
        // A lamp 0.55 x 0.8: brass cap with its stem up to the rail, a glass bulb; lit it glows
        // pale so the digit on it reads, dark it is smoky glass.
        Lamp(D("dial_lamp_lit", 0.55f, 0.8f, 160), Paint.Radial(White, BrassLight).WithOutline(BrassDark, 0.02f));
        Lamp(D("dial_lamp_dark", 0.55f, 0.8f, 160), Paint.Radial(PlumLight, Plum).WithOutline(PlumEdge, 0.02f));
        // The filament warming behind the smoky glass: a glow over the dark lamp's bulb.
        D("dial_lamp_glow", 0.55f, 0.8f, 160)
            .Circle(0.275f, 0.28f, 0.26f, Paint.Radial(Brass.WithAlpha(0.9f), Brass.WithAlpha(0)))
            .Line(0.2f, 0.3f, 0.35f, 0.3f, 0.025f, BrassLight).Line(0.2f, 0.3f, 0.24f, 0.42f, 0.02f, BrassLight).Line(0.35f, 0.3f, 0.31f, 0.42f, 0.02f, BrassLight);
        // The plate behind the dial: a ring of ticks.
        var p = D("dial_ring_plate", 2, 2, 320).Circle(1, 1, 0.98f, Paint.Radial(IronLight, Iron).WithOutline(IronDark, 0.03f));
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12, c = MathF.Cos(a), s = MathF.Sin(a);
            p.Line(1 + c * 0.84f, 1 + s * 0.84f, 1 + c * 0.94f, 1 + s * 0.94f, i % 6 == 0 ? 0.05f : 0.025f, IronDark);
        }
        // The dial: a knurled teal knob with a grip bar and a brass pointer at its rim.
        var k = D("dial_knob", 2, 2, 320).Circle(1, 1, 0.97f, Paint.Radial(TealLight, TealDark).WithOutline(PlumEdge, 0.035f));
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8, c = MathF.Cos(a), s = MathF.Sin(a);
            k.Line(1 + c * 0.85f, 1 + s * 0.85f, 1 + c * 0.95f, 1 + s * 0.95f, 0.04f, TealDark);
        }
        k.RoundRect(0.3f, 0.86f, 1.7f, 1.14f, 0.12f, V(TealDark, Teal).WithOutline(PlumEdge, 0.025f))
         .Polygon(Out(Brass, BrassDark, 0.02f), 1.62f, 1, 1.9f, 0.88f, 1.9f, 1.12f)
         .Circle(1, 1, 0.12f, Paint.Solid(IronLight));
    }

    static void Lamp(SpriteDrawing d, Paint glass)
    {
        d.Rect(0.25f, 0.62f, 0.3f, 0.8f, Paint.Solid(BrassDark))
         .RoundRect(0.15f, 0.52f, 0.4f, 0.66f, 0.03f, Out(Brass, BrassDark, 0.015f))
         .Circle(0.275f, 0.28f, 0.27f, glass);
    }
}

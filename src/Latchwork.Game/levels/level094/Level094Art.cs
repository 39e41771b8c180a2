using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The colour wheel: its disc, four coloured sectors, the balls, the pin, the glass tube and the
// counter's plate (the colour marks on sectors and balls are the shared ones).
public static partial class SpriteArt
{
    // The wheel's colours in sector order: blue, pink, yellow, green.
    static readonly Color[] Level094Colors =
    {
        Color.FromBytes(0x3D, 0x7D, 0xD8), Color.FromBytes(0xE8, 0x6A, 0xAE), Color.FromBytes(0xF2, 0xC5, 0x3D), Color.FromBytes(0x4C, 0xB8, 0x5A),
    };
    static readonly Color[] Level094Darks =
    {
        Color.FromBytes(0x24, 0x4E, 0x92), Color.FromBytes(0xA3, 0x3C, 0x74), Color.FromBytes(0xB0, 0x86, 0x1C), Color.FromBytes(0x2D, 0x7A, 0x38),
    };
    static readonly string[] Level094Words = { "blue", "pink", "yellow", "green" };

    static void Level094Art()
    {
        // The disc under the sectors, iron-rimmed; 1 x 1 (stretched to the wheel).
        D("l094_wheel", 1, 1, 512)
            .Circle(0.5f, 0.5f, 0.495f, Paint.Radial(IronLight, IronDark).WithOutline(PlumEdge, 0.01f))
            .Circle(0.5f, 0.5f, 0.485f, Paint.Solid(Plum));
        // Each sector a quarter of the disc; quarter i spans 90i..90(i+1) degrees.
        for (int i = 0; i < 4; i++)
        {
            var d = D("l094_sector_" + Level094Words[i], 1, 1, 512);
            var pts = new List<Vector2> { new(0.5f, 0.5f) };
            for (int k = 0; k <= 9; k++)
            {
                float a = (i * 90 + k * 10) * MathF.PI / 180;
                pts.Add(new Vector2(0.5f + 0.478f * MathF.Cos(a), 0.5f + 0.478f * MathF.Sin(a)));
            }
            d.Polygon(Paint.Radial(Level094Colors[i], Level094Darks[i]).WithOutline(PlumEdge, 0.008f), pts.ToArray());
        }
        D("l094_hub", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.48f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.04f))
            .Circle(0.5f, 0.5f, 0.14f, Out(BrassDark, WoodEdge, 0.03f));
        // A glossy ball; 1 x 1.
        for (int i = 0; i < 4; i++)
            D("l094_ball_" + Level094Words[i], 1, 1, 128)
                .Circle(0.5f, 0.5f, 0.48f, Paint.Radial(Level094Colors[i], Level094Darks[i]).WithOutline(PlumEdge, 0.035f))
                .Circle(0.33f, 0.68f, 0.07f, Paint.Solid(White.WithAlpha(0.45f)));
        // The pin that holds a ball to the hub; 0.1 x 1.
        D("l094_pin", 0.1f, 1, 128).Rect(0.02f, 0, 0.08f, 1, Out(IronLight, IronDark, 0.012f));
        // A glass tube on a brass foot, open at the top; 1 x 6.
        D("l094_tube", 1, 6, 512)
            .RoundRect(0.1f, 0.25f, 0.9f, 6f, 0.06f, Paint.Horizontal(Sky.WithAlpha(0.35f), White.WithAlpha(0.15f)).WithOutline(IronLight.WithAlpha(0.8f), 0.03f))
            .Rect(0.2f, 0.6f, 0.27f, 5.7f, Paint.Solid(White.WithAlpha(0.35f)))
            .RoundRect(0f, 0f, 1f, 0.32f, 0.08f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.025f));
        // The counter's plate: a ball beside the number; 1.2 x 0.6.
        D("l094_plate", 1.2f, 0.6f, 128)
            .RoundRect(0.02f, 0.02f, 1.18f, 0.58f, 0.1f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.025f))
            .Circle(0.3f, 0.3f, 0.15f, Paint.Radial(IronLight, IronDark).WithOutline(PlumEdge, 0.015f));
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The smoky room: the open window behind its curtains and the curtains tied back, the standing
// fan and the air it pushes, the burning car and its flames, the fire extinguisher, and the smoke
// that lies on the floor and later hangs under the ceiling.
public static partial class SpriteArt
{
    static void Level076Art()
    {
        // An open window: the two casements swung back against the wall, sky and a cloud; 1.6 x 1.9.
        var win = D("smoky_window", 1.6f, 1.9f, 320)
            .Rect(0.06f, 0, 1.6f, 1.84f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 1.54f, 1.9f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.2f, 1.42f, 1.78f, V(Sky, SkyDeep))
            .Circle(0.5f, 1.25f, 0.16f, Paint.Solid(White.WithAlpha(0.9f)))
            .Circle(0.7f, 1.3f, 0.2f, Paint.Solid(White.WithAlpha(0.9f)))
            .Circle(0.9f, 1.24f, 0.14f, Paint.Solid(White.WithAlpha(0.9f)))
            .Polygon(Paint.Solid(LeafDark), 0.12f, 0.2f, 0.12f, 0.45f, 0.5f, 0.6f, 0.9f, 0.42f, 1.42f, 0.55f, 1.42f, 0.2f)
            .Rect(-0.03f, 0.06f, 1.57f, 0.2f, V(WoodEdge, WoodLight));
        // The casements, opened outwards, seen edge-on against the frame.
        win.Polygon(V(Sky.WithAlpha(0.6f), White.WithAlpha(0.5f)).WithOutline(WoodEdge, 0.025f), 0.12f, 0.2f, 0.36f, 0.32f, 0.36f, 1.66f, 0.12f, 1.78f)
            .Polygon(V(Sky.WithAlpha(0.6f), White.WithAlpha(0.5f)).WithOutline(WoodEdge, 0.025f), 1.42f, 0.2f, 1.18f, 0.32f, 1.18f, 1.66f, 1.42f, 1.78f);

        // A curtain drawn back and tied: a narrow bunch of velvet; 0.45 x 2.3.
        var tied = D("curtain_tied", 0.45f, 2.3f, 256);
        tied.Polygon(Paint.Horizontal(VelvetDark, VelvetLight), 0.05f, 2.3f, 0.42f, 2.3f, 0.3f, 1.2f, 0.42f, 0.05f, 0.02f, 0.05f, 0.14f, 1.2f)
            .Line(0.2f, 2.25f, 0.22f, 1.25f, 0.03f, VelvetDark).Line(0.22f, 1.15f, 0.18f, 0.1f, 0.03f, VelvetDark)
            .RoundRect(0.06f, 1.12f, 0.4f, 1.26f, 0.05f, Out(Brass, BrassDark, 0.015f));

        // The standing fan without its blades: a round foot, the pole, the motor behind the head;
        // 1.2 x 2.1, the head's centre at (0.6, 1.5).
        D("floor_fan", 1.2f, 2.1f, 320)
            .Ellipse(0.6f, 0.08f, 0.5f, 0.08f, Paint.Solid(Shadow))
            .Ellipse(0.6f, 0.12f, 0.42f, 0.1f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .RoundRect(0.55f, 0.14f, 0.65f, 1.2f, 0.04f, Paint.Horizontal(IronDark, IronLight).WithOutline(PlumEdge, 0.015f))
            .RoundRect(0.47f, 0.62f, 0.73f, 0.7f, 0.03f, Out(TealDark, PlumEdge, 0.012f))
            .Circle(0.6f, 1.5f, 0.56f, Paint.Radial(IronLight, Iron).WithOutline(IronDark, 0.03f))
            .Circle(0.6f, 1.5f, 0.5f, Paint.Solid(PlumEdge.WithAlpha(0.85f)));
        // Three blades round a hub; 1 x 1.
        var blades = D("floor_fan_blades", 1, 1, 192);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3, c = MathF.Cos(a), s = MathF.Sin(a);
            float c2 = MathF.Cos(a + 0.75f), s2 = MathF.Sin(a + 0.75f), c3 = MathF.Cos(a + 0.3f), s3 = MathF.Sin(a + 0.3f);
            blades.Polygon(Paint.Solid(SkyDeep).WithOutline(TealDark, 0.015f),
                0.5f + c * 0.08f, 0.5f + s * 0.08f, 0.5f + c * 0.44f, 0.5f + s * 0.44f, 0.5f + c3 * 0.46f, 0.5f + s3 * 0.46f, 0.5f + c2 * 0.3f, 0.5f + s2 * 0.3f);
        }
        blades.Circle(0.5f, 0.5f, 0.1f, Out(IronLight, IronDark, 0.02f));
        // The guard over the blades: rings and spokes, open between; 1 x 1.
        var grill = D("floor_fan_grill", 1, 1, 192)
            .Arc(0.5f, 0.5f, 0.47f, 0, 360, 0.03f, IronLight)
            .Arc(0.5f, 0.5f, 0.33f, 0, 360, 0.015f, IronLight.WithAlpha(0.8f))
            .Arc(0.5f, 0.5f, 0.19f, 0, 360, 0.015f, IronLight.WithAlpha(0.8f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            grill.Line(0.5f + MathF.Cos(a) * 0.1f, 0.5f + MathF.Sin(a) * 0.1f, 0.5f + MathF.Cos(a) * 0.47f, 0.5f + MathF.Sin(a) * 0.47f, 0.012f, IronLight.WithAlpha(0.8f));
        }
        grill.Circle(0.5f, 0.5f, 0.08f, Out(Iron, IronDark, 0.015f));

        // A stroke of moving air, thick in the middle and fading to both ends; 1.2 x 0.35.
        D("wind_streak", 1.2f, 0.35f, 160)
            .Arc(0.6f, -0.9f, 1.15f, 62, 118, 0.075f, White.WithAlpha(0.85f))
            .Arc(0.6f, -0.9f, 1.15f, 50, 62, 0.05f, White.WithAlpha(0.4f))
            .Arc(0.6f, -0.9f, 1.15f, 118, 130, 0.05f, White.WithAlpha(0.4f))
            .Arc(0.6f, -1.05f, 1.15f, 70, 110, 0.04f, White.WithAlpha(0.5f));

        // A small car, side on, blackened where it burns; 2.1 x 1.05.
        D("burning_car", 2.1f, 1.05f, 320)
            .Ellipse(1.05f, 0.07f, 1.02f, 0.07f, Paint.Solid(Shadow))
            .Polygon(V(SkyDeep, Sky).WithOutline(PlumEdge, 0.03f), 0.06f, 0.22f, 2.04f, 0.22f, 2.04f, 0.55f, 1.7f, 0.62f, 1.42f, 0.98f, 0.62f, 0.98f, 0.4f, 0.62f, 0.08f, 0.56f)
            .Polygon(V(PlumLight, Plum).WithOutline(PlumEdge, 0.02f), 0.52f, 0.62f, 0.7f, 0.9f, 1.0f, 0.9f, 1.0f, 0.62f)
            .Polygon(V(PlumLight, Plum).WithOutline(PlumEdge, 0.02f), 1.08f, 0.62f, 1.08f, 0.9f, 1.38f, 0.9f, 1.58f, 0.62f)
            .Ellipse(1.25f, 0.72f, 0.5f, 0.2f, Paint.Radial(Ink.WithAlpha(0.75f), Ink.WithAlpha(0)))
            .Ellipse(1.7f, 0.45f, 0.3f, 0.14f, Paint.Radial(Ink.WithAlpha(0.6f), Ink.WithAlpha(0)))
            .RoundRect(1.9f, 0.4f, 2.04f, 0.5f, 0.02f, Paint.Solid(BrassLight))
            .RoundRect(0.06f, 0.4f, 0.18f, 0.5f, 0.02f, Paint.Solid(Red))
            .Line(1.05f, 0.28f, 1.05f, 0.62f, 0.02f, PlumEdge)
            .Circle(0.5f, 0.22f, 0.2f, Out(IronDark, PlumEdge, 0.03f)).Circle(0.5f, 0.22f, 0.08f, Paint.Solid(IronLight))
            .Circle(1.62f, 0.22f, 0.2f, Out(IronDark, PlumEdge, 0.03f)).Circle(1.62f, 0.22f, 0.08f, Paint.Solid(IronLight));

        // The fire on the car: three flames side by side, the middle one tallest; 1.8 x 1.3.
        var fire = D("car_fire", 1.8f, 1.3f, 256);
        Flame(fire, 0.45f, 0.02f, 0.36f, 0.95f);
        Flame(fire, 1.35f, 0.02f, 0.34f, 0.85f);
        Flame(fire, 0.9f, 0.0f, 0.45f, 1.28f);

        // A red fire extinguisher with its black hose and a brass valve; 0.5 x 1.
        D("extinguisher", 0.5f, 1f, 192)
            .Ellipse(0.25f, 0.03f, 0.2f, 0.03f, Paint.Solid(Shadow))
            .RoundRect(0.08f, 0.02f, 0.42f, 0.8f, 0.12f, Paint.Horizontal(RedDark, VelvetLight).WithOutline(VelvetDark, 0.02f))
            .Rect(0.08f, 0.36f, 0.42f, 0.5f, Paint.Solid(Paper))
            .Rect(0.2f, 0.8f, 0.3f, 0.9f, Paint.Solid(Iron))
            .RoundRect(0.12f, 0.88f, 0.38f, 0.95f, 0.02f, Out(Brass, BrassDark, 0.01f))
            .Line(0.3f, 0.92f, 0.46f, 0.99f, 0.03f, IronDark)
            .Line(0.22f, 0.88f, 0.04f, 0.8f, 0.035f, Ink).Line(0.04f, 0.8f, 0.03f, 0.3f, 0.035f, Ink)
            .RoundRect(0.0f, 0.22f, 0.07f, 0.32f, 0.02f, Paint.Solid(Ink));

        // Smoke lying on the floor: thick and grey low down, with puffs along its top; 6.4 x 3.6.
        var bank = D("smoke_bank", 6.4f, 3.6f, 384)
            .Rect(0, 0, 6.4f, 3.1f, Paint.Solid(Grey))
            .Rect(0, 3.1f, 6.4f, 3.6f, V(Grey, GreyLight.WithAlpha(0)));
        for (int i = 0; i < 9; i++)
        {
            float x = 0.2f + i * 0.75f, y = 3.05f + (i % 3) * 0.1f, r = 0.42f + (i % 2) * 0.12f;
            bank.Circle(x, y, r, Paint.Radial(GreyLight.WithAlpha(0.9f), Grey.WithAlpha(0)));
        }
        for (int i = 0; i < 7; i++)
        {
            float x = 0.5f + i * 0.9f, y = 1.4f + (i % 2) * 0.6f;
            bank.Ellipse(x, y, 0.7f, 0.35f, Paint.Radial(GreyLight.WithAlpha(0.5f), Grey.WithAlpha(0)));
        }

        // The same smoke once the fan has lifted it: a grey layer under the ceiling; 6.4 x 2.2.
        var top = D("smoke_ceiling", 6.4f, 2.2f, 384)
            .Rect(0, 1.0f, 6.4f, 2.2f, Paint.Solid(Grey.WithAlpha(0.88f)))
            .Rect(0, 0.3f, 6.4f, 1.0f, V(GreyLight.WithAlpha(0), Grey.WithAlpha(0.88f)));
        for (int i = 0; i < 9; i++)
        {
            float x = 0.3f + i * 0.72f, y = 0.75f - (i % 3) * 0.12f, r = 0.38f + (i % 2) * 0.1f;
            top.Circle(x, y, r, Paint.Radial(GreyLight.WithAlpha(0.85f), Grey.WithAlpha(0)));
        }
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The sunlit room: the window, its rays and the patch they make on the floor, the mirror on its
// string, its dirt, the sign in the clean glass, the rag, the mirror fallen to the floor, its beam
// and the code the beam shows on the door.
public static partial class SpriteArt
{
    static void Level074Art()
    {
        var sun = BrassLight;
        // A window full of daylight, two panes over two; 1.2 x 1.5.
        var win = D("sun_window", 1.2f, 1.5f, 320)
            .Rect(0.05f, 0, 1.2f, 1.45f, Paint.Solid(Shadow))
            .Rect(0, 0.05f, 1.15f, 1.5f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.1f, 0.17f, 1.05f, 1.4f, V(sun, Sky))
            .Circle(0.78f, 1.1f, 0.16f, Paint.Radial(White, sun))
            .Line(0.575f, 0.17f, 0.575f, 1.4f, 0.06f, WoodDark).Line(0.1f, 0.8f, 1.05f, 0.8f, 0.06f, WoodDark)
            .Rect(-0.02f, 0.05f, 1.17f, 0.17f, V(WoodEdge, WoodLight));
        win.Polygon(Paint.Solid(White.WithAlpha(0.3f)), 0.14f, 0.86f, 0.3f, 0.86f, 0.14f, 1.1f);

        // The rays from the window's sill down to the floor, three beams between the mullion's
        // shadows, and the bright patch where they land; 3 x 5.6, sill at the top left.
        var rays = D("sun_rays", 3f, 5.6f, 384);
        for (int i = 0; i < 2; i++)
        {
            float x0 = 0.1f + i * 0.52f, x1 = x0 + 0.48f;
            rays.Polygon(V(sun.WithAlpha(0.55f), sun.WithAlpha(0.3f)), x0, 5.5f, x1, 5.5f, x1 + 1.75f, 0.3f, x0 + 1.75f, 0.3f);
        }
        rays.Ellipse(2.35f, 0.3f, 0.72f, 0.2f, Paint.Radial(White.WithAlpha(0.85f), sun.WithAlpha(0.25f)));

        // The mirror on its string: a wooden frame round clean glass with a sheen; 1 x 1.5, the
        // nail at the top, the glass from 0.14 to 1.11 high.
        D("mirror_hanging", 1f, 1.5f, 320)
            .Line(0.5f, 1.46f, 0.16f, 1.16f, 0.025f, WoodEdge).Line(0.5f, 1.46f, 0.84f, 1.16f, 0.025f, WoodEdge)
            .Circle(0.5f, 1.46f, 0.04f, Paint.Solid(IronDark))
            .RoundRect(0.08f, 0.02f, 0.98f, 1.22f, 0.1f, Paint.Solid(Shadow))
            .RoundRect(0.04f, 0.05f, 0.96f, 1.22f, 0.1f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.14f, 0.14f, 0.86f, 1.11f, 0.05f, V(SkyDeep, Sky).WithOutline(WoodEdge, 0.02f))
            .Polygon(Paint.Solid(White.WithAlpha(0.45f)), 0.2f, 0.75f, 0.5f, 1.06f, 0.64f, 1.06f, 0.2f, 0.6f)
            .Polygon(Paint.Solid(White.WithAlpha(0.3f)), 0.2f, 0.45f, 0.78f, 1.06f, 0.82f, 1.0f, 0.2f, 0.36f);
        // Grime over the glass: blotches thick enough that nothing shows through; 0.72 x 0.97.
        var dirt = D("mirror_dirt", 0.72f, 0.97f, 192).RoundRect(0, 0, 0.72f, 0.97f, 0.05f, Paint.Solid(GreyDark.WithAlpha(0.9f)));
        for (int i = 0; i < 9; i++)
            dirt.Ellipse(0.08f + (i * 37 % 60) / 100f, 0.1f + (i * 53 % 80) / 100f, 0.09f + (i % 3) * 0.03f, 0.06f + (i % 2) * 0.03f,
                Paint.Solid((i % 2 == 0 ? WoodEdge : Grey).WithAlpha(0.8f)));
        dirt.Line(0.1f, 0.2f, 0.6f, 0.8f, 0.03f, Grey.WithAlpha(0.6f)).Line(0.15f, 0.75f, 0.55f, 0.15f, 0.025f, WoodEdge.WithAlpha(0.6f));

        // What the clean glass shows, drawn in the film left by the rag: a phone shaken, and the
        // mirror going down; 0.7 x 0.95.
        var hint = D("mirror_hint", 0.7f, 0.95f, 192)
            .RoundRect(0.24f, 0.48f, 0.46f, 0.86f, 0.04f, Out(Paper.WithAlpha(0.9f), Ink, 0.025f))
            .Rect(0.27f, 0.54f, 0.43f, 0.8f, Paint.Solid(SkyDeep))
            .Circle(0.35f, 0.51f, 0.012f, Paint.Solid(Ink));
        hint.Arc(0.35f, 0.67f, 0.19f, 150, 210, 0.022f, Ink).Arc(0.35f, 0.67f, 0.26f, 155, 205, 0.022f, Ink)
            .Arc(0.35f, 0.67f, 0.19f, -30, 30, 0.022f, Ink).Arc(0.35f, 0.67f, 0.26f, -25, 25, 0.022f, Ink);
        hint.Line(0.35f, 0.4f, 0.35f, 0.16f, 0.04f, Red)
            .Polygon(Paint.Solid(Red), 0.23f, 0.2f, 0.47f, 0.2f, 0.35f, 0.05f);

        // A checked cloth, hung by one corner; 0.55 x 0.75.
        var rag = D("rag_cloth", 0.55f, 0.75f, 192)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.27f, 0.74f, 0.5f, 0.5f, 0.53f, 0.06f, 0.36f, 0.02f, 0.2f, 0.08f, 0.02f, 0.03f, 0.06f, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            float y = 0.12f + i * 0.14f;
            rag.Line(0.07f + i * 0.02f, y, 0.5f - i * 0.01f, y + 0.02f, 0.035f, SkyDeep.WithAlpha(0.8f));
        }
        rag.Line(0.18f, 0.1f, 0.22f, 0.6f, 0.035f, SkyDeep.WithAlpha(0.8f)).Line(0.38f, 0.06f, 0.36f, 0.62f, 0.035f, SkyDeep.WithAlpha(0.8f));
        // The peg it hangs from; 0.2 x 0.2.
        D("wall_peg", 0.2f, 0.2f, 64).Circle(0.1f, 0.1f, 0.08f, Out(WoodLight, WoodEdge, 0.02f));

        // The mirror fallen against the skirting, leaning back, its glass catching the sun; 1.1 x 0.6.
        D("mirror_floor", 1.1f, 0.6f, 256)
            .Ellipse(0.55f, 0.06f, 0.55f, 0.06f, Paint.Solid(Shadow))
            .Polygon(V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f), 0.02f, 0.04f, 1.08f, 0.04f, 0.98f, 0.58f, 0.12f, 0.58f)
            .Polygon(V(Sky, White), 0.12f, 0.1f, 0.98f, 0.1f, 0.9f, 0.51f, 0.2f, 0.51f)
            .Polygon(Paint.Solid(White.WithAlpha(0.7f)), 0.3f, 0.12f, 0.48f, 0.12f, 0.62f, 0.49f, 0.46f, 0.49f);

        // The beam the fallen mirror throws up onto the door: narrow at the glass, wide at the
        // door; 2.6 x 1.25, the glass at the bottom left.
        D("mirror_beam", 2.6f, 1.25f, 256)
            .Polygon(Paint.Horizontal(sun.WithAlpha(0.7f), sun.WithAlpha(0.35f)), 0.1f, 0.12f, 0.55f, 0.1f, 2.5f, 0.3f, 2.5f, 1.15f);

        // The code on the door, written so faintly that only sunlight shows it: a patch of light
        // with the digits in it; 1 x 0.62.
        D("door_code_light", 1f, 0.62f, 256)
            .Ellipse(0.5f, 0.31f, 0.5f, 0.31f, Paint.Radial(White.WithAlpha(0.95f), sun.WithAlpha(0.1f)))
            .Text(Level074Scene.Code, 0.5f, 0.3f, 0.3f, RedDark);
    }
}

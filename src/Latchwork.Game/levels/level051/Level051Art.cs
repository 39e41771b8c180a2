using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The mouse room: the mouse and its hole, the armchair and its cushion, the hat, the cage and its lid.
public static partial class SpriteArt
{
    static readonly Color EarPink = Color.Lerp(Skin, Red, 0.35f);

    static void Level051Art()
    {
        // The mouse side on, 0.62 x 0.36, facing right or left.
        MouseSide(D("mouse_right", 0.62f, 0.36f, 160), 0, 0, 1, right: true);
        MouseSide(D("mouse_left", 0.62f, 0.36f, 160), 0, 0, 1, right: false);

        // Its head peeking out of the hole, 0.44 x 0.36.
        D("mouse_peeking", 0.44f, 0.36f, 128)
            .Circle(0.1f, 0.26f, 0.08f, Out(Grey, GreyDark, 0.015f)).Circle(0.1f, 0.26f, 0.045f, Paint.Solid(EarPink))
            .Circle(0.34f, 0.26f, 0.08f, Out(Grey, GreyDark, 0.015f)).Circle(0.34f, 0.26f, 0.045f, Paint.Solid(EarPink))
            .Ellipse(0.22f, 0.14f, 0.14f, 0.12f, Out(Grey, GreyDark, 0.015f))
            .Circle(0.16f, 0.17f, 0.022f, Paint.Solid(Ink)).Circle(0.28f, 0.17f, 0.022f, Paint.Solid(Ink))
            .Circle(0.165f, 0.178f, 0.007f, Paint.Solid(White)).Circle(0.285f, 0.178f, 0.007f, Paint.Solid(White))
            .Circle(0.22f, 0.08f, 0.025f, Paint.Solid(EarPink))
            .Line(0.2f, 0.08f, 0.02f, 0.11f, 0.006f, GreyDark).Line(0.2f, 0.07f, 0.03f, 0.04f, 0.006f, GreyDark)
            .Line(0.24f, 0.08f, 0.42f, 0.11f, 0.006f, GreyDark).Line(0.24f, 0.07f, 0.41f, 0.04f, 0.006f, GreyDark);

        // The hole in the skirting, 0.55 x 0.48: an arch of dark; the second one has two eyes shining in it.
        HoleArch(D("mouse_hole", 0.55f, 0.48f, 128));
        HoleArch(D("mouse_hole_eyes", 0.55f, 0.48f, 128))
            .Circle(0.21f, 0.16f, 0.025f, Paint.Solid(BrassLight)).Circle(0.34f, 0.16f, 0.025f, Paint.Solid(BrassLight))
            .Circle(0.21f, 0.16f, 0.01f, Paint.Solid(Ink)).Circle(0.34f, 0.16f, 0.01f, Paint.Solid(Ink));

        // An armchair in green velvet, 1.8 x 2.1, the seat at about 0.8 of its height from the floor.
        D("armchair", 1.8f, 2.1f, 320)
            .Rect(0.2f, 0, 0.32f, 0.25f, Paint.Solid(WoodEdge)).Rect(1.48f, 0, 1.6f, 0.25f, Paint.Solid(WoodEdge))
            .RoundRect(0.22f, 0.7f, 1.58f, 2.05f, 0.3f, V(TealDark, Teal).WithOutline(PlumEdge, 0.025f))
            .Line(0.9f, 1.0f, 0.9f, 1.9f, 0.02f, TealDark)
            .RoundRect(0.1f, 0.22f, 1.7f, 0.85f, 0.14f, V(TealDark, TealLight).WithOutline(PlumEdge, 0.025f))
            .RoundRect(0, 0.22f, 0.36f, 1.3f, 0.16f, V(TealDark, Teal).WithOutline(PlumEdge, 0.025f))
            .RoundRect(1.44f, 0.22f, 1.8f, 1.3f, 0.16f, V(TealDark, Teal).WithOutline(PlumEdge, 0.025f));

        // A fat cushion with a tassel at each corner, 0.95 x 0.72.
        D("cushion", 0.95f, 0.72f, 192)
            .RoundRect(0.08f, 0.08f, 0.87f, 0.64f, 0.2f, V(RedDark, Red).WithOutline(RedDark, 0.025f))
            .Line(0.2f, 0.2f, 0.75f, 0.52f, 0.015f, RedDark.WithAlpha(0.6f)).Line(0.2f, 0.52f, 0.75f, 0.2f, 0.015f, RedDark.WithAlpha(0.6f))
            .Circle(0.475f, 0.36f, 0.04f, Out(BrassLight, BrassDark, 0.01f))
            .Circle(0.08f, 0.08f, 0.045f, Paint.Solid(Brass)).Circle(0.87f, 0.08f, 0.045f, Paint.Solid(Brass))
            .Circle(0.08f, 0.64f, 0.045f, Paint.Solid(Brass)).Circle(0.87f, 0.64f, 0.045f, Paint.Solid(Brass));

        // The cage's domed lid with its ring, 0.8 x 0.42.
        CageLid(D("cage_lid", 0.8f, 0.42f, 160), 0, 0, 1);

        // A brown bowler hat, 0.95 x 0.55.
        HatShape(D("hat", 0.95f, 0.55f, 160), 0, 0, 1);

        // The hat upside down on the floor over the mouse, its tail sticking out; 0.9 x 0.55.
        var caught = D("hat_with_mouse", 0.9f, 0.55f, 160);
        caught.Line(0.2f, 0.06f, 0.05f, 0.1f, 0.02f, EarPink).Line(0.05f, 0.1f, 0.02f, 0.2f, 0.02f, EarPink);
        HatShape(caught, 0.05f, 0.0f, 0.9f);

        // The open cage: base, bars, no lid; 1.1 x 1.3.
        CageShape(D("cage_open", 1.1f, 1.3f, 256), 0, 0, 1, mouse: false);

        // The closed cage, lid on and the mouse inside; 1.1 x 1.7 (the lid above the 1.3 of the cage).
        var full = D("cage_with_mouse", 1.1f, 1.7f, 320);
        CageShape(full, 0, 0, 1, mouse: true);
        CageLid(full, 0.15f, 1.28f, 1);

        // The picture over the cage: a hat falls over a mouse, and the two go into the cage; 1.5 x 1.1.
        var clue = D("mouse_clue", 1.5f, 1.1f, 256);
        clue.RoundRect(0, 0, 1.5f, 1.1f, 0.04f, Out(WoodLight, WoodEdge, 0.03f))
            .RoundRect(0.08f, 0.08f, 1.42f, 1.02f, 0.02f, Paint.Solid(Paper));
        MouseSide(clue, 0.14f, 0.2f, 0.55f, right: true);
        HatShape(clue, 0.14f, 0.52f, 0.38f);
        clue.Line(0.34f, 0.5f, 0.34f, 0.43f, 0.02f, Ink).Polygon(Paint.Solid(Ink), 0.3f, 0.44f, 0.38f, 0.44f, 0.34f, 0.39f);
        clue.Line(0.6f, 0.55f, 0.86f, 0.55f, 0.035f, Ink).Polygon(Paint.Solid(Ink), 0.84f, 0.63f, 0.96f, 0.55f, 0.84f, 0.47f);
        CageShape(clue, 1.0f, 0.16f, 0.36f, mouse: true);
        CageLid(clue, 1.054f, 0.62f, 0.36f);
    }

    static SpriteDrawing MouseSide(SpriteDrawing d, float ox, float oy, float s, bool right)
    {
        float X(float x) => ox + s * (right ? x : 0.62f - x);
        float Y(float y) => oy + s * y;
        float R(float r) => r * s;
        d.Line(X(0.14f), Y(0.1f), X(0.05f), Y(0.14f), R(0.018f), EarPink).Line(X(0.05f), Y(0.14f), X(0.01f), Y(0.26f), R(0.016f), EarPink)
            .Ellipse(X(0.22f), Y(0.04f), R(0.04f), R(0.025f), Paint.Solid(EarPink)).Ellipse(X(0.42f), Y(0.04f), R(0.04f), R(0.025f), Paint.Solid(EarPink))
            .Ellipse(X(0.3f), Y(0.15f), R(0.19f), R(0.12f), Out(Grey, GreyDark, R(0.015f)))
            .Ellipse(X(0.5f), Y(0.16f), R(0.1f), R(0.08f), Out(Grey, GreyDark, R(0.015f)))
            .Circle(X(0.61f), Y(0.15f), R(0.02f), Paint.Solid(EarPink))
            .Circle(X(0.44f), Y(0.27f), R(0.065f), Out(Grey, GreyDark, R(0.012f))).Circle(X(0.44f), Y(0.27f), R(0.035f), Paint.Solid(EarPink))
            .Circle(X(0.53f), Y(0.19f), R(0.018f), Paint.Solid(Ink))
            .Line(X(0.57f), Y(0.15f), X(0.62f), Y(0.2f), R(0.005f), GreyDark).Line(X(0.57f), Y(0.14f), X(0.62f), Y(0.1f), R(0.005f), GreyDark);
        return d;
    }

    static SpriteDrawing HoleArch(SpriteDrawing d) =>
        d.Polygon(Out(Shadow, WoodEdge, 0.02f), 0.04f, 0, 0.04f, 0.24f, 0.1f, 0.38f, 0.2f, 0.45f, 0.35f, 0.45f, 0.45f, 0.38f, 0.51f, 0.24f, 0.51f, 0)
            .Rect(0.1f, 0, 0.45f, 0.05f, Paint.Solid(Ink));

    static void HatShape(SpriteDrawing d, float ox, float oy, float s)
    {
        float X(float x) => ox + s * x;
        float Y(float y) => oy + s * y;
        d.Ellipse(X(0.475f), Y(0.1f), s * 0.46f, s * 0.08f, V(WoodEdge, WoodDark).WithOutline(Ink, s * 0.015f))
            .Polygon(V(WoodEdge, WoodDark).WithOutline(Ink, s * 0.015f), X(0.2f), Y(0.1f), X(0.22f), Y(0.38f), X(0.3f), Y(0.5f), X(0.65f), Y(0.5f), X(0.73f), Y(0.38f), X(0.75f), Y(0.1f))
            .Rect(X(0.21f), Y(0.13f), X(0.74f), Y(0.21f), Paint.Solid(Ink));
    }

    static void CageLid(SpriteDrawing d, float ox, float oy, float s)
    {
        float X(float x) => ox + s * x;
        float Y(float y) => oy + s * y;
        d.Circle(X(0.4f), Y(0.36f), s * 0.05f, Paint.Outlined(Color.Clear, BrassDark, s * 0.025f))
            .Polygon(V(BrassDark, BrassLight).WithOutline(BrassDark, s * 0.015f), X(0.02f), Y(0.02f), X(0.12f), Y(0.2f), X(0.3f), Y(0.3f), X(0.5f), Y(0.3f), X(0.68f), Y(0.2f), X(0.78f), Y(0.02f))
            .Line(X(0.4f), Y(0.02f), X(0.4f), Y(0.3f), s * 0.012f, BrassDark).Line(X(0.22f), Y(0.02f), X(0.26f), Y(0.26f), s * 0.012f, BrassDark)
            .Line(X(0.58f), Y(0.02f), X(0.54f), Y(0.26f), s * 0.012f, BrassDark);
    }

    static void CageShape(SpriteDrawing d, float ox, float oy, float s, bool mouse)
    {
        float X(float x) => ox + s * x;
        float Y(float y) => oy + s * y;
        if (mouse) MouseSide(d, X(0.24f), Y(0.18f), s, right: true);
        for (int i = 0; i < 8; i++)
        {
            float x = 0.16f + i * 0.111f;
            d.Line(X(x), Y(0.16f), X(x), Y(1.28f), s * 0.02f, Brass);
        }
        d.Line(X(0.14f), Y(1.27f), X(0.96f), Y(1.27f), s * 0.03f, BrassDark)
            .Line(X(0.14f), Y(0.72f), X(0.96f), Y(0.72f), s * 0.02f, BrassDark)
            .RoundRect(X(0.04f), Y(0.0f), X(1.06f), Y(0.18f), s * 0.04f, V(BrassDark, Brass).WithOutline(BrassDark, s * 0.015f));
    }
}

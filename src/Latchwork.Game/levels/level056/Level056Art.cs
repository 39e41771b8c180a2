using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The dusty room: the drift of dust on the floor, the bucket of soapy water with and without its mop.
public static partial class SpriteArt
{
    static void Level056Art()
    {
        // 2.7 x 0.95: soft grey heaps, thickest in the middle where the key lies, with fluff on top.
        var dust = D("dust_drift", 2.7f, 0.95f, 256)
            .Ellipse(1.35f, 0.42f, 1.34f, 0.4f, Paint.Radial(GreyLight.WithAlpha(0.95f), GreyLight.WithAlpha(0)))
            .Ellipse(1.4f, 0.45f, 1.0f, 0.34f, Paint.Solid(GreyLight))
            .Ellipse(0.8f, 0.42f, 0.55f, 0.28f, Paint.Solid(Grey.WithAlpha(0.9f)))
            .Ellipse(1.75f, 0.5f, 0.62f, 0.3f, Paint.Solid(Grey.WithAlpha(0.85f)))
            .Ellipse(1.3f, 0.55f, 0.45f, 0.22f, Paint.Solid(GreyLight));
        float[] fluff = { 0.45f, 0.5f, 0.9f, 0.66f, 1.2f, 0.72f, 1.62f, 0.74f, 2.0f, 0.62f, 2.3f, 0.46f, 1.05f, 0.3f, 1.9f, 0.3f };
        for (int i = 0; i < fluff.Length; i += 2)
            dust.Line(fluff[i] - 0.07f, fluff[i + 1], fluff[i] + 0.06f, fluff[i + 1] + 0.04f, 0.025f, GreyDark);

        // 0.8 x 0.85: an iron pail, its handle up, brimming with suds.
        SudsBucket(D("suds_bucket", 0.8f, 0.85f, 192), false);
        // 0.8 x 1.7: the same pail with the mop standing in it, its handle leaning out to the right.
        SudsBucket(D("mop_bucket", 0.8f, 1.7f, 256), true);
    }

    static void SudsBucket(SpriteDrawing d, bool mop)
    {
        d.Arc(0.4f, 0.55f, 0.34f, 0, 180, 0.03f, IronDark);
        if (mop)
            d.Line(0.36f, 0.55f, 0.62f, 1.66f, 0.075f, WoodEdge).Line(0.36f, 0.55f, 0.62f, 1.66f, 0.045f, WoodLight)
             .Polygon(Out(Teal, TealDark, 0.02f), 0.27f, 0.58f, 0.47f, 0.54f, 0.49f, 0.64f, 0.29f, 0.68f);
        d.Polygon(V(IronDark, IronLight).WithOutline(IronDark, 0.025f), 0.12f, 0.02f, 0.68f, 0.02f, 0.76f, 0.58f, 0.04f, 0.58f)
            .Rect(0.09f, 0.22f, 0.71f, 0.26f, Paint.Solid(IronDark))
            .Ellipse(0.4f, 0.6f, 0.37f, 0.07f, Paint.Solid(SkyDeep))
            .Circle(0.22f, 0.64f, 0.09f, Paint.Solid(White))
            .Circle(0.38f, 0.68f, 0.11f, Paint.Solid(White))
            .Circle(0.56f, 0.65f, 0.09f, Paint.Solid(White))
            .Circle(0.47f, 0.76f, 0.06f, Paint.Solid(Sky));
    }
}

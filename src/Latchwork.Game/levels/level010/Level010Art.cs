using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The music room: the broom, lit and not, the spider and the grand piano.
public static partial class SpriteArt
{
    static void Level010Art()
    {
        // The broom, head up as it leans in the corner, 0.6 x 2.4: handle, binding, golden straw.
        Broom(D("broom", 0.6f, 2.4f, 512));
        // Lit: the same broom with its straw ablaze.
        var lit = Broom(D("broom_lit", 0.6f, 2.4f, 512));
        Flame(lit, 0.3f, 1.55f, 0.36f, 0.8f);
        // The spider on its thread, 0.8 x 2.4: the thread from the top, the body at the bottom.
        var s = D("spider", 0.8f, 2.4f, 256).Line(0.4f, 2.4f, 0.4f, 0.5f, 0.015f, GreyLight);
        for (int i = 0; i < 4; i++)
        {
            float y = 0.5f - i * 0.07f, spread = 0.2f + i * 0.04f;
            s.Line(0.4f, 0.32f, 0.4f - spread, y + 0.06f, 0.03f, Ink).Line(0.4f - spread, y + 0.06f, 0.4f - spread - 0.1f, y - 0.12f, 0.03f, Ink)
             .Line(0.4f, 0.32f, 0.4f + spread, y + 0.06f, 0.03f, Ink).Line(0.4f + spread, y + 0.06f, 0.4f + spread + 0.1f, y - 0.12f, 0.03f, Ink);
        }
        s.Ellipse(0.4f, 0.28f, 0.15f, 0.17f, Paint.Radial(PlumLight, Ink))
            .Circle(0.4f, 0.45f, 0.09f, Paint.Solid(Ink))
            .Circle(0.36f, 0.47f, 0.03f, Paint.Solid(White)).Circle(0.44f, 0.47f, 0.03f, Paint.Solid(White))
            .Circle(0.36f, 0.47f, 0.012f, Paint.Solid(Ink)).Circle(0.44f, 0.47f, 0.012f, Paint.Solid(Ink));
        // A grand piano from the side, 2.4 x 1.7: black case with a rounded tail, the lid propped up
        // over it, a music stand, the keyboard at the front, three legs on brass castors.
        var piano = D("grand_piano", 2.4f, 1.7f, 384)
            .Rect(0.2f, 0.04f, 0.32f, 0.8f, V(Ink, PlumLight)).Rect(1.2f, 0.04f, 1.32f, 0.8f, V(Ink, PlumLight)).Rect(2.02f, 0.04f, 2.14f, 0.8f, V(Ink, PlumLight))
            .Circle(0.26f, 0.04f, 0.05f, Paint.Solid(Brass)).Circle(1.26f, 0.04f, 0.05f, Paint.Solid(Brass)).Circle(2.08f, 0.04f, 0.05f, Paint.Solid(Brass))
            .Line(1.5f, 1.1f, 1.62f, 1.5f, 0.035f, PlumLight)
            .Polygon(V(PlumEdge, PlumLight).WithOutline(PlumEdge, 0.025f), 0.42f, 1.1f, 2.34f, 1.58f, 2.3f, 1.66f, 0.4f, 1.16f)
            .RoundRect(0.48f, 1.08f, 0.86f, 1.36f, 0.03f, Out(Plum, PlumEdge, 0.02f))
            .RoundRect(0.04f, 0.72f, 2.36f, 1.1f, 0.17f, V(Ink, PlumLight).WithOutline(PlumEdge, 0.03f))
            .Rect(0.1f, 0.98f, 2.2f, 1.02f, Paint.Solid(White.WithAlpha(0.25f)))
            .Rect(0.0f, 0.84f, 0.5f, 0.98f, Out(White, GreyDark, 0.012f));
        for (int k = 0; k < 6; k++) piano.Rect(0.05f + k * 0.08f, 0.91f, 0.09f + k * 0.08f, 0.98f, Paint.Solid(Ink));
    }

    static SpriteDrawing Broom(SpriteDrawing d)
    {
        d.RoundRect(0.26f, 0.02f, 0.34f, 1.5f, 0.04f, Out(WoodLight, WoodEdge, 0.02f))
            .Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.025f), 0.18f, 1.55f, 0.42f, 1.55f, 0.58f, 2.36f, 0.02f, 2.36f);
        for (int i = 0; i < 6; i++) { float x = 0.12f + i * 0.07f; d.Line(x + 0.02f, 1.62f, x - 0.05f + i * 0.03f, 2.32f, 0.015f, BrassDark); }
        d.RoundRect(0.16f, 1.48f, 0.44f, 1.62f, 0.03f, Out(Red, RedDark, 0.015f));
        return d;
    }
}

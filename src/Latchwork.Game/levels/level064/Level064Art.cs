using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The safe room's pieces: the safe with its ball box, cups, funnel, tubes, taps and bowls.
public static partial class SpriteArt
{
    static void Level064Art()
    {
        // The safe, drawn in room units from its lower left corner.
        var s = Level064Scene.SafeSize;
        float ox = Level064Scene.SafeAt.X - s.X / 2, oy = Level064Scene.SafeAt.Y - s.Y / 2;
        var bMin = Level064Scene.BoxMin - new System.Numerics.Vector2(ox, oy);
        var bMax = Level064Scene.BoxMax - new System.Numerics.Vector2(ox, oy);
        var safe = D("ballsafe_body", s.X, s.Y, 512)
            .RoundRect(0.08f, 0, s.X, s.Y - 0.08f, 0.12f, Paint.Solid(Shadow))
            .RoundRect(0, 0.08f, s.X - 0.08f, s.Y, 0.12f, V(IronDark, Iron).WithOutline(PlumEdge, 0.04f))
            .RoundRect(0.1f, s.Y - 0.22f, s.X - 0.18f, s.Y - 0.1f, 0.05f, Paint.Solid(White.WithAlpha(0.12f)))
            // the box: a deep recess with a velvet back
            .Rect(bMin.X - 0.06f, bMin.Y - 0.06f, bMax.X + 0.06f, bMax.Y + 0.06f, Paint.Solid(IronDark))
            .Rect(bMin.X, bMin.Y, bMax.X, bMax.Y, V(VelvetDark, PlumEdge).WithOutline(PlumEdge, 0.03f));
        for (float x = bMin.X + 0.3f; x < bMax.X; x += 0.5f) safe.Line(x, bMin.Y + 0.02f, x, bMax.Y - 0.02f, 0.015f, Velvet.WithAlpha(0.35f));
        // the funnel's hole in the top of the box
        float fx = Level064Scene.FunnelMouth.X - ox;
        safe.Rect(fx - 0.26f, bMax.Y - 0.01f, fx + 0.26f, bMax.Y + 0.3f, V(Ink, PlumEdge));
        // rivets round the face
        for (int i = 0; i < 8; i++)
        {
            float x = 0.16f + i * (s.X - 0.4f) / 7;
            safe.Circle(x, s.Y - 0.14f, 0.035f, Out(IronLight, PlumEdge, 0.01f)).Circle(x, 0.22f, 0.035f, Out(IronLight, PlumEdge, 0.01f));
        }
        // the little door's opening and its rails
        var d = Level064Scene.SeifDoorAt;
        var ds = Level064Scene.SeifDoorSize;
        float dx = d.X - ox, dy = d.Y - oy;
        safe.Rect(dx - ds.X / 2 + 0.05f, dy - ds.Y / 2 + 0.04f, dx + ds.X / 2 - 0.05f, dy + ds.Y / 2 - 0.04f, V(Ink, PlumEdge))
            .Line(dx - ds.X / 2 - 1.05f, dy - ds.Y / 2 - 0.03f, dx + ds.X / 2 + 0.05f, dy - ds.Y / 2 - 0.03f, 0.04f, IronLight)
            .Line(dx - ds.X / 2 - 1.05f, dy + ds.Y / 2 + 0.03f, dx + ds.X / 2 + 0.05f, dy + ds.Y / 2 + 0.03f, 0.04f, IronLight);
        // the brass plate: three cups, a ball in each
        float px0 = 0.22f, px1 = 1.26f, py0 = dy - 0.3f, py1 = dy + 0.3f;
        safe.RoundRect(px0, py0, px1, py1, 0.05f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f));
        for (int i = 0; i < 3; i++)
        {
            float cx = px0 + 0.2f + i * 0.32f, cy = py0 + 0.17f;
            safe.Line(cx - 0.12f, cy, cx + 0.12f, cy, 0.03f, WoodEdge)
                .Line(cx - 0.12f, cy, cx - 0.12f, cy + 0.09f, 0.025f, WoodEdge)
                .Line(cx + 0.12f, cy, cx + 0.12f, cy + 0.09f, 0.025f, WoodEdge)
                .Circle(cx, cy + 0.115f, 0.09f, Out(BrassLight, WoodEdge, 0.02f));
        }
        // A brass ball; 1 x 1.
        D("ballsafe_ball", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.04f))
            .Ellipse(0.36f, 0.68f, 0.13f, 0.09f, Paint.Solid(White.WithAlpha(0.85f)));
        // A cup of the box: floor and two lips of iron with a brass rim; 0.74 x 0.42, the floor at 0.07 from the foot.
        D("ballsafe_cup", 0.74f, 0.42f, 160)
            .RoundRect(0.04f, 0, 0.7f, 0.1f, 0.03f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.015f))
            .RoundRect(0.04f, 0, 0.1f, 0.36f, 0.025f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.015f))
            .RoundRect(0.64f, 0, 0.7f, 0.36f, 0.025f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.015f))
            .Circle(0.07f, 0.36f, 0.035f, Paint.Solid(Brass)).Circle(0.67f, 0.36f, 0.035f, Paint.Solid(Brass));
        // The funnel on top of the safe; 0.8 x 0.36.
        D("ballsafe_funnel", 0.8f, 0.36f, 160)
            .Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f), 0.02f, 0.36f, 0.78f, 0.36f, 0.52f, 0.1f, 0.52f, 0, 0.28f, 0, 0.28f, 0.1f)
            .Ellipse(0.4f, 0.32f, 0.35f, 0.045f, Paint.Solid(Ink))
            .Line(0.12f, 0.28f, 0.33f, 0.09f, 0.02f, BrassLight);
        // A glass tube with a brass cap: the glass shows the ball behind it; 0.72 x 2.8.
        D("ballsafe_tube", 0.72f, 2.8f, 320)
            .RoundRect(0.06f, 0.02f, 0.66f, 2.7f, 0.08f, Out(Sky.WithAlpha(0.18f), White.WithAlpha(0.7f), 0.03f))
            .Rect(0.16f, 0.2f, 0.22f, 2.5f, Paint.Solid(White.WithAlpha(0.45f)))
            .RoundRect(0, 2.62f, 0.72f, 2.8f, 0.05f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f));
        // The tap at the foot of a tube: a brass band with a red lever and knob; 0.8 x 0.3.
        D("ballsafe_tap", 0.8f, 0.3f, 160)
            .RoundRect(0.04f, 0.08f, 0.6f, 0.22f, 0.04f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.015f))
            .RoundRect(0.42f, 0.11f, 0.72f, 0.19f, 0.03f, Out(Red, RedDark, 0.015f))
            .Circle(0.7f, 0.15f, 0.085f, Out(VelvetLight, RedDark, 0.02f))
            .Circle(0.32f, 0.15f, 0.06f, Out(BrassLight, BrassDark, 0.012f));
        // A bowl on a wall bracket; 0.95 x 0.42.
        D("ballsafe_bowl", 0.95f, 0.42f, 160)
            .Polygon(V(WoodEdge, Wood).WithOutline(WoodEdge, 0.02f), 0.06f, 0.42f, 0.89f, 0.42f, 0.8f, 0.08f, 0.15f, 0.08f)
            .Ellipse(0.475f, 0.4f, 0.4f, 0.04f, Paint.Solid(WoodEdge))
            .Rect(0.42f, 0, 0.53f, 0.1f, Paint.Solid(IronDark));
        // The safe's little door, iron with a handle; 1.1 x 0.62.
        D("ballsafe_door", 1.1f, 0.62f, 192)
            .RoundRect(0, 0, 1.1f, 0.62f, 0.05f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.025f))
            .RoundRect(0.08f, 0.08f, 1.02f, 0.54f, 0.04f, Out(Iron, IronDark, 0.015f))
            .RoundRect(0.12f, 0.2f, 0.2f, 0.42f, 0.03f, Out(Brass, BrassDark, 0.012f))
            .Circle(0.85f, 0.31f, 0.06f, Out(IronDark, PlumEdge, 0.012f));
    }
}

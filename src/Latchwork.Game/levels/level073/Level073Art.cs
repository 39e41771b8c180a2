using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The swipe maze: the board with its one groove from the start ring past every stop to the
// finish hole, and the note by the door that says to swipe.
public static partial class SpriteArt
{
    static void Level073Art()
    {
        // Drawn in the board's own units (those of the ball and the points), from its lower left.
        float w = Level073Scene.BoardRight - Level073Scene.BoardLeft, h = Level073Scene.BoardTop - Level073Scene.BoardBottom;
        Vector2 At(Vector2 p) => new(p.X - Level073Scene.BoardLeft, p.Y - Level073Scene.BoardBottom);
        var d = D("maze_board", w, h, 720)
            .RoundRect(0, 0, w, h, 0.45f, V(WoodEdge, WoodDark))
            .RoundRect(0.3f, 0.3f, w - 0.3f, h - 0.3f, 0.3f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.07f))
            .RoundRect(0.4f, h - 0.75f, w - 0.4f, h - 0.4f, 0.15f, Paint.Solid(White.WithAlpha(0.08f)));
        var route = Level073Scene.Route();
        // The groove: a light cut edge, then its dark floor, joints rounded so the corners read.
        Groove(d, route, At, 1.02f, WoodLight.WithAlpha(0.6f));
        Groove(d, route, At, 0.84f, WoodEdge);
        Groove(d, route, At, 0.5f, Ink.WithAlpha(0.55f));
        // A dimple at every stop, where the ball comes to rest.
        for (int i = 1; i < route.Length - 1; i++)
        {
            var p = At(route[i]);
            d.Circle(p.X, p.Y, 0.3f, Paint.Radial(Ink, WoodEdge).WithOutline(WoodLight.WithAlpha(0.55f), 0.05f));
        }
        var s = At(route[0]);
        d.Arc(s.X, s.Y, 0.42f, 0, 360, 0.09f, TealLight);
        var f = At(route[^1]);
        d.Circle(f.X, f.Y, 0.48f, Out(Ink, Brass, 0.12f))
         .Circle(f.X, f.Y, 0.2f, Paint.Radial(PlumLight, Ink));

        // A note pinned by the door: a fingertip between four arrows; 1.2 x 1.2.
        var n = D("swipe_note", 1.2f, 1.2f, 256)
            .Rect(0.1f, 0.04f, 1.16f, 1.1f, Paint.Solid(Shadow))
            .Rect(0.06f, 0.08f, 1.12f, 1.14f, Out(Paper, PaperEdge, 0.02f))
            .Circle(0.59f, 1.08f, 0.05f, Out(Red, RedDark, 0.015f));
        float cx = 0.59f, cy = 0.6f;
        for (int i = 0; i < 4; i++)
        {
            var dir = i switch { 0 => new Vector2(1, 0), 1 => new Vector2(0, 1), 2 => new Vector2(-1, 0), _ => new Vector2(0, -1) };
            var side = new Vector2(-dir.Y, dir.X);
            var a = new Vector2(cx, cy) + dir * 0.17f;
            var b = new Vector2(cx, cy) + dir * 0.36f;
            var tip = new Vector2(cx, cy) + dir * 0.46f;
            n.Line(a.X, a.Y, b.X, b.Y, 0.05f, TealDark)
             .Polygon(Paint.Solid(TealDark), b + side * 0.09f, tip, b - side * 0.09f);
        }
        n.Circle(cx, cy, 0.11f, Out(Skin, SkinEdge, 0.02f));
    }

    static void Groove(SpriteDrawing d, Vector2[] route, Func<Vector2, Vector2> at, float width, Color c)
    {
        for (int i = 0; i < route.Length; i++)
        {
            var p = at(route[i]);
            d.Circle(p.X, p.Y, width / 2, Paint.Solid(c));
            if (i == 0) continue;
            var q = at(route[i - 1]);
            d.Line(q.X, q.Y, p.X, p.Y, width, c);
        }
    }
}

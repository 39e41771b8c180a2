using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The dark room: the flickering lamp, the wall box with its wiring puzzle, the cat that wants light.
public static partial class SpriteArt
{
    static readonly Color Copper = Color.FromBytes(0xD9, 0x8A, 0x3D), CopperDark = Color.FromBytes(0x8C, 0x4F, 0x1E);
    static readonly Color Slate = Color.FromBytes(0x3C, 0x46, 0x52), SlateLight = Color.FromBytes(0x5A, 0x67, 0x75);

    static void Level047Art()
    {
        float r = Level047Scene.HexRadius, a = r * MathF.Sqrt(3) / 2;
        // A wiring tile: a hexagon whose copper wire joins its two upper slanted edges, or its two lower ones.
        WireHex(D("wire_hex_up", 2 * r, 2 * a, 192), r, a, 150, 30);
        WireHex(D("wire_hex_down", 2 * r, 2 * a, 192), r, a, 210, 330);

        // The board the tiles sit on: the socket on the left, the lamp's bulb on the right, empty hex seats between.
        var s = Level047Scene.BoardSize;
        float cx = s.X / 2, cy = s.Y / 2;
        var b = D("lamp_board", s.X, s.Y, 512)
            .RoundRect(0.06f, 0, s.X, s.Y - 0.06f, 0.16f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, s.X - 0.06f, s.Y, 0.16f, V(Plum, PlumLight).WithOutline(PlumEdge, 0.05f));
        foreach (var (x, y) in new[] { (0.18f, 0.24f), (s.X - 0.24f, 0.24f), (0.18f, s.Y - 0.18f), (s.X - 0.24f, s.Y - 0.18f) })
            b.Circle(x, y, 0.06f, Out(IronLight, IronDark, 0.015f));
        for (int i = 0; i < Level047Scene.PieceCount; i++)
        {
            var p = Level047Scene.PieceAt(i);
            var pts = new Vector2[6];
            for (int k = 0; k < 6; k++) pts[k] = new Vector2(cx + p.X + (r + 0.03f) * MathF.Cos(k * MathF.PI / 3), cy + p.Y + (r + 0.03f) * MathF.Sin(k * MathF.PI / 3));
            b.Polygon(Out(PlumEdge, Ink, 0.02f), pts);
        }
        float stub = Level047Scene.PieceAt(0).X - a * MathF.Cos(MathF.PI / 6);
        b.Line(0.58f, cy, cx + stub, cy, 0.09f, CopperDark).Line(0.58f, cy, cx + stub, cy, 0.05f, Copper)
         .Line(cx - stub, cy, s.X - 0.68f, cy, 0.09f, CopperDark).Line(cx - stub, cy, s.X - 0.68f, cy, 0.05f, Copper);
        // the socket: a plate with two holes and a bolt of lightning
        b.RoundRect(0.1f, cy - 0.34f, 0.6f, cy + 0.34f, 0.08f, Out(Paper, GreyDark, 0.025f))
         .Circle(0.35f, cy + 0.1f, 0.05f, Paint.Solid(Ink)).Circle(0.35f, cy - 0.1f, 0.05f, Paint.Solid(Ink))
         .Polygon(Out(Brass, BrassDark, 0.01f), 0.25f, cy + 0.62f, 0.4f, cy + 0.46f, 0.34f, cy + 0.45f, 0.44f, cy + 0.3f, 0.26f, cy + 0.5f, 0.32f, cy + 0.51f);
        // the lamp's bulb
        b.Circle(s.X - 0.42f, cy + 0.06f, 0.22f, Out(White.WithAlpha(0.85f), GreyDark, 0.025f))
         .Rect(s.X - 0.54f, cy - 0.3f, s.X - 0.3f, cy - 0.12f, V(IronDark, IronLight))
         .Line(s.X - 0.48f, cy + 0.02f, s.X - 0.42f, cy + 0.12f, 0.02f, BrassDark).Line(s.X - 0.42f, cy + 0.12f, s.X - 0.36f, cy + 0.02f, 0.02f, BrassDark);

        // The grey box on the wall, open, its inside dark; 1.5 x 1.3.
        D("wall_box", 1.5f, 1.3f, 256)
            .RoundRect(0.05f, 0, 1.5f, 1.25f, 0.06f, Paint.Solid(Shadow))
            .RoundRect(0, 0.05f, 1.45f, 1.3f, 0.06f, V(GreyDark, Grey).WithOutline(Ink, 0.025f))
            .RoundRect(0.1f, 0.15f, 1.35f, 1.2f, 0.04f, V(Ink, PlumEdge));
        // Its cover, screwed on at the corners, a lightning mark on it; 1.3 x 1.1.
        var c = D("box_cover", 1.3f, 1.1f, 256)
            .RoundRect(0, 0, 1.3f, 1.1f, 0.05f, V(Grey, GreyLight).WithOutline(GreyDark, 0.025f))
            .Polygon(Out(Brass, BrassDark, 0.015f), 0.72f, 0.92f, 0.5f, 0.52f, 0.64f, 0.52f, 0.56f, 0.18f, 0.8f, 0.62f, 0.66f, 0.62f);
        foreach (var (x, y) in new[] { (0.12f, 0.12f), (1.18f, 0.12f), (0.12f, 0.98f), (1.18f, 0.98f) })
            c.Circle(x, y, 0.06f, Out(IronLight, IronDark, 0.015f)).Line(x - 0.04f, y - 0.04f, x + 0.04f, y + 0.04f, 0.015f, IronDark);

        // A screwdriver lying along x, the tip at the right; 1.0 x 0.24.
        D("screwdriver", 1.0f, 0.24f, 192)
            .RoundRect(0.02f, 0.03f, 0.44f, 0.21f, 0.08f, V(RedDark, Red).WithOutline(RedDark, 0.015f))
            .Line(0.1f, 0.12f, 0.38f, 0.12f, 0.02f, VelvetLight)
            .Rect(0.44f, 0.09f, 0.9f, 0.15f, V(IronDark, IronLight))
            .Polygon(Paint.Solid(IronLight), 0.9f, 0.08f, 0.98f, 0.105f, 0.98f, 0.135f, 0.9f, 0.16f);

        // A lamp hanging on its cord: a shade and the bulb under it; 1.0 x 1.2.
        D("pendant_lamp", 1.0f, 1.2f, 256)
            .Line(0.5f, 1.2f, 0.5f, 0.6f, 0.03f, Ink)
            .Circle(0.5f, 0.3f, 0.17f, Out(BrassLight, BrassDark, 0.02f))
            .Polygon(V(TealDark, Teal).WithOutline(TealDark, 0.02f), 0.02f, 0.3f, 0.98f, 0.3f, 0.66f, 0.66f, 0.34f, 0.66f)
            .Rect(0.42f, 0.64f, 0.58f, 0.72f, Paint.Solid(IronDark));
        D("lamp_glow", 1, 1, 128).Circle(0.5f, 0.5f, 0.5f, Paint.Radial(BrassLight.WithAlpha(0.7f), BrassLight.WithAlpha(0)));

        // A grey cat sitting, looking up; 0.9 x 1.1.
        D("cat_sitting", 0.9f, 1.1f, 256)
            .Ellipse(0.45f, 0.05f, 0.36f, 0.05f, Paint.Solid(Shadow))
            .Arc(0.78f, 0.28f, 0.2f, -90, 120, 0.07f, GreyDark)
            .Ellipse(0.45f, 0.36f, 0.3f, 0.34f, V(GreyDark, Grey).WithOutline(Ink, 0.02f))
            .Ellipse(0.45f, 0.5f, 0.14f, 0.16f, Paint.Solid(GreyLight))
            .Polygon(Out(Grey, Ink, 0.02f), 0.2f, 0.86f, 0.26f, 1.08f, 0.38f, 0.92f)
            .Polygon(Out(Grey, Ink, 0.02f), 0.7f, 0.86f, 0.64f, 1.08f, 0.52f, 0.92f)
            .Circle(0.45f, 0.82f, 0.22f, Out(Grey, Ink, 0.02f))
            .Ellipse(0.37f, 0.86f, 0.045f, 0.06f, Paint.Solid(BrassLight)).Ellipse(0.53f, 0.86f, 0.045f, 0.06f, Paint.Solid(BrassLight))
            .Ellipse(0.37f, 0.86f, 0.015f, 0.045f, Paint.Solid(Ink)).Ellipse(0.53f, 0.86f, 0.015f, 0.045f, Paint.Solid(Ink))
            .Polygon(Paint.Solid(VelvetLight), 0.42f, 0.76f, 0.48f, 0.76f, 0.45f, 0.72f)
            .Line(0.3f, 0.74f, 0.12f, 0.78f, 0.01f, Ink).Line(0.3f, 0.72f, 0.12f, 0.7f, 0.01f, Ink)
            .Line(0.6f, 0.74f, 0.78f, 0.78f, 0.01f, Ink).Line(0.6f, 0.72f, 0.78f, 0.7f, 0.01f, Ink)
            .Ellipse(0.34f, 0.06f, 0.09f, 0.05f, Out(GreyLight, Ink, 0.015f)).Ellipse(0.56f, 0.06f, 0.09f, 0.05f, Out(GreyLight, Ink, 0.015f));

        // What the cat asks for: a bubble with a lit bulb in it, its tail down to the left; 1.4 x 1.2.
        var q = D("light_bubble", 1.4f, 1.2f, 256)
            .Polygon(Out(White, Ink, 0.03f), 0.3f, 0.32f, 0.1f, 0.02f, 0.52f, 0.3f)
            .RoundRect(0.04f, 0.26f, 1.36f, 1.16f, 0.3f, Out(White, Ink, 0.03f))
            .Rect(0.26f, 0.27f, 0.5f, 0.33f, Paint.Solid(White))
            .Circle(0.7f, 0.78f, 0.2f, Out(BrassLight, BrassDark, 0.02f))
            .Rect(0.62f, 0.46f, 0.78f, 0.58f, V(IronDark, IronLight));
        for (int i = 0; i < 7; i++)
        {
            float ang = i * 30 * MathX.Deg2Rad, ca = MathF.Cos(ang), sa = MathF.Sin(ang);
            q.Line(0.7f + ca * 0.27f, 0.78f + sa * 0.27f, 0.7f + ca * 0.37f, 0.78f + sa * 0.37f, 0.03f, BrassDark);
        }
    }

    // A hexagon tile with a copper wire bent between the edges facing the two angles given (degrees).
    static void WireHex(SpriteDrawing d, float r, float a, float from, float to)
    {
        var c = new Vector2(r, a);
        var pts = new Vector2[6];
        for (int k = 0; k < 6; k++) pts[k] = c + r * new Vector2(MathF.Cos(k * MathF.PI / 3), MathF.Sin(k * MathF.PI / 3));
        d.Polygon(V(Slate, SlateLight).WithOutline(Ink, 0.03f), pts);
        var inner = new Vector2[6];
        for (int k = 0; k < 6; k++) inner[k] = c + (r - 0.07f) * new Vector2(MathF.Cos(k * MathF.PI / 3), MathF.Sin(k * MathF.PI / 3));
        d.Polygon(Paint.Line(SlateLight).WithOutline(SlateLight, 0.015f), inner);
        Vector2 Edge(float deg) => c + a * new Vector2(MathF.Cos(deg * MathX.Deg2Rad), MathF.Sin(deg * MathX.Deg2Rad));
        Vector2 p0 = Edge(from), p2 = Edge(to), p1 = c;
        const int N = 10;
        for (int pass = 0; pass < 2; pass++)
        {
            var prev = p0;
            for (int i = 1; i <= N; i++)
            {
                float t = i / (float)N;
                var p = (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;
                if (pass == 0) d.Line(prev.X, prev.Y, p.X, p.Y, 0.12f, CopperDark).Circle(p.X, p.Y, 0.06f, Paint.Solid(CopperDark));
                else d.Line(prev.X, prev.Y, p.X, p.Y, 0.07f, Copper).Circle(p.X, p.Y, 0.035f, Paint.Solid(Copper));
                prev = p;
            }
        }
        d.Circle(p0.X, p0.Y, 0.07f, Out(Brass, BrassDark, 0.015f)).Circle(p2.X, p2.Y, 0.07f, Out(Brass, BrassDark, 0.015f))
         // a screw head on the far side of the bend from the wire's ends
         .Circle(c.X, c.Y - MathF.Sign((p0 + p2).Y / 2 - c.Y) * 0.24f, 0.04f, Out(IronLight, IronDark, 0.01f));
    }
}

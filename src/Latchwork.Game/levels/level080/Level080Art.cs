using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The dark room: the book lying on the table, the match, the matchbox with its striking strip,
// the oil lamp dark and lit, the fuse down the wall and the soft light a flame throws.
public static partial class SpriteArt
{
    static void Level080Art()
    {
        // A thick book lying flat, spine to the left, the page edges towards us; 1.1 x 0.34.
        var book = D("book_flat", 1.1f, 0.34f, 192)
            .Rect(0.03f, 0, 1.1f, 0.05f, Paint.Solid(Shadow))
            .RoundRect(0, 0.02f, 1.08f, 0.09f, 0.02f, V(VelvetDark, Velvet))
            .Rect(0.06f, 0.08f, 1.03f, 0.27f, V(PaperEdge, Paper))
            .RoundRect(0, 0.26f, 1.08f, 0.34f, 0.02f, V(Velvet, VelvetLight).WithOutline(VelvetDark, 0.012f))
            .RoundRect(0, 0.02f, 0.1f, 0.34f, 0.04f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.012f))
            .Rect(0.02f, 0.14f, 0.09f, 0.2f, Paint.Solid(Brass));
        for (int i = 0; i < 4; i++) book.Line(0.12f, 0.12f + i * 0.04f, 1.0f, 0.12f + i * 0.04f, 0.006f, PaperEdge);

        // A match: a pale stick with a red head on the right; 0.8 x 0.13.
        D("match_stick", 0.8f, 0.13f, 192)
            .RoundRect(0.02f, 0.04f, 0.7f, 0.09f, 0.02f, V(WoodLight, BrassLight).WithOutline(Wood, 0.008f))
            .Ellipse(0.73f, 0.065f, 0.066f, 0.055f, Paint.Radial(Red, RedDark).WithOutline(VelvetDark, 0.01f));

        // The matchbox seen from its long side: the brown striking strip along the bottom, a
        // label with a flame on the red face; 0.75 x 0.42.
        var box = D("striker_box", 0.75f, 0.42f, 192)
            .Rect(0.03f, 0, 0.75f, 0.05f, Paint.Solid(Shadow))
            .RoundRect(0, 0.02f, 0.72f, 0.42f, 0.03f, V(RedDark, Red).WithOutline(VelvetDark, 0.015f))
            .Rect(0.02f, 0.05f, 0.7f, 0.14f, Paint.Solid(WoodEdge))
            .RoundRect(0.2f, 0.18f, 0.52f, 0.38f, 0.02f, Out(Paper, PaperEdge, 0.01f));
        for (int i = 0; i < 14; i++) box.Circle(0.05f + i * 0.047f, 0.075f + (i % 3) * 0.02f, 0.008f, Paint.Solid(WoodLight));
        Flame(box, 0.36f, 0.2f, 0.06f, 0.16f);

        Lantern("lantern_dark", false);
        Lantern("lantern_lit", true);

        // The warm light round a flame: brightest in the middle, gone at the rim; 1 x 1.
        D("light_glow", 1, 1, 128).Circle(0.5f, 0.5f, 0.5f, Paint.Radial(BrassLight.WithAlpha(0.42f), Brass.WithAlpha(0)));

        // The fuse down the wall, through the points of the scene's path, a frayed loose end.
        var size = Level080Scene.CordSize;
        var o = new System.Numerics.Vector2(Level080Scene.CordAt.X - size.X / 2, Level080Scene.CordAt.Y - size.Y / 2);
        var cord = D("fuse_cord", size.X, size.Y, 256);
        var path = Level080Scene.FusePath;
        for (int i = 1; i < path.Length; i++)
        {
            var a = path[i - 1] - o;
            var b = path[i] - o;
            cord.Line(a.X, a.Y, b.X, b.Y, 0.05f, WoodDark).Line(a.X, a.Y, b.X, b.Y, 0.028f, PaperEdge);
        }
        var tip = path[^1] - o;
        cord.Line(tip.X, tip.Y, tip.X - 0.05f, tip.Y - 0.06f, 0.015f, PaperEdge)
            .Line(tip.X, tip.Y, tip.X + 0.04f, tip.Y - 0.065f, 0.015f, PaperEdge)
            .Line(tip.X, tip.Y, tip.X, tip.Y - 0.07f, 0.015f, PaperEdge);
    }

    // An oil lamp hanging by its ring: iron cap and handle, a glass chimney, a brass foot; 0.8 x 1.25.
    static void Lantern(string name, bool lit)
    {
        var d = D(name, 0.8f, 1.25f, 256)
            .Arc(0.4f, 1.17f, 0.06f, 0, 360, 0.025f, IronDark)
            .Arc(0.4f, 0.98f, 0.2f, 20, 160, 0.03f, IronDark)
            .Polygon(V(IronDark, Iron).WithOutline(PlumEdge, 0.015f), 0.2f, 0.9f, 0.6f, 0.9f, 0.5f, 1.04f, 0.3f, 1.04f);
        d.Ellipse(0.4f, 0.6f, 0.2f, 0.3f, lit ? Paint.Radial(White, Brass).WithOutline(BrassDark, 0.02f) : Paint.Solid(GreyDark.WithAlpha(0.85f)).WithOutline(IronDark, 0.02f));
        if (lit) Flame(d, 0.4f, 0.42f, 0.07f, 0.3f);
        else d.Line(0.4f, 0.38f, 0.4f, 0.46f, 0.02f, Ink);
        d.Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.015f), 0.18f, 0.34f, 0.62f, 0.34f, 0.54f, 0.08f, 0.26f, 0.08f)
         .RoundRect(0.3f, 0.02f, 0.5f, 0.1f, 0.02f, Out(BrassDark, WoodEdge, 0.012f));
    }
}

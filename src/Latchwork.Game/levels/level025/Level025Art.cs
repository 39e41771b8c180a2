using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The balloon triangle: balloons, the ribbons that tie them into a triangle, the number discs.
public static partial class SpriteArt
{
    static void Level025Art()
    {
        Balloon("balloon_red", Red, RedDark, VelvetLight);
        Balloon("balloon_teal", Teal, TealDark, TealLight);
        Balloon("balloon_brass", Brass, BrassDark, BrassLight);
        Balloon("balloon_green", Green, GreenDark, Leaf);
        Balloon("balloon_sky", SkyDeep, TealDark, Sky);
        Balloon("balloon_velvet", Velvet, VelvetDark, VelvetLight);

        // 4.8 x 4.7, the room's (-2.4, -0.9) at its origin: ribbons along the three sides, strings
        // down to one knot, a badge with the sum outside every side.
        const float ox = 2.4f, oy = 0.9f;
        float X(float x) => x + ox;
        float Y(float y) => y + oy;
        var d = D("balloon_ribbons", 4.8f, 4.7f, 512);
        var ribbon = VelvetLight;
        d.Line(X(0), Y(3.3f), X(-1.9f), Y(0.2f), 0.07f, ribbon)
            .Line(X(-1.9f), Y(0.2f), X(1.9f), Y(0.2f), 0.07f, ribbon)
            .Line(X(1.9f), Y(0.2f), X(0), Y(3.3f), 0.07f, ribbon);
        Badge(d, X(-1.72f), Y(2.22f));
        Badge(d, X(1.72f), Y(2.22f));
        Badge(d, X(0), Y(-0.5f));
        NumberDiscs();
    }

    static void Badge(SpriteDrawing d, float cx, float cy)
    {
        d.RoundRect(cx - 0.34f, cy - 0.2f, cx + 0.34f, cy + 0.2f, 0.08f, Out(Paper, BrassDark, 0.03f))
            .Text("=10", cx, cy, 0.26f, Ink);
    }

    // A balloon 1.1 x 1.4: the round body with a shine, the knot and a bit of string below.
    static void Balloon(string name, Color fill, Color edge, Color shine)
    {
        D(name, 1.1f, 1.4f, 192)
            .Line(0.55f, 0.18f, 0.5f, 0.0f, 0.025f, IronDark)
            .Polygon(Paint.Solid(edge), 0.47f, 0.16f, 0.63f, 0.16f, 0.55f, 0.28f)
            .Ellipse(0.55f, 0.82f, 0.52f, 0.56f, Out(fill, edge, 0.035f))
            .Ellipse(0.36f, 1.05f, 0.1f, 0.16f, Paint.Solid(shine.WithAlpha(0.8f)));
    }

    // An ivory disc with its number in ink; 1 x 1.
    static void NumberDiscs()
    {
        for (int n = 1; n <= 6; n++)
            D("num_disc_" + n, 1, 1, 128)
                .Circle(0.5f, 0.48f, 0.48f, Paint.Solid(Shadow))
                .Circle(0.5f, 0.52f, 0.46f, V(PaperEdge, Paper).WithOutline(Ink, 0.04f))
                .Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.5f, 0.52f, 0.56f, Ink);
    }
}

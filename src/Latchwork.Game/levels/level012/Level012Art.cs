using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The spirit board, its planchette and letters, the easel, the ghost and its speech bubble.
public static partial class SpriteArt
{
    static void Level012Art()
    {
        // A friendly sheet ghost with a wavy hem; 1.4 x 1.9. It waits with a round mouth and open
        // eyes; given its word, it beams, eyes shut in two happy arcs.
        static SpriteDrawing Ghost(string name, bool pleased)
        {
            var g = D(name, 1.4f, 1.9f, 320)
                .Ellipse(0.7f, 0.08f, 0.5f, 0.07f, Paint.Solid(Shadow))
                .Circle(0.7f, 1.2f, 0.62f, V(GreyLight, White).WithOutline(Grey, 0.03f))
                .Rect(0.08f, 0.3f, 1.32f, 1.2f, V(GreyLight, White));
            for (int i = 0; i < 4; i++) g.Circle(0.235f + i * 0.31f, 0.32f, 0.155f, V(GreyLight, White).WithOutline(GreyLight, 0.02f));
            g.Line(0.085f, 0.32f, 0.085f, 1.2f, 0.03f, Grey).Line(1.315f, 0.32f, 1.315f, 1.2f, 0.03f, Grey);
            if (pleased)
                g.Arc(0.5f, 1.24f, 0.09f, 20, 160, 0.045f, Ink).Arc(0.9f, 1.24f, 0.09f, 20, 160, 0.045f, Ink)
                    .Arc(0.7f, 1.06f, 0.16f, 200, 340, 0.05f, Ink)
                    .Ellipse(0.32f, 1.08f, 0.1f, 0.06f, Paint.Solid(Velvet.WithAlpha(0.45f))).Ellipse(1.08f, 1.08f, 0.1f, 0.06f, Paint.Solid(Velvet.WithAlpha(0.45f)));
            else
                g.Ellipse(0.5f, 1.28f, 0.09f, 0.14f, Paint.Solid(Ink)).Ellipse(0.9f, 1.28f, 0.09f, 0.14f, Paint.Solid(Ink))
                    .Circle(0.52f, 1.33f, 0.03f, Paint.Solid(White)).Circle(0.92f, 1.33f, 0.03f, Paint.Solid(White))
                    .Ellipse(0.7f, 0.98f, 0.07f, 0.09f, Paint.Solid(PlumLight))
                    .Ellipse(0.32f, 1.08f, 0.08f, 0.05f, Paint.Solid(Velvet.WithAlpha(0.25f))).Ellipse(1.08f, 1.08f, 0.08f, 0.05f, Paint.Solid(Velvet.WithAlpha(0.25f)));
            return g;
        }
        Ghost("ghost", false);
        Ghost("ghost_pleased", true);
        // The ghost's speech bubble, its tail pointing down at the ghost; 2 x 1.3.
        D("speech_bubble", 2, 1.3f, 256)
            .Polygon(Out(Paper, PaperEdge, 0.03f), 0.9f, 0.34f, 1.2f, 0.34f, 1.0f, 0.0f)
            .RoundRect(0.02f, 0.3f, 1.98f, 1.28f, 0.3f, Out(Paper, PaperEdge, 0.03f))
            .Rect(0.93f, 0.31f, 1.17f, 0.36f, Paint.Solid(Paper));
        // The spirit board: honey wood with an inked rim, sun and moon at the top corners; 3.5 x 2.6.
        D("spirit_board", 3.5f, 2.6f, 384)
            .RoundRect(0, 0, 3.5f, 2.6f, 0.25f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.14f, 0.14f, 3.36f, 2.46f, 0.18f, Out(new Color(0, 0, 0, 0), WoodEdge, 0.03f))
            .Circle(0.5f, 2.1f, 0.16f, Out(Brass, BrassDark, 0.02f))
            .Circle(3.0f, 2.1f, 0.16f, Paint.Solid(Paper)).Circle(3.07f, 2.15f, 0.14f, Paint.Solid(WoodLight))
            .Polygon(Paint.Solid(WoodEdge.WithAlpha(0.5f)), Star(1.75f, 0.38f, 0.12f, 0.05f));
        // Burnt-in letters of the board; 1 x 1 each.
        foreach (var c in "aps")
            D("spirit_letter_" + c, 1, 1, 128)
                .Circle(0.5f, 0.5f, 0.46f, Paint.Solid(WoodEdge.WithAlpha(0.12f)))
                .Text(c.ToString().ToUpperInvariant(), 0.5f, 0.5f, 0.72f, WoodEdge);
        // The glow round a letter while the pointer's window is over it; 1 x 1.
        D("spirit_letter_glow", 1, 1, 128).Circle(0.5f, 0.5f, 0.48f, Paint.Radial(BrassLight.WithAlpha(0.85f), BrassLight.WithAlpha(0)));
        // The little tiles on the easel's ledge that keep the letters taken so far: empty, then one
        // per letter, burnt in like the board's; 1 x 1.
        static SpriteDrawing Tile(string name) => D(name, 1, 1, 128)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.14f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.06f))
            .RoundRect(0.16f, 0.16f, 0.84f, 0.84f, 0.08f, Paint.Solid(PaperEdge.WithAlpha(0.5f)));
        Tile("spirit_tile");
        foreach (var c in "aps")
            Tile("spirit_tile_" + c).Text(c.ToString().ToUpperInvariant(), 0.5f, 0.5f, 0.66f, WoodEdge);
        // The pointer: a heart-shaped planchette with a glass window near its tip; 0.8 x 0.95.
        D("planchette", 0.8f, 0.95f, 192)
            .Polygon(V(PaperEdge, Paper).WithOutline(WoodEdge, 0.035f), 0.4f, 0.93f, 0.74f, 0.4f, 0.7f, 0.12f, 0.4f, 0.03f, 0.1f, 0.12f, 0.06f, 0.4f)
            .Circle(0.4f, 0.62f, 0.15f, Out(Brass, BrassDark, 0.03f))
            .Circle(0.4f, 0.62f, 0.1f, Paint.Solid(Sky.WithAlpha(0.6f)))
            .Ellipse(0.36f, 0.66f, 0.04f, 0.03f, Paint.Solid(White.WithAlpha(0.9f)));
        // A painter's easel that holds the board; 2.6 x 3.4, the ledge at the top.
        D("easel", 2.6f, 3.4f, 384)
            .Line(1.3f, 3.3f, 1.3f, 0.3f, 0.12f, WoodDark)
            .Line(1.2f, 3.35f, 0.35f, 0.02f, 0.14f, Wood)
            .Line(1.4f, 3.35f, 2.25f, 0.02f, 0.14f, Wood)
            .RoundRect(0.55f, 1.2f, 2.05f, 1.32f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .RoundRect(0.15f, 3.2f, 2.45f, 3.38f, 0.04f, Out(WoodLight, WoodEdge, 0.025f));
    }
}

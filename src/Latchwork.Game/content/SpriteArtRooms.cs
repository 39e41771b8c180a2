using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The furniture and pieces of the first rooms, in the same hand as the rest of the catalogue.
public static partial class SpriteArt
{
    static void RoomThings()
    {
        // Where a picture hung for years: unfaded plaster and a brass hook; 1.2 x 0.9.
        D("wall_patch", 1.2f, 0.9f, 192)
            .RoundRect(0.02f, 0.02f, 1.18f, 0.88f, 0.04f, Out(WallLight, WallLine, 0.03f))
            .Circle(0.6f, 0.62f, 0.05f, Out(Brass, BrassDark, 0.02f));
        // The picture after its fall: the frame cracked open, the glass in shards.
        D("picture_broken", 1.4f, 1.1f, 256)
            .Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f), 0, 0, 1.4f, 0, 1.4f, 0.78f, 1.12f, 1.1f, 0.05f, 1.02f, 0.12f, 0.55f)
            .Polygon(V(Sky, SkyDeep), 0.14f, 0.12f, 1.27f, 0.12f, 1.27f, 0.74f, 1.06f, 0.96f, 0.2f, 0.9f, 0.24f, 0.56f)
            .Polygon(Paint.Solid(LeafDark), 0.14f, 0.12f, 0.5f, 0.5f, 0.84f, 0.3f, 1.27f, 0.44f, 1.27f, 0.12f)
            .Line(0.3f, 0.9f, 0.72f, 0.36f, 0.025f, White.WithAlpha(0.9f))
            .Line(0.72f, 0.36f, 1.2f, 0.7f, 0.025f, White.WithAlpha(0.9f))
            .Line(0.72f, 0.36f, 0.62f, 0.12f, 0.025f, White.WithAlpha(0.9f))
            .Polygon(Paint.Solid(White.WithAlpha(0.7f)), 1.45f, 0.02f, 1.55f, 0.1f, 1.5f, 0.0f)
            .Polygon(Paint.Solid(White.WithAlpha(0.7f)), -0.12f, 0.02f, -0.02f, 0.12f, -0.04f, 0.0f);
        // A wall shelf on two brackets; 2.6 x 0.5, the board on top.
        D("shelf", 2.6f, 0.5f, 192)
            .Polygon(Paint.Solid(WoodDark), 0.3f, 0.36f, 0.5f, 0.36f, 0.34f, 0.02f)
            .Polygon(Paint.Solid(WoodDark), 2.1f, 0.36f, 2.3f, 0.36f, 2.26f, 0.02f)
            .RoundRect(0, 0.34f, 2.6f, 0.5f, 0.03f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        // A hook high on the wall, for a key to hang on; 0.4 x 0.4.
        D("hook", 0.4f, 0.4f, 96)
            .Circle(0.2f, 0.3f, 0.07f, Out(Iron, IronDark, 0.02f))
            .Arc(0.2f, 0.15f, 0.1f, 180, 360, 0.04f, IronDark)
            .Line(0.2f, 0.3f, 0.1f, 0.15f, 0.04f, IronDark);

        // The curtain on its rod over the doorway, 2.8 x 4: closed, drawn back on the left, drawn back on both sides.
        Curtain("curtain_closed", leftOpen: false, rightOpen: false);
        Curtain("curtain_half", leftOpen: true, rightOpen: false);
        Curtain("curtain_open", leftOpen: true, rightOpen: true);
        // A hint arrow pointing left (mirrored, it points right); 1 x 0.6.
        D("swipe_arrow", 1, 0.6f, 128)
            .Polygon(Out(White.WithAlpha(0.9f), TealDark, 0.04f), 0.04f, 0.3f, 0.42f, 0.56f, 0.42f, 0.4f, 0.96f, 0.4f, 0.96f, 0.2f, 0.42f, 0.2f, 0.42f, 0.04f);

        // Dice faces on ivory, with ink pips; 1 x 1 each.
        for (int n = 1; n <= 6; n++) Die(n);
        // A pinned paper card for clues; 2 x 1.
        D("note_card", 2, 1, 192)
            .Rect(0.04f, 0.02f, 1.98f, 0.96f, Paint.Solid(Shadow))
            .Rect(0.02f, 0.04f, 1.96f, 0.98f, Out(Paper, PaperEdge, 0.025f))
            .Circle(1, 0.88f, 0.05f, Out(Red, RedDark, 0.015f));
    }

    static void Curtain(string name, bool leftOpen, bool rightOpen)
    {
        const float W = 2.8f, H = 4f, Rod = 3.78f;
        var d = D(name, W, H, 512);
        d.RoundRect(0, Rod, W, Rod + 0.12f, 0.05f, Out(Brass, BrassDark, 0.02f))
            .Circle(0.06f, Rod + 0.06f, 0.1f, Out(Brass, BrassDark, 0.02f))
            .Circle(W - 0.06f, Rod + 0.06f, 0.1f, Out(Brass, BrassDark, 0.02f));
        Drape(d, 0.05f, leftOpen ? 0.5f : W / 2, Rod, leftOpen, tieOnRight: true);
        Drape(d, rightOpen ? W - 0.5f : W / 2, W - 0.05f, Rod, rightOpen, tieOnRight: false);
    }

    // One drape from x0 to x1: closed it hangs in even folds; drawn back it is gathered and tied.
    static void Drape(SpriteDrawing d, float x0, float x1, float top, bool gathered, bool tieOnRight)
    {
        int folds = gathered ? 3 : 6;
        float w = (x1 - x0) / folds;
        for (int i = 0; i < folds; i++)
        {
            float a = x0 + i * w, b = a + w;
            var paint = Paint.Horizontal(i % 2 == 0 ? VelvetDark : Velvet, i % 2 == 0 ? Velvet : VelvetLight);
            if (gathered)
            {
                // narrow at the tie, flaring to the floor
                float pinch = tieOnRight ? 0.12f * i : -0.12f * (folds - 1 - i);
                d.Polygon(paint, a, 0, b, 0, b + pinch * 0.5f, 1.6f, b, top, a, top, a + pinch * 0.5f, 1.6f);
            }
            else d.Polygon(paint, a, 0, b, 0, b, top, a, top);
        }
        d.Rect(x0, 0, x1, 0.08f, Paint.Solid(VelvetDark));
        if (gathered) d.RoundRect(x0 - 0.02f, 1.55f, x1 + 0.02f, 1.68f, 0.04f, Out(Brass, BrassDark, 0.015f));
    }

    static void Die(int n)
    {
        var d = D("die" + n, 1, 1, 128)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.16f, V(PaperEdge, Paper).WithOutline(Ink, 0.04f));
        const float r = 0.085f, lo = 0.28f, mid = 0.5f, hi = 0.72f;
        var pip = Paint.Solid(Ink);
        void P(float x, float y) => d.Circle(x, y, r, pip);
        if (n % 2 == 1) P(mid, mid);
        if (n >= 2) { P(lo, hi); P(hi, lo); }
        if (n >= 4) { P(hi, hi); P(lo, lo); }
        if (n == 6) { P(lo, mid); P(hi, mid); }
    }
}

using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The sewing room, the knight's board and the music room with the cobwebs.
public static partial class SpriteArt
{
    static void WorkshopThings()
    {
        Sewing();
        Knights();
        MusicRoom();
    }

    static void Sewing()
    {
        // A window onto the sky, 1.3 x 2.1: frame, two panes, a sill.
        D("window", 1.3f, 2.1f, 256)
            .Rect(0, 0.1f, 1.3f, 2.1f, Out(WoodLight, WoodEdge, 0.03f))
            .Rect(0.1f, 0.2f, 1.2f, 2.0f, V(Sky, SkyDeep))
            .Rect(0.62f, 0.2f, 0.68f, 2.0f, Paint.Solid(WoodLight))
            .Rect(0.1f, 1.08f, 1.2f, 1.14f, Paint.Solid(WoodLight))
            .Ellipse(0.4f, 1.6f, 0.2f, 0.08f, Paint.Solid(White.WithAlpha(0.8f)))
            .RoundRect(-0.0f, 0, 1.3f, 0.14f, 0.03f, Out(WoodLight, WoodEdge, 0.02f));
        // Scissors, 1 x 0.6: two iron blades crossed on a rivet, teal finger rings on the left.
        D("scissors", 1, 0.6f, 192)
            .Polygon(Out(IronLight, IronDark, 0.025f), 0.42f, 0.27f, 0.98f, 0.42f, 0.96f, 0.46f, 0.4f, 0.35f)
            .Polygon(Out(IronLight, IronDark, 0.025f), 0.42f, 0.33f, 0.98f, 0.18f, 0.96f, 0.14f, 0.4f, 0.25f)
            .Arc(0.2f, 0.42f, 0.11f, 0, 360, 0.06f, Teal).Arc(0.2f, 0.18f, 0.11f, 0, 360, 0.06f, Teal)
            .Line(0.3f, 0.4f, 0.44f, 0.31f, 0.06f, Teal).Line(0.3f, 0.2f, 0.44f, 0.29f, 0.06f, Teal)
            .Circle(0.46f, 0.3f, 0.035f, Paint.Solid(BrassLight));
        // A cut piece of the curtain's velvet, folded; 1 x 0.75.
        D("cloth", 1, 0.75f, 192)
            .Polygon(Out(Velvet, VelvetDark, 0.03f), 0.04f, 0.08f, 0.96f, 0.04f, 0.9f, 0.56f, 0.1f, 0.62f)
            .Polygon(Paint.Horizontal(VelvetLight, Velvet).WithOutline(VelvetDark, 0.03f), 0.1f, 0.62f, 0.9f, 0.56f, 0.8f, 0.72f, 0.16f, 0.72f)
            .Line(0.12f, 0.3f, 0.9f, 0.26f, 0.02f, VelvetDark)
            // the cut edge, zigzag
            .Polygon(Paint.Solid(VelvetDark), 0.04f, 0.08f, 0.12f, 0.0f, 0.2f, 0.07f, 0.28f, 0.0f, 0.36f, 0.07f, 0.44f, 0.0f, 0.52f, 0.06f, 0.6f, 0.0f, 0.68f, 0.06f, 0.76f, 0.0f, 0.84f, 0.05f, 0.92f, 0.0f, 0.96f, 0.04f);
        // A needle lying along its box, eye on the left; 1 x 0.24.
        D("needle", 1, 0.24f, 128)
            .Polygon(Out(IronLight, IronDark, 0.015f), 0.02f, 0.09f, 0.02f, 0.15f, 0.2f, 0.16f, 0.99f, 0.12f, 0.2f, 0.08f)
            .Ellipse(0.1f, 0.12f, 0.045f, 0.018f, Paint.Solid(Ink))
            .Line(0.25f, 0.14f, 0.8f, 0.125f, 0.01f, White.WithAlpha(0.8f));
        // The needle with a teal thread through its eye, looping and trailing; 1 x 0.5.
        D("needle_threaded", 1, 0.5f, 192)
            .Polygon(Out(IronLight, IronDark, 0.015f), 0.1f, 0.32f, 0.1f, 0.38f, 0.26f, 0.39f, 0.99f, 0.35f, 0.26f, 0.31f)
            .Ellipse(0.17f, 0.35f, 0.04f, 0.016f, Paint.Solid(Ink))
            .Arc(0.2f, 0.22f, 0.14f, 90, 300, 0.04f, Teal)
            .Line(0.26f, 0.1f, 0.55f, 0.16f, 0.04f, Teal).Line(0.55f, 0.16f, 0.8f, 0.06f, 0.04f, Teal);
        // A wooden spool wound with teal thread, a loose end; 0.55 x 0.7.
        D("thread_spool", 0.55f, 0.7f, 160)
            .RoundRect(0.02f, 0.0f, 0.53f, 0.1f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .RoundRect(0.02f, 0.6f, 0.53f, 0.7f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .Rect(0.08f, 0.1f, 0.47f, 0.6f, Paint.Horizontal(TealDark, TealLight).WithOutline(TealDark, 0.02f))
            .Line(0.1f, 0.22f, 0.45f, 0.26f, 0.015f, TealDark).Line(0.1f, 0.36f, 0.45f, 0.4f, 0.015f, TealDark).Line(0.1f, 0.5f, 0.45f, 0.54f, 0.015f, TealDark)
            .Line(0.47f, 0.3f, 0.54f, 0.12f, 0.03f, Teal);
        // A red pincushion, 0.7 x 0.45, a few brass pins in it.
        D("pincushion", 0.7f, 0.45f, 128)
            .RoundRect(0.08f, 0, 0.62f, 0.12f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .Ellipse(0.35f, 0.22f, 0.32f, 0.16f, Paint.Radial(VelvetLight, VelvetDark).WithOutline(VelvetDark, 0.02f))
            .Line(0.2f, 0.3f, 0.16f, 0.42f, 0.015f, IronDark).Circle(0.16f, 0.42f, 0.03f, Paint.Solid(Brass))
            .Line(0.5f, 0.3f, 0.56f, 0.41f, 0.015f, IronDark).Circle(0.56f, 0.41f, 0.03f, Paint.Solid(Brass));
        // A sewing table with a drawer, 1.8 x 1.4.
        D("sewing_table", 1.8f, 1.4f, 256)
            .Rect(0.15f, 0, 0.28f, 1.2f, V(WoodEdge, WoodDark)).Rect(1.52f, 0, 1.65f, 1.2f, V(WoodEdge, WoodDark))
            .RoundRect(0.1f, 0.78f, 1.7f, 1.2f, 0.03f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.6f, 0.86f, 1.2f, 1.1f, 0.03f, Out(WoodLight, WoodEdge, 0.02f)).Circle(0.9f, 0.98f, 0.04f, Paint.Solid(Brass))
            .RoundRect(0, 1.2f, 1.8f, 1.4f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        // The paper pattern, 4 x 4.5: the dress drawn in dashes, then how it is made — cloth, needle and thread.
        var p = D("sewing_pattern", 4, 4.5f, 512)
            .Rect(0.06f, 0.02f, 4f, 4.44f, Paint.Solid(Shadow))
            .Rect(0, 0.08f, 3.94f, 4.5f, Out(Paper, PaperEdge, 0.05f))
            .Circle(1.97f, 4.3f, 0.08f, Out(Red, RedDark, 0.02f));
        // the dress: bodice and flared skirt, in a teal dashed outline over a pale velvet wash
        p.Polygon(Paint.Solid(VelvetLight.WithAlpha(0.35f)), 1.45f, 3.9f, 2.45f, 3.9f, 2.6f, 3.2f, 2.4f, 2.7f, 3.1f, 1.0f, 0.8f, 1.0f, 1.5f, 2.7f, 1.3f, 3.2f);
        float[] dress = { 1.45f, 3.9f, 2.45f, 3.9f, 2.6f, 3.2f, 2.4f, 2.7f, 3.1f, 1.0f, 0.8f, 1.0f, 1.5f, 2.7f, 1.3f, 3.2f };
        for (int i = 0; i < dress.Length; i += 2)
        {
            float x0 = dress[i], y0 = dress[i + 1], x1 = dress[(i + 2) % dress.Length], y1 = dress[(i + 3) % dress.Length];
            for (int k = 0; k < 6; k++)
            {
                float a = k / 6f, b = (k + 0.6f) / 6f;
                p.Line(x0 + (x1 - x0) * a, y0 + (y1 - y0) * a, x0 + (x1 - x0) * b, y0 + (y1 - y0) * b, 0.05f, TealDark);
            }
        }
        p.Line(1.5f, 2.7f, 2.4f, 2.7f, 0.04f, Ink.WithAlpha(0.6f));
        // the steps along the bottom: cloth, then the threaded needle
        p.Text("1", 0.55f, 0.55f, 0.4f, Ink).Text("2", 2.3f, 0.55f, 0.4f, Ink)
            .Polygon(Out(Velvet, VelvetDark, 0.03f), 0.85f, 0.3f, 1.75f, 0.3f, 1.7f, 0.8f, 0.9f, 0.8f)
            .Line(2.6f, 0.7f, 3.7f, 0.45f, 0.06f, IronDark).Ellipse(2.68f, 0.68f, 0.05f, 0.025f, Paint.Solid(Paper))
            .Arc(2.75f, 0.5f, 0.16f, 90, 300, 0.045f, Teal);
        // A dressmaker's dummy on its stand, 1.5 x 3.1: a linen torso, a knob for a neck, a pole and three feet.
        D("dummy", 1.5f, 3.1f, 512)
            .Polygon(Paint.Solid(WoodEdge), 0.75f, 0.35f, 0.1f, 0.02f, 0.2f, 0.0f, 0.75f, 0.25f, 1.3f, 0.0f, 1.4f, 0.02f)
            .Rect(0.71f, 0.1f, 0.79f, 1.3f, V(WoodEdge, WoodDark))
            .Polygon(V(PaperEdge, Paper).WithOutline(SkinEdge, 0.035f), 0.35f, 2.75f, 1.15f, 2.75f, 1.32f, 2.45f, 1.1f, 1.95f, 1.25f, 1.45f, 1.05f, 1.25f, 0.45f, 1.25f, 0.25f, 1.45f, 0.4f, 1.95f, 0.18f, 2.45f)
            .Line(0.75f, 1.3f, 0.75f, 2.72f, 0.02f, SkinEdge.WithAlpha(0.6f))
            .RoundRect(0.64f, 2.73f, 0.86f, 2.92f, 0.04f, Out(Paper, SkinEdge, 0.03f))
            .Circle(0.75f, 3.0f, 0.09f, Out(Wood, WoodEdge, 0.025f));
        // The dummy's cloth, pinned on but not sewn: rough edges and brass pins; 1.3 x 1.7 over the torso.
        D("dress_pinned", 1.3f, 1.7f, 256)
            .Polygon(Paint.Horizontal(VelvetDark, Velvet), 0.3f, 1.62f, 1.0f, 1.62f, 1.12f, 1.3f, 0.96f, 0.8f, 1.3f, 0.0f, 0.0f, 0.0f, 0.34f, 0.8f, 0.18f, 1.3f)
            .Polygon(Paint.Solid(VelvetDark), 0.0f, 0.0f, 0.1f, 0.08f, 0.2f, 0.0f, 0.32f, 0.1f, 0.45f, 0.0f, 0.6f, 0.1f, 0.75f, 0.0f, 0.9f, 0.08f, 1.05f, 0.0f, 1.18f, 0.1f, 1.3f, 0.0f)
            .Circle(0.36f, 1.3f, 0.04f, Paint.Solid(BrassLight)).Circle(0.94f, 1.3f, 0.04f, Paint.Solid(BrassLight))
            .Circle(0.38f, 0.82f, 0.04f, Paint.Solid(BrassLight)).Circle(0.92f, 0.82f, 0.04f, Paint.Solid(BrassLight))
            .Circle(0.65f, 1.05f, 0.04f, Paint.Solid(BrassLight));
        // The finished dress: neat seams, a brass belt and a hem.
        D("dress_sewn", 1.3f, 1.7f, 256)
            .Polygon(Paint.Horizontal(Velvet, VelvetLight).WithOutline(VelvetDark, 0.03f), 0.3f, 1.62f, 1.0f, 1.62f, 1.12f, 1.3f, 0.96f, 0.8f, 1.3f, 0.02f, 0.0f, 0.02f, 0.34f, 0.8f, 0.18f, 1.3f)
            .RoundRect(0.33f, 0.76f, 0.97f, 0.88f, 0.03f, Out(Brass, BrassDark, 0.02f))
            .Rect(0.02f, 0.02f, 1.28f, 0.1f, Paint.Solid(VelvetDark))
            .Line(0.65f, 0.88f, 0.65f, 1.6f, 0.015f, BrassLight)
            .Line(0.5f, 0.1f, 0.58f, 0.76f, 0.015f, VelvetDark).Line(0.8f, 0.1f, 0.72f, 0.76f, 0.015f, VelvetDark)
            .Circle(0.65f, 1.45f, 0.035f, Paint.Solid(BrassLight)).Circle(0.65f, 1.2f, 0.035f, Paint.Solid(BrassLight));
    }

    static void Knights()
    {
        // One square of the board, drawn white and tinted by its renderer (light, dark, or green for a move).
        D("board_cell", 1, 1, 96)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.06f, V(GreyLight, White).WithOutline(WoodEdge.WithAlpha(0.6f), 0.03f))
            .RoundRect(0.1f, 0.8f, 0.9f, 0.9f, 0.04f, Paint.Solid(White.WithAlpha(0.3f)));
        // The finish square: a brass ring with a star, over a square.
        D("cell_finish", 1, 1, 128)
            .Arc(0.5f, 0.5f, 0.4f, 0, 360, 0.07f, BrassDark)
            .Polygon(Out(Brass, BrassDark, 0.03f), Star(0.5f, 0.5f, 0.3f, 0.13f));
        // The knight: a dark horse's head on a brass-ringed base, facing left; 0.62 x 0.8 drawn 1 x 1.3.
        D("chess_knight", 1, 1.3f, 256)
            .RoundRect(0.12f, 0.02f, 0.88f, 0.2f, 0.06f, Out(PlumLight, PlumEdge, 0.03f))
            .RoundRect(0.2f, 0.18f, 0.8f, 0.3f, 0.04f, Out(Brass, BrassDark, 0.025f))
            .Polygon(V(PlumEdge, PlumLight).WithOutline(PlumEdge, 0.035f),
                0.24f, 0.3f, 0.78f, 0.3f, 0.8f, 0.7f, 0.72f, 1.05f, 0.58f, 1.25f, 0.52f, 1.12f, 0.42f, 1.16f, 0.12f, 0.86f, 0.14f, 0.72f, 0.3f, 0.76f, 0.44f, 0.68f)
            .Circle(0.42f, 0.98f, 0.045f, Paint.Solid(Paper))
            .Line(0.62f, 1.18f, 0.76f, 0.74f, 0.04f, Grey)
            .Circle(0.17f, 0.8f, 0.025f, Paint.Solid(Ink));
        // A little wall cabinet, 1.2 x 1.6: frame, dark inside with a shelf.
        D("cabinet", 1.2f, 1.6f, 256)
            .RoundRect(0, 0, 1.2f, 1.6f, 0.06f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.12f, 1.08f, 1.4f, V(Ink, WoodEdge))
            .Rect(0.12f, 0.5f, 1.08f, 0.56f, Paint.Solid(WoodDark))
            .RoundRect(0.3f, 1.44f, 0.9f, 1.56f, 0.03f, Out(Brass, BrassDark, 0.015f));
        // Its little door, 0.96 x 1.3: a panel and a brass knob.
        D("cabinet_door", 0.96f, 1.3f, 256)
            .Rect(0, 0, 0.96f, 1.3f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.14f, 0.14f, 0.82f, 1.16f, 0.04f, Out(Wood, WoodDark, 0.025f))
            .Circle(0.78f, 0.65f, 0.06f, Out(Brass, BrassDark, 0.02f));
    }

    static void MusicRoom()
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
        // A candle in a brass holder, 0.45 x 0.95, its flame on top.
        var c = D("candle", 0.45f, 0.95f, 256)
            .Ellipse(0.225f, 0.06f, 0.2f, 0.05f, Out(Brass, BrassDark, 0.02f))
            .Rect(0.2f, 0.06f, 0.25f, 0.18f, Paint.Solid(BrassDark))
            .Ellipse(0.225f, 0.18f, 0.14f, 0.035f, Out(Brass, BrassDark, 0.015f))
            .RoundRect(0.13f, 0.18f, 0.32f, 0.62f, 0.02f, Paint.Horizontal(PaperEdge, Paper).WithOutline(PaperEdge, 0.015f))
            .Line(0.225f, 0.62f, 0.225f, 0.67f, 0.015f, Ink);
        Flame(c, 0.225f, 0.66f, 0.1f, 0.27f);
        // A small round side table, 1.1 x 1.2.
        D("candle_table", 1.1f, 1.2f, 192)
            .Rect(0.5f, 0.1f, 0.6f, 1.05f, V(WoodEdge, WoodDark))
            .Ellipse(0.55f, 0.06f, 0.3f, 0.06f, Out(WoodDark, WoodEdge, 0.02f))
            .Ellipse(0.55f, 1.08f, 0.54f, 0.1f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        // A cobweb, 1 x 1: spokes and three rings of silk, grey on the plaster.
        var web = D("cobweb", 1, 1, 192);
        const int Spokes = 8;
        for (int i = 0; i < Spokes; i++)
        {
            float a = i * 2 * MathF.PI / Spokes;
            web.Line(0.5f, 0.5f, 0.5f + 0.48f * MathF.Cos(a), 0.5f + 0.48f * MathF.Sin(a), 0.018f, GreyDark);
        }
        foreach (float r in new[] { 0.14f, 0.27f, 0.4f })
            for (int i = 0; i < Spokes; i++)
            {
                float a = i * 2 * MathF.PI / Spokes, b = (i + 1) * 2 * MathF.PI / Spokes;
                web.Line(0.5f + r * MathF.Cos(a), 0.5f + r * MathF.Sin(a), 0.5f + r * MathF.Cos(b), 0.5f + r * MathF.Sin(b), 0.014f, Grey);
            }
        // Fire, 1 x 1.2: red, then brass, then a pale heart.
        Flame(D("fire", 1, 1.2f, 192), 0.5f, 0.05f, 0.45f, 1.1f);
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

    static void Flame(SpriteDrawing d, float cx, float y0, float halfWidth, float height)
    {
        d.Polygon(Paint.Vertical(Red, Brass.WithAlpha(0.9f)), cx - halfWidth, y0 + height * 0.25f, cx - halfWidth * 0.5f, y0, cx + halfWidth * 0.5f, y0, cx + halfWidth, y0 + height * 0.25f, cx + halfWidth * 0.3f, y0 + height * 0.7f, cx, y0 + height, cx - halfWidth * 0.4f, y0 + height * 0.65f)
            .Polygon(Paint.Vertical(Brass, BrassLight), cx - halfWidth * 0.55f, y0 + height * 0.2f, cx, y0 + height * 0.05f, cx + halfWidth * 0.55f, y0 + height * 0.2f, cx + halfWidth * 0.15f, y0 + height * 0.6f, cx, y0 + height * 0.72f)
            .Ellipse(cx, y0 + height * 0.22f, halfWidth * 0.22f, height * 0.12f, Paint.Solid(White.WithAlpha(0.85f)));
    }
}

/*
 * Paints the room's sprites from simple shapes, under the names that Level043Scene later passes to
 * its own sprites, so a name changed here must change there too. Level043Art draws the larger
 * pieces and calls FestiveIcon for each ornament, giving it a centre and a radius, so the labels
 * and both posters share the same shapes. FestiveKeys ties picture and puzzle together: its order
 * runs along both garlands and also sets the order of the places in the scene. Coordinates count
 * from the lower left corner with y upward, and later shapes cover earlier ones.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The festive poster room: the board with five places, the five ornament labels, the poster
// that shows their order, the fir tree and the gifts under it.
public static partial class SpriteArt
{
    static void Level043Art()
    {
        var board = D("festive_board", 5.8f, 1.3f, 512)
            .RoundRect(0, 0, 5.8f, 1.3f, 0.1f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f));
        for (int i = 0; i < 5; i++)
        {
            // Centres fall at 0.7, 1.8, 2.9, 4.0 and 5.1, that is 1.1 apart around the board's
            // middle at 2.9. Level043Scene.SlotX uses the same step, so the two must change
            // together or the labels miss their recesses.
            float cx = 0.7f + i * 1.1f;
            board.RoundRect(cx - 0.47f, 0.18f, cx + 0.47f, 1.12f, 0.08f, Paint.Solid(WoodEdge.WithAlpha(0.7f)));
        }
        // The scene builds the same "ornament_" + key names from StartOrder, so each key there
        // needs a match in FestiveKeys.
        foreach (var key in FestiveKeys) FestiveIcon(D("ornament_" + key, 1, 1, 160).RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.1f, Out(Paper, PaperEdge, 0.04f)), key, 0.5f, 0.5f, 0.36f);

        // 5.4 x 4: the festive poster: a garland with the five ornaments in their order, a tree below.
        var p = D("festive_poster", 5.4f, 4f, 512)
            .RoundRect(0, 0, 5.4f, 4f, 0.12f, V(VelvetDark, Velvet).WithOutline(BrassDark, 0.08f))
            .RoundRect(0.2f, 0.2f, 5.2f, 3.8f, 0.08f, Paint.Solid(Paper))
            .Arc(2.7f, 6.2f, 4.0f, 235, 305, 0.06f, LeafDark);
        for (int i = 0; i < 5; i++)
        {
            // The cards sag like a garland: the outer two (i = 0 and 4) sit at 2.75, the next two
            // at 2.45 and the middle one at 2.3.
            float cx = 0.75f + i * 0.975f, cy = 2.75f - (i == 2 ? 0.45f : i % 4 == 0 ? 0 : 0.3f);
            p.Line(cx, cy + 0.42f, cx, cy + 0.72f, 0.03f, LeafDark)
                .RoundRect(cx - 0.4f, cy - 0.4f, cx + 0.4f, cy + 0.4f, 0.07f, Out(White, PaperEdge, 0.03f));
            FestiveIcon(p, FestiveKeys[i], cx, cy, 0.3f);
        }
        p.Polygon(V(LeafDark, Leaf), 2.1f, 0.45f, 3.3f, 0.45f, 2.7f, 1.6f)
            .Rect(2.6f, 0.3f, 2.8f, 0.45f, Paint.Solid(WoodDark));
        // The poster as it hangs on the wall, 1.35 x 1: the same garland, each ornament drawn in
        // its own shape so the star and the bell tell apart even at this size.
        var small = D("poster_small", 1.35f, 1f, 256)
            .RoundRect(0, 0, 1.35f, 1f, 0.04f, V(VelvetDark, Velvet).WithOutline(BrassDark, 0.03f))
            .RoundRect(0.06f, 0.06f, 1.29f, 0.94f, 0.03f, Paint.Solid(Paper))
            .Arc(0.675f, 1.55f, 1.0f, 235, 305, 0.02f, LeafDark)
            .Polygon(Paint.Solid(LeafDark), 0.5f, 0.12f, 0.85f, 0.12f, 0.675f, 0.42f);
        // Flat x, y pairs: ornament i takes entries 2i and 2i + 1, so the heart (i = 2) hangs at
        // 0.675, 0.56. A sixth key would need another pair, or the loop below reads past the end.
        float[] garland = { 0.2f, 0.68f, 0.44f, 0.6f, 0.675f, 0.56f, 0.91f, 0.6f, 1.15f, 0.68f };
        for (int i = 0; i < FestiveKeys.Length; i++) FestiveIcon(small, FestiveKeys[i], garland[2 * i], garland[2 * i + 1], 0.11f);

        D("fir_tree", 2.2f, 3.6f, 384)
            .Rect(0.98f, 0, 1.22f, 0.45f, V(WoodEdge, WoodDark))
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.05f, 0.4f, 2.15f, 0.4f, 1.1f, 1.7f)
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.3f, 1.3f, 1.9f, 1.3f, 1.1f, 2.55f)
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.55f, 2.15f, 1.65f, 2.15f, 1.1f, 3.25f)
            .Circle(0.6f, 0.75f, 0.08f, Paint.Solid(Red)).Circle(1.5f, 0.9f, 0.08f, Paint.Solid(Brass))
            .Circle(0.9f, 1.65f, 0.08f, Paint.Solid(SkyDeep)).Circle(1.4f, 2.3f, 0.08f, Paint.Solid(Red))
            .Polygon(Out(Brass, BrassDark, 0.02f), 1.1f, 3.58f, 1.16f, 3.4f, 1.3f, 3.4f, 1.18f, 3.3f, 1.22f, 3.14f, 1.1f, 3.24f, 0.98f, 3.14f, 1.02f, 3.3f, 0.9f, 3.4f, 1.04f, 3.4f);
        D("gift_pile", 1.6f, 0.7f, 192)
            .Rect(0.05f, 0.02f, 0.6f, 0.55f, Out(Red, RedDark, 0.02f)).Rect(0.29f, 0.02f, 0.36f, 0.55f, Paint.Solid(Brass))
            .Rect(0.65f, 0.02f, 1.05f, 0.4f, Out(SkyDeep, TealDark, 0.02f)).Rect(0.82f, 0.02f, 0.88f, 0.4f, Paint.Solid(White))
            .Rect(1.1f, 0.02f, 1.55f, 0.65f, Out(Leaf, LeafDark, 0.02f)).Rect(1.1f, 0.3f, 1.55f, 0.36f, Paint.Solid(Red));
    }

    /// <summary>The ornaments, in the order the poster shows them.</summary>
    public static readonly string[] FestiveKeys = { "star", "bell", "heart", "snowflake", "fir" };

    /// <summary>
    /// Offsets and line widths are all multiples of r, which lets one drawing serve at 0.36 on a
    /// label and at 0.11 on the small poster.
    /// </summary>
    static void FestiveIcon(SpriteDrawing d, string key, float cx, float cy, float r)
    {
        switch (key)
        {
            case "star":
            {
                var pts = new Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    // Ten corners 36 degrees apart, starting straight up: even ones reach r, odd
                    // ones 0.45 r. So i = 0 is the top point and i = 5 the notch right below the
                    // centre.
                    float a = MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
                    pts[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                }
                d.Polygon(Out(Brass, BrassDark, r * 0.06f), pts);
                break;
            }
            case "bell":
                d.Polygon(V(BrassDark, BrassLight).WithOutline(BrassDark, r * 0.05f),
                        cx - r * 0.85f, cy - r * 0.6f, cx + r * 0.85f, cy - r * 0.6f, cx + r * 0.5f, cy + r * 0.3f, cx + r * 0.3f, cy + r * 0.75f,
                        cx - r * 0.3f, cy + r * 0.75f, cx - r * 0.5f, cy + r * 0.3f)
                    .Circle(cx, cy - r * 0.75f, r * 0.2f, Out(BrassDark, WoodEdge, r * 0.04f))
                    .Circle(cx, cy + r * 0.85f, r * 0.12f, Paint.Solid(BrassDark));
                break;
            case "heart":
                // The triangle's upper corners, 0.93 r out, meet the rims of the two circles at
                // that height, and one flat red without outlines hides the joins.
                d.Circle(cx - r * 0.45f, cy + r * 0.25f, r * 0.5f, Paint.Solid(Red))
                    .Circle(cx + r * 0.45f, cy + r * 0.25f, r * 0.5f, Paint.Solid(Red))
                    .Polygon(Paint.Solid(Red), cx - r * 0.93f, cy + r * 0.1f, cx + r * 0.93f, cy + r * 0.1f, cx, cy - r * 0.9f);
                break;
            case "snowflake":
                for (int i = 0; i < 3; i++)
                {
                    // Each line runs right through the centre, so three of them at 0, 60 and 120
                    // degrees make six arms.
                    float a = i * MathF.PI / 3, dx = r * MathF.Cos(a), dy = r * MathF.Sin(a);
                    d.Line(cx - dx, cy - dy, cx + dx, cy + dy, r * 0.14f, SkyDeep);
                }
                d.Circle(cx, cy, r * 0.2f, Paint.Solid(SkyDeep));
                break;
            // Any key without a case of its own also lands here and is drawn as a fir.
            default: // fir
                d.Polygon(Paint.Solid(Leaf), cx - r * 0.8f, cy - r * 0.5f, cx + r * 0.8f, cy - r * 0.5f, cx, cy + r * 0.9f)
                    .Rect(cx - r * 0.15f, cy - r * 0.9f, cx + r * 0.15f, cy - r * 0.5f, Paint.Solid(WoodDark));
                break;
        }
    }
}

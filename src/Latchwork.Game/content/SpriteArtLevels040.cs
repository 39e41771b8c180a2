/*
 * Draws the sprites of four rooms as chains of vector shapes, each under a string name and on a
 * canvas sized in its own units, with y growing upwards. Levels040Art runs one method per room,
 * and none of the four uses a drawing that another makes. Within a chain the order is the
 * layering, since a later shape covers an earlier one, so moving a call can hide a part.
 * FestiveIcon, GlobeLand and LampShape add to a drawing handed to them, which keeps repeated
 * motifs alike. Two things come from shared data: the ornament order from FestiveKeys and the
 * close-up's code from Level040Scene.Code.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The globe study, the rope room, the strength tester and the festive poster.
public static partial class SpriteArt
{
    /// <summary>
    /// Only calls the four room methods. Their order can change freely as far as the drawings go,
    /// but a room left out here gets none of its sprites.
    /// </summary>
    static void Levels040Art()
    {
        TesterArt();
        GlobeArt();
        RopeRoomArt();
        FestiveArt();
    }

    // The festive poster room: the board with five places, the five ornament labels, the poster
    // that shows their order, the fir tree and the gifts under it.
    static void FestiveArt()
    {
        // The board goes down first because the five dark places are painted onto it.
        var board = D("festive_board", 5.8f, 1.3f, 512)
            .RoundRect(0, 0, 5.8f, 1.3f, 0.1f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f));
        for (int i = 0; i < 5; i++)
        {
            // Centres run 0.7, 1.8, 2.9, 4.0, 5.1, symmetric about the board's middle at 2.9. With
            // a half width of 0.47 this leaves 0.16 between places and 0.23 at both ends; a sixth
            // place would fall off the 5.8 board.
            float cx = 0.7f + i * 1.1f;
            board.RoundRect(cx - 0.47f, 0.18f, cx + 0.47f, 1.12f, 0.08f, Paint.Solid(WoodEdge.WithAlpha(0.7f)));
        }
        // One label per key, named from it, as in "ornament_star", so renaming a key renames the
        // sprite. The paper card is drawn before the icon, and the icon's 0.36 radius keeps it
        // inside the card's 0.47 half width.
        foreach (var key in FestiveKeys) FestiveIcon(D("ornament_" + key, 1, 1, 160).RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.1f, Out(Paper, PaperEdge, 0.04f)), key, 0.5f, 0.5f, 0.36f);

        // 5.4 x 4: the festive poster: a garland with the five ornaments in their order, a tree below.
        var p = D("festive_poster", 5.4f, 4f, 512)
            .RoundRect(0, 0, 5.4f, 4f, 0.12f, V(VelvetDark, Velvet).WithOutline(BrassDark, 0.08f))
            .RoundRect(0.2f, 0.2f, 5.2f, 3.8f, 0.08f, Paint.Solid(Paper))
            .Arc(2.7f, 6.2f, 4.0f, 235, 305, 0.06f, LeafDark);
        // Runs to a fixed 5 and indexes FestiveKeys, so a shorter array would throw here, while a
        // sixth key would get a label above but no card on the poster.
        for (int i = 0; i < 5; i++)
        {
            // The cards follow a sagging line: the outer two (i = 0 and 4, where i % 4 is 0) stay
            // at 2.75, the next two drop to 2.45 and the middle one to 2.30. The test for i == 2
            // must come first, or the middle card would take the 0.3 drop.
            float cx = 0.75f + i * 0.975f, cy = 2.75f - (i == 2 ? 0.45f : i % 4 == 0 ? 0 : 0.3f);
            p.Line(cx, cy + 0.42f, cx, cy + 0.72f, 0.03f, LeafDark)
                .RoundRect(cx - 0.4f, cy - 0.4f, cx + 0.4f, cy + 0.4f, 0.07f, Out(White, PaperEdge, 0.03f));
            // Drawn after its white card, which would otherwise cover it. The radius of 0.3 fits
            // the card's half width of 0.4.
            FestiveIcon(p, FestiveKeys[i], cx, cy, 0.3f);
        }
        p.Polygon(V(LeafDark, Leaf), 2.1f, 0.45f, 3.3f, 0.45f, 2.7f, 1.6f)
            .Rect(2.6f, 0.3f, 2.8f, 0.45f, Paint.Solid(WoodDark));
        // The poster at a quarter of its size, 1.35 x 1 against 5.4 x 4, with the ornaments
        // reduced to dots. Their colours, brass, brass, red, blue, green, are written by hand to
        // match star, bell, heart, snowflake, fir, so a new order in FestiveKeys must be repeated
        // here.
        D("poster_small", 1.35f, 1f, 192)
            .RoundRect(0, 0, 1.35f, 1f, 0.04f, V(VelvetDark, Velvet).WithOutline(BrassDark, 0.03f))
            .RoundRect(0.06f, 0.06f, 1.29f, 0.94f, 0.03f, Paint.Solid(Paper))
            .Arc(0.675f, 1.55f, 1.0f, 235, 305, 0.02f, LeafDark)
            .Circle(0.2f, 0.68f, 0.08f, Paint.Solid(Brass)).Circle(0.45f, 0.6f, 0.08f, Paint.Solid(Brass))
            .Circle(0.675f, 0.56f, 0.08f, Paint.Solid(Red)).Circle(0.9f, 0.6f, 0.08f, Paint.Solid(SkyDeep))
            .Circle(1.15f, 0.68f, 0.08f, Paint.Solid(Leaf))
            .Polygon(Paint.Solid(LeafDark), 0.5f, 0.12f, 0.85f, 0.12f, 0.675f, 0.42f);

        // The trunk comes first, then the tiers from the bottom up. Each tier starts below the tip
        // of the one under it (1.3 against 1.7, then 2.15 against 2.55), so its base hides that
        // tip. The baubles and the star come last to lie on the green.
        D("fir_tree", 2.2f, 3.6f, 384)
            .Rect(0.98f, 0, 1.22f, 0.45f, V(WoodEdge, WoodDark))
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.05f, 0.4f, 2.15f, 0.4f, 1.1f, 1.7f)
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.3f, 1.3f, 1.9f, 1.3f, 1.1f, 2.55f)
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.55f, 2.15f, 1.65f, 2.15f, 1.1f, 3.25f)
            .Circle(0.6f, 0.75f, 0.08f, Paint.Solid(Red)).Circle(1.5f, 0.9f, 0.08f, Paint.Solid(Brass))
            .Circle(0.9f, 1.65f, 0.08f, Paint.Solid(SkyDeep)).Circle(1.4f, 2.3f, 0.08f, Paint.Solid(Red))
            .Polygon(Out(Brass, BrassDark, 0.02f), 1.1f, 3.58f, 1.16f, 3.4f, 1.3f, 3.4f, 1.18f, 3.3f, 1.22f, 3.14f, 1.1f, 3.24f, 0.98f, 3.14f, 1.02f, 3.3f, 0.9f, 3.4f, 1.04f, 3.4f);
        // Each ribbon follows its own box in the chain, because the box's fill would cover it.
        D("gift_pile", 1.6f, 0.7f, 192)
            .Rect(0.05f, 0.02f, 0.6f, 0.55f, Out(Red, RedDark, 0.02f)).Rect(0.29f, 0.02f, 0.36f, 0.55f, Paint.Solid(Brass))
            .Rect(0.65f, 0.02f, 1.05f, 0.4f, Out(SkyDeep, TealDark, 0.02f)).Rect(0.82f, 0.02f, 0.88f, 0.4f, Paint.Solid(White))
            .Rect(1.1f, 0.02f, 1.55f, 0.65f, Out(Leaf, LeafDark, 0.02f)).Rect(1.1f, 0.3f, 1.55f, 0.36f, Paint.Solid(Red));
    }

    /// <summary>The ornaments, in the order the poster shows them.</summary>
    public static readonly string[] FestiveKeys = { "star", "bell", "heart", "snowflake", "fir" };

    /// <summary>
    /// Adds one ornament to d, centred on (cx, cy), without a background of its own. Offsets, radii
    /// and line widths are all multiples of r, so the same code serves the label at 0.36 and the
    /// poster at 0.3. The shapes are laid out to reach no further than r from the centre across or
    /// up, which is what callers size their cards by.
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
                    // Ten corners 36 degrees apart, starting straight up, with even ones at r and
                    // odd ones at 0.45 r. So i = 0 gives (cx, cy + r), the top point, and i = 1 a
                    // notch at 126 degrees. They must stay in angle order or the outline would
                    // cross itself.
                    float a = MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
                    pts[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                }
                d.Polygon(Out(Brass, BrassDark, r * 0.06f), pts);
                break;
            }
            case "bell":
                // The clapper and the knob follow the body so that they lie over its edge: the
                // clapper spans 0.95 r to 0.55 r below the centre, across the rim at 0.6 r.
                d.Polygon(V(BrassDark, BrassLight).WithOutline(BrassDark, r * 0.05f),
                        cx - r * 0.85f, cy - r * 0.6f, cx + r * 0.85f, cy - r * 0.6f, cx + r * 0.5f, cy + r * 0.3f, cx + r * 0.3f, cy + r * 0.75f,
                        cx - r * 0.3f, cy + r * 0.75f, cx - r * 0.5f, cy + r * 0.3f)
                    .Circle(cx, cy - r * 0.75f, r * 0.2f, Out(BrassDark, WoodEdge, r * 0.04f))
                    .Circle(cx, cy + r * 0.85f, r * 0.12f, Paint.Solid(BrassDark));
                break;
            case "heart":
                // Two discs and a triangle in one flat red merge into a single shape; an outline
                // on any of them would show as a seam inside. At 0.1 r above the centre the discs
                // reach about 0.93 r sideways, which is where the triangle's upper corners sit, so
                // the sides run on without a step.
                d.Circle(cx - r * 0.45f, cy + r * 0.25f, r * 0.5f, Paint.Solid(Red))
                    .Circle(cx + r * 0.45f, cy + r * 0.25f, r * 0.5f, Paint.Solid(Red))
                    .Polygon(Paint.Solid(Red), cx - r * 0.93f, cy + r * 0.1f, cx + r * 0.93f, cy + r * 0.1f, cx, cy - r * 0.9f);
                break;
            case "snowflake":
                // Three full diameters at 0, 60 and 120 degrees make the six arms, so three passes
                // are enough. The disc afterwards covers the crossing.
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3, dx = r * MathF.Cos(a), dy = r * MathF.Sin(a);
                    d.Line(cx - dx, cy - dy, cx + dx, cy + dy, r * 0.14f, SkyDeep);
                }
                d.Circle(cx, cy, r * 0.2f, Paint.Solid(SkyDeep));
                break;
            // The key "fir" has no case of its own and lands here, as does any key not listed
            // above: a misspelt or newly added key draws a fir tree instead of failing.
            default: // fir
                d.Polygon(Paint.Solid(Leaf), cx - r * 0.8f, cy - r * 0.5f, cx + r * 0.8f, cy - r * 0.5f, cx, cy + r * 0.9f)
                    .Rect(cx - r * 0.15f, cy - r * 0.9f, cx + r * 0.15f, cy - r * 0.5f, Paint.Solid(WoodDark));
                break;
        }
    }

    // The rope room: the stepladder, the hand on its plaque and the hole it leaves, the rope, the
    // hanging chest closed and open, the saw and the sawing, the pillow.
    static void RopeRoomArt()
    {
        var l = D("stepladder", 1.4f, 3.2f, 384)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f), 0.1f, 0, 0.26f, 0, 0.62f, 3.15f, 0.5f, 3.15f)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f), 1.14f, 0, 1.3f, 0, 0.9f, 3.15f, 0.78f, 3.15f);
        for (int i = 0; i < 6; i++)
        {
            // The inset grows with height so the steps narrow as the legs lean together: at y =
            // 0.35 it is about 0.06 and the step 0.93 wide, at y = 2.85 about 0.45 and the step
            // 0.14 wide.
            float y = 0.35f + i * 0.5f, inset = y / 3.15f * 0.5f;
            l.RoundRect(0.18f + inset, y, 1.22f - inset, y + 0.1f, 0.03f, Out(WoodLight, WoodEdge, 0.02f));
        }
        // Drawn last so that the top board covers the ends of the legs, which stop at 3.15.
        l.RoundRect(0.42f, 3.05f, 0.98f, 3.2f, 0.04f, Out(WoodLight, WoodEdge, 0.02f));

        // 1.0 x 2.0: a plaster plaque with a hand reaching out of it, fingers up.
        D("hand_plaque", 1.0f, 2.0f, 256)
            .RoundRect(0.02f, 0.02f, 0.98f, 1.98f, 0.08f, V(WallDark, WallLight).WithOutline(WallLine, 0.04f))
            .RoundRect(0.3f, 0.55f, 0.7f, 1.2f, 0.12f, Out(Skin, SkinEdge, 0.025f))
            .RoundRect(0.3f, 1.1f, 0.39f, 1.55f, 0.045f, Out(Skin, SkinEdge, 0.02f))
            .RoundRect(0.41f, 1.1f, 0.5f, 1.65f, 0.045f, Out(Skin, SkinEdge, 0.02f))
            .RoundRect(0.52f, 1.1f, 0.61f, 1.6f, 0.045f, Out(Skin, SkinEdge, 0.02f))
            .RoundRect(0.62f, 1.05f, 0.7f, 1.42f, 0.04f, Out(Skin, SkinEdge, 0.02f))
            .Polygon(Out(Skin, SkinEdge, 0.02f), 0.3f, 0.85f, 0.16f, 1.1f, 0.22f, 1.18f, 0.36f, 1.0f)
            .RoundRect(0.32f, 0.3f, 0.68f, 0.6f, 0.05f, Out(Skin, SkinEdge, 0.02f));
        D("wall_hole", 0.8f, 0.8f, 160)
            .Polygon(Out(Ink, WallLine, 0.03f), 0.1f, 0.2f, 0.3f, 0.05f, 0.6f, 0.1f, 0.75f, 0.35f, 0.7f, 0.65f, 0.45f, 0.76f, 0.2f, 0.66f, 0.05f, 0.45f)
            .Polygon(Paint.Solid(PlumEdge), 0.22f, 0.28f, 0.4f, 0.18f, 0.6f, 0.28f, 0.58f, 0.55f, 0.35f, 0.6f);
        // 0.3 x 2.0: the rope, with a loop at its lower end for the hook.
        var r = D("rope_hanging", 0.3f, 2.0f, 256);
        for (int i = 0; i < 14; i++)
        {
            // Each slanted strand starts at the height where the one before it ended, and the
            // alternating colours read as a twist. The first begins at 0.3, just above the loop,
            // whose circle tops out at 0.29; the last ends at 1.98, within the 2.0 canvas.
            float y = 0.3f + i * 0.12f;
            r.Line(0.1f, y, 0.2f, y + 0.12f, 0.07f, i % 2 == 0 ? WoodLight : BrassDark);
        }
        r.Arc(0.15f, 0.18f, 0.11f, 0, 360, 0.05f, BrassDark);

        D("chest_hanging", 1.1f, 1.5f, 256)
            .Line(0.55f, 1.42f, 0.12f, 0.85f, 0.03f, WoodEdge).Line(0.55f, 1.42f, 0.98f, 0.85f, 0.03f, WoodEdge)
            .Circle(0.55f, 1.42f, 0.06f, Out(Iron, IronDark, 0.02f))
            .RoundRect(0.05f, 0.02f, 1.05f, 0.85f, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.05f, 0.55f, 1.05f, 0.62f, Paint.Solid(WoodEdge))
            .Rect(0.18f, 0.02f, 0.26f, 0.85f, Paint.Solid(Iron)).Rect(0.84f, 0.02f, 0.92f, 0.85f, Paint.Solid(Iron))
            .RoundRect(0.47f, 0.4f, 0.63f, 0.62f, 0.03f, Out(Brass, BrassDark, 0.02f));
        // Keeps the canvas, the box's sides and foot, and the places of the iron bands from
        // chest_hanging, so the chest does not shift if one sprite replaces the other at the same
        // spot. Change those numbers in both.
        D("chest_open", 1.1f, 1.5f, 256)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f), 0.05f, 0.62f, 1.05f, 0.62f, 1.0f, 1.1f, 0.1f, 1.1f)
            .RoundRect(0.05f, 0.02f, 1.05f, 0.62f, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.5f, 0.98f, 0.62f, Paint.Solid(Ink))
            .Line(0.1f, 0.62f, 0.3f, 0.9f, 0.03f, IronLight).Line(1.0f, 0.62f, 0.8f, 0.92f, 0.03f, IronLight)
            .Rect(0.18f, 0.02f, 0.26f, 0.5f, Paint.Solid(Iron)).Rect(0.84f, 0.02f, 0.92f, 0.5f, Paint.Solid(Iron));
        D("saw", 0.9f, 0.4f, 160)
            .RoundRect(0.02f, 0.08f, 0.3f, 0.36f, 0.06f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .Polygon(V(Iron, IronLight).WithOutline(IronDark, 0.015f), 0.28f, 0.14f, 0.88f, 0.1f, 0.88f, 0.28f, 0.28f, 0.32f);
        var cut = D("saw_cutting", 1.4f, 0.9f, 256)
            .Polygon(V(Iron, IronLight).WithOutline(IronDark, 0.02f), 0.2f, 0.55f, 1.25f, 0.35f, 1.3f, 0.5f, 0.25f, 0.7f)
            .RoundRect(0.02f, 0.55f, 0.32f, 0.85f, 0.06f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        // Sawdust: x advances evenly while i % 3 cycles the height through 0.18, 0.24 and 0.30,
        // which looks scattered yet is the same on every run. The specks stay under the blade,
        // whose lowest corner is at 0.35.
        for (int i = 0; i < 8; i++)
            cut.Circle(0.35f + i * 0.13f, 0.18f + (i % 3) * 0.06f, 0.03f, Paint.Solid(BrassLight));
        D("shelf_pillow", 0.9f, 0.5f, 160)
            .RoundRect(0.03f, 0.05f, 0.87f, 0.45f, 0.16f, V(VelvetDark, VelvetLight).WithOutline(VelvetDark, 0.025f))
            .Line(0.2f, 0.25f, 0.7f, 0.25f, 0.015f, VelvetDark.WithAlpha(0.5f));
    }

    // The globe study: four views of the globe (the last with a marked spot), its stand, the gust
    // of a turn, the magnifier, the close-up with the code, the big book that tells the way.
    static void GlobeArt()
    {
        // v is both the number in the sprite's name and the view passed to GlobeLand, which
        // accepts only 0 to 3. A fifth globe needs a sixth piece of land there first.
        for (int v = 0; v < 4; v++)
        {
            var g = D("globe_" + v, 1.4f, 1.4f, 256).Circle(0.7f, 0.7f, 0.68f, Paint.Radial(Sky, SkyDeep).WithOutline(TealDark, 0.03f));
            // Must come after the sea disc, which would hide the land, and before the grid lines
            // and the highlight, which lie over both.
            GlobeLand(g, v);
            g.Arc(0.7f, 0.7f, 0.45f, 0, 360, 0.012f, White.WithAlpha(0.35f))
                .Line(0.05f, 0.7f, 1.35f, 0.7f, 0.012f, White.WithAlpha(0.35f))
                .Ellipse(0.45f, 1.0f, 0.16f, 0.1f, Paint.Solid(White.WithAlpha(0.35f)));
            // Only the last view carries the spot. The ring has a transparent fill so the land
            // shows through, and its position is a plain number chosen to fall on the incoming
            // piece at (0.98, 0.55); moving that piece in GlobeLand leaves the ring behind.
            if (v == 3)
                g.Circle(0.95f, 0.48f, 0.12f, Paint.Outlined(White.WithAlpha(0), Red, 0.025f))
                    .Circle(0.92f, 0.5f, 0.012f, Paint.Solid(Ink)).Circle(0.96f, 0.46f, 0.012f, Paint.Solid(Ink))
                    .Circle(1.0f, 0.5f, 0.012f, Paint.Solid(Ink));
        }
        // The arc's radius of 0.82 is larger than the globe's 0.68, so a globe centred on (0.9,
        // 1.3) sits clear inside it. Running from -120 to 120 degrees, it is open on the left.
        D("globe_stand", 1.8f, 2.2f, 256)
            .Arc(0.9f, 1.3f, 0.82f, -120, 120, 0.06f, BrassDark)
            .Rect(0.86f, 0.2f, 0.94f, 0.5f, V(BrassDark, Brass))
            .Ellipse(0.9f, 0.14f, 0.45f, 0.12f, V(WoodEdge, Wood).WithOutline(WoodEdge, 0.02f))
            .Circle(0.9f, 2.12f, 0.05f, Paint.Solid(BrassDark));
        D("wind_gust", 1.4f, 0.9f, 160)
            .Arc(0.5f, 0.2f, 0.5f, 20, 110, 0.05f, White.WithAlpha(0.9f))
            .Arc(0.7f, 0.3f, 0.45f, 30, 120, 0.04f, White.WithAlpha(0.8f))
            .Arc(0.9f, 0.0f, 0.55f, 40, 100, 0.04f, White.WithAlpha(0.7f));
        // The handle is drawn first and starts inside the lens circle, so the rim laid over it
        // hides the joint.
        D("magnifier", 1.0f, 1.0f, 160)
            .Line(0.55f, 0.45f, 0.92f, 0.08f, 0.12f, WoodEdge).Line(0.6f, 0.4f, 0.9f, 0.1f, 0.08f, WoodLight)
            .Circle(0.38f, 0.62f, 0.3f, Paint.Radial(White.WithAlpha(0.7f), Sky.WithAlpha(0.6f)).WithOutline(BrassDark, 0.07f))
            .Arc(0.38f, 0.62f, 0.2f, 100, 160, 0.035f, White);
        // 4.4 x 4.4: the marked spot under the glass: a coast, and the four figures printed on the sea.
        D("globe_closeup", 4.4f, 4.4f, 512)
            .Circle(2.2f, 2.2f, 2.18f, Paint.Solid(Shadow))
            .Circle(2.2f, 2.2f, 2.0f, Paint.Radial(Sky, SkyDeep))
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.55f, 2.6f, 1.1f, 3.0f, 1.45f, 3.75f, 0.95f, 3.45f, 0.6f, 3.0f)
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 3.3f, 0.9f, 3.85f, 1.55f, 3.95f, 2.0f, 3.5f, 1.6f)
            .Line(0.7f, 1.45f, 3.7f, 1.45f, 0.02f, White.WithAlpha(0.4f))
            .Line(0.7f, 3.05f, 3.7f, 3.05f, 0.02f, White.WithAlpha(0.4f))
            .Circle(2.2f, 2.2f, 1.92f, Paint.Outlined(White.WithAlpha(0), BrassDark, 0.22f))
            .Circle(2.2f, 2.2f, 2.02f, Paint.Outlined(White.WithAlpha(0), BrassLight, 0.05f))
            .RoundRect(0.9f, 1.78f, 3.5f, 2.62f, 0.1f, Paint.Solid(Paper.WithAlpha(0.85f)))
            .Text(Level040Scene.Code, 2.2f, 2.2f, 0.62f, Ink);
        // 5.2 x 3.4: the big book lying open: on the left three turns of the globe to the right, on
        // the right the magnifier on the turned globe and, after it, the code lock.
        var b = D("big_book", 5.2f, 3.4f, 512)
            .Polygon(Paint.Solid(VelvetDark), 0, 0.1f, 2.6f, 0, 5.2f, 0.1f, 5.2f, 3.2f, 2.6f, 3.1f, 0, 3.2f)
            .Polygon(Out(Paper, PaperEdge, 0.03f), 0.15f, 0.3f, 2.6f, 0.18f, 2.6f, 3.0f, 0.15f, 3.12f)
            .Polygon(Out(Paper, PaperEdge, 0.03f), 2.6f, 0.18f, 5.05f, 0.3f, 5.05f, 3.12f, 2.6f, 3.0f)
            .Line(2.6f, 0.18f, 2.6f, 3.0f, 0.03f, PaperEdge);
        b.Circle(0.95f, 1.7f, 0.55f, Paint.Radial(Sky, SkyDeep).WithOutline(TealDark, 0.03f))
            .Polygon(Paint.Solid(Leaf), 0.7f, 1.9f, 1.0f, 2.05f, 1.1f, 1.6f, 0.8f, 1.45f);
        // Three arrows for the three steps from globe_0 to globe_3, the view with the spot. If the
        // number of views changes, this count has to follow, or the book gives the wrong number of
        // turns.
        for (int i = 0; i < 3; i++)
        {
            float x = 1.7f + i * 0.25f;
            b.Line(x, 2.0f, x + 0.18f, 1.7f, 0.06f, Red).Line(x + 0.18f, 1.7f, x, 1.4f, 0.06f, Red);
        }
        // The red ring comes before the lens, whose fill is only 0.35 opaque, so the spot still
        // shows through the glass.
        b.Circle(3.35f, 1.8f, 0.45f, Paint.Radial(Sky, SkyDeep).WithOutline(TealDark, 0.03f))
            .Circle(3.5f, 1.65f, 0.09f, Paint.Outlined(White.WithAlpha(0), Red, 0.025f))
            .Line(3.75f, 1.25f, 4.0f, 0.95f, 0.08f, WoodEdge)
            .Circle(3.55f, 1.5f, 0.3f, Paint.Solid(White.WithAlpha(0.35f)).WithOutline(BrassDark, 0.05f))
            .Line(4.15f, 1.75f, 4.35f, 1.75f, 0.04f, Ink).Polygon(Paint.Solid(Ink), 4.35f, 1.83f, 4.35f, 1.67f, 4.45f, 1.75f)
            .RoundRect(4.5f, 1.4f, 4.95f, 2.1f, 0.04f, Out(IronDark, Ink, 0.02f));
        // Nine keys on the lock drawn just before. They span 4.57 to 4.92 across and 1.50 to 1.94
        // up, inside its plate of 4.5 to 4.95 by 1.4 to 2.1.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                b.Rect(4.57f + c * 0.13f, 1.5f + r * 0.17f, 4.66f + c * 0.13f, 1.6f + r * 0.17f, Paint.Solid(GreyLight));
    }

    /// <summary>
    /// Adds two pieces of land to a globe whose sea is already drawn. The piece at the right in one
    /// view is the piece at the left in the next, which makes the views read as one globe turning.
    /// view must be 0 to 3: with five pieces, view 4 would ask for index 5 and throw.
    /// </summary>
    static void GlobeLand(SpriteDrawing g, int view)
    {
        // Each turn brings the next piece of land round from the right: view v shows blobs v and v + 1.
        float[][] blobs =
        {
            new[] { -0.2f, 0.05f, 0, 0.2f, 0.18f, 0.08f, 0.1f, -0.22f, -0.1f, -0.15f },
            new[] { -0.15f, 0.15f, 0.12f, 0.18f, 0.2f, -0.05f, 0.02f, -0.2f, -0.18f, -0.08f },
            new[] { -0.22f, 0, -0.05f, 0.18f, 0.2f, 0.12f, 0.12f, -0.1f, -0.08f, -0.18f },
            new[] { -0.12f, 0.2f, 0.15f, 0.1f, 0.2f, -0.15f, -0.05f, -0.2f, -0.2f, 0.02f },
            new[] { -0.2f, 0.1f, 0.05f, 0.22f, 0.16f, 0, 0, -0.16f, -0.15f, -0.12f },
        };
        // Centres of the outgoing and the incoming piece on the 1.4 canvas. With the offsets
        // above, no corner lies further than about 0.57 from the middle (0.7, 0.7). Nothing here
        // clips to the disc's radius of 0.68, so a larger piece would spill past the sea.
        var at = new[] { new Vector2(0.48f, 0.88f), new Vector2(0.98f, 0.55f) };
        var land = V(LeafDark, Leaf).WithOutline(LeafDark, 0.02f);
        for (int k = 0; k < 2; k++)
        {
            // For view 2 this takes piece 2 at k = 0 and piece 3 at k = 1.
            var b = blobs[view + k];
            var pts = new float[b.Length];
            // the piece coming in sits low on the right, the one going out high on the left
            var c = k == 0 ? at[0] : at[1];
            // The offsets are flat x, y pairs, hence the step of 2 and the need for an even count.
            // The first corner of piece 0 becomes (0.48 - 0.2, 0.88 + 0.05) = (0.28, 0.93).
            for (int i = 0; i < b.Length; i += 2) { pts[i] = c.X + b[i]; pts[i + 1] = c.Y + b[i + 1]; }
            g.Polygon(land, pts);
        }
    }

    // The strength tester: the tower with ten sockets and a bell, its lights, the mallet, the
    // table lamp lit and dark.
    static void TesterArt()
    {
        // 1.1 x 5.6: the striking pad at the foot, the column, ten sockets from 0.9 up by 0.42, the bell.
        var t = D("tester_tower", 1.1f, 5.6f, 640)
            .RoundRect(0.28f, 0.4f, 0.82f, 4.95f, 0.08f, V(VelvetDark, Velvet).WithOutline(WoodEdge, 0.03f))
            .Rect(0.5f, 0.5f, 0.6f, 4.9f, Paint.Solid(VelvetDark));
        for (int i = 0; i < 10; i++)
            t.Circle(0.55f, 0.9f + i * 0.42f, 0.16f, Out(IronDark, Ink, 0.02f));
        // The bell's lower edge at 4.92 overlaps the column's top at 4.95, and the foot's top at
        // 0.42 overlaps its base at 0.4, so both follow the column to cover its ends. The red pad
        // comes last, over the foot.
        t.Circle(0.55f, 5.22f, 0.3f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.03f))
            .Circle(0.55f, 4.95f, 0.08f, Paint.Solid(BrassDark))
            .RoundRect(0, 0, 1.1f, 0.42f, 0.06f, V(IronDark, IronLight).WithOutline(Ink, 0.025f))
            .RoundRect(0.3f, 0.32f, 0.8f, 0.46f, 0.04f, Out(Red, RedDark, 0.02f));
        // Sized for the tower's sockets: the bright core of 0.13 fits within a socket's 0.16 and
        // the glow reaches 0.2. Sockets are 0.42 apart, so the glows of two neighbours do not
        // touch.
        D("tester_light", 0.4f, 0.4f, 96)
            .Circle(0.2f, 0.2f, 0.2f, Paint.Radial(BrassLight, BrassLight.WithAlpha(0)))
            .Circle(0.2f, 0.2f, 0.13f, Paint.Radial(White, Brass).WithOutline(BrassDark, 0.015f));

        // 1.4 x 0.55, lying; the head at the right end.
        D("mallet", 1.4f, 0.55f, 192)
            .RoundRect(0.02f, 0.2f, 1.0f, 0.34f, 0.05f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.95f, 0.02f, 1.38f, 0.53f, 0.06f, V(WoodEdge, Wood).WithOutline(WoodEdge, 0.025f))
            .Rect(0.95f, 0.12f, 1.38f, 0.17f, Paint.Solid(Iron)).Rect(0.95f, 0.38f, 1.38f, 0.43f, Paint.Solid(Iron));

        // 1.6 x 1.6: the same table lamp with and without its glow.
        // The glow is its own drawing: the dark lamp covers only the lamp, so the glow goes with the light.
        D("table_lamp_glow", 1.6f, 1.6f, 256)
            .Circle(0.8f, 0.9f, 0.78f, Paint.Radial(BrassLight.WithAlpha(0.8f), BrassLight.WithAlpha(0)));
        // The lit and dark lamps share the glow's 1.6 x 1.6 canvas, so all three line up when
        // placed at the same point and size.
        LampShape(D("table_lamp_lit", 1.6f, 1.6f, 256), BrassLight, Brass);
        LampShape(D("table_lamp_dark", 1.6f, 1.6f, 256), GreyDark, GreyLight);
    }

    /// <summary>
    /// Draws foot, stem and shade at fixed places for a 1.6 x 1.6 canvas; only the shade's two
    /// colours vary, so the lamp keeps its outline when it goes dark. The shade comes last and
    /// covers the stem's end, which reaches 0.72 against the shade's lower edge at 0.7.
    /// </summary>
    static void LampShape(SpriteDrawing d, Color shadeTop, Color shadeBottom)
    {
        d.Ellipse(0.8f, 0.12f, 0.32f, 0.08f, Out(IronDark, Ink, 0.02f))
            .Rect(0.76f, 0.14f, 0.84f, 0.72f, V(IronDark, Iron))
            .Polygon(V(shadeBottom, shadeTop).WithOutline(WoodEdge, 0.025f), 0.38f, 0.7f, 1.22f, 0.7f, 1.02f, 1.22f, 0.58f, 1.22f);
    }
}

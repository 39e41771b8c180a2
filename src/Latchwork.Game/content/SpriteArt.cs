/*
 * Fills the sprite catalogue by code: Register runs every art method of this partial class once,
 * under a lock, and has to run before anything looks a sprite up by name. Each art method asks D
 * for a named, empty drawing and then chains shapes onto it; later shapes cover earlier ones, so
 * the order of a chain is part of the picture. Coordinates are in the drawing's own box, with x to
 * the right and y upwards from the bottom left. D also notes names that were already taken, and
 * DrawnTwice hands out a copy of that list under the same lock.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

/// <summary>
/// The game's sprites, drawn from vector shapes into the engine's catalogue. Names here are the
/// names scenes and code use ("green" is the tile face Level002 looks for). Drawing boxes are in
/// the sprite's own proportions (a door is 1 x 2); a renderer stretches the box over its size.
/// </summary>
public static partial class SpriteArt
{
    /// <summary>
    /// Read and written only while s_lock is held.
    /// </summary>
    static bool s_done;
    /// <summary>
    /// Guards both s_done and s_drawnTwice, so DrawnTwice waits while a Register on another thread
    /// is still drawing.
    /// </summary>
    static readonly object s_lock = new();

    /// <summary>Registers every drawing once (safe to call again).</summary>
    public static void Register()
    {
        // The lock is held for the whole run, not just the flag test, so a second thread arriving
        // early waits for the drawings instead of returning while the catalogue is half filled.
        lock (s_lock)
        {
            // A C# lock can be entered again by the thread that holds it, so a nested call would
            // get this far; the flag is already up by then and sends it back.
            if (s_done) return;
            s_done = true;
            // When two methods define the same name the later call wins, so the order of this list
            // decides which drawing is kept.
            Basics(); Room(); Door(); Things(); Ui(); IconArt();
            // drawings several rooms share, then each room's own in room order
            BoardArt(); ColourMarkArt(); FireArt(); FurnitureArt(); LampArt(); PaperArt(); ToolArt();
            // A new room's art method needs a line here, or its sprites never reach the catalogue.
            // The numbers have gaps: 004, 007, 049 and 101 have no call.
            Level001Art();
            Level002Art();
            Level003Art();
            Level005Art();
            Level006Art();
            Level008Art();
            Level009Art();
            Level010Art();
            Level011Art();
            Level012Art();
            Level013Art();
            Level014Art();
            Level015Art();
            Level016Art();
            Level017Art();
            Level018Art();
            Level019Art();
            Level020Art();
            Level021Art();
            Level022Art();
            Level023Art();
            Level024Art();
            Level025Art();
            Level026Art();
            Level027Art();
            Level028Art();
            Level029Art();
            Level030Art();
            Level031Art();
            Level032Art();
            Level033Art();
            Level034Art();
            Level035Art();
            Level036Art();
            Level037Art();
            Level038Art();
            Level039Art();
            Level040Art();
            Level041Art();
            Level042Art();
            Level043Art();
            Level044Art();
            Level045Art();
            Level046Art();
            Level047Art();
            Level048Art();
            Level050Art();
            Level051Art();
            Level052Art();
            Level053Art();
            Level054Art();
            Level055Art();
            Level056Art();
            Level057Art();
            Level058Art();
            Level059Art();
            Level060Art();
            Level061Art();
            Level062Art();
            Level063Art();
            Level064Art();
            Level065Art();
            Level066Art();
            Level067Art();
            Level068Art();
            Level069Art();
            Level070Art();
            Level071Art();
            Level072Art();
            Level073Art();
            Level074Art();
            Level075Art();
            Level076Art();
            Level077Art();
            Level078Art();
            Level079Art();
            Level080Art();
            Level081Art();
            Level082Art();
            Level083Art();
            Level084Art();
            Level085Art();
            Level086Art();
            Level087Art();
            Level088Art();
            Level089Art();
            Level090Art();
            Level091Art();
            Level092Art();
            Level093Art();
            Level094Art();
            Level095Art();
            Level096Art();
            Level097Art();
            Level098Art();
            Level099Art();
            Level100Art();
            Level102Art();
        }
    }

    /// <summary>
    /// Gains one entry for each repeat, so a name drawn three times is listed twice. It stays empty
    /// until Register has run.
    /// </summary>
    static readonly List<string> s_drawnTwice = new();

    /// <summary>Names drawn a second time: the catalogue keeps only the later drawing, so a room would lose its art.</summary>
    public static IReadOnlyList<string> DrawnTwice { get { lock (s_lock) return s_drawnTwice.ToArray(); } }

    /// <summary>
    /// Starts a sprite: w and h set the box that the following shape coordinates refer to, and the
    /// returned drawing is filled by the caller's chained calls. Going through here rather than
    /// straight to SpriteCatalog.Define is what gets a repeated name noticed.
    /// </summary>
    static SpriteDrawing D(string name, float w = 1, float h = 1, int px = 256)
    {
        // The test has to come before Define, or each name would find itself. It asks the whole
        // catalogue, so a name put there earlier by other code counts as a repeat too.
        if (SpriteCatalog.Contains(name)) s_drawnTwice.Add(name);
        return SpriteCatalog.Define(name, w, h, px);
    }
    /// <summary>
    /// Flat fill with a rim; w is in box units, so the same number looks thinner on a larger box.
    /// With a fully transparent fill only the rim shows, as on the inner line of "panel".
    /// </summary>
    static Paint Out(Color fill, Color edge, float w) => Paint.Outlined(fill, edge, w);
    /// <summary>
    /// The bottom colour comes first. Most callers pass the darker one there, so things look lit
    /// from above; swapping the two turns the shading over, as "groove_v" and "groove_h" do with
    /// theirs.
    /// </summary>
    static Paint V(Color bottom, Color top) => Paint.Vertical(bottom, top);

    static void Basics()
    {
        D("square", 1, 1, 16).Rect(0, 0, 1, 1, Paint.Solid(White));
        // Radius 0.48 leaves 0.02 of the box clear on each side, while "square" runs right to its
        // edges.
        D("circle", 1, 1, 128).Circle(0.5f, 0.5f, 0.48f, Paint.Solid(White));
        // soft round dot for particles: bright core fading to nothing
        D("spark", 1, 1, 64).Circle(0.5f, 0.5f, 0.5f, Paint.Radial(White, White.WithAlpha(0)))
            .Circle(0.5f, 0.5f, 0.18f, Paint.Solid(White));
        // The pale band at 0.62 to 0.84 is a highlight near the top. "red" repeats the same shapes
        // with other colours, so change the two together to keep the tiles a matching pair.
        D("green", 1, 1, 128).RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.12f, V(GreenDark, Green).WithOutline(GreenDark, 0.04f))
            .RoundRect(0.14f, 0.62f, 0.86f, 0.84f, 0.08f, Paint.Solid(White.WithAlpha(0.25f)));
        D("red", 1, 1, 128).RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.12f, V(RedDark, Red).WithOutline(RedDark, 0.04f))
            .RoundRect(0.14f, 0.62f, 0.86f, 0.84f, 0.08f, Paint.Solid(White.WithAlpha(0.25f)));
    }

    static void Room()
    {
        // The wall fills the screen above the floor: 6 x 8 units.
        var wall = D("room_wall", 6, 8, 640).Rect(0, 0, 6, 8, V(WallDark, WallLight));
        // Twelve stripes, 0.04 wide, centred on 0.25, 0.75 and so on to 5.75. The half-gap left at
        // both ends keeps the 0.5 spacing unbroken where two walls stand side by side.
        for (int i = 0; i < 12; i++) wall.Rect(0.25f + i * 0.5f - 0.02f, 0.6f, 0.25f + i * 0.5f + 0.02f, 6.6f, Paint.Solid(WallLine.WithAlpha(0.35f)));
        // Drawn after the stripes because the light edge of the skirting, 0.56 to 0.62, covers
        // their lower ends, which start at 0.6.
        wall.Rect(0, 6.6f, 6, 6.78f, V(WoodDark, Wood)).Rect(0, 6.78f, 6, 6.84f, Paint.Solid(WoodEdge))   // picture rail
            .Rect(0, 0, 6, 0.6f, V(WoodEdge, Skirting)).Rect(0, 0.56f, 6, 0.62f, Paint.Solid(WoodLight)); // skirting board
        // Floor boards: 6 x 2 units.
        var floor = D("room_floor", 6, 2, 256).Rect(0, 0, 6, 2, V(FloorDark, FloorLight));
        // Four rows of boards, each 0.5 high, fill the box height of 2.
        for (int r = 0; r < 4; r++)
        {
            float y = r * 0.5f;
            floor.Rect(0, y, 6, y + 0.03f, Paint.Solid(FloorLine));
            // Joints between board ends, 2 apart. Odd rows shift by 1, so even rows have them at
            // 0.5, 2.5 and 4.5 and odd rows at 1.5, 3.5 and 5.5, and no joint lines up with the
            // row above.
            for (int k = 0; k < 3; k++) { float x = (k * 2 + (r % 2) * 1f) + 0.5f; floor.Rect(x, y, x + 0.03f, y + 0.5f, Paint.Solid(FloorLine)); }
        }
        // A dark strip along the top edge, where the floor meets the wall.
        floor.Rect(0, 1.94f, 6, 2, Paint.Solid(Shadow));
        // a soft shadow under things standing on the floor
        D("shadow", 2, 1, 64).Ellipse(1, 0.5f, 1, 0.5f, Paint.Radial(Shadow, Shadow.WithAlpha(0)));
    }

    /// <summary>
    /// Paints the full door box, so it has to be called before the leaf or the view is drawn. What
    /// follows covers x 0.1 to 1.1 up to 2.2, leaving a frame 0.1 wide at the sides and top and
    /// none at the floor.
    /// </summary>
    static void DoorFrame(SpriteDrawing d)
    {
        d.Rect(0, 0, 1.2f, 2.3f, V(WoodEdge, WoodDark)).Rect(0.06f, 0, 1.14f, 2.24f, Paint.Solid(WoodEdge));
    }

    static void Door()
    {
        // 1.2 x 2.3: frame and leaf, two raised panels, brass knob.
        var closed = D("door_closed", 1.2f, 2.3f, 512);
        DoorFrame(closed);
        // The knob is on the right, so the hinges are on the left; "door_open" has its leaf on
        // that same side.
        closed.Rect(0.1f, 0, 1.1f, 2.2f, V(WoodDark, Wood))
            .RoundRect(0.22f, 1.22f, 0.98f, 2.06f, 0.04f, Out(WoodLight, WoodDark, 0.03f))
            .RoundRect(0.22f, 0.14f, 0.98f, 1.06f, 0.04f, Out(WoodLight, WoodDark, 0.03f))
            .Circle(0.93f, 1.12f, 0.065f, Out(Brass, BrassDark, 0.02f))
            .Circle(0.91f, 1.14f, 0.02f, Paint.Solid(BrassLight))
            .Ellipse(0.93f, 0.98f, 0.022f, 0.045f, Paint.Solid(Ink)); // keyhole under the knob
        // Open: daylight beyond, the leaf swung towards us on its hinge side.
        var open = D("door_open", 1.2f, 2.3f, 512);
        DoorFrame(open);
        // Back to front: sky, greenery and sun, then the leaf over them. The leaf is a narrow
        // slanted shape with its hinge edge at x 0.1 and its free edge at 0.38, the free edge set
        // higher to suggest depth.
        open.Rect(0.1f, 0, 1.1f, 2.2f, V(SkyDeep, Sky))
            .Polygon(Paint.Solid(Leaf), 0.1f, 0, 1.1f, 0, 1.1f, 0.35f, 0.7f, 0.5f, 0.4f, 0.3f, 0.1f, 0.45f)
            .Circle(0.8f, 1.8f, 0.12f, Paint.Solid(BrassLight))
            .Polygon(V(WoodDark, Wood), 0.1f, -0.0f, 0.38f, 0.12f, 0.38f, 2.34f, 0.1f, 2.2f)
            .Circle(0.32f, 1.16f, 0.04f, Paint.Solid(Brass));
        // Padlock: shackle, body, keyhole.
        D("door_lock", 1, 1.3f, 256)
            .Arc(0.5f, 0.8f, 0.26f, 0, 180, 0.1f, Iron).Rect(0.19f, 0.62f, 0.29f, 0.8f, Paint.Solid(Iron)).Rect(0.71f, 0.62f, 0.81f, 0.8f, Paint.Solid(Iron))
            .RoundRect(0.08f, 0.04f, 0.92f, 0.7f, 0.1f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.035f))
            .Circle(0.5f, 0.44f, 0.08f, Paint.Solid(Ink)).Polygon(Paint.Solid(Ink), 0.45f, 0.44f, 0.55f, 0.44f, 0.58f, 0.2f, 0.42f, 0.2f);
        // Way-out arrow: points right, teal with a dark rim.
        D("arrow", 1.4f, 1, 256).Polygon(Out(TealLight, TealDark, 0.05f), 0.08f, 0.34f, 0.78f, 0.34f, 0.78f, 0.1f, 1.32f, 0.5f, 0.78f, 0.9f, 0.78f, 0.66f, 0.08f, 0.66f);
    }

    /// <summary>
    /// The key's bow is three arcs that belong together: a brass ring of radius 0.255 and width
    /// 0.21 reaches from 0.15 to 0.36, and the thin dark rims sit on those two radii. Resize one
    /// and the others must follow. The bow comes after the shaft so that it hides the shaft's
    /// square end.
    /// </summary>
    static void Things()
    {
        // Key, 2 x 1: a ring bow, a shaft and two teeth, brass with a dark rim so it reads on wood and wall.
        D("key", 2, 1, 256)
            .RoundRect(0.8f, 0.42f, 1.9f, 0.58f, 0.04f, Out(Brass, BrassDark, 0.04f))
            .Arc(0.5f, 0.5f, 0.255f, 0, 360, 0.21f, Brass)
            .Arc(0.5f, 0.5f, 0.36f, 0, 360, 0.05f, BrassDark)
            .Arc(0.5f, 0.5f, 0.15f, 0, 360, 0.05f, BrassDark)
            .Rect(1.5f, 0.18f, 1.62f, 0.44f, Out(Brass, BrassDark, 0.04f))
            .Rect(1.72f, 0.22f, 1.86f, 0.44f, Out(Brass, BrassDark, 0.04f))
            .Circle(0.4f, 0.64f, 0.05f, Paint.Solid(BrassLight));
        // Hint hand pointing up: index finger, folded fingers, thumb, cuff.
        D("hint_hand", 1, 1.4f, 256)
            .RoundRect(0.38f, 0.6f, 0.58f, 1.34f, 0.1f, Out(Skin, SkinEdge, 0.035f))
            .RoundRect(0.22f, 0.18f, 0.86f, 0.8f, 0.16f, Out(Skin, SkinEdge, 0.035f))
            .RoundRect(0.56f, 0.56f, 0.74f, 0.86f, 0.08f, Out(Skin, SkinEdge, 0.03f))
            .RoundRect(0.7f, 0.5f, 0.88f, 0.78f, 0.08f, Out(Skin, SkinEdge, 0.03f))
            .Ellipse(0.2f, 0.5f, 0.1f, 0.2f, Out(Skin, SkinEdge, 0.035f))
            .RoundRect(0.24f, 0.0f, 0.84f, 0.22f, 0.04f, Out(Teal, TealDark, 0.035f));
        // A hint arrow pointing left (mirrored, it points right); 1 x 0.6.
        D("swipe_arrow", 1, 0.6f, 128)
            .Polygon(Out(White.WithAlpha(0.9f), TealDark, 0.04f), 0.04f, 0.3f, 0.42f, 0.56f, 0.42f, 0.4f, 0.96f, 0.4f, 0.96f, 0.2f, 0.42f, 0.2f, 0.42f, 0.04f);
        // Picture frame with a small landscape.
        D("picture_frame", 1.4f, 1.1f, 256)
            .Rect(0, 0, 1.4f, 1.1f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.12f, 1.28f, 0.98f, V(Sky, SkyDeep))
            .Circle(1.02f, 0.76f, 0.1f, Paint.Solid(BrassLight))
            .Polygon(Paint.Solid(LeafDark), 0.12f, 0.12f, 0.12f, 0.42f, 0.45f, 0.7f, 0.8f, 0.38f, 1.28f, 0.5f, 1.28f, 0.12f)
            .Polygon(Paint.Solid(Leaf), 0.12f, 0.12f, 0.5f, 0.34f, 0.9f, 0.22f, 1.28f, 0.3f, 1.28f, 0.12f)
            .Rect(0.12f, 0.12f, 1.28f, 0.98f, Out(new Color(0, 0, 0, 0), BrassDark, 0.03f));
        // Mop: a long handle and a head of grey strands.
        var mop = D("mop", 0.6f, 2.4f, 512)
            .RoundRect(0.26f, 0.5f, 0.34f, 2.38f, 0.04f, Out(WoodLight, WoodEdge, 0.02f))
            .RoundRect(0.12f, 0.46f, 0.48f, 0.58f, 0.03f, Out(Teal, TealDark, 0.02f));
        // Seven strands that fan out from the clamp: the (3 - i) term pushes each foot away from
        // the middle strand. Strand 0 runs from x 0.13 down to 0.055, strand 3 from 0.331 to
        // 0.316, strand 6 from 0.532 to 0.577.
        for (int i = 0; i < 7; i++) { float x = 0.1f + i * 0.067f; mop.Line(x + 0.03f, 0.48f, x + 0.015f - (3 - i) * 0.02f, 0.04f, 0.06f, i % 2 == 0 ? GreyLight : Grey); }
        // Curtain: velvet folds with a brass rod and a tie.
        var cur = D("curtain", 1.2f, 2.6f, 512).Rect(0, 2.46f, 1.2f, 2.56f, Out(Brass, BrassDark, 0.02f));
        // Six folds of 0.2 fill the width of 1.2.
        for (int i = 0; i < 6; i++)
        {
            float x = i * 0.2f;
            // Even folds shade between VelvetDark and Velvet, odd ones between Velvet and
            // VelvetLight. At every second boundary Velvet meets Velvet and the join disappears;
            // at the others dark meets light, which gives a sharp crease every 0.4.
            cur.Polygon(Paint.Horizontal(i % 2 == 0 ? VelvetDark : Velvet, i % 2 == 0 ? Velvet : VelvetLight), x, 0.0f, x + 0.2f, 0.0f, x + 0.2f, 2.46f, x, 2.46f);
        }
        // The hem and the tie cross all the folds, so they come after the loop.
        cur.Rect(0, 0, 1.2f, 0.08f, Paint.Solid(VelvetDark)).RoundRect(0.0f, 1.0f, 1.2f, 1.1f, 0.04f, Out(Brass, BrassDark, 0.015f));
        // Star (finished) and tick.
        D("star", 1, 1, 128).Polygon(Out(Brass, BrassDark, 0.04f), Star(0.5f, 0.48f, 0.46f, 0.2f));
        // Both strokes share the point (0.42, 0.22); move it in both or the tick comes apart.
        D("tick", 1, 1, 128).Line(0.16f, 0.5f, 0.42f, 0.22f, 0.16f, Green).Line(0.42f, 0.22f, 0.86f, 0.8f, 0.16f, Green);
        D("cross", 1, 1, 128).Line(0.2f, 0.2f, 0.8f, 0.8f, 0.14f, Red).Line(0.2f, 0.8f, 0.8f, 0.2f, 0.14f, Red);
        // The two posts carry the ends of the shackle's arc down from 0.72 to 0.56. The body
        // reaches up to 0.62 and is drawn after them, so it hides their lower ends.
        D("lock_icon", 1, 1.2f, 128)
            .Arc(0.5f, 0.72f, 0.22f, 0, 180, 0.09f, IronLight).Rect(0.24f, 0.56f, 0.32f, 0.72f, Paint.Solid(IronLight)).Rect(0.68f, 0.56f, 0.76f, 0.72f, Paint.Solid(IronLight))
            .RoundRect(0.12f, 0.06f, 0.88f, 0.62f, 0.08f, V(IronDark, Iron).WithOutline(PlumEdge, 0.03f))
            .Circle(0.5f, 0.38f, 0.07f, Paint.Solid(PlumEdge));
    }

    /// <summary>
    /// Gives the ten corners of a five-pointed star, in order round the outline so that the polygon
    /// does not cross itself. inner has to be smaller than r to make points; equal values give a
    /// plain ten-sided shape. BoardArt uses it too, for the mark on "ball_main".
    /// </summary>
    static Vector2[] Star(float cx, float cy, float r, float inner)
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Steps of 36 degrees starting from 90, so the first point is straight up; even
            // corners take r and odd ones inner. For Star(0.5, 0.48, 0.46, 0.2), corner 0 is (0.5,
            // 0.94) and corner 5, at 270 degrees, is (0.5, 0.28).
            float a = (90 + i * 36) * MathX.Deg2Rad, rr = i % 2 == 0 ? r : inner;
            p[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return p;
    }

    /// <summary>
    /// The inset given to Sliced is larger than the rounded corner on each drawing here that uses
    /// it: the corner ends at 0.02 + 0.3 = 0.32, against 0.45 on buttons and 0.5 on panels. Check
    /// this again if a corner radius grows.
    /// </summary>
    static void Ui()
    {
        // Buttons: 3 x 1 pill with a light top edge.
        D("button", 3, 1, 192).Sliced(0.45f).RoundRect(0.02f, 0.02f, 2.98f, 0.98f, 0.3f, V(TealDark, Teal).WithOutline(PlumEdge, 0.04f))
            .RoundRect(0.2f, 0.6f, 2.8f, 0.86f, 0.12f, Paint.Solid(White.WithAlpha(0.18f)));
        D("button_grey", 3, 1, 192).Sliced(0.45f).RoundRect(0.02f, 0.02f, 2.98f, 0.98f, 0.3f, V(GreyDark, Grey).WithOutline(PlumEdge, 0.04f));
        // The round buttons repeat this disc, radius 0.47 with a 0.035 rim, under their own
        // symbols; a change of size belongs in each of them.
        D("button_round", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, V(TealDark, Teal).WithOutline(PlumEdge, 0.035f))
            .Ellipse(0.5f, 0.72f, 0.28f, 0.12f, Paint.Solid(White.WithAlpha(0.18f)));
        // The bars mirror each other about x 0.5: 0.33 to 0.45 and 0.55 to 0.67.
        D("button_pause", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, V(TealDark, Teal).WithOutline(PlumEdge, 0.035f))
            .RoundRect(0.33f, 0.3f, 0.45f, 0.7f, 0.03f, Paint.Solid(Paper)).RoundRect(0.55f, 0.3f, 0.67f, 0.7f, 0.03f, Paint.Solid(Paper));
        D("button_help", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, V(TealDark, Teal).WithOutline(PlumEdge, 0.035f))
            .Text("?", 0.5f, 0.5f, 0.6f, Paper);
        // One seven-cornered arrow with its tip at x 0.26, the same above and below y 0.5.
        D("button_back", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, V(TealDark, Teal).WithOutline(PlumEdge, 0.035f))
            .Polygon(Paint.Solid(Paper), 0.26f, 0.5f, 0.52f, 0.74f, 0.52f, 0.58f, 0.74f, 0.58f, 0.74f, 0.42f, 0.52f, 0.42f, 0.52f, 0.26f);
        D("button_close", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, V(RedDark, Red).WithOutline(PlumEdge, 0.035f))
            .Line(0.33f, 0.33f, 0.67f, 0.67f, 0.1f, Paper).Line(0.33f, 0.67f, 0.67f, 0.33f, 0.1f, Paper);
        D("arrow_left", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, V(TealDark, Teal).WithOutline(PlumEdge, 0.035f))
            .Polygon(Paint.Solid(Paper), 0.62f, 0.24f, 0.62f, 0.76f, 0.3f, 0.5f);
        // The mirror image of "arrow_left", each x replaced by 1 - x: 0.62 becomes 0.38 and the
        // tip moves from 0.3 to 0.7. Edit them as a pair.
        D("arrow_right", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, V(TealDark, Teal).WithOutline(PlumEdge, 0.035f))
            .Polygon(Paint.Solid(Paper), 0.38f, 0.24f, 0.38f, 0.76f, 0.7f, 0.5f);
        // Panels: dark plum for menus, paper for hints and letters.
        D("panel", 4, 5, 320).Sliced(0.5f).RoundRect(0.02f, 0.02f, 3.98f, 4.98f, 0.3f, V(Plum, PlumLight).WithOutline(PlumEdge, 0.06f))
            .RoundRect(0.14f, 0.14f, 3.86f, 4.86f, 0.22f, Out(new Color(0, 0, 0, 0), White.WithAlpha(0.12f), 0.03f));
        // Same box, inset and corner as "panel", so either fits the same layout; only the colours
        // differ and the faint inner line is left out.
        D("panel_paper", 4, 5, 320).Sliced(0.5f).RoundRect(0.02f, 0.02f, 3.98f, 4.98f, 0.3f, V(Paper, White).WithOutline(PaperEdge, 0.06f));
        // The brass line lies on the bottom edge, since y runs upwards, and comes second so that
        // the bar does not cover it.
        D("title_bar", 6, 1, 160).Rect(0, 0, 6, 1, V(PlumEdge, Plum)).Rect(0, 0, 6, 0.05f, Paint.Solid(Brass));
        // Level buttons: open (teal), locked (grey), finished (teal with brass rim).
        D("level_open", 1, 1, 128).RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.18f, V(TealDark, Teal).WithOutline(PlumEdge, 0.04f))
            .RoundRect(0.14f, 0.66f, 0.86f, 0.86f, 0.08f, Paint.Solid(White.WithAlpha(0.15f)));
        D("level_locked", 1, 1, 128).RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.18f, V(GreyDark, Grey).WithOutline(PlumEdge, 0.04f));
        // Same face and highlight as "level_open"; only the rim tells them apart, brass and 0.07
        // wide instead of PlumEdge at 0.04.
        D("level_finished", 1, 1, 128).RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.18f, V(TealDark, Teal).WithOutline(Brass, 0.07f))
            .RoundRect(0.14f, 0.66f, 0.86f, 0.86f, 0.08f, Paint.Solid(White.WithAlpha(0.15f)));
        // Check box for the sound and music switches.
        D("box", 1, 1, 128).RoundRect(0.06f, 0.06f, 0.94f, 0.94f, 0.14f, Out(Paper, PlumEdge, 0.06f));
        // The fill is partly transparent, so whatever lies behind the slot shows through.
        D("slot", 1, 1, 128).RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.14f, Out(Plum.WithAlpha(0.55f), Brass, 0.04f));
        // The selected slot: a warm glow inside a bright double rim, drawn a little larger than the slot.
        D("slot_selected", 1, 1, 128)
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.17f, Paint.Radial(BrassLight.WithAlpha(0.55f), Brass.WithAlpha(0.2f)))
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.17f, Out(new Color(0, 0, 0, 0), BrassLight, 0.06f))
            .RoundRect(0.1f, 0.1f, 0.9f, 0.9f, 0.12f, Out(new Color(0, 0, 0, 0), White.WithAlpha(0.8f), 0.025f));
    }
}

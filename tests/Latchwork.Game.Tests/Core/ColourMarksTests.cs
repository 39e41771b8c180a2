/*
 * Checks the shape drawn over a coloured piece, mostly by building the room's draw list and
 * looking for the marks' sprites in it. Room makes a bare room with one piece and its mark,
 * switches the marks on or off and runs a step, since the marks take up changes to their piece or
 * to the switch when the host steps. Tests that change something therefore step again before they
 * look. s_piece and s_mark are static and hold whatever the latest room made, so they are only
 * good until the next room is built.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>The marks themselves, on a bare room with one coloured piece.</summary>
public class ColourMarksTests
{
    /// <summary>
    /// Runs once, before the class is first used. The catalog is shared by the whole process, so
    /// the test sprite is defined only if it is not there yet.
    /// </summary>
    static ColourMarksTests()
    {
        SpriteArt.Register();
        if (!SpriteCatalog.Contains("test_piece")) SpriteCatalog.Define("test_piece").Rect(0, 0, 1, 1, Paint.Solid(Color.White));
    }

    /// <summary>The mark commands of this frame's draw list: drawing id and where the unit box's centre lands on the screen.</summary>
    static List<(int sprite, Vector2 at, Color color, int index)> Marks(HeadlessRoom r)
    {
        // Marks are told from other drawings by sprite id alone, so the ids of the known shapes
        // are gathered first.
        var ids = new HashSet<int>();
        foreach (var shape in ColourMarks.Shapes) ids.Add(SpriteCatalog.IdOf(ColourMarks.SpriteFor(shape)));
        var list = new DrawList();
        r.Rt.Rendering.Build(list);
        var found = new List<(int, Vector2, Color, int)>();
        // The index kept with each mark is its place in the draw list, which lets a test see
        // whether it is drawn after its piece.
        for (int i = 0; i < list.Count; i++)
            if (ids.Contains(list[i].Sprite)) found.Add((list[i].Sprite, list[i].Matrix.Apply(new Vector2(0.5f, 0.5f)), list[i].Color, i));
        return found;
    }

    /// <summary>
    /// Gives the place of the first drawing of this sprite, or -1 if it is not drawn in this frame.
    /// </summary>
    static int IndexOfSprite(HeadlessRoom r, string sprite)
    {
        var list = new DrawList();
        r.Rt.Rendering.Build(list);
        int id = SpriteCatalog.IdOf(sprite);
        for (int i = 0; i < list.Count; i++) if (list[i].Sprite == id) return i;
        return -1;
    }

    /// <summary>
    /// Set inside the room builders, which return only the room; each new room overwrites both.
    /// </summary>
    static SpriteRenderer s_piece = null!;
    static ColourMark s_mark = null!;

    static HeadlessRoom Room(bool on, GameColour? colour = GameColour.Red, Vector3? at = null)
    {
        var r = new HeadlessRoom(_ =>
        {
            var o = new SceneObject("piece");
            o.Transform.LocalPosition = at ?? new Vector3(1, 2, 0);
            s_piece = o.Add<SpriteRenderer>(s => { s.Sprite = "test_piece"; s.Size = new Vector2(1, 0.5f); s.SortingOrder = 4; });
            s_mark = ColourMarks.Mark(o, colour);
        });
        // Set only once the room exists, because the switch is kept in that room's store; the step
        // after it lets the mark take it up.
        ColourMarks.On = on;
        r.Host.Step();
        return r;
    }

    [Fact]
    public void Every_colour_has_a_shape_of_its_own_and_a_drawing()
    {
        var shapes = new HashSet<string>();
        foreach (var c in Enum.GetValues<GameColour>())
        {
            // Add returns false for a shape already seen, so two colours with one shape fail here.
            // The count at the end also shows that no shape is listed without a colour.
            Assert.True(shapes.Add(ColourMarks.ShapeOf(c)), $"{c} shares its shape");
            Assert.True(SpriteCatalog.Contains(ColourMarks.SpriteOf(c)), $"no drawing for {c}");
            Assert.NotEmpty(SpriteCatalog.Get(ColourMarks.SpriteOf(c))!.Shapes);
        }
        Assert.Equal(shapes.Count, ColourMarks.Shapes.Count());
    }

    [Fact]
    public void A_fresh_store_has_them_off_and_the_switch_shows_and_hides_them_in_the_same_frame()
    {
        using var r = new HeadlessRoom(_ =>
        {
            var o = new SceneObject("piece");
            s_piece = o.Add<SpriteRenderer>(s => { s.Sprite = "test_piece"; s.Size = new Vector2(1, 1); });
            s_mark = ColourMarks.Mark(o, GameColour.Blue);
        });
        Assert.False(ColourMarks.On);
        // Asking whether the marks are on must not write the setting, so the key is still absent
        // after the check above.
        Assert.False(r.Rt.Store.HasKey(ColourMarks.Key));
        Assert.Empty(Marks(r));

        ColourMarks.On = true;
        r.Host.Step();
        Assert.Equal(1, r.Rt.Store.GetInt(ColourMarks.Key));
        Assert.True(s_mark.Shown);
        Assert.Equal(SpriteCatalog.IdOf(ColourMarks.SpriteFor("square")), Assert.Single(Marks(r)).sprite);

        ColourMarks.On = false;
        r.Host.Step();
        Assert.Equal(0, r.Rt.Store.GetInt(ColourMarks.Key));
        Assert.Empty(Marks(r));
        // anything but 1 in the store is off
        r.Rt.Store.SetInt(ColourMarks.Key, 7);
        r.Host.Step();
        Assert.Empty(Marks(r));
    }

    [Fact]
    public void The_mark_sits_on_the_middle_of_its_piece_just_above_it_and_a_part_of_its_shorter_side_across()
    {
        using var r = Room(on: true);
        var m = Assert.Single(Marks(r));
        var list = new DrawList();
        r.Rt.Rendering.Build(list);
        int piece = IndexOfSprite(r, "test_piece");
        var centre = list[piece].Matrix.Apply(new Vector2(0.5f, 0.5f));
        Assert.Equal(centre.X, m.at.X, 1);
        Assert.Equal(centre.Y, m.at.Y, 1);
        Assert.True(m.index > piece);
        var box = s_mark.Owner.GetComponent<SpriteRenderer>()!;
        // The piece is 1 by 0.5, so the mark is a square with a side of 0.5 times DefaultPart. The
        // piece's sorting order is 4, which puts the mark at 5.
        Assert.Equal(new Vector2(0.5f * ColourMarks.DefaultPart), box.Size);
        Assert.Equal(5, box.SortingOrder);
    }

    [Fact]
    public void A_piece_that_changes_colour_changes_its_mark_and_one_with_no_colour_has_none()
    {
        using var r = Room(on: true);
        // The null stands in the middle so that the colour after it proves that a hidden mark
        // comes back.
        foreach (var c in new GameColour?[] { GameColour.Green, GameColour.Pink, null, GameColour.Orange })
        {
            ColourMarks.Set(s_piece.Owner, c);
            r.Host.Step();
            var marks = Marks(r);
            if (c == null) { Assert.Empty(marks); continue; }
            Assert.Equal(SpriteCatalog.IdOf(ColourMarks.SpriteOf(c.Value)), Assert.Single(marks).sprite);
        }
    }

    [Fact]
    public void The_mark_fades_and_hides_with_its_piece_and_stays_upright_when_it_turns()
    {
        using var r = Room(on: true);
        // The mark takes over only the alpha: a grey of 0.4 at half alpha still gives a white mark
        // at half alpha. At zero alpha it is not drawn at all.
        s_piece.Color = new Color(0.4f, 0.4f, 0.4f, 0.5f); // greyed and half faded
        r.Host.Step();
        Assert.Equal(new Color(1, 1, 1, 0.5f), Assert.Single(Marks(r)).color);
        s_piece.Color = new Color(1, 1, 1, 0);
        r.Host.Step();
        Assert.Empty(Marks(r));
        s_piece.Color = Color.White;
        s_piece.Enabled = false;
        r.Host.Step();
        Assert.Empty(Marks(r));
        s_piece.Enabled = true;
        s_piece.Owner.SetActive(false);
        r.Host.Step();
        Assert.Empty(Marks(r));
        s_piece.Owner.SetActive(true);
        // The piece is turned by 70 degrees and the mark's own rotation must still come out as 0.
        s_piece.Transform.LocalEulerAngles = new Vector3(0, 0, 70);
        r.Host.Step();
        Assert.Single(Marks(r));
        Assert.Equal(0f, s_mark.Transform.RotationZ, 3);
    }

    [Fact]
    public void A_piece_whose_drawing_says_its_colour_has_the_mark_of_the_drawing_it_shows_now()
    {
        using var r = Room(on: true, colour: null);
        var tile = new SceneObject("tile");
        var face = tile.Add<SpriteRenderer>(s => { s.Sprite = "test_piece"; s.Size = Vector2.One; });
        // Pairs drawings with colours, and the mark looks up the sprite its piece shows at each
        // step. A sprite that is not listed, such as "nothing", gives no colour and hides the mark
        // until a listed one returns.
        var m = ColourMarks.Mark(tile, new[] { ("test_piece", GameColour.Red), ("test_other", GameColour.Green) });
        r.Host.Step();
        Assert.Equal(GameColour.Red, m.Colour);
        foreach (var (drawing, colour) in new (string, GameColour?)[] { ("test_other", GameColour.Green), ("nothing", null), ("test_piece", GameColour.Red) })
        {
            face.Sprite = drawing;
            r.Host.Step();
            Assert.Equal(colour, m.Colour);
            Assert.Equal(colour != null, m.Shown);
        }
        var bare = new SceneObject("bare");
        // Choosing by drawing needs a sprite to read, so a size alone is not enough here. The
        // failed call must not leave a half-made child behind either.
        Assert.Throws<ArgumentException>(() => ColourMarks.Mark(bare, new[] { ("test_piece", GameColour.Red) }, size: 0.3f));
        Assert.Equal(0, bare.Transform.ChildCount);
    }

    [Fact]
    public void A_copied_piece_has_a_mark_of_its_own_that_follows_the_copy()
    {
        using var r = Room(on: true);
        // The mark is a child of the piece, so it is copied along with it, and the copy has to
        // follow the new renderer. Recolouring and hiding the copy must leave just the red mark of
        // the first piece; a copy still tied to the first piece would be drawn as well.
        var copy = r.Rt.Instantiate(s_piece.Owner);
        r.Host.Step();
        Assert.True(copy.Transform.Find(ColourMarks.MarkObject)!.Owner.GetComponent<ColourMark>()!.Shown);
        Assert.Equal(2, Marks(r).Count);
        ColourMarks.Set(copy, GameColour.Yellow);
        copy.GetComponent<SpriteRenderer>()!.Enabled = false;
        r.Host.Step();
        Assert.Equal(SpriteCatalog.IdOf(ColourMarks.SpriteOf(GameColour.Red)), Assert.Single(Marks(r)).sprite);
    }

    [Fact]
    public void A_place_with_no_sprite_needs_a_size_and_a_piece_with_no_mark_cannot_be_set()
    {
        using var r = Room(on: true);
        var place = new SceneObject("place");
        // The size normally comes from the piece's sprite, so without a sprite or a given size the
        // call throws. The same object can be marked right after that.
        Assert.Throws<ArgumentException>(() => ColourMarks.Mark(place, GameColour.Red));
        var m = ColourMarks.Mark(place, GameColour.Sky, size: 0.3f, order: 2);
        r.Host.Step();
        Assert.True(m.Shown);
        Assert.Equal(2, m.Owner.GetComponent<SpriteRenderer>()!.SortingOrder);
        // a place on a board fades and hides with the board it is part of
        var onBoard = ColourMarks.Mark(new SceneObject("place2", s_piece.Transform), GameColour.Sky, size: 0.3f, follow: s_piece);
        r.Host.Step();
        Assert.True(onBoard.Shown);
        // Fading the board hides only the mark that follows it; the free-standing one stays.
        s_piece.Color = new Color(1, 1, 1, 0);
        r.Host.Step();
        Assert.False(onBoard.Shown);
        Assert.True(m.Shown);

        // Setting a piece without a mark does not throw: it logs an error that names the object,
        // and the test looks for that.
        ColourMarks.Set(new SceneObject("bare"), GameColour.Red);
        Assert.Contains(r.Rt.Log.Errors, e => e.Contains("'bare' has no colour mark"));
    }
}

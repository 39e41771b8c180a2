using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>
/// Every room that asks the player to match colours: its coloured pieces carry their marks while
/// the switch is on, and nothing of the marks is drawn while it is off.
/// </summary>
public class ColourMarksRoomsTests
{
    /// <summary>A room, what brings its coloured pieces into view (if anything must), and the pieces then in view with their colours (read from the room where it picks them at random).</summary>
    static readonly (string room, Action<LevelKit>? open, Func<LevelKit, (string piece, GameColour colour)[]> pieces)[] s_rooms =
    {
        // the runner's rows after three right taps: one green tile a row among red ones, each tile's mark
        // that of the face it shows now (a tapped tile turns red with it)
        (Level002Scene.Name, k => Level002Scene.TapGreens(k.Mouse, 3), Level002Tiles),
        // the show over, three right presses light three lamps
        (Level031Scene.Name, k =>
        {
            k.Mouse.Wait(0.5f + 0.7f * Level031Scene.Sequence.Length + 0.3f);
            foreach (var c in Level031Scene.Sequence[..3]) k.Mouse.Tap(Level031Scene.ButtonName(c)).Wait(0.15f);
        }, _ => new[]
        {
            ("button_o", GameColour.Orange), ("button_g", GameColour.Green), ("button_r", GameColour.Red), ("button_p", GameColour.Purple),
            ("button_y", GameColour.Yellow), ("button_b", GameColour.Blue), ("button_l", GameColour.Sky),
            ("light1", GameColour.Orange), ("light2", GameColour.Green), ("light3", GameColour.Red),
        }),
        // the bars and the patches they belong on (the patches' objects are named by their colour)
        (Level023Scene.Name, null, _ => new[]
        {
            ("soapRed1", GameColour.Red), ("soapRed2", GameColour.Red), ("soapRed3", GameColour.Red),
            ("soapBlue1", GameColour.Blue), ("soapBlue2", GameColour.Blue), ("soapBlue3", GameColour.Blue),
            ("soapYellow1", GameColour.Yellow), ("soapYellow2", GameColour.Yellow), ("soapYellow3", GameColour.Yellow),
            ("Red", GameColour.Red), ("Blue", GameColour.Blue), ("Yellow", GameColour.Yellow),
        }),
        // the board brought close: balls and holes
        (Level032Scene.Name, k => k.Mouse.Tap(Level032Scene.DeskCol).Wait(1f), _ => new[]
        {
            ("ball_red", GameColour.Red), ("ball_blue", GameColour.Blue), ("ball_yellow", GameColour.Yellow),
            (Level032Scene.HoleName("red"), GameColour.Red), (Level032Scene.HoleName("blue"), GameColour.Blue), (Level032Scene.HoleName("yellow"), GameColour.Yellow),
        }),
        // the tiles' squares: every tile on the rack carries one of each colour between them
        (Level035Scene.Name, null, _ => Level035Squares()),
        // the bells, and the song's notes (all on the sheet) in the song's order
        (Level036Scene.Name, null, _ => new[]
        {
            ("bell1/body", GameColour.Red), ("bell2/body", GameColour.Yellow), ("bell3/body", GameColour.Green), ("bell4/body", GameColour.Blue),
        }),
        (Level052Scene.Name, null, _ => new[]
        {
            ("ball_red", GameColour.Red), ("ball_blue", GameColour.Blue), ("ball_green", GameColour.Green),
            ("point1", GameColour.Red), ("point5", GameColour.Blue), ("point7", GameColour.Green),
        }),
        // the game open, the ball put on the yellow circle, which it takes its colour and mark from
        // the key tags behind the panel, and the padlock's mark
        (Level057Scene.Name, null, _ => new[]
        {
            ("key_yellow/tag", GameColour.Yellow), ("key_red/tag", GameColour.Red), ("key_green/tag", GameColour.Green), ("key_blue/tag", GameColour.Blue),
            ("doorlock/mark", GameColour.Green),
        }),
        // through the telescope, with the photo close beside it, and the photo on the wall
        (Level061Scene.Name, k => k.Mouse.Tap("telescope").Wait(0.8f), _ => new[]
        {
            ("planet_red", GameColour.Red), ("planet_blue", GameColour.Blue), ("planet_green", GameColour.Green), ("planet_yellow", GameColour.Yellow),
            ("bigPhoto/planet1", GameColour.Blue), ("bigPhoto/planet2", GameColour.Red), ("bigPhoto/planet3", GameColour.Yellow), ("bigPhoto/planet4", GameColour.Green),
            ("photo/planet1", GameColour.Blue), ("photo/planet4", GameColour.Green),
        }),
        (Level089Scene.Name, k =>
        {
            k.Mouse.Tap(Level089Scene.Opener).Wait(Level089Controller.FirstScrollAfter + 0.1f);
            var ball = k.Obj("ball");
            ball.GetComponent<Rigidbody2D>()!.Velocity = System.Numerics.Vector2.Zero;
            ball.Transform.LocalPosition = new System.Numerics.Vector3(0, Level089Scene.Circles[1].y, 0);
        }, _ => new[]
        {
            ("ball", GameColour.Yellow), ("colorCircle4", GameColour.Green),
            ("yellow", GameColour.Yellow), ("red", GameColour.Red), ("blue", GameColour.Blue), ("green", GameColour.Green),
        }),
        // the pumpkin dipped in blue with the hat on: body and eyes blue, the top still orange under the hat
        (Level090Scene.Name, k =>
        {
            k.Mouse.Wait(0.3f).Tap(Level090Scene.HatName).Wait(1.15f);
            k.Mouse.Tap(Level090Scene.CanName("Blue")).Wait(1f);
        }, _ => new[]
        {
            ("canYellow", GameColour.Yellow), ("canBlue", GameColour.Blue), ("canWhite", GameColour.White), ("canDark", GameColour.Black),
            ("pumpkinBottom", GameColour.Blue), ("eyeLeft", GameColour.Blue), ("eyeRight", GameColour.Blue),
            ("picturePumpkinBottom", GameColour.Yellow), ("picturePumpkinTop", GameColour.Blue),
            ("pictureEyeLeft", GameColour.Black), ("pictureEyeRight", GameColour.Black),
        }),
        (Level094Scene.Name, k => k.Mouse.Wait(1f), _ => new[]
        {
            ("blueColor", GameColour.Blue), ("pinkColor", GameColour.Pink), ("yellowColor", GameColour.Yellow), ("greenColor", GameColour.Green),
            ("blueBall", GameColour.Blue), ("pinkBall", GameColour.Pink), ("yellowBall", GameColour.Yellow), ("greenBall", GameColour.Green),
        }),
        (Level100Scene.Name, null, _ => new[]
        {
            ("yellow1", GameColour.Yellow), ("blue1", GameColour.Blue), ("green1", GameColour.Green), ("purpure1", GameColour.Purple),
        }),
    };

    /// <summary>Every tile of the runner in view with the colour its face shows now.</summary>
    static (string, GameColour)[] Level002Tiles(LevelKit k)
    {
        var list = new List<(string, GameColour)>();
        for (int r = 1; r <= Level002Scene.Rows; r++)
            for (int t = 1; t <= Level002Scene.Tiles; t++)
            {
                var tile = k.Rt.FindIncludingInactive($"line{r}")!.Transform.Find($"cell{t}")!;
                if (MathF.Abs(tile.Position.Y) > 4.5f) continue; // scrolled out of the room's view
                var face = tile.Owner.GetComponent<SpriteRenderer>()!.Sprite;
                list.Add(($"line{r}/cell{t}", face == "green" ? GameColour.Green : GameColour.Red));
            }
        // the rows played are all red until they come round again, those to come have their green
        Assert.Contains(list, p => p.Item2 == GameColour.Green);
        Assert.Contains(list, p => p.Item2 == GameColour.Red);
        return list.ToArray();
    }

    static (string, GameColour)[] Level035Squares()
    {
        var list = new List<(string, GameColour)>();
        for (int t = 0; t < Level035Scene.Tiles.Length; t++)
            foreach (var (side, colour) in Level035Scene.Tiles[t].squares)
                list.Add(($"{Level035Scene.TileName(t)}/{Level035Collider.SquareMark}{side}", Level035Scene.Colours[colour].mark));
        return list.ToArray();
    }

    public static TheoryData<string> Rooms()
    {
        var d = new TheoryData<string>();
        foreach (var r in s_rooms) d.Add(r.room);
        return d;
    }

    static int MarksDrawn(LevelKit k)
    {
        var ids = new HashSet<int>();
        foreach (var shape in ColourMarks.Shapes) ids.Add(SpriteCatalog.IdOf(ColourMarks.SpriteFor(shape)));
        var list = new DrawList();
        k.Rt.Rendering.Build(list);
        int n = 0;
        for (int i = 0; i < list.Count; i++) if (ids.Contains(list[i].Sprite)) n++;
        return n;
    }

    /// <summary>
    /// The marks on the active objects of this name (several where a room copies a piece); "parent/name"
    /// where pieces of one name hang from different parents.
    /// </summary>
    static List<ColourMark> MarksOn(LevelKit k, string piece)
    {
        var found = new List<ColourMark>();
        int slash = piece.IndexOf('/');
        string name = slash < 0 ? piece : piece[(slash + 1)..], parent = slash < 0 ? "" : piece[..slash];
        foreach (var m in k.Rt.FindObjectsOfType<ColourMark>())
        {
            var p = m.Transform.Parent;
            if (p?.Owner.Name == name && (slash < 0 || p.Parent?.Owner.Name == parent)) found.Add(m);
        }
        return found;
    }

    [Fact]
    public void The_songs_notes_carry_the_marks_of_their_bells_in_the_songs_order()
    {
        using var k = new LevelKit(Level036Scene.Name);
        ColourMarks.On = true;
        k.Mouse.Wait(0.05f);
        var notes = MarksOn(k, "songSheet").OrderBy(m => m.Transform.LocalPosition.X).ToList();
        Assert.Equal(Level036Scene.Song.Select(b => (GameColour?)Level036Scene.BellColours[b]), notes.Select(m => m.Colour));
        Assert.All(notes, m => Assert.True(m.Shown));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Its_coloured_pieces_draw_their_marks_with_the_switch_on_and_none_with_it_off(string room)
    {
        var (_, open, read) = s_rooms.Single(r => r.room == room);
        using var k = new LevelKit(room);
        open?.Invoke(k);
        k.Mouse.Wait(0.05f);
        var pieces = read(k);
        Assert.Equal(0, MarksDrawn(k));
        foreach (var (piece, _) in pieces)
        {
            var marks = MarksOn(k, piece);
            Assert.True(marks.Count > 0, $"{room}: '{piece}' has no mark");
            Assert.DoesNotContain(marks, m => m.Shown);
        }

        // Turned on in the middle of the room, as the pause panel does.
        ColourMarks.On = true;
        k.Mouse.Wait(0.05f);
        foreach (var (piece, colour) in pieces)
            foreach (var m in MarksOn(k, piece))
            {
                Assert.True(m.Shown, $"{room}: the mark of '{piece}' is not shown");
                Assert.Equal(colour, m.Colour);
                Assert.Equal(ColourMarks.SpriteOf(colour), m.Owner.GetComponent<SpriteRenderer>()!.Sprite);
            }
        Assert.True(MarksDrawn(k) >= pieces.Length, $"{room}: {MarksDrawn(k)} marks drawn for {pieces.Length} pieces");

        ColourMarks.On = false;
        k.Mouse.Wait(0.05f);
        Assert.Equal(0, MarksDrawn(k));
        Assert.Empty(k.Rt.Log.Errors);
    }
}

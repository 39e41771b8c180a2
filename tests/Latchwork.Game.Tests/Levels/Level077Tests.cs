/*
 * Plays the swipe-code room through simulated input and checks the card, the box, the lamps and
 * the door. Each test builds its own LevelKit, acts through k.Mouse, and then reads the
 * controller, sprites and sound counters. The box covers the pad, so tests about strokes begin
 * with Uncovered, which swipes it aside. Waits are part of the script: a short one catches a
 * wobble or a glow, a longer one lets it end before the next step.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level077Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level077Scene.Name, phone);

    static Level077Controller Ctrl(LevelKit k) => k.Get<Level077Controller>("Controller");
    /// <summary>
    /// False both for an object without a Wobble and for one whose wobble has ended, so callers
    /// look soon after the touch.
    /// </summary>
    static bool Shaking(LevelKit k, string name) => k.Obj(name).GetComponent<Wobble>() is { IsShaking: true };
    static string[] Lamps(LevelKit k) => Ctrl(k).arrLamps.Select(l => l.GetComponent<SpriteRenderer>()!.Sprite!).ToArray();

    /// <summary>
    /// Letters other than L, R and U give Down, so callers pass only the four letters of the code.
    /// </summary>
    static SwipeDirection Way(char letter) => letter switch
    {
        'L' => SwipeDirection.Left,
        'R' => SwipeDirection.Right,
        'U' => SwipeDirection.Up,
        _ => SwipeDirection.Down,
    };

    static void Stroke(LevelKit k, char letter) => k.Mouse.Swipe("swipeCol", Way(letter)).Wait(0.3f);

    /// <summary>
    /// The caller owns the returned kit and disposes it.
    /// </summary>
    static LevelKit Uncovered()
    {
        var k = new LevelKit(Level077Scene.Name);
        k.Mouse.Swipe("box", SwipeDirection.Right).Wait(0.5f);
        return k;
    }

    [Fact]
    public void TheCompassCard_SpellsTheCode_StrokeByStroke()
    {
        // Read as a player would: the number beside an arrow is the stroke that goes its way.
        var card = SpriteCatalog.Get("compass_card")!;
        // The last circle drawn on the card is taken as the centre of the rose, so the order of
        // shapes in the sprite matters here.
        var rose = card.Shapes.Last(s => s.Kind == ShapeKind.Circle).A;
        var read = new char[Level077Scene.Code.Length];
        foreach (var t in card.Shapes.Where(s => s.Kind == ShapeKind.Text))
        {
            var d = t.A - rose;
            // The longer axis decides: an offset of (-0.8, 0.1) reads as L, and a tie falls to the
            // vertical. Up is positive Y.
            char way = MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X < 0 ? 'L' : 'R') : (d.Y > 0 ? 'U' : 'D');
            // The card counts from 1 and the array from 0. A label that is not a number throws
            // here, and one past the code's length throws at the next read.
            int n = int.Parse(t.Text!) - 1;
            // A new array is filled with '\0', so this fails when two labels carry the same
            // number.
            Assert.Equal('\0', read[n]);
            read[n] = way;
        }
        // A stroke missing from the card leaves its '\0' in place and fails here.
        Assert.Equal(Level077Scene.Code, new string(read));
        using var k = new LevelKit(Level077Scene.Name);
        Assert.Equal(Ctrl(k).Password, new string(read));
        // One lamp stands for one stroke, so the lamps must match the password in number.
        Assert.Equal(Ctrl(k).Password.Length, Ctrl(k).arrLamps.Count);
    }

    [Fact]
    public void TheBox_GoesAsideOnlyToTheRight_AndUntilThenThePadTakesNothing()
    {
        using var k = new LevelKit(Level077Scene.Name);
        var at = k.Obj("box").Transform.LocalPosition;
        // Strokes where the pad is land on the box; the wrong ways only shift it a little.
        foreach (var way in new[] { SwipeDirection.Left, SwipeDirection.Up, SwipeDirection.Down })
        {
            k.Mouse.Swipe("box", way).Wait(0.1f);
            Assert.True(Shaking(k, "box"), way.ToString());
            // Lets this wobble die down, so that the next check sees only the shake of its own
            // swipe.
            k.Mouse.Wait(0.4f);
        }
        k.Mouse.Tap("box").Wait(0.1f);
        Assert.True(Shaking(k, "box"));
        k.Mouse.Wait(0.4f);
        // Compared exactly: the wobble has to put the box back where it stood, with no drift over
        // four shakes.
        Assert.Equal(at, k.Obj("box").Transform.LocalPosition);
        Assert.Equal("", Ctrl(k).CurrentPass);
        Assert.All(Lamps(k), s => Assert.Equal("marked_lamp_off", s));

        k.Mouse.Swipe("box", SwipeDirection.Right).Wait(0.3f);
        var moved = k.Obj("box").Transform.LocalPosition;
        Assert.Equal(at.X + 1, moved.X, 4);
        Assert.Equal(at.Y + 0.2f, moved.Y, 4);
        Assert.False(k.Get<BoxCollider2D>("box").Enabled);
        // The pad now lies bare, wholly clear of the box.
        var pad = k.Get<BoxCollider2D>("swipeCol").Bounds;
        // The right edge of the pad must lie left of the box's left edge, which is its centre less
        // half of StandScale.
        Assert.True(pad.Max.X < k.Obj("box").Transform.Position.X - Level077Scene.StandScale / 2);
        Stroke(k, 'L');
        Assert.Equal("L", Ctrl(k).CurrentPass);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AWrongStroke_AfterEightRightOnes_TurnsEveryLampRed_AndTheCodeStartsOver()
    {
        using var k = Uncovered();
        var code = Level077Scene.Code;
        for (int i = 0; i < 8; i++)
        {
            Stroke(k, code[i]);
            Assert.Equal(code[..(i + 1)], Ctrl(k).CurrentPass);
            Assert.Equal("marked_lamp_green", Lamps(k)[i]);
            // Looks one lamp ahead. At i = 7 that is lamp 8, so the code needs at least nine
            // strokes.
            Assert.Equal("marked_lamp_off", Lamps(k)[i + 1]);
        }
        var error = k.Get<AudioSource>("errorAudio");
        Stroke(k, 'R'); // the last stroke is L
        Assert.Equal(1, error.PlayCount);
        Assert.Equal("", Ctrl(k).CurrentPass);
        Assert.All(Lamps(k), s => Assert.Equal("marked_lamp_red", s));

        // From the start again: the first lamp goes green, the rest stay red until reached.
        Stroke(k, code[0]);
        Assert.Equal("marked_lamp_green", Lamps(k)[0]);
        Assert.Equal("marked_lamp_red", Lamps(k)[1]);
        // Starts at 1 because the first stroke was entered just above.
        for (int i = 1; i < code.Length; i++) Stroke(k, code[i]);
        Assert.All(Lamps(k), s => Assert.Equal("marked_lamp_green", s));
        // Solving the code takes the pad out of the room, so no further stroke can be entered.
        Assert.Null(k.Rt.Find("swipeCol"));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(2.1f);
        Assert.True(k.Exit.IsOpened);
        // Still the one mistake from before: the second, correct run added none.
        Assert.Equal(1, error.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ATapOnThePad_LightsItsArrows_AndEntersNothing_WhileAStrokeEndingOnThePadIsOnlyAStroke()
    {
        using var k = Uncovered();
        var tap = k.Get<AudioSource>("tapAudio");
        k.Mouse.Tap("swipeCol").Wait(0.05f);
        Assert.Equal(1, tap.PlayCount);
        Assert.True(k.Get<SpriteRenderer>("strokeU").Color.A > 0.5f);
        Assert.Equal("", Ctrl(k).CurrentPass);
        // Lets the arrows lit by the tap fade, or strokeR would still glow in the last check
        // below.
        k.Mouse.Wait(0.5f);

        // A short stroke that starts and ends on the pad.
        k.Mouse.Swipe(k.Mouse.ScreenOf("swipeCol") + new System.Numerics.Vector2(32, 0), SwipeDirection.Left, pixels: 62).Wait(0.05f);
        // The stroke starts 32 pixels right of the pad's centre and runs 62 to the left, so it
        // ends 30 left of it, still on the pad.
        Assert.Equal("L", Ctrl(k).CurrentPass);
        // Unchanged since the tap: letting go over the pad after a stroke does not count as a tap.
        Assert.Equal(1, tap.PlayCount);
        Assert.True(k.Get<SpriteRenderer>("strokeL").Color.A > 0.5f);
        Assert.True(k.Get<SpriteRenderer>("strokeR").Color.A < 0.1f);
        Assert.Empty(k.Rt.Log.Errors);
    }
}

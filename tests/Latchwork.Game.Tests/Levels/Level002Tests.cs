/*
 * Plays the Level002 room through LevelKit with simulated taps and checks its scrolling tile game:
 * green taps count up to forty, while a red tap or a missed row puts everything back to the start.
 * Tests in the first class get a kit and its controller from Game(), let the Level002Scene helpers
 * do the tapping, then read the controller and the rows directly. AfterFrame handlers sample
 * values that change during those helper calls, so they must be attached before the tapping
 * begins. The second class plays at an uneven, seeded pace and checks the order of open and closed
 * rows after every frame.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level002Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level002Scene.Name, phone);

    /// <summary>
    /// The kit is handed over undisposed, so the caller owns it; each test binds it to a using
    /// variable straight away.
    /// </summary>
    static (LevelKit k, Level002Controller c) Game()
    {
        var k = new LevelKit(Level002Scene.Name);
        k.Mouse.Wait(0.2f);
        return (k, k.Rt.FindObjectOfType<Level002Controller>()!);
    }

    static Level002Line Line(LevelKit k, string name) => k.Get<Level002Line>(name);

    /// <summary>
    /// Looks at direct children only and knows a tile by its sprite name. Null means the row has no
    /// green tile at the moment, which callers have to allow for.
    /// </summary>
    static SceneObject? GreenOf(Level002Line line)
    {
        for (int i = 0; i < line.Transform.ChildCount; i++)
        {
            var t = line.Transform.GetChild(i).Owner;
            if (t.GetComponent<SpriteRenderer>()?.Sprite == "green") return t;
        }
        return null;
    }

    /// <summary>
    /// Returns the first red child in child order. It throws instead of returning null, so a row
    /// without one stops the test here and not later at the tap.
    /// </summary>
    static SceneObject RedOf(Level002Line line)
    {
        for (int i = 0; i < line.Transform.ChildCount; i++)
        {
            var t = line.Transform.GetChild(i).Owner;
            if (t.GetComponent<SpriteRenderer>()?.Sprite == "red") return t;
        }
        throw new InvalidOperationException("no red tile");
    }

    /// <summary>
    /// Checks the whole reset state after a lost game. The caller must read errorsBefore ahead of
    /// the losing move, because exactly one more error sound is expected.
    /// </summary>
    static void AssertStartedOver(LevelKit k, Level002Controller c, int errorsBefore)
    {
        Assert.Equal(errorsBefore + 1, c.errorAudio!.PlayCount);
        Assert.Equal(0, c.clickCount);
        Assert.Equal(Level002Controller.StartSpeed, c.speed);
        Assert.Equal("0/40", c.label!.Text);
        Assert.False(c.isContainerMoved);
        Assert.Equal(Level002Controller.StartY, c.container!.Transform.Position.Y, 4);
        // Row names count from 1 but heights from 0: line1 sits at local height 0 and line3 at 2 *
        // RowSpacing. Only line1 may be open, and each row must have its green tile again.
        for (int r = 1; r <= Level002Scene.Rows; r++)
        {
            var line = Line(k, "line" + r);
            Assert.Equal((r - 1) * Level002Line.RowSpacing, line.Transform.LocalPosition.Y, 4);
            Assert.Equal(r != 1, line.isLocked);
            Assert.NotNull(GreenOf(line));
        }
        Assert.Same(k.Obj(Level002Controller.TopRowName), c.previosMovedLine);
    }

    [Fact]
    public void FortyTapsAtAHumanPace_WinWithoutAStartOver_AndTheRowsGoRoundAndRound()
    {
        var (k, c) = Game();
        using var _ = k;
        var taps = new List<float>();
        int last = 0;
        float top = 0;
        k.Host.AfterFrame += _ =>
        {
            // A time is noted whenever the count passes its previous highest value. Two taps
            // counted within one frame would leave a single entry, and the check for 40 entries
            // would then fail.
            if (c.clickCount > last) { taps.Add(Time.Now); last = c.clickCount; }
            top = MathF.Max(top, c.previosMovedLine!.Transform.LocalPosition.Y);
        };
        Level002Scene.Solve(k.Mouse);
        Assert.Equal(40, taps.Count);
        Assert.True(c.youwin);
        Assert.Equal(0, c.errorAudio!.PlayCount);
        // A gap of 1/6 s means at most six taps a second. The extra 0.001 s absorbs float rounding
        // in the frame times.
        for (int i = 1; i < taps.Count; i++) Assert.True(taps[i] - taps[i - 1] >= 1f / 6f - 1e-3f, $"taps {i} and {i + 1} came {taps[i] - taps[i - 1]:0.000} s apart");
        // every row went off the bottom and came back on top several times
        Assert.True(top > 30 * Level002Line.RowSpacing, $"the top row only reached {top}");
        // The speed rises by one step per ten taps, and the fortieth tap still adds its own, hence
        // four steps and not three.
        Assert.Equal(Level002Controller.StartSpeed + 4 * Level002Controller.SpeedStep, c.speed, 4);
    }

    [Fact]
    public void ARedTap_StartsTheGameOver_EvenAt39()
    {
        var (k, c) = Game();
        using var _ = k;
        var speeds = new List<float>();
        // Integer division gives one sample per ten taps: at 10 the quotient becomes 1 and a speed
        // is stored, from 11 to 19 nothing is added, and 39 taps leave three samples.
        k.Host.AfterFrame += _ => { if (speeds.Count < c.clickCount / 10) speeds.Add(c.speed); };
        Level002Scene.TapGreens(k.Mouse, 39);
        Assert.Equal("39/40", c.label!.Text);
        Assert.Equal(new[] { 1.8f, 2.1f, 2.4f }, speeds.Select(s => MathF.Round(s, 4)).ToArray());
        // The red tile has to come from the row whose green tile is next, since that is the open
        // row. The tile's parent is the row object.
        var row = Level002Scene.NextGreen(c)!.Transform.Parent!.Owner.GetComponent<Level002Line>()!;
        int errors = c.errorAudio!.PlayCount;
        k.Mouse.TapWorld(RedOf(row).Transform.Position.XY());
        AssertStartedOver(k, c, errors);
        // and it can be won from there
        Level002Scene.TapGreens(k.Mouse, 40);
        Assert.True(c.youwin);
    }

    [Fact]
    public void AMissedRow_StartsTheGameOver()
    {
        var (k, c) = Game();
        using var _ = k;
        Level002Scene.TapGreens(k.Mouse, 3);
        int errors = c.errorAudio!.PlayCount;
        // the fourth row is open, and nobody taps it: it runs off the bottom with its green tile
        Assert.True(k.Host.RunUntil(() => c.errorAudio.PlayCount > errors, 6f));
        AssertStartedOver(k, c, errors);
    }

    [Fact]
    public void ARowThatRunsOut_ComesBackOnTopClosed_WithANewGreenTile_AndThePlayersRowStaysOpen()
    {
        var (k, c) = Game();
        using var _ = k;
        // one row ahead only: line2 is open and untapped when line1 goes off the bottom
        Level002Scene.TapGreens(k.Mouse, 1);
        var line1 = Line(k, "line1");
        var line2 = Line(k, "line2");
        var line8 = Line(k, "line8");
        // Read before the wait, as the reference for where line1 must land. line8 stands at 7 *
        // RowSpacing, so line1 goes from 0 to 8 * RowSpacing.
        float top = line8.Transform.LocalPosition.Y;
        Assert.True(k.Host.RunUntil(() => line1.Transform.LocalPosition.Y > top, 4f));
        Assert.Equal(top + Level002Line.RowSpacing, line1.Transform.LocalPosition.Y, 4);
        Assert.NotNull(GreenOf(line1));
        Assert.True(line1.isLocked);       // on top it waits its turn
        Assert.False(line2.isLocked);      // the row the player is on stays open
        // The row that used to be on top links to the one now above it, and the controller's
        // reference moves to the new top row as well.
        Assert.Same(line1.Owner, line8.topLine);
        Assert.Same(line1.Owner, c.previosMovedLine);
        // the player taps it in time and carries on
        k.Mouse.TapWorld(GreenOf(line2)!.Transform.Position.XY());
        Assert.Equal(2, c.clickCount);
        // Tapping the green tile of line2 is what opens line3; the turn passes upward one row at a
        // time.
        Assert.False(Line(k, "line3").isLocked);
        Assert.Equal(0, c.errorAudio!.PlayCount);
    }

    [Fact]
    public void ATapOnAClosedRow_DoesNothing_AndTapsAfterTheWinAreIgnored()
    {
        var (k, c) = Game();
        using var _ = k;
        // line1 has not been tapped yet, so line2 is still closed. Even its green tile must
        // neither count, nor play the error sound, nor set the container moving.
        k.Mouse.TapWorld(GreenOf(Line(k, "line2"))!.Transform.Position.XY());
        Assert.Equal(0, c.clickCount);
        Assert.Equal(0, c.errorAudio!.PlayCount);
        Assert.False(c.isContainerMoved);

        Level002Scene.TapGreens(k.Mouse, 40);
        Assert.True(c.youwin);
        // There may be no green tile left to tap after the win, so a fixed point stands in and a
        // tap is still made. The red tap that follows would restart a running game.
        var next = Level002Scene.NextGreen(c);
        k.Mouse.TapWorld(next != null ? next.Transform.Position.XY() : new Vector2(0, 1));
        k.Mouse.TapWorld(RedOf(Line(k, "line1")).Transform.Position.XY());
        Assert.Equal(40, c.clickCount);
        Assert.Equal(0, c.errorAudio.PlayCount);
        Assert.Equal(1, c.magicAudio!.PlayCount);
        // the tiles fade and the door opens 3 s after the fortieth tap
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 3.2f));
        Assert.Equal("", c.label!.Text);
        Assert.False(k.Get<BoxCollider2D>("cell1").Enabled);
    }
}

public class Level002OrderTests
{
    /// <summary>
    /// A player who taps at an uneven pace, sometimes far ahead and sometimes late: at every frame
    /// the lowest row with a green tile is open and every other row with a green tile is closed, so
    /// the row to tap can always be tapped and no row can be tapped out of turn.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AtEveryFrame_OnlyTheLowestRowWithAGreenTileIsOpen(int seed)
    {
        using var k = new LevelKit(Level002Scene.Name);
        k.Mouse.Wait(0.2f);
        var c = k.Rt.FindObjectOfType<Level002Controller>()!;
        var lines = Array.ConvertAll(c.arrLines, r => r.GetComponent<Level002Line>()!);
        // Holds the first broken rule only. The handler records it and the assertion waits until
        // the play loop is over, so the message names the row and the time where the order first
        // went wrong.
        string? fault = null;
        k.Host.AfterFrame += _ =>
        {
            if (fault != null || c.youwin) return;
            Level002Line? lowest = null;
            // Rows already tapped have no green tile and are skipped. With line1 tapped, line2
            // becomes the lowest and must be open while line3 and those above it stay closed.
            foreach (var l in lines)
                if (l.hasGreen() && (lowest == null || l.Transform.Position.Y < lowest.Transform.Position.Y)) lowest = l;
            foreach (var l in lines)
            {
                if (!l.hasGreen()) continue;
                if (l == lowest && l.isLocked) fault = $"{l.Owner.Name}, the row to tap, is closed at {Time.Now:0.00} s";
                if (l != lowest && !l.isLocked) fault = $"{l.Owner.Name} is open out of turn at {Time.Now:0.00} s";
            }
        };
        var rng = new Random(seed);
        // The 60 passes are not 60 taps: a pass that finds no green tile within reach only
        // advances one frame.
        for (int i = 0; i < 60 && !c.youwin; i++)
        {
            var green = Level002Scene.NextGreen(c);
            if (green == null || green.Transform.Position.Y > Level002Scene.ReachTopY) { k.Mouse.Frame(); continue; }
            k.Mouse.TapWorld(green.Transform.Position.XY());
            // One time in four the player dawdles for 0.9 s; otherwise the pause is between 0.17
            // and 0.47 s. The seed makes each run repeatable.
            k.Mouse.Wait(rng.Next(4) == 0 ? 0.9f : 0.17f + (float)rng.NextDouble() * 0.3f);
        }
        Assert.True(fault == null, fault);
        // Guards against a run in which no tap landed. A start-over sets the count back to 0, so
        // an error sound is accepted as proof of play too.
        Assert.True(c.clickCount > 0 || c.errorAudio!.PlayCount > 0);
    }
}

/*
 * Tests the ball game on the wall screen, where taps kick a ball up a shaft past scrolling
 * coloured bars to a key. Opened starts the game and waits until the bars scroll, and the tests
 * then either tap like a player or set the ball down at a chosen height with PutBall. HoldUntilBar
 * is used before PutBall where a bar of a certain colour must be in the ball's way, because the
 * bars keep moving. The ball's colour decides whether a bar lets it through or freezes it and
 * restarts the game, and reaching the key closes the game and leads on to the padlock.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level089Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level089Scene.Name, phone);

    /// <summary>The room with the game opened and its bars scrolling.</summary>
    static LevelKit Opened()
    {
        var k = new LevelKit(Level089Scene.Name);
        // The extra 0.1 s carries the room just past the start of the first scroll.
        k.Mouse.Tap(Level089Scene.Opener).Wait(Level089Controller.FirstScrollAfter + 0.1f);
        return k;
    }

    static Level089Controller Ctrl(LevelKit k) => k.Rt.FindObjectOfType<Level089Controller>()!;
    static Level089Ball Ball(LevelKit k) => Ctrl(k).ball!.GetComponent<Level089Ball>()!;

    /// <summary>Puts the ball at a height of the shaft, at rest.</summary>
    static void PutBall(LevelKit k, float y)
    {
        var ball = Ctrl(k).ball!;
        // Without clearing the speed, the ball would carry its earlier motion into the new place.
        // It is set down directly, so it touches nothing in between, and the two frames give the
        // engine time to handle what it now overlaps.
        ball.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        ball.Transform.LocalPosition = new Vector3(0, y, 0);
        k.Mouse.Frames(2);
    }

    /// <summary>Runs frames, the ball held still at a height, until a bar of this colour on this row stands over the ball.</summary>
    static void HoldUntilBar(LevelKit k, float y, int row, string colour)
    {
        // The height and the row are separate: the ball waits at y while the bar is awaited on
        // another level. Position and speed are reset before every frame, or gravity would pull
        // the ball away. The wait may end at once if a bar already fits, and gives up after 300
        // frames.
        var ball = Ctrl(k).ball!;
        for (int f = 0; f < 300 && !BarOverBall(k, row, colour); f++)
        {
            ball.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
            ball.Transform.LocalPosition = new Vector3(0, y, 0);
            k.Mouse.Frame();
        }
        Assert.True(BarOverBall(k, row, colour), $"no {colour} bar over the ball on row {row}");
    }

    /// <summary>Whether a bar of this colour on this row stands over the ball now.</summary>
    static bool BarOverBall(LevelKit k, int row, string colour)
    {
        var c = Ctrl(k);
        foreach (var strip in new[] { c.colorLine1!, c.colorLine2! })
            for (int i = 0; i < strip.Transform.ChildCount; i++)
            {
                // A bar's place across the shaft is its strip's x plus its own, and the ball stays
                // at x 0, so the distance is simply the size of that sum.
                var bar = strip.Transform.GetChild(i);
                if (bar.Owner.Name != colour || MathF.Abs(bar.LocalPosition.Y - Level089Scene.RowYs[row]) > 0.01f) continue;
                float x = strip.Transform.LocalPosition.X + bar.LocalPosition.X;
                // A bar is taken to reach a quarter strip either side of its centre. Less the
                // ball's radius and 0.05 to spare, the whole ball lies within it: a strip 8 wide
                // and a radius of 0.2 would allow 1.75.
                if (MathF.Abs(x) < Level089Controller.StripWidth / 4 - Level089Scene.BallRadius - 0.05f) return true;
            }
        return false;
    }

    [Fact]
    public void TheBall_StartsInItsStartingColour_OnTheFloor()
    {
        using var k = Opened();
        var ball = Ball(k);
        Assert.Equal("red", ball.CurrentColorName);
        Assert.Equal(Level089Scene.Colors[Level089Scene.StartColor], ball.GetComponent<SpriteRenderer>()!.Color);
        k.Mouse.Wait(1f);
        // A second without a kick must leave the ball resting where it started.
        Assert.True(MathF.Abs(ball.Transform.LocalPosition.Y - Ctrl(k).BallStartPos.Y) < 0.05f);
    }

    [Fact]
    public void TheBars_NeverStop_AndAlwaysFillTheView()
    {
        using var k = Opened();
        var c = Ctrl(k);
        var view = c.camera2!.GetComponent<Camera>()!;
        float half = view.HalfWidth, w = Level089Controller.StripWidth;
        Assert.True(half < w / 2, $"the view is {2 * half} wide, wider than a strip");
        float last1 = c.colorLine1!.Transform.LocalPosition.X;
        int still = 0;
        // The 540 frames are long enough for strips to jump back to the right, the moment when a
        // gap could open.
        for (int f = 0; f < 60 * 9; f++)
        {
            k.Mouse.Frame();
            float x1 = c.colorLine1.Transform.LocalPosition.X, x2 = c.colorLine2!.Transform.LocalPosition.X;
            // the two strips, end to end, cover the view at every frame
            float from = MathF.Min(x1, x2) - w / 2, to = MathF.Max(x1, x2) + w / 2;
            // With w at 8 and strips at 0 and 8, the cover runs from -4 to 12. A gap or overlap of
            // up to 0.1 between the strips is allowed.
            Assert.True(MathF.Abs(MathF.Abs(x1 - x2) - w) < 0.1f, $"strips {x1} and {x2} are not end to end");
            Assert.True(from <= -half && to >= half, $"frame {f}: the strips cover {from}..{to}");
            if (x1 == last1) still++;
            last1 = x1;
        }
        // the only standing frames are the jumps back to the right
        Assert.True(still <= 5, $"{still} frames without movement");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ARandomCircle_GivesAnotherColour_EachOfTheOthersAlike(int from)
    {
        using var k = Opened();
        var ball = Ball(k);
        // Reflection sets the private field so that each starting colour can be tried directly.
        // Renaming the field breaks this only when the test runs.
        typeof(Level089Ball).GetField("currentColor", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(ball, from);
        var seen = new int[4];
        // The result is only counted, and each call must still start from the same colour, or that
        // colour would turn up in the counts.
        for (int i = 0; i < 600; i++) seen[ball.getColor()]++;
        Assert.Equal(0, seen[from]);
        // Three equal chances in 600 draws give about 200 each. The spread is about 12, so a fair
        // draw very rarely leaves 150 to 250.
        for (int c = 0; c < 4; c++)
            if (c != from) Assert.InRange(seen[c], 150, 250);
    }

    [Fact]
    public void TheCircles_ChangeTheColour_AndARestartBringsThemAndTheStartingColourBack()
    {
        using var k = Opened();
        var c = Ctrl(k);
        var ball = Ball(k);
        var magic = k.Get<AudioSource>("magicAudio");
        PutBall(k, 3f);
        Assert.False(k.Rt.FindIncludingInactive("colorCircle1")!.ActiveSelf);
        // The first circle picks at random, so only the old colour can be ruled out, while the
        // circles at 6 and 9 give fixed colours.
        Assert.NotEqual("red", ball.CurrentColorName);
        Assert.Equal(Level089Scene.Colors[ball.CurrentColor], ball.GetComponent<SpriteRenderer>()!.Color);
        PutBall(k, 6f);
        Assert.Equal("yellow", ball.CurrentColorName);
        PutBall(k, 9f);
        Assert.Equal("green", ball.CurrentColorName);
        Assert.Equal(3, magic.PlayCount);

        // into a bar of another colour: the ball stops, the screen takes no kicks, and a second later all is as at the start
        HoldUntilBar(k, 9f, 3, "red");
        // The ball is green by now and was held at 9 until a red bar came over it, so this jump
        // lands it in a wrong colour before the bar has moved on.
        PutBall(k, Level089Scene.RowYs[3]);
        Assert.True(ball.IsFailing);
        Assert.False(c.ball!.GetComponent<Rigidbody2D>()!.Simulated);
        Assert.False(c.screenCollider!.ActiveSelf);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        k.Mouse.Wait(Level089Ball.RestartAfter + 0.1f);
        Assert.False(ball.IsFailing);
        Assert.Equal("red", ball.CurrentColorName);
        Assert.Equal(Level089Scene.Colors[Level089Scene.StartColor], ball.GetComponent<SpriteRenderer>()!.Color);
        foreach (var circle in c.colorCircles) Assert.True(circle.ActiveSelf);
        Assert.True(c.screenCollider.ActiveSelf);
        Assert.Equal(0, c.camera2!.Transform.LocalPosition.Y);
        // The ball must be back below the middle, with the view at 0 again, and not left at the
        // height where it failed.
        Assert.True(c.ball.Transform.LocalPosition.Y < 0);
    }

    [Fact]
    public void ABarOfItsOwnColour_LetsTheBallThrough()
    {
        using var k = Opened();
        var ball = Ball(k);
        HoldUntilBar(k, -2f, 0, "red");
        PutBall(k, Level089Scene.RowYs[0]);
        // These five frames come on top of the two in PutBall, so a late reaction to the bar would
        // also be caught.
        k.Mouse.Frames(5);
        Assert.False(ball.IsFailing);
        Assert.Equal(0, k.Get<AudioSource>("errorAudio").PlayCount);
    }

    [Fact]
    public void AFrozenBall_TakesNoKicks_AndTheRoomBehindTheGameStaysUntouched()
    {
        using var k = Opened();
        var c = Ctrl(k);
        HoldUntilBar(k, -2f, 0, "blue");
        PutBall(k, Level089Scene.RowYs[0]);
        Assert.True(Ball(k).IsFailing);
        // Both counts are read after the freeze, so any rise comes from the two touches that
        // follow.
        int kicks = c.prujina!.PlayCount, shows = k.Get<AudioSource>("swipeAudio").PlayCount;
        // a touch where the screen was, and one over where the wall screen hangs behind the game
        k.Mouse.TapWorld(Vector2.Zero).Wait(0.1f);
        // The lookup includes inactive objects, so it finds the wall screen whether or not it is
        // switched on behind the game.
        k.Mouse.TapWorld(k.Rt.FindIncludingInactive(Level089Scene.Opener)!.Transform.Position.XY()).Wait(0.1f);
        Assert.Equal(kicks, c.prujina.PlayCount);
        Assert.Equal(shows, k.Get<AudioSource>("swipeAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
    }

    [Fact]
    public void AKick_IsFeltAtOnce_FourTapsASecondClimb_AndNoneLetItFall()
    {
        using var k = Opened();
        var c = Ctrl(k);
        var ball = c.ball!;
        float start = ball.Transform.LocalPosition.Y;
        k.Mouse.TapWorld(Vector2.Zero).Frames(2);
        Assert.True(ball.GetComponent<Rigidbody2D>()!.Velocity.Y > 2f);
        Assert.Equal(1, c.prujina!.PlayCount);
        k.Mouse.Wait(1.5f);
        // A single kick is spent within 1.5 s, and the ball is back on the floor for the climbing
        // test.
        Assert.True(MathF.Abs(ball.Transform.LocalPosition.Y - start) < 0.05f);
        // a person's brisk pace, for a second and a half
        for (int i = 0; i < 6; i++) k.Mouse.TapWorld(Vector2.Zero).Wait(Level089Scene.TapGap);
        Assert.True(ball.Transform.LocalPosition.Y - start > 2.5f, $"climbed only {ball.Transform.LocalPosition.Y - start}");
        // the view follows the ball once it is above the middle
        Assert.Equal(ball.Transform.LocalPosition.Y, c.camera2!.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheKey_GoesToTheBar_ClosesTheGameForGood_AndOpensThePadlock()
    {
        using var k = Opened();
        var c = Ctrl(k);
        // Placing the ball at the key's height is enough to take it, and the game must close
        // within those two frames.
        PutBall(k, Level089Scene.KeyAt.Y);
        Assert.True(c.KeyTaken);
        Assert.False(c.IsShown);
        k.Mouse.Wait(1.2f);
        Assert.True(k.InBar(Level089Ball.KeyName));
        // the wall screen now only shakes
        int ticks = k.Get<AudioSource>("refuseAudio").PlayCount;
        k.Mouse.Tap(Level089Scene.Opener).Wait(0.05f);
        Assert.False(c.IsShown);
        Assert.Equal(ticks + 1, k.Get<AudioSource>("refuseAudio").PlayCount);
        Assert.True(k.Get<Wobble>(Level089Scene.Opener).IsShaking);
        // The key is the only item collected, so it sits in the first slot.
        k.Mouse.Drag("Slot1", "doorlock", frames: 30).Wait(0.2f);
        Assert.Equal(1, k.Get<AudioSource>("toolboxAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void AGameClosedHalfway_OpensAgainFresh_WithItsBarsScrolling()
    {
        using var k = Opened();
        var c = Ctrl(k);
        // The taps put the ball and the view in motion first, so that reopening has something to
        // reset.
        for (int i = 0; i < 4; i++) k.Mouse.TapWorld(Vector2.Zero).Wait(0.25f);
        k.Mouse.Tap(Level089Scene.CloseButton).Wait(0.5f);
        Assert.False(c.IsShown);
        k.Mouse.Wait(3f);
        k.Mouse.Tap(Level089Scene.Opener).Wait(0.1f);
        Assert.True(c.IsShown);
        Assert.True(MathF.Abs(c.ball!.Transform.LocalPosition.Y - c.BallStartPos.Y) < 0.05f);
        // Checked 0.1 s after reopening, before the first scroll is due, so the strip must stand
        // exactly at its start.
        Assert.Equal(0, c.colorLine1!.Transform.LocalPosition.X);
        k.Mouse.Wait(Level089Controller.FirstScrollAfter + 0.5f);
        float x = c.colorLine1.Transform.LocalPosition.X;
        k.Mouse.Wait(0.5f);
        // The bars move left, and more than 1 unit in half a second shows they really scroll again
        // after the reopening.
        Assert.True(c.colorLine1.Transform.LocalPosition.X < x - 1f);
    }
}

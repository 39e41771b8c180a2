/*
 * Plays the dark room: a book is swiped off a match, the match is struck on its box, and its flame
 * is held to a fuse until the lamp lights and the key shows. BookMoved and Lit build on each other
 * to reach the later stages, while Strike and HoldAtFuse each do one whole gesture and let the
 * match go. Tests that must look in the middle of a gesture drag with release: false and keep the
 * match in hand. The fuse needs one unbroken second of flame, so the waits around it are chosen
 * just under or over that.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level080Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level080Scene.Name, phone);

    static Level080Match Match(LevelKit k) => k.Get<Level080Match>("match");
    static AudioSource Audio(LevelKit k, string name) => k.Get<AudioSource>(name);

    static LevelKit BookMoved()
    {
        var k = new LevelKit(Level080Scene.Name);
        // The match cannot be touched while the book lies on it, so the other helpers start from
        // here.
        k.Mouse.Swipe("book", SwipeDirection.Left).Wait(0.6f);
        return k;
    }

    /// <summary>
    /// One drag to the box counts as one strike. The wait gives the match time to go back to the
    /// table before it is picked up again.
    /// </summary>
    static void Strike(LevelKit k) => k.Mouse.Drag("match", Level080Match.MatchboxName, frames: 20).Wait(0.5f);

    static LevelKit Lit()
    {
        var k = BookMoved();
        for (int i = 0; i < Level080Match.StrikesToLight; i++) Strike(k);
        // Checked after the last wait, because the flame shows a little later than the strike.
        Assert.True(Match(k).IsLit);
        return k;
    }

    /// <summary>Holds the match at the fuse's end for the time given, then takes it off and lets it go.</summary>
    static void HoldAtFuse(LevelKit k, float seconds)
    {
        k.Mouse.Drag("match", Level080Scene.FuseEnd, frames: 20, release: false);
        k.Mouse.Wait(seconds);
        // Moves the match off the fuse before letting go, so the hold ends by leaving. The three
        // frames let the match notice that it is away.
        k.Mouse.MoveToWorld(Level080Scene.FuseEnd + new Vector2(1.2f, -0.8f)).Frames(3);
        k.Mouse.Release().Wait(0.4f);
    }

    [Fact]
    public void TheBook_HidesTheMatch_AndOnlyASwipeToTheLeftMovesIt()
    {
        using var k = new LevelKit(Level080Scene.Name);
        var match = Match(k);
        var book = k.Obj("book");
        var bookAt = book.Transform.LocalPosition;
        // Two frames run first, so a strike or a touch of the fuse at rest would have been noted
        // by now.
        k.Mouse.Frames(2);
        // At rest the match meets neither the box nor the fuse, and cannot be touched.
        Assert.Equal(0, match.Strikes);
        Assert.False(match.AtFuse);
        Assert.False(k.Get<BoxCollider2D>("match").Enabled);

        // The head peeping out is the book's: a tap there, or a swipe the wrong way, shakes the book.
        var head = Level080Scene.MatchAt + Level080Scene.HeadAt;
        // HeadAt is an offset from the match's own place, so the sum is the spot where its head
        // peeps out.
        k.Mouse.TapWorld(new Vector2(head.X, head.Y)).Frames(2);
        Assert.True(k.Get<Wobble>("book").IsShaking);
        k.Mouse.Swipe("book", SwipeDirection.Right).Wait(0.5f);
        // One refusal for the tap on the head and one for the swipe to the right.
        Assert.Equal(2, Audio(k, "refuseAudio").PlayCount);
        Assert.Equal(bookAt, book.Transform.LocalPosition);
        Assert.Equal(match.Transform.LocalPosition, Level080Scene.MatchAt);

        k.Mouse.Swipe("book", SwipeDirection.Left).Wait(Level080Controller.BookSeconds + 0.1f);
        // Only X changes, by exactly BookShift to the left.
        Assert.Equal(bookAt with { X = bookAt.X - Level080Controller.BookShift }, book.Transform.LocalPosition);
        Assert.False(k.Get<BoxCollider2D>("book").Enabled);
        Assert.True(k.Get<BoxCollider2D>("match").Enabled);
        Assert.Equal(1, Audio(k, "swipeAudio").PlayCount);
        // Freed, the match still lies clear of the box: no strike came with it.
        Assert.Equal(0, match.Strikes);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void EachStrikeSparks_TheThirdLightsTheMatch_AndTheSpentBoxTakesNoFourth()
    {
        using var k = BookMoved();
        var match = Match(k);
        var spark = match.spark!;
        for (int i = 1; i <= Level080Match.StrikesToLight; i++)
        {
            // The match is held over the box, so the spark can be seen before it goes out.
            k.Mouse.Drag("match", Level080Match.MatchboxName, frames: 8, release: false);
            Assert.True(spark.ActiveSelf);
            // Eight frames of dragging still make a single strike.
            Assert.Equal(i, match.Strikes);
            k.Mouse.Release().Wait(0.5f);
            Assert.False(spark.ActiveSelf);
            // Let go, it went back to the table, under whatever it passed over again.
            Assert.Equal(Level080Scene.MatchAt, match.Transform.LocalPosition);
            Assert.Equal(0, k.Get<SpriteRenderer>("match").SortingOrder);
            // False after the earlier strikes and true only after the last one needed.
            Assert.Equal(i == Level080Match.StrikesToLight, match.IsLit);
        }
        // With its collider off, the spent box can no longer be met by the match, so the next
        // strike changes neither count below.
        Assert.False(k.Get<BoxCollider2D>(Level080Match.MatchboxName).Enabled);
        Assert.Equal(1, Audio(k, "fireAudio").PlayCount);

        Strike(k);
        Assert.Equal(Level080Match.StrikesToLight, match.Strikes);
        Assert.Equal(Level080Match.StrikesToLight, Audio(k, "strikeAudio").PlayCount);
        Assert.True(match.IsLit);
    }

    [Fact]
    public void AnUnlitMatch_DoesNothingAtTheFuse_HoweverLongItIsHeld()
    {
        using var k = BookMoved();
        Strike(k);
        // Three times as long as a lit match would need.
        HoldAtFuse(k, 3f);
        Assert.False(Match(k).FuseLit);
        // A match that lights the fuse is taken out of the room, so its being here also shows that
        // nothing caught.
        Assert.True(k.Obj("match").ActiveSelf);
        Assert.False(k.Get<SpriteRenderer>("sparkOnRope").Enabled);
    }

    [Fact]
    public void TheFuse_CatchesOnlyAfterAWholeSecond_TakenAwayEarlyTheCountStartsAgain()
    {
        using var k = Lit();
        // Kept for the whole test, because the match is gone from the room once the fuse catches
        // and could not be looked up then.
        var match = Match(k);
        HoldAtFuse(k, 0.7f);
        Assert.False(match.FuseLit);
        Assert.Equal(0, match.HeldAtFuse);
        // The two holds make 1.4 s together, so a count carried over from the first would light
        // the fuse here.
        HoldAtFuse(k, 0.7f);
        Assert.False(match.FuseLit);

        k.Mouse.Drag("match", Level080Scene.FuseEnd, frames: 20, release: false);
        k.Mouse.Wait(0.9f);
        Assert.InRange(match.HeldAtFuse, 0.85f, 1f);
        // Brings the hold to about 1.1 s, just past the whole second.
        k.Mouse.Wait(0.2f);
        Assert.True(match.FuseLit);
        Assert.Null(k.Rt.Find("match"));
        Assert.True(k.Get<SpriteRenderer>("sparkOnRope").Enabled);
        Assert.True(k.Get<AnimationPlayer>("sparkOnRope").IsPlaying);
        // The match vanished while still in hand, so this lets go of the pointer with nothing
        // under it.
        k.Mouse.Release();
        Assert.NotNull(k.Rt.Find("darkness"));
        Assert.Null(k.Rt.Find("key"));
    }

    [Fact]
    public void FourSecondsAfterTheFuseCatches_TheRoomIsLight_TheKeyShows_AndTheLightIsHeard()
    {
        using var k = Lit();
        k.Mouse.Drag("match", Level080Scene.FuseEnd, frames: 20, release: false);
        // The fuse catches about 0.1 s before this wait ends, which the times below build on.
        k.Mouse.Wait(1.1f).Release();
        var light = Audio(k, "lightAudio");
        // About 0.2 s short of the light: 0.1 s has already run, and 0.3 s is left off.
        k.Mouse.Wait(Level080Match.LightAfter - 0.3f);
        Assert.NotNull(k.Rt.Find("darkness"));
        Assert.Equal(0, light.PlayCount);
        // The fire has climbed the fuse almost to the lamp.
        var run = k.Obj("sparkOnRope").Transform.LocalPosition;
        // The first point of the path is the end at the lamp, and the fire must be no more than
        // 0.3 below it.
        Assert.True(run.Y > Level080Scene.FusePath[0].Y - 0.3f, $"the fire is at {run}");

        // Crosses the moment of light, to about 0.2 s after it.
        k.Mouse.Wait(0.4f);
        Assert.Null(k.Rt.Find("darkness"));
        Assert.NotNull(k.Rt.Find("lampLight"));
        Assert.Null(k.Rt.Find("sparkOnRope"));
        // The match is long gone; the sound of the light comes from a source that is on, so it plays.
        Assert.Equal(1, light.PlayCount);
        Assert.True(light.IsPlaying);
        Assert.Null(k.Rt.Find("match"));

        k.Mouse.Tap("key").Wait(0.8f);
        Assert.True(k.InBar("key"));
        k.Mouse.Drag("Slot1", "doorlock", frames: 30);
        // The lock goes as soon as the key is dropped on it, while the exit needs the wait that
        // follows.
        Assert.Null(k.Rt.Find("doorlock"));
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AMatchRushedFromTheBoxToTheFuse_BeforeItsFlameShows_StillLightsIt()
    {
        using var k = BookMoved();
        var match = Match(k);
        Strike(k);
        Strike(k);
        // The third strike and straight on to the fuse, faster than the flame takes to catch.
        k.Mouse.Drag("match", Level080Match.MatchboxName, frames: 6, release: false);
        // The third strike has been made, but the flame is not there yet, so the match sets out
        // unlit.
        Assert.False(match.IsLit);
        k.Mouse.MoveToWorld(Level080Scene.FuseEnd).Frames(2);
        Assert.False(match.IsLit);
        // Covers both the delay of the flame and the whole second at the fuse, so the hold must
        // count from when the match lights there.
        k.Mouse.Wait(1.5f).Release();
        Assert.True(match.FuseLit);
    }
}

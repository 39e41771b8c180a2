/*
 * Plays the marble room through simulated touches and checks both ends a run can have: without the
 * middle slat the marble drops into the jar, and with it the marble reaches the button that opens
 * the door. Apart from the full play-through, each test builds and disposes its own LevelKit, so
 * no state carries over. FitSlat prepares the track, a tap on the latch releases the marble, and
 * RollOut then steps time until it rests.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level091Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level091Scene.Name, phone);

    static Vector2 MarbleAt(LevelKit k) => k.Obj(Level091Scene.Marble).Transform.Position.XY();

    /// <summary>Runs until the marble lies still (or the time is up), and says where.</summary>
    static Vector2 RollOut(LevelKit k, float seconds = 12f)
    {
        var body = k.Get<Rigidbody2D>(Level091Scene.Marble);
        for (float t = 0; t < seconds; t += 0.25f)
        {
            k.Mouse.Wait(0.25f);
            // The speed is first trusted at t = 0.75, after four waits (1 s), because a marble
            // only just released may still be almost motionless. Running out of time does not fail
            // here; the caller's position checks must catch it.
            if (t > 0.5f && body.Velocity.Length() < 1e-3f) break;
        }
        return MarbleAt(k);
    }

    /// <summary>
    /// The order matters: the door covers the slat, and the slat must be in the bar before it can
    /// be dragged out of Slot1.
    /// </summary>
    static void FitSlat(LevelKit k)
    {
        k.Mouse.Tap(Level091Scene.CupboardDoor).Wait(0.4f);
        k.Mouse.Tap(Level091Scene.Slat).Wait(1f);
        k.Mouse.Drag("Slot1", Level091Scene.Gap, frames: 30).Wait(0.5f);
    }

    [Fact]
    public void TheRoom_IsMadeOfTheGameCommonPiecesAlone()
    {
        using var k = new LevelKit(Level091Scene.Name);
        var own = new List<string>();
        // Inactive objects are searched too, so a level-specific component on a hidden piece, with
        // a type name like Level092Fan, is also caught.
        foreach (var c in k.Rt.FindObjectsOfType<Component>(includeInactive: true))
            if (System.Text.RegularExpressions.Regex.IsMatch(c.GetType().Name, @"^Level\d{3}")) own.Add($"{c.Owner.Path}: {c.GetType().Name}");
        Assert.Empty(own);
    }

    [Fact]
    public void TheLatch_HoldsTheMarble_UntilItIsTouched()
    {
        using var k = new LevelKit(Level091Scene.Name);
        k.Mouse.Wait(0.5f);
        var start = MarbleAt(k);
        k.Mouse.Wait(3f);
        Assert.True(Vector2.Distance(start, MarbleAt(k)) < 0.05f);
        k.Mouse.Tap(Level091Scene.Latch).Wait(1f);
        Assert.True(MarbleAt(k).X > start.X + 0.3f);
        // Once touched, the latch is inactive and a plain Find misses it, so its sound is read
        // through the lookup that includes inactive objects.
        Assert.Equal(1, k.Rt.FindIncludingInactive(Level091Scene.Latch)!.GetComponent<AudioSource>()!.PlayCount);
    }

    [Fact]
    public void WithoutTheMiddleSlat_TheMarbleDropsIntoTheJar_AndTheJarPutsItBackBehindTheLatch()
    {
        using var k = new LevelKit(Level091Scene.Name);
        k.Mouse.Wait(0.5f);
        var start = MarbleAt(k);
        // The second round proves that the jar's reset can be repeated, with the latch working
        // again.
        for (int round = 0; round < 2; round++)
        {
            k.Mouse.Tap(Level091Scene.Latch);
            var end = RollOut(k);
            Assert.InRange(end.X, Level091Scene.JarAt.X - 0.3f, Level091Scene.JarAt.X + 0.3f);
            Assert.InRange(end.Y, Level091Scene.JarAt.Y - 0.35f, Level091Scene.JarAt.Y + 0.35f);
            Assert.False(k.Exit.IsOpened);
            Assert.Null(k.Rt.Find(Level091Scene.Latch));
            k.Mouse.Tap(Level091Scene.Jar).Wait(1f);
            Assert.NotNull(k.Rt.Find(Level091Scene.Latch));
            Assert.True(Vector2.Distance(start, MarbleAt(k)) < 0.1f, $"the marble is at {MarbleAt(k)}");
        }
    }

    [Fact]
    public void TheSlat_IsBehindTheCupboardDoor_AndFitsOnlyItsOutline()
    {
        using var k = new LevelKit(Level091Scene.Name);
        // a touch where the slat lies opens the door first
        k.Mouse.TapWorld(k.Obj(Level091Scene.Slat).Transform.Position.XY()).Wait(0.6f);
        Assert.False(k.InBar(Level091Scene.Slat));
        Assert.Null(k.Rt.Find(Level091Scene.CupboardDoor));
        k.Mouse.Tap(Level091Scene.Slat).Wait(1f);
        Assert.True(k.InBar(Level091Scene.Slat));
        // the outline touched by hand only knocks
        k.Mouse.Tap(Level091Scene.Gap).Wait(0.3f);
        Assert.Equal(1, k.Get<AudioSource>("outlineKnock").PlayCount);
        // dropped on the jar, the slat goes back to the bar
        k.Mouse.Drag("Slot1", Level091Scene.Jar, frames: 30).Wait(0.8f);
        Assert.True(k.InBar(Level091Scene.Slat));
        Assert.Null(k.Rt.Find("slatMiddle"));
        k.Mouse.Drag("Slot1", Level091Scene.Gap, frames: 30).Wait(0.5f);
        Assert.False(k.InBar(Level091Scene.Slat));
        Assert.NotNull(k.Rt.Find("slatMiddle"));
        Assert.False(k.Get<SpriteRenderer>(Level091Scene.Gap).Enabled);
    }

    [Fact]
    public void WithTheSlat_TheMarblePressesTheButton_TheDoorOpensOnce_AndTheJarNoLongerTakesItBack()
    {
        using var k = new LevelKit(Level091Scene.Name);
        k.Mouse.Wait(0.5f);
        FitSlat(k);
        k.Mouse.Tap(Level091Scene.Latch);
        var end = RollOut(k);
        // The marble comes from the left and stops against the button, so its centre rests at most
        // 0.4 short of the button's.
        Assert.InRange(end.X, Level091Scene.ButtonAt.X - 0.4f, Level091Scene.ButtonAt.X);
        Assert.NotNull(k.Rt.Find("runButtonPressed"));
        Assert.Equal(1, k.Get<AudioSource>("doorWire").PlayCount);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        k.Mouse.Tap(Level091Scene.Jar).Wait(0.5f);
        Assert.True(Vector2.Distance(end, MarbleAt(k)) < 0.05f);
        // Still one after the extra wait and the jar tap, so neither sets off the door again.
        Assert.Equal(1, k.Get<AudioSource>("doorWire").PlayCount);
    }
}

/*
 * Plays level 66 through simulated input and checks the swords at the door, the breakable chair
 * and the legs that jam the wheels. A test builds a LevelKit on the scene, sends taps and drags
 * through its Mouse, waits for animations, then reads scene objects, sound play counts and the
 * controller's counters. LegsInBar replays the opening moves for tests that start at the wheels,
 * and Hammer strikes one blow from the first slot. Order matters: the hammer must be taken first,
 * then the chair struck twice, before there are legs to place.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level066Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level066Scene.Name, phone);

    static Level066Controller Ctrl(LevelKit k) => k.Get<Level066Controller>("Controller");
    /// <summary>
    /// Sounds serve as counters here: a swing or a blow is proved by how often its audio source has
    /// played, which also shows when nothing happened.
    /// </summary>
    static int Swings(LevelKit k) => k.Get<AudioSource>("swordAudio").PlayCount;
    static int Blows(LevelKit k) => k.Get<AudioSource>("breakAudio").PlayCount;
    /// <summary>
    /// Euler angles read back between 0 and 360, so a blade turned to the negative side shows as
    /// 360 minus its angle.
    /// </summary>
    static float SwordAngle(LevelKit k, string sword) => k.Obj(sword).Transform.LocalEulerAngles.Z;

    /// <summary>The hammer taken and both legs knocked off the chair and taken into the bar (slots 2 and 3).</summary>
    static LevelKit LegsInBar(bool phone = false)
    {
        // The order of taps fixes the slots. The hammer goes in first and stays in Slot1 because
        // blows on the chair do not use it up, so leg1 lands in Slot2 and leg2 in Slot3, where
        // later drags expect them.
        var k = new LevelKit(Level066Scene.Name, phone);
        k.Mouse.Tap("hammer").Wait(1f);
        k.Mouse.Drag("Slot1", "chair", frames: 40).Wait(0.6f);
        // The target has another name now: after the first blow the object called chair is no
        // longer found and chairWithoutLeg stands in its place.
        k.Mouse.Drag("Slot1", "chairWithoutLeg", frames: 40).Wait(0.6f);
        k.Mouse.Tap("leg1").Wait(1f);
        k.Mouse.Tap("leg2").Wait(1f);
        return k;
    }

    /// <summary>
    /// Works only while the hammer sits in Slot1. The wait lets a blow finish before the caller
    /// reads counters or strikes again.
    /// </summary>
    static void Hammer(LevelKit k, string leg) => k.Mouse.Drag("Slot1", leg, frames: 40).Wait(0.4f);

    [Fact]
    public void TouchingTheDoor_SwingsBothSwordsAcrossIt_WithAFlashOfBlood_AndBothComeBack()
    {
        using var k = new LevelKit(Level066Scene.Name);
        Assert.Equal(Level066Scene.RestAngle, SwordAngle(k, "leftSword"), 2);
        k.Mouse.Tap("exitCollider").Wait(0.2f);
        Assert.Equal(1, Swings(k));
        // mid-swing, both blades lie across the door, and the blood shows
        Assert.InRange(SwordAngle(k, "leftSword"), 270f, 340f);
        // The right sword mirrors the left: 20 to 90 here matches 270 to 340 there, which is -90
        // to -20 read as positive angles.
        Assert.InRange(SwordAngle(k, "rightSword"), 20f, 90f);
        Assert.True(k.Get<SpriteRenderer>("blood").Color.A > 0.2f);
        k.Mouse.Wait(1f);
        Assert.Equal(0f, k.Get<SpriteRenderer>("blood").Color.A, 3);
        Assert.Equal(Level066Scene.RestAngle, SwordAngle(k, "leftSword"), 2);
        // Both swords must return to mirrored rest angles, hence 360 minus the left one's.
        Assert.Equal(360 - Level066Scene.RestAngle, SwordAngle(k, "rightSword"), 2);
        Assert.False(k.Exit.IsOpened);

        // Touches piled on one swing do not leave a swing queued behind it.
        k.Mouse.Tap("exitCollider").Tap("exitCollider").Wait(0.05f);
        // Two more taps add a single swing, 1 + 1 = 2, because the second arrives while the first
        // swing is still running.
        Assert.Equal(2, Swings(k));
        k.Mouse.Wait(Level066Scene.StrikeSeconds + 0.1f);
        Assert.Equal(Level066Scene.RestAngle, SwordAngle(k, "leftSword"), 2);
        // A trigger still set after the swing would start another one by itself. The angle is read
        // again 0.4 s later to show that none came.
        Assert.False(k.Get<Animator>("leftSword").IsTriggerSet(Level066Controller.StrikeTrigger));
        k.Mouse.Wait(0.4f);
        Assert.Equal(Level066Scene.RestAngle, SwordAngle(k, "leftSword"), 2);
    }

    [Fact]
    public void EachBlowOnTheChair_KnocksOffOneLeg_TheThirdFindsNoneAndTheHammerStays()
    {
        using var k = new LevelKit(Level066Scene.Name);
        // The legs must not be found before the blows that knock them off, or the later checks for
        // them would prove nothing.
        Assert.Null(k.Rt.Find("leg1"));
        k.Mouse.Tap("hammer").Wait(1f);
        k.Mouse.Drag("Slot1", "chair", frames: 40).Wait(0.6f);
        Assert.Null(k.Rt.Find("chair"));
        Assert.NotNull(k.Rt.Find("chairWithoutLeg"));
        Assert.NotNull(k.Rt.Find("leg1"));
        Assert.Null(k.Rt.Find("leg2"));
        // The puff is read 0.6 s after the blow, while still visible, and again after a further
        // 2.5 s, when its alpha must be back to zero.
        Assert.True(k.Get<SpriteRenderer>("cloudPuff").Color.A > 0.3f);
        Assert.True(k.InBar("hammer"));
        k.Mouse.Wait(2.5f);
        Assert.Equal(0f, k.Get<SpriteRenderer>("cloudPuff").Color.A, 3);

        k.Mouse.Drag("Slot1", "chairWithoutLeg", frames: 40).Wait(0.6f);
        Assert.NotNull(k.Rt.Find("chairWithoutLegs"));
        Assert.NotNull(k.Rt.Find("leg2"));
        Assert.Equal(2, Ctrl(k).LegsOff);
        Assert.Equal(2, Blows(k));

        // With both legs gone the hammer is turned away: the leg count and the blow sound both
        // stay at 2.
        k.Mouse.Drag("Slot1", "chairWithoutLegs", frames: 40).Wait(0.6f);
        Assert.Equal(2, Ctrl(k).LegsOff);
        Assert.Equal(2, Blows(k));
        Assert.True(k.InBar("hammer"));
        // a plain tap on the chair knocks and shakes it
        k.Mouse.Tap("chairWithoutLegs").Wait(0.05f);
        Assert.Equal(1, k.Get<AudioSource>("chairWithoutLegsKnock").PlayCount);
        Assert.True(k.Get<Wobble>("chairWithoutLegs").IsShaking);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ALegInAWheel_TakesOnlyTheHammer_TwoBlowsShrinkItByTwoTenths_AndJamThatSwordAlone()
    {
        using var k = LegsInBar();
        k.Mouse.Drag("Slot2", "leftCircle", frames: 40).Wait(0.5f);
        Assert.False(k.InBar("leg1"));
        Assert.NotNull(k.Rt.Find("leftLeg"));
        // Filling the wheel switches off its collider, which is why the second leg is aimed at a
        // point near the hub and not at the wheel by name.
        Assert.False(k.Get<CircleCollider2D>("leftCircle").Enabled);
        // the second leg does not go into a filled wheel: it stays in the bar
        k.Mouse.Drag("Slot3", Level066Scene.LeftHubAt.XY() + new Vector2(0.05f, 0), frames: 40).Wait(0.5f);
        Assert.True(k.InBar("leg2"));

        Hammer(k, "leftLeg");
        Assert.Equal(1, Ctrl(k).LeftCount);
        // Each blow takes a tenth off the width and height and leaves Z alone: 1 to 0.9, then 0.8.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), k.Obj("leftLeg").Transform.LocalScale);
        Hammer(k, "leftLeg");
        Assert.Equal(2, Ctrl(k).LeftCount);
        var s = k.Obj("leftLeg").Transform.LocalScale;
        // Compared to four decimals because repeated float steps of 0.1 need not land exactly on
        // 0.8.
        Assert.Equal(0.8f, s.X, 4);
        Assert.Equal(0.8f, s.Y, 4);
        Assert.Equal(1f, s.Z);
        // The second blow switches the leg's box off, so another drag has nothing to hit and
        // LeftCount stops at 2.
        Assert.False(k.Get<BoxCollider2D>("leftLeg").Enabled);
        Assert.True(k.InBar("hammer"));
        // a third blow finds nothing to strike
        Hammer(k, "leftLeg");
        Assert.Equal(2, Ctrl(k).LeftCount);

        // Only the right sword swings now.
        k.Mouse.Tap("exitCollider").Wait(0.2f);
        Assert.Equal(1, Swings(k));
        Assert.Equal(Level066Scene.RestAngle, SwordAngle(k, "leftSword"), 2);
        Assert.InRange(SwordAngle(k, "rightSword"), 20f, 90f);
        k.Mouse.Wait(1f);
        Assert.False(k.Exit.IsOpened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothSwordsJammed_UseUpTheHammer_OpenTheDoor_AndTheDoorNoLongerSetsThemOff(bool rightFirst)
    {
        // The flag does double duty: the case that jams the right sword first also runs with phone
        // input, so both orders and both input modes are covered in two runs.
        using var k = LegsInBar(phone: rightFirst);
        // either leg fits either wheel
        k.Mouse.Drag("Slot3", "leftCircle", frames: 40).Wait(0.5f);
        k.Mouse.Drag("Slot2", "rightCircle", frames: 40).Wait(0.5f);
        // The names are the scene's own object names, spelling included; lookups depend on that
        // exact text.
        string first = rightFirst ? "rigthLeg" : "leftLeg", second = rightFirst ? "leftLeg" : "rigthLeg";
        Hammer(k, first);
        Hammer(k, first);
        Hammer(k, second);
        // Three blows leave one leg a blow short, so the hammer must still be there. Only the
        // fourth, which finishes the second leg, uses it up.
        Assert.True(k.InBar("hammer"));
        Hammer(k, second);
        Assert.False(k.InBar("hammer"));
        // Four blows on the legs plus the two that LegsInBar spent on the chair, since they share
        // one sound.
        Assert.Equal(4 + 2, Blows(k));

        // Touches the door by its place on the screen, as exitCollider is no longer found once
        // both swords are jammed.
        k.Mouse.Tap(k.Mouse.ScreenOf(DoorBuilder.RoomPosition.XY())).Wait(0.2f);
        Assert.Equal(0, Swings(k));
        k.Mouse.Wait(2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Null(k.Rt.Find("exitCollider"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheHammerTakesNoWheel_AndALegTakesNoChair_BothGoBackToTheBar()
    {
        using var k = LegsInBar();
        // A refused item returns to its slot, so the hammer must be back in the bar and no leg may
        // appear in the wheel.
        Hammer(k, "leftCircle");
        Assert.True(k.InBar("hammer"));
        Assert.Null(k.Rt.Find("leftLeg"));
        // Slot2 holds leg1. Dropped on the chair, it must neither stay there nor change LegsOff
        // from the 2 reached during setup.
        k.Mouse.Drag("Slot2", "chairWithoutLegs", frames: 40).Wait(0.5f);
        Assert.True(k.InBar("leg1"));
        Assert.Equal(2, Ctrl(k).LegsOff);
        // a plain tap on an empty wheel only knocks
        k.Mouse.Tap("rightCircle").Wait(0.05f);
        Assert.Equal(1, k.Get<AudioSource>("rightCircleKnock").PlayCount);
        Assert.Null(k.Rt.Find("rigthLeg"));
    }
}

/*
 * Plays the level through LevelKit's simulated mouse, then reads scene objects, sounds and the
 * controller to check the rules that tie snow, fire and window together. Three sideways sweeps
 * clear the snow off the wood and the carpet. Matches light the wood once the snow has faded out,
 * and the carpet hung on the window keeps snow and wind from undoing both. Each test builds its
 * own LevelKit, so no scene state passes between them. Bar slots fill in the order things are
 * picked up, so a drag from Slot2 or Slot3 depends on the taps before it. The waits matter as much
 * as the gestures, because fades, the returning snow and the dying fire run on scene time.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level050Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level050Scene.Name, phone);

    static Level050Controller Ctrl(LevelKit k) => k.Get<Level050Controller>("Controller");
    static bool BoxOn(LevelKit k, string name) => k.Obj(name).GetComponent<BoxCollider2D>()!.Enabled;
    /// <summary>
    /// Zero means the fade has finished. The snow's collider goes off earlier, at the third sweep,
    /// so the two can disagree for a while.
    /// </summary>
    static float SnowAlpha(LevelKit k) => k.Get<SpriteRenderer>("snow").Color.A;

    /// <summary>The blanket on the man and his matches in the bar (slot 1).</summary>
    static LevelKit WithMatches()
    {
        // The blanket takes Slot1 and leaves it when it is put on the man, which is why the
        // matches then land in Slot1 too. The 1 s wait has to outlast the delay and the fall of
        // the matches, or there would be nothing to tap. The caller disposes the kit.
        var k = new LevelKit(Level050Scene.Name);
        k.Mouse.Tap("blanket").Wait(0.8f);
        k.Mouse.Drag("Slot1", "man", frames: 20).Wait(1f);
        k.Mouse.Tap("matches").Wait(0.8f);
        Assert.True(k.InBar("matches"));
        return k;
    }

    /// <summary>
    /// Swipes right first and then alternates; both directions count. The method returns 0.3 s
    /// after the last sweep, and tests that time the snow's return or its fade have to count that
    /// in.
    /// </summary>
    static void Sweep(LevelKit k, int times)
    {
        for (int i = 0; i < times; i++) k.Mouse.Swipe("snow", i % 2 == 0 ? SwipeDirection.Right : SwipeDirection.Left).Wait(0.3f);
    }

    [Fact]
    public void TheBlanket_StopsTheShivering_AndTheMatchesDropToTheFloor()
    {
        using var k = new LevelKit(Level050Scene.Name);
        Assert.Null(k.Rt.Find("matches"));
        // Lets the shivering run first, so the position check further down can tell whether its
        // offset is taken back.
        k.Mouse.Wait(0.5f);
        // Shivering moves him about his place.
        Assert.True(k.Get<AnimationPlayer>("man").Enabled);
        k.Mouse.Tap("blanket").Wait(0.8f);
        k.Mouse.Drag("Slot1", "man", frames: 20);
        var man = k.Obj("man");
        Assert.Equal("cold_man_wrapped", man.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(man.GetComponent<AnimationPlayer>()!.Enabled);
        // Switching the animation off could leave him wherever the last shiver put him; he has to
        // stand at his own place again.
        Assert.Equal(Level050Scene.ManAt.X, man.Transform.LocalPosition.X, 4);
        // The matches do not exist at the moment the blanket lands. They appear after MatchesAfter
        // and then fall for MatchesFall, so the next wait covers both plus 0.1 s.
        Assert.Null(k.Rt.Find("matches"));
        k.Mouse.Wait(Level050Controller.MatchesAfter + Level050Controller.MatchesFall + 0.1f);
        var at = k.Obj("matches").Transform.Position;
        Assert.Equal(Level050Scene.MatchesLandAt.X, at.X, 3);
        Assert.Equal(Level050Scene.MatchesLandAt.Y, at.Y, 3);
        Assert.False(k.InBar("blanket"));
    }

    /// <summary>
    /// The sideways part must be larger than the vertical one as well as long enough: (80, 70)
    /// counts, while (60, 80) fails although its x is over 50 pixels and its full length is 100.
    /// </summary>
    [Theory]
    // screen pixels (y up): right and left count, up, down, too short and steep diagonals do not
    [InlineData(100, 0, true)]
    [InlineData(-100, 0, true)]
    [InlineData(80, 70, true)]
    [InlineData(-80, -70, true)]
    [InlineData(0, 100, false)]
    [InlineData(0, -100, false)]
    [InlineData(45, 0, false)]
    [InlineData(60, 80, false)]
    [InlineData(-60, -80, false)]
    public void OnlyASidewaysDragOfMoreThan50Pixels_SweepsTheSnow(float dx, float dy, bool counts)
    {
        using var k = new LevelKit(Level050Scene.Name);
        k.Mouse.Swipe(k.Mouse.ScreenOf("snow"), new Vector2(dx, dy), frames: 6).Wait(0.3f);
        Assert.Equal(counts ? 1 : 0, Ctrl(k).swipeSnowCount);
        // Each counted sweep takes 0.2 off the heap's scale, so one gives 0.8 and two give 0.6.
        Assert.Equal(counts ? 0.8f : 1f, k.Obj("snow").Transform.LocalScale.X, 3);
    }

    [Fact]
    public void OneTouch_IsOneSweep_HoweverFarItGoes()
    {
        using var k = new LevelKit(Level050Scene.Name);
        var from = k.Mouse.ScreenOf("snow");
        k.Mouse.Press(from);
        // The offset grows while it flips sides: +15, -30, -45, +60, +75, -90 and so on up to 300
        // pixels. The pointer passes the 50 pixel limit again and again, yet without a release
        // only one sweep may count.
        for (int f = 1; f <= 20; f++) k.Mouse.MoveTo(from + new Vector2(f * 15 * (f % 4 < 2 ? 1 : -1), 0));
        k.Mouse.Release().Wait(0.3f);
        Assert.Equal(1, Ctrl(k).swipeSnowCount);
    }

    [Fact]
    public void ThreeSweeps_UncoverTheWoodAndCarpet_AndWithTheWindowOpenTheSnowComesBack()
    {
        using var k = new LevelKit(Level050Scene.Name);
        Assert.False(BoxOn(k, "bigWood"));
        Assert.False(BoxOn(k, "carpet"));
        var swipe = k.Get<AudioSource>("swipeAudio");
        Sweep(k, 2);
        Assert.Equal(0.6f, k.Obj("snow").Transform.LocalScale.X, 3);
        // Two sweeps shrink the heap but release nothing; the colliders of the wood and the carpet
        // change only with the third.
        Assert.False(BoxOn(k, "bigWood"));
        Sweep(k, 1);
        Assert.Equal(3, swipe.PlayCount);
        Assert.True(BoxOn(k, "bigWood"));
        Assert.True(BoxOn(k, "carpet"));
        Assert.False(BoxOn(k, "snow"));
        // This second and the 0.3 s that Sweep waits after its last swipe make the 1.3 s
        // subtracted from ComesBackAfter below. The 2.1 s added there leaves time for the snow to
        // fade in fully.
        k.Mouse.Wait(1f);
        Assert.Equal(0f, SnowAlpha(k));
        // 3 s after the third sweep it blows back in, and wants three sweeps again.
        k.Mouse.Wait(Level050IceFloor.ComesBackAfter - 1.3f + 2.1f);
        Assert.Equal(1f, SnowAlpha(k), 3);
        Assert.Equal(1f, k.Obj("snow").Transform.LocalScale.X, 3);
        Assert.True(BoxOn(k, "snow"));
        // The count must restart with the snow, otherwise the new heap would not need three sweeps
        // of its own.
        Assert.Equal(0, Ctrl(k).swipeSnowCount);
        // Touches on the heap go to the snow again, not to the wood under it.
        k.Mouse.Tap(k.Mouse.ScreenOf(Level050Scene.WoodAt.XY())).Wait(0.5f);
        Assert.False(k.InBar("bigWood"));
        Sweep(k, 3);
        Assert.True(BoxOn(k, "bigWood"));
    }

    [Fact]
    public void TheCarpetHungBeforeTheSnowReturns_KeepsTheFloorClear_AndStopsTheDraught()
    {
        using var k = new LevelKit(Level050Scene.Name);
        Sweep(k, 3);
        // The carpet has to be hung before ComesBackAfter has passed since the third sweep. The
        // bar is empty here, so it lands in Slot1.
        k.Mouse.Tap("carpet").Wait(0.6f);
        Assert.Equal("carpet_roll", k.Get<SpriteRenderer>("carpet").Sprite);
        k.Mouse.Drag("Slot1", "window", frames: 20).Wait(0.2f);
        Assert.NotNull(k.Rt.Find("carpetOnWindow"));
        Assert.Null(k.Rt.Find("wind"));
        var flakes = k.Get<ParticleEffect>("snowParticle");
        // With looping off, flakes already in the air may finish their fall, so IsPlaying is
        // checked only after the 5 s wait. That wait also runs past the time when the snow would
        // have returned.
        Assert.False(flakes.Loop);
        k.Mouse.Wait(5f);
        Assert.False(flakes.IsPlaying);
        Assert.Equal(0f, SnowAlpha(k));
        Assert.False(BoxOn(k, "snow"));
    }

    [Fact]
    public void TheMatches_CatchOnlyOnWood_AndOnlyWhenTheSnowIsWhollyGone()
    {
        // The floor swept clear but the grate bare: the match flares and dies.
        using (var k = WithMatches())
        {
            Sweep(k, 3);
            // Waits out the fade, so the missing wood is the only reason left for the match to
            // fail.
            k.Mouse.Wait(1f);
            Assert.Equal(0f, SnowAlpha(k));
            k.Mouse.Drag("Slot1", "hearth", frames: 10).Wait(0.2f);
            Assert.False(Ctrl(k).IsBurning);
            Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
            Assert.Equal(0, k.Get<AudioSource>("fireAudio").PlayCount);
            Assert.True(k.Get<SpriteRenderer>("matchFlame").Color.A > 0.3f);
            // A failed try must not use up the matches, or the level could no longer be solved.
            Assert.True(k.InBar("matches"));
        }
        // Wood on the grate, but the snow still fading out: the same; wholly gone: it catches.
        using (var k = WithMatches())
        {
            var error = k.Get<AudioSource>("errorAudio");
            var fire = k.Get<AudioSource>("fireAudio");
            Sweep(k, 2);
            // No wait follows the third sweep: the wood can be taken at once, while the snow is
            // still fading. The short drags below keep the first try inside that fade.
            k.Mouse.Swipe("snow", SwipeDirection.Right);
            k.Mouse.Tap("bigWood").Wait(0.2f);
            k.Mouse.Drag("Slot2", "hearth", frames: 5);
            Assert.NotNull(k.Rt.Find("littleWood"));
            // Guards the setup: if the snow were already gone here, the failed match below would
            // prove nothing.
            Assert.True(SnowAlpha(k) > 0f);
            k.Mouse.Drag("Slot1", "hearth", frames: 5);
            Assert.False(Ctrl(k).IsBurning);
            Assert.Equal(1, error.PlayCount);
            Assert.Equal(0, fire.PlayCount);
            k.Mouse.Wait(0.8f);
            Assert.Equal(0f, SnowAlpha(k));
            k.Mouse.Drag("Slot1", "hearth", frames: 5);
            Assert.True(Ctrl(k).IsBurning);
            Assert.Equal(1, fire.PlayCount);
            Assert.Equal(1, error.PlayCount);
            // The unburnt wood is hidden while the fire burns. It is faded rather than removed,
            // because it has to show again if the fire is blown out.
            Assert.Equal(0f, k.Get<SpriteRenderer>("littleWood").Color.A);
        }
    }

    [Fact]
    public void WithTheWindowOpen_TheFireGoesOut_TheSnowReturns_AndTheMatchesStayForAnotherTry()
    {
        using var k = WithMatches();
        var ctrl = Ctrl(k);
        Sweep(k, 3);
        k.Mouse.Tap("bigWood").Wait(0.5f);
        k.Mouse.Drag("Slot2", "hearth", frames: 10).Wait(0.5f);
        k.Mouse.Drag("Slot1", "hearth", frames: 10).Wait(0.2f);
        Assert.True(ctrl.IsBurning);
        // Find gives nothing for the cold fireplace while the fire burns; it can be found again
        // once the fire has died.
        Assert.Null(k.Rt.Find("fireplace"));
        // The 0.2 s already waited after lighting carries this past the moment of blowing out.
        k.Mouse.Wait(Level050Controller.BlownOutAfter);
        Assert.False(ctrl.IsBurning);
        Assert.True(BoxOn(k, "snow"));
        // The returned snow locks the carpet again, so the window cannot be shut until the floor
        // is swept once more.
        Assert.False(BoxOn(k, "carpet"));
        Assert.True(k.InBar("matches"));
        k.Mouse.Wait(Level050Controller.FireDies);
        Assert.Equal(1f, k.Get<SpriteRenderer>("fireplace").Color.A, 3);
        Assert.Equal(1f, k.Get<SpriteRenderer>("littleWood").Color.A, 3);
        Assert.False(k.Exit.IsOpened);
        // Cleared again, the carpet can be taken, and the matches light the fire once more.
        Sweep(k, 3);
        Assert.True(BoxOn(k, "carpet"));
        k.Mouse.Wait(1f);
        // No new wood is brought: the log from the first try is still on the grate, and the
        // matches never left Slot1.
        k.Mouse.Drag("Slot1", "hearth", frames: 10);
        Assert.True(ctrl.IsBurning);
    }

    [Fact]
    public void TheWindowShut_TheFireWarmsTheRoom_TheIceMelts_AndTheDoorOpens2sLater()
    {
        using var k = WithMatches();
        var ctrl = Ctrl(k);
        Sweep(k, 3);
        k.Mouse.Tap("carpet").Wait(0.5f);
        // Hanging the carpet empties Slot2, so the wood taken next goes into Slot2 as well.
        k.Mouse.Drag("Slot2", "window", frames: 10).Wait(0.2f);
        k.Mouse.Tap("bigWood").Wait(0.5f);
        k.Mouse.Drag("Slot2", "hearth", frames: 10).Wait(1f);
        k.Mouse.Drag("Slot1", "hearth", frames: 10);
        // Lighting the fire with the window already shut makes the room warm at once. The man's
        // sound plays straight away, while the Controller's sound waits for DoorAfter.
        Assert.True(ctrl.IsWarm);
        Assert.False(k.InBar("matches"));
        Assert.Equal(1, k.Get<AudioSource>("man").PlayCount);
        Assert.Equal(0, k.Get<AudioSource>("Controller").PlayCount);
        k.Mouse.Wait(Level050Controller.DoorAfter + 0.1f);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.True(ctrl.IsBurning);
        foreach (var icicle in k.Obj("ice").Transform.Children)
            Assert.Equal(0f, icicle.Owner.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.Equal(0f, k.Get<SpriteRenderer>("dialog1").Color.A, 3);
        // The bubble cycle is over: it stays away.
        k.Mouse.Wait(20f);
        Assert.Equal(0f, k.Get<SpriteRenderer>("dialog1").Color.A, 3);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ShuttingTheWindowWhileTheFireBurns_KeepsItBurning_AndOpensTheDoor()
    {
        using var k = WithMatches();
        var ctrl = Ctrl(k);
        Sweep(k, 3);
        // The carpet stays in the bar this time, holding Slot2, so the wood goes to Slot3.
        k.Mouse.Tap("carpet").Wait(0.4f);
        k.Mouse.Tap("bigWood").Wait(0.4f);
        k.Mouse.Drag("Slot3", "hearth", frames: 10).Wait(0.4f);
        k.Mouse.Drag("Slot1", "hearth", frames: 10).Wait(0.2f);
        Assert.True(ctrl.IsBurning);
        k.Mouse.Drag("Slot2", "window", frames: 10);
        Assert.True(ctrl.IsWarm);
        // Waits beyond the time when the open window would have blown the fire out, so a blow-out
        // still pending from the lighting would show up as a failure.
        k.Mouse.Wait(Level050Controller.BlownOutAfter + Level050Controller.DoorAfter + 1.2f);
        Assert.True(ctrl.IsBurning);
        Assert.Equal(0f, SnowAlpha(k));
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void TheThought_ComesAndGoesOnItsCycle_AndATapOnTheManBringsItAtOnce()
    {
        // The times fit a cycle that repeats every 14 s: hidden at 2.9 s and again at 16.9 s,
        // fully shown at 5.1 s and again at 19.2 s.
        using var k = new LevelKit(Level050Scene.Name);
        float Bubble() => k.Get<SpriteRenderer>("dialog1").Color.A;
        k.Mouse.Wait(2.9f);
        Assert.Equal(0f, Bubble());
        k.Mouse.Wait(2.2f);   // 5.1 s: faded in
        Assert.Equal(1f, Bubble(), 3);
        k.Mouse.Wait(5.8f);   // 10.9 s: still shown
        Assert.Equal(1f, Bubble(), 3);
        k.Mouse.Wait(3.3f);   // 14.2 s: faded out
        Assert.Equal(0f, Bubble(), 3);
        k.Mouse.Wait(2.7f);   // 16.9 s: still away
        Assert.Equal(0f, Bubble(), 3);
        k.Mouse.Wait(2.3f);   // 19.2 s: back
        Assert.Equal(1f, Bubble(), 3);

        // A fresh scene is needed because the tap must come before the cycle's own first showing.
        // At about 2.1 s the bubble would still be hidden without it, as the check at 2.9 s above
        // shows.
        using var k2 = new LevelKit(Level050Scene.Name);
        k2.Mouse.Tap("man").Wait(2.1f);
        Assert.Equal(1f, k2.Get<SpriteRenderer>("dialog1").Color.A, 3);
        Assert.Equal(1f, k2.Get<SpriteRenderer>("fireInDialog").Color.A, 3);
    }
}

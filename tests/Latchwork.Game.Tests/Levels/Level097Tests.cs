/*
 * Tests a balance with 6 kg bolted to its left side and loose weights of 2, 3 and 5 kg. The first
 * touch drops a weight on the right pan; a later one carries it to the left pan, or back if it
 * lies there. The room is won when all three are on the balance and it is level, 6 + 2 against 3 +
 * 5. Weights and beam need time to move, so Touch waits after each tap, and longer where a test
 * reads where they came to rest. A positive beam angle leans left, a negative one right.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level097Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level097Scene.Name, phone);

    static LevelKit Open()
    {
        var k = new LevelKit(Level097Scene.Name);
        k.Mouse.Wait(0.5f);
        return k;
    }

    static Level097Girka W(LevelKit k, int kg) => k.Get<Level097Girka>(Level097Scene.WeightName(kg));
    static Level097Controller Ctrl(LevelKit k) => k.Get<Level097Controller>("Controller");
    static Level097Beam Beam(LevelKit k) => k.Get<Level097Beam>("beam");
    /// <summary>
    /// The default wait lets a weight arrive before the next touch; tests pass their own where they
    /// need the beam at rest or want to look sooner.
    /// </summary>
    static void Touch(LevelKit k, int kg, float wait = 0.7f) => k.Mouse.Tap(Level097Scene.WeightName(kg)).Wait(wait);

    /// <summary>Whether the weight lies on the tray of the pan (within its rims, resting on it).</summary>
    static bool OnPan(LevelKit k, int kg, string pan)
    {
        var w = W(k, kg).Transform.Position;
        var p = k.Obj(pan).Transform.Position;
        // WeightSize runs in the order of Kg, so the position of kg there picks the size. Half the
        // height leads from the weight's centre to its underside, which is what must meet the
        // tray.
        float half = Level097Scene.WeightSize[Array.IndexOf(Level097Scene.Kg, kg)].Y / 2;
        float trayTop = p.Y + Level097Scene.TrayTop;
        return MathF.Abs(w.X - p.X) < Level097Scene.TrayWidth / 2 && MathF.Abs(w.Y - half - trayTop) < 0.03f;
    }

    [Fact]
    public void TheFirstTouch_OnlyDropsAWeightOntoItsPlaceOnTheRightPan_SoAllThreeThereSolveNothing()
    {
        using var k = Open();
        // The bolted 6 kg alone: the beam leans left, to its stop.
        Assert.Equal(Level097Beam.MaxTilt, Beam(k).Angle, 2);
        foreach (var kg in Level097Scene.Kg)
        {
            Assert.True(W(k, kg).isFirst);
            Assert.True(W(k, kg).Transform.LocalPosition.X > 0, "untouched weights wait right of the pivot");
        }
        // 3 and 5 on the balance, the 2 kg still on its shelf: not solved, though 2 kg stands off the right pan.
        Touch(k, 3);
        // The pans now hold 6 against 8 kg. A check that took the 2 kg as lying on the left,
        // merely because it is not on the right, would count 8 against 8 and open the door too
        // early.
        Touch(k, 5, 1.5f);
        Assert.False(Ctrl(k).isFinish);
        Touch(k, 2, 1.5f);
        foreach (var kg in Level097Scene.Kg)
        {
            Assert.False(W(k, kg).isFirst);
            Assert.False(W(k, kg).iscollisedWithCollider);
            Assert.True(OnPan(k, kg, "rightPan"), $"{kg} kg is not lying on the right pan");
        }
        Assert.True(Ctrl(k).isLeftWeightEmpty);
        Assert.False(Ctrl(k).isFinish);
        // 6 against 10: the beam leans right now.
        Assert.True(Beam(k).Angle < -Level097Beam.MinTilt + 0.5f, $"beam at {Beam(k).Angle}");
        // The long wait gives a wrongly passed check time to show itself at the door.
        k.Mouse.Wait(3f);
        Assert.False(k.Exit.IsOpened);
    }

    /// <summary>
    /// With none moved it is 6 against 10 and the beam leans right. Moving the 2 gives 8 against 8,
    /// moving the 3 gives 9 against 7 and moving the 5 gives 11 against 5, both of which lean left.
    /// The lean of the solved case is not read.
    /// </summary>
    [Theory]
    // the weight moved onto the left pan once all three are on the balance; 0: none
    [InlineData(0, false, -1)]
    [InlineData(2, true, 0)]
    [InlineData(3, false, 1)]
    [InlineData(5, false, 1)]
    public void OnlyTwoKilogramsBesideTheSix_BalanceTheThreeAndFive_AndTheBeamShowsIt(int left, bool solved, int lean)
    {
        using var k = Open();
        foreach (var kg in Level097Scene.Kg) Touch(k, kg);
        // All three lie on the right pan by now, so this second touch carries the weight to the
        // left.
        if (left != 0) Touch(k, left);
        k.Mouse.Wait(2.5f);
        Assert.Equal(solved, Ctrl(k).isFinish);
        if (!solved)
        {
            // the beam has come to rest on the heavier side, and every weight rode the swing on its pan
            Assert.Equal(lean, Math.Sign(Beam(k).Angle));
            // The sign alone would accept a beam that has barely tipped, so the tilt must also
            // reach MinTilt, less a margin of 0.5.
            Assert.True(MathF.Abs(Beam(k).Angle) >= Level097Beam.MinTilt - 0.5f, $"beam at {Beam(k).Angle}");
            foreach (var kg in Level097Scene.Kg) Assert.True(OnPan(k, kg, kg == left ? "leftPan" : "rightPan"), $"{kg} kg fell off");
            Assert.False(k.Exit.IsOpened);
        }
        else Assert.True(k.Obj("Controller").Transform.LocalPosition.X > 0, "the board did not start sliding");
    }

    [Fact]
    public void TheLeftPanTakesOneWeight_ANewOneSendsTheOtherBack()
    {
        using var k = Open();
        foreach (var kg in Level097Scene.Kg) Touch(k, kg);
        Touch(k, 3);
        // For a weight that has had its first touch, this flag tells the pans apart: true on the
        // left, false on the right.
        Assert.True(W(k, 3).iscollisedWithCollider);
        Assert.False(Ctrl(k).isLeftWeightEmpty);
        // One touch sets off two moves, the 5 to the left and the 3 back to the right, hence the
        // longer wait.
        Touch(k, 5, 1.2f);
        Assert.False(W(k, 3).iscollisedWithCollider);
        Assert.True(W(k, 5).iscollisedWithCollider);
        // previosGirya holds the weight now on the left pan, the one that has to go back when
        // another arrives.
        Assert.Same(W(k, 5), Ctrl(k).previosGirya);
        Assert.True(OnPan(k, 3, "rightPan"));
        Assert.True(OnPan(k, 5, "leftPan"));
        // touched again, the 5 kg goes home and leaves the pan empty; the 2 kg then finishes it
        Touch(k, 5, 1.2f);
        Assert.True(Ctrl(k).isLeftWeightEmpty);
        Assert.True(OnPan(k, 5, "rightPan"));
        Assert.False(Ctrl(k).isFinish);
        // This leaves 6 + 2 on the left and 3 + 5 on the right.
        Touch(k, 2);
        Assert.True(Ctrl(k).isFinish);
    }

    [Fact]
    public void BothHeavyWeightsMustBeOnTheBalance_BeforeTheCheckPasses()
    {
        using var k = Open();
        Touch(k, 2);
        // The second touch takes the 2 kg on to the left pan although the other two are still on
        // their shelf.
        Touch(k, 2);
        Assert.True(W(k, 2).Transform.LocalPosition.X < 0);
        Touch(k, 3, 1.5f);
        // The 5 kg is still missing, so the pans hold 8 against 3. Its first touch then drops it
        // on the right and makes the balance level without a further move.
        Assert.False(Ctrl(k).isFinish);
        Touch(k, 5);
        Assert.True(Ctrl(k).isFinish);
    }

    [Fact]
    public void OnceLevel_TheBeamLocks_TouchesAreIgnored_AndTheBoardLeavesWithItsWeights()
    {
        using var k = Open();
        var magic = k.Get<AudioSource>("magicAudio");
        var clunk = k.Get<AudioSource>("breakAudio");
        foreach (var kg in Level097Scene.Kg) Touch(k, kg);
        // Shorter than the default wait, so that the test looks after the check has passed but
        // before the board starts to slide.
        Touch(k, 2, 0.55f);
        Assert.True(Ctrl(k).isFinish);
        Assert.Equal(1, magic.PlayCount);
        var beamBody = k.Get<Rigidbody2D>("beam");
        Assert.True(beamBody.FreezeRotation);
        // Compared exactly, with no tolerance: the beam has to be set to zero, not just settle
        // close to it.
        Assert.Equal(0f, Beam(k).Angle);
        Assert.Equal(0f, k.Obj("beam").Transform.LocalRotationZ);

        int clunks = clunk.PlayCount;
        var before = W(k, 3).Transform.LocalPosition;
        Touch(k, 3, 0.1f);
        // An ignored touch must not even make its sound, besides leaving the weight where it is.
        Assert.Equal(clunks, clunk.PlayCount);
        Assert.False(W(k, 3).iscollisedWithCollider);

        // the board starts moving only once every body on it is held
        k.Host.RunUntil(() => k.Obj("Controller").Transform.LocalPosition.X > 0, 2f);
        // Checked at the first movement of the board. A weight still driven by physics would lag
        // behind or fall while the pans slide away beneath it.
        foreach (var kg in Level097Scene.Kg) Assert.True(k.Get<Rigidbody2D>(Level097Scene.WeightName(kg)).IsKinematic);
        // Measured from the moving controller, so an unchanged offset after the slide means that
        // the weight travelled with the board.
        var offset = W(k, 3).Transform.Position - k.Obj("Controller").Transform.Position;
        k.Mouse.Wait(1.2f);
        Assert.Equal(Level097Controller.HiddenAt, k.Obj("Controller").Transform.LocalPosition);
        var after = W(k, 3).Transform.Position - k.Obj("Controller").Transform.Position;
        Assert.True(Vector3.Distance(offset, after) < 0.01f, "a weight was left behind by the board");
        Assert.True(MathF.Abs(before.X - W(k, 3).Transform.LocalPosition.X) < 0.05f);
        k.Mouse.Wait(1.5f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, magic.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheBoltedWeight_RattlesAndGrumbles_ButStays()
    {
        using var k = Open();
        var grumble = k.Get<AudioSource>("boltAudio");
        var at = k.Obj("fixedWeight").Transform.LocalPosition;
        k.Mouse.Tap("fixedWeight").Wait(0.1f);
        Assert.Equal(1, grumble.PlayCount);
        Assert.True(k.Get<AnimationPlayer>("fixedWeight").IsPlaying);
        k.Mouse.Wait(0.5f);
        Assert.Equal(at, k.Obj("fixedWeight").Transform.LocalPosition);
        // The beam still rests at its left stop, so the rattle did not disturb the balance.
        Assert.Equal(Level097Beam.MaxTilt, Beam(k).Angle, 2);
    }
}

/*
 * Drives the shelf, driver and two-board level through LevelKit, which loads the scene and plays
 * pointer input into it, and checks objects, sounds and timings as game time passes. Each test
 * builds its own kit. ShelfDown and DriverInBar bring one to a known state, the second building on
 * the first, since the driver can't be picked up before the shelf's load has landed. Record then
 * steps a run frame by frame and notes when each event is first seen, for Near to compare with the
 * expected schedule.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level039Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level039Scene.Name, phone);

    /// <summary>
    /// One frame at sixty a second, used as the unit of tolerance in Near, not to drive the clock.
    /// </summary>
    const float Frame = 1 / 60f;

    /// <summary>
    /// The wait runs 0.6 s past the load's fall, so the driver is there to be tapped on return. The
    /// caller owns the kit and disposes it.
    /// </summary>
    static LevelKit ShelfDown(bool phone = false)
    {
        var k = new LevelKit(Level039Scene.Name, phone);
        k.Mouse.Wait(0.3f);
        k.Mouse.Tap("shelf").Wait(Level039Scene.LoadFallSeconds + 0.6f);
        return k;
    }

    /// <summary>
    /// The assertion makes a failed pick-up show here and not as a puzzling failure later. Callers
    /// rely on the driver being in the first slot, which they drag or tap as Slot1.
    /// </summary>
    static LevelKit DriverInBar(bool phone = false)
    {
        var k = ShelfDown(phone);
        k.Mouse.Tap("driver").Wait(1f);
        Assert.True(k.InBar("driver"));
        return k;
    }

    /// <summary>
    /// Kept as a double so that Record subtracts two clock readings before it narrows the result to
    /// float.
    /// </summary>
    static double Now(LevelKit k) => k.Rt.Clock.GameTime;

    [Fact]
    public void TheShelfGivesWay_ItsLoadCrashesDown_AndFromThenOnItOnlySwingsOnItsBracket()
    {
        using var k = new LevelKit(Level039Scene.Name);
        var ctrl = k.Get<Level039Controller>("Controller");
        var crash = ctrl.breakAudio!;
        k.Mouse.Wait(0.3f);
        // The driver is out of sight and out of reach until the shelf comes down.
        Assert.Null(k.Rt.Find("container"));
        Assert.Null(k.Rt.Find("driver"));

        // This wait ends about 0.15 s before the load lands and the next 0.3 s carries past it, so
        // the two groups of checks stand on either side of the crash.
        k.Mouse.Tap("shelf").Wait(Level039Scene.LoadFallSeconds - 0.15f);
        Assert.Equal(1, k.Get<AudioSource>("shelf").PlayCount);
        Assert.True(k.Obj("shelfLoad").Transform.Position.Y < Level039Scene.ShelfPivot.Y - 1f);
        Assert.Null(k.Rt.Find("books"));
        Assert.Equal(0, crash.PlayCount);
        k.Mouse.Wait(0.3f);
        Assert.Null(k.Rt.Find("shelfLoad"));
        Assert.NotNull(k.Rt.Find("books"));
        Assert.NotNull(k.Rt.Find("container"));
        Assert.Equal(1, crash.PlayCount);
        k.Mouse.Wait(0.3f);
        // One decimal place is enough here: the shelf must have settled at its hanging tilt, not
        // merely be passing through it.
        Assert.Equal(Level039Scene.HangingTilt, SignedZ(k.Obj("shelf")), 1);

        // More touches creak and swing it, and bring nothing down a second time.
        k.Mouse.Tap("shelf").Wait(0.1f);
        Assert.Equal(2, k.Get<AudioSource>("shelf").PlayCount);
        Assert.True(k.Get<Wobble>("shelf").IsShaking);
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level039Scene.HangingTilt, SignedZ(k.Obj("shelf")), 1);
        Assert.Equal(1, crash.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    /// <summary>
    /// Brings an angle reported as 0 to 360 into the range -180 to 180, so a small tilt either way
    /// compares as a small number: 350 becomes -10, while 180 stays 180.
    /// </summary>
    static float SignedZ(SceneObject o)
    {
        float z = o.Transform.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    /// <summary>When each thing of the run first happened, in seconds after the driver met the boards.</summary>
    sealed class Run
    {
        /// <summary>
        /// Indexed like the controller's arrBolts. A null entry means that bolt was not seen to go,
        /// which Near reports as "never".
        /// </summary>
        public readonly float?[] BoltOut = new float?[4];
        public float? Desk1Falls, Desk2Falls, ToolGone, Latch, DoorOpen;
        public readonly List<float> Crashes = new();
        /// <summary>
        /// Filled together with Crashes, so the same index in both lists means the same crash.
        /// </summary>
        public readonly List<float> BottomAtCrash = new();
        public readonly List<Vector3> ToolAt = new();
    }

    /// <summary>
    /// Samples the scene once a frame until the given seconds after start have passed, where start
    /// is a game time from Now. Only the first sighting of each event is kept, so a time can be
    /// late by up to a frame. The poke, if given, runs before that frame's sampling and gets the
    /// same elapsed time.
    /// </summary>
    static Run Record(LevelKit k, double start, float seconds, Action<float>? poke = null)
    {
        var ctrl = k.Get<Level039Controller>("Controller");
        var latch = ctrl.GetComponent<AudioSource>()!;
        var desks = new[] { ctrl.desk1!, ctrl.desk2! };
        var r = new Run();
        // The shelf's load already played this same sound when it landed, so crashes are counted
        // from the present total and not from zero.
        int crashes = ctrl.breakAudio!.PlayCount;
        for (float t = (float)(Now(k) - start); t < seconds; t = (float)(Now(k) - start))
        {
            poke?.Invoke(t);
            for (int i = 0; i < 4; i++) if (r.BoltOut[i] == null && !ctrl.arrBolts[i].ActiveSelf) r.BoltOut[i] = t;
            // A board has no rigid body while it is bolted up, so the appearance of one marks the
            // moment it is let go.
            if (r.Desk1Falls == null && desks[0].GetComponent<Rigidbody2D>() != null) r.Desk1Falls = t;
            if (r.Desk2Falls == null && desks[1].GetComponent<Rigidbody2D>() != null) r.Desk2Falls = t;
            var tool = ctrl.toolContainer!;
            // where it stands half way through each bolt
            if (tool.ActiveSelf && r.ToolAt.Count < 4 && t >= 1f + 2f * r.ToolAt.Count) r.ToolAt.Add(tool.Transform.Position);
            // Needs at least one sample first, or a tool that is not yet active at the start would
            // be noted as already gone.
            if (r.ToolGone == null && r.ToolAt.Count > 0 && !tool.ActiveSelf) r.ToolGone = t;
            if (ctrl.breakAudio.PlayCount > crashes)
            {
                crashes = ctrl.breakAudio.PlayCount;
                r.Crashes.Add(t);
                // The first crash is taken to be desk1's and the second desk2's. A third would
                // index past the array and fail the test with an exception.
                var d = desks[r.Crashes.Count - 1];
                // The position is the board's centre, so half its height is taken off to get the
                // lower edge.
                r.BottomAtCrash.Add(d.Transform.Position.Y - Level039Scene.BoardSize.Y / 2);
            }
            if (r.Latch == null && latch.PlayCount > 0) r.Latch = t;
            if (r.DoorOpen == null && k.Exit.IsOpened) r.DoorOpen = t;
            // Moves the game on by a frame. The loop's condition reads the game clock, so without
            // this step it would not end.
            k.Mouse.Frame();
        }
        return r;
    }

    /// <summary>
    /// Allows one and a half frames either way, 0.025 s, because events are seen only at frame
    /// steps. An event that never happened fails too, with "never" in the message.
    /// </summary>
    static void Near(float expected, float? actual) =>
        Assert.True(actual != null && MathF.Abs(actual.Value - expected) <= Frame * 1.5f, $"expected {expected} s, got {actual?.ToString() ?? "never"}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the run is set off again while it works: once by hand, once mid-way, once after
    public void TheDriver_TakesABoltOutEveryTwoSeconds_TheBoardsFallAfterTheSecondAndTheFourth_AndTheDoorOpens(bool setOffAgain)
    {
        using var k = DriverInBar();
        var ctrl = k.Get<Level039Controller>("Controller");
        k.Mouse.Drag("Slot1", "desk2", frames: 20);
        // Read straight after the drop, so the expected times below count from the moment the
        // driver was put to work.
        var used = Now(k);
        Assert.True(ctrl.Started);
        Assert.False(k.InBar("driver"));

        // These fall within the first bolt, within the third bolt, and after the fourth is out but
        // before the latch sounds.
        var pokes = new[] { 0.5f, 5f, 9f };
        int next = 0;
        var r = Record(k, used, 11.5f, t =>
        {
            // The index moves on before the call, so each poke fires once, on the first frame at
            // or after its time.
            if (setOffAgain && next < pokes.Length && t >= pokes[next]) { next++; ctrl.toolToDesk(); }
        });

        // Expected at 2, 4, 6 and 8 seconds. The boards' falls at 4 and 8 below therefore coincide
        // with the second and fourth bolts.
        for (int i = 0; i < 4; i++) Near(Level039Controller.BoltSeconds * (i + 1), r.BoltOut[i]);
        Near(4f, r.Desk1Falls);
        Near(8f, r.Desk2Falls);
        Near(8f, r.ToolGone);
        Assert.Equal(2, r.Crashes.Count);
        Near(4f + Level039Controller.FirstBreakDelay, r.Crashes[0]);
        Near(8f + Level039Controller.SecondBreakDelay, r.Crashes[1]);
        Near(9.5f, r.Latch);
        Near(10.5f, r.DoorOpen);
        // The driver stood on each bolt in turn.
        Assert.Equal(4, r.ToolAt.Count);
        for (int i = 0; i < 4; i++)
        {
            // Even bolts are on the left and odd ones on the right; the first two belong to desk1
            // and the last two to desk2. Bolt 2, for example, is the left one of desk2.
            var bolt = Level039Scene.BoltX * (i % 2 == 0 ? -1 : 1);
            var desk = i < 2 ? Level039Scene.Desk1At : Level039Scene.Desk2At;
            Assert.Equal(bolt, r.ToolAt[i].X, 2);
            Assert.Equal(desk.Y, r.ToolAt[i].Y, 2);
        }
        // Exactly four plays of each sound, with or without the pokes, show that setting the
        // driver off again neither restarts a bolt nor runs a second sequence alongside.
        Assert.Equal(4, ctrl.driveAudio!.PlayCount);
        Assert.Equal(4, ctrl.boltOutAudio!.PlayCount);
        Assert.Equal(1, ctrl.GetComponent<AudioSource>()!.PlayCount);
        // A board let go twice could end up with two bodies, so the count matters and not just the
        // presence.
        Assert.Single(ctrl.desk1!.GetComponents<Rigidbody2D>());
        Assert.Single(ctrl.desk2!.GetComponents<Rigidbody2D>());
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void EachBoardsCrash_ComesAsItLands_AndBothEndUpLyingStillInFrontOfTheDoor()
    {
        using var k = DriverInBar();
        k.Mouse.Drag("Slot1", "desk1", frames: 20);
        // The recording must outlast the second crash, as both entries of BottomAtCrash are read
        // below.
        var r = Record(k, Now(k), 9.5f);
        // the low board onto the floor, the high one onto the low one: each has just reached where it comes to rest
        Assert.InRange(r.BottomAtCrash[0], Level039Scene.FloorTop - 0.03f, Level039Scene.FloorTop + 0.12f);
        Assert.InRange(r.BottomAtCrash[1], Level039Scene.FloorTop + Level039Scene.BoardSize.Y - 0.03f, Level039Scene.FloorTop + Level039Scene.BoardSize.Y + 0.2f);
        k.Mouse.Wait(3f);
        Assert.True(k.Exit.IsOpened);
        var low = k.Rt.Find("desk1")!.Transform;
        var high = k.Rt.Find("desk2")!.Transform;
        Assert.Equal(Level039Scene.FloorTop + Level039Scene.BoardSize.Y / 2, low.Position.Y, 0.05f);
        // It rests on the low board, so its centre is one full board height plus a half above the
        // floor.
        Assert.Equal(Level039Scene.FloorTop + Level039Scene.BoardSize.Y * 1.5f, high.Position.Y, 0.05f);
        foreach (var t in new[] { low, high })
        {
            Assert.InRange(t.Position.X, -0.3f, 0.3f);
            Assert.InRange(MathF.Abs(SignedZ(t.Owner)), 0f, 3f);
            Assert.True(t.Owner.GetComponent<Level039Desk>()!.IsLyingStill);
        }
    }

    [Fact]
    public void TheBoardsLyingOnTheFloor_LeaveTheWayOutToTheTouch()
    {
        using var k = DriverInBar();
        // The door opens 10.5 s into the run, so 11 s leaves it open with both boards down.
        k.Mouse.Drag("Slot1", "desk1", frames: 20).Wait(11f);
        Assert.True(k.Exit.IsOpened);
        // where the boards lie across the foot of the open doorway
        var onBoards = new Vector2(0.4f, Level039Scene.FloorTop + Level039Scene.BoardSize.Y * 1.8f);
        var under = new List<Collider2D>();
        // Asks for every collider at the point, on all layers, to prove that the board and the
        // exit really overlap there. Without that the tap below would show nothing about which of
        // them wins.
        k.Rt.Physics.OverlapPointAll(onBoards, under, Physics2D.AllLayers);
        Assert.Contains(under, c => c.Owner.Name == "desk2");
        Assert.Contains(under, c => c.Owner.Name == "exitButton");
        k.Mouse.TapWorld(onBoards);
        Assert.Equal(ScenesManager.levelAssociation[ScenesManager.getIdByLevelName(Level039Scene.Name)], k.Rt.Scenes.PendingScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuickClicks_OnTheDriversSlotAndThenABoard_SetTheDriverToWork(bool phone)
    {
        using var k = DriverInBar(phone);
        var ctrl = k.Get<Level039Controller>("Controller");
        k.Mouse.QuickTap("Slot1").Wait(0.2f);
        k.Mouse.QuickTap("desk1").Wait(0.2f);
        Assert.True(ctrl.Started);
        Assert.False(k.InBar("driver"));
        // With the slot picked, the tap on the board must count as using the driver. A knock would
        // mean it was taken as a touch by hand.
        Assert.Equal(0, k.Get<AudioSource>("knockAudio").PlayCount);
        Assert.True(k.Obj("toolContainer").ActiveSelf);
    }

    [Fact]
    public void ABoardTouchedByHand_ThudsAndRattles_AndWithTheDriverAtWorkItOnlyThuds()
    {
        using var k = DriverInBar();
        var knock = k.Get<AudioSource>("knockAudio");
        k.Mouse.Tap("desk2").Wait(0.1f);
        Assert.Equal(1, knock.PlayCount);
        Assert.True(k.Get<Wobble>("desk2").IsShaking);
        k.Mouse.Wait(0.5f);
        Assert.Equal(0f, SignedZ(k.Obj("desk2")), 3);
        // nothing else happened: the driver is still in the bar
        Assert.True(k.InBar("driver"));
        Assert.False(k.Get<Level039Controller>("Controller").Started);

        k.Mouse.Drag("Slot1", "desk2", frames: 20).Wait(0.5f);
        // Half a second into the run the first bolt is still being turned, so bolt3 is in place
        // and its position can show whether the tap shook it.
        var bolt = k.Obj("bolt3").Transform.Position;
        k.Mouse.Tap("desk1").Wait(0.1f);
        Assert.Equal(2, knock.PlayCount);
        // Checked only 0.1 s after the tap, when the earlier touch was still shaking its board, so
        // a level board means no rattle began.
        Assert.Equal(0f, SignedZ(k.Obj("desk1")), 3);
        Assert.Equal(bolt, k.Obj("bolt3").Transform.Position);
    }

    [Fact]
    public void TheDoorBetweenTheBoards_ThumpsAndRattlesThem_TurnsTheDriverBack_AndOnceOpenLeadsOn()
    {
        using var k = DriverInBar();
        var ctrl = k.Get<Level039Controller>("Controller");
        var knock = k.Get<AudioSource>("knockAudio");
        var errors = k.Get<Inventory>("Inventory").errorAudio!;
        // the middle of the door, clear of both boards
        var door = new Vector2(DoorBuilder.RoomPosition.X, (Level039Scene.Desk1At.Y + Level039Scene.Desk2At.Y) / 2);

        k.Mouse.TapWorld(door).Wait(0.1f);
        Assert.Equal(1, knock.PlayCount);
        Assert.True(k.Get<Wobble>("desk1").IsShaking);
        Assert.True(k.Get<Wobble>("desk2").IsShaking);
        k.Mouse.Wait(0.5f);
        Assert.Equal(0f, SignedZ(k.Obj("desk1")), 3);

        // the driver dragged onto the door: the error sound, the boards rattle, the driver stays in the bar
        int before = errors.PlayCount;
        k.Mouse.Drag("Slot1", door, frames: 20).Wait(0.1f);
        Assert.Equal(before + 1, errors.PlayCount);
        Assert.True(k.Get<Wobble>("desk2").IsShaking);
        Assert.True(k.InBar("driver"));
        Assert.False(ctrl.Started);
        k.Mouse.Wait(0.5f);

        // at work, the driver keeps its bolt still: a touch on the door only thumps
        k.Mouse.Drag("Slot1", "desk2", frames: 20).Wait(0.5f);
        k.Mouse.TapWorld(door).Wait(0.1f);
        Assert.Equal(2, knock.PlayCount);
        Assert.False(k.Get<Wobble>("desk1").IsShaking);
        Assert.False(k.Get<Wobble>("desk2").IsShaking);

        // Together with the waits above this passes the 10.5 s at which the door opens.
        k.Mouse.Wait(11f);
        Assert.True(k.Exit.IsOpened);
        k.Mouse.TapWorld(door);
        Assert.Equal(ScenesManager.levelAssociation[ScenesManager.getIdByLevelName(Level039Scene.Name)], k.Rt.Scenes.PendingScene);
        // Still two: the tap on the open door led out and did not thump as it did while shut.
        Assert.Equal(2, knock.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheDriverOfferedToTheShelf_IsRefusedAndStaysInTheBar()
    {
        using var k = DriverInBar();
        // The count is copied out before the drag, so that the check below sees exactly one new
        // error sound.
        var errors = k.Get<Inventory>("Inventory").errorAudio!.PlayCount;
        k.Mouse.Drag("Slot1", "shelf", frames: 20).Wait(0.5f);
        Assert.True(k.InBar("driver"));
        Assert.Equal(errors + 1, k.Get<Inventory>("Inventory").errorAudio!.PlayCount);
        Assert.False(k.Get<Level039Controller>("Controller").Started);
    }
}

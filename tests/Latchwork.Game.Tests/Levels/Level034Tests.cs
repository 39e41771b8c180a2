/*
 * Plays level 34 through scripted touches and checks its chain of cause and effect: the lever
 * starts the machine, three turns of the tap raise the water, and the lever trips at half height
 * unless the cable is jammed in it. The tests below the solution run each build their own Room,
 * drive it with taps, drags and waits, then read the controller, colliders, sounds and inventory
 * bar. Timing matters throughout, because waits are derived from the level's own constants and
 * many checks aim at a moment inside a delay. The inventory is reached through Slot1, whose
 * content changes from axe to cable to key as the level goes on.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level034Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level034Scene.Name, phone);

    const float Settle = Level034Lever.SettleSeconds;
    /// <summary>
    /// The extra 0.05 s puts the next tap after the previous turn has ended. Checks timed from the
    /// last tap must subtract this gap, since Turn has already waited it.
    /// </summary>
    const float TurnGap = Level034Controller.TurnSeconds + 0.05f;

    /// <summary>
    /// Owns one running level for one test; declare it with using so that the LevelKit is disposed
    /// with it.
    /// </summary>
    sealed class Room : IDisposable
    {
        public readonly LevelKit K = new(Level034Scene.Name);
        public Level034Controller C => K.Get<Level034Controller>("Controller");
        public Level034Lever Lever => K.Get<Level034Lever>("lever");
        public ScriptedInput In => K.Mouse;
        public AudioSource Audio(string name) => K.Get<AudioSource>(name);
        /// <summary>
        /// Shows what a touch can reach: while the lever's collider is off, taps and drops meant
        /// for the lever have to go to leverCatch.
        /// </summary>
        public bool ColliderOn(string name) => K.Get<BoxCollider2D>(name).Enabled;
        public float HandleAngle => K.Obj("handle").Transform.LocalEulerAngles.Z;

        /// <summary>The axe from the wall and both strikes: the cable ends in the bar.</summary>
        public void TakeCable()
        {
            In.Tap("axe").Wait(0.8f);
            In.Drag("Slot1", "kabel", frames: 20).Wait(0.5f);
            In.Drag("Slot1", "kabel", frames: 20).Wait(0.8f);
        }

        public void StartMachine() => In.Tap("lever").Wait(Settle + 0.1f);

        public void Turn(int times)
        {
            for (int i = 0; i < times; i++) In.Tap("kran").Wait(TurnGap);
        }

        public void Dispose() => K.Dispose();
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360, so a negative setting can be compared with
    /// HandleAngle: -30 gives -30 + 360 = 330, and 370 gives 10.
    /// </summary>
    static float Angle(float degrees) => ((degrees % 360) + 360) % 360;

    [Fact]
    public void TheLever_StartsTheMachine_ASecondLater_AndThenTheTapTurns()
    {
        using var r = new Room();
        var tap = r.K.Obj("kran");
        // Before the machine runs the wheel is stiff: the touch knocks on what is behind it.
        r.Turn(1);
        Assert.Equal(0, r.C.KranRotateCount);
        Assert.Equal(0f, tap.Transform.LocalEulerAngles.Z);
        Assert.Equal(1, r.Audio("kranStop").PlayCount);

        // Half a second falls inside the settling time: the handle is already over, but the tap is
        // still locked and the machine silent. The 0.6 s wait further down passes the end of it.
        r.In.Tap("lever").Wait(0.5f);
        Assert.True(r.Lever.isEnabled);
        Assert.False(r.ColliderOn("lever"));
        Assert.Equal(Angle(Level034Scene.LeverOn), r.HandleAngle, 2);
        Assert.False(r.ColliderOn("kran"));
        Assert.Equal(0, r.C.startMachineAudio!.PlayCount);

        r.In.Wait(0.6f);
        Assert.True(r.ColliderOn("kran"));
        Assert.Equal(1, r.C.clickAudio!.PlayCount);
        Assert.Equal(1, r.C.startMachineAudio!.PlayCount);
        Assert.False(r.C.machineWorkingAudio!.IsPlaying);
        r.In.Wait(Level034Controller.TeslaSeconds);
        Assert.Equal(new Color(1, 0, 0, 1), r.K.Get<SpriteRenderer>("teslaPart").Color);
        Assert.Equal("run", r.K.Get<Animator>("manometrStrelka").CurrentState);
        var hum = r.C.machineWorkingAudio!;
        Assert.True(hum.IsPlaying && hum.Loop);

        // A touch on the running lever only knocks: it stays on.
        r.In.Tap("leverCatch").Wait(0.3f);
        Assert.True(r.Lever.isEnabled);
        Assert.Equal(1, r.Audio("leverCatch").PlayCount);

        r.Turn(2);
        Assert.Equal(2, r.C.KranRotateCount);
        Assert.Equal(2 * Level034Controller.TurnDegrees, tap.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(2, r.Audio("kran").PlayCount);
        // Two turns must leave the tank empty; the third is what starts the water.
        Assert.Equal(0f, r.C.WaterLevel);
    }

    [Fact]
    public void ThreeTurns_FillHalfway_TripTheLever_DrainTheTank_AndTheTapWaitsForANewStart()
    {
        using var r = new Room();
        r.StartMachine();
        r.Turn(3);
        Assert.False(r.ColliderOn("kran"));
        // From the third turn: the water starts half a second later and takes three seconds.
        r.In.Wait(2.5f - TurnGap);
        Assert.InRange(r.C.WaterLevel, 0.8f, 1.2f);
        Assert.True(r.Lever.isEnabled);
        // On its way up the key is still behind the glass.
        r.In.Tap("key").Wait(0.2f);
        Assert.False(r.K.InBar("key"));
        Assert.Equal(1, r.Audio("tankGlass").PlayCount);

        // With the 0.2 s above this comes to 3.7 s after the third tap, just past the end of the
        // fill at 3.5 s, when the lever trips and the count returns to zero.
        r.In.Wait(1f);
        Assert.Equal(Level034Controller.HalfLevel, r.C.WaterLevel, 3);
        Assert.False(r.Lever.isEnabled);
        Assert.Equal(0, r.C.KranRotateCount);
        // The trip is felt at once in isEnabled, but the handle, the hum and the lever's collider
        // are checked only after the settling time.
        r.In.Wait(Settle);
        Assert.Equal(Angle(Level034Scene.LeverOff), r.HandleAngle, 2);
        Assert.False(r.C.machineWorkingAudio!.IsPlaying);
        Assert.True(r.ColliderOn("lever"));
        Assert.False(r.ColliderOn("kran"));
        r.In.Wait(Level034Controller.DrainSeconds + 0.2f);
        Assert.Equal(0f, r.C.WaterLevel, 3);
        Assert.Equal(Color.White, r.K.Get<SpriteRenderer>("teslaPart").Color);
        Assert.Equal("rest", r.K.Get<Animator>("manometrStrelka").CurrentState);

        // Started anew, the count begins at nothing: two turns fill nothing, the third does.
        r.Turn(1);
        Assert.Equal(0, r.C.KranRotateCount);
        r.StartMachine();
        r.Turn(2);
        // Longer than the half second before water starts, so a level of zero here proves that no
        // fill was triggered.
        r.In.Wait(1f);
        Assert.Equal(0f, r.C.WaterLevel);
        r.Turn(1);
        r.In.Wait(1f);
        Assert.True(r.C.WaterLevel > 0);
    }

    [Fact]
    public void TheFirstStrike_BringsTheHookDown_TheSecond_UsesTheAxe_AndFreesTheCable()
    {
        using var r = new Room();
        var hook = r.K.Obj("kruk");
        // Hanging on its hook the cable only sways.
        r.In.Tap("kabel").Wait(0.4f);
        Assert.False(r.K.InBar("kabel"));
        Assert.Equal(1, r.Audio("kabel").PlayCount);

        r.In.Tap("axe").Wait(0.8f);
        r.In.Drag("Slot1", "kabel", frames: 20).Wait(0.5f);
        Assert.Equal(1, r.C.AxToKabelCount);
        Assert.Equal(Level034Controller.HookDropY, hook.Transform.Position.Y, 3);
        // The hook drops straight down: only its height changes.
        Assert.Equal(Level034Scene.HookAt.X, hook.Transform.Position.X, 3);
        Assert.True(r.K.InBar("axe"));
        Assert.False(r.K.InBar("kabel"));

        r.In.Drag("Slot1", "kabel", frames: 20).Wait(0.8f);
        Assert.Equal(2, r.C.AxToKabelCount);
        Assert.False(r.K.InBar("axe"));
        Assert.True(r.K.InBar("kabel"));
        Assert.Equal(2, r.C.breakAudio!.PlayCount);
        Assert.Empty(r.K.Rt.Log.Errors);
    }

    [Fact]
    public void TheCable_OnALeverThatIsNotOn_IsThrownBack_AndStaysInTheBar()
    {
        using var r = new Room();
        r.TakeCable();
        var error = r.K.Get<Inventory>("Inventory").errorAudio!;

        // The idle lever itself.
        r.In.Drag("Slot1", "lever", frames: 20).Wait(0.5f);
        Assert.Equal(1, error.PlayCount);
        Assert.True(r.K.InBar("kabel"));
        Assert.Null(r.K.Rt.Find("chainInLever"));

        // The second after a trip: the lever is back off, its catch not yet covered again.
        r.StartMachine();
        r.Turn(3);
        // Lands 0.2 s after the lever trips, inside its settling time. The short drag that follows
        // has to end before that time is over, while leverCatch can still be hit.
        r.In.Wait(Level034Controller.FillAfter + Level034Controller.FillSeconds - TurnGap + 0.2f);
        Assert.False(r.Lever.isEnabled);
        Assert.False(r.ColliderOn("lever"));
        r.In.Drag("Slot1", "leverCatch", frames: 10).Wait(0.2f);
        Assert.Equal(2, error.PlayCount);
        Assert.True(r.K.InBar("kabel"));
        Assert.Null(r.K.Rt.Find("chainInLever"));
        // Lets the trip and the drain run out, to show that the refused cable did not disturb
        // them.
        r.In.Wait(Settle + Level034Controller.DrainSeconds);
        Assert.Equal(0f, r.C.WaterLevel, 3);
        Assert.Empty(r.K.Rt.Log.Errors);
    }

    /// <summary>
    /// The moments at which the cable goes in, relative to the third turn; each must lead to the
    /// same end.
    /// </summary>
    public enum Jam { AsTheMachineStarts, RightAfterTheThirdTurn, WhileTheWaterRises }

    [Theory]
    [InlineData(Jam.AsTheMachineStarts)]
    [InlineData(Jam.RightAfterTheThirdTurn)]
    [InlineData(Jam.WhileTheWaterRises)]
    public void TheCableJammedInTheRunningLever_HoldsItOn_AndTheWaterRisesToTheTop(Jam when)
    {
        using var r = new Room();
        r.TakeCable();
        r.In.Tap("lever").Wait(Settle + 0.1f);
        // Has no wait of its own, so each case controls what follows the drop.
        void JamIt() => r.In.Drag("Slot1", "leverCatch", frames: 10);
        switch (when)
        {
            case Jam.AsTheMachineStarts:
                JamIt();
                r.Turn(3);
                break;
            case Jam.RightAfterTheThirdTurn:
                r.Turn(2);
                // Tapped directly instead of through Turn, whose wait would delay the cable until
                // the wheel had stopped.
                r.In.Tap("kran");
                JamIt();
                break;
            case Jam.WhileTheWaterRises:
                r.Turn(3);
                r.In.Wait(1.5f);
                Assert.True(r.C.WaterLevel > 0);
                JamIt();
                break;
        }
        Assert.NotNull(r.K.Rt.Find("chainInLever"));
        Assert.False(r.K.InBar("kabel"));

        // Long enough for the latest start too: half a second of delay and the full rise fit in
        // it. Without the cable the lever would have tripped at HalfLevel.
        r.In.Wait(Level034Controller.FillSeconds + 1f);
        Assert.Equal(Level034Controller.TopLevel, r.C.WaterLevel, 3);
        Assert.True(r.Lever.isEnabled);
        Assert.Equal(Angle(Level034Scene.LeverOn), r.HandleAngle, 2);
        // The hum of the machine goes on, however soon the cable went in.
        Assert.True(r.C.machineWorkingAudio!.IsPlaying);

        r.In.Wait(1f);
        // At the top the key can be taken, unlike on the way up. The cable has left the bar, so
        // the key lands in Slot1.
        r.In.Tap("key").Wait(1f);
        Assert.True(r.K.InBar("key"));
        Assert.True(r.C.machineWorkingAudio.IsPlaying);
        // Read before the door opens, so the fade is measured against the hum's own volume: from
        // 1.0 it must be between 0.05 and 0.8 after 0.3 s, neither cut off nor unchanged.
        float humVolume = r.C.machineWorkingAudio.Volume;
        r.In.Drag("Slot1", "doorlock", frames: 20).Wait(0.3f);
        Assert.Null(r.K.Rt.Find("doorlock"));
        // the hum dies away as the door opens, and does not loop on after it
        Assert.InRange(r.C.machineWorkingAudio.Volume, 0.05f, humVolume * 0.8f);
        r.In.Wait(1.5f);
        Assert.True(r.K.Exit.IsOpened);
        Assert.False(r.C.machineWorkingAudio.IsPlaying);
        Assert.Empty(r.K.Rt.Log.Errors);
    }
}

/*
 * Checks the sewing level step by step: needle and thread join in the inventory, scissors turn the
 * curtain into cloth, and the dummy takes first the cloth and then the threaded needle. The tests
 * act through taps and drags, then read slots, sound counts and scene objects. Slot numbers matter
 * throughout, because an item takes the first free slot and later drags must start from the right
 * one. The pattern has to be opened once before the dummy accepts the cloth, which is why
 * LookAtPattern comes before the successful drops.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level008Tests
{
    const string Needle = Level008Controlller.NeedleName, Thread = Level008Controlller.ThreadName;

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level008Scene.Name, phone);

    static Level008Controlller Ctrl(LevelKit k) => k.Get<Level008Controlller>("Controller");

    /// <summary>
    /// Null stands for an empty slot, which is how the tests see that an item was used up.
    /// </summary>
    static Entity? InSlot(LevelKit k, int slot) => k.Get<InventorySlot>("Slot" + slot).get();

    /// <summary>Opens the pattern and puts it back small on the wall.</summary>
    static void LookAtPattern(LevelKit k) => k.Mouse.Tap("paperLittle").Wait(0.4f).Tap("paperClose").Wait(0.4f);

    /// <summary>
    /// The caller names the slot the scissors will land in: 1 with an empty inventory, 2 when the
    /// threaded needle already holds the first. The cloth then turns up in that same slot, so the
    /// next drag starts there.
    /// </summary>
    static void CutCurtain(LevelKit k, int scissorsSlot)
    {
        k.Mouse.Tap("scissors").Wait(0.8f);
        k.Mouse.Drag("Slot" + scissorsSlot, "curtain", frames: 10).Wait(0.8f);
    }

    [Theory]
    [InlineData(Thread, Needle)]
    [InlineData(Needle, Thread)]
    public void NeedleAndThread_InEitherOrder_JoinIntoTheThreadedNeedle_0_7sAfterTheSecond(string first, string second)
    {
        using var k = new LevelKit(Level008Scene.Name);
        var magic = k.Get<AudioSource>("magicAudio");
        k.Mouse.Tap(first).Wait(1f);
        Assert.True(k.Get<Entity>(first).IsInInventory);
        Assert.Null(k.Rt.Find("nitWithIgl"));
        // The join is bracketed from both sides: nothing yet at 0.6 s after the second tap, done
        // by 0.75 s.
        k.Mouse.Tap(second).Wait(0.6f);
        Assert.Null(k.Rt.Find("nitWithIgl"));
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Wait(0.15f);
        var threaded = k.Get<Entity>("nitWithIgl");
        Assert.True(threaded.IsInInventory);
        Assert.Equal(1, magic.PlayCount);
        // Both gave up their places: the threaded needle takes the first, nothing else is left.
        Assert.Same(threaded, InSlot(k, 1));
        // Thread and needle held slots 1 and 2 until now, so an empty second slot shows that both
        // were removed and only one item came back.
        Assert.Null(InSlot(k, 2));
        Assert.Null(k.Rt.Find(Needle));
        Assert.Null(k.Rt.Find(Thread));
    }

    [Fact]
    public void TheClothOnTheDummy_BeforeThePatternWasOpened_IsRefusedOutLoud_PointingAtThePattern_AndGoesBackToItsPlace()
    {
        using var k = new LevelKit(Level008Scene.Name);
        CutCurtain(k, 1);
        var cloth = k.Get<Entity>("cloth");
        var refusal = k.Get<AudioSource>("refusalAudio");
        // The cut uses up the scissors: the cloth is already in the slot they were dragged from.
        Assert.Same(cloth, InSlot(k, 1));
        Assert.Null(k.Rt.Find("curtain"));

        k.Mouse.Drag("Slot1", "maneken", frames: 10).Wait(0.1f);
        Assert.Null(k.Rt.Find("dress1"));
        Assert.Same(cloth, InSlot(k, 1));
        Assert.Equal(1, refusal.PlayCount);
        Assert.True(k.Get<Wobble>("maneken").IsShaking);
        // The pattern shakes along with the dummy, and that is the hint at what has to be looked
        // at first.
        Assert.True(k.Get<Wobble>("paperLittle").IsShaking);
        k.Mouse.Wait(0.3f);
        // The position is local to the slot, so zero means the cloth has slid fully back into
        // place.
        Assert.Equal(Vector3.Zero, cloth.Transform.LocalPosition);
        Assert.Equal(0f, k.Obj("maneken").Transform.LocalEulerAngles.Z);
        // By two clicks the same.
        k.Mouse.Tap("Slot1").Wait(0.1f).Tap("maneken").Wait(0.1f);
        // The count runs on from the drag above: one refusal there and one here make two.
        Assert.Equal(2, refusal.PlayCount);
        Assert.True(k.Get<Wobble>("paperLittle").IsShaking);
        Assert.Same(cloth, InSlot(k, 1));
        k.Mouse.Wait(0.3f);

        // Looked at once (and closed again), the pattern lets the cloth on.
        LookAtPattern(k);
        // Closing only shrinks the pattern, so the large object stays active on the wall.
        Assert.True(k.Obj("paperBig").ActiveSelf);
        k.Mouse.Drag("Slot1", "maneken", frames: 10).Wait(0.3f);
        Assert.NotNull(k.Rt.Find("dress1"));
        Assert.Null(InSlot(k, 1));
        Assert.False(cloth.IsInInventory);
    }

    [Fact]
    public void TheThreadedNeedleBeforeTheCloth_IsRefused_AfterIt_TheDressIsSewn_AndTheDummyMakesWayForTheDoor()
    {
        using var k = new LevelKit(Level008Scene.Name);
        LookAtPattern(k);
        // The last wait outlasts the 0.7 s join, so the threaded needle exists and sits in slot 1
        // before it is fetched.
        k.Mouse.Tap(Thread).Wait(0.8f).Tap(Needle).Wait(1.2f);
        var threaded = k.Get<Entity>("nitWithIgl");
        k.Mouse.Drag("Slot1", "maneken", frames: 10).Wait(0.1f);
        Assert.Null(k.Rt.Find("dress2"));
        Assert.Same(threaded, InSlot(k, 1));
        Assert.Equal(1, k.Get<AudioSource>("refusalAudio").PlayCount);
        Assert.True(k.Get<Wobble>("maneken").IsShaking);
        k.Mouse.Wait(0.3f);

        // The refused needle still fills slot 1, so the scissors, and after them the cloth, go to
        // slot 2.
        CutCurtain(k, 2);
        k.Mouse.Drag("Slot2", "maneken", frames: 10).Wait(0.3f);
        Assert.NotNull(k.Rt.Find("dress1"));
        var door = k.Get<AudioSource>("Controller");
        k.Mouse.Drag("Slot1", "maneken", frames: 10);
        // The sewn dress replaces the pinned one at once on the drop, with no wait between the
        // drag and these checks.
        Assert.NotNull(k.Rt.Find("dress2"));
        Assert.Null(k.Rt.Find("dress1"));
        Assert.Null(InSlot(k, 1));
        // A second for the dummy to go, a second for the door.
        k.Mouse.Wait(0.95f);
        // The waits add up from the drop: at 0.95 s the dummy has not moved and the sound has not
        // played, at 1.35 s both have happened, and at 2.05 s the door is open.
        Assert.Equal(0, door.PlayCount);
        Assert.Equal(Level008Scene.DummyAt.X, k.Obj("maneken").Transform.LocalPosition.X, 4);
        k.Mouse.Wait(0.4f);
        Assert.Equal(1, door.PlayCount);
        Assert.Equal(2f, k.Obj("maneken").Transform.LocalPosition.X, 4);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.7f);
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void ThePattern_OpensLarge_ClosesSmallOnTheWall_AndOpensAgainFromThere()
    {
        using var k = new LevelKit(Level008Scene.Name);
        var click = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        var ctrl = Ctrl(k);
        k.Mouse.Tap("paperLittle").Wait(0.3f);
        var big = k.Obj("paperBig").Transform;
        // Find passes over inactive objects, so null here means the small pattern is hidden, not
        // necessarily destroyed.
        Assert.Null(k.Rt.Find("paperLittle"));
        Assert.True(ctrl.isPaperScaled);
        Assert.Equal(Vector3.One, big.LocalScale);
        // Touching the open pattern itself leaves it open.
        int clicks = click.PlayCount;
        // The tap goes to a world point on the open pattern, away from its close button.
        k.Mouse.TapWorld(new Vector2(-1f, 0)).Wait(0.3f);
        Assert.Equal(Vector3.One, big.LocalScale);

        k.Mouse.Tap("paperClose").Wait(0.3f);
        Assert.False(ctrl.isPaperScaled);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1), big.LocalScale);
        Assert.Equal(Level008Controlller.PaperClosedAt, big.LocalPosition.XY());
        Assert.Null(k.Rt.Find("paperClose"));
        // Closing what is closed makes no sound.
        clicks = click.PlayCount;
        // Called directly because the close button is hidden by now and cannot be tapped.
        ctrl.closePaper();
        Assert.Equal(clicks, click.PlayCount);

        k.Mouse.Tap("paperBig").Wait(0.3f);
        Assert.True(ctrl.isPaperScaled);
        Assert.Equal(Vector3.One, big.LocalScale);
        Assert.Equal(Level008Controlller.PaperOpenAt, big.LocalPosition.XY());
        Assert.NotNull(k.Rt.Find("paperClose"));
    }

    [Fact]
    public void HoldingTheThreadWhileItJoins_TheThreadedNeedleTakesItsPlace_AndTheClothUsedLaterIsTheOneTakenOut()
    {
        using var k = new LevelKit(Level008Scene.Name);
        k.Mouse.Tap(Thread).Wait(0.8f).Tap(Needle).Wait(0.2f);
        // The thread is still in the finger when the two join.
        k.Mouse.Press("Slot1").MoveToWorld(new Vector2(0, 1)).Wait(0.8f).Release().Wait(0.2f);
        var threaded = k.Get<Entity>("nitWithIgl");
        Assert.Same(threaded, InSlot(k, 1));
        // A slot left active after its item disappeared would still count as the chosen one and
        // could affect the next drag.
        Assert.False(k.Get<InventorySlot>("Slot1").IsActive);

        CutCurtain(k, 2);
        LookAtPattern(k);
        k.Mouse.Drag("Slot2", "maneken", frames: 10).Wait(0.3f);
        Assert.NotNull(k.Rt.Find("dress1"));
        // The cloth came from slot 2, so the needle must still be in slot 1; had the earlier hold
        // left its mark, the wrong item could have been taken out.
        Assert.Same(threaded, InSlot(k, 1));
        Assert.Null(InSlot(k, 2));
    }
}

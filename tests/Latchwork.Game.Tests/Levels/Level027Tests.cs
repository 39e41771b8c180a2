/*
 * Plays the room of Level027Scene through simulated mouse input and checks its puzzle: a photo
 * that grows, a tile broken with a hammer, a vase that breaks, and two coin halves that join to
 * open the door. Each test builds its own LevelKit, acts through k.Mouse, whose calls chain and
 * let time pass with Wait, and then reads scene objects by name. A null from Rt.Find stands for an
 * object that is gone or not showing. The waits are part of the checks, since many asserts fall
 * just before or just after a timed step.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level027Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level027Scene.Name, phone);

    /// <summary>
    /// The first tap opens the photo and the second puts it back, each with half a second to
    /// settle, so a test starts from the normal view with the photo already seen. The caller owns
    /// the kit and must dispose it.
    /// </summary>
    static LevelKit LookedAtThePhoto()
    {
        var k = new LevelKit(Level027Scene.Name);
        k.Mouse.Tap("photo").Wait(0.5f);
        k.Mouse.Tap("photo").Wait(0.5f);
        return k;
    }

    // The strip of the tile that shows under the chair's legs.
    static readonly Vector2 TileBelowTheChair = new(Level027Scene.TileAt.X, Level027Scene.TileAt.Y - 0.12f);

    [Fact]
    public void TheHammerAndTheVase_CanBeHadBeforeThePhotoIsSeen()
    {
        // A fresh kit rather than LookedAtThePhoto: the photo must stay untouched for this test to
        // mean anything.
        using var k = new LevelKit(Level027Scene.Name);
        k.Mouse.Tap("hummer").Wait(1f);
        Assert.True(k.Get<Entity>("hummer").IsInInventory);
        // The drop point is off the shelf, so letting go breaks the vase: "flower" goes and
        // "vaseParts" comes.
        k.Mouse.Drag("flower", new Vector2(-0.3f, 2f), frames: 10).Wait(0.35f);
        Assert.Null(k.Rt.Find("flower"));
        Assert.NotNull(k.Rt.Find("vaseParts"));
    }

    [Fact]
    public void ThePhoto_GrowsOverADarkBackdrop_AndGoesBackIntoItsFrame_ToBeOpenedAgain()
    {
        using var k = new LevelKit(Level027Scene.Name);
        var ctrl = k.Get<Level027Controller>("Controller");
        var photo = k.Get<SpriteRenderer>("photo");
        var small = photo.Transform.LossyScale;
        // Two rounds cover both ways to close the photo, and the second also shows that it opens
        // again after a close.
        for (int round = 0; round < 2; round++)
        {
            k.Mouse.Tap("photo").Wait(0.3f);
            Assert.True(ctrl.IsPhotoScaled);
            // The backdrop comes later than the photo's flag: 0.3 s after the tap it is still
            // missing, and 0.05 s later it must be there. Changing either wait moves the check off
            // that step.
            Assert.Null(k.Rt.Find("blackPoint"));
            k.Mouse.Wait(0.05f);
            Assert.NotNull(k.Rt.Find("blackPoint"));
            Assert.Equal(Level027Controller.PhotoBigAt, photo.Transform.Position);

            // A tap on the dark around it (the first time) or on the photo itself puts it back.
            if (round == 0) k.Mouse.TapWorld(new Vector2(0, -3.2f)).Wait(0.35f);
            else k.Mouse.Tap("photo").Wait(0.35f);
            Assert.False(ctrl.IsPhotoScaled);
            Assert.Null(k.Rt.Find("blackPoint"));
            Assert.Equal(Level027Scene.PhotoAt, photo.Transform.Position);
            Assert.Equal(small.X, photo.Transform.LossyScale.X, 3);
            Assert.Equal(1f, photo.Color.A, 3);
        }
    }

    [Fact]
    public void ThePhoto_ClosedBeforeItHasGrown_LeavesNoDarkBehind()
    {
        // The second tap comes about 0.1 s in, before the backdrop is due at a little over 0.3 s.
        // The 0.6 s wait then runs past that moment, so a backdrop still scheduled after the close
        // would be caught.
        using var k = new LevelKit(Level027Scene.Name);
        k.Mouse.Tap("photo").Wait(0.1f);
        k.Mouse.Tap("photo").Wait(0.6f);
        Assert.False(k.Get<Level027Controller>("Controller").IsPhotoScaled);
        Assert.Null(k.Rt.Find("blackPoint"));
    }

    [Fact]
    public void TheTile_TakesNoStrikeUnderTheChair_CracksAtTheFirst_BreaksAtTheSecond_AndNothingMore()
    {
        using var k = LookedAtThePhoto();
        var ctrl = k.Get<Level027Controller>("Controller");
        k.Mouse.Tap("hummer").Wait(1f);
        // The chair starts over the tile, and this flag is what blocks the strike.
        Assert.True(k.Get<Level027Chair>("chair").isCollisedWithKafel);
        // Calling the method directly skips the drag, which shows that the strike is refused in
        // hammerToKafel itself and not only by where the hammer can be dropped.
        ctrl.hammerToKafel();
        Assert.Equal(0, ctrl.HammerToKafelCount);
        // The hammer on the tile under the chair is turned down: the error sound, the chair rocks.
        var chair = k.Obj("chair");
        k.Mouse.Drag("Slot1", TileBelowTheChair, frames: 20).Wait(0.05f);
        Assert.Equal(1, k.Get<AudioSource>("refusalAudio").PlayCount);
        Assert.True(chair.GetComponent<Wobble>()?.IsShaking);
        Assert.Equal(0, ctrl.HammerToKafelCount);
        Assert.Null(k.Rt.Find("net"));
        Assert.True(k.Get<Entity>("hummer").IsInInventory);
        // Half a second lets the rocking die out; the chair must end at angle zero, not stay
        // tilted.
        k.Mouse.Wait(0.5f);
        Assert.Equal(0f, chair.Transform.LocalEulerAngles.Z, 3);

        // Moving the chair 1.4 units to the right clears the tile, so the next strike counts.
        k.Mouse.Drag("chair", new Vector2(Level027Scene.ChairAt.X + 1.4f, Level027Scene.ChairAt.Y), frames: 20).Wait(0.1f);
        Assert.False(k.Get<Level027Chair>("chair").isCollisedWithKafel);
        // The first accepted strike only cracks the tile: the count goes to 1, "net" appears and
        // the hammer stays in the bar for the second.
        k.Mouse.Drag("Slot1", "kafel", frames: 20).Wait(0.2f);
        Assert.Equal(1, ctrl.HammerToKafelCount);
        Assert.NotNull(k.Rt.Find("net"));
        Assert.True(k.Get<Entity>("hummer").IsInInventory);

        // Under the tile the half can not be had yet.
        k.Mouse.Tap(Level027Controller.CoinHalf).Wait(0.3f);
        Assert.False(k.Get<Entity>(Level027Controller.CoinHalf).IsInInventory);

        // The second strike uses up both tile and hammer, and each of the two sounds has played
        // once in all.
        k.Mouse.Drag("Slot1", "kafel", frames: 20).Wait(0.2f);
        Assert.Equal(2, ctrl.HammerToKafelCount);
        Assert.Null(k.Rt.Find("kafel"));
        Assert.Null(k.Rt.Find("hummer"));
        Assert.Equal(1, k.Get<AudioSource>("swordAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("glassAudio").PlayCount);

        // A third call, with the tile already gone, must change nothing, so both play counts stay
        // at 1.
        ctrl.hammerToKafel();
        Assert.Equal(1, k.Get<AudioSource>("glassAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("swordAudio").PlayCount);
        // The same tap that failed while the tile was there now puts the half in the bar.
        k.Mouse.Tap(Level027Controller.CoinHalf).Wait(0.3f);
        Assert.True(k.Get<Entity>(Level027Controller.CoinHalf).IsInInventory);
    }

    [Fact]
    public void TheVase_LetGoOnItsShelfStaysWhole_OffItBreaksWhereItFalls()
    {
        using var k = LookedAtThePhoto();
        var vase = k.Get<Level027Grass>("flower");
        // A drop 0.2 units along from its start is still on the shelf, so after half a second the
        // vase is whole and silent.
        k.Mouse.Drag("flower", new Vector2(Level027Scene.VaseAt.X + 0.2f, Level027Scene.VaseAt.Y), frames: 10).Wait(0.5f);
        Assert.NotNull(k.Rt.Find("flower"));
        Assert.Null(k.Rt.Find("vaseParts"));
        Assert.Equal(0, vase.breakAudio!.PlayCount);

        k.Mouse.Drag("flower", new Vector2(-0.3f, 2f), frames: 10).Wait(0.35f);
        Assert.Null(k.Rt.Find("flower"));
        var parts = k.Obj("vaseParts");
        // Only X is compared, to two decimals: the parts lie under the point of release, and their
        // height is left open.
        Assert.Equal(-0.3f, parts.Transform.Position.X, 2);
        Assert.Equal(1, vase.breakAudio.PlayCount);
        k.Mouse.Tap(Level027Controller.CoinHalf2).Wait(0.3f);
        Assert.True(k.Get<Entity>(Level027Controller.CoinHalf2).IsInInventory);
    }

    [Fact]
    public void TappingAHalf_WhileTheHammerIsStillThere_JoinsNothing()
    {
        // The order of pick-ups fixes the slots: the hammer goes in first and takes Slot1, so the
        // half lands in Slot2.
        using var k = LookedAtThePhoto();
        k.Mouse.Tap("hummer").Wait(1f);
        k.Mouse.Drag("flower", new Vector2(-0.3f, 1.4f), frames: 10).Wait(0.5f);
        k.Mouse.Tap(Level027Controller.CoinHalf2).Wait(1f);
        // Two items in the bar, but one of them is the hammer.
        k.Mouse.Tap("Slot2").Wait(2.5f);
        Assert.Null(k.Rt.Find("coin"));
        Assert.True(k.Get<Entity>("hummer").IsInInventory);
        Assert.True(k.Get<Entity>(Level027Controller.CoinHalf2).IsInInventory);
        Assert.Equal(0, k.Get<AudioSource>("magicAudio").PlayCount);
    }

    [Fact]
    public void TheHalvesJoin_IntoOneCoinInTheBar_AndTheCoinInTheSlotOpensTheDoor()
    {
        using var k = LookedAtThePhoto();
        Level027Scene.Solve(k.Mouse);
        k.Mouse.Wait(0.1f);
        Assert.Equal(Color.White, k.Get<SpriteRenderer>("coinOnDoor").Color);
        Assert.Equal(1, k.Get<AudioSource>("coinAudio").PlayCount);
        Assert.Null(k.Rt.Find(Level027Controller.CoinHalf));
        Assert.Null(k.Rt.Find(Level027Controller.CoinHalf2));
        // Both halves and the joined coin must have left the bar, as well as the hammer, so every
        // slot is empty.
        foreach (var s in k.Get<Inventory>("Inventory").getEntity) Assert.True(s.isEmpty());
        // Counted from the end of Solve, the door is still shut at 1.4 s (0.1 + 1.3) and open at
        // 1.6 s, which pins the delay between the coin going in and the door opening.
        k.Mouse.Wait(1.3f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.2f);
        Assert.True(k.Exit.IsOpened);
    }
}

/*
 * Drives the plant puzzle through a LevelKit: cut the nut, plant it, pour soil, water it, then
 * water it again with red water to open the door. The static helpers build on one another,
 * WithTools then Planted then Soiled, and each asserts its own end state so that a broken early
 * step fails there and not in a later test. Growth is read from the alpha of the flower sprites,
 * and a refusal from a sound count or from an object back at its scene position. Waits are built
 * from the level's own timing constants where a pour is involved.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level045Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level045Scene.Name, phone);

    /// <summary>
    /// Time from letting go of the can until the plant has fully grown: the pour, the pause before
    /// growth, the growth itself, and 0.1 s so that a check does not land on the last frame.
    /// </summary>
    const float Poured = Level045WaterCan.PourSeconds + Level045WaterCan.GrowAfter + Level045Controller.GrowSeconds + 0.1f;

    /// <summary>
    /// The flower stages can be looked up before they show, so a stage is judged by its alpha, 0
    /// for not yet and 1 for fully grown, and not by whether the object is found.
    /// </summary>
    static float Alpha(LevelKit k, string name) => k.Get<SpriteRenderer>(name).Color.A;
    static Vector3 At(LevelKit k, string name) => k.Obj(name).Transform.Position;

    /// <summary>The knife (slot 1) and the red water (slot 2) out of the drawer.</summary>
    static LevelKit WithTools()
    {
        var k = new LevelKit(Level045Scene.Name);
        // The order of the taps fixes the slots: the knife goes first into Slot1 and the red water
        // into Slot2, and later drags rely on that. The close-up has to be closed at the end,
        // because it lies over the room and would take the next tap.
        k.Mouse.Tap("desk").Wait(0.4f);
        k.Mouse.Tap("knife").Wait(0.8f);
        k.Mouse.Tap("redWater").Wait(0.8f);
        k.Mouse.TapWorld(Level045Scene.CloseUpMargin).Wait(0.4f);
        Assert.Null(k.Rt.Find("deskBig"));
        return k;
    }

    /// <summary>
    /// Slot1 changes its content on the way. The first two drags are knife strokes, and the second
    /// uses the knife up; the tap then puts the split nut into the freed slot, so the third drag
    /// carries the nut to the pot. The red water stays in Slot2 throughout.
    /// </summary>
    static LevelKit Planted()
    {
        var k = WithTools();
        k.Mouse.Drag("Slot1", "seed1", frames: 10).Wait(0.3f);
        k.Mouse.Drag("Slot1", "seed1", frames: 10).Wait(0.3f);
        k.Mouse.Tap("seed1").Wait(0.8f);
        k.Mouse.Drag("Slot1", "Flower01", frames: 10).Wait(0.3f);
        Assert.True(k.Get<Level045Controller>("Items").IsPlanted);
        return k;
    }

    static LevelKit Soiled()
    {
        var k = Planted();
        k.Mouse.Drag("soilBag", "Flower01", frames: 20).Wait(0.5f);
        Assert.True(k.Get<Level045SoilBag>("soilBag").isSoilToFlower);
        return k;
    }

    [Fact]
    public void TheCloseUps_ComeOnATap_AndGoOnTheNext()
    {
        using var k = new LevelKit(Level045Scene.Name);
        var click = k.Get<AudioSource>("tapAudio");
        k.Mouse.Tap("poster").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("posterBig"));
        // The close-up lies over the room: a tap on the desk behind it only puts it away.
        k.Mouse.Tap(k.Mouse.ScreenOf(Level045Scene.DeskAt.XY())).Wait(0.2f);
        Assert.Null(k.Rt.Find("posterBig"));
        Assert.Null(k.Rt.Find("deskBig"));
        k.Mouse.Tap("desk").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("knife"));
        // Three clicks for three taps: poster opened, poster closed, desk opened. A tap that also
        // reached the desk behind the poster would have added one.
        Assert.Equal(3, click.PlayCount);
    }

    [Fact]
    public void TwoStrokesOfTheKnife_SplitTheNut_AndOnlyTheSplitNutComesAway()
    {
        using var k = WithTools();
        var ctrl = k.Get<Level045Controller>("Items");
        var error = k.Get<AudioSource>("errorAudio");
        // The nut is tapped after no stroke, one stroke and two strokes. The first two taps each
        // add an error sound and leave it in place; the third takes it and the count stays at 2.
        k.Mouse.Tap("seed1").Wait(0.5f);
        Assert.False(k.InBar("seed1"));
        Assert.Equal(1, error.PlayCount);
        k.Mouse.Drag("Slot1", "seed1", frames: 10).Wait(0.3f);
        Assert.Equal("seed_cut1", k.Get<SpriteRenderer>("seed1").Sprite);
        Assert.True(k.InBar("knife"));
        k.Mouse.Tap("seed1").Wait(0.5f);
        Assert.False(k.InBar("seed1"));
        Assert.Equal(2, error.PlayCount);
        k.Mouse.Drag("Slot1", "seed1", frames: 10).Wait(0.3f);
        Assert.Equal("seed_cut2", k.Get<SpriteRenderer>("seed1").Sprite);
        Assert.Equal(2, ctrl.KnifeCuts);
        Assert.False(k.InBar("knife"));
        Assert.Null(k.Rt.Find("knife"));
        k.Mouse.Tap("seed1").Wait(0.8f);
        Assert.True(k.InBar("seed1"));
        Assert.Equal(2, error.PlayCount);
        // In the pot it lies in the mouth, and the pot takes what is poured over it from now on.
        Assert.False(ctrl.IsPlanted);
        k.Mouse.Drag("Slot1", "Flower01", frames: 10).Wait(0.3f);
        Assert.True(ctrl.IsPlanted);
        Assert.NotNull(k.Rt.Find("seedInPot"));
        Assert.False(k.InBar("seed1"));
    }

    [Theory]
    [InlineData(false, true, false)]  // over the pot, nothing planted yet
    [InlineData(true, false, false)]  // let go over the floor by the door
    [InlineData(true, true, true)]
    public void TheSack_PoursOnlyWhenLetGoOverThePlantedPot_AndAlwaysGoesHome(bool planted, bool overPot, bool pours)
    {
        using var k = planted ? Planted() : new LevelKit(Level045Scene.Name);
        var to = overPot ? Level045Scene.PotAt.XY() : new Vector2(0, -3.4f);
        // The sack is held at the target without letting go, because IsOverPot has to be read
        // while the drag still lasts. Over an unplanted pot it must be false, even though the
        // position is right.
        k.Mouse.Drag("soilBag", to, frames: 20, release: false);
        Assert.Equal(planted && overPot, k.Get<Level045SoilBag>("soilBag").IsOverPot);
        k.Mouse.Release().Wait(0.5f);
        var bag = k.Get<Level045SoilBag>("soilBag");
        Assert.Equal(pours, bag.isSoilToFlower);
        Assert.Equal(pours ? 1f : 0f, Alpha(k, "flower02"), 3);
        // After a drop that pours nothing the collider stays on, so the sack can be tried again;
        // only a pour turns it off.
        Assert.Equal(!pours, bag.GetComponent<PolygonCollider2D>()!.Enabled);
        Assert.Equal(pours ? "soil_bag_empty" : "soil_bag", bag.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(Level045Scene.BagAt.X, At(k, "soilBag").X, 3);
        Assert.Equal(Level045Scene.BagAt.Y, At(k, "soilBag").Y, 3);
        Assert.Equal(Level045SoilBag.RestOrder, bag.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void WateringBeforeTheSoil_SendsTheCanBack()
    {
        using var k = Planted();
        k.Mouse.Drag("waterCan", "Flower01", frames: 20).Wait(0.4f);
        var can = k.Get<Level045WaterCan>("waterCan");
        Assert.False(can.IsPouring);
        Assert.Equal(Level045Scene.CanAt.X, At(k, "waterCan").X, 3);
        // A full pour's time goes by before the checks, so watering that had started late would
        // show up here.
        k.Mouse.Wait(Poured);
        Assert.Equal(0f, Alpha(k, "flower03"));
        Assert.False(can.IsEmpty);
    }

    [Fact]
    public void AnEmptyCan_StaysWhereItStands_EvenDraggedOverThePot()
    {
        using var k = Soiled();
        var can = k.Get<Level045WaterCan>("waterCan");
        k.Mouse.Drag("waterCan", "Flower01", frames: 20);
        Assert.True(can.IsPouring);
        k.Mouse.Wait(Poured);
        Assert.Equal(1f, Alpha(k, "flower03"), 3);
        Assert.True(can.IsEmpty);
        Assert.Equal(Level045Scene.CanAt.X, At(k, "waterCan").X, 3);
        // Dragged and let go over the pot, the empty can does not budge and waters nothing.
        var error = k.Get<AudioSource>("errorAudio");
        k.Mouse.Drag("waterCan", "Flower01", frames: 20);
        Assert.Equal(Level045Scene.CanAt.X, At(k, "waterCan").X, 3);
        Assert.Equal(1, error.PlayCount);
        k.Mouse.Wait(Poured);
        Assert.False(can.IsPouring);
        Assert.Equal(0f, Alpha(k, "flower04"));
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void ACanStillPouring_CannotBeCarriedOff_AndPoursOnce()
    {
        using var k = Soiled();
        var can = k.Get<Level045WaterCan>("waterCan");
        k.Mouse.Drag("waterCan", "Flower01", frames: 20).Wait(1f);
        var tipped = At(k, "waterCan");
        Assert.Equal(Level045Scene.PourAt.X, tipped.X, 3);
        // Grabbed mid-pour and let go over the pot again: it keeps pouring where it is.
        k.Mouse.Drag(k.Mouse.ScreenOf(tipped.XY()), k.Mouse.ScreenOf(new Vector2(0, 0)), frames: 10);
        // This drop ends over the pot, where a full can would begin to pour, so it is the case
        // that could start a second pour. The wait after it is longer than a whole pour with its
        // growth, which gives a second one time to show in flower04.
        k.Mouse.Drag(k.Mouse.ScreenOf(tipped.XY()), k.Mouse.ScreenOf(Level045Scene.PotAt.XY()), frames: 10);
        Assert.Equal(tipped.X, At(k, "waterCan").X, 3);
        k.Mouse.Wait(Poured + 1.5f);
        Assert.Equal(1f, Alpha(k, "flower03"), 3);
        Assert.Equal(0f, Alpha(k, "flower04"));
        Assert.True(can.IsEmpty);
    }

    [Fact]
    public void RedWater_GoesOnlyIntoTheEmptiedCan_AndItsPouringGrowsTheTree_AndOpensTheDoor()
    {
        using var k = Soiled();
        var can = k.Get<Level045WaterCan>("waterCan");
        // the bar sounds every refused item
        var error = k.Get<AudioSource>("refusalAudio");
        // Offered to the full can, the red water stays in the bar and the can rocks.
        k.Mouse.Drag("Slot2", "waterCan", frames: 10).Wait(0.3f);
        Assert.True(k.InBar("redWater"));
        Assert.Equal(1, error.PlayCount);
        k.Mouse.Drag("waterCan", "Flower01", frames: 20).Wait(Poured);
        Assert.True(can.IsEmpty);
        // The same drag that was refused above now works, because the first pour has emptied the
        // can. It is checked without a wait: the red water leaves the bar and the can counts as
        // full at once.
        k.Mouse.Drag("Slot2", "waterCan", frames: 10);
        Assert.False(k.InBar("redWater"));
        Assert.False(can.IsEmpty);
        Assert.Equal("water_stream_red", k.Obj("waterCan").Transform.Find("WaterEffect")!.Owner.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotNull(k.Rt.Find("Effect"));
        k.Mouse.Wait(Level045Controller.GlintSeconds + 0.1f);
        Assert.Null(k.Rt.Find("Effect"));
        // Poured too: the tree 4.5 s + 0.4 s after the release, the door's call a second later.
        var door = k.Get<AudioSource>("Items");
        k.Mouse.Drag("waterCan", "Flower01", frames: 20);
        // Counted from the release, the checks fall at 4.8 s, at 5.0 s plus GrowSeconds, and at
        // 4.8 s plus GrowSeconds and DoorAfter: just before the tree starts, once it is fully
        // grown but the door is silent, and after the door has sounded.
        k.Mouse.Wait(Level045WaterCan.PourSeconds + Level045WaterCan.GrowAfter - 0.1f);
        Assert.Equal(0f, Alpha(k, "flower04"));
        k.Mouse.Wait(Level045Controller.GrowSeconds + 0.2f);
        Assert.Equal(1f, Alpha(k, "flower04"), 3);
        Assert.Equal(0, door.PlayCount);
        k.Mouse.Wait(Level045Controller.DoorAfter - 0.3f + 0.1f);
        Assert.Equal(1, door.PlayCount);
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, error.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }
}

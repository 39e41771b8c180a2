/*
 * Tests the level in which five hanging labels are put in order by dragging one onto another,
 * after which the tree moves aside and the door opens. Labels are found by key through the small
 * helpers, and their places are compared with Level043Scene.SlotX. A dropped label either swaps
 * homes with the one it touched first or returns to its own. The last test solves the puzzle by
 * three swaps and checks what then stays locked.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level043Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level043Scene.Name);

    /// <summary>
    /// Scene objects carry a prefix before the label's key, so lookups by name go through here.
    /// </summary>
    static string L(string key) => Level043Label.LabelPrefix + key;
    /// <summary>
    /// Local x, to match SlotX, while the drags in these tests use world positions.
    /// </summary>
    static float X(LevelKit k, string key) => k.Obj(L(key)).Transform.LocalPosition.X;
    static Level043Label Label(LevelKit k, string key) => k.Get<Level043Label>(L(key));

    [Fact]
    public void ALabelDroppedOnNoOtherLabel_GoesHome_AndNothingSwaps()
    {
        using var k = new LevelKit(Level043Scene.Name);
        k.Mouse.Wait(0.1f);
        var home = k.Obj(L("heart")).Transform.Position;
        k.Mouse.Drag(L("heart"), new Vector2(home.X + 0.5f, home.Y - 1.5f), frames: 15).Wait(0.4f);
        Assert.Equal(home, k.Obj(L("heart")).Transform.Position);
        // Checks the whole row and not only the dragged label, so an accidental swap of any pair
        // would show.
        for (int i = 0; i < Level043Scene.StartOrder.Length; i++)
            Assert.Equal(Level043Scene.SlotX(i), X(k, Level043Scene.StartOrder[i]), 4);
        // The label must be back in the ordinary drawing order once it is home.
        Assert.Equal(0, k.Get<SpriteRenderer>(L("heart")).SortingOrder);
    }

    [Fact]
    public void ASwap_PutsEachWhereTheOtherWas_AndAFarDropAcrossANeighbourSwapsWithTheOneBeneath()
    {
        using var k = new LevelKit(Level043Scene.Name);
        k.Mouse.Wait(0.1f);
        // star (third place) across fir (second) onto heart (first)
        Level043Scene.Swap(k.Mouse, "star", "heart");
        Assert.Equal(Level043Scene.SlotX(0), X(k, "star"), 4);
        Assert.Equal(Level043Scene.SlotX(2), X(k, "heart"), 4);
        Assert.Equal(Level043Scene.SlotX(1), X(k, "fir"), 4);
        Assert.True(Label(k, "star").isTruePos);
        Assert.True(Label(k, "heart").isTruePos);
        Assert.False(Label(k, "fir").isTruePos);
        foreach (var key in Level043Scene.Keys)
        {
            // A touch mark left over from the drag could make a later drop swap with the wrong
            // label. The key is passed as the message, to name the label that failed.
            Assert.False(Label(k, key).isCollised, key);
            Assert.True(k.Get<BoxCollider2D>(L(key)).Enabled, key);
        }
        // the swapped pair's new homes hold: a drop on nothing sends the star back to the first place
        var at = k.Obj(L("star")).Transform.Position;
        k.Mouse.Drag(L("star"), new Vector2(at.X, at.Y - 2f), frames: 10).Wait(0.4f);
        Assert.Equal(Level043Scene.SlotX(0), X(k, "star"), 4);
    }

    [Fact]
    public void HeldOverTwoLabels_ALabelSwapsWithTheFirstItTouched()
    {
        using var k = new LevelKit(Level043Scene.Name);
        k.Mouse.Wait(0.1f);
        // heart (first place) goes right: it meets fir (second) first, then stops over fir and star (third) at once
        var heart = k.Obj(L("heart")).Transform.Position;
        var fir = k.Obj(L("fir")).Transform.Position;
        var star = k.Obj(L("star")).Transform.Position;
        var between = new Vector2((fir.X + star.X) / 2, fir.Y);
        // Stays pressed so that the touch state can be read before the drop acts on it.
        k.Mouse.DragWorldPath(new[] { heart.XY(), between }, frames: 30, release: false);
        Assert.True(Label(k, "heart").isCollised);
        Assert.Equal(L("fir"), Label(k, "heart").collisedObject!.Name);
        Assert.True(Label(k, "star").isCollised); // the star feels it too, but only the held label swaps
        k.Mouse.Release().Wait(0.6f);
        // Heart and fir have traded the first two places, while star keeps the third although it
        // was touched as well.
        Assert.Equal(Level043Scene.SlotX(1), X(k, "heart"), 4);
        Assert.Equal(Level043Scene.SlotX(0), X(k, "fir"), 4);
        Assert.Equal(Level043Scene.SlotX(2), X(k, "star"), 4);
        Assert.False(Label(k, "star").isCollised);
    }

    [Fact]
    public void OnceSolved_LabelsStayPut_TheGiftsShowEvenAfterAPeek_TheTreeMovesAside_AndThePosterStaysShut()
    {
        using var k = new LevelKit(Level043Scene.Name);
        k.Mouse.Wait(0.1f);
        var gifts = k.Rt.FindIncludingInactive("gifts")!;
        k.Mouse.Tap("christmasTree").Wait(0.2f);
        Assert.True(gifts.ActiveSelf);   // a peek under the tree
        Level043Scene.Swap(k.Mouse, "star", "heart");
        Level043Scene.Swap(k.Mouse, "bell", "fir");
        // After two of the three swaps some label is still out of place, so the puzzle must not
        // count as solved yet.
        Assert.False(k.Rt.FindObjectOfType<Level043Controller>()!.IsFinish);
        Level043Scene.Swap(k.Mouse, "snowflake", "fir");
        // Solving turns off every label's collider, which is why the drag on fir further down
        // moves nothing.
        foreach (var key in Level043Scene.Keys) Assert.False(k.Get<BoxCollider2D>(L(key)).Enabled, key);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);

        k.Mouse.Wait(1.8f);
        // The peek had already shown the gifts, so a plain toggle on solving would have hidden
        // them.
        Assert.True(gifts.ActiveSelf);
        var tree = k.Obj("christmasTree").Transform.Position;
        Assert.Equal(Level043Controller.TreeAsideX, tree.X, 4);
        Assert.Equal(Level043Scene.TreeAt.Y, tree.Y, 4);

        var at = k.Obj(L("fir")).Transform.Position;
        k.Mouse.Drag(L("fir"), new Vector2(at.X - 1f, at.Y - 1f), frames: 10).Wait(0.4f);
        Assert.Equal(at, k.Obj(L("fir")).Transform.Position);
        k.Mouse.Tap("poster").Wait(0.3f);
        Assert.Null(k.Rt.Find("bigPoster"));
        // Before the solution a tap here showed the gifts; now it must not hide them.
        k.Mouse.Tap("christmasTree").Wait(0.2f);
        Assert.True(gifts.ActiveSelf);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 3f));
        Assert.Empty(k.Rt.Log.Errors);
    }
}

/*
 * Checks a game of pairs with 42 cards, where equal pictures vanish and unequal ones turn back.
 * Board builds the room, and Cards picks cards by their pictures instead of fixed positions, so
 * the tests do not depend on how the deal fell out. A test taps cards by name, waits for the turn,
 * and then reads FaceUp, scale, colliders and CellsCount. Waiting between taps matters, because a
 * tap during a turn is not taken.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level030Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level030Scene.Name, phone);

    static (LevelKit k, Level030Controller ctl) Board()
    {
        var k = new LevelKit(Level030Scene.Name);
        k.Mouse.Wait(0.2f);
        return (k, k.Get<Level030Controller>("Controller"));
    }

    /// <summary>Two cards of one picture and one card of another.</summary>
    static (SceneObject a, SceneObject b, SceneObject other) Cards(Level030Controller ctl)
    {
        // The first cell is the reference. The ??= keeps the first later card that matches it and
        // the first that doesn't. Both exist because each picture is dealt six times among 42
        // cards, which is what the ! on the return relies on.
        var a = ctl.Cells[0];
        SceneObject? b = null, other = null;
        for (int i = 1; i < ctl.Cells.Count; i++)
        {
            var c = ctl.Cells[i];
            if (Level030Scene.PictureOf(c) == Level030Scene.PictureOf(a)) b ??= c;
            else other ??= c;
        }
        return (a, b!, other!);
    }

    /// <summary>
    /// The card's own sprite is its back and the picture is a child beneath it, so a card is face
    /// up once its own renderer is off.
    /// </summary>
    static bool FaceUp(SceneObject card) => !card.GetComponent<SpriteRenderer>()!.Enabled;

    [Fact]
    public void TheDeal_SevenRowsOfSix_EveryPictureSixTimes_AllFaceDown()
    {
        var (k, ctl) = Board();
        using var _ = k;
        Assert.Equal(42, ctl.Cells.Count);
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 42; i++)
        {
            var c = ctl.Cells[i];
            // Six cards to a row, 0.8 apart, running right and then down. Card 7 is column 1, row
            // 1, at (-1.2, 2.7); card 41 is column 5, row 6, at (2, -1.3).
            var want = new Vector2(-2 + (i % 6) * 0.8f, 3.5f - (i / 6) * 0.8f);
            Assert.True((c.Transform.Position.XY() - want).LengthSquared() < 1e-6f, $"card {i} at {c.Transform.Position}");
            Assert.Equal(1, c.Transform.ChildCount);
            var pic = c.Transform.GetChild(0).Owner;
            Assert.True(pic.ActiveInHierarchy);
            // The back covers its picture.
            Assert.True(c.GetComponent<SpriteRenderer>()!.SortingOrder > pic.GetComponent<SpriteRenderer>()!.SortingOrder);
            var key = Level030Scene.PictureOf(c);
            seen[key] = seen.GetValueOrDefault(key) + 1;
        }
        // Seven pictures at six cards each make up the 42, so every picture can be cleared in
        // pairs.
        Assert.Equal(7, seen.Count);
        Assert.All(seen.Values, n => Assert.Equal(6, n));
    }

    [Fact]
    public void AMismatch_TurnsBothBack_AndTheBoardTakesNoTapUntilThen()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var (a, _, other) = Cards(ctl);
        // Takes the last card as the third, unless it is the one used as the mismatch or shares
        // the first card's picture; then the one before it is taken.
        var third = ctl.Cells[41] == other || Level030Scene.PictureOf(ctl.Cells[41]) == Level030Scene.PictureOf(a) ? ctl.Cells[40] : ctl.Cells[41];
        k.Mouse.Tap(a.Name).Wait(0.4f);
        Assert.True(FaceUp(a));
        Assert.Same(a, ctl.PreviousOpenPic);
        // The first card cannot be turned twice.
        Assert.False(a.GetComponent<BoxCollider2D>()!.Enabled);

        // The first card had 0.4 s to finish turning, so this tap is accepted as the second of the
        // pair.
        k.Mouse.Tap(other.Name).Wait(0.3f);
        Assert.True(FaceUp(other));
        k.Mouse.Tap(third.Name).Wait(0.1f);
        Assert.False(FaceUp(third)); // the blocker took it
        // About a second after the second tap both cards must be face down again, at full scale
        // and with colliders on, so that they can be played again.
        k.Mouse.Wait(0.6f);
        Assert.False(FaceUp(a));
        Assert.False(FaceUp(other));
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.True(a.GetComponent<BoxCollider2D>()!.Enabled && other.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Null(ctl.PreviousOpenPic);
        Assert.Equal(42, ctl.CellsCount);
    }

    [Fact]
    public void APair_Vanishes_AndAnyTwoCardsOfOnePictureMatch()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var (a, b, _) = Cards(ctl);
        k.Mouse.Tap(a.Name).Wait(0.3f);
        k.Mouse.Tap(b.Name).Wait(0.8f);
        // The count drops by two while the cards themselves stay in the scene, shrunk to nothing.
        Assert.Equal(40, ctl.CellsCount);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, b.Transform.LocalScale);
        Assert.Null(k.Rt.Find("bigCollider")); // the board takes taps again
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void ASecondTap_WhileTheFirstCardIsStillTurning_IsNotTaken_SoNoCardIsLeftOnItsEdge()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var (a, b, _) = Cards(ctl);
        // There is no Wait after this tap, so the next one lands while the first card is still
        // turning.
        k.Mouse.Tap(a.Name);
        k.Mouse.Tap(b.Name).Wait(0.6f);
        Assert.True(FaceUp(a));
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        // The refused card must be left as if never touched: face down, collider on, and not
        // remembered as the open card.
        Assert.False(FaceUp(b));
        Assert.True(b.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Same(a, ctl.PreviousOpenPic);
        Assert.Equal(42, ctl.CellsCount);
        // The pair can still be made.
        k.Mouse.Tap(b.Name).Wait(0.8f);
        Assert.Equal(40, ctl.CellsCount);
    }

    /// <summary>
    /// "pic_sun" is exactly seven characters, so "pic_sun_2" and "pic_sun_9" both cut down to it,
    /// while "pic_moon" cuts to "pic_moo" and differs. "pic" has only three, so it equals another
    /// "pic" but not "pic_sun".
    /// </summary>
    [Theory]
    [InlineData("pic_sun", "pic_sun", true)]
    [InlineData("pic_sun_2", "pic_sun_9", true)]   // only the first seven characters count
    [InlineData("pic_sun", "pic_moon", false)]
    [InlineData("pic", "pic", true)]               // a short name is compared whole, not thrown on
    [InlineData("pic", "pic_sun", false)]
    public void PicturesMatch_ByTheirFirstSevenCharacters(string x, string y, bool same) =>
        Assert.Equal(same, Level030Controller.SamePicture(x, y));
}

/*
 * Checks level 60, where lettered keys are lit to spell "astronomy". A touch toggles a key and
 * adds or removes its letter in currentPass, and half a second later a check judges the text as it
 * then stands. A wrong text with more than one key lit sounds an error and darkens the keys, while
 * a right beginning waits silently. The tests cover that rule, the two O keys, overlapping checks
 * and the poster that covers the keys.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level060Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level060Scene.Name, phone);

    static Level060Controller Ctrl(LevelKit k) => k.Get<Level060Controller>("Controller");
    static Level060Button Key(LevelKit k, string name) => k.Get<Level060Button>(name);
    static AudioSource Error(LevelKit k) => k.Get<AudioSource>("errorAudio");

    [Fact]
    public void AWrongFirstLetter_IsForgivenUntilASecondKeyIsLit_ThenEveryKeyGoesDark()
    {
        using var k = new LevelKit(Level060Scene.Name);
        // The word starts with "a", so "m" is already wrong; 0.8 s lets its check pass and shows
        // that a single lit key is tolerated.
        k.Mouse.Tap("letter_m").Wait(0.8f);
        Assert.Equal("m", Ctrl(k).currentPass);
        Assert.Equal(0, Error(k).PlayCount);

        k.Mouse.Tap("letter_o1").Wait(0.3f);
        Assert.Equal(0, Error(k).PlayCount); // the check comes half a second after the touch
        // Now 0.6 s have passed since the second touch, so its check has run.
        k.Mouse.Wait(0.3f);
        Assert.Equal(1, Error(k).PlayCount);
        Assert.Equal("", Ctrl(k).currentPass);
        // The count of turned keys must fall to zero along with the text, or the next attempt
        // would start with keys that no longer match it.
        Assert.Equal(0, Ctrl(k).rorateCount());
        // The keys count as dark at once, but the look needs a moment more to fade out.
        k.Mouse.Wait(0.2f);
        Assert.Equal(0f, k.Obj("letter_m").Transform.Find("top")!.Owner.GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void LightingAndDarkeningAKey_TakesItsLetterBack_AndARightStartWaitsQuietly()
    {
        using var k = new LevelKit(Level060Scene.Name);
        // The second tap comes before the first check, so the checks find an empty text, which is
        // no error.
        k.Mouse.Tap("letter_a").Tap("letter_a").Wait(0.7f);
        Assert.Equal("", Ctrl(k).currentPass);
        k.Mouse.Tap("letter_a").Tap("letter_s").Tap("letter_t").Wait(0.8f);
        Assert.Equal("ast", Ctrl(k).currentPass);
        Assert.Equal(0, Error(k).PlayCount);
        Assert.Equal(1f, k.Obj("letter_t").Transform.Find("text")!.Owner.GetComponent<TextDisplay>()!.Color.A);
    }

    [Fact]
    public void DarkeningOneOfTheTwoOs_TakesBackOnlyItsOwnLetter()
    {
        using var k = new LevelKit(Level060Scene.Name);
        foreach (var n in new[] { "letter_a", "letter_s", "letter_t", "letter_r", "letter_o1", "letter_n", "letter_o2" })
            k.Mouse.Tap(n).Wait(0.1f);
        k.Mouse.Wait(0.6f);
        Assert.Equal("astrono", Ctrl(k).currentPass);
        // Both keys give "o", so the place matters: removing the last one from "astrono" leaves
        // "astron", while removing the first would leave "astrno", which is wrong.
        k.Mouse.Tap("letter_o2").Wait(0.6f);
        Assert.Equal("astron", Ctrl(k).currentPass);
        Assert.True(Key(k, "letter_o1").isRotate);
        // and the word still goes on from there without a spurious error
        foreach (var n in new[] { "letter_o2", "letter_m", "letter_y" }) k.Mouse.Tap(n).Wait(0.1f);
        k.Mouse.Wait(0.6f);
        Assert.Equal(0, Error(k).PlayCount);
        Assert.True(Ctrl(k).IsSolved);
    }

    [Fact]
    public void PendingChecks_EachJudgeTheTextAtTheirOwnTime_AndTheWordOpensOnce()
    {
        using var k = new LevelKit(Level060Scene.Name);
        var magic = k.Get<AudioSource>("magicAudio");
        var door = k.Get<AudioSource>("Controller");
        // all nine keys within half a second: every check but the last sees a right beginning
        foreach (var n in Level060Scene.WordKeys()) k.Mouse.Tap(n);
        // Past the half-second delay of the ninth tap, every pending check has run.
        k.Mouse.Wait(0.7f);
        Assert.Equal(0, Error(k).PlayCount);
        Assert.Equal(1, magic.PlayCount);
        // The door sound follows the solution with a delay of its own, so it is looked for
        // separately from the magic sound.
        k.Mouse.Wait(1.2f);
        Assert.Equal(1, door.PlayCount);

        // solved: no key answers any more
        k.Mouse.Tap("letter_e").Wait(0.7f);
        Assert.False(Key(k, "letter_e").isRotate);
        Assert.Equal("astronomy", Ctrl(k).currentPass);
        k.Mouse.Wait(1f);
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void ATextLongerThanTheWord_IsWrong()
    {
        using var k = new LevelKit(Level060Scene.Name);
        var ctrl = Ctrl(k);
        // Ten letters that begin with the whole word: a check that looked just at the first nine
        // would accept them. Setting the text and calling the check directly skips the keys and
        // the delay.
        ctrl.currentPass = "astronomyy";
        ctrl.checkFinish();
        Assert.Equal(1, Error(k).PlayCount);
        Assert.False(ctrl.IsSolved);
        Assert.Equal("", ctrl.currentPass);
    }

    [Fact]
    public void AKeyPressed_TogglesWhereverTheFingerIsLifted()
    {
        using var k = new LevelKit(Level060Scene.Name);
        // The finger goes down on the key and comes up elsewhere, so the toggle must come from the
        // press and not from the release.
        k.Mouse.Drag("letter_a", new System.Numerics.Vector2(2.5f, -3.5f), frames: 10).Wait(0.2f);
        Assert.True(Key(k, "letter_a").isRotate);
        Assert.Equal("a", Ctrl(k).currentPass);
    }

    [Fact]
    public void ThePoster_OpensLargeOverTheKeys_AndATouchClosesIt()
    {
        using var k = new LevelKit(Level060Scene.Name);
        // The large poster exists only while it is open, so its presence serves as the test for
        // open and closed.
        Assert.Null(k.Rt.Find("bigPoster"));
        k.Mouse.Tap("poster").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("bigPoster"));
        k.Mouse.Tap("letter_a").Wait(0.2f); // lands on the poster, not the key
        Assert.Null(k.Rt.Find("bigPoster"));
        // The touch that closes the poster must not reach the key beneath it as well.
        Assert.False(Key(k, "letter_a").isRotate);
    }
}

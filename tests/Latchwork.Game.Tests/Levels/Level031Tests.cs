/*
 * Checks a memory game in which lamps light one by one and the player then presses coloured
 * buttons in the same order. While the show runs, "buttonCover" blocks the buttons and the replay
 * button's collider is off; both open when it ends. Most tests therefore wait ShowEnds before
 * calling Press, and then read strCurrentPass and LitCount. The same lamps serve both phases: one
 * at a time in the show, then one more for each right press.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level031Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level031Scene.Name, phone);

    /// <summary>
    /// Half a second of lead, 14 lamps at 0.7 s each and 0.2 s to spare: 10.5 s from the start of
    /// the room. The 14 must match the length of the sequence.
    /// </summary>
    const float ShowEnds = 0.5f + 0.7f * 14 + 0.2f;

    static int LitCount(Level031Controller c)
    {
        int n = 0;
        foreach (var l in c.arrLights) if (l.ActiveSelf) n++;
        return n;
    }

    /// <summary>
    /// Each character is one button, tapped in turn with 0.1 s after it, so the whole sequence
    /// takes at least 1.4 s.
    /// </summary>
    static void Press(LevelKit k, string codes)
    {
        foreach (var c in codes) k.Mouse.Tap(Level031Scene.ButtonName(c)).Wait(0.1f);
    }

    [Fact]
    public void TheShow_LightsOneLampAtATime_InOrder_AndOnlyThenOpensTheButtons()
    {
        using var k = new LevelKit(Level031Scene.Name);
        var c = k.Get<Level031Controller>("Controller");
        Assert.Equal(Level031Scene.Sequence.Length, c.arrLights.Length);
        Assert.False(k.Rt.Input.MultiTouchEnabled);
        // Just before the half second of lead is over, no lamp may be lit.
        k.Mouse.Wait(0.45f);
        Assert.Equal(0, LitCount(c));
        for (int i = 0; i < c.arrLights.Length; i++)
        {
            // Lamp i is looked at 0.55 + 0.7 * i seconds in, just after it should light: 0.55 for
            // the first, 1.25 for the second, 9.65 for the last.
            k.Mouse.Wait(i == 0 ? 0.1f : 0.7f);
            Assert.Equal(1, LitCount(c));
            Assert.True(c.arrLights[i].ActiveSelf);
            // The lamp's sprite name ends in its colour code, which ties what is shown to the
            // order that must be pressed.
            Assert.EndsWith("_" + Level031Scene.Sequence[i], c.arrLights[i].GetComponent<SpriteRenderer>()!.Sprite);
            Assert.True(k.Rt.Find("buttonCover") != null);
            Assert.False(k.Get<BoxCollider2D>("restartBtn").Enabled);
        }
        k.Mouse.Wait(0.7f);
        Assert.Equal(0, LitCount(c));
        Assert.Null(k.Rt.Find("buttonCover"));
        Assert.True(k.Get<BoxCollider2D>("restartBtn").Enabled);
    }

    [Fact]
    public void PressesDuringTheShow_MeetTheGlass_AndCountForNothing()
    {
        using var k = new LevelKit(Level031Scene.Name);
        var c = k.Get<Level031Controller>("Controller");
        // Two seconds in, the show is still running, so these presses must leave the entry empty.
        k.Mouse.Wait(2f);
        Press(k, "og");
        Assert.Equal("", c.strCurrentPass);
        // A full ShowEnds from here is longer than the show still needs, so the buttons are open
        // for the same two presses.
        k.Mouse.Wait(ShowEnds);
        Press(k, "og");
        Assert.Equal("og", c.strCurrentPass);
        Assert.Equal(2, LitCount(c));
    }

    [Fact]
    public void AWrongPress_PutsAllOut_AndTheNextRightPressLightsTheFirstLampAgain()
    {
        using var k = new LevelKit(Level031Scene.Name);
        var c = k.Get<Level031Controller>("Controller");
        var error = k.Get<AudioSource>("errorAudio");
        k.Mouse.Wait(ShowEnds);
        Press(k, "ogr");
        Assert.Equal(3, LitCount(c));
        Press(k, "y"); // p comes next
        Assert.Equal(1, error.PlayCount);
        Assert.Equal(0, LitCount(c));
        Assert.Equal("", c.strCurrentPass);
        // The error cleared the entry, so the order begins again at o and not at the p that was
        // missed.
        Press(k, "o");
        Assert.Equal(1, LitCount(c));
        Assert.True(c.arrLights[0].ActiveSelf);
        // Starting again with the wrong colour is wrong at once, not after the first.
        Press(k, "l");
        // The o was accepted and g was due, so l is the second error and puts the lamp out again.
        Assert.Equal(2, error.PlayCount);
        Assert.Equal(0, LitCount(c));
    }

    [Fact]
    public void Replay_StartsTheShowOver_LocksTheButtons_AndForgetsThePresses()
    {
        using var k = new LevelKit(Level031Scene.Name);
        var c = k.Get<Level031Controller>("Controller");
        k.Mouse.Wait(ShowEnds);
        Press(k, "ogrp");
        k.Mouse.Tap("restartBtn").Wait(0.1f);
        Assert.Equal("", c.strCurrentPass);
        // A replay has no half second of lead: the first lamp is lit 0.1 s after the tap.
        Assert.Equal(1, LitCount(c));
        Assert.True(c.arrLights[0].ActiveSelf);
        Assert.NotNull(k.Rt.Find("buttonCover"));
        Assert.False(k.Get<BoxCollider2D>("restartBtn").Enabled);
        k.Mouse.Wait(0.7f);
        Assert.True(c.arrLights[1].ActiveSelf);
        Assert.Equal(1, LitCount(c));
        // With the 0.1 s and 0.7 s already waited this makes 9.9 s, just past the 9.8 s that 14
        // lamps take, so the buttons are open again.
        k.Mouse.Wait(0.7f * 13);
        Assert.Null(k.Rt.Find("buttonCover"));
        // Entering the whole sequence now works only if the four presses made before the replay
        // were really forgotten.
        Playthrough_Enter(k);
        k.Mouse.Wait(2.2f);
        Assert.True(k.Exit.IsOpened);
    }

    static void Playthrough_Enter(LevelKit k) => Press(k, Level031Scene.Sequence);

    [Fact]
    public void Solved_TheButtonsLockAgain_AndAReplayPressCannotCancelTheDoor()
    {
        using var k = new LevelKit(Level031Scene.Name);
        var c = k.Get<Level031Controller>("Controller");
        var door = c.GetComponent<AudioSource>()!;
        k.Mouse.Wait(ShowEnds);
        Playthrough_Enter(k);
        // Each right press lit its lamp, so all 14 are on at the end.
        Assert.Equal(14, LitCount(c));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.NotNull(k.Rt.Find("buttonCover"));
        Assert.False(k.Get<BoxCollider2D>("restartBtn").Enabled);
        // Neither this tap nor the press after it may get through: a restart would clear the
        // entry, and the o would add to it. The entry still being the exact sequence rules out
        // both.
        k.Mouse.Tap("restartBtn");
        Press(k, "o");
        Assert.Equal(Level031Scene.Sequence, c.strCurrentPass);
        k.Mouse.Wait(1f);
        // The door's sound plays once, about a second ahead of the check that the exit is open.
        Assert.Equal(1, door.PlayCount);
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
    }
}

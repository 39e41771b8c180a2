/*
 * Checks that the sums on the slate give the secret order, and that touching stones in the running
 * room lights lamps, resets and opens the door by that order. Press turns a string of digits into
 * taps on the stones of those names, and Lamps returns all the lamp sprites in order, so a whole
 * state can be compared at once. Each test that plays the room builds its own LevelKit; within it
 * the sound counts add up from one Press to the next.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level013Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level013Scene.Name, phone);

    /// <summary>
    /// Index 0 holds "lamp1", because the lamp objects are numbered from 1.
    /// </summary>
    static string[] Lamps(LevelKit k)
    {
        var s = new string[6];
        for (int i = 0; i < 6; i++) s[i] = k.Get<SpriteRenderer>("lamp" + (i + 1)).Sprite!;
        return s;
    }

    static void Press(LevelKit k, string stones)
    {
        // Each character is the name of a stone object, so the string may hold only digits that
        // have a stone.
        foreach (var c in stones) { k.Mouse.Tap(c.ToString()); k.Mouse.Wait(0.15f); }
    }

    const string G = "signal_lamp_green", R = "signal_lamp_red";

    [Fact]
    public void TheSlate_SpellsTheOrder()
    {
        // the clue in the room must give exactly the secret order, one sum per lamp
        var answers = "";
        // A sum is read as exactly three characters: digit, sign, digit. Subtracting '0' turns a
        // digit character into its value, so "7-2" would give 5.
        foreach (var sum in Level013Scene.Sums)
        {
            int a = sum[0] - '0', b = sum[2] - '0';
            // An unknown sign yields -1, whose minus sign spoils the joined string, so the
            // comparison below fails instead of skipping the sum.
            answers += (sum[1] switch { '+' => a + b, '-' => a - b, '×' => a * b, _ => -1 }).ToString();
        }
        Assert.Equal(Level013Controller.Pass, answers);
    }

    [Fact]
    public void RightStones_StayPressed_AndLightTheirLamps_AWrongOneReleasesAll_AndTheOrderStartsOver()
    {
        using var k = new LevelKit(Level013Scene.Name);
        var c = k.Get<Level013Controller>("Controller");
        Press(k, "521");
        Assert.Equal(new[] { G, G, G, R, R, R }, Lamps(k));
        Assert.Equal(Level013Controller.PressedScale, k.Obj("5").Transform.LocalScale);
        Assert.Equal(Level013Controller.PressedColor, k.Get<SpriteRenderer>("2").Color);
        // A stone not touched so far must keep its full size, which shows that only the pressed
        // ones shrink.
        Assert.Equal(Vector3.One, k.Obj("8").Transform.LocalScale);
        Assert.Equal(3, c.magicAudio!.PlayCount);

        // The order does not go on with 7, so this fourth touch is the wrong one.
        Press(k, "7");
        Assert.Equal("", c.strCurrentPass);
        Assert.Equal(1, c.errorAudio!.PlayCount);
        Assert.All(Lamps(k), l => Assert.Equal(R, l));
        // The list includes 7, since the wrong stone must not stay pressed either.
        foreach (var s in "5217")
        {
            Assert.Equal(Vector3.One, k.Obj(s.ToString()).Transform.LocalScale);
            Assert.Equal(Color.White, k.Get<SpriteRenderer>(s.ToString()).Color);
        }

        // after a failure the order begins again from its first figure
        Press(k, "5");
        Assert.Equal("5", c.strCurrentPass);
        Assert.Equal(new[] { G, R, R, R, R, R }, Lamps(k));
    }

    [Fact]
    public void TheSameStoneTwice_FailsAtTheSecondTouch()
    {
        using var k = new LevelKit(Level013Scene.Name);
        var c = k.Get<Level013Controller>("Controller");
        Press(k, "0");   // "0" is in the order, but not first
        Assert.Equal(1, c.errorAudio!.PlayCount);
        // The first 5 is right and the second is wrong, because 2 comes next. One error is
        // therefore added to the one from "0"; a total of 3 would mean the first 5 was refused
        // too.
        Press(k, "55");
        Assert.Equal(2, c.errorAudio.PlayCount);
        Assert.Equal("", c.strCurrentPass);
        Assert.Equal(Vector3.One, k.Obj("5").Transform.LocalScale);
    }

    [Fact]
    public void AfterTheSixthRightStone_NothingChanges_AndTheDoorOpensTwoSecondsLater()
    {
        using var k = new LevelKit(Level013Scene.Name);
        var c = k.Get<Level013Controller>("Controller");
        // Tapped without the pauses of Press, so that the time noted next is close to the moment
        // the order was completed.
        foreach (var s in Level013Controller.Pass) k.Mouse.Tap(s.ToString());
        float done = Time.Now;
        Assert.True(c.IsFinish);
        // These two touches take about 0.3 seconds and so fall within the two seconds before the
        // door opens.
        Press(k, "73");
        Assert.Equal(0, c.errorAudio!.PlayCount);
        Assert.All(Lamps(k), l => Assert.Equal(G, l));
        Assert.Equal(Vector3.One, k.Obj("7").Transform.LocalScale);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 3f));
        // The small margin around 2 seconds allows for time passing in whole frames.
        Assert.InRange(Time.Now - done, 1.95f, 2.1f);
        Assert.Equal(1, c.GetComponent<AudioSource>()!.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }
}

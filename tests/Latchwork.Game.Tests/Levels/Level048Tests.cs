/*
 * Tests a button panel whose letters must be pressed in alphabetical order and closed with the
 * finishing button. Press taps buttons by key name, and the tests then read the controller's
 * CurrentPass, the count of blue buttons and the sound counts. A wrong press clears all progress,
 * while a complete order locks the panel, slides it away and opens the door on a timed sequence.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level048Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level048Scene.Name, phone);

    /// <summary>
    /// A key is whatever follows "Button" in the object's name, so "finish" is one key and not six
    /// letters.
    /// </summary>
    static void Press(LevelKit k, params string[] keys)
    {
        foreach (var key in keys) { k.Mouse.Tap("Button" + key); k.Mouse.Wait(0.1f); }
    }

    static string[] Letters(string s) => Array.ConvertAll(s.ToCharArray(), c => c.ToString());

    static int BlueCount(LevelKit k)
    {
        int n = 0;
        foreach (var b in k.Get<Level048Controller>("Controller").arrButtons)
            if (b!.GetComponent<SpriteRenderer>()!.Sprite == Level048Scene.Blue) n++;
        return n;
    }

    [Fact]
    public void ThePanel_HoldsEveryLetterOnce_AndTheFinishingButton()
    {
        // Sorting the layout and comparing whole strings catches a missing, doubled or extra
        // letter in one check. The numbers belong together: 18 letters plus the 6 characters of
        // "finish" make 24, and 18 letter buttons plus the finishing one make 19.
        var sorted = Level048Scene.Layout.ToCharArray();
        Array.Sort(sorted);
        Assert.Equal(Level048Controller.Letters, new string(sorted));
        Assert.Equal(24, Level048Controller.Pass.Length);

        using var k = new LevelKit(Level048Scene.Name);
        var c = k.Get<Level048Controller>("Controller");
        Assert.Equal(19, c.arrButtons.Length);
        foreach (var key in Letters(Level048Controller.Letters))
            Assert.Equal(key, k.Obj("Button" + key).GetComponentInChildren<TextDisplay>()!.Text);
        Assert.Equal(0, BlueCount(k));
    }

    /// <summary>
    /// In each row only the last press is wrong. The test expects one error and an empty order at
    /// the end, so a right press after the mistake would break it.
    /// </summary>
    public static TheoryData<string[]> WrongOrders => new()
    {
        new[] { "finish" },                 // the finishing button before the letters
        new[] { "A", "B", "D" },            // a letter skipped
        new[] { "A", "A" },                 // the same letter twice
        new[] { "B" },                      // not starting at A
        // all the letters, then "F" for the finish: keys are whole names, not first letters
        Array.ConvertAll((Level048Controller.Letters + "F").ToCharArray(), ch => ch.ToString()),
    };

    [Theory]
    [MemberData(nameof(WrongOrders))]
    public void AWrongPress_TurnsEveryButtonOrange_AndTheOrderStartsAgainFromA(string[] keys)
    {
        using var k = new LevelKit(Level048Scene.Name);
        var c = k.Get<Level048Controller>("Controller");
        Press(k, keys);
        // The wrong key is not kept as a new start: after "A", "A" the order is empty, not "A".
        Assert.Equal("", c.CurrentPass);
        Assert.Equal(1, c.errorAudio!.PlayCount);
        Assert.Equal(0, BlueCount(k));
        Assert.Equal(keys.Length, c.clickAudio!.PlayCount);

        Press(k, "A", "B");
        Assert.Equal("AB", c.CurrentPass);
        Assert.Equal(2, BlueCount(k));
        Assert.Equal(Level048Scene.Blue, k.Get<SpriteRenderer>("ButtonB").Sprite);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AfterTheFullOrder_TheButtonsNoLongerReact_ThePanelSlidesAway_AndTheDoorStepComesTwoSecondsLater()
    {
        using var k = new LevelKit(Level048Scene.Name);
        var c = k.Get<Level048Controller>("Controller");
        Press(k, Letters(Level048Controller.Letters));
        // Tapped directly and not through Press, whose 0.1 s wait would make the start time below
        // too late.
        k.Mouse.Tap("Buttonfinish");
        float done = Time.Now;
        Assert.Equal(Level048Controller.Pass, c.CurrentPass);
        Assert.Equal(19, BlueCount(k));
        Assert.Equal(1, c.magicAudio!.PlayCount);

        // Either key would be a mistake in a running order, so silence here shows that the panel
        // is locked.
        Press(k, "A", "finish");
        Assert.Equal(0, c.errorAudio!.PlayCount);
        Assert.Equal(19, BlueCount(k));
        Assert.Equal(Level048Controller.Pass, c.CurrentPass);

        // the door step comes 2 s after the last press (its sound), and the door takes its second to open
        var door = c.GetComponent<AudioSource>()!;
        Assert.True(k.Host.RunUntil(() => door.PlayCount > 0, 3f));
        Assert.InRange(Time.Now - done, 1.95f, 2.1f);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), c.Owner.Transform.LocalPosition) < 1e-4f);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 2f));
        Assert.InRange(Time.Now - done, 2.95f, 3.1f);
        Assert.Equal(1, door.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }
}

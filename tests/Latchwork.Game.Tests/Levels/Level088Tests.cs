using Latchwork.Engine;

namespace Latchwork.Game.Tests;

using Room = Latchwork.Game.Room;

public class Level088Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level088Scene.Name, phone);

    static LevelKit Opened()
    {
        var k = new LevelKit(Level088Scene.Name);
        k.Mouse.Tap(Level088Scene.Opener).Wait(Level088Controller.EnableAfter + 0.3f);
        return k;
    }

    static Level088Controller Ctrl(LevelKit k) => k.Get<Level088Controller>("Controller");
    static Level088BlueCell Cell(LevelKit k, string name) => k.Get<Level088BlueCell>(name);
    static float FenceY(LevelKit k) => k.Obj(Level088BlueCell.FenceName).Transform.LocalPosition.Y;

    /// <summary>How a touch order ends: "won", or "crash at N" (the touch that spoiled the board), or "open" when it ends neither way.</summary>
    static string Play(string[] order)
    {
        using var k = Opened();
        var ctrl = Ctrl(k);
        for (int i = 0; i < order.Length; i++)
        {
            k.Mouse.Tap(order[i]).Wait(0.9f);
            if (ctrl.IsFailed) return $"crash at {i + 1}";
        }
        k.Mouse.Wait(2.2f);
        return k.Exit.IsOpened ? "won" : "open";
    }

    static IEnumerable<string[]> Orders(string[] items)
    {
        if (items.Length <= 1) { yield return items; yield break; }
        for (int i = 0; i < items.Length; i++)
        {
            var rest = items.Where((_, j) => j != i).ToArray();
            foreach (var tail in Orders(rest)) yield return new[] { items[i] }.Concat(tail).ToArray();
        }
    }

    [Fact]
    public void EveryTouchOrder_IsPlayed_AndOnlyTheTwoThatKeepRoadsClearAndCrossTheFenceFlatWin()
    {
        // the linked pair is one touch: either of its cells sends both
        var targets = new[] { "blueA", "blueB", "blueD", "blueP" };
        var won = new List<string>();
        var fenceOnly = new List<string>();
        foreach (var order in Orders(targets))
        {
            var end = Play(order);
            var name = string.Join(" ", order);
            if (end == "won") won.Add(name);
            else Assert.StartsWith("crash at", end);
            // B before A before the pair keeps every road clear; of those, only the fence can spoil it
            int a = Array.IndexOf(order, "blueA"), b = Array.IndexOf(order, "blueB"), p = Array.IndexOf(order, "blueP");
            if (b < a && a < p && end != "won") fenceOnly.Add(name);
        }
        Assert.Equal(new[] { "blueB blueA blueD blueP", "blueB blueA blueP blueD" }, won.OrderBy(x => x, StringComparer.Ordinal));
        Assert.Contains(string.Join(" ", Level088Scene.Order), won);
        // a touch of D before A stands the fence up in A's way
        Assert.Equal(new[] { "blueB blueD blueA blueP", "blueD blueB blueA blueP" }, fenceOnly.OrderBy(x => x, StringComparer.Ordinal));
    }

    [Fact]
    public void TheFence_LiesFlatAtFirst_TheFirstTouchStandsItUp_AndTheNextLaysItDown()
    {
        using var k = Opened();
        var ctrl = Ctrl(k);
        float flat = FenceY(k);
        Assert.False(ctrl.isZaborOpen);
        Assert.True(ctrl.zaborDownLook!.ActiveSelf);
        Assert.False(ctrl.zaborUpLook!.ActiveSelf);
        k.Mouse.Tap("blueB").Wait(0.9f);
        Assert.True(ctrl.isZaborOpen);
        Assert.Equal(flat + Level088Controller.FenceLift, FenceY(k), 3);
        Assert.True(ctrl.zaborUpLook.ActiveSelf);
        k.Mouse.Tap("blueD").Wait(0.9f);
        Assert.False(ctrl.isZaborOpen);
        Assert.Equal(flat, FenceY(k), 3);
        Assert.True(ctrl.zaborDownLook.ActiveSelf);
    }

    [Fact]
    public void ACellOverTheFlatFence_BreaksItForGood_AndLaterTouchesNoLongerFlipIt()
    {
        using var k = Opened();
        var ctrl = Ctrl(k);
        k.Mouse.Tap("blueB").Wait(0.9f);
        k.Mouse.Tap("blueA").Wait(0.9f);
        Assert.True(ctrl.FenceGone);
        Assert.Equal(1, k.Get<AudioSource>("breakAudio").PlayCount);
        Assert.True(Cell(k, "blueA").isFinish);
        bool before = ctrl.isZaborOpen;
        k.Mouse.Tap("blueD").Wait(0.9f);
        Assert.Equal(before, ctrl.isZaborOpen);
        Assert.False(ctrl.IsFailed);
    }

    [Fact]
    public void TheLinkedPair_GoesTogether_OnOneFlipOfTheFence()
    {
        using var k = Opened();
        var ctrl = Ctrl(k);
        k.Mouse.Tap("blueB").Wait(0.9f);
        k.Mouse.Tap("blueA").Wait(0.9f);
        var q = Cell(k, "blueQ");
        var qStart = q.Transform.LocalPosition;
        k.Mouse.Tap("blueD").Wait(0.9f);
        int clicks = k.Get<AudioSource>(PanelButton.ClickAudioObject).PlayCount;
        k.Mouse.Tap("blueQ").Wait(0.9f);
        Assert.True(q.isFinish);
        Assert.True(Cell(k, "blueP").isFinish);
        Assert.NotEqual(qStart, q.Transform.LocalPosition);
        Assert.Equal(clicks + 1, k.Get<AudioSource>(PanelButton.ClickAudioObject).PlayCount);
        Assert.True(ctrl.IsFinished);
    }

    [Fact]
    public void ACellAtHome_IsNotSentAgain_NeitherByItsOwnTouchNorByAPartner()
    {
        using var k = Opened();
        var ctrl = Ctrl(k);
        k.Mouse.Tap("blueB").Wait(0.9f);
        k.Mouse.Tap("blueA").Wait(0.9f);
        var a = Cell(k, "blueA");
        var home = a.Transform.LocalPosition;
        bool fence = ctrl.isZaborOpen;
        // its own touch: it shakes and ticks, nothing moves, the fence stays
        int ticks = k.Get<AudioSource>("refuseAudio").PlayCount;
        k.Mouse.Tap("blueA").Wait(0.05f);
        Assert.True(k.Get<Wobble>("blueA").IsShaking);
        k.Mouse.Wait(0.9f);
        Assert.Equal(ticks + 1, k.Get<AudioSource>("refuseAudio").PlayCount);
        Assert.Equal(home, a.Transform.LocalPosition);
        Assert.Equal(fence, ctrl.isZaborOpen);
        // a cell joined to it afterwards goes alone
        Cell(k, "blueD").partner = a.Owner;
        k.Mouse.Tap("blueD").Wait(0.9f);
        Assert.Equal(home, a.Transform.LocalPosition);
        Assert.True(Cell(k, "blueD").isFinish);
        Assert.False(ctrl.IsFailed);
    }

    [Fact]
    public void TheCells_SleepUntilTheBoardHasComeClose()
    {
        using var k = new LevelKit(Level088Scene.Name);
        k.Mouse.Tap(Level088Scene.Opener).Wait(0.8f);
        var b = Cell(k, "blueB");
        var start = b.Transform.LocalPosition;
        k.Mouse.TapWorld(b.Transform.Position.XY()).Wait(0.5f);
        Assert.Equal(start, b.Transform.LocalPosition);
        k.Mouse.Wait(0.5f);
        k.Mouse.Tap("blueB").Wait(0.5f);
        Assert.True(b.isFinish);
    }

    [Theory]
    // A into B, which stands on its road: both cells report the crash
    [InlineData(new[] { "blueA" }, false)]
    // the pair into the standing fence, the pause panel shut and its restart button hidden
    [InlineData(new[] { "blueP" }, true)]
    public void ACrash_StopsTheBoard_AndStartsTheRoomOverOnce(string[] touches, bool hideRestartButton)
    {
        using var k = Opened();
        var ctrl = Ctrl(k);
        if (hideRestartButton)
        {
            // a panel that never opened: its button never started, so it knows no door either
            var button = k.Rt.FindObjectOfType<RestartLevel>()!;
            button.entry = null;
            button.Owner.SetActive(false);
        }
        int loads = 0;
        k.Rt.Scenes.SceneLoaded += _ => loads++;
        foreach (var t in touches) k.Mouse.Tap(t).Wait(0.4f);
        Assert.True(ctrl.IsFailed);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        foreach (var c in ctrl.cells) Assert.False(c.GetComponent<BoxCollider2D>()!.Enabled);
        // the board goes 1.5 s after the crash and the room comes back a second after that
        k.Mouse.Wait(1.95f);
        Assert.True(k.Obj("minigame").Transform.LocalScale.X < Level088Scene.ClosedScale, $"board at {k.Obj("minigame").Transform.LocalScale.X}");
        k.Mouse.Wait(1.5f);
        Assert.Equal(1, loads);
        Assert.Equal(Level088Scene.Name, k.Rt.Scenes.ActiveSceneName);
        Assert.NotNull(k.Rt.Find(Level088Scene.Opener));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheDoorSound_IsHeard_AfterTheBoardIsPutAway()
    {
        using var k = Opened();
        foreach (var c in Level088Scene.Order) k.Mouse.Tap(c).Wait(0.9f);
        k.Mouse.Wait(0.75f);
        var door = k.Get<AudioSource>("Controller");
        Assert.Equal(1, door.PlayCount);
        Assert.True(door.IsPlaying);
        Assert.False(k.Rt.FindIncludingInactive("minigame")!.ActiveSelf);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void ACrash_WaitsForAnOpenPausePanel_ThenStartsTheRoomOver()
    {
        using var k = Opened();
        int loads = 0;
        k.Rt.Scenes.SceneLoaded += _ => loads++;
        k.Mouse.Tap("blueA");
        while (!Ctrl(k).IsFailed) k.Mouse.Frame();
        // the panel opened just before the restart falls due (2.5 s after the crash): the game
        // runs on for the half second the panel takes to come down
        k.Mouse.Wait(2.3f);
        k.Mouse.Tap(Room.PauseButton).Wait(4f);
        Assert.Equal(0, loads);
        Assert.True(k.Get<Settings>(Room.PauseButton).isMenuShowing);
        // shut again: the room starts over
        k.Get<Settings>(Room.PauseButton).hideMenu();
        k.Mouse.Wait(1f);
        Assert.Equal(1, loads);
        Assert.Equal(Level088Scene.Name, k.Rt.Scenes.ActiveSceneName);
    }
}

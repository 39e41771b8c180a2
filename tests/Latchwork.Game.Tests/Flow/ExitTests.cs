using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Game.Tests;

public class ExitTests
{
    const int Closed = 0, Available = 1, Opened = 2;

    public sealed class LastLevelProbe : Component
    {
        public int SeenInStart = -1;
        protected override void Start() => SeenInStart = Store.GetInt("LastLevel");
    }

    [Fact]
    public void SceneStart_RecordsTheLevelBeforeAnyStart_AndTheColliderFollowsTheSetting()
    {
        using var f = new DoorFixture();
        f.Rt.Store.SetInt("LastLevel", 57);
        LastLevelProbe? probe = null;
        f.Extra = _ =>
        {
            probe = new SceneObject("Probe").AddComponent<LastLevelProbe>();
            InventoryBar.Build(null);
        };
        var exit = f.Load(DoorFixture.SecondLevel);
        Assert.Equal("2", f.Rt.FindWithTag("doorNumber")!.GetComponent<TextDisplay>()!.Text); // the bar labels the door

        Assert.Equal(2, exit.getLevelId());
        Assert.Equal(2, probe!.SeenInStart);
        Assert.False(exit.IsTouchToOpen);
        Assert.False(exit.GetComponent<Collider2D>()!.Enabled);
        foreach (var part in new[] { exit.arrow, exit.exitButton, exit.exitBackground })
            Assert.False(part!.ActiveSelf, part.Name + " shows before the door opens");

        f.TouchToOpen = true;
        exit = f.Load(DoorFixture.ThirdLevel);
        Assert.Equal(3, exit.getLevelId());
        Assert.True(exit.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void Opening_ShowsTheWayOut_PlaysOnce_AndAsksForOneInterstitial()
    {
        using var f = new DoorFixture();
        var exit = f.Load(DoorFixture.SecondLevel);
        Assert.False(DoorFixture.AdPending);
        exit.open();

        Assert.True(exit.IsOpened);
        var swing = exit.door!.GetComponent<Animator>()!;
        Assert.True(swing.IsTriggerSet("open"));
        foreach (var part in new[] { exit.arrow, exit.exitButton, exit.exitBackground })
            Assert.True(part!.ActiveInHierarchy, part.Name + " stays hidden after opening");
        Assert.Equal(1, exit.soundOpen!.PlayCount);
        Assert.True(DoorFixture.AdPending);

        f.Host.Advance(DoorBuilder.SwingSeconds + 0.05f);
        Assert.True(swing.IsInState("open"));
        Assert.Equal(DoorBuilder.OpenScaleX, exit.door.Transform.LocalScale.X, 3); // swung round on its hinge
    }

    // Level id 2 is opened, with the states of ids 2 and 3 as stored before.
    [Theory]
    [InlineData(Available, Closed, Opened, Available, 3, 2)]   // first finish: the next level unlocks and becomes the last
    [InlineData(Closed, Closed, Opened, Available, 3, 2)]      // reached by a skip that wrote nothing for it
    [InlineData(Opened, Available, Opened, Available, 2, 0)]   // replay: nothing written, last level stays here
    [InlineData(Opened, Opened, Opened, Opened, 2, 0)]
    [InlineData(Available, Opened, Opened, Opened, 2, 1)]      // next already finished: it stays so, last level stays here
    public void Opening_WritesTheStatesOnlyForward(int before2, int before3, int after2, int after3, int lastLevel, int writes)
    {
        using var f = new DoorFixture();
        f.SetState(2, before2);
        f.SetState(3, before3);
        var exit = f.Load(DoorFixture.SecondLevel);
        exit.open();

        Assert.Equal(after2, f.State(2));
        Assert.Equal(after3, f.State(3));
        Assert.Equal(lastLevel, f.StoredLastLevel);
        Assert.Equal(writes, f.StateWrites);
        Assert.True(DoorFixture.AdPending); // a replay still asks for one
    }

    [Fact]
    public void TwoDelayedOpensAndATouchInBetween_OpenTheDoorOnce()
    {
        using var f = new DoorFixture { TouchToOpen = true };
        var exit = f.Load(DoorFixture.SecondLevel);
        exit.openDelayed_1();
        exit.openDelayed_1();
        f.Host.Advance(0.5f);
        Assert.False(exit.IsOpened);
        f.Mouse.Tap("Exit");
        Assert.True(exit.IsOpened);
        // The touch asked for the interstitial at 0.5 s; a second request from the delayed
        // opens at 1 s would still be waiting at 2.1 s.
        f.Host.Advance(1.6f);

        Assert.False(DoorFixture.AdPending);
        Assert.Equal(1, exit.soundOpen!.PlayCount);
        Assert.Equal(2, f.StateWrites); // this level and the next, once
        Assert.False(exit.IsInvoking());
    }

    [Theory]
    [InlineData(0.5f, "openDelayed_05")]
    [InlineData(1f, "openDelayed_1")]
    [InlineData(2f, "openDelayed_2")]
    public void DelayedOpens_WaitTheirTimeInGameTime(float seconds, string operation)
    {
        using var f = new DoorFixture();
        var exit = f.Load(DoorFixture.SecondLevel);
        new EventBinding(exit, operation).Invoke();
        f.Host.Advance(seconds - 0.05f);
        Assert.False(exit.IsOpened);
        Time.TimeScale = 0;
        f.Host.Advance(1f);
        Assert.False(exit.IsOpened); // a paused game holds the door
        Time.TimeScale = 1;
        f.Host.Advance(0.1f);
        Assert.True(exit.IsOpened);
    }

    [Fact]
    public void TheLastLevel_Stores101_AndTheWayOutGoesToTheMenuAndPausesTheMusic()
    {
        using var f = new DoorFixture();
        f.SetState(100, Available);
        var exit = f.Load(DoorFixture.LastLevel);
        var music = f.StartMusic();
        Assert.False(music.IsBgSoundPaused);
        Assert.Equal(100, exit.getLevelId());
        exit.open();
        Assert.Equal(Opened, f.State(100));
        Assert.Equal(Available, f.State(101));
        Assert.Equal(101, f.StoredLastLevel);

        f.Mouse.Tap("exitButton");
        f.Host.Step();
        Assert.Equal("MainMenu", f.Rt.Scenes.ActiveSceneName);
        Assert.True(music.IsBgSoundPaused);
    }

    [Fact]
    public void TheWayOut_LoadsTheNextLevel_AndLeavesTheMusicPlaying()
    {
        using var f = new DoorFixture();
        var exit = f.Load(DoorFixture.SecondLevel);
        var music = f.StartMusic();
        exit.open();
        f.Mouse.Tap("exitButton");
        f.Host.Step();
        Assert.Equal(DoorFixture.ThirdLevel, f.Rt.Scenes.ActiveSceneName);
        Assert.False(music.IsBgSoundPaused);
        Assert.Equal(3, f.StoredLastLevel); // the new door wrote its own id again
    }

    public enum Act { TapDoor, DropKey, DropCoin, ClickKey }
    public enum Answer { Opens, Knocks, Refuses }

    // Played with the mouse through the touch dispatch. A touch or an item that does not open the
    // closed door is still answered: a bare touch knocks, an item is refused; both rattle the leaf.
    [Theory]
    [InlineData(true, "", Act.TapDoor, Answer.Opens)]
    [InlineData(false, "", Act.TapDoor, Answer.Knocks)]     // the default: no level is skipped by tapping the door
    [InlineData(true, "key", Act.TapDoor, Answer.Knocks)]   // a door that wants an item only knocks at a plain tap
    [InlineData(true, "key", Act.DropKey, Answer.Opens)]
    [InlineData(true, "key", Act.ClickKey, Answer.Opens)]   // the key clicked in the bar, then the door
    [InlineData(true, "key", Act.DropCoin, Answer.Refuses)]
    [InlineData(false, "key", Act.DropKey, Answer.Refuses)] // a door whose collider is off takes no item
    [InlineData(false, "key", Act.ClickKey, Answer.Refuses)]
    [InlineData(false, "", Act.DropCoin, Answer.Refuses)]
    public void TapsAndDrops_OpenTheDoorOnlyAsTheSceneSays_AndAnswerEveryOther(bool touchToOpen, string required, Act act, Answer answer)
    {
        using var f = new DoorFixture { TouchToOpen = touchToOpen, RequiredItem = required };
        f.Extra = _ =>
        {
            InventoryBar.Build(null);
            foreach (var name in new[] { "key", "coin" })
            {
                var item = new SceneObject(name);
                item.Transform.LocalPosition = new System.Numerics.Vector3(name == "key" ? -2 : 2, 3, 0);
                item.Add<SpriteRenderer>(r => r.Size = new System.Numerics.Vector2(1, 0.5f));
                item.Add<BoxCollider2D>(c => c.Size = new System.Numerics.Vector2(1, 0.5f));
                item.AddComponent<Entity>();
            }
        };
        var exit = f.Load(DoorFixture.SecondLevel);
        var key = f.Rt.Find("key")!.GetComponent<Entity>()!;
        var coin = f.Rt.Find("coin")!.GetComponent<Entity>()!;
        Assert.True(key.PickUp() && coin.PickUp());
        f.Host.Advance(0.8f); // the fly-in into the bar
        var mouse = f.Mouse;
        var door = mouse.ScreenOf(exit.Transform.Position.XY());

        switch (act)
        {
            case Act.TapDoor: mouse.Tap(door); break;
            case Act.DropKey: mouse.Drag(mouse.ScreenOf("Slot1"), door, 10); break;
            case Act.DropCoin: mouse.Drag(mouse.ScreenOf("Slot2"), door, 10); break;
            case Act.ClickKey: mouse.QuickTap("Slot1").Wait(0.2f).QuickTap(door); break;
        }
        f.Host.Step();
        var wobble = exit.door!.GetComponent<Wobble>();
        bool rattles = wobble != null && wobble.IsShaking;
        int errors = f.Rt.Find(InventoryBar.Name)!.GetComponent<Inventory>()!.errorAudio!.PlayCount;

        Assert.Equal(answer == Answer.Opens, exit.IsOpened);
        Assert.Equal(answer == Answer.Knocks ? 1 : 0, exit.soundKnock!.PlayCount);
        Assert.Equal(answer == Answer.Refuses ? 1 : 0, errors);
        Assert.Equal(answer != Answer.Opens, rattles);
        Assert.Equal(!(answer == Answer.Opens && act is Act.DropKey or Act.ClickKey), key.IsInInventory); // only the right item is used up
        Assert.True(coin.IsInInventory);
        f.Host.Advance(0.5f);
        Assert.Equal(0f, exit.door.Transform.LocalEulerAngles.Z, 3); // the rattle ends where the leaf hung
    }

    [Fact]
    public void TheOpenDoor_NoLongerKnocks_AndItsWayOutTakesTheTouch()
    {
        using var f = new DoorFixture();
        var exit = f.Load(DoorFixture.SecondLevel);
        exit.open();
        Assert.False(exit.knockArea!.ActiveInHierarchy);
        exit.knock();
        f.Mouse.TapWorld(exit.Transform.Position.XY());
        f.Host.Step();
        Assert.Equal(0, exit.soundKnock!.PlayCount);
        Assert.Null(exit.door!.GetComponent<Wobble>());
        Assert.Equal(DoorFixture.ThirdLevel, f.Rt.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TouchSwitches_TurnTheDoorsColliderOnAndOff()
    {
        using var f = new DoorFixture();
        ExitEvents? events = null;
        f.Extra = door => events = new SceneObject("Switch").Add<ExitEvents>(e => e.exit = door);
        var exit = f.Load(DoorFixture.SecondLevel);
        var collider = exit.GetComponent<Collider2D>()!;

        new EventBinding(events!, "touchableEnable").Invoke();
        Assert.True(exit.IsTouchToOpen && collider.Enabled);
        new EventBinding(exit, "touchableDisable").Invoke();
        Assert.False(exit.IsTouchToOpen || collider.Enabled);
        new EventBinding(exit, "touchableEnable").Invoke();
        new EventBinding(events!, "touchableDisable").Invoke();
        Assert.False(collider.Enabled);
        new EventBinding(events!, "open").Invoke();
        Assert.True(exit.IsOpened);
    }
}

/*
 * Plays scripted mouse and finger gestures against a small headless room and compares the exact
 * order of the touch messages that come out. TouchRoom.Make builds the room and returns the host,
 * the input script and the engine; recorders on the boxes write what they hear into one static
 * journal, which the assertions read. Make empties that journal, so a test calls it before its
 * first gesture. Tests run for both platforms expect the same messages from mouse and finger.
 * ExtraManagerTests uses the same room for point lookups, and bare hosts for child order and the
 * platform flag.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>Writes every touch message it gets, with the position, into one journal.</summary>
public sealed class TouchRecorder : Component
{
    /// <summary>
    /// Static, so that all recorders share it and the order between objects can be checked too. It
    /// outlives a host, so entries of an earlier test stay until TouchRoom.Make clears them.
    /// </summary>
    public static readonly List<string> Journal = new();
    void Note(string m, Vector2 p) => Journal.Add($"{Name}:{m}@{p.X:0.#},{p.Y:0.#}");
    void OnTouchDown(Vector2 p) => Note("Down", p);
    void OnTouchDrag(Vector2 p) => Note("Drag", p);
    void OnTouchUp(Vector2 p) => Note("Up", p);
    void OnTouchClick(Vector2 p) => Note("Click", p);
    void OnTouchDownForced(Vector2 p) => Note("DownForced", p);
    void OnTouchDragForced(Vector2 p) => Note("DragForced", p);
    void OnTouchUpForced(Vector2 p) => Note("UpForced", p);
}

/// <summary>A room with a camera, the touch engine and three touchable boxes A, B (left and right) and C (top).</summary>
public static class TouchRoom
{
    // world: A at (-1.5, 0), B at (1.5, 0), C at (0, 3); the screen is 480 x 800 for 6 x 10 units
    public static readonly Vector2 OnA = new(120, 400), OnB = new(360, 400), OnC = new(240, 640), Nothing = new(240, 40);

    /// <summary>
    /// The room is built by the scene callback while Kit.Host runs, which is what fills te before
    /// it is handed out. The platform and the pointer mode are chosen from the same flag, so a
    /// desktop room is driven by a mouse and an Android room by fingers. The more callback runs
    /// last, when camera and boxes already exist.
    /// </summary>
    public static HeadlessHost Make(bool desktop, out ScriptedInput script, out TouchEngine engine, Action<Scene>? more = null, bool forced = false)
    {
        TouchRecorder.Journal.Clear();
        TouchEngine? te = null;
        var h = Kit.Host(desktop ? PlatformKind.Desktop : PlatformKind.Android, null, ("Room", scene =>
        {
            te = new SceneObject("TouchEngine").Add<TouchEngine>(t =>
            {
                t.isForced = forced;
                t.particle = new SceneObject("finger_particle").Add<ParticleEffect>(p => p.Loop = false);
                // The depth of 5 differs from that of the boxes, so a test can tell whether
                // following the pointer keeps it.
                t.particle.Transform.Position = new Vector3(0, 0, 5);
            });
            // made after the touch engine, as the room template does: the engine must still find it
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            Box("A", -1.5f, 0);
            Box("B", 1.5f, 0);
            Box("C", 0, 3);
            more?.Invoke(scene);
        }));
        script = h.Script(desktop ? PointerMode.Mouse : PointerMode.Touch);
        engine = te!;
        return h;
    }

    /// <summary>
    /// The collider is a square centred on the point, at depth 0. With 80 pixels to a unit (480 /
    /// 6), a box of size 1 spans 80 pixels, so A covers 80 to 160 across and OnA hits its middle. A
    /// caller that needs another depth moves the object afterwards.
    /// </summary>
    public static SceneObject Box(string name, float x, float y, float size = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, y, 0);
        o.Add<BoxCollider2D>(b => b.Size = new Vector2(size, size));
        o.AddComponent<TouchRecorder>();
        return o;
    }
}

public class TouchEngineTests
{
    static List<string> J => TouchRecorder.Journal;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tap_GivesDownUpClick_InOrder_WithOnePosition(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out var te);
        Assert.Equal(desktop, te.isDesktop);
        s.Tap(TouchRoom.OnA);
        Assert.Equal(new[] { "A:Down@120,400", "A:Up@120,400", "A:Click@120,400" }, J);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PressOnA_ReleaseOverB_AGetsDownDragsUp_NobodyClicks(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out _);
        // The object pressed keeps the gesture: A hears the drags and the up even at B's position,
        // and B hears nothing. The click is missing because the release point no longer hits A.
        s.Press(TouchRoom.OnA).MoveTo(new Vector2(240, 400)).MoveTo(TouchRoom.OnB).Release();
        Assert.Equal(new[] { "A:Down@120,400", "A:Drag@240,400", "A:Drag@360,400", "A:Up@360,400" }, J);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DragOffAndBackOn_StillClicks_AndATouchBegunOverNothing_IsNeverDispatched(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out _);
        s.Press(TouchRoom.OnA).MoveTo(TouchRoom.Nothing).MoveTo(TouchRoom.OnA).Release();
        // The drags in between are journalled as well, so just the last entry is compared. What
        // counts for a click is where the press began and ended, not the path.
        Assert.Equal("A:Click@120,400", J[^1]);
        J.Clear();
        s.Press(TouchRoom.Nothing).MoveTo(TouchRoom.OnA).MoveTo(TouchRoom.OnB).Release();
        Assert.Empty(J);
    }

    [Fact]
    public void MouseHeldStill_SendsNoDrag_ButTheForcedDragGoesEveryFrame()
    {
        using var h = TouchRoom.Make(true, out var s, out _, forced: true);
        // Five held frames must give exactly five forced drags, so the press itself may not add
        // one.
        s.Press(TouchRoom.OnA).Frames(5);
        Assert.Equal(new[] { "A:DownForced@120,400", "A:Down@120,400" }, J.Take(2));
        Assert.DoesNotContain(J, e => e.StartsWith("A:Drag@"));
        Assert.Equal(5, J.Count(e => e == "A:DragForced@120,400"));
        // One pixel of movement is enough for a plain drag, and the forced message comes before
        // it.
        s.MoveTo(new Vector2(121, 400));
        Assert.Equal(new[] { "A:DragForced@121,400", "A:Drag@121,400" }, J.TakeLast(2));
    }

    /// <summary>
    /// Unlike the mouse, a finger that does not move produces no forced drag either. The journal is
    /// cleared after the press so that its down messages do not hide this.
    /// </summary>
    [Fact]
    public void FingerHeldStill_SendsNothing_NotEvenForced()
    {
        using var h = TouchRoom.Make(false, out var s, out _, forced: true);
        s.Press(TouchRoom.OnA);
        J.Clear();
        s.Frames(5);
        Assert.Empty(J);
    }

    /// <summary>
    /// The two kinds of message choose their receiver differently: a forced one goes to whatever
    /// lies under the pointer now, a plain one to the object that was pressed. Over B the same
    /// movement therefore reaches both boxes, forced first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Forced_DraggingFromAAcrossB_SendsTheForcedDragToB_WhileAGetsTheDrag(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out _, forced: true);
        s.Press(TouchRoom.OnA).MoveTo(TouchRoom.OnB);
        Assert.Equal(new[] { "A:DownForced@120,400", "A:Down@120,400", "B:DragForced@360,400", "A:Drag@360,400" }, J);
        s.Release();
        Assert.Equal(new[] { "B:UpForced@360,400", "A:Up@360,400" }, J.TakeLast(2));
    }

    [Fact]
    public void ForcedNames_FollowTheTag()
    {
        using var h = TouchRoom.Make(true, out var s, out var te, forced: true);
        // The boxes do not carry this tag, so the forced messages drop out although isForced is
        // on, and the plain ones go on as before.
        te.forcedTag = "Nope";
        s.Tap(TouchRoom.OnA);
        Assert.Equal(new[] { "A:Down@120,400", "A:Up@120,400", "A:Click@120,400" }, J);
    }

    [Fact]
    public void TwoFingers_OnTwoObjects_EachTalksOnlyToItsOwn_AndLiftingOneKeepsTheOther()
    {
        using var h = TouchRoom.Make(false, out var s, out var te);
        // The ids 3 and 7 are neither adjacent nor start at zero, so the engine has to keep its
        // fingers by id and not by index.
        s.PressTwo(TouchRoom.OnA, TouchRoom.OnB, 3, 7);
        s.MoveTo(TouchRoom.OnC, 3);
        s.Release(7);
        // Lifting finger 7 removes just its own entry. Finger 3 is over C by now but still maps to
        // A, the object it pressed.
        Assert.Equal(new[] { 3 }, te.hits.Keys);
        Assert.Equal("A", te.hits[3].Name);
        // Finger 3 ends over B, so A gets its up without a click.
        s.MoveTo(TouchRoom.OnB, 3).Release(3);
        Assert.Equal(new[]
        {
            "A:Down@120,400", "B:Down@360,400",
            "A:Drag@240,640",
            "B:Up@360,400", "B:Click@360,400",
            "A:Drag@360,400", "A:Up@360,400",
        }, J);
        Assert.Empty(te.hits);
    }

    [Fact]
    public void CancelledTouch_EndsLikeALiftedOne_ClickTestIncluded()
    {
        using var h = TouchRoom.Make(false, out var s, out var te);
        // Cancelled on A, the touch still clicks; cancelled over B, it ends with the up alone.
        s.Press(TouchRoom.OnA).Cancel();
        s.Press(TouchRoom.OnA).MoveTo(TouchRoom.OnB).Cancel();
        Assert.Equal(new[]
        {
            "A:Down@120,400", "A:Up@120,400", "A:Click@120,400",
            "A:Down@120,400", "A:Drag@360,400", "A:Up@360,400",
        }, J);
        Assert.Empty(te.hits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PointsOverTheUi_DoNotReachTheWorld(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out _);
        // The test gets screen pixels: C at y 640 is covered, A at y 400 stays free.
        h.Runtime.Input.UiHitTest = p => p.Y > 600; // a panel over C
        s.Tap(TouchRoom.OnC);
        Assert.Empty(J);
        // a press that began in the world and is released over the panel is no click
        s.Press(TouchRoom.OnA).MoveTo(TouchRoom.OnC).Release();
        Assert.Equal(new[] { "A:Down@120,400", "A:Drag@240,640", "A:Up@240,640" }, J);
    }

    /// <summary>
    /// Leaves the touched point during the up, so the click test that follows finds nothing there
    /// and no click is sent.
    /// </summary>
    sealed class MovesAwayOnUp : Component
    {
        void OnTouchUp() => Transform.Position = new Vector3(100, 100, 0);
    }

    /// <summary>
    /// Removes its object in the middle of the gesture; the later drag and up must then have no
    /// receiver.
    /// </summary>
    sealed class DestroysOnDown : Component
    {
        void OnTouchDown() => Destroy(Owner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Handlers_RunInsideTheDispatch_SoTheyChangeTheClickTest_AndAGoneObjectIsLeftAlone(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out _, more: _ =>
        {
            TouchRoom.Box("runner", -1.5f, -3).AddComponent<MovesAwayOnUp>();
            TouchRoom.Box("bubble", 1.5f, -3).AddComponent<DestroysOnDown>();
        });
        // This point is the runner's centre: (120 - 240) / 80 = -1.5 and (160 - 400) / 80 = -3.
        s.Tap(new Vector2(120, 160));
        Assert.Equal(new[] { "runner:Down@120,160", "runner:Up@120,160" }, J);
        J.Clear();
        // The extra pixel would cause a drag message if the bubble were still there.
        s.Press(new Vector2(360, 160)).MoveTo(new Vector2(361, 160)).Release();
        Assert.Equal(new[] { "bubble:Down@360,160" }, J);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheParticle_FollowsThePointer_KeepingItsDepth(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out var te);
        s.Press(TouchRoom.Nothing);
        // Screen y 40 becomes (40 - 400) / 80 = -4.5 in the world, while z stays 5.
        Assert.Equal(new Vector3(0, -4.5f, 5), te.particle!.Transform.Position);
        s.MoveTo(TouchRoom.OnB);
        // a finger drags the effect along anyway; a mouse press over nothing is not followed
        Assert.Equal(desktop ? new Vector3(0, -4.5f, 5) : new Vector3(1.5f, 0, 5), te.particle.Transform.Position);
        s.Release().Press(TouchRoom.OnA).MoveTo(TouchRoom.OnC);
        Assert.Equal(new Vector3(0, 3, 5), te.particle.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheParticle_LoopsFromEveryPress_AndOnlyTheReleaseOfAPressOnAnObjectStopsTheLoop(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out var te);
        // Make creates the effect with Loop off, so a true value below comes from the press.
        var p = te.particle!;
        s.Press(TouchRoom.Nothing);
        Assert.True(p.IsPlaying);
        Assert.True(p.Loop);
        s.Release();
        Assert.True(p.Loop);
        s.Press(TouchRoom.OnA);
        Assert.True(p.Loop);
        s.Release();
        Assert.False(p.Loop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TouchListener_OnClick_RunsOnceAfterTheUp_AndNotWhenReleasedElsewhere(bool desktop)
    {
        Counter? c = null;
        using var h = TouchRoom.Make(desktop, out var s, out _, more: _ =>
        {
            c = new SceneObject("lamp").AddComponent<Counter>();
            var sw = TouchRoom.Box("switch", 0, -3);
            // The operation is given by name and is looked up on the counter.
            sw.Add<TouchListener>(l => l.events.Add(c, "bump"));
            sw.Add<SeesCount>(x => x.Of = c);
        });
        var at = new Vector2(240, 160);
        s.Press(at).MoveTo(TouchRoom.OnA).Release();
        Assert.Equal(0, c!.Count);
        s.Tap(at);
        Assert.Equal(1, c.Count);
        // The first entry is the up released over A, the second the tap's. The count is 1 after
        // the tap, yet its up still read 0, so the list ran after the up.
        Assert.Equal(new[] { 0, 0 }, h.Runtime.Find("switch")!.GetComponent<SeesCount>()!.AtUp.TakeLast(2));
    }

    /// <summary>Notes the counter on every up: the click's list has not run yet then.</summary>
    sealed class SeesCount : Component
    {
        public Counter? Of;
        public readonly List<int> AtUp = new();
        void OnTouchUp() => AtUp.Add(Of!.Count);
    }

    [Fact]
    public void Blocked_ByAnOverlay_NothingReachesTheGame_AndAFingerThatEndedUnseenHoldsNothing()
    {
        using var h = TouchRoom.Make(false, out var s, out var te);
        s.Press(TouchRoom.OnA, 1);
        // From here the engine does not see finger 1 lift, so its link to A can be left over. The
        // next press with the same id has to replace it.
        h.Runtime.Input.Blocked = true;
        s.Release(1);
        s.Tap(TouchRoom.OnB, 2);
        h.Runtime.Input.Blocked = false;
        Assert.Equal(new[] { "A:Down@120,400" }, J);
        // finger 1 comes down again over nothing: its old object must not hear it
        s.Press(TouchRoom.Nothing, 1).MoveTo(TouchRoom.OnB, 1).Release(1);
        Assert.Equal(new[] { "A:Down@120,400" }, J);
        Assert.Empty(te.hits);
    }
}

public class ExtraManagerTests
{
    [Fact]
    public void Hit_ByScreenOrWorldPoint_AndThroughADraggedObject()
    {
        // Slot and item share one centre, and both colliders cover it, so depth alone decides
        // which is hit.
        using var h = TouchRoom.Make(true, out _, out _, more: _ =>
        {
            var slot = TouchRoom.Box("slot", 0, -3, 1.5f);
            slot.Transform.Position = new Vector3(0, -3, 1);
            var item = TouchRoom.Box("item", 0, -3, 0.5f);
            item.Transform.Position = new Vector3(0, -3, 0); // nearer the camera than the slot
        });
        var em = ExtraManager.Instance;
        Assert.Equal("A", em.hit(TouchRoom.OnA)!.Name);
        Assert.Equal("B", em.hit(new Vector2(1.5f, 0), false)!.Name);
        // Passing false makes the point a world position. Its z of 7 plays no part: B lies at
        // depth 0 and is still found.
        Assert.Equal("B", em.hit(new Vector3(1.5f, 0, 7), false)!.Name);
        Assert.Null(em.hit(TouchRoom.Nothing));

        var item = h.Runtime.Find("item")!;
        var under = new Vector2(240, 160);
        Assert.Equal("item", em.hit(under)!.Name);
        Assert.Equal("slot", em.hitThroughObject(under, item)!.Name);
        Assert.Equal("slot", em.hitThroughObject(new Vector2(0, -3), item, false)!.Name);
        // Looking through the item must leave its collider enabled, or the plain hit below would
        // return the slot.
        Assert.True(item.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal("item", em.hit(under)!.Name);
        // Make gives this object no collider, and the lookup then acts like a plain hit.
        Assert.Equal("A", em.hitThroughObject(TouchRoom.OnA, h.Runtime.Find("TouchEngine")!)!.Name);
    }

    [Fact]
    public void GetChildren_InChildOrder()
    {
        using var h = Kit.Host();
        var root = new SceneObject("root");
        // The names are out of alphabetical order, so a sorted result would fail. The grandchild
        // hangs under b and must not be listed.
        foreach (var n in new[] { "b", "a", "c" }) new SceneObject(n, root.Transform);
        new SceneObject("grandchild", root.Transform.Children[0]);
        Assert.Equal(new[] { "b", "a", "c" }, ExtraManager.Instance.getChildren(root.Transform).Select(o => o.Name));
    }

    [Fact]
    public void IsDesktop_FollowsThePlatform_AndIsFixedAtFirstUse()
    {
        using (var phone = Kit.Host(PlatformKind.Android, null))
        {
            Assert.False(ExtraManager.isDesktop);
            Assert.False(Const.isDesktop);
            // The flag was read above, so changing the platform now has no effect on it. The new
            // host below reads it afresh.
            phone.Runtime.Platform.Kind = PlatformKind.Desktop;
            Assert.False(ExtraManager.isDesktop);
        }
        using var desk = Kit.Host(PlatformKind.Desktop, null);
        Assert.True(ExtraManager.isDesktop);
        Assert.True(Const.isDesktop);
    }
}

/*
 * Checks how pointer input reaches the UI and how UI and world keep apart. A test puts fingers or
 * a mouse into a fake pointer source and steps the host, which reads the source on a frame;
 * counting components on the buttons then show who got the click. Others ask the hit test directly
 * which element lies under a screen point. The later classes cover UI colliders, which are sized
 * in pixels and must not act on world physics, widgets anchored to a side of the screen, and
 * colliders that set an element's hit area. UI coordinates start at the centre of a 480 x 800
 * screen, pointer positions at its bottom left.
 */
using System.Numerics;
using Latchwork.Engine;
using Latchwork.Engine.Tests.Ads;

namespace Latchwork.Engine.Tests;

public class UiClickTests
{
    /// <summary>
    /// OnClick overrides nothing and belongs to no interface here, so it is reached by its name and
    /// must keep it.
    /// </summary>
    public sealed class Clicks : Component
    {
        public int N;
        public void OnClick() => N++;
    }

    /// <summary>
    /// Sits beside a button and can veto it: while AcceptsClicks is false, the hit test passes over
    /// that button to whatever lies behind.
    /// </summary>
    public sealed class Gate : Component, IClickGate { public bool Open = true; public bool AcceptsClicks => Open; }

    static (HeadlessHost h, Pointer src) Setup(Action<Scene> build)
    {
        // The caller owns the returned host and has to dispose it, which is why each test follows
        // up with a using on it.
        var h = Kit.Host(build);
        var src = new Pointer();
        h.Runtime.Input.Source = src;
        return (h, src);
    }

    // Screen (reference pixels, bottom-left origin) of a UI point (centre origin).
    static Vector2 Screen(float x, float y) => new(x + 240, y + 400);

    [Fact]
    public void Click_ReachesEveryComponentOfTheButton_OnlyWhenPressedAndReleasedOnIt()
    {
        UiButton? button = null;
        var (h, src) = Setup(_ =>
        {
            Camera.CreateWorld();
            Camera.CreateUi();
            button = Ui.Button(null, "Play", "button", 200, 80, new Vector2(0, -100));
            button.Owner.AddComponent<Clicks>();
            button.Owner.AddComponent<Clicks>();
        });
        using var _ = h;
        h.Step();

        // Each change of the pointer gets a frame of its own. A press and release set between two
        // steps would leave the source as it was, and the engine would see neither. The button
        // spans x -100 to 100 and y -140 to -60, so this point is on it.
        src.Fingers[1] = Screen(10, -90); h.Step();
        src.Fingers.Remove(1); h.Step();
        var clicks = button!.Owner.GetComponents<Clicks>();
        Assert.All(clicks, c => Assert.Equal(1, c.N));

        // pressed on it, released elsewhere: no click; pressed elsewhere, released on it: no click
        src.Fingers[1] = Screen(0, -100); h.Step();
        src.Fingers[1] = Screen(0, 200); h.Step();
        src.Fingers.Remove(1); h.Step();
        src.Fingers[2] = Screen(0, 200); h.Step();
        src.Fingers[2] = Screen(0, -100); h.Step();
        src.Fingers.Remove(2); h.Step();
        Assert.All(clicks, c => Assert.Equal(1, c.N));

        // the mouse clicks the same way
        src.MousePosition = Screen(-90, -130); src.MouseDown = true; h.Step();
        src.MouseDown = false; h.Step();
        Assert.All(clicks, c => Assert.Equal(2, c.N));
    }

    [Fact]
    public void UiHitTest_ReportsPointsOverButtons_TopmostWins_BlockedAndVetoedTakeNothing()
    {
        UiButton? back = null, front = null;
        Gate? gate = null;
        var (h, src) = Setup(_ =>
        {
            Camera.CreateWorld();
            Camera.CreateUi();
            // The back button reaches 150 px from the centre and the front one 50. The centre is
            // thus over both, and (140, 140) over the back one only.
            back = Ui.Button(null, "Back", "panel", 300, 300, Vector2.Zero, order: 0);
            front = Ui.Button(null, "Front", "button", 100, 100, Vector2.Zero, order: 5);
            back.Owner.AddComponent<Clicks>();
            front.Owner.AddComponent<Clicks>();
            gate = front.Owner.AddComponent<Gate>();
        });
        using var _ = h;
        h.Step();
        var input = h.Runtime.Input;
        Assert.True(input.IsOverUi(Screen(0, 0)));
        Assert.True(input.IsOverUi(Screen(140, 140)));
        Assert.False(input.IsOverUi(Screen(200, 300)));   // over the world only
        Assert.Same(front, h.Runtime.Ui.HitTest(Screen(0, 0)));

        // Clearing the fingers is the release. The click goes to the topmost button alone and is
        // not handed on to the one behind.
        src.Fingers[1] = Screen(0, 0); h.Step(); src.Fingers.Clear(); h.Step();
        Assert.Equal(1, front!.Owner.GetComponent<Clicks>()!.N);
        Assert.Equal(0, back!.Owner.GetComponent<Clicks>()!.N);

        gate!.Open = false;        // the front button's collider switched off: the panel behind takes it
        Assert.Same(back, h.Runtime.Ui.HitTest(Screen(0, 0)));
        gate.Open = true;

        // An inactive button drops out of the hit test at once, with no frame in between.
        front.Owner.SetActive(false);
        Assert.Same(back, h.Runtime.Ui.HitTest(Screen(0, 0)));
        front.Owner.SetActive(true);

        input.Blocked = true;      // an advertisement covers the game
        Assert.False(input.IsOverUi(Screen(0, 0)));
        // The press and release both happen while input is blocked. The extra step after
        // unblocking shows that the click is not kept and delivered late.
        src.Fingers[1] = Screen(0, 0); h.Step(); src.Fingers.Clear(); h.Step();
        input.Blocked = false; h.Step();
        Assert.Equal(1, front.Owner.GetComponent<Clicks>()!.N);
    }

    [Fact]
    public void Toggle_FlipsShownValueThenSendsOnClick_ScrollViewDragIsNoClick()
    {
        UiToggle? toggle = null;
        UiScrollView? view = null;
        UiButton? inside = null;
        var (h, src) = Setup(_ =>
        {
            Camera.CreateUi();
            toggle = Ui.Toggle(null, "Music", "box", "tick", 60, new Vector2(-150, 300), value: true);
            toggle.Owner.AddComponent<Clicks>();
            var win = Ui.Object("Window");
            win.Add<UiWidget>(w => { w.Width = 300; w.Height = 200; });
            var content = Ui.Object("Content", win.Transform, new Vector2(0, 0));
            // Twenty lines of size 20 are far taller than the 200 px window, which leaves room for
            // the 60 px scroll below.
            Ui.Label(content.Transform, "Text", string.Join("\n", Enumerable.Range(1, 20)), 20, new Vector2(0, 0));
            view = win.Add<UiScrollView>(v => v.Content = content.Transform);
            inside = Ui.Button(content.Transform, "Item", "button", 100, 40, Vector2.Zero, order: 3);
            inside.Owner.AddComponent<Clicks>();
            var drag = inside.Owner; // items inside drag the view through a drag area of their own
            drag.Add<UiDragScrollView>(d => d.ScrollView = view);
        });
        using var _ = h;
        h.Step();
        var check = toggle!.Checkmark!;
        Assert.True(check.ActiveSelf);
        // A tap on the toggle turns the value from true to false, hides the tick object and still
        // reaches OnClick on the same object.
        src.Fingers[1] = Screen(-150, 300); h.Step(); src.Fingers.Clear(); h.Step();
        Assert.False(toggle.Value);
        Assert.False(check.ActiveSelf);
        Assert.Equal(1, toggle.Owner.GetComponent<Clicks>()!.N);

        // a drag of 60 px up scrolls the text and is not a click of the item under the finger
        src.Fingers[1] = Screen(0, 0); h.Step();
        // Moved in two frames, as a real drag arrives. The finger ends 60 px up, and the content
        // has moved by the same 60 px, with nothing lost to a drag threshold.
        src.Fingers[1] = Screen(0, 30); h.Step();
        src.Fingers[1] = Screen(0, 60); h.Step();
        src.Fingers.Clear(); h.Step();
        Assert.Equal(60f, view!.Content!.LocalPosition.Y, 3);
        // The finger went down on the item, so without the drag this release could have counted as
        // a click.
        Assert.Equal(0, inside!.Owner.GetComponent<Clicks>()!.N);
        view.ResetPosition();
        Assert.Equal(0f, view.Content.LocalPosition.Y);
        // Called from the start position, where a downward scroll is clamped to 0 instead of going
        // to -50.
        view.Scroll(new Vector2(0, -50));   // cannot scroll above the start
        Assert.Equal(0f, view.Content.LocalPosition.Y);
    }
}

public class UiBeforeWorldTests
{
    public sealed class Hits : Component
    {
        public int Clicks, Downs;
        public void OnClick() => Clicks++;
        public void OnTouchDown(Vector2 _) => Downs++;
    }

    [Fact]
    public void ButtonOverAWorldCollider_UiHitTestCoversIt_DisabledButtonColliderLetsThePointThrough()
    {
        UiButton? button = null;
        BoxCollider2D? buttonCollider = null;
        using var h = Kit.Host(_ =>
        {
            Camera.CreateWorld();
            Camera.CreateUi();
            var crate = new SceneObject("crate");
            // World units: at 80 px a unit this covers 160 px around the screen centre, more than
            // the button's 100 px, so both lie under the tested point.
            crate.Add<BoxCollider2D>(b => b.Size = new Vector2(2, 2));
            crate.AddComponent<Hits>();
            button = Ui.Button(null, "PauseMenu", "button_round", 100, 100, Vector2.Zero);
            buttonCollider = button.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(100, 100));
        });
        h.Step();
        // The centre of the screen, where both the crate and the button stand.
        var centre = new Vector2(240, 400);
        Assert.Equal("crate", Physics2D.RayHit(centre)?.Owner.Name);  // the world has a collider there...
        Assert.True(Input.IsOverUi(centre));                          // ...but the UI covers it, so world dispatch skips it
        // Only the collider is disabled; the UiButton itself stays enabled. That alone must take
        // the button out of the hit test and uncover the world beneath it.
        buttonCollider!.Enabled = false;                              // the menus switch a button off this way
        Assert.Null(h.Runtime.Ui.HitTest(centre));
        Assert.False(Input.IsOverUi(centre));
    }
}

public class UiColliderIsolationTests
{
    public sealed class Triggered : Component
    {
        public int N;
        /// <summary>
        /// Would be called if physics paired the ball with the overlay.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D _) => N++;
    }

    [Fact]
    public void WorldPieceMovingThroughTheSpotOfAUiCollider_GetsNoTrigger()
    {
        Triggered? piece = null;
        using var h = Kit.Host(_ =>
        {
            Camera.CreateUi();
            var overlay = Ui.Object("blackPoint");  // a full-screen UI blocker, 480 x 800 pixels, centred on 0
            // Read as world units this box would cover the ball's whole path from (0, 0) to (2,
            // 1), so a trigger would be bound to fire if UI colliders took part in world physics.
            overlay.Add<BoxCollider2D>(b => { b.Size = new System.Numerics.Vector2(480, 800); b.IsTrigger = true; });
            var o = new SceneObject("ball");
            o.Add<CircleCollider2D>(c => c.Radius = 0.2f);
            // Kinematic, so gravity leaves the ball alone and only the tween moves it.
            o.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
            piece = o.AddComponent<Triggered>();
        });
        h.Step();
        TweenPosition.Begin(piece!.Owner, 0.3f, new System.Numerics.Vector3(2, 1, 0));
        // Longer than the 0.3 s tween, so the whole move is covered.
        h.Advance(0.5f);
        Assert.Equal(0, piece.N);
    }
}

public class UiColliderSolidTests
{
    [Fact]
    public void BallFallingOntoTheSpotOfASmallUiBox_FallsThrough()
    {
        Rigidbody2D? ball = null;
        using var h = Kit.Host(_ =>
        {
            Camera.CreateUi();
            // Read as units, the box's top would be at y 2, and a ball of radius 0.2 would come to
            // rest with its centre at 2.2.
            Ui.Object("icon").Add<BoxCollider2D>(b => b.Size = new System.Numerics.Vector2(4, 4)); // 4 pixels, read as 4 units by the room
            var o = new SceneObject("ball");
            o.Transform.LocalPosition = new System.Numerics.Vector3(0, 3, 0);
            o.Add<CircleCollider2D>(c => c.Radius = 0.2f);
            ball = o.AddComponent<Rigidbody2D>();
        });
        h.Advance(1f);
        // After 1 s the range allows for g between 8 and 11, which leaves slack for the error of
        // stepping in frames.
        Assert.InRange(ball!.Transform.Position.Y, -2.5f, -1f); // 3 - g t^2 / 2, not resting on the box at 2.2
    }
}

public class UiWidgetTests
{
    /// <summary>
    /// The widget's edge meets the screen's edge, so its centre lies half its size further in. For
    /// the top left that is -240 + 50 = -190 and 400 - 25 = 375. On an axis the anchor does not
    /// name, the widget stays centred at 0.
    /// </summary>
    [Theory]
    [InlineData(UiAnchor.TopLeft, -190f, 375f)]
    [InlineData(UiAnchor.Bottom, 0f, -375f)]
    [InlineData(UiAnchor.Right, 190f, 0f)]
    public void AnchoredWidget_SitsInsideItsSideOfTheScreen(UiAnchor anchor, float x, float y)
    {
        UiWidget? w = null;
        using var h = Kit.Host(_ =>
        {
            Camera.CreateUi();
            w = Ui.Object("badge").Add<UiWidget>(u => { u.Width = 100; u.Height = 50; u.Anchor = anchor; });
        });
        h.Step();
        Assert.Equal(x, w!.Transform.Position.X, 3);
        Assert.Equal(y, w.Transform.Position.Y, 3);
    }
}

public class UiHitAreaTests
{
    [Fact]
    public void BoxColliderIsTheHitArea_ResizingItGrowsTheDragStage()
    {
        UiDragScrollView? stage = null;
        using var h = Kit.Host(_ =>
        {
            Camera.CreateUi();
            var win = Ui.Object("scroll");
            win.Add<UiWidget>(w => { w.Width = 300; w.Height = 200; });
            var view = win.AddComponent<UiScrollView>();
            var s = Ui.Object("stage", win.Transform);
            // The stage has no widget of its own, so this collider alone gives its size: 20 px
            // above and below the centre, which misses the point 60 px down.
            s.Add<BoxCollider2D>(b => b.Size = new Vector2(300, 40));
            stage = s.Add<UiDragScrollView>(d => d.ScrollView = view);
        });
        h.Step();
        var below = new Vector2(240, 400 - 60);   // 60 px under the centre
        Assert.NotSame(stage, h.Runtime.Ui.HitTest(below));
        // Now 200 px each way, so the point is inside. No step follows, so the hit test has to
        // read the collider's current size and not one stored on an earlier frame.
        stage!.GetComponent<BoxCollider2D>()!.Size = new Vector2(300, 400); // the hint text's height
        Assert.Same(stage, h.Runtime.Ui.HitTest(below));
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One ball of the board, named "ball_" and its colour. A step is tested first: its collider
/// reaches one place ahead and its "centerCollider" comes on, so it learns whether a border, a
/// ball or a hole is there. A free ball rolls one place and pushes the ball right behind it (its
/// partner), which pushes its own in turn; a blocked one stays unless the ball ahead rolls.
/// </summary>
public sealed class Level032Ball : Component
{
    public const string CenterCollider = "centerCollider", BallPrefix = "ball_", HoleWord = "lunka", BorderWord = "border";

    public bool isSwipeLeft, isSwipeRight, isSwipeTop, isSwipeBottom;
    /// <summary>The step being tested is blocked (a border or a ball ahead).</summary>
    public bool isCollised;
    /// <summary>The ball is in, or is stepping into, its own hole.</summary>
    public bool isTruePos;
    /// <summary>The ball right behind this one in the step being made, which follows it.</summary>
    public SceneObject? partner;
    public Level032Controller? controller;

    BoxCollider2D? box;
    SceneObject? center;
    string colour = "";
    // set from the moment the ball rolls into its own hole: from then on it is home for good, and
    // no later leave of the hole (its collider shrunk away or switched off) takes that back
    bool isHome;
    bool isStepping;

    public string Colour => colour;
    public bool IsHome => isHome;
    public bool IsStepping => isStepping;
    bool AnyFlag => isSwipeLeft || isSwipeRight || isSwipeTop || isSwipeBottom;

    protected override void Awake()
    {
        colour = Owner.Name.StartsWith(BallPrefix, StringComparison.Ordinal) ? Owner.Name[BallPrefix.Length..] : Owner.Name;
    }

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level032Controller>();
        if (controller == null) Log.Error($"Level032Ball: no Level032Controller in the scene for '{Owner.Path}'");
        box = GetComponent<BoxCollider2D>();
        center = Transform.Find(CenterCollider)?.Owner;
        if (box == null || center == null) Log.Error($"Level032Ball: '{Owner.Path}' needs a box collider and a child \"{CenterCollider}\"");
    }

    public void moveLeft() => Begin(ref isSwipeLeft, new Vector2(-1, 0));
    public void moveRight() => Begin(ref isSwipeRight, new Vector2(1, 0));
    public void moveTop() => Begin(ref isSwipeTop, new Vector2(0, 1));
    public void moveBottom() => Begin(ref isSwipeBottom, new Vector2(0, -1));

    void Begin(ref bool flag, Vector2 direction)
    {
        if (isTruePos || controller == null) return;
        flag = true;
        isStepping = true;
        if (box != null) box.Offset = direction * controller.moveColliderDistance;
        center?.SetActive(true);
        Invoke(nameof(move), Level032Controller.TestSeconds);
        controller.swipeCollider?.SetActive(false);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (isHome) return;
        var name = other.Owner.Name;
        if (name.Contains(BorderWord, StringComparison.Ordinal)) isCollised = true;
        else if (name.Contains(HoleWord, StringComparison.Ordinal))
        {
            if (name.Contains(colour, StringComparison.Ordinal)) isTruePos = true;
            else if (!IsInvoking(nameof(gameOver))) Invoke(nameof(gameOver), Level032Controller.WrongHoleDelay);
        }
        else if (name == CenterCollider && other.Transform.Parent is { } p && p.Owner != Owner)
        {
            var ahead = p.Owner.GetComponent<Level032Ball>();
            if (ahead == null) return;
            ahead.partner = Owner;
            isCollised = true;
        }
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (!isHome && other.Owner.Name.Contains(HoleWord, StringComparison.Ordinal)) isTruePos = false;
    }

    /// <summary>The tested step is taken: the ball rolls, or stays where it is blocked.</summary>
    public void move()
    {
        // Pushed by the ball in front before this ran, the ball is rolling already: its own step
        // is that push, and a second one from here would stop it half-way.
        if (!AnyFlag) { ResetTest(); return; }
        if (isTruePos && !isCollised)
        {
            isHome = true;
            Invoke(nameof(hideBall), Level032Controller.HideBallDelay);
        }
        ResetTest();
        if (isCollised)
        {
            ClearFlags();
            isStepping = false;
            controller?.enableSwipeCollider();
            return;
        }
        Roll();
    }

    /// <summary>Pushed by the ball in front: the same step, untested (the place ahead is that ball's).</summary>
    public void moveWithoutElse()
    {
        isStepping = true;
        if (box != null) box.Offset = Vector2.Zero;
        Roll();
    }

    // named as the board's first maker named it: the push goes on down the row, no questions asked
    public void idiNeSmotryaNeNaChto()
    {
        var next = partner != null ? partner.GetComponent<Level032Ball>() : null;
        if (next == null) return;
        next.isSwipeLeft = isSwipeLeft;
        next.isSwipeRight = isSwipeRight;
        next.isSwipeTop = isSwipeTop;
        next.isSwipeBottom = isSwipeBottom;
        next.moveWithoutElse();
    }

    void Roll()
    {
        float d = controller?.moveDistance ?? 1f;
        var p = Transform.LocalPosition;
        var to = isSwipeLeft ? p with { X = p.X - d } : isSwipeRight ? p with { X = p.X + d }
            : isSwipeTop ? p with { Y = p.Y + d } : p with { Y = p.Y - d };
        TweenPosition.Begin(Owner, Level032Controller.StepSeconds, to);
        controller?.ballRolled();
        idiNeSmotryaNeNaChto();
        Sfx.Play(controller?.swipeAudio, this, "swipe");
        Invoke(nameof(enableSwipeCollider), Level032Controller.StepSeconds);
        ClearFlags();
    }

    void ResetTest()
    {
        if (box != null) box.Offset = Vector2.Zero;
        center?.SetActive(false);
    }

    void ClearFlags()
    {
        isSwipeLeft = isSwipeRight = isSwipeTop = isSwipeBottom = false;
        isCollised = false;
    }

    public void enableSwipeCollider()
    {
        isStepping = false;
        controller?.enableSwipeCollider();
    }

    /// <summary>In its own hole: it shrinks away and the board counts its balls.</summary>
    public void hideBall()
    {
        Sfx.Play(controller?.magicAudio2, this, "ball in hole");
        TweenScale.Begin(Owner, Level032Controller.ShrinkSeconds, Vector3.Zero);
        controller?.checkFinish();
    }

    public void gameOver() => controller?.gameOver();

    /// <summary>The board lets go: the ball falls and meets nothing on its way down.</summary>
    public void Drop()
    {
        CancelInvoke();
        isStepping = false;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.IsKinematic = false;
        if (box != null) box.Enabled = false;
        center?.SetActive(false);
    }
}

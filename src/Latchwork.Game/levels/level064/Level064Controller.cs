using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The safe room: three brass balls in the safe's ball box, each to be rested in one of the cups
/// along its top. With every ball in a cup the little door of the safe slides aside over the key.
/// Two of the balls wait in the glass tubes beside the safe: a tap opens a tube's tap and its ball
/// drops into the bowl below, from where it can be taken and dropped into the funnel on the box.
/// Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level064Controller : Component
{
    public const float SeifDoorSlide = 1f, SeifDoorSeconds = 1f, OpenAfter = 1f, TapTurnSeconds = 0.2f;

    public SceneObject? doorlock, seifDoor;
    public List<SceneObject> arrCenterBalls = new();
    public AudioSource? magicAudio, clickAudio, movingAudio;
    /// <summary>Where a ball rests in each cup, in the room.</summary>
    public Vector2[] cups = Array.Empty<Vector2>();
    public bool isFinish;

    static readonly List<Collider2D> s_colliders = new();

    /// <summary>A ball came to rest in a cup: with every one in a cup the safe opens and the balls stay put.</summary>
    public void checkFinish()
    {
        if (isFinish) return;
        for (int i = 0; i < arrCenterBalls.Count; i++)
            if (arrCenterBalls[i].GetComponent<Level064Ball>() is not { isCollised: true }) return;
        isFinish = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openSeifDoor), OpenAfter);
        for (int i = 0; i < arrCenterBalls.Count; i++)
        {
            var ball = arrCenterBalls[i];
            var c = ball.GetComponent<CircleCollider2D>();
            if (c != null) c.Enabled = false;
            var body = ball.GetComponent<Rigidbody2D>();
            if (body != null) body.Simulated = false;
        }
    }

    public void openSeifDoor()
    {
        if (seifDoor == null) return;
        var p = seifDoor.Transform.LocalPosition;
        TweenPosition.Begin(seifDoor, SeifDoorSeconds, new Vector3(p.X - SeifDoorSlide, p.Y, p.Z));
        Sfx.Play(movingAudio, this, "moving");
        // Slid aside, it no longer stands between the finger and the key.
        var box = seifDoor.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    /// <summary>Bound to the key used on the padlock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    /// <summary>Bound to a tap on a tube's tap: it turns open and lets the ball above it fall.</summary>
    public void openStopper(SceneObject stopper)
    {
        // The area the finger touched and the seal the ball rests on, under it.
        s_colliders.Clear();
        stopper.GetComponentsInChildren(s_colliders, true);
        for (int i = 0; i < s_colliders.Count; i++) s_colliders[i].Enabled = false;
        s_colliders.Clear();
        TweenRotation.Begin(stopper, TapTurnSeconds, new Vector3(0, 0, 90));
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>The cup whose resting place is within <paramref name="radius"/> of <paramref name="p"/> and holds no other ball, or -1.</summary>
    public int freeCupNear(Vector2 p, float radius, SceneObject except)
    {
        int best = -1;
        float bestSq = radius * radius;
        for (int i = 0; i < cups.Length; i++)
        {
            float d = Vector2.DistanceSquared(p, cups[i]);
            if (d >= bestSq || CupTaken(i, except)) continue;
            best = i;
            bestSq = d;
        }
        return best;
    }

    bool CupTaken(int cup, SceneObject except)
    {
        for (int i = 0; i < arrCenterBalls.Count; i++)
        {
            var b = arrCenterBalls[i];
            if (b == except || b.GetComponent<Rigidbody2D>() is not { Simulated: true }) continue;
            if (Vector2.DistanceSquared(b.Transform.Position.XY(), cups[cup]) < 0.3f * 0.3f) return true;
        }
        return false;
    }
}

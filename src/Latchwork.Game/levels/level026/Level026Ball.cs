using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The ball. Its probe, a child trigger without a body of its own, reports here the boxes it
/// runs over; the ball slides to the last free one and leaves a trail ball on every box behind.
/// Needs a kinematic body and a (solid) box collider on its object.
/// </summary>
public sealed class Level026Ball : Component
{
    public const float SlideSeconds = 0.2f;

    public List<SceneObject> arrEmptyBox = new();
    public List<SceneObject> arrAllBox = new();
    public SceneObject? ballCollider;
    public SceneObject? newBall;
    public SceneObject[] arrArrows = Array.Empty<SceneObject>();
    public Level026Controller? controller;
    bool isMove;
    bool _probeOut;
    // The box the ball slides to, taken when the slide starts: the probe is switched off then, and
    // its leave reports empty the list before the trail is laid.
    SceneObject? _destination;

    public bool IsMoving => isMove;

    protected override void Start()
    {
        controller = FindObjectOfType<Level026Controller>();
        if (controller == null) Log.Error($"Level026Ball: no Level026Controller in the scene for '{Owner.Path}'");
    }

    /// <summary>An arrow wants to send the probe out; false while a move is already under way.</summary>
    public bool beginMove()
    {
        if (_probeOut || isMove) return false;
        _probeOut = true;
        return true;
    }

    public void cancelMove() => _probeOut = false;

    public void enableArrows()
    {
        arrAllBox.Clear();
        for (int i = 0; i < arrArrows.Length; i++) arrArrows[i]?.SetActive(true);
        Invoke(nameof(enableArrowRenderer), 0.1f);
        ballCollider?.SetActive(true);
        SetBox(true);
        isMove = false;
        _probeOut = false;
    }

    public void enableArrowRenderer()
    {
        int open = 0;
        for (int i = 0; i < arrArrows.Length; i++)
        {
            var a = arrArrows[i];
            if (a == null) continue;
            var s = a.GetComponent<SpriteRenderer>();
            if (s != null) s.Enabled = true;
            if (a.ActiveSelf) open++;
        }
        if (open > 0 || controller == null) return;
        if (!controller.isFinish()) controller.showMenu();
    }

    public void disableArrows()
    {
        for (int i = 0; i < arrArrows.Length; i++)
        {
            var a = arrArrows[i];
            if (a == null) continue;
            var s = a.GetComponent<SpriteRenderer>();
            if (s != null) s.Enabled = false;
            a.SetActive(false);
        }
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (isMove || ballCollider == null) return;
        var o = other.Owner;
        var name = o.Name;
        if (name.Contains("box", StringComparison.Ordinal))
        {
            var box = o.GetComponent<Level026Box>();
            if (box != null && box.isBusy) { StopProbe(); return; }
            if (!arrEmptyBox.Contains(o)) arrEmptyBox.Add(o);
            if (!arrAllBox.Contains(o)) arrAllBox.Add(o);
        }
        else if (name.Contains("border", StringComparison.Ordinal)) StopProbe();
    }

    void OnTriggerExit2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (name.Contains("box", StringComparison.Ordinal) || name.Contains("border", StringComparison.Ordinal))
            arrEmptyBox.Remove(other.Owner);
    }

    void StopProbe()
    {
        if (ballCollider != null) TweenPosition.Begin(ballCollider, 0f, ballCollider.Transform.LocalPosition);
    }

    public void move()
    {
        if (ballCollider != null) TweenPosition.Begin(ballCollider, 0f, Vector3.Zero);
        if (arrEmptyBox.Count == 0)
        {
            _probeOut = false;
            return;
        }
        _destination = arrEmptyBox[0];
        Sfx.Play(controller?.swipeAudio, this, "swipe");
        var at = _destination.Transform.Position;
        var z = Transform.Position.Z;
        TweenPosition.Begin(Owner, SlideSeconds, LocalOf(new Vector3(at.X, at.Y, z)));
        disableArrows();
        Invoke(nameof(newBalls), 0.21f);
        Invoke(nameof(enableArrows), 0.25f);
        isMove = true;
        ballCollider?.SetActive(false);
        SetBox(false);
    }

    public void newBalls()
    {
        Sfx.Play(controller?.breakAudio, this, "break");
        var dest = _destination;
        if (dest != null) arrAllBox.Remove(dest);
        var board = controller != null ? controller.Transform : Transform.Parent;
        for (int i = 0; i < arrAllBox.Count; i++)
        {
            var box = arrAllBox[i];
            if (box == null || box.IsDestroyed) continue;
            if (newBall != null)
            {
                var trail = Instantiate(newBall, board);
                trail.SetActive(true);
                var at = box.Transform.Position;
                trail.Transform.Position = new Vector3(at.X, at.Y, trail.Transform.Position.Z);
            }
            var b = box.GetComponent<Level026Box>();
            if (b != null) b.isBusy = true;
        }
        arrEmptyBox.Clear();
        _destination = null;
    }

    // The slide tweens the local position; the box is given in the room.
    Vector3 LocalOf(Vector3 world)
    {
        var parent = Transform.Parent;
        if (parent == null) return world;
        var p = parent.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
    }

    void SetBox(bool on)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The key of the maze: a drag of more than 20 reference pixels on it is a swipe, one step per
/// touch, told to the controller, which moves the key with the operations here. Steps are taken
/// in the maze's own units (the key's local position), so the maze may be drawn at any scale.
/// A wrong step is shown where it was made: the key turns red and shakes there, then glides
/// back to the start; no swipe counts until it is home.
/// </summary>
public sealed class Level011Key : Component
{
    public const float SwipeMinPixels = 20f, MoveSeconds = 0.4f;
    public const float WrongSeconds = 0.4f, HomeSeconds = 0.5f;
    public const int DustPerSwipe = 10;
    public static readonly Vector2 StepUp = new(0, 1.3f), StepDown = new(0, -1.1f), StepLeft = new(-1.1f, 0), StepRight = new(2.4f, 0);
    public static readonly Color WrongTint = new(1f, 0.42f, 0.36f);

    /// <summary>World position when the room starts.</summary>
    public Vector3 startPos;
    public bool isSwiped;
    public Vector2 swipeStartPos;
    public Level011Controller? controller;
    /// <summary>The small trigger that lets the stones catch the key; off while it glides home.</summary>
    public SceneObject? feel;
    /// <summary>Brass dust raised by every swipe until the key is free.</summary>
    public ParticleEffect? dust;

    TweenPosition? _move;
    SpriteRenderer? _sprite;
    float _wrongLeft;
    bool _goingHome;

    protected override void Start()
    {
        startPos = Transform.Position;
        _sprite = GetComponent<SpriteRenderer>();
        controller = FindObjectOfType<Level011Controller>();
        if (controller == null) Log.Error($"Level011Key: no Level011Controller in the scene for '{Owner.Path}'");
    }

    /// <summary>A step, a snap or the way back after a wrong step is still under way.</summary>
    public bool IsMoving => (_move != null && _move.IsPlaying) || _wrongLeft > 0 || _goingHome;

    /// <summary>Showing a wrong step or on its way back from one.</summary>
    public bool IsSentBack => _wrongLeft > 0 || _goingHome;

    void OnTouchDown(Vector2 pos) => swipeStartPos = pos;

    void OnTouchDrag(Vector2 pos)
    {
        // A swipe while the key still travels waits for it to arrive: a step taken from halfway
        // would run the key over the stones between, which catch it a step short of the path.
        if (isSwiped || controller == null || IsMoving) return;
        var dir = SwipeListener.directionOf(swipeStartPos, pos, SwipeMinPixels);
        if (dir == null) return;
        if (!controller.IsDone) dust?.Emit(DustPerSwipe);
        switch (dir.Value)
        {
            case SwipeListener.Direction.RIGHT: controller.swipeRight(); break;
            case SwipeListener.Direction.DOWN: controller.swipeDown(); break;
            case SwipeListener.Direction.LEFT: controller.swipeLeft(); break;
            default: controller.swipeUp(); break;
        }
        isSwiped = true;
    }

    void OnTouchUp() => isSwiped = false;

    public void moveUp() => MoveBy(StepUp);
    public void moveDown() => MoveBy(StepDown);
    public void moveLeft() => MoveBy(StepLeft);
    public void moveRight() => MoveBy(StepRight);

    /// <summary>The swipe was wrong: red and a shake where it stands, then back to the start.</summary>
    public void wrongStep()
    {
        if (_move != null && _move.IsPlaying) _move = TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        _wrongLeft = WrongSeconds;
        _goingHome = false;
        if (_sprite != null) _sprite.Color = WrongTint;
        var shake = GetComponent<Wobble>() ?? Owner.AddComponent<Wobble>();
        shake.Seconds = WrongSeconds;
        shake.Degrees = 14f;
        shake.Shake();
    }

    protected override void Update()
    {
        if (_wrongLeft > 0)
        {
            _wrongLeft -= Time.UnscaledDeltaTime;
            if (_wrongLeft > 0) return;
            _wrongLeft = 0;
            // The stones on the way would catch it: it feels none of them until it is home.
            feel?.SetActive(false);
            _goingHome = true;
            _move = TweenPosition.Begin(Owner, HomeSeconds, LocalOf(startPos));
            return;
        }
        if (!_goingHome || (_move != null && _move.IsPlaying)) return;
        _goingHome = false;
        if (_sprite != null) _sprite.Color = Color.White;
        feel?.SetActive(true);
    }

    /// <summary>Glides onto a stone of the path (or the finish) in <paramref name="seconds"/>.</summary>
    public void snapTo(Vector3 world, float seconds) => _move = TweenPosition.Begin(Owner, seconds, LocalOf(world));

    void MoveBy(Vector2 step) => _move = TweenPosition.Begin(Owner, MoveSeconds, Transform.LocalPosition + new Vector3(step, 0));

    /// <summary>A world point as a local position of the key, keeping its depth.</summary>
    public Vector3 LocalOf(Vector3 world)
    {
        var parent = Transform.Parent;
        var p = parent != null ? parent.InverseTransformPoint(world.XY()) : world.XY();
        return new Vector3(p, Transform.LocalPosition.Z);
    }
}

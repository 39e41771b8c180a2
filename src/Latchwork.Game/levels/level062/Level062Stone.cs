/*
 * Turns drag and trigger messages into a stone's place on the board. Trigger enter and exit track
 * the spot under the stone, and OnTouchUp reads that state to choose between settling and sliding
 * back. Settling ends in a delayed enableSquare, which lights the spot and has the controller
 * check for a finish. The spot's isBusy flag is what stones share: a busy spot is not picked up by
 * another.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A stone dragged about the room. Let go over a free spot it settles there and the spot lights;
/// let go anywhere else it slides back to where it lay. Needs a drag listener, a trigger box and a
/// kinematic body on its object; spots are found by "square" in their names.
/// </summary>
public sealed class Level062Stone : Component
{
    public const string SpotMark = "square";
    public const float SettleSeconds = 0.2f;

    Vector3 startPos;
    /// <summary>
    /// Keeps the last spot touched even after the stone leaves it, so Spot alone does not prove
    /// contact; isCollised does.
    /// </summary>
    Level062Square? collisedSquare;
    public bool isCollised;
    public Level062Controller? controller;
    SpriteRenderer? _sprite;

    public Level062Square? Spot => collisedSquare;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        controller = FindObjectOfType<Level062Controller>();
        _sprite = GetComponent<SpriteRenderer>();
        if (controller == null) Log.Error($"Level062Stone: '{Owner.Path}' finds no Level062Controller");
    }

    bool Finished => controller != null && controller.isFinish;

    void OnTouchDown()
    {
        if (_sprite != null) _sprite.SortingOrder = 2;
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        // Drops a pending enableSquare, so a stone grabbed again within the 0.2 seconds does not
        // light its spot or trigger the finish check.
        CancelInvoke();
        Sfx.Play(controller?.clickAudio, this, "click");
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains(SpotMark, StringComparison.Ordinal)) return;
        var spot = other.GetComponent<Level062Square>();
        if (spot == null || spot.isBusy || Finished) return;
        collisedSquare = spot;
        isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains(SpotMark, StringComparison.Ordinal)) return;
        if (collisedSquare == null || collisedSquare.Owner.Name != other.Owner.Name || !isCollised || Finished) return;
        isCollised = false;
        collisedSquare.isBusy = false;
        Light(collisedSquare, false);
    }

    void OnTouchUp()
    {
        if (isCollised && collisedSquare != null)
        {
            var at = collisedSquare.Transform.LocalPosition;
            // A spot at local (1, 2) puts the stone at (1, 2.1) with its own Z; this lines up only
            // if both parents share the same frame.
            TweenPosition.Begin(Owner, SettleSeconds, new Vector3(at.X, at.Y + 0.1f, Transform.LocalPosition.Z));
            Invoke(nameof(enableSquare), SettleSeconds);
            // Claimed at once, while the light waits for the slide to end.
            collisedSquare.isBusy = true;
        }
        else
        {
            TweenPosition.Begin(Owner, SettleSeconds, startPos);
            disableSquare();
        }
        Invoke(nameof(setSortingOrder), SettleSeconds);
    }

    public void enableSquare()
    {
        if (collisedSquare != null) Light(collisedSquare, true);
        Sfx.Play(controller?.movingAudio, this, "moving");
        controller?.checkFinish();
    }

    public void setSortingOrder()
    {
        if (_sprite != null) _sprite.SortingOrder = 1;
    }

    public void disableSquare()
    {
        if (collisedSquare != null) Light(collisedSquare, false);
    }

    static void Light(Level062Square spot, bool on)
    {
        var r = spot.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = on;
    }
}

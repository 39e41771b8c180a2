using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A cover for the pumpkin: the hat or an eye patch. A touch sends it onto its place on the
/// pumpkin, where it rides along into the paint, or back to where it came from, which makes the
/// controller look at the pumpkin. Its name says its place ("Hat", "Left", "Right").
/// </summary>
public sealed class Level090Objects : Component
{
    public const float FlySeconds = 0.2f, SettleAfter = 1f;

    public Level090Controller? controller;
    public bool isObjectToPumpkin;
    Vector3 startPos;

    public Vector3 StartPos => startPos;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level090Controller>();
        if (controller == null) Log.Error($"Level090Objects: no Level090Controller in the scene for '{Owner.Path}'");
        startPos = Transform.LocalPosition;
    }

    void OnTouchUp() => toggle();

    /// <summary>On the pumpkin if it is off, off if it is on; turned down while anything moves.</summary>
    public void toggle()
    {
        var c = controller;
        if (c == null) return;
        if (c.isPumpkinInCan || c.isObjectFlyToPump || c.IsFinish)
        {
            c.refuse(Owner);
            return;
        }
        var place = c.PlaceFor(Owner.Name);
        if (!isObjectToPumpkin && (place == null || c.pumpkin == null))
        {
            Log.Error($"Level090Objects: no place on the pumpkin for '{Owner.Path}'");
            return;
        }
        c.isObjectFlyToPump = true;
        Sfx.Play(c.swipeAudio, this, "swipe");
        if (isObjectToPumpkin)
        {
            Transform.SetParent(c.Transform);
            TweenPosition.Begin(Owner, FlySeconds, startPos);
            Invoke(nameof(checFinish), SettleAfter);
        }
        else
        {
            // The place is on the pumpkin; the flight runs in the controller's space, where the cover is.
            var to = c.Transform.InverseTransformPoint(place!.Transform.Position.XY());
            TweenPosition.Begin(Owner, FlySeconds, new Vector3(to, Transform.LocalPosition.Z));
            Invoke(nameof(setParent), SettleAfter);
        }
        isObjectToPumpkin = !isObjectToPumpkin;
    }

    /// <summary>On the pumpkin: from now on it travels with it.</summary>
    public void setParent()
    {
        var c = controller;
        if (c?.pumpkin != null) Transform.SetParent(c.pumpkin.Transform);
        if (c != null) c.isObjectFlyToPump = false;
    }

    public void checFinish()
    {
        var c = controller;
        if (c == null) return;
        c.checkFinish();
        c.isObjectFlyToPump = false;
    }
}

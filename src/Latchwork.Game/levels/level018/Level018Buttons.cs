using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A button of the coil room: a release switches it on or off, its child "Button" (the lit cap)
/// shows while it is on. A name with "Left" is the left wall button (it needs the lever down and
/// runs the transformer), one with "Floor" the floor button (it needs the whole circuit ready).
/// Needs a box collider.
/// </summary>
public sealed class Level018Buttons : Component
{
    public const string CapName = "Button", LeftMark = "Left", FloorMark = "Floor";

    public Level018Controller? controller;
    public bool isButtonPressed;

    public bool IsLeft => Owner.Name.Contains(LeftMark, System.StringComparison.Ordinal);
    public bool IsFloor => Owner.Name.Contains(FloorMark, System.StringComparison.Ordinal);

    protected override void Start() => controller = FindObjectOfType<Level018Controller>();

    void OnTouchUp()
    {
        var c = controller;
        if (c == null)
        {
            Log.Error($"Level018Buttons: no Level018Controller in the scene for '{Owner.Path}'");
            return;
        }
        if (IsLeft && !c.isLeverToBottom) return;
        if (IsFloor && !(c.isSaverToPos && c.provodToTesla2 != null && c.provodToTesla2.ActiveSelf
                         && c.isLeverToBottom && c.transformatorEffect != null && c.transformatorEffect.ActiveSelf)) return;
        isButtonPressed = !isButtonPressed;
        // The lit cap shows the state the button is now in, as enableButton and disableButton do.
        SetCap(isButtonPressed);
        Sfx.Play(c.clickAudio, this, "clickAudio");
        c.onButton(this);
    }

    public void enableButton()
    {
        SetCap(true);
        isButtonPressed = true;
    }

    public void disableButton()
    {
        SetCap(false);
        isButtonPressed = false;
    }

    public void openDoor() => controller?.openDoor();

    void SetCap(bool on)
    {
        var cap = Transform.Find(CapName);
        if (cap != null) cap.Owner.SetActive(on);
        else Log.Error($"Level018Buttons: '{Owner.Path}' has no child \"{CapName}\"");
    }
}

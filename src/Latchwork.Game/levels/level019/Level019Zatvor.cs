using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One pin of the lock, worked through its slot: the slot's box (the whole slot, which does not
/// move) takes the touches, so a pin answers wherever in its slot it is touched, however high it
/// stands. Each touch lifts the pin a notch ("Level0" to "Level5"), the touch after the top one
/// drops it back. A pin with a negative y scale hangs the other way and moves down. Finds the
/// controller on "Items".
/// </summary>
public sealed class Level019Zatvor : Component
{
    public const float Step = 0.23f;
    public const int TopNotch = 5;

    /// <summary>The right notch, "Level1" to "Level5".</summary>
    public string level = "Level1";
    public string currentLevel = "Level0";
    public bool isTruePos;
    public Vector3 startPos;
    /// <summary>The pin itself, moved up and down in the slot.</summary>
    public SceneObject? pin;
    int _notch;

    protected override void Start()
    {
        if (pin == null) Log.Error($"Level019Zatvor: no pin set on '{Owner.Path}'");
        else startPos = pin.Transform.LocalPosition;
    }

    void OnTouchDown()
    {
        if (pin == null) return;
        if (_notch < TopNotch)
        {
            _notch++;
            // Measured from the start, not from where a running move has got to, so quick taps
            // still land on the notches.
            float dir = pin.Transform.LocalScale.Y < 0 ? -1f : 1f;
            TweenPosition.Begin(pin, 0.1f, startPos + new Vector3(0, dir * Step * _notch, 0));
            Sfx.Play(Controller()?.deskAudio, this, "deskAudio");
            currentLevel = Notches[_notch];
            isTruePos = currentLevel == level;
        }
        else
        {
            TweenPosition.Begin(pin, 0.1f, startPos);
            _notch = 0;
            currentLevel = Notches[0];
        }
    }

    void OnTouchUp() => Controller()?.checkFinish();

    static readonly string[] Notches = { "Level0", "Level1", "Level2", "Level3", "Level4", "Level5" };

    Level019Controller? Controller()
    {
        var c = Find(Level019Controller.ObjectName)?.GetComponent<Level019Controller>();
        if (c == null) Log.Error($"Level019Zatvor: no Level019Controller on \"{Level019Controller.ObjectName}\" for '{Owner.Path}'");
        return c;
    }
}

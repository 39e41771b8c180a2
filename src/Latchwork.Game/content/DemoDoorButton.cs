/*
 * Flips a door between open and closed on each click, and sets the lock, hint hand, arrow and
 * button caption to match the new state.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The demo's button: opens the door, shows the way out, plays the click and the chime.</summary>
public sealed class DemoDoorButton : Component
{
    public SpriteRenderer? Door;
    public SceneObject? Lock, Arrow, Hand;
    /// <summary>
    /// Starts false, in step with the closed door and hidden arrow that DemoScene builds.
    /// </summary>
    bool _open;

    public void OnClick()
    {
        GetComponent<AudioSource>()?.Play();
        _open = !_open;
        if (Door != null)
        {
            Door.Sprite = _open ? "door_open" : "door_closed";
            Door.GetComponent<AudioSource>()?.Play();
        }
        Lock?.SetActive(!_open);
        Hand?.SetActive(!_open);
        if (Arrow != null)
        {
            Arrow.SetActive(_open);
            // Shrinks the arrow to 0.2 first so that each opening, not just the first, grows it to
            // full size.
            if (_open) { Arrow.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1); TweenScale.Begin(Arrow, 0.25f, Vector3.One); }
        }
        var caption = Owner.Transform.Find("Caption")?.Owner.GetComponent<UiLabel>();
        if (caption != null) caption.Text = _open ? "Close the door" : "Open the door";
    }
}

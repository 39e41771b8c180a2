using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The demo's door: the right key on the lock opens it.</summary>
public sealed class DemoDoor : Component
{
    public SpriteRenderer? door;

    public void open()
    {
        if (door != null) door.Sprite = "door_open";
        Owner.SetActive(false);
    }
}

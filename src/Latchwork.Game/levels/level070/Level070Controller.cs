using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The candle and spring room: lights the candle, and the key on the padlock opens the door. Its own audio source is the door sound.</summary>
public sealed class Level070Controller : Component
{
    public SceneObject? fire, doorlock;

    /// <summary>The matches from the bar on the candle.</summary>
    public void matchesToCandle() => fire?.SetActive(true);

    /// <summary>The key from the bar on the padlock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }
}

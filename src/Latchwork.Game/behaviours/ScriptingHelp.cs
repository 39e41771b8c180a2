using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Two shortcuts for wiring levels from bindings alone: open the door, restart the level.</summary>
public sealed class ScriptingHelp : Component
{
    public void openDoor()
    {
        GetComponent<AudioSource>()?.Play();
        var door = Runtime.Current?.FindIncludingInactive("Exit")?.GetComponent<Exit>();
        door?.openDelayed_1();
    }

    public void restartLevel() => Runtime.Current?.FindObjectOfType<RestartLevel>(includeInactive: true)?.restartLevel();
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The dial and lamp room: puts the lamps out when the dial is let go, the last lit first.</summary>
public sealed class Level069Controller : Component
{
    /// <summary>The four lamps in the dial's order, lamp1 first.</summary>
    public List<SceneObject> lamps = new();

    public void stopRotation()
    {
        int n = 0;
        for (int i = 0; i < lamps.Count; i++)
            if (lamps[i].GetComponent<Level069Lamp>() is { isEnable: true }) n++;
        for (int i = 0; i < n; i++)
            lamps[i].GetComponent<Level069Lamp>()!.disableLampByTime(1.6f - 0.4f * i);
    }
}

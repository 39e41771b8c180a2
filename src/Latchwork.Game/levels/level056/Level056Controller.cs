using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The dusty floor. Run from a binding when the bucket is used on the dust: the cleaning things
/// come out and the dust fades away. The door is the room's own wiring, not this class's.
/// </summary>
public sealed class Level056Controller : Component
{
    public const float FadeSeconds = 4.3f;

    public SceneObject? cleeningStuff;
    public SceneObject? floorDusk;

    public void cleenFloor()
    {
        if (cleeningStuff != null) cleeningStuff.SetActive(true);
        else Log.Error($"Level056Controller: no cleaning things set on '{Owner.Path}'");
        if (floorDusk != null) TweenColor.Begin(floorDusk, FadeSeconds, new Color(1, 1, 1, 0));
        else Log.Error($"Level056Controller: no dust set on '{Owner.Path}'");
    }
}

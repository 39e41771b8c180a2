using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The curtain room's one piece of state: the left swipe still has to come first.</summary>
public sealed class Level005Controller : Component
{
    public bool isNeedSwipeLeft;

    protected override void Awake()
    {
        isNeedSwipeLeft = true;
    }
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A lamp's dark cover: lit, it fades away and shows the lamp beneath; dark, it comes back.</summary>
public sealed class Level069Lamp : Component
{
    public bool isEnable;

    public void enableLamp()
    {
        TweenColor.Begin(Owner, 0.7f, new Color(1, 1, 1, 0));
        isEnable = true;
    }

    public void disableLampByTime(float time)
    {
        Invoke(nameof(disableLamp), time);
        isEnable = false;
    }

    public void disableLamp() => TweenColor.Begin(Owner, 0.3f, new Color(1, 1, 1, 1));
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A lamp's dark cover: lit, it fades away and shows the lamp beneath; dark, it comes back. While
/// the dial works towards it, its filament glows through the smoky glass, brighter as it nears.
/// </summary>
public sealed class Level069Lamp : Component
{
    /// <summary>The glow's strength the moment the dial starts on this lamp, and when it is about to light.</summary>
    public const float FirstGlow = 0.45f, FullGlow = 0.9f;

    public bool isEnable;
    /// <summary>The warm glow over the cover.</summary>
    public SpriteRenderer? glow;

    public float Glow => glow != null && glow.Owner.ActiveSelf ? glow.Color.A : 0;

    public void enableLamp()
    {
        TweenColor.Begin(Owner, 0.7f, new Color(1, 1, 1, 0));
        isEnable = true;
        warm(-1);
    }

    /// <summary>How far the dial has come towards this lamp, 0 to 1; below 0 the glow goes out.</summary>
    public void warm(float progress)
    {
        if (glow == null) return;
        bool on = progress >= 0 && !isEnable;
        if (glow.Owner.ActiveSelf != on) glow.Owner.SetActive(on);
        if (!on) return;
        var c = glow.Color;
        glow.Color = new Color(c.R, c.G, c.B, FirstGlow + (FullGlow - FirstGlow) * Math.Clamp(progress, 0f, 1f));
    }

    public void disableLampByTime(float time)
    {
        Invoke(nameof(disableLamp), time);
        isEnable = false;
    }

    public void disableLamp() => TweenColor.Begin(Owner, 0.3f, new Color(1, 1, 1, 1));
}

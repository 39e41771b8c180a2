using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Desktop;

/// <summary>Where the 480 x 800 reference screen sits in the window: scaled to fit, centred, bars around.</summary>
public readonly struct Letterbox
{
    public readonly float Scale, OffsetX, OffsetY;

    public Letterbox(int windowWidth, int windowHeight)
    {
        Scale = MathF.Min(windowWidth / Camera.ReferenceWidth, windowHeight / Camera.ReferenceHeight);
        if (Scale <= 0) Scale = 1;
        OffsetX = (windowWidth - Camera.ReferenceWidth * Scale) * 0.5f;
        OffsetY = (windowHeight - Camera.ReferenceHeight * Scale) * 0.5f;
    }

    /// <summary>Reference pixels (y up) to window pixels (y down).</summary>
    public Vector2 ToWindow(Vector2 r) => new(OffsetX + r.X * Scale, OffsetY + (Camera.ReferenceHeight - r.Y) * Scale);

    /// <summary>Window pixels (y down) to reference pixels (y up); outside the box is outside the screen.</summary>
    public Vector2 ToReference(Vector2 w) => new((w.X - OffsetX) / Scale, Camera.ReferenceHeight - (w.Y - OffsetY) / Scale);
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Keeps every camera of the scene at the phone's 0.6 aspect, whatever the window.</summary>
public sealed class CameraAspect : Component
{
    public const float Aspect = 0.6f;

    protected override void Start()
    {
        var rt = Runtime.Current;
        if (rt == null) return;
        foreach (var cam in rt.FindObjectsOfType<Camera>(includeInactive: true)) cam.Aspect = Aspect;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Pushes its object's rigid body by the phone's tilt every frame; on the desktop the arrow keys
/// stand in for the tilt (right wins over left, down over up).
/// </summary>
public sealed class AccelerometerListener : Component
{
    public bool isX = true;
    public bool isY = true;
    public float power = 1f;
    public Vector2 force;
    public bool isDesktop;

    Rigidbody2D? _body;
    bool _reportedNoBody;

    protected override void Awake()
    {
        isDesktop = ExtraManager.isDesktop;
        _body = GetComponent<Rigidbody2D>();
    }

    protected override void Start()
    {
        if (isDesktop) DesktopControlsPrompt.Need(tilt: true, shake: false);
    }

    protected override void Update()
    {
        force = forceFor(isDesktop, Input.Acceleration, power, isX, isY);
        if (_body == null || _body.IsDestroyed) _body = GetComponent<Rigidbody2D>();
        if (_body != null) _body.AddForce(force);
        else if (!_reportedNoBody)
        {
            _reportedNoBody = true;
            Log.Error($"AccelerometerListener: '{Owner.Path}' has no rigid body to push");
        }
    }

    /// <summary>The force of one frame, from the arrow keys on the desktop, else from the tilt.</summary>
    public static Vector2 forceFor(bool desktop, Vector3 tilt, float power, bool alongX, bool alongY)
    {
        Vector2 f;
        if (desktop)
        {
            f = Vector2.Zero;
            if (Input.GetKey(Key.LeftArrow)) f.X = -power;
            if (Input.GetKey(Key.RightArrow)) f.X = power;
            if (Input.GetKey(Key.UpArrow)) f.Y = power;
            if (Input.GetKey(Key.DownArrow)) f.Y = -power;
        }
        else f = new Vector2(tilt.X * power, tilt.Y * power);
        if (!alongX) f.X = 0;
        if (!alongY) f.Y = 0;
        return f;
    }
}

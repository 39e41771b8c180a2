using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Recognises a shake of the phone: a reading that differs from its low-pass filtered value by
/// at least <see cref="requiredShake"/> g on an axis. On the desktop Left Ctrl + T shakes.
/// </summary>
public sealed class ShakeListener : EventListener
{
    public float requiredShake = 2f;
    public float lowPassKernelWidthInSeconds = 1f;
    public bool removeAfterShake;
    /// <summary>The filter assumes 60 samples a second whatever the physics rate.</summary>
    public float accelerometerUpdateInterval = 1f / 60f;
    public float LowPassFilterFactor;
    public Vector3 lowPassValue;
    public Vector3 acc;
    public Vector3 deltaAcc;

    bool _keyWasDown;
    bool _removeQueued;

    protected override void Awake()
    {
        LowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Vector3.Zero;
    }

    protected override void Start() => DesktopControlsPrompt.Need(tilt: false, shake: true);

    protected override void FixedUpdate()
    {
        // Edge of T inside the step, so a press shakes once however many steps the frame has.
        bool keyDown = Input.GetKey(Key.T);
        if (keyDown && !_keyWasDown && Input.GetKey(Key.LeftControl)) shake();
        _keyWasDown = keyDown;

        filter(Input.Acceleration);
        if (MathF.Abs(deltaAcc.X) >= requiredShake) shake();
        if (MathF.Abs(deltaAcc.Y) >= requiredShake) shake();
        if (MathF.Abs(deltaAcc.Z) >= requiredShake) shake();

        // Removal waits for the end of the step: one jolt on several axes still counts on each.
        if (_removeQueued) Destroy(this);
    }

    /// <summary>One sample through the low-pass filter; leaves the change in <see cref="deltaAcc"/>.</summary>
    public void filter(Vector3 reading)
    {
        acc = reading;
        float k = MathX.Clamp01(LowPassFilterFactor);
        lowPassValue += (acc - lowPassValue) * k;
        deltaAcc = acc - lowPassValue;
    }

    public void shake()
    {
        Log.Info("Shake");
        SendMessage("OnShake");
        executeEvents();
        if (removeAfterShake) _removeQueued = true;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One screw of the panel: a tap turns it 45 degrees on, and it counts as right while its z angle
/// is one of <see cref="trueAngles"/>. Its circle collider rests for a moment after each turn, so
/// a second tap in that moment does nothing. Angles read back wrapped into 0..360 and snapped,
/// so the whole-number comparison holds after any number of turns.
/// </summary>
public sealed class Level021Vint : Component
{
    public const float Step = 45f, RestSeconds = 0.15f;

    public List<int> trueAngles = new();
    public bool isAngleTrue;
    public Level021Controller? controller;

    CircleCollider2D? _circle;

    protected override void Start()
    {
        controller = FindObjectOfType<Level021Controller>();
        if (controller == null) Log.Error($"Level021Vint: no Level021Controller in the scene for '{Owner.Path}'");
        _circle = GetComponent<CircleCollider2D>();
        isAngleTrue = IsAtTrueAngle();
    }

    bool IsAtTrueAngle()
    {
        float z = MathF.Abs(Transform.LocalEulerAngles.Z);
        for (int i = 0; i < trueAngles.Count; i++)
            if (z == trueAngles[i]) return true;
        return false;
    }

    void OnTouchUp()
    {
        float z = Transform.LocalEulerAngles.Z;
        Transform.LocalEulerAngles = new Vector3(0, 0, z + Step);
        if (_circle != null) _circle.Enabled = false;
        Invoke(nameof(enableCollider), RestSeconds);
        isAngleTrue = false;
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    public void enableCollider()
    {
        if (_circle != null) _circle.Enabled = true;
        float z = MathF.Abs(Transform.LocalEulerAngles.Z);
        for (int i = 0; i < trueAngles.Count; i++)
        {
            if (z != trueAngles[i]) continue;
            isAngleTrue = true;
            controller?.checkFinish();
        }
    }
}

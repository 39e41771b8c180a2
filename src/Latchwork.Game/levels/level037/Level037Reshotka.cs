using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One bar of the lock: every touch steps it one stop sideways, from stop 2 (right) over 1 to
/// 0 (left) and back again. The stops are fixed places, so taps quicker than the slide still end
/// the bar on a stop.
/// </summary>
public sealed class Level037Reshotka : Component
{
    public const float StopStep = 0.3f, SlideSeconds = 0.2f;
    public const int StartStep = 2;

    public int trueStep;
    public bool isTruePos;
    public Level037Controller? controller;

    int step = StartStep;
    bool isDirectionRight = true;
    float stop2X;

    public int Step => step;
    /// <summary>Where the bar stands at stop <paramref name="s"/>, in its parent's space.</summary>
    public float StopX(int s) => stop2X + (s - StartStep) * StopStep;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level037Controller>();
        stop2X = Transform.LocalPosition.X;
        // A bar that already stands right counts without being touched.
        isTruePos = step == trueStep;
    }

    void OnTouchUp()
    {
        if (isDirectionRight) step--;
        else step++;
        if (step == 0 || step == 2) isDirectionRight = !isDirectionRight;
        var p = Transform.LocalPosition;
        TweenPosition.Begin(Owner, SlideSeconds, new Vector3(StopX(step), p.Y, p.Z));
        isTruePos = step == trueStep;
        if (controller == null) return;
        Sfx.Play(controller.chainAudio, this, "chain");
        controller.checkFinish();
    }
}

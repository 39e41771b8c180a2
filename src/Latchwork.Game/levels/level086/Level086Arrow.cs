using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A dial hand with twelve directions, 30° apart. It starts pointing anywhere; each touch turns it
/// one step clockwise. Needs a box collider kept within its dial, so it turns with the hand
/// without reaching a neighbour.
/// </summary>
public sealed class Level086Arrow : Component
{
    public bool isTrueAngle;
    /// <summary>The right direction in degrees: one of 0, 30, ..., 330.</summary>
    public int trueAngle;
    public int index;
    public List<int> arrAngles = new();
    public Level086Controller? controller;

    protected override void Start()
    {
        // Counting down is clockwise, since angles grow anticlockwise.
        for (int a = 330; a >= 0; a -= 30) arrAngles.Add(a);
        for (int i = 0; i < arrAngles.Count; i++) index = Rng.Range(0, arrAngles.Count);
        Transform.LocalEulerAngles = new Vector3(0, 0, arrAngles[index]);
        controller = FindObjectOfType<Level086Controller>();
        if (controller == null) Log.Error($"Level086Arrow: no Level086Controller in the scene for '{Owner.Path}'");
        checkFinish();
    }

    void OnTouchUp()
    {
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        index = index + 1 >= arrAngles.Count ? 0 : index + 1;
        Transform.LocalEulerAngles = new Vector3(0, 0, arrAngles[index]);
        checkFinish();
    }

    public void checkFinish()
    {
        if (arrAngles[index] == trueAngle)
        {
            isTrueAngle = true;
            controller?.checkFinish();
        }
        else isTrueAngle = false;
    }

    /// <summary>The direction it points at now, in degrees.</summary>
    public int Angle => arrAngles[index];
}

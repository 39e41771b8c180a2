using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A hexagon winch. Pressed, it makes its hook solid and stops taking touches; let go, it turns
/// and winds its rope in by a step, pulling the hook towards itself; half a second later it takes
/// touches again and the hook goes soft. A hook that reaches the hexagon lets go: the rope is
/// gone and the hook fades. After that the hexagon still turns, but pulls nothing.
/// Needs a box collider (its touch area), a kinematic body, an animator with the trigger
/// "rotate", and on a child (on the ignore-ray layer) a trigger circle that is always on, which
/// is where the hook arrives.
/// </summary>
public sealed class Level096Hex : Component
{
    public const float TurnSeconds = 0.5f, RopeStep = 0.3f, HookStep = 0.56f, FadeSeconds = 0.5f;

    public SceneObject? rope;
    public SceneObject? kruk;
    public Level096Controller? controller;

    public bool IsHolding => rope != null && rope.ActiveSelf;

    protected override void Start() => controller ??= FindObjectOfType<Level096Controller>();

    void OnTouchDown()
    {
        // A freed hook is only a fading picture: it never turns solid again.
        if (IsHolding) SetHookSolid(true);
        CancelInvoke();
        SetTouchable(false);
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    void OnTouchUp()
    {
        GetComponent<Animator>()?.SetTrigger("rotate");
        if (IsHolding && kruk != null)
        {
            var s = rope!.Transform.LocalScale;
            TweenScale.Begin(rope, TurnSeconds, new Vector3(s.X - RopeStep, s.Y, 1));
            var p = kruk.Transform.LocalPosition;
            TweenPosition.Begin(kruk, TurnSeconds, new Vector3(p.X - HookStep, p.Y, p.Z));
        }
        // Without its rope too, so the hexagon answers every later touch with a turn.
        Invoke(nameof(disableCollider), TurnSeconds);
    }

    /// <summary>The turn is over: the hexagon takes touches again and its hook goes soft.</summary>
    public void disableCollider()
    {
        SetTouchable(true);
        SetHookSolid(false);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (kruk == null || other.Owner != kruk || !IsHolding || other.GetComponent<Level096Kruk>() == null) return;
        rope!.SetActive(false);
        if (controller != null) Sfx.Play(controller.magicAudio, this, "magic");
        TweenColor.Begin(kruk, FadeSeconds, new Color(1, 1, 1, 0));
    }

    void SetTouchable(bool on)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }

    void SetHookSolid(bool on)
    {
        var edge = kruk?.GetComponent<EdgeCollider2D>();
        if (edge != null) edge.Enabled = on;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The cold fireplace's answer to what it will not take. The dry sock only fizzles: a little
/// flame flicks up on the logs and dies, and a wisp of smoke rises and fades, with a hiss; the
/// sock stays in the bar. Anything else makes the fireplace shake as every refusing piece does.
/// </summary>
public sealed class Level044Hearth : Component, IItemRefuser
{
    public const float FizzleSeconds = 1.4f, FlameSeconds = 0.8f;
    public static readonly Vector3 WispRise = new(0, 0.7f, 0);

    /// <summary>The sock as it comes off the line.</summary>
    public Entity? drySock;
    /// <summary>The fizzle, hidden between times: a small flame and a wisp under one object.</summary>
    public SceneObject? fizzle;
    public SpriteRenderer? fizzleFlame, fizzleWisp;
    public AudioSource? hissAudio;

    Vector3 wispAt, flameScale;

    protected override void Awake()
    {
        if (fizzleWisp != null) wispAt = fizzleWisp.Transform.LocalPosition;
        if (fizzleFlame != null) flameScale = fizzleFlame.Transform.LocalScale;
    }

    public bool IsFizzling => fizzle != null && fizzle.ActiveSelf;

    public void RefuseItem(Entity item)
    {
        if (item != drySock || fizzle == null)
        {
            Wobble.Play(Owner);
            return;
        }
        CancelInvoke(nameof(endFizzle));
        fizzle.SetActive(true);
        if (fizzleFlame != null)
        {
            fizzleFlame.Color = Color.White;
            fizzleFlame.Transform.LocalScale = flameScale;
            TweenScale.Begin(fizzleFlame.Owner, FlameSeconds, new Vector3(flameScale.X * 0.4f, flameScale.Y * 0.1f, 1));
            TweenColor.Begin(fizzleFlame.Owner, FlameSeconds, new Color(1, 1, 1, 0));
        }
        if (fizzleWisp != null)
        {
            fizzleWisp.Color = Color.White;
            fizzleWisp.Transform.LocalPosition = wispAt;
            TweenColor.Begin(fizzleWisp.Owner, FizzleSeconds, new Color(1, 1, 1, 0));
            TweenPosition.Begin(fizzleWisp.Owner, FizzleSeconds, wispAt + WispRise);
        }
        Sfx.Play(hissAudio, this, "hiss");
        Invoke(nameof(endFizzle), FizzleSeconds);
    }

    public void endFizzle() => fizzle?.SetActive(false);
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The candle, dragged by the finger. Held lit at the spring it heats it: a second later the
/// spring starts to redden (2 s), a second after that it creaks and stretches (3 s); taken away,
/// it cools and shrinks back over 2 s. Let go, the candle goes back to its table; tapped where it
/// stands, it hops in its holder, to show it is loose and can be carried.
/// </summary>
public sealed class Level070Candle : Component
{
    public const string SpringName = "prujina";
    /// <summary>Pressed and let go within this (room units) of where it was pressed: a tap.</summary>
    public const float TapSlack = 0.12f, HopHeight = 0.22f, HopSeconds = 0.12f;

    public SceneObject? fire, prugina, prujinaHot;
    public AudioSource? scripAudio;

    Vector3 prujinaStartScale, startPos, pressedAt;

    protected override void Start()
    {
        if (prugina != null) prujinaStartScale = prugina.Transform.LocalScale;
        startPos = Transform.Position;
    }

    bool Lit => fire != null && fire.ActiveSelf;

    void OnTouchDown()
    {
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        CancelInvoke(nameof(backToTable));
        pressedAt = Transform.Position;
    }

    void OnTouchUp()
    {
        if ((Transform.Position - pressedAt).XY().Length() < TapSlack && (Transform.Position - startPos).XY().Length() < TapSlack)
        {
            TweenPosition.Begin(Owner, HopSeconds, LocalOf(startPos + new Vector3(0, HopHeight, 0)));
            Invoke(nameof(backToTable), HopSeconds);
            return;
        }
        TweenPosition.Begin(Owner, 0.3f, LocalOf(startPos));
    }

    public void backToTable() => TweenPosition.Begin(Owner, HopSeconds * 1.3f, LocalOf(startPos));

    Vector3 LocalOf(Vector3 world)
    {
        var parent = Transform.Parent;
        if (parent == null) return world;
        return new Vector3(parent.InverseTransformPoint(world.XY()), Transform.LocalPosition.Z);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == SpringName && Lit) Invoke(nameof(hotPrujina), 1f);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name != SpringName || !Lit) return;
        if (prugina != null)
        {
            TweenScale.Begin(prugina, 2f, prujinaStartScale);
            TweenColor.Begin(prugina, 2f, new Color(1, 1, 1, 1));
        }
        // Both springs start at the same scale, so the hot one shrinks with the cold one.
        if (prujinaHot != null) TweenScale.Begin(prujinaHot, 2f, prujinaStartScale);
        CancelInvoke(nameof(hotPrujina));
        CancelInvoke(nameof(scalePrugina));
    }

    public void hotPrujina()
    {
        if (prugina != null) TweenColor.Begin(prugina, 2f, new Color(1, 1, 1, 0.5f));
        Invoke(nameof(scalePrugina), 1f);
    }

    public void scalePrugina()
    {
        Sfx.Play(scripAudio, this, "creak");
        if (prugina != null)
        {
            var s = prugina.Transform.LocalScale;
            TweenScale.Begin(prugina, 3f, new Vector3(s.X, s.Y + 0.2f, 1));
        }
        if (prujinaHot != null)
        {
            var s = prujinaHot.Transform.LocalScale;
            TweenScale.Begin(prujinaHot, 3f, new Vector3(s.X, s.Y + 0.2f, 1));
        }
    }
}

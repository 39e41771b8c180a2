using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The nail puller, dragged by its drag listener. Its tip glows with heat (the alpha of
/// <see cref="nailPart"/>): it warms in the fire and cools outside it, fast once let go. A hot tip
/// on the thermometer's bulb sends the red column up; the column sinks again once the tip is
/// cold, which is looked at every second, down to <see cref="restScale"/>. Let go, the puller goes
/// back to where it lay. It is held, never taken: a tap only rocks it and makes its claw glint.
/// </summary>
public sealed class Level059NailPuller : Component
{
    public const string Fire = "fireCollider", Bulb = "red_circle";
    public const float HotAlpha = 170 / 255f, WarmEnough = 0.1f;
    public const float HeatSeconds = 1.5f, CoolInAirSeconds = 6f, CoolLetGoSeconds = 1f, BackSeconds = 0.2f;
    public const float RiseSeconds = 2f, HighScale = 4.5f, LowScale = 0.5f, SinkSeconds = 5f;

    /// <summary>Pressed and let go within this (room units) of where it was pressed: a tap.</summary>
    public const float TapSlack = 0.12f, GlintSeconds = 0.6f;

    public SceneObject? nailPart;
    public SceneObject? redLine;
    /// <summary>The glint on the claw that answers a tap (kept at alpha 0 in between).</summary>
    public SceneObject? glint;
    /// <summary>Where the column sinks back to: the cold room's reading, higher once the fire burns.</summary>
    public float restScale = LowScale;
    Vector3 startPos, pressedAt;

    public float TipAlpha => nailPart?.GetComponent<SpriteRenderer>()?.Color.A ?? 0f;

    protected override void Start() => startPos = Transform.Position;

    void OnTouchDown(Vector2 pos)
    {
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        SetOrder(1);
        CancelInvoke();
        pressedAt = Transform.Position;
    }

    void OnTouchUp()
    {
        if ((Transform.Position - pressedAt).XY().Length() < TapSlack) ShowClaw();
        var parent = Transform.Parent;
        var home = parent != null ? parent.InverseTransformPoint(startPos.XY()) : startPos.XY();
        TweenPosition.Begin(Owner, BackSeconds, new Vector3(home, Transform.LocalPosition.Z));
        Glow(0, CoolLetGoSeconds);
        Invoke(nameof(setSortingOrder), BackSeconds);
    }

    public void setSortingOrder() => SetOrder(0);

    // A tap: the puller rocks where it lies and its claw glints, the end to take to the fire.
    void ShowClaw()
    {
        Wobble.Play(Owner);
        if (glint == null) return;
        var r = glint.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = new Color(1, 1, 1, 1);
        TweenAlpha.Begin(glint, GlintSeconds, 0f);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (name == Fire) Glow(HotAlpha, HeatSeconds);
        else if (name == Bulb && TipAlpha > WarmEnough && redLine != null)
        {
            TweenScale.Begin(redLine, RiseSeconds, new Vector3(other.Transform.LocalScale.X, HighScale, 1));
            Invoke(nameof(lineToBottom), RiseSeconds);
        }
    }

    void OnTriggerExit2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (name == Fire) Glow(0, CoolInAirSeconds);
        else if (name == Bulb)
        {
            // Only the column's own check: the sorting-order reset of a release must still come.
            CancelInvoke(nameof(lineToBottom));
            Invoke(nameof(lineToBottom), 0.5f);
        }
    }

    public void lineToBottom()
    {
        if (TipAlpha < WarmEnough)
        {
            if (redLine != null) TweenScale.Begin(redLine, SinkSeconds, new Vector3(redLine.Transform.LocalScale.X, restScale, 1));
        }
        else Invoke(nameof(lineToBottom), 1f);
    }

    void Glow(float alpha, float seconds)
    {
        if (nailPart != null) TweenColor.Begin(nailPart, seconds, new Color(1, 1, 1, alpha));
    }

    void SetOrder(int order)
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null) own.SortingOrder = order;
        var tip = nailPart?.GetComponent<SpriteRenderer>();
        if (tip != null) tip.SortingOrder = order;
    }
}

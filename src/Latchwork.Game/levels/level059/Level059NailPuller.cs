using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The nail puller, dragged by its drag listener. Its tip glows with heat (the alpha of
/// <see cref="nailPart"/>): it warms in the fire and cools outside it, fast once let go. A hot tip
/// on the thermometer's bulb sends the red column up; the column sinks again once the tip is
/// cold, which is looked at every second. Let go, the puller goes back to where it lay.
/// </summary>
public sealed class Level059NailPuller : Component
{
    public const string Fire = "fireCollider", Bulb = "red_circle";
    public const float HotAlpha = 170 / 255f, WarmEnough = 0.1f;
    public const float HeatSeconds = 1.5f, CoolInAirSeconds = 6f, CoolLetGoSeconds = 1f, BackSeconds = 0.2f;
    public const float RiseSeconds = 2f, HighScale = 4.5f, LowScale = 0.5f, SinkSeconds = 5f;

    public SceneObject? nailPart;
    public SceneObject? redLine;
    Vector3 startPos;

    public float TipAlpha => nailPart?.GetComponent<SpriteRenderer>()?.Color.A ?? 0f;

    protected override void Start() => startPos = Transform.Position;

    void OnTouchDown(Vector2 pos)
    {
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        SetOrder(1);
        CancelInvoke();
    }

    void OnTouchUp()
    {
        var parent = Transform.Parent;
        var home = parent != null ? parent.InverseTransformPoint(startPos.XY()) : startPos.XY();
        TweenPosition.Begin(Owner, BackSeconds, new Vector3(home, Transform.LocalPosition.Z));
        Glow(0, CoolLetGoSeconds);
        Invoke(nameof(setSortingOrder), BackSeconds);
    }

    public void setSortingOrder() => SetOrder(0);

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
            if (redLine != null) TweenScale.Begin(redLine, SinkSeconds, new Vector3(redLine.Transform.LocalScale.X, LowScale, 1));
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

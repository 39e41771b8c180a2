using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A loose bulb: touched while the candle burns and the lamp is on, it goes into the next free place.</summary>
public sealed class Level029Lampochka : Component
{
    public Level029Controller? controller;

    public bool IsPlaced { get; private set; }

    protected override void Start() => controller ??= FindObjectOfType<Level029Controller>();

    void OnTouchUp()
    {
        if (controller == null || IsPlaced || !controller.TakePlace(out var place)) return;
        IsPlaced = true;
        TweenPosition.Begin(Owner, 0.2f, place);
        TweenRotation.Begin(Owner, 0.2f, new Vector3(0, 0, 63));
        var s = GetComponent<SpriteRenderer>();
        if (s != null && controller.sprLampFull.Length > 0) s.Sprite = controller.sprLampFull;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        Sfx.Play(GetComponent<AudioSource>(), this, "bulb");
    }
}

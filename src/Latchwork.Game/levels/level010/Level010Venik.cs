using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The broom. Swept into the spider it drives it off the candle; held to the candle after that,
/// it catches fire and becomes the torch. Brushed over a cobweb while it is not alight, it only
/// sets the web swaying with a rustle: webs want fire. Springs back to its corner on every
/// release. Needs a drag listener, a sprite, a trigger area and a kinematic body on its object.
/// </summary>
public sealed class Level010Venik : Component
{
    public const string SpiderName = "Spider", CandleMark = "Candle";
    /// <summary>How far a sweep drives the spider: up and to the left.</summary>
    public static readonly Vector3 SpiderFlight = new(-2, 1.5f, 0);
    /// <summary>Where the torch shows, from the broom.</summary>
    public static readonly Vector3 TorchOffset = new(0, 0.5f, 0);

    public Vector3 startPos;
    public SceneObject? torch;
    public AudioSource? fireAudio;
    /// <summary>The rustle of the bristles over a web.</summary>
    public AudioSource? brushAudio;
    public bool isSpiderHide;

    protected override void Start()
    {
        startPos = Transform.Position;
    }

    void OnTouchDown() => SetOrder(1);

    void OnTouchUp()
    {
        TweenPosition.Begin(Owner, 0.3f, startPos);
        SetOrder(0);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (o.Name == SpiderName)
        {
            var p = o.Transform.LocalPosition;
            TweenPosition.Begin(o, 1f, p + SpiderFlight);
            Sfx.PlayOn(o, this, "spider");
            isSpiderHide = true;
        }
        else if (isSpiderHide && o.Name.Contains(CandleMark, StringComparison.Ordinal))
        {
            if (torch == null) { Log.Error($"Level010Venik: no torch on '{Owner.Path}'"); return; }
            torch.Transform.Position = Transform.Position + TorchOffset;
            Owner.SetActive(false);
            torch.SetActive(true);
            Sfx.Play(fireAudio, this, "fire");
        }
        else if (o.Name.Contains(Level010Torch.WebMark, StringComparison.Ordinal))
        {
            Wobble.Play(o).Degrees = 7f;
            Sfx.Play(brushAudio, this, "brush");
        }
    }

    void SetOrder(int order)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}

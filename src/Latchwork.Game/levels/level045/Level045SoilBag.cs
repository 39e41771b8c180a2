using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sack of soil, dragged by its drag listener. Let go over the pot once the nut is planted
/// (the pot is a trigger area then), it pours: the soil shows in the pot and the sack is done.
/// Let go anywhere, it goes back where it stood.
/// </summary>
public sealed class Level045SoilBag : Component
{
    public const string Pot = "Flower01";
    public const float BackSeconds = 0.2f, PourSeconds = 0.3f;
    public const int RestOrder = 2, LiftedOrder = 12;

    public SceneObject? flower01, flower02;
    public bool isSoilToFlower;
    /// <summary>The sack's picture once it is empty.</summary>
    public string? emptySprite;
    bool isCollised;
    Vector3 startPos;
    Level045Controller? controller;

    public bool IsOverPot => isCollised;

    protected override void Start()
    {
        startPos = Transform.Position;
        controller = Find("Items")?.GetComponent<Level045Controller>();
        if (controller == null) Log.Error($"Level045SoilBag: no Level045Controller on \"Items\" for '{Owner.Path}'");
    }

    void OnTouchDown(Vector2 pos)
    {
        SetOrder(LiftedOrder);
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    void OnTriggerEnter2D(Collider2D other) { if (other.Owner.Name == Pot) isCollised = true; }
    void OnTriggerExit2D(Collider2D other) { if (other.Owner.Name == Pot) isCollised = false; }

    void OnTouchUp()
    {
        if (isCollised)
        {
            if (flower02 != null) TweenColor.Begin(flower02, PourSeconds, Color.White);
            isSoilToFlower = true;
            var look = GetComponent<SpriteRenderer>();
            if (look != null && emptySprite != null) look.Sprite = emptySprite;
            var shape = GetComponent<PolygonCollider2D>();
            if (shape != null) shape.Enabled = false;
            Sfx.Play(GetComponent<AudioSource>(), this, "pour");
        }
        TweenPosition.Begin(Owner, BackSeconds, startPos);
        Invoke(nameof(setOrderInLayer), BackSeconds);
    }

    public void setOrderInLayer() => SetOrder(RestOrder);

    void SetOrder(int order)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.SortingOrder = order;
    }
}

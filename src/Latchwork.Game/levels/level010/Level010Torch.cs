using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The lit broom. Every cobweb it touches burns; the third burning moves the piano off the door
/// and opens it. Hides itself when the room starts and springs back to its own place on every
/// release. Needs a drag listener, a sprite, a trigger area and a kinematic body on its object.
/// </summary>
public sealed class Level010Torch : Component
{
    public const string WebMark = "Web";
    public const int WebsToBurn = 3;

    public SceneObject? royale;
    public Vector3 startPos;
    public int pautinaCount;

    protected override void Start()
    {
        startPos = Transform.Position;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = true;
        Owner.SetActive(false);
    }

    void OnTouchDown() => SetOrder(1);

    void OnTouchUp()
    {
        TweenPosition.Begin(Owner, 0.3f, startPos);
        SetOrder(0);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var web = other.Owner;
        if (!web.Name.Contains(WebMark, StringComparison.Ordinal)) return;
        var fire = web.Transform.Find(Level010Pautina.FireName);
        if (fire != null) fire.Owner.SetActive(true);
        var pautina = web.GetComponent<Level010Pautina>();
        if (pautina != null) pautina.hidePautina();
        else Log.Error($"Level010Torch: the cobweb '{web.Path}' has no Level010Pautina");
        pautinaCount++;
        if (pautinaCount == WebsToBurn) Invoke(nameof(hideRoyale), 1f);
    }

    public void hideRoyale()
    {
        if (royale != null)
        {
            var p = royale.Transform.LocalPosition;
            TweenPosition.Begin(royale, 0.5f, new Vector3(p.X + 1, p.Y, p.Z));
        }
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        Sfx.PlayOn(Find("Items"), this, "Items");
        LevelParts.OpenDoorIn1(this);
    }

    void SetOrder(int order)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}

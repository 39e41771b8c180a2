using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The watering can, dragged by its drag listener. Let go over the planted pot with the soil in
/// it, it tips and pours for 4.5 s; emptied, it goes home and stands there (its body static)
/// until the red water fills it again. The first pouring grows the grass, the second the tree.
/// An empty can, or one still pouring, does not move: a touch only rocks it.
/// </summary>
public sealed class Level045WaterCan : Component, IItemRefuser
{
    public const string Pot = "Flower01", PourTrigger = "toStart";
    public const float PourSeconds = 4.5f, GrowAfter = 0.4f, BackSeconds = 0.2f, ToSpoutSeconds = 0.25f;
    public const int RestOrder = 4, LiftedOrder = 14;

    /// <summary>The soil bag (its <see cref="Level045SoilBag"/>).</summary>
    public SceneObject? soil;
    /// <summary>Where the can stands while it pours into the pot.</summary>
    public Vector3 pourAt;
    public AudioSource? waterAudio;

    bool isCollised, isGrassShowing, isPouring, held;
    Vector3 startPos;
    Level045Controller? controller;

    public bool IsPouring => isPouring;
    public bool IsEmpty => GetComponent<Rigidbody2D>()?.BodyType == RigidbodyType2D.Static;

    protected override void Start()
    {
        startPos = Transform.Position;
        controller = Find("Items")?.GetComponent<Level045Controller>();
        if (controller == null) Log.Error($"Level045WaterCan: no Level045Controller on \"Items\" for '{Owner.Path}'");
    }

    void OnTouchDown(Vector2 pos)
    {
        held = !isPouring && !IsEmpty;
        if (!held)
        {
            Refuse();
            return;
        }
        SetOrder(LiftedOrder);
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    void OnTriggerEnter2D(Collider2D other) { if (other.Owner.Name == Pot) isCollised = true; }
    void OnTriggerExit2D(Collider2D other) { if (other.Owner.Name == Pot) isCollised = false; }

    void OnTouchUp()
    {
        if (!held) return;
        held = false;
        var bag = soil?.GetComponent<Level045SoilBag>();
        if (isCollised && bag != null && bag.isSoilToFlower)
        {
            isPouring = true;
            SetDrag(false);
            TweenPosition.Begin(Owner, ToSpoutSeconds, pourAt with { Z = Transform.LocalPosition.Z });
            var anim = GetComponent<Animator>();
            if (anim != null)
            {
                anim.Enabled = true;
                anim.SetTrigger(PourTrigger);
            }
            if (waterAudio != null) waterAudio.Play();
            Invoke(nameof(stopAnimation), PourSeconds);
        }
        else TweenPosition.Begin(Owner, BackSeconds, startPos);
        Invoke(nameof(setOrderInLayer), BackSeconds);
    }

    public void stopAnimation()
    {
        var anim = GetComponent<Animator>();
        if (anim != null) anim.Enabled = false;
        TweenPosition.Begin(Owner, BackSeconds, startPos);
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.BodyType = RigidbodyType2D.Static;
        // A static can meets no trigger area, so no exit will come: it is off the pot now.
        isCollised = false;
        isPouring = false;
        Invoke(isGrassShowing ? nameof(showTree) : nameof(showGrass), GrowAfter);
        isGrassShowing = true;
    }

    /// <summary>Filled again (the red water): it can be carried to the pot once more.</summary>
    public void refill() => SetDrag(true);

    public void showGrass() => controller?.showGrass();
    public void showTree() => controller?.showTree();
    public void setOrderInLayer() => SetOrder(RestOrder);

    // Red water offered before the can is empty: the bar sounds the refusal; a pouring can keeps still.
    public void RefuseItem(Entity item) { if (!isPouring) Wobble.Play(Owner); }

    void Refuse()
    {
        if (!isPouring) Wobble.Play(Owner);
        if (controller != null) Sfx.Play(controller.errorAudio, this, "error");
    }

    void SetDrag(bool on)
    {
        var d = GetComponent<DragListener>();
        if (d != null) d.isTouch = on;
    }

    void SetOrder(int order)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.SortingOrder = order;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var cr = Transform.GetChild(i).Owner.GetComponent<SpriteRenderer>();
            if (cr != null) cr.SortingOrder = order + 1;
        }
    }
}

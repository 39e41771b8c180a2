using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One label of the festive board, named "Label_" + its key; its own place is the trigger named
/// key + "_collider". Dropped on another label the two swap places; dropped anywhere else it goes
/// home. Dragged by a <see cref="DragListener"/> on the same object.
/// </summary>
public sealed class Level043Label : Component
{
    public const string LabelPrefix = "Label_", PlaceSuffix = "_collider";

    public Vector3 startPos;
    public bool isCollised;
    public bool isTruePos;
    public SceneObject? collisedObject;
    public Level043Controller? controller;

    string _key = "";
    SpriteRenderer? _sprite;
    Level043Label? _other;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        _key = Owner.Name.StartsWith(LabelPrefix, StringComparison.Ordinal) ? Owner.Name.Substring(LabelPrefix.Length) : Owner.Name;
        _sprite = GetComponent<SpriteRenderer>();
        controller = FindObjectOfType<Level043Controller>();
        if (controller == null) Log.Error($"Level043Label: no Level043Controller in the scene for '{Owner.Path}'");
    }

    bool IsMyPlace(Collider2D other)
    {
        var n = other.Owner.Name;
        return n.Length == _key.Length + PlaceSuffix.Length && n.EndsWith(PlaceSuffix, StringComparison.Ordinal)
            && string.CompareOrdinal(n, 0, _key, 0, _key.Length) == 0;
    }

    static bool IsLabel(Collider2D other) => other.Owner.Name.Contains("Label", StringComparison.Ordinal);

    void OnTriggerEnter2D(Collider2D other)
    {
        if (IsMyPlace(other)) isTruePos = true;
        TakeLabel(other);
    }

    // A label still under this one once the first it touched has gone counts next, or a label
    // dragged across a neighbour onto the one beyond would go home though dropped square on it.
    void OnTriggerStay2D(Collider2D other) => TakeLabel(other);

    void TakeLabel(Collider2D other)
    {
        if (isCollised || !IsLabel(other)) return;
        collisedObject = other.Owner;
        isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (IsMyPlace(other)) isTruePos = false;
        if (IsLabel(other) && collisedObject != null && other.Owner.Name == collisedObject.Name) isCollised = false;
    }

    void OnTouchDown()
    {
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        if (_sprite != null) _sprite.SortingOrder = 1;
    }

    void OnTouchUp()
    {
        var box = GetComponent<BoxCollider2D>();
        var other = isCollised ? collisedObject?.GetComponent<Level043Label>() : null;
        if (other != null && box != null)
        {
            TweenPosition.Begin(Owner, 0.1f, other.Transform.LocalPosition);
            TweenPosition.Begin(other.Owner, 0.3f, startPos);
            box.Enabled = false;
            var otherBox = other.GetComponent<BoxCollider2D>();
            if (otherBox != null) otherBox.Enabled = false;
            _other = other;
            Invoke(nameof(setStartPos), 0.34f);
            isCollised = false;
        }
        else
        {
            TweenPosition.Begin(Owner, 0.3f, startPos);
        }
        Invoke(nameof(setOrderInLayer), 0.3f);
    }

    public void setStartPos()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        startPos = Transform.LocalPosition;
        if (_other != null)
        {
            var otherBox = _other.GetComponent<BoxCollider2D>();
            if (otherBox != null) otherBox.Enabled = true;
            _other.startPos = _other.Transform.LocalPosition;
            _other = null;
        }
        Invoke(nameof(checkFinish), 0.1f);
    }

    public void checkFinish() => controller?.checkFinish();

    public void setOrderInLayer()
    {
        if (_sprite != null) _sprite.SortingOrder = 0;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A loose book, dragged by its drag listener. Let go over a free gap of its own row it fills
/// that gap and is gone; anywhere else it goes back to the floor. Its row is the digit at index
/// <see cref="RowIndex"/> of its name ("book_1a" belongs to row 1).
/// </summary>
public sealed class Level038Book : Component
{
    public const int RowIndex = 5;
    public const string PlaceName = "Number";
    public const float BackSeconds = 0.2f;

    public bool isCollised;
    public Level038Controller? controller;

    // Every gap of its row under the book: it may lie over two, and one of them may be filled.
    readonly List<Level038Number> places = new(4);
    Level038Number? collisedObj;
    Vector3 startPos;
    int row = -1;

    public int Row => row;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level038Controller>();
        startPos = Transform.Position;
        row = RowOf(Owner.Name);
        if (row < 0) Log.Error($"Level038Book: '{Owner.Path}' has no row digit at index {RowIndex} of its name");
    }

    /// <summary>The row written in a book's name, or -1.</summary>
    public static int RowOf(string name) =>
        name.Length > RowIndex && name[RowIndex] >= '0' && name[RowIndex] <= '9' ? name[RowIndex] - '0' : -1;

    void OnTriggerEnter2D(Collider2D other)
    {
        var place = PlaceOfRow(other);
        if (place == null || places.Contains(place)) return;
        places.Add(place);
        isCollised = true;
        collisedObj = place;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        var place = PlaceOfRow(other);
        if (place == null || !places.Remove(place)) return;
        isCollised = places.Count > 0;
        collisedObj = isCollised ? places[^1] : null;
    }

    Level038Number? PlaceOfRow(Collider2D other)
    {
        if (!other.Owner.Name.Contains(PlaceName, StringComparison.Ordinal)) return null;
        var place = other.GetComponent<Level038Number>();
        return place != null && place.row == row ? place : null;
    }

    void OnTouchDown(Vector2 pos)
    {
        CancelInvoke();
        SetOrder(1);
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    void OnTouchUp()
    {
        var place = FreePlace();
        if (place == null)
        {
            // over no gap of its row, or only over one already filled: a book is never used up for nothing
            var parent = Transform.Parent;
            var home = parent != null ? parent.InverseTransformPoint(startPos.XY()) : startPos.XY();
            TweenPosition.Begin(Owner, BackSeconds, new Vector3(home, Transform.LocalPosition.Z));
            Invoke(nameof(setSortingOrder), BackSeconds);
            return;
        }
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        var sprite = place.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = true;
        Owner.SetActive(false);
        place.books?.SetActive(false);
        place.isBookToPos = true;
        controller?.checkBookState();
    }

    Level038Number? FreePlace()
    {
        if (collisedObj != null && !collisedObj.isBookToPos) return collisedObj;
        for (int i = 0; i < places.Count; i++)
            if (!places[i].isBookToPos) return places[i];
        return null;
    }

    /// <summary>Back on the floor: drawn with the others again, with the thump of landing.</summary>
    public void setSortingOrder()
    {
        SetOrder(0);
        if (controller != null) Sfx.Play(controller.bookToBottomAudio, this, "bookToBottom");
    }

    void SetOrder(int order)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.SortingOrder = order;
    }
}

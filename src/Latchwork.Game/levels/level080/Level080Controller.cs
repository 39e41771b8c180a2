using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The dark room: the book on the table is swiped aside to free the match under it; the key that
/// the light shows opens the padlock. The match itself (<see cref="Level080Match"/>) does the rest.
/// Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level080Controller : Component
{
    public const float BookShift = 0.5f, BookSeconds = 0.4f;

    public SceneObject? book, match, doorlock;
    public AudioSource? swipeAudio, clickAudio;
    /// <summary>The tick of a touch the room turns down.</summary>
    public AudioSource? refuseAudio;

    bool _bookMoved;
    public bool BookMoved => _bookMoved;

    /// <summary>Bound to a swipe on the book: it slides aside and the match under it can be taken.</summary>
    public void swipeBook()
    {
        if (_bookMoved || book == null) return;
        _bookMoved = true;
        var p = book.Transform.LocalPosition;
        TweenPosition.Begin(book, BookSeconds, new Vector3(p.X - BookShift, p.Y, p.Z));
        var bookBox = book.GetComponent<BoxCollider2D>();
        if (bookBox != null) bookBox.Enabled = false;
        var matchBox = match?.GetComponent<BoxCollider2D>();
        if (matchBox != null) matchBox.Enabled = true;
        Sfx.Play(swipeAudio, this, "swipe");
    }

    /// <summary>A touch that does nothing here (the book tapped, the matchbox, the lamp): the thing shakes and ticks.</summary>
    public void refuse(SceneObject touched)
    {
        if (touched != null) Wobble.Play(touched);
        Sfx.Play(refuseAudio, this, "refuse");
    }

    /// <summary>Bound to the key dropped on the padlock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        Sfx.Play(clickAudio, this, "click");
        LevelParts.OpenDoor(this);
    }
}

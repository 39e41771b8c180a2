using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The stone board room: a shake brings the loose book down from the top shelf; its page shows
/// where the stones go on the board. With every stone on a spot, the door opens.
/// </summary>
public sealed class Level062Controller : Component
{
    public const float FallSeconds = 1f, LandX = -1.8f, LandY = -1f;

    public List<SceneObject> arrStones = new();
    public SceneObject? bookClosed, bookOpen, blackPoint, paper;
    public AudioSource? breakAudio, movingAudio, magicAudio, clickAudio, knockAudio;
    public bool isFinish;

    /// <summary>The loose book tips off the shelf, turning over once, and lands open on the table a second later.</summary>
    public void shake()
    {
        if (bookClosed == null)
        {
            Log.Error($"Level062Controller: '{Owner.Path}' has no closed book to drop");
            return;
        }
        blackPoint?.SetActive(true);
        bookClosed.SetActive(true);
        var touch = bookClosed.GetComponent<TouchListener>();
        if (touch != null) touch.isTouch = false;
        // a rocking still under way would fight the fall's turn
        var rock = bookClosed.GetComponent<Wobble>();
        if (rock != null) rock.Enabled = false;
        var p = bookClosed.Transform.LocalPosition;
        float z = bookClosed.Transform.LocalEulerAngles.Z;
        TweenPosition.Begin(bookClosed, FallSeconds, new Vector3(LandX, LandY, p.Z));
        TweenRotation.Begin(bookClosed, FallSeconds, new Vector3(0, 0, z - 360));
        Invoke(nameof(showOpenBook), FallSeconds);
    }

    /// <summary>A touch on the book up on the shelf: out of reach, it only rocks on its edge.</summary>
    public void touchShelfBook()
    {
        if (bookClosed == null) return;
        var w = bookClosed.GetComponent<Wobble>() ?? bookClosed.AddComponent<Wobble>();
        w.Degrees = 7f;
        w.Seconds = 0.45f;
        w.Shake();
        Sfx.Play(knockAudio, this, "knock");
    }

    public void showOpenBook()
    {
        bookClosed?.SetActive(false);
        bookOpen?.SetActive(true);
        Sfx.Play(breakAudio, this, "break");
    }

    public void clickToOpenBook()
    {
        Sfx.Play(clickAudio, this, "click");
        paper?.SetActive(!paper.ActiveSelf);
    }

    /// <summary>A stone has settled on a spot: the door opens once every stone has.</summary>
    public void checkFinish()
    {
        if (isFinish) return;
        int placed = 0;
        for (int i = 0; i < arrStones.Count; i++)
            if (arrStones[i].GetComponent<Level062Stone>() is { isCollised: true }) placed++;
        if (placed == 0 || placed != arrStones.Count) return;
        isFinish = true;
        for (int i = 0; i < arrStones.Count; i++)
        {
            var box = arrStones[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
        Sfx.Play(magicAudio, this, "magic");
        var paperBox = paper?.GetComponent<BoxCollider2D>();
        if (paperBox != null) paperBox.Enabled = false;
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The stone board room: a shake brings a book down from the top shelf; its page shows where the
/// stones go on the board. With every stone on a spot, the door opens.
/// </summary>
public sealed class Level062Controller : Component
{
    public const float FallSeconds = 1f, LandY = -1f;

    public List<SceneObject> arrStones = new();
    public SceneObject? bookClosed, bookOpen, blackPoint, paper;
    public AudioSource? breakAudio, movingAudio, magicAudio, clickAudio;
    public bool isFinish;

    /// <summary>The book falls, spinning, and lands open a second later.</summary>
    public void shake()
    {
        if (bookClosed == null)
        {
            Log.Error($"Level062Controller: '{Owner.Path}' has no closed book to drop");
            return;
        }
        blackPoint?.SetActive(true);
        bookClosed.SetActive(true);
        var p = bookClosed.Transform.LocalPosition;
        TweenPosition.Begin(bookClosed, FallSeconds, new Vector3(p.X + 0.1f, LandY, p.Z));
        TweenRotation.Begin(bookClosed, FallSeconds, new Vector3(0, 0, 359));
        Invoke(nameof(showOpenBook), FallSeconds);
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

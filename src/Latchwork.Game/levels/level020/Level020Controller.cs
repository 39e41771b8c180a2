using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The book of numbers: numbers found in the picture go into the book, each one ticks its place;
/// with every place ticked the box on the table slides aside on its chain and frees the key for
/// the padlock. A second book with the room's clue opens and closes. Its own audio source is the
/// door sound.
/// </summary>
public sealed class Level020Controller : Component, IBackClosable
{
    public SceneObject[] arrNumbersDone = System.Array.Empty<SceneObject>();
    public SceneObject? book1;
    public SceneObject? book2;
    public SceneObject? closeBookButton;
    public SceneObject? tableBox;
    public SceneObject? key;
    public SceneObject? doorlock;
    public AudioSource? magicAudio;
    public AudioSource? chainAudio;
    public AudioSource? hideBookAudio;
    /// <summary>The picture on the wall that opens the close-up, and closes it.</summary>
    public Level020MiniGameButton? pictureButton;
    /// <summary>After the last number, the close-up goes away by itself this long after.</summary>
    public const float CloseAfterLastNumber = 0.8f;
    int numberCount;
    float _closeUpOpenedAt;

    public bool IsOpenForBack => pictureButton != null && pictureButton.IsOpen;
    public float OpenedAt => _closeUpOpenedAt;
    public void CloseByBack() => closeMiniGame();

    /// <summary>Heard from the picture when the close-up opens.</summary>
    public void onScaleGame() => _closeUpOpenedAt = Time.RealTime;

    public void closeMiniGame() => pictureButton?.close();

    public int NumberCount => numberCount;

    public void clickToNumber(SceneObject go)
    {
        if (go == null) return;
        if (book1 != null) TweenPosition.Begin(go, 0.3f, book1.Transform.Position + new Vector3(0, 0, 0.5f));
        numberCount++;
        for (int i = 0; i < arrNumbersDone.Length; i++)
        {
            var mark = arrNumbersDone[i];
            if (mark != null && mark.Name.Contains(go.Name, System.StringComparison.Ordinal)) mark.SetActive(true);
        }
        Sfx.Play(magicAudio, this, "magicAudio");
        if (numberCount == arrNumbersDone.Length)
        {
            // Every number found: the close-up steps aside so the box is seen sliding off the key.
            Invoke(nameof(closeMiniGame), CloseAfterLastNumber);
            Invoke(nameof(openBox), 1f);
        }
    }

    public void openBox()
    {
        if (tableBox != null)
        {
            var p = tableBox.Transform.Position;
            TweenPosition.Begin(tableBox, 1f, new Vector3(-1.6f, p.Y, p.Z));
            SetBox(tableBox, false);
        }
        SetBox(key, true);
        Sfx.Play(chainAudio, this, "chainAudio");
    }

    public void clickToKey()
    {
        if (key != null) key.Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void clickToBook()
    {
        if (book2 == null) return;
        book2.SetActive(true);
        if (closeBookButton != null) TweenColor.Begin(closeBookButton, 0.4f, Color.White);
        TweenColor.Begin(book2, 0.4f, Color.White);
    }

    public void hideBook2()
    {
        var clear = new Color(1, 1, 1, 0);
        if (book2 != null) TweenColor.Begin(book2, 0.3f, clear);
        if (closeBookButton != null) TweenColor.Begin(closeBookButton, 0.3f, clear);
        Sfx.Play(hideBookAudio, this, "hideBookAudio");
        Invoke(nameof(disableBook), 0.3f);
    }

    public void disableBook() => book2?.SetActive(false);

    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    static void SetBox(SceneObject? o, bool on)
    {
        var box = o?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }
}

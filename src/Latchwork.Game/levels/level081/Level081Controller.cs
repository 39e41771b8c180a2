using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The tile board on the wall. Touched, it comes up close (0.9 at the middle of the room) with a
/// close button; each tile flips to the next picture on a touch. When every tile shows its own
/// picture, the board shrinks away and the door opens, once. The tiles are dealt at random, but
/// never all right. The picture on the wall that shows the answer slides down when touched.
/// Lives on the board's root "minigame", which carries the door sound.
/// </summary>
public sealed class Level081Controller : Component, IBackClosable
{
    public const float ZoomSeconds = 0.05f, HideAfter = 0.5f, HideSeconds = 0.3f, PaintSeconds = 0.2f;
    public static readonly Vector3 ZoomScale = new(0.9f, 0.9f, 1), ZoomAt = Vector3.Zero;

    public List<SceneObject> arrBlocks = new();
    /// <summary>The cycle of tile pictures, by sprite name.</summary>
    public List<string> arrSprites = new();
    public SceneObject? closeButton, minigameCollider, paint;
    public AudioSource? clickAudio, deskAudio, magicAudio;
    /// <summary>Where the picture comes to rest (local y).</summary>
    public float paintDownY = 0.75f;

    Vector3 startPos, startScale;
    bool _zoomed, _finished, _paintDown;
    float _zoomedAt;

    public bool IsZoomed => _zoomed;
    public bool IsFinished => _finished;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        startScale = Transform.LocalScale;
        deal(Rng.Range);
    }

    /// <summary>
    /// Every tile takes a random picture and turns once to the next. Should that leave every tile
    /// right, one of them turns once more: the board never comes up solved.
    /// </summary>
    public void deal(Func<int, int, int> range)
    {
        int n = arrSprites.Count;
        if (n == 0 || arrBlocks.Count == 0) return;
        bool allRight = true;
        for (int i = 0; i < arrBlocks.Count; i++)
        {
            var b = arrBlocks[i].GetComponent<Level081Block>();
            if (b == null) continue;
            b.controller = this;
            b.index = range(0, n);
            b.show();
            b.rotate();
            allRight &= b.isTrueColor;
        }
        if (!allRight || n < 2) return;
        arrBlocks[range(0, arrBlocks.Count)].GetComponent<Level081Block>()?.rotate();
    }

    public bool AllRight()
    {
        for (int i = 0; i < arrBlocks.Count; i++)
            if (arrBlocks[i].GetComponent<Level081Block>() is not { isTrueColor: true }) return false;
        return arrBlocks.Count > 0;
    }

    /// <summary>From every tile a moment after it turned; the first check that finds them all right ends the board.</summary>
    public void checkFinish()
    {
        if (_finished || !AllRight()) return;
        _finished = true;
        Invoke(nameof(hideMinigame), HideAfter);
        Sfx.Play(magicAudio, this, "magic");
        for (int i = 0; i < arrBlocks.Count; i++)
        {
            var c = arrBlocks[i].GetComponent<BoxCollider2D>();
            if (c != null) c.Enabled = false;
        }
        closeButton?.SetActive(false);
    }

    public void hideMinigame()
    {
        TweenScale.Begin(Owner, HideSeconds, Vector3.Zero);
        Invoke(nameof(openDoor), HideSeconds);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    /// <summary>Bound to a touch on the little board: it comes up close.</summary>
    public void scaleMinigame()
    {
        if (_finished) return;
        _zoomed = true;
        _zoomedAt = Time.RealTime;
        TweenScale.Begin(Owner, ZoomSeconds, ZoomScale);
        TweenPosition.Begin(Owner, ZoomSeconds, ZoomAt);
        closeButton?.SetActive(true);
        minigameCollider?.SetActive(false);
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>Bound to the close button: the board goes back on the wall.</summary>
    public void closeMinigame()
    {
        _zoomed = false;
        TweenScale.Begin(Owner, ZoomSeconds, startScale);
        TweenPosition.Begin(Owner, ZoomSeconds, startPos);
        closeButton?.SetActive(false);
        minigameCollider?.SetActive(true);
        Sfx.Play(clickAudio, this, "click");
    }

    public bool IsOpenForBack => _zoomed && !_finished;
    public float OpenedAt => _zoomedAt;
    public void CloseByBack() => closeMinigame();

    /// <summary>Bound to a touch on the picture: it comes down its cords into sight.</summary>
    public void paintToBottom()
    {
        if (_paintDown || paint == null) return;
        _paintDown = true;
        var p = paint.Transform.LocalPosition;
        TweenPosition.Begin(paint, PaintSeconds, new Vector3(p.X, paintDownY, p.Z));
        Sfx.Play(clickAudio, this, "click");
        var c = paint.GetComponent<BoxCollider2D>();
        if (c != null) c.Enabled = false;
        Invoke(nameof(playDeskAudio), PaintSeconds);
    }

    public void playDeskAudio() => Sfx.Play(deskAudio, this, "desk");
}

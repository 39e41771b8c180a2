using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The dark room: the cat asks for light two seconds in; the screwdriver opens the wall box, a
/// tap on the box brings its wiring close, and each tap on a tile turns it 60 degrees. With every
/// tile upright the wire runs from the socket to the lamp: the lamp lights, the puzzle goes back
/// into its box and the door opens. Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level047Controller : Component
{
    /// <summary>Sorting order of the board while it sits in the box (under the cover) and once brought close.</summary>
    public const int BoardInBox = 2, BoardClose = 20;
    public const float DialogAfter = 2f, ClickAfter = 1f, ZoomSeconds = 0.5f, HideAfter = 0.8f, DoorAfter = 1.2f, LightUpSeconds = 0.6f;

    public SceneObject[] arrHexagons = Array.Empty<SceneObject>();
    public SceneObject? bigCollider, dialog, puzzleTop, minigame, light;
    /// <summary>The room's dark, and the lamp's glow: they change places when the lamp lights.</summary>
    public SceneObject? gloom, glow;
    public AudioSource? clickAudio, magicAudio, electricityAudio, swipeAudio, errorAudio;
    /// <summary>Where the puzzle comes to, close up.</summary>
    public Vector3 zoomedAt = new(0, 1, 0);

    Vector3 startMinigamePos, startMinigameScale;
    bool isOpen, isSolved;

    public bool IsOpen => isOpen;
    public bool IsSolved => isSolved;

    protected override void Start()
    {
        Invoke(nameof(showDialog), DialogAfter);
        if (minigame != null)
        {
            startMinigamePos = minigame.Transform.Position;
            startMinigameScale = minigame.Transform.LocalScale;
        }
        var turns = Deal(arrHexagons.Length, Rng.Range);
        for (int i = 0; i < arrHexagons.Length; i++) arrHexagons[i].GetComponent<Level047Hexagon>()?.setTurn(turns[i]);
        SetPuzzleTouchable(false);
    }

    /// <summary>
    /// The tiles' starting turns, each one of 0 to 300 degrees: never all upright, or the lamp
    /// would be lit before anyone touched it.
    /// </summary>
    public static int[] Deal(int count, Func<int, int, int> range)
    {
        var turns = new int[count];
        bool anyTurned = false;
        for (int i = 0; i < count; i++)
        {
            turns[i] = Level047Hexagon.arrRorations[range(0, 6)];
            anyTurned |= turns[i] != 0;
        }
        if (!anyTurned && count > 0) turns[range(0, count)] = Level047Hexagon.arrRorations[range(1, 6)];
        return turns;
    }

    public void showDialog() => dialog?.SetActive(true);

    /// <summary>The screwdriver from the bar on the cover: the screws come out and it swings open.</summary>
    public void screwDriverToPuzzleTop()
    {
        if (puzzleTop == null) return;
        isOpen = true;
        Invoke(nameof(playClickAudio), ClickAfter);
        var swing = puzzleTop.GetComponent<AnimationPlayer>();
        if (swing != null) swing.Enabled = true;
        var box = puzzleTop.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    /// <summary>A tap on the cover while it is screwed on: it only rattles.</summary>
    public void tapToPuzzleTop()
    {
        if (isOpen || puzzleTop == null) return;
        Wobble.Play(puzzleTop);
        Sfx.Play(errorAudio, this, "error");
    }

    public void playClickAudio() => Sfx.Play(clickAudio, this, "click");

    /// <summary>A tap on the open box: its wiring comes close.</summary>
    public void scaleMinigame()
    {
        if (minigame == null || isSolved || !isOpen) return;
        minigame.SetActive(true);
        TweenScale.Begin(minigame, ZoomSeconds, Vector3.One);
        TweenPosition.Begin(minigame, ZoomSeconds, zoomedAt with { Z = minigame.Transform.Position.Z });
        Sfx.Play(swipeAudio, this, "swipe");
        SetPuzzleTouchable(true);
        SetBoardOrder(BoardClose);
    }

    /// <summary>Run by a tile once its turn has settled: every tile upright lights the lamp.</summary>
    public void checkFinish()
    {
        if (isSolved) return;
        for (int i = 0; i < arrHexagons.Length; i++)
            if (arrHexagons[i].Transform.LocalEulerAngles.Z != 0f) return;
        isSolved = true;
        bigCollider?.SetActive(true);
        SetPuzzleTouchable(false);
        Sfx.Play(magicAudio, this, "magic");
        if (light != null)
        {
            var flicker = light.GetComponent<AnimationPlayer>();
            if (flicker != null) flicker.Enabled = false;
            var look = light.GetComponent<SpriteRenderer>();
            if (look != null) look.Color = Color.White;
        }
        glow?.SetActive(true);
        if (gloom != null) TweenColor.Begin(gloom, LightUpSeconds, Color.Clear);
        Invoke(nameof(hideDesk), HideAfter);
        dialog?.SetActive(false);
        Sfx.Play(electricityAudio, this, "electricity");
    }

    public void hideDesk()
    {
        if (minigame != null)
        {
            TweenScale.Begin(minigame, ZoomSeconds, startMinigameScale);
            TweenPosition.Begin(minigame, ZoomSeconds, startMinigamePos);
        }
        Invoke(nameof(openDoor), DoorAfter);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public void openDoor()
    {
        bigCollider?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    void SetBoardOrder(int order)
    {
        var board = minigame?.GetComponent<SpriteRenderer>();
        if (board != null) board.SortingOrder = order;
        for (int i = 0; i < arrHexagons.Length; i++)
        {
            var r = arrHexagons[i].GetComponent<SpriteRenderer>();
            if (r != null) r.SortingOrder = order + 1;
        }
    }

    // The tiles (and the board under them, which keeps taps off the room) take touches only while close up.
    void SetPuzzleTouchable(bool on)
    {
        for (int i = 0; i < arrHexagons.Length; i++)
        {
            var c = arrHexagons[i].GetComponent<Collider2D>();
            if (c != null) c.Enabled = on;
        }
        var board = minigame?.GetComponent<Collider2D>();
        if (board != null) board.Enabled = on;
    }
}

using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The soap board: tiles of three colours over zones of the three colours. Select a tile, then
/// one beside it, and the two change places; eight swaps in all. Every tile on a zone of its own
/// colour fades the board and opens the door. Clicks made while two bars change places are kept
/// and played once they have; a click on a bar that is no neighbour moves the selection there.
/// Out of swaps with the board unsolved, the board says so and offers to start again, and a bar
/// clicked then only shakes.
/// </summary>
public sealed class Level023Controller : Component
{
    public const int Moves = 8;
    /// <summary>Tiles closer than this are neighbours (the board's pitch is 1.1, so diagonals are not).</summary>
    public const float NeighbourDistance = 1.5f;
    public static readonly Color Selected = Color.FromBytes(111, 111, 111, 255);

    public SceneObject? levelBg;
    public TextDisplay? label;
    public SceneObject[] arrSoaps = [];
    public SceneObject[] arrBorders = [];
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;
    public AudioSource? swipeAudio;
    public AudioSource? errorAudio;
    /// <summary>The card that says the swaps are spent and starts the room again.</summary>
    public StartAgainCard? noSwapsCard;

    SceneObject? activeSoap;
    SceneObject? secondSoap;
    int availableMoves = Moves;
    bool isSolved;
    // Clicks made during a swap, in order, played when it is over.
    readonly SceneObject?[] waiting = new SceneObject?[4];
    int waitingCount;

    public SceneObject? ActiveSoap => activeSoap;
    public int AvailableMoves => availableMoves;
    /// <summary>Two bars are changing places.</summary>
    public bool IsSwapping => secondSoap != null;

    protected override void Start()
    {
        Input.MultiTouchEnabled = false;
        Invoke(nameof(enableColliders), 0.5f);
    }

    public void enableColliders()
    {
        for (int i = 0; i < arrSoaps.Length; i++)
        {
            var box = arrSoaps[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = true;
        }
    }

    public void clickToSoap(SceneObject tile)
    {
        if (isSolved) return;
        if (availableMoves == 0)
        {
            Wobble.Play(tile);
            return;
        }
        Sfx.Play(clickAudio, this, "click");
        if (IsSwapping)
        {
            if (waitingCount < waiting.Length) waiting[waitingCount++] = tile;
            return;
        }
        Pick(tile);
    }

    void Pick(SceneObject tile)
    {
        if (tile == activeSoap)
        {
            SetColor(tile, Color.White);
            activeSoap = null;
        }
        else if (activeSoap == null)
        {
            activeSoap = tile;
            SetColor(tile, Selected);
        }
        else if ((tile.Transform.Position - activeSoap.Transform.Position).Length() < NeighbourDistance)
        {
            secondSoap = tile;
            SetColor(tile, Selected);
            Invoke(nameof(moveSoap), 0.5f);
        }
        else
        {
            // Not beside the chosen one: the choice moves to this bar.
            SetColor(activeSoap, Color.White);
            activeSoap = tile;
            SetColor(tile, Selected);
        }
    }

    public void moveSoap()
    {
        if (activeSoap == null || secondSoap == null) return;
        availableMoves--;
        if (label != null) label.Text = availableMoves.ToString(CultureInfo.InvariantCulture);
        Sfx.Play(swipeAudio, this, "swipe");
        var a = activeSoap.Transform.LocalPosition;
        var b = secondSoap.Transform.LocalPosition;
        TweenPosition.Begin(activeSoap, 0.2f, b);
        TweenPosition.Begin(secondSoap, 0.2f, a);
        SetColor(activeSoap, Color.White);
        SetColor(secondSoap, Color.White);
        Invoke(nameof(checkFinish), 0.25f);
    }

    public void checkFinish()
    {
        int right = 0;
        for (int i = 0; i < arrSoaps.Length; i++)
        {
            var t = arrSoaps[i].GetComponent<Level023Animal>();
            if (t != null && t.isTruePos) right++;
        }
        disableActiveSoap();
        if (right != arrSoaps.Length)
        {
            if (availableMoves == 0) OutOfSwaps();
            else PlayWaiting();
            return;
        }
        isSolved = true;
        waitingCount = 0;
        CancelInvoke();
        Sfx.Play(magicAudio, this, "magic");
        if (label != null) label.Text = "";
        Invoke(nameof(hideSoups), 1f);
    }

    public void disableActiveSoap()
    {
        activeSoap = null;
        secondSoap = null;
    }

    // The clicks kept during the swap, until one of them starts the next swap.
    void PlayWaiting()
    {
        int played = 0;
        while (played < waitingCount && !IsSwapping)
        {
            var tile = waiting[played++];
            if (tile != null) Pick(tile);
        }
        for (int i = played; i < waitingCount; i++) waiting[i - played] = waiting[i];
        for (int i = waitingCount - played; i < waitingCount; i++) waiting[i] = null;
        waitingCount -= played;
    }

    void OutOfSwaps()
    {
        for (int i = 0; i < waitingCount; i++) waiting[i] = null;
        waitingCount = 0;
        Sfx.Play(errorAudio, this, "error");
        if (noSwapsCard != null) noSwapsCard.Show();
        else Log.Error($"Level023Controller: no card to say the swaps are spent for '{Owner.Path}'");
    }

    public void hideSoups()
    {
        var clear = new Color(1, 1, 1, 0);
        Fade(arrSoaps, clear);
        Fade(arrBorders, clear);
        if (levelBg != null) TweenColor.Begin(levelBg, 1f, clear);
        Invoke(nameof(openDoor), 1f);
    }

    static void Fade(SceneObject[] objs, Color to)
    {
        for (int i = 0; i < objs.Length; i++)
        {
            TweenColor.Begin(objs[i], 1f, to);
            var box = objs[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }

    static void SetColor(SceneObject o, Color c)
    {
        var s = o.GetComponent<SpriteRenderer>();
        if (s != null) s.Color = c;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The hexagon path: it starts on "hexagon1", the free neighbours of the last hexagon taken light
/// up and take a touch, and taking "hexagon12" adds the path up. A hexagon counts once for every
/// time it was lit, so one lit from two hexagons of the path counts twice; the board shows the
/// running sum, and each lit hexagon shows what it would add. The sum <see cref="pass"/> slides
/// the board away and opens the door; any other sum, or a path with nowhere left to go, resets
/// the board a second later.
/// </summary>
public sealed class Level099Controller : Component
{
    public const float ResetAfter = 1f, HideSeconds = 0.5f;
    public static readonly Vector3 BoardAway = new(5, 0, 0);

    public List<Level099Hex> arrHexes = new();
    /// <summary>Every lighting of a hexagon, one entry each: a hexagon lit twice stands in it twice.</summary>
    public List<Level099Hex> arrAvailables = new();
    public Level099Hex? firstHex, lastHex;
    public int pass = 20;
    public SceneObject? board;
    public TextDisplay? sumLabel;
    public AudioSource? magicAudio, clickAudio, errorAudio;
    /// <summary>Between a check (or a dead end) and the reset nothing takes a touch.</summary>
    public bool isChecking, isFinish;

    protected override void Start()
    {
        for (int i = 0; i < arrHexes.Count; i++) arrHexes[i].readNumber();
        if (firstHex != null) firstHex.setFirst();
        showSum();
    }

    /// <summary>How many times <paramref name="h"/> stands in the list: what it counts for if taken.</summary>
    public int timesLit(Level099Hex h)
    {
        int n = 0;
        for (int i = 0; i < arrAvailables.Count; i++) if (arrAvailables[i] == h) n++;
        return n;
    }

    public int currentSum()
    {
        int s = firstHex?.number ?? 0;
        for (int i = 0; i < arrAvailables.Count; i++) if (arrAvailables[i].isPressed) s += arrAvailables[i].number;
        return s;
    }

    public void showSum()
    {
        if (sumLabel != null) sumLabel.Text = Level099Hex.Numbers[Math.Clamp(currentSum(), 0, Level099Hex.Numbers.Length - 1)];
    }

    public void taken(Level099Hex h)
    {
        lastHex = h;
        Sfx.Play(clickAudio, this, "click");
        disableAvaleblesHes();
        showSum();
        if (h.IsLast)
        {
            isChecking = true;
            Invoke(nameof(checkFinish), 0.3f);
        }
    }

    public void disableAvaleblesHes()
    {
        for (int i = 0; i < arrAvailables.Count; i++)
            if (!arrAvailables[i].isPressed) arrAvailables[i].disableAvailable();
    }

    public void checkFinish()
    {
        if (isFinish) return;
        if (currentSum() == pass)
        {
            isFinish = true;
            Sfx.Play(magicAudio, this, "magic");
            Invoke(nameof(hideMinigame), 1f);
            return;
        }
        fail();
    }

    /// <summary>A wrong sum, or a path that has run into a corner: the error, and the board starts over.</summary>
    public void fail()
    {
        isChecking = true;
        Sfx.Play(errorAudio, this, "error");
        lastHex?.errorAnim();
        Invoke(nameof(restart), ResetAfter);
    }

    public void restart()
    {
        for (int i = 0; i < arrHexes.Count; i++) arrHexes[i].reset();
        arrAvailables.Clear();
        isChecking = false;
        lastHex = null;
        showSum();
        firstHex?.setFirst();
    }

    public void hideMinigame()
    {
        if (board != null) TweenPosition.Begin(board, HideSeconds, BoardAway);
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}

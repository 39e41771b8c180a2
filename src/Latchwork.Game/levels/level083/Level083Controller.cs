using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The slate of sums: a box on each of four lines of digits, and four numbers to make. The
/// slate's value is a + b − c × d, the digits under the boxes from the top line down (the
/// product first). A number touched while the value equals it turns green; four green numbers
/// and the slate slides away and the door opens. Lives on "Controller" (the door sound).
/// </summary>
public sealed class Level083Controller : Component
{
    public static readonly Color Marked = Color.FromBytes(68, 221, 82, 255);
    public const float HideSeconds = 0.5f, DoorAfter = 1f;

    public SceneObject? boxLine1, boxLine2, boxLine3, boxLine4;
    public SceneObject? gameContainer;
    /// <summary>The boxes in the order of the sum: a, b, c, d.</summary>
    public List<Level083Box> arrBoxes = new();
    /// <summary>The four lines, switched off for good once the sum is done.</summary>
    public List<SceneObject> arrLines = new();
    public AudioSource? clickAudio, errorAudio, magicAudio;
    /// <summary>Where the slate slides to when it is done (local x).</summary>
    public float hideX = -8f;

    int trueBoxCount;
    bool _solved;

    public int TrueBoxCount => trueBoxCount;
    public bool IsSolved => _solved;

    /// <summary>a + b − c × d over the digits under the four boxes.</summary>
    public int Value
    {
        get
        {
            if (arrBoxes.Count < 4) return 0;
            return arrBoxes[0].number + arrBoxes[1].number - arrBoxes[2].number * arrBoxes[3].number;
        }
    }

    /// <summary>Bound to a touch on a line: its box steps along it; the line rests while the box moves.</summary>
    public void clickToLine(SceneObject line)
    {
        if (line == null) return;
        Sfx.Play(clickAudio, this, "click");
        var n = line.Name;
        var box = n.Contains('1') ? boxLine1 : n.Contains('2') ? boxLine2 : n.Contains('3') ? boxLine3 : n.Contains('4') ? boxLine4 : null;
        box?.GetComponent<Level083Box>()?.move(line);
        var c = line.GetComponent<BoxCollider2D>();
        if (c != null) c.Enabled = false;
    }

    /// <summary>From a number touched: green when the slate makes it, else the error and a shake.</summary>
    public void calculate(SceneObject go)
    {
        if (go == null || _solved) return;
        if (!int.TryParse(go.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int wanted))
        {
            Log.Error($"Level083Controller: the number '{go.Path}' is not named by its value");
            return;
        }
        if (Value != wanted)
        {
            Sfx.Play(errorAudio, this, "error");
            Wobble.Play(go);
            return;
        }
        var label = go.GetComponent<TextDisplay>();
        if (label != null) label.Color = Marked;
        var c = go.GetComponent<BoxCollider2D>();
        if (c != null) c.Enabled = false;
        Sfx.Play(magicAudio, this, "magic");
        trueBoxCount++;
        if (trueBoxCount != arrBoxes.Count) return;
        _solved = true;
        Invoke(nameof(hideMinigame), HideSeconds);
        // The boxes leave with the slate; the lines take no more touches.
        foreach (var b in new[] { boxLine1, boxLine2, boxLine3, boxLine4 })
            if (b != null && gameContainer != null) b.Transform.SetParent(gameContainer.Transform);
        for (int i = 0; i < arrLines.Count; i++)
        {
            var lc = arrLines[i].GetComponent<BoxCollider2D>();
            if (lc != null) lc.Enabled = false;
        }
    }

    public void hideMinigame()
    {
        if (gameContainer != null)
        {
            var p = gameContainer.Transform.LocalPosition;
            TweenPosition.Begin(gameContainer, HideSeconds, p with { X = hideX });
        }
        Invoke(nameof(openDoor), DoorAfter);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}

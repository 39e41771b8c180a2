using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The ball of the wall game. It passes only bars of its own colour; a colour circle gives it a
/// new colour (circle 3 always yellow, circle 4 always green, any other a colour it has not got);
/// the key at the top goes to the bar.
/// </summary>
public sealed class Level089Ball : Component
{
    public const string CirclePrefix = "colorCircle", KeyName = "Key";
    public const float RestartAfter = 1f;

    /// <summary>The colours, in the order of <see cref="arrColorsName"/>.</summary>
    public List<Color> arrColors = new();
    public int starColor;
    /// <summary>The ball's colour mark, which takes each new colour with it.</summary>
    public ColourMark? mark;
    public Level089Controller? controller;

    int currentColor;
    bool failing;
    readonly List<string> arrColorsName = new() { "yellow", "red", "blue", "green" };

    public int CurrentColor => currentColor;
    public bool IsFailing => failing;
    public string CurrentColorName => arrColorsName[currentColor];
    public IReadOnlyList<string> ColorNames => arrColorsName;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level089Controller>();
        if (controller == null) Log.Error($"Level089Ball: no Level089Controller in the scene for '{Owner.Path}'");
        // The ball starts in its starting colour, not in whatever its sprite was drawn with.
        SetColor(starColor);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (name.Contains(CirclePrefix))
        {
            other.Owner.SetActive(false);
            if (controller != null) Sfx.Play(controller.magicAudio, this, "magic");
            SetColor(name == "colorCircle3" ? 0 : name == "colorCircle4" ? 3 : getColor());
        }
        else if (arrColorsName.Contains(name))
        {
            // Two bars met at once (at a seam) fail the ball once.
            if (failing || name == arrColorsName[currentColor]) return;
            failing = true;
            controller?.fail();
            Invoke(nameof(restartGame), RestartAfter);
        }
        else if (name == KeyName)
        {
            if (controller != null) Sfx.Play(controller.magicAudio, this, "magic");
            other.Owner.GetComponent<Entity>()?.pickUp();
            controller?.keyReached();
        }
    }

    /// <summary>A colour other than the current one, each of the others as likely.</summary>
    public int getColor()
    {
        int n = arrColors.Count;
        if (n < 2) return currentColor;
        int c;
        do c = Rng.Range(0, n); while (c == currentColor);
        return c;
    }

    public void restartGame()
    {
        failing = false;
        controller?.restart();
        SetColor(starColor);
    }

    void SetColor(int c)
    {
        if (c < 0 || c >= arrColors.Count) return;
        currentColor = c;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Color = arrColors[c];
        if (mark != null && c < Level089Scene.Marks.Length) mark.Colour = Level089Scene.Marks[c];
    }
}

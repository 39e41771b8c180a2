using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One numbered hexagon. Lit (cyan, with a bright rim and the amount it would add written under
/// its number) it takes a touch; taken it turns white and lights its own free neighbours. A touch
/// on a hexagon that is not lit shakes it with the error sound. "hexagon12" ends the path and
/// adds nothing itself.
/// </summary>
public sealed class Level099Hex : Component
{
    public const string LastName = "hexagon12";
    public const float TintSeconds = 0.2f, LightAfterFirst = 0.5f, LightAfterTap = 0.3f;
    public static readonly Color Lit = new(0, 1, 1, 1), Taken = new(1, 1, 1, 1), Wrong = new(1, 0.5f, 0.5f, 1);
    /// <summary>Numbers as text, made once, so a lit hexagon's label costs nothing.</summary>
    public static readonly string[] Numbers = MakeNumbers(100, "");
    public static readonly string[] Adds = MakeNumbers(100, "+");

    public Level099Controller? controller;
    public List<Level099Hex> neighbours = new();
    public int number;
    public bool isPressed, isAvailable;
    public Color startColor = Color.White;
    /// <summary>The rim that shows it is lit, and the label of what it would add.</summary>
    public SpriteRenderer? rim;
    public TextDisplay? label, addLabel;

    SpriteRenderer? _sprite;

    public bool IsLast => Owner.Name == LastName;

    static string[] MakeNumbers(int n, string sign)
    {
        var a = new string[n];
        for (int i = 0; i < n; i++) a[i] = sign + i.ToString(CultureInfo.InvariantCulture);
        return a;
    }

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        controller ??= FindObjectOfType<Level099Controller>();
    }

    protected override void Start()
    {
        if (_sprite != null) startColor = _sprite.Color;
        readNumber();
    }

    /// <summary>The number is the one written on it; the end of the path adds nothing.</summary>
    public void readNumber()
    {
        if (!IsLast && label != null && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) number = n;
    }

    public void setFirst()
    {
        TweenColor.Begin(Owner, TintSeconds, Taken);
        isPressed = true;
        Invoke(nameof(enableAvailableHex), LightAfterFirst);
    }

    public void enableAvailableHex()
    {
        var c = controller;
        if (c == null || c.isChecking || c.isFinish) return;
        int lit = 0;
        for (int i = 0; i < neighbours.Count; i++)
        {
            var n = neighbours[i];
            if (n.isPressed) continue;
            c.arrAvailables.Add(n);
            n.lightAvailable();
            lit++;
        }
        if (lit == 0) c.fail(); // a corner with no way on: start again
    }

    public void lightAvailable()
    {
        isAvailable = true;
        TweenColor.Begin(Owner, TintSeconds, Lit);
        if (rim != null) rim.Enabled = true;
        showAdds();
    }

    public void disableAvailable()
    {
        isAvailable = false;
        TweenColor.Begin(Owner, TintSeconds, startColor);
        if (rim != null) rim.Enabled = false;
        if (addLabel != null) addLabel.Text = "";
    }

    void showAdds()
    {
        if (addLabel == null || controller == null) return;
        int v = number * controller.timesLit(this);
        addLabel.Text = IsLast ? "" : Adds[Math.Clamp(v, 0, Adds.Length - 1)];
    }

    void OnTouchUp()
    {
        var c = controller;
        if (c == null) return;
        if (!isAvailable || isPressed || c.isChecking || c.isFinish)
        {
            Wobble.Play(Owner);
            if (!c.isFinish) Sfx.Play(c.errorAudio, this, "error");
            return;
        }
        isAvailable = false;
        isPressed = true;
        if (rim != null) rim.Enabled = false;
        if (addLabel != null) addLabel.Text = "";
        TweenColor.Begin(Owner, TintSeconds, Taken);
        c.taken(this);
        // The end of the path lights nothing: what comes next is the check.
        if (!IsLast) Invoke(nameof(enableAvailableHex), LightAfterTap);
    }

    public void errorAnim()
    {
        Wobble.Play(Owner);
        TweenColor.Begin(Owner, TintSeconds, Wrong);
    }

    public void reset()
    {
        CancelInvoke();
        isPressed = false;
        isAvailable = false;
        TweenColor.Begin(Owner, TintSeconds, startColor);
        if (rim != null) rim.Enabled = false;
        if (addLabel != null) addLabel.Text = "";
    }
}

using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A box on one line of the counting board. Each move steps it 0.37 right; from the fourth stop
/// it jumps back to the start. It settles on the stop it meets ("num_N") and reads its number.
/// Needs a trigger box (off until the board opens) and a kinematic body; its stops are siblings.
/// </summary>
public sealed class Level084Box : Component
{
    public const float Step = 0.37f;

    public int trueNumber;
    public bool isTrueNumber;
    public int position;

    Vector3 startPos;
    int number = -1;
    SceneObject? line;

    public int Number => number;

    protected override void Start() => startPos = Transform.LocalPosition;

    public void move(SceneObject ln)
    {
        var box = GetComponent<BoxCollider2D>();
        if (position > 2)
        {
            TweenPosition.Begin(Owner, 0.1f, startPos);
            // Off on the way back, so the stops it passes do not catch it; back on at the start,
            // where switching on over the first stop reads its number afresh.
            if (box != null) box.Enabled = false;
            position = 0;
        }
        else
        {
            var p = Transform.LocalPosition;
            TweenPosition.Begin(Owner, 0.2f, new Vector3(p.X + Step, p.Y, p.Z));
            position++;
        }
        // In both cases, or a box that jumped back would leave its line dead for good.
        line = ln;
        Invoke(nameof(enableLineCollider), 0.2f);
    }

    public void enableLineCollider()
    {
        var lineBox = line?.GetComponent<BoxCollider2D>();
        if (lineBox != null) lineBox.Enabled = true;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (!name.Contains("num", StringComparison.Ordinal)) return;
        if (!int.TryParse(name.Replace("num_", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            Log.Error($"Level084Box: the stop '{other.Owner.Path}' has no number in its name");
            return;
        }
        number = n;
        var at = other.Owner.Transform.LocalPosition;
        TweenPosition.Begin(Owner, 0.1f, new Vector3(at.X, at.Y, Transform.LocalPosition.Z));
        isTrueNumber = trueNumber == number;
    }
}

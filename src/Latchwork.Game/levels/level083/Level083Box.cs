using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A box on its line of five digits: each touch of the line steps it one digit right, and the
/// touch after the fourth step sends it back to the first. It reads the digit it comes over from
/// the label's name ("7lbl…").
/// </summary>
public sealed class Level083Box : Component
{
    public const float Step = 0.55f, StepSeconds = 0.2f, BackSeconds = 0.1f, LineRest = 0.2f;
    public const int LastStep = 4;
    public const string LabelMark = "lbl";

    int position;
    Vector3 startPos;
    public int number;
    SceneObject? line;
    public Level083Controller? controller;

    public int Position => position;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        controller ??= FindObjectOfType<Level083Controller>();
    }

    public void move(SceneObject ln)
    {
        if (position > LastStep - 1)
        {
            TweenPosition.Begin(Owner, BackSeconds, startPos);
            position = 0;
        }
        else
        {
            var p = Transform.LocalPosition;
            TweenPosition.Begin(Owner, StepSeconds, new Vector3(p.X + Step, p.Y, p.Z));
            position++;
        }
        line = ln;
        Invoke(nameof(enableLineCollider), LineRest);
    }

    public void enableLineCollider()
    {
        // A sum already done keeps its lines still.
        if (line == null || controller is { IsSolved: true }) return;
        var c = line.GetComponent<BoxCollider2D>();
        if (c != null) c.Enabled = true;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var n = other.Owner.Name;
        if (n.Length > 0 && n.Contains(LabelMark, StringComparison.Ordinal) && n[0] >= '0' && n[0] <= '9') number = n[0] - '0';
    }
}

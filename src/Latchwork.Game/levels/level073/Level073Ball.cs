using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The maze's ball. A move rolls it <see cref="MoveDistance"/> along the board (its parent's units)
/// in 0.3 s; entering a turning point ("point…") snaps it there, and some points change how far the
/// next moves go; entering "finish" ends the maze. A move asked for while the ball is still rolling
/// waits for it to reach its point, so a quick player never sends it past one. Only a point ends a
/// roll: every leg of the route is as long as the move in force, so each ends on one.
/// </summary>
public sealed class Level073Ball : Component
{
    public const float MoveSeconds = 0.3f;
    public const string Finish = "finish";

    Vector3 startPos;
    float moveDistance = 2f;
    bool _rolling;
    // The legs asked for while rolling, oldest first; the route never has more than twelve.
    readonly char[] _waiting = new char[16];
    int _first, _count;

    public float MoveDistance => moveDistance;
    public bool IsRolling => _rolling;
    public int Waiting => _count;
    public Vector3 StartPos => startPos;
    /// <summary>The stop the ball came to last ("" at the start).</summary>
    public string LastStop { get; private set; } = "";

    protected override void Start() => startPos = Transform.LocalPosition;

    public void moveUp() => Ask('U');
    public void moveLeft() => Ask('L');
    public void moveRight() => Ask('R');
    public void moveDown() => Ask('D');

    /// <summary>Straight back to the start, whatever was rolling or waiting.</summary>
    public void moveToStartPos()
    {
        _count = 0;
        _rolling = false;
        LastStop = "";
        TweenPosition.Begin(Owner, 0f, startPos);
    }

    void Ask(char dir)
    {
        if (!_rolling) { Roll(dir); return; }
        if (_count == _waiting.Length) return;
        _waiting[(_first + _count) % _waiting.Length] = dir;
        _count++;
    }

    void Roll(char dir)
    {
        var p = Transform.LocalPosition;
        float d = moveDistance;
        var to = dir switch
        {
            'U' => p with { Y = p.Y + d },
            'L' => p with { X = p.X - d },
            'R' => p with { X = p.X + d },
            _ => p with { Y = p.Y - d },
        };
        _rolling = true;
        TweenPosition.Begin(Owner, MoveSeconds, to);
    }

    void Arrived()
    {
        _rolling = false;
        if (_count == 0) return;
        char next = _waiting[_first];
        _first = (_first + 1) % _waiting.Length;
        _count--;
        Roll(next);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (name.Contains("point", StringComparison.Ordinal))
        {
            Snap(other.Owner);
            LastStop = name;
            switch (name)
            {
                case "point7": moveDistance = 2.5f; break;
                case "point9": moveDistance = 4f; break;
                case "point10": moveDistance = 2f; break;
                case "point11": moveDistance = 3.5f; break;
            }
            Arrived();
        }
        else if (name == Finish)
        {
            Snap(other.Owner);
            LastStop = name;
            _count = 0;
            _rolling = false;
            var items = Find("Items")?.GetComponent<Level073Controller>();
            if (items != null) items.finish();
            else Log.Error($"Level073Ball: no Level073Controller on \"Items\" for '{Owner.Path}'");
        }
    }

    // The point and the ball share the board's space, so its local place is the one to take.
    void Snap(SceneObject point)
    {
        var at = point.Transform.LocalPosition;
        TweenPosition.Begin(Owner, 0f, new Vector3(at.X, at.Y, Transform.LocalPosition.Z));
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A row of the runner: its tiles, then a last child "collider" that, while active, lies over the
/// tiles and takes their touches (the row is locked). A row that scrolls off the bottom with its
/// green tile tapped comes back on top with a new green tile.
/// </summary>
public sealed class Level002Line : Component
{
    public const float BottomY = -2.5f, RowSpacing = 0.95f;
    public const string LockName = "collider";

    /// <summary>The row directly above, the one this row's good tap opens.</summary>
    public SceneObject? topLine;
    public Level002Controller? controller;
    public Vector3 startPos;

    protected override void Awake()
    {
        startPos = Transform.LocalPosition;
    }

    protected override void Start()
    {
        controller = FindObjectOfType<Level002Controller>();
        if (controller == null) Log.Error($"Level002Line: no Level002Controller in the scene for '{Owner.Path}'");
        restartLine();
    }

    protected override void Update()
    {
        var c = controller;
        if (c == null || Transform.Position.Y >= BottomY) return;
        if (hasGreen()) { c.gameOver(); return; }
        moveToTop(c);
    }

    void moveToTop(Level002Controller c)
    {
        var prev = c.previosMovedLine;
        var prevLine = prev != null ? prev.GetComponent<Level002Line>() : null;
        var p = Transform.LocalPosition;
        float y = prev != null ? prev.Transform.LocalPosition.Y + RowSpacing : p.Y;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        // The row above, next to leave, is closed again only once it has been played: closing it
        // with its green tile untapped would leave the player nothing to tap before it runs out.
        var next = topLine != null ? topLine.GetComponent<Level002Line>() : null;
        if (next != null && !next.hasGreen()) next.setLocked(true);
        // This row comes in closed unless the row under it is done already (then it is the one to tap),
        // so the top row can never be tapped out of turn.
        setLocked(prevLine != null && prevLine.hasGreen());
        if (prevLine != null) prevLine.topLine = Owner;
        c.previosMovedLine = Owner;
        restartLine();
    }

    /// <summary>Every tile red, then one at random green (the last child, the lock, is never chosen).</summary>
    public void restartLine()
    {
        var c = controller;
        if (c == null) return;
        int n = Transform.ChildCount;
        int k = Rng.Range(0, n - 1);
        for (int i = 0; i < n; i++)
        {
            var child = Transform.GetChild(i).Owner;
            if (child.Name == LockName) continue;
            var sr = child.GetComponent<SpriteRenderer>();
            if (sr != null) sr.Sprite = c.sprRed;
        }
        var green = Transform.GetChild(k).Owner.GetComponent<SpriteRenderer>();
        if (green != null) green.Sprite = c.sprGreen;
    }

    /// <summary>A tile of this row still shows the green face.</summary>
    public bool hasGreen()
    {
        var c = controller;
        if (c == null) return false;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var sr = Transform.GetChild(i).Owner.GetComponent<SpriteRenderer>();
            if (sr != null && sr.Sprite == c.sprGreen) return true;
        }
        return false;
    }

    public SceneObject? lockObject()
    {
        int n = Transform.ChildCount;
        if (n == 0) return null;
        var last = Transform.GetChild(n - 1).Owner;
        return last.Name == LockName ? last : null;
    }

    public bool isLocked => lockObject()?.ActiveSelf ?? false;

    public void setLocked(bool locked) => lockObject()?.SetActive(locked);

    /// <summary>Opens the row above after a good tap here.</summary>
    public void unlockTop()
    {
        var top = topLine != null ? topLine.GetComponent<Level002Line>() : null;
        top?.setLocked(false);
    }
}

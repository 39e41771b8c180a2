using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A line of the sorting board (a trigger area over its slots): keeps the pieces inside in the
/// order they came in, and remembers for good once it has held four of one kind in a row.
/// </summary>
public sealed class Level006Line : Component
{
    public const int SortedCount = 4;

    public List<SceneObject> arrObjects = new();
    public bool isTruePos;

    void OnTriggerEnter2D(Collider2D other)
    {
        var piece = other.Owner.GetComponent<Level006Object>();
        if (piece == null) return;
        if (!arrObjects.Contains(other.Owner)) arrObjects.Add(other.Owner);
        piece.collisionLine = Owner;
        checkLine();
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.GetComponent<Level006Object>() != null) arrObjects.Remove(other.Owner);
    }

    /// <summary>Counts the neighbours of one kind, in the order the pieces came in.</summary>
    public int sortedCount()
    {
        int count = 1;
        for (int i = 0; i + 1 < arrObjects.Count; i++)
            if (sameKind(arrObjects[i].Name, arrObjects[i + 1].Name)) count++;
        return count;
    }

    public void checkLine()
    {
        if (sortedCount() == SortedCount) isTruePos = true;
    }

    /// <summary>The first name holds the first three letters of the second (the kind).</summary>
    public static bool sameKind(string name, string next) =>
        next.Length >= 3 && name.AsSpan().IndexOf(next.AsSpan(0, 3), StringComparison.Ordinal) >= 0;
}

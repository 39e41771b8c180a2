using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// An end slot of the horizontal track (a trigger area). A ball in it bars sliding further that
/// way; the main ball arriving in the one named "finish" solves the board.
/// </summary>
public sealed class Level001StartEnd : Component
{
    public const string FinishName = "finish";
    public bool isEmpty = true;

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (!name.Contains("circle", StringComparison.Ordinal)) return;
        isEmpty = false;
        if (Owner.Name == FinishName && name.Contains("main_circle", StringComparison.Ordinal))
            Invoke(nameof(playMagicAudio), 0.5f);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("circle", StringComparison.Ordinal)) isEmpty = true;
    }

    public void playMagicAudio()
    {
        var c = Find("Items")?.GetComponent<Level001Controller>();
        if (c != null) c.finishLevel();
        else Log.Error("Level001StartEnd: no Level001Controller on \"Items\" to finish the board");
    }
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The small trigger under the key (a child of it): entering a stone of the path ("point") pulls
/// the key onto it, which takes out any drift; entering the "finish" does the same, hands the key
/// over to the player and then switches this trigger off for good.
/// </summary>
public sealed class Level011KeyCollider : Component
{
    public const float SnapSeconds = 0.1f;

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        bool point = name.Contains("point", StringComparison.Ordinal), finish = name.Contains("finish", StringComparison.Ordinal);
        if (!point && !finish) return;
        var key = Transform.Parent?.Owner.GetComponent<Level011Key>();
        if (key == null)
        {
            Log.Error($"Level011KeyCollider: '{Owner.Path}' is not under a Level011Key");
            return;
        }
        key.snapTo(other.Transform.Position, SnapSeconds);
        if (!finish) return;
        var controller = Find("Items")?.GetComponent<Level011Controller>();
        if (controller != null) controller.keyToFinish();
        else Log.Error($"Level011KeyCollider: no Level011Controller on \"Items\" (from '{Owner.Path}')");
        Owner.SetActive(false);
    }
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A cobweb (its name holds "Web"): the torch sets its child "Fire" alight, and it burns away.</summary>
public sealed class Level010Pautina : Component
{
    public const string FireName = "Fire";
    static readonly Color Gone = new(1, 1, 1, 0);

    public void hidePautina()
    {
        TweenColor.Begin(Owner, 1f, Gone);
        Invoke(nameof(disablePautina), 2f);
    }

    public void disablePautina() => Owner.SetActive(false);
}

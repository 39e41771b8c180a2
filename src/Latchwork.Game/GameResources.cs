using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The templates and text assets the game loads by name.</summary>
public static class GameResources
{
    public static void Register(Runtime rt)
    {
        HintTexts.Register(rt);
    }
}

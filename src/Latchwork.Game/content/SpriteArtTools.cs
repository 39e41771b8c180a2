using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// Tools several rooms hand to the player.
public static partial class SpriteArt
{
    static void ToolArt()
    {
        D("hammer", 0.8f, 0.4f, 160)
            .RoundRect(0.02f, 0.15f, 0.6f, 0.25f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.55f, 0.02f, 0.75f, 0.38f, 0.03f, V(IronDark, IronLight).WithOutline(Ink, 0.02f));
    }
}

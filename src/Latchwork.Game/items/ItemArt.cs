using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

/// <summary>The inventory bar's drawings: a dark plum strip and sunken places on it.</summary>
public static class ItemArt
{
    public const string Bar = "inventory_bar";
    public const string Slot = "inventory_slot";

    static readonly object s_lock = new();

    /// <summary>Registers the drawings once (safe to call again).</summary>
    public static void Register()
    {
        lock (s_lock)
        {
            if (SpriteCatalog.Contains(Slot)) return;
            SpriteCatalog.Define(Bar, 6, 1.2f, 128)
                .RoundRect(0.02f, 0.02f, 5.98f, 1.18f, 0.22f, Paint.Vertical(PlumEdge, Plum).WithOutline(PlumEdge, 0.04f))
                .RoundRect(0.2f, 1.0f, 5.8f, 1.08f, 0.04f, Paint.Solid(PlumLight.WithAlpha(0.6f)));
            SpriteCatalog.Define(Slot, 1, 1, 128)
                .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.14f, Paint.Vertical(PlumLight, PlumEdge).WithOutline(Ink, 0.035f))
                .RoundRect(0.1f, 0.1f, 0.9f, 0.3f, 0.1f, Paint.Solid(White.WithAlpha(0.06f)));
        }
    }
}

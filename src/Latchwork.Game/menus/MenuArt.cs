using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

/// <summary>
/// The few drawings the menus need beyond the shared catalogue: the level-button looks that lie
/// over the open face (locked, finished, past the last level) and the dimming overlay.
/// </summary>
public static class MenuArt
{
    public const string LevelClosed = "level_closed", LevelDone = "level_done", LevelSoon = "level_soon", Dim = "dim";

    static bool s_done;
    static readonly object s_lock = new();

    public static void Register()
    {
        lock (s_lock)
        {
            if (s_done) return;
            s_done = true;
            var clear = new Color(0, 0, 0, 0);
            // Locked: the grey face with a padlock low in the tile, under the number.
            SpriteCatalog.Define(LevelClosed, 1, 1, 128)
                .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.18f, Paint.Vertical(GreyDark, Grey).WithOutline(PlumEdge, 0.04f))
                .Arc(0.5f, 0.24f, 0.09f, 0, 180, 0.04f, IronLight)
                .RoundRect(0.36f, 0.07f, 0.64f, 0.25f, 0.03f, Paint.Vertical(IronDark, Iron).WithOutline(PlumEdge, 0.015f));
            // Finished: a brass rim and a star in the corner over the open face.
            SpriteCatalog.Define(LevelDone, 1, 1, 128)
                .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.18f, Paint.Outlined(clear, Brass, 0.07f))
                .Polygon(Paint.Outlined(Brass, BrassDark, 0.02f), Star(0.79f, 0.2f, 0.15f, 0.065f));
            // Past the last level: a paper card that carries the "more to come" text.
            SpriteCatalog.Define(LevelSoon, 1, 1, 128)
                .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.18f, Paint.Vertical(PaperEdge, Paper).WithOutline(PlumEdge, 0.04f));
            // The overlay behind the in-level panels: black, tinted to the wanted alpha.
            SpriteCatalog.Define(Dim, 1, 1, 16).Rect(0, 0, 1, 1, Paint.Solid(Color.Black));
        }
    }

    static Vector2[] Star(float cx, float cy, float r, float inner)
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (90 + i * 36) * MathX.Deg2Rad, rr = i % 2 == 0 ? r : inner;
            p[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return p;
    }
}

/*
 * Defines the sprites of the keypad and the letter keyboard in SpriteCatalog, under the names by
 * which renderers pick them. Register is the way in: KeyboardBuilder.Build calls it before it
 * creates its objects, and only the first call goes on to Draw. Each drawing has its own
 * coordinates, running from zero to the width and height given to Define.
 */
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

/// <summary>The drawings of the code locks, in the room's palette; registered when a lock is first built.</summary>
public static class CodeArt
{
    static bool s_done;
    static readonly object s_lock = new();

    public static void Register()
    {
        // A caller on another thread waits here while Draw runs, so it does not go on with half
        // the drawings defined.
        lock (s_lock)
        {
            if (s_done) return;
            s_done = true;
            Draw();
        }
    }

    /// <summary>
    /// With zero alpha as the fill, only the outline shows and the plate's gradient stays visible
    /// inside it.
    /// </summary>
    static readonly Color Clear = new(0, 0, 0, 0);

    static void Draw()
    {
        // Keypad, 1.2 x 1.7 like the lock: an iron plate with four screws and a dark display window.
        var pad = SpriteCatalog.Define("keypad", 1.2f, 1.7f, 384)
            .RoundRect(0.02f, 0.02f, 1.18f, 1.68f, 0.1f, Paint.Vertical(IronDark, Iron).WithOutline(PlumEdge, 0.03f))
            .RoundRect(0.08f, 0.08f, 1.12f, 1.62f, 0.07f, Paint.Outlined(Clear, IronLight.WithAlpha(0.5f), 0.015f))
            .RoundRect(0.14f, 1.33f, 1.06f, 1.56f, 0.04f, Paint.Outlined(Ink, IronDark, 0.02f));
        // The screws sit 0.1 in from the edges: 1.2 - 0.1 = 1.1 and 1.7 - 0.1 = 1.6.
        foreach (var (x, y) in new[] { (0.1f, 0.1f), (1.1f, 0.1f), (0.1f, 1.6f), (1.1f, 1.6f) })
            pad.Circle(x, y, 0.025f, Paint.Solid(IronLight));
        SpriteCatalog.Define("keypad_key", 1, 1, 96)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.18f, Paint.Vertical(GreyDark, GreyLight).WithOutline(PlumEdge, 0.05f))
            .RoundRect(0.16f, 0.6f, 0.84f, 0.84f, 0.1f, Paint.Solid(White.WithAlpha(0.25f)));
        SpriteCatalog.Define("keypad_light", 1, 1, 64)
            .Circle(0.5f, 0.5f, 0.5f, Paint.Radial(Green, Green.WithAlpha(0)))
            .Circle(0.5f, 0.5f, 0.26f, Paint.Outlined(Green, GreenDark, 0.06f));

        // Letter keyboard: a wide plum plate, paper keys, and a small keyboard picture to call it up.
        SpriteCatalog.Define("keyboard_plate", 5.6f, 4, 448)
            .RoundRect(0.03f, 0.03f, 5.57f, 3.97f, 0.25f, Paint.Vertical(Plum, PlumLight).WithOutline(PlumEdge, 0.06f));
        SpriteCatalog.Define("keyboard_display", 4.2f, 0.6f, 96)
            .RoundRect(0.02f, 0.02f, 4.18f, 0.58f, 0.1f, Paint.Outlined(Paper, PaperEdge, 0.03f));
        SpriteCatalog.Define("keyboard_key", 1, 1, 96)
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.16f, Paint.Vertical(PaperEdge, Paper).WithOutline(PlumEdge, 0.05f));
        // KeyboardBuilder gives this one to keys whose value is longer than one character, "reset"
        // and "enter".
        SpriteCatalog.Define("keyboard_key_action", 1, 1, 96)
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.16f, Paint.Vertical(TealDark, Teal).WithOutline(PlumEdge, 0.05f));
        var icon = SpriteCatalog.Define("keyboard_icon", 1.4f, 1, 160)
            .RoundRect(0.04f, 0.1f, 1.36f, 0.9f, 0.12f, Paint.Vertical(Plum, PlumLight).WithOutline(PlumEdge, 0.04f));
        // Keys of 0.16 by 0.12 with gaps of 0.06; the last column ends at 0.32 + 4 * 0.22 = 1.2,
        // inside the plate's 1.36.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 5; col++)
                icon.RoundRect(0.16f + col * 0.22f, 0.62f - row * 0.18f, 0.32f + col * 0.22f, 0.74f - row * 0.18f, 0.02f, Paint.Solid(Paper));
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Every drawing of the catalogue on a grid with its name: `--scene Gallery` to check new art.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build(Scene scene)
    {
        var cam = Camera.CreateUi();
        cam.ClearsBackground = true;
        cam.Background = Palette.WallLight;
        var names = SpriteCatalog.Names();
        // as many columns as it takes for every drawing to fit on the screen
        int cols = 6;
        while (Math.Ceiling(names.Count / (float)cols) * (480f / cols) * 1.15f > 800f) cols++;
        float cell = 480f / cols;
        for (int i = 0; i < names.Count; i++)
        {
            var d = SpriteCatalog.Get(names[i])!;
            float x = -240 + cell * (i % cols + 0.5f), y = 400 - cell * (i / cols + 0.5f) * 1.15f;
            float k = (cell - 18) / MathF.Max(d.Width, d.Height);
            Ui.Sprite(null, names[i], names[i], d.Width * k, d.Height * k, new Vector2(x, y + 6));
            Ui.Label(null, names[i] + " name", names[i], MathF.Min(11, cell * 0.14f), new Vector2(x, y - cell * 0.5f + 4), 2).Color = Palette.Ink;
        }
    }
}

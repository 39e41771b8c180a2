using Latchwork.Engine;
using Latchwork.Game;
using Raylib_cs;

namespace Latchwork.Desktop;

/// <summary>
/// The game's icon, rasterised from its drawing in the catalogue: set on the window at start and
/// written as PNGs in the sizes desktops look for (the Linux install script asks for them).
/// </summary>
public static unsafe class AppIcon
{
    /// <summary>The sizes the freedesktop icon theme has folders for.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256 };

    /// <summary>The icon as straight RGBA, top row first; null when the drawing is missing.</summary>
    public static byte[]? Pixels(int size)
    {
        SpriteArt.Register();
        var d = SpriteCatalog.Get(SpriteArt.AppIcon);
        return d == null ? null : SpriteRasterizer.Rasterize(d, size, size);
    }

    /// <summary>Gives the open window the icon; the task bar takes it from there.</summary>
    public static void SetOnWindow(EngineLog log)
    {
        var px = Pixels(64);
        if (px == null) { log.Error($"AppIcon: no drawing \"{SpriteArt.AppIcon}\" for the window icon"); return; }
        fixed (byte* data = px) // GLFW copies the pixels
            Raylib.SetWindowIcon(new Image { Data = data, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Writes latchwork-NN.png for every size into <paramref name="dir"/>; 0 on success.</summary>
    public static int Export(string dir)
    {
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--export-icons: cannot make '{dir}': {e.Message}");
            return 1;
        }
        foreach (int size in Sizes)
        {
            var px = Pixels(size);
            var path = Path.Combine(dir, $"latchwork-{size}.png");
            if (px == null) { Console.Error.WriteLine("--export-icons: the icon drawing is missing"); return 1; }
            bool ok;
            fixed (byte* data = px)
                ok = Raylib.ExportImage(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, path);
            if (!ok) { Console.Error.WriteLine($"--export-icons: could not write '{path}'"); return 1; }
        }
        Console.WriteLine($"{Sizes.Length} icons written to {dir}");
        return 0;
    }
}

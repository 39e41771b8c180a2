using System.Runtime.InteropServices;

namespace Latchwork.Desktop;

/// <summary>
/// Before the window opens on Linux: is there an X display to open it on? Without one the
/// graphics library gives up inside its window call and the process crashes, so the game asks the
/// display itself first, and says what is missing in one line, stopping with <see cref="NoDisplay"/>.
/// </summary>
public static class DisplayCheck
{
    public const int NoDisplay = 5;
    public const string Headless = "to run without a screen, start it under xvfb-run, for example: xvfb-run -a latchwork";

    /// <summary>The line to print when the window cannot open, else null.</summary>
    /// <param name="opens">Whether the display named by DISPLAY accepts a connection.</param>
    public static string? Problem(bool linux, Func<string, string?> environment, Func<bool> opens)
    {
        if (!linux) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return "Latchwork needs a display for its window and DISPLAY is not set; " + Headless;
        return opens() ? null : $"Latchwork could not open the display '{display}' for its window; " + Headless;
    }

    public static string? Problem() =>
        Problem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, XDisplayOpens);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate IntPtr XOpenDisplay(IntPtr name);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate int XCloseDisplay(IntPtr display);

    /// <summary>Opens and closes the display as the window's library would (Xlib, the DISPLAY variable).</summary>
    static bool XDisplayOpens()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) && !NativeLibrary.TryLoad("libX11.so", out xlib)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(xlib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(xlib, "XCloseDisplay", out var close)) return false;
            var display = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(open)(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(close)(display);
            return true;
        }
        finally { NativeLibrary.Free(xlib); }
    }
}

using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game;

/// <summary>
/// Escape, the back key, closes what is on top: an advertisement once its close button works
/// (a rewarded one closed before its reward gives none), else the panel, keyboard or close-up
/// opened last. Only a press that finds nothing open goes on to the scene's own back action
/// (the main menu from a room, the double press that quits on the menu).
/// </summary>
public static class BackKey
{
    static readonly List<IBackClosable> s_open = new();

    /// <summary>Closes the topmost thing open; true when something was open (the press is used up).</summary>
    public static bool CloseTopmost()
    {
        var rt = Runtime.Current;
        if (rt == null) return false;
        // An advertisement covers everything; before its close button shows, the key does nothing.
        var overlay = rt.GetSystem<AdLibrary>()?.Overlay;
        if (overlay != null)
        {
            overlay.Close();
            return true;
        }
        var top = Topmost(rt);
        if (top == null) return false;
        top.CloseByBack();
        return true;
    }

    /// <summary>The open thing the back key would close now, or none.</summary>
    public static IBackClosable? Topmost(Runtime rt)
    {
        s_open.Clear();
        rt.FindObjectsOfType(s_open);
        IBackClosable? top = null;
        for (int i = 0; i < s_open.Count; i++)
        {
            var c = s_open[i];
            if (c.IsOpenForBack && (top == null || c.OpenedAt >= top.OpenedAt)) top = c;
        }
        s_open.Clear();
        return top;
    }
}

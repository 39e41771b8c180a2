using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A small line at the top of the screen naming the desktop keys a room needs. Made once per
/// scene, on the desktop only, by the first tilt or shake listener that starts, or by a room that
/// has a desktop stand-in of its own to tell.
/// </summary>
public sealed class DesktopControlsPrompt : Component
{
    public const string ObjectName = "DesktopControlsPrompt";
    public bool tilt, shake;
    TextDisplay? _label;

    /// <summary>A line of a room's own: what stands in on the desktop for a touch it needs (two buttons at once).</summary>
    public string? line;

    /// <summary>Shows the keys for a tilt or a shake in this scene (nothing off the desktop).</summary>
    public static void Need(bool tilt, bool shake)
    {
        var prompt = Prompt();
        if (prompt == null) return;
        prompt.tilt |= tilt;
        prompt.shake |= shake;
        prompt.Refresh();
    }

    /// <summary>Shows a room's own desktop line in this scene, under any tilt or shake keys (nothing off the desktop).</summary>
    public static void Need(string roomLine)
    {
        var prompt = Prompt();
        if (prompt == null) return;
        prompt.line = roomLine;
        prompt.Refresh();
    }

    static DesktopControlsPrompt? Prompt()
    {
        if (!ExtraManager.isDesktop) return null;
        var rt = Runtime.Current;
        if (rt == null) return null;
        var prompt = rt.Find(ObjectName)?.GetComponent<DesktopControlsPrompt>();
        if (prompt != null) return prompt;
        var o = new SceneObject(ObjectName);
        // Just under the title bar, which covers the top 0.75 units of the room.
        o.Transform.LocalPosition = new Vector3(0, 4.02f, -3f);
        return o.AddComponent<DesktopControlsPrompt>();
    }

    public string text
    {
        get
        {
            string keys = tilt && shake ? DesktopControls.TiltAndShake
                : tilt ? DesktopControls.Tilt
                : shake ? DesktopControls.Shake
                : "";
            if (string.IsNullOrEmpty(line)) return keys;
            return keys.Length == 0 ? line : keys + "\n" + line;
        }
    }

    SpriteRenderer? _plate;

    void Refresh()
    {
        // A dark plate under light text reads on any wall.
        _plate ??= new SceneObject("plate", Transform).Add<SpriteRenderer>(p =>
        {
            p.Sprite = "square";
            p.Color = Palette.Plum.WithAlpha(0.75f);
            p.SortingLayerName = "Overlay"; // above the room's own things
        });
        _label ??= GetComponent<TextDisplay>() ?? Owner.Add<TextDisplay>(t =>
        {
            t.FontSize = 0.22f;
            t.Color = Palette.Paper;
            t.SortingLayerName = "Overlay";
            t.SortingOrder = 1;
        });
        _label.Text = text;
        var size = _label.TextSize;
        _plate.Size = new Vector2(size.X + 0.3f, size.Y + 0.14f);
    }
}

using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// Short ways to build UI objects in a scene builder. Every object made here is on
/// <see cref="Camera.UiLayer"/>, so the UI camera draws and hits it; positions and sizes are
/// reference pixels with the origin at the screen's centre.
/// <code>
/// Camera.CreateUi();
/// var menu = Ui.Object("PauseMenu");
/// var play = Ui.Button(menu.Transform, "Play", "button", 200, 72, new Vector2(0, -120), "Play");
/// play.Owner.AddComponent&lt;MyClickHandler&gt;(); // gets OnClick()
/// </code>
/// </summary>
public static class Ui
{
    /// <summary>An empty UI object (a panel root, a group).</summary>
    public static SceneObject Object(string name, Transform? parent = null, Vector2 position = default)
    {
        var o = new SceneObject(name, parent) { Layer = Camera.UiLayer };
        o.Transform.LocalPosition = new Vector3(position, 0);
        return o;
    }

    /// <summary>A picture (panel, icon, button face) of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static SpriteRenderer Sprite(Transform? parent, string name, string sprite, float width, float height, Vector2 position = default, int order = 0)
    {
        var o = Object(name, parent, position);
        return o.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.Size = new Vector2(width, height); r.SortingOrder = order; });
    }

    /// <summary>A line (or block, with <paramref name="wrapWidth"/>) of text.</summary>
    public static UiLabel Label(Transform? parent, string name, string text, float fontSize = 28, Vector2 position = default, int order = 1, float wrapWidth = 0)
    {
        var o = Object(name, parent, position);
        return o.Add<UiLabel>(l => { l.Text = text; l.FontSize = fontSize; l.SortingOrder = order; l.WrapWidth = wrapWidth; });
    }

    /// <summary>A button with a face sprite and, optionally, a caption drawn above the face.</summary>
    public static UiButton Button(Transform? parent, string name, string sprite, float width, float height, Vector2 position = default, string? caption = null, int order = 0)
    {
        var face = Sprite(parent, name, sprite, width, height, position, order);
        if (caption != null) Label(face.Transform, "Caption", caption, MathF.Min(34, height * 0.45f), Vector2.Zero, order + 1);
        return face.Owner.AddComponent<UiButton>();
    }

    /// <summary>A check box: a box sprite with a checkmark child shown while the value is on.</summary>
    public static UiToggle Toggle(Transform? parent, string name, string boxSprite, string checkSprite, float size, Vector2 position = default, bool value = true, int order = 0)
    {
        var box = Sprite(parent, name, boxSprite, size, size, position, order);
        var check = Sprite(box.Transform, "Checkmark", checkSprite, size * 0.8f, size * 0.8f, Vector2.Zero, order + 1);
        return box.Owner.Add<UiToggle>(t => { t.Checkmark = check.Owner; t.Value = value; });
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Builds a keypad lock a level places: the lock with its display, twelve keys (digits, "C",
/// "back"), the indicator, the sounds, and beside it the touch area that zooms it. The lock's
/// parent should sit at the room's origin, because zooming moves the lock to (0, 0.8) under it,
/// and the lock should stand at z 0: zoomed, its touch area drops to z 0.1, just behind the keys
/// (z -0.01) and grows over the whole view, so the keys take the taps and a tap beside them, or
/// anywhere in the room behind, zooms back out; so does the cross in the plate's corner.
/// </summary>
public static class KeypadBuilder
{
    public const float Width = 1.2f, Height = 1.7f, KeySize = 0.25f, CloseSize = 0.26f;
    static readonly string[] s_keys = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "C", "0", "back" };

    public static Digital_lock_controller Build(Transform parent, string password, Vector3 position,
        bool dontOpenDoor = false, SceneObject? items = null, string name = "digitalLock")
    {
        CodeArt.Register();
        var lockObj = new SceneObject(name, parent);
        lockObj.Transform.LocalPosition = position;
        lockObj.Add<SpriteRenderer>(s => { s.Sprite = "keypad"; s.Size = new Vector2(Width, Height); });
        lockObj.Add<AudioSource>(a => a.Clip = SoundBank.Get("click"));

        var display = new SceneObject("display", lockObj.Transform);
        display.Transform.LocalPosition = new Vector3(0, 0.595f, -0.01f);
        var text = display.Add<TextDisplay>(t => { t.FontSize = 0.22f; t.Color = new Color(0.55f, 1f, 0.6f, 1f); t.SortingOrder = 2; });

        var indicator = new SceneObject("pass_indicator", lockObj.Transform);
        indicator.Transform.LocalPosition = new Vector3(0, 0.78f, -0.01f);
        indicator.Add<SpriteRenderer>(s => { s.Sprite = "keypad_light"; s.Size = new Vector2(0.1f, 0.1f); s.SortingOrder = 2; });
        indicator.SetActive(false);

        var audio = new SceneObject("sounds", lockObj.Transform);
        var toolbox = Holder(audio, "toolboxAudio", "key");
        var error = Holder(audio, "errorAudio", "error");
        var magic = Holder(audio, "magicAudio", "magic");
        var swipe = Holder(audio, "swipeAudio", "swipe").GetComponent<AudioSource>();

        // Drawn and hit above the plate; the touch area sits in front of them only while the lock rests.
        var touchArea = new SceneObject(name + "_collider", parent);
        touchArea.Transform.LocalPosition = position + new Vector3(0, 0, -0.5f);
        touchArea.Add<BoxCollider2D>(c => c.Size = new Vector2(Width, Height));

        var lockCtl = lockObj.Add<Digital_lock_controller>(l =>
        {
            l.password = password;
            l.text = text;
            l.lock_collider = touchArea;
            l.toolboxAudio = toolbox;
            l.errorAudio = error;
            l.magicAudio = magic;
            l.items = items;
            l.pass_indicator = indicator;
            l.dontOpenDoor = dontOpenDoor;
            l.swipeAudio = swipe;
        });
        touchArea.Add<TouchListener>(t => t.events.Add(lockCtl, nameof(Digital_lock_controller.onClick)));

        // The cross in the plate's corner, shown only while the lock is zoomed in.
        var close = new SceneObject(name + "_close", lockObj.Transform);
        close.Transform.LocalPosition = new Vector3(Width / 2 - 0.06f, Height / 2 - 0.06f, -0.02f);
        close.Add<SpriteRenderer>(s => { s.Sprite = "button_close"; s.Size = new Vector2(CloseSize, CloseSize); s.SortingOrder = 3; });
        close.Add<BoxCollider2D>(c => c.Size = new Vector2(CloseSize * 1.3f, CloseSize * 1.3f));
        close.Add<TouchListener>(t => t.events.Add(lockCtl, nameof(Digital_lock_controller.onClick)));
        close.SetActive(false);
        lockCtl.closeButton = close;

        for (int i = 0; i < s_keys.Length; i++)
        {
            int row = i / 3, col = i % 3;
            var key = new SceneObject(s_keys[i], lockObj.Transform);
            key.Transform.LocalPosition = new Vector3((col - 1) * 0.32f, 0.25f - row * 0.29f, -0.01f);
            key.Add<SpriteRenderer>(s => { s.Sprite = "keypad_key"; s.Size = new Vector2(KeySize, KeySize); s.SortingOrder = 1; });
            key.Add<BoxCollider2D>(c => c.Size = new Vector2(KeySize, KeySize));
            var caption = new SceneObject("caption", key.Transform);
            caption.Transform.LocalPosition = new Vector3(0, 0, -0.005f);
            caption.Add<TextDisplay>(t => { t.Text = s_keys[i] == "back" ? "<" : s_keys[i]; t.FontSize = 0.15f; t.Color = Palette.Ink; t.SortingOrder = 2; });
            var keyObj = key;
            key.Add<TouchListener>(t => t.events.Add(lockCtl, nameof(Digital_lock_controller.onNumClick), keyObj));
        }
        return lockCtl;
    }

    static SceneObject Holder(SceneObject parent, string name, string clip)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Add<AudioSource>(a => a.Clip = SoundBank.Get(clip));
        return o;
    }
}

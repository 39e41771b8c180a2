using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Builds a letter keyboard a level places: the plate with its display, one key per character,
/// "reset" and "enter", a close key, the sounds and the animator that shows, hides and celebrates
/// it, plus the control that brings it up. The keyboard's own object carries a
/// <see cref="KeyboardSolutionListener"/>: a level adds to its events what the right word does.
/// The plate's height on screen belongs to its animator (hidden below the screen, or shown).
/// </summary>
public static class KeyboardBuilder
{
    public const float PlateWidth = 5.6f, KeySize = 0.62f, Pitch = 0.74f;
    const int Columns = 7;
    /// <summary>Where the plate rests while shown (above the banner), and while hidden (below the screen).</summary>
    public static readonly Vector3 ShownPosition = new(0, -2.3f, -1f), HiddenPosition = new(0, -8f, -1f);

    public static KeyboardEngine Build(Transform parent, string password, Vector3 buttonPosition,
        string characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", int maxLength = 9)
    {
        CodeArt.Register();
        // Letters, then "reset" and "enter" on the last row.
        int keys = characters.Length + 2, rows = (keys + Columns - 1) / Columns;
        float plateHeight = 1.1f + rows * Pitch;

        var board = new SceneObject("keyboard", parent);
        board.Transform.LocalPosition = HiddenPosition;
        board.Add<Animator>(Animations);
        board.AddComponent<KeyboardSolutionListener>();

        var plate = new SceneObject("keyboardPlate", board.Transform);
        plate.Add<SpriteRenderer>(s => { s.Sprite = "keyboard_plate"; s.Size = new Vector2(PlateWidth, plateHeight); s.SortingOrder = 10; });
        plate.Add<BoxCollider2D>(c => c.Size = new Vector2(PlateWidth, plateHeight)); // taps between keys stop here

        var labelObj = new SceneObject("label", board.Transform);
        labelObj.Transform.LocalPosition = new Vector3(-0.3f, plateHeight / 2 - 0.5f, -0.02f);
        labelObj.Add<SpriteRenderer>(s => { s.Sprite = "keyboard_display"; s.Size = new Vector2(PlateWidth - 1.4f, 0.6f); s.SortingOrder = 11; });
        var label = labelObj.Add<TextDisplay>(t => { t.FontSize = 0.42f; t.Color = Palette.Ink; t.SortingOrder = 12; });

        var sounds = new SceneObject("sounds", board.Transform);
        var error = Sound(sounds, "soundError", "error");
        var shown = Sound(sounds, "soundSuccess", "swipe");

        var opener = new SceneObject("keyboardButton", parent);
        opener.Transform.LocalPosition = buttonPosition;
        opener.Add<SpriteRenderer>(s => { s.Sprite = "keyboard_icon"; s.Size = new Vector2(0.7f, 0.5f); s.SortingOrder = 5; });
        opener.Add<BoxCollider2D>(c => c.Size = new Vector2(0.7f, 0.5f));

        var engine = board.Add<KeyboardEngine>(k =>
        {
            k.password = password;
            k.maxLenght = maxLength;
            k.label = label;
            k.soundError = error;
            k.soundSuccess = shown;
            k.keyboardButton = opener;
            k.keyboardPlate = plate;
        });
        opener.Add<ShowKeyboard>(s => s.keyboardEngine = engine);

        float top = plateHeight / 2 - 1.2f, left = -(Columns - 1) * Pitch / 2;
        for (int n = 0; n < keys; n++)
        {
            string value = n < characters.Length ? characters[n].ToString() : n == characters.Length ? "reset" : "enter";
            string caption = value == "reset" ? "CLR" : value == "enter" ? "OK" : value;
            var at = new Vector3(left + n % Columns * Pitch, top - n / Columns * Pitch, -0.02f);
            Key(board, engine, value, caption, at, KeySize);
        }

        var close = new SceneObject("close", board.Transform);
        close.Transform.LocalPosition = new Vector3(PlateWidth / 2 - 0.45f, plateHeight / 2 - 0.5f, -0.02f);
        close.Add<SpriteRenderer>(s => { s.Sprite = "button_close"; s.Size = new Vector2(0.5f, 0.5f); s.SortingOrder = 11; });
        close.Add<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 0.5f));
        close.Add<HideKeyboard>(h => h.keyboardEngine = engine);
        return engine;
    }

    public const float SlideSeconds = 0.35f;

    /// <summary>
    /// "show" slides the plate up, "hide" down, "success" gives a small bounce and slides it away.
    /// A trigger that changes nothing (show while shown) is used up where it stands, so it cannot
    /// fire later by surprise.
    /// </summary>
    static void Animations(Animator a)
    {
        float up = ShownPosition.Y, down = HiddenPosition.Y;
        a.AddState("hidden", new AnimationClip("hidden").SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Constant(0, down)))
         .AddState("shown", new AnimationClip("shown").SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Constant(0, up)))
         .AddState("show", new AnimationClip("show").SetCurve("", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0, down, SlideSeconds, up)))
         .AddState("hide", new AnimationClip("hide").SetCurve("", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0, up, SlideSeconds, down)))
         .AddState("success", new AnimationClip("success")
             .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Smooth(0, 1, 0.12f, 1.05f, 0.25f, 1))
             .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Smooth(0, 1, 0.12f, 1.05f, 0.25f, 1))
             .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Smooth(0, up, 0.6f, up, 0.6f + SlideSeconds, down)))
         .AddTransition("show", "shown", null)
         .AddTransition("hide", "hidden", null)
         .AddTransition("success", "hidden", null)
         .AddTransition("show", "shown", "show")
         .AddTransition("shown", "shown", "show")
         .AddTransition("hide", "hidden", "hide")
         .AddTransition("hidden", "hidden", "hide")
         .AddTransition(Animator.AnyState, "success", "success")
         .AddTransition(Animator.AnyState, "show", "show")
         .AddTransition(Animator.AnyState, "hide", "hide");
    }

    static void Key(SceneObject board, KeyboardEngine engine, string value, string caption, Vector3 at, float width)
    {
        var key = new SceneObject("key_" + value, board.Transform);
        key.Transform.LocalPosition = at;
        key.Add<SpriteRenderer>(s => { s.Sprite = value.Length == 1 ? "keyboard_key" : "keyboard_key_action"; s.Size = new Vector2(width, KeySize); s.SortingOrder = 11; });
        key.Add<BoxCollider2D>(c => c.Size = new Vector2(width, KeySize));
        key.Add<AudioSource>(a => a.Clip = SoundBank.Get("click"));
        key.Add<KeyboardButton>(b => { b.keyboard = engine; b.value = value; });
        var text = new SceneObject("caption", key.Transform);
        text.Transform.LocalPosition = new Vector3(0, 0, -0.005f);
        text.Add<TextDisplay>(t => { t.Text = caption; t.FontSize = caption.Length > 2 ? 0.24f : 0.32f; t.Color = value.Length == 1 ? Palette.Ink : Palette.Paper; t.SortingOrder = 12; });
    }

    static AudioSource Sound(SceneObject parent, string name, string clip)
    {
        var o = new SceneObject(name, parent.Transform);
        return o.Add<AudioSource>(a => a.Clip = SoundBank.Get(clip));
    }
}

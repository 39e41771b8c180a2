using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Builds a letter keyboard a level places: the plate with its display, one key per character,
/// "reset" and "enter", a close key, the sounds and the animator that shows, hides and celebrates
/// it, plus the control that brings it up. The keyboard's own object carries a
/// <see cref="KeyboardSolutionListener"/>: a level adds to its events what the right word does.
/// </summary>
public static class KeyboardBuilder
{
    public const float PlateWidth = 5.6f, PlateHeight = 3.4f, KeySize = 0.62f;
    const int Columns = 7;
    /// <summary>Where the plate rests while shown, and while hidden (below the screen).</summary>
    public static readonly Vector3 ShownPosition = new(0, -2.2f, -1f), HiddenPosition = new(0, -7.5f, -1f);

    public static KeyboardEngine Build(Transform parent, string password, Vector3 buttonPosition,
        string characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", int maxLength = 9)
    {
        var board = new SceneObject("keyboard", parent);
        board.Transform.LocalPosition = HiddenPosition;
        board.AddComponent<Animator>();
        board.AddComponent<KeyboardSolutionListener>();

        var plate = new SceneObject("keyboardPlate", board.Transform);
        plate.Add<SpriteRenderer>(s => { s.Sprite = "keyboard_plate"; s.Size = new Vector2(PlateWidth, PlateHeight); s.SortingOrder = 10; });
        plate.Add<BoxCollider2D>(c => c.Size = new Vector2(PlateWidth, PlateHeight)); // taps between keys stop here

        var labelObj = new SceneObject("label", board.Transform);
        labelObj.Transform.LocalPosition = new Vector3(0, PlateHeight / 2 - 0.4f, -0.02f);
        var label = labelObj.Add<TextDisplay>(t => { t.FontSize = 0.45f; t.SortingOrder = 12; });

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

        float top = PlateHeight / 2 - 1.05f, left = -(Columns - 1) * KeySize * 1.2f / 2;
        int n = 0;
        foreach (var ch in characters)
        {
            int row = n / Columns, col = n % Columns;
            Key(board, engine, ch.ToString(), ch.ToString(), new Vector3(left + col * KeySize * 1.2f, top - row * KeySize * 1.1f, -0.02f), KeySize);
            n++;
        }
        int lastRow = (n + Columns - 1) / Columns;
        float y = top - lastRow * KeySize * 1.1f;
        Key(board, engine, "reset", "C", new Vector3(left, y, -0.02f), KeySize);
        Key(board, engine, "enter", "OK", new Vector3(-left - KeySize * 0.6f, y, -0.02f), KeySize * 2.2f);

        var close = new SceneObject("close", board.Transform);
        close.Transform.LocalPosition = new Vector3(PlateWidth / 2 - 0.35f, PlateHeight / 2 - 0.35f, -0.02f);
        close.Add<SpriteRenderer>(s => { s.Sprite = "close_button"; s.Size = new Vector2(0.45f, 0.45f); s.SortingOrder = 11; });
        close.Add<BoxCollider2D>(c => c.Size = new Vector2(0.45f, 0.45f));
        close.Add<HideKeyboard>(h => h.keyboardEngine = engine);
        return engine;
    }

    static void Key(SceneObject board, KeyboardEngine engine, string value, string caption, Vector3 at, float width)
    {
        var key = new SceneObject("key_" + value, board.Transform);
        key.Transform.LocalPosition = at;
        key.Add<SpriteRenderer>(s => { s.Sprite = "keyboard_key"; s.Size = new Vector2(width, KeySize); s.SortingOrder = 11; });
        key.Add<BoxCollider2D>(c => c.Size = new Vector2(width, KeySize));
        key.Add<AudioSource>(a => a.Clip = SoundBank.Get("click"));
        key.Add<KeyboardButton>(b => { b.keyboard = engine; b.value = value; });
        var text = new SceneObject("caption", key.Transform);
        text.Transform.LocalPosition = new Vector3(0, 0, -0.005f);
        text.Add<TextDisplay>(t => { t.Text = caption; t.FontSize = 0.32f; t.SortingOrder = 12; });
    }

    static AudioSource Sound(SceneObject parent, string name, string clip)
    {
        var o = new SceneObject(name, parent.Transform);
        return o.Add<AudioSource>(a => a.Clip = SoundBank.Get(clip));
    }
}

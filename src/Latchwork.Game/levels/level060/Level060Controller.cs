using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The word lock: the lit keys spell a word in the order they were lit. A wrong start of the
/// secret word sounds an error and darkens every key; the whole word opens the door.
/// </summary>
public sealed class Level060Controller : Component
{
    public List<SceneObject> arrButtons = new();
    public string pass = "astronomy";
    public string currentPass = "";
    public SceneObject? bigPoster;
    public AudioSource? clickAudio, errorAudio, magicAudio;

    // The lit keys in the order they were lit. The word has two keys with the same letter, so
    // darkening one takes back that key's letter only, and the text always matches the lit keys.
    readonly List<Level060Button> _typed = new();
    bool _solved;

    public bool IsSolved => _solved;

    internal void type(Level060Button b)
    {
        _typed.Add(b);
        currentPass += b.label;
    }

    internal void untype(Level060Button b)
    {
        if (!_typed.Remove(b)) return;
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < _typed.Count; i++) text.Append(_typed[i].label);
        currentPass = text.ToString();
    }

    public int rorateCount()
    {
        int n = 0;
        for (int i = 0; i < arrButtons.Count; i++)
            if (arrButtons[i].GetComponent<Level060Button>() is { isRotate: true }) n++;
        return n;
    }

    public void checkFinish()
    {
        // Two keys lit within half a second both check the finished word; it opens once.
        if (_solved) return;
        bool beginning = currentPass.Length <= pass.Length && pass.StartsWith(currentPass, StringComparison.Ordinal);
        if (!beginning)
        {
            Sfx.Play(errorAudio, this, "error");
            for (int i = 0; i < arrButtons.Count; i++)
            {
                var b = arrButtons[i].GetComponent<Level060Button>();
                if (b == null || !b.isRotate) continue;
                b.darken();
                b.isRotate = false;
            }
            _typed.Clear();
            currentPass = "";
            return;
        }
        if (currentPass != pass) return;
        _solved = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), 1f);
        for (int i = 0; i < arrButtons.Count; i++)
        {
            var box = arrButtons[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
    }

    public void showPoster()
    {
        if (bigPoster != null) bigPoster.SetActive(!bigPoster.ActiveSelf);
        Sfx.Play(clickAudio, this, "click");
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

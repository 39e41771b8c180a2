using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// An on-screen keyboard shown and hidden by animation. Its keys type into a display; "enter"
/// checks the text against the code and announces success with "OnKeyboardSuccess".
/// </summary>
public class KeyboardEngine : Component, IBackClosable
{
    public string password = "";
    public string solution = "";
    public int maxLenght = 9;
    public TextDisplay? label;
    /// <summary>Receives "OnKeyboardSuccess"; unset, the keyboard's own object does.</summary>
    public Component? solutionListener;
    public AudioSource? soundError;
    /// <summary>Played when the keyboard is shown or hidden.</summary>
    public AudioSource? soundSuccess;
    /// <summary>The control that brings the keyboard up; hidden once the code is right.</summary>
    public SceneObject? keyboardButton;
    public SceneObject? keyboardPlate;

    protected override void Awake() => ShowSolution();

    /// <summary>A key press; false when the key is refused (the display is full).</summary>
    public bool push(string value)
    {
        if (value == "reset") { reset(); return true; }
        if (value == "enter") { checkSolution(); return true; }
        if (solution.Length >= maxLenght) return false;
        addToSolution(value);
        return true;
    }

    public void addToSolution(string value)
    {
        solution += value;
        ShowSolution();
    }

    public void reset()
    {
        solution = "";
        ShowSolution();
    }

    public bool checkSolution()
    {
        if (solution == password)
        {
            success();
            return true;
        }
        Play(soundError, "soundError");
        reset();
        return false;
    }

    public void success()
    {
        Log.Info("Keyboard: Success!");
        keyboardButton?.SetActive(false);
        Trigger("success");
        var receiver = solutionListener != null ? solutionListener.Owner : Owner;
        receiver.SendMessage("OnKeyboardSuccess");
    }

    float _shownAt;

    /// <summary>Up, or on its way up.</summary>
    public bool IsOpenForBack
    {
        get
        {
            var animator = GetComponent<Animator>();
            return animator != null && (animator.IsInState("show") || animator.IsInState("shown"));
        }
    }

    public float OpenedAt => _shownAt;
    public void CloseByBack() => hide();

    /// <summary>Up, drawn over everything in the room until it has slid away again.</summary>
    public void show()
    {
        _shownAt = Time.RealTime;
        Trigger("show");
        Play(soundSuccess, "soundSuccess");
        DrawOnTop.Set(Owner, true);
    }

    public static readonly float HideSeconds = KeyboardBuilder.SlideSeconds + 0.05f;

    public void hide()
    {
        Trigger("hide");
        Play(soundSuccess, "soundSuccess");
        Invoke(nameof(lowered), HideSeconds);
    }

    public void lowered()
    {
        if (!IsOpenForBack) DrawOnTop.Set(Owner, false);
    }

    void ShowSolution()
    {
        if (label != null) label.Text = solution;
    }

    void Trigger(string name)
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.SetTrigger(name);
        else Log.Error($"{Owner.Path}: the keyboard has no animator for \"{name}\"");
    }

    void Play(AudioSource? source, string role)
    {
        if (source != null) source.Play();
        else Log.Error($"{Owner.Path}: KeyboardEngine has no {role} audio source");
    }
}

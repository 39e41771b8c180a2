using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One letter key of the word lock. A release lights it (its letter is typed) or darkens it (its
/// letter is taken back); from the second lit key on, the word is checked half a second later.
/// </summary>
public sealed class Level060Button : Component
{
    static readonly Color Lit = new(1, 1, 1, 1), Dark = new(1, 1, 1, 0);
    public const float FadeSeconds = 0.1f, CheckDelay = 0.5f;

    public string label = "";
    public bool isRotate;
    /// <summary>The bright letter and the glowing cap: opaque while lit, clear while dark.</summary>
    public SceneObject? buttonText, buttonTop;
    public Level060Controller? controller;

    protected override void Start() => controller = FindObjectOfType<Level060Controller>();

    void OnTouchUp()
    {
        if (controller == null)
        {
            Log.Error($"Level060Button: '{Owner.Path}' finds no Level060Controller");
            return;
        }
        Sfx.Play(controller.clickAudio, this, "click");
        if (isRotate) darken();
        else
        {
            Fade(Lit);
            controller.type(this);
        }
        isRotate = !isRotate;
        if (!isRotate) controller.untype(this);
        else if (controller.rorateCount() >= 2) Invoke(nameof(checkFinish), CheckDelay);
    }

    public void checkFinish() => controller?.checkFinish();

    /// <summary>Fades the key dark; the caller settles <see cref="isRotate"/> and the typed text.</summary>
    internal void darken() => Fade(Dark);

    void Fade(Color to)
    {
        if (buttonText != null) TweenColor.Begin(buttonText, FadeSeconds, to);
        if (buttonTop != null) TweenColor.Begin(buttonTop, FadeSeconds, to);
    }
}

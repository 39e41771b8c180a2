using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A book of the puzzle: a release on it lights its glow (its own sprite, clear at rest: a light
/// round the book and a bright rim, which leave its colour as it is) and sounds it; the controller is asked whether the shelf is done once the glow is up.
/// </summary>
public sealed class Level058Book : Component
{
    public const float FadeSeconds = 0.3f;
    public static readonly Color Lit = Color.White, Clear = new(1, 1, 1, 0);

    public bool isBookPressed;
    public Level058Controller? controller;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level058Controller>();
        if (controller == null) Log.Error($"Level058Book: '{Owner.Path}' finds no Level058Controller");
    }

    void OnTouchUp()
    {
        if (isBookPressed) return;
        TweenColor.Begin(Owner, FadeSeconds, Lit);
        Sfx.Play(GetComponent<AudioSource>(), this, "book");
        isBookPressed = true;
        Invoke(nameof(checkFinish), FadeSeconds);
    }

    public void checkFinish() => controller?.checkFinish();

    /// <summary>Back to plain: the glow fades out and the book counts as not chosen.</summary>
    public void toStartColor()
    {
        TweenColor.Begin(Owner, FadeSeconds, Clear);
        isBookPressed = false;
    }
}

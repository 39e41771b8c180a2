using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A tile of the board: each touch turns it edge-on and back, showing the next picture of the
/// board's cycle (after the last, the first). It knows whether it shows its own picture.
/// </summary>
public sealed class Level081Block : Component
{
    public const float TurnSeconds = 0.1f, CheckAfter = 0.15f;

    public Level081Controller? controller;
    public int index;
    public int trueColor;
    public bool isTrueColor;

    SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Start() => controller ??= FindObjectOfType<Level081Controller>();

    void OnTouchUp()
    {
        Invoke(nameof(rotateToNull), TurnSeconds);
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    /// <summary>The tile turns edge-on; the next picture comes round a moment later.</summary>
    public void rotateToNull()
    {
        TweenScale.Begin(Owner, TurnSeconds, new Vector3(0, 1, 1));
        Invoke(nameof(rotate), TurnSeconds);
    }

    public void rotate()
    {
        var sprites = controller?.arrSprites;
        int n = sprites?.Count ?? 0;
        index = n == 0 || index + 1 >= n ? 0 : index + 1;
        show();
        TweenScale.Begin(Owner, TurnSeconds, Vector3.One);
        isTrueColor = index == trueColor;
        Invoke(nameof(checkFinish), CheckAfter);
    }

    /// <summary>Shows the picture at <see cref="index"/> at once.</summary>
    public void show()
    {
        var sprites = controller?.arrSprites;
        if (_renderer != null && sprites != null && index >= 0 && index < sprites.Count) _renderer.Sprite = sprites[index];
    }

    public void checkFinish() => controller?.checkFinish();
}

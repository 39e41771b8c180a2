using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A labelled button of the code panel: it clicks when pressed and is counted when let go.</summary>
public sealed class Level082Button : Component
{
    public string buttonLabel = "";
    public Level082Controller? controller;

    protected override void Start() => controller ??= FindObjectOfType<Level082Controller>();

    void OnTouchDown() => controller?.playClick();

    void OnTouchUp()
    {
        if (controller != null) controller.checkFinish(Owner);
        else Log.Error($"Level082Button: '{Owner.Path}' finds no Level082Controller");
    }
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A colour button of the memory lock: a touch enters its colour code.</summary>
public sealed class Level031Button : Component
{
    public string strColor = "";
    public Level031Controller? controller;

    protected override void Start() => controller ??= FindObjectOfType<Level031Controller>();

    void OnTouchDown()
    {
        if (controller != null) controller.clickToButton(strColor);
        else Log.Error($"Level031Button: no Level031Controller in the scene for '{Owner.Path}'");
    }
}

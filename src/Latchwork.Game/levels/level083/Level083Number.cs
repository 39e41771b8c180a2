using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A number to make on the slate, named by its value ("17", "-12"); touched, the slate is checked against it.</summary>
public sealed class Level083Number : Component
{
    public Level083Controller? controller;

    protected override void Start() => controller ??= FindObjectOfType<Level083Controller>();

    void OnTouchUp()
    {
        if (controller != null) controller.calculate(Owner);
        else Log.Error($"Level083Number: '{Owner.Path}' finds no Level083Controller");
    }
}

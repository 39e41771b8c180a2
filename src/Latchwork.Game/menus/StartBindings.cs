using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Runs a list of bindings once when its scene starts: how a scene kicks off something no code starts.</summary>
public sealed class StartBindings : Component
{
    public EventBindingList onStart = new();

    protected override void Start() => onStart.Execute();
}

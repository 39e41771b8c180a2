// Temporary stand-ins for pieces other branches are building. Each one carries only what the door
// and the code locks call, and goes away as soon as the real piece lands on main.
using Latchwork.Engine;

namespace Latchwork.Engine
{

    public sealed class Animator : Component
    {
        public readonly List<string> Triggers = new();
        public void SetTrigger(string name) => Triggers.Add(name);
    }
}


using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The crate room's one move of its own: when the padlock comes off, the crate before the door
/// sinks back through its hatch and the lamp over it draws up. Run from the padlock's bindings;
/// run again, it moves both pictures on from wherever they stand.
/// </summary>
public sealed class Level022Controller : Component
{
    public SceneObject? levelBg;
    public SceneObject? levelBg2;

    public void onOpenDoor()
    {
        if (levelBg != null)
        {
            var p = levelBg.Transform.Position;
            TweenPosition.Begin(levelBg, 0.5f, new Vector3(0, p.Y - 0.8f, p.Z));
            TweenScale.Begin(levelBg, 0.5f, new Vector3(0.7f, 0.7f, 0.7f));
        }
        if (levelBg2 != null)
        {
            var p = levelBg2.Transform.Position;
            TweenPosition.Begin(levelBg2, 0.5f, new Vector3(0, p.Y + 0.3f, p.Z));
        }
    }
}

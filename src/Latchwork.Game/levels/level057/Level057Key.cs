using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A key in the hidden niche: remembers where it hangs and how big it is there, so a wrong one can go back.</summary>
public sealed class Level057Key : Component
{
    public Vector3 startPos;
    public Vector3 startScale;

    protected override void Start()
    {
        startPos = Transform.Position;
        startScale = Transform.LossyScale;
    }
}

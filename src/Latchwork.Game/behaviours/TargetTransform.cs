using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Puts its object in place when a binding calls <see cref="execute"/>: new parent first, then position, rotation and scale in that parent's space.</summary>
public sealed class TargetTransform : Component
{
    public bool isPosition = true;
    public Vector3 position;
    public bool isRotation;
    public Vector3 rotation;
    public bool isScale;
    public Vector3 scale = Vector3.One;
    public SceneObject? parentTransform;

    public void execute()
    {
        if (parentTransform != null) Transform.SetParent(parentTransform.Transform, true);
        if (isPosition) Transform.LocalPosition = position;
        if (isRotation) Transform.LocalEulerAngles = rotation;
        if (isScale) Transform.LocalScale = scale;
    }
}

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A point of the ball network: the neighbour for each open direction (1 left, 2 right, 3 up,
/// 4 down), the colour word of the ball that belongs here, and whether a ball stands on it. At
/// the fork "point9" a downward swipe picks <see cref="newPosObj1"/>[0] (lower left) or
/// <see cref="newPosObj2"/>[0] (lower right). Needs a small collider on its object.
/// </summary>
public sealed class Level052Point : Component
{
    public const string ForkName = "point9";

    public SceneObject[] newPosObj1 = Array.Empty<SceneObject>();
    public SceneObject[] newPosObj2 = Array.Empty<SceneObject>();
    public int[] openDirections = Array.Empty<int>();
    /// <summary>Never empty: an empty word is in every ball's name.</summary>
    public string strColor = "none";
    public bool isBusy;
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The turning button: a piece dragged across it turns a quarter turn on the spot, 270 coming
/// round to 0. Needs a trigger area; it meets the pieces' "puzzleCol" children.
/// </summary>
public sealed class Level053Button : Component
{
    public Level053Controller? controller;

    protected override void Start()
    {
        controller = FindObjectOfType<Level053Controller>();
        if (controller == null) Log.Error($"Level053Button: no Level053Controller in the scene for '{Owner.Path}'");
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name != Level053Puzzle.TurnColliderName) return;
        var piece = other.Owner.Transform.Parent;
        if (piece == null) return;
        float z = piece.LocalEulerAngles.Z;
        piece.LocalEulerAngles = (int)z == 270 ? Vector3.Zero : new Vector3(0, 0, z + 90);
        Sfx.Play(controller?.swipeAudio, this, "swipe");
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The turning button: a piece dragged across it turns a quarter turn on the spot, 270 coming
/// round to 0. While a piece is held a glow beats behind it, asking to be crossed (the button
/// itself keeps its size, so its area never reaches out to a piece). Needs a trigger area; it
/// meets the pieces' "puzzleCol" children.
/// </summary>
public sealed class Level053Button : Component
{
    public const float BeatAmount = 0.15f, BeatSpeed = 7f;

    public Level053Controller? controller;
    /// <summary>The glow behind the button, shown while a piece is held.</summary>
    public SceneObject? glow;
    float _beat;

    protected override void Start()
    {
        controller = FindObjectOfType<Level053Controller>();
        if (controller == null) Log.Error($"Level053Button: no Level053Controller in the scene for '{Owner.Path}'");
    }

    protected override void Update()
    {
        if (glow == null) return;
        bool held = controller != null && controller.HeldPiece != null;
        if (glow.ActiveSelf != held) glow.SetActive(held);
        if (!held) { _beat = 0; return; }
        _beat += Time.DeltaTime * BeatSpeed;
        float scale = 1 + BeatAmount * (0.5f + 0.5f * MathF.Sin(_beat));
        glow.Transform.LocalScale = new Vector3(scale, scale, 1);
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

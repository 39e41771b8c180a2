using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The jigsaw fed from stacks: when every piece is placed the board slides away to the right and
/// the door opens. One finger at a time, so two pieces are never held at once. Its own object
/// holds the board, stacks and button, and carries the door sound.
/// </summary>
public sealed class Level053Controller : Component
{
    public SceneObject[] arrPuzzles = Array.Empty<SceneObject>();
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;
    public AudioSource? swipeAudio;

    public bool IsSolved { get; private set; }
    /// <summary>The piece under the finger, if any.</summary>
    public SceneObject? HeldPiece { get; set; }

    protected override void Start() => Input.MultiTouchEnabled = false;

    public void checkFinish()
    {
        if (IsSolved) return;
        for (int i = 0; i < arrPuzzles.Length; i++)
        {
            var piece = arrPuzzles[i]?.GetComponent<Level053Puzzle>();
            if (piece == null || !piece.isTruePos) return;
        }
        IsSolved = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideMinigame), 1f);
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, 1f, new Vector3(5, 0, 0));
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

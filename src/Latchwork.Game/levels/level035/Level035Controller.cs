using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The hexagon board. Its own object is the frame the board's cells and the tiles share; when
/// every square of every tile touches a square of its own colour the tiles are held, the board
/// slides away and the door opens. Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level035Controller : Component
{
    public const float HideAfter = 1f, SlideSeconds = 0.5f;
    public static readonly Vector3 Away = new(5, 0, 0);

    public SceneObject[] hexes = Array.Empty<SceneObject>();
    public AudioSource? magicAudio, clickAudio, errorAudio, movingAudio, placeAudio;

    bool solved;

    public bool Solved => solved;

    /// <summary>The tile that has settled on <paramref name="cell"/>, if any.</summary>
    public Level035Hex? TileOn(SceneObject cell)
    {
        for (int i = 0; i < hexes.Length; i++)
        {
            var h = hexes[i].GetComponent<Level035Hex>();
            if (h != null && h.Cell == cell) return h;
        }
        return null;
    }

    public void checkFinish()
    {
        if (solved || hexes.Length == 0) return;
        for (int i = 0; i < hexes.Length; i++)
        {
            var h = hexes[i].GetComponent<Level035Hex>();
            if (h == null || !h.isAllColliderCollised()) return;
        }
        solved = true;
        Sfx.Play(magicAudio, this, "magic");
        // The finished board keeps its tiles while it goes.
        for (int i = 0; i < hexes.Length; i++)
        {
            var c = hexes[i].GetComponent<Collider2D>();
            if (c != null) c.Enabled = false;
        }
        Invoke(nameof(hideMinigame), HideAfter);
    }

    public void hideMinigame()
    {
        Sfx.Play(movingAudio, this, "moving");
        TweenPosition.Begin(Owner, SlideSeconds, Away);
        Invoke(nameof(openDoor), SlideSeconds);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}

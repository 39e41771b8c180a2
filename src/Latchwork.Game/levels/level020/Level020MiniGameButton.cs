using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Opens a panel (a mini-game) out of the thing touched: it grows from where it hangs to its
/// place on screen, and <see cref="close"/> shrinks it back there and puts the thing on the wall
/// again, to be opened once more. Its own box is off while the panel is open. Needs a box collider
/// and an audio source on its object; <see cref="notifyObject"/> hears "onScaleGame".
/// </summary>
public sealed class Level020MiniGameButton : Component
{
    public const float OpenSeconds = 0.2f;

    public SceneObject? miniGame;
    public SceneObject? deleteObj;
    public SceneObject? notifyObject;
    public Vector3 gamePosition;
    public Vector3 gameScale = Vector3.One;

    Vector3 _homePosition, _homeScale;
    bool _open;

    /// <summary>The panel is up (or on its way up), not shrinking away.</summary>
    public bool IsOpen => _open;

    void OnTouchDown()
    {
        if (miniGame == null)
        {
            Log.Error($"Level020MiniGameButton: no panel to open on '{Owner.Path}'");
            return;
        }
        if (_open) return;
        _open = true;
        // Where it hangs, so closing can send it back there.
        _homePosition = miniGame.Transform.LocalPosition;
        _homeScale = miniGame.Transform.LocalScale;
        miniGame.SetActive(true);
        TweenPosition.Begin(miniGame, OpenSeconds, new Vector3(gamePosition.X, gamePosition.Y, miniGame.Transform.Position.Z));
        TweenScale.Begin(miniGame, OpenSeconds, gameScale);
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        Sfx.Play(GetComponent<AudioSource>(), this, "open");
        notifyObject?.SendMessage("onScaleGame");
        deleteObj?.SetActive(false);
    }

    /// <summary>Shrinks the panel back to where it came from; the thing on the wall can be touched again.</summary>
    public void close()
    {
        if (!_open || miniGame == null) return;
        _open = false;
        TweenPosition.Begin(miniGame, OpenSeconds, _homePosition);
        TweenScale.Begin(miniGame, OpenSeconds, _homeScale);
        Sfx.Play(GetComponent<AudioSource>(), this, "open");
        Invoke(nameof(putAway), OpenSeconds);
    }

    public void putAway()
    {
        if (_open) return; // opened again while it shrank
        miniGame?.SetActive(false);
        deleteObj?.SetActive(true);
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
    }
}

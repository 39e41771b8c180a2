using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Opens a panel (a mini-game) out of the thing touched: it grows from where it hangs to its
/// place on screen. Works once, since it switches its own box off. Needs a box collider and an
/// audio source on its object; <see cref="notifyObject"/> hears "onScaleGame".
/// </summary>
public sealed class Level020MiniGameButton : Component
{
    public const float OpenSeconds = 0.2f;

    public SceneObject? miniGame;
    public SceneObject? deleteObj;
    public SceneObject? notifyObject;
    public Vector3 gamePosition;
    public Vector3 gameScale = Vector3.One;

    void OnTouchDown()
    {
        if (miniGame == null)
        {
            Log.Error($"Level020MiniGameButton: no panel to open on '{Owner.Path}'");
            return;
        }
        miniGame.SetActive(true);
        TweenPosition.Begin(miniGame, OpenSeconds, new Vector3(gamePosition.X, gamePosition.Y, miniGame.Transform.Position.Z));
        TweenScale.Begin(miniGame, OpenSeconds, gameScale);
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        Sfx.Play(GetComponent<AudioSource>(), this, "open");
        notifyObject?.SendMessage("onScaleGame");
        deleteObj?.SetActive(false);
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The telescope room: the telescope shows the sky together with a photo of it; once the code
/// lock is solved, the telescope is rolled away from the doorway and the door opens.
/// </summary>
public sealed class Level061Controller : Component
{
    public const float AwayX = -5f, AwaySeconds = 1f;

    public SceneObject? telescopeView, bigPhoto, telescope;
    public AudioSource? clickAudio;

    public void clickToTeleskop()
    {
        telescopeView?.SetActive(true);
        bigPhoto?.SetActive(true);
        Sfx.Play(clickAudio, this, "click");
    }

    public void closeTeleskop()
    {
        telescopeView?.SetActive(false);
        bigPhoto?.SetActive(false);
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>Sent by the code lock when its code is right.</summary>
    public void onOpenDoor()
    {
        if (telescope == null)
        {
            Log.Error($"Level061Controller: '{Owner.Path}' has no telescope to move");
            return;
        }
        var box = telescope.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var p = telescope.Transform.LocalPosition;
        TweenPosition.Begin(telescope, AwaySeconds, new Vector3(AwayX, p.Y, p.Z));
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

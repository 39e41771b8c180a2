using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The balance board, on its root (the room's "Controller", whose audio source is the door sound).
/// With the 2 kg weight left of the pivot and the 3 kg and 5 kg weights on the right, both taken
/// from the shelf, the beam is fixed level and the board slides away to the right.
/// </summary>
public sealed class Level097Controller : Component
{
    public const float HideDelay = 1f, SlideSeconds = 1f, DoorDelay = 1f;
    public static readonly Vector3 HiddenAt = new(5, 0, 0);

    public List<SceneObject> arrGirki = new();
    public SceneObject? girka2kg, girka3kg, girka5kg;
    /// <summary>The beam, with its rigid body.</summary>
    public SceneObject? weight;
    public AudioSource? magicAudio, breakAudio;
    public bool isFinish;
    public bool isLeftWeightEmpty = true;
    public Level097Girka? previosGirya;

    public void checkFinish()
    {
        if (isFinish) return;
        var w2 = girka2kg?.GetComponent<Level097Girka>();
        var w3 = girka3kg?.GetComponent<Level097Girka>();
        var w5 = girka5kg?.GetComponent<Level097Girka>();
        if (w2 == null || w3 == null || w5 == null) return;
        if (!(w2.Transform.LocalPosition.X < 0 && w3.Transform.LocalPosition.X > 0 && w5.Transform.LocalPosition.X > 0)) return;
        if (w3.isFirst || w5.isFirst) return;

        Sfx.Play(magicAudio, this, "magic");
        var beam = weight?.GetComponent<Rigidbody2D>();
        if (beam != null)
        {
            beam.FreezeRotation = true;
            beam.AngularVelocity = 0;
            beam.Transform.LocalRotationZ = 0;
        }
        isFinish = true;
        Invoke(nameof(hideMinigame), HideDelay);
    }

    public void hideMinigame()
    {
        // Nothing left to the solver while the board travels: every weight rides along with it.
        for (int i = 0; i < arrGirki.Count; i++) arrGirki[i].GetComponent<Level097Girka>()?.Hold();
        weight?.GetComponent<Level097Beam>()?.Hold();
        TweenPosition.Begin(Owner, SlideSeconds, HiddenAt);
        Invoke(nameof(openDoor), DoorDelay);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}

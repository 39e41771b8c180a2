using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The bolted door: the driver used on the boards takes the bolts out by itself, one every two
/// seconds, in the order of <see cref="arrBolts"/>. The lower board drops after the second bolt,
/// the upper one after the fourth, and the door opens. Lives on "Controller", whose audio source
/// is the door's latch.
/// </summary>
public sealed class Level039Controller : Component
{
    public const float BoltSeconds = 2f, MoveSeconds = 0.25f;
    public const float FirstBreakDelay = 0.4f, SecondBreakDelay = 0.8f, DoorDelay = 1.5f;
    /// <summary>After which bolt each board has nothing left to hold it.</summary>
    public const int FirstBoardAfter = 2, SecondBoardAfter = 4;

    /// <summary>The bolts in the order the driver takes them out.</summary>
    public SceneObject[] arrBolts = Array.Empty<SceneObject>();
    public AudioSource? breakAudio, driveAudio, boltOutAudio;
    public SceneObject? books, container, toolContainer, desk1, desk2;

    int boltIndex;
    bool started;

    public int BoltIndex => boltIndex;
    public bool Started => started;

    /// <summary>The shelf's load has hit the floor: the books lie there and the toolbox has burst open.</summary>
    public void booksToBottom()
    {
        books?.SetActive(true);
        container?.SetActive(true);
        Sfx.Play(breakAudio, this, "break");
    }

    /// <summary>
    /// The driver put to the boards. It works through the bolts on its own from here; the driver
    /// already at work takes no second start, which would run two sets of bolts, bodies and doors.
    /// </summary>
    public void toolToDesk()
    {
        if (started) return;
        started = true;
        nextBolt();
    }

    /// <summary>One step of the run: the bolt just worked comes out, and the driver goes on to the next.</summary>
    public void nextBolt()
    {
        if (boltIndex > 0)
        {
            var done = arrBolts[boltIndex - 1];
            done.SetActive(false);
            Sfx.Play(boltOutAudio, this, "bolt out");
            if (boltIndex == FirstBoardAfter)
            {
                Drop(desk1);
                Invoke(nameof(playBreakAudio), FirstBreakDelay);
            }
            else if (boltIndex == SecondBoardAfter)
            {
                Drop(desk2);
                Invoke(nameof(playBreakAudio), SecondBreakDelay);
                Invoke(nameof(openDoor), DoorDelay);
            }
        }

        if (boltIndex == arrBolts.Length)
        {
            toolContainer?.SetActive(false);
            return;
        }

        var bolt = arrBolts[boltIndex];
        if (toolContainer != null)
        {
            var at = bolt.Transform.Position;
            var to = new Vector3(at.X, at.Y, toolContainer.Transform.LocalPosition.Z);
            if (boltIndex == 0 || !toolContainer.ActiveSelf)
            {
                toolContainer.Transform.LocalPosition = to;
                toolContainer.SetActive(true);
            }
            else TweenPosition.Begin(toolContainer, MoveSeconds, to);
        }
        bolt.GetComponent<AnimationPlayer>()?.Play(UnscrewClip);
        Sfx.Play(driveAudio, this, "drive");
        boltIndex++;
        Invoke(nameof(nextBolt), BoltSeconds);
    }

    public const string UnscrewClip = "unscrew";

    public void playBreakAudio() => Sfx.Play(breakAudio, this, "break");

    public void openDoor() => LevelParts.OpenDoor(this);

    /// <summary>
    /// A board with no bolt left falls under its own weight. Lying on the floor it must not take
    /// the taps meant for the way out behind it.
    /// </summary>
    static void Drop(SceneObject? desk)
    {
        if (desk == null || desk.GetComponent<Rigidbody2D>() != null) return;
        desk.Layer = SceneObject.IgnoreRaycastLayer;
        desk.Add<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Dynamic; b.Mass = 4f; });
    }
}

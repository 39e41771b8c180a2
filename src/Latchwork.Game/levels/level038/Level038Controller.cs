using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The bookcase room: the books put back in their gaps show the code; the cover slid off the
/// keypad lets the code be typed; the right code lets the chain down out of its hatch; the chain
/// pulled onto the lever drags the crate away from the door. Lives on "Controller", whose audio
/// source is the clunk of the mechanism.
/// </summary>
public sealed class Level038Controller : Component
{
    public const float GrowSeconds = 0.2f, CoverSeconds = 0.5f, ChainDrop = 1.5f, ChainSeconds = 2f;
    public const float ChainPull = 0.7f, CrateSeconds = 1f, LeverSeconds = 0.3f;

    public SceneObject[] arrNumbers = Array.Empty<SceneObject>();
    public SceneObject? chain, leftContainer, lockDoor, lever;
    /// <summary>How far the lever turns down under the chain, and how long its arm is to the knob the chain hangs on.</summary>
    public float leverTurn = 35f, leverArm;
    public AudioSource? magicAudio, movingAudio, clickAudio, bookToBottomAudio;

    bool booksDone, coverOpen, chainDown, doorStarted;

    public bool BooksDone => booksDone;
    public bool ChainDown => chainDown;

    /// <summary>Run by a book placed in its gap: with every gap filled, the books come forward and show their digits.</summary>
    public void checkBookState()
    {
        if (booksDone) return;
        for (int i = 0; i < arrNumbers.Length; i++)
        {
            var place = arrNumbers[i].GetComponent<Level038Number>();
            if (place == null || !place.isBookToPos) return;
        }
        booksDone = true;
        Sfx.Play(magicAudio, this, "magic");
        for (int i = 0; i < arrNumbers.Length; i++) TweenScale.Begin(arrNumbers[i], GrowSeconds, Vector3.One);
    }

    /// <summary>The cover over the keypad slides aside.</summary>
    public void openDigitalLock()
    {
        if (lockDoor == null || coverOpen) return;
        coverOpen = true;
        var p = lockDoor.Transform.Position;
        TweenPosition.Begin(lockDoor, CoverSeconds, new Vector3(p.X - 1f, p.Y, p.Z));
        Sfx.PlayOn(lockDoor, this, "lockDoor");
    }

    /// <summary>The keypad's right code: the chain comes down out of its hatch.</summary>
    public void onOpenDoor()
    {
        if (chain == null || chainDown) return;
        chainDown = true;
        Sfx.PlayOn(chain, this, "chain");
        var p = chain.Transform.Position;
        TweenPosition.Begin(chain, ChainSeconds, new Vector3(p.X, p.Y - ChainDrop, p.Z));
        Invoke(nameof(addChainDargListener), ChainSeconds);
    }

    public void addChainDargListener()
    {
        if (chain == null) return;
        chain.Add<DragListener>(d => d.dragAreaFrom = new Vector2(0, -ChainPull));
        var c = chain.GetComponent<Level038Chain>();
        if (c != null) c.startPos = chain.Transform.Position;
        // Hidden in the hatch and on its way down it is out of reach: a touch then would stop it half way.
        var box = chain.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
    }

    /// <summary>The chain hooked on the lever: the lever goes down and the crate is dragged aside.</summary>
    public void openDoor()
    {
        if (doorStarted) return;
        doorStarted = true;
        Sfx.Play(movingAudio, this, "moving");
        if (lever != null)
        {
            TweenRotation.Begin(lever, LeverSeconds, new Vector3(0, 0, leverTurn));
            // the hook goes down with the knob it hangs on
            if (chain != null)
            {
                float a = leverTurn * MathF.PI / 180f;
                var p = chain.Transform.Position;
                TweenPosition.Begin(chain, LeverSeconds, new Vector3(p.X + leverArm * (1 - MathF.Cos(a)), p.Y - leverArm * MathF.Sin(a), p.Z));
            }
        }
        if (leftContainer != null)
        {
            var p = leftContainer.Transform.Position;
            TweenPosition.Begin(leftContainer, CrateSeconds, new Vector3(p.X - 1f, p.Y, p.Z));
        }
        Invoke(nameof(openDoor2), CrateSeconds);
    }

    public void openDoor2() => LevelParts.OpenDoorIn1(this);
}

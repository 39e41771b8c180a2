using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The pouf room: the pillow taken off the pouf frees it; tapped it wobbles, swiped it slides off
/// the bench and shows a dusty note behind it; the pillow wipes the dust away. The note tells where
/// each bar of the lock must stand; all bars there open the door. Lives on "Controller", whose
/// audio source is the door sound.
/// </summary>
public sealed class Level037Controller : Component
{
    public const float PoofShiftSeconds = 0.2f, WipeSeconds = 1.5f, PencilSeconds = 1.7f, DoorDelay = 0.5f;

    public SceneObject? poof, dust, pillow2;
    public SceneObject[] arrReshotki = Array.Empty<SceneObject>();
    public AudioSource? deskAudio, swipeAudio, chainAudio, pencilAudio;

    bool poofMoved;
    bool solved;

    public bool PoofMoved => poofMoved;
    public bool Solved => solved;

    /// <summary>A swipe on the pouf: left off its place, then down onto the floor.</summary>
    public void swipePoof()
    {
        // Once is all: a second swipe inside the first 0.2 s would push it off the floor.
        if (poof == null || poofMoved) return;
        poofMoved = true;
        var p = poof.Transform.Position;
        TweenPosition.Begin(poof, PoofShiftSeconds, new Vector3(p.X - 1f, p.Y, p.Z));
        Invoke(nameof(poofToBottom), PoofShiftSeconds);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public void poofToBottom()
    {
        if (poof == null) return;
        var p = poof.Transform.Position;
        TweenPosition.Begin(poof, PoofShiftSeconds, new Vector3(p.X, p.Y - 1f, p.Z));
        SetCollider(poof, false);
        SetCollider(dust, true);
    }

    /// <summary>A tap on the pouf: it wobbles on its legs.</summary>
    public void clickToPoof()
    {
        if (poof == null) return;
        poof.GetComponent<Animator>()?.SetTrigger("rotate");
        Sfx.PlayOn(poof, this, "poof");
    }

    public void playDeskAudio() => Sfx.Play(deskAudio, this, "desk");

    /// <summary>The pillow taken off the pouf: now the pouf itself can be touched.</summary>
    public void pillowToInventory()
    {
        // Only where it stood: a pouf already pushed aside stays out of play.
        if (!poofMoved) SetCollider(poof, true);
    }

    /// <summary>The pillow from the bar on the dust: it wipes the note clean.</summary>
    public void pillowToDust()
    {
        pillow2?.SetActive(true);
        if (dust != null) TweenColor.Begin(dust, WipeSeconds, new Color(1, 1, 1, 0));
        Sfx.Play(pencilAudio, this, "pencil");
        Invoke(nameof(stopPencilAudio), PencilSeconds);
    }

    public void stopPencilAudio() => pencilAudio?.Stop();

    /// <summary>Run by a bar after every move: all bars on their stops end the puzzle.</summary>
    public void checkFinish()
    {
        if (solved) return;
        for (int i = 0; i < arrReshotki.Length; i++)
        {
            var bar = arrReshotki[i].GetComponent<Level037Reshotka>();
            if (bar == null || !bar.isTruePos) return;
        }
        solved = true;
        Invoke(nameof(openDoor), DoorDelay);
        for (int i = 0; i < arrReshotki.Length; i++) SetCollider(arrReshotki[i], false);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    static void SetCollider(SceneObject? o, bool on)
    {
        var box = o?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }
}

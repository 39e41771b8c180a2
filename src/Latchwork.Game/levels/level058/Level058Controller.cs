using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The bookshelf: when every book of the puzzle glows, the door opens; a touch on any other book
/// puts all the glows out. The safe under the shelf opens with a touch and drops the note that
/// tells which books to choose. Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level058Controller : Component
{
    public const float PaperFallSeconds = 1f;

    public List<SceneObject> books = new();
    public SceneObject? seif;
    public SceneObject? paperLittle, paperBig;
    public AudioSource? errorAudio, magicAudio, clickAudio, openCaseAudio;
    bool isFinish;

    public bool IsFinish => isFinish;

    public void checkFinish()
    {
        // Two last books lit within the fade both ask; the door opens once.
        if (isFinish) return;
        for (int i = 0; i < books.Count; i++)
            if (books[i].GetComponent<Level058Book>() is not { isBookPressed: true }) return;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), 1f);
        isFinish = true;
    }

    /// <summary>A wrong book: it rocks on the shelf and every glow goes out, unless the shelf is already solved.</summary>
    public void disablePressedBook(SceneObject book)
    {
        if (isFinish) return;
        if (book != null) Wobble.Play(book);
        for (int i = 0; i < books.Count; i++) books[i].GetComponent<Level058Book>()?.toStartColor();
        Sfx.Play(errorAudio, this, "error");
    }

    public void openSeif()
    {
        Sfx.Play(clickAudio, this, "click");
        if (seif != null)
        {
            var anim = seif.GetComponent<AnimationPlayer>();
            if (anim != null) anim.Enabled = true;
            else Log.Error($"Level058Controller: the safe '{seif.Path}' has no animation");
            var box = seif.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
        Sfx.Play(openCaseAudio, this, "open case");
        Invoke(nameof(paperToBottom), PaperFallSeconds);
    }

    /// <summary>The note slips out of the safe onto the floor (in the units of its parent).</summary>
    public void paperToBottom()
    {
        if (paperLittle == null) return;
        paperLittle.SetActive(true);
        TweenPosition.Begin(paperLittle, 1f, new System.Numerics.Vector3(0, -105, paperLittle.Transform.LocalPosition.Z));
        TweenScale.Begin(paperLittle, 1f, new System.Numerics.Vector3(12, 16, 54));
        TweenRotation.Begin(paperLittle, 1f, new System.Numerics.Vector3(0, 0, 80));
    }

    /// <summary>The note from the floor to a close look and back.</summary>
    public void clickToPaper()
    {
        Sfx.Play(clickAudio, this, "click");
        if (paperLittle != null) paperLittle.SetActive(!paperLittle.ActiveSelf);
        if (paperBig != null) paperBig.SetActive(!paperBig.ActiveSelf);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

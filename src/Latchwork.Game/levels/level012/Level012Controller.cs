using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The spirit-board room: the ghost's speech bubble comes and goes on its own (3 s shown, 5 s
/// hidden) until the ghost has its word; the board can be shown and hidden; once the door opens,
/// the board's stand stops taking touches. Given its word, the ghost beams at once, and a moment
/// later it rises, fading, in a shower of sparkles, and leaves the door free.
/// </summary>
public sealed class Level012Controller : Component
{
    public const float FirstDialogSeconds = 3f, DialogShownSeconds = 3f, DialogHiddenSeconds = 5f;
    public const float PleasedSeconds = 0.7f, RiseSeconds = 1.2f;
    public static readonly Vector3 RiseBy = new(0, 2.2f, 0);
    public const string PleasedSprite = "ghost_pleased";

    public AudioSource? clickAudio;
    public SceneObject? ghost;
    public SceneObject? dialog;
    public SceneObject? desk;
    public SceneObject? deskFloor;
    public ParticleEffect? sparkles;
    public Level012Cursor? cursor;

    public bool IsGhostGone { get; private set; }

    protected override void Start()
    {
        Invoke(nameof(showDialog), FirstDialogSeconds);
    }

    public void showDialog()
    {
        dialog?.SetActive(true);
        Invoke(nameof(hideDialog), DialogShownSeconds);
    }

    public void hideDialog()
    {
        dialog?.SetActive(false);
        Invoke(nameof(showDialog), DialogHiddenSeconds);
    }

    public void clickToDesk()
    {
        if (desk != null) desk.SetActive(!desk.ActiveSelf);
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>The whole word is on the board: the ghost stops whispering and beams.</summary>
    public void wordSpelled()
    {
        CancelInvoke(nameof(showDialog));
        CancelInvoke(nameof(hideDialog));
        dialog?.SetActive(false);
        var look = ghost?.GetComponent<SpriteRenderer>();
        if (look != null) look.Sprite = PleasedSprite;
        Invoke(nameof(ghostRises), PleasedSeconds);
    }

    public void ghostRises()
    {
        if (ghost == null) { Log.Error($"Level012Controller: no ghost set on '{Owner.Path}'"); return; }
        var anim = ghost.GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = false;
        TweenPosition.Begin(ghost, RiseSeconds, ghost.Transform.LocalPosition + RiseBy);
        TweenAlpha.Begin(ghost, RiseSeconds, 0f);
        sparkles?.Emit(30);
        Invoke(nameof(ghostGone), RiseSeconds);
    }

    public void ghostGone()
    {
        ghost?.SetActive(false);
        IsGhostGone = true;
        cursor?.settle();
    }

    public void onOpenDoor()
    {
        var box = deskFloor?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        else Log.Error($"Level012Controller: the stand '{deskFloor?.Path}' has no box collider");
    }
}

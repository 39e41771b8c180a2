using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The spirit-board room: the ghost's speech bubble comes and goes on its own (3 s shown, 5 s
/// hidden, for as long as the room lives); the board can be shown and hidden; once the door opens,
/// the board's stand stops taking touches.
/// </summary>
public sealed class Level012Controller : Component
{
    public const float FirstDialogSeconds = 3f, DialogShownSeconds = 3f, DialogHiddenSeconds = 5f;

    public AudioSource? clickAudio;
    public SceneObject? ghost;
    public SceneObject? dialog;
    public SceneObject? desk;
    public SceneObject? deskFloor;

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

    public void onOpenDoor()
    {
        var box = deskFloor?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        else Log.Error($"Level012Controller: the stand '{deskFloor?.Path}' has no box collider");
    }
}

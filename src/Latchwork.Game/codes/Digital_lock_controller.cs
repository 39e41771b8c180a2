using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A keypad lock: a touch on it zooms it in or out, its digit buttons type into a display, the
/// right code opens the door after a short flourish and a wrong code of full length flashes an
/// error and clears. Each digit button is named after its key ("0".."9", "C", "back").
/// Zoomed in, the back key (Escape) zooms it out again, and the lock draws over everything in
/// the room until it has shrunk back.
/// </summary>
public class Digital_lock_controller : Component, IBackClosable
{
    public string password = "";
    public TextDisplay? text;
    /// <summary>The touch area; its TouchListener calls onClick.</summary>
    public SceneObject? lock_collider;
    public SceneObject? toolboxAudio;
    public SceneObject? errorAudio;
    public SceneObject? magicAudio;
    /// <summary>Gets "onOpenDoor" when the code is right.</summary>
    public SceneObject? items;
    public SceneObject? pass_indicator;
    /// <summary>The right code does not open the door itself (a level finishes the job).</summary>
    public bool dontOpenDoor;
    public AudioSource? swipeAudio;
    /// <summary>The cross that zooms the lock out; shown only while zoomed.</summary>
    public SceneObject? closeButton;
    /// <summary>Zoomed, the touch area covers this much of the room, so a tap outside the lock closes it.</summary>
    public static readonly Vector2 ZoomedTouchArea = new(40f, 40f);

    Vector3 startScale;
    Vector3 startPos;
    Vector3 lock_collider_startPos;
    Vector2 lock_collider_startSize;
    int startSortingInLayer;
    bool isScaled;
    bool isError;
    bool isSolved;
    float zoomedAt;

    public bool IsScaled => isScaled;
    public bool IsError => isError;
    public string Display => text?.Text ?? "";

    // Once solved the lock zooms out on its own, with the finish.
    public bool IsOpenForBack => isScaled && !isSolved;
    public float OpenedAt => zoomedAt;
    public void CloseByBack() { if (IsOpenForBack) onClick(); }

    protected override void Start()
    {
        startScale = Transform.LossyScale;
        startPos = Transform.LocalPosition;
        if (lock_collider != null) lock_collider_startPos = lock_collider.Transform.LocalPosition;
        var area = lock_collider?.GetComponent<BoxCollider2D>();
        if (area != null) lock_collider_startSize = area.Size;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) startSortingInLayer = sprite.SortingOrder;
    }

    /// <summary>Zooms the lock in, or back to where it rests.</summary>
    public void onClick()
    {
        if (!isScaled)
        {
            TweenScale.Begin(Owner, 0.3f, new Vector3(1.4f, 1.4f, 1f));
            TweenPosition.Begin(Owner, 0.3f, new Vector3(0f, 0.8f, Transform.LocalPosition.Z));
            // The touch area drops behind the keys, so they take the taps while zoomed.
            if (lock_collider != null) TweenPosition.Begin(lock_collider, 0f, new Vector3(0f, 1f, 0.1f));
            SetSortingOrder(1);
            DrawOnTop.Set(Owner, true);
            zoomedAt = Time.RealTime;
            ShowZoomed(true);
        }
        else
        {
            TweenScale.Begin(Owner, 0.3f, startScale);
            TweenPosition.Begin(Owner, 0.3f, startPos);
            if (lock_collider != null) TweenPosition.Begin(lock_collider, 0f, lock_collider_startPos);
            ShowZoomed(false);
            Invoke(nameof(setStartSortingLayer), 0.3f);
        }
        if (swipeAudio != null) swipeAudio.Play();
        else Log.Error($"{Owner.Path}: Digital_lock_controller has no swipeAudio");
        isScaled = !isScaled;
    }

    /// <summary>A key press; <paramref name="go"/> is the pressed button, whose name is the key.</summary>
    public void onNumClick(SceneObject go)
    {
        // Once solved the lock is done: a second solution would replay the whole finish.
        if (isError || isSolved || go == null) return;
        var click = GetComponent<AudioSource>();
        if (click != null) click.Play();
        else Log.Error($"{Owner.Path}: Digital_lock_controller has no click audio source");

        var key = go.Name;
        var shown = Display;
        if (key == "back")
        {
            if (shown.Length > 0) SetDisplay(shown[..^1]);
            return;
        }
        if (key != "C")
        {
            shown += key;
            SetDisplay(shown);
            if (shown.Length == password.Length && shown != password)
            {
                isError = true;
                PlayOn(errorAudio, "errorAudio");
                Invoke(nameof(reset), 0.5f);
            }
        }
        if (shown == password)
        {
            isSolved = true;
            var touch = lock_collider?.GetComponent<TouchListener>();
            if (touch != null) touch.isTouch = false;
            PlayOn(magicAudio, "magicAudio");
            pass_indicator?.SetActive(true);
            Invoke(nameof(open), 0.5f);
            return;
        }
        if (key == "C") SetDisplay("");
    }

    public void reset()
    {
        SetDisplay("");
        isError = false;
    }

    public void open()
    {
        if (dontOpenDoor)
        {
            TweenScale.Begin(Owner, 0.3f, startScale);
            TweenPosition.Begin(Owner, 0.3f, new Vector3(startPos.X, startPos.Y, 0f));
            if (lock_collider != null) TweenPosition.Begin(lock_collider, 0f, lock_collider_startPos);
            ShowZoomed(false);
            Invoke(nameof(setStartSortingLayer), 0.3f);
        }
        else
        {
            // Zoom out whatever the lock showed, as onClick does from the zoomed state.
            isScaled = true;
            isError = false;
            onClick();
        }
        if (items != null)
        {
            items.SendMessage("onOpenDoor");
            if (dontOpenDoor) return;
            Invoke(nameof(openDoor), 2f);
        }
        else Invoke(nameof(openDoor), 1f);
    }

    public void setStartSortingLayer()
    {
        // Zoomed in again meanwhile: it stays on top.
        if (isScaled && !isSolved) return;
        SetSortingOrder(startSortingInLayer);
        DrawOnTop.Set(Owner, false);
    }

    // Zoomed: the cross shows and the touch area reaches over the whole room.
    void ShowZoomed(bool on)
    {
        closeButton?.SetActive(on);
        var area = lock_collider?.GetComponent<BoxCollider2D>();
        if (area != null && lock_collider_startSize != Vector2.Zero) area.Size = on ? ZoomedTouchArea : lock_collider_startSize;
    }

    public void openDoor()
    {
        PlayOn(toolboxAudio, "toolboxAudio");
        var exit = Find("Exit")?.GetComponent<Exit>();
        if (exit != null) exit.openDelayed(1f);
        else Log.Error($"{Owner.Path}: no door \"Exit\" in the scene to open");
    }

    void SetDisplay(string value)
    {
        if (text != null) text.Text = value;
    }

    void SetSortingOrder(int order)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }

    void PlayOn(SceneObject? holder, string role)
    {
        var source = holder?.GetComponent<AudioSource>();
        if (source != null) source.Play();
        else Log.Error($"{Owner.Path}: Digital_lock_controller's {role} has no audio source");
    }
}

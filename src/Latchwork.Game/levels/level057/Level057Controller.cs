using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The key niche: the lever, once its handle is in, slides the panel aside a second after it is
/// pulled and back a second after it is pushed; the pull itself clunks at once and the panel
/// jolts on its rail, so the lever plainly answers before the panel moves. Taking a key turns the lever off and closes the
/// panel; only the green key opens the padlock, any other goes back onto its hook. The pillow
/// on the floor turns with a touch and goes with a swipe. Lives on "Controller", whose audio
/// source is the door sound.
/// </summary>
public sealed class Level057Controller : Component
{
    public const float LeverDelay = 1f, PanelSeconds = 1f, CloseAfterTake = 0.7f, DoorDelay = 0.7f;
    public const float PanelTravel = 1f, PillowStep = 0.6f;

    public List<SceneObject> arrKeys = new();
    public SceneObject? lever, leftBg, pillow, doorlock;
    public AudioSource? movingAudio, errorAudio, swipeAudio, leverAudio;
    bool isLeverOn;
    Vector3 leftDoorStartPos;

    public bool IsLeverOn => isLeverOn;

    protected override void Start()
    {
        if (leftBg != null) leftDoorStartPos = leftBg.Transform.Position;
    }

    public void leverToPosition() => lever?.SetActive(true);

    public void clickToLever()
    {
        var anim = lever?.GetComponent<Animator>();
        // Only the trigger for the way the lever goes: a stale one would flip it back later.
        anim?.ResetTrigger(isLeverOn ? "on" : "off");
        anim?.SetTrigger(isLeverOn ? "off" : "on");
        Invoke(isLeverOn ? nameof(closeLeftDoor) : nameof(openLeftDoor), LeverDelay);
        isLeverOn = !isLeverOn;
        Sfx.Play(leverAudio, this, "lever");
        if (leftBg != null) Wobble.Play(leftBg).Degrees = 2f;
    }

    public void openLeftDoor()
    {
        Sfx.Play(movingAudio, this, "moving");
        // From where the panel rests, not where it is: a lever flicked to and fro would stop it
        // half-way and make it creep a little further every time.
        MovePanel(leftDoorStartPos - new Vector3(PanelTravel, 0, 0));
    }

    public void closeLeftDoor()
    {
        Sfx.Play(movingAudio, this, "moving");
        MovePanel(leftDoorStartPos);
    }

    void MovePanel(Vector3 world)
    {
        if (leftBg == null) return;
        var parent = leftBg.Transform.Parent;
        var local = parent != null ? parent.InverseTransformPoint(world.XY()) : world.XY();
        TweenPosition.Begin(leftBg, PanelSeconds, new Vector3(local, leftBg.Transform.LocalPosition.Z));
    }

    /// <summary>A key was taken: the lever drops, the other keys stay where they are, the panel closes.</summary>
    public void keyToInventory()
    {
        if (isLeverOn) lever?.GetComponent<Animator>()?.SetTrigger("off");
        isLeverOn = false;
        SetKeysTakeable(false);
        Invoke(nameof(closeLeftDoor), CloseAfterTake);
    }

    /// <summary>A key used on the padlock: the green one opens it, any other goes back onto its hook.</summary>
    public void keyToStartPos()
    {
        var bar = Find("Inventory")?.GetComponent<Inventory>();
        var key = bar?.getActiveEntity();
        if (bar == null || key == null) return;
        if (key.Name.Contains("green", StringComparison.Ordinal))
        {
            bar.removeActiveEntity();
            Invoke(nameof(openDoor), DoorDelay);
            var box = lever?.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
            return;
        }
        var k = key.GetComponent<Level057Key>();
        var put = FindObjectOfType<EntityPutInPosition>();
        if (k == null || put == null)
        {
            Log.Error($"Level057Controller: cannot put '{key.Path}' back (no Level057Key or no EntityPutInPosition)");
            return;
        }
        put.position = k.startPos;
        put.removeFromInventoryInPossition();
        key.Transform.LocalScale = k.startScale;
        // A key that came back wrong stops gleaming.
        Destroy(key.GetComponent<AnimationPlayer>());
        Sfx.Play(errorAudio, this, "error");
        SetKeysTakeable(true);
    }

    void SetKeysTakeable(bool on)
    {
        for (int i = 0; i < arrKeys.Count; i++)
        {
            var box = arrKeys[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = on;
        }
    }

    public void clickToPillow() => pillow?.GetComponent<Animator>()?.SetTrigger("rotate");

    public void pillowToLeft()
    {
        if (pillow == null) return;
        Sfx.Play(swipeAudio, this, "swipe");
        var p = pillow.Transform.LocalPosition;
        TweenPosition.Begin(pillow, 0.1f, new Vector3(p.X - PillowStep, p.Y, p.Z));
        Invoke(nameof(pillowToBottom), 0.15f);
        var anim = pillow.GetComponent<Animator>();
        if (anim != null) anim.Enabled = false;
        var box = pillow.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    public void pillowToBottom()
    {
        if (pillow == null) return;
        var p = pillow.Transform.LocalPosition;
        TweenPosition.Begin(pillow, 0.1f, new Vector3(p.X, p.Y - PillowStep, p.Z));
    }

    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }
}

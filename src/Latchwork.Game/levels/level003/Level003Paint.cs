using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The picture of the first room. It hangs over "Numbers" (its nail); pulled off and let go it
/// drops and breaks, and the key behind it can be taken. Released still on the nail, it springs
/// back. Needs a drag listener, a trigger box and a kinematic body on its object, and the
/// breaking sound as its own audio source.
/// </summary>
public sealed class Level003Paint : Component
{
    public const string NumbersName = "Numbers";
    /// <summary>Height the picture drops to.</summary>
    public const float DropY = 0.7f;

    public SceneObject? key;
    public SceneObject? doorlock;
    public SceneObject? hand;
    public Vector3 startPos;
    public bool isCollised;
    public AudioSource? clickAudio;
    /// <summary>What the picture shows once it has broken; empty keeps its picture.</summary>
    public string brokenSprite = "";

    bool _dropped;

    public bool IsDropped => _dropped;

    protected override void Start()
    {
        startPos = Transform.Position;
        Invoke(nameof(showHand), 0.6f);
    }

    public void showHand() => hand?.SetActive(true);

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == NumbersName) isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == NumbersName) isCollised = false;
    }

    void OnTouchDown()
    {
        Sfx.Play(clickAudio, this, "click");
    }

    void OnTouchUp()
    {
        if (isCollised)
        {
            TweenPosition.Begin(Owner, 0.2f, startPos);
            return;
        }
        _dropped = true;
        var p = Transform.Position;
        TweenPosition.Begin(Owner, 0.4f, new Vector3(p.X, DropY, p.Z));
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var entity = key?.GetComponent<Entity>();
        if (entity != null) entity.clickToPickUpTurnOn();
        else Log.Error($"Level003Paint: the key '{key?.Path}' has no Entity to take");
        Invoke(nameof(playBreakAudio), 0.4f);
        var animator = hand?.GetComponent<Animator>();
        if (animator != null) animator.SetTrigger("toLock");
    }

    public void playBreakAudio()
    {
        Sfx.Play(GetComponent<AudioSource>(), this, "break");
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && brokenSprite.Length > 0) sprite.Sprite = brokenSprite;
    }

    /// <summary>The key used on the lock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        Sfx.PlayOn(Find("Items"), this, "Items");
        LevelParts.OpenDoorIn1(this);
    }

    /// <summary>The door opens: the hint hand has done its work.</summary>
    public void onOpenDoor() => hand?.SetActive(false);
}

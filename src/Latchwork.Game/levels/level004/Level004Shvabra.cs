using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The mop: dragged about, drawn above the room while held, and sprung back home on every
/// release. Its head knocks the key "key2" down, once. Needs a drag listener, a trigger box, a
/// kinematic body and a sprite on its object; its own audio source is the door's sound.
/// </summary>
public sealed class Level004Shvabra : Component
{
    public const string KeyName = "key2";
    /// <summary>Where the knocked key lands, under its own parent.</summary>
    public static readonly Vector3 KeyLanding = new(0, -0.8f, 0);

    public SceneObject? doorlock;
    public Vector3 startPos;
    public AudioSource? clickAudio;
    public AudioSource? swordAudio;

    bool _hit;

    public bool HasHitKey => _hit;

    protected override void Start()
    {
        startPos = Transform.Position;
    }

    void OnTouchDown()
    {
        Sfx.Play(clickAudio, this, "click");
        SetOrder(1);
    }

    void OnTouchUp()
    {
        SetOrder(0);
        TweenPosition.Begin(Owner, 0.5f, startPos);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var keyObj = other.Owner;
        if (keyObj.Name != KeyName) return;
        _hit = true;
        Sfx.Play(swordAudio, this, "sword");
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        TweenPosition.Begin(keyObj, 1f, KeyLanding);
        // The numbers themselves turn: from upright, almost a whole spin on the way down.
        TweenRotation.Begin(keyObj, 1f, new Vector3(0, 0, 359));
        var entity = keyObj.GetComponent<Entity>();
        if (entity != null) entity.clickToPickUpTurnOn();
        else Log.Error($"Level004Shvabra: the key '{keyObj.Path}' has no Entity to take");
        Invoke(nameof(playClickAudio), 1f);
    }

    public void playClickAudio() => Sfx.Play(clickAudio, this, "click");

    /// <summary>The key used on the lock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    void SetOrder(int order)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}

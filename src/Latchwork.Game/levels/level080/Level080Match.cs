using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The match, dragged by the finger and back on the table when let go. Each time it comes onto
/// the matchbox ("Matches") it strikes a spark; the third strike lights it and the box is spent.
/// Held burning at the end of the fuse ("sparks") for a second, it lights the fuse and is gone;
/// four seconds later the fire reaches the lamp and the room is light. Taken off the fuse early,
/// it starts its second again.
/// </summary>
public sealed class Level080Match : Component
{
    public const string MatchboxName = "Matches", FuseEndName = "sparks";
    public const int StrikesToLight = 3;
    public const float SparkSeconds = 0.3f, BackSeconds = 0.2f, LightAfter = 4f;
    /// <summary>The time at the fuse counts three times over, so the fuse catches past 3 (after a second).</summary>
    public const float FuseRate = 3f, FuseCatches = 3f;

    public AudioSource? clickAudio;
    /// <summary>The scrape of a strike, the flame catching, the fuse's hiss.</summary>
    public AudioSource? strikeAudio, fireAudio;
    /// <summary>
    /// The sound of the lamp lighting. It lives on an object that stays on: by then the match is
    /// gone, and a sound on the match would never be heard.
    /// </summary>
    public AudioSource? lightAudio;
    public SceneObject? spark, fire, sparkOnRope, blackPoint, key;
    /// <summary>The lamp's flame and light, shown when the fire has run up the fuse.</summary>
    public SceneObject? lampLight;
    /// <summary>The fuse itself, which chars while the fire runs up it.</summary>
    public SceneObject? rope;
    public static readonly Color Charred = new(0.3f, 0.27f, 0.25f, 1);

    Vector3 startPos;
    int sparkViewCount;
    bool isCollisedWithRope;
    float collisedTime;
    bool _burnt;
    SpriteRenderer? _renderer;
    BoxCollider2D? _box;

    public int Strikes => sparkViewCount;
    public bool IsLit => fire != null && fire.ActiveSelf;
    public bool AtFuse => isCollisedWithRope;
    public float HeldAtFuse => collisedTime / FuseRate;
    public bool FuseLit => _burnt;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        _renderer = GetComponent<SpriteRenderer>();
        _box = GetComponent<BoxCollider2D>();
    }

    void OnTouchDown()
    {
        Sfx.Play(clickAudio, this, "click");
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        if (_renderer != null) _renderer.SortingOrder = 1;
    }

    void OnTouchUp()
    {
        TweenPosition.Begin(Owner, BackSeconds, startPos);
        Invoke(nameof(setsortingOrder), BackSeconds);
    }

    public void setsortingOrder()
    {
        if (_renderer != null) _renderer.SortingOrder = 0;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (name == MatchboxName) Strike(other);
        else if (name == FuseEndName && IsLit) isCollisedWithRope = true;
    }

    // Lit a moment after the third strike: a match that reached the fuse in that moment catches
    // it all the same, without being taken off and put back.
    void OnTriggerStay2D(Collider2D other)
    {
        if (!isCollisedWithRope && IsLit && other.Owner.Name == FuseEndName) isCollisedWithRope = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name != FuseEndName) return;
        isCollisedWithRope = false;
        collisedTime = 0;
    }

    void Strike(Collider2D matchbox)
    {
        if (sparkViewCount >= StrikesToLight) return;
        spark?.SetActive(true);
        sparkViewCount++;
        Sfx.Play(strikeAudio, this, "strike");
        if (sparkViewCount == StrikesToLight) matchbox.Enabled = false;
        // A quick second strike keeps its spark for the whole moment.
        CancelInvoke(nameof(disableSparks));
        Invoke(nameof(disableSparks), SparkSeconds);
    }

    public void disableSparks()
    {
        spark?.SetActive(false);
        if (sparkViewCount == StrikesToLight && fire != null && !fire.ActiveSelf)
        {
            fire.SetActive(true);
            Sfx.Play(fireAudio, this, "fire");
        }
    }

    protected override void Update()
    {
        if (!isCollisedWithRope || _burnt) return;
        collisedTime += FuseRate * Time.DeltaTime;
        if (collisedTime > FuseCatches) LightFuse();
    }

    void LightFuse()
    {
        _burnt = true;
        isCollisedWithRope = false;
        if (sparkOnRope != null)
        {
            var r = sparkOnRope.GetComponent<SpriteRenderer>();
            if (r != null) r.Enabled = true;
            var run = sparkOnRope.GetComponent<AnimationPlayer>();
            if (run != null) run.Enabled = true;
            else Log.Error($"Level080Match: the fuse '{sparkOnRope.Path}' has no burning animation");
        }
        if (rope != null) TweenColor.Begin(rope, LightAfter, Charred);
        Sfx.Play(fireAudio, this, "fire");
        if (_box != null) _box.Enabled = false;
        Owner.SetActive(false);
        // Still runs with the match gone.
        Invoke(nameof(showLight), LightAfter);
    }

    public void showLight()
    {
        blackPoint?.SetActive(false);
        key?.SetActive(true);
        lampLight?.SetActive(true);
        sparkOnRope?.SetActive(false);
        Sfx.Play(lightAudio, this, "light");
    }
}

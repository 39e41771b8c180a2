using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The freezing room. The man thinks of a fire (his bubble comes and goes); the blanket warms him
/// enough to let go of his matches; wood and the carpet lie under the snow the open window lets
/// in. The carpet shuts the window, the wood goes into the fireplace, the matches light it. With
/// the window open the draught blows the fire out and the snow comes back; with it shut the ice
/// melts and the door opens. Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level050Controller : Component
{
    public const float FirstThought = 3f, ThoughtIn = 2f, ThoughtStays = 8f, ThoughtOut = 3f, ThoughtAway = 6f;
    public const float MatchesAfter = 0.5f, MatchesFall = 0.2f, BlownOutAfter = 2f, FireDies = 2f, DoorAfter = 2f;

    public SceneObject? dialog1, fireInDialog, snow, bigWood, littleWood, man, matches, fireplace, carpet, carpetOnWindow, wind, ice, snowParticle;
    /// <summary>The brief flame of a match that will not catch.</summary>
    public SceneObject? matchFlame;
    public string? sprGentlemanWithPled, carpetInInventory;
    /// <summary>Where the matches land when the man lets go of them.</summary>
    public Vector3 matchesDropTo;
    /// <summary>Swipes on the snow since it last came back.</summary>
    public int swipeSnowCount;
    public AudioSource? swipeAudio, fireAudio, errorAudio;

    bool isWarm;
    Vector3 manAt;

    /// <summary>The fire burns (the cold fireplace is swapped out).</summary>
    public bool IsBurning => fireplace != null && !fireplace.ActiveSelf;
    public bool IsWarm => isWarm;
    public bool IsThinking => IsInvoking(nameof(hideDialog));

    protected override void Start()
    {
        if (man != null) manAt = man.Transform.LocalPosition;
        Invoke(nameof(showDialog), FirstThought);
    }

    public void showDialog()
    {
        Fade(dialog1, ThoughtIn, Color.White);
        Fade(fireInDialog, ThoughtIn, Color.White);
        Invoke(nameof(hideDialog), ThoughtStays);
    }

    public void hideDialog()
    {
        Fade(dialog1, ThoughtOut, Color.Clear);
        Fade(fireInDialog, ThoughtOut, Color.Clear);
        Invoke(nameof(showDialog), ThoughtAway);
    }

    /// <summary>A tap on the man: he thinks of his fire now rather than later.</summary>
    public void tapToMan()
    {
        if (isWarm || IsThinking) return;
        CancelInvoke(nameof(showDialog));
        showDialog();
    }

    public void carpetToInventory()
    {
        var r = carpet?.GetComponent<SpriteRenderer>();
        if (r != null && carpetInInventory != null) r.Sprite = carpetInInventory;
    }

    /// <summary>The carpet from the bar on the window: no more draught, no more snow blowing in.</summary>
    public void carpetToWindow()
    {
        carpetOnWindow?.SetActive(true);
        wind?.SetActive(false);
        var flakes = snowParticle?.GetComponent<ParticleEffect>();
        if (flakes != null) flakes.Loop = false;
        snow?.GetComponent<Level050IceFloor>()?.CancelInvoke(nameof(Level050IceFloor.showSnow));
        // Shut while the fire burns, nothing is left to blow it out: it keeps burning.
        if (IsInvoking(nameof(hideFire)))
        {
            CancelInvoke(nameof(hideFire));
            WarmUp();
        }
    }

    public void woodToFireplace() => littleWood?.SetActive(true);

    /// <summary>The blanket from the bar on the man: he wraps up, stops shaking and drops his matches.</summary>
    public void pledToMan()
    {
        var shiver = man?.GetComponent<AnimationPlayer>();
        if (shiver != null) shiver.Enabled = false;
        if (man != null) man.Transform.LocalPosition = manAt;
        var r = man?.GetComponent<SpriteRenderer>();
        if (r != null && sprGentlemanWithPled != null) r.Sprite = sprGentlemanWithPled;
        Invoke(nameof(showMatches), MatchesAfter);
    }

    public void showMatches()
    {
        if (matches == null) return;
        matches.SetActive(true);
        TweenPosition.Begin(matches, MatchesFall, matchesDropTo with { Z = matches.Transform.LocalPosition.Z });
    }

    /// <summary>
    /// The matches from the bar on the fireplace. They catch only on wood and only once the room
    /// is clear of snow; otherwise the match flares and dies.
    /// </summary>
    public void matchesToFirePlace()
    {
        if (IsBurning) return;
        if (!SnowGone || littleWood == null || !littleWood.ActiveSelf)
        {
            Fizzle();
            return;
        }
        fireplace?.SetActive(false);
        Sfx.Play(fireAudio, this, "fire");
        SetColor(fireplace, Color.Clear);
        SetColor(littleWood, Color.Clear);
        if (wind != null && wind.ActiveSelf) Invoke(nameof(hideFire), BlownOutAfter);
        else WarmUp();
    }

    /// <summary>Exactly transparent: snow still fading in or out counts as snow.</summary>
    public bool SnowGone
    {
        get
        {
            var r = snow?.GetComponent<SpriteRenderer>();
            return r != null && r.Color == Color.Clear;
        }
    }

    /// <summary>The draught blows the fire out; the snow comes back over the floor.</summary>
    public void hideFire()
    {
        snow?.GetComponent<Level050IceFloor>()?.showSnow();
        var carpetBox = carpet?.GetComponent<BoxCollider2D>();
        if (carpetBox != null) carpetBox.Enabled = false;
        fireplace?.SetActive(true);
        Fade(fireplace, FireDies, Color.White);
        Fade(littleWood, FireDies, Color.White);
    }

    // The fire burns behind a shut window: the ice melts, the man thanks, the bubble goes for good.
    void WarmUp()
    {
        isWarm = true;
        if (ice != null)
            for (int i = 0; i < ice.Transform.ChildCount; i++) Fade(ice.Transform.GetChild(i).Owner, 2f, Color.Clear);
        Sfx.Play(man?.GetComponent<AudioSource>(), this, "thanks");
        CancelInvoke();
        matches?.GetComponent<Entity>()?.removeFromInventory();
        Fade(dialog1, 1f, Color.Clear);
        Fade(fireInDialog, 1f, Color.Clear);
        Invoke(nameof(openDoor), DoorAfter);
    }

    void Fizzle()
    {
        Sfx.Play(errorAudio, this, "error");
        if (matchFlame == null) return;
        SetColor(matchFlame, Color.White);
        Fade(matchFlame, 0.8f, Color.Clear);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    static void Fade(SceneObject? o, float seconds, Color to)
    {
        if (o != null) TweenColor.Begin(o, seconds, to);
    }

    static void SetColor(SceneObject? o, Color c)
    {
        var r = o?.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = c;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sword room: two swords on wheels guard the door and swing across it at every touch. A
/// chair leg wedged into a wheel's socket and driven in with two blows of the hammer jams that
/// sword for good; with both jammed the hammer is spent and the door opens. The chair gives up
/// one leg at each blow of the hammer, two in all. Lives on "Controller", whose audio source is
/// the door sound.
/// </summary>
public sealed class Level066Controller : Component
{
    public const string StrikeTrigger = "start", IdleState = "idle";
    public const int BlowsToJam = 2;
    public const float BlowShrink = 0.1f, BlowSeconds = 0.1f;
    public const float BloodFrom = 0.1f, BloodUntil = 0.6f, BloodFade = 0.2f, BloodAlpha = 0.6f;
    public const float PuffFade = 2f, OpenAfter = 0.5f;

    public SceneObject? leftSword, rightSword, blood;
    public SceneObject? chair, chairWithoutLeg, chairWithoutLegs, cloudPuff;
    public SceneObject? leftCircle, rightCircle, leftLeg, rigthLeg, exitCollider;
    /// <summary>The legs the chair gives up, one at each blow, in order.</summary>
    public SceneObject?[] chairLegs = Array.Empty<SceneObject?>();
    public AudioSource? swordAudio, breakAudio;

    int hammerToLeftBrusokCount, hammerToRigthBrusokCount;
    int _legsOff;
    bool _opening;
    Vector3 _leftLegScale = Vector3.One, _rightLegScale = Vector3.One;

    public int LeftCount => hammerToLeftBrusokCount;
    public int RightCount => hammerToRigthBrusokCount;
    public int LegsOff => _legsOff;
    bool LeftJammed => hammerToLeftBrusokCount >= BlowsToJam;
    bool RightJammed => hammerToRigthBrusokCount >= BlowsToJam;

    protected override void Start()
    {
        if (leftLeg != null) _leftLegScale = leftLeg.Transform.LocalScale;
        if (rigthLeg != null) _rightLegScale = rigthLeg.Transform.LocalScale;
    }

    /// <summary>Bound to a touch on the guarded door: every sword still free swings across it.</summary>
    public void clickToExit()
    {
        if (LeftJammed && RightJammed) return;
        bool left = !LeftJammed && Strike(leftSword);
        bool right = !RightJammed && Strike(rightSword);
        // Both swords already swinging: that touch is answered by the swing under way.
        if (!left && !right) return;
        Sfx.Play(swordAudio, this, "swipe");
        CancelInvoke(nameof(enableBlood));
        CancelInvoke(nameof(disableBlood));
        Invoke(nameof(enableBlood), BloodFrom);
        Invoke(nameof(disableBlood), BloodUntil);
    }

    /// <summary>A sword mid-swing finishes that swing; a touch then does not queue another one behind it.</summary>
    static bool Strike(SceneObject? sword)
    {
        var a = sword?.GetComponent<Animator>();
        if (a == null || !a.IsInState(IdleState) || a.IsTriggerSet(StrikeTrigger)) return false;
        a.SetTrigger(StrikeTrigger);
        return true;
    }

    public void enableBlood() { if (blood != null) TweenColor.Begin(blood, BloodFade, new Color(1, 1, 1, BloodAlpha)); }

    public void disableBlood() { if (blood != null) TweenColor.Begin(blood, BloodFade, new Color(1, 1, 1, 0)); }

    /// <summary>Bound to the hammer used on the chair: a leg flies off in a puff of dust, the first blow and the second.</summary>
    public void hummerToChair()
    {
        if (_legsOff >= 2) return;
        _legsOff++;
        if (_legsOff == 1)
        {
            chair?.SetActive(false);
            chairWithoutLeg?.SetActive(true);
        }
        else
        {
            chairWithoutLeg?.SetActive(false);
            chairWithoutLegs?.SetActive(true);
            // Nothing left to knock off: the hammer is no longer taken here.
            var take = chairWithoutLegs?.GetComponent<InventoryListener>();
            if (take != null) take.isTouch = false;
        }
        if (_legsOff <= chairLegs.Length) chairLegs[_legsOff - 1]?.SetActive(true);
        Sfx.Play(breakAudio, this, "break");
        if (cloudPuff != null)
        {
            cloudPuff.SetActive(true);
            var r = cloudPuff.GetComponent<SpriteRenderer>();
            if (r != null) r.Color = Color.White;
            TweenColor.Begin(cloudPuff, PuffFade, new Color(0, 0, 0, 0));
        }
    }

    /// <summary>Bound to a leg used on the left wheel: it stands in the socket, waiting for the hammer.</summary>
    public void nogaToLeftCircle() => PutLeg(leftCircle, leftLeg);

    public void nogaToRightCircle() => PutLeg(rightCircle, rigthLeg);

    static void PutLeg(SceneObject? circle, SceneObject? leg)
    {
        var c = circle?.GetComponent<CircleCollider2D>();
        if (c != null) c.Enabled = false;
        leg?.SetActive(true);
    }

    public void hammerToLeftBrusok() => Blow(ref hammerToLeftBrusokCount, leftLeg, _leftLegScale);

    public void hammerToRigthBrusok() => Blow(ref hammerToRigthBrusokCount, rigthLeg, _rightLegScale);

    void Blow(ref int count, SceneObject? leg, Vector3 s)
    {
        if (leg == null || count >= BlowsToJam) return;
        Sfx.Play(breakAudio, this, "break");
        count++;
        // Each blow drives the leg a tenth deeper from where it stood, counted from its first size,
        // so a blow struck while the last one still moves never loses or doubles a tenth.
        float d = BlowShrink * count;
        TweenScale.Begin(leg, BlowSeconds, new Vector3(s.X - d, s.Y - d, s.Z));
        if (count >= BlowsToJam)
        {
            var box = leg.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
        if (LeftJammed && RightJammed && !_opening)
        {
            _opening = true;
            FindObjectOfType<Inventory>()?.removeActiveEntity();
            Invoke(nameof(openDoor), OpenAfter);
        }
    }

    public void openDoor()
    {
        exitCollider?.SetActive(false);
        LevelParts.OpenDoor(this);
    }
}

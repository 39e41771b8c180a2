using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The pumpkin and its paint. A touched can dips the pumpkin: it slides over the can, sinks in
/// and comes back painted wherever no cover sits on it (the hat keeps the top clean, the patches
/// the eyes; the bottom always takes the paint). Taking a cover off checks the pumpkin: eyes
/// dark, top blue, bottom yellow and nothing on it opens the door. While the pumpkin or a cover
/// is on its way every other touch is turned down, with a shake of what was touched.
/// Lives on "Controller", whose audio source is the door sound; the pumpkin, cans and covers are
/// its children, so every position here is in its space.
/// </summary>
public sealed class Level090Controller : Component
{
    public const float SlideSeconds = 0.2f, SinkAfter = 0.25f, BackAfter = 0.3f, ReadyAfter = 0.2f;
    public const float DipScale = 0.9f, OverCanX = 0.1f, IntoCanY = 0.25f;

    public Color blue, yellow, white, dark;
    public SceneObject? hatOnPumpkin, eyeClothRightOnPumpkin, eyeClothLeftOnPumpkin;
    public SceneObject? hatOnManequen, eyeClothRight, eyeClothLeft;
    public SceneObject? pumpkin, eyeLeft, eyeRight, pumpkinTop, pumpkinBottom;
    public AudioSource? magicAudio, waterAudio, swipeAudio;
    /// <summary>The soft tick of a touch turned down.</summary>
    public AudioSource? refuseAudio;
    public bool isPumpkinInCan, isObjectFlyToPump;

    bool isHatOnPumpkin;
    Vector3 hatStartPos, pumpkinStartPos;
    SceneObject? currentCan;
    Color currentColor;
    GameColour? currentMark;
    bool isFinish;

    public bool IsFinish => isFinish;
    public SceneObject? CurrentCan => currentCan;

    protected override void Start()
    {
        Input.MultiTouchEnabled = false;
        if (hatOnManequen != null) hatStartPos = hatOnManequen.Transform.LocalPosition;
        if (pumpkin != null) pumpkinStartPos = pumpkin.Transform.LocalPosition;
    }

    /// <summary>Bound to each can's touch, with the can.</summary>
    public void clickToCan(SceneObject can)
    {
        if (isFinish || isObjectFlyToPump || pumpkin == null)
        {
            refuse(can);
            return;
        }
        currentCan = can;
        isPumpkinInCan = true;
        isObjectFlyToPump = true;
        var at = can.Transform.LocalPosition;
        var p = pumpkin.Transform.LocalPosition;
        TweenPosition.Begin(pumpkin, SlideSeconds, new Vector3(at.X + OverCanX, p.Y, p.Z));
        TweenScale.Begin(pumpkin, SlideSeconds, new Vector3(DipScale, DipScale, 1));
        Invoke(nameof(pumpkinToCan), SinkAfter);
        var name = can.Name;
        currentColor = name.Contains("Blue") ? blue
            : name.Contains("Yellow") ? yellow
            : name.Contains("White") ? white
            : name.Contains("Dark") ? dark
            : currentColor;
        currentMark = Level090Scene.MarkOf(name) ?? currentMark;
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public void pumpkinToCan()
    {
        if (pumpkin == null || currentCan == null) return;
        Sfx.Play(waterAudio, this, "water");
        var p = pumpkin.Transform.LocalPosition;
        TweenPosition.Begin(pumpkin, SlideSeconds, new Vector3(p.X, currentCan.Transform.LocalPosition.Y + IntoCanY, p.Z));
        TweenScale.Begin(pumpkin, SlideSeconds, new Vector3(0, 0, 1));
        Invoke(nameof(pumpkinToStartPos), BackAfter);
    }

    public void pumpkinToStartPos()
    {
        if (!IsOn(eyeClothRight)) Paint(eyeRight);
        if (!IsOn(eyeClothLeft)) Paint(eyeLeft);
        if (!IsOn(hatOnManequen)) Paint(pumpkinTop);
        Paint(pumpkinBottom);
        if (pumpkin != null)
        {
            TweenPosition.Begin(pumpkin, SlideSeconds, pumpkinStartPos);
            TweenScale.Begin(pumpkin, SlideSeconds, Vector3.One);
        }
        Invoke(nameof(pumpkinToStart), ReadyAfter);
    }

    public void pumpkinToStart()
    {
        isPumpkinInCan = false;
        isObjectFlyToPump = false;
    }

    /// <summary>
    /// Runs when a cover has come off: with nothing left on the pumpkin and the colours right,
    /// the covers lock and the door opens a second later.
    /// </summary>
    public void checkFinish()
    {
        if (isFinish || IsOn(hatOnManequen) || IsOn(eyeClothLeft) || IsOn(eyeClothRight)) return;
        if (ColorOf(eyeLeft) != dark || ColorOf(eyeRight) != dark || ColorOf(pumpkinTop) != blue || ColorOf(pumpkinBottom) != yellow) return;
        Sfx.Play(magicAudio, this, "magic");
        Lock(hatOnManequen); Lock(eyeClothLeft); Lock(eyeClothRight);
        isFinish = true;
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    /// <summary>
    /// The hat sent on or off from the mannequin: the same road as a touch on the hat itself, so
    /// the hat's own "on the pumpkin" and what the paint leaves clean never disagree.
    /// </summary>
    public void clickToHat()
    {
        var hat = hatOnManequen?.GetComponent<Level090Objects>();
        if (hat == null) return;
        hat.toggle();
        isHatOnPumpkin = hat.isObjectToPumpkin;
    }

    /// <summary>Bound to the pumpkin itself: it is painted in the cans, so a touch only rocks it.</summary>
    public void touchPumpkin()
    {
        if (!isPumpkinInCan && !isObjectFlyToPump) refuse(pumpkin);
    }

    public bool IsHatOnPumpkin => isHatOnPumpkin;
    public Vector3 HatStartPos => hatStartPos;

    /// <summary>A touch turned down: what was touched shakes and ticks.</summary>
    public void refuse(SceneObject? touched)
    {
        if (touched != null) Wobble.Play(touched);
        Sfx.Play(refuseAudio, this, "refuse");
    }

    /// <summary>Where a cover goes on the pumpkin, by its name.</summary>
    public SceneObject? PlaceFor(string cover) =>
        cover.Contains("Hat") ? hatOnPumpkin
        : cover.Contains("Left") ? eyeClothLeftOnPumpkin
        : cover.Contains("Right") ? eyeClothRightOnPumpkin
        : null;

    static bool IsOn(SceneObject? cover) => cover?.GetComponent<Level090Objects>() is { isObjectToPumpkin: true };

    static Color ColorOf(SceneObject? part) => part?.GetComponent<SpriteRenderer>()?.Color ?? default;

    void Paint(SceneObject? part)
    {
        var r = part?.GetComponent<SpriteRenderer>();
        if (r == null) return;
        r.Color = currentColor;
        ColourMarks.Set(part!, currentMark);
    }

    static void Lock(SceneObject? cover)
    {
        var box = cover?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }
}

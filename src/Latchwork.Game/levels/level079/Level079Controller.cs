using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The workshop. The flat battery on the charger charges for 3 s, its red lamp blinking, and comes
/// back to the bar full; in the angle grinder it makes a working grinder, which goes to the bar.
/// The grinder cuts the steel bar off the door, the saw the plank, 4 s each and in either order;
/// with both gone the door opens. The charging battery stays put until it is full, and should the
/// bar be full when it is, it waits on the charger to be taken by hand. (The grinder always finds
/// room: the battery going into it leaves its slot free.) Lives on "Controller".
/// </summary>
public sealed class Level079Controller : Component
{
    public const float ChargeSeconds = 3f, BackToBarAfter = 0.5f, CutSeconds = 4f, DoorAfterCuts = 1f;

    public SceneObject? bateryOnWire, bolgWithoutBattery, bolgWithBattery, bolgOnMetall, metall, saw, wood, woodParticles;
    /// <summary>The charge strip of the battery on the charger, filled while it charges.</summary>
    public SceneObject? chargeLevel;
    public SceneObject? charger;
    public AudioSource? clickAudio, chargedAudio, errorAudio, knockAudio, fallAudio;
    public FadingLoop? grindLoop, sawLoop;

    bool _charging, _charged, _grinderMade, _metalCut, _woodCut, _cuttingMetal, _cuttingWood, _solved;

    public bool IsCharging => _charging && !_charged;
    public bool IsCharged => _charged;

    /// <summary>The flat battery used on the charger.</summary>
    public void batteryToWire()
    {
        if (_charging) return;
        _charging = true;
        bateryOnWire?.SetActive(true);
        Sfx.Play(clickAudio, this, "click");
        if (chargeLevel != null)
        {
            var s = chargeLevel.Transform.LocalScale;
            TweenScale.Begin(chargeLevel, ChargeSeconds, new Vector3(1, s.Y, s.Z));
        }
        Invoke(nameof(setFullBattery), ChargeSeconds);
    }

    public void setFullBattery()
    {
        if (bateryOnWire == null) return;
        var blink = bateryOnWire.GetComponent<AnimationPlayer>();
        if (blink != null) blink.Enabled = false;
        bateryOnWire.Transform.Find("BatteryRedLight")?.Owner.SetActive(false);
        var green = bateryOnWire.Transform.Find("BatteryGreenLight")?.Owner.GetComponent<SpriteRenderer>();
        if (green != null) green.Enabled = true;
        else Log.Error($"Level079Controller: the battery '{bateryOnWire.Path}' has no green light");
        _charged = true;
        Sfx.Play(chargedAudio, this, "charged");
        Invoke(nameof(fullButteryToInventory), BackToBarAfter);
    }

    /// <summary>The full battery flies to the bar; with the bar full it stays on the charger for a hand to take.</summary>
    public void fullButteryToInventory() => ToBar(bateryOnWire);

    /// <summary>The charged battery used on the grinder: the grinder, now working, goes to the bar.</summary>
    public void batteryToBolgarks()
    {
        if (_grinderMade) return;
        _grinderMade = true;
        bolgWithoutBattery?.SetActive(false);
        bolgWithBattery?.SetActive(true);
        Sfx.Play(clickAudio, this, "click");
        ToBar(bolgWithBattery);
    }

    public void bolgToMetall()
    {
        if (_cuttingMetal) return;
        _cuttingMetal = true;
        bolgOnMetall?.SetActive(true);
        grindLoop?.FadeIn(0.3f);
        Invoke(nameof(hideMetall), CutSeconds);
    }

    public void hideMetall()
    {
        metall?.SetActive(false);
        bolgOnMetall?.SetActive(false);
        grindLoop?.FadeOut(0.4f);
        Sfx.Play(fallAudio, this, "fall");
        _metalCut = true;
        if (wood == null || !wood.ActiveSelf) Invoke(nameof(openDoor), DoorAfterCuts);
    }

    public void sawToWood()
    {
        if (_cuttingWood) return;
        _cuttingWood = true;
        saw?.SetActive(true);
        woodParticles?.SetActive(true);
        sawLoop?.FadeIn(0.3f);
        Invoke(nameof(hideToWood), CutSeconds);
    }

    public void hideToWood()
    {
        saw?.SetActive(false);
        wood?.SetActive(false);
        woodParticles?.SetActive(false);
        sawLoop?.FadeOut(0.4f);
        Sfx.Play(fallAudio, this, "fall");
        _woodCut = true;
        if (metall == null || !metall.ActiveSelf) Invoke(nameof(openDoor), DoorAfterCuts);
    }

    public void openDoor()
    {
        if (_solved) return;
        _solved = true;
        LevelParts.OpenDoor(this);
    }

    /// <summary>A touch on the battery on the charger: while it charges it stays, and says so.</summary>
    public void touchBattery()
    {
        // Full and taken by this touch: nothing to answer.
        var e = bateryOnWire?.GetComponent<Entity>();
        if (e != null && e.IsInInventory) return;
        Refuse(bateryOnWire, clickAudio);
    }

    /// <summary>Something the room has no use for here: a tool on the wrong thing, a flat battery in the grinder.</summary>
    public void wrongTool(SceneObject target) => Refuse(target, errorAudio);

    /// <summary>A bare hand on the bar, the plank, the grinder or the charger.</summary>
    public void knock(SceneObject target) => Refuse(target, knockAudio);

    void ToBar(SceneObject? item)
    {
        var e = item?.GetComponent<Entity>();
        if (e == null) { Log.Error($"Level079Controller: '{item?.Path}' is no item to hand back"); return; }
        // Taken by a touch from now on, so a full bar leaves it where it is, not lost.
        e.clickToPickUp = true;
        e.PickUp();
    }

    void Refuse(SceneObject? what, AudioSource? sound)
    {
        Sfx.Play(sound, this, "refusal");
        if (what != null && what.ActiveInHierarchy) Wobble.Play(what).Degrees = 5f;
    }

    public bool MetalCut => _metalCut;
    public bool WoodCut => _woodCut;
}

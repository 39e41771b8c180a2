using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The machine room. The lever starts the machine: the coil glows red, the gauge's needle climbs
/// and the tap can be turned. Three turns fill the tank; half full, the float switch throws the
/// lever back and the tank drains, unless the cable is jammed in the lever: then the water rises
/// to the brim and floats the key up out of the tank. Two axe strikes free the cable from its
/// hook: the first cuts the hook loose, the second the cable. The key opens the door lock. Lives
/// on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level034Controller : Component
{
    public const float TeslaSeconds = 2f, HumAfter = 1.7f;
    public const float TurnDegrees = 40f, TurnSeconds = 0.5f, FillAfter = 0.5f;
    public const float FillSeconds = 3f, HalfLevel = 1.4f, TopLevel = 1.8f, DrainAfter = 1f, DrainSeconds = 3f;
    public const float JamToTopAfter = 0.3f, HookDropSeconds = 0.3f, HookDropY = -1.3f;
    public const int TurnsToFill = 3;
    public const string NeedleStart = "start", NeedleBack = "arrowToStart";

    public SceneObject? teslaPart, manometrStrelka, water, chainInLever, lever, kran, kabel, kruk, key, doorlock;
    public AudioSource? clickAudio, breakAudio, startMachineAudio, machineWorkingAudio;

    /// <summary>The float the key rides on: it stays on the water's surface.</summary>
    public SceneObject? keyFloat;
    /// <summary>Room units of water height for one unit of the water's y scale.</summary>
    public float waterUnit = 1f;

    int kranRotateCount;
    int axToKabelCount;

    public int KranRotateCount => kranRotateCount;
    public int AxToKabelCount => axToKabelCount;
    public float WaterLevel => water?.Transform.LocalScale.Y ?? 0f;

    Level034Lever? Lever => lever?.GetComponent<Level034Lever>();

    protected override void Update()
    {
        if (keyFloat == null || water == null) return;
        var p = keyFloat.Transform.LocalPosition;
        float y = water.Transform.LocalPosition.Y + water.Transform.LocalScale.Y * waterUnit;
        if (p.Y != y) keyFloat.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Run by the lever a second after it went on: the machine starts.</summary>
    public void enableTesla()
    {
        if (teslaPart != null) TweenColor.Begin(teslaPart, TeslaSeconds, new Color(1, 0, 0, 1));
        manometrStrelka?.GetComponent<Animator>()?.SetTrigger(NeedleStart);
        SetCollider(kran, true);
        Sfx.Play(startMachineAudio, this, "start machine");
        Invoke(nameof(playMachineWorkingAudio), HumAfter);
    }

    public void playMachineWorkingAudio() => Sfx.Play(machineWorkingAudio, this, "machine working");

    /// <summary>Run by the lever a second after it went off: the machine stops and the lever can be pulled again.</summary>
    public void disableTesla()
    {
        machineWorkingAudio?.Stop();
        if (teslaPart != null) TweenColor.Begin(teslaPart, TeslaSeconds, Color.White);
        manometrStrelka?.GetComponent<Animator>()?.SetTrigger(NeedleBack);
        SetCollider(lever, true);
    }

    /// <summary>A touch on the tap: a turn; the third lets the water in.</summary>
    public void clickToKran()
    {
        if (kran == null) return;
        float z = kran.Transform.LocalEulerAngles.Z;
        TweenRotation.Begin(kran, TurnSeconds, new Vector3(0, 0, z + TurnDegrees));
        Sfx.PlayOn(kran, this, "tap");
        kranRotateCount++;
        if (kranRotateCount != TurnsToFill) return;
        if (chainInLever != null && chainInLever.ActiveSelf)
        {
            Invoke(nameof(waterToTop), FillAfter);
            SetCollider(lever, false);
        }
        else
        {
            Invoke(nameof(waterToCenter), FillAfter);
            SetCollider(kran, false);
        }
    }

    public void waterToCenter()
    {
        if (water != null) TweenScale.Begin(water, FillSeconds, new Vector3(1, HalfLevel, 0));
        Invoke(nameof(disableLever), FillSeconds);
    }

    /// <summary>Half full: the float switch throws the lever back; the tank drains a second later.</summary>
    public void disableLever()
    {
        Lever?.clickToLever();
        Invoke(nameof(scaleWaterToNull), DrainAfter);
        kranRotateCount = 0;
    }

    public void scaleWaterToNull()
    {
        if (water != null) TweenScale.Begin(water, DrainSeconds, new Vector3(1, 0, 0));
    }

    public void waterToTop()
    {
        if (water != null) TweenScale.Begin(water, FillSeconds, new Vector3(1, TopLevel, 0));
        Invoke(nameof(enableKeyEntity), FillSeconds);
    }

    /// <summary>The key has come up out of the tank: a touch takes it.</summary>
    public void enableKeyEntity() => key?.GetComponent<Entity>()?.clickToPickUpTurnOn();

    /// <summary>The axe on the cable: the first strike cuts the hook loose, the second the cable.</summary>
    public void axToKabel()
    {
        axToKabelCount++;
        Sfx.Play(breakAudio, this, "break");
        if (axToKabelCount == 1)
        {
            if (kruk != null)
            {
                var p = kruk.Transform.Position;
                TweenPosition.Begin(kruk, HookDropSeconds, new Vector3(p.X, HookDropY, 0));
            }
        }
        else if (axToKabelCount == 2)
        {
            Bar()?.removeActiveEntity();
            kabel?.GetComponent<Entity>()?.PickUp();
        }
    }

    /// <summary>
    /// The cable from the bar on the lever: jammed in, it holds the lever on. Only a lever that is
    /// on takes it; an idle one throws it back and the cable stays in the bar.
    /// </summary>
    public void kabelToLever()
    {
        var l = Lever;
        if (l == null || !l.isEnabled)
        {
            Bar()?.playError();
            if (lever != null) Wobble.Play(lever);
            return;
        }
        chainInLever?.SetActive(true);
        Bar()?.removeActiveEntity();
        // Only the trip and the drain are called off: the hum of a machine just started must still come.
        bool filling = WaterLevel > 0 || IsInvoking(nameof(waterToCenter));
        CancelInvoke(nameof(waterToCenter));
        CancelInvoke(nameof(disableLever));
        CancelInvoke(nameof(scaleWaterToNull));
        SetCollider(lever, false);
        // A fill already on its way (the third turn made) goes on to the top instead of stopping half way.
        if (filling) Invoke(nameof(waterToTop), JamToTopAfter);
    }

    public const float HumFadeSeconds = 0.6f;

    /// <summary>The key on the door lock. The jammed machine's hum dies away as the door opens.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
        if (machineWorkingAudio != null && machineWorkingAudio.IsPlaying)
        {
            TweenVolume.Begin(machineWorkingAudio.Owner, HumFadeSeconds, 0f);
            Invoke(nameof(stopHum), HumFadeSeconds);
        }
    }

    public void stopHum() => machineWorkingAudio?.Stop();

    Inventory? Bar()
    {
        var bar = Find("Inventory")?.GetComponent<Inventory>();
        if (bar == null) Log.Error($"Level034Controller: no inventory bar \"Inventory\" (from '{Owner.Path}')");
        return bar;
    }

    internal static void SetCollider(SceneObject? o, bool on)
    {
        var box = o?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }
}

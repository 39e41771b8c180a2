using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The smoky room, one step after another: the fan blows the smoke off the floor up under the
/// ceiling and so uncovers the fire extinguisher; the extinguisher puts the burning car out; once
/// the fire is out the curtains open on the window, the wind carries the smoke away and the door
/// opens. The fan does its work once and the curtains wait for the fire to be out: a touch too
/// early only rustles them and never uses them up. Lives on "Controller".
/// </summary>
public sealed class Level076Controller : Component
{
    public const float LiftDelay = 0.5f, FloorFadeSeconds = 5f, TopRiseSeconds = 4f, FreeAfter = 4f;
    public const float SprayBeforeFade = 2f, FireFadeSeconds = 2f, FireOutAfterFade = 2f;
    public const float SmokeAfterCurtains = 1f, SmokeClearSeconds = 5f, DoorAfterClear = 4.5f;
    public const float WindCalmSeconds = 1.2f;
    public static readonly Color Clear = new(1, 1, 1, 0), Full = new(1, 1, 1, 1);

    public SceneObject? smokeFloor, smokeTop, FireEx, fire, windOnFan, windOnWindow, FireExOnCar, curtain1, curtain2;
    public AudioSource? clickAudio;
    /// <summary>The fan and the car, which shake when a touch finds nothing to do there.</summary>
    public SceneObject? fan, car;
    /// <summary>The curtains tied back beside the open window.</summary>
    public SceneObject? curtainsOpen;
    public TweenContinuousRotation? fanBlades;
    public FadingLoop? fanLoop, fireLoop, sprayLoop, windLoop;
    public AudioSource? rustleAudio;

    bool isFireHide;
    bool _fanOn, _fireExFree, _sprayed, _curtainsOpen, _solved;

    public bool IsFireHide => isFireHide;
    public bool FanUsed => _fanOn;
    public bool FireExFree => _fireExFree;
    public bool CurtainsOpen => _curtainsOpen;

    protected override void Start() => fireLoop?.FadeIn(1f);

    /// <summary>A touch on the fan: it blows, once. Afterwards it only rattles.</summary>
    public void clickToFan()
    {
        if (_fanOn)
        {
            Refuse(fan);
            return;
        }
        _fanOn = true;
        windOnFan?.SetActive(true);
        if (fanBlades != null) fanBlades.rotate = true;
        fanLoop?.FadeIn(0.4f);
        Sfx.Play(clickAudio, this, "click");
        Invoke(nameof(hideSmokeFloor), LiftDelay);
    }

    public void hideSmokeFloor()
    {
        Tint(smokeFloor, FloorFadeSeconds, Clear);
        Tint(smokeTop, TopRiseSeconds, Full);
        Invoke(nameof(enableFireEx), FreeAfter);
    }

    /// <summary>The smoke is up: the fan's wind stops and the extinguisher can be taken.</summary>
    public void enableFireEx()
    {
        windOnFan?.SetActive(false);
        if (fanBlades != null) fanBlades.rotate = false;
        fanLoop?.FadeOut(0.8f);
        var item = FireEx?.GetComponent<Entity>();
        if (item != null) item.clickToPickUp = true;
        else Log.Error($"Level076Controller: the extinguisher '{FireEx?.Path}' is no item");
        _fireExFree = true;
    }

    /// <summary>A touch on the extinguisher while the smoke still holds it: it only rocks.</summary>
    public void touchFireEx()
    {
        if (!_fireExFree) Refuse(FireEx);
    }

    /// <summary>The extinguisher used on the car.</summary>
    public void fireExToCar()
    {
        if (_sprayed) return;
        _sprayed = true;
        FireExOnCar?.SetActive(true);
        sprayLoop?.FadeIn(0.2f);
        Invoke(nameof(hideCar), SprayBeforeFade);
    }

    public void hideCar()
    {
        Tint(fire, FireFadeSeconds, Clear);
        fireLoop?.FadeOut(FireFadeSeconds);
        Invoke(nameof(hideFireEx), FireOutAfterFade);
    }

    public void hideFireEx()
    {
        FireExOnCar?.SetActive(false);
        sprayLoop?.FadeOut(0.3f);
        isFireHide = true;
    }

    /// <summary>A touch on the curtains: they open once the fire is out; before that they only rustle.</summary>
    public void hideCurtain()
    {
        if (_curtainsOpen) return;
        if (!isFireHide)
        {
            Sfx.Play(rustleAudio, this, "rustle");
            Shake(curtain1, 4f);
            Shake(curtain2, 4f);
            return;
        }
        _curtainsOpen = true;
        curtain1?.SetActive(false);
        Sfx.Play(clickAudio, this, "click");
        curtain2?.SetActive(false);
        curtainsOpen?.SetActive(true);
        windOnWindow?.SetActive(true);
        windLoop?.FadeIn(0.8f);
        Invoke(nameof(hideSmoke), SmokeAfterCurtains);
    }

    public void hideSmoke()
    {
        Tint(smokeTop, SmokeClearSeconds, Clear);
        Invoke(nameof(openDoor), DoorAfterClear);
    }

    public void openDoor()
    {
        if (_solved) return;
        _solved = true;
        LevelParts.OpenDoor(this);
        // The wind dies down rather than stopping dead.
        windLoop?.FadeOut(WindCalmSeconds);
        Invoke(nameof(calmWind), WindCalmSeconds);
    }

    public void calmWind() => windOnWindow?.SetActive(false);

    /// <summary>A touch on the car: nothing a hand can do there, so it only rocks.</summary>
    public void touchCar() => Refuse(car);

    void Refuse(SceneObject? what)
    {
        Sfx.Play(clickAudio, this, "click");
        Shake(what);
    }

    static void Shake(SceneObject? o, float degrees = 6f)
    {
        if (o != null && o.ActiveInHierarchy) Wobble.Play(o).Degrees = degrees;
    }

    static void Tint(SceneObject? o, float seconds, Color to)
    {
        if (o != null) TweenColor.Begin(o, seconds, to);
    }
}

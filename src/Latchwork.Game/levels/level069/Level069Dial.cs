using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The dial turned with one finger about its centre. The longer it is kept turning without letting
/// go, the more lamps light: one at 2 s, 4 s, 6 s and 8 s, checked as the finger moves; the lamp
/// it is working towards glows from the first move on, brighter as its time nears. Letting go
/// starts over. Its own audio source is the ratchet's click.
/// </summary>
public sealed class Level069Dial : Component
{
    public SceneObject? lamp1, lamp2, lamp3, lamp4;
    public Level069Controller? controller;
    public float rotationTime;
    /// <summary>Seconds of turning for each further lamp.</summary>
    public const float LightEvery = 2f;

    Vector2 itemPos, dragStart, drag;
    Vector3 startRotation;
    AudioSource? clickAudio;
    bool isRotation;

    public bool IsTurning => isRotation;

    protected override void Awake()
    {
        itemPos = SceneCamera.ToScreen(Transform.Position);
        controller = FindObjectOfType<Level069Controller>();
    }

    protected override void Start()
    {
        clickAudio = GetComponent<AudioSource>();
    }

    void OnTouchDown(Vector2 pos)
    {
        // Taken again here: the window may have been resized since, and the centre moved on screen.
        itemPos = SceneCamera.ToScreen(Transform.Position);
        dragStart = pos - itemPos;
        startRotation = Transform.RawLocalEulerAngles;
    }

    void OnTouchDrag(Vector2 pos)
    {
        if (clickAudio != null && !clickAudio.IsPlaying) clickAudio.Play();
        drag = pos - itemPos;
        var e = startRotation;
        e.Z += RotateListener.sweptAngle(dragStart, drag);
        Transform.LocalEulerAngles = e;
        if (rotationTime > 2f) Light(lamp1);
        if (rotationTime > 4f) Light(lamp2);
        if (rotationTime > 6f) Light(lamp3);
        if (rotationTime > 8f) Light(lamp4);
        Warm(lamp1, 0); Warm(lamp2, 1); Warm(lamp3, 2); Warm(lamp4, 3);
        isRotation = true;
    }

    // The first lamp not yet lit glows with the time it still needs; the others stay dark.
    void Warm(SceneObject? lamp, int index)
    {
        var l = lamp?.GetComponent<Level069Lamp>();
        if (l == null || l.isEnable) return;
        float from = LightEvery * index;
        l.warm(rotationTime >= from ? (rotationTime - from) / LightEvery : -1);
    }

    static void Cool(SceneObject? lamp) => lamp?.GetComponent<Level069Lamp>()?.warm(-1);

    static void Light(SceneObject? lamp)
    {
        var l = lamp?.GetComponent<Level069Lamp>();
        if (l != null && !l.isEnable) l.enableLamp();
    }

    protected override void Update()
    {
        if (isRotation) rotationTime += Time.DeltaTime;
    }

    void OnTouchUp()
    {
        isRotation = false;
        rotationTime = 0;
        Cool(lamp1); Cool(lamp2); Cool(lamp3); Cool(lamp4);
        if (controller != null) controller.stopRotation();
        else Log.Error($"Level069Dial: no Level069Controller in the scene for '{Owner.Path}'");
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The strength tester: the table lamp flashes for a second now and then, and the striking pad,
/// wired to it, glows with it; a strike of the hammer while it is lit sends the puck up to the
/// next light of the tower and lights it, a strike in the dark only makes the puck hop, and the
/// tower shudders and puts all its lights out. Ten lights open the door.
/// </summary>
public sealed class Level042Controller : Component
{
    public const int LightCount = 10;
    public const float LitSeconds = 1f;

    public SceneObject? tableLampOff;
    /// <summary>The light around the lit lamp, which the dark picture cannot cover.</summary>
    public SceneObject? glow;
    public SceneObject? molot;
    public SceneObject? molotTop;
    public SceneObject[] arrLights = Array.Empty<SceneObject>();
    /// <summary>The tower, which shudders at a strike in the dark.</summary>
    public SceneObject? tower;
    /// <summary>The striking pad's glow, lit with the lamp it is wired to.</summary>
    public SceneObject? padGlow;
    /// <summary>The puck in the tower's groove, with its rest height and the sockets' heights (tower's own units).</summary>
    public Transform? puck;
    public float puckRestY, firstSocketY, socketStep;
    public AudioSource? errorAudio;
    public AudioSource? breakAudio;
    public AudioSource? clickAudio;
    public AudioSource? magicAudio;

    /// <summary>How far a puck from a strike in the dark gets above its rest.</summary>
    public const float MissHop = 0.15f;
    const float PuckUpSeconds = 0.18f, PuckHangSeconds = 0.08f, PuckDownSeconds = 0.3f;

    bool isLampOn;
    int currentLampIndex;
    // The strike on its way down was made in the dark.
    bool strikeMissed;
    // The puck's flight: time into it (negative at rest) and how high it goes.
    float puckT = -1, puckTop;

    public bool IsLampOn => isLampOn;
    public int CurrentLampIndex => currentLampIndex;
    /// <summary>The puck's height in the tower's own units.</summary>
    public float PuckY => puck?.LocalPosition.Y ?? 0;

    protected override void Start() => Invoke(nameof(randomLight), 1f);

    public void randomLight()
    {
        isLampOn = true;
        tableLampOff?.SetActive(false);
        glow?.SetActive(true);
        padGlow?.SetActive(true);
        Invoke(nameof(randomLight), Rng.Range(2, 5));
        Invoke(nameof(disableLight), LitSeconds);
    }

    public void disableLight()
    {
        tableLampOff?.SetActive(true);
        glow?.SetActive(false);
        padGlow?.SetActive(false);
        isLampOn = false;
    }

    /// <summary>A tap on the hammer at rest: it swings, lit or dark.</summary>
    public void clickToMolot()
    {
        // Raised, the hammer has no collider to tap until it comes down.
        molot?.SetActive(false);
        molotTop?.SetActive(true);
        strikeMissed = !isLampOn;
        if (strikeMissed)
        {
            // The count is gone at once and the lamp starts its round again a second from now;
            // the hammer's landing shows the failure.
            currentLampIndex = 0;
            CancelInvoke();
            Invoke(nameof(randomLight), 1f);
        }
        Invoke(nameof(molotToBottom), 0.3f);
    }

    public void molotToBottom()
    {
        Sfx.Play(breakAudio, this, "break");
        molot?.SetActive(true);
        molotTop?.SetActive(false);
        if (strikeMissed)
        {
            strikeMissed = false;
            Sfx.Play(errorAudio, this, "error");
            for (int i = 0; i < arrLights.Length; i++) arrLights[i].SetActive(false);
            if (tower != null) Wobble.Play(tower);
            LaunchPuck(puckRestY + MissHop);
            return;
        }
        if (currentLampIndex < LightCount && currentLampIndex < arrLights.Length)
        {
            LaunchPuck(firstSocketY + currentLampIndex * socketStep);
            arrLights[currentLampIndex].SetActive(true);
            currentLampIndex++;
        }
        Invoke(nameof(checkFinish), 0.5f);
    }

    void LaunchPuck(float top)
    {
        puckTop = top;
        puckT = 0;
    }

    protected override void Update()
    {
        if (puckT < 0 || puck == null) return;
        puckT += Time.DeltaTime;
        float y;
        if (puckT < PuckUpSeconds)
        {
            float u = 1 - puckT / PuckUpSeconds;
            y = puckTop - (puckTop - puckRestY) * u * u;
        }
        else if (puckT < PuckUpSeconds + PuckHangSeconds) y = puckTop;
        else
        {
            float u = (puckT - PuckUpSeconds - PuckHangSeconds) / PuckDownSeconds;
            if (u >= 1) { u = 1; puckT = -1; }
            y = puckTop - (puckTop - puckRestY) * u * u;
        }
        var p = puck.LocalPosition;
        puck.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public void checkFinish()
    {
        if (currentLampIndex != LightCount) return;
        Sfx.Play(magicAudio, this, "magic");
        var box = molot?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        CancelInvoke();
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

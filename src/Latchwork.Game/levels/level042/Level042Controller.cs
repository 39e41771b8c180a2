using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The strength tester: the table lamp flashes for a second now and then; a strike of the
/// hammer while it is lit lights the next light of the tower, a strike in the dark puts them all
/// out. Ten lights open the door.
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
    public AudioSource? errorAudio;
    public AudioSource? breakAudio;
    public AudioSource? clickAudio;
    public AudioSource? magicAudio;

    bool isLampOn;
    int currentLampIndex;

    public bool IsLampOn => isLampOn;
    public int CurrentLampIndex => currentLampIndex;

    protected override void Start() => Invoke(nameof(randomLight), 1f);

    public void randomLight()
    {
        isLampOn = true;
        tableLampOff?.SetActive(false);
        glow?.SetActive(true);
        Invoke(nameof(randomLight), Rng.Range(2, 5));
        Invoke(nameof(disableLight), LitSeconds);
    }

    public void disableLight()
    {
        tableLampOff?.SetActive(true);
        glow?.SetActive(false);
        isLampOn = false;
    }

    /// <summary>A tap on the hammer at rest.</summary>
    public void clickToMolot()
    {
        if (isLampOn)
        {
            // Raised, the hammer has no collider to tap until it comes down.
            molot?.SetActive(false);
            molotTop?.SetActive(true);
            Invoke(nameof(molotToBottom), 0.3f);
            return;
        }
        Sfx.Play(errorAudio, this, "error");
        for (int i = 0; i < arrLights.Length; i++) arrLights[i].SetActive(false);
        currentLampIndex = 0;
        CancelInvoke();
        Invoke(nameof(randomLight), 1f);
    }

    public void molotToBottom()
    {
        Sfx.Play(breakAudio, this, "break");
        molot?.SetActive(true);
        molotTop?.SetActive(false);
        if (currentLampIndex < LightCount && currentLampIndex < arrLights.Length)
        {
            arrLights[currentLampIndex].SetActive(true);
            currentLampIndex++;
        }
        Invoke(nameof(checkFinish), 0.5f);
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

using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The colour memory lock. The lights show the sequence one at a time while a glass cover keeps
/// the buttons from being pressed; then each right press lights the next light, a wrong press puts
/// them all out, and the whole sequence opens the door. The restart button replays the show.
/// </summary>
public sealed class Level031Controller : Component
{
    public SceneObject? buttonCollider;
    public SceneObject? restartBtn;
    public SceneObject[] arrLights = Array.Empty<SceneObject>();
    public string pass = "ogrpybgolrpgyo";
    public string strCurrentPass = "";
    public AudioSource? beepAudio, magicAudio, errorAudio;

    int lightIndex = -1;

    /// <summary>The light being shown, or the count of right presses.</summary>
    public int LightIndex => lightIndex;

    protected override void Start()
    {
        if (arrLights.Length != pass.Length)
            Log.Error($"Level031Controller: {arrLights.Length} lights for a sequence of {pass.Length} ('{Owner.Path}')");
        Input.MultiTouchEnabled = false;
        Invoke(nameof(enableLights), 0.5f);
    }

    /// <summary>One step of the show: the next light on, or, after the last, the buttons live.</summary>
    public void enableLights()
    {
        if (arrLights.Length == 0) return;
        if (lightIndex == arrLights.Length - 1)
        {
            arrLights[lightIndex].SetActive(false);
            lightIndex = 0;
            buttonCollider?.SetActive(false);
            SetRestartEnabled(true);
            return;
        }
        Sfx.Play(beepAudio, this, "beep");
        lightIndex++;
        if (lightIndex > 0) arrLights[lightIndex - 1].SetActive(false);
        arrLights[lightIndex].SetActive(true);
        Invoke(nameof(enableLights), 0.7f);
    }

    public void clickToButton(string code)
    {
        strCurrentPass += code;
        if (pass.StartsWith(strCurrentPass, StringComparison.Ordinal))
        {
            Sfx.Play(beepAudio, this, "beep");
            if (lightIndex < arrLights.Length) arrLights[lightIndex].SetActive(true);
            lightIndex++;
            if (strCurrentPass == pass)
            {
                Sfx.Play(magicAudio, this, "magic");
                Invoke(nameof(openDoor), 1f);
                buttonCollider?.SetActive(true);
                // Solved: a replay now would cancel the door that is about to open.
                SetRestartEnabled(false);
            }
            return;
        }
        Sfx.Play(errorAudio, this, "error");
        AllOff();
        lightIndex = 0;
        strCurrentPass = "";
    }

    /// <summary>Bound to the restart button: the show starts over.</summary>
    public void restart()
    {
        SetRestartEnabled(false);
        buttonCollider?.SetActive(true);
        CancelInvoke();
        AllOff();
        lightIndex = -1;
        strCurrentPass = "";
        enableLights();
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }

    void AllOff()
    {
        for (int i = 0; i < arrLights.Length; i++) arrLights[i].SetActive(false);
    }

    void SetRestartEnabled(bool on)
    {
        var box = restartBtn?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
        else Log.Error($"Level031Controller: the restart button '{restartBtn?.Path}' has no box collider");
    }
}

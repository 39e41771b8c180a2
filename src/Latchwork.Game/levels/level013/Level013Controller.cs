using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The stones room: the figures must be pressed in the secret order. Each right one stays pressed
/// in and lights the next lamp green; a wrong one turns every lamp red and lets all figures out
/// again, and the order starts over. The sixth right figure opens the door. Each figure's object
/// name is its symbol; the door sound is the audio source on this object.
/// </summary>
public sealed class Level013Controller : Component
{
    public const string Pass = "521809";
    public static readonly Vector3 PressedScale = new(0.8f, 0.8f, 0.8f);
    public static readonly Color PressedColor = Color.FromBytes(200, 200, 200, 255);
    public const float PressSeconds = 0.1f;

    public SceneObject?[] arrLamps = Array.Empty<SceneObject?>();
    public SceneObject?[] arrFigures = Array.Empty<SceneObject?>();
    public string pass = Pass;
    public string strCurrentPass = "";
    public AudioSource? magicAudio;
    public AudioSource? errorAudio;
    public string sprGreenLight = "";
    public string sprRedLight = "";

    bool isFinish;

    public bool IsFinish => isFinish;

    /// <summary>A figure was touched; <paramref name="go"/> is the figure's own object.</summary>
    public void clickToFigure(SceneObject go)
    {
        if (isFinish || go == null) return;
        strCurrentPass += go.Name;
        if (pass.StartsWith(strCurrentPass, StringComparison.Ordinal))
        {
            Sfx.Play(magicAudio, this, "magic");
            SetLamp(strCurrentPass.Length - 1, sprGreenLight);
            TweenScale.Begin(go, PressSeconds, PressedScale);
            TweenColor.Begin(go, PressSeconds, PressedColor);
            if (strCurrentPass == pass)
            {
                isFinish = true;
                Invoke(nameof(openDoor), 1f);
            }
            return;
        }

        Sfx.Play(errorAudio, this, "error");
        strCurrentPass = "";
        for (int i = 0; i < arrLamps.Length; i++) SetLamp(i, sprRedLight);
        for (int i = 0; i < arrFigures.Length; i++)
        {
            var f = arrFigures[i];
            if (f == null) continue;
            TweenScale.Begin(f, PressSeconds, Vector3.One);
            TweenColor.Begin(f, PressSeconds, Color.White);
        }
    }

    void SetLamp(int i, string sprite)
    {
        // the order is longer than the row of lamps only if the scene is short of lamps
        if (i < 0 || i >= arrLamps.Length || arrLamps[i] == null)
        {
            Log.Error($"Level013Controller: no lamp {i + 1} on '{Owner.Path}'");
            return;
        }
        var r = arrLamps[i]!.GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = sprite;
        else Log.Error($"Level013Controller: lamp '{arrLamps[i]!.Path}' has no sprite");
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

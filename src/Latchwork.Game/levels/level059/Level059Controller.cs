using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The cold room: the matches on the logs light the fire (and switch its heat area on), and the
/// room's warmth lifts the thermometer's column a little; the key from the thermometer opens the
/// padlock. The window shuts and opens at a touch, the snow with it. Lives on "Controller",
/// whose audio source is the door sound.
/// </summary>
public sealed class Level059Controller : Component
{
    /// <summary>The column's reading once the fire warms the room, and how long it takes to get there.</summary>
    public const float WarmScale = 1.3f, WarmSeconds = 3f;

    public SceneObject? fireplace, fireCollider, doorlock, wind, window, redLine;
    public Level059NailPuller? puller;
    public AudioSource? fireAudio, windowAudio;

    bool windowShut;

    public bool IsLit => fireCollider != null && fireCollider.ActiveSelf;
    public bool IsWindowShut => windowShut;

    public void matchesToWood()
    {
        fireplace?.SetActive(false);
        Sfx.Play(fireAudio, this, "fire");
        fireCollider?.SetActive(true);
        if (puller != null) puller.restScale = WarmScale;
        if (redLine != null && redLine.Transform.LocalScale.Y < WarmScale)
            TweenScale.Begin(redLine, WarmSeconds, new Vector3(redLine.Transform.LocalScale.X, WarmScale, 1));
    }

    /// <summary>A touch on the window: it shuts, and the snow stops coming in; touched again it opens.</summary>
    public void clickToWindow()
    {
        windowShut = !windowShut;
        Sfx.Play(windowAudio, this, "knock");
        var r = window?.GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = windowShut ? "frost_window_shut" : "frost_window";
        var snow = wind?.GetComponent<ParticleEffect>();
        if (snow == null) return;
        if (windowShut) snow.Stop();
        else snow.Play();
    }

    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
        wind?.SetActive(false);
    }
}

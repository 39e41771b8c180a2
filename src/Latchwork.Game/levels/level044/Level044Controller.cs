using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sock room: the sock taken, soaked in the basin and thrown into the fireplace brings a puff,
/// the visitor for two seconds, another puff, and leaves the key. Its own audio source is the door sound.
/// </summary>
public sealed class Level044Controller : Component
{
    public SceneObject? sock, sockWithWater, kamin, explosion, water, santa, doorlock, key;
    public string? sprSock;
    public AudioSource? swipeAudio, dedMorozAudio;

    public const float PuffSeconds = 1f, VisitorSeconds = 2f;

    /// <summary>The sock taken off its peg: in the bar it shows without the peg.</summary>
    public void sockToInventory()
    {
        var r = sock?.GetComponent<SpriteRenderer>();
        if (r != null && sprSock != null) r.Sprite = sprSock;
    }

    /// <summary>The sock from the bar on the basin: the water soaks into it.</summary>
    public void sockToWater()
    {
        sockWithWater?.SetActive(true);
        water?.SetActive(false);
        Invoke(nameof(sockWithWaterToInventory), 0.5f);
    }

    public void sockWithWaterToInventory()
    {
        var e = sockWithWater?.GetComponent<Entity>();
        if (e != null) e.PickUp();
        else Log.Error($"Level044Controller: the wet sock has no Entity to take (from '{Owner.Path}')");
    }

    /// <summary>The wet sock from the bar on the fireplace.</summary>
    public void sockToKamin()
    {
        kamin?.SetActive(true);
        explosion?.SetActive(true);
        Invoke(nameof(hideExplosion), PuffSeconds);
    }

    public void hideExplosion()
    {
        explosion?.SetActive(false);
        santa?.SetActive(true);
        Sfx.Play(dedMorozAudio, this, "visitor");
        Invoke(nameof(hideSanta), VisitorSeconds);
    }

    public void hideSanta()
    {
        explosion?.SetActive(true);
        santa?.SetActive(false);
        Sfx.Play(swipeAudio, this, "swipe");
        if (explosion != null) TweenColor.Begin(explosion, PuffSeconds, new Color(1, 1, 1, 0));
        key?.SetActive(true);
    }

    /// <summary>The key from the bar on the padlock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }
}

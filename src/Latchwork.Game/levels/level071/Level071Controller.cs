using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The workshop with the vise: the gas canister is clamped in it and struck with the hammer; the
/// third blow splits its valve, the gas rushes out and the empty canister shoots into the wall,
/// which opens the way out. Its own audio source is the door sound.
/// </summary>
public sealed class Level071Controller : Component
{
    /// <summary>Where the empty canister hits the wall (and the hole is).</summary>
    public static readonly Vector2 HoleAt = new(0.5f, 0.65f);

    public SceneObject? baloon, baloonEmpty, viseEmpty, viseBig, dim, hole, sparks;

    int hammerToBaloonCount;
    AudioSource? swordAudio;

    public int Blows => hammerToBaloonCount;

    protected override void Start()
    {
        swordAudio = baloon?.GetComponent<AudioSource>();
    }

    /// <summary>The canister from the bar, on the open vise.</summary>
    public void ballonToVise()
    {
        baloon?.SetActive(true);
        viseBig?.SetActive(true);
        viseEmpty?.SetActive(false);
    }

    /// <summary>The hammer on the clamped canister.</summary>
    public void hammerToBaloon()
    {
        // The blow sounds first: the canister's own source goes silent once it is switched off.
        Sfx.Play(swordAudio, this, "blow");
        if (hammerToBaloonCount == 2)
        {
            baloonEmpty?.SetActive(true);
            baloon?.SetActive(false);
            var inv = Find("Inventory")?.GetComponent<Inventory>();
            if (inv != null) inv.removeActiveEntity();
            else Log.Error($"Level071Controller: no inventory bar \"Inventory\" for '{Owner.Path}'");
            Invoke(nameof(showDim), 0.2f);
            dim?.SetActive(true);
        }
        sparks?.SetActive(true);
        Invoke(nameof(hideSparks), 0.1f);
        hammerToBaloonCount++;
    }

    public void hideSparks() => sparks?.SetActive(false);

    public void showDim()
    {
        var r = dim?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = true;
        else Log.Error($"Level071Controller: the smoke '{dim?.Path}' has no sprite to show");
        Invoke(nameof(moveBaloon), 0.2f);
    }

    public void moveBaloon()
    {
        if (baloonEmpty != null)
            TweenPosition.Begin(baloonEmpty, 0.3f, new Vector3(HoleAt, baloonEmpty.Transform.LocalPosition.Z));
        Invoke(nameof(showHole), 0.35f);
    }

    public void showHole()
    {
        hole?.SetActive(true);
        baloonEmpty?.SetActive(false);
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}

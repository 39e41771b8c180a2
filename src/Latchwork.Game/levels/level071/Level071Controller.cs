using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The workshop with the vise: the gas canister is clamped in it and struck with the hammer; each
/// blow dents it and rocks it in the jaws, harder every time, and the second already makes the
/// valve hiss; the third splits the valve, the gas rushes out and the empty canister shoots into
/// the wall, which opens the way out. Its own audio source is the door sound.
/// </summary>
public sealed class Level071Controller : Component
{
    /// <summary>Where the empty canister hits the wall (and the hole is).</summary>
    public static readonly Vector2 HoleAt = new(0.5f, 0.65f);

    public SceneObject? baloon, baloonEmpty, viseEmpty, viseBig, dim, hole, sparks;
    /// <summary>The dents each blow before the last leaves on the canister, in order.</summary>
    public SceneObject[] dents = Array.Empty<SceneObject>();
    /// <summary>The wisp of gas that leaks from the valve after the second blow.</summary>
    public SceneObject? wisp;
    public AudioSource? hissAudio;
    /// <summary>How far the canister rocks in the jaws at the first blows, growing.</summary>
    public static readonly float[] RockDegrees = { 5f, 11f };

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
        else
        {
            int i = hammerToBaloonCount;
            if (i < dents.Length) dents[i].SetActive(true);
            if (baloon != null && i < RockDegrees.Length)
            {
                var rock = baloon.GetComponent<Wobble>() ?? baloon.AddComponent<Wobble>();
                rock.Degrees = RockDegrees[i];
                rock.Shake();
            }
            if (i == 1) Invoke(nameof(leak), 0.15f);
        }
        sparks?.SetActive(true);
        Invoke(nameof(hideSparks), 0.15f);
        hammerToBaloonCount++;
    }

    public void hideSparks() => sparks?.SetActive(false);

    /// <summary>The valve gives a little: a hiss and a wisp of gas that thins out.</summary>
    public void leak()
    {
        Sfx.Play(hissAudio, this, "hiss");
        if (wisp == null) return;
        wisp.SetActive(true);
        var r = wisp.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = new Color(1, 1, 1, 0.9f);
        TweenAlpha.Begin(wisp, 1.2f, 0f);
        Invoke(nameof(hideWisp), 1.2f);
    }

    public void hideWisp() => wisp?.SetActive(false);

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

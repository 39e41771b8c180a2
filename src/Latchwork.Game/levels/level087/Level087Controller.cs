using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The garage room. Three chains are sawn through one by one, then three pins pulled from the
/// sheet over the garage; the freed sheet swipes aside, the garage door slides open, the car
/// drives out and leaves the key it stood on; the key opens the padlock on the door.
/// </summary>
public sealed class Level087Controller : Component
{
    public const string SawSlotName = "Saw";

    public SceneObject? saw, sawInInventory, cloth, nailPuller, bigDoor, car, key, doorlock;
    public AudioSource? swipeAudio, swordAudio;

    SceneObject? chain;
    int shtirCount, chainCount;

    public int ChainCount => chainCount;
    public int ShtirCount => shtirCount;
    public bool IsCutting => chain != null;

    public void sawToChain(SceneObject go)
    {
        // The saw is at work on one chain; the hidden saw dragged onto another meanwhile would
        // take the first chain's place and leave it uncut.
        if (chain != null || !go.ActiveSelf) return;
        saw?.SetActive(true);
        chain = go;
        sawInInventory?.SetActive(false);
        if (saw != null) saw.Transform.LocalPosition = go.Transform.LocalPosition with { Z = saw.Transform.LocalPosition.Z };
        Invoke(nameof(disableChain), 2f);
    }

    public void disableChain()
    {
        chainCount++;
        chain?.SetActive(false);
        chain = null;
        saw?.SetActive(false);
        if (chainCount < 3)
        {
            sawInInventory?.SetActive(true);
            return;
        }
        // The saw's work is done: it leaves the bar. Slots named for it are emptied, and so is
        // any slot that holds the saw itself, or the hidden saw would keep a slot and still drag.
        var inv = FindObjectOfType<Inventory>();
        if (inv == null) return;
        var sawItem = sawInInventory?.GetComponent<Entity>();
        for (int i = 0; i < inv.slots.Length; i++)
        {
            var slot = inv.slots[i];
            if (slot.isEmpty()) continue;
            if (slot.Owner.Name == SawSlotName || (sawItem != null && slot.get() == sawItem)) slot.remove();
        }
    }

    public void nailPullerToShtir(SceneObject shtir)
    {
        if (chainCount <= 2 || !shtir.ActiveSelf) return;
        shtirCount++;
        Sfx.Play(swordAudio, this, "sword");
        if (shtirCount == 3)
        {
            Enable(cloth, true);
            FindObjectOfType<Inventory>()?.removeActiveEntity();
        }
        shtir.SetActive(false);
    }

    public void swipeClothLeft() => swipeCloth(-4);
    public void swipeClothRight() => swipeCloth(4);

    void swipeCloth(float x)
    {
        if (cloth == null) return;
        var p = cloth.Transform.LocalPosition;
        TweenPosition.Begin(cloth, 0.1f, new Vector3(x, p.Y, p.Z));
        Enable(nailPuller, true);
        Enable(bigDoor, true);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public void openBigDoor()
    {
        if (bigDoor == null) return;
        var p = bigDoor.Transform.LocalPosition;
        TweenPosition.Begin(bigDoor, 3f, new Vector3(-3.2f, p.Y, p.Z));
        Sfx.Play(bigDoor.GetComponent<AudioSource>(), this, "big door");
        Enable(bigDoor, false);
        Invoke(nameof(hideCar), 3.1f);
    }

    public void hideCar()
    {
        if (car != null)
        {
            TweenPosition.Begin(car, 1.5f, new Vector3(-3.1f, 0.3f, 0));
            TweenScale.Begin(car, 1.5f, new Vector3(0.5f, 0.5f, 1));
        }
        Enable(key, true);
        if (bigDoor != null) TweenVolume.Begin(bigDoor, 1f, 0);
        Sfx.Play(car?.GetComponent<AudioSource>(), this, "car");
    }

    /// <summary>The key used on the padlock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    public void playSwordAudio() => Sfx.Play(swordAudio, this, "sword");

    static void Enable(SceneObject? o, bool on)
    {
        var box = o != null && !o.IsDestroyed ? o.GetComponent<BoxCollider2D>() : null;
        if (box != null) box.Enabled = on;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The garage room. Three chains are sawn through one by one, then three pins pulled from the
/// cover over the garage; the freed cover swipes off, the garage door slides open, the car rolls
/// forward out of the garage and drives off to the left, its wheels turning, and leaves the key it
/// stood on; the key opens the padlock on the door.
/// </summary>
public sealed class Level087Controller : Component
{
    public const string SawSlotName = "Saw";
    /// <summary>How high the cover goes when pulled up: clear of the top of the room.</summary>
    public const float ClothUpY = 8f;
    public const float ClothSeconds = 0.35f, DoorSeconds = 3.1f, ForwardSeconds = 0.5f, DriveSeconds = 1.6f;
    /// <summary>Where the car stops on its way out, in front of the garage, and how big it shows there.</summary>
    public static readonly Vector3 CarOutAt = new(Level087Scene.GarageX, -1.35f, 0), CarOutScale = new(1.1f, 1.1f, 1);
    /// <summary>Past the left edge of the room.</summary>
    public const float CarGoneX = -5.2f;
    public const int CarDrivingOrder = 8;

    public SceneObject? saw, sawInInventory, cloth, nailPuller, bigDoor, car, key, doorlock, exhaust;
    public SceneObject[] wheels = System.Array.Empty<SceneObject>();
    public AudioSource? swipeAudio, swordAudio, chainAudio, rustleAudio;
    bool clothOff;

    /// <summary>No chain and no nail holds the cover any more, and it still hangs there.</summary>
    public bool IsClothFree => shtirCount >= 3 && !clothOff;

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
        if (!shtir.ActiveSelf) return;
        if (chainCount <= 2)
        {
            // the chains still hold the cover tight: the nail will not give, and they rattle
            Wobble.Play(shtir);
            Sfx.Play(chainAudio, this, "chain");
            return;
        }
        shtirCount++;
        Sfx.Play(swordAudio, this, "sword");
        if (shtirCount == 3) FindObjectOfType<Inventory>()?.removeActiveEntity();
        shtir.SetActive(false);
    }

    /// <summary>The freed cover pulled off to the left, the right or upwards.</summary>
    public void swipeCloth(SwipeListener.Direction way)
    {
        if (cloth == null || !IsClothFree || way == SwipeListener.Direction.DOWN) return;
        clothOff = true;
        var p = cloth.Transform.LocalPosition;
        var to = way switch
        {
            SwipeListener.Direction.LEFT => p with { X = -4 },
            SwipeListener.Direction.RIGHT => p with { X = 4 },
            _ => p with { Y = ClothUpY },
        };
        TweenPosition.Begin(cloth, ClothSeconds, to);
        Enable(cloth, false);
        Enable(nailPuller, true);
        Enable(bigDoor, true);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    /// <summary>A touch the cover will not follow: it twitches, and the chains rattle while they hold it.</summary>
    public void tugCloth()
    {
        if (cloth == null || clothOff) return;
        var w = cloth.GetComponent<Wobble>() ?? cloth.AddComponent<Wobble>();
        w.Degrees = 3f;
        w.Seconds = 0.35f;
        w.Shake();
        if (chainCount < 3) Sfx.Play(chainAudio, this, "chain");
        else Sfx.Play(rustleAudio, this, "rustle");
    }

    public void openBigDoor()
    {
        if (bigDoor == null) return;
        var p = bigDoor.Transform.LocalPosition;
        TweenPosition.Begin(bigDoor, DoorSeconds - 0.1f, new Vector3(-3.2f, p.Y, p.Z));
        Sfx.Play(bigDoor.GetComponent<AudioSource>(), this, "big door");
        Enable(bigDoor, false);
        Invoke(nameof(hideCar), DoorSeconds);
    }

    /// <summary>The engine starts with a puff and the car rolls forward out of the garage.</summary>
    public void hideCar()
    {
        if (car != null)
        {
            var r = car.GetComponent<SpriteRenderer>();
            if (r != null) r.SortingOrder = CarDrivingOrder;
            for (int i = 0; i < wheels.Length; i++)
            {
                var wr = wheels[i].GetComponent<SpriteRenderer>();
                if (wr != null) wr.SortingOrder = CarDrivingOrder + 1;
                TweenRotation.Begin(wheels[i], ForwardSeconds + DriveSeconds, new Vector3(0, 0, 1440));
            }
            TweenPosition.Begin(car, ForwardSeconds, CarOutAt);
            TweenScale.Begin(car, ForwardSeconds, CarOutScale);
        }
        if (exhaust != null)
        {
            exhaust.SetActive(true);
            var p = exhaust.Transform.LocalPosition;
            TweenPosition.Begin(exhaust, 1f, p with { X = p.X + 0.5f, Y = p.Y + 0.3f });
            TweenColor.Begin(exhaust, 1f, new Color(1, 1, 1, 0));
        }
        if (bigDoor != null) TweenVolume.Begin(bigDoor, 1f, 0);
        Sfx.Play(car?.GetComponent<AudioSource>(), this, "car");
        Invoke(nameof(driveOff), ForwardSeconds);
    }

    /// <summary>Out of the garage, the car turns its nose left and drives out of the room.</summary>
    public void driveOff()
    {
        if (car != null) TweenPosition.Begin(car, DriveSeconds, CarOutAt with { X = CarGoneX });
        Invoke(nameof(carGone), DriveSeconds);
    }

    /// <summary>The car has left the room: the key it stood on can be taken.</summary>
    public void carGone()
    {
        car?.SetActive(false);
        exhaust?.SetActive(false);
        Enable(key, true);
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

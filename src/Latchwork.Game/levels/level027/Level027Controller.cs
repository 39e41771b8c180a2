using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The coin room: a photo on the wall shows where the two halves of a coin are hidden. Move the
/// chair off the loose floor tile and break the tile with the hammer, knock the vase off its
/// shelf, join the halves in the bar and put the coin into the slot on the door.
/// Its own audio source is the door sound.
/// </summary>
public sealed class Level027Controller : Component
{
    public const string CoinHalf = "Coin", CoinHalf2 = "coin2";
    public static readonly Vector3 PhotoBigAt = new(0, 1, -1), PhotoBigScale = new(1.1f, 1.1f, 1);

    public SceneObject? photo;
    public SceneObject? hummer;
    public SceneObject? chair;
    public SceneObject? net;
    public SceneObject? kafel;
    public SceneObject? coin;
    public SceneObject? coinOnDoor;
    public SceneObject? flower;
    public SceneObject? blackPoint;
    Vector3 startPhotoScale, startPhotoPos;
    bool isPhotoScaled;
    public AudioSource? swipeAudio;
    public AudioSource? swordAudio;
    public AudioSource? glassAudio;
    public AudioSource? magicAudio;
    public AudioSource? coinAudio;
    int hammerToKafelCount;

    public bool IsPhotoScaled => isPhotoScaled;
    public int HammerToKafelCount => hammerToKafelCount;

    protected override void Start()
    {
        if (photo == null) return;
        startPhotoScale = photo.Transform.LossyScale;
        startPhotoPos = photo.Transform.Position;
    }

    /// <summary>A tap on the photo (or the dark around the enlarged one) brings it close or puts it back in its frame.</summary>
    public void scalePhoto()
    {
        if (photo == null) return;
        if (isPhotoScaled)
        {
            TweenPosition.Begin(photo, 0.3f, startPhotoPos);
            TweenScale.Begin(photo, 0.3f, startPhotoScale);
            CancelInvoke(nameof(showBlackPoint));
            blackPoint?.SetActive(false);
        }
        else
        {
            TweenPosition.Begin(photo, 0.3f, PhotoBigAt);
            TweenScale.Begin(photo, 0.3f, PhotoBigScale);
            Invoke(nameof(showBlackPoint), 0.31f);
        }
        isPhotoScaled = !isPhotoScaled;
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public void showBlackPoint() => blackPoint?.SetActive(true);

    /// <summary>The hammer used on the tile: a crack first, then it breaks and the hammer is spent.</summary>
    public void hammerToKafel()
    {
        var c = chair?.GetComponent<Level027Chair>();
        if (c != null && c.isCollisedWithKafel) return;
        hammerToKafelCount++;
        if (hammerToKafelCount == 1)
        {
            net?.SetActive(true);
            Sfx.Play(swordAudio, this, "sword");
        }
        else if (hammerToKafelCount == 2)
        {
            Sfx.Play(glassAudio, this, "glass");
            Inv()?.removeActiveEntity();
            kafel?.SetActive(false);
        }
    }

    public void clickToCoinParts() => Invoke(nameof(checkCoinParts), 0.5f);

    public void checkCoinParts()
    {
        var inv = Inv();
        if (inv == null) return;
        int held = 0;
        var slots = inv.getEntity;
        for (int i = 0; i < slots.Length; i++) if (slots[i].get() != null) held++;
        if (held != 2 || (hummer != null && hummer.ActiveSelf)) return;
        Invoke(nameof(setCoinPos), 0.5f);
        Sfx.Play(magicAudio, this, "magic");
    }

    /// <summary>The halves leave the bar and meet in the middle of the room.</summary>
    public void setCoinPos()
    {
        var inv = Inv();
        if (inv != null)
        {
            var slots = inv.getEntity;
            for (int i = 0; i < slots.Length; i++)
            {
                var e = slots[i].get();
                if (e == null) continue;
                e.Transform.SetParent(Transform, true);
                if (e.Owner.Name == CoinHalf) TweenPosition.Begin(e.Owner, 0.5f, new Vector3(0, 1.1f, -1));
                else if (e.Owner.Name == CoinHalf2) TweenPosition.Begin(e.Owner, 0.5f, new Vector3(0.074f, 1.018f, -1));
            }
        }
        Sfx.Play(swipeAudio, this, "swipe");
        Invoke(nameof(enableBigCoin), 0.5f);
    }

    public void enableBigCoin()
    {
        Invoke(nameof(bigCoinToInventory), 0.8f);
        Sfx.Play(magicAudio, this, "magic");
        var inv = Inv();
        if (inv != null)
        {
            var slots = inv.getEntity;
            for (int i = 0; i < slots.Length; i++) if (slots[i].get() != null) slots[i].remove();
        }
        coin?.SetActive(true);
    }

    public void bigCoinToInventory()
    {
        var e = coin?.GetComponent<Entity>();
        if (e != null) e.PickUp();
        else Log.Error($"Level027Controller: the coin '{coin?.Path}' is no item to take");
    }

    /// <summary>The coin dropped into the slot on the door.</summary>
    public void coinToPriemnik()
    {
        Invoke(nameof(openDoor), 0.5f);
        var s = coinOnDoor?.GetComponent<SpriteRenderer>();
        if (s != null) s.Color = Color.White;
        Sfx.Play(coinAudio, this, "coin");
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }

    Inventory? Inv()
    {
        var inv = Find("Inventory")?.GetComponent<Inventory>();
        if (inv == null) Log.Error($"Level027Controller: no inventory bar \"Inventory\" for '{Owner.Path}'");
        return inv;
    }
}

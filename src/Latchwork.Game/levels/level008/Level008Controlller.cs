using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The dressmaker's room. The pattern on the wall opens large and closes small again; scissors
/// cut a piece of cloth from the curtain; the needle and the thread, once both are in the bar,
/// join into a threaded needle; the cloth goes on the dummy (only once the pattern has been
/// looked at), then the threaded needle finishes the dress and the dummy slides off the door.
/// The dummy takes each only when its time has come, so one offered too early is refused out
/// loud. Every operation is bound in the scene. Its own audio source is the door's sound.
/// </summary>
public sealed class Level008Controlller : Component
{
    public const string NeedleName = "Igl", ThreadName = "Nit02";
    /// <summary>Where the opened pattern shows, and where it shrinks back to on the wall.</summary>
    public static readonly Vector2 PaperOpenAt = new(0, 1), PaperClosedAt = new(-1.2f, 2.55f);
    public const float PaperClosedScale = 0.3f;

    public SceneObject? paperBig;
    public SceneObject? paperLittle;
    public SceneObject? curtain;
    public SceneObject? cloth;
    public SceneObject? nitWithIgl;
    public SceneObject? dress1;
    public SceneObject? dress2;
    public SceneObject? maneken;
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;
    /// <summary>The dummy's listeners for the cloth and the threaded needle, on only when each is due.</summary>
    public InventoryListener? clothTaker, needleTaker;
    public bool isPaperScaled;
    public bool isNitToInventory;
    public bool isIglaToInventory;

    bool _joinAsked;

    /// <summary>The pattern has been opened big at least once.</summary>
    public bool PatternSeen => paperBig != null && paperBig.ActiveSelf;

    protected override void Start() => dummyTakers();

    public void showPaper()
    {
        paperLittle?.SetActive(false);
        paperBig?.SetActive(true);
        isPaperScaled = true;
        dummyTakers();
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>The cloth is due once the pattern was seen, the threaded needle once the cloth is pinned on.</summary>
    public void dummyTakers()
    {
        if (clothTaker != null) clothTaker.Enabled = PatternSeen && (dress1 == null || !dress1.ActiveSelf) && (dress2 == null || !dress2.ActiveSelf);
        if (needleTaker != null) needleTaker.Enabled = dress1 != null && dress1.ActiveSelf;
    }

    public void scalePaper()
    {
        if (isPaperScaled || paperBig == null) return;
        float z = paperBig.Transform.LocalPosition.Z;
        TweenPosition.Begin(paperBig, 0.2f, new Vector3(PaperOpenAt, z));
        TweenScale.Begin(paperBig, 0.2f, Vector3.One);
        isPaperScaled = true;
        Sfx.Play(clickAudio, this, "click");
    }

    public void closePaper()
    {
        if (!isPaperScaled || paperBig == null) return;
        isPaperScaled = false;
        float z = paperBig.Transform.LocalPosition.Z;
        TweenScale.Begin(paperBig, 0.2f, new Vector3(PaperClosedScale, PaperClosedScale, 1));
        TweenPosition.Begin(paperBig, 0.2f, new Vector3(PaperClosedAt, z));
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>The scissors used on the curtain: a piece of it comes away into the bar.</summary>
    public void scissorsToCurtain()
    {
        curtain?.SetActive(false);
        if (cloth == null) { Log.Error($"Level008Controlller: no cloth on '{Owner.Path}'"); return; }
        cloth.SetActive(true);
        TakeInto(cloth);
    }

    /// <summary>The needle or the thread was taken; with both in the bar they join.</summary>
    public void ojectsToInventory(SceneObject obj)
    {
        if (obj == null) return;
        if (obj.Name == NeedleName) isIglaToInventory = true;
        else isNitToInventory = true;
        // Only the second of the two starts the join; a later call must not join twice.
        if (isIglaToInventory && isNitToInventory && !_joinAsked)
        {
            _joinAsked = true;
            Invoke(nameof(removeObjFromInventory), 0.7f);
        }
    }

    public void removeObjFromInventory()
    {
        var bar = Find(InventoryBar.Name)?.GetComponent<Inventory>();
        if (bar != null)
        {
            var slots = bar.getEntity;
            for (int i = 0; i < slots.Length; i++)
            {
                var item = slots[i].get();
                if (item != null && (item.Owner.Name == NeedleName || item.Owner.Name == ThreadName)) slots[i].remove();
            }
        }
        else Log.Error($"Level008Controlller: no inventory bar \"{InventoryBar.Name}\" to join the needle and the thread in");
        if (nitWithIgl != null)
        {
            nitWithIgl.SetActive(true);
            TakeInto(nitWithIgl);
        }
        Sfx.Play(magicAudio, this, "magic");
    }

    /// <summary>The cloth on the dummy: pinned on, but only by someone who has seen the pattern.</summary>
    public void showDress1()
    {
        if (!PatternSeen) return;
        dress1?.SetActive(true);
        RemoveDragged();
        dummyTakers();
    }

    /// <summary>The threaded needle on the dummy: the pinned cloth becomes the dress.</summary>
    public void showDress2()
    {
        if (dress1 == null || !dress1.ActiveSelf) return;
        dress2?.SetActive(true);
        dress1.SetActive(false);
        RemoveDragged();
        dummyTakers();
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        if (maneken != null)
        {
            var p = maneken.Transform.LocalPosition;
            TweenPosition.Begin(maneken, 0.3f, new Vector3(2, p.Y, p.Z));
        }
        LevelParts.OpenDoor(this);
    }

    void RemoveDragged()
    {
        var bar = Find(InventoryBar.Name)?.GetComponent<Inventory>();
        if (bar != null) bar.removeActiveEntity();
        else Log.Error($"Level008Controlller: no inventory bar \"{InventoryBar.Name}\" to take the used item from");
    }

    void TakeInto(SceneObject item)
    {
        var entity = item.GetComponent<Entity>();
        if (entity == null) Log.Error($"Level008Controlller: '{item.Path}' has no Entity to take");
        else if (!entity.PickUp()) Log.Info($"Level008Controlller: '{item.Name}' found no free place in the bar");
    }
}

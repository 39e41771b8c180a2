using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The coil room: a crank lever turns the transformer's wheel, a loose wire reaches for the
/// Tesla coil, a fuse box, two wall buttons and one in the floor. Lever down, wire on, fuse in,
/// left button (the transformer) and all buttons on: the worn fuse sparks and a spare one drops
/// out. Take the spare (the burnt fuse leaves the box, its contacts black with soot), scrape them
/// clean with the lever while both wall buttons are on, put the spare in and the coil powers the
/// door. The box takes the lever and the spare only when they can do their work, so either one
/// offered too early is refused out loud.
/// Its own audio source is the door sound.
/// </summary>
public sealed class Level018Controller : Component
{
    public const string FuseInBoxName = "pred2", LeverTrigger = "lever2";

    public SceneObject? transformatorEffect, teslaEffect, sparks;
    public SceneObject? photo;
    public SceneObject? lever;
    public SceneObject? wheel;
    public SceneObject? saverBox;
    public SceneObject? provodToTesla1, provodToTesla2;
    public SceneObject? lever2;
    public Level018Buttons? btnLeft, btnRight;
    public SceneObject? saver2;
    /// <summary>Soot over the box's contacts, from the fuse that burnt out until the lever scrapes it off.</summary>
    public SceneObject? soot;
    /// <summary>The box's listeners for the lever and the spare, on only while each would do its work.</summary>
    public InventoryListener? leverTaker, spareTaker;
    public Level018Buttons[] arrButtons = System.Array.Empty<Level018Buttons>();
    bool isPhotoScaled;
    public bool isLeverToBottom, isSaverToPos, isContactsEmpty;
    public AudioSource? magicAudio, swipeAudio, electricity, clickAudio;

    public bool IsPhotoScaled => isPhotoScaled;

    public void clickToPhoto()
    {
        isPhotoScaled = !isPhotoScaled;
        photo?.SetActive(isPhotoScaled);
        Sfx.Play(clickAudio, this, "clickAudio");
    }

    public void clickToLever()
    {
        if (lever == null) return;
        var p = lever.Transform.Position;
        TweenPosition.Begin(lever, 1f, new Vector3(p.X, -0.9f, -0.1f));
        TweenRotation.Begin(lever, 1f, new Vector3(0, 0, -30));
        isLeverToBottom = true;
        var anim = wheel?.GetComponent<Animator>();
        if (anim != null) anim.Enabled = true;
        else Log.Error($"Level018Controller: the wheel '{wheel?.Path}' has no animation to start");
        Invoke(nameof(enableLeverEntity), 1f);
        Sfx.Play(clickAudio, this, "clickAudio");
    }

    public void enableLeverEntity()
    {
        var e = lever?.GetComponent<Entity>();
        if (e != null) e.clickToPickUpTurnOn();
        else Log.Error($"Level018Controller: the lever '{lever?.Path}' is no item to take");
    }

    public void swipeProvod()
    {
        provodToTesla1?.SetActive(false);
        provodToTesla2?.SetActive(true);
        Sfx.Play(swipeAudio, this, "swipeAudio");
    }

    protected override void Start() => boxTakers();

    public void saverToBox()
    {
        FuseInBox()?.SetActive(true);
        isSaverToPos = true;
        boxTakers();
    }

    /// <summary>
    /// The lever fits the box while it is empty and both wall buttons are on; the spare once the
    /// contacts are clean. Asked again whenever one of those changes.
    /// </summary>
    public void boxTakers()
    {
        var fuse = FuseInBox();
        bool empty = fuse != null && !fuse.ActiveSelf;
        bool scraping = lever2 != null && lever2.ActiveSelf;
        if (leverTaker != null)
            leverTaker.Enabled = empty && !scraping && btnLeft != null && btnLeft.isButtonPressed && btnRight != null && btnRight.isButtonPressed;
        if (spareTaker != null) spareTaker.Enabled = empty && isContactsEmpty;
    }

    /// <summary>A button was switched; with every button on the worn fuse gives out.</summary>
    public void onButton(Level018Buttons button)
    {
        boxTakers();
        if (button.IsLeft) transformatorEffect?.SetActive(button.isButtonPressed);
        int count = 0;
        if (button.isButtonPressed)
            for (int i = 0; i < arrButtons.Length; i++)
                if (arrButtons[i] != null && arrButtons[i].isButtonPressed) count++;
        if (count != arrButtons.Length) return;
        transformatorEffect?.SetActive(true);
        for (int i = 0; i < arrButtons.Length; i++)
        {
            var box = arrButtons[i]?.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
        sparks?.SetActive(true);
        saver2?.SetActive(true);
    }

    public void clickToSaver2()
    {
        var sprite = saver2?.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = true;
        sparks?.SetActive(false);
        FuseInBox()?.SetActive(false);
        // The burnt fuse leaves its soot on the contacts.
        if (!isContactsEmpty) soot?.SetActive(true);
        boxTakers();
    }

    public void leverToSaverBox()
    {
        var fuse = FuseInBox();
        if (fuse == null || fuse.ActiveSelf) return;
        if (btnLeft == null || !btnLeft.isButtonPressed || btnRight == null || !btnRight.isButtonPressed) return;
        lever2?.SetActive(true);
        Inv()?.removeActiveEntity();
        boxTakers();
        Invoke(nameof(disableLever2), 2f);
    }

    public void saver2ToBox()
    {
        if (!isContactsEmpty) return;
        FuseInBox()?.SetActive(true);
        isSaverToPos = true;
        Inv()?.removeActiveEntity();
        teslaEffect?.SetActive(true);
        boxTakers();
        Sfx.Play(electricity, this, "electricity");
        Invoke(nameof(openDoor), 1.5f);
    }

    public void enableLever2()
    {
        var anim = lever2?.GetComponent<Animator>();
        if (anim != null) anim.SetTrigger(LeverTrigger);
        Invoke(nameof(disableLever2), 3f);
    }

    public void disableLever2()
    {
        lever2?.SetActive(false);
        isContactsEmpty = true;
        soot?.SetActive(false);
        boxTakers();
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }

    // Looked up each time: the box's own child, whatever state the box is in.
    SceneObject? FuseInBox()
    {
        var t = saverBox?.Transform.Find(FuseInBoxName);
        if (t == null) Log.Error($"Level018Controller: the fuse box '{saverBox?.Path}' has no \"{FuseInBoxName}\"");
        return t?.Owner;
    }

    Inventory? Inv()
    {
        var inv = Find("Inventory")?.GetComponent<Inventory>();
        if (inv == null) Log.Error($"Level018Controller: no inventory bar \"Inventory\" for '{Owner.Path}'");
        return inv;
    }
}

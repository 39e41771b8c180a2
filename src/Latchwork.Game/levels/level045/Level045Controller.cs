using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The gardener's room, on "Items" (its audio source is the door sound): two close-ups that
/// come and go on a tap, the nut cut open with two strokes of the knife, planted, and what the
/// can grows: grass from water, then the tree from the red water, which opens the door.
/// </summary>
public sealed class Level045Controller : Component
{
    public const float GrowSeconds = 0.3f, DoorAfter = 1f, GlintSeconds = 0.4f;

    public SceneObject? posterBig, deskBig, seed1, flower01, flower03, flower04, waterCan;
    /// <summary>The nut shown in the pot's mouth once planted.</summary>
    public SceneObject? seedInPot;
    public string? sprSeed2, sprSeed3, sprRedWater;
    public AudioSource? clickAudio, magicAudio, magicPing, errorAudio;

    int knifeToSeedCount;

    public int KnifeCuts => knifeToSeedCount;
    public bool IsPlanted => flower01?.GetComponent<BoxCollider2D>()?.IsTrigger ?? false;

    public void showHidePoster() => Toggle(posterBig);
    public void showHideDesk() => Toggle(deskBig);

    void Toggle(SceneObject? view)
    {
        if (view != null) view.SetActive(!view.ActiveSelf);
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>The knife from the bar on the nut: the first stroke cuts the shell, the second splits it and the knife is done.</summary>
    public void knifeToSeed()
    {
        knifeToSeedCount++;
        var look = seed1?.GetComponent<SpriteRenderer>();
        if (knifeToSeedCount == 1)
        {
            if (look != null) look.Sprite = sprSeed2;
        }
        else if (knifeToSeedCount == 2)
        {
            if (look != null) look.Sprite = sprSeed3;
            Find(InventoryBar.Name)?.GetComponent<Inventory>()?.removeActiveEntity();
            seed1?.GetComponent<Entity>()?.clickToPickUpTurnOn();
        }
    }

    /// <summary>A tap on the nut: whole, it will not come away, and rocks where it lies.</summary>
    public void tapToSeed()
    {
        if (seed1 == null || knifeToSeedCount >= 2) return;
        Wobble.Play(seed1);
        Sfx.Play(errorAudio, this, "error");
    }

    /// <summary>The split nut from the bar in the pot: from now on soil and water poured over the pot reach it.</summary>
    public void seedToFlower()
    {
        var box = flower01?.GetComponent<BoxCollider2D>();
        if (box != null) box.IsTrigger = true;
        seedInPot?.SetActive(true);
    }

    public void showGrass()
    {
        if (flower03 != null) TweenColor.Begin(flower03, GrowSeconds, Color.White);
        SetCanTakesItems(true);
        Sfx.Play(magicAudio, this, "magic");
    }

    /// <summary>The red water from the bar in the can: it runs red, and the can can be carried again.</summary>
    public void redWaterToCan()
    {
        if (waterCan == null) return;
        var stream = waterCan.Transform.Find("WaterEffect")?.Owner.GetComponent<SpriteRenderer>();
        if (stream != null && sprRedWater != null) stream.Sprite = sprRedWater;
        var body = waterCan.GetComponent<Rigidbody2D>();
        if (body != null) body.BodyType = RigidbodyType2D.Kinematic;
        waterCan.Transform.Find("Effect")?.Owner.SetActive(true);
        waterCan.GetComponent<Level045WaterCan>()?.refill();
        // One filling: the can takes nothing more until it has been emptied again.
        SetCanTakesItems(false);
        Sfx.Play(magicPing, this, "magic ping");
        Invoke(nameof(hideCanEffect), GlintSeconds);
    }

    public void hideCanEffect() => waterCan?.Transform.Find("Effect")?.Owner.SetActive(false);

    public void showTree()
    {
        if (flower04 != null)
        {
            TweenColor.Begin(flower04, GrowSeconds, Color.White);
            Sfx.Play(flower04.GetComponent<AudioSource>(), this, "tree");
        }
        SetCanTakesItems(true);
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), DoorAfter);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    void SetCanTakesItems(bool on)
    {
        var l = waterCan?.GetComponent<InventoryListener>();
        if (l != null) l.isTouch = on;
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The mouse room. A mouse darts about the floor, a new place every few seconds; a tap chases it
/// into its hole in the skirting, and a tap on it there sends it deep inside for one jump. The
/// cage's lid lies behind the cushion on the armchair: a swipe pushes the cushion off. With the lid
/// on the cage, the hat thrown over the mouse catches it, and the hat with the mouse under it goes
/// into the cage: the door opens. While the hat is in the player's hand (dragged out of the bar or
/// selected there) the mouse holds still, so one hand is enough to catch it. Lives on
/// "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level051Controller : Component
{
    public const float FirstJump = 1f, JumpEvery = 3f, HoleShakes = 3f, DoorAfter = 1f;
    public const float PillowStep = 0.6f, PillowSlide = 0.1f, PillowFallsAfter = 0.15f;
    /// <summary>How often a mouse held still by the hat in hand looks again.</summary>
    public const float HeldLooksAgain = 0.25f;

    /// <summary>Every place the mouse can show at, the one in the hole among them.</summary>
    public List<SceneObject> arrMouses = new();
    public SceneObject? hole, mouseInHole, pillow, cageTop, hatWithMouse, cageWithMouse;
    /// <summary>The open cage on its stool: it shakes when it turns the lid down.</summary>
    public SceneObject? cage;
    /// <summary>The hat in the bar: while it is in hand the mouse waits.</summary>
    public Entity? hat;
    /// <summary>The cage's lid, found behind the cushion.</summary>
    public Entity? lid;
    public AudioSource? mouseAudio, swipeAudio, magicAudio, clickAudio, errorAudio;

    bool isMouseInHole, isCageToPos, isCaught;
    readonly List<SceneObject> candidates = new();

    public bool IsCageToPos => isCageToPos;
    public bool IsCaught => isCaught;

    /// <summary>The place the mouse shows at now, or null.</summary>
    public SceneObject? Shown
    {
        get
        {
            for (int i = 0; i < arrMouses.Count; i++) if (arrMouses[i].ActiveSelf) return arrMouses[i];
            return null;
        }
    }

    protected override void Start() => Invoke(nameof(moveMouse), FirstJump);

    public void moveMouse()
    {
        if (isCaught) return;
        if (HatInHand())
        {
            Invoke(nameof(moveMouse), HeldLooksAgain);
            return;
        }
        Sfx.Play(mouseAudio, this, "squeak");
        candidates.Clear();
        for (int i = 0; i < arrMouses.Count; i++)
        {
            var place = arrMouses[i];
            if (place.ActiveSelf) place.SetActive(false);
            else candidates.Add(place);
        }
        if (isMouseInHole)
        {
            if (mouseInHole != null) candidates.Remove(mouseInHole);
            isMouseInHole = false;
        }
        if (candidates.Count > 0) candidates[Rng.Range(0, candidates.Count)].SetActive(true);
        candidates.Clear();
        Invoke(nameof(moveMouse), JumpEvery);
    }

    /// <summary>A tap on the mouse: out in the room it bolts into its hole; in the hole it vanishes inside.</summary>
    public void tapToMouse(SceneObject mouse)
    {
        if (isCaught || mouse == null || !mouse.ActiveSelf) return;
        // Only the jumping is started over: the hole's shaking and the cushion's fall run on.
        CancelInvoke(nameof(moveMouse));
        if (mouse == mouseInHole)
        {
            mouse.SetActive(false);
            isMouseInHole = true;
            var shake = hole?.GetComponent<AnimationPlayer>();
            if (shake != null)
            {
                shake.Enabled = true;
                if (shake.Clip != null) shake.Play(shake.Clip);
            }
            Sfx.Play(swipeAudio, this, "swipe");
            CancelInvoke(nameof(disableHoleAnim));
            Invoke(nameof(disableHoleAnim), HoleShakes);
        }
        else
        {
            HideAll();
            mouseInHole?.SetActive(true);
            Sfx.Play(mouseAudio, this, "squeak");
        }
        Invoke(nameof(moveMouse), JumpEvery);
    }

    /// <summary>The hole settles; from now on two eyes shine in it.</summary>
    public void disableHoleAnim()
    {
        if (hole == null) return;
        var shake = hole.GetComponent<AnimationPlayer>();
        if (shake != null) { shake.Stop(); shake.Enabled = false; }
        hole.Transform.LocalScale = Vector3.One;
        hole.Transform.LocalEulerAngles = Vector3.Zero;
        var plain = hole.Transform.Find("Hole02")?.Owner.GetComponent<SpriteRenderer>();
        if (plain != null) plain.Enabled = false;
        var own = hole.GetComponent<SpriteRenderer>();
        if (own != null) own.Enabled = true;
    }

    /// <summary>The lid from the bar on the cage; not while the mouse watches from its hole.</summary>
    public void enableTopCage()
    {
        if (isCageToPos || lid == null) return;
        if (mouseInHole != null && mouseInHole.ActiveSelf)
        {
            Refuse(cage);
            Wobble.Play(mouseInHole);
            return;
        }
        var r = cageTop?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = true;
        lid.removeFromInventory();
        isCageToPos = true;
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>The hat from the bar on the mouse: caught, once the cage is ready for it.</summary>
    public void hatToMouse(SceneObject mouse)
    {
        if (isCaught || mouse == null || !mouse.ActiveSelf) return;
        if (!isCageToPos)
        {
            Refuse(mouse);
            return;
        }
        isCaught = true;
        CancelInvoke(nameof(moveMouse));
        HideAll();
        if (hatWithMouse != null)
        {
            var at = mouse.Transform.Position;
            var t = hatWithMouse.Transform;
            t.Position = new Vector3(at.X, at.Y, t.Position.Z);
            hatWithMouse.SetActive(true);
        }
        hat?.removeFromInventory();
        Sfx.Play(mouseAudio, this, "squeak");
    }

    /// <summary>The hat with the mouse under it, from the bar into the cage.</summary>
    public void hatToCage()
    {
        if (!isCageToPos || cageWithMouse == null || cageWithMouse.ActiveSelf) return;
        cageTop?.SetActive(false);
        var empty = cage?.GetComponent<SpriteRenderer>();
        if (empty != null) empty.Enabled = false;
        cageWithMouse.SetActive(true);
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), DoorAfter);
    }

    /// <summary>A plain tap on the cage or an item it does not want yet: it rattles.</summary>
    public void tapToCage() => Refuse(cage);

    public void pillowToLeft()
    {
        if (pillow == null) return;
        var box = pillow.GetComponent<BoxCollider2D>();
        if (box == null || !box.Enabled) return;
        Sfx.Play(swipeAudio, this, "swipe");
        var p = pillow.Transform.LocalPosition;
        TweenPosition.Begin(pillow, PillowSlide, p with { X = p.X - PillowStep });
        Invoke(nameof(pillowToBottom), PillowFallsAfter);
        box.Enabled = false;
    }

    public void pillowToBottom()
    {
        if (pillow == null) return;
        var p = pillow.Transform.LocalPosition;
        TweenPosition.Begin(pillow, PillowSlide, p with { Y = p.Y - PillowStep });
    }

    /// <summary>The cushion touched but not pushed to the left: it gives a little.</summary>
    public void tapToPillow() => Wobble.Play(pillow!);

    public void openDoor() => LevelParts.OpenDoor(this);

    bool HatInHand()
    {
        var bar = Component.Find("Inventory")?.GetComponent<Inventory>();
        if (bar == null || hat == null) return false;
        if (bar.getSelectedEntity() == hat) return true;
        var slots = bar.slots;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].IsActive && slots[i].get() == hat) return true;
        return false;
    }

    void HideAll()
    {
        for (int i = 0; i < arrMouses.Count; i++) arrMouses[i].SetActive(false);
    }

    void Refuse(SceneObject? what)
    {
        Sfx.Play(errorAudio, this, "error");
        if (what != null) Wobble.Play(what);
    }
}

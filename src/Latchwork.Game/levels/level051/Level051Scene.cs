using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The mouse room: a grey mouse darts about the floor and ducks into its hole in the skirting.
/// An armchair on the left with a fat cushion; a hat on a hook above it; on the right an empty
/// cage without its lid on a stool, and over it a little picture: a hat, an arrow, a cage. The
/// lid is behind the cushion (swipe it to the left). Lid on the cage, hat over the mouse, the hat
/// with the mouse into the cage: the door opens.
/// </summary>
public static class Level051Scene
{
    public const string Name = "Level051";
    /// <summary>Where the mouse shows on the floor.</summary>
    public static readonly Vector3[] FloorPlaces =
    {
        new(-2.35f, -3.3f, 0.5f), new(-1.05f, -3.5f, 0.5f), new(0.35f, -3.3f, 0.5f), new(1.75f, -3.5f, 0.5f),
    };
    public static readonly Vector2 MouseSize = new(0.62f, 0.36f), MouseTouch = new(0.85f, 0.6f);
    public static readonly Vector3 HoleAt = new(1.2f, -2.74f, 1.1f);
    public static readonly Vector3 ChairAt = new(-1.95f, -1.95f, 1.2f);
    public static readonly Vector3 PillowAt = new(-1.85f, -1.55f, 0.4f);
    public static readonly Vector2 PillowSize = new(0.95f, 0.72f);
    public static readonly Vector3 LidAt = new(-1.85f, -1.62f, 0.6f);
    public static readonly Vector2 LidSize = new(0.8f, 0.42f);
    public static readonly Vector3 CageAt = new(2.05f, -1.45f, 0.9f);
    public static readonly Vector2 CageSize = new(1.1f, 1.3f);
    public static readonly Vector3 HatAt = new(-1.9f, 0.95f, 0.6f);
    public static readonly Vector2 HatSize = new(0.95f, 0.55f);
    public static readonly string[] PlaceNames = { "mouse1", "mouse2", "mouse3", "mouse4", "mouseInHole" };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level051Controller>(room);
        ctrl.mouseAudio = AudioChild(ctrl.Owner, "mouseAudio", "squeak");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");

        // The armchair, its cushion, and the cage's lid pushed down behind it.
        Sprite(w, "armchair", "armchair", ChairAt, new Vector2(1.8f, 2.1f), 0);
        var lid = Item(w, "lid", "cage_lid", LidAt, LidSize, takeable: true, order: 2);
        ctrl.lid = lid;
        var pillow = Sprite(w, "pillow", "cushion", PillowAt, PillowSize, 3).Owner;
        pillow.Add<BoxCollider2D>(b => b.Size = PillowSize);
        pillow.Add<SwipeListener>(l => l.direction = SwipeListener.Direction.LEFT)
            .events.Add(ctrl, nameof(Level051Controller.pillowToLeft));
        foreach (var d in new[] { SwipeListener.Direction.RIGHT, SwipeListener.Direction.UP, SwipeListener.Direction.DOWN })
            pillow.Add<SwipeListener>(l => l.direction = d).events.Add(ctrl, nameof(Level051Controller.tapToPillow));
        pillow.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level051Controller.tapToPillow));
        ctrl.pillow = pillow;

        // The hat on its hook.
        Sprite(w, "hook", "hook", HatAt + new Vector3(0, 0.42f, 0.3f), new Vector2(0.4f, 0.4f), 0);
        var hat = Item(w, "hat", "hat", HatAt, HatSize, takeable: true, order: 2);
        ctrl.hat = hat;

        // The clue over the cage, and the cage on its stool.
        Sprite(w, "clue", "mouse_clue", new Vector3(2.05f, 1.3f, 1.3f), new Vector2(1.5f, 1.1f), 0);
        Sprite(w, "stool", "stool", new Vector3(2.05f, -2.55f, 1.0f), new Vector2(1.0f, 0.9f), 0);
        var cage = Sprite(w, "cage", "cage_open", CageAt, CageSize, 1).Owner;
        cage.Add<BoxCollider2D>(b => { b.Size = new Vector2(1.2f, 1.7f); b.Offset = new Vector2(0, 0.2f); });
        cage.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level051Controller.tapToCage));
        cage.Add<InventoryListener>(l => l.requiredItem = lid).events.Add(ctrl, nameof(Level051Controller.enableTopCage));
        ctrl.cage = cage;
        var top = Sprite(w, "cageTop", "cage_lid", CageAt + new Vector3(0, CageSize.Y / 2 + 0.13f, -0.05f), LidSize, 2);
        top.Enabled = false;
        ctrl.cageTop = top.Owner;
        var full = Sprite(w, "cageWithMouse", "cage_with_mouse", CageAt + new Vector3(0, 0.2f, -0.1f), new Vector2(1.1f, 1.7f), 3).Owner;
        full.SetActive(false);
        ctrl.cageWithMouse = full;

        // The hole in the skirting: a plain hole at first, two eyes in the dark once the mouse hid deep inside.
        var hole = Sprite(w, "hole", "mouse_hole_eyes", HoleAt, new Vector2(0.55f, 0.48f), 0);
        hole.Enabled = false;
        Sprite(hole.Owner.Transform, "Hole02", "mouse_hole", Vector3.Zero, new Vector2(0.55f, 0.48f), 0);
        hole.Owner.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.Clip = new AnimationClip("rumble", WrapMode.Loop)
                .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Smooth(0, 1f, 0.15f, 1.12f, 0.3f, 1f))
                .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Smooth(0, 1f, 0.15f, 0.92f, 0.3f, 1f));
            a.Enabled = false;
        });
        ctrl.hole = hole.Owner;

        // The mouse: one place shows at a time, each taking a tap and the hat.
        var hatWithMouse = Item(w, "hatWithMouse", "hat_with_mouse", FloorPlaces[0] with { Z = 0.45f }, new Vector2(0.9f, 0.55f), takeable: true, order: 4);
        hatWithMouse.Owner.SetActive(false);
        ctrl.hatWithMouse = hatWithMouse.Owner;
        for (int i = 0; i < PlaceNames.Length; i++)
        {
            bool inHole = i == FloorPlaces.Length;
            var at = inHole ? HoleAt + new Vector3(0, -0.04f, -0.4f) : FloorPlaces[i];
            var place = Sprite(w, PlaceNames[i], inHole ? "mouse_peeking" : (i % 2 == 0 ? "mouse_right" : "mouse_left"),
                at, inHole ? new Vector2(0.44f, 0.36f) : MouseSize, 3).Owner;
            place.Add<BoxCollider2D>(b => b.Size = inHole ? new Vector2(0.7f, 0.6f) : MouseTouch);
            place.Add<TouchListener>(l => l.trigger = TouchMethod.OnTouchDown).events.Add(ctrl, nameof(Level051Controller.tapToMouse), place);
            place.Add<InventoryListener>(l => l.requiredItem = hat).events.Add(ctrl, nameof(Level051Controller.hatToMouse), place);
            place.SetActive(false);
            ctrl.arrMouses.Add(place);
            if (inHole) ctrl.mouseInHole = place;
        }
        cage.Add<InventoryListener>(l => { l.requiredItem = hatWithMouse; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level051Controller.hatToCage));
    }

    /// <summary>
    /// The hat into the bar; the cushion swiped left and the lid taken; the lid on the cage (first
    /// sending a mouse that watches from its hole inside); the hat on the mouse wherever it is;
    /// the hat with the mouse into the cage.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        input.Tap("hat").Wait(0.6f);
        input.Swipe("pillow", SwipeDirection.Left).Wait(0.6f);
        input.Tap("lid").Wait(0.6f);
        var ctrl = rt.FindObjectOfType<Level051Controller>()!;
        // A mouse that jumps into its hole while the lid is on its way sends it back: try again.
        for (int tries = 0; tries < 5 && !ctrl.IsCageToPos; tries++)
        {
            if (rt.Find("mouseInHole") != null) input.Tap("mouseInHole").Wait(0.2f);
            input.Drag("Slot2", "cage", frames: 20).Wait(0.5f);
        }
        string? shown = null;
        for (int tries = 0; tries < 100 && shown == null; tries++)
        {
            foreach (var n in PlaceNames) if (rt.Find(n) != null) shown = n;
            if (shown == null) input.Wait(0.1f);
        }
        input.Drag("Slot1", shown ?? PlaceNames[0], frames: 20).Wait(0.4f);
        input.Tap("hatWithMouse").Wait(0.6f);
        input.Drag("Slot1", "cage", frames: 20);
    }
}

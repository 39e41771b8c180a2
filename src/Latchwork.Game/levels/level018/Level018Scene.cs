using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The coil room: a transformer with its wheel and a crank lever in a slot on the left, the fuse
/// box in the middle with a loose wire, the Tesla coil over the door, wall buttons "L" and "R",
/// a button in the floor, a fuse on the floor and a photo of the room at work on the wall.
/// </summary>
public static class Level018Scene
{
    public const string Name = "Level018";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.6f };
    public static readonly Vector3 TransformerAt = new(-2.0f, 2.0f, 0.8f);
    public static readonly Vector3 LeverAt = new(-2.0f, 0.3f, 0.5f);
    public static readonly Vector3 BoxAt = new(-0.4f, 2.3f, 0.8f);
    public static readonly Vector2 BoxSize = new(1.0f, 1.2f);
    public static readonly Vector3 CoilAt = new(1.85f, 2.55f, 0.8f);
    public static readonly Vector3 LeftButtonAt = new(-0.8f, 0.55f, 0.5f), RightButtonAt = new(0.0f, 0.55f, 0.5f);
    public static readonly Vector3 FloorButtonAt = new(-0.4f, -3.4f, 0.3f);
    public static readonly Vector3 PhotoSmallAt = new(0.05f, -1.25f, 0.8f);
    public static readonly Vector2 PhotoSize = new(5.2f, 3.9f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level018Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.electricity = AudioChild(ctrl.Owner, "electricity", "machine");

        // The transformer, its wheel (still until the lever is down) and its hum light.
        Sprite(w, "transformer", "transformer", TransformerAt, new Vector2(1.2f, 1.1f), 0);
        var wheel = Sprite(w, "wheel", "gear_wheel", TransformerAt + new Vector3(0, 0.95f, -0.1f), new Vector2(0.8f, 0.8f), 1).Owner;
        wheel.Add<Animator>(a => a.AddState("turn", new AnimationClip("turn", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 1.2f, -360))));
        wheel.GetComponent<Animator>()!.Enabled = false;
        var hum = Sprite(w, "transformatorEffect", "transformer_on", TransformerAt with { Z = 0.7f }, new Vector2(1.2f, 1.1f), 1).Owner;
        hum.SetActive(false);

        // The crank lever in its slot; pulled down it turns the wheel, then it can be taken.
        Sprite(w, "leverSlot", "lever_slot", new Vector3(LeverAt.X, -0.3f, 0.9f), new Vector2(0.5f, 1.9f), 0);
        var lever = Item(w, "lever", "crank_lever", LeverAt, new Vector2(0.5f, 0.8f), takeable: false, order: 2);
        var pull = lever.Owner.AddComponent<TouchListener>();
        pull.clearAfterExecuting = true; // pulled once; later touches take it
        pull.events.Add(ctrl, nameof(Level018Controller.clickToLever));

        // The fuse box with the fuse in it (none at first), its sparks and the lever at work in it.
        var box = Sprite(w, "saverBox", "fuse_box", BoxAt, BoxSize, 0).Owner;
        box.Add<BoxCollider2D>(b => b.Size = BoxSize);
        var fuseIn = Sprite(box.Transform, Level018Controller.FuseInBoxName, "fuse", new Vector3(0, 0, -0.05f), new Vector2(0.28f, 0.55f), 1).Owner;
        fuseIn.SetActive(false);
        var soot = Sprite(box.Transform, "soot", "fuse_box_soot", new Vector3(0, 0, -0.04f), BoxSize, 1).Owner;
        soot.SetActive(false);
        var sparks = new SceneObject("sparks", w);
        sparks.Transform.LocalPosition = BoxAt with { Z = 0.5f };
        sparks.Add<ParticleEffect>(p =>
        {
            p.PlayOnAwake = true; p.Loop = true; p.Rate = 70; p.Speed = 2.4f; p.SpeedJitter = 0.9f; p.Lifetime = 0.45f;
            p.StartSize = 0.28f; p.EndSize = 0.05f; p.Gravity = new Vector2(0, -4f);
            p.StartColor = Palette.White; p.EndColor = Palette.Brass.WithAlpha(0); p.SortingOrder = 4;
        });
        sparks.SetActive(false);
        var lever2 = Sprite(w, "lever2", "crank_lever", BoxAt + new Vector3(0.05f, 0.1f, -0.2f), new Vector2(0.45f, 0.72f), 3).Owner;
        lever2.Add<Animator>(a => a
            .AddState("scrape", new AnimationClip("scrape", WrapMode.PingPong).SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0, 25, 0.4f, -25)))
            .AddTransition("scrape", "scrape", Level018Controller.LeverTrigger));
        lever2.SetActive(false);

        // The wire from the box: loose, a swipe hooks it to the coil.
        var loose = Sprite(w, "provodToTesla1", "wire_loose", new Vector3(0.55f, 1.85f, 0.6f), new Vector2(1.0f, 1.0f), 1).Owner;
        loose.Add<BoxCollider2D>(b => b.Size = new Vector2(1.0f, 1.0f));
        loose.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.RIGHT).events.Add(ctrl, nameof(Level018Controller.swipeProvod));
        var wired = Sprite(w, "provodToTesla2", "wire_on", new Vector3(0.75f, 2.3f, 0.7f), new Vector2(1.3f, 0.4f), 1).Owner;
        wired.SetActive(false);
        Sprite(w, "coil", "tesla_coil", CoilAt, new Vector2(0.9f, 1.8f), 0);
        // Lightning round the coil's ball, with sparks flying off it, so a powered coil reads at a glance.
        var tesla = Sprite(w, "teslaEffect", "tesla_arcs", CoilAt + new Vector3(0, 0.7f, -0.2f), new Vector2(1.4f, 1.0f), 3).Owner;
        tesla.Add<Animator>(a => a.AddState("flicker", new AnimationClip("flicker", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 1, 0.08f, 0.35f).AddKey(0.16f, 1f, KeyShape.Linear))));
        var teslaSparks = new SceneObject("teslaSparks", tesla.Transform);
        teslaSparks.Add<ParticleEffect>(p =>
        {
            p.PlayOnAwake = true; p.Loop = true; p.Rate = 60; p.Speed = 1.8f; p.SpeedJitter = 0.7f; p.Lifetime = 0.45f;
            p.StartSize = 0.26f; p.EndSize = 0.05f; p.Gravity = Vector2.Zero;
            p.StartColor = Palette.SkyDeep; p.EndColor = Palette.White.WithAlpha(0); p.SortingOrder = 4;
        });
        tesla.SetActive(false);

        // The buttons: two on a wall plate marked L and R, one in the floor.
        Sprite(w, "buttonPlate", "button_plate", new Vector3(-0.4f, 0.55f, 0.9f), new Vector2(1.5f, 0.95f), 0);
        var left = Button(w, "ButtonLeft", "wall_button", LeftButtonAt, new Vector2(0.5f, 0.5f));
        var right = Button(w, "ButtonRight", "wall_button", RightButtonAt, new Vector2(0.5f, 0.5f));
        var floor = Button(w, "ButtonFloor", "floor_button", FloorButtonAt, new Vector2(0.8f, 0.35f));

        // The fuse on the floor, and the spare that drops out when the old one gives.
        var fuse = Item(w, "saver", "fuse", new Vector3(-2.35f, -3.45f, 0.2f), new Vector2(0.28f, 0.55f), takeable: true, order: 2);
        fuse.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var spare = Item(w, "saver2", "fuse_spare", new Vector3(0.45f, -3.45f, 0.2f), new Vector2(0.28f, 0.55f), takeable: true, order: 2);
        spare.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // On the press: once taken, the spare is no longer under the finger for a click.
        spare.Owner.Add<TouchListener>(t => t.trigger = TouchMethod.OnTouchDown).events.Add(ctrl, nameof(Level018Controller.clickToSaver2));
        spare.Owner.SetActive(false);

        var useFuse = box.Add<InventoryListener>(l => { l.requiredItem = fuse; l.removeAfterUsage = true; });
        useFuse.events.Add(ctrl, nameof(Level018Controller.saverToBox));
        var leverTaker = box.Add<InventoryListener>(l => l.requiredItem = lever);
        leverTaker.events.Add(ctrl, nameof(Level018Controller.leverToSaverBox));
        var spareTaker = box.Add<InventoryListener>(l => l.requiredItem = spare);
        spareTaker.events.Add(ctrl, nameof(Level018Controller.saver2ToBox));

        // The photo of the room at work: small on the wall, a tap shows it big over the dimmed
        // room; its cross, a tap beside it or Escape puts it back.
        Sprite(w, "photoSmall", "photo_circuit", PhotoSmallAt, new Vector2(0.9f, 0.68f), 1).Owner
            .Add<BoxCollider2D>(b => b.Size = new Vector2(0.9f, 0.72f))
            .Owner.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level018Controller.clickToPhoto));
        var photo = Sprite(w, "photo", "photo_circuit", new Vector3(0, 1f, -3f), PhotoSize, 31).Owner;
        // A tap on the photo itself puts it back too.
        photo.Add<BoxCollider2D>(b => b.Size = PhotoSize);
        photo.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level018Controller.clickToPhoto));
        CloseUp.Attach(photo, PhotoSize, ctrl, nameof(Level018Controller.clickToPhoto));
        photo.SetActive(false);

        ctrl.transformatorEffect = hum;
        ctrl.teslaEffect = tesla;
        ctrl.sparks = sparks;
        ctrl.photo = photo;
        ctrl.lever = lever.Owner;
        ctrl.wheel = wheel;
        ctrl.saverBox = box;
        ctrl.provodToTesla1 = loose;
        ctrl.provodToTesla2 = wired;
        ctrl.lever2 = lever2;
        ctrl.btnLeft = left;
        ctrl.btnRight = right;
        ctrl.saver2 = spare.Owner;
        ctrl.soot = soot;
        ctrl.leverTaker = leverTaker;
        ctrl.spareTaker = spareTaker;
        ctrl.arrButtons = new[] { left, right, floor };
    }

    static Level018Buttons Button(Transform w, string name, string sprite, Vector3 at, Vector2 size)
    {
        var b = Sprite(w, name, sprite, at, size, 1).Owner;
        b.Add<BoxCollider2D>(c => c.Size = size * 1.1f);
        Sprite(b.Transform, Level018Buttons.CapName, sprite + "_on", new Vector3(0, 0, -0.02f), size, 2).Owner.SetActive(false);
        return b.AddComponent<Level018Buttons>();
    }

    /// <summary>Lever, wire, fuse, the three buttons, the spare, the lever on the box, the spare in.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("photoSmall").Wait(0.6f);
        input.Tap("photo" + CloseUp.OutsideEnding).Wait(0.3f);
        input.Tap("lever").Wait(1.2f);
        input.Swipe("provodToTesla1", SwipeDirection.Right).Wait(0.4f);
        input.Tap("saver").Wait(1f);
        input.Drag("Slot1", "saverBox", frames: 30).Wait(0.4f);
        input.Tap("ButtonLeft").Wait(0.3f);
        input.Tap("ButtonRight").Wait(0.3f);
        input.Tap("ButtonFloor").Wait(0.6f);
        input.Tap("saver2").Wait(1f);
        input.Tap("lever").Wait(1f);
        // The bar fills from the left: the spare in the first slot, the lever in the second.
        input.Drag("Slot2", "saverBox", frames: 30).Wait(2.3f);
        input.Drag("Slot1", "saverBox", frames: 30);
    }
}

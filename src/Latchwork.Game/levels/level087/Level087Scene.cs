using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The garage room: left of the padlocked door a cloth cover hangs over a garage, bound with three
/// chains and nailed at the top. A saw hangs on the wall and a nail puller lies on the floor.
/// Saw the chains, pull the nails, swipe the cover away (left, right or up), open the garage: the
/// car rolls forward and drives out to the left, and leaves behind the key it stood on.
/// </summary>
public static class Level087Scene
{
    public const string Name = "Level087";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.55f };
    /// <summary>The garage's pieces move in the space of this holder (the cover to ±4 or up to 8, the door to -3.2, the car out to the left).</summary>
    public static readonly Vector3 GarageAt = new(0, -1.5f, 1.5f);
    public const float GarageX = -1.5f;
    public static readonly float[] ChainYs = { 0.6f, -0.1f, -0.8f };
    public static readonly float[] PinXs = { -2.2f, -1.5f, -0.8f };
    public const float PinY = 1.3f;
    public static readonly Vector3 SawItemAt = new(-1.45f, 2.35f, 0.5f), PullerItemAt = new(0.15f, -3.55f, 0.5f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static string ChainName(int i) => $"chain{i + 1}";
    public static string PinName(int i) => $"shtir{i + 1}";

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level087Controller>(room, c =>
        {
            c.swipeAudio = AudioChild(c.Owner, "swipeAudio", "swipe");
            c.swordAudio = AudioChild(c.Owner, "swordAudio", "break");
        });

        var garage = new SceneObject("garage", w);
        garage.Transform.LocalPosition = GarageAt;
        var g = garage.Transform;
        var size = new Vector2(1.9f, 2.8f);
        Sprite(g, "garageInside", "garage_inside", new Vector3(GarageX, -0.1f, 0.3f), size, 0);

        // The key lies under the car; only once the car has gone can it be taken.
        var key = Item(g, "key", "key", new Vector3(GarageX, -1.2f, 0.2f), new Vector2(0.6f, 0.3f), takeable: true, order: 1);
        key.GetComponent<BoxCollider2D>()!.Enabled = false;
        var car = Sprite(g, "car", "car", new Vector3(GarageX, -0.95f, 0), new Vector2(1.6f, 0.8f), 2).Owner;
        Sound(car, "machine");
        var wheels = new SceneObject[2];
        for (int i = 0; i < 2; i++)
            wheels[i] = Sprite(car.Transform, "wheel" + (i + 1), "car_wheel", new Vector3(i == 0 ? -0.44f : 0.44f, -0.24f, -0.01f), new Vector2(0.29f, 0.29f), 3).Owner;
        var exhaust = Sprite(g, "exhaust", "smoke_cloud", new Vector3(GarageX + 1.0f, -1.2f, -0.05f), new Vector2(0.9f, 0.65f), 3).Owner;
        exhaust.SetActive(false);

        var bigDoor = Sprite(g, "bigDoor", "garage_door", new Vector3(GarageX, -0.1f, -0.1f), size, 3).Owner;
        bigDoor.Add<BoxCollider2D>(b => { b.Size = size; b.Enabled = false; });
        Sound(bigDoor, "moving");
        bigDoor.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level087Controller.openBigDoor)));

        // The cover takes every touch: bound, it only tugs; freed, a swipe pulls it off.
        var cloth = Sprite(g, "cloth", "dust_sheet", new Vector3(GarageX, 0, -0.3f), new Vector2(2f, 3f), 4).Owner;
        cloth.Add<BoxCollider2D>(b => b.Size = new Vector2(2f, 3f));
        cloth.Add<Level087Cloth>(c => c.controller = ctrl);
        ctrl.chainAudio = AudioChild(cloth, "chainAudio", "chain");
        ctrl.rustleAudio = AudioChild(cloth, "rustleAudio", "rub");

        // The saw at work: it rasps to and fro where the chain is being cut.
        var sawAtWork = new SceneObject("sawAtWork", g);
        sawAtWork.Transform.LocalPosition = new Vector3(GarageX, 0, -0.7f);
        var blade = Sprite(sawAtWork.Transform, "blade", "hand_saw", Vector3.Zero, new Vector2(1.4f, 0.56f), 7).Owner;
        blade.Add<AnimationPlayer>(p => p.Clip = new AnimationClip("saw", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Smooth(0, -0.25f, 0.25f, 0.25f, 0.5f, -0.25f)));
        sawAtWork.SetActive(false);

        // The things to take: the saw on its hook, the nail puller on the floor (there from the start).
        Sprite(w, "sawHook", "hook", SawItemAt + new Vector3(0.45f, 0.35f, 0.1f), new Vector2(0.25f, 0.35f), 0);
        var saw = Item(w, "saw", "hand_saw", SawItemAt, new Vector2(1.4f, 0.56f), takeable: true);
        var puller = Item(w, "nailPuller", "nail_puller", PullerItemAt, new Vector2(1.1f, 0.4f), takeable: true);

        for (int i = 0; i < ChainYs.Length; i++)
        {
            var chain = Sprite(g, ChainName(i), "chain_h", new Vector3(GarageX, ChainYs[i], -0.5f), new Vector2(2.2f, 0.3f), 5).Owner;
            chain.Add<BoxCollider2D>(b => b.Size = new Vector2(2.2f, 0.4f));
            chain.Add<Level087Cloth>(c => c.controller = ctrl);
            chain.Add<InventoryListener>(l =>
            {
                l.requiredItem = saw;
                l.events.Add(ctrl, nameof(Level087Controller.sawToChain), chain);
                l.events.Add(ctrl, nameof(Level087Controller.playSwordAudio));
            });
        }
        for (int i = 0; i < PinXs.Length; i++)
        {
            var pin = Sprite(g, PinName(i), "pin_head", new Vector3(PinXs[i], PinY, -0.6f), new Vector2(0.3f, 0.3f), 6).Owner;
            pin.Add<BoxCollider2D>(b => b.Size = new Vector2(0.45f, 0.45f));
            pin.Add<Level087Cloth>(c => c.controller = ctrl);
            pin.Add<InventoryListener>(l =>
            {
                l.requiredItem = puller;
                l.events.Add(ctrl, nameof(Level087Controller.nailPullerToShtir), pin);
            });
        }

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        doorLock.events.Add(ctrl, nameof(Level087Controller.openDoor));

        ctrl.saw = sawAtWork; ctrl.sawInInventory = saw.Owner; ctrl.cloth = cloth; ctrl.nailPuller = puller.Owner;
        ctrl.bigDoor = bigDoor; ctrl.car = car; ctrl.key = key.Owner; ctrl.doorlock = doorLock.Owner;
        ctrl.wheels = wheels; ctrl.exhaust = exhaust;
    }

    /// <summary>Saw the three chains, pull the three nails, swipe the cover aside, open the garage, take the key to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("saw").Wait(0.6f);
        input.Tap("nailPuller").Wait(0.6f);
        for (int i = 0; i < ChainYs.Length; i++) input.Drag("Slot1", ChainName(i), frames: 30).Wait(2.3f);
        for (int i = 0; i < PinXs.Length; i++) input.Drag("Slot2", PinName(i), frames: 30).Wait(0.4f);
        input.Swipe("cloth", SwipeDirection.Left).Wait(0.5f);
        input.Tap("bigDoor").Wait(Level087Controller.DoorSeconds + Level087Controller.ForwardSeconds + Level087Controller.DriveSeconds + 0.3f);
        input.Tap("key").Wait(0.8f);
        input.Drag("Slot1", "doorlock", frames: 30);
    }
}

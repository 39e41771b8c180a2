using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The sock room: a long sock hangs from a peg over a basin of water, a cold fireplace waits on
/// the left, a padlock hangs on the door. Take the sock, soak it in the basin and throw the wet
/// sock into the fireplace: a puff, the visitor down the chimney for two seconds, another puff, and
/// the key lies on the hearth. The key opens the padlock. The picture over the mantel shows a
/// soaked sock steaming over the fire; the dry one only fizzles on the cold logs.
/// </summary>
public static class Level044Scene
{
    public const string Name = "Level044";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.4f };
    public static readonly Vector3 HearthAt = new(-1.75f, -1.85f, 1.5f);
    public static readonly Vector2 HearthSize = new(1.9f, 2.3f);
    public static readonly Vector3 FireAt = new(-1.75f, -2.3f, 1.0f);
    public static readonly Vector3 SockAt = new(-0.45f, 1.45f, 0.5f);
    public static readonly Vector2 SockSize = new(0.6f, 1.0f);
    public static readonly Vector3 BasinAt = new(-0.1f, -3.45f, 0.8f);
    public static readonly Vector2 BasinSize = new(1.2f, 0.6f);
    public static readonly Vector3 KeyAt = new(-1.75f, -3.55f, 0.4f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level044Controller>(room);
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.dedMorozAudio = AudioChild(ctrl.Owner, "dedMorozAudio", "magic");

        // A festive picture over the mantel tells who comes down this chimney.
        Sprite(w, "poster", "visitor_picture", new Vector3(-1.72f, 0.72f, 1.6f), new Vector2(1.43f, 1.56f), 0);

        // The fireplace: cold until the wet sock goes in; its lit fire waits switched off.
        var hearth = Sprite(w, "fireplace", "fireplace_hearth", HearthAt, HearthSize, 0).Owner;
        hearth.Add<BoxCollider2D>(b => b.Size = HearthSize);
        Sprite(w, "logs", "logs_cold", new Vector3(FireAt.X, -2.62f, 1.2f), new Vector2(1.05f, 0.5f), 1);
        var kamin = new SceneObject("kamin", w);
        kamin.Transform.LocalPosition = FireAt;
        Sprite(kamin.Transform, "flames", "fire", Vector3.Zero, new Vector2(0.85f, 1.0f), 2);
        kamin.SetActive(false);
        ctrl.kamin = kamin;

        // What a dry sock gets out of the cold logs: a flame that dies at once and a wisp of smoke.
        var fizzle = new SceneObject("fizzle", w);
        fizzle.Transform.LocalPosition = new Vector3(FireAt.X, -2.45f, 0.9f);
        var fizzleFlame = Sprite(fizzle.Transform, "fizzleFlame", "fire", new Vector3(0, -0.02f, 0), new Vector2(0.55f, 0.66f), 3);
        var fizzleWisp = Sprite(fizzle.Transform, "fizzleWisp", "fizzle_wisp", new Vector3(0, 0.5f, 0), new Vector2(0.96f, 0.84f), 4);
        fizzle.SetActive(false);

        // The visitor stands in front of the fireplace for two seconds, in his puffs.
        var santa = Sprite(w, "santa", "visitor", new Vector3(-1.75f, -1.75f, 0.6f), new Vector2(1.3f, 2.0f), 5).Owner;
        santa.SetActive(false);
        ctrl.santa = santa;
        var puff = Sprite(w, "explosion", "smoke_cloud", new Vector3(-1.75f, -1.9f, 0.55f), new Vector2(2.4f, 1.9f), 6).Owner;
        puff.SetActive(false);
        ctrl.explosion = puff;

        // The sock pegged on a clothes line; in the bar it shows without the peg.
        Sprite(w, "clothesline", "clothesline", new Vector3(-0.3f, 1.85f, 1.4f), new Vector2(2.4f, 0.2f), 0);
        var sock = Item(w, "sock", "sock_pegged", SockAt, SockSize, takeable: true, order: 2);
        sock.Owner.Add<OnInventoryPickUpListener>(l => l.events.Add(ctrl, nameof(Level044Controller.sockToInventory)));
        ctrl.sock = sock.Owner;
        ctrl.sprSock = "sock";
        hearth.Add<Level044Hearth>(h =>
        {
            h.drySock = sock;
            h.fizzle = fizzle;
            h.fizzleFlame = fizzleFlame;
            h.fizzleWisp = fizzleWisp;
            h.hissAudio = AudioChild(hearth, "hissAudio", "hiss");
        });

        // The basin on the floor; the water in it goes into the sock.
        var basin = Sprite(w, "basin", "water_basin", BasinAt, BasinSize, 1).Owner;
        basin.Add<BoxCollider2D>(b => b.Size = BasinSize);
        var water = Sprite(basin.Transform, "water", "basin_water", new Vector3(0, 0.16f, -0.01f), new Vector2(1.0f, 0.22f), 2).Owner;
        basin.Add<InventoryListener>(l => { l.requiredItem = sock; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level044Controller.sockToWater));
        ctrl.water = water;

        // The wet sock rises out of the basin and is taken by itself half a second later.
        var wet = Item(w, "sockWithWater", "sock_wet", BasinAt + new Vector3(0, 0.5f, -0.3f), new Vector2(0.6f, 0.9f), takeable: false, order: 3);
        wet.Owner.SetActive(false);
        ctrl.sockWithWater = wet.Owner;
        hearth.Add<InventoryListener>(l => { l.requiredItem = wet; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level044Controller.sockToKamin));

        // What the visitor leaves on the hearth.
        var key = Item(w, "key", "key", KeyAt, new Vector2(0.8f, 0.4f), takeable: true, order: 3);
        key.Owner.SetActive(false);
        ctrl.key = key.Owner;

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        doorLock.events.Add(ctrl, nameof(Level044Controller.openDoor));
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>Sock into the bar, into the basin, the wet sock into the fireplace, the key on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("sock").Wait(0.8f);
        input.Drag("Slot1", "basin", frames: 30).Wait(1.3f);
        input.Drag("Slot1", "fireplace", frames: 30).Wait(3.5f);
        input.Tap("key").Wait(0.8f);
        input.Drag("Slot1", "doorlock", frames: 30);
    }
}

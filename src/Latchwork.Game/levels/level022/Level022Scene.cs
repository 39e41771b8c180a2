using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The crate room, wired from the common pieces: a flower pot on a stool hides the key; dragged
/// aside, it leaves the key to be taken. The key opens the padlock on the door, and with the
/// lock gone the crate that stands against the door sinks through its floor hatch while the
/// lamp above draws up, and the door opens.
/// </summary>
public static class Level022Scene
{
    public const string Name = "Level022";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 0.95f };
    public static readonly Vector3 PotAt = new(-1.9f, -1.42f, -0.6f);
    public static readonly Vector3 CrateAt = new(0, -2.2f, 0.5f);
    public static readonly Vector3 LampAt = new(0, 3.35f, 0.5f);
    public static readonly Vector2 PotOnTheFloor = new(-2.45f, -2.9f);
    public static readonly Vector3 StoolAt = new(PotAt.X, -2.45f, 0.5f);
    public const float StoolTop = -1.97f, PotHeight = 1.1f;
    /// <summary>The pot's middle standing at the back of the floor.</summary>
    public const float PotFloorY = -2.7f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = new SceneObject("Controller", w).AddComponent<Level022Controller>();
        // The hatch the crate sinks through, drawn on the floor under it.
        Sprite(w, "hatch", "floor_hatch", new Vector3(0, -3.05f, 1), new Vector2(1.5f, 0.35f), 0);
        ctrl.levelBg = Sprite(w, "crate", "crate", CrateAt, new Vector2(1.6f, 1.6f), 1).Owner;
        ctrl.levelBg2 = Sprite(w, "lamp", "hanging_lamp", LampAt, new Vector2(0.9f, 1.6f), 1).Owner;

        Sprite(w, "stool", "stool", StoolAt, new Vector2(1.1f, 1.1f), 1);
        // The key lies on the stool, under the pot: the pot is nearer, so it takes the touch until moved.
        var key = Item(w, "key", "key", new Vector3(PotAt.X, -1.78f, -0.3f), new Vector2(0.6f, 0.3f), takeable: true, order: 2);
        var pot = Sprite(w, "pot", "flower_pot", PotAt, new Vector2(0.9f, PotHeight), 3).Owner;
        Draggable(pot, new Vector2(0.8f, 1f), new Vector2(-0.9f, -1.5f), new Vector2(1.1f, 0.8f));
        // Let go, it settles on the stool or the floor, never in the air nor on the crate that sinks.
        Sound(pot, "drop");
        pot.Add<Level022Pot>(p => { p.height = PotHeight; p.stoolX = StoolAt.X; p.stoolHalfWidth = 0.5f; p.stoolTop = StoolTop; p.floorY = PotFloorY; });

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        var lockOff = doorLock.Owner.AddComponent<ObjectEvents>();
        var unlock = SoundHolder(w, "Items", "key").AddComponent<ObjectEvents>();
        doorLock.events.Add(unlock, nameof(ObjectEvents.playSound));
        doorLock.events.Add(lockOff, nameof(ObjectEvents.objectOff));
        doorLock.events.Add(ctrl, nameof(Level022Controller.onOpenDoor));
        doorLock.events.Add(room.Exit, nameof(Exit.openDelayed_1));
    }

    /// <summary>Move the pot aside, take the key, drop it on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Drag("pot", PotOnTheFloor, frames: 30);
        input.Wait(0.4f);
        input.Tap("key");
        input.Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }
}

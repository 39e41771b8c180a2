using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The mop room: the key hangs on a hook near the ceiling, out of reach; a mop leans in the
/// corner. Swing the mop's head into the key and it spins down onto the shelf below, where it
/// can be taken for the padlock on the door.
/// </summary>
public static class Level004Scene
{
    public const string Name = "Level004";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.3f };
    public static readonly Vector3 MopAt = new(-2.3f, -2.05f, -0.4f);
    public static readonly Vector2 MopSize = new(0.5f, 2f);
    /// <summary>The key's holder: the key hangs at its origin and lands 0.8 below, on the shelf.</summary>
    public static readonly Vector3 HookAt = new(-0.9f, 3.05f, 0.2f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        // The shelf's board is where the key lands: key centre 0.8 under the hook, less half its height.
        Sprite(w, "shelf", "shelf", new Vector3(-1.3f, HookAt.Y - 0.8f - 0.2f - 0.25f, 1), new Vector2(2.6f, 0.5f), 0);
        Sprite(w, "hook", "hook", new Vector3(HookAt.X - 0.32f, HookAt.Y + 0.1f, 0.5f), new Vector2(0.3f, 0.3f), 0);

        var holder = new SceneObject("keyHolder", w);
        holder.Transform.LocalPosition = HookAt;
        var key = Item(holder.Transform, Level004Shvabra.KeyName, "key", Vector3.Zero, new Vector2(0.8f, 0.4f), takeable: false, order: 0);

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);

        var mop = Sprite(w, "mop", "mop", MopAt, MopSize, 0).Owner;
        mop.Transform.LocalEulerAngles = new Vector3(0, 0, -6); // leaning on the wall
        Draggable(mop, MopSize);
        Sound(mop, "key");
        var shvabra = mop.Add<Level004Shvabra>(m =>
        {
            m.doorlock = doorLock.Owner;
            m.clickAudio = room.Click;
        });
        shvabra.swordAudio = AudioChild(mop, "swordAudio", "coin");
        doorLock.events.Add(shvabra, nameof(Level004Shvabra.openDoor));
    }

    /// <summary>Lift the mop into the key, take the key from the shelf, drop it on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Drag("mop", new Vector2(HookAt.X, HookAt.Y - 0.6f), frames: 60);
        input.Wait(1.5f);
        input.Tap(Level004Shvabra.KeyName);
        input.Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 50);
    }
}

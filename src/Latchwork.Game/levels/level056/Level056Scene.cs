using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The dusty room: a thick drift of dust lies on the floor by the wall, a bucket of soapy water
/// with a mop in it stands on a shelf, the door is padlocked. Take the bucket and use it on the dust: the mop comes
/// out, the dust clears and shows the key that lay under it; the key opens the padlock. Built
/// from the generic listeners and behaviours, with the floor's own class for the cleaning.
/// </summary>
public static class Level056Scene
{
    public const string Name = "Level056";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.5f };
    public static readonly Vector3 DustAt = new(-1.45f, -3.4f, 0.2f), KeyAt = new(-1.35f, -3.4f, 0.3f);
    public static readonly Vector2 DustSize = new(2.7f, 0.95f);
    public static readonly Vector3 ShelfAt = new(-1.6f, 0.9f, 1), BucketAt = new(-1.6f, 1.52f, 0.5f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level056Controller>(room);
        var help = ctrl.Owner.AddComponent<ScriptingHelp>();

        Sprite(w, "shelf", "shelf", ShelfAt, new Vector2(2.6f, 0.5f), 0);
        // The mop stands in the bucket from the start: it is what comes out to clean.
        var bucket = Item(w, "bucket", "mop_bucket", BucketAt + new Vector3(0, 0.425f, 0), new Vector2(0.8f, 1.7f), takeable: true, order: 1);
        Sound(bucket.Owner, "water");

        // The key lies under the dust; it cannot be had until the floor is clean.
        var key = Item(w, "key", "key", KeyAt, new Vector2(0.8f, 0.4f), takeable: false, order: 1);
        key.Transform.LocalEulerAngles = new Vector3(0, 0, 12);

        var dust = Sprite(w, "dust", "dust_drift", DustAt, DustSize, 3).Owner;
        dust.Add<BoxCollider2D>(b => b.Size = DustSize);
        var dustOff = dust.Add<ObjectEvents>(o => o.targetObject = ObjectEvents.Object.Collider);
        var onDust = dust.Add<InventoryListener>(l => { l.requiredItem = bucket; l.removeAfterUsage = true; l.playInventorySound = true; });

        // The mop in its bucket, standing at the end of the drift while it is cleaned.
        var stuff = new SceneObject("cleaningThings", w);
        stuff.Transform.LocalPosition = new Vector3(-2.35f, -3.05f, 0.1f);
        Sprite(stuff.Transform, "mop", "mop", new Vector3(-0.24f, 1.07f, 0.05f), new Vector2(0.5f, 2.0f), 4).Owner
            .Transform.LocalEulerAngles = new Vector3(0, 0, 14);
        Sprite(stuff.Transform, "standingBucket", "suds_bucket", new Vector3(0, 0, 0), new Vector2(0.8f, 0.85f), 5);
        stuff.SetActive(false);

        ctrl.cleeningStuff = stuff;
        ctrl.floorDusk = dust;
        onDust.events.Add(ctrl, nameof(Level056Controller.cleenFloor));
        onDust.events.Add(dustOff, nameof(ObjectEvents.turnOff));
        onDust.events.Add(key, nameof(Entity.clickToPickUpTurnOn));

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        var lockOff = doorLock.Owner.Add<ObjectEvents>(o => o.targetObject = ObjectEvents.Object.SceneObject);
        doorLock.events.Add(help, nameof(ScriptingHelp.openDoor));
        doorLock.events.Add(lockOff, nameof(ObjectEvents.turnOff));
    }

    /// <summary>Bucket into the bar, onto the dust; when it has cleared, the key onto the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("bucket").Wait(1f);
        input.Drag("Slot1", "dust", frames: 40).Wait(Level056Controller.FadeSeconds + 0.3f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }
}

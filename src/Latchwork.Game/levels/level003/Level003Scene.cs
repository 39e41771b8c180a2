using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The first room: a picture hangs on its nail over "Numbers", a shelf below it, the door on the
/// right with a padlock. Pull the picture down off its nail and it falls onto the shelf and
/// breaks; the key that hung behind it opens the padlock.
/// </summary>
public static class Level003Scene
{
    public const string Name = "Level003";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.5f };
    public static readonly Vector3 PictureAt = new(-1.6f, 2.6f, -0.3f);
    /// <summary>How far the picture can be pulled about from its nail: down to the shelf, a little sideways.</summary>
    public static readonly Vector2 PullFrom = new(-0.6f, Level003Paint.DropY - 2.6f), PullTo = new(0.6f, 0.9f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        // The shelf the picture lands on: its board is level with the picture's bottom once dropped.
        Sprite(w, "shelf", "shelf", new Vector3(-1.6f, -0.1f, 1), new Vector2(2.6f, 0.5f), 0);

        // The nail and the unfaded patch of wall; off the ray layer, so touches go to what is on it.
        var numbers = Sprite(w, Level003Paint.NumbersName, "wall_patch", new Vector3(-1.6f, 2.6f, 0.5f), new Vector2(1.2f, 0.9f), 0).Owner;
        numbers.Layer = SceneObject.IgnoreRaycastLayer;
        numbers.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 0.5f));

        // The key hangs bow up on the hook behind the picture; it cannot be taken while covered.
        var key = Item(w, "key", "key", new Vector3(-1.6f, 2.46f, 0.2f), new Vector2(0.8f, 0.4f), takeable: false, order: 1);
        key.Transform.LocalEulerAngles = new Vector3(0, 0, -90);

        SoundHolder(w, "Items", "key");
        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);

        var hand = Sprite(w, "hand", "hint_hand", new Vector3(-1.6f, 2.2f, -1), new Vector2(0.45f, 0.63f), 8).Owner;
        hand.Add<Animator>(a => a
            .AddState("pull", HandPath("pull", (0, -1.6f, 2.3f), (0.3f, -1.6f, 2.3f), (1.1f, -1.6f, 0.9f), (1.5f, -1.6f, 0.9f)))
            .AddState("lock", HandPath("lock", (0, -1.6f, 1.9f), (0.6f, -1.6f, 1.9f), (1.6f, 2.0f, -2.2f), (2.3f, 2.0f, -2.2f)))
            .AddTransition("pull", "lock", "toLock"));
        hand.SetActive(false);

        var picture = Sprite(w, "picture", "picture_frame", PictureAt, new Vector2(1.4f, 1.1f), 3).Owner;
        Draggable(picture, new Vector2(1.4f, 1.1f), PullFrom, PullTo);
        Sound(picture, "break");
        var paint = picture.Add<Level003Paint>(p =>
        {
            p.key = key.Owner;
            p.doorlock = doorLock.Owner;
            p.hand = hand;
            p.clickAudio = room.Click;
            p.brokenSprite = "picture_broken";
        });

        doorLock.events.Add(paint, nameof(Level003Paint.openDoor));
        doorLock.events.Add(paint, nameof(Level003Paint.onOpenDoor));
    }

    /// <summary>Pull the picture down, take the key, drop it on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Drag("picture", new Vector2(PictureAt.X, 0.9f), frames: 50);
        input.Wait(1f);
        input.Tap("key");
        input.Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 50);
    }
}

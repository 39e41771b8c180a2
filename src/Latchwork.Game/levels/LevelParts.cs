using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The pieces level scenes are made of, so every room builds them the same way.</summary>
public static class LevelParts
{
    /// <summary>A drawn object under <paramref name="parent"/>; z orders touches (smaller is nearer).</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order = 0)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return o.Add<SpriteRenderer>(s => { s.Sprite = sprite; s.Size = size; s.SortingOrder = order; });
    }

    /// <summary>A sound from the bank on the object; a name the bank lacks is logged with the object.</summary>
    public static AudioSource Sound(SceneObject on, string clip)
    {
        var c = SoundBank.Get(clip);
        if (c == null) Log.Error($"LevelParts: no sound \"{clip}\" for '{on.Path}'");
        return on.Add<AudioSource>(a => a.Clip = c);
    }

    /// <summary>A holder object that only carries a sound (the "Items" of a room, a door sound).</summary>
    public static SceneObject SoundHolder(Transform parent, string name, string clip)
    {
        var o = new SceneObject(name, parent);
        Sound(o, clip);
        return o;
    }

    /// <summary>
    /// An audio child for a named role: an object <paramref name="name"/> under
    /// <paramref name="parent"/> playing <paramref name="clip"/> from the bank. Wire the returned
    /// source into the component that plays it.
    /// </summary>
    public static AudioSource AudioChild(SceneObject parent, string name, string clip) =>
        SoundHolder(parent.Transform, name, clip).GetComponent<AudioSource>()!;

    /// <summary>
    /// The room's controller: an object "Controller" under the room's world that carries the
    /// latch's sound and <typeparamref name="T"/>, the component that runs the puzzle and ends it
    /// with <see cref="OpenDoor"/>.
    /// </summary>
    public static T Controller<T>(Room room, Action<T>? setup = null, string name = "Controller") where T : Component, new()
    {
        var o = new SceneObject(name, room.World.Transform);
        Sound(o, UnlockSound);
        var c = o.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    /// <summary>The room's own step: the latch giving way. The door's creak a second later is the door's.</summary>
    public const string UnlockSound = "unlock";

    /// <summary>
    /// The step every solved room ends with: the latch gives way (the sound on
    /// <paramref name="from"/>'s own object; the controller made by <see cref="Controller{T}"/>
    /// carries it), and the door opens a second later with its own sound.
    /// </summary>
    public static void OpenDoor(Component from)
    {
        Sfx.Play(from.GetComponent<AudioSource>(), from, UnlockSound);
        OpenDoorIn1(from);
    }

    /// <summary>
    /// Puts a board's root where its small copy on the wall shows it: scaled by
    /// <paramref name="smallScale"/>, so the board drawn at <paramref name="boardAt"/> in its own
    /// units lands on <paramref name="smallAt"/>; the board then grows out of it when opened.
    /// </summary>
    public static void OnSmallCopy(Transform root, Vector3 smallAt, Vector3 boardAt, float smallScale, float z = -1)
    {
        root.LocalPosition = new Vector3(smallAt.X - boardAt.X * smallScale, smallAt.Y - boardAt.Y * smallScale, z);
        root.LocalScale = new Vector3(smallScale, smallScale, 1);
    }

    /// <summary>An item to take into the bar: sprite, box collider of its size, the entity.</summary>
    public static Entity Item(Transform parent, string name, string sprite, Vector3 at, Vector2 size, bool takeable, int order = 1)
    {
        var r = Sprite(parent, name, sprite, at, size, order);
        r.Owner.Add<BoxCollider2D>(b => b.Size = size);
        return r.Owner.Add<Entity>(e => e.clickToPickUp = takeable);
    }

    /// <summary>
    /// A padlock on the door that takes <paramref name="key"/> dropped on it from the bar; its
    /// listener runs the bindings the level adds. A bare click rattles it.
    /// </summary>
    public static InventoryListener DoorLock(Transform parent, Vector3 at, Entity key, string name = "doorlock")
    {
        var size = new Vector2(0.5f, 0.65f);
        var r = Sprite(parent, name, "door_lock", at, size, 2);
        r.Owner.Add<BoxCollider2D>(b => b.Size = size);
        r.Owner.Add<PadlockRattle>(p => p.rattleAudio = AudioChild(r.Owner, "rattleAudio", "chain"));
        return r.Owner.Add<InventoryListener>(l => { l.requiredItem = key; l.removeAfterUsage = true; });
    }

    /// <summary>Where a padlock hangs on a door standing at <paramref name="door"/>: under its knob.</summary>
    public static Vector3 LockOnDoor(Vector3 door) => door + new Vector3(0.5f, -0.35f, -0.2f);

    /// <summary>A dragged piece: a trigger box, a kinematic body (tweens and drags move it), a drag listener.</summary>
    public static DragListener Draggable(SceneObject o, Vector2 size, Vector2 areaFrom = default, Vector2 areaTo = default)
    {
        o.Add<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
        o.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        return o.Add<DragListener>(d => { d.dragAreaFrom = areaFrom; d.dragAreaTo = areaTo; });
    }

    /// <summary>A looping path of points for a hint hand (positions at the times given, smooth between).</summary>
    public static AnimationClip HandPath(string name, params (float t, float x, float y)[] keys)
    {
        var xs = new AnimationCurve();
        var ys = new AnimationCurve();
        foreach (var (t, x, y) in keys) { xs.AddKey(t, x); ys.AddKey(t, y); }
        return new AnimationClip(name, WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionX, xs)
            .SetCurve("", AnimatedProperty.PositionY, ys);
    }

    /// <summary>Asks the room's door to open a second from now (the way every puzzle here ends).</summary>
    public static void OpenDoorIn1(Component from)
    {
        var exit = Component.Find("Exit")?.GetComponent<Exit>();
        if (exit != null) exit.openDelayed_1();
        else Log.Error($"{from.GetType().Name}: no door \"Exit\" in the scene to open (from '{from.Owner.Path}')");
    }
}

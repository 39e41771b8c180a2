using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The pin lock room: a small key hangs on a hook, the door has a lock with a keyhole plate. The
/// key cannot go in, but it shows what the lock wants: tapped, it drops to the floor; tapped
/// again, a close-up shows its four teeth. The lock's close-up has four pins in slots with notch
/// marks; each tap anywhere in a pin's slot lifts the pin a notch (after the fifth it drops back). Set every pin as high as
/// the key's tooth under it and the lock turns.
/// </summary>
public static class Level019Scene
{
    public const string Name = "Level019";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.2f };
    /// <summary>The right notch of each pin, left to right; the key's teeth show the same heights.</summary>
    public static readonly int[] Notches = { 3, 1, 4, 2 };
    public static readonly float[] PinX = { -1.2f, -0.4f, 0.4f, 1.2f };
    public const float PinRestY = 0.4f;
    public static readonly Vector2 PinSize = new(0.42f, 1.0f);
    /// <summary>The lock's case in the close-up (its drawing's slots line up with the pins).</summary>
    public static readonly Vector3 CaseAt = new(0, 1.0f, 0);
    public static readonly Vector2 CaseSize = new(4.4f, 3.2f);
    /// <summary>A slot as drawn in the case, from under the resting pin to over the top notch; a little wider than drawn.</summary>
    public const float SlotBottom = -0.3f, SlotTop = 2.35f, SlotCentreY = (SlotBottom + SlotTop) / 2;
    public static readonly Vector2 SlotSize = new(0.7f, SlotTop - SlotBottom);
    /// <summary>The big key: its teeth sit right under the pins when it is in the lock.</summary>
    public static readonly Vector3 BigKeyAt = new(-0.5f, 0.3f, 0);
    public static readonly Vector2 BigKeySize = new(4.4f, 1.6f);
    public static readonly Vector3 ShelfAt = new(-1.9f, 1.0f, 0.5f);
    /// <summary>The parent of the small key: its local y −1.2 is on the floor.</summary>
    static readonly Vector3 KeyHolderAt = new(0, -2.2f, 2.2f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt, Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level019Controller>(room, name: Level019Controller.ObjectName);
        var items = ctrl.Owner;
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(items, "magicAudio", "magic");
        ctrl.deskAudio = AudioChild(items, "deskAudio", "tick");

        // The keyhole plate rides on the door leaf, so it swings away with it.
        var leaf = room.Exit.Transform.Find("door")?.Find("doorLeaf") ?? room.Exit.Transform;
        var plate = Sprite(leaf, "lock", "lock_plate", new Vector3(0.5f, -0.35f, -0.15f), new Vector2(0.4f, 0.6f), -1).Owner;
        plate.Add<BoxCollider2D>(b => b.Size = new Vector2(0.55f, 0.75f));
        plate.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level019Controller.clickToLock));

        // The small key lying on a little shelf.
        Sprite(w, "keyShelf", "shelf", ShelfAt with { Y = ShelfAt.Y - 0.2f, Z = 0.8f }, new Vector2(1.2f, 0.3f), 0);
        var holder = new SceneObject("keyHolder", w);
        holder.Transform.LocalPosition = KeyHolderAt;
        var little = Sprite(holder.Transform, "littleKey", "key", Vector3.Zero, new Vector2(0.7f, 0.35f), 0).Owner;
        little.Transform.LocalPosition = new Vector3(ShelfAt.X, ShelfAt.Y - KeyHolderAt.Y, -2f);
        little.Add<BoxCollider2D>(b => b.Size = new Vector2(0.8f, 0.5f));
        little.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level019Controller.clickToLittleKey));
        ctrl.littleKey = little;

        // The lock's close-up: a dimmed room, the case with its slots, the pins, a close button.
        var bigLock = new SceneObject("bigLock", w);
        bigLock.Transform.LocalPosition = new Vector3(0, 0, -3f);
        var dim = Sprite(bigLock.Transform, "lockDim", "square", new Vector3(0, 0.5f, 0.2f), new Vector2(6, 11), 20);
        dim.Color = new Color(0.08f, 0.06f, 0.1f, 0.8f);
        dim.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 11));
        Sprite(bigLock.Transform, "lockCase", "lock_case", CaseAt with { Z = 0.1f }, CaseSize, 21);
        var pins = new Level019Zatvor[Notches.Length];
        for (int i = 0; i < pins.Length; i++)
        {
            var pin = Sprite(bigLock.Transform, "pin" + (i + 1), "lock_pin", new Vector3(PinX[i], PinRestY, -0.1f), PinSize, 22).Owner;
            // The slot takes the touches over its whole height, wherever the pin stands in it.
            var slot = new SceneObject("slot" + (i + 1), bigLock.Transform);
            slot.Transform.LocalPosition = new Vector3(PinX[i], SlotCentreY, -0.1f);
            slot.Add<BoxCollider2D>(b => b.Size = SlotSize);
            var z = slot.AddComponent<Level019Zatvor>();
            z.pin = pin;
            z.level = "Level" + Notches[i];
            pins[i] = z;
        }
        ctrl.arrZatvors = pins;
        var close = Sprite(bigLock.Transform, "closeLock", "button_close", new Vector3(2.3f, 3.3f, -0.1f), new Vector2(0.6f, 0.6f), 23).Owner;
        close.Add<BoxCollider2D>(b => b.Size = new Vector2(0.7f, 0.7f));
        close.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level019Controller.hideLock));
        // A tap beside the case or Escape closes it as its cross does; the case itself is part of it.
        CloseUp.Attach(bigLock, CaseSize, ctrl, nameof(Level019Controller.hideLock), withCross: false, dim: false, outsideZ: 0.15f);
        bigLock.SetActive(false);
        ctrl.bigLock = bigLock;

        // The key's close-up, in front of everything: a tap puts it back on the floor.
        var bigKey = new SceneObject("bigKey", w);
        bigKey.Transform.LocalPosition = new Vector3(0, 0, -3.5f);
        var keyDim = Sprite(bigKey.Transform, "keyDim", "square", new Vector3(0, 0.5f, 0.2f), new Vector2(6, 11), 24);
        keyDim.Color = new Color(0.08f, 0.06f, 0.1f, 0.45f);
        keyDim.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 11));
        keyDim.Owner.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level019Controller.clickToKey));
        Sprite(bigKey.Transform, "keyBig", "key_teeth", BigKeyAt, BigKeySize, 25);
        // Its cross and Escape put it back as a tap does.
        CloseUp.Attach(bigKey, BigKeySize, ctrl, nameof(Level019Controller.clickToKey), dim: false, center: BigKeyAt.XY());
        bigKey.SetActive(false);
        ctrl.bigKey = bigKey;
    }

    /// <summary>Look at the key, then set each pin as high as its tooth.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("littleKey").Wait(0.7f);
        input.Tap("littleKey").Wait(0.5f);
        input.Tap("keyDim").Wait(0.3f);
        input.Tap("lock").Wait(0.3f);
        for (int i = 0; i < Notches.Length; i++)
            for (int n = 0; n < Notches[i]; n++)
                input.Tap("slot" + (i + 1)).Wait(0.15f);
    }
}

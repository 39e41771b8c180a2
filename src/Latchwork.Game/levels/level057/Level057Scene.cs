using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The key niche room: a panel on a rail to the left of the door hides four keys on hooks; a pipe
/// runs over the door to an empty lever plate on the right. The lever's handle lies under the
/// pillow on the floor: turn the pillow, swipe it away, take the handle, fit it into the plate
/// and pull it. The panel slides aside; the padlock has a green mark, and so has one key.
/// </summary>
public static class Level057Scene
{
    public const string Name = "Level057";
    public static readonly Vector3 NicheAt = new(-1.5f, 1.95f, 1);
    public static readonly Vector2 NicheSize = new(0.96f, 2.8f);
    public static readonly Vector3 PlateAt = new(2.0f, 1.7f, 1);
    public static readonly Vector3 PillowAt = new(2.05f, -2.62f, 0.3f);
    public static readonly Vector3 HandleAt = new(2.35f, -2.78f, 0.6f);
    public static readonly Vector2 KeySize = new(0.76f, 0.38f);
    /// <summary>The keys top to bottom: name and tag colour.</summary>
    public static readonly (string name, Color tag, GameColour mark)[] Keys =
    {
        ("key_yellow", Palette.Brass, GameColour.Yellow), ("key_red", Palette.Red, GameColour.Red),
        ("key_green", Palette.Green, GameColour.Green), ("key_blue", Palette.SkyDeep, GameColour.Blue),
    };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level057Controller>(room);
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "moving");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.leverAudio = AudioChild(ctrl.Owner, "leverAudio", "knock");
        ctrl.Owner.AddComponent<EntityPutInPosition>();

        // The niche with its hooks, the rail the panel runs on, and the pipe from the rail to the plate.
        Sprite(w, "niche", "key_niche", NicheAt, NicheSize, 0);
        float railY = NicheAt.Y + NicheSize.Y / 2 + 0.1f;
        Sprite(w, "rail", "square", new Vector3(-1.95f, railY, 1.1f), new Vector2(2.1f, 0.12f), 0).Color = Palette.IronDark;
        Sprite(w, "pipe", "square", new Vector3(0.5f, railY, 1.1f), new Vector2(3.0f, 0.08f), 0).Color = Palette.Iron;
        Sprite(w, "pipeDown", "square", new Vector3(PlateAt.X, (railY + PlateAt.Y) / 2 + 0.25f, 1.1f), new Vector2(0.08f, railY - PlateAt.Y - 0.5f), 0).Color = Palette.Iron;

        var keys = new Entity[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            var (name, tag, mark) = Keys[i];
            var at = new Vector3(NicheAt.X + 0.02f, NicheAt.Y + 0.98f - i * 0.66f, 0.6f);
            var key = Item(w, name, "key", at, KeySize, true);
            var tagSprite = Sprite(key.Transform, "tag", "key_tag", new Vector3(-0.36f, -0.1f, -0.01f), new Vector2(0.2f, 0.26f), 2);
            tagSprite.Color = tag;
            ColourMarks.Mark(tagSprite.Owner, mark, 0.17f, new Vector2(0, -0.03f));
            // A gleam runs over the keys on their hooks.
            var shine = Sprite(key.Transform, "shine", "spark", new Vector3(0.1f, 0.04f, -0.02f), new Vector2(0.3f, 0.3f), 3);
            shine.Color = new Color(1, 1, 1, 0);
            key.Owner.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("gleam", WrapMode.Loop)
                .SetCurve("shine", AnimatedProperty.ColorA, AnimationCurve.Smooth(0, 0, 1.2f + i * 0.35f, 0, 1.6f + i * 0.35f, 0.9f, 2f + i * 0.35f, 0, 3.2f, 0))
                .SetCurve("shine", AnimatedProperty.PositionX, AnimationCurve.Linear(0, -0.3f, 3.2f, 0.3f)));
            key.Owner.AddComponent<Level057Key>();
            key.Owner.Add<OnInventoryPickUpListener>(l => l.events.Add(ctrl, nameof(Level057Controller.keyToInventory)));
            keys[i] = key;
            ctrl.arrKeys.Add(key.Owner);
        }

        // The panel in front of the niche: it takes the touches meant for the keys while it is shut.
        var panel = Sprite(w, "leftBg", "key_panel", new Vector3(NicheAt.X, NicheAt.Y, 0.2f), NicheSize + new Vector2(0.04f, 0.04f), 4).Owner;
        panel.Add<BoxCollider2D>(b => b.Size = NicheSize);
        ctrl.leftBg = panel;

        // The plate waits for the handle; the lever shows on it once the handle is in.
        var plate = Sprite(w, "lever_plate", "lever_plate", PlateAt, new Vector2(0.7f, 1.1f), 1).Owner;
        plate.Add<BoxCollider2D>(b => b.Size = new Vector2(0.9f, 1.3f));
        var handleItem = Item(w, "leverHandle", "lever_item", HandleAt, new Vector2(0.9f, 0.3f), true);
        plate.Add<InventoryListener>(l =>
        {
            l.requiredItem = handleItem;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level057Controller.leverToPosition));
        });

        var lever = new SceneObject("lever", w);
        lever.Transform.LocalPosition = PlateAt + new Vector3(0, -0.25f, -0.3f);
        var stick = new SceneObject("handle", lever.Transform);
        Sprite(stick.Transform, "stick", "lever_stick", new Vector3(0, 0.32f, 0), new Vector2(0.22f, 0.78f), 3);
        stick.Transform.LocalEulerAngles = new Vector3(0, 0, 35);
        lever.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.9f, 1.3f); b.Offset = new Vector2(0, 0.25f); });
        lever.Add<Animator>(a => a
            .AddState("rest")
            .AddState("on", Turn("leverOn", 35, -35))
            .AddState("off", Turn("leverOff", -35, 35))
            .AddTransition("rest", "on", "on").AddTransition("off", "on", "on").AddTransition("on", "off", "off"));
        lever.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level057Controller.clickToLever)));
        lever.SetActive(false);
        ctrl.lever = lever;

        // The pillow on the floor over the handle: a touch turns it, a swipe to the left throws it off.
        var pillow = Sprite(w, "pillow", "pillow", PillowAt, new Vector2(1.25f, 0.8f), 2).Owner;
        pillow.Add<BoxCollider2D>(b => b.Size = new Vector2(1.25f, 0.8f));
        pillow.Add<Animator>(a => a
            .AddState("rest")
            .AddState("rotate", new AnimationClip("pillowTurn").SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0, 0, 0.3f, 14)))
            .AddTransition("rest", "rotate", "rotate"));
        pillow.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level057Controller.clickToPillow)));
        pillow.Add<SwipeListener>(s => { s.direction = SwipeListener.Direction.LEFT; s.events.Add(ctrl, nameof(Level057Controller.pillowToLeft)); });
        ctrl.pillow = pillow;

        // Every key can be tried on the padlock; each has its own listener, so the one in hand is always a key.
        var green = keys[Array.FindIndex(Keys, k => k.name.Contains("green", StringComparison.Ordinal))];
        var doorLock = DoorLock(w, LockOnDoor(DoorBuilder.RoomPosition), green);
        doorLock.removeAfterUsage = false;
        doorLock.events.Add(ctrl, nameof(Level057Controller.keyToStartPos));
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] == green) continue;
            var key = keys[i];
            doorLock.Owner.Add<InventoryListener>(l => { l.requiredItem = key; l.events.Add(ctrl, nameof(Level057Controller.keyToStartPos)); });
        }
        var lockMark = Sprite(doorLock.Transform, "mark", "circle", new Vector3(0, -0.12f, -0.01f), new Vector2(0.16f, 0.16f), 3);
        lockMark.Color = Palette.Green;
        ColourMarks.Mark(lockMark.Owner, GameColour.Green, 0.18f);
        ctrl.doorlock = doorLock.Owner;
    }

    static AnimationClip Turn(string name, float from, float to) =>
        new AnimationClip(name).SetCurve("handle", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0, from, 0.35f, to));

    /// <summary>Pillow off, handle in, lever pulled, the green key to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("pillow").Wait(0.5f);
        input.Swipe("pillow", SwipeDirection.Left, 120f, frames: 8);
        input.Wait(0.5f);
        input.Tap("leverHandle").Wait(1f);
        input.Drag("Slot1", "lever_plate", frames: 40);
        input.Wait(0.4f);
        input.Tap("lever").Wait(LevelDelay);
        input.Tap("key_green").Wait(1.2f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }

    const float LevelDelay = Level057Controller.LeverDelay + Level057Controller.PanelSeconds + 0.3f;
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The curtain room: a velvet curtain hangs on the wall and a keypad by the door wants four
/// digits. Touch the curtain and it draws aside; behind it someone kept a tally on the wall, four
/// groups of strokes, one for each digit. Built from the generic listeners, behaviours and the
/// keypad alone.
/// </summary>
public static class Level054Scene
{
    public const string Name = "Level054";
    public const string Code = "4253";
    public static readonly Vector3 TallyAt = new(-1.05f, 2.2f, 1), CurtainAt = new(-1.25f, 2.15f, 0.4f);
    public static readonly Vector2 CurtainSize = new(2.6f, 2.4f);
    public static readonly Vector3 CurtainOpenAt = new(-2.6f, 2.15f, 0.4f), CurtainOpenScale = new(0.18f, 1, 1);
    public static readonly Vector3 KeypadAt = new(1.9f, -0.6f, 0);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false, DoorPosition = DoorBuilder.RoomPosition with { X = -0.4f } });
        var w = room.World.Transform;

        KeypadBuilder.Build(w, Code, KeypadAt);

        Sprite(w, "tally", "tally_wall", TallyAt, new Vector2(2.2f, 1.6f), 1);
        Sprite(w, "curtainRod", "curtain_rod", new Vector3(-1.25f, 3.4f, 0.3f), new Vector2(2.9f, 0.2f), 3);

        var curtain = Sprite(w, "curtain", "curtain", CurtainAt, CurtainSize, 2).Owner;
        curtain.Add<BoxCollider2D>(b => b.Size = CurtainSize);
        Sound(curtain, "swipe");
        var sound = curtain.AddComponent<ObjectEvents>();
        var drawAside = curtain.Add<TargetTransform>(t =>
        {
            t.isPosition = true; t.position = CurtainOpenAt;
            t.isScale = true; t.scale = CurtainOpenScale;
        });
        curtain.Add<TouchListener>(l =>
        {
            l.clearAfterExecuting = true; // drawn aside once; the tally stays in view
            l.events.Add(drawAside, nameof(TargetTransform.execute));
            l.events.Add(sound, nameof(ObjectEvents.playSound));
        });
    }

    /// <summary>Draw the curtain aside, zoom the keypad in, type the strokes counted.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("curtain").Wait(0.5f);
        input.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var digit in Code) input.Tap(digit.ToString()).Wait(0.4f);
    }
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The keypad room: a code lock on the door and, pinned to the wall, a note with four dice. The
/// dice, read left to right, are the code.
/// </summary>
public static class Level007Scene
{
    public const string Name = "Level007";
    public const string Code = "3162";
    public static readonly Vector3 KeypadAt = new(0, -1.65f, 0);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var controllerObj = new SceneObject("Controller", w);
        var controller = controllerObj.AddComponent<Level007Controller>();
        var keypad = KeypadBuilder.Build(w, Code, KeypadAt, items: controllerObj);
        controller.digitalLock = keypad.Owner;
        controller.door = room.Exit.door;

        // The clue: a note pinned on the wall with the dice in the code's order.
        var note = Sprite(w, "note", "note_card", new Vector3(-1.95f, 1.9f, 1), new Vector2(1.9f, 0.95f), 1);
        for (int i = 0; i < Code.Length; i++)
        {
            int pips = Code[i] - '0';
            Sprite(note.Transform, "die" + (i + 1), "die" + pips, new Vector3(-0.6f + i * 0.4f, -0.05f, -0.01f), new Vector2(0.34f, 0.34f), 2);
        }
    }

    /// <summary>Zoom the keypad in, type the dice.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("digitalLock_collider");
        input.Wait(0.8f);
        foreach (var digit in Code)
        {
            input.Tap(digit.ToString());
            input.Wait(0.4f);
        }
    }
}

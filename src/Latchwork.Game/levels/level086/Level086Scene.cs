using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The dial room: three clock dials over the door, their hands set anyhow, and a note pinned
/// beside the door with three times. Turn each hand to its time, a step of one hour a touch.
/// </summary>
public static class Level086Scene
{
    public const string Name = "Level086";
    /// <summary>The hour each dial must show, left to right; the note on the wall reads them out.</summary>
    public static readonly int[] Hours = { 4, 8, 11 };
    public const float DialSize = 1.3f, DialStep = 1.75f, HitSize = 0.9f;
    public static readonly Vector3 PlateAt = new(0, 2.1f, 1);
    public static readonly Vector3 NoteAt = new(-1.95f, -0.2f, 1);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    /// <summary>The hand's angle for an hour on the dial: twelve is straight up, angles grow anticlockwise.</summary>
    public static int AngleOf(int hour) => (360 - hour % 12 * 30) % 360;

    public static string ArrowName(int i) => $"arrow{i + 1}";

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level086Controller>(room, c =>
        {
            c.clickAudio = room.Click;
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
        });

        Sprite(w, "dialPlate", "dial_plate", PlateAt, new Vector2(5.6f, 1.85f), 0);
        for (int i = 0; i < Hours.Length; i++)
        {
            var at = new Vector3((i - 1) * DialStep, PlateAt.Y, 0.5f);
            Sprite(w, $"dial{i + 1}", "dial_face", at, new Vector2(DialSize, DialSize), 1);
            // The hand turns about the dial's centre; its square hit box stays inside the dial.
            var hand = Sprite(w, ArrowName(i), "dial_hand", at with { Z = 0.3f }, new Vector2(DialSize, DialSize), 2).Owner;
            hand.Add<BoxCollider2D>(b => b.Size = new Vector2(HitSize, HitSize));
            int angle = AngleOf(Hours[i]);
            hand.Add<Level086Arrow>(a => a.trueAngle = angle);
            ctrl.arrArrows.Add(hand);
        }

        // The clue: three times, left to right as the dials hang.
        Sprite(w, "timesNote", "note_card", NoteAt, new Vector2(1.8f, 0.8f), 1);
        var text = new SceneObject("timesText", w);
        text.Transform.LocalPosition = NoteAt + new Vector3(0, -0.05f, -0.05f);
        text.Add<TextDisplay>(t =>
        {
            t.Text = string.Join("   ", Array.ConvertAll(Hours, h => $"{h}:00"));
            t.FontSize = 0.2f;
            t.Color = Palette.Ink;
            t.SortingOrder = 2;
        });
    }

    /// <summary>Touches a hand needs to get from where it points to its time.</summary>
    public static int StepsToTrue(Level086Arrow a)
    {
        int target = a.arrAngles.IndexOf(a.trueAngle);
        return (target - a.index + a.arrAngles.Count) % a.arrAngles.Count;
    }

    /// <summary>Read the note, then turn each hand round to its time.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        for (int i = 0; i < Hours.Length; i++)
        {
            var arrow = rt.Find(ArrowName(i))?.GetComponent<Level086Arrow>();
            if (arrow == null) throw new InvalidOperationException($"{Name}: no hand {ArrowName(i)}");
            for (int n = StepsToTrue(arrow); n > 0; n--) input.Tap(ArrowName(i)).Wait(0.15f);
        }
    }
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The dial room: four dark lamps on a rail, a big dial on the wall under them, a keypad by the
/// door. Keep turning the dial and the lamps light one by one, every two seconds; each shows a
/// digit while it is lit. Let go and they go dark again. The four digits open the keypad.
/// </summary>
public static class Level069Scene
{
    public const string Name = "Level069";
    public const string Code = "4719";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.45f };
    public static readonly Vector3 KeypadAt = new(1.45f, 1.55f, 0);
    public static readonly Vector3 DialAt = new(-1.1f, 0.3f, 0.2f);
    public const float DialRadius = 0.85f;
    public const float LampsY = 2.75f;
    public static readonly float[] LampsX = { -2.25f, -1.5f, -0.75f, 0f };
    static readonly Vector2 LampSize = new(0.55f, 0.8f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = new SceneObject("Controller", w).AddComponent<Level069Controller>();
        KeypadBuilder.Build(w, Code, KeypadAt);

        // Under each lamp's dark cover, the lit lamp with its digit.
        Sprite(w, "lampRail", "dial_lamp_rail", new Vector3(-1.12f, LampsY + 0.5f, 1), new Vector2(3.0f, 0.2f), 0);
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(LampsX[i], LampsY, 0.8f);
            Sprite(w, "lampLit" + (i + 1), "dial_lamp_lit", at, LampSize, 1);
            var digit = new SceneObject("digit" + (i + 1), w);
            digit.Transform.LocalPosition = at + new Vector3(0, -0.06f, -0.05f);
            digit.Add<TextDisplay>(t => { t.Text = Code[i].ToString(); t.FontSize = 0.32f; t.Color = Palette.Ink; t.SortingOrder = 2; });
            var cover = Sprite(w, "lamp" + (i + 1), "dial_lamp_dark", at with { Z = 0.6f }, LampSize, 3).Owner;
            var glow = Sprite(w, "lampGlow" + (i + 1), "dial_lamp_glow", at with { Z = 0.55f }, LampSize, 4);
            glow.Owner.SetActive(false);
            cover.Add<Level069Lamp>(l => l.glow = glow);
            ctrl.lamps.Add(cover);
        }

        // The dial: the face turns, the plate with its marks stays.
        Sprite(w, "dialPlate", "dial_ring_plate", DialAt with { Z = 0.5f }, new Vector2(DialRadius * 2.5f, DialRadius * 2.5f), 0);
        var dial = Sprite(w, "dial", "dial_knob", DialAt, new Vector2(DialRadius * 2, DialRadius * 2), 2).Owner;
        dial.Add<CircleCollider2D>(c => c.Radius = DialRadius);
        Sound(dial, "tick");
        var d = dial.AddComponent<Level069Dial>();
        d.lamp1 = ctrl.lamps[0];
        d.lamp2 = ctrl.lamps[1];
        d.lamp3 = ctrl.lamps[2];
        d.lamp4 = ctrl.lamps[3];
    }

    /// <summary>A point on the dial's rim, <paramref name="deg"/> degrees round from its right.</summary>
    public static Vector2 Rim(float deg, float r = DialRadius * 0.7f)
    {
        float a = deg * MathF.PI / 180f;
        return new Vector2(DialAt.X + r * MathF.Cos(a), DialAt.Y + r * MathF.Sin(a));
    }

    /// <summary>Keeps the finger going round the dial for <paramref name="seconds"/> (60 frames a second).</summary>
    public static ScriptedInput TurnFor(ScriptedInput input, float seconds, bool release = true)
    {
        int frames = (int)(seconds * 60);
        var path = new List<Vector2>();
        for (int i = 0; i <= frames; i += 4) path.Add(Rim(i * 3f));
        return input.DragWorldPath(path, frames: frames, release: release);
    }

    /// <summary>Turn the dial until all four lamps show, read them, type them into the keypad.</summary>
    public static void Solve(ScriptedInput input)
    {
        TurnFor(input, 8.6f, release: false);
        input.Wait(0.8f);
        input.Release();
        input.Tap("digitalLock_collider").Wait(0.6f);
        foreach (var c in Code) input.Tap(c.ToString()).Wait(0.15f);
    }
}

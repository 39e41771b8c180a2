using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The fan room: six fans over the door, joined in a ring by an air duct. Pressing a fan switches
/// it and the two fans the duct joins it to; two fans turn from the start. Get all six turning and
/// the door opens.
/// </summary>
public static class Level092Scene
{
    public const string Name = "Level092";
    public static readonly float[] ColumnXs = { -1.5f, 0f, 1.5f };
    public static readonly float[] RowYs = { 3.0f, 1.45f };
    public const float FanSize = 1.1f;
    /// <summary>The fans in the duct's ring order: the top row left to right, then the bottom row right to left.</summary>
    public static readonly (int col, int row)[] Ring = { (0, 0), (1, 0), (2, 0), (2, 1), (1, 1), (0, 1) };
    /// <summary>Ring places of the fans that turn when the room opens.</summary>
    public static readonly int[] TurningAtStart = { 0, 3 };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static string FanName(int ring) => $"fan{ring + 1}";
    public static Vector3 FanAt(int ring) => new(ColumnXs[Ring[ring].col], RowYs[Ring[ring].row], 0.5f);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions());
        var w = room.World.Transform;

        var ctrl = Controller<Level092Controller>(room, c =>
        {
            c.clickAudio = room.Click;
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
            var hum = AudioChild(c.Owner, "fanAudio", "machine");
            hum.Loop = true;
            c.fanAudio = hum;
        });

        // The duct: the ring that says which fans go together, drawn behind the fans.
        float top = RowYs[0], bottom = RowYs[1], left = ColumnXs[0], right = ColumnXs[2];
        Sprite(w, "ductTop", "fan_duct", new Vector3(0, top, 0.8f), new Vector2(right - left, 0.3f), 0);
        Sprite(w, "ductBottom", "fan_duct", new Vector3(0, bottom, 0.8f), new Vector2(right - left, 0.3f), 0);
        var l = Sprite(w, "ductLeft", "fan_duct", new Vector3(left, (top + bottom) / 2, 0.8f), new Vector2(top - bottom, 0.3f), 0);
        l.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var r = Sprite(w, "ductRight", "fan_duct", new Vector3(right, (top + bottom) / 2, 0.8f), new Vector2(top - bottom, 0.3f), 0);
        r.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var fans = new SceneObject[Ring.Length];
        for (int i = 0; i < Ring.Length; i++)
        {
            var fan = Sprite(w, FanName(i), "fan_housing", FanAt(i), new Vector2(FanSize, FanSize), 1).Owner;
            Sprite(fan.Transform, "blades", "fan_blades", new Vector3(0, 0, -0.05f), new Vector2(FanSize * 0.82f, FanSize * 0.82f), 2);
            fan.Add<BoxCollider2D>(b => b.Size = new Vector2(FanSize, FanSize));
            var spin = fan.Add<AnimationPlayer>(p => p.Clip = new AnimationClip("spin", WrapMode.Loop)
                .SetCurve("blades", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 0.5f, -360)));
            spin.Enabled = Array.IndexOf(TurningAtStart, i) >= 0;
            fans[i] = fan;
        }
        for (int i = 0; i < fans.Length; i++)
        {
            var fan = fans[i];
            fan.Add<Level092Fan>(f =>
            {
                f.partner = fans[(i + 1) % fans.Length];
                f.partner2 = fans[(i + fans.Length - 1) % fans.Length];
                f.controller = ctrl;
            });
            ctrl.arrFans.Add(fan);
        }
    }

    /// <summary>Press the top middle fan and the bottom left one: each switches its two duct neighbours too.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap(FanName(1)).Wait(0.4f);
        input.Tap(FanName(5)).Wait(0.4f);
    }
}

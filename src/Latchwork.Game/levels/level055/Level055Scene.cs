using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The calendar room: a month page hangs on the wall with one day ringed in red, and over the
/// door a brass lock of four digit wheels, set out as a date (two, a dot, two). Tap the wheels
/// to the ringed day and the page's month and the door opens.
/// </summary>
public static class Level055Scene
{
    public const string Name = "Level055";
    /// <summary>The ringed day and the page's month, as the wheels must read.</summary>
    public const string Code = "1409";
    public const int RingedDay = 14, Month = 9;
    public static readonly Vector3 CalendarAt = new(0, 2.8f, 1);
    public static readonly Vector2 CalendarSize = new(3.0f, 2.5f);
    public const float LockY = 1.0f, WheelStep = 0.72f, DotGap = 0.3f;
    public static readonly Vector2 WheelSize = new(0.62f, 0.86f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level055Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");

        Sprite(w, "calendar", "wall_calendar", CalendarAt, CalendarSize, 1);
        Sprite(w, "dateLock", "date_lock", new Vector3(0, LockY, 1), new Vector2(3.5f, 1.15f), 1);

        var wheels = new SceneObject[Code.Length];
        for (int i = 0; i < Code.Length; i++)
        {
            var wheel = Sprite(w, "wheel" + (i + 1), "date_wheel", new Vector3(WheelX(i), LockY, 0.5f), WheelSize, 2).Owner;
            wheel.Add<BoxCollider2D>(b => b.Size = WheelSize);
            var digit = new SceneObject("digit", wheel.Transform).Add<TextDisplay>(t =>
            {
                t.Text = ""; t.FontSize = 0.56f; t.Color = Palette.Ink; t.SortingOrder = 3;
            });
            digit.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
            int trueNumber = Code[i] - '0';
            wheel.Add<Level055Calendar>(c => { c.text = digit; c.trueNumber = trueNumber; c.clickAudio = room.Click; });
            wheels[i] = wheel;
        }
        ctrl.arrNumbers = wheels;
    }

    /// <summary>Wheel x: two pairs with the date's dot between them.</summary>
    public static float WheelX(int i) => (i - 1.5f) * WheelStep + (i < 2 ? -DotGap : DotGap) / 2;

    /// <summary>Taps a wheel until it shows <paramref name="digit"/>, from blank (0 is the first tap).</summary>
    public static void SetWheel(ScriptedInput input, int wheel, int digit)
    {
        for (int n = 0; n <= digit; n++) input.Tap("wheel" + wheel).Wait(0.1f);
    }

    /// <summary>The ringed day, then the month: 14, 09.</summary>
    public static void Solve(ScriptedInput input)
    {
        for (int i = 0; i < Code.Length; i++) SetWheel(input, i + 1, Code[i] - '0');
    }
}

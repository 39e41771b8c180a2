using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The colour memory room: a board of fourteen lamps in two rows of seven above the door, read
/// like a line of text, and below it seven colour buttons under a glass cover. The lamps light one
/// at a time in their colours; once the cover lifts, the buttons are pressed in the same order.
/// The round arrow button replays the lamps.
/// </summary>
public static class Level031Scene
{
    public const string Name = "Level031";
    public const string Sequence = "ogrpybgolrpgyo";
    /// <summary>The colour codes of the buttons, left to right.</summary>
    public const string Colors = "ogrpybl";
    public const int PerRow = 7;
    public const float LampStep = 0.74f, ButtonStep = 0.78f;
    public static readonly Vector2 LampsAt = new(0, 3.25f), ButtonsAt = new(0, 1.75f);
    public static readonly Vector3 RestartAt = new(2.15f, 0.65f, 0);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static Vector2 LampAt(int i) =>
        LampsAt + new Vector2((i % PerRow - (PerRow - 1) / 2f) * LampStep, i < PerRow ? 0.36f : -0.36f);

    public static Vector2 ButtonAt(int i) => ButtonsAt + new Vector2((i - (Colors.Length - 1) / 2f) * ButtonStep, 0);

    public static string ButtonName(char code) => "button_" + code;

    /// <summary>The colour of a code, for its mark.</summary>
    public static GameColour ColourOf(char code) => code switch
    {
        'o' => GameColour.Orange, 'g' => GameColour.Green, 'r' => GameColour.Red, 'p' => GameColour.Purple,
        'y' => GameColour.Yellow, 'b' => GameColour.Blue, 'l' => GameColour.Sky,
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "no such colour code"),
    };

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level031Controller>(room);
        ctrl.pass = Sequence;
        ctrl.beepAudio = AudioChild(ctrl.Owner, "beepAudio", "tick");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        var g = ctrl.Owner.Transform;

        // The lamp board: dark sockets always there, each lit lamp its own object over its socket.
        Sprite(g, "lampBoard", "colourlock_board", new Vector3(LampsAt.X, LampsAt.Y, 1), new Vector2(5.6f, 1.6f), -1);
        var lights = new SceneObject[Sequence.Length];
        for (int i = 0; i < Sequence.Length; i++)
        {
            var at = LampAt(i);
            Sprite(g, "socket" + (i + 1), "colourlock_socket", new Vector3(at.X, at.Y, 0.5f), new Vector2(0.6f, 0.6f), 0);
            var lit = Sprite(g, "light" + (i + 1), "colourlock_lamp_" + Sequence[i], new Vector3(at.X, at.Y, 0.4f), new Vector2(0.6f, 0.6f), 1).Owner;
            ColourMarks.Mark(lit, ColourOf(Sequence[i]));
            lit.SetActive(false);
            lights[i] = lit;
        }
        ctrl.arrLights = lights;

        Sprite(g, "buttonBoard", "colourlock_button_board", new Vector3(ButtonsAt.X, ButtonsAt.Y, 1), new Vector2(5.8f, 1.0f), -1);
        for (int i = 0; i < Colors.Length; i++)
        {
            var at = ButtonAt(i);
            var b = Sprite(g, ButtonName(Colors[i]), "colourlock_button_" + Colors[i], new Vector3(at.X, at.Y, 0), new Vector2(0.66f, 0.66f), 0).Owner;
            b.Add<CircleCollider2D>(c => c.Radius = 0.33f);
            ColourMarks.Mark(b, ColourOf(Colors[i]));
            var code = Colors[i].ToString();
            b.Add<Level031Button>(x => { x.strColor = code; x.controller = ctrl; });
        }

        // The glass cover over the buttons: nearer the camera, it takes the touches while the lamps play.
        var cover = Sprite(g, "buttonCover", "colourlock_cover", new Vector3(ButtonsAt.X, ButtonsAt.Y, -0.5f), new Vector2(5.8f, 1.0f), 3).Owner;
        cover.Add<BoxCollider2D>(b => b.Size = new Vector2(5.8f, 1.0f));
        ctrl.buttonCollider = cover;

        var restart = Sprite(g, "restartBtn", "colourlock_replay", RestartAt, new Vector2(0.72f, 0.72f), 0).Owner;
        restart.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.72f, 0.72f); b.Enabled = false; });
        restart.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level031Controller.restart)));
        ctrl.restartBtn = restart;
    }

    /// <summary>Wait for the lamps to finish, then press the colours in their order.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Wait(0.5f + 0.7f * Sequence.Length + 0.3f);
        foreach (var c in Sequence)
        {
            input.Tap(ButtonName(c));
            input.Wait(0.15f);
        }
    }
}

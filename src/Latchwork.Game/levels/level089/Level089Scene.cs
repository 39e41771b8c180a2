using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The wall game room: a little game screen hangs on the wall by the padlocked door. Touched, it
/// opens big: a ball on the floor of a tall shaft, rows of colour bars sliding past above it and
/// a key at the very top. Every touch of the screen kicks the ball up; it may pass a bar only
/// where the bar has the ball's own colour, and the circles between the rows give it a new one.
/// The key goes to the bar and opens the padlock.
/// </summary>
public static class Level089Scene
{
    public const string Name = "Level089";
    public const string Opener = "gameScreen", CloseButton = "gameClose", ScreenCollider = "screenCollider";

    /// <summary>The ball's colours, in the order the ball names them: yellow, red, blue, green.</summary>
    public static readonly Color[] Colors =
    {
        Color.FromBytes(0xF2, 0xC5, 0x3D), Color.FromBytes(0xE0, 0x4B, 0x4B), Color.FromBytes(0x3D, 0x7D, 0xD8), Color.FromBytes(0x4C, 0xB8, 0x5A),
    };
    public const int StartColor = 1;

    // The game world stands far off to the side of the room, seen only through its own view.
    public static readonly Vector3 WorldAt = new(100, 0, 0);
    /// <summary>The game's view on the screen (parts of the screen), inside the frame.</summary>
    public const float ViewX = 0.07f, ViewY = 0.17f, ViewW = 0.86f, ViewH = 0.66f, ViewHalfHeight = 4f;
    public static readonly Vector2 FrameSize = new(5.9f, 7.75f);
    public static readonly Vector3 FrameAt = new(0, 0.28f, -3);

    /// <summary>The rows of bars, bottom up, and each strip's colours along each row (left half, right half).</summary>
    public static readonly float[] RowYs = { 1.5f, 4.5f, 7.5f, 10.5f };
    public static readonly int[][] Strip1 = { new[] { 0, 1 }, new[] { 2, 0 }, new[] { 3, 1 }, new[] { 1, 2 } };
    public static readonly int[][] Strip2 = { new[] { 2, 3 }, new[] { 3, 1 }, new[] { 0, 2 }, new[] { 3, 0 } };
    public const float BarThickness = 0.24f;
    /// <summary>The circles between the rows: circle 1 gives a colour the ball has not got, 3 yellow, 4 green.</summary>
    public static readonly (string name, float y)[] Circles = { ("colorCircle1", 3f), ("colorCircle3", 6f), ("colorCircle4", 9f) };
    public const float CircleRadius = 0.22f;
    public static readonly Vector3 KeyAt = new(0, 12.5f, 0);
    public const float FloorTop = -2.9f, BallRadius = 0.18f;

    // The ball's feel, tuned for a tap or two a second to hold it and three or four to climb.
    public const float BallMass = 0.5f, BallGravityScale = 0.61f, BallDrag = 2f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static readonly string[] ColorNames = { "yellow", "red", "blue", "green" };
    /// <summary>The same colours for their marks.</summary>
    public static readonly GameColour[] Marks = { GameColour.Yellow, GameColour.Red, GameColour.Blue, GameColour.Green };
    /// <summary>A mark's side in the game: the ball's and the circles' marks, and those along the bars.</summary>
    public const float MarkSize = 0.26f;

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;
        var ctrl = Controller<Level089Controller>(room);
        var co = ctrl.Owner;
        ctrl.errorAudio = AudioChild(co, "errorAudio", "error");
        ctrl.magicAudio = AudioChild(co, "magicAudio", "magic");
        ctrl.toolboxAudio = AudioChild(co, "toolboxAudio", "key");
        ctrl.swipeAudio = AudioChild(co, "swipeAudio", "swipe");
        ctrl.refuseAudio = AudioChild(co, "refuseAudio", "tick");

        // The little screen on the wall that opens the game.
        var opener = Sprite(w, Opener, "ball_game_screen", new Vector3(-1.75f, 2.2f, 1), new Vector2(1.8f, 1.7f), 1).Owner;
        opener.Add<BoxCollider2D>(b => b.Size = new Vector2(1.8f, 1.7f));
        opener.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level089Controller.showMinigame)));
        ctrl.opener = opener;

        var game = new SceneObject("minigame", w);
        ctrl.minigame = game;
        BuildScreen(game.Transform, ctrl);
        var key = BuildWorld(game.Transform, ctrl);
        // Escape closes the game as its cross does; its frame covers the room, so a stray tap never ends it.
        CloseUp.Attach(game, Vector2.Zero, ctrl, nameof(Level089Controller.closeMinigame), withCross: false, dim: false, withOutside: false);
        game.SetActive(false);

        var doorLock = DoorLock(w, LockOnDoor(DoorBuilder.RoomPosition), key);
        doorLock.events.Add(ctrl, nameof(Level089Controller.openDoor));
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>The frame over the room, the touch area and the close button, in room units.</summary>
    static void BuildScreen(Transform game, Level089Controller ctrl)
    {
        // The frame takes the touches the screen does not (a frozen ball), so nothing behind it is touched.
        var frame = Sprite(game, "gameFrame", "ball_game_frame", FrameAt, FrameSize, 20).Owner;
        frame.Add<BoxCollider2D>(b => b.Size = FrameSize);
        var screen = new SceneObject(ScreenCollider, game);
        screen.Transform.LocalPosition = FrameAt with { Z = -3.5f };
        screen.Add<BoxCollider2D>(b => b.Size = FrameSize);
        screen.Add<TouchListener>(l => { l.trigger = TouchMethod.OnTouchDown; l.events.Add(ctrl, nameof(Level089Controller.clickToScreen)); });
        ctrl.screenCollider = screen;
        var close = Sprite(game, CloseButton, "button_close", new Vector3(2.45f, 3.72f, -4), new Vector2(0.55f, 0.55f), 21).Owner;
        close.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 0.6f));
        close.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level089Controller.closeMinigame)));
    }

    /// <summary>The shaft the ball climbs, far off to the side, and the view that follows the ball; gives the key at its top.</summary>
    static Entity BuildWorld(Transform game, Level089Controller ctrl)
    {
        var world = new SceneObject("gameWorld", game);
        world.Transform.LocalPosition = WorldAt;
        var t = world.Transform;

        var camObj = new SceneObject("camera2", t);
        camObj.Transform.LocalPosition = new Vector3(0, 0, -10);
        camObj.Add<Camera>(c =>
        {
            c.Size = ViewHalfHeight;
            c.ViewportX = ViewX; c.ViewportY = ViewY; c.ViewportWidth = ViewW; c.ViewportHeight = ViewH;
            c.Aspect = ViewW * Camera.ReferenceWidth / (ViewH * Camera.ReferenceHeight);
            c.Depth = 10;
            c.Background = Palette.PlumEdge;
        });
        ctrl.camera2 = camObj;

        float top = KeyAt.Y + ViewHalfHeight + 1, bottom = -ViewHalfHeight - 1;
        Sprite(t, "shaft", "ball_game_shaft", new Vector3(0, (top + bottom) / 2, 2), new Vector2(6.8f, top - bottom), 0);
        var floor = Sprite(t, "floor", "ball_game_floor", new Vector3(0, FloorTop - 0.25f, 1), new Vector2(6.8f, 0.5f), 1).Owner;
        floor.Add<BoxCollider2D>(b => b.Size = new Vector2(6.8f, 0.5f));
        var help = new SceneObject("gameHelp", t);
        help.Transform.LocalPosition = new Vector3(0, FloorTop - 0.65f, 0.5f);
        help.Add<TextDisplay>(d =>
        {
            d.Text = GameLanguage.Pick("Tap to bounce. Pass only through your own colour.", "Касайтесь экрана, чтобы мяч подпрыгнул. Проходите только сквозь свой цвет.");
            d.FontSize = 0.2f; d.WrapWidth = 5.4f; d.Color = Palette.Paper; d.SortingOrder = 3;
        });

        ctrl.colorLine1 = Strip(t, "colorLine1", 0, Strip1);
        ctrl.colorLine2 = Strip(t, "colorLine2", Level089Controller.StripWidth, Strip2);

        foreach (var (name, y) in Circles)
        {
            var sprite = name == "colorCircle3" || name == "colorCircle4" ? "ball_game_dot" : "ball_game_wheel";
            var c = Sprite(t, name, sprite, new Vector3(0, y, 0.3f), new Vector2(CircleRadius * 2.2f, CircleRadius * 2.2f), 4);
            if (name == "colorCircle3") { c.Color = Colors[0]; ColourMarks.Mark(c.Owner, Marks[0], MarkSize); }
            if (name == "colorCircle4") { c.Color = Colors[3]; ColourMarks.Mark(c.Owner, Marks[3], MarkSize); }
            c.Owner.Add<CircleCollider2D>(k => { k.Radius = CircleRadius; k.IsTrigger = true; });
            ctrl.colorCircles.Add(c.Owner);
        }

        Sprite(t, "keyGlow", "ball_game_glow", KeyAt + new Vector3(0, 0, 0.2f), new Vector2(1.3f, 1.3f), 3);
        var key = Item(t, Level089Ball.KeyName, "key", KeyAt, new Vector2(0.7f, 0.35f), false, 5);
        key.Owner.GetComponent<BoxCollider2D>()!.IsTrigger = true;

        var ball = Sprite(t, "ball", "ball_game_ball", new Vector3(0, FloorTop + BallRadius + 0.01f, 0), new Vector2(BallRadius * 2, BallRadius * 2), 6).Owner;
        ball.Add<CircleCollider2D>(c => c.Radius = BallRadius);
        ball.Add<Rigidbody2D>(b => { b.Mass = BallMass; b.GravityScale = BallGravityScale; b.Drag = BallDrag; b.FreezeRotation = true; });
        ctrl.prujina = Sound(ball, "spring");
        var mark = ColourMarks.Mark(ball, Marks[StartColor], MarkSize);
        ball.Add<Level089Ball>(b => { b.arrColors.AddRange(Colors); b.starColor = StartColor; b.controller = ctrl; b.mark = mark; });
        ctrl.ball = ball;

        var shade = Sprite(t, "blackPoint", "ball_game_shade", new Vector3(0, 1, -0.5f), new Vector2(6.8f, ViewHalfHeight * 2 + 0.4f), 10).Owner;
        ctrl.blackPoint = shade;
        return key;
    }

    /// <summary>One strip: every row's two bars, each named by its colour.</summary>
    static SceneObject Strip(Transform world, string name, float x, int[][] rows)
    {
        var strip = new SceneObject(name, world);
        strip.Transform.LocalPosition = new Vector3(x, 0, 0.4f);
        float half = Level089Controller.StripWidth / 2;
        for (int r = 0; r < rows.Length; r++)
            for (int k = 0; k < 2; k++)
            {
                int c = rows[r][k];
                var bar = Sprite(strip.Transform, ColorNames[c], "ball_game_bar", new Vector3((k - 0.5f) * half, RowYs[r], 0), new Vector2(half, BarThickness), 2);
                bar.Color = Colors[c];
                bar.Owner.Add<BoxCollider2D>(b => { b.Size = new Vector2(half, BarThickness); b.IsTrigger = true; });
                // Marks along the bar, so one passes the ball's way however the bar stands.
                for (int m = -1; m <= 1; m++) ColourMarks.Mark(bar.Owner, Marks[c], MarkSize, new Vector2(m * half / 3, 0));
            }
        return strip;
    }

    // ---- the solution: a player's pace, no faster than a tap every quarter second ----

    public const float TapGap = 0.25f, HoverBelow = 1.1f, ClimbSpeed = 2.5f, ClimbKickBelow = 1.5f;
    static readonly Vector2 TapAt = new(0, 0);

    /// <summary>Open the game, climb row by row waiting under each for the ball's colour, take the key to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap(Opener).Wait(Level089Controller.FirstScrollAfter + 0.2f);
        Climb(input);
        input.Wait(1.5f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }

    /// <summary>Plays the open game until the key is taken: hovers under the next row and goes when its colour comes.</summary>
    public static void Climb(ScriptedInput input, float maxSeconds = 150f)
    {
        var rt = input.Host.Runtime;
        var ctrl = rt.FindObjectOfType<Level089Controller>() ?? throw new InvalidOperationException($"{Name}: no Level089Controller");
        var ball = ctrl.ball!.GetComponent<Level089Ball>()!;
        var body = ctrl.ball.GetComponent<Rigidbody2D>()!;
        float end = Time.RealTime + maxSeconds, lastTap = -10;
        int going = -1;
        while (!ctrl.KeyTaken)
        {
            if (Time.RealTime > end) throw new InvalidOperationException($"{Name}: the key not reached within {maxSeconds} s");
            if (ball.IsFailing || !ctrl.IsShown) { going = -1; input.Frame(); continue; }
            float y = ctrl.ball.Transform.LocalPosition.Y, v = body.Velocity.Y;
            int next = NextRow(y);
            bool climb = next < 0 || going == next || (going != next && CanGo(ctrl, ball, next, y) && (going = next) == next);
            // Climbing: kick whenever the ball is slower than a steady climb. Holding: kick once it
            // has begun to fall below the hold, which keeps it bobbing clear of the row above.
            bool kick = climb ? v < ClimbKickBelow : v <= 0 && y < RowYs[next] - HoverBelow;
            if (Time.RealTime - lastTap >= TapGap && kick)
            {
                input.TapWorld(TapAt);
                lastTap = Time.RealTime;
            }
            else input.Frame();
        }
    }

    /// <summary>The first row whose bars are still above the ball, or -1 past the last one.</summary>
    public static int NextRow(float ballY)
    {
        for (int i = 0; i < RowYs.Length; i++)
            if (RowYs[i] + BarThickness / 2 + BallRadius > ballY) return i;
        return -1;
    }

    /// <summary>Whether a climb begun now would cross the row while a bar of the ball's colour stands over it.</summary>
    static bool CanGo(Level089Controller ctrl, Level089Ball ball, int row, float y)
    {
        float speed = Level089Controller.StripWidth / Level089Controller.ScrollSeconds, m = BallRadius + 0.12f;
        float enter = (RowYs[row] - BarThickness / 2 - (y + BallRadius)) / ClimbSpeed;
        float leave = enter + (BarThickness + 2 * BallRadius) / ClimbSpeed;
        string colour = ball.CurrentColorName;
        foreach (var strip in new[] { ctrl.colorLine1, ctrl.colorLine2 })
        {
            if (strip == null) continue;
            var st = strip.Transform;
            for (int i = 0; i < st.ChildCount; i++)
            {
                var bar = st.GetChild(i);
                if (bar.Owner.Name != colour || MathF.Abs(bar.LocalPosition.Y - RowYs[row]) > 0.01f) continue;
                float cx = st.LocalPosition.X + bar.LocalPosition.X, half = Level089Controller.StripWidth / 4;
                float from = MathF.Max(0, (cx - half + m) / speed), to = (cx + half - m) / speed;
                if (from <= enter && to >= leave + 0.1f) return true;
            }
        }
        return false;
    }
}

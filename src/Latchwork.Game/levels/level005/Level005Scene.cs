using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The curtain room: a heavy curtain hangs over the door. Arrows show the way: swipe the left
/// drape to the left, then the right drape to the right, and the doorway is clear.
/// </summary>
public static class Level005Scene
{
    public const string Name = "Level005";
    public static readonly Vector3 CurtainAt = new(0, -1.1f, -0.5f);
    public static readonly Vector2 CurtainSize = new(2.8f, 4f);
    public const float SwipePixels = 160f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var controller = new SceneObject("Controller", w);
        controller.AddComponent<Level005Controller>();
        var swipe = Sound(controller, "swipe");
        var toolbox = AudioChild(controller, "toolboxAudio", "success");

        // Drawn open over the doorway but never touched, so the way out takes the taps.
        var open = Sprite(w, "curtainOpen", "curtain_open", CurtainAt, CurtainSize, 4).Owner;
        open.SetActive(false);
        var half = Stage(w, "curtainHalf", "curtain_half");
        half.Owner.SetActive(false);
        var closed = Stage(w, "curtain", "curtain_closed");

        // Two arrows gliding the way to swipe; mirrored once the left drape is open.
        var arrows = new SceneObject("arrows", w);
        arrows.Transform.LocalPosition = new Vector3(0, -0.9f, -0.8f);
        for (int i = 0; i < 2; i++)
        {
            var a = Sprite(arrows.Transform, "arrow" + (i + 1), "swipe_arrow", new Vector3(-0.35f - i * 0.55f, 0, 0), new Vector2(0.5f, 0.3f), 6).Owner;
            var at = a.Transform.LocalPosition;
            a.Add<TweenPosition>(t => { t.From = at; t.To = at + new Vector3(-0.25f, 0, 0); t.Duration = 0.7f; t.Style = TweenStyle.PingPong; t.Easing = Easing.EaseInOut; });
        }

        Wire(closed, left: half.Owner, right: open, arrows, swipe, toolbox);
        Wire(half, left: open, right: open, arrows, swipe, toolbox);
    }

    static Level005Curtain Stage(Transform parent, string name, string sprite)
    {
        var r = Sprite(parent, name, sprite, CurtainAt, CurtainSize, 4);
        r.Owner.Add<BoxCollider2D>(b => b.Size = CurtainSize);
        return r.Owner.AddComponent<Level005Curtain>();
    }

    static void Wire(Level005Curtain stage, SceneObject left, SceneObject right, SceneObject arrows, AudioSource swipe, AudioSource toolbox)
    {
        stage.curtainLeft = left;
        stage.curtainRight = right;
        stage.arrowContainer = arrows;
        stage.swipeAudio = swipe;
        stage.toolboxAudio = toolbox;
    }

    /// <summary>Swipe the closed curtain left, then the half-open one right.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Swipe("curtain", SwipeDirection.Left, SwipePixels, frames: 25);
        input.Wait(1.2f);
        input.Swipe("curtainHalf", SwipeDirection.Right, SwipePixels, frames: 25);
    }
}

/*
 * Tests SwipeListener, which turns a press and release into one of four directions, and
 * WipeListener, which changes a sprite's alpha on each drag until it is done. The swipe rules are
 * first checked as plain functions, brought in by the static using, and then through messages to
 * an object. The wipe tests send drag messages one at a time and follow the alpha, the isComplete
 * flag and the number of list runs.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.SwipeListener;

namespace Latchwork.Game.Tests;

public class SwipeWipeTests
{
    /// <summary>
    /// Degrees here run counter-clockwise from right, while swipeAngle runs clockwise from up. So
    /// 30 here is angle 60 there, and -45.5 is 135.5.
    /// </summary>
    static Vector2 At(float length, float degreesAboveRight) =>
        new(length * MathF.Cos(degreesAboveRight * MathX.Deg2Rad), length * MathF.Sin(degreesAboveRight * MathX.Deg2Rad));

    /// <summary>
    /// A swipe must be longer than 50 px, and y grows upwards. Each direction owns the upper edge
    /// of its quarter: up runs to 45 inclusive, right to 135, down to 225 and left to 315.
    /// </summary>
    public static TheoryData<string, Vector2, Direction?> Swipes => new()
    {
        { "60 px right", new(60, 0), Direction.RIGHT },
        { "exactly 50 px is a tap", new(50, 0), null },
        { "60 px at 30 degrees up (angle 60)", At(60, 30), Direction.RIGHT },
        { "60 px at 50 degrees up (angle 40)", At(60, 50), Direction.UP },
        { "straight up (angle 0) is up", new(0, 80), Direction.UP },
        { "straight down", new(0, -80), Direction.DOWN },
        { "straight left", new(-80, 0), Direction.LEFT },
        { "up-right diagonal (45) is up", new(100, 100), Direction.UP },
        { "down-right diagonal (135) is right", new(100, -100), Direction.RIGHT },
        { "down-left diagonal (225) is down", new(-100, -100), Direction.DOWN },
        { "up-left diagonal (315) is left", new(-100, 100), Direction.LEFT },
        { "just left of straight up", new(-0.5f, 80), Direction.UP },
        { "just past 135", At(80, -45.5f), Direction.DOWN },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void Swipe_directions_and_thresholds(string name, Vector2 move, Direction? want)
    {
        var start = new Vector2(240, 400);
        var got = directionOf(start, start + move);
        Assert.True(want == got, $"{name}: got {got?.ToString() ?? "none"} at angle {swipeAngle(start, start + move)}");
    }

    [Fact]
    public void Swipe_listener_runs_its_list_only_for_its_direction()
    {
        SceneObject pad = null!;
        using var room = new HeadlessRoom(_ =>
        {
            pad = new SceneObject("pad");
            var counter = pad.AddComponent<Tally>();
            pad.Add<SwipeListener>(s => { s.direction = Direction.RIGHT; s.events.Add(counter, nameof(Tally.Hit)); });
        });
        var counter = pad.GetComponent<Tally>()!;
        // Sends no drag message, so the direction must come from the press and release points
        // alone.
        void Swipe(Vector2 d) { pad.SendMessage("OnTouchDown", new Vector2(100, 100)); pad.SendMessage("OnTouchUp", new Vector2(100, 100) + d); }

        Swipe(new Vector2(60, 0));
        Swipe(new Vector2(-60, 0));
        Swipe(new Vector2(30, 0));
        Swipe(new Vector2(300, 20)); // released far off the object: still counts
        // The two hits are the moves of 60 and 300 px to the right. The second swipe goes the
        // wrong way and the third is too short.
        Assert.Equal(2, counter.Count);
    }

    /// <summary>
    /// Alpha starts at 1. With a step of -0.3 the fourth drag would reach -0.2, so it is held at
    /// the target of 0.
    /// </summary>
    public static TheoryData<float, float[]> Wipes => new()
    {
        { -0.25f, new[] { 0.75f, 0.5f, 0.25f, 0f } },
        { -0.3f, new[] { 0.7f, 0.4f, 0.1f, 0f } },
    };

    [Theory]
    [MemberData(nameof(Wipes))]
    public void Wipe_steps_down_to_the_target_and_completes_on_the_next_drag(float modifier, float[] steps)
    {
        SceneObject dirt = null!;
        using var room = new HeadlessRoom(_ =>
        {
            dirt = new SceneObject("dirt");
            dirt.AddComponent<SpriteRenderer>();
            var counter = dirt.AddComponent<Tally>();
            dirt.Add<WipeListener>(w =>
            {
                // finishValue differs from targetValue so that the final jump to 0.05 can be told
                // apart from merely reaching 0.
                w.targetValue = 0; w.modifier = modifier; w.finishValue = 0.05f;
                w.events.Add(counter, nameof(Tally.Hit));
            });
        });
        var sprite = dirt.GetComponent<SpriteRenderer>()!;
        var wipe = dirt.GetComponent<WipeListener>()!;
        var counter = dirt.GetComponent<Tally>()!;

        dirt.SendMessage("OnTouchDragForced", Vector2.Zero); // not forced: ignored
        Assert.Equal(1f, sprite.Color.A);
        foreach (var want in steps)
        {
            dirt.SendMessage("OnTouchDrag", Vector2.Zero);
            Assert.Equal(want, sprite.Color.A, 5);
            // This holds even for the drag that reaches 0: arriving at the target and completing
            // are separate drags.
            Assert.False(wipe.isComplete);
        }
        Assert.Equal(0, counter.Count);

        dirt.SendMessage("OnTouchDrag", Vector2.Zero);
        Assert.True(wipe.isComplete);
        Assert.Equal(0.05f, sprite.Color.A);
        Assert.Equal(1, counter.Count);

        // Once complete, further drags must neither move the alpha from 0.05 nor run the list
        // again.
        dirt.SendMessage("OnTouchDrag", Vector2.Zero);
        Assert.Equal(0.05f, sprite.Color.A);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Forced_wipe_takes_only_forced_drags_and_wrong_sign_never_completes()
    {
        SceneObject dirt = null!;
        using var room = new HeadlessRoom(_ =>
        {
            dirt = new SceneObject("dirt");
            dirt.AddComponent<SpriteRenderer>().Color = new Color(1, 1, 1, 0.5f);
            dirt.Add<WipeListener>(w => { w.forcedDrag = true; w.targetValue = 0; w.modifier = 0.25f; });
        });
        var sprite = dirt.GetComponent<SpriteRenderer>()!;
        // In forced mode the plain drag is the one ignored, the reverse of the default.
        dirt.SendMessage("OnTouchDrag", Vector2.Zero);
        Assert.Equal(0.5f, sprite.Color.A);
        dirt.SendMessage("OnTouchDragForced", Vector2.Zero);
        Assert.Equal(0.75f, sprite.Color.A); // a positive step moves away from a lower target
        for (int i = 0; i < 10; i++) dirt.SendMessage("OnTouchDragForced", Vector2.Zero);
        // Ten more steps give 0.75 + 10 × 0.25 = 3.25: alpha is not capped at 1 when it moves away
        // from the target.
        Assert.Equal(3.25f, sprite.Color.A, 4);
        Assert.False(dirt.GetComponent<WipeListener>()!.isComplete);
    }
}

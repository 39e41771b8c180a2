using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level094Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level094Scene.Name, phone);

    static Level094Controller Ctrl(LevelKit k) => k.Rt.FindObjectOfType<Level094Controller>()!;

    static string Order(Level094Controller c) => string.Join(",", c.arrAllBalls.Select(b => b.Name));

    static int Sector(string colour) => Array.IndexOf(Level094Scene.Colours, colour);

    /// <summary>Waits until a ball can go, then until the wheel brings <paramref name="wheelAngle"/> to the bottom, and shoots.</summary>
    static void ShootAt(LevelKit k, float wheelAngle)
    {
        var c = Ctrl(k);
        for (int i = 0; i < 600 && !c.IsReady; i++) k.Mouse.Frame();
        Assert.True(c.IsReady);
        for (int i = 0; i < 600; i++)
        {
            float ahead = ((wheelAngle - (Level094Scene.BottomAngle(c) + 90f * Level094Scene.Lead)) % 360 + 360) % 360;
            if (ahead < 4 || ahead > 356) break;
            k.Mouse.Frame();
        }
        k.Mouse.TapWorld(new Vector2(0, -1.5f));
    }

    static string Top(LevelKit k) => Ctrl(k).currentBall!.GetComponent<Level094Ball>()!.ColorWord;

    [Fact]
    public void TheColumn_IsShuffledFromTwoOfEachColour_AndTheBallsDoNotOverlapInIt()
    {
        using var k = new LevelKit(Level094Scene.Name);
        k.Mouse.Wait(0.5f);
        var c = Ctrl(k);
        Assert.Equal(8, c.arrAllBalls.Count);
        foreach (var colour in Level094Scene.Colours)
            Assert.Equal(2, c.arrAllBalls.Count(b => b.Name == colour + "Ball"));
        Assert.Equal("8", k.Get<TextDisplay>(Level094Scene.LabelCount).Text);
        // the top ball stands where the shots leave from, the rest 0.4 apart below it, clear of each other
        for (int i = 0; i < c.arrAllBalls.Count; i++)
            Assert.Equal(-0.5f - 0.4f * i, c.arrAllBalls[i].Transform.Position.Y, 3);
        Assert.True(Level094Scene.BallRadius * 2 < Level094Controller.Step);
        // only the ball handed out can meet anything
        Assert.Equal(1, c.arrAllBalls.Count(b => b.GetComponent<CircleCollider2D>()!.Enabled));
    }

    [Fact]
    public void TheShuffle_DiffersBetweenRooms()
    {
        var orders = new HashSet<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            using var k = new LevelKit(Level094Scene.Name);
            k.Rt.Random.Reseed(seed);
            k.Host.Load(Level094Scene.Name);
            k.Mouse.Wait(0.2f);
            orders.Add(Order(Ctrl(k)));
        }
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void ARightSector_KeepsTheBall_AndTheCounterGoesDown()
    {
        using var k = new LevelKit(Level094Scene.Name);
        k.Mouse.Wait(0.5f);
        var c = Ctrl(k);
        var first = c.currentBall!;
        ShootAt(k, Sector(Top(k)) * 90 + 45);
        // a touch while the ball flies shoots nothing, and ticks
        var tick = k.Get<AudioSource>("refuseAudio");
        k.Mouse.TapWorld(new Vector2(1.5f, -1f));
        Assert.Equal(1, tick.PlayCount);
        Assert.Equal(1, c.ballIndex);
        k.Mouse.Wait(0.5f);
        Assert.Equal(1, c.StuckCount);
        Assert.Same(c.colorCircle!.Transform, first.Transform.Parent);
        Assert.True(first.Transform.Find(Level094Ball.PinName)!.Owner.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal("7", k.Get<TextDisplay>(Level094Scene.LabelCount).Text);
        Assert.True(c.WheelTurning);
        // it turns with the wheel
        var at = first.Transform.Position;
        k.Mouse.Wait(0.5f);
        Assert.True(Vector3.Distance(at, first.Transform.Position) > 0.5f);
        Assert.Equal(Level094Controller.StickBelowHub, Vector2.Distance(first.Transform.Position.XY(), c.colorCircle.Transform.Position.XY()), 2);
    }

    public static TheoryData<string> Failures => new() { "wrong colour", "ball on ball", "wrong colour last", "ball on ball last" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailure_StopsTheWheel_AndStartsOverOnce_InTheSameOrder(string how)
    {
        using var k = new LevelKit(Level094Scene.Name);
        k.Mouse.Wait(0.5f);
        var c = Ctrl(k);
        var order = Order(c);
        var error = k.Get<AudioSource>("errorAudio");
        bool last = how.EndsWith("last");
        // The balls before the failing one go in, each beside the middle of its own sector. A crash
        // needs a ball of the failing one's colour in already: the first ball whose colour came before.
        var words = c.arrAllBalls.Select(b => b.GetComponent<Level094Ball>()!.ColorWord).ToList();
        int before = last ? words.Count - 1
            : how.StartsWith("wrong") ? 1
            : Enumerable.Range(1, words.Count - 1).First(i => words.Take(i).Contains(words[i]));
        var used = new int[4];
        for (int i = 0; i < before; i++)
        {
            int s = Sector(Top(k));
            ShootAt(k, s * 90 + 45 + (used[s]++ == 0 ? -22 : 22));
            k.Mouse.Wait(0.35f);
            Assert.Equal(i + 1, c.StuckCount);
        }
        var shot = c.currentBall!;
        int own = Sector(Top(k));
        if (how.StartsWith("wrong")) ShootAt(k, ((own + 2) % 4) * 90 + 45);
        else
        {
            // aimed straight at the ball of its colour already in the wheel
            var victim = c.arrAllBalls.Take(before).First(b => b.GetComponent<Level094Ball>()!.ColorWord == words[before]);
            var p = victim.Transform.LocalPosition;
            ShootAt(k, MathF.Atan2(p.Y, p.X) * 180 / MathF.PI);
        }
        k.Mouse.Wait(0.25f);
        Assert.True(c.IsFailing);
        Assert.False(c.WheelTurning);
        Assert.Null(k.Rt.Find(Level094Scene.ScreenCollider));
        // no further ball is handed out while the failure shows
        int handed = c.ballIndex;
        k.Mouse.Wait(0.3f);
        Assert.Equal(handed, c.ballIndex);
        Assert.False(c.WheelTurning);
        Assert.Equal(1, error.PlayCount);
        // a crash shows on the ball that landed on the other
        Assert.Equal(how.StartsWith("ball"), shot.GetComponent<AnimationPlayer>()!.Enabled);
        k.Mouse.Wait(2.0f);
        // started over once: the first ball handed out again, the order kept, and it stays so
        Assert.Equal(order, Order(c));
        Assert.Equal(0, c.StuckCount);
        Assert.Equal(1, c.ballIndex);
        Assert.False(c.IsFailing);
        Assert.True(c.WheelTurning);
        Assert.Equal("8", k.Get<TextDisplay>(Level094Scene.LabelCount).Text);
        foreach (var b in c.arrAllBalls) Assert.Same(c.ballContainer!.Transform, b.Transform.Parent);
        k.Mouse.Wait(2f);
        Assert.Equal(1, error.PlayCount);
        Assert.Equal(1, c.ballIndex);
        Assert.False(c.isFinish);
        Assert.False(k.Exit.IsOpened);
    }
}

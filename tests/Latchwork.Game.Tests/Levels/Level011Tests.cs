using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level011Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level011Scene.Name, phone);

    static Vector2 KeyAt(LevelKit k) => k.Obj("key").Transform.LocalPosition.XY();

    static void Step(LevelKit k, char step)
    {
        k.Mouse.Swipe("key", Enum.Parse<SwipeDirection>(Level011Scene.DirectionsOf(step)), 90f, frames: 6);
        k.Mouse.Wait(Level011Key.MoveSeconds + 0.2f);
    }

    static void AssertNear(Vector2 want, Vector2 got) => Assert.True(Vector2.Distance(want, got) < 1e-3f, $"expected {want}, got {got}");

    [Fact]
    public void NoStoneLiesOnAnotherStretchOfThePath()
    {
        // A stone the key runs past on another stretch would catch it there; the key's and the
        // stone's triggers together must stay clear of every stretch not ending at that stone.
        var p = Level011Scene.PathPoints();
        AssertNear(new Vector2(6.3f, 0.8f), p[^1]);
        float reach = Level011Scene.KeyRadius + Level011Scene.PointRadius;
        for (int s = 0; s + 1 < p.Length; s++)
            for (int i = 1; i < p.Length; i++)
            {
                if (i == s || i == s + 1) continue;
                var a = p[s]; var ab = p[s + 1] - a;
                float t = Math.Clamp(Vector2.Dot(p[i] - a, ab) / ab.LengthSquared(), 0, 1);
                Assert.True(Vector2.Distance(a + ab * t, p[i]) > reach, $"stone {i} lies on stretch {s + 1}");
            }
    }

    [Theory]
    [InlineData(20, 0, "", 0, 0)]      // not above 20 pixels: no step at all
    [InlineData(0, -20, "", 0, 0)]
    [InlineData(24, 0, "R", 1, 0)]     // the path's first step
    [InlineData(40, 0, "R", 1, 0)]     // a short, deliberate swipe counts
    [InlineData(60, -50, "R", 1, 0)]   // more right than down
    [InlineData(0, -40, "", 1, 1)]     // a short wrong one is wrong, not lost
    [InlineData(12, 70, "", 1, 1)]     // up and a little right is up: a wrong first step
    [InlineData(0, 70, "", 1, 1)]      // straight up is up too
    [InlineData(-70, 0, "", 1, 1)]
    public void ADrag_IsAStepOnlyPast20Pixels_InTheDirectionItMostlyGoes(float dx, float dy, string pass, int swipes, int errors)
    {
        using var k = new LevelKit(Level011Scene.Name);
        var c = k.Get<Level011Controller>("Items");
        var dust = k.Get<ParticleEffect>("dust");
        k.Mouse.Swipe(k.Mouse.ScreenOf("key"), new Vector2(dx, dy), frames: 4);
        // every counted swipe raises dust, right or wrong
        Assert.Equal(swipes > 0, dust.ParticleCount > 0);
        k.Mouse.Wait(Level011Key.WrongSeconds + Level011Key.HomeSeconds + 0.2f);
        Assert.Equal((pass, swipes, errors), (c.currentPass, c.swipeAudio!.PlayCount, c.errorAudio!.PlayCount));
        AssertNear(pass.Length == 0 ? Vector2.Zero : Level011Key.StepRight, KeyAt(k));
    }

    [Fact]
    public void OneTouch_MakesOneStep_AndASecondDirectionInItIsIgnored()
    {
        using var k = new LevelKit(Level011Scene.Name);
        var c = k.Get<Level011Controller>("Items");
        var at = k.Mouse.ScreenOf("key");
        k.Mouse.Press(at).MoveTo(at + new Vector2(60, 0)).Frames(2);
        k.Mouse.Wait(0.6f);   // the step done, the finger still down
        k.Mouse.MoveTo(at + new Vector2(60, 200)).Frames(2).Release();
        k.Mouse.Wait(0.6f);
        Assert.Equal(("R", 1), (c.currentPass, c.swipeAudio!.PlayCount));
        AssertNear(Level011Key.StepRight, KeyAt(k));
    }

    [Theory]
    [InlineData(2)]   // home runs straight back over the first stone, which must not catch it
    [InlineData(10)]
    public void AWrongStep_ShowsWhereItWasMade_ThenTheKeyGlidesHome_AndThePathStartsAgain(int rightSteps)
    {
        using var k = new LevelKit(Level011Scene.Name);
        var c = k.Get<Level011Controller>("Items");
        var key = k.Get<Level011Key>("key");
        var look = k.Get<SpriteRenderer>("key");
        var p = Level011Scene.PathPoints();
        foreach (var s in Level011Controller.Pass[..rightSteps]) Step(k, s);
        AssertNear(p[rightSteps], KeyAt(k));
        Assert.NotEqual('U', Level011Controller.Pass[rightSteps]);

        k.Mouse.Swipe("key", SwipeDirection.Up, 90f, frames: 6);
        Assert.Equal(("", 1), (c.currentPass, c.errorAudio!.PlayCount));
        // still where the wrong swipe found it, red and shaking
        k.Mouse.Wait(Level011Key.WrongSeconds / 2);
        AssertNear(p[rightSteps], KeyAt(k));
        Assert.Equal(Level011Key.WrongTint, look.Color);
        Assert.True(k.Get<Wobble>("key").IsShaking);
        Assert.True(key.IsSentBack);

        // a swipe meanwhile is no step, and no second error
        int swipes = c.swipeAudio!.PlayCount;
        k.Mouse.Swipe("key", SwipeDirection.Right, 90f, frames: 4);
        Assert.Equal((swipes, 1, ""), (c.swipeAudio.PlayCount, c.errorAudio.PlayCount, c.currentPass));

        Assert.True(k.Host.RunUntil(() => !key.IsSentBack, Level011Key.WrongSeconds + Level011Key.HomeSeconds + 0.2f));
        AssertNear(p[0], KeyAt(k));
        Assert.Equal(Color.White, look.Color);
        Assert.NotNull(k.Rt.Find("keyCollider"));

        // and the road is walked again from its start, the stones catching the key as before
        Step(k, 'R');
        Assert.Equal("R", c.currentPass);
        AssertNear(p[1], KeyAt(k));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void QuickSwipes_NeverLeaveTheKeyBetweenStones()
    {
        // flicks faster than the key travels: those made while it moves are not steps, so the key
        // never sets off from halfway and is never caught a stone short of its path
        using var k = new LevelKit(Level011Scene.Name);
        var c = k.Get<Level011Controller>("Items");
        var p = Level011Scene.PathPoints();
        int flicks = 0;
        while (c.currentPass.Length < Level011Controller.Pass.Length && flicks++ < 200)
        {
            k.Mouse.Swipe("key", Enum.Parse<SwipeDirection>(Level011Scene.DirectionsOf(Level011Controller.Pass[c.currentPass.Length])), 90f, frames: 3);
            k.Mouse.Wait(0.1f);
        }
        Assert.Equal(Level011Controller.Pass, c.currentPass);
        Assert.Equal(0, c.errorAudio!.PlayCount);
        k.Mouse.Wait(0.6f);
        AssertNear(p[^1], KeyAt(k));
        Assert.True(k.Get<Entity>("key").clickToPickUp);
    }

    [Fact]
    public void AtTheFinish_TheKeyIsFree_TheLockShows_AndMoreSwipesOnlySound()
    {
        using var k = new LevelKit(Level011Scene.Name);
        var c = k.Get<Level011Controller>("Items");
        var key = k.Obj("key");
        Assert.Null(k.Rt.Find("doorlock"));
        foreach (var s in Level011Controller.Pass) Step(k, s);

        var finish = Level011Scene.PathPoints()[^1];
        AssertNear(finish, KeyAt(k));
        Assert.True(key.GetComponent<Entity>()!.clickToPickUp);
        Assert.Null(k.Rt.Find("keyCollider"));
        Assert.NotNull(k.Rt.Find("doorlock"));
        Assert.Equal(1, c.swordAudio!.PlayCount);
        // the star is drawn after the key, so the goal still shows with the key on it
        var star = k.Obj("star");
        AssertNear(finish, star.Transform.LocalPosition.XY());
        var list = new DrawList();
        k.Rt.Rendering.Build(list);
        int keyAt = -1, starAt = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Sprite == SpriteCatalog.IdOf("key")) keyAt = i;
            if (list[i].Sprite == SpriteCatalog.IdOf("maze_star")) starAt = i;
        }
        Assert.True(keyAt >= 0 && starAt > keyAt, $"key drawn at {keyAt}, star at {starAt}");

        // a swipe on the free key is only heard, with no dust: the key stays on the finish while the finger is down
        k.Mouse.Wait(1f);
        var dust = k.Get<ParticleEffect>("dust");
        Assert.Equal(0, dust.ParticleCount);
        int swipes = c.swipeAudio!.PlayCount;
        k.Mouse.Press("key").MoveTo(k.Mouse.ScreenOf("key") + new Vector2(-90, 0)).Frames(2);
        Assert.Equal(0, dust.ParticleCount);
        k.Mouse.Wait(0.5f);
        Assert.Equal(swipes + 1, c.swipeAudio.PlayCount);
        Assert.Equal(0, c.errorAudio!.PlayCount);
        Assert.Equal(Level011Controller.Pass, c.currentPass);
        AssertNear(finish, KeyAt(k));

        // let go, the key is taken; used on the lock, the lock goes and the door opens a second later
        k.Mouse.Release();
        k.Mouse.Wait(1f);
        Assert.True(key.GetComponent<Entity>()!.IsInInventory);
        k.Mouse.Drag("Slot1", "doorlock", frames: 30);
        Assert.Null(k.Rt.Find("doorlock"));
        Assert.False(k.Exit.IsOpened);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 1.2f));
        Assert.Empty(k.Rt.Log.Errors);
    }
}

/*
 * Plays level 70 through simulated input: a candle, once lit, heats a spring until it stretches
 * and drops a key. Lit takes the matches and lights the candle, and the tests then hold the candle
 * at HeldAt and sample the spring's alpha and vertical scale at chosen moments. The key falls as a
 * physics body and becomes collectable only after landing on the floor object it knows by name.
 * Other tests cover cancelled heating, the candle's hop and where the flame stands.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level070Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level070Scene.Name, phone);

    /// <summary>
    /// The matches must be the first item taken, as the drag starts from Slot1. The check on fire
    /// makes a failed lighting show up here and not as a puzzling result later.
    /// </summary>
    static LevelKit Lit()
    {
        var k = new LevelKit(Level070Scene.Name);
        k.Mouse.Tap("matches").Wait(0.5f);
        k.Mouse.Drag("Slot1", "candle", frames: 10).Wait(0.2f);
        Assert.NotNull(k.Rt.Find("fire"));
        return k;
    }

    static float SpringScaleY(LevelKit k) => k.Obj(Level070Candle.SpringName).Transform.LocalScale.Y;
    /// <summary>
    /// The normal spring fades to let prujinaHot show, so an alpha below 1 means reddening has
    /// begun.
    /// </summary>
    static float SpringAlpha(LevelKit k) => k.Get<SpriteRenderer>(Level070Candle.SpringName).Color.A;

    [Fact]
    public void WithoutTheFlame_TheCandleDoesNothingToTheSpring()
    {
        using var k = new LevelKit(Level070Scene.Name);
        // Six seconds is longer than a lit candle needs to bring the key down in the test below,
        // so an unchanged spring is due to the missing flame.
        k.Mouse.Drag("candle", Level070Scene.HeldAt, frames: 10, release: false).Wait(6f);
        Assert.Equal(1f, SpringScaleY(k));
        Assert.Equal(1f, SpringAlpha(k));
        Assert.False(k.Get<Entity>("key").clickToPickUp);
        k.Mouse.Release();
    }

    [Fact]
    public void TakenAwayWithinASecond_TheHeatingIsCancelled_BeforeAnyChange()
    {
        using var k = Lit();
        k.Mouse.Drag("candle", Level070Scene.HeldAt, frames: 10, release: false).Wait(0.8f);
        k.Mouse.Release(); // the candle goes home and leaves the spring
        // Waits well past the moment when reddening and stretching would have started, to prove
        // that the pending heating was dropped and not just delayed.
        k.Mouse.Wait(4f);
        Assert.Equal(1f, SpringAlpha(k));
        Assert.Equal(1f, SpringScaleY(k));
        Assert.Equal(0, k.Get<AudioSource>("scripAudio").PlayCount);
    }

    [Fact]
    public void HeldLongEnough_TheSpringReddensStretchesAndDropsTheKey_ThenShrinksBackOnceTheCandleGoes()
    {
        using var k = Lit();
        var key = k.Get<Entity>("key");
        var startY = key.Transform.Position.Y;
        k.Mouse.Drag("candle", Level070Scene.HeldAt, frames: 10, release: false).Wait(0.8f);
        Assert.Equal(1f, SpringAlpha(k)); // reddening starts a second after the flame reaches it
        // Now 1.7 s into the hold: the spring is reddening but has not begun to stretch.
        k.Mouse.Wait(0.9f);
        Assert.True(SpringAlpha(k) < 0.9f);
        Assert.Equal(1f, SpringScaleY(k));
        // At 2.5 s the stretch has started, with its sound, while the key still hangs at its old
        // height.
        k.Mouse.Wait(0.8f);
        Assert.Equal(1, k.Get<AudioSource>("scripAudio").PlayCount);
        Assert.True(SpringScaleY(k) > 1f);
        Assert.Equal(startY, key.Transform.Position.Y, 3); // still hanging part way through the stretch
        k.Mouse.Wait(3f);
        Assert.Equal(1.2f, SpringScaleY(k), 3);
        Assert.Equal(1.2f, k.Obj("prujinaHot").Transform.LocalScale.Y, 3);
        Assert.True(k.Get<Level070Key>("key").Landed);
        Assert.True(key.clickToPickUp);
        // After landing the key loses its rigid body but keeps an enabled box, so it lies still
        // and can be tapped.
        Assert.Null(key.GetComponent<Rigidbody2D>());
        Assert.True(key.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Null(k.Rt.Find("keyCol"));
        Assert.Equal(1, key.GetComponent<AudioSource>()!.PlayCount);

        k.Mouse.Release();
        k.Mouse.Wait(1f);
        Assert.True(SpringScaleY(k) > 1f && SpringScaleY(k) < 1.2f); // cooling takes 2 s
        // 2.2 s after release, past the 2 s of cooling, both spring drawings must be back at scale
        // 1 and the normal one opaque again.
        k.Mouse.Wait(1.2f);
        Assert.Equal(1f, SpringScaleY(k), 3);
        Assert.Equal(1f, k.Obj("prujinaHot").Transform.LocalScale.Y, 3);
        Assert.Equal(1f, SpringAlpha(k), 3);

        k.Mouse.Tap("key").Wait(0.5f);
        Assert.True(key.IsInInventory);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Theory]
    [InlineData("bottomCollider", true)]
    [InlineData("bottomCollider2", false)]
    [InlineData("BottomCollider", false)]
    public void TheKey_SettlesOnlyOnTheObjectNamedExactlyBottomCollider(string floorName, bool lands)
    {
        using var k = new LevelKit(Level070Scene.Name);
        // Renames the real floor, so its shape and place stay the same and only the name can
        // change the outcome. The third case shows that capital letters count.
        k.Obj(Level070Key.FloorName).Name = floorName;
        // Drops the key directly, without the candle and the heating.
        k.Get<ObjectEvents>("key").rigidbodyOn();
        k.Mouse.Wait(2f);
        var key = k.Get<Level070Key>("key");
        Assert.Equal(lands, key.Landed);
        Assert.Equal(lands, key.GetComponent<Entity>()!.clickToPickUp);
        Assert.Equal(lands, key.GetComponent<Rigidbody2D>() == null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnTheCandle_MakesItHopInItsHolder_AndItSettlesBackWhereItStood(bool phone)
    {
        using var k = new LevelKit(Level070Scene.Name, phone);
        var candle = k.Obj("candle");
        var home = candle.Transform.Position;
        k.Mouse.Tap("candle");
        float top = candle.Transform.Position.Y;
        // Steps one frame at a time and keeps the highest point, since a single reading could miss
        // the peak of the hop.
        for (int f = 0; f < 30; f++) { k.Host.Step(); top = MathF.Max(top, candle.Transform.Position.Y); }
        Assert.True(top > home.Y + Level070Candle.HopHeight * 0.8f, $"hops to {top}");
        Assert.Equal(home, candle.Transform.Position);
    }

    [Fact]
    public void TheLitFlame_StandsOnTheWick()
    {
        using var k = Lit();
        var fire = k.Get<SpriteRenderer>("fire");
        // LocalPosition is the sprite's centre, so half its height below that is the bottom of its
        // box.
        float foot = fire.Transform.LocalPosition.Y - fire.Size.Y / 2;
        // the flame drawing's foot sits 0.05 of its 1.2 height above its box's bottom
        foot += fire.Size.Y * 0.05f / 1.2f;
        // The foot may sink up to 0.03 into the wick but must not float above it.
        Assert.InRange(foot, Level070Scene.WickTop - 0.03f, Level070Scene.WickTop);
    }
}

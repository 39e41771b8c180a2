/*
 * Drives the keypad level with simulated taps and checks that the wall clue matches the lock's
 * password, that a wrong code changes nothing, and that the right one hangs the keypad on the door
 * leaf. The keypad is tapped open first, and only then does Type enter the digits. No state passes
 * between tests, since the LevelKit is built inside the test that uses it.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level007Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level007Scene.Name, phone);

    [Fact]
    public void TheClueOnTheWall_SpellsTheCode()
    {
        using var k = new LevelKit(Level007Scene.Name);
        var faces = "";
        // A die's digit is the last character of its sprite name; die1 gives the first digit of
        // the code.
        for (int i = 1; i <= 4; i++) faces += k.Get<SpriteRenderer>("die" + i).Sprite![^1];
        Assert.Equal(k.Get<Digital_lock_controller>("digitalLock").password, faces);
    }

    static void Type(LevelKit k, string digits)
    {
        foreach (var d in digits) k.Mouse.Tap(d.ToString()).Wait(0.1f);
    }

    [Fact]
    public void AWrongCode_LeavesTheKeypadOnTheWall_AndTheDoorShut()
    {
        using var k = new LevelKit(Level007Scene.Name);
        var keypad = k.Obj("digitalLock");
        var parent = keypad.Transform.Parent;
        k.Mouse.Tap("digitalLock_collider").Wait(0.5f);
        Type(k, "1111");
        k.Mouse.Wait(4f);
        Assert.Same(parent, keypad.Transform.Parent);
        Assert.False(k.Exit.IsOpened);
        Assert.Equal("", k.Get<Digital_lock_controller>("digitalLock").Display);
    }

    [Fact]
    public void TheRightCode_PutsTheKeypadOnTheDoorLeaf_WhereItRested_AndItSwingsWithTheDoor()
    {
        using var k = new LevelKit(Level007Scene.Name);
        var keypad = k.Obj("digitalLock");
        var rest = keypad.Transform.Position;
        k.Mouse.Tap("digitalLock_collider").Wait(0.5f);
        Assert.NotEqual(rest, keypad.Transform.Position); // zoomed in
        Type(k, Level007Scene.Code);
        k.Mouse.Wait(0.5f); // the keypad zooms out and goes onto the door as it does
        Assert.Same(k.Exit.door!.Transform, keypad.Transform.Parent);
        k.Mouse.Wait(0.5f);
        AssertNear(rest, keypad.Transform.Position);
        Assert.Equal(1f, keypad.Transform.LossyScale.X, 3);

        Assert.True(k.Mouse.Host.RunUntil(() => k.Exit.IsOpened, 4f));
        k.Mouse.Wait(DoorBuilder.SwingSeconds + 0.1f);
        // World scale is read because the leaf is now the parent: its narrowing reaches the keypad
        // without the keypad's own scale changing.
        Assert.Equal(DoorBuilder.OpenScaleX, keypad.Transform.LossyScale.X, 2);
        Assert.True(keypad.Transform.Position.X < rest.X);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Depth is left out, so a different Z after the change of parent still passes.
        Assert.True(Vector2.Distance(expected.XY(), actual.XY()) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>
/// An item offered where it does not fit, or not yet, in the cold room: the matches are in the bar,
/// the padlock wants the key, the cold logs want the matches.
/// </summary>
public class RefusalTests
{
    static LevelKit Room(bool phone)
    {
        var k = new LevelKit(Level059Scene.Name, phone);
        k.Mouse.Frames(2).Tap("matches").Wait(0.9f);
        Assert.True(k.InBar("matches"));
        return k;
    }

    static AudioSource Error(LevelKit k) => k.Rt.FindIncludingInactive("refusalAudio")!.GetComponent<AudioSource>()!;

    // Samples the target's angle through the shake: it must move and come back to rest.
    static (float maxTurn, float endTurn) Watch(LevelKit k, SceneObject target, float rest)
    {
        float max = 0;
        for (int i = 0; i < 40; i++)
        {
            k.Mouse.Frame();
            max = MathF.Max(max, MathF.Abs(target.Transform.LocalEulerAngles.Z - rest));
        }
        return (max, MathF.Abs(target.Transform.LocalEulerAngles.Z - rest));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnItemOfferedToTheWrongPiece_GoesBack_ThePieceShakes_AndTheErrorSounds(bool phone, bool byClicks)
    {
        using var k = Room(phone);
        var padlock = k.Obj("doorlock");
        float rest = padlock.Transform.LocalEulerAngles.Z;
        if (byClicks) k.Mouse.Tap("Slot1").Tap("doorlock");
        else k.Mouse.Drag("Slot1", "doorlock", frames: 10);

        Assert.Equal(1, Error(k).PlayCount);
        Assert.True(k.InBar("matches"));
        Assert.Equal(k.Obj("Slot1").Transform.Position.XY(), k.Obj("matches").Transform.Position.XY());
        Assert.Null(k.Get<Inventory>("Inventory").getSelectedEntity());
        var (turn, end) = Watch(k, padlock, rest);
        Assert.True(turn > 2f, $"the padlock turned only {turn} degrees");
        Assert.True(end < 0.01f, $"the padlock ended {end} degrees askew");
        Assert.Empty(k.Rt.Log.Errors);

        // the piece that wants the matches still takes them, with no refusal
        if (byClicks) k.Mouse.Tap("Slot1").Tap("fireplace");
        else k.Mouse.Drag("Slot1", "fireplace", frames: 10);
        k.Mouse.Wait(0.3f);
        Assert.False(k.InBar("matches"));
        Assert.Equal(1, Error(k).PlayCount);
    }

    [Fact]
    public void ADropOnABackdrop_SoundsTheRefusal_ButDoesNotShakeIt_AndADropOnNothingOrBackOnTheBarIsQuiet()
    {
        using var k = Room(false);
        // a room drawn on one big touchable backdrop, behind everything
        var backdrop = new SceneObject("backdrop");
        backdrop.Transform.Position = new Vector3(0, 0, 5);
        backdrop.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 10));
        var wall = new Vector2(0.3f, 3.9f);
        k.Mouse.Frame().Drag(k.Mouse.ScreenOf("Slot1"), k.Mouse.ScreenOf(wall), frames: 10);
        Assert.Equal(1, Error(k).PlayCount);
        Assert.Null(backdrop.GetComponent<Wobble>());
        Assert.True(k.InBar("matches"));

        backdrop.SetActive(false);
        k.Mouse.Frame().Drag(k.Mouse.ScreenOf("Slot1"), k.Mouse.ScreenOf(wall), frames: 10);
        k.Mouse.Drag("Slot1", "Slot3", frames: 10);
        Assert.Equal(1, Error(k).PlayCount);
        Assert.True(k.InBar("matches"));
        Assert.Empty(k.Rt.Log.Errors);
    }
}

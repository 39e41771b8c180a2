using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level092Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level092Scene.Name, phone);

    static bool Turning(LevelKit k, int ring) => k.Get<AnimationPlayer>(Level092Scene.FanName(ring)).Enabled;

    static string Pattern(LevelKit k)
    {
        var s = new char[6];
        for (int i = 0; i < 6; i++) s[i] = Turning(k, i) ? '1' : '0';
        return new string(s);
    }

    [Theory]
    // a press switches the fan and both duct neighbours, whatever each was doing
    [InlineData(new[] { 1 }, "011100")]
    // after fan 1, fan 3 stands still between two turning fans: pressing it leaves only it turning of the three
    [InlineData(new[] { 0 }, "010101")]
    [InlineData(new[] { 0, 2 }, "001001")]
    // ...and pressing the same fan again undoes the press
    [InlineData(new[] { 1, 1 }, "100100")]
    [InlineData(new[] { 0, 3 }, "011011")]
    public void APress_SwitchesTheFanAndItsTwoPartners(int[] presses, string after)
    {
        using var k = new LevelKit(Level092Scene.Name);
        k.Mouse.Wait(0.3f);
        Assert.Equal("100100", Pattern(k));
        foreach (var p in presses) k.Mouse.Tap(Level092Scene.FanName(p)).Wait(0.3f);
        Assert.Equal(after, Pattern(k));
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheHum_RunsFromTheStart_AndStopsExactlyWhenTheLastFanStops()
    {
        using var k = new LevelKit(Level092Scene.Name);
        k.Mouse.Wait(0.3f);
        var hum = k.Get<AudioSource>("fanAudio");
        Assert.True(hum.IsPlaying);
        // fan 6 stops fan 1 and starts 5 and itself: still humming
        k.Mouse.Tap(Level092Scene.FanName(5)).Wait(0.3f);
        Assert.Equal("000111", Pattern(k));
        Assert.True(hum.IsPlaying);
        // fan 5 stops 4, 5 and 6: nothing turns, the hum is gone
        k.Mouse.Tap(Level092Scene.FanName(4)).Wait(0.3f);
        Assert.Equal("000000", Pattern(k));
        Assert.False(hum.IsPlaying);
        k.Mouse.Tap(Level092Scene.FanName(0)).Wait(0.3f);
        Assert.True(hum.IsPlaying);
    }

    [Fact]
    public void OnceAllTurn_TheFansLock_AndTheDoorOpensAfterTheDelays()
    {
        using var k = new LevelKit(Level092Scene.Name);
        k.Mouse.Wait(0.3f);
        var magic = k.Get<AudioSource>("magicAudio");
        k.Mouse.Tap(Level092Scene.FanName(1)).Wait(0.3f);
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Tap(Level092Scene.FanName(5)).Wait(0.2f);
        Assert.Equal("111111", Pattern(k));
        Assert.Equal(1, magic.PlayCount);
        for (int i = 0; i < 6; i++) Assert.False(k.Get<BoxCollider2D>(Level092Scene.FanName(i)).Enabled);
        // a press now changes nothing
        k.Mouse.Tap(Level092Scene.FanName(2)).Wait(0.2f);
        Assert.Equal("111111", Pattern(k));
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(2.2f);
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void AFanWithoutPartners_StillSwitchesItself()
    {
        using var k = new LevelKit(Level092Scene.Name);
        k.Mouse.Wait(0.3f);
        var fan = k.Get<Level092Fan>(Level092Scene.FanName(1));
        fan.partner = null; fan.partner2 = null;
        k.Mouse.Tap(Level092Scene.FanName(1)).Wait(0.3f);
        Assert.Equal("110100", Pattern(k));
    }
}

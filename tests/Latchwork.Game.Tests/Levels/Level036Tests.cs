using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level036Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level036Scene.Name, phone);

    static int Lit(LevelKit k)
    {
        int n = 0;
        for (int i = 0; i < Level036Scene.Song.Length; i++) if (k.Rt.Find(Level036Scene.LampName(i)) != null) n++;
        return n;
    }

    static void Ring(LevelKit k, int bell) => k.Mouse.Tap(Level036Scene.BellName(bell)).Wait(0.3f);

    [Theory]
    // the song is 2 4 3 1 3 (bells numbered from the biggest)
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 3, 2 }, 3)]
    [InlineData(new[] { 2 }, 0)]
    // a wrong bell puts every lamp out...
    [InlineData(new[] { 1, 3, 0 }, 0)]
    [InlineData(new[] { 1, 3, 2, 0, 3 }, 0)]
    // ...but the song's first bell starts it over with its first lamp lit
    [InlineData(new[] { 1, 3, 1 }, 1)]
    [InlineData(new[] { 1, 3, 2, 0, 1, 3 }, 2)]
    public void EachRightBell_LightsTheNextLamp_AWrongOneStartsTheSongOver(int[] bells, int lit)
    {
        using var k = new LevelKit(Level036Scene.Name);
        k.Mouse.Wait(0.3f);
        foreach (var b in bells) Ring(k, b);
        Assert.Equal(lit, Lit(k));
        // lamps light from the first one on, never with a gap
        for (int i = 0; i < Level036Scene.Song.Length; i++) Assert.Equal(i < lit, k.Rt.Find(Level036Scene.LampName(i)) != null);
        // every touch rang its bell
        for (int b = 0; b < 4; b++) Assert.Equal(bells.Count(x => x == b), k.Get<AudioSource>(Level036Scene.BellName(b)).PlayCount);
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheWholeSong_OpensTheDoor_AndTheBellsAreStillAfter()
    {
        using var k = new LevelKit(Level036Scene.Name);
        k.Mouse.Wait(0.3f);
        foreach (var b in Level036Scene.Song) Ring(k, b);
        Assert.Equal(Level036Scene.Song.Length, Lit(k));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        for (int b = 0; b < 4; b++) Assert.False(k.Get<BoxCollider2D>(Level036Scene.BellName(b)).Enabled);
        // a bell touched now neither rings nor puts the lamps out
        Ring(k, 0);
        Assert.Equal(Level036Scene.Song.Length, Lit(k));
        Assert.Equal(1, k.Get<AudioSource>(Level036Scene.BellName(0)).PlayCount);
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheRoom_IsBuiltFromTheGenericPiecesAlone()
    {
        using var k = new LevelKit(Level036Scene.Name);
        foreach (var c in k.Rt.FindObjectsOfType<Component>(includeInactive: true))
            // a room's own components are named after a room: LevelNNNSomething
            Assert.False(System.Text.RegularExpressions.Regex.IsMatch(c.GetType().Name, @"^Level\d{3}"), $"{c.Owner.Path} has {c.GetType().Name}");
    }
}

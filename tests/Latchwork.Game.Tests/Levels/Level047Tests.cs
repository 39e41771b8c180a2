/*
 * Tests the turning-tile puzzle: a screwdriver takes the cover off, a tap on the box brings the
 * puzzle close, and each tap turns a tile by 60 degrees until all stand upright. Deal is tested on
 * its own with scripted and seeded number sources; the other tests run the scene through a
 * LevelKit. Close is the shared way in, replacing the random deal with known turns so that a test
 * knows how many taps are left. Many checks sit just before and just after a timing constant, so
 * their waits depend on one another.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level047Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level047Scene.Name, phone);

    static Level047Hexagon Tile(LevelKit k, int i) => k.Get<Level047Hexagon>(Level047Scene.HexName(i));
    /// <summary>
    /// The angle as drawn, which passes through the values between two stops during a turn. Tile(k,
    /// i).Angle is the tile's own record, and the tests compare the two.
    /// </summary>
    static float Turn(LevelKit k, int i) => k.Obj(Level047Scene.HexName(i)).Transform.LocalEulerAngles.Z;

    /// <summary>The cover off and the puzzle close, with the tiles dealt as given.</summary>
    static LevelKit Close(params int[] turns) => Close(false, turns);

    static LevelKit Close(bool phone, int[] turns)
    {
        var k = new LevelKit(Level047Scene.Name, phone);
        // One frame has to run first so that the random deal is done before setTurn replaces it.
        // Turns go to the tiles by index, and a shorter list leaves the remaining tiles as dealt.
        // The taps must keep this order: screwdriver into Slot1, cover off, then the box.
        k.Mouse.Frame();
        for (int i = 0; i < turns.Length; i++) Tile(k, i).setTurn(turns[i]);
        k.Mouse.Tap("screwdriver").Wait(0.8f);
        k.Mouse.Drag("Slot1", "puzzleTop", frames: 20).Wait(1.2f);
        k.Mouse.Tap("box").Wait(0.7f);
        return k;
    }

    [Theory]
    [InlineData(0)]   // a source that always gives the lowest number: every tile upright, which is refused
    [InlineData(1)]   // always the highest
    public void ADeal_IsNeverAllUpright_WhateverTheDice(int highest)
    {
        // The upper bound is exclusive, as in Random.Next, hence hi - 1 for the highest number.
        // With the lowest number every time, a Deal that only drew again until some tile was
        // turned would never return, so this case also shows that it ends.
        var turns = Level047Controller.Deal(Level047Scene.PieceCount, (lo, hi) => highest == 1 ? hi - 1 : lo);
        Assert.Contains(turns, t => t != 0);
        Assert.All(turns, t => Assert.Contains(t, new[] { 0, 60, 120, 180, 240, 300 }));
        var seen = new HashSet<int>();
        // The fixed seed makes the run repeatable. Three tiles are dealt instead of the full count
        // to make the refused case common: with even draws from six angles, all three are upright
        // about once in 216 deals, so some nine times in 2000.
        var rnd = new Random(7);
        for (int n = 0; n < 2000; n++)
        {
            var d = Level047Controller.Deal(3, rnd.Next);
            Assert.Contains(d, t => t != 0);
            foreach (var t in d) seen.Add(t);
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void TheDealtTurn_IsWhereTheFirstTapTurnsFrom()
    {
        using var k = new LevelKit(Level047Scene.Name);
        k.Mouse.Frame();
        for (int i = 0; i < Level047Scene.PieceCount; i++) Assert.Equal(Tile(k, i).Angle, Turn(k, i), 3);
        Assert.Contains(Enumerable.Range(0, Level047Scene.PieceCount), i => Tile(k, i).Angle != 0);
        k.Mouse.Tap("screwdriver").Wait(0.8f);
        k.Mouse.Drag("Slot1", "puzzleTop", frames: 20).Wait(1f);
        k.Mouse.Tap("box").Wait(0.7f);
        Tile(k, 2).setTurn(120);
        // The tap has to add 60 to the turn just set, 120 to 180. A turn that started from the
        // earlier dealt angle would generally end elsewhere.
        k.Mouse.Tap(Level047Scene.HexName(2)).Wait(0.4f);
        Assert.Equal(180f, Turn(k, 2), 3);
        Assert.Equal(180f, Tile(k, 2).Angle, 3);
    }

    [Fact]
    public void From300_ATileTurnsOnTo359_ThenStandsAtZeroExactly_AndTakesNoTapsWhileTurning()
    {
        // The other tiles stand at 60 so that tile 0 reaching zero does not solve the puzzle.
        // Solving turns the colliders off for good, and the checks below need this one back on.
        using var k = Close(300, 60, 60, 60, 60, 60);
        var name = Level047Scene.HexName(0);
        var click = k.Get<AudioSource>("tapAudio");
        int clicks = click.PlayCount;
        k.Mouse.Tap(name).Wait(0.2f);
        Assert.InRange(Turn(k, 0), 300.5f, 358.9f);
        Assert.False(k.Obj(name).GetComponent<Collider2D>()!.Enabled);
        // A second tap while it turns goes nowhere.
        k.Mouse.Tap(name).Wait(0.05f);
        Assert.Equal(clicks + 1, click.PlayCount);
        k.Mouse.Wait(0.1f);
        // Compared without a tolerance, unlike the other angles: a tile left at 359 would look
        // upright but must not pass.
        Assert.Equal(0f, Turn(k, 0));
        Assert.Equal(0f, Tile(k, 0).Angle);
        Assert.True(k.Obj(name).GetComponent<Collider2D>()!.Enabled);
        k.Mouse.Tap(name).Wait(0.4f);
        Assert.Equal(60f, Turn(k, 0), 3);
    }

    [Fact]
    public void TheCover_RattlesUntilTheScrewdriver_AndOnlyTheOpenBoxBringsThePuzzleClose()
    {
        using var k = new LevelKit(Level047Scene.Name);
        var ctrl = k.Get<Level047Controller>("Controller");
        var error = k.Get<AudioSource>("errorAudio");
        float Scale() => k.Obj("minigame").Transform.LocalScale.X;
        // The tap is aimed at the box's position, but with the cover still on it is the cover that
        // answers, with an error sound and no zoom.
        k.Mouse.Tap(k.Mouse.ScreenOf(Level047Scene.BoxAt.XY())).Wait(0.7f);
        Assert.Equal(1, error.PlayCount);
        Assert.Equal(Level047Scene.SmallPuzzle, Scale(), 3);
        // The tiles in the closed box take no taps either: the cover does.
        var before = Tile(k, 0).Angle;
        k.Mouse.Tap(Level047Scene.HexName(0)).Wait(0.4f);
        Assert.Equal(before, Tile(k, 0).Angle);
        Assert.Equal(2, error.PlayCount);
        k.Mouse.Tap("screwdriver").Wait(0.8f);
        k.Mouse.Drag("Slot1", "puzzleTop", frames: 20);
        Assert.True(ctrl.IsOpen);
        Assert.False(k.InBar("screwdriver"));
        var click = k.Get<AudioSource>("tapAudio");
        k.Mouse.Wait(Level047Controller.ClickAfter - 0.1f);
        Assert.Equal(0, click.PlayCount);
        k.Mouse.Wait(0.2f);
        Assert.Equal(1, click.PlayCount);
        Assert.True(k.Obj("puzzleTop").Transform.LocalScale.X < 0.2f);
        k.Mouse.Tap("box").Wait(Level047Controller.ZoomSeconds + 0.05f);
        Assert.Equal(1f, Scale(), 3);
        Assert.Equal(Level047Scene.ZoomedAt.X, k.Obj("minigame").Transform.Position.X, 3);
        Assert.Equal(Level047Scene.ZoomedAt.Y, k.Obj("minigame").Transform.Position.Y, 3);
        Assert.Equal(2, error.PlayCount);
    }

    [Fact]
    public void TheCatAsksForLight_After2s()
    {
        using var k = new LevelKit(Level047Scene.Name);
        k.Mouse.Wait(1.9f);
        Assert.Null(k.Rt.Find("dialog"));
        k.Mouse.Wait(0.2f);
        Assert.NotNull(k.Rt.Find("dialog"));
    }

    [Fact]
    public void TheLastTileUpright_LightsTheLamp_PutsThePuzzleBack_AndOpensTheDoor()
    {
        // Only the last tile is off, two taps from upright: 240 to 300, then 300 to 0. The first
        // tap must not solve anything; the second does so only once CheckAfter has passed, so the
        // checks stand 0.05 s before that moment and 0.01 s after it.
        using var k = Close(0, 0, 0, 0, 0, 240);
        var ctrl = k.Get<Level047Controller>("Controller");
        var last = Level047Scene.HexName(5);
        k.Mouse.Tap(last).Wait(0.4f);
        Assert.False(ctrl.IsSolved);
        k.Mouse.Tap(last).Wait(Level047Hexagon.CheckAfter - 0.05f);
        Assert.False(ctrl.IsSolved);
        k.Mouse.Wait(0.06f);
        Assert.True(ctrl.IsSolved);
        Assert.NotNull(k.Rt.Find("bigCollider"));
        Assert.Null(k.Rt.Find("dialog"));
        Assert.Equal(Color.White, k.Get<SpriteRenderer>("light").Color);
        Assert.False(k.Get<AnimationPlayer>("light").Enabled);
        Assert.Equal(1, k.Get<AudioSource>("electricityAudio").PlayCount);
        // Every tile is done with: none takes a tap any more.
        for (int i = 0; i < Level047Scene.PieceCount; i++)
            Assert.False(k.Obj(Level047Scene.HexName(i)).GetComponent<Collider2D>()!.Enabled);
        k.Mouse.Wait(Level047Controller.HideAfter + Level047Controller.ZoomSeconds);
        Assert.Equal(Level047Scene.SmallPuzzle, k.Obj("minigame").Transform.LocalScale.X, 3);
        Assert.Equal(Level047Scene.BoxAt.X, k.Obj("minigame").Transform.Position.X, 3);
        var door = k.Get<AudioSource>("Controller");
        Assert.Equal(0, door.PlayCount);
        // ZoomSeconds is taken off because the wait above already included it. Together the two
        // waits make HideAfter plus DoorAfter plus 0.05 s from the solve.
        k.Mouse.Wait(Level047Controller.DoorAfter - Level047Controller.ZoomSeconds + 0.05f);
        Assert.Equal(1, door.PlayCount);
        Assert.Null(k.Rt.Find("bigCollider"));
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
        // The box stays shut to taps, and the tiles stay upright.
        k.Mouse.Tap("box").Wait(0.7f);
        Assert.Equal(Level047Scene.SmallPuzzle, k.Obj("minigame").Transform.LocalScale.X, 3);
        for (int i = 0; i < Level047Scene.PieceCount; i++) Assert.Equal(0f, Turn(k, i));
        Assert.Equal(1, door.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TwoTilesSettlingInTheSameFrame_SolveOnce()
    {
        // Two fingers at once: both tiles settle, and both look, on the same frame.
        using var k = Close(true, new[] { 0, 0, 0, 300, 0, 300 });
        // Tiles 3 and 5 are each one tap from upright, so when they settle together both find a
        // finished puzzle. One magic sound and one door sound show that only one of them counted
        // as the solve.
        k.Mouse.PressTwo(Level047Scene.HexName(3), Level047Scene.HexName(5)).ReleaseAll().Wait(3.5f);
        Assert.True(k.Get<Level047Controller>("Controller").IsSolved);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
    }
}

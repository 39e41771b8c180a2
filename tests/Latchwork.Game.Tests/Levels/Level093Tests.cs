using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level093Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level093Scene.Name, phone);

    static Level093BlueCell Cell(LevelKit k, int n) => k.Get<Level093BlueCell>(Level093Scene.CellName(n));
    static Level093Controller Ctrl(LevelKit k) => k.Get<Level093Controller>("board");

    /// <summary>Plays the cells in this order, each touched once it is the board's turn and the one before has stopped.</summary>
    static (bool solved, bool failed) Play(int[] order)
    {
        using var k = new LevelKit(Level093Scene.Name);
        k.Mouse.Wait(Level093Controller.EnableAfter + 0.2f);
        // the first room's board: a failure reloads the room, with a board of its own
        var c = Ctrl(k);
        foreach (var n in order)
        {
            if (c.IsOver) break;
            k.Mouse.Tap(Level093Scene.CellName(n)).Wait(1.7f);
        }
        bool failed = c.IsOver;
        k.Mouse.Wait(2.5f);
        return (c.IsSolved && !failed && k.Exit.IsOpened, failed);
    }

    static IEnumerable<int[]> Orders(int[] rest)
    {
        if (rest.Length == 0) { yield return Array.Empty<int>(); yield break; }
        for (int i = 0; i < rest.Length; i++)
            foreach (var tail in Orders(rest.Where((_, j) => j != i).ToArray()))
                yield return new[] { rest[i] }.Concat(tail).ToArray();
    }

    [Fact]
    public void EveryOrderOfTouches_EitherSolvesTheBoardOrFailsIt_AndExactlyTheIntendedOnesSolve()
    {
        var wins = new List<string>();
        foreach (var order in Orders(new[] { 1, 2, 3, 4 }))
        {
            var (solved, failed) = Play(order);
            Assert.True(solved != failed, $"order {string.Join("", order)}: neither solved nor failed");
            if (solved) wins.Add(string.Join("", order));
        }
        // 2 first, with the posts opening; one touch between to shut them (3 takes 4 along, or 4 alone); then 1 as they open again.
        Assert.Equal("2314 2341 2413", string.Join(" ", wins.OrderBy(x => x)));
        Assert.True(Play(Level093Scene.SolutionOrder).solved);
    }

    [Fact]
    public void APartneredTouch_MovesBothCells_AndFlipsThePostsOnce()
    {
        using var k = new LevelKit(Level093Scene.Name);
        k.Mouse.Wait(1.3f);
        var post = k.Obj("zabor1");
        var shut = post.Transform.LocalPosition;
        k.Mouse.Tap(Level093Scene.CellName(2)).Wait(1.6f);
        Assert.True(Ctrl(k).isZaborOpen);
        Assert.Equal(shut.Y + Level093Zabor.Shift, post.Transform.LocalPosition.Y, 3);
        k.Mouse.Tap(Level093Scene.CellName(3)).Wait(1.6f);
        Assert.False(Ctrl(k).isZaborOpen);
        Assert.Equal(shut, post.Transform.LocalPosition);
        Assert.True(Cell(k, 3).isFinish);
        Assert.True(Cell(k, 4).isFinish);
        // the turned post steps aside in x
        var turned = k.Obj("zabor2");
        k.Mouse.Tap(Level093Scene.CellName(1)).Wait(0.3f);
        Assert.Equal(turned.GetComponent<Level093Zabor>()!.StartPos.X + Level093Zabor.Shift, turned.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ATouchOnATravellingCell_DoesNotCutItsCorner_AndTicks()
    {
        using var k = new LevelKit(Level093Scene.Name);
        k.Mouse.Wait(1.3f);
        var tick = k.Get<AudioSource>("refuseAudio");
        var cell = k.Obj(Level093Scene.CellName(2));
        k.Mouse.Tap(Level093Scene.CellName(2)).Wait(0.1f);
        bool open = Ctrl(k).isZaborOpen;
        k.Mouse.TapWorld(cell.Transform.Position.XY()).Wait(0.1f);
        Assert.Equal(1, tick.PlayCount);
        Assert.Equal(open, Ctrl(k).isZaborOpen);
        // every frame of the run it stays on its track: along row 2, then up column 2, never across the corner
        var corner = Level093Scene.At((2, 2));
        for (int f = 0; f < 60; f++)
        {
            var p = cell.Transform.LocalPosition;
            Assert.True(MathF.Abs(p.Y - corner.Y) < 1e-3f || MathF.Abs(p.X - corner.X) < 1e-3f, $"off the track at {p}");
            k.Mouse.Frame();
        }
        k.Mouse.Wait(0.5f);
        Assert.True(Cell(k, 2).isFinish);
        Assert.False(Ctrl(k).IsOver);
    }

    [Fact]
    public void ACellOnAnotherCellsGoal_IsNotHome()
    {
        using var k = new LevelKit(Level093Scene.Name);
        k.Mouse.Wait(1.3f);
        var cell = Cell(k, 4);
        // cell 4 put down on goal 3 counts nothing; on its own goal it is home
        cell.Transform.LocalPosition = k.Obj(Level093Scene.GoalName(3)).Transform.LocalPosition with { Z = -0.2f };
        k.Mouse.Wait(0.1f);
        Assert.False(cell.isFinish);
        cell.Transform.LocalPosition = k.Obj(Level093Scene.GoalName(4)).Transform.LocalPosition with { Z = -0.2f };
        k.Mouse.Wait(0.1f);
        Assert.True(cell.isFinish);
    }

    [Fact]
    public void AContact_StopsTheBoard_ShrinksItAway_AndRestartsTheRoomOnce()
    {
        using var k = new LevelKit(Level093Scene.Name);
        k.Mouse.Wait(1.3f);
        var error = k.Get<AudioSource>("errorAudio");
        // cell 1 first runs into cell 2 resting on its track
        k.Mouse.Tap(Level093Scene.CellName(1)).Wait(0.6f);
        Assert.True(Ctrl(k).IsOver);
        Assert.Equal(1, error.PlayCount);
        k.Mouse.Wait(0.7f);
        Assert.Equal(Vector3.Zero, k.Obj("board").Transform.LocalScale);
        k.Mouse.Wait(1.5f);
        // the room again, as it was when it opened
        Assert.Equal(Level093Scene.Name, k.Rt.Scenes.ActiveSceneName);
        Assert.Equal(Vector3.One, k.Obj("board").Transform.LocalScale);
        Assert.False(Cell(k, 1).HasStarted);
        Assert.False(Ctrl(k).IsOver);
        Assert.Equal(0, k.Get<AudioSource>("errorAudio").PlayCount);
    }
}

/*
 * Checks the knight puzzle on a 4 by 4 board, where the piece starts at row 4, column 1 and may
 * only make chess knight's moves. The tests drag it to cell centres, or along a path, and then
 * compare its position, its recorded square and the cell colours. Reaching the star at (1,1) ends
 * the board and frees the key, which must be taken before it can be dragged from its slot to the
 * lock.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level009Tests
{
    static readonly Color Green = new(0, 1, 0, 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level009Scene.Name, phone);

    static string Cell(int r, int c) => $"cell{r}{c}";
    static Vector2 At(int r, int c) => Level009Scene.CellCentre(r, c);
    static Color ColorOf(LevelKit k, int r, int c) => k.Get<SpriteRenderer>(Cell(r, c)).Color;

    /// <summary>
    /// The half second lets the knight settle on its square before the next drag picks it up.
    /// </summary>
    static void Jump(LevelKit k, int r, int c) => k.Mouse.Drag("horse", At(r, c), frames: 10).Wait(0.5f);

    [Fact]
    public void WhileHeld_ExactlyTheKnightsMovesLightUpGreen_AndEveryReleaseFadesThemBack()
    {
        using var k = new LevelKit(Level009Scene.Name);
        var start = new Dictionary<string, Color>();
        for (int r = 1; r <= 4; r++) for (int c = 1; c <= 4; c++) start[Cell(r, c)] = ColorOf(k, r, c);

        k.Mouse.Press("horse").Wait(0.25f);
        Assert.Equal(Level009Horse.DraggedOrder, k.Get<SpriteRenderer>("horse").SortingOrder);
        for (int r = 1; r <= 4; r++)
            for (int c = 1; c <= 4; c++)
            {
                // From (4,1) only two of the eight knight's moves stay on the board: two up and
                // one right gives (2,2), one up and two right gives (3,3).
                bool move = (r, c) is (2, 2) or (3, 3);
                // The message prints the opposite of what was expected, which is the state the
                // cell was really found in.
                Assert.True(move == (ColorOf(k, r, c) == Green), $"{Cell(r, c)} green: {!move}");
            }

        // Let go where it stood: no move, back to the start colours within 0.1 s.
        k.Mouse.Release().Wait(0.12f);
        for (int r = 1; r <= 4; r++) for (int c = 1; c <= 4; c++) Assert.Equal(start[Cell(r, c)], ColorOf(k, r, c));
        Assert.Equal(4, k.Get<SpriteRenderer>("horse").SortingOrder);
    }

    [Theory]
    [InlineData(2, 3)] // two rows and two columns away
    [InlineData(3, 1)] // one straight up
    [InlineData(3, 2)] // diagonal
    public void DroppedOffAKnightsMove_TheKnightSlidesBackIn0_1s(int r, int c)
    {
        using var k = new LevelKit(Level009Scene.Name);
        var horse = k.Get<Level009Horse>("horse");
        var home = horse.Transform.Position;
        k.Mouse.Drag("horse", At(r, c), frames: 10);
        // Read straight after release, before the slide home has had time to finish.
        Assert.NotEqual(home, horse.Transform.Position);
        k.Mouse.Wait(0.12f);
        Assert.Equal(home, horse.Transform.Position);
        // The recorded square must stay (4,1) too; otherwise the next jump would be judged from
        // the wrong place.
        Assert.Equal((4, 1), (horse.stroka, horse.stolbec));
        // It still moves from where it stands.
        Jump(k, 3, 3);
        // X and Y come from the cell, while Z stays as it was at the start.
        Assert.Equal(new Vector3(At(3, 3), home.Z), horse.Transform.Position);
        Assert.Equal(3, k.Get<SpriteRenderer>("horse").SortingOrder);
    }

    [Fact]
    public void NudgedIntoANeighbourAndBack_TheKnightStillCountsFromItsOwnSquare()
    {
        using var k = new LevelKit(Level009Scene.Name);
        var horse = k.Get<Level009Horse>("horse");
        var home = horse.Transform.Position;
        // Over the square to the right and back, let go at home: (4,1) → (3,3) must not be read from (4,2).
        k.Mouse.DragWorldPath(new[] { At(4, 1), At(4, 2), At(4, 1) + new Vector2(0.1f, 0) }, frames: 20).Wait(0.3f);
        // The last cell touched is the home square again, although the path crossed cell42 on the
        // way.
        Assert.Equal("cell41", horse.colDetector!.lastCollideObject!.Name);
        // From (4,2) this would be two up and one right, a legal move; from (4,1) it is two up and
        // two right, so the knight must go back.
        k.Mouse.Drag("horse", At(2, 3), frames: 10).Wait(0.3f); // a move from (4,2), not from (4,1)
        Assert.Equal(home, horse.Transform.Position);
    }

    [Fact]
    public void AMoveOntoTheStar_EndsTheBoard0_4sLater_TheKeyComesForward_AndTakingItSendsTheBoardAway()
    {
        using var k = new LevelKit(Level009Scene.Name);
        var route = Level009Scene.Route;
        // Stops one short of the route's end, so the final jump onto the star can be timed on its
        // own.
        for (int i = 0; i < route.Length - 1; i++) Jump(k, route[i].row, route[i].column);
        var magic = k.Get<AudioSource>("magicAudio");
        var key = k.Get<BoxCollider2D>("key");
        Assert.False(key.Enabled);
        // A tap on the shut cabinet does not give the key.
        k.Mouse.Tap("littleDoor").Wait(0.2f);
        Assert.False(k.Get<Entity>("key").IsInInventory);

        // The checks at 0.35 s and 0.45 s after the drop enclose the 0.4 s delay.
        k.Mouse.Drag("horse", At(1, 1), frames: 10).Wait(0.35f);
        Assert.Equal(0, magic.PlayCount);
        Assert.False(key.Enabled);
        k.Mouse.Wait(0.1f);
        Assert.Equal(1, magic.PlayCount);
        Assert.True(key.Enabled);
        // Besides its collider being switched on, the key is brought to Z -1.
        Assert.Equal(-1f, key.Transform.Position.Z);
        k.Mouse.Wait(0.7f);
        Assert.Equal(Vector3.Zero, k.Obj("horse").Transform.LocalScale);
        Assert.Equal(new Vector3(0, 0, 1), k.Obj("littleDoor").Transform.LocalScale);

        // The wait covers both the key's way into the inventory and the board's slide to its
        // resting place.
        k.Mouse.Tap("key").Wait(1.1f);
        Assert.True(k.Get<Entity>("key").IsInInventory);
        Assert.Equal(Level009Controller.ContentAway, k.Obj("content").Transform.LocalPosition);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Drag("Slot1", "doorlock", frames: 10).Wait(1.1f);
        Assert.Null(k.Rt.Find("doorlock"));
        Assert.True(k.Exit.IsOpened);
    }
}

/*
 * Checks a block puzzle in which figures are dragged from slots onto a grid, full lines clear and
 * a score goal opens the exit. Figures are dealt at random, so the nested Game class wraps the kit
 * and lets a test put a known figure into a slot, work out where to release it and drop it there.
 * The usual path is Deal, then OnCell, then Drop, then a look at the cells, slots and score. Some
 * tests set the score directly to reach the goal without playing a whole game.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level024Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level024Scene.Name, phone);

    /// <summary>
    /// Owns the kit for one test and disposes it. The constructor runs the game for 0.6 s first, so
    /// that the slots have been dealt before a test touches them.
    /// </summary>
    sealed class Game : IDisposable
    {
        public readonly LevelKit K = new(Level024Scene.Name);
        /// <summary>
        /// Looked up on each use, so it gives the controller present in the scene at that time.
        /// </summary>
        public Level024Controller Ctl => K.Get<Level024Controller>("Items");
        public Game() => K.Mouse.Wait(0.6f);
        public void Dispose() => K.Dispose();

        public Level024Cell Cell(int r, int c) => K.Get<Level024Cell>(Level024Scene.CellName(r, c));

        /// <summary>Replaces what lies in a slot with a copy of figure <paramref name="index"/>, so a test knows its shape.</summary>
        public Level024FigureContainers Deal(int slot, int index)
        {
            // The slot must be marked empty, or the deal would pass over it. The choice is then
            // cut down to one figure, so the random pick can only give that one, and the full list
            // is put back before the game deals again.
            var s = Ctl.arrInventoryFigures[slot].GetComponent<Level024Inventory>()!;
            Component.Destroy(s.tempObject);
            s.isEmpty = true;
            var keep = Ctl.arrFigures;
            Ctl.arrFigures = new[] { keep[index] };
            Ctl.randomFigura();
            Ctl.arrFigures = keep;
            // Lets the new figure settle before a test reads its position or starts a drag.
            K.Mouse.Wait(0.05f);
            return s.tempObject!.GetComponent<Level024FigureContainers>()!;
        }

        /// <summary>
        /// Drags by the figure's centre and then waits 0.6 s, enough for a refused figure to fly
        /// home or a placed one to be counted. A test that measures times after the release must
        /// drag by itself.
        /// </summary>
        public void Drop(Level024FigureContainers fig, Vector2 centre)
        {
            K.Mouse.Drag(K.Mouse.ScreenOf(fig.Transform.Position.XY()), K.Mouse.ScreenOf(centre), frames: 12);
            K.Mouse.Wait(0.6f);
        }

        /// <summary>Where a figure's centre goes for its first block to sit on cell (r, c).</summary>
        public Vector2 OnCell(Level024FigureContainers fig, int r, int c) =>
            Cell(r, c).Transform.Position.XY() - fig.Blocks[0].Transform.LocalPosition.XY();
    }

    [Fact]
    public void EverySlotIsDealtAFigure_OfOneColour_AndTheCounterShowsTheGoal()
    {
        using var g = new Game();
        Assert.Equal($"0/{Level024Scene.Goal}", g.Ctl.lblScore!.Text);
        foreach (var slot in g.Ctl.arrInventoryFigures)
        {
            var s = slot.GetComponent<Level024Inventory>()!;
            Assert.False(s.isEmpty);
            var fig = s.tempObject!.GetComponent<Level024FigureContainers>()!;
            Assert.Equal(slot.Transform.Position.XY(), fig.Transform.Position.XY());
            Assert.Equal(Level024Scene.SlotScale, fig.startScale.X);
            // The blocks of one figure must share a single sprite, and that sprite must be one of
            // the scene's colours.
            var sprites = fig.Blocks.Select(b => b.GetComponent<SpriteRenderer>()!.Sprite).Distinct().ToList();
            Assert.Single(sprites);
            Assert.Contains(sprites[0], Level024Scene.Colours);
        }
    }

    [Fact]
    public void ADropOffTheGrid_GoesBackSilently_PartlyOnTakenCells_GoesBackWithTheErrorSound()
    {
        using var g = new Game();
        var error = g.K.Get<AudioSource>("failAudio");
        var single = g.Deal(0, 0);
        g.Drop(single, g.OnCell(single, 0, 0));
        Assert.False(g.Cell(0, 0).isEmpty);

        var bar = g.Deal(1, 7); // four in a row
        // Read after the deal has settled, since this is the exact place to which each refused
        // drop must return.
        var home = bar.Transform.Position;
        g.Drop(bar, new Vector2(-2.2f, -3.6f)); // the floor
        Assert.Equal(0, error.PlayCount);
        Assert.Equal(home, bar.Transform.Position);
        Assert.Equal(Level024Scene.SlotScale, bar.Transform.LocalScale.X, 4);

        g.Drop(bar, g.OnCell(bar, 0, 0)); // over the block just placed
        Assert.Equal(1, error.PlayCount);
        Assert.Equal(home, bar.Transform.Position);
        // The bar would need columns 8 to 11, but the grid ends at column 9. A partial fit is
        // refused as a whole, so cell (1, 8) stays empty.
        g.Drop(bar, g.OnCell(bar, 1, 8)); // two cells hang off the right edge
        Assert.Equal(2, error.PlayCount);
        Assert.True(g.Cell(1, 8).isEmpty);
        // Only the single block was placed; the three refused drops added nothing.
        Assert.Equal(1, g.Ctl.score);
    }

    [Fact]
    public void APlacedFigure_LeavesItsBlocksOnTheCells_CountsThem_AndTheSlotWaitsForTheOthers()
    {
        using var g = new Game();
        var l = g.Deal(0, 8); // an L of four
        // Copied before the drop, because placing destroys the figure while its blocks stay behind
        // on the cells.
        var blocks = l.Blocks.ToList();
        g.Drop(l, g.OnCell(l, 2, 3));
        Assert.True(l.IsDestroyed);
        Assert.Equal(4, g.Ctl.score);
        Assert.Equal($"4/{Level024Scene.Goal}", g.Ctl.lblScore!.Text);
        // The first block goes to (2, 3), and the L runs down two rows and then one column to the
        // right.
        foreach (var (r, c) in new[] { (2, 3), (3, 3), (4, 3), (4, 4) })
        {
            var cell = g.Cell(r, c);
            Assert.False(cell.isEmpty);
            Assert.Contains(cell.collisedObject!, blocks);
            Assert.Equal(cell.Transform.Position.XY(), cell.collisedObject!.Transform.Position.XY());
        }
        // Not dealt again until every slot is empty.
        Assert.True(g.Ctl.arrInventoryFigures[0].GetComponent<Level024Inventory>()!.isEmpty);
        Assert.False(g.Ctl.arrInventoryFigures[1].GetComponent<Level024Inventory>()!.isEmpty);
    }

    [Fact]
    public void AFullLineClears_ACellInTwoFullLinesOnce_ButTheScoreKeepsCounting()
    {
        using var g = new Game();
        // Rows 0 and 1 filled with 2 x 2 squares, the last square closing both at once.
        for (int c = 0; c < 10; c += 2)
        {
            // Goes round the slots in the order 0, 1, 2, 0, 1 as c takes the values 0, 2, 4, 6 and
            // 8.
            var sq = g.Deal(c / 2 % 3, 6);
            g.Drop(sq, g.OnCell(sq, 0, c));
        }
        // Five squares of four blocks make 20. Clearing both rows takes nothing off the score.
        Assert.Equal(20, g.Ctl.score);
        g.K.Mouse.Wait(0.3f);
        for (int c = 0; c < 10; c++)
        {
            Assert.True(g.Cell(0, c).isEmpty);
            Assert.True(g.Cell(1, c).isEmpty);
            // A cleared cell may still refer to its old block if that block is destroyed. The
            // pattern gives the object only when it is still alive, so just a living leftover
            // fails.
            Assert.Null(g.Cell(0, c).collisedObject is { IsDestroyed: false } o ? o : null);
        }
        Assert.Empty(g.Ctl.arrAddedToDelete);
        Assert.Empty(g.K.Rt.Log.Errors);
    }

    [Fact]
    public void Restart_EmptiesTheGridAndDealsAgain_ButNotOnceTheGameIsWon()
    {
        using var g = new Game();
        var sq = g.Deal(0, 6);
        g.Drop(sq, g.OnCell(sq, 5, 5));
        // Kept to show that a restart also throws away figures that were never placed.
        var left = g.Ctl.arrInventoryFigures[1].GetComponent<Level024Inventory>()!.tempObject!;
        g.K.Mouse.Tap("restartButton").Wait(0.1f);
        Assert.Equal(0, g.Ctl.score);
        Assert.True(g.Cell(5, 5).isEmpty);
        Assert.True(left.IsDestroyed);
        Assert.All(g.Ctl.arrInventoryFigures, s => Assert.False(s.GetComponent<Level024Inventory>()!.isEmpty));

        // Puts the game in its won state without playing on; a restart that still worked would set
        // the score back to 0.
        g.Ctl.score = g.Ctl.maxScore;
        g.K.Mouse.Tap("restartButton").Wait(0.1f);
        Assert.Equal(g.Ctl.maxScore, g.Ctl.score);
    }

    [Fact]
    public void ReachingTheGoal_ClearsTheSlots_ShrinksTheGame_AndAsksTheDoor2Point2SecondsAfterTheDrop()
    {
        using var g = new Game();
        // One point short of the goal, so the single block below completes it.
        g.Ctl.score = g.Ctl.maxScore - 1;
        var magic = g.K.Get<AudioSource>("successAudio");
        var door = g.K.Get<AudioSource>("Items");
        var single = g.Deal(0, 0);
        var other = g.Ctl.arrInventoryFigures[1].GetComponent<Level024Inventory>()!.tempObject!;
        // Dragged by hand, because the 0.6 s wait in Drop would blur the times checked here.
        g.K.Mouse.Drag(g.K.Mouse.ScreenOf(single.Transform.Position.XY()), g.K.Mouse.ScreenOf(g.OnCell(single, 0, 0)), frames: 12);
        g.K.Mouse.Wait(0.25f);
        Assert.Equal(1, magic.PlayCount);
        Assert.True(other.IsDestroyed);
        Assert.Equal($"{g.Ctl.maxScore}/{g.Ctl.maxScore}", g.Ctl.lblScore!.Text);
        // Counted from the drop: the game has shrunk to nothing by 1.55 s, the door sound has
        // played by 2.25 s and the exit is open by 3.3 s.
        g.K.Mouse.Wait(1.3f);
        Assert.Equal(Vector3.Zero, g.K.Obj("Items").Transform.LocalScale);
        Assert.Equal("", g.Ctl.lblScore.Text);
        Assert.Equal(0, door.PlayCount);
        g.K.Mouse.Wait(0.7f);
        Assert.Equal(1, door.PlayCount);
        Assert.False(g.K.Exit.IsOpened);
        g.K.Mouse.Wait(1.05f);
        Assert.True(g.K.Exit.IsOpened);
    }
}

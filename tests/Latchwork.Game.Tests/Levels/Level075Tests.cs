/*
 * Tests level 075, a row of six things that have to be swapped until each stands on its own place.
 * Some tests read the scene's start and home orders and search for the fewest swaps; the rest
 * carry things with the mouse and check where they and their partners land. Each thing keeps the
 * point it stands on and whether that is its own, and the tests make sure this survives swaps,
 * drops on the bare wall and half-finished moves. Positions are read only after the slide time has
 * passed, except where the movement itself is being checked.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level075Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level075Scene.Name, phone);

    static Level075Object Thing(LevelKit k, string name) => k.Get<Level075Object>(name);
    static Vector2 Place(int i) => Level075Scene.PlaceAt(i).XY();
    /// <summary>
    /// Gives the index of the place where the thing starts, or -1 for a name that is not in the
    /// start order.
    /// </summary>
    static int StartPlace(string name) => Array.IndexOf(Level075Scene.StartOrder, name);

    /// <summary>Presses the thing and carries it through world points, one frame each leg of eight, then lets go.</summary>
    static void Carry(LevelKit k, string name, params Vector2[] through)
    {
        var at = k.Mouse.WorldOf(name);
        k.Mouse.Press(name);
        foreach (var p in through)
        {
            for (int f = 1; f <= 8; f++) k.Mouse.MoveToWorld(Vector2.Lerp(at, p, f / 8f));
            at = p;
        }
        k.Mouse.Release();
    }

    [Fact]
    public void TheStartRow_NeedsSwaps_AndTheFewestTheSearchFinds_AreWhatTheSolutionPlays()
    {
        var home = Level075Scene.Home;
        var start = Level075Scene.StartOrder;
        // Both rows must hold the same names as the object class knows, which makes the start a
        // rearrangement of the goal. The loop below adds that nothing begins at home.
        Assert.Equal(home.Order(), start.Order());
        Assert.Equal(Level075Object.Names.Order(), home.Order());
        for (int i = 0; i < start.Length; i++) Assert.NotEqual(home[i], start[i]);

        // Breadth first over the 720 rows, one swap of any two a step.
        var goal = string.Join(",", home);
        // Rows are keyed by their joined names, because two arrays with equal contents are still
        // different dictionary keys.
        var dist = new Dictionary<string, int> { [string.Join(",", start)] = 0 };
        var queue = new Queue<string[]>();
        queue.Enqueue(start);
        // Rows leave the queue in order of their swap count, so the count stored when the goal
        // first appears is the smallest possible and the search can stop there.
        while (queue.Count > 0 && !dist.ContainsKey(goal))
        {
            var row = queue.Dequeue();
            int d = dist[string.Join(",", row)];
            for (int a = 0; a < row.Length; a++)
                for (int b = a + 1; b < row.Length; b++)
                {
                    var next = (string[])row.Clone();
                    (next[a], next[b]) = (next[b], next[a]);
                    // Only a row not seen before is queued, which keeps its shortest count and
                    // stops the search going in circles. Six things give 15 possible swaps from
                    // each row.
                    if (dist.TryAdd(string.Join(",", next), d + 1)) queue.Enqueue(next);
                }
        }
        Assert.True(dist.ContainsKey(goal));

        using var k = new LevelKit(Level075Scene.Name);
        Level075Scene.Solve(k.Mouse);
        // The swipe sound plays once for each swap, so its count tells how many swaps the built-in
        // solution made.
        Assert.Equal(dist[goal], k.Get<AudioSource>("swipeAudio").PlayCount);
        Assert.True(k.Get<Level075Controller>("Controller").IsSolved);
    }

    [Fact]
    public void AtRest_EachThingOverlapsOnlyThePlaceItStandsOn_AndKnowsIt()
    {
        using var k = new LevelKit(Level075Scene.Name);
        // Lets a couple of frames run first, so that the things have had a chance to register the
        // places under them.
        k.Mouse.Frames(2);
        var box = Level075Scene.ThingBox;
        var place = Level075Scene.PlaceBox;
        for (int i = 0; i < Level075Scene.StartOrder.Length; i++)
        {
            for (int j = 0; j < Level075Scene.Home.Length; j++)
            {
                // Two boxes overlap along X when their centres are closer than half the sum of
                // their widths. With widths of 1.0 and 0.6 the limit would be 0.8. The result must
                // be true for a thing's own place and false for its neighbours'.
                bool overlaps = MathF.Abs(Place(i).X - Place(j).X) < (box.X + place.X) / 2;
                Assert.Equal(i == j, overlaps);
                if (j != i) Assert.True(MathF.Abs(Place(i).X - Place(j).X) >= box.X, "two things at rest would touch");
            }
            var t = Thing(k, Level075Scene.StartOrder[i]);
            Assert.Equal(Level075Scene.PlacePrefix + Level075Scene.Home[i], t.collisedPoint?.Name);
            Assert.False(t.isTruePos);
            Assert.False(t.isCollised);
        }
    }

    [Fact]
    public void DroppedOnTheBareWall_AThingSlidesBackInATenthOfASecond()
    {
        using var k = new LevelKit(Level075Scene.Name);
        var wood = Thing(k, "Wood");
        var home = wood.Transform.LocalPosition;
        Carry(k, "Wood", new Vector2(1.5f, 0.5f));
        // Read right after the drop, while the thing is still away from its place, so the return
        // is a slide and not a jump.
        Assert.NotEqual(home, wood.Transform.LocalPosition);
        // A carried thing is drawn one layer above the rest and stays there during the slide. It
        // is back on layer 0 a little later, with its collider on again.
        Assert.Equal(1, wood.GetComponent<SpriteRenderer>()!.SortingOrder);
        k.Mouse.Wait(Level075Object.SlideSeconds + 0.02f);
        Assert.Equal(home, wood.Transform.LocalPosition);
        Assert.Equal(home, wood.startPos);
        k.Mouse.Wait(0.3f);
        Assert.Equal(0, wood.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.True(wood.GetComponent<BoxCollider2D>()!.Enabled);
        // Silence shows that a return to the old place is not counted as a swap.
        Assert.Equal(0, k.Get<AudioSource>("swipeAudio").PlayCount);
    }

    [Fact]
    public void ASwap_MovesBothAtOnce_EachToTheOthersPlace_AJotInFront()
    {
        using var k = new LevelKit(Level075Scene.Name);
        var stone = Thing(k, "Stone");
        var weight = Thing(k, "Weight");
        // The start indexes are kept because, once swapped, each thing's expected position and
        // place name come from the other one's index.
        int s = StartPlace("Stone"), w = StartPlace("Weight");
        k.Mouse.Drag("Stone", "Weight", frames: 20);
        // Both colliders go off as soon as the swap begins, and they are on again once the slide
        // and a short pause are over.
        Assert.False(stone.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(weight.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Frames(2);
        // Under way together, the weight already off its place.
        Assert.NotEqual(Place(w), weight.Transform.LocalPosition.XY());
        k.Mouse.Wait(Level075Object.SlideSeconds);
        // After a swap the things stand 0.1 nearer in Z than the place itself, so the expected
        // position takes X and Y from the place and replaces Z.
        float z = Level075Scene.PlaceZ - 0.1f;
        Assert.Equal(Level075Scene.PlaceAt(w) with { Z = z }, stone.Transform.LocalPosition);
        Assert.Equal(Level075Scene.PlaceAt(s) with { Z = z }, weight.Transform.LocalPosition);
        // The stored return point must have moved too, or the next failed drop would send the
        // thing back to its old place.
        Assert.Equal(stone.Transform.LocalPosition, stone.startPos);
        Assert.Equal(weight.Transform.LocalPosition, weight.startPos);
        Assert.Equal(1, k.Get<AudioSource>("swipeAudio").PlayCount);
        k.Mouse.Wait(0.3f);
        Assert.True(stone.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(weight.GetComponent<BoxCollider2D>()!.Enabled);
        // Each learnt its new place; the weight's is its own.
        Assert.Equal(Level075Scene.PlacePrefix + Level075Scene.Home[w], stone.collisedPoint?.Name);
        Assert.Equal(Level075Scene.PlacePrefix + Level075Scene.Home[s], weight.collisedPoint?.Name);
        // Works out from the scene's home order whether the weight has landed on its own place, so
        // the check still holds if the orders change.
        Assert.Equal(Level075Scene.Home[s] == "Weight", weight.isTruePos);
    }

    [Fact]
    public void CarriedHalfOverANeighboursPlace_AndBroughtBack_AThingStillKnowsWhereItStands()
    {
        using var k = new LevelKit(Level075Scene.Name);
        float z = Level075Scene.PlaceZ - 0.1f;
        // The balloon home on the first place, then half over the second place and back.
        k.Mouse.Drag("Baloon", Level075Scene.StartOrder[0], frames: 20).Wait(0.5f);
        var baloon = Thing(k, "Baloon");
        Assert.True(baloon.isTruePos);
        // Moves 0.45 to the side, far enough to reach over the neighbouring place, then returns
        // before letting go. The thing must come away with its own place remembered and not the
        // last one it brushed.
        Carry(k, "Baloon", Place(0) + new Vector2(0.45f, 0), Place(0));
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level075Scene.PlaceAt(0) with { Z = z }, baloon.Transform.LocalPosition);
        Assert.True(baloon.isTruePos);

        // The plume on the third place, next to its own: half over its own and back claims nothing.
        k.Mouse.Drag("Plume", "Weight", frames: 20).Wait(0.5f);
        var plume = Thing(k, "Plume");
        Assert.Equal(Place(2), plume.Transform.LocalPosition.XY());
        Carry(k, "Plume", Place(2) - new Vector2(0.45f, 0), Place(2));
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level075Scene.PlaceAt(2) with { Z = z }, plume.Transform.LocalPosition);
        Assert.False(plume.isTruePos);
        // Only the two deliberate swaps made a sound, so neither trip to the side was taken as
        // one.
        Assert.Equal(2, k.Get<AudioSource>("swipeAudio").PlayCount);
    }

    [Theory]
    [InlineData(true)]  // leaves the first while still over the second: it swaps with the second
    [InlineData(false)] // leaves the second while still over the first: it swaps with the first
    public void LeavingOneThingWhileStillOverAnother_SwapsWithTheOneStillUnder(bool onToTheSecond)
    {
        using var k = new LevelKit(Level075Scene.Name);
        string a = Level075Scene.StartOrder[0], b = Level075Scene.StartOrder[1], c = Level075Scene.StartOrder[2];
        // Between the second and third things, over both, the third met last.
        var between = (Place(1) + Place(2)) / 2;
        // Both ends lie 0.1 beyond a place's centre, on the side away from the other thing, so
        // just one partner is still underneath at the drop. Going back to the second thing is the
        // harder case, as the last one met is then no longer the right answer.
        var end = onToTheSecond ? Place(2) + new Vector2(0.1f, 0) : Place(1) - new Vector2(0.1f, 0);
        Carry(k, a, new Vector2(Place(0).X, Place(0).Y + 0.1f), between, end);
        k.Mouse.Wait(0.5f);
        var partner = onToTheSecond ? c : b;
        int partnerPlace = onToTheSecond ? 2 : 1;
        Assert.Equal(Place(partnerPlace), Thing(k, a).Transform.LocalPosition.XY());
        Assert.Equal(Place(0), Thing(k, partner).Transform.LocalPosition.XY());
        // The thing that was passed over but left behind must still stand where it started.
        Assert.Equal(Place(onToTheSecond ? 1 : 2), Thing(k, onToTheSecond ? b : c).Transform.LocalPosition.XY());
    }

    [Fact]
    public void ASwapWithAThingThatNeverLearntItsPlace_StillSwaps_WithoutAnError()
    {
        using var k = new LevelKit(Level075Scene.Name);
        var fish = Thing(k, "Fish");
        var wood = Thing(k, "Wood");
        var fishAt = fish.Transform.LocalPosition;
        var woodAt = wood.Transform.LocalPosition;
        // Clears the remembered places by hand, so the swap cannot depend on them and has to work
        // from where the things stand.
        fish.collisedPoint = null;
        wood.collisedPoint = null;
        k.Mouse.Drag("Fish", "Wood", frames: 20).Wait(0.5f);
        // Whole positions are compared, depth included, so each thing must land exactly where the
        // other one began.
        Assert.Equal(woodAt, fish.Transform.LocalPosition);
        Assert.Equal(fishAt, wood.Transform.LocalPosition);
        // Settled, both have found their places again.
        Assert.NotNull(fish.collisedPoint);
        Assert.NotNull(wood.collisedPoint);
        Assert.Empty(k.Rt.Log.Errors);
    }
}

using System.Numerics;
using Latchwork.Engine;
using S = Latchwork.Game.Level033Scene;

namespace Latchwork.Game.Tests;

public class Level033Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(S.Name, phone);

    // ---- the rules, written out apart from the room: what a move does to (small, big, glass) ----

    /// <summary>The water in the small jug, the big jug and the glass; Open once the glass reached its line.</summary>
    public readonly record struct Water(int Small, int Big, int Glass, bool Open = false);

    /// <summary>"S" and "B" are the taps; "S>B", "S>_" (the basin), "S>G" (the glass) drag a jug onto something.</summary>
    static readonly string[] Moves = { "S", "B", "S>B", "B>S", "S>_", "B>_", "S>G", "B>G" };

    /// <summary>What a move makes of the water, and whether the room has to refuse it.</summary>
    static (Water after, bool refused) Rule(Water w, string move)
    {
        const int small = 3, big = 5, line = 4;
        if (w.Open) return (w, false);
        switch (move)
        {
            case "S": return (w with { Small = small }, false);
            case "B": return (w with { Big = big }, false);
            case "S>B":
                if (w.Small == 0 || w.Big == big) return (w, true);
                int a = Math.Min(w.Small, big - w.Big);
                return (w with { Small = w.Small - a, Big = w.Big + a }, false);
            case "B>S":
                if (w.Big == 0 || w.Small == small) return (w, true);
                int b = Math.Min(w.Big, small - w.Small);
                return (w with { Big = w.Big - b, Small = w.Small + b }, false);
            case "S>_": return w.Small == 0 ? (w, true) : (w with { Small = 0 }, false);
            case "B>_": return w.Big == 0 ? (w, true) : (w with { Big = 0 }, false);
        }
        int poured = move[0] == 'S' ? w.Small : w.Big;
        if (poured == 0) return (w, true);
        var emptied = move[0] == 'S' ? w with { Small = 0 } : w with { Big = 0 };
        int total = w.Glass + poured;
        // over the line the glass drains: the water is gone, and the room says so
        if (total > line) return (emptied with { Glass = 0 }, true);
        return (emptied with { Glass = total, Open = total == line }, false);
    }

    [Fact]
    public void TheLock_CanBeOpened_ButNotInFewerThanSevenMoves()
    {
        // a search through every reachable filling: the puzzle is solvable, and no short cut exists
        var seen = new Dictionary<Water, int> { [new Water(0, 0, 0)] = 0 };
        var queue = new Queue<Water>();
        queue.Enqueue(new Water(0, 0, 0));
        int shortest = -1;
        while (queue.Count > 0 && shortest < 0)
        {
            var w = queue.Dequeue();
            foreach (var m in Moves)
            {
                var (next, _) = Rule(w, m);
                if (seen.ContainsKey(next)) continue;
                seen[next] = seen[w] + 1;
                if (next.Open) { shortest = seen[next]; break; }
                queue.Enqueue(next);
            }
        }
        Assert.Equal(7, shortest);
    }

    // ---- the room ----

    static int ShownIndex(LevelKit k, string parent)
    {
        var shown = new List<int>();
        var ch = k.Rt.FindIncludingInactive(parent)!.Transform.Children;
        for (int i = 0; i < ch.Count; i++) if (ch[i].Owner.ActiveSelf) shown.Add(i);
        Assert.True(shown.Count <= 1, $"{parent} shows {shown.Count} fillings at once");
        return shown.Count == 0 ? -1 : shown[0];
    }

    /// <summary>What the room shows: which copy of each jug and of the glass's water is out.</summary>
    static Water Shown(LevelKit k)
    {
        int small = ShownIndex(k, S.SmallPlace), big = ShownIndex(k, S.BigPlace), glass = ShownIndex(k, S.GlassLevels);
        Assert.True(small >= 0 && big >= 0, "a jug is missing");
        return new Water(small, big, Math.Max(glass, 0), glass == S.LockLitres);
    }

    static int Refusals(LevelKit k)
    {
        int n = 0;
        foreach (var name in new[] { "smallJugError", "bigJugError", "basinError", "glassError" })
            n += k.Rt.FindIncludingInactive(name)!.GetComponent<AudioSource>()!.PlayCount;
        return n;
    }

    static void Play(LevelKit k, ScriptedInput input, string move)
    {
        if (move == "S") { input.Tap(S.SmallTap).Wait(0.4f); return; }
        if (move == "B") { input.Tap(S.BigTap).Wait(0.4f); return; }
        string jug = move[0] == 'S' ? S.SmallJug : S.BigJug;
        string onto = move[2] switch { 'S' => S.SmallJug, 'B' => S.BigJug, '_' => S.Basin, _ => S.Glass };
        // while the glass drains there is no water copy to aim at: aim at the glass itself
        if (onto == S.Glass && k.Rt.Find(S.Glass)?.GetComponent<Collider2D>() == null) onto = S.Tube;
        input.Drag(jug, onto, frames: 12).Wait(0.3f);
    }

    static void AssertJugsHome(LevelKit k)
    {
        foreach (var jug in new[] { S.SmallJug, S.BigJug })
            Assert.True(Vector3.Distance(k.Obj(jug).Transform.LocalPosition, k.Obj(jug).GetComponent<TargetTransform>()!.position) < 1e-4f, $"{jug} is not back on the shelf");
    }

    [Theory]
    [InlineData("", 0, 0, 0, 0)]
    [InlineData("B B>S", 3, 2, 0, 0)]
    [InlineData("S S>B S S>B", 1, 5, 0, 0)]
    [InlineData("B B>S S>_ B>S", 2, 0, 0, 0)]
    [InlineData("S S>G", 0, 0, 3, 0)]
    [InlineData("B S S>_ B>G", 0, 0, 0, 1)] // 5 over the line: drained
    [InlineData("S S>G S S>G", 0, 0, 0, 1)] // 3 + 3: drained
    // nothing to pour, no room for it, nothing to empty: refused, and nothing changes
    [InlineData("S>B B>_ S>G", 0, 0, 0, 3)]
    [InlineData("B S S>B B>S", 3, 5, 0, 2)]
    [InlineData("S S", 3, 0, 0, 0)] // a full jug under its tap stays full
    public void EachMove_DoesWhatWaterWould(string moves, int small, int big, int glass, int refused)
    {
        using var k = new LevelKit(S.Name);
        k.Mouse.Wait(0.3f);
        foreach (var m in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Play(k, k.Mouse, m);
            if (m.EndsWith("G")) k.Mouse.Wait(S.DrainDelay + S.DrainSeconds + 0.2f);
        }
        Assert.Equal(new Water(small, big, glass), Shown(k));
        Assert.Equal(refused, Refusals(k));
        AssertJugsHome(k);
        Assert.False(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 23)]
    public void ALongRunOfMoves_FollowsTheRules_MoveByMove(bool phone, int seed)
    {
        // every move the room plays must agree with the rules: every copy wired, one filling shown at a time
        using var k = new LevelKit(S.Name, phone);
        k.Mouse.Wait(0.3f);
        var rnd = new Random(seed);
        var w = new Water(0, 0, 0);
        int refused = 0;
        for (int n = 0; n < 70 && !w.Open; n++)
        {
            var m = Moves[rnd.Next(Moves.Length)];
            // the door would end the walk at once; keep it shut to walk on
            var (next, no) = Rule(w, m);
            if (next.Open) continue;
            Play(k, k.Mouse, m);
            if (m.EndsWith("G") && no) k.Mouse.Wait(S.DrainDelay + S.DrainSeconds + 0.2f);
            w = next;
            if (no) refused++;
            Assert.True(w == Shown(k), $"after move {n + 1} ({m}) the room shows {Shown(k)}, the rules say {w}");
            Assert.Equal(refused, Refusals(k));
        }
        AssertJugsHome(k);
        Assert.False(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void FourLitresInTheBigJug_OpenTheDoorToo_AndThenTheGlassTakesNoMore()
    {
        using var k = new LevelKit(S.Name);
        k.Mouse.Wait(0.3f);
        foreach (var m in "B B>S S>_ B>S B B>S B>G".Split(' ')) Play(k, k.Mouse, m);
        Assert.Equal(new Water(3, 0, 4, true), Shown(k));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        // the bolt has slid out of the door
        Assert.True(k.Obj(S.Bolt).Transform.LocalPosition.X < k.Obj(S.Bolt).GetComponent<TweenPosition>()!.From.X - 0.3f);
        // the small jug dropped on the full glass keeps its water and nothing sounds
        k.Mouse.Drag(S.SmallJug, S.GlassAt.XY() + new Vector2(0, 1f), frames: 12).Wait(0.5f);
        Assert.Equal(new Water(3, 0, 4, true), Shown(k));
        Assert.Equal(0, Refusals(k));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void WhileTheGlassDrains_ItRefusesWater_AndAfterItTakesItAgain()
    {
        using var k = new LevelKit(S.Name);
        k.Mouse.Wait(0.3f);
        foreach (var m in "B B>G S".Split(' ')) Play(k, k.Mouse, m);
        Assert.NotNull(k.Rt.Find(S.Spill));
        Assert.Null(k.Rt.Find(S.Glass));
        // dropped on the draining glass the jug is turned down and keeps its 3 litres
        k.Mouse.Drag(S.SmallJug, S.Tube, frames: 10).Wait(0.1f);
        Assert.Equal(3, Shown(k).Small);
        Assert.Equal(2, Refusals(k));
        k.Mouse.Wait(S.DrainDelay + S.DrainSeconds);
        Assert.Null(k.Rt.Find(S.Spill));
        Assert.Equal(new Water(3, 0, 0), Shown(k));
        // the spill is ready for the next time: full height again
        Assert.Equal(1f, k.Rt.FindIncludingInactive(S.Spill)!.Transform.LocalScale.Y, 3);
        Play(k, k.Mouse, "S>G");
        Assert.Equal(new Water(0, 0, 3), Shown(k));
    }

    [Fact]
    public void AJugHeldWhileItsTapFillsIt_IsPutBackFull_AndItsDropPoursNothing()
    {
        using var k = new LevelKit(S.Name, phone: true);
        var input = k.Mouse;
        input.Wait(0.3f);
        Play(k, input, "B");
        Play(k, input, "B>S"); // small 3, big 2
        Play(k, input, "S>_"); // small 0, big 2
        // one finger lifts the big jug towards the small one, another opens the big jug's tap
        input.Press(S.BigJug, finger: 0);
        input.MoveToWorld(S.SmallAt.XY() + new Vector2(0, 0.6f), finger: 0).Wait(0.1f);
        input.Tap(S.BigTap, finger: 1).Wait(0.2f);
        input.Release(finger: 0).Wait(0.3f);
        Assert.Equal(new Water(0, 5, 0), Shown(k));
        AssertJugsHome(k);
        // the copy that was in the hand is back home for when it is shown again
        var held = k.Rt.FindIncludingInactive(S.BigPlace)!.Transform.Children[2].Owner;
        Assert.Equal(held.GetComponent<TargetTransform>()!.position, held.Transform.LocalPosition);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Theory]
    [InlineData(S.SmallJug, "smallJugKnock")] // empty: the glass clinks
    [InlineData(S.Basin, "basinKnock")]
    [InlineData(S.Glass, "glassKnock")]
    [InlineData(S.BigTap, "tapBigAudio")]
    public void ATouch_IsAnswered(string what, string sound)
    {
        using var k = new LevelKit(S.Name);
        k.Mouse.Wait(0.3f);
        k.Mouse.Tap(what).Wait(0.3f);
        Assert.Equal(1, k.Rt.FindIncludingInactive(sound)!.GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(0, Refusals(k));
    }

    [Fact]
    public void TheRoom_IsBuiltFromTheGenericPiecesAlone()
    {
        using var k = new LevelKit(S.Name);
        var own = new List<string>();
        foreach (var c in k.Rt.FindObjectsOfType<Component>(includeInactive: true))
            // a room's own components are named after a room: LevelNNNSomething
            if (System.Text.RegularExpressions.Regex.IsMatch(c.GetType().Name, @"^Level\d{3}")) own.Add($"{c.Owner.Path}: {c.GetType().Name}");
        Assert.Empty(own);
    }
}

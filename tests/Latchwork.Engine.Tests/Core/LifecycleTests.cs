/*
 * Pins down the order in which components wake, enable, start, update, disable and are destroyed,
 * along with lookup, messages and transform arithmetic. Most tests build a small scene in a host,
 * step frames by hand and compare Probe.Journal, a shared list into which each probe writes its Id
 * and the callback it received. Because that list keeps growing, tests clear it just before the
 * part they want to judge. Objects made in the host's builder belong to the starting scene, while
 * those made afterwards count as added at run time.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void SceneStart_AwakesAndEnablesEverythingBeforeAnyStart_ThenUpdatesEachFrame()
    {
        using var h = Kit.Host(_ =>
        {
            new SceneObject("a").Add<Probe>(p => p.Id = "a");
            new SceneObject("b").Add<Probe>(p => p.Id = "b");
        });
        // No frame has been stepped yet: waking belongs to scene start, while Start and Update
        // wait for the first Step.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Probe.Journal);
        h.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, Probe.Journal);
    }

    [Fact]
    public void ComponentOfInactiveObject_WakesOnlyWhenActivated()
    {
        SceneObject? o = null;
        // The object is switched off while the scene is still being built, before its probe would
        // wake, so even Awake is held back.
        using var h = Kit.Host(_ => { o = new SceneObject("o"); o.Add<Probe>(p => p.Id = "o"); o.SetActive(false); });
        h.Step();
        Assert.Empty(Probe.Journal);
        o!.SetActive(true);
        Assert.Equal(new[] { "o.Awake", "o.OnEnable" }, Probe.Journal);
        h.Step();
        Assert.Equal(new[] { "o.Awake", "o.OnEnable", "o.Start", "o.Update" }, Probe.Journal);
        o.SetActive(false);
        Assert.Equal("o.OnDisable", Probe.Journal[^1]);
    }

    [Fact]
    public void AddedAtRunTime_IsCreatedAtOnce_AndStartsBeforeItsFirstUpdate()
    {
        using var h = Kit.Host();
        h.Step();
        var o = new SceneObject("late");
        o.Add<Probe>(p => p.Id = "late");
        // With the scene already running, Awake and OnEnable happen inside Add, after the callback
        // has set Id; otherwise the entries would lack the name "late".
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Probe.Journal);
        h.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, Probe.Journal);
    }

    [Fact]
    public void ParentDeactivation_DisablesChildren_AndDisabledComponentGetsNoUpdate()
    {
        SceneObject? parent = null;
        Probe? child = null;
        using var h = Kit.Host(_ =>
        {
            parent = new SceneObject("p");
            child = new SceneObject("c", parent.Transform).Add<Probe>(p => p.Id = "c");
        });
        h.Step();
        parent!.SetActive(false);
        // The child was not switched off itself; it is inactive only through its parent, and still
        // gets OnDisable.
        Assert.False(child!.Owner.ActiveInHierarchy);
        Assert.Equal("c.OnDisable", Probe.Journal[^1]);
        parent.SetActive(true);
        child.Enabled = false;
        // Cleared after the parent's return and the disabling, so that only what the next frame
        // writes is examined.
        Probe.Journal.Clear();
        h.Step();
        Assert.DoesNotContain("c.Update", Probe.Journal);
    }

    [Fact]
    public void Destroy_HappensAtFrameEnd_Twice_IsHarmless_AndChildrenGoToo()
    {
        SceneObject? p = null;
        using var h = Kit.Host(_ =>
        {
            p = new SceneObject("p"); p.Add<Probe>(x => x.Id = "p");
            new SceneObject("c", p.Transform).Add<Probe>(x => x.Id = "c");
        });
        h.Step();
        Probe.Journal.Clear();
        Component.Destroy(p);
        Component.Destroy(p);
        // Destroy only marks the object: until the frame ends it can still be found and used, and
        // the second call adds nothing to the work.
        Assert.False(p!.IsDestroyed);
        Assert.NotNull(h.Runtime.Find("p"));
        h.Step();
        Assert.True(p.IsDestroyed);
        Assert.Null(h.Runtime.Find("p"));
        Assert.Null(h.Runtime.Find("c"));
        // Exactly one OnDestroy each, although Destroy was called twice on the parent and not at
        // all on the child.
        Assert.Equal(1, Probe.Journal.Count(s => s == "p.OnDestroy"));
        Assert.Equal(1, Probe.Journal.Count(s => s == "c.OnDestroy"));
        Component.Destroy(p); // after the fact: still harmless
        h.Step();
    }

    [Fact]
    public void Find_ByName_Tag_ComponentType_SkipsInactive()
    {
        using var h = Kit.Host(_ =>
        {
            var a = new SceneObject("Exit") { Tag = "doorNumber" };
            a.AddComponent<Quiet>();
            var hidden = new SceneObject("Hidden");
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
            // Gives the path lookup "Exit/Child" something to find; the same child can be found by
            // a path that names its parent.
            new SceneObject("Child", a.Transform);
        });
        var rt = h.Runtime;
        Assert.Equal("Exit", rt.Find("Exit")!.Name);
        Assert.Equal("Child", rt.Find("Exit/Child")!.Name);
        Assert.Null(rt.Find("Hidden"));
        Assert.NotNull(rt.FindIncludingInactive("Hidden"));
        Assert.Equal("Exit", rt.FindWithTag("doorNumber")!.Name);
        Assert.NotNull(rt.FindObjectOfType<Quiet>());
        Assert.Null(rt.FindObjectOfType<Probe>());
        Assert.NotNull(rt.FindObjectOfType<Probe>(includeInactive: true));
    }
}

public class MessageTests
{
    [Fact]
    public void Message_ReachesHandlersInAddOrder_WithAndWithoutArgument()
    {
        SceneObject? o = null;
        using var h = Kit.Host(_ =>
        {
            o = new SceneObject("o");
            o.Add<Probe>(p => p.Id = "first");
            o.AddComponent<Quiet>();
            o.Add<Probe>(p => p.Id = "second");
        });
        Probe.Journal.Clear();
        o!.SendMessage("Hello");
        Assert.Equal(new[] { "first.Hello", "second.Hello" }, Probe.Journal);
        // Quiet sits between the two probes and is reached by the same message, but it counts its
        // calls and writes nothing to the journal.
        Assert.Equal(1, o.GetComponent<Quiet>()!.Hellos);

        Probe.Journal.Clear();
        o.SendMessage("Take", 7);
        Assert.Equal(new[] { "first.Take7", "second.Take7" }, Probe.Journal);

        // a one-parameter handler sent no argument gets the default
        o.SendMessage("Take");
        // The first probe held 7 from the earlier message, so 0 proves that the handler ran again
        // with the default int.
        Assert.Equal(0, o.GetComponent<Probe>()!.Value);
        // an argument to a zero-parameter handler is dropped
        o.SendMessage("Hello", "ignored");
        Assert.Equal(2, o.GetComponent<Quiet>()!.Hellos);
    }

    [Fact]
    public void Message_WithoutReceiver_IsIgnored_AndInactiveObjectGetsNothing()
    {
        SceneObject? o = null;
        using var h = Kit.Host(_ => { o = new SceneObject("o"); o.Add<Probe>(p => p.Id = "o"); });
        Probe.Journal.Clear();
        o!.SendMessage("NoSuchHandler");
        o.SendMessage("NoSuchHandler", 3);
        o.SetActive(false);
        // Switching the object off writes OnDisable to the journal, which would spoil the check
        // for emptiness.
        Probe.Journal.Clear();
        o.SendMessage("Hello");
        Assert.Empty(Probe.Journal);
    }
}

public class TransformTests
{
    [Fact]
    public void WorldPosition_FollowsParentChain_AndReparentKeepsWorldPlacement()
    {
        using var h = Kit.Host();
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalRotationZ = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The local point (1,0,0) is scaled by 2 to (2,0,0), turned by 90 degrees to (0,2,0) and
        // moved by (2,1,0), giving (2,3,0).
        AssertNear(new Vector3(2, 3, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.RotationZ);

        var other = new SceneObject("o");
        other.Transform.LocalPosition = new Vector3(-1, -1, 0);
        // Keeping the world placement means new local values: other stands at (-1,-1,0) without
        // turn or scale, so the child's local position becomes (3,4,0), its turn 90 and its scale
        // (2,2,1).
        child.Transform.SetParent(other.Transform);
        AssertNear(new Vector3(2, 3, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.RotationZ);
        AssertNear(new Vector3(2, 2, 1), child.Transform.LossyScale);

        child.Transform.SetParent(null, worldPositionStays: false);
        AssertNear(new Vector3(3, 4, 0), child.Transform.Position); // local kept: (3,4) in other was (2,3) world
    }

    /// <summary>
    /// The angle is compared exactly, with no tolerance, so any drift from storing and rereading it
    /// must be rounded away. Results wrap into 0 up to but not including 360: 30 * 12 = 360 reads
    /// as 0, 60 * 7 = 420 as 60, and a single -90 as 270.
    /// </summary>
    [Theory]
    [InlineData(90f, 4, 0f)]
    [InlineData(30f, 12, 0f)]
    [InlineData(45f, 3, 135f)]
    [InlineData(60f, 7, 60f)]
    [InlineData(-90f, 1, 270f)]
    [InlineData(90f, 5, 90f)]
    public void RepeatedTurns_ReadBackAsWholeDegreesIn0To360(float step, int times, float expected)
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        // Each turn starts from the value read back, so a small error in one round would be
        // carried into the next.
        for (int i = 0; i < times; i++) o.Transform.LocalRotationZ = o.Transform.LocalRotationZ + step;
        Assert.Equal(expected, o.Transform.LocalRotationZ);
        Assert.Equal(expected, o.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void ParentUnderOwnChild_IsRefused()
    {
        using var h = Kit.Host();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        // Accepting this would make a and b each other's ancestor, and a walk up the parent chain
        // would never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    internal static void AssertNear(Vector3 e, Vector3 a, float tol = 1e-4f)
        => Assert.True(Vector3.Distance(e, a) < tol, $"expected {e}, got {a}");
}

public class LookupAllocationTests
{
    [Fact]
    public void FindByNameTagTypeAndTheMainCamera_AllocateNothing()
    {
        using var h = Kit.Host(_ =>
        {
            Camera.CreateWorld();
            var o = new SceneObject("Exit") { Tag = "doorNumber" };
            o.AddComponent<Quiet>();
        });
        h.Step();
        var rt = h.Runtime;
        // A local function that captures only rt and is called directly, so the measuring itself
        // adds no allocation for a delegate.
        void Look()
        {
            Assert.NotNull(rt.Find("Exit"));
            Assert.NotNull(rt.FindWithTag("doorNumber"));
            Assert.NotNull(rt.FindObjectOfType<Quiet>());
            Assert.NotNull(Camera.Main);
        }
        Look(); // warm
        // Keeps the smallest of up to five rounds. An allocation made by the lookups would appear
        // in every round of 50, whereas a one-off by the runtime does not, so a single round at
        // zero is proof enough and ends the loop.
        long least = long.MaxValue;
        for (int w = 0; w < 5 && least != 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++) Look();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}

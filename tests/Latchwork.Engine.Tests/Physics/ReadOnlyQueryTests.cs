using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

/// <summary>
/// Asking the physics where things are (bounds, point and circle tests, ray hits) between two steps
/// must not change what the next step reports.
/// </summary>
public class ReadOnlyQueryTests
{
    public enum Mover
    {
        KinematicTrigger,   // a trigger on a kinematic body moved onto a solid box
        DynamicTrigger,     // a trigger on a dynamic body (no gravity) moved onto a solid box
        PlainTrigger,       // a trigger with no body moved onto a kinematic piece
        StaticBodyTrigger,  // a trigger on a static body moved onto a kinematic piece
        KinematicParent,    // a kinematic parent moved, its child's trigger goes along
        PlainParent,        // a parent with no body moved, its child's trigger goes along
    }

    public enum Read { Bounds, AllBounds, OverlapCircle, OverlapPoint, RayHit, ColliderOverlapPoint }

    public static TheoryData<Mover, Read> Cases()
    {
        var data = new TheoryData<Mover, Read>();
        foreach (var m in Enum.GetValues<Mover>())
            foreach (var r in Enum.GetValues<Read>())
                data.Add(m, r);
        return data;
    }

    static readonly Vector2 Away = new(-2, 0), Onto = new(2, 0);

    /// <summary>The target sits at <see cref="Onto"/>; the mover starts at <see cref="Away"/>.</summary>
    static HeadlessHost Build(Mover m) => PhysicsKit.Host(_ =>
    {
        bool targetMoves = m is Mover.PlainTrigger or Mover.StaticBodyTrigger or Mover.PlainParent;
        PhysicsKit.Box("target", Onto, Vector2.One, body: targetMoves ? Body.Kinematic : Body.None);
        switch (m)
        {
            case Mover.KinematicTrigger: PhysicsKit.Box("mover", Away, new Vector2(0.5f, 0.5f), trigger: true, body: Body.Kinematic); break;
            case Mover.DynamicTrigger: PhysicsKit.Box("mover", Away, new Vector2(0.5f, 0.5f), trigger: true, body: Body.Dynamic); break;
            case Mover.PlainTrigger: PhysicsKit.Box("mover", Away, new Vector2(0.5f, 0.5f), trigger: true); break;
            case Mover.StaticBodyTrigger: PhysicsKit.Box("mover", Away, new Vector2(0.5f, 0.5f), trigger: true, body: Body.Static); break;
            case Mover.KinematicParent:
            case Mover.PlainParent:
            {
                var parent = new SceneObject("mover");
                parent.Transform.LocalPosition = new Vector3(Away, 0);
                if (m == Mover.KinematicParent) PhysicsKit.AddBody(parent, Body.Kinematic);
                PhysicsKit.Box("child", new Vector2(0.3f, 0), new Vector2(0.5f, 0.5f), trigger: true, parent: parent.Transform);
                break;
            }
        }
    });

    static void ReadEverything(HeadlessHost h, Read r, Vector2 where)
    {
        var mover = h.Obj("mover");
        var own = mover.GetComponentInChildren<Collider2D>()!;
        switch (r)
        {
            case Read.Bounds: _ = own.Bounds; break;
            case Read.AllBounds:
                foreach (var c in h.Runtime.FindObjectsOfType<Collider2D>()) _ = c.Bounds;
                break;
            case Read.OverlapCircle: Physics2D.OverlapCircle(where, 1.5f); break;
            case Read.OverlapPoint: Physics2D.OverlapPoint(where); break;
            case Read.RayHit: Physics2D.RayHit(Camera.Main!.WorldToScreen(new Vector3(where, 0))); break;
            case Read.ColliderOverlapPoint: own.OverlapPoint(where); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AQueryBetweenAMoveAndTheStep_ChangesNoTriggerMessage(Mover m, Read r)
    {
        using var h = Build(m);
        var mover = h.Obj("mover");
        var target = h.Obj("target");
        var heard = (mover.GetComponentInChildren<ContactLog>() ?? mover.GetComponent<ContactLog>())!;
        h.RunFrames(3);
        Assert.Empty(target.Log());

        // moved onto the target by code, asked about, then stepped
        mover.Transform.LocalPosition = new Vector3(Onto, 0);
        ReadEverything(h, r, Onto);
        h.RunFrames(3);
        Assert.Equal(new[] { "enter target" }, heard.Events);
        Assert.True(heard.TriggerStays >= 2, $"{heard.TriggerStays} stays");

        // a small shift inside: still there
        int stays = heard.TriggerStays;
        mover.Transform.LocalPosition = new Vector3(Onto + new Vector2(0.1f, 0.05f), 0);
        ReadEverything(h, r, Onto);
        h.RunFrames(2);
        Assert.True(heard.TriggerStays >= stays + 2);

        // and away again: the pair ends, it is not carried on as if nothing had moved
        mover.Transform.LocalPosition = new Vector3(Away, 0);
        ReadEverything(h, r, Away);
        h.RunFrames(2);
        Assert.Equal(new[] { "enter target", "exit target" }, heard.Events);
        stays = heard.TriggerStays;
        h.RunFrames(2);
        Assert.Equal(stays, heard.TriggerStays);
    }

    [Fact]
    public void ReadingBoundsEveryFrame_OfAPieceTweenedThroughAThinTrigger_StillSweepsIt()
    {
        // the way a shape came in one step is part of what the step tests: a read must not lose it
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("line", Vector2.Zero, new Vector2(0.1f, 2), trigger: true);
            PhysicsKit.Circle("probe", new Vector2(-2.037f, 0), 0.02f, body: Body.Kinematic);
        });
        var probe = h.Obj("probe");
        var colliders = new List<Collider2D> { h.Obj("line").GetComponent<Collider2D>()!, probe.GetComponent<Collider2D>()! };
        h.AfterFrame += host => { foreach (var c in colliders) _ = c.Bounds; };
        TweenPosition.Begin(probe, 0.2f, new Vector3(1.963f, 0, 0));
        h.Advance(0.25f);
        Assert.True(probe.Transform.Position.X > 1.5f);
        Assert.Equal(new[] { "enter probe", "exit probe" }, h.Obj("line").Log());
    }
}

/*
 * Checks which trigger and contact messages the physics step sends, and when. Most tests build two
 * overlapping or approaching objects, change something between frames, run on, and compare the
 * ContactLog lists of one or both sides. Changes are seen by the steps that follow, so each one
 * needs frames after it before its messages are checked. The cases cover body kinds, switching,
 * resizing, fast movement, child colliders, touch-only areas and a change of scene.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// A target hears a mover only if at least one of the two is a trigger and the mover has a
    /// kinematic or dynamic body. Static bodies count like no body here, even though a tween
    /// carries them across.
    /// </summary>
    public static TheoryData<Body, bool, bool, string[]> Crossings => new()
    {
        // mover's body, mover is a trigger, target is a trigger, what the target hears
        { Body.None, false, true, new string[0] },                         // two static colliders never meet
        { Body.Static, false, true, new string[0] },
        { Body.Kinematic, false, true, new[] { "enter mover", "exit mover" } },
        { Body.Dynamic, false, true, new[] { "enter mover", "exit mover" } },
        { Body.Kinematic, true, false, new[] { "enter mover", "exit mover" } }, // a moving trigger over a solid
        { Body.None, false, false, new string[0] },
        { Body.Kinematic, false, false, new string[0] },                  // the solver makes no kinematic-static contacts
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void MoverCrossingTarget_HearsWhatItsBodiesAllow(Body moverBody, bool moverTrigger, bool targetTrigger, string[] expected)
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("target", Vector2.Zero, Vector2.One, trigger: targetTrigger);
            PhysicsKit.Box("mover", new Vector2(-2, 0), new Vector2(0.5f, 0.5f), trigger: moverTrigger, body: moverBody);
        });
        var mover = h.Obj("mover");
        // A dynamic body is driven by its velocity: 4 units a second for 1.2 seconds takes it from
        // -2 to about 2.8. The others are moved by the tween, which ends at 2 after one second.
        if (moverBody == Body.Dynamic) mover.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(4, 0);
        else TweenPosition.Begin(mover, 1f, new Vector3(2, 0, 0));
        h.Advance(1.2f);

        Assert.Equal(expected, h.Obj("target").Log());
        // the mover hears the same story from its side
        Assert.Equal(expected.Select(e => e.Replace("mover", "target")), mover.Log());
        // Proves the mover did cross, so an empty list means that no message was sent and not that
        // nothing moved.
        Assert.True(mover.Transform.Position.X > 1.9f);
    }

    [Fact]
    public void DynamicBody_AgainstSolid_StopsAndHearsAContact()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("wall", Vector2.Zero, Vector2.One);
            PhysicsKit.Box("mover", new Vector2(-2, 0), new Vector2(0.5f, 0.5f), body: Body.Dynamic);
        });
        h.Obj("mover").GetComponent<Rigidbody2D>()!.Velocity = new Vector2(4, 0);
        h.Advance(1f);
        Assert.Equal(new[] { "hit mover" }, h.Obj("wall").Log());
        Assert.Equal(new[] { "hit wall" }, h.Obj("mover").Log());
        // The half widths 0.5 and 0.25 put the touching position at x = -0.75; the limit leaves
        // 0.05 for the solver's tolerance.
        Assert.True(h.Obj("mover").Transform.Position.X < -0.7f);
    }

    [Fact]
    public void AListenerAddedToAQuietPair_HearsItsStaysAndExit_FromTheNextStep()
    {
        // The pass skips objects with no handler for a message; a handler added later must not be skipped.
        using var h = PhysicsKit.Host(_ =>
        {
            // Built by hand because Box would add a ContactLog, and this area must start without a
            // listener.
            var area = new SceneObject("area");
            area.Add<BoxCollider2D>(c => { c.Size = Vector2.One; c.IsTrigger = true; });
            PhysicsKit.Box("piece", new Vector2(0.2f, 0), new Vector2(0.5f, 0.5f), body: Body.Kinematic);
        });
        h.RunFrames(5);
        // The pair already exists, so the new log gets no enter; it has to pick up the stays of a
        // pair that began unheard.
        var log = h.Obj("area").AddComponent<ContactLog>();
        h.RunFrames(5);
        Assert.True(log.TriggerStays >= 4);
        h.Obj("piece").Transform.LocalPosition = new Vector3(3, 0, 0);
        h.RunFrames(3);
        Assert.Equal(1, log.TriggerExits);
        Component.Destroy(log);
        // Gives the destroyed log a frame to go before the piece comes back.
        h.RunFrames(1);
        h.Obj("piece").Transform.LocalPosition = new Vector3(0, 0, 0);
        h.RunFrames(3); // nobody listens on the area now: nothing to hear, nothing breaks
        // The piece has entered again and is still inside, so its only exit is the one from the
        // move to x = 3.
        Assert.Equal(1, h.Obj("piece").GetComponent<ContactLog>()!.Events.Count(e => e.StartsWith("exit", StringComparison.Ordinal)));
    }

    [Fact]
    public void OverlapAtSceneStart_EntersOnTheFirstStep_ThenStays()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("area", Vector2.Zero, Vector2.One, trigger: true);
            PhysicsKit.Box("piece", new Vector2(0.2f, 0), new Vector2(0.5f, 0.5f), body: Body.Kinematic);
        });
        // A single step must be enough: objects that overlap from the start get their enter
        // without any movement.
        h.Step();
        Assert.Equal(new[] { "enter piece" }, h.Obj("area").Log());
        h.RunFrames(10);
        Assert.Equal(new[] { "enter piece" }, h.Obj("area").Log());
        // The enter is not repeated while the pair lasts; only the stay counter goes on rising.
        Assert.True(h.Obj("area").GetComponent<ContactLog>()!.TriggerStays > 10);
    }

    [Fact]
    public void SwitchingOnAndOff_RaisesEnterAndExit_ForColliderObjectAndDestroy()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            // Switched off while the scene is built, before any step, so the overlap with the
            // piece must stay unreported at first.
            PhysicsKit.Box("area", Vector2.Zero, Vector2.One, trigger: true).GetComponent<BoxCollider2D>()!.Enabled = false;
            PhysicsKit.Box("piece", Vector2.Zero, new Vector2(0.5f, 0.5f), body: Body.Kinematic);
        });
        var area = h.Obj("area");
        var piece = h.Obj("piece");
        h.RunFrames(3);
        Assert.Empty(area.Log());

        area.GetComponent<BoxCollider2D>()!.Enabled = true;   // a trigger switched on over a piece
        h.RunFrames(2);
        area.GetComponent<BoxCollider2D>()!.Enabled = false;  // and off while it overlaps
        h.RunFrames(2);
        Assert.Equal(new[] { "enter piece", "exit piece" }, area.Log());
        Assert.Equal(new[] { "enter area", "exit area" }, piece.Log());

        area.GetComponent<BoxCollider2D>()!.Enabled = true;
        h.RunFrames(2);
        piece.SetActive(false);                                // the other object goes inactive
        h.RunFrames(2);
        // Coming back counts as a new meeting, so there is a second enter here and the destroy
        // below has a live pair to end.
        piece.SetActive(true);
        h.RunFrames(2);
        Component.Destroy(piece);                              // destroyed at the end of the frame
        h.RunFrames(3);
        // Three enter and exit pairs, one for each way of ending the overlap: collider off, object
        // inactive, object destroyed.
        Assert.Equal(new[] { "enter piece", "exit piece", "enter piece", "exit piece", "enter piece", "exit piece" }, area.Log());
    }

    [Fact]
    public void OffsetAndSize_MoveTheShape_EnterWhenTheyReach_ExitWhenTheyLeave()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            // The border spans x 0.9 to 1.1 and the frame's right edge starts at 0.5. An offset of
            // 0.5 or a width of 2 both bring that edge to 1.0, inside the border, without moving
            // the transform.
            PhysicsKit.Box("border", new Vector2(1, 0), new Vector2(0.2f, 1));
            PhysicsKit.Box("frame", Vector2.Zero, new Vector2(1, 1), trigger: true, body: Body.Kinematic);
        });
        var frame = h.Obj("frame");
        var box = frame.GetComponent<BoxCollider2D>()!;
        h.RunFrames(3);
        Assert.Empty(frame.Log());
        box.Offset = new Vector2(0.5f, 0);
        h.RunFrames(2);
        box.Offset = Vector2.Zero;
        h.RunFrames(2);
        box.Size = new Vector2(2, 1);
        h.RunFrames(2);
        Assert.Equal(new[] { "enter border", "exit border", "enter border" }, frame.Log());
    }

    [Fact]
    public void ScaledToZero_HoldsItsPairs_NoExitNoStay_AndIsNotHit()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("hole", Vector2.Zero, Vector2.One, trigger: true);
            PhysicsKit.Circle("ball", Vector2.Zero, 0.3f, body: Body.Kinematic);
        });
        var hole = h.Obj("hole");
        var ball = h.Obj("ball");
        var holeLog = hole.GetComponent<ContactLog>()!;
        h.RunFrames(2);
        TweenScale.Begin(ball, 0.2f, Vector3.Zero);
        // Runs past the 0.2 second tween, so the ball is at zero scale before the stays are read.
        h.Advance(0.4f);
        int stays = holeLog.TriggerStays;
        h.RunFrames(5);
        Assert.Equal(stays, holeLog.TriggerStays);              // held: no stay
        Assert.Equal(new[] { "enter ball" }, hole.Log());       // and no exit
        // The ball was made later at the same depth and would win the tie if it could be hit, so
        // finding the hole shows that a shape of zero size is passed over.
        Assert.Equal(hole.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));

        ball.Transform.LocalScale = Vector3.One;                 // back to size: still inside, stays again
        h.RunFrames(2);
        Assert.True(holeLog.TriggerStays > stays);
        Assert.Equal(new[] { "enter ball" }, hole.Log());

        ball.Transform.LocalScale = Vector3.Zero;                // shrunk and then switched off: exit
        h.RunFrames(2);
        // A held pair is not forgotten: switching the collider off still ends it with an exit.
        ball.GetComponent<CircleCollider2D>()!.Enabled = false;
        h.RunFrames(2);
        Assert.Equal(new[] { "enter ball", "exit ball" }, hole.Log());
    }

    /// <summary>
    /// The line is 0.1 wide and the probe 0.04, so they overlap for 0.14 units, or 0.007 seconds at
    /// 20 units a second. A longer step that tested only its end positions could jump over the
    /// line.
    /// </summary>
    public static TheoryData<float, bool> FastProbes => new()
    {
        // start x (so the steps land at different places), moved by a tween instead of its velocity
        { -2f, false }, { -2.037f, false }, { -2.071f, false }, { -2f, true }, { -2.05f, true },
    };

    [Theory]
    [MemberData(nameof(FastProbes))]
    public void FastProbe_At20UnitsPerSecond_MeetsAThinTrigger(float startX, bool tweened)
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("line", Vector2.Zero, new Vector2(0.1f, 2), trigger: true);
            PhysicsKit.Circle("probe", new Vector2(startX, 0), 0.02f, body: Body.Kinematic);
        });
        var probe = h.Obj("probe");
        // Four units in 0.2 seconds is the same 20 units a second as the velocity case.
        if (tweened) TweenPosition.Begin(probe, 0.2f, new Vector3(startX + 4, 0, 0));
        else probe.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(20, 0);
        h.Advance(0.25f);
        Assert.True(probe.Transform.Position.X > 1.5f);
        Assert.Equal(new[] { "enter probe", "exit probe" }, h.Obj("line").Log());
    }

    [Theory]
    [InlineData(true)]   // the collider's offset jumps, as a piece reaching for the next slot does
    [InlineData(false)]  // the object itself jumps less than a sweep
    public void AShapeThatStopsJustPastATrigger_LeavesIt_AndEntersAgainWhenItComesBack(bool byOffset)
    {
        using var h = PhysicsKit.Host(_ =>
        {
            // The slot reaches 0.15 from its centre and the piece 0.38, so they touch up to a
            // distance of 0.53. A jump to 0.9 ends clear of the slot, and the exit must come
            // although the move began inside it.
            PhysicsKit.Box("slot", Vector2.Zero, new Vector2(0.3f, 0.3f), trigger: true);
            PhysicsKit.Circle("piece", Vector2.Zero, 0.38f, body: Body.Kinematic);
        });
        h.RunFrames(2);
        var piece = h.Obj("piece");
        void Jump(float y)
        {
            if (byOffset) piece.GetComponent<CircleCollider2D>()!.Offset = new Vector2(0, y);
            else piece.Transform.LocalPosition = new Vector3(0, y, 0);
        }
        Jump(0.9f);
        h.RunFrames(3);
        Assert.Equal(new[] { "enter piece", "exit piece" }, h.Obj("slot").Log());
        Jump(0);
        h.RunFrames(3);
        Assert.Equal(new[] { "enter piece", "exit piece", "enter piece" }, h.Obj("slot").Log());
    }

    [Fact]
    public void Teleport_DoesNotSweepThroughWhatLiesBetween()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("between", Vector2.Zero, new Vector2(0.1f, 2), trigger: true);
            PhysicsKit.Box("piece", new Vector2(-2, 0), new Vector2(0.2f, 0.2f), body: Body.Kinematic);
        });
        h.RunFrames(2);
        // Four units in a single write, with no tween or velocity, is taken as a jump; the fast
        // probe covers a like distance in a run of small moves and is swept.
        h.Obj("piece").Transform.LocalPosition = new Vector3(2, 0, 0);
        h.RunFrames(3);
        Assert.Empty(h.Obj("between").Log());
    }

    [Fact]
    public void ChildCollider_FollowsParentTurnAndScale_AndTellsTheBodyObject()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            // The body sits on the parent and the collider on the child, so the child's shape
            // moves as part of the parent's body.
            var parent = new SceneObject("parent");
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            parent.AddComponent<ContactLog>();
            PhysicsKit.AddBody(parent, Body.Kinematic);
            PhysicsKit.Box("child", new Vector2(1, 0), new Vector2(0.5f, 0.5f), trigger: true, parent: parent.Transform);
            PhysicsKit.Box("spot", new Vector2(0, 2), new Vector2(0.2f, 0.2f));
        });
        // the child sits at world (2, 0), 1 x 1; a quarter turn of the parent takes it to (0, 2)
        Assert.Equal(h.Obj("child").GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(2.4f, 0.4f)));
        h.Obj("parent").Transform.LocalRotationZ = 90;
        h.RunFrames(2);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.4f, 0.4f)));
        Assert.Equal(new[] { "enter spot" }, h.Obj("child").Log());
        // The child's message also goes to the object that holds the body, while the spot hears
        // only the name of the collider's own object.
        Assert.Equal(new[] { "enter spot" }, h.Obj("parent").Log());
        Assert.Equal(new[] { "enter child" }, h.Obj("spot").Log());
    }

    [Theory]
    [InlineData(Body.Dynamic, false)]   // would be stopped by a solid box
    [InlineData(Body.Kinematic, true)]  // would enter a trigger box
    [InlineData(Body.Kinematic, false)]
    public void ATouchOnlyCollider_MeetsNothingThatCrossesIt_YetRaysStillFindIt(Body moverBody, bool moverTrigger)
    {
        using var h = PhysicsKit.Host(_ =>
        {
            var area = PhysicsKit.Box("area", Vector2.Zero, new Vector2(1, 2), trigger: false, z: 5);
            // The area is no trigger, so without this flag it would stop the dynamic mover as the
            // wall does in the contact test.
            area.GetComponent<BoxCollider2D>()!.TouchOnly = true;
            PhysicsKit.Box("mover", new Vector2(-2, 0), new Vector2(0.5f, 0.5f), trigger: moverTrigger, body: moverBody);
        });
        var mover = h.Obj("mover");
        if (moverBody == Body.Dynamic) mover.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(4, 0);
        else TweenPosition.Begin(mover, 1f, new Vector3(2, 0, 0));
        h.Advance(0.5f);
        // half way across: the ray meets the mover in front, the area where the mover is not
        Assert.Equal("mover", Physics2D.RayHit(Camera.Main!.WorldToScreen(mover.Transform.Position))?.Owner.Name);
        // At y = 0.9 the point is inside the area, which reaches 1, but above the mover, which
        // reaches 0.25.
        Assert.Equal("area", Physics2D.RayHit(Camera.Main!.WorldToScreen(new Vector3(0, 0.9f, 0)))?.Owner.Name);
        h.Advance(0.7f);

        Assert.True(mover.Transform.Position.X > 1.9f);
        Assert.Empty(h.Obj("area").Log());
        Assert.Empty(mover.Log());
    }
}

/// <summary>
/// Checks that pairs and shapes of an unloaded scene are dropped while a kept object goes on taking
/// part in the physics.
/// </summary>
public class SceneChangeTests
{
    [Fact]
    public void LoadingAnotherScene_EndsTheOldPairsQuietly_AndLeavesNoShapesBehind()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("piece", Vector2.Zero, new Vector2(0.5f, 0.5f), body: Body.Kinematic);
        });
        // Made after the host has started and then marked as kept, so it outlives the scene that
        // holds the piece.
        var kept = PhysicsKit.Box("keeper", Vector2.Zero, Vector2.One, trigger: true);
        h.Runtime.KeepAcrossScenes(kept);
        h.RunFrames(2);
        Assert.Equal(new[] { "enter piece" }, kept.Log());
        h.Runtime.Scenes.Register("Other", _ => PhysicsKit.Box("newcomer", new Vector2(0.2f, 0), new Vector2(0.5f, 0.5f), body: Body.Kinematic));
        h.Load("Other");
        h.RunFrames(2);
        // The piece vanished with its scene while overlapping, yet no "exit piece" is heard; the
        // newcomer then enters as usual.
        Assert.Equal(new[] { "enter piece", "enter newcomer" }, kept.Log());
        Assert.Equal(2, h.Runtime.Physics.ColliderCount);
        Assert.Equal(2, h.Runtime.Physics.World.BodyList.Count);  // the keeper's own and the newcomer's rigid body
    }
}

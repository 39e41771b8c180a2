/*
 * Checks 2D physics from the outside: falling and resting bodies, contact and trigger messages,
 * changes of body settings while running, sleeping, and pushing by moved colliders. Scenes are
 * built through PhysicsKit, then the host is advanced and the results are read from transforms,
 * overlap queries and the message log of each object. In that log "hit" and "leave" stand for
 * solid contacts, "enter" and "exit" for trigger areas. Sizes are full widths and heights, which
 * the expected resting heights depend on.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class BodyTests
{
    [Fact]
    public void DynamicBody_FallsOnStaticFloor_OneContactEnter_ThenStays_AndRestsOnIt()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("floor", new Vector2(0, -3), new Vector2(6, 0.5f));
            var ball = PhysicsKit.Circle("ball", new Vector2(0, 2), 0.25f);
            ball.AddComponent<Rigidbody2D>();
        });
        h.Advance(3f);
        var floor = h.Obj("floor");
        var ball = h.Obj("ball");
        // The contact lasts for the rest of the run but is logged once on each side; its duration
        // shows up in the CollisionStays counter instead.
        Assert.Equal(new[] { "hit ball" }, floor.Log());
        Assert.Equal(new[] { "hit floor" }, ball.Log());
        Assert.True(floor.GetComponent<ContactLog>()!.CollisionStays > 10);
        // The floor's top plus the radius gives the resting height: -2.75 + 0.25 = -2.5.
        Assert.InRange(ball.Transform.Position.Y, -2.55f, -2.45f);   // written back: resting on the floor's top at -2.75
    }

    [Fact]
    public void BodySettings_GravityScaleFreezeKinematicAndSimulation()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            for (int i = 0; i < 4; i++)
            {
                var o = new SceneObject("b" + i);
                // The boxes stand at X = -2, -0.5, 1 and 2.5, far enough apart not to touch. The
                // overlap query further down uses the last of these.
                o.Transform.LocalPosition = new Vector3(i * 1.5f - 2, 0, 0);
                o.AddComponent<BoxCollider2D>();
                o.AddComponent<Rigidbody2D>();
            }
        });
        var rb = Enumerable.Range(0, 4).Select(i => h.Obj("b" + i).GetComponent<Rigidbody2D>()!).ToArray();
        rb[1].GravityScale = 0.25f;
        rb[2].IsKinematic = true;
        // A kinematic body ignores gravity but still follows its own velocity: 90 degrees per
        // second for 1 s is a quarter turn at an unchanged height.
        rb[2].AngularVelocity = 90;
        rb[3].Simulated = false;
        h.Advance(1f);
        float y0 = h.Obj("b0").Transform.Position.Y, y1 = h.Obj("b1").Transform.Position.Y;
        // 0.5 * 9.81 * 1 * 1 is about 4.9. The body with a quarter of the gravity falls a quarter
        // as far, which the next ratio checks.
        Assert.InRange(y0, -5.2f, -4.6f);                   // half g t^2 at 9.81
        Assert.InRange(y1 / y0, 0.2f, 0.3f);
        Assert.Equal(0, h.Obj("b2").Transform.Position.Y);
        Assert.InRange(h.Obj("b2").Transform.LocalRotationZ, 88f, 92f);
        Assert.Equal(0, h.Obj("b3").Transform.Position.Y);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.5f, 0)));   // out of the simulation: not even hit

        rb[3].Simulated = true;
        // Back in the simulation, the body is thrown upwards by the impulse, and the frozen
        // rotation keeps its angle at exactly 0.
        rb[3].FreezeRotation = true;
        rb[3].AddForce(new Vector2(0, 20), ForceMode2D.Impulse);
        rb[3].AngularVelocity = 0;
        h.Advance(0.5f);
        Assert.True(h.Obj("b3").Transform.Position.Y > 5f);
        Assert.Equal(0, h.Obj("b3").Transform.LocalRotationZ);
    }

    [Fact]
    public void RigidBody_AddedAndRemovedAtRunTime_TakesAndGivesBackItsColliders()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("area", new Vector2(0, -1), new Vector2(2, 0.5f), trigger: true);
            PhysicsKit.Box("board", new Vector2(0, 1), new Vector2(1, 0.2f));
        });
        var board = h.Obj("board");
        h.RunFrames(10);
        Assert.Empty(h.Obj("area").Log());                  // static against static: nothing
        var rb = board.AddComponent<Rigidbody2D>();         // now it falls through the area
        // A free fall of 1 s covers about 4.9 units, which takes the board from Y = 1 right
        // through the area between -0.75 and -1.25, so both the enter and the exit are logged.
        h.Advance(1f);
        Assert.Equal(new[] { "enter board", "exit board" }, h.Obj("area").Log());
        // Without its body the board stops falling, but its collider lives on as a static one, and
        // the overlap query still finds it at the height where it stopped.
        Component.Destroy(rb);
        float y = board.Transform.Position.Y;
        h.Advance(0.3f);
        Assert.Equal(y, board.Transform.Position.Y);
        Assert.Equal("board", Physics2D.OverlapPoint(new Vector2(0, y))?.Owner.Name);
    }
}

public class BodyChangeTests
{
    [Fact]
    public void ChangingBodyTypeAndTriggerFlag_AtRunTime_EndsAndStartsTheRightPairs()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("pot", Vector2.Zero, Vector2.One, trigger: true);
            PhysicsKit.Box("can", new Vector2(0.3f, 0), new Vector2(0.5f, 0.5f), body: Body.Kinematic);
        });
        var can = h.Obj("can");
        var rb = can.GetComponent<Rigidbody2D>()!;
        // Frames run between the changes so that the simulation meets each body type in turn;
        // pairs start and end as it steps. The shapes overlap throughout, with the can from X =
        // 0.05 to 0.55 and the pot up to 0.5, so body type alone decides the messages.
        h.RunFrames(2);
        rb.BodyType = RigidbodyType2D.Static;   // two static colliders: the pair ends
        h.RunFrames(2);
        rb.IsKinematic = true;                  // and comes back
        h.RunFrames(2);
        Assert.Equal(new[] { "enter can", "exit can", "enter can" }, h.Obj("pot").Log());
    }

    [Fact]
    public void SolidTurnedTrigger_ContactLeaves_ThenTheBodyEntersTheArea()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("floor", new Vector2(0, -1), new Vector2(4, 0.5f));
            var ball = PhysicsKit.Circle("ball", new Vector2(0, 0), 0.25f);
            ball.AddComponent<Rigidbody2D>();
        });
        h.Advance(1.5f);
        Assert.Equal(new[] { "hit ball" }, h.Obj("floor").Log());
        // The ball rests at about -0.5 on the floor's top at -0.75. Once the floor is a trigger it
        // no longer carries the ball, so the solid contact ends first, then the ball enters the
        // area and falls out below it.
        h.Obj("floor").GetComponent<BoxCollider2D>()!.IsTrigger = true;
        h.Advance(1f);
        Assert.Equal(new[] { "hit ball", "leave ball", "enter ball", "exit ball" }, h.Obj("floor").Log());
        Assert.True(h.Obj("ball").Transform.Position.Y < -2f);
    }

    [Fact]
    public void KinematicMadeDynamic_Falls_AndAChildColliderContactReachesTheBodyObject()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("bottom", new Vector2(0, -3), new Vector2(6, 0.5f));
            var key = new SceneObject("key");
            key.AddComponent<ContactLog>();
            key.Add<Rigidbody2D>(rb => rb.IsKinematic = true);
            // The collider sits on a child while the body sits on the parent. Both of them get the
            // contact message, whereas the other side is told the name of the collider's object,
            // "keyCol", and not that of the body.
            PhysicsKit.Box("keyCol", new Vector2(0, -0.3f), new Vector2(0.4f, 0.2f), parent: key.Transform);
        });
        h.Advance(0.5f);
        Assert.Equal(0, h.Obj("key").Transform.Position.Y);
        h.Obj("key").GetComponent<Rigidbody2D>()!.IsKinematic = false;
        h.Advance(2f);
        Assert.Equal(new[] { "hit bottom" }, h.Obj("keyCol").Log());
        Assert.Equal(new[] { "hit bottom" }, h.Obj("key").Log());
        Assert.Equal(new[] { "hit keyCol" }, h.Obj("bottom").Log());
        // The child's lower edge is 0.3 + 0.1 = 0.4 below the key, so on the top at -2.75 the key
        // comes to rest near -2.35.
        Assert.InRange(h.Obj("key").Transform.Position.Y, -2.6f, -2.3f);
    }

    [Fact]
    public void Copies_GetTheirOwnShapesAndBodies()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("area", new Vector2(2, 0), Vector2.One, trigger: true);
        });
        var template = SceneObject.CreateTemplate("cell");
        template.Add<CircleCollider2D>(c => c.Radius = 0.2f);
        template.Add<Rigidbody2D>(rb => rb.IsKinematic = true);
        var a = Component.Instantiate(template);
        var b = Component.Instantiate(template);
        // Only this copy is moved into the area, which reaches from X = 1.5 to 2.5; the other
        // stays at the origin. One "enter cell" therefore shows that the copies don't share a
        // shape.
        b.Transform.LocalPosition = new Vector3(2, 0, 0);
        h.RunFrames(2);
        Assert.Equal(new[] { "enter cell" }, h.Obj("area").Log());
        Assert.Same(a.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        // The area and the two copies make three; the template's own collider is not counted.
        Assert.Equal(3, h.Runtime.Physics.ColliderCount);
    }
}

public class SleepTests
{
    [Theory]
    [InlineData("switched off")]
    [InlineData("slid away")]
    public void ABodyAsleepOnAFloor_FallsWhenTheFloorGoes(string how)
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("floor", new Vector2(0, -1), new Vector2(2, 0.5f));
            PhysicsKit.Circle("ball", Vector2.Zero, 0.25f).AddComponent<Rigidbody2D>();
        });
        h.Advance(2f);
        // The body has to be asleep before the floor goes, or the test would not show that losing
        // the support wakes it.
        Assert.False(h.Obj("ball").GetComponent<Rigidbody2D>()!.IsAwake);
        if (how == "switched off") h.Obj("floor").GetComponent<BoxCollider2D>()!.Enabled = false;
        else TweenPosition.Begin(h.Obj("floor"), 0.3f, new Vector3(5, -1, 0));
        h.Advance(1f);
        // The ball rested at about -0.5, so a height below -1.5 means that it fell past where the
        // floor had been.
        Assert.True(h.Obj("ball").Transform.Position.Y < -1.5f);
    }
}

public class PushTests
{
    [Fact]
    public void AKinematicHookMovedByTweens_PushesASleepingBall()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("floor", new Vector2(0, -0.5f), new Vector2(6, 0.5f));
            PhysicsKit.Circle("ball", Vector2.Zero, 0.2f).AddComponent<Rigidbody2D>();
            var hook = new SceneObject("hook");
            hook.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            // The edge reaches from Y = -0.2 to 0.4, so it meets the ball, which rests at about
            // -0.05 on the floor's top at -0.25.
            hook.Add<EdgeCollider2D>(e => e.Points = new[] { new Vector2(0, -0.2f), new Vector2(0, 0.4f) });
            PhysicsKit.AddBody(hook, Body.Kinematic);
        });
        h.Advance(1.5f);
        Assert.False(h.Obj("ball").GetComponent<Rigidbody2D>()!.IsAwake);
        // The second round starts from where the first left the hook and checks that the ball is
        // pushed along again.
        for (int step = 1; step <= 2; step++)
        {
            TweenPosition.Begin(h.Obj("hook"), 0.5f, h.Obj("hook").Transform.LocalPosition - new Vector3(0.56f, 0, 0));
            // The tween takes 0.5 s, and the other 0.2 s let the ball settle. After step 1 the
            // hook is at 0.5 - 0.56 = -0.06, and a ball of radius 0.2 on its left has its centre
            // near -0.26, inside the range -0.31 to -0.25. Step 2 puts the hook at -0.62 and the
            // ball near -0.82.
            h.Advance(0.7f);
            // the ball sits against the hook's left side
            Assert.InRange(h.Obj("ball").Transform.Position.X, 0.5f - 0.56f * step - 0.25f, 0.5f - 0.56f * step - 0.19f);
        }
    }
}

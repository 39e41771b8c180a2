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
        Assert.Equal(new[] { "hit ball" }, floor.Log());
        Assert.Equal(new[] { "hit floor" }, ball.Log());
        Assert.True(floor.GetComponent<ContactLog>()!.CollisionStays > 10);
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
                o.Transform.LocalPosition = new Vector3(i * 1.5f - 2, 0, 0);
                o.AddComponent<BoxCollider2D>();
                o.AddComponent<Rigidbody2D>();
            }
        });
        var rb = Enumerable.Range(0, 4).Select(i => h.Obj("b" + i).GetComponent<Rigidbody2D>()!).ToArray();
        rb[1].GravityScale = 0.25f;
        rb[2].IsKinematic = true;
        rb[2].AngularVelocity = 90;
        rb[3].Simulated = false;
        h.Advance(1f);
        float y0 = h.Obj("b0").Transform.Position.Y, y1 = h.Obj("b1").Transform.Position.Y;
        Assert.InRange(y0, -5.2f, -4.6f);                   // half g t^2 at 9.81
        Assert.InRange(y1 / y0, 0.2f, 0.3f);
        Assert.Equal(0, h.Obj("b2").Transform.Position.Y);
        Assert.InRange(h.Obj("b2").Transform.LocalRotationZ, 88f, 92f);
        Assert.Equal(0, h.Obj("b3").Transform.Position.Y);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.5f, 0)));   // out of the simulation: not even hit

        rb[3].Simulated = true;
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
        h.Advance(1f);
        Assert.Equal(new[] { "enter board", "exit board" }, h.Obj("area").Log());
        Component.Destroy(rb);
        float y = board.Transform.Position.Y;
        h.Advance(0.3f);
        Assert.Equal(y, board.Transform.Position.Y);
        Assert.Equal("board", Physics2D.OverlapPoint(new Vector2(0, y))?.Owner.Name);
    }
}

/*
 * Checks that physics steps and tweens allocate no memory once warmed up, while triggers are
 * entered and left and a ball falls onto a floor. The scene is stepped by hand, without the host's
 * frame loop, so only tweens and physics are measured.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class StepCostTests
{
    [Fact]
    public void AWarmStep_WithTriggersTweensAndAFallingBody_AllocatesNothing()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            for (int i = 0; i < 20; i++)
                PhysicsKit.Box("cell" + i, new Vector2(-2.5f + (i % 5) * 1.1f, -2 + (i / 5) * 1.1f), new Vector2(0.5f, 0.5f), trigger: true);
            // Pieces share the four rows of the cells, five to a row, so each sweeps back and
            // forth through its row's triggers.
            for (int i = 0; i < 20; i++)
                PhysicsKit.Circle("piece" + i, new Vector2(-2.8f, -2 + (i % 4) * 1.1f), 0.15f, body: Body.Kinematic);
            PhysicsKit.Box("floor", new Vector2(0, -4), new Vector2(6, 0.5f));
            // The body is added directly, not through AddBody, so its gravity is not set to zero
            // and the ball falls.
            PhysicsKit.Circle("ball", new Vector2(0, 3), 0.2f).AddComponent<Rigidbody2D>();
        });
        for (int i = 0; i < 20; i++) { h.Obj("cell" + i).GetComponent<ContactLog>()!.Quiet = true; h.Obj("piece" + i).GetComponent<ContactLog>()!.Quiet = true; }
        var tweens = new List<Tweener>();
        for (int i = 0; i < 20; i++)
        {
            var tw = TweenPosition.Begin(h.Obj("piece" + i), 0.7f + i * 0.05f, new Vector3(2.8f, -2 + (i % 4) * 1.1f, 0));
            tw.Style = TweenStyle.PingPong;
            tweens.Add(tw);
        }
        var physics = h.Runtime.Physics;
        void Steps(int n)
        {
            for (int s = 0; s < n; s++)
            {
                foreach (var tw in tweens) tw.Step(0.01f);
                physics.Step(0.01f);
            }
        }
        Steps(300);
        // the least of many bursts: the first ones may still pay for the JIT's second compile
        long least = long.MaxValue;
        // One burst of 100 steps with no allocation is enough, and ends the loop early.
        for (int burst = 0; burst < 60 && least > 0; burst++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Steps(100);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        var cell = h.Obj("cell0").GetComponent<ContactLog>()!;
        // Shows that the measured steps had real trigger traffic; one piece may still be inside.
        Assert.True(cell.TriggerEnters > 5 && cell.TriggerExits >= cell.TriggerEnters - 1);
        Assert.Equal(new[] { "hit ball" }, h.Obj("floor").Log());
    }
}

/*
 * Tests when a CollisionListener runs its events, for trigger overlaps and for solid contacts, on
 * enter, stay and exit. Area builds a room with a listening trigger, Visit carries a named box
 * into it and out again, and a Counter receives each run as "bump". StayCount sits on the same
 * object as the listener and counts the engine's own stay messages, so the stay cases compare with
 * that count and not with a fixed number of physics steps.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class CollisionListenerTests
{
    /// <summary>Counts the engine's own stay notifications, to compare the listener with.</summary>
    sealed class StayCount : Component
    {
        public int Triggers, Contacts;
        void OnTriggerStay2D(Collider2D _) => Triggers++;
        void OnCollisionStay2D(Collision2D _) => Contacts++;
    }

    /// <summary>
    /// Makes a square box with a collider. Without moved it gets no body of its own, which suits
    /// areas and floors; a caller may add a falling body afterwards.
    /// </summary>
    static SceneObject Box(string name, Vector2 at, float size, bool trigger = false, bool moved = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.Add<BoxCollider2D>(b => { b.Size = new Vector2(size, size); b.IsTrigger = trigger; });
        // pieces moved by code carry a kinematic body, as in the rooms
        if (moved) o.Add<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
        return o;
    }

    /// <summary>A trigger area at the origin with the listener; a probe and a stranger moved in and out by setting positions.</summary>
    static HeadlessHost Area(Action<CollisionListener, SceneObject> setup, out Counter counter, out StayCount stays)
    {
        // Locals are needed because a lambda cannot capture out parameters. They are filled while
        // the host builds the room and handed out after that.
        Counter? c = null;
        StayCount? s = null;
        var h = Kit.Host(("Room", _ =>
        {
            c = new SceneObject("door").AddComponent<Counter>();
            var area = Box("area", Vector2.Zero, 1f, trigger: true);
            s = area.AddComponent<StayCount>();
            var probe = Box("probe", new Vector2(3, 0), 0.2f, moved: true);
            Box("stranger", new Vector2(-3, 0), 0.2f, moved: true);
            area.Add<CollisionListener>(l =>
            {
                l.type = CollisionListener.Type.Trigger;
                l.events.Add(c, "bump");
                // Runs after the type is set, so that a test can override it, as the collision
                // case below does.
                setup(l, probe);
            });
        }));
        counter = c!;
        stays = s!;
        return h;
    }

    /// <summary>
    /// Puts the object in the middle of the area for the given frames, then takes it home and runs
    /// three more so that the exit is noticed too. Home is 3 units out, while the area reaches only
    /// 0.5, so nothing overlaps between visits.
    /// </summary>
    static void Visit(HeadlessHost h, string who, int frames)
    {
        var o = h.Runtime.Find(who)!;
        var home = o.Transform.Position;
        o.Transform.Position = Vector3.Zero;
        h.RunFrames(frames);
        o.Transform.Position = home;
        h.RunFrames(3);
    }

    [Theory]
    [InlineData(CollisionListener.Method.Enter, false)]
    [InlineData(CollisionListener.Method.Exit, false)]
    [InlineData(CollisionListener.Method.Stay, false)]
    [InlineData(CollisionListener.Method.Enter, true)]
    [InlineData(CollisionListener.Method.Exit, true)]
    [InlineData(CollisionListener.Method.Stay, true)]
    public void Trigger_RunsOnItsMethod_StayOnEveryStep_OnlyOnceWithClear(CollisionListener.Method method, bool clear)
    {
        using var h = Area((l, _) => { l.method = method; l.clearAfterExecuting = clear; }, out var c, out var stays);
        Visit(h, "probe", 10);
        Visit(h, "probe", 10);
        // Two visits give two enters or two exits. Stay must match the engine's own count, and
        // clearing leaves only the first run whatever the method.
        int expected = clear ? 1 : method == CollisionListener.Method.Stay ? stays.Triggers : 2;
        Assert.True(stays.Triggers > 10);
        Assert.Equal(expected, c.Count);
    }

    [Theory]
    [InlineData(CollisionListener.Method.Enter)]
    [InlineData(CollisionListener.Method.Exit)]
    [InlineData(CollisionListener.Method.Stay)]
    public void Trigger_WithATargetObject_IgnoresEveryOtherObject(CollisionListener.Method method)
    {
        using var h = Area((l, probe) => { l.method = method; l.targetObject = probe; }, out var c, out _);
        // The stranger goes in, stays and leaves, so each of the three methods has its chance to
        // fire wrongly.
        Visit(h, "stranger", 10);
        Assert.Equal(0, c.Count);
        Visit(h, "probe", 10);
        Assert.True(c.Count >= 1);
    }

    /// <summary>
    /// An overlap does happen here, as the stay count shows, but the listener asks for collisions.
    /// The other half, a trigger listener in a solid contact, is the Trigger row of the falling
    /// body test below.
    /// </summary>
    [Fact]
    public void ACollisionListener_IgnoresTriggerHappenings_AndATriggerListener_IgnoresContacts()
    {
        using var h = Area((l, _) => { l.type = CollisionListener.Type.Collision; l.method = CollisionListener.Method.Stay; }, out var c, out var stays);
        Visit(h, "probe", 10);
        Assert.True(stays.Triggers > 0);
        Assert.Equal(0, c.Count);
    }

    [Theory]
    [InlineData(CollisionListener.Type.Collision, CollisionListener.Method.Enter, 1)]
    [InlineData(CollisionListener.Type.Collision, CollisionListener.Method.Stay, -1)] // every step of the contact
    [InlineData(CollisionListener.Type.Collision, CollisionListener.Method.Exit, 0)]  // it never leaves the floor
    [InlineData(CollisionListener.Type.Trigger, CollisionListener.Method.Enter, 0)]
    public void Contact_OfAFallingBody_WithTheFloor(CollisionListener.Type type, CollisionListener.Method method, int runs)
    {
        Counter? c = null;
        StayCount? stays = null;
        using var h = Kit.Host(("Room", _ =>
        {
            c = new SceneObject("door").AddComponent<Counter>();
            // The floor's top is at -1 and the ball's underside starts at 1.75, so the ball first
            // falls and then lies on the floor, which gives one enter, many stays and no exit.
            var floor = Box("floor", new Vector2(0, -3), 4f);
            var ball = Box("ball", new Vector2(0, 2), 0.5f);
            ball.AddComponent<Rigidbody2D>();
            stays = ball.AddComponent<StayCount>();
            ball.Add<CollisionListener>(l => { l.type = type; l.method = method; l.targetObject = floor; l.events.Add(c, "bump"); });
        }));
        h.Advance(2f);
        Assert.True(stays!.Contacts > 10);
        // A negative runs stands for as many as the engine counted, since the number of steps in
        // contact depends on when the ball lands.
        Assert.Equal(runs < 0 ? stays.Contacts : runs, c!.Count);
    }
}

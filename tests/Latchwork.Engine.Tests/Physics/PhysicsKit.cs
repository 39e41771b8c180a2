/*
 * Builds small physics scenes for the tests and records what their objects hear. Host sets up the
 * camera before it runs the caller's build action, in which Box and Circle make objects with a
 * collider, an optional body and a ContactLog. A test then finds objects with Obj, moves or steps
 * them, and compares Log with the messages it expects.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

/// <summary>Writes down every contact and trigger message its object receives.</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Stays are counted but not written to Events, so a test can compare the whole list without
    /// knowing how many steps ran. The counters go on when Quiet is set.
    /// </summary>
    public int TriggerEnters, TriggerStays, TriggerExits, CollisionStays;
    /// <summary>Only count (for tests that measure allocation).</summary>
    public bool Quiet;

    /// <summary>
    /// The text is joined only after the Quiet test, so a quiet log allocates neither strings nor
    /// list space.
    /// </summary>
    void Note(string what, SceneObject other) { if (!Quiet) Events.Add(what + " " + other.Name); }
    void OnTriggerEnter2D(Collider2D other) { TriggerEnters++; Note("enter", other.Owner); }
    void OnTriggerStay2D(Collider2D other) => TriggerStays++;
    void OnTriggerExit2D(Collider2D other) { TriggerExits++; Note("exit", other.Owner); }
    void OnCollisionEnter2D(Collision2D c) => Note("hit", c.GameObject);
    void OnCollisionStay2D(Collision2D c) => CollisionStays++;
    void OnCollisionExit2D(Collision2D c) => Note("leave", c.GameObject);
}

public enum Body { None, Static, Kinematic, Dynamic }

public static class PhysicsKit
{
    /// <summary>A host with a main camera at the origin (10 units high, 6 wide) and an empty scene.</summary>
    public static HeadlessHost Host(Action<Scene>? build = null)
    {
        return Kit.Host(scene =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            build?.Invoke(scene);
        });
    }

    public static SceneObject Box(string name, Vector2 at, Vector2 size, bool trigger = false, Body body = Body.None, float z = 0, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, z);
        o.Add<BoxCollider2D>(c => { c.Size = size; c.IsTrigger = trigger; });
        AddBody(o, body);
        o.AddComponent<ContactLog>();
        return o;
    }

    public static SceneObject Circle(string name, Vector2 at, float radius, bool trigger = false, Body body = Body.None)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Add<CircleCollider2D>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        AddBody(o, body);
        o.AddComponent<ContactLog>();
        return o;
    }

    public static void AddBody(SceneObject o, Body body)
    {
        if (body == Body.None) return;
        o.Add<Rigidbody2D>(rb =>
        {
            rb.BodyType = body switch { Body.Static => RigidbodyType2D.Static, Body.Kinematic => RigidbodyType2D.Kinematic, _ => RigidbodyType2D.Dynamic };
            // Without gravity a dynamic body moves only by the velocity or contacts a test gives
            // it, so its path can be worked out.
            rb.GravityScale = 0;
        });
    }

    public static List<string> Log(this SceneObject o) => o.GetComponent<ContactLog>()!.Events;
    /// <summary>
    /// Inactive objects are found too, so a test can switch one back on by name.
    /// </summary>
    public static SceneObject Obj(this HeadlessHost h, string name) => h.Runtime.FindIncludingInactive(name)!;
}

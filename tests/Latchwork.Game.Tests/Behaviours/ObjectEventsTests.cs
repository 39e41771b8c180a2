/*
 * Exercises ObjectEvents, which turns one part of a scene object on or off: the object itself, its
 * sprite, its collider or its body. Crate builds an object that has all of these and picks the one
 * targeted. The tests make the crate inside the host's scene callback, call the component directly
 * or through an EventBinding, and read back the parts, isEnabled or the log.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class ObjectEventsTests
{
    static ObjectEvents Crate(out SceneObject crate, ObjectEvents.Object part = ObjectEvents.Object.RigidBody)
    {
        crate = new SceneObject("crate");
        crate.Transform.LocalPosition = new Vector3(0, 3, 0);
        crate.Add<SpriteRenderer>(s => s.Sprite = "square");
        crate.Add<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 0.5f));
        // For the RigidBody part, kinematic counts as off, so a new crate reports isEnabled false
        // and hangs still until it is turned on.
        crate.Add<Rigidbody2D>(b => b.IsKinematic = true);
        return crate.Add<ObjectEvents>(e => e.targetObject = part);
    }

    [Fact]
    public void Turning_a_kinematic_body_on_lets_it_fall()
    {
        ObjectEvents events = null!;
        SceneObject crate = null!;
        using var h = ShellKit.Host(_ => events = Crate(out crate));
        h.Advance(0.5f);
        Assert.Equal(3f, crate.Transform.Position.Y);
        Assert.False(events.isEnabled());

        events.turnOn();
        Assert.True(events.isEnabled());
        h.Advance(0.5f);
        Assert.True(crate.Transform.Position.Y < 2f, $"fell only to {crate.Transform.Position.Y}");

        events.rigidbodyOff();
        Assert.True(crate.GetComponent<Rigidbody2D>()!.IsKinematic);
    }

    [Theory]
    [InlineData(ObjectEvents.Object.SceneObject)]
    [InlineData(ObjectEvents.Object.Sprite)]
    [InlineData(ObjectEvents.Object.Collider)]
    [InlineData(ObjectEvents.Object.RigidBody)]
    public void Switching_twice_returns_the_part_to_where_it_was(ObjectEvents.Object part)
    {
        ObjectEvents events = null!;
        using var h = ShellKit.Host(s => events = Crate(out var _, part));
        // Read and not assumed, because a part may start off, as the kinematic body does.
        bool before = events.isEnabled();
        events.switchState();
        Assert.NotEqual(before, events.isEnabled());
        events.switchState();
        Assert.Equal(before, events.isEnabled());

        // The same through runAction with Swith, and On / Off are absolute.
        events.targetAction = ObjectEvents.Action.Swith;
        events.runAction();
        Assert.NotEqual(before, events.isEnabled());
        events.targetAction = ObjectEvents.Action.On;
        // Run twice on purpose: a toggle would be back where it began after the second call, while
        // On stays on.
        events.runAction(); events.runAction();
        Assert.True(events.isEnabled());
        events.targetAction = ObjectEvents.Action.Off;
        events.runAction();
        Assert.False(events.isEnabled());
    }

    [Fact]
    public void The_shortcuts_act_on_their_own_part_and_work_on_a_hidden_object()
    {
        ObjectEvents events = null!;
        SceneObject crate = null!;
        // The target is the whole object, yet spriteOff and colliderOff still reach their own
        // parts, so these shortcuts don't go by targetObject.
        using var h = ShellKit.Host(_ => events = Crate(out crate, ObjectEvents.Object.SceneObject));
        events.spriteOff();
        events.colliderOff();
        Assert.False(crate.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(crate.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(crate.ActiveSelf);

        events.objectOff();
        Assert.False(crate.ActiveSelf);
        // The binding calls objectOn by name on a component whose object is inactive at that
        // moment, which is how a hidden object can be brought back.
        var binding = new EventBinding(events, nameof(ObjectEvents.objectOn));
        binding.Invoke();
        Assert.True(crate.ActiveSelf);
    }

    [Fact]
    public void Playing_without_an_audio_source_logs_an_error_naming_the_object()
    {
        ObjectEvents events = null!;
        using var h = ShellKit.Host(s => events = Crate(out var _));
        int errors = h.Runtime.Log.ErrorCount;
        events.playSound();
        Assert.Equal(errors + 1, h.Runtime.Log.ErrorCount);
        Assert.Contains(h.Runtime.Log.Lines, l => l.IsError && l.Text.Contains("crate"));

        // The source is added after the failed call and the next call finds it, so an earlier miss
        // doesn't stick.
        var src = events.Owner.Add<AudioSource>(s => s.Clip = new AudioClip("thud", new float[441]));
        events.playSound();
        Assert.Equal(1, src.PlayCount);

        // A number that isEnabled has no case for gives false and an error line, not an exception.
        events.targetObject = (ObjectEvents.Object)7;
        Assert.False(events.isEnabled());
        Assert.Contains(h.Runtime.Log.Lines, l => l.IsError && l.Text == "ObjectActivity: Target - not handled!");
    }
}

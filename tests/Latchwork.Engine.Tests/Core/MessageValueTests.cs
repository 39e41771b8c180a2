/*
 * Checks how SendMessage delivers an argument to handlers found by name, most of them private
 * methods. One test covers value arguments and requires that the matching, bare and
 * missing-handler cases allocate nothing once warm. The other covers inherited and overridden
 * handlers, handlers that return something and handlers that take references. Each component
 * records what it received in fields or in a list, which the tests read after sending.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class MessageValueTests
{
    /// <summary>
    /// The handlers cover four shapes: the exact type, a type needing conversion, no parameter, and
    /// object, which takes the value boxed.
    /// </summary>
    sealed class Takes : Component
    {
        public Vector2 Pos;
        public float F;
        public int Bare;
        public object? Any;
        void OnPoint(Vector2 p) => Pos = p;
        void OnFloat(float f) => F = f;
        void OnBare() => Bare++;
        void OnAny(object? o) => Any = o;
    }

    [Fact]
    public void ValueArguments_ReachTypedConvertedAndBareHandlers_AndTheTypedPathDoesNotAllocate()
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        var t = o.AddComponent<Takes>();
        o.SendMessage("OnPoint", new Vector2(3, 4));
        o.SendMessage("OnFloat", 2);          // an int to a float handler is converted as before
        o.SendMessage("OnBare", new Vector2(1, 1));
        o.SendMessage("OnAny", 7);
        o.SendMessage("OnNobody", new Vector2(1, 1));
        Assert.Equal(new Vector2(3, 4), t.Pos);
        Assert.Equal(2f, t.F);
        Assert.Equal(1, t.Bare);
        Assert.Equal(7, t.Any);

        void Burst()
        {
            // Sends a value to a typed handler, to a handler that takes nothing, and to a name
            // nobody handles, so all three routes are measured together.
            for (int i = 0; i < 100; i++)
            {
                o.SendMessage("OnPoint", new Vector2(i, i));
                o.SendMessage("OnBare", new Vector2(i, i));
                o.SendMessage("OnNobody", new Vector2(i, i));
            }
        }
        Burst(); // warm: the first calls may still be compiled
        // A boxing or closure shows in every burst; the JIT's tier-up bookkeeping only in some.
        long least = long.MaxValue;
        for (int w = 0; w < 5 && least != 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Burst();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // The last message of the last burst carried i = 99, so the measured calls really did
        // deliver their values.
        Assert.Equal(new Vector2(99, 99), t.Pos);
    }

    class Base : Component
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Private in the base class, so a search by reflection on the derived type alone would not
        /// return it; the lookup has to visit base types too.
        /// </summary>
        void OnInherited() => Heard.Add("inherited");
        protected virtual void OnOverridden() => Heard.Add("base");
    }

    sealed class Derived : Base
    {
        protected override void OnOverridden() => Heard.Add("derived");
        bool OnAnswer() { Heard.Add("answer"); return true; }
        /// <summary>
        /// There is no yield here, so the body runs at the call itself and the entry is written
        /// even if nobody steps the empty enumerator it returns.
        /// </summary>
        System.Collections.IEnumerator OnRoutine(int n) { Heard.Add($"routine{n}"); return Array.Empty<int>().GetEnumerator(); }
        void OnName(string s) => Heard.Add($"name {s}");
        void OnMaybe(string? s) => Heard.Add($"maybe {s ?? "null"}");
        int OnPointBack(Vector2 p) { Heard.Add($"back {p.X}"); return 1; }
        void Later() => Heard.Add("later");
    }

    [Fact]
    public void Handlers_FromBaseClasses_ReturningValues_OrTakingReferences_AreAllReached()
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        var d = o.AddComponent<Derived>();
        o.SendMessage("OnInherited");
        o.SendMessage("OnOverridden");             // the override, once
        o.SendMessage("OnAnswer");                 // the value a handler returns is dropped
        o.SendMessage("OnRoutine", 3);
        o.SendMessage("OnName", "Ann");
        o.SendMessage("OnMaybe");                  // no argument: a reference parameter gets null
        o.SendMessage("OnPointBack", new Vector2(5, 0));
        // A delay of 0 still goes through the frame loop, so Step must come before the list is
        // compared.
        d.Invoke("Later", 0f);
        h.Step();
        Assert.Equal(new[] { "inherited", "derived", "answer", "routine3", "name Ann", "maybe null", "back 5", "later" }, d.Heard);
        // a handler that cannot take the value says so rather than being called with something else
        Assert.Throws<ArgumentException>(() => o.SendMessage("OnRoutine", "three"));
    }
}

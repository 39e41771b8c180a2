using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class MessageValueTests
{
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
        Assert.Equal(new Vector2(99, 99), t.Pos);
    }
}

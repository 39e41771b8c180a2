using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Latchwork.Engine;

/// <summary>
/// Resolves named-message handlers once per (component type, name) and keeps compiled
/// delegates, so sending a message is a dictionary lookup and a call.
/// </summary>
internal static class MessageTable
{
    internal sealed class Handler
    {
        public Action<Component>? Zero;
        public Action<Component, object?>? One;
        public Type? ParamType;

        public void Invoke(Component c, object? arg, bool hasArg)
        {
            if (hasArg)
            {
                if (One != null) One(c, Coerce(arg));
                else Zero!(c);
            }
            else
            {
                if (Zero != null) Zero(c);
                else One!(c, ParamType!.IsValueType ? Activator.CreateInstance(ParamType) : null);
            }
        }

        Delegate? _typed;

        /// <summary>
        /// Delivers a value-type argument without boxing when the handler takes exactly that type
        /// (touch positions go out every frame); any other handler gets it as before.
        /// </summary>
        public void Invoke<T>(Component c, T arg) where T : struct
        {
            if (One == null) { Zero!(c); return; }
            if (ParamType == typeof(T))
            {
                var typed = _typed as Action<Component, T> ?? BuildTyped<T>();
                typed(c, arg);
                return;
            }
            One(c, Coerce(arg));
        }

        Action<Component, T> BuildTyped<T>()
        {
            var c = Expression.Parameter(typeof(Component), "c");
            var a = Expression.Parameter(typeof(T), "a");
            var typed = Expression.Lambda<Action<Component, T>>(Expression.Call(Expression.Convert(c, OneMethod!.DeclaringType!), OneMethod, a), c, a).Compile();
            _typed = typed;
            return typed;
        }

        public MethodInfo? OneMethod;

        object? Coerce(object? arg)
        {
            if (arg == null || ParamType!.IsInstanceOfType(arg)) return arg ?? (ParamType!.IsValueType ? Activator.CreateInstance(ParamType) : null);
            try { return Convert.ChangeType(arg, ParamType, System.Globalization.CultureInfo.InvariantCulture); }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                throw new ArgumentException($"message handler {ParamType.Name} parameter cannot take a {arg.GetType().Name}", e);
            }
        }
    }

    readonly record struct Key(Type Type, string Name);
    static readonly ConcurrentDictionary<Key, Handler?> s_cache = new();

    public static Handler? Get(Type type, string name)
    {
        var key = new Key(type, name);
        if (s_cache.TryGetValue(key, out var h)) return h;
        h = Build(type, name);
        s_cache[key] = h;
        return h;
    }

    static Handler? Build(Type type, string name)
    {
        MethodInfo? zero = null, one = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) zero ??= m;
                else if (ps.Length == 1 && !ps[0].ParameterType.IsByRef) one ??= m;
            }
        }
        if (zero == null && one == null) return null;
        var h = new Handler();
        var c = Expression.Parameter(typeof(Component), "c");
        if (zero != null)
            h.Zero = Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(c, zero.DeclaringType!), zero), c).Compile();
        if (one != null)
        {
            h.ParamType = one.GetParameters()[0].ParameterType;
            h.OneMethod = one;
            var a = Expression.Parameter(typeof(object), "a");
            h.One = Expression.Lambda<Action<Component, object?>>(
                Expression.Call(Expression.Convert(c, one.DeclaringType!), one, Expression.Convert(a, h.ParamType)), c, a).Compile();
        }
        return h;
    }

    /// <summary>A zero-parameter operation by name, for delayed calls.</summary>
    public static Action<Component>? Operation(Type type, string name) => Get(type, name)?.Zero;
}

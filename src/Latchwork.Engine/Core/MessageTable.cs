using System.Collections.Concurrent;
using System.Reflection;

namespace Latchwork.Engine;

/// <summary>
/// Resolves named-message handlers once per (component type, name) and keeps delegates bound to
/// them, so sending a message is a dictionary lookup and a call. The delegates are made from the
/// methods themselves (no code is generated), so the first message of a run costs no compiler.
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
            var typed = (Action<Component, T>)Bind(nameof(TypedOf), OneMethod!, typeof(T));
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
        if (zero != null) h.Zero = (Action<Component>)Bind(nameof(ZeroOf), zero);
        if (one != null)
        {
            h.ParamType = one.GetParameters()[0].ParameterType;
            h.OneMethod = one;
            h.One = (Action<Component, object?>)Bind(nameof(OneOf), one, h.ParamType);
        }
        return h;
    }

    // A handler is called through a delegate of its own class's type, wrapped in one that takes
    // any component; one that returns something (a coroutine, a flag) has its value dropped.
    static Delegate Bind(string wrapper, MethodInfo m, Type? param = null)
    {
        bool returns = m.ReturnType != typeof(void);
        var args = new List<Type> { m.DeclaringType! };
        if (param != null) args.Add(param);
        if (returns) args.Add(m.ReturnType);
        var make = typeof(MessageTable).GetMethod(returns ? wrapper + "Returning" : wrapper, BindingFlags.Static | BindingFlags.NonPublic)!;
        return (Delegate)make.MakeGenericMethod(args.ToArray()).Invoke(null, new object[] { m })!;
    }

    static Action<Component> ZeroOf<TOwner>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Action<TOwner>>();
        return c => call((TOwner)(object)c);
    }

    static Action<Component> ZeroOfReturning<TOwner, TResult>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Func<TOwner, TResult>>();
        return c => call((TOwner)(object)c);
    }

    static Action<Component, object?> OneOf<TOwner, TArg>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Action<TOwner, TArg>>();
        return (c, a) => call((TOwner)(object)c, (TArg)a!);
    }

    static Action<Component, object?> OneOfReturning<TOwner, TArg, TResult>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Func<TOwner, TArg, TResult>>();
        return (c, a) => call((TOwner)(object)c, (TArg)a!);
    }

    static Action<Component, TArg> TypedOf<TOwner, TArg>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Action<TOwner, TArg>>();
        return (c, a) => call((TOwner)(object)c, a);
    }

    static Action<Component, TArg> TypedOfReturning<TOwner, TArg, TResult>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Func<TOwner, TArg, TResult>>();
        return (c, a) => call((TOwner)(object)c, a);
    }

    /// <summary>A zero-parameter operation by name, for delayed calls.</summary>
    public static Action<Component>? Operation(Type type, string name) => Get(type, name)?.Zero;
}

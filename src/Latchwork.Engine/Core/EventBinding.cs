/*
 * Binds calls by operation name to components so they can be run later through reflection. The
 * public constructor does the checking: Resolve picks a method, then Convert turns the arguments
 * into its parameter types, so Invoke passes them on as they are. EventBindingList.Execute invokes
 * its entries in order. Cloning a list clones each entry, which swaps template objects for their
 * copies through the CloneMap.
 */
using System.Globalization;
using System.Reflection;

namespace Latchwork.Engine;

/// <summary>
/// One entry of an event-binding list: a target component, one of its public operations by
/// name and the argument values. The operation is resolved when the binding is made (the scene
/// is built), so a misspelt name fails the scene's build, naming the object and the operation.
/// </summary>
public sealed class EventBinding : ICloneRemappable
{
    readonly MethodInfo _method;
    readonly object?[] _args;

    public EventBinding(Component target, string operation, params object?[] args)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        Operation = operation;
        // A bare null passed for the params array arrives as no array; it is read as one null
        // argument, so the operation must take one parameter.
        _args = args ?? new object?[] { null };
        _method = Resolve(target, operation, _args)
            ?? throw new BindingException($"Binding on '{target.Owner?.Path}': {target.GetType().Name} has no public operation '{operation}' taking {_args.Length} argument(s)");
        _args = Convert(_method, _args);
    }

    /// <summary>
    /// For clones: the method is already resolved and the arguments converted, so neither step is
    /// repeated.
    /// </summary>
    EventBinding(Component target, string operation, MethodInfo m, object?[] args)
    { Target = target; Operation = operation; _method = m; _args = args; }

    public Component Target { get; }
    public string Operation { get; }
    public IReadOnlyList<object?> Arguments => _args;

    /// <summary>Runs the operation; a destroyed target is skipped.</summary>
    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        try { _method.Invoke(Target, _args.Length == 0 ? null : _args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps what the operation throws; this rethrows the inner exception with
            // its own type and stack trace.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    static MethodInfo? Resolve(Component target, string name, object?[] args)
    {
        // The first fit wins, with no ranking of overloads: an int argument fits both an int and a
        // float parameter.
        foreach (var m in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.IsGenericMethodDefinition) continue;
            var ps = m.GetParameters();
            if (ps.Length != args.Length) continue;
            bool ok = true;
            for (int i = 0; i < ps.Length && ok; i++) ok = Accepts(ps[i].ParameterType, args[i]);
            if (ok) return m;
        }
        return null;
    }

    static bool Accepts(Type p, object? a)
    {
        if (a == null) return !p.IsValueType || Nullable.GetUnderlyingType(p) != null;
        if (p.IsInstanceOfType(a)) return true;
        // Judges by kind, not value: "5" fits an int and Convert makes it 5, while "abc" fits too
        // but makes Convert throw, still while the binding is being made.
        return a is IConvertible && p.IsPrimitive || p.IsEnum && a is string or int;
    }

    static object?[] Convert(MethodInfo m, object?[] args)
    {
        var ps = m.GetParameters();
        var r = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var p = ps[i].ParameterType;
            var a = args[i];
            if (a == null || p.IsInstanceOfType(a)) r[i] = a;
            else if (p.IsEnum) r[i] = a is string s ? Enum.Parse(p, s) : Enum.ToObject(p, a);
            else r[i] = System.Convert.ChangeType(a, p, CultureInfo.InvariantCulture);
        }
        return r;
    }

    public object CloneRemapped(CloneMap map)
    {
        // Works on a copy of the array, as the template's binding keeps using its own. Objects
        // missing from the map stay shared with the template.
        var args = (object?[])_args.Clone();
        for (int i = 0; i < args.Length; i++)
            if (args[i] is SceneObject or Component or Transform) args[i] = map.Map.TryGetValue(args[i]!, out var m) ? m : args[i];
        return new EventBinding(map.Resolve(Target), Operation, _method, args);
    }

    public override string ToString() => $"{Target.Owner?.Name}.{Target.GetType().Name}.{Operation}";
}

/// <summary>An ordered list of bindings run together.</summary>
public sealed class EventBindingList : List<EventBinding>, ICloneRemappable
{
    public void Add(Component target, string operation, params object?[] args) => Add(new EventBinding(target, operation, args));

    /// <summary>Runs every binding in order.</summary>
    public void Execute()
    {
        // Count is read again each turn, so a binding added by an operation runs in this same
        // pass; an exception ends the pass.
        for (int i = 0; i < Count; i++) this[i].Invoke();
    }

    public object CloneRemapped(CloneMap map)
    {
        var l = new EventBindingList();
        foreach (var b in this) l.Add((EventBinding)b.CloneRemapped(map));
        return l;
    }
}

public sealed class BindingException(string message) : Exception(message);

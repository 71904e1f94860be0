using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Delivers a named message to the behaviours of an object: each behaviour with an instance method of that
/// name taking no argument or one argument the value fits is called. Used by the phone bridge's replies. A receiver
/// whose method throws did not take the message. A behaviour with its own message table (<see cref="IMessageTable"/>)
/// is handed the message instead.
/// </summary>
internal static class MessageDispatch
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    public static bool Send(GameObject target, string method, object? argument)
    {
        bool delivered = false;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            if (b is IMessageTable table)
            {
                delivered |= Receive(b, table, method, argument);
                continue;
            }
            foreach (var m in Methods(b.GetType(), method))
            {
                var ps = m.GetParameters();
                if (ps.Length == 0) delivered |= Call(b, m, []);
                else if (argument == null || ps[0].ParameterType.IsInstanceOfType(argument)) delivered |= Call(b, m, [argument]);
                else continue;
                break;
            }
        }
        if (!delivered) Log.Warning($"[SendMessage] {target.Name} has no receiver that took '{method}'.");
        return delivered;
    }

    static bool Receive(Behaviour b, IMessageTable table, string method, object? argument)
    {
        try
        {
            return table.Receive(method, argument);
        }
        catch (Exception e)
        {
            Log.Error($"[SendMessage] {b.Name}.{method}: {e}");
            return false;
        }
    }

    static bool Call(Behaviour b, MethodInfo m, object?[] args)
    {
        try
        {
            m.Invoke(b, args);
            return true;
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"[SendMessage] {b.Name}.{m.Name}: {e.InnerException}");
            return false;
        }
    }

    static MethodInfo[] Methods(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1) found.Add(m);
        return [.. found];
    });
}

/*
 * Finds by reflection which frame callbacks a behaviour type overrides and caches the answer per
 * type; the Behaviour constructor reads it, and BehaviourLoop picks the lists to join from it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type, so idle behaviours cost nothing per frame.</summary>
internal readonly record struct BehaviourHooks(bool Update, bool LateUpdate, bool FixedUpdate, int ExecutionOrder)
{
    static readonly ConcurrentDictionary<Type, BehaviourHooks> cache = new();

    public static BehaviourHooks For(Type type) => cache.GetOrAdd(type, Inspect);

    static BehaviourHooks Inspect(Type type)
    {
        var order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        return new BehaviourHooks(Overrides(type, "Update"), Overrides(type, "LateUpdate"), Overrides(type, "FixedUpdate"), order);
    }

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's own virtual, so a method that hides it with new
        // does not count, while an override inherited from a class in between does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}

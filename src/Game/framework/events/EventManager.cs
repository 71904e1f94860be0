/*
 * Keeps handlers in two tables, one by event name and one by owner and then name, and runs them
 * when the name is fired. The public overloads only fix the argument types: registration and
 * removal go to the untyped methods at the end, and firing fetches the chain through GetDelegate1
 * and tests its type. The tables belong to the current runtime, so a handler registered under one
 * runtime is not found under another, and code without a runtime shares one set. They are plain
 * dictionaries without locks, so one set must not be changed while another thread uses it.
 */
namespace QDRuna;

/// <summary>
/// The process-wide event bus. Handlers are registered under an event name, globally or scoped by an owner
/// object, and run when the name is fired with exactly their argument types. Every name holds an immutable
/// chain of handlers of one type; firing takes the chain once, so changes made by a running handler apply
/// from the next firing on. Nothing is caught: a handler's failure ends the dispatch and reaches the firer.
/// </summary>
public static class EventManager
{
    sealed class Tables
    {
        /// <summary>
        /// A name whose last handler was removed keeps its key with a null chain, so null has to be
        /// read like a missing name.
        /// </summary>
        public readonly Dictionary<string, Delegate?> global = new(StringComparer.Ordinal);
        /// <summary>
        /// Owners are told apart by reference, so two objects that compare equal still have
        /// separate handlers.
        /// </summary>
        public readonly Dictionary<object, Dictionary<string, Delegate?>> perOwner = new(ReferenceEqualityComparer.Instance);
    }

    static readonly RuntimeScoped<Tables> tables = new(() => new Tables());

    // ---- registration ----

    public static void RegisterEvent(string eventName, Action handler) => RegisterEvent1(eventName, handler);
    public static void RegisterEvent<T>(string eventName, Action<T> handler) => RegisterEvent1(eventName, handler);
    public static void RegisterEvent<T1, T2>(string eventName, Action<T1, T2> handler) => RegisterEvent1(eventName, handler);
    public static void RegisterEvent<T1, T2, T3>(string eventName, Action<T1, T2, T3> handler) => RegisterEvent1(eventName, handler);
    public static void RegisterEvent<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4> handler) => RegisterEvent1(eventName, handler);

    public static void RegisterEvent(object owner, string eventName, Action handler) => RegisterEvent1(owner, eventName, handler);
    public static void RegisterEvent<T>(object owner, string eventName, Action<T> handler) => RegisterEvent1(owner, eventName, handler);
    public static void RegisterEvent<T1, T2>(object owner, string eventName, Action<T1, T2> handler) => RegisterEvent1(owner, eventName, handler);
    public static void RegisterEvent<T1, T2, T3>(object owner, string eventName, Action<T1, T2, T3> handler) => RegisterEvent1(owner, eventName, handler);
    public static void RegisterEvent<T1, T2, T3, T4>(object owner, string eventName, Action<T1, T2, T3, T4> handler) => RegisterEvent1(owner, eventName, handler);

    /// <summary>
    /// Removal matches by delegate equality, the same method on the same target: a method group
    /// passed again matches, a newly created closure does not.
    /// </summary>
    public static void UnregisterEvent(string eventName, Action handler) => UnregisterEvent1(eventName, handler);
    public static void UnregisterEvent<T>(string eventName, Action<T> handler) => UnregisterEvent1(eventName, handler);
    public static void UnregisterEvent<T1, T2>(string eventName, Action<T1, T2> handler) => UnregisterEvent1(eventName, handler);
    public static void UnregisterEvent<T1, T2, T3>(string eventName, Action<T1, T2, T3> handler) => UnregisterEvent1(eventName, handler);
    public static void UnregisterEvent<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4> handler) => UnregisterEvent1(eventName, handler);

    public static void UnregisterEvent(object owner, string eventName, Action handler) => UnregisterEvent1(owner, eventName, handler);
    public static void UnregisterEvent<T>(object owner, string eventName, Action<T> handler) => UnregisterEvent1(owner, eventName, handler);
    public static void UnregisterEvent<T1, T2>(object owner, string eventName, Action<T1, T2> handler) => UnregisterEvent1(owner, eventName, handler);
    public static void UnregisterEvent<T1, T2, T3>(object owner, string eventName, Action<T1, T2, T3> handler) => UnregisterEvent1(owner, eventName, handler);
    public static void UnregisterEvent<T1, T2, T3, T4>(object owner, string eventName, Action<T1, T2, T3, T4> handler) => UnregisterEvent1(owner, eventName, handler);

    // ---- firing ----

    public static void ExecuteEvent(string eventName)
    {
        // A missing or emptied name, or a chain with other parameters, fails the type test, and
        // the firing does nothing without an error.
        if (GetDelegate1(eventName) is Action handler) handler();
    }

    /// <summary>
    /// With two strings, as in ExecuteEvent("a", "b"), the compiler picks this overload over the
    /// owner-scoped one, since string fits string better than object: "b" becomes the argument. A
    /// string owner must be cast to object.
    /// </summary>
    public static void ExecuteEvent<T>(string eventName, T arg)
    {
        // Action<T> is contravariant, so an Action<object> chain also runs for a string argument.
        // Value types must match exactly: firing an int does not reach Action<long>.
        if (GetDelegate1(eventName) is Action<T> handler) handler(arg);
    }

    public static void ExecuteEvent<T1, T2>(string eventName, T1 arg1, T2 arg2)
    {
        if (GetDelegate1(eventName) is Action<T1, T2> handler) handler(arg1, arg2);
    }

    public static void ExecuteEvent<T1, T2, T3>(string eventName, T1 arg1, T2 arg2, T3 arg3)
    {
        if (GetDelegate1(eventName) is Action<T1, T2, T3> handler) handler(arg1, arg2, arg3);
    }

    public static void ExecuteEvent<T1, T2, T3, T4>(string eventName, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (GetDelegate1(eventName) is Action<T1, T2, T3, T4> handler) handler(arg1, arg2, arg3, arg4);
    }

    public static void ExecuteEvent(object owner, string eventName)
    {
        // Looks only in this owner's table: global handlers of the same name do not run, and a
        // global firing does not reach owners.
        if (GetDelegate1(owner, eventName) is Action handler) handler();
    }

    public static void ExecuteEvent<T>(object owner, string eventName, T arg)
    {
        if (GetDelegate1(owner, eventName) is Action<T> handler) handler(arg);
    }

    public static void ExecuteEvent<T1, T2>(object owner, string eventName, T1 arg1, T2 arg2)
    {
        if (GetDelegate1(owner, eventName) is Action<T1, T2> handler) handler(arg1, arg2);
    }

    public static void ExecuteEvent<T1, T2, T3>(object owner, string eventName, T1 arg1, T2 arg2, T3 arg3)
    {
        if (GetDelegate1(owner, eventName) is Action<T1, T2, T3> handler) handler(arg1, arg2, arg3);
    }

    public static void ExecuteEvent<T1, T2, T3, T4>(object owner, string eventName, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (GetDelegate1(owner, eventName) is Action<T1, T2, T3, T4> handler) handler(arg1, arg2, arg3, arg4);
    }

    // ---- untyped cores ----

    static void RegisterEvent1(string eventName, Delegate? handler)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        var table = tables.Value.global;
        table.TryGetValue(eventName, out var chain);
        // A handler already in the global chain is not added again. A null handler falls through,
        // and Join leaves the chain as it is.
        if (chain != null && handler != null && Contains(chain, handler)) return;
        table[eventName] = Join(chain, handler);
    }

    static void RegisterEvent1(object owner, string eventName, Delegate? handler)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(owner);
        var perOwner = tables.Value.perOwner;
        if (!perOwner.TryGetValue(owner, out var table))
        {
            table = new Dictionary<string, Delegate?>(StringComparer.Ordinal);
            perOwner.Add(owner, table);
        }
        table.TryGetValue(eventName, out var chain);
        // There is no duplicate test here: a handler registered twice for an owner runs twice per
        // firing and takes two removals. Join runs before the store, so a type mismatch leaves the
        // chain unchanged.
        table[eventName] = Join(chain, handler);
    }

    static void UnregisterEvent1(string eventName, Delegate? handler)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        TakeOut(tables.Value.global, eventName, handler);
    }

    static void UnregisterEvent1(object owner, string eventName, Delegate? handler)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(owner);
        if (tables.Value.perOwner.TryGetValue(owner, out var table)) TakeOut(table, eventName, handler);
    }

    static Delegate? GetDelegate1(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        return tables.Value.global.TryGetValue(eventName, out var chain) ? chain : null;
    }

    static Delegate? GetDelegate1(object owner, string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(owner);
        return tables.Value.perOwner.TryGetValue(owner, out var table) && table.TryGetValue(eventName, out var chain) ? chain : null;
    }

    static void TakeOut(Dictionary<string, Delegate?> table, string eventName, Delegate? handler)
    {
        // These tests come before the type check, so removing from an unknown or emptied name is
        // accepted with any handler type.
        if (handler == null || !table.TryGetValue(eventName, out var chain) || chain == null) return;
        CheckSameType(chain, handler);
        // Delegate.Remove takes out the last occurrence and answers null for an emptied chain.
        table[eventName] = Delegate.Remove(chain, handler);
    }

    static Delegate? Join(Delegate? chain, Delegate? handler)
    {
        if (handler == null) return chain;
        // The first handler fixes the type for the name; once the chain is emptied, a handler of
        // another type may start a new one.
        if (chain == null) return handler;
        CheckSameType(chain, handler);
        return Delegate.Combine(chain, handler);
    }

    static void CheckSameType(Delegate chain, Delegate handler)
    {
        // Compares exact runtime types, which is stricter than firing: an Action<object> converted
        // to Action<string> keeps its own type and cannot join a chain of Action<string>.
        if (chain.GetType() != handler.GetType())
            throw new ArgumentException($"Handler type {handler.GetType()} does not match the registered handler type {chain.GetType()}.", nameof(handler));
    }

    static bool Contains(Delegate chain, Delegate handler)
    {
        // Compares entry by entry, so a handler that is itself a combination of several equals no
        // single entry and is appended.
        foreach (var registered in chain.GetInvocationList())
            if (registered.Equals(handler)) return true;
        return false;
    }
}

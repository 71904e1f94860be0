/*
 * Dispatches callbacks by key through static registries that differ only in how many arguments
 * Invoke passes on. Bind and Unbind hand one of the two BinderTables dictionaries to the shared
 * table code, and Invoke calls the chain found there. KeyType keys and int keys lead to separate
 * tables, so a callback bound through one is not reached through the other. Each set of type
 * arguments has its own tables, so Bind and Invoke must name the same types to meet.
 */
namespace QDRuna;

/// <summary>A static registry of callbacks without message arguments, keyed by <typeparamref name="KeyType"/> or by int.</summary>
public sealed class ModelBinder<KeyType> : EnumChecker<KeyType> where KeyType : notnull
{
    /// <summary>
    /// A static field of a generic class exists once per set of type arguments, so the registries
    /// for string and for long keys share no callbacks.
    /// </summary>
    static readonly RuntimeScoped<BinderTables<KeyType, Action>> tables = new(() => new());

    ModelBinder() { }

    public static void Bind(KeyType key, Action callback)
    {
        // An enum key is only logged; the binding still goes into the key table.
        LogErrorIfIsEnum(key);
        // Binding the same callback twice makes it run twice per Invoke.
        tables.Value.Bind(tables.Value.listeners, key, callback);
    }

    public static void Unbind(KeyType key, Action callback)
    {
        LogErrorIfIsEnum(key);
        // Matches by method and target object, so a newly written lambda does not remove an
        // earlier one that looks the same.
        tables.Value.Unbind(tables.Value.listeners, key, callback);
    }

    public static void Invoke(KeyType key)
    {
        LogErrorIfIsEnum(key);
        // A key without callbacks is ignored. Delegates are immutable, so a callback that binds or
        // unbinds during this call affects the next Invoke, not this one.
        if (tables.Value.listeners.TryGetValue(key, out var chain)) chain();
    }

    /// <summary>
    /// With int as KeyType both overloads fit, and C# prefers the one declared with int, so such
    /// calls use enumListeners.
    /// </summary>
    public static void Bind(int key, Action callback) => tables.Value.Bind(tables.Value.enumListeners, key, callback);

    public static void Unbind(int key, Action callback) => tables.Value.Unbind(tables.Value.enumListeners, key, callback);

    public static void Invoke(int key)
    {
        // Only the number counts here: members of two enums cast to the same int share one chain.
        if (tables.Value.enumListeners.TryGetValue(key, out var chain)) chain();
    }
}

/// <summary>A static registry of callbacks with 1 message argument, keyed by <typeparamref name="KeyType"/> or by int.</summary>
public sealed class ModelBinder<KeyType, Msg> : EnumChecker<KeyType> where KeyType : notnull
{
    /// <summary>
    /// Msg is part of the registry's identity: a callback bound with an int message is not reached
    /// by an Invoke on the registry with a long message.
    /// </summary>
    static readonly RuntimeScoped<BinderTables<KeyType, Action<Msg>>> tables = new(() => new());

    ModelBinder() { }

    public static void Bind(KeyType key, Action<Msg> callback)
    {
        LogErrorIfIsEnum(key);
        tables.Value.Bind(tables.Value.listeners, key, callback);
    }

    public static void Unbind(KeyType key, Action<Msg> callback)
    {
        LogErrorIfIsEnum(key);
        // Takes out one binding per call, so a callback bound twice needs two calls.
        tables.Value.Unbind(tables.Value.listeners, key, callback);
    }

    public static void Invoke(KeyType key, Msg msg)
    {
        LogErrorIfIsEnum(key);
        // Callbacks run in binding order; an exception from one reaches the caller and leaves the
        // rest uncalled.
        if (tables.Value.listeners.TryGetValue(key, out var chain)) chain(msg);
    }

    public static void Bind(int key, Action<Msg> callback) => tables.Value.Bind(tables.Value.enumListeners, key, callback);

    public static void Unbind(int key, Action<Msg> callback) => tables.Value.Unbind(tables.Value.enumListeners, key, callback);

    public static void Invoke(int key, Msg msg)
    {
        if (tables.Value.enumListeners.TryGetValue(key, out var chain)) chain(msg);
    }
}

/// <summary>A static registry of callbacks with 2 message arguments, keyed by <typeparamref name="KeyType"/> or by int.</summary>
public sealed class ModelBinder<KeyType, Msg1, Msg2> : EnumChecker<KeyType> where KeyType : notnull
{
    /// <summary>
    /// The order of the type arguments counts too: string then int is another registry than int
    /// then string.
    /// </summary>
    static readonly RuntimeScoped<BinderTables<KeyType, Action<Msg1, Msg2>>> tables = new(() => new());

    ModelBinder() { }

    public static void Bind(KeyType key, Action<Msg1, Msg2> callback)
    {
        LogErrorIfIsEnum(key);
        tables.Value.Bind(tables.Value.listeners, key, callback);
    }

    public static void Unbind(KeyType key, Action<Msg1, Msg2> callback)
    {
        LogErrorIfIsEnum(key);
        tables.Value.Unbind(tables.Value.listeners, key, callback);
    }

    public static void Invoke(KeyType key, Msg1 msg1, Msg2 msg2)
    {
        LogErrorIfIsEnum(key);
        // The callbacks receive the same arguments in turn, so a change one makes to a mutable
        // message object is seen by those after it.
        if (tables.Value.listeners.TryGetValue(key, out var chain)) chain(msg1, msg2);
    }

    public static void Bind(int key, Action<Msg1, Msg2> callback) => tables.Value.Bind(tables.Value.enumListeners, key, callback);

    /// <summary>
    /// An unknown key or callback leaves the table as it was.
    /// </summary>
    public static void Unbind(int key, Action<Msg1, Msg2> callback) => tables.Value.Unbind(tables.Value.enumListeners, key, callback);

    public static void Invoke(int key, Msg1 msg1, Msg2 msg2)
    {
        if (tables.Value.enumListeners.TryGetValue(key, out var chain)) chain(msg1, msg2);
    }
}

/// <summary>A static registry of callbacks with 3 message arguments, keyed by <typeparamref name="KeyType"/> or by int.</summary>
public sealed class ModelBinder<KeyType, Msg1, Msg2, Msg3> : EnumChecker<KeyType> where KeyType : notnull
{
    static readonly RuntimeScoped<BinderTables<KeyType, Action<Msg1, Msg2, Msg3>>> tables = new(() => new());

    ModelBinder() { }

    public static void Bind(KeyType key, Action<Msg1, Msg2, Msg3> callback)
    {
        LogErrorIfIsEnum(key);
        // While bound, the chain keeps the callback's target object reachable, so an owner has to
        // unbind when it is done.
        tables.Value.Bind(tables.Value.listeners, key, callback);
    }

    public static void Unbind(KeyType key, Action<Msg1, Msg2, Msg3> callback)
    {
        LogErrorIfIsEnum(key);
        tables.Value.Unbind(tables.Value.listeners, key, callback);
    }

    public static void Invoke(KeyType key, Msg1 msg1, Msg2 msg2, Msg3 msg3)
    {
        LogErrorIfIsEnum(key);
        if (tables.Value.listeners.TryGetValue(key, out var chain)) chain(msg1, msg2, msg3);
    }

    public static void Bind(int key, Action<Msg1, Msg2, Msg3> callback) => tables.Value.Bind(tables.Value.enumListeners, key, callback);

    public static void Unbind(int key, Action<Msg1, Msg2, Msg3> callback) => tables.Value.Unbind(tables.Value.enumListeners, key, callback);

    public static void Invoke(int key, Msg1 msg1, Msg2 msg2, Msg3 msg3)
    {
        if (tables.Value.enumListeners.TryGetValue(key, out var chain)) chain(msg1, msg2, msg3);
    }
}

/// <summary>A static registry of callbacks with 4 message arguments, keyed by <typeparamref name="KeyType"/> or by int.</summary>
public sealed class ModelBinder<KeyType, Msg1, Msg2, Msg3, Msg4> : EnumChecker<KeyType> where KeyType : notnull
{
    static readonly RuntimeScoped<BinderTables<KeyType, Action<Msg1, Msg2, Msg3, Msg4>>> tables = new(() => new());

    ModelBinder() { }

    public static void Bind(KeyType key, Action<Msg1, Msg2, Msg3, Msg4> callback)
    {
        LogErrorIfIsEnum(key);
        tables.Value.Bind(tables.Value.listeners, key, callback);
    }

    public static void Unbind(KeyType key, Action<Msg1, Msg2, Msg3, Msg4> callback)
    {
        LogErrorIfIsEnum(key);
        // Must use the same kind of key as Bind did: a callback bound by int stays in place when
        // it is unbound through a KeyType key.
        tables.Value.Unbind(tables.Value.listeners, key, callback);
    }

    public static void Invoke(KeyType key, Msg1 msg1, Msg2 msg2, Msg3 msg3, Msg4 msg4)
    {
        LogErrorIfIsEnum(key);
        if (tables.Value.listeners.TryGetValue(key, out var chain)) chain(msg1, msg2, msg3, msg4);
    }

    public static void Bind(int key, Action<Msg1, Msg2, Msg3, Msg4> callback) => tables.Value.Bind(tables.Value.enumListeners, key, callback);

    public static void Unbind(int key, Action<Msg1, Msg2, Msg3, Msg4> callback) => tables.Value.Unbind(tables.Value.enumListeners, key, callback);

    public static void Invoke(int key, Msg1 msg1, Msg2 msg2, Msg3 msg3, Msg4 msg4)
    {
        if (tables.Value.enumListeners.TryGetValue(key, out var chain)) chain(msg1, msg2, msg3, msg4);
    }
}

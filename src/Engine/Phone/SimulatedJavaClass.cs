namespace Platform.Phone;

/// <summary>
/// A stand-in for one Java class of the phone: its static methods by exact name, and optionally instances made
/// with <see cref="Construct"/>. A method the class does not know answers nothing, with one log line, as a Java
/// call that fails inside a guarded bridge call does.
/// </summary>
public abstract class SimulatedJavaClass(string name)
{
    readonly Dictionary<string, Func<JavaArgs, object?>> methods = new(StringComparer.Ordinal);

    /// <summary>The Java class name, for example "com.games.gp.sdks.pay.Payment".</summary>
    public string Name { get; } = name;

    protected void On(string method, Func<JavaArgs, object?> body) => methods[method] = body;

    protected void OnVoid(string method, Action<JavaArgs> body) => methods[method] = args => { body(args); return null; };

    internal object? Invoke(string method, JavaArgs args)
        => methods.TryGetValue(method, out var body) ? body(args) : Unknown(method, args);

    /// <summary>
    /// Called for a method without a body; classes that accept any method (recorders) override it. A call that
    /// names a result object (its last two arguments are the object and "OnResult") is still answered once, with
    /// the empty text that callers read as a failure.
    /// </summary>
    protected virtual object? Unknown(string method, JavaArgs args)
    {
        Log.Warning($"[Phone] {Name} has no method '{method}'.");
        if (args.Count >= 2 && args.Text(args.Count - 1) == "OnResult" && args.Text(args.Count - 2) is { Length: > 0 } receiver)
            PhoneBridge.Current.Post(receiver, "OnResult", "");
        return null;
    }

    /// <summary>A new instance for "new ClassName(args)", or null when the class makes none.</summary>
    public virtual SimulatedJavaObject? Construct(JavaArgs args) => null;
}

/// <summary>One instance of a simulated Java class, with instance methods by name.</summary>
public class SimulatedJavaObject(string className)
{
    readonly Dictionary<string, Func<JavaArgs, object?>> methods = new(StringComparer.Ordinal);

    public string ClassName { get; } = className;

    public void On(string method, Func<JavaArgs, object?> body) => methods[method] = body;

    internal object? Invoke(string method, JavaArgs args)
    {
        if (methods.TryGetValue(method, out var body)) return body(args);
        Log.Warning($"[Phone] {ClassName} instance has no method '{method}'.");
        return null;
    }
}

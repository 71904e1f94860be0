namespace Platform.Phone;

/// <summary>
/// A handle on a Java class of the phone, as the game's bridge code holds it. <see cref="Find"/> answers null
/// when the class does not exist; callers then skip their calls and answer their fallback.
/// </summary>
public sealed class JavaClass
{
    readonly SimulatedJavaClass target;

    JavaClass(SimulatedJavaClass target) => this.target = target;

    public string Name => target.Name;

    public static JavaClass? Find(string className)
        => PhoneBridge.Current.Classes.Find(className) is { } found ? new JavaClass(found) : null;

    public void CallStatic(string method, params object?[] args) => target.Invoke(method, new JavaArgs(args));

    /// <summary>Calls a static method answering text, bool, int, long, double or float.</summary>
    public T CallStatic<T>(string method, params object?[] args)
        => JavaValues.Convert<T>(target.Invoke(method, new JavaArgs(args)), $"{Name}.{method}");

    /// <summary>A new instance of the class, or null when the class makes none.</summary>
    public JavaObject? New(params object?[] args) => target.Construct(new JavaArgs(args)) is { } o ? new JavaObject(o) : null;
}

/// <summary>A handle on one Java object.</summary>
public sealed class JavaObject
{
    readonly SimulatedJavaObject target;

    internal JavaObject(SimulatedJavaObject target) => this.target = target;

    public void Call(string method, params object?[] args) => target.Invoke(method, new JavaArgs(args));

    public T Call<T>(string method, params object?[] args)
        => JavaValues.Convert<T>(target.Invoke(method, new JavaArgs(args)), $"{target.ClassName}#{method}");
}

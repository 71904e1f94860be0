using Platform.Phone;

namespace Game.Tests.Sdk;

/// <summary>A phone class that records every static call (method and arguments) and answers nothing.</summary>
public sealed class RecordingPhoneClass(string name) : SimulatedJavaClass(name)
{
    public List<(string method, object?[] args)> Calls { get; } = [];

    public static RecordingPhoneClass Install(Platform.Runtime runtime, string name)
    {
        var recorder = new RecordingPhoneClass(name);
        PhoneBridge.For(runtime).Classes.Register(recorder);
        return recorder;
    }

    protected override object? Unknown(string method, JavaArgs args)
    {
        Calls.Add((method, Enumerable.Range(0, args.Count).Select(i => args[i]).ToArray()));
        return null;
    }

    /// <summary>The arguments before the result object's name and method.</summary>
    public object?[] LeadingArgs(int call = 0) => Calls[call].args[..^2];
}

using QDRuna;

namespace UCommonModule;

/// <summary>
/// The desktop stubs' way to a test: handlers registered by exact name, never found by scanning loaded code.
/// Route one calls the handler of an assembly, class and method (for example "LStarnookPCEditor",
/// "LStarnookPCEditor_Account", "doGuestLogin") with the stub's arguments; the handler answers, if it answers,
/// by sending the reply to the result object the arguments name, as the platform side does. Route two hands a
/// server request (tag, platform, data, reply handler) to the server-test handler of that tag. A request
/// without a registered handler is refused (false), so its caller gets the empty answer at once.
/// </summary>
public static class TestHelper
{
    sealed class Registry
    {
        public readonly Dictionary<string, Action<object?[]>> methods = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Action<string, Dictionary<string, string>, Action<string>>> serverTests = new(StringComparer.Ordinal);
        public UServerTestConfig? config;
    }

    static readonly RuntimeScoped<Registry> registry = new(() => new Registry());

    public static void Register(string dll, string tname, string mname, Action<object?[]> handler)
        => registry.Value.methods[Key(dll, tname, mname)] = handler;

    public static void RegisterServerTest(string tag, Action<string, Dictionary<string, string>, Action<string>> handler)
        => registry.Value.serverTests[tag] = handler;

    public static void SetTestConfig(UServerTestConfig? config) => registry.Value.config = config;

    /// <summary>Route one: true when a handler of exactly that assembly, class and method took the call.</summary>
    public static bool invoke(string dll, string tname, string mname, object?[] param)
    {
        if (!registry.Value.methods.TryGetValue(Key(dll, tname, mname), out var handler)) return false;
        handler(param ?? []);
        return true;
    }

    /// <summary>Route two: true when the server-test handler of the tag took the request.</summary>
    public static bool invoke(string tag, string PLAT, Dictionary<string, string> datas, Action<string> callback)
    {
        if (!registry.Value.serverTests.TryGetValue(tag, out var handler)) return false;
        handler(PLAT, datas ?? [], callback);
        return true;
    }

    public static UServerTestConfig? getTestConfig() => registry.Value.config;

    static string Key(string dll, string tname, string mname) => dll + "/" + tname + "." + mname;
}

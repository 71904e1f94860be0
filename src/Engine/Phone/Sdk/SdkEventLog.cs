using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// The viewable record of what the game sent to analytics, logs, attribution, push and the small platform
/// pages: one JSON line per call in "sdk/events.log" of the data folder ({time, class, method, args}).
/// </summary>
public sealed class SdkEventLog(string directory, Func<DateTime> utcNow)
{
    readonly object gate = new();

    public string FilePath { get; } = Path.Combine(directory, "events.log");

    public void Record(string javaClass, string method, JavaArgs args)
    {
        var line = new JsonObject
        {
            ["time"] = utcNow().ToString("o"),
            ["class"] = javaClass,
            ["method"] = method,
            ["args"] = new JsonArray([.. args.Describe().Select(a => (JsonNode?)a)]),
        }.ToJsonString();
        lock (gate)
        {
            try { File.AppendAllText(FilePath, line + "\n"); }
            catch (IOException e) { Log.Error($"[Phone] Cannot write {FilePath}: {e.Message}"); }
        }
    }

    /// <summary>The recorded lines, oldest first.</summary>
    public IReadOnlyList<JsonObject> ReadAll()
    {
        lock (gate)
        {
            if (!File.Exists(FilePath)) return [];
            return [.. File.ReadAllLines(FilePath).Select(SdkReply.Parse).OfType<JsonObject>()];
        }
    }
}

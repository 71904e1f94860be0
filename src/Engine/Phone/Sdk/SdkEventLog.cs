using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// The viewable record of what the game sent to analytics, logs, attribution, push and the small platform
/// pages: one JSON line per call in "sdk/events.log" of the data folder ({time, class, method, args}). The file
/// is kept under <see cref="MaxBytes"/>: when a line would pass it, the file moves to "events.log.1" (replacing
/// the one before) and a new file starts.
/// </summary>
public sealed class SdkEventLog(string directory, Func<DateTime> utcNow, long maxBytes = SdkEventLog.MaxBytes)
{
    public const long MaxBytes = 1 << 20;

    readonly object gate = new();

    public string FilePath { get; } = Path.Combine(directory, "events.log");
    public string RotatedPath => FilePath + ".1";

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
            try
            {
                RotateBefore(System.Text.Encoding.UTF8.GetByteCount(line) + 1);
                File.AppendAllText(FilePath, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"[Phone] Cannot write {FilePath}: {e.Message}"); }
        }
    }

    void RotateBefore(long adding)
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists || file.Length + adding <= maxBytes) return;
        File.Move(FilePath, RotatedPath, overwrite: true);
    }

    /// <summary>The recorded lines of the rotated file and the current one, oldest first.</summary>
    public IReadOnlyList<JsonObject> ReadAll()
    {
        lock (gate)
        {
            IEnumerable<string> lines = [];
            foreach (var path in new[] { RotatedPath, FilePath })
                if (File.Exists(path)) lines = lines.Concat(File.ReadAllLines(path));
            return [.. lines.Select(SdkReply.Parse).OfType<JsonObject>()];
        }
    }
}

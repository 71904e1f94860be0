using System.Collections.Concurrent;
using System.Net.Http.Headers;
using Game.Servers.Http;
using Platform.Storage;

namespace Game.Servers.Content;

/// <summary>
/// Serves bundle files from a folder under "/content/": a GET with "Range: bytes=N-" (or N-M) answers 206 with
/// that part, a GET without a range answers 200 with the whole file, an unknown file 404 and a range past the
/// end 416. Names are plain relative paths inside the folder. A file missing from the folder is looked for in
/// the fallback folder (the bundles packaged for the server under "ServerContent/" of the game's data). Tests
/// inject faults per file name.
/// </summary>
public sealed class ContentServer(string rootDirectory, string? fallbackDirectory = null)
{
    /// <summary>The folder of the game's packaged data that holds the bundles this server offers.</summary>
    public const string PackagedFolder = "ServerContent";

    public const string PathPrefix = "/content/";

    readonly ConcurrentDictionary<string, ContentFault> faults = new(StringComparer.Ordinal);

    public string RootDirectory { get; } = rootDirectory;
    public string? FallbackDirectory { get; } = fallbackDirectory;

    /// <summary>Applies <paramref name="fault"/> to the next answers for <paramref name="fileName"/>.</summary>
    public void InjectFault(string fileName, ContentFault fault) => faults[fileName] = fault;

    /// <summary>
    /// Holds a bundle back: the first answer for each of its served files ("{policy}_{bundle}.{md5}.ab", any
    /// policy) refuses it, as a server that does not offer it yet; the game's next try gets it.
    /// </summary>
    public void HoldBack(string bundle) => HoldBack(bundle, 1);

    /// <summary>Holds a bundle back for the next <paramref name="answers"/> answers of each of its served files.</summary>
    public void HoldBack(string bundle, int answers)
    {
        foreach (var name in ServedFiles(bundle)) InjectFault(name, new ContentFault(ContentFaultKind.Refuse, Times: answers));
    }

    /// <summary>Offers a held-back bundle again: its served files' next answers carry no fault.</summary>
    public void Offer(string bundle)
    {
        foreach (var name in ServedFiles(bundle)) faults.TryRemove(name, out _);
    }

    /// <summary>The served files of a bundle, "{policy}_{bundle}.{md5}.ab" in any policy.</summary>
    IEnumerable<string> ServedFiles(string bundle)
    {
        var stem = Path.GetFileNameWithoutExtension(bundle) + ".";
        foreach (var folder in new[] { RootDirectory, FallbackDirectory })
        {
            if (folder == null || !Directory.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                var name = Path.GetFileName(file);
                int policyEnd = name.IndexOf('_');
                if (policyEnd > 0 && name.AsSpan(policyEnd + 1).StartsWith(stem, StringComparison.Ordinal)) yield return name;
            }
        }
    }

    public ServerResponse Handle(ServerRequest request)
    {
        if (!request.Path.StartsWith(PathPrefix, StringComparison.Ordinal)) return ServerResponse.NotFound();
        if (request.Method != "GET") return ServerResponse.Text(405, "GET only");
        var name = request.Path[PathPrefix.Length..];
        var path = Locate(name);
        if (path == null) return ServerResponse.NotFound();

        var fault = TakeFault(name);
        if (fault?.Kind == ContentFaultKind.Refuse) return ServerResponse.Text(503, "not offered yet");
        var content = File.ReadAllBytes(path);
        var range = fault?.Kind == ContentFaultKind.IgnoreRange ? null : ParseRange(request.Header("Range"));
        if (range is { } r && r.From >= content.Length)
            return WithContentRange(ServerResponse.Text(416, "range not satisfiable"), $"bytes */{content.Length}");

        long from = range?.From ?? 0;
        long to = Math.Min(range?.To ?? content.Length - 1, content.Length - 1);
        var body = content.AsSpan((int)from, (int)(to - from + 1)).ToArray();
        if (fault?.Kind == ContentFaultKind.WrongBytes)
            for (int i = 0; i < body.Length; i++) body[i] = (byte)~body[i];

        var response = new ServerResponse
        {
            Status = range == null ? 200 : 206,
            Reason = ServerResponse.ReasonOf(range == null ? 200 : 206),
            Body = body,
            CutAfterBytes = fault?.Kind == ContentFaultKind.CutOff ? fault.AfterBytes : null,
            StallAfterBytes = fault?.Kind == ContentFaultKind.Stall ? fault.AfterBytes : null,
            StallFor = fault?.StallFor ?? TimeSpan.Zero,
        };
        response.Headers["Accept-Ranges"] = "bytes";
        return range == null ? response : WithContentRange(response, $"bytes {from}-{to}/{content.Length}");
    }

    string? Locate(string name)
    {
        if (StoragePaths.Combine(RootDirectory, name) is { } stored && File.Exists(stored)) return stored;
        if (FallbackDirectory != null && StoragePaths.Combine(FallbackDirectory, name) is { } packaged && File.Exists(packaged)) return packaged;
        return null;
    }

    ContentFault? TakeFault(string name)
    {
        while (faults.TryGetValue(name, out var fault))
        {
            bool updated = fault.Times <= 1
                ? faults.TryRemove(new KeyValuePair<string, ContentFault>(name, fault))
                : faults.TryUpdate(name, fault with { Times = fault.Times - 1 }, fault);
            if (updated) return fault;
        }
        return null;
    }

    /// <summary>The first range of a "bytes=" header; null when absent or unreadable (then the whole file is sent).</summary>
    static (long From, long? To)? ParseRange(string? header)
    {
        if (header == null || !RangeHeaderValue.TryParse(header, out var value) || value.Unit != "bytes") return null;
        var first = value.Ranges.FirstOrDefault();
        if (first?.From is not long from || first.To < from) return null;
        return (from, first.To);
    }

    static ServerResponse WithContentRange(ServerResponse response, string value)
    {
        response.Headers["Content-Range"] = value;
        return response;
    }
}

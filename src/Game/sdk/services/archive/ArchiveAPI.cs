using LStarnook.Archive.Plat;
using LStarnook.Internal;
using Platform;
using QDRuna;
using UCommonModule.Extension;

namespace LStarnook.Archive;

/// <summary>
/// The cloud archive: uploads the changed archive parts as one JSON text ({part name: value text}) and
/// downloads parts by name. Replies are read into typed answers here; a refused request answers at once.
/// </summary>
public static class ArchiveAPI
{
    static readonly ServiceImplementation<IArchive> impl = new(() => new ArchiveEditor(), () => new ArchiveGP());

    /// <summary>The implementation, chosen on first use and kept for the run.</summary>
    public static IArchive Impl => impl.Value;

    /// <summary>Uploads; the callback gets (status is 1, the server's archive time or -1 without "data", the raw reply).</summary>
    public static void set(string data, Action<bool, long, string> callback)
        => ServiceCall.Send("setArchive", raw => OnUploadReply(raw, callback),
            (name, method) => Impl.set(data, name, method),
            () => callback(false, -1, ""));

    /// <summary>Downloads the named parts; the callback gets the parts as texts (never absent once a reply came), or nothing when refused.</summary>
    public static void get(IEnumerable<string> archiveTypes, Action<Dictionary<string, string>?, string> callback)
    {
        var types = string.Join("|", archiveTypes ?? []);
        ServiceCall.Send("getArchive", raw => OnDownloadReply(raw, callback),
            (name, method) => Impl.get(types, name, method),
            () => callback(null, ""));
    }

    static void OnUploadReply(string raw, Action<bool, long, string> callback)
    {
        bool success = false;
        long archiveTime = -1;
        if (ServiceCall.ReplyObject(raw) is { } json)
        {
            success = JsonExtension.optInt(json, "status", 0) == 1;
            if (JsonExtension.optJson(json, "data") is { } data) archiveTime = JsonExtension.optLong(data, "arcTime", 0);
        }
        callback(success, archiveTime, raw);
    }

    /// <summary>Copies every part of "data" as text; a part without a value is skipped with a log line and the copy goes on.</summary>
    static void OnDownloadReply(string raw, Action<Dictionary<string, string>?, string> callback)
    {
        var parts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (JsonExtension.optJson(ServiceCall.ReplyObject(raw), "data") is { dict: { } data } dataObject)
        {
            foreach (var (key, value) in data)
            {
                if (value == null || value.isNull) Log.Warning($"get archive ex: the part '{key}' has no value; it is skipped.");
                else parts[key] = JsonExtension.optString(dataObject, key, "");
            }
        }
        callback(parts, raw);
    }
}

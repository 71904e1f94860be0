using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>The cloud archive of one player: named parts with their texts and the time of the last upload.</summary>
public sealed class ArchiveStore(SdkState state, string uid, Func<long> unixSeconds)
{
    JsonObject Record
    {
        get
        {
            var all = state.Section("archives");
            if (all[uid] is not JsonObject record) all[uid] = record = new JsonObject { ["parts"] = new JsonObject(), ["arcTime"] = 0 };
            return record;
        }
    }

    public long ArchiveTime => (long)SdkReply.NumberOf(Record, "arcTime");

    /// <summary>Stores every part of the upload (part name to value text) and answers the new archive time.</summary>
    public long Upload(JsonObject parts)
    {
        var stored = (JsonObject)Record["parts"]!;
        foreach (var (name, value) in parts) stored[name] = value?.DeepClone();
        long now = unixSeconds();
        Record["arcTime"] = now;
        state.Save();
        return now;
    }

    /// <summary>The stored parts among the names asked for, in the order asked.</summary>
    public JsonObject Get(IEnumerable<string> names)
    {
        var stored = (JsonObject)Record["parts"]!;
        var answer = new JsonObject();
        foreach (var name in names)
            if (stored[name] is { } value) answer[name] = value.DeepClone();
        return answer;
    }
}

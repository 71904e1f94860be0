using System.Globalization;
using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// Local notifications scheduled by the game, kept in "sdk/pushes.json" with the id each was given and the
/// account that scheduled it. A push is cancelled only by its own account; a due push leaves the schedule once.
/// </summary>
public sealed class PushSchedule(SdkContext context)
{
    readonly SdkState state = new(context.Directory, "pushes.json");

    public JsonObject Scheduled => state.Section("scheduled");

    /// <summary>A push that fell due.</summary>
    public sealed record Due(long Id, long At, string Title, string Content);

    /// <summary>Schedules a notice of an account at a time (seconds since the epoch) and answers its id.</summary>
    public long Schedule(long atUnixSeconds, string title, string content, string account = "")
    {
        long id = (long)SdkReply.NumberOf(state.Root, "nextId") + 1;
        state.Root["nextId"] = id;
        Scheduled[id.ToString(CultureInfo.InvariantCulture)] = new JsonObject
        {
            ["at"] = atUnixSeconds, ["title"] = title, ["content"] = content, ["account"] = account,
        };
        state.Save();
        return id;
    }

    public bool Cancel(string id, string account = "")
    {
        if (Scheduled[id] is not JsonObject push || Text(push, "account") != account) return false;
        Scheduled.Remove(id);
        state.Save();
        return true;
    }

    /// <summary>Takes the account's pushes due at the time, earliest first; they leave the schedule.</summary>
    public IReadOnlyList<Due> TakeDue(long nowUnixSeconds, string account)
    {
        var due = new List<Due>();
        foreach (var (key, node) in Scheduled)
        {
            if (node is not JsonObject push || Text(push, "account") != account) continue;
            long at = (long)SdkReply.NumberOf(push, "at");
            if (at > nowUnixSeconds || !long.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out long id)) continue;
            due.Add(new Due(id, at, Text(push, "title"), Text(push, "content")));
        }
        if (due.Count == 0) return due;
        foreach (var push in due) Scheduled.Remove(push.Id.ToString(CultureInfo.InvariantCulture));
        state.Save();
        due.Sort((a, b) => a.At.CompareTo(b.At));
        return due;
    }

    static string Text(JsonObject push, string name) => push[name] is JsonValue value ? value.ToString() : "";
}

using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>Local notifications scheduled by the game, kept in "sdk/pushes.json" with the id each was given.</summary>
public sealed class PushSchedule(SdkContext context)
{
    readonly SdkState state = new(context.Directory, "pushes.json");

    public JsonObject Scheduled => state.Section("scheduled");

    /// <summary>Schedules a notice at a time (seconds since the epoch) and answers its id.</summary>
    public long Schedule(long atUnixSeconds, string title, string content)
    {
        long id = (long)SdkReply.NumberOf(state.Root, "nextId") + 1;
        state.Root["nextId"] = id;
        Scheduled[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject
        {
            ["at"] = atUnixSeconds, ["title"] = title, ["content"] = content,
        };
        state.Save();
        return id;
    }

    public bool Cancel(string id)
    {
        bool removed = Scheduled.Remove(id);
        if (removed) state.Save();
        return removed;
    }
}

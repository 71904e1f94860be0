using LStarnook.Param;
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The event schedule comes from the platform's parameter service, not from the gateway: it carries the
/// server's level-move table, which is applied at once, and the activities, which the activity manager keeps.
/// </summary>
public sealed partial class GameServerHelper
{
    /// <summary>Fetches the schedule; the level moves and the activity manager's schedule are set from it.</summary>
    public void GetActivitisServerParam() => ParamAPI.GetGameParam(ApplyGameParam);

    /// <summary>
    /// Applies a parameter-service reply: an object with status 1 whose "data" (or the whole reply) is the schedule.
    /// The activity manager hears the listed instances; a failed or empty reply releases its request.
    /// </summary>
    public void ApplyGameParam(string text)
    {
        var activities = ActivityManager.Instance;
        if (ParseSchedule(text) is not { } parsed)
        {
            activities?.OnResponseActivityIDsFailed();
            return;
        }
        LevelMovesServer.Instance.InitServer(parsed);
        if (activities == null) return;
        activities.activitiesInfo = parsed.TryGet("Activities", out _) ? parsed : null;
        if (activities.activitiesInfo == null)
        {
            activities.OnResponseActivityIDsFailed();
            return;
        }
        activities.OnResponseActivityIDs(parsed.Get("ActivityIDs") ?? QDJSONObject.CreateList(), TimeUtil.GetUTCTimestamp(true));
    }

    static QDJSONObject? ParseSchedule(string text)
    {
        if (StringUtil.DeserializeFromStringToQDJson(text) is not { isDict: true } reply || reply.GetInt("status", 0) != 1 || !reply.TryGet("data", out var data))
            return null;
        var schedule = data == null || data.isNull ? reply : data;
        var scheduleText = schedule.isDict || schedule.isList ? schedule.ToString() : schedule.s ?? "";
        if (scheduleText.Length == 0) return null;
        return StringUtil.DeserializeFromStringToQDJson(scheduleText) is { isDict: true } parsed ? parsed : null;
    }

    /// <summary>Answers the activity manager with the schedule's configurations of the requested instance ids.</summary>
    public void GetActivityInfo(QDJSONObject activityIDs)
    {
        if (ActivityManager.Instance is not { activitiesInfo: { } info } activities || info.Get("Activities")?.list is not { } all) return;
        var wanted = activityIDs.list?.Where(i => i != null).Select(i => i!.i).ToHashSet() ?? [];
        var picked = QDJSONObject.CreateList();
        foreach (var entry in all)
            if (entry is { isDict: true } && wanted.Contains(entry.GetInt("activityID", -1))) picked.Add(entry);
        activities.OnResponseActivitiesInfo(picked, TimeUtil.GetUTCTimestamp(true));
    }
}

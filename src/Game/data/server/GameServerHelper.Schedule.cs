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

    /// <summary>Applies a parameter-service reply: an object with status 1 whose "data" (or the whole reply) is the schedule.</summary>
    public void ApplyGameParam(string text)
    {
        if (StringUtil.DeserializeFromStringToQDJson(text) is not { isDict: true } reply || reply.GetInt("status", 0) != 1 || !reply.TryGet("data", out var data))
            return;
        var schedule = data == null || data.isNull ? reply : data;
        var scheduleText = schedule.isDict || schedule.isList ? schedule.ToString() : schedule.s ?? "";
        if (scheduleText.Length == 0) return;
        if (StringUtil.DeserializeFromStringToQDJson(scheduleText) is not { isDict: true } parsed) return;
        LevelMovesServer.Instance.InitServer(parsed);
        if (parsed.TryGet("Activities", out _) && ActivityManager.Instance is { } activities) activities.activitiesInfo = parsed;
    }
}

using System.Globalization;
using QDRuna.Data;

namespace QDRuna.Activities;

/// <summary>
/// What an event's level is called after "Level", in its start box and in the level's panel alike: a Halloween
/// level by its stage and win ("1-1"), a beach party level by the run's next win ("1").
/// </summary>
public static class EventLevelTitle
{
    /// <summary>The event's own number for the level, or none for a main, bonus or other level and for an event not loaded.</summary>
    public static string? Number(LevelStatus? status) => status?.type switch
    {
        LevelGroupType.HalloweenActivity => ActivityManager.Instance?.GetUserModel(ActivityType.Halloween_Event_A) is IStagedWinEvent stage
            ? StageTitle(stage.period, stage.winCount) : null,
        LevelGroupType.BeachActivity => ActivityManager.Instance?.GetUserModel(ActivityType.BranchLevelEvent) is IWinCountEvent beach
            ? (beach.winCount + 1).ToString(CultureInfo.InvariantCulture) : null,
        _ => null,
    };

    /// <summary>The title of a stage and its wins, both counted from 1: "2-5" for stage 1 with 4 wins.</summary>
    public static string StageTitle(int period, int winCount) => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", period + 1, winCount + 1);
}

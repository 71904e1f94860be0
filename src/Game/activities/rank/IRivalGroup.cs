namespace QDRuna.Activities.Rank;

/// <summary>
/// What a rival group row gives the simulated rivals of a competitive event, whatever the event calls its score:
/// the starting score, the score per simulated level, the answer to a large gain of the player, and the clock
/// (start delay, step length and play time per rival day, in minutes).
/// </summary>
public interface IRivalGroup
{
    int StartScoreMin { get; }
    int StartScoreMax { get; }
    int ScorePerLevelMin { get; }
    int ScorePerLevelMax { get; }
    int ComboJudgeScore { get; }
    int ComboPercentMin { get; }
    int ComboPercentMax { get; }
    int StartDelayMinutes { get; }
    int StepMinutes { get; }
    int PlayMinutesMin { get; }
    int PlayMinutesMax { get; }

    /// <summary>How many rivals the group fields.</summary>
    int RivalCount { get; }

    /// <summary>Whether the row can drive the rivals' clock.</summary>
    bool IsUsable { get; }
}

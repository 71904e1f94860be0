using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;

namespace QDRuna.Level;

/// <summary>The board's statistics of the level attempt.</summary>
public sealed partial class LevelLog
{
    public const int ContinuousElimEntries = 10;

    public int TriggerBombCount { get; set; }
    public int bombCreated { get; set; }
    public int bombExplode;
    public int bombRound;

    /// <summary>Rounds by the number of self-made collapses in them; the last entry holds 9 and more.</summary>
    public int[] continuousElim = new int[ContinuousElimEntries];

    /// <summary>Special pieces born in this attempt, by kind, for the level's event statistics.</summary>
    public Dictionary<string, int> bombsForEvents { get; } = [];

    /// <summary>Special pieces born while the balloon, hunting or small-plane event counts the level; those events read it at the win.</summary>
    public int bombGenerateCountForEventC { get; private set; }

    /// <summary>The events that count the special pieces made in a level.</summary>
    static readonly ActivityType[] BombCountingEvents = [ActivityType.DailyEvent_Balloon_A, ActivityType.Hunting, ActivityType.SmallPlane];

    public void AddOneBombForEventC(ElementModel bomb)
    {
        var key = bomb.name;
        bombsForEvents[key] = bombsForEvents.GetValueOrDefault(key) + 1;
        if (ActivityManager.Instance is not { } manager) return;
        var status = GameManager.Instance?.CurrLevelStatus;
        if (AnyCountsBombs(manager, status)) bombGenerateCountForEventC++;
        if (manager.IsCanGetAwardsInLevel(ActivityType.SailingOn, status))
            (manager.GetController(ActivityType.SailingOn, false) as ISailingOnGradeCounter)?.OnRefreshProgress(SailingMadeBombsGrade, bomb, 1);
    }

    /// <summary>Whether an event that counts the bombs made gives its awards in this level.</summary>
    static bool AnyCountsBombs(ActivityManager manager, LevelStatus? status)
    {
        foreach (var type in BombCountingEvents)
            if (manager.IsCanGetAwardsInLevel(type, status)) return true;
        return false;
    }

    const int SailingMadeBombsGrade = 2;
}

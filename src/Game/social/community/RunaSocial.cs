using QDRuna;
namespace QDRuna.Social;

/// <summary>The platform games-service client.</summary>
public sealed class RunaSocial : MSingleton<RunaSocial>
{
    /// <summary>No games service is present on this platform, so there is nothing to sign in to.</summary>
    public void Init()
    {
    }

    /// <summary>The games-service achievement of five daily-bonus claims.</summary>
    public const string DailyBonusAchievement = "daily_bonus_5";
    public const int DailyBonusAchievementIndex = 6;

    readonly HashSet<string> _completed = [];

    /// <summary>Whether an achievement was recorded as completed in this run.</summary>
    public bool IsAchievementCompleted(string id) => _completed.Contains(id);

    /// <summary>Records the daily-bonus achievement once the next sign-in day is the sixth or later.</summary>
    public void TryDailyBoundsIndexAchievement(int index)
    {
        if (index < DailyBonusAchievementIndex || !_completed.Add(DailyBonusAchievement)) return;
        QDDebug.Log("[RunaSocial] Achievement completed: " + DailyBonusAchievement);
    }

    /// <summary>The first skin edit's platform achievement; with no games service it is only written to the development log.</summary>
    public void TryGotFirstEditerAchievement() => QDDebug.Log("[RunaSocial] first edit achievement");
}

namespace QDRuna.Economy;

/// <summary>Where a set of rewards on a reward screen comes from; announced when the screen closes.</summary>
public enum RewardShowType
{
    Nomal = 0,
    TurntableReward = 1,
    PassLevelChestMainUI = 2,
    LevelChestReward = 3,
    DailyBonusReward = 4,
    LevelStartWatchVideo = 5,
    MailReward = 6,
    LimitTimeRankMainUI = 7,
    LimitTimeRankReward = 8,
    SeasonActivityBoxReward = 9,
}

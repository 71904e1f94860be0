namespace QDRuna.Sdk;

/// <summary>What a daily-bonus log reports.</summary>
public enum DailyBonusTrackAction
{
    ShowBox = 0,
    ClaimReward = 1,
    HideBox = 2,
}

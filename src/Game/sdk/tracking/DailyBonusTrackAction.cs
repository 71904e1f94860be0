namespace QDRuna.Sdk;

/// <summary>The steps of a daily-bonus popup that the analytics record.</summary>
public enum DailyBonusTrackAction
{
    ShowBox = 0,
    ClaimReward = 1,
    HideBox = 2,
}

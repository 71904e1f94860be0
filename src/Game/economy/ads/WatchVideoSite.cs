namespace QDRuna.Economy;

/// <summary>The position passed to the SDK for one video request; negative, which asks for a rewarded video.</summary>
public enum WatchVideoSite
{
    DailyBonusDouble = -1,
    MainVideoPack = -2,
    MailFreeLives = -3,
    FreeRelive = -4,
    LevelFailProp = -5,
    LevelStartProp = -6,
    /// <summary>The star-award popup's doubled coins.</summary>
    LevelWinCoins = -7,
}

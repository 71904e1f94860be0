namespace QDRuna.Economy;

/// <summary>The places the game asks for an interstitial.</summary>
public enum AdsPosition
{
    LevelWin = 1,
    LevelFailed = 2,
}

namespace QDRuna.Level;

/// <summary>The star-award popup's stage: appearing, waiting for the click, paying out; with bonus forms of each.</summary>
public enum UIRewardState
{
    ScreenIn = 0, ScreenStill = 1, ScreenOut = 2, ScreenInBonus = 3, ScreenStillBonus = 4, ScreenOutBonus = 5,
    ScreenInFindDuck = 8, ScreenStillFindDuck = 9, ScreenOutFindDuck = 10, ScreenInBake = 11, ScreenStillBake = 12,
    ScreenOutBake = 13, ScreenInSnowBall = 14, ScreenStillSnowBall = 15, ScreenOutSnowBall = 16,
}

namespace QDRuna.Economy;

/// <summary>The screen that asked for a reward popup; the collect-awards and gift-box popups report it when they close.</summary>
public enum RewardBoxSourceType
{
    None = 0, DailyBonus = 1, Gift = 2, BonusGift = 3, BalloonActivity = 4, BeachActivity = 5, DeepLink = 6,
    ToyCarActivity = 7, BakingActivity = 8, HalloweenActivity = 9, SnowBallActivity = 10, BoardGameActivity = 11,
    ChristmasLoginActivity = 12, ChristmasSale = 13, ValentineSale = 14, EasterSale = 15, MiniTravelerActivity = 16,
}

namespace QDRuna.Economy;

/// <summary>Where a reward box comes from; the gift-box popup reports it when it closes.</summary>
public enum RewardBoxSourceType
{
    None = 0, DailyBonus = 1, Gift = 2, BonusGift = 3,
}

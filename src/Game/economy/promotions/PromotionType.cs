namespace QDRuna.Economy;

/// <summary>The promotions a window may offer; the lives windows offer the lives pack.</summary>
public enum PromotionType
{
    None = 0, PremiumGift = 1, StarterPackGift = 5, LivesPackGift = 6, TXZ = 8, ParrotSeason = 9,
}

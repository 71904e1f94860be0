namespace QDRuna.Economy;

/// <summary>The timed offers the promotion manager can pop, and the two season passes the lives and out-of-moves windows may offer.</summary>
public enum PromotionType
{
    None = 0,
    PremiumGift = 1,
    DiscountGift = 2,
    PiggyBank = 3,
    PetGift = 4,
    StarterPackGift = 5,
    LivesPackGift = 6,
    DailyPackGift = 7,
    TXZ = 8,
    ParrotSeason = 9,
}

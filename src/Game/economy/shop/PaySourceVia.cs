/*
 * Numbers the coin shop's entry points explicitly, so reordering the names leaves their values
 * unchanged.
 */
namespace QDRuna.Economy;

/// <summary>Where the coin shop was opened from.</summary>
public enum PaySourceVia
{
    /// <summary>
    /// Zero, so a field of this type that was never set reads as None.
    /// </summary>
    None = 0,
    AddFiveStep = 1,
    BuyPropItem = 2,
    EnergyBox = 3,
    UserBar = 4,
    SpeedUp = 5,
    BuySkin = 6,
    GiftBox = 7,
    BranchLevelEvent = 8,
    HalloweenActivityBuyEnergyBox = 9,
    ThanksGivingSaleBox = 10,
    NewYearGiftBox = 11,
    ChristmasSaleBox = 12,
    WinterSaleBox = 13,
    ValentineSaleBox = 14,
    CombinationTeaSaleBox = 15,
    CombinationSofaSaleBox = 16,
    CombinationClockSaleBox = 17,
    CombinationPackageSaleBox = 18,
    SaveMoneyBox = 19,
    SpringSaleBox = 20,
    /// <summary>
    /// The next free number is 22; C# accepts a repeated one, which would make two sources compare
    /// equal.
    /// </summary>
    EasterSaleBox = 21,
}

using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The premium-gift sale (pack 931), opened by its promotion at a map check or offered at the out-of-moves point.</summary>
public sealed class PremiumGiftActivityController : PackSaleActivityController<PremiumGiftActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.ValuePack;
    public override ActivityType GetActivityType() => ActivityType.PremiumGift;
    public override string GetActivityName() => "超值礼包";
    public override ActivityEntry? GetEntry() => PremiumGiftActivityEntry.Instance;
}

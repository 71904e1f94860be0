using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>
/// The lives-pack sale (pack 922), opened by its promotion when the player runs out of lives or at a map check; its
/// button shows in the map's event column from then on while the pack can be bought.
/// </summary>
public sealed class LivesPackActivityController : PackSaleActivityController<LivesPackActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.LivesDealPack;
    public override ActivityType GetActivityType() => ActivityType.LivesPack;
    public override string GetActivityName() => "体力特惠";
    public override ActivityEntry? GetEntry() => LivesPackActivityEntry.Instance;

    /// <summary>Bought in this run, or its pack can no longer be bought.</summary>
    protected override bool OfferDone => base.OfferDone || !PackCanBuy();
}

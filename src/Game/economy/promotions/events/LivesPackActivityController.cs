using QDRuna.Activities;
using QDRuna.Economy;

namespace QDRuna.Economy;

/// <summary>The lives-pack sale (pack 922), opened by its promotion when the player runs out of lives or at a map check.</summary>
public sealed class LivesPackActivityController : OfferActivityController<LivesPackActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.LivesDealPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.LivesPack;
    public override string GetActivityName() => "体力特惠";
}

using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>
/// The daily-pack sale (pack 923), opened by its promotion at a map check; its button shows in the map's event
/// column from then on while the sale runs.
/// </summary>
public sealed class DailyPackActivityController : PackSaleActivityController<DailyPackActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.DailyPack;
    public override ActivityType GetActivityType() => ActivityType.DailyPack;
    public override string GetActivityName() => "每日礼包";
    public override ActivityEntry? GetEntry() => DailyPackActivityEntry.Instance;
}

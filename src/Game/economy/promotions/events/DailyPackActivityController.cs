using QDRuna.Activities;
using QDRuna.Economy;

namespace QDRuna.Economy;

/// <summary>The daily-pack sale (pack 923), opened by its promotion at a map check.</summary>
public sealed class DailyPackActivityController : OfferActivityController<DailyPackActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.DailyPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.DailyPack;
    public override string GetActivityName() => "每日礼包";
}

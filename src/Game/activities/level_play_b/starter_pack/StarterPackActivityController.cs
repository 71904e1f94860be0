using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>The starter-pack sale (pack 921), opened by its promotion at a map check or offered at the out-of-moves point.</summary>
public sealed class StarterPackActivityController : OfferActivityController<StarterPackActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.NewcomerPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.StarterPack;
    public override string GetActivityName() => "新手礼包";
}

using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The starter-pack sale (pack 921), opened by its promotion at a map check or offered at the out-of-moves point;
/// its entry shows in the map's column once presented, and the sale closes when 921 can no longer be bought.
/// </summary>
public sealed class StarterPackActivityController : OfferActivityController<StarterPackActivityUserModel>
{
    IAPItem? _iapItem;

    protected override int PackId => (int)SDKItemID.NewcomerPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.StarterPack;
    public override string GetActivityName() => "优惠放送";
    public override ActivityEntry? GetEntry() => StarterPackGiftEntry.Instance;

    protected override void OnInited() => _iapItem = IAPConfig.Current?.GetIAPItemByID(SDKItemID.NewcomerPack);

    /// <summary>Time up closes it once its entry is not animating; before that, a pack that can no longer be bought does.</summary>
    public override bool GetIsCanClose()
    {
        if (_userModel.timeLeft <= 0) return !GetIsCanShowMapEntry() || GetEntry() is not { isPlayingAnim: true };
        return _iapItem != null && !_iapItem.CanBuy();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.StarterPack);
        CheckUnlockCharacters();
    }

    protected override void OnClosed(bool byServer)
    {
        base.OnClosed(byServer);
        CheckUnlockCharacters();
    }
}

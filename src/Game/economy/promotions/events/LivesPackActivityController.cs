using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>
/// The lives-pack sale (pack 922), opened by its promotion when the player runs out of lives or at a map check; its
/// button shows in the map's event column from then on while the pack can be bought.
/// </summary>
public sealed class LivesPackActivityController : OfferActivityController<LivesPackActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.LivesDealPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.LivesPack;
    public override string GetActivityName() => "体力特惠";
    public override ActivityEntry? GetEntry() => LivesPackActivityEntry.Instance;

    /// <summary>
    /// While time is left only once the offer is done (bought in this run, or its pack can no longer be bought);
    /// after that the same while the entry shows and still animates, and at once otherwise.
    /// </summary>
    public override bool GetIsCanClose()
    {
        bool done = _userModel.giftPurchaseState > 0 || !PackCanBuy();
        if (_userModel.timeLeft > 0) return done;
        if (GetIsCanShowMapEntry() && GetEntry() is { isPlayingAnim: true }) return done;
        return true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.LivesPack);
        CheckUnlockCharacters();
    }

    protected override void OnClosed(bool byServer)
    {
        base.OnClosed(byServer);
        CheckUnlockCharacters();
    }
}

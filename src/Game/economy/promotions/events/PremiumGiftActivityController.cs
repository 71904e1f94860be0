using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The premium-gift sale (pack 931), opened by its promotion at a map check or offered at the out-of-moves point.</summary>
public sealed class PremiumGiftActivityController : OfferActivityController<PremiumGiftActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.ValuePack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.PremiumGift;
    public override string GetActivityName() => "超值礼包";
    public override ActivityEntry? GetEntry() => PremiumGiftActivityEntry.Instance;

    /// <summary>
    /// While time is left only once bought in this run; after that the same while the entry shows and still
    /// animates, and at once otherwise.
    /// </summary>
    public override bool GetIsCanClose()
    {
        bool bought = _userModel.giftPurchaseState > 0;
        if (_userModel.timeLeft > 0) return bought;
        if (GetIsCanShowMapEntry() && GetEntry() is { isPlayingAnim: true }) return bought;
        return true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.PremiumGift);
        CheckUnlockCharacters();
    }

    protected override void OnClosed(bool byServer)
    {
        base.OnClosed(byServer);
        CheckUnlockCharacters();
    }
}

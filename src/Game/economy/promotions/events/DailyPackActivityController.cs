using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>
/// The daily-pack sale (pack 923), opened by its promotion at a map check; its button shows in the map's event
/// column from then on while the sale runs.
/// </summary>
public sealed class DailyPackActivityController : OfferActivityController<DailyPackActivityUserModel>
{
    protected override int PackId => (int)SDKItemID.DailyPack;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.DailyPack;
    public override string GetActivityName() => "每日礼包";
    public override ActivityEntry? GetEntry() => DailyPackActivityEntry.Instance;

    /// <summary>Once time is up, unless the entry shows and still animates; before that only a bought run.</summary>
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
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.DailyPack);
        CheckUnlockCharacters();
    }

    protected override void OnClosed(bool byServer)
    {
        base.OnClosed(byServer);
        CheckUnlockCharacters();
    }
}

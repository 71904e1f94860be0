using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>
/// A timed pack sale opened by its promotion: while time is left it closes only once its offer is done; after that
/// the same while its entry shows and still animates, and at once otherwise.
/// </summary>
public abstract class PackSaleActivityController<TModel> : OfferActivityController<TModel> where TModel : OfferActivityUserModel, new()
{
    public override string[] GetDownloadResNames() => ["ui.ab"];

    /// <summary>The offer is done: bought in this run (a sale may count more).</summary>
    protected virtual bool OfferDone => _userModel.giftPurchaseState > 0;

    public override bool GetIsCanClose()
    {
        bool done = OfferDone;
        if (_userModel.timeLeft > 0) return done;
        if (GetIsCanShowMapEntry() && GetEntry() is { isPlayingAnim: true }) return done;
        return true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ActivityManager.Instance?.AddActivityStartTimes(GetActivityType());
        CheckUnlockCharacters();
    }

    protected override void OnClosed(bool byServer)
    {
        base.OnClosed(byServer);
        CheckUnlockCharacters();
    }
}

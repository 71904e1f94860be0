using QDRuna.App;

namespace QDRuna.Economy;

/// <summary>The manager of the timed promotions: initialised once at start-up.</summary>
public sealed class PromotionManager : MSingleton<PromotionManager>
{
    bool _inited;

    public bool Inited => _inited;

    /// <summary>Initialises the promotions; no promotion kind is part of this build yet, so none is read.</summary>
    public void Init() => _inited = true;

    /// <summary>
    /// The promotion of the lives windows: none while lives are full or unlimited lives run, the lives pack while
    /// it can still be bought, else none.
    /// </summary>
    public PromotionType GetPromotionForLife()
    {
        if (GameManager.Instance?.User?.EnergyStatus is not { IsFull: false }) return PromotionType.None;
        var pack = IAPConfig.Current?.GetIAPItemByID(SDKItemID.LivesDealPack);
        return pack != null && pack.CanBuy() ? PromotionType.LivesPackGift : PromotionType.None;
    }

    /// <summary>The promotion of the out-of-moves moment, kept for the offer's follow-up.</summary>
    public PromotionType relivePromotionType;

    /// <summary>
    /// The promotion of the out-of-moves moment: the starter pack while it can be bought, else a running season
    /// pass (parrot or ordinary) the player does not hold, else none. No premium gift is part of this build.
    /// </summary>
    public PromotionType GetPromotionForRelive()
    {
        relivePromotionType = PromotionType.None;
        if (IAPConfig.Current?.GetIAPItemByID(SDKItemID.NewcomerPack) is { } starter && starter.CanBuy())
            relivePromotionType = PromotionType.StarterPackGift;
        else if (UnheldPass(Activities.ActivityType.PassportSeason)) relivePromotionType = PromotionType.ParrotSeason;
        else if (UnheldPass(Activities.ActivityType.PassCard)) relivePromotionType = PromotionType.TXZ;
        return relivePromotionType;
    }

    static bool UnheldPass(Activities.ActivityType type)
        => Activities.SeasonPassLookup.StartedController(type)?.GetUserModel() is Activities.ISeasonPassModel { hasTrafficPermit: false };
}

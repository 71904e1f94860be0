using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>The map action and the lives-empty and out-of-moves roads of the promotions.</summary>
public sealed partial class PromotionManager
{
    int MaxLevel => Environment.User?.CurrMaxLevel ?? 0;

    /// <summary>
    /// The map's queued action: below level 10 and during the pause after two counted pops nothing pops; otherwise
    /// the lives-empty offer, then the out-of-moves follow-up, then the offers in order. True when one popped.
    /// </summary>
    public bool Execute()
    {
        if (Environment.IsMapScene && Environment.HomeStatus != KelEnvStatus.Normal) return false;
        int maxLevel = MaxLevel;
        if (maxLevel < PROMOTION_MIN_LEVEL) return false;
        if (_promotionTimes >= PROMOTION_MAX_TIMES_ROUND)
        {
            if (maxLevel <= _promotionUnLimitLevel) return false;
            _promotionTimes = 0;
        }
        if (CheckToOpenByLiveEmpty() || CheckToOpenByRelive()) return true;
        var result = CheckToOpen(PromotionCheckPoint.MapScene);
        if (_promotionTimes >= PROMOTION_MAX_TIMES_ROUND) _promotionUnLimitLevel = maxLevel + PROMOTION_MAX_TIMES_INTERVAL_LEVEL;
        return result.Popped;
    }

    /// <summary>Lives lost in a level and not refilled: the lives pack, else the discount gift; the flag is used up.</summary>
    public bool CheckToOpenByLiveEmpty()
    {
        if (Environment.User?.EnergyStatus is not { IsLackEnergyFromGame: true, IsFull: false, IsUnLimitEnergy: false } energy) return false;
        energy.IsLackEnergyFromGame = false;
        bool popped = Find(PromotionType.LivesPackGift)?.CheckToOpen(PromotionCheckPoint.EnergyLogic).HasPopup == true
            || Find(PromotionType.DiscountGift)?.CheckToOpen(PromotionCheckPoint.MapScene).HasPopup == true;
        if (!popped) return false;
        _promotionTimes++;
        return true;
    }

    /// <summary>The premium gift or starter pack offered at the out-of-moves point pops once more on the map, five levels apart.</summary>
    public bool CheckToOpenByRelive()
    {
        if (relivePromotionType is PromotionType.None or PromotionType.TXZ) return false;
        int maxLevel = MaxLevel;
        if (_relivePromotionUnlimitLevel != 0 && maxLevel < _relivePromotionUnlimitLevel) return false;
        var item = relivePromotionType switch
        {
            PromotionType.PremiumGift => Find(PromotionType.PremiumGift),
            PromotionType.StarterPackGift => Find(PromotionType.StarterPackGift),
            _ => null,
        };
        if (item?.CheckToOpen(PromotionCheckPoint.MapScene).HasPopup != true) return false;
        relivePromotionType = PromotionType.None;
        _promotionTimes++;
        _relivePromotionUnlimitLevel = maxLevel + PROMOTION_MAX_TIMES_INTERVAL_LEVEL;
        return true;
    }

    /// <summary>The out-of-moves window's offer: the starter pack, the premium gift, else the running pass not yet held; it is remembered.</summary>
    public PromotionType GetPromotionForRelive()
    {
        relivePromotionType = PromotionType.None;
        if (Environment.CanBuy((int)SDKItemID.NewcomerPack)) relivePromotionType = PromotionType.StarterPackGift;
        else if (Find(PromotionType.PremiumGift)?.CheckActive() == true) relivePromotionType = PromotionType.PremiumGift;
        else relivePromotionType = GetPassPromotion();
        return relivePromotionType;
    }

    /// <summary>The lives windows' offer: none while lives are full or unlimited, the lives pack while it can be bought, else the running pass not yet held.</summary>
    public PromotionType GetPromotionForLife()
    {
        if (Environment.User?.EnergyStatus is not { IsFull: false, IsUnLimitEnergy: false }) return PromotionType.None;
        if (Environment.CanBuy((int)SDKItemID.LivesDealPack)) return PromotionType.LivesPackGift;
        return GetPassPromotion();
    }

    /// <summary>The out-of-moves offer was bought there.</summary>
    public void SetBuyPromotionInRelive() => relivePromotionType = PromotionType.None;

    /// <summary>The server pass when it runs, else the hosted local pass, when it runs and the player does not hold it: parrot or season pass.</summary>
    PromotionType GetPassPromotion()
    {
        var controller = Environment.Activities?.GetController(ActivityType.PassCard, false);
        if (controller?.GetPeriod() != ActivityPeriod.Started && PassportSeasonManager.IsInstantiated) controller = PassportSeasonManager.Instance?.HostedController;
        if (controller == null || controller.GetPeriod() != ActivityPeriod.Started) return PromotionType.None;
        if (controller.GetUserModel() is not ISeasonPassModel { hasTrafficPermit: false } pass) return PromotionType.None;
        return pass.isParrotPass ? PromotionType.ParrotSeason : PromotionType.TXZ;
    }
}

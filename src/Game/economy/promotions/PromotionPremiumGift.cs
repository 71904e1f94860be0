/*
 * Offers the premium pack at the map check point, with the limits per round, day and run tested
 * and counted in the base class. This class adds only the typed view of the cached event and what
 * follows a pop.
 */
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The premium-gift offer (pack 931): the base test; a pop marks the sale opened and opens its window.</summary>
public sealed class PromotionPremiumGift : PromotionItem
{
    static readonly RuntimeScoped<PromotionPremiumGift> instance = new(() => new PromotionPremiumGift());

    public static PromotionPremiumGift Instance => instance.Value;

    public PremiumGiftActivityController? premiumGiftController;
    public PremiumGiftActivityUserModel? premiumGiftUserModel;

    public override PromotionType GetPromotionType() => PromotionType.PremiumGift;

    public override void Init() => Init(ActivityType.PremiumGift, (int)SDKItemID.ValuePack);

    /// <summary>The event's time left, for the window's countdown.</summary>
    public int GetLeftTime() => GetCurrentGiftLeftTime();

    public override void UpdateGift()
    {
        // Runs first because it fills or clears the cached pair that the casts below copy; an
        // event that is not started leaves both typed fields null.
        base.UpdateGift();
        premiumGiftController = _controller as PremiumGiftActivityController;
        premiumGiftUserModel = _userModel as PremiumGiftActivityUserModel;
    }

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        var result = base.CheckToOpen(checkPoint);
        if (!result.Popped) return result;
        premiumGiftController?.SetPromotionOpen();
        Environment.OpenWindow(WindowName.PremiumGiftWindow, PackageName.PremiumPack);
        return result;
    }
}

/*
 * Puts the daily pack through the shared test in PromotionItem, then marks the sale opened before
 * opening its window; the caller receives the base result unchanged.
 */
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The daily-pack offer (pack 923): the base test; a pop marks the sale opened and opens its window.</summary>
public sealed class PromotionDailyPackGift : PromotionItem
{
    static readonly RuntimeScoped<PromotionDailyPackGift> instance = new(() => new PromotionDailyPackGift());

    public static PromotionDailyPackGift Instance => instance.Value;

    public override PromotionType GetPromotionType() => PromotionType.DailyPackGift;

    public override void Init() => Init(ActivityType.DailyPack, (int)SDKItemID.DailyPack);

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        var result = base.CheckToOpen(checkPoint);
        // Popped needs both flags: an offer that runs but fails its pop-up test returns here,
        // unmarked.
        if (!result.Popped) return result;
        (_controller as DailyPackActivityController)?.SetPromotionOpen();
        Environment.OpenWindow(WindowName.DailyPackWindow, PackageName.DailyPack);
        return result;
    }
}

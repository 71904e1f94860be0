using QDRuna.Utils;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The lives-pack offer (pack 922): the base test at the map, and once per player when lives run out while the
/// pack can be bought; that pop opens the window even when the sale is not running.
/// </summary>
public sealed class PromotionLivesPackGift : PromotionItem
{
    static readonly RuntimeScoped<PromotionLivesPackGift> instance = new(() => new PromotionLivesPackGift());

    public static PromotionLivesPackGift Instance => instance.Value;

    /// <summary>The offer has popped once for running out of lives; never cleared.</summary>
    public bool livesEmptyPop;

    public override PromotionType GetPromotionType() => PromotionType.LivesPackGift;

    public override void Init() => Init(ActivityType.LivesPack, (int)SDKItemID.LivesDealPack);

    public override PromotionCheckResult CheckToOpen(PromotionCheckPoint checkPoint)
    {
        var result = base.CheckToOpen(checkPoint);
        if (checkPoint == PromotionCheckPoint.EnergyLogic && !livesEmptyPop && Environment.CanBuy(_iapId))
        {
            livesEmptyPop = true;
            result = result with { HasPopup = true };
        }
        if (!result.HasPopup) return result;
        SetPopupTime();
        // The lives-empty road skips the map check's lookup: a running sale is still marked opened.
        UpdateGift();
        (_controller as LivesPackActivityController)?.SetPromotionOpen();
        Environment.OpenWindow(WindowName.LivesPackWindow, PackageName.LivesPack);
        return result;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var json = base.SerializeToJson(clear);
        json.Add("livesEmptyPop", livesEmptyPop);
        return json;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data is { isDict: true }) livesEmptyPop = data.GetBool("livesEmptyPop", false);
    }
}

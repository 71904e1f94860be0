/*
 * Supplies the type, name and bundle of a store promotion and hooks its start and close: each sets
 * the matching cutscene flags before refreshing the resident elements, so whatever that refresh
 * reads finds them already done.
 */
using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The app-store feature promotion (type 28); its map items never report ready.</summary>
public sealed class AmazonFeaturePromotionController : FeaturePromotionController<AmazonFeaturePromotionUserModel>
{
    public override string[] GetDownloadResNames() => ["amazongift.ab"];
    public override ActivityType GetActivityType() => ActivityType.feature_promotion_amazon;
    public override string GetActivityName() => "亚马逊促销礼包";
    public override bool GetIsMapItemsReady() => false;

    protected override void OnStarted()
    {
        MarkOpenCutscene();
        RefreshResidentElements();
    }

    protected override void OnClosed(bool byServer)
    {
        MarkCloseCutscene();
        RefreshResidentElements();
    }
}

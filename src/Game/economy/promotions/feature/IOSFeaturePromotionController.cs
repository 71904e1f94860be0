/*
 * Runs a store promotion that keeps the base's answer of ready map items; starting and closing set
 * the matching cutscene flags first and refresh the resident elements second, so the refresh finds
 * them set.
 */
using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The second store's feature promotion (type 29).</summary>
public sealed class IOSFeaturePromotionController : FeaturePromotionController<IOSFeaturePromotionUserModel>
{
    public override string[] GetDownloadResNames() => ["commonfeature.ab"];
    public override ActivityType GetActivityType() => ActivityType.Apple_Feature_0801;
    public override string GetActivityName() => "IOS_20180801_促销礼包";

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

using QDRuna.Activities.LimitTimeRank;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The "Ranking" popup: it shows its layout, pays the next waiting star milestone once it has shown (one per
/// showing), and closes with its close button or the back key.
/// </summary>
public class LimitTimeRankActivityMainUI : ClosablePopup
{
    public const string TemplatePath = "UIPopup/LimitTimeRankActivityMainUI";

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LimitTimeRankActivityMainUI), PopupPanelType.LimitTimeRankMainUI, TemplatePath));

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        PayMilestone();
    }

    /// <summary>Pays the next milestone when its stars are reached; answers its awards, or none.</summary>
    public static List<QDRuna.Economy.SystemAwardItem>? PayMilestone()
    {
        var record = ActivityManager.Instance?.GetController<LimitTimeRankActivityController>(ActivityType.LimitTimeRank)?.UserModel;
        return record != null && record.CanGetLevelPassReward() ? record.SetLevelPassReward() : null;
    }
}

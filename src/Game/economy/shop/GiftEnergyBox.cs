using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The lives pack popup, opened by the lives counter's plus with no lives left; a paid pack is credited here and shown on the reward window.</summary>
public class GiftEnergyBox : GiftPackBox
{
    public const string TemplatePath = "UIPopup/GiftEnergyBox";

    public override SDKItemID Pack => SDKItemID.LivesDealPack;

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftEnergyBox), PopupPanelType.GiftEnergyBox, TemplatePath));

    protected override void OnPurchased(IAPItem pack)
    {
        var rewards = pack.awardItems;
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), null, "", false, WindowName.UserInfoWindow);
    }
}

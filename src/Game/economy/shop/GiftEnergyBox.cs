using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The lives pack popup, opened by the lives counter's plus with no lives left and by the map's gift tag of the pack
/// whatever the lives; its line speaks to the player out of lives only then. A paid pack is credited here and shown
/// on the reward window.
/// </summary>
public class GiftEnergyBox : GiftPackBox
{
    public const string TemplatePath = "UIPopup/GiftEnergyBox";
    public const string OutOfLivesKey = "giftPack.des_LivesDealPack";
    public const string WithLivesKey = "giftPack.des_LivesDealPack_more";

    public override SDKItemID Pack => SDKItemID.LivesDealPack;

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GiftEnergyBox), PopupPanelType.GiftEnergyBox, TemplatePath));

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (desText?.GetComponent<UITextLanguage>() is not { } line) return;
        line.langKey = OutOfLives ? OutOfLivesKey : WithLivesKey;
        line.Refresh();
    }

    static bool OutOfLives => GameManager.Instance?.User?.EnergyStatus is { RealEnegy: <= 0, IsUnLimitEnergy: false };

    protected override void OnPurchased(IAPItem pack)
    {
        var rewards = pack.awardItems;
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), null, "", false, WindowName.UserInfoWindow);
    }
}

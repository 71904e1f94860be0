using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>
/// The Show operations of the full screens (shop, booster unlock, rating, more moves, quit, level goals,
/// congratulation, download, event main screens). Each queues the popup of its table row, the class its Hide
/// operation hides.
/// </summary>
public sealed partial class PopupPanelManager
{
    public bool ShowDiamondShopBox(DiamondShopBoxInfo data, bool auto)
    {
        ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<DiamondShopBox>(), data));
        return true;
    }

    public void ShowPropClaimBox(PropClaimInfo data, PopupPanelWayType wayType)
    {
        var info = WithData(CreateDefaultPopupPanelAnimInfo<PropClaimBox>(), data);
        info.wayType = wayType;
        ShowBox(info);
    }

    public void ShowEvaluationBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<EvaluationBox>());

    /// <summary>The more-moves offer; whether the level was failed does not change it.</summary>
    public void ShowAdd5Box(bool showFromLevelFaile) => ShowBox(CreateDefaultPopupPanelAnimInfo<AddFiveStep>());

    /// <summary>The quit confirmation; asked again while it waits or shows, it opens once.</summary>
    public void ShowQuitGameConfirmBox()
    {
        if (UIManager.Instance?.GetHolderByType(UIHolderType.Box)?.GameObject.GetComponentInChildren<GameQuitComfirmBox>() is { } open && !open.IsHiding()) return;
        if (_popupPanelLoadInfoes.Exists(i => i?.popupPanelType == typeof(GameQuitComfirmBox))) return;
        ShowBox(CreateDefaultPopupPanelAnimInfo<GameQuitComfirmBox>());
    }

    public void ShowLevelRequirePreviewBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<LevelRequirePreview>());

    /// <summary>The congratulation tip; prop recommendations wait one level more.</summary>
    public void ShowCongratulationTip()
    {
        if (GameManager.Instance?.User is { } user) user.coldCount += 1;
        ShowBox(CreateDefaultPopupPanelAnimInfo<CongratulationTip>());
    }

    public void ShowResourcesDownloadBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<ResourcesDownloadBox>());

    public void ShowRiDoKitchenStreakActivityMainUI(string source) => RiDoKitchenStreakActivityMainUI.Show();

    public void ShowGuitarStreakActivityMainUI(string source) => ShowBox(CreateDefaultPopupPanelAnimInfo<GuitarStreakActivityMainUI>());
}

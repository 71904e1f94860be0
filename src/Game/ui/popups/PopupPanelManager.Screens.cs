using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>
/// The Show operations of the full screens (shop, booster unlock, rating, more moves, level goals, congratulation,
/// download, event main screens), each queuing the popup of its table row, the class its Hide operation hides; and
/// the quit-game window.
/// </summary>
public sealed partial class PopupPanelManager
{
    /// <summary>The shop request of every coin button: opens the shop window, which remembers the request's payment source.</summary>
    public bool ShowDiamondShopBox(DiamondShopBoxInfo data, bool auto)
    {
        ShopAllWindow2.Open(data);
        return true;
    }

    /// <summary>A prop received or unlocked, presented in the unlock-bomb window; without a UI manager its end call runs at once.</summary>
    public void ShowPropClaimBox(PropClaimInfo data, PopupPanelWayType wayType)
    {
        if (FairyUIManager.Instance is not { } manager)
        {
            QDDebug.LogError("[PopupPanelManager] no UI manager for the unlock-bomb window");
            var end = data.endCall;
            data.endCall = null;
            end?.Invoke();
            return;
        }
        manager.ShowWindow<UnlockBombWindow>(WindowName.UnlockBombWindow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", () => UnlockBombWindow.Instance?.Show(data), null, false));
    }

    /// <summary>The rating window; the older rating popup is no longer opened by anything.</summary>
    public void ShowEvaluationBox() => FairyUIManager.Instance?.ShowWindow<CommentWindow>(WindowName.CommentWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));

    /// <summary>The out-of-moves window of the level being played; whether the level was failed does not change it.</summary>
    public void ShowAdd5Box(bool showFromLevelFaile) => MoveOverBase.OpenForCurrentLevel();

    /// <summary>The quit-game window; nothing while it is open already.</summary>
    public void ShowQuitGameConfirmBox()
    {
        if (ExitGameWindow.Instance is { isOpen: true }) return;
        FairyUIManager.Instance?.ShowWindow<ExitGameWindow>(WindowName.ExitGameWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", null, null, false));
    }

    public void ShowLevelRequirePreviewBox() => ShowBox(CreateDefaultPopupPanelAnimInfo<LevelRequirePreview>());

    /// <summary>The congratulation tip; prop recommendations wait one level more.</summary>
    /// <summary>
    /// The congratulation of a won level: the hard panel for a level with a hard type, else the normal one, both of
    /// the package "Game"; the booster in use is put away first.
    /// </summary>
    public void ShowCongratulationTip()
    {
        if (GameManager.Instance?.User is { } user) user.coldCount += 1;
        GamePanel.Instance?.CancelPropState();
        GamePanel.Instance?.SetUserPropZheZhao(0, false, true);
        if (GameManager.Instance == null) return;
        int levelId = LevelController.Current?.level?.id ?? 0;
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Game);
        GameManager.WindowManager().ShowPanel(HardLevelConfig.Instance.IsHardLevelType(levelId) ? PanelName.CongratulationPanelHard : PanelName.CongratulationPanel, PackageName.Game);
    }

    /// <summary>The older congratulation banner, which slides down, waits and slides up.</summary>
    public void ShowCongratulationBanner() => ShowBox(CreateDefaultPopupPanelAnimInfo<CongratulationTip>());

    /// <summary>Opens the download window with the confirm button and the download tip.</summary>
    public void ShowResourcesDownloadBox() => DownloadWindow.Open(window => window.InitWindowView("ui.confirm", "ui.download_resource_tips"));

    public void ShowRiDoKitchenStreakActivityMainUI(string source) => RiDoKitchenStreakActivityWindow.ShowFromMap();

    public void ShowGuitarStreakActivityMainUI(string source) => GuitarStreakActivityMainUI.ShowWindow();
}

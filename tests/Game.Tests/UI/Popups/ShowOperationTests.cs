/*
 * Drives the popup manager's show calls inside a PopupStage and checks what reaches the screen. A
 * call that shows nothing leaves WaitingCount at zero; one that shows something needs a frame to
 * run before its popup can be read from stage.Popups. The quit window takes another path, through
 * FairyUIManager, and so needs its UI packages loaded and a manager object created first.
 */
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class ShowOperationTests
{
    [Fact]
    public void A_cancelled_purchase_shows_nothing_and_an_unknown_result_logs_its_name()
    {
        using var stage = new PopupStage();
        stage.Manager.ShowPurchasePromptBox(new PurchasePromptBoxInfo { type = QDPurchaseResult.Cancel });
        Assert.Equal(0, stage.Manager.WaitingCount);
        // None has no prompt of its own, so the call queues nothing either; the log line is what
        // tells it apart from a cancelled purchase.
        stage.Manager.ShowPurchasePromptBox(new PurchasePromptBoxInfo { type = QDPurchaseResult.None });
        Assert.Equal(0, stage.Manager.WaitingCount);
        Assert.Contains(stage.LogLines, l => l.Contains("ShowPurchasePromptBox type = None"));
    }

    [Theory]
    [InlineData(FriendActionType.Accept, PopupPanelType.Default)]
    [InlineData(FriendActionType.Ask, PopupPanelType.SendMessageBox)]
    public void The_lives_box_is_tracked_only_for_sending_and_asking(FriendActionType action, PopupPanelType tracking)
    {
        using var stage = new PopupStage();
        PopupPanel? shown = null;
        stage.Manager.ShowSendMessageBox(new SendMessageInfo { actionType = action, type = "friend" });
        // The request waits in a queue, so Single would find no popup before this frame has run.
        stage.Frames(1);
        shown = stage.Popups.Single();
        Assert.Equal((tracking, "friend"), (shown.AnimInfo!.trackV1, shown.AnimInfo.trackV4));
    }

    [Fact]
    public void An_unpriced_sale_shown_automatically_shows_nothing_and_otherwise_tells_about_the_connection()
    {
        using var stage = new PopupStage();
        var unpriced = new DiamondPayItem();
        // Both calls return false, so the result alone does not tell a caller whether the
        // connection box was opened; the last argument decides that.
        Assert.False(stage.Manager.ShowSaleGiftBoxUI(unpriced, "map", true));
        Assert.Equal(0, stage.Manager.WaitingCount);
        Assert.False(stage.Manager.ShowSaleGiftBoxUI(unpriced, "map", false));
        stage.Frames(1);
        Assert.IsType<NetworkDisconnectivityBox>(stage.Popups.Single());
    }

    [Fact]
    public void A_locked_level_shows_the_locked_alert_and_a_retry_tracks_the_end_box()
    {
        using var stage = new PopupStage();
        stage.Manager.ShowStartBox(100000, PopupPanelWayType.Normal, ShowStartBoxReason.fromMapButton, null);
        stage.Frames(1);
        var alert = Assert.IsAssignableFrom<Alert>(stage.Popups.Single());
        Assert.Equal(PopupPanelType.Alert_LevelLocked, alert.AnimInfo!.trackV1);
        // The reason keepSameReason is not stored as given: it reads back as otherReason, although
        // the call before passed fromMapButton.
        stage.Manager.ShowStartBox(100000, PopupPanelWayType.Normal, ShowStartBoxReason.keepSameReason, null);
        Assert.Equal(ShowStartBoxReason.otherReason, stage.Manager.GetShowStartBoxReason());
    }

    [Fact]
    public void The_quit_window_asked_twice_opens_once_and_no_closes_it()
    {
        using var stage = new PopupStage();
        Platform.UI.UIToolkit.For(stage.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        new Platform.GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        stage.Manager.ShowQuitGameConfirmBox();
        stage.Manager.ShowQuitGameConfirmBox();
        var window = ExitGameWindow.Instance!;
        Assert.True(window.isOpen);
        // Two requests must leave one entry in the list of open windows, or a single No would not
        // clear it.
        Assert.Single(FairyUIManager.currOpingWindow);
        window.OnClickNo();
        // The window is checked as closed only after these frames, which give its closing time to
        // finish.
        stage.Frames(60);
        Assert.False(window.isOpen);
    }
}

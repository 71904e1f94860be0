/*
 * Opens message boxes through the popup queue and checks which callback each way out runs: the
 * button, the back key or an escape action. Open requests the alert, lets 60 frames pass and
 * returns the one popup on the stage. The tests then call the alert directly and read the
 * callbacks that ran, its hiding state or the values left on its request. Each test has its own
 * PopupStage, disposed at its end.
 */
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class AlertTests
{
    /// <summary>
    /// Single throws unless exactly one popup is in the Box holder, so call this once per stage and
    /// before other popups open.
    /// </summary>
    static Alert Open(PopupStage stage, AlertInfo info, AlertType type)
    {
        stage.Manager.ShowAlert(PopupPanelType.Alert_LevelLocked, info, type);
        stage.Frames(60);
        return Assert.IsAssignableFrom<Alert>(stage.Popups.Single());
    }

    [Fact]
    public void The_ensure_button_runs_its_action_and_closes_with_the_alerts_tracking_number()
    {
        using var stage = new PopupStage();
        var ensured = 0;
        var alert = Open(stage, new AlertInfo { content = "Hello", onEnsure = () => ensured++ }, AlertType.OK);
        Assert.Equal("Popup/Alert_OK", alert.AnimInfo!.url);
        Assert.Equal("Hello", alert.txtMessage!.Value);
        alert.onBtEnsure();
        Assert.Equal(1, ensured);
        Assert.Equal(PopupPanelType.Alert_LevelLocked, alert.AnimInfo!.trackV1);
        Assert.Equal((int)PopupPanelCloseType.Close, alert.AnimInfo.trackV3);
        Assert.True(alert.IsHiding());
    }

    /// <summary>Without an escape action the back key takes the box's own way out: its close, else its no, else its OK.</summary>
    [Theory]
    [InlineData(AlertType.Close, "close")]
    [InlineData(AlertType.CloseOK, "close")]
    [InlineData(AlertType.YesAndNo, "cancel")]
    [InlineData(AlertType.OK, "ensure")]
    public void The_back_key_stays_with_the_alert_and_takes_its_way_out(AlertType type, string action)
    {
        using var stage = new PopupStage();
        var ran = new List<string>();
        var alert = Open(stage, new AlertInfo { onClose = () => ran.Add("close"), onCancel = () => ran.Add("cancel"), onEnsure = () => ran.Add("ensure") }, type);
        Assert.True(alert.CanEscape());
        Assert.Equal([action], ran);
        Assert.True(alert.IsHiding());
        // The second back key arrives while the box is already hiding. It is still answered with
        // true, so the alert keeps the key, but the list must stay at one entry: the action does
        // not run twice.
        Assert.True(alert.CanEscape());
        Assert.Equal([action], ran);
    }

    [Fact]
    public void An_escape_action_runs_instead_of_the_buttons_and_closes_the_alert()
    {
        using var stage = new PopupStage();
        var ran = new List<string>();
        var alert = Open(stage, new AlertInfo { onClose = () => ran.Add("close"), escapeEvent = () => ran.Add("escape") }, AlertType.Close);
        Assert.True(alert.CanEscape());
        Assert.Equal(["escape"], ran);
        Assert.True(alert.IsHiding());
    }

    [Fact]
    public void The_no_ads_box_closes_on_the_back_key_and_the_confirm_box_hides_its_amount_without_an_icon()
    {
        using var stage = new PopupStage();
        stage.Manager.ShowNoVideoAdsBox();
        stage.Frames(60);
        var noAds = Assert.IsType<AlertNoAds>(stage.Popups.Single());
        Assert.True(noAds.CanEscape());
        stage.Frames(60);
        Assert.Empty(stage.Popups);

        stage.Manager.ShowConfirmBox(new ConfirmBoxInfo { content = "Sure?", num = 5 });
        stage.Frames(60);
        var confirm = Assert.IsType<ConfirmBox>(stage.Popups.Single());
        // The request has an amount of 5 but no icon. The parent of the amount is checked, so the
        // whole group around the number must be off.
        Assert.False(confirm._num!.Transform.Parent!.GameObject.ActiveSelf);
    }
}

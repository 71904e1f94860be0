using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class AlertTests
{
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

    [Theory]
    [InlineData(AlertType.Close)]
    [InlineData(AlertType.CloseOK)]
    [InlineData(AlertType.YesAndNo)]
    public void Without_an_escape_action_the_back_key_leaves_the_alert_open(AlertType type)
    {
        using var stage = new PopupStage();
        var alert = Open(stage, new AlertInfo(), type);
        Assert.False(alert.CanEscape());
        Assert.False(alert.IsHiding());
        var escaped = 0;
        alert.Info!.escapeEvent = () => escaped++;
        Assert.True(alert.CanEscape());
        Assert.Equal(1, escaped);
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
        Assert.False(confirm._num!.Transform.Parent!.GameObject.ActiveSelf);
    }
}

using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>The guide panel: its text, the half second before a tap counts, the callback after it is gone and the paused game time.</summary>
public sealed class GuidePanelTests : IDisposable
{
    readonly WindowKit kit = new();

    public GuidePanelTests()
    {
        LangConfig.Current.Init();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);
    }

    public void Dispose() => kit.Dispose();

    GuidePanel Open(Action? callBack)
    {
        kit.Manager.ShowPanel(PanelName.GuidePanel, PackageName.Game);
        var panel = GuidePanel.instance!;
        panel.Show("tutor.level1.swap", callBack);
        return panel;
    }

    static GButton Close(GuidePanel panel) => (GButton)panel.GetChild("btnClose")!;

    [Fact]
    public void A_tap_counts_only_after_half_a_second_and_the_callback_runs_once_the_panel_is_gone()
    {
        bool goneAtCallBack = false;
        int calls = 0;
        GuidePanel? opened = null;
        var panel = opened = Open(() =>
        {
            calls++;
            goneAtCallBack = GuidePanel.instance == null && opened!.IsDestroyed;
        });
        Assert.Equal(LangConfig.Current.GetLangByKey("tutor.level1.swap"), panel.Text);
        Assert.True(panel.GetChild("guide")!.Visible);
        Assert.False(panel.GetChild("maskBg")!.Visible);

        kit.Runtime.RunFrames(28);
        Close(panel).OnClick.Call();
        kit.Runtime.RunFrames(30);
        Assert.Same(panel, GuidePanel.instance);
        Assert.Equal(0, calls);

        Close(panel).OnClick.Call();
        Assert.Equal(0, calls);
        kit.Runtime.RunFrames(30);
        Assert.Null(GuidePanel.instance);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(1, calls);
        Assert.True(goneAtCallBack);
    }

    [Fact]
    public void Game_time_stands_still_while_the_panel_lives_however_often_it_is_enabled()
    {
        Assert.Equal(1f, Time.TimeScale);
        var panel = Open(null);
        Assert.Equal(0f, Time.TimeScale);
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        kit.Runtime.RunFrames(40);
        Assert.Equal(0f, Time.TimeScale);

        Close(panel).OnClick.Call();
        kit.Runtime.RunFrames(30);
        Assert.Null(GuidePanel.instance);
        Assert.Equal(1f, Time.TimeScale);
    }
}

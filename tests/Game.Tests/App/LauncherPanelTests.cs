/*
 * Opens the launcher panel in a window kit and checks its progress value, finish callback, tips
 * and bar, along with the download fraction of the launcher. The constructor loads the panel's
 * package, shows the panel and takes the static instance, so each test starts with a freshly
 * opened one. Frames run only where a test asks for them, which is how deferred and immediate
 * effects are told apart.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.App;

public sealed class LauncherPanelTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly LauncherPanel panel;

    public LauncherPanelTests()
    {
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Load);
        kit.Manager.ShowPanel(PanelName.LauncherPanel, PackageName.Load);
        panel = LauncherPanel.Instance!;
    }

    public void Dispose() => kit.Dispose();

    [Fact]
    public void Reaching_the_maximum_from_below_calls_the_finished_callback_once_a_frame_later()
    {
        int calls = 0;
        panel.finishedCallback = () => calls++;
        panel.CurrValue = 0.5f;
        panel.CurrValue = 1f;
        Assert.Equal(0, calls);
        kit.Runtime.RunFrames(1);
        Assert.Equal(1, calls);

        // Setting the maximum again is no new arrival, so nothing is queued; the value has to drop
        // below it first, as the 0.2 further down does.
        panel.CurrValue = 1f;
        kit.Runtime.RunFrames(2);
        Assert.Equal(1, calls);

        // With this flag the callback runs inside the setter, so the count reaches 2 without a
        // frame.
        panel.invokeFinishImmedia = true;
        panel.CurrValue = 0.2f;
        panel.CurrValue = 1f;
        Assert.Equal(2, calls);
    }

    [Fact]
    public void The_first_tip_ever_is_the_first_one_and_later_tips_never_repeat_the_one_on_display()
    {
        // With no first-tip flag stored yet, this call takes index 0 and stores the flag; later
        // calls draw from the range, so the loop repeats to make an accidental repeat show up.
        panel.GetLloadingTips();
        Assert.Equal(0, panel.lastTipsIndex);
        Assert.Equal(1, kit.Runtime.Preferences.GetInt(LauncherPanel.FirstLoadTipKey, 0));
        for (int i = 0; i < 200; i++)
        {
            int before = panel.lastTipsIndex;
            panel.GetLloadingTips();
            Assert.InRange(panel.lastTipsIndex, 0, LauncherPanel.TipCount - 1);
            Assert.NotEqual(before, panel.lastTipsIndex);
        }
    }

    [Fact]
    public void The_bar_shows_the_panel_value_as_a_fraction_and_stays_hidden_until_the_language_table_has_loaded()
    {
        panel.CurrValue = 0.45f;
        Assert.Equal(0.45, panel.BarValue, 5);
        Assert.Equal(QDRuna.UI.LangConfig.Current.IsLoaded, panel.BarVisible);
    }

    /// <summary>
    /// A zero total never divides: 0 of 0 gives 0, 10 of 0 gives 1. Otherwise the ratio is capped,
    /// so 150 of 100 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(10, 0, 1f)]
    [InlineData(25, 100, 0.25f)]
    [InlineData(150, 100, 1f)]
    public void The_download_fraction_counts_a_zero_total_as_nothing_until_a_byte_has_come(int downloaded, int total, float expected) =>
        Assert.Equal(expected, NewLauncher.DownloadFraction(downloaded, total));
}

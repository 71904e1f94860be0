/*
 * Shows the start window and the round's window over a fixture and compares the countdown text
 * they display. Each test sets timeLeft on the fixture's record first, then opens a window and
 * runs frames before reading the label. ClockOf does that reading for both windows, so they must
 * share the same child names.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace Game.Tests.Activities.WhackMole;

/// <summary>The event clock of the start window and of the round's window: days above two days, hours below.</summary>
public sealed class WhackMoleClockTests : IDisposable
{
    readonly WhackMoleFixture f = new();

    public void Dispose() => f.Dispose();

    static string ClockOf(FairyWindonBase? window) => ((GTextField)((GComponent)window!.ContentPane!.GetChild("picCountDown")!).GetChild("textCountDown")!).Text;

    /// <summary>
    /// Above 172800 seconds the days are rounded up, so 172801 gives 3 days, while exactly 172800
    /// still reads 48:00:00.
    /// </summary>
    [Theory]
    [InlineData(4 * 86400, "4 days")]
    [InlineData(2 * 86400 + 1, "3 days")]
    [InlineData(2 * 86400, "48:00:00")]
    [InlineData(3600, "1:00:00")]
    public void Both_windows_show_the_event_clock_in_days_above_two_days_and_in_hours_below(int seconds, string shown)
    {
        f.record.timeLeft = seconds;
        WhackMoleActivityMainWindow.ShowWindow();
        f.Frames(30);
        var startWindow = FairyUIManager.Instance!.CheckWindowIsShow(WindowName.WhackMoleMainWindow)!;
        string start = ClockOf(startWindow);
        startWindow.MyCloseEventHandler();
        f.Frames(30);
        Assert.Equal((shown, shown), (start, ClockOf(f.Open())));
    }

    [Fact]
    public void The_start_windows_clock_follows_a_language_switch_and_a_reopening_at_the_same_moment()
    {
        f.record.timeLeft = 7 * 86400;
        WhackMoleActivityMainWindow.ShowWindow();
        f.Frames(30);
        var window = FairyUIManager.Instance!.CheckWindowIsShow(WindowName.WhackMoleMainWindow)!;
        Assert.Equal("7 days", ClockOf(window));
        LangConfig.Current.CurLangCode = "pt";
        f.Frames(2);
        string portuguese = UserInfo.FormatUnlimitedTime(7 * 86400);
        // Guards the next assert, which would prove nothing if both languages gave the same text.
        Assert.NotEqual("7 days", portuguese);
        Assert.Equal(portuguese, ClockOf(window));
        window.MyCloseEventHandler();
        f.Frames(30);
        // The language changes while the window is closed and timeLeft stays the same, so a clock
        // that redraws only on a new number of seconds would keep the Portuguese text.
        LangConfig.Current.CurLangCode = "en";
        WhackMoleActivityMainWindow.ShowWindow();
        f.Frames(30);
        Assert.Equal("7 days", ClockOf(FairyUIManager.Instance!.CheckWindowIsShow(WindowName.WhackMoleMainWindow)));
    }
}

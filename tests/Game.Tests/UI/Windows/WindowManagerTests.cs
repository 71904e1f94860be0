/*
 * Pins down how the window manager decides what is on screen. One theory runs the named scenarios,
 * each on a fresh WindowKit: windows or panels are opened, Settle lets transitions end, and then
 * lists, logs or map state are checked. Two lists matter throughout: currOpingWindow holds the
 * dialogs open now, and WindowsSort the history used for going back. A plain second dialog waits
 * in WaitOpenWindow until the first closes, while a stackable one opens over it. FakeTopBar and
 * the kit's Home show what the manager does to the top bar and the map.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

public class WindowManagerTests
{
    /// <summary>
    /// These strings double as the switch labels in the test, so an entry must match its case
    /// letter for letter. A new scenario needs both: an entry without a case ends in the throwing
    /// default, and a case without an entry is not run.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "waiting window opens on close and inherits the close action",
        "a newer request takes the waiting slot",
        "beside the mini-traveler window a second opens at once",
        "asking for the first of a history again cuts the history",
        "a window hidden by HideWindow comes back after the child is closed",
        "going back further than the history opens nothing",
        "the back key closes nothing without a window or when shielded",
        "the back key closes the top window",
        "the last window closing in a cutscene leaves the map paused",
        "the last window closing restores the top bar and the map",
        "over a home overlay the last window closing gives the top bar back as it stood, not the home window's buttons",
        "a stacked window closing hands the top bar back to the window below",
        "a closed window holds the screen until its way out has played and its close action has run",
        "the new loading panel empties the open list",
        "a hidden panel asked for again stays hidden",
        "full-screen layers stay out of the lists, below a dialog opened before them; leaving the scene forgets the lists",
        "names that are not stored do nothing; an unknown background-tap name logs",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Window_manager_edge_cases(string scenario)
    {
        using var kit = new WindowKit();
        var m = kit.Manager;
        // Collects what close actions and events report, in the order they ran.
        var log = new List<string>();
        switch (scenario)
        {
            // The second dialog is created but held back while the first is open. Closing the
            // first shows it without running "A"; that action passes to the waiting window and
            // runs after its own, hence "B" and then "A".
            case "waiting window opens on close and inherits the close action":
            {
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(() => log.Add("A")));
                var b = kit.Open<HelpWindow>(WindowName.HelpWindow, WindowKit.Info(() => log.Add("B")));
                kit.Settle();
                Assert.False(b.IsShowing);
                Assert.Same(b, m.WaitOpenWindow);
                a.MyCloseEventHandler();
                kit.Settle();
                Assert.True(b.IsShowing);
                Assert.Empty(log);
                b.MyCloseEventHandler();
                kit.Settle();
                Assert.Equal(["B", "A"], log);
                break;
            }
            // There is one waiting slot and the latest request wins: the help window is displaced
            // by the tips window and does not open later. The slot is empty again once its window
            // has been shown.
            case "a newer request takes the waiting slot":
            {
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                var w = kit.Open<HelpWindow>(WindowName.HelpWindow);
                var c = kit.Open<MiniWindow>(WindowName.TipsWindow);
                a.MyCloseEventHandler();
                kit.Settle();
                Assert.True(c.IsShowing);
                Assert.False(w.IsShowing);
                Assert.Null(m.WaitOpenWindow);
                break;
            }
            // The mini-traveler window does not make others wait, so the second dialog shows
            // without a Settle and both are listed as open.
            case "beside the mini-traveler window a second opens at once":
            {
                kit.Open<MiniWindow>(WindowName.MiniTravelerWindow);
                var b = kit.Open<HelpWindow>(WindowName.HelpWindow);
                Assert.True(b.IsShowing);
                Assert.Equal(2, FairyUIManager.currOpingWindow.Count);
                break;
            }
            // The history grows to three windows. Asking for its first entry again goes back to
            // that entry and drops the two after it, so the history ends as the first window
            // alone.
            case "asking for the first of a history again cuts the history":
            {
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(stackable: true));
                kit.Open<HelpWindow>(WindowName.HelpWindow, WindowKit.Info(stackable: true));
                kit.Open<MiniWindow>(WindowName.TipsWindow, WindowKit.Info(stackable: true));
                kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(stackable: true));
                Assert.Equal([a], m.WindowsSort);
                break;
            }
            // HideWindow takes a window off the screen but keeps its place in the history, so the
            // help window is recorded behind it. The help window's close action steps back by one,
            // which shows the hidden window again and leaves it as the one open dialog.
            case "a window hidden by HideWindow comes back after the child is closed":
            {
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                kit.Settle();
                m.HideWindow(WindowName.CommonWarningWindow);
                kit.Settle();
                Assert.False(a.IsShowing);
                var b = kit.Open<HelpWindow>(WindowName.HelpWindow, WindowKit.Info(() => m.GoBackLastWindow(1)));
                kit.Settle();
                Assert.Equal([a, b], m.WindowsSort);
                b.MyCloseEventHandler();
                kit.Settle();
                Assert.True(a.IsShowing);
                Assert.Equal([a], FairyUIManager.currOpingWindow);
                break;
            }
            // One window gives a history too short for two steps back. The request answers false
            // and leaves the open window listed.
            case "going back further than the history opens nothing":
                kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                Assert.False(m.GoBackLastWindow(2));
                Assert.Single(FairyUIManager.currOpingWindow);
                break;
            // The first press has nothing to close and must simply return. The second comes while
            // the shield is up, and the open window must survive it.
            case "the back key closes nothing without a window or when shielded":
            {
                m.OnClickESC();
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                kit.Settle();
                FairyUIManager.SetShieldPupop(true);
                m.OnClickESC();
                kit.Settle();
                Assert.True(a.IsShowing);
                // The shield is set through a static method, so it is lowered here rather than
                // left up for whatever runs next.
                FairyUIManager.SetShieldPupop(false);
                break;
            }
            // One press closes one window: the stacked dialog goes, and the one below stays open
            // and remains in the history.
            case "the back key closes the top window":
            {
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                var b = kit.Open<HelpWindow>(WindowName.HelpWindow, WindowKit.Info(stackable: true));
                kit.Settle();
                m.OnClickESC();
                kit.Settle();
                Assert.True(a.IsShowing);
                Assert.False(b.IsShowing);
                Assert.Equal([a], m.WindowsSort);
                break;
            }
            // The map was paused when the dialog opened. With a cutscene running, closing the last
            // dialog must neither resume the map nor make it operable, and the top bar gets no
            // "show" after its "hide".
            case "the last window closing in a cutscene leaves the map paused":
            {
                var top = kit.Open<FakeTopBar>(WindowName.UserInfoWindow);
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                kit.Settle();
                Assert.True(kit.Home.Paused);
                kit.Home.InCutscene = true;
                kit.Home.IsNormal = false;
                a.MyCloseEventHandler();
                kit.Settle();
                Assert.True(kit.Home.Paused);
                Assert.False(kit.Home.Operable);
                Assert.Equal(["hide CommonWarningWindow"], top.calls);
                break;
            }
            // Outside a cutscene, closing the last dialog resumes the map, makes it operable,
            // shows the top bar and raises AnimtorCloseNormal. The top bar is itself opened as a
            // window, yet the dialog still counts as the last one.
            case "the last window closing restores the top bar and the map":
            {
                var top = kit.Open<FakeTopBar>(WindowName.UserInfoWindow);
                EventManager.RegisterEvent(FairyUIManager.AnimtorCloseNormal, () => log.Add("close normal"));
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                kit.Settle();
                a.MyCloseEventHandler();
                kit.Settle();
                Assert.False(kit.Home.Paused);
                Assert.True(kit.Home.Operable);
                // The bar starts back as the window leaves and the close check brings it back again; both are harmless repeats.
                Assert.Equal("hide CommonWarningWindow", top.calls[0]);
                Assert.All(top.calls.Skip(1), call => Assert.Equal("show", call));
                Assert.NotEmpty(log);
                Assert.All(log, entry => Assert.Equal("close normal", entry));
                // Each "show" goes with one event, and the single "hide" has none: one hide and
                // two shows make three calls and two log entries.
                Assert.Equal(top.calls.Count - 1, log.Count);
                break;
            }
            // With IsNormal false but no cutscene, the bar is still shown again, while
            // AnimtorCloseNormal must not be raised. The second half repeats the round with the
            // bar already down and expects no "show" at all.
            case "over a home overlay the last window closing gives the top bar back as it stood, not the home window's buttons":
            {
                var top = kit.Open<FakeTopBar>(WindowName.UserInfoWindow);
                EventManager.RegisterEvent(FairyUIManager.AnimtorCloseNormal, () => log.Add("close normal"));
                kit.Home.IsNormal = false;
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                kit.Settle();
                a.MyCloseEventHandler();
                kit.Settle();
                Assert.Equal("hide CommonWarningWindow", top.calls[0]);
                Assert.Contains("show", top.calls);
                Assert.True(top.IsBarUp);
                Assert.Empty(log);
                // A bar that was away when the window came stays away.
                top.IsBarUp = false;
                // Drops the calls of the first round, so the comparison below sees the second
                // window's alone.
                top.calls.Clear();
                var b = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                kit.Settle();
                b.MyCloseEventHandler();
                kit.Settle();
                Assert.Equal(["hide CommonWarningWindow"], top.calls);
                break;
            }
            // When a dialog remains underneath, the bar is not shown as it is after the last
            // close. It gets a "hide" call carrying the name of the window that is now on top.
            case "a stacked window closing hands the top bar back to the window below":
            {
                var top = kit.Open<FakeTopBar>(WindowName.UserInfoWindow);
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                var b = kit.Open<HelpWindow>(WindowName.HelpWindow, WindowKit.Info(stackable: true));
                kit.Settle();
                // Opening both windows also called the bar; clearing here leaves just the calls
                // made by the close.
                top.calls.Clear();
                b.MyCloseEventHandler();
                kit.Settle();
                Assert.Equal(["hide CommonWarningWindow"], top.calls);
                break;
            }
            // Closing empties the open list at once, but WindowLeaving stays true until the hide
            // transition has ended. Code that needs a free screen therefore cannot go by the list
            // alone.
            case "a closed window holds the screen until its way out has played and its close action has run":
            {
                // The text is built when the action runs, so it samples the flag at that moment:
                // "False" means the flag is already down when the close action starts.
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(() => log.Add($"closed, leaving {FairyUIManager.WindowLeaving}")));
                kit.Settle();
                Assert.False(FairyUIManager.WindowLeaving);
                a.MyCloseEventHandler();
                Assert.Empty(FairyUIManager.currOpingWindow);
                Assert.True(FairyUIManager.WindowLeaving);
                kit.Settle();
                Assert.False(FairyUIManager.WindowLeaving);
                Assert.Equal(["closed, leaving False"], log);
                break;
            }
            // The open dialog is never closed, yet it no longer counts once the loading panel is
            // shown. A plain second window therefore opens at once instead of waiting behind it.
            case "the new loading panel empties the open list":
            {
                kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                m.ShowPanel(PanelName.NewLoadingPanel, PackageName.Common);
                Assert.Empty(FairyUIManager.currOpingWindow);
                Assert.True(kit.Open<HelpWindow>(WindowName.HelpWindow).IsShowing);
                break;
            }
            // Showing the panel pauses the map and hiding it resumes the map. A second ShowPanel
            // does not bring the panel back, as Find still answers null, but the manager goes on
            // reporting it through HavePanelPenetrationClick.
            case "a hidden panel asked for again stays hidden":
            {
                m.ShowPanel(PanelName.GuidePanel, PackageName.Common);
                Assert.NotNull(GameObject.Find("GuidePanel"));
                Assert.True(kit.Home.Paused);
                m.HidePanel(PanelName.GuidePanel);
                Assert.False(kit.Home.Paused);
                m.ShowPanel(PanelName.GuidePanel, PackageName.Common);
                Assert.Null(GameObject.Find("GuidePanel"));
                Assert.True(m.HavePanelPenetrationClick("GuidePanel"));
                break;
            }
            // The top bar and the main window are opened as stackable, yet neither enters the open
            // list or the history; the dialog stays the sole entry in both. Stacking is checked by
            // child index, where a higher index is drawn later. From the bottom the order is main
            // window, first dialog, later dialog, top bar, although the main window was opened
            // after the first dialog.
            case "full-screen layers stay out of the lists, below a dialog opened before them; leaving the scene forgets the lists":
            {
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(stackable: true));
                var bar = kit.Open<FakeTopBar>(WindowName.UserInfoWindow, WindowKit.Info(stackable: true));
                Assert.True(bar.IsShowing);
                m.ShowPanel(PanelName.GuidePanel, PackageName.Common);
                Assert.False(m.IsHudOpen);
                var hud = kit.Open<MiniWindow>(WindowName.MainWindow, WindowKit.Info(stackable: true));
                Assert.True(m.IsHudOpen);
                Assert.Equal([a], FairyUIManager.currOpingWindow);
                Assert.Equal([a], m.WindowsSort);
                Assert.Equal(["GuidePanel"], m.CurrPanelName);
                Assert.False(m.CheckCanShowUI());
                var root = UIToolkit.Current.Root;
                Assert.Same(bar, root.GetTopWindow());
                Assert.True(root.GetChildIndex(a) > root.GetChildIndex(hud), "the dialog must stand above the HUD");
                var late = kit.Open<HelpWindow>(WindowName.HelpWindow, WindowKit.Info(stackable: true));
                Assert.True(root.GetChildIndex(late) > root.GetChildIndex(a), "a later dialog goes on top of the dialogs");
                Assert.True(root.GetChildIndex(bar) > root.GetChildIndex(late), "the top bar stands over the dialogs");
                // Clears the open list, the history and the panel names together, without any
                // window having been closed first.
                m.ForgetLeftScene();
                Assert.Empty(FairyUIManager.currOpingWindow);
                Assert.Empty(m.WindowsSort);
                Assert.Empty(m.CurrPanelName);
                break;
            }
            // Five calls name a window or panel that was not opened. They must leave the open
            // dialog alone, and between them they write one captured line, which names HelpWindow.
            case "names that are not stored do nothing; an unknown background-tap name logs":
            {
                kit.EnableLog();
                using var capture = new LogCapture("需关闭空白弹出的窗口");
                var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
                kit.Settle();
                m.HideWindow(WindowName.HelpWindow);
                m.HidePanel(PanelName.GuidePanel);
                m.DestroyPanel(PanelName.GuidePanel);
                m.DestroyPanelImmediately(PanelName.GuidePanel);
                m.RemoveWindowPupopByName(WindowName.HelpWindow);
                kit.Settle();
                Assert.True(a.IsShowing);
                Assert.Equal([a], FairyUIManager.currOpingWindow);
                Assert.Contains("HelpWindow", Assert.Single(capture.Lines));
                break;
            }
            // Reached when an entry in Cases has no matching label; throwing makes the mismatch
            // fail instead of passing as an empty test.
            default:
                throw new ArgumentException(scenario);
        }
    }
}

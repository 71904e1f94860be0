using Platform.UI;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

public class WindowBaseTests
{
    [Fact]
    public void Without_a_show_transition_the_shown_hook_runs_at_once_and_the_background_is_touchable()
    {
        using var kit = new WindowKit();
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, new FairyWindowInfo("", "frame/hide"));
        Assert.Equal(1, w.shownHooks);
        Assert.True(w.bantou!.Touchable);
        Assert.True(w.CloseButton!.Touchable);
    }

    [Fact]
    public void With_a_show_transition_the_close_button_waits_for_its_end_and_the_background_fades_to_half()
    {
        using var kit = new WindowKit();
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
        Assert.Equal(0, w.shownHooks);
        Assert.False(w.CloseButton!.Touchable);
        kit.Settle();
        Assert.Equal(1, w.shownHooks);
        Assert.True(w.CloseButton.Touchable);
        Assert.Equal(0.5f, w.bantou!.Alpha, 3);
    }

    [Fact]
    public void A_background_tap_closes_unless_banned_or_unbound_until_the_next_show()
    {
        using var kit = new WindowKit();
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
        kit.Settle();
        w.SetBanClickBg(true);
        w.bantou!.OnClick.Call();
        kit.Settle();
        Assert.True(w.IsShowing);
        w.SetBanClickBg(false);
        kit.Manager.RemoveWindowPupopByName(WindowName.CommonWarningWindow);
        w.bantou.OnClick.Call();
        kit.Settle();
        Assert.True(w.IsShowing);
        w.MyCloseEventHandler();
        kit.Settle();
        kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
        kit.Settle();
        w.bantou.OnClick.Call();
        kit.Settle();
        Assert.False(w.IsShowing);
    }

    [Fact]
    public void Closing_a_window_that_is_not_shown_only_leaves_the_lists()
    {
        using var kit = new WindowKit();
        var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(() => throw new InvalidOperationException("no hide ran")));
        kit.Settle();
        kit.Manager.HideWindow(WindowName.CommonWarningWindow);
        kit.Settle();
        var closeRuns = 0;
        a.fairyWindowInfo.closeAct = () => closeRuns++;
        FairyUIManager.AddWindowInOpenSort(a);
        a.MyCloseEventHandler();
        kit.Settle();
        Assert.Empty(FairyUIManager.currOpingWindow);
        Assert.Empty(kit.Manager.WindowsSort);
        Assert.Equal(0, closeRuns);
    }

    [Fact]
    public void Per_frame_and_language_hooks_run_only_while_shown_and_actions_run_once()
    {
        using var kit = new WindowKit();
        int opens = 0, closes = 0;
        var w = new WarningWindow { beUpdate = true };
        var info = new FairyWindowInfo("tanru", "tanchu", () => opens++, () => closes++, false);
        kit.Manager.CheckNeedWaitOpenWindow(false, w, "CommonWarningWindow");
        w.fairyWindowInfo = info;
        w.MyCloseEventHandler();
        kit.Settle();
        w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, info);
        w.beUpdate = true;
        w.MyRestartDoShowAnimation();
        kit.Runtime.RunFrames(5);
        Assert.True(w.updates >= 5);
        EventManager.ExecuteEvent(FairyWindonBase.ChangeLangEvent);
        Assert.Equal(1, w.langRefreshes);
        w.MyCloseEventHandler();
        w.MyCloseEventHandler();
        kit.Settle();
        int updatesAfterHide = w.updates;
        kit.Runtime.RunFrames(5);
        EventManager.ExecuteEvent(FairyWindonBase.ChangeLangEvent);
        Assert.Equal(updatesAfterHide, w.updates);
        Assert.Equal(1, w.langRefreshes);
        Assert.Equal(1, opens);
        Assert.Equal(1, closes);
    }
}

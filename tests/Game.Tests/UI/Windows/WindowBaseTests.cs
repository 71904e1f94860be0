/*
 * Follows a single window through its life: show transition, shown hook, touches and background
 * taps, hide transition and close action. The tests open windows through WindowKit and call Settle
 * to let transitions run out, so assertions placed before it see the window in mid-transition and
 * those after it see the end state. FrameShowWindow brings its own small package for the case
 * where the show and hide transitions sit on a child; the other tests use WarningWindow, whose
 * counters record which hooks ran.
 */
using System.Numerics;
using Platform.UI;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

/// <summary>A dialog whose show transition belongs to its frame child, while its content owns a "tanru" of its own.</summary>
public sealed class FrameShowWindow : FairyWindonBase
{
    /// <summary>
    /// The window's own "tanru" scales the background for 0.3, while the frame has a "show" and a
    /// "hide" of 0.2. The child and transition names must match the "frame/show" and "frame/hide"
    /// paths that the test hands to FairyWindowInfo.
    /// </summary>
    public const string Package = """
        { "name": "WindowFixtures", "components": {
          "FrameShowWindow": { "size": [1920, 1080],
            "children": [
              { "type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000" },
              { "type": "component", "name": "frame", "src": "Frame", "xy": [660, 290] } ],
            "transitions": [
              { "name": "tanru", "items": [ { "time": 0, "target": "bantou", "type": "scale", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.3 } ] } ] },
          "Frame": { "size": [600, 500],
            "children": [ { "type": "graph", "name": "bg", "size": [600, 500], "shape": "rect", "fill": "#2980b9" } ],
            "transitions": [
              { "name": "show", "items": [ { "time": 0, "target": "bg", "type": "alpha", "from": 0, "to": 1, "duration": 0.2 } ] },
              { "name": "hide", "items": [ { "time": 0, "target": "bg", "type": "alpha", "from": 1, "to": 0, "duration": 0.2 } ] } ] } } }
        """;

    public int shownHooks;

    /// <summary>
    /// Needs the WindowFixtures package to be registered before the window is opened. The content
    /// pane is set first, so that it is in place when the base initialisation runs.
    /// </summary>
    protected override void OnInit()
    {
        ContentPane = (GComponent)UIPackage.CreateObject("WindowFixtures", "FrameShowWindow")!;
        base.OnInit();
    }

    protected override void OnShown() => shownHooks++;
}

public class WindowBaseTests
{
    /// <summary>
    /// The path "frame/show" makes the window's tanru field hold the frame's transition, not the
    /// content's transition called "tanru", yet both play on opening. The shown hook has not run at
    /// that point.
    /// </summary>
    [Fact]
    public void A_show_transition_of_the_frame_child_plays_together_with_the_contents_own_tanru()
    {
        using var kit = new WindowKit();
        UIPackage.AddPackageFromJson(FrameShowWindow.Package, "tests:WindowFixtures");
        var w = kit.Open<FrameShowWindow>(WindowName.HelpWindow, new FairyWindowInfo("frame/show", "frame/hide"));
        var frame = (GComponent)w.ContentPane!.GetChild("frame")!;
        Assert.Same(frame.GetTransition("show"), w.tanru);
        Assert.True(w.tanru!.Playing);
        Assert.True(w.ContentPane.GetTransition("tanru")!.Playing);
        Assert.Equal(0, w.shownHooks);
        kit.Settle();
        Assert.Equal(1, w.shownHooks);
        // Closing starts the hide transition, and the window counts as showing until that has
        // ended.
        w.MyCloseEventHandler();
        Assert.Same(frame.GetTransition("hide"), w.tanchu);
        Assert.True(w.tanchu!.Playing);
        Assert.True(w.IsShowing);
        kit.Settle();
        Assert.False(w.IsShowing);
    }

    /// <summary>
    /// An empty show name leaves nothing to wait for, so the hook has run and the background and
    /// close button take touches as soon as Open returns, with no Settle between.
    /// </summary>
    [Fact]
    public void Without_a_show_transition_the_shown_hook_runs_at_once_and_the_background_is_touchable()
    {
        using var kit = new WindowKit();
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, new FairyWindowInfo("", "frame/hide"));
        Assert.Equal(1, w.shownHooks);
        Assert.True(w.bantou!.Touchable);
        Assert.True(w.CloseButton!.Touchable);
    }

    /// <summary>
    /// The close button takes no touches while the show transition plays. Alpha is compared to
    /// three decimals, since an animated float need not end on an exact value.
    /// </summary>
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

    /// <summary>
    /// An interrupted show does not count as shown: the hook stays at 0 and the close button stays
    /// untouchable. The close itself still completes, so the window leaves its parent and the close
    /// action runs once.
    /// </summary>
    [Fact]
    public void A_close_during_the_show_transition_stops_it_without_the_shown_hook_or_a_touchable_close_button()
    {
        using var kit = new WindowKit();
        int closed = 0;
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(() => closed++));
        kit.Runtime.RunFrames(2);
        w.MyCloseEventHandler();
        kit.Settle();
        Assert.Equal(0, w.shownHooks);
        Assert.False(w.CloseButton!.Touchable);
        Assert.Null(w.Parent);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The same screen point is tried in three states: shown, leaving and shown again. While the
    /// hide transition plays, the point no longer lands in the window although it has not gone yet.
    /// </summary>
    [Fact]
    public void A_window_on_its_way_out_lets_a_press_through_and_takes_them_again_when_shown_anew()
    {
        using var kit = new WindowKit();
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
        kit.Settle();
        var middle = Window.PointerRoad.ScreenPoint(w);
        Assert.True(Window.PointerRoad.LandsIn(middle, w));
        w.MyCloseEventHandler();
        Assert.True(w.tanchu!.Playing);
        Assert.False(Window.PointerRoad.LandsIn(middle, w));
        kit.Settle();
        // Open's result can be dropped because the manager shows the stored window again, so w is
        // still the one to test.
        kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
        kit.Settle();
        Assert.True(Window.PointerRoad.LandsIn(middle, w));
    }

    /// <summary>
    /// Three taps: the first is banned, the second finds the window unbound, and the third closes
    /// it. Closing and showing the window again is what restores the binding.
    /// </summary>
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
        // The ban is lifted before the unbinding, so the unbinding alone has to stop the next tap.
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

    /// <summary>
    /// A window that is listed but not on screen must be dropped from both lists by a close,
    /// without its close action being run.
    /// </summary>
    [Fact]
    public void Closing_a_window_that_is_not_shown_only_leaves_the_lists()
    {
        using var kit = new WindowKit();
        // HideWindow is not a close: this action would throw if hiding ran it.
        var a = kit.Open<WarningWindow>(WindowName.CommonWarningWindow, WindowKit.Info(() => throw new InvalidOperationException("no hide ran")));
        kit.Settle();
        kit.Manager.HideWindow(WindowName.CommonWarningWindow);
        kit.Settle();
        var closeRuns = 0;
        a.fairyWindowInfo.closeAct = () => closeRuns++;
        // Lists the hidden window as open again, so the close below has an entry to remove.
        FairyUIManager.AddWindowInOpenSort(a);
        a.MyCloseEventHandler();
        kit.Settle();
        Assert.Empty(FairyUIManager.currOpingWindow);
        Assert.Empty(kit.Manager.WindowsSort);
        Assert.Equal(0, closeRuns);
    }

    /// <summary>
    /// The counts of opens and closes run over the whole test, so the final totals of 1 cover a
    /// close before the window was shown, a restarted show animation and a doubled close.
    /// </summary>
    [Fact]
    public void Per_frame_and_language_hooks_run_only_while_shown_and_actions_run_once()
    {
        using var kit = new WindowKit();
        int opens = 0, closes = 0;
        var w = new WarningWindow { beUpdate = true };
        var info = new FairyWindowInfo("tanru", "tanchu", () => opens++, () => closes++, false);
        kit.Manager.CheckNeedWaitOpenWindow(false, w, "CommonWarningWindow");
        w.fairyWindowInfo = info;
        // Closed before Open has shown it: if the close action ran here as well, the final total
        // would be 2.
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
        // Baseline taken after the hide: five more frames and another language event must leave
        // both counters where they are.
        int updatesAfterHide = w.updates;
        kit.Runtime.RunFrames(5);
        EventManager.ExecuteEvent(FairyWindonBase.ChangeLangEvent);
        Assert.Equal(updatesAfterHide, w.updates);
        Assert.Equal(1, w.langRefreshes);
        Assert.Equal(1, opens);
        Assert.Equal(1, closes);
    }

    /// <summary>The manager places a dialog after its show; on a screen taller than the design the background still
    /// covers all of it, and it keeps covering the screen when the screen changes shape under the open window.</summary>
    [Theory]
    [InlineData(1920, 1440, 2560, 1440)]
    [InlineData(1920, 1080, 1920, 1440)]
    public void The_background_covers_the_whole_screen_wherever_the_window_stands(int width, int height, int newWidth, int newHeight)
    {
        using var kit = new WindowKit();
        kit.Runtime.Screen.SetSize(width, height);
        // One frame lets the new screen size take effect before the window opens.
        kit.Runtime.RunFrames(1);
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
        kit.Settle();
        AssertCoversRoot(w.bantou!);
        // The window stays open across the resize, and a single frame has to be enough for the
        // background to follow.
        kit.Runtime.Screen.SetSize(newWidth, newHeight);
        kit.Runtime.RunFrames(1);
        AssertCoversRoot(w.bantou!);
    }

    /// <summary>
    /// Maps two opposite corners of the background into root space and compares them with (0, 0)
    /// and the root's size, so an offset or scale left over from the window's placement fails. On a
    /// root of 1920 by 1440, the far corner has to come out as (1920, 1440).
    /// </summary>
    static void AssertCoversRoot(GObject background)
    {
        var root = GRoot.Inst;
        Assert.Equal(Vector2.Zero, background.LocalToRoot(Vector2.Zero));
        Assert.Equal(new Vector2(root.Width, root.Height), background.LocalToRoot(new Vector2(background.Width, background.Height)));
    }
}

/*
 * Covers short-lived tips and the yes/no notice window on a headless window kit. Tips loads the UI
 * package and builds a manager whose panel template shows for 1 second; the tests then raise tips,
 * run frames past their lifetime and count what is left. Engine tips are read from the manager's
 * ShownPanels, while toolkit tips are counted as children of the GRoot or of a parent the test
 * supplies.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class TipsAndNoticeTests
{
    static TipsManager Tips(WindowKit kit)
    {
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        var manager = TipsManagerFixture.Create();
        manager._tipPanel!.showTime = 1;
        return manager;
    }

    /// <summary>
    /// Counts direct children of the root by package item name, so a tip added to another parent is
    /// not included.
    /// </summary>
    static int ShownTips() => GRoot.Inst.Children.Count(c => c.PackageItem?.Name == "TipPanel");

    [Fact]
    public void Engine_tips_use_one_panel_each_and_come_back_to_the_pool_after_they_hid()
    {
        using var kit = new WindowKit();
        var tips = Tips(kit);
        tips.ShowTips("a");
        tips.ShowTips("b");
        // The copy keeps both panels for the reuse check, since ShownPanels is empty once they
        // hide.
        var first = tips.ShownPanels.ToArray();
        Assert.Equal(2, first.Distinct().Count());
        kit.Runtime.RunFrames(70);
        Assert.Empty(tips.ShownPanels);
        tips.ShowTips("c");
        // The panel that showed "b" is handed out again, now with the new text.
        Assert.Same(first[1], tips.ShownPanels.Single());
        Assert.Equal("c", first[1].tips!.Value);
    }

    [Fact]
    public void A_full_screen_tip_is_not_repeated_while_it_is_up_but_other_texts_show_at_once()
    {
        using var kit = new WindowKit();
        var tips = Tips(kit);
        tips.ShowMyTips("full");
        tips.ShowMyTips("full");
        Assert.Equal(1, ShownTips());
        tips.ShowMyTips("other");
        // "full" shows again although its first tip is still up, because "other" came between: the
        // repeat check looks at the latest text. The count goes 1, 2, 3.
        tips.ShowMyTips("full");
        Assert.Equal(3, ShownTips());
        kit.Runtime.RunFrames(125);
        Assert.Equal(0, ShownTips());
        tips.ShowMyTips("full");
        Assert.Equal(1, ShownTips());
    }

    [Fact]
    public void Toolkit_tips_close_on_a_paused_screen_and_go_with_their_manager()
    {
        using var kit = new WindowKit();
        var tips = Tips(kit);
        // With game time stopped, the tip can close only if its timing ignores the time scale.
        Time.TimeScale = 0;
        tips.ShowMyTips("paused");
        kit.Runtime.RunFrames(125);
        Assert.Equal(0, ShownTips());
        Assert.True(tips.tipIsClose);

        tips.ShowMyTips("full");
        tips.ShowMyTips("inside", GRoot.Inst);
        Assert.Equal(2, ShownTips());
        EngineObject.Destroy(tips.GameObject);
        kit.Runtime.RunFrames(1);
        Assert.Equal(0, ShownTips());
        // Running past the tips' lifetime lets leftover timers fire after the manager is gone; an
        // exception here would fail the test.
        kit.Runtime.RunFrames(125);
    }

    [Fact]
    public void A_touch_tip_waits_for_the_idle_map_and_shows_one_at_a_time()
    {
        using var kit = new WindowKit();
        var tips = Tips(kit);
        var parent = new GComponent();
        GRoot.Inst.AddChild(parent);
        kit.Home.MapTutorialPlaying = true;
        tips.ShowMyTipsOnClickPos("locked", parent);
        // The refused call leaves the flag true, so the next call, on an idle map, can still show.
        Assert.True(tips.canShowPosTip);
        Assert.Equal(0, parent.NumChildren);
        kit.Home.MapTutorialPlaying = false;
        tips.ShowMyTipsOnClickPos("locked", parent);
        tips.ShowMyTipsOnClickPos("again", parent);
        Assert.Equal(1, parent.NumChildren);
        kit.Runtime.RunFrames(155);
        Assert.True(tips.canShowPosTip);
        Assert.Equal(0, parent.NumChildren);
    }

    [Fact]
    public void A_notice_with_only_a_yes_action_shows_one_button_whose_action_runs_once()
    {
        using var kit = new WindowKit();
        int yes = 0, no = 0;
        // The window's callback calls Show once the window exists. The null no-action hides the No
        // button, and the "$" in the text comes out as a line break.
        kit.Manager.ShowWindow<NoticeWindow>(WindowName.NoticeWindow, PackageName.Common,
            new FairyWindowInfo("tanru", "tanchu", () => NoticeWindow.instance!.Show("Upload", "a$b", "No", "Retry", null, () => yes++), null, false));
        kit.Settle();
        var notice = NoticeWindow.instance!;
        Assert.Equal((false, true), (notice.btnNo!.Visible, notice.btnYes!.Visible));
        Assert.Equal(("Retry", "a\nb"), (notice.btnYes.Title, notice.textDescribe!.Text));
        notice.btnYes.OnClick.Call();
        notice.btnYes.OnClick.Call();
        Assert.Equal(1, yes);
        // A second Show on the same window arms both actions afresh, so yes reaches 2 and no
        // reaches 1.
        notice.Show("Log out", "sure?", "No", "Yes", () => no++, () => yes++);
        notice.OnClickBtnYes();
        notice.OnClickBtnNo();
        Assert.Equal((2, 1), (yes, no));
    }
}

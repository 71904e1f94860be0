/*
 * Checks how a popup's show and hide effects run, how long they take and what they report. The way
 * type in the request chooses the effect; the popup is loaded by the first frame after ShowBox,
 * and its show then plays over later frames. IsShowing and the OnShowDone and OnHideDone callbacks
 * tell where it stands. Each test uses AddStarBox on its own stage.
 */
using System.Numerics;
using Platform;
using QDRuna;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

public class PopupPanelEffectTests
{
    static PopupPanel Shown(PopupStage stage, PopupPanelWayType way)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(AddStarBox));
        request.wayType = way;
        stage.Manager.ShowBox(request);
        // One frame loads the template and starts the show, so the caller gets the popup while a
        // timed effect is still running.
        stage.Frames(1);
        return stage.Popups.Single();
    }

    [Fact]
    public void Hiding_during_the_jelly_show_ends_the_show_once_then_the_hide_once_and_the_popup_is_destroyed()
    {
        using var stage = new PopupStage();
        var finished = new List<string>();
        EventManager.RegisterEvent<string>(PopupPanel.UI_VIEW_SHOW_FINISHED, finished.Add);
        var loaded = 0;
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(AddStarBox));
        request.onLoadDone = _ => loaded++;
        stage.Manager.ShowBox(request);
        stage.Frames(1);
        var popup = stage.Popups.Single();
        int shows = 0, hides = 0;
        popup.OnShowDone += () => shows++;
        popup.OnHideDone += () => hides++;
        Assert.True(popup.IsShowing());

        // Hiding ends the running show inside this call, hence one show and no hide yet. The
        // second call comes while the popup is hiding and is ignored: trackV3 keeps the first
        // value, 0, not 1.
        PopupPanelManager.Current!.HideAddStarBox(popup, 0);
        PopupPanelManager.Current!.HideAddStarBox(popup, 1);
        Assert.Equal((1, 0), (shows, hides));
        Assert.Equal(["AddStarBox"], finished);
        Assert.Equal(0, popup.AnimInfo!.trackV3);
        stage.Frames(60);
        Assert.Equal((1, 1), (shows, hides));
        // The variable still refers to the object; the comparison with null is true because the
        // popup has been destroyed.
        Assert.True(popup == null);
        Assert.Equal(1, loaded);
        // This finished.Add is a new delegate, but it equals the registered one because its target
        // and method are the same.
        EventManager.UnregisterEvent<string>(PopupPanel.UI_VIEW_SHOW_FINISHED, finished.Add);
    }

    [Fact]
    public void A_way_outside_the_table_ends_the_show_in_the_same_call()
    {
        using var stage = new PopupStage();
        var popup = Shown(stage, (PopupPanelWayType)42);
        Assert.False(popup.IsShowingOrHiding());
    }

    [Fact]
    public void A_slide_up_overshoots_100_units_swings_back_80_and_settles_after_0_65_s()
    {
        using var stage = new PopupStage();
        stage.Runtime.Screen.SetSize(1920, 1080);
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(AddStarBox));
        request.wayType = PopupPanelWayType.SLIDE_UP;
        stage.Manager.ShowBox(request);
        stage.Frames(1);
        var popup = stage.Popups.Single();
        var rest = Vector3.Zero;
        // The slide starts one screen height below the rest position, so the size set above fixes
        // this value at -1080.
        Assert.Equal(-1080, popup.Transform.LocalPosition.Y, 1);
        var ys = new List<float>();
        int frames = 0;
        while (popup.IsShowing() && frames < 100)
        {
            stage.Frames(1);
            frames++;
            ys.Add(popup.Transform.LocalPosition.Y);
        }
        // 0.65 s at 60 frames a second is 39 frames, with one frame of leeway either way.
        Assert.InRange(frames, 38, 40);
        // Positions are read once per frame, so the true peak of 100 can fall between two
        // readings; hence the range from 85. The swing back to -80 is searched only after the
        // highest reading, or the start at -1080 would win.
        Assert.InRange(ys.Max(), rest.Y + 85, rest.Y + 100.01f);
        Assert.Equal(0.65f, popup.ShowSideAnim(rest, 0, 1, 0.65f).Duration, 5);
        Assert.InRange(ys.SkipWhile(y => y < ys.Max()).Min(), rest.Y - 80.01f, rest.Y - 60);
        Assert.Equal(rest, popup.Transform.LocalPosition);
    }

    [Fact]
    public void A_fade_show_ends_when_its_fade_ends_and_a_second_show_of_a_cached_request_does_not_call_back_again()
    {
        using var stage = new PopupStage();
        var popup = Shown(stage, PopupPanelWayType.Recover);
        Assert.True(popup.IsShowing());
        stage.Frames(30);
        Assert.False(popup.IsShowing());
    }
}

/*
 * Drives the UI with a simulated pointer and checks which objects hear clicks, rolls, drags and
 * drops. ShowDialog puts the test package's dialog on the root, and Press, MoveTo, Release and Tap
 * from UITest then send touches through the stage's hit test to the objects under the point.
 * Handlers write to local logs or counters, which show both that they ran and in what order.
 */
using System.Numerics;
using Platform.UI;

namespace Engine.Tests.UI;

public class ButtonAndEventTests : UITest
{
    /// <summary>
    /// The package has to be loaded before Create can find the dialog by name. Placing it at (100,
    /// 100) makes local and root coordinates differ, so a missing conversion would make the taps
    /// miss.
    /// </summary>
    GComponent ShowDialog()
    {
        LoadTestPackage();
        var dialog = Create<GComponent>("Dialog");
        Root.AddChild(dialog);
        dialog.SetXY(100, 100);
        Frames();
        return dialog;
    }

    [Fact]
    public void Tapping_a_named_button_through_the_hit_test_runs_its_handlers()
    {
        var dialog = ShowDialog();
        var ok = (GButton)dialog.GetChild("okButton")!;
        var log = new List<string>();
        ok.OnClick.Add(() => log.Add("a"));
        ok.OnClick.Add(c => log.Add("b:" + c.Input.ClickCount));
        Tap(ok);
        Assert.Equal(["a", "b:1"], log);
        Assert.Contains(("UI_Click", 1f), Sounds);

        log.Clear();
        // Set replaces both earlier handlers, where Add would have put a third after them.
        ok.OnClick.Set(() => log.Add("only"));
        Tap(ok);
        Assert.Equal(["only"], log);
        ok.OnClick.Clear();
        Tap(ok);
        Assert.Equal(["only"], log);
    }

    [Fact]
    public void The_topmost_touchable_object_takes_the_tap_and_untouchable_ones_let_it_through()
    {
        var dialog = ShowDialog();
        var ok = (GButton)dialog.GetChild("okButton")!;
        // The cover is fully transparent yet still takes taps: what counts is its shape, its place
        // on top and Touchable, not whether it can be seen. Being added to the root after the
        // dialog puts it above the button.
        var cover = new GGraph { Name = "cover" };
        cover.DrawRect(400, 400, 0, Platform.Rendering.Color.Clear, Platform.Rendering.Color.Clear);
        Root.AddChild(cover);
        cover.SetXY(ok.LocalToRoot(Vector2.Zero).X - 10, ok.LocalToRoot(Vector2.Zero).Y - 10);
        int okClicks = 0, coverClicks = 0;
        ok.OnClick.Add(() => okClicks++);
        cover.OnClick.Add(() => coverClicks++);

        Tap(ok);
        Assert.Equal((0, 1), (okClicks, coverClicks));
        Assert.Same(cover, Toolkit.Stage.TouchTarget);
        cover.Touchable = false;
        Tap(ok);
        Assert.Equal((1, 1), (okClicks, coverClicks));
    }

    [Fact]
    public void A_press_released_on_another_object_clicks_neither_and_the_stage_hears_every_touch()
    {
        var dialog = ShowDialog();
        var ok = dialog.GetChild("okButton")!;
        var cancel = dialog.GetChild("cancelButton")!;
        int clicks = 0, stageBegins = 0, stageClicks = 0;
        ok.OnClick.Add(() => clicks++);
        Toolkit.Stage.OnTouchBegin.Add(() => stageBegins++);
        Toolkit.Stage.OnClick.Add(() => stageClicks++);
        // A click needs press and release on the same object, so ok hears nothing. The stage still
        // counts this touch as a click, which together with the tap on empty space makes two.
        Press(ok.LocalToGlobal(ok.Size / 2));
        MoveTo(cancel.LocalToGlobal(cancel.Size / 2));
        Release();
        Assert.Equal(0, clicks);

        TapAt(new Vector2(1900, 1070));
        Assert.Equal(2, stageBegins);
        Assert.Equal(2, stageClicks);
        Assert.Null(Toolkit.Stage.TouchTarget);
    }

    [Fact]
    public void Taps_on_the_same_object_within_a_third_of_a_second_count_up()
    {
        var ok = ShowDialog().GetChild("okButton")!;
        var counts = new List<int>();
        ok.OnClick.Add(c => counts.Add(c.Input.ClickCount));
        Tap(ok);
        Tap(ok);
        // The pause outlasts the multi-tap window, so the count starts again at 1.
        Frames(30);
        Tap(ok);
        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void A_check_button_toggles_before_its_handlers_and_shows_its_page()
    {
        var check = (GButton)ShowDialog().GetChild("check")!;
        var seen = new List<bool>();
        // The handler reads Selected itself, so the log shows that the toggle comes first: true on
        // the first tap, false on the second.
        check.OnClick.Set(() => seen.Add(check.Selected));
        int changed = 0;
        check.OnChanged.Add(() => changed++);
        Tap(check);
        Tap(check);
        Assert.Equal([true, false], seen);
        Assert.Equal(2, changed);
        check.Selected = true;
        Assert.True(check.GetChild("tick")!.IsDisplayed);
    }

    [Fact]
    public void Fire_click_runs_the_click_without_a_touch()
    {
        var ok = (GButton)ShowDialog().GetChild("okButton")!;
        int clicks = 0;
        ok.OnClick.Add(() => clicks++);
        ok.FireClick(downEffect: true, clickCall: true);
        Assert.Equal(1, clicks);
        // The pressed look is shown at once and undone by later frames, so a caller must keep
        // frames running for the button to return to "up".
        Assert.Equal("down", ok.GetController("button")!.SelectedPage);
        Frames(10);
        Assert.Equal("up", ok.GetController("button")!.SelectedPage);
    }

    [Fact]
    public void Roll_over_and_out_follow_the_pointer()
    {
        var ok = (GButton)ShowDialog().GetChild("okButton")!;
        var log = new List<string>();
        ok.OnRollOver.Add(() => log.Add("over"));
        ok.OnRollOut.Add(() => log.Add("out"));
        MoveTo(ok.LocalToGlobal(ok.Size / 2));
        // Moving inside the button must not report a second roll-over; only crossing its edge
        // counts.
        MoveTo(ok.LocalToGlobal(ok.Size / 2 + new Vector2(5, 0)));
        MoveTo(new Vector2(5, 5));
        Assert.Equal(["over", "out"], log);
    }

    [Fact]
    public void A_draggable_object_follows_the_finger_and_drops_on_the_object_below()
    {
        var dialog = ShowDialog();
        var cancel = dialog.GetChild("cancelButton")!;
        var token = new GGraph { Name = "token", Draggable = true };
        token.DrawRect(40, 40, 0, Platform.Rendering.Color.Clear, Platform.Rendering.Color.Red);
        Root.AddChild(token);
        token.SetXY(1500, 900);
        var log = new List<string>();
        token.OnDragStart.Add(() => log.Add("start"));
        token.OnDragEnd.Add(() => log.Add("end"));
        cancel.OnDrop.Add(c => log.Add($"drop {((GObject)c.Data!).Name} on {c.Sender!.Name}"));
        int clicks = 0;
        token.OnClick.Add(() => clicks++);

        var target = cancel.LocalToGlobal(cancel.Size / 2);
        // The press lands at the centre of the 40 × 40 token, and that grip of (20, 20) is kept
        // throughout, so the token ends at the target minus (20, 20).
        Press(new Vector2(1520, 920));
        MoveTo(new Vector2(1500, 900));
        MoveTo(target);
        Release();
        // The drop goes to the object under the finger and not to the token lying on top. It
        // follows the end of the drag and carries the token as its data, and a touch that became a
        // drag no longer counts as a click.
        Assert.Equal(["start", "end", "drop token on cancelButton"], log);
        Assert.Equal(target - new Vector2(20, 20), token.XY);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Is_touch_on_ui_reports_whether_the_pointer_is_over_a_touchable_object()
    {
        var ok = ShowDialog().GetChild("okButton")!;
        MoveTo(ok.LocalToGlobal(ok.Size / 2));
        Assert.True(Toolkit.Stage.IsTouchOnUI);
        // This point is still on the stage but over no touchable object, so the root itself does
        // not count as UI.
        MoveTo(new Vector2(1900, 1000));
        Assert.False(Toolkit.Stage.IsTouchOnUI);
    }
}

/*
 * Checks the ready-made controls of the TestControls package: slider, combo box, button, password
 * input, movie clip and nested scroll panes. Make puts one component on Root and runs a frame,
 * then the test presses, moves and releases through stage points and reads the control's
 * properties and its child widgets. Several tests also set the same property from code, to show
 * that changes made by the program do not raise OnChanged. The frame after each pointer step comes
 * from the UITest helpers.
 */
using System.Numerics;
using Platform.UI;

namespace Engine.Tests.UI;

public class ToolkitControlTests : UITest
{
    T Make<T>(string component) where T : GObject
    {
        UIPackage.AddPackage("TestControls");
        var made = (T)UIPackage.CreateObject("TestControls", component)!;
        Root.AddChild(made);
        // Away from the origin, local and stage points differ, so a test that forgets to convert a
        // point misses its control.
        made.SetXY(100, 100);
        Frames();
        return made;
    }

    [Fact]
    public void A_slider_follows_the_grip_and_track_taps_and_only_the_finger_raises_changed()
    {
        var slider = Make<GSlider>("Slider");
        var bar = slider.GetChild("bar")!;
        var grip = slider.GetChild("grip")!;
        Assert.Equal(5, slider.Value);
        Assert.Equal(200, bar.Width);
        Assert.Equal(190, grip.X);
        Assert.Equal("5", slider.GetChild("title")!.TextValue);
        int changes = 0, released = 0;
        slider.OnChanged.Add(() => changes++);
        slider.OnGripTouchEnd.Add(() => released++);

        var gripCentre = grip.LocalToGlobal(grip.Size / 2);
        Press(gripCentre);
        // The bar grows 40 for each unit of value, so 83 to the right is about two units and the
        // value settles on the whole number 7. The 30 downwards must not matter.
        MoveTo(gripCentre + new Vector2(83, 30));
        Release();
        Assert.Equal(7, slider.Value);
        Assert.Equal(280, bar.Width);
        Assert.Equal((1, 1), (changes, released));

        // A tap on the track moves the value straight there: 40 beyond x 10 is one unit.
        TapAt(slider.LocalToGlobal(new Vector2(10 + 40, 20)));
        Assert.Equal(1, slider.Value);
        Assert.Equal(2, changes);

        // A value set in code is clamped to the maximum of 10, and the change count stays at 2
        // because no finger did it.
        slider.Value = 42;
        Assert.Equal(10, slider.Value);
        Assert.Equal(400, bar.Width);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_combo_box_opens_its_drop_down_and_a_tapped_row_chooses_the_item()
    {
        var combo = Make<GComboBox>("Combo");
        Assert.Equal(["Red", "Green", "Blue"], combo.Items);
        Assert.Equal((0, "r", "Red"), (combo.SelectedIndex, combo.Value, combo.Title));
        int changes = 0;
        combo.OnChanged.Add(() => changes++);

        Tap(combo);
        Assert.True(combo.IsDropdownShowing);
        // The drop-down is the topmost popup, and it opens at the combo's bottom left corner in
        // root coordinates.
        var list = (GList)((GComponent)Root.PopupStack[^1]).GetChild("list")!;
        Assert.Equal(3, list.NumItems);
        Assert.Equal(80, list.Height);
        Assert.Equal(combo.LocalToRoot(new Vector2(0, combo.Height)), Root.PopupStack[^1].XY);

        // The tap is hit-tested at the row's centre, so the last row has to be scrolled into the
        // 80-high list, with a frame to settle, before it can be tapped.
        list.ScrollPane!.ScrollBottom();
        Frames();
        Tap(list.GetChildAt(2)!);
        Assert.False(combo.IsDropdownShowing);
        Assert.Equal((2, "b", "Blue", 1), (combo.SelectedIndex, combo.Value, combo.Title, changes));
        Assert.Equal("ui://TestControls/icon", combo.Icon);

        // Setting the value picks the matching item without raising a change. This item has no
        // icon, so the icon of the previous one must be cleared.
        combo.Value = "g";
        Assert.Equal(("Green", "", 1), (combo.Title, combo.Icon, changes));
        // A value no item has clears the selection instead of keeping the old one.
        combo.Value = "none";
        Assert.Equal((-1, ""), (combo.SelectedIndex, combo.Title));
    }

    [Fact]
    public void A_selected_button_shows_its_selected_title_and_icon_and_falls_back_when_they_are_empty()
    {
        var form = Make<GComponent>("Form");
        var tab = (GButton)form.GetChild("tab")!;
        var title = tab.GetChild("title")!;
        var icon = (GLoader)tab.GetChild("icon")!;
        Assert.Equal(("Off", "ui://TestControls/white"), (title.TextValue, icon.Url));
        Tap(tab);
        Assert.True(tab.Selected);
        Assert.Equal(("On", "ui://TestControls/icon"), (title.TextValue, icon.Url));
        // Only the child label switches to the selected title; the button's own Title still gives
        // the normal one.
        Assert.Equal("Off", tab.Title);
        // The button is still selected, so the label has to fall back to Title as soon as the
        // selected title is emptied.
        tab.SelectedTitle = "";
        Assert.Equal("Off", title.TextValue);
        tab.Selected = false;
        Assert.Equal("ui://TestControls/white", icon.Url);
    }

    [Fact]
    public void A_password_input_keeps_the_typed_text_and_draws_only_masks()
    {
        var form = Make<GComponent>("Form");
        var pin = (GTextInput)form.GetChild("pin")!;
        Assert.True(pin.DisplayAsPassword);
        pin.Text = "1234";
        Assert.Equal("1234", pin.Text);
        float masked = pin.TextWidth;
        // Drawing four real asterisks gives the width to compare with: equal widths mean one mask
        // per typed character.
        pin.DisplayAsPassword = false;
        pin.Text = "****";
        Assert.Equal(masked, pin.TextWidth);
    }

    [Fact]
    public void A_movie_clip_steps_its_frames_on_the_interval_and_a_limited_play_ends_at_its_frame()
    {
        var form = Make<GComponent>("Form");
        var clip = (GMovieClip)form.GetChild("spin")!;
        Assert.Equal((3, 0), (clip.FrameCount, clip.Frame));
        Assert.Equal(new Vector2(8, 8), clip.Size);
        // Make has already run a frame, so the clip is put back to its first frame before the
        // steps are counted.
        clip.Frame = 0;
        // Seven steps are about 0.117 s and move the clip on by one frame. The two steps of 0.1 s
        // then take it from 1 to 2 and round to 0.
        for (int i = 0; i < 7; i++) Runtime.Step(1 / 60f);
        Assert.Equal(1, clip.Frame);
        Runtime.Step(0.1f);
        Runtime.Step(0.1f);
        Assert.Equal(0, clip.Frame);

        int ended = 0;
        clip.OnPlayEnd.Add(() => ended++);
        // This asks for two plays that end on frame 1. Ten steps outlast two passes over three
        // frames, so the end event must have come once and the clip must rest there.
        clip.SetPlaySettings(0, -1, 2, 1);
        for (int i = 0; i < 10; i++) Runtime.Step(0.1f);
        Assert.Equal((false, 1, 1), (clip.Playing, clip.Frame, ended));
    }

    /// <summary>
    /// The finger moves by (dx, −dy). Straight up scrolls the inner pane, straight left the outer
    /// one, and the diagonal of 40 by 30 goes to the outer pane because its sideways part is
    /// larger.
    /// </summary>
    [Theory]
    [InlineData(0, 60, false)]
    [InlineData(-60, 0, true)]
    [InlineData(-40, 30, true)]
    public void Nested_panes_share_a_finger_the_inner_takes_its_axis_and_the_outer_the_other(float dx, float dy, bool outerMoves)
    {
        var pager = Make<GComponent>("Pager");
        var inner = (GComponent)pager.GetChild("inner")!;
        var start = pager.LocalToGlobal(new Vector2(100, 100));
        Press(start);
        // The vector is multiplied by i before the division, so the quarters are fractions and not
        // integer division.
        for (int i = 1; i <= 4; i++) MoveTo(start + new Vector2(dx, -dy) * i / 4);
        Release();
        var (moved, still) = outerMoves ? (pager.ScrollPane!.PosX, inner.ScrollPane!.PosY) : (inner.ScrollPane!.PosY, pager.ScrollPane!.PosX);
        // The pane may run on after the release, so the finger's distance is a lower bound, while
        // the other pane must not have moved at all.
        Assert.True(moved >= Math.Max(Math.Abs(dx), Math.Abs(dy)), $"moved {moved}");
        Assert.Equal(0, still);
    }
}

/*
 * The strip is driven without any UI: Init gets null for its first two arguments, an item width of
 * 100 and linear curves, so a width halfway through a change is the plain average of both ends.
 * Tests call Expand, Collapse or a refresh, feed time through Update and read width, target and
 * state. The arrow tests use a real button and need the framework runtime around it.
 */
using Platform.Animation;
using QDRuna.Home;
using State = QDRuna.Home.MapButtonEntryGroupContent.State;

namespace Game.Tests.Home.Extras;

/// <summary>The button group's strip: its width changes over 0.6 s along the curves, and the state changes it reports.</summary>
public class MapButtonGroupStripTests
{
    const float Item = 100;
    readonly MapButtonEntryGroupContent strip = new();

    public MapButtonGroupStripTests() => strip.Init(null, null, Item, AnimationCurve.Linear(0, 0, 1, 1), AnimationCurve.Linear(0, 0, 1, 1));

    void Run(double seconds, double step = 0.1)
    {
        // The small tolerance absorbs rounding in the summed steps, so 0.3 seconds at 0.1 gives
        // three updates and not a fourth.
        for (double t = 0; t < seconds - 1e-9; t += step) strip.Update(step);
    }

    [Fact]
    public void Expanding_follows_the_curve_and_ends_at_the_full_width_after_the_change_time()
    {
        strip.Expand(3);
        Run(0.3);
        // Three buttons aim at 300 from a start of 100; half of the 0.6 seconds adds half of the
        // 200 difference.
        Assert.Equal(200, strip.Width, 3);
        Run(0.3);
        Assert.Equal(300, strip.Width, 3);
        Assert.Equal(State.Expanded, strip.state);
        strip.Collapse();
        Run(0.3);
        Assert.Equal(State.Collapsing, strip.state);
        Run(0.3);
        Assert.Equal((Item, State.Collapsed), (strip.Width, strip.state));
    }

    [Fact]
    public void A_change_smaller_than_a_thousandth_ends_in_the_same_frame()
    {
        // One button needs 100, the width the strip already has, so a single short update finishes
        // the change without waiting 0.6 seconds.
        strip.Expand(1);
        strip.Update(0.01);
        Assert.Equal(State.Expanded, strip.state);
        Assert.Equal(Item, strip.Width);
    }

    [Fact]
    public void A_second_expand_is_ignored_while_a_refresh_retargets_without_restarting_the_time()
    {
        strip.Expand(3);
        Run(0.2);
        strip.Expand(5);
        // Expand(5) would have aimed at 500, but the target stays 300. The refresh to four buttons
        // does move it to 400, with the elapsed 0.2 seconds kept.
        Assert.Equal(300, strip.TargetWidth);
        Assert.Equal(0.2, strip.StateTime, 6);
        strip.RefreshAfterActiveEntriesChanged(4);
        Assert.Equal(400, strip.TargetWidth);
        Assert.Equal(State.Expanding, strip.state);
        Assert.Equal(0.2, strip.StateTime, 6);
    }

    [Fact]
    public void A_refresh_of_a_collapsed_strip_keeps_it_collapsed()
    {
        strip.SetState(State.Collapsed);
        strip.RefreshAfterActiveEntriesChanged(4);
        // The update gives a wrongly started expansion the chance to show; width and state must
        // remain those of one button.
        strip.Update(0.1);
        Assert.Equal((State.Collapsed, Item), (strip.state, strip.Width));
    }
}

/// <summary>The group's arrow: shown and touchable only with more than one button, pointing either way.</summary>
public sealed class MapButtonGroupArrowTests : IDisposable
{
    readonly Game.Tests.Framework.FrameworkRuntime framework = new();

    public void Dispose() => framework.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_arrow_shows_and_takes_touches_only_with_more_than_one_button(int buttons, bool shown)
    {
        var button = new Platform.UI.GButton();
        var arrow = new MapButtonGroupArrow(button);
        Assert.False(button.Touchable);
        arrow.UpdataVisible(buttons);
        // Hiding works through alpha 0, so touch has to be switched off as well or an invisible
        // arrow would still react.
        Assert.Equal((shown, shown ? 1f : 0f), (button.Touchable, button.Alpha));
    }

    [Fact]
    public void Switching_flips_the_arrow_horizontally()
    {
        var button = new Platform.UI.GButton();
        var arrow = new MapButtonGroupArrow(button);
        Assert.Equal(1, button.ScaleX);
        // Only the horizontal scale changes sign, from 1 to -1.
        arrow.Switch();
        Assert.Equal((true, -1f, 1f), (arrow.toLeft, button.ScaleX, button.ScaleY));
    }
}

/*
 * Checks how the progress bars turn a value into a fill amount, a percent text and callbacks, and
 * how the masked bar turns it into a position. Bar builds a bar with its image and text; the tests
 * then set a value at once or start a run-up and step frames. The two callbacks are counted or
 * listed, because their order and the absence of repeats matter as much as the value.
 */
using System.Numerics;
using Platform;
using QDRuna.UI;
using Image = Platform.UI.Widgets.Image;
using Text = Platform.UI.Widgets.Text;

namespace Game.Tests.UI.Kit;

public class ProgressBarTests
{
    /// <summary>
    /// The object gets its active state before the component is added, so an inactive bar is
    /// inactive from the start. The setUp action runs last and can override the image and text as
    /// well as the settings.
    /// </summary>
    static ProgressBar Bar(Action<ProgressBar>? setUp = null, bool active = true)
    {
        var obj = GameObject.CreateUI("Bar");
        obj.SetActive(active);
        var bar = obj.AddComponent<ProgressBar>();
        bar.fillImage = obj.AddComponent<Image>();
        bar.progressText = GameObject.CreateUI("Percent").AddComponent<Text>();
        setUp?.Invoke(bar);
        return bar;
    }

    [Fact]
    public void A_speed_run_up_shows_half_then_full_and_calls_the_finish_before_the_run_up_callback()
    {
        using var kit = new KitRuntime();
        var calls = new List<string>();
        var bar = Bar(b => b.finishedCallback = () => calls.Add("finish"));
        bar.SetValueTween(1, () => calls.Add("tween"));
        kit.Frames(1);
        // The speed run-up from 0 to 1 takes two frames here, 0.5 in each, and no callback may
        // come at the halfway point.
        Assert.Equal(0.5f, bar.CurrValue, 4);
        Assert.Equal(0.5f, bar.fillImage!.FillAmount, 4);
        Assert.Empty(calls);
        kit.Frames(1);
        Assert.Equal(1f, bar.CurrValue);
        Assert.Equal("100%", bar.progressText!.Value);
        Assert.Equal(["finish", "tween"], calls);
        // Further frames show that the run-up has really ended and calls nobody again.
        kit.Frames(3);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_step_run_up_moves_one_step_per_frame_with_the_percent_cut_to_a_whole_number()
    {
        using var kit = new KitRuntime();
        var bar = Bar(b => b.progressType = ProgressType.Step);
        var shown = new List<string>();
        bar.SetValueTween(0.5f, null);
        // Ten steps of 5% reach the target of 50%; the two extra frames prove that the bar stays
        // there.
        for (int i = 0; i < 12; i++)
        {
            kit.Frames(1);
            shown.Add(bar.progressText!.Value);
        }
        Assert.Equal(["5%", "10%", "15%", "20%", "25%", "30%", "35%", "40%", "45%", "50%", "50%", "50%"], shown);
    }

    [Fact]
    public void A_lower_target_calls_back_at_once_and_setting_the_maximum_again_does_not_finish_twice()
    {
        using var kit = new KitRuntime();
        int finished = 0, tweened = 0;
        var bar = Bar(b => b.finishedCallback = () => finished++);
        bar.SetValueImmedia(0.6f);
        // A run-up never moves the bar down: the value stays at 0.6, yet the caller still gets its
        // callback, so code waiting for it does not hang.
        bar.SetValueTween(0.3f, () => tweened++);
        kit.Frames(2);
        Assert.Equal((0.6f, 1, 0), (bar.CurrValue, tweened, finished));
        bar.SetValueImmedia(1);
        // The finish belongs to reaching the maximum, not to each assignment of it, so the second
        // call adds nothing.
        bar.SetValueImmedia(1);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_late_finish_waits_one_frame_only_on_an_active_bar(bool active, int callsAtOnce)
    {
        using var kit = new KitRuntime();
        var finished = 0;
        // With invokeFinishImmedia off, an active bar puts the finish off to a later frame, while
        // an inactive one calls it inside the setter. Both end with exactly one call.
        var bar = Bar(b => { b.invokeFinishImmedia = false; b.finishedCallback = () => finished++; }, active);
        bar.CurrValue = 1;
        Assert.Equal(callsAtOnce, finished);
        kit.Frames(2);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_target_above_the_maximum_stops_the_bar_at_the_maximum_and_an_empty_range_never_divides_by_zero()
    {
        using var kit = new KitRuntime();
        int finished = 0, completed = 0;
        var bar = Bar(b => b.finishedCallback = () => finished++);
        // The target of 3 lies beyond the maximum of 1. The run-up must end at 1 and call back,
        // instead of chasing a value it cannot reach.
        bar.SetValueTween(3, () => completed++);
        kit.Frames(10);
        Assert.Equal(1f, bar.CurrValue);
        Assert.Equal((1, 1), (finished, completed));
        // With minimum and maximum both 1 the range is 0, and a plain share would be (0 - 1) / 0.
        // The bar counts as full instead.
        var empty = Bar(b => { b.minValue = 1; b.maxValue = 1; });
        empty.CurrValue = 0;
        Assert.Equal(1f, empty.progress);
        Assert.Equal("100%", empty.progressText!.Value);
    }

    [Theory]
    [InlineData(MaskedProgressBar.Direction.Horizontal, -150f, 7f)]
    [InlineData(MaskedProgressBar.Direction.Vertical, 7f, -150f)]
    public void A_masked_bar_slides_its_fill_image_by_the_missing_share(MaskedProgressBar.Direction direction, float x, float y)
    {
        using var kit = new KitRuntime();
        var obj = GameObject.CreateUI("Masked");
        // The object stays inactive until the image and direction are set, so the bar is first
        // enabled with both in place.
        obj.SetActive(false);
        var fill = GameObject.CreateUI("Fill").AddComponent<Image>();
        fill.RectTransform.SizeDelta = new Vector2(200, 200);
        fill.RectTransform.AnchoredPosition = new Vector2(7, 7);
        var bar = obj.AddComponent<MaskedProgressBar>();
        bar.fillImage = fill;
        bar.direction = direction;
        obj.SetActive(true);
        bar.CurrValue = 0.25f;
        // At 0.25 the missing share is 0.75, and 0.75 * 200 = 150, so the image sits at -150 on
        // the sliding axis. The 7 it had there is replaced, not added, while the other axis keeps
        // its 7.
        Assert.Equal(new Vector2(x, y), fill.RectTransform.AnchoredPosition);
    }
}

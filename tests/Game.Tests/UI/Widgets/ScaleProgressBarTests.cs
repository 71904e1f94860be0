/*
 * Drives a ScaleProgressBar by fixed frames of a sixtieth of a second and reads its fill amount
 * and which of its images are active. The constructor builds the bar and its two child images for
 * each test. SetNoAnimProgress sets the starting fill, SetAnimProgress takes target, total time,
 * delay and callback, and Frames lets the time pass.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>The eased fill bar: its delay on unscaled time, a target below the fill, and the bar and head it shows for a fill.</summary>
public sealed class ScaleProgressBarTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly FrameworkRuntime fw = new();
    readonly ScaleProgressBar bar;

    public ScaleProgressBarTests()
    {
        var root = GameObject.CreateUI("progress");
        // The children are named and parented before the component is added, because no test
        // assigns mainImage or fillImage by hand.
        foreach (var (name, width) in new[] { ("mainImage", 400f), ("fillImage", 20f) })
        {
            var part = GameObject.CreateUI(name);
            part.Transform.SetParent(root.Transform, false);
            part.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(width, 40);
        }
        bar = root.AddComponent<ScaleProgressBar>();
    }

    public void Dispose() => fw.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) fw.Runtime.Step(Frame);
    }

    /// <summary>
    /// At 0.02 the bar is hidden but the fill keeps its value, while 0.98 is raised to a full 1 and
    /// loses its head.
    /// </summary>
    [Theory]
    [InlineData(0.02f, false, false, 0.02f)]
    [InlineData(0.98f, true, false, 1f)]
    [InlineData(0.5f, true, true, 0.5f)]
    public void A_fill_hides_the_bar_when_nearly_empty_and_drops_the_head_when_nearly_full(float fill, bool barShown, bool headShown, float shownFill)
    {
        bar.SetNoAnimProgress(fill);
        Assert.Equal((barShown, headShown, shownFill), (bar.mainImage!.GameObject.ActiveSelf, bar.fillImage!.GameObject.ActiveSelf, bar.FillAmount));
        if (headShown) Assert.Equal(new Vector2(199, 0), bar.fillImage.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void The_delay_runs_out_before_the_tween_moves_and_the_end_calls_back_once()
    {
        bar.SetNoAnimProgress(0.2f);
        int done = 0;
        bar.SetAnimProgress(0.8f, 0.5f, 0.5f, () => done++);
        // 30 frames are the 0.5 second delay, during which the fill stays put. The next 32 cover
        // the 0.5 second tween with two frames to spare, and the last 10 would show a repeated
        // callback.
        Frames(30);
        Assert.Equal(0.2f, bar.FillAmount);
        Frames(32);
        Assert.Equal((0.8f, 1), (bar.FillAmount, done));
        Frames(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_target_below_the_fill_is_taken_at_once_after_the_delay()
    {
        bar.SetNoAnimProgress(0.9f);
        // The 2 second total time is ignored, since the bar eases only upwards; a lower target is
        // taken in one frame.
        bar.SetAnimProgress(0.3f, 2f, 0, null);
        Frames(1);
        Assert.Equal(0.3f, bar.FillAmount);
        Assert.False(bar.IsTweening);
    }

    [Fact]
    public void A_total_time_of_zero_reaches_the_target_on_the_first_frame_after_the_delay()
    {
        bar.SetNoAnimProgress(0.1f);
        bar.SetAnimProgress(0.6f, 0, 2 * Frame, null);
        // Two frames only use up the delay, so the fill changes on the third.
        Frames(2);
        Assert.Equal(0.1f, bar.FillAmount);
        Frames(1);
        Assert.Equal(0.6f, bar.FillAmount);
    }
}

/*
 * Checks the bounce that one shared MyPublicAnimManage instance plays on any box. A bounce moves Y
 * and Rotation through eight timed steps and returns to the resting height. The tests drive it by
 * stepping the runtime, either by the exact step times or in small frames through Run. As all
 * boxes share the instance, its localPoxY field must follow the box that was tapped last.
 */
using Game.Tests.Framework;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.UI.Animation;

/// <summary>The shared gift-box bounce: its height and turn steps, its timing, and each box's own resting place.</summary>
public sealed class GiftBoxBounceTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static GObject Box(float y) => new() { Y = y };

    void Run(double seconds, double step = 1.0 / 60)
    {
        // The small margin stops rounding in the summed time from adding a step: 0.05 s takes
        // three steps of 1/60, not four.
        for (double t = 0; t < seconds - 1e-9; t += step) fw.Runtime.Step(step);
    }

    [Fact]
    public void Each_step_reaches_its_height_and_turn_in_its_time_and_the_box_rests_upright_after_0_567_s()
    {
        var box = Box(200);
        MyPublicAnimManage.Instance!.PlayGiftBoxAnim(box);
        // Offsets from the resting 200 are -15, -8, -4 and -1, with a return to 200 after each.
        float[] heights = [185, 200, 192, 200, 196, 200, 199, 200];
        float[] turns = [-8, 0, 3, 0, -2, 0, 1, 0];
        for (int i = 0; i < 8; i++)
        {
            fw.Runtime.Step(MyPublicAnimManage.StepTimes[i]);
            Assert.Equal((heights[i], turns[i]), (box.Y, box.Rotation));
        }
        Assert.Equal(0.567, MyPublicAnimManage.StepTimes.Sum(t => (double)t), 6);
        Assert.False(GTween.IsTweening(box));
    }

    [Fact]
    public void Two_boxes_tapped_in_turn_and_tapped_again_mid_bounce_come_back_to_their_own_resting_height()
    {
        var first = Box(100);
        var second = Box(300);
        var bounce = MyPublicAnimManage.Instance!;
        bounce.PlayGiftBoxAnim(first);
        Run(0.1);
        bounce.PlayGiftBoxAnim(second);
        Run(0.05);
        bounce.PlayGiftBoxAnim(first);
        // The first box is tapped again in mid-bounce, so its Y is not at rest; the height to
        // return to must still be 100.
        Assert.Equal(100, bounce.localPoxY);
        Run(0.2);
        bounce.PlayGiftBoxAnim(second);
        Run(1.0);
        Assert.Equal((100f, 0f), (first.Y, first.Rotation));
        Assert.Equal((300f, 0f), (second.Y, second.Rotation));
    }

    [Fact]
    public void A_box_moved_between_bounces_rests_where_it_was_moved()
    {
        var box = Box(100);
        var bounce = MyPublicAnimManage.Instance!;
        bounce.PlayGiftBoxAnim(box);
        Run(1.0);
        // The first bounce is over, so the new Y of 40 becomes the resting height and the old 100
        // must not return.
        box.Y = 40;
        bounce.PlayGiftBoxAnim(box);
        Run(1.0);
        Assert.Equal(40, box.Y);
    }
}

/*
 * Plays the shipped scroll mask prefab in fixed frames and checks that the image's fill, the
 * scroll's position and the callbacks stay in step. OpenAnim runs the fill from 0 to 1 and
 * CloseAnim from 1 to 0, each over TimeLength. The start state is set by the call itself, before a
 * frame has run.
 */
using Game.Tests.App;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.UI.Scroll;

/// <summary>The shipped scroll mask: its skeleton's "open" and "close" drive the fill, the scroll riding the fill's edge.</summary>
public sealed class ScrollAnimMaskTests : IDisposable
{
    /// <summary>
    /// At fifty frames a second the 0.5 second animation takes 25 frames, so each frame moves the
    /// fill by 0.04.
    /// </summary>
    const float Frame = 1f / 50f;

    readonly ConfigRuntime rt = new(shippedContent: true);
    readonly ScrollAnimMask mask;
    readonly Image image;
    readonly SkeletonAnimation spine;

    public ScrollAnimMaskTests()
    {
        var root = AssetUtility.InstantiatePrefab("UI/ScrollAnimMask")!;
        mask = root.GetComponent<ScrollAnimMask>()!;
        image = mask.MaskImage!;
        spine = root.Transform.Find(ScrollAnimMask.ScrollChildName)!.GetComponent<SkeletonAnimation>()!;
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Runtime.Step(Frame);
    }

    [Fact]
    public void Close_empties_the_full_mask_with_the_scroll_on_its_edge_and_ends_with_the_skeleton_off()
    {
        int updates = 0, completes = 0;
        mask.CloseAnim(() => updates++, () => completes++);
        Assert.Equal((1f, true, 0.5f), (image.FillAmount, spine.GameObject.ActiveSelf, mask.TimeLength));
        // The scroll's x is 1200 * (0.5 - fill): a full mask puts it at -600, and a fill of 0.96
        // at -552.
        Assert.Equal(-600, spine.Transform.LocalPosition.X);

        Frames(1);
        Assert.Equal(0.96f, image.FillAmount, 1e-4);
        Assert.Equal(1200 * (0.5f - 0.96f), spine.Transform.LocalPosition.X, 1e-2);

        Frames(30);
        // Of the 31 frames run, only 25 bring an update; after the end neither callback is called
        // again.
        Assert.Equal((0f, false, 1, 25), (image.FillAmount, spine.GameObject.ActiveSelf, completes, updates));
    }

    [Fact]
    public void Open_fills_the_mask_and_a_new_start_plays_from_the_beginning()
    {
        int completes = 0;
        mask.OpenAnim(null, () => completes++);
        Frames(10);
        Assert.Equal(0.4f, image.FillAmount, 1e-4);
        // Starting again sets the fill back to 0 and drops the first completion callback, so the
        // count ends at 10 and not at 11.
        mask.OpenAnim(null, () => completes += 10);
        Assert.Equal(0f, image.FillAmount);
        Frames(25);
        Assert.Equal((1f, 10), (image.FillAmount, completes));
    }
}

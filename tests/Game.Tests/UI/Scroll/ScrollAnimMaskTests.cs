using System.Numerics;
using System.Text.Json;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Scroll;

/// <summary>The scroll mask's fill over its skeleton's "open" and "close", with the skeleton riding the fill's edge.</summary>
public sealed class ScrollAnimMaskTests : IDisposable
{
    const float Frame = 1f / 50f;

    readonly FrameworkRuntime fw = new();
    readonly ScrollAnimMask mask;
    readonly Image image;
    readonly SkeletonAnimation spine;

    public ScrollAnimMaskTests()
    {
        var root = GameObject.CreateUI("mask");
        image = root.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = ImageFillMethod.Horizontal;
        image.FillOrigin = 1;
        var scroll = GameObject.CreateUI("scroll");
        scroll.Transform.SetParent(root.Transform, false);
        ((RectTransform)scroll.Transform).SizeDelta = new Vector2(800, 100);
        spine = scroll.AddComponent<SkeletonAnimation>();
        spine.ReplaceData(SkeletonJson.Read("scroll", JsonDocument.Parse(
            """{ "bones": [{ "name": "root" }], "animations": { "open": { "duration": 0.5 }, "close": { "duration": 0.5 } } }""").RootElement));
        root.SetActive(false);
        mask = root.AddComponent<ScrollAnimMask>();
        mask._maskImage = image;
        mask._scrollSpine = spine;
        root.SetActive(true);
    }

    public void Dispose() => fw.Dispose();

    [Fact]
    public void Close_empties_the_full_mask_with_the_scroll_on_its_edge_and_ends_with_the_skeleton_off()
    {
        int updates = 0, completes = 0;
        mask.CloseAnim(() => updates++, () => completes++);
        Assert.Equal((1f, true, 0.5f), (image.FillAmount, spine.GameObject.ActiveSelf, mask.TimeLength));
        Assert.Equal(-400, spine.Transform.LocalPosition.X);

        fw.Runtime.Step(Frame);
        Assert.Equal(0.96f, image.FillAmount, 1e-4);
        Assert.Equal(800 * (0.5f - 0.96f), spine.Transform.LocalPosition.X, 1e-2);

        for (int i = 0; i < 30; i++) fw.Runtime.Step(Frame);
        Assert.Equal((0f, false, 1), (image.FillAmount, spine.GameObject.ActiveSelf, completes));
        Assert.Equal(25, updates);
        Assert.True(mask.TimeLength <= 0);
    }
}

/*
 * This test runs the reward fly-out in a runtime whose content folder holds nothing but the icon
 * template. With no curve to follow, each icon must stand at its final place as soon as it is
 * sent, while the callback keeps its usual timing. The constructor builds the temporary folder and
 * makes the runtime current before any object is created, and Dispose takes both down again.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.Economy;

namespace Game.Tests.UI.Effects;

/// <summary>A reward fly-out over content that lacks its flight curve and particles: the icons still reach their row and the callback still comes.</summary>
public sealed class GiftRewardWithoutCurveTests : IDisposable
{
    const float Frame = 1f / 60f;
    static readonly Vector2 Screen = new(1000, 800);

    readonly string content = Path.Combine(Path.GetTempPath(), "gift-nocurve-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    /// <summary>
    /// Copying just RewardItem.json is what makes the curve and particle lookups come up empty. The
    /// template has to exist in the shipped content directory, or the setup itself fails.
    /// </summary>
    public GiftRewardWithoutCurveTests()
    {
        var templates = Directory.CreateDirectory(Path.Combine(content, "Templates", "UIRewardAnimation")).FullName;
        var shipped = Platform.Storage.StoragePaths.FindContentDirectory()!;
        File.Copy(Path.Combine(shipped, "Templates", "UIRewardAnimation", "RewardItem.json"), Path.Combine(templates, "RewardItem.json"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(content, "data"), ContentDirectory = content });
        runtime.MakeCurrent();
        new GameObject("UI").AddComponent<RectTransform>().SizeDelta = Screen;
    }

    public void Dispose()
    {
        // The runtime goes first so that it no longer uses the folder being deleted. An I/O error
        // during the cleanup is ignored and does not fail the test.
        runtime.Dispose();
        try { Directory.Delete(content, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Each_icon_is_put_at_its_place_when_sent_and_the_callback_comes_on_time()
    {
        using var log = new LogCapture(MiscUtils.GiftFlyCurve);
        double calledAt = -1;
        var icons = MiscUtils.CreateGiftRewards([new SystemAwardItem(SysteItemType.Diamond, 0, 5), new SystemAwardItem(SysteItemType.Diamond, 0, 5)],
            new GameObject("RewardPivot").Transform, null, () => calledAt = runtime.Time.ScaledTimeAsDouble);
        Assert.Equal(2, icons.Count);

        runtime.Step(Frame);
        // Two icons have factors -0.5 and 0.5 and the step is 0.15 * 1000 = 150, so they stand at
        // x = -75 and 75, both at y = 40.
        Assert.Equal(new Vector3(Screen.X * 0.15f * -0.5f, Screen.Y * 0.05f, 0), icons[0].LocalPosition);
        Assert.False(icons[1].GameObject.ActiveSelf);
        // Seven frames make about 0.117 s, just past the second icon's send time of 0.1 s.
        for (int i = 0; i < 6; i++) runtime.Step(Frame);
        Assert.Equal(new Vector3(Screen.X * 0.15f * 0.5f, Screen.Y * 0.05f, 0), icons[1].LocalPosition);

        // The negative start value marks a callback that has not come yet. The loop ends when it
        // does, or after 120 frames, so a lost callback fails the range check instead of hanging.
        for (int i = 0; i < 120 && calledAt < 0; i++) runtime.Step(Frame);
        Assert.InRange(calledAt, 1.4 - 1e-6, 1.4 + Frame + 1e-4);
        Assert.NotEmpty(log.Lines);
    }
}

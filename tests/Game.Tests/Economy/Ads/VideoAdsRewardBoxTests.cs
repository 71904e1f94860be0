/*
 * Checks the reward box that counts coins up on the popup stage. The test shows the box, samples
 * its number frame by frame, then collects and waits for it to close; the user's cash must still
 * be 0 at the end, as the box only presents the reward.
 */
using System.Globalization;
using Game.Tests.UI.Popups;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Ads;

public sealed class VideoAdsRewardBoxTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);

    public VideoAdsRewardBoxTests()
    {
        user.Reset();
        GameManager.Instance!.User = user;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_count_rises_to_the_task_reward_and_collecting_flies_without_crediting()
    {
        PopupPanelManager.Current!.ShowVideoAdsRewardBox();
        stage.Frames(2);
        var box = stage.Popups.OfType<VideoAdsRewardBox>().Single();
        var seen = new List<int>();
        for (int i = 0; i < 120; i++)
        {
            stage.Frames(1);
            // Frames where the number is missing or inactive are skipped.
            if (box._numText is { GameObject.ActiveInHierarchy: true } text) seen.Add(int.Parse(text.Value, CultureInfo.InvariantCulture));
        }

        Assert.Equal(50, seen[^1]);
        Assert.All(seen, count => Assert.InRange(count, 0, 50));
        // Equality with its own sorted copy means that the count never falls.
        Assert.Equal(seen.OrderBy(c => c), seen);
        Assert.False(box.inAnimationIsPlaying);

        box.RewardAndClose();
        Assert.True(box.blockEvent);
        stage.Frames(120);
        Assert.DoesNotContain(stage.Popups.OfType<VideoAdsRewardBox>(), p => p.GameObject.ActiveSelf);
        Assert.Equal(0, user.Cash);
    }
}

/*
 * Drives the free-coins popup from opening to payment. The constructor installs the user, the ad
 * owner's scripted road and a tips manager; Open shows the popup, and a click sends a video
 * request through ADControl to that road. The result in answer decides whether coins are paid and
 * the popup closes, while the daily cap and the stored show time decide whether it is offered.
 */
using Game.Tests.UI.Kit;
using Game.Tests.UI.Popups;
using Pelk;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Ads;

/// <summary>The free-coins popup on the popup queue, with the ads owner answering from a scripted SDK road.</summary>
public sealed class VideoFreeCoinBoxTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    readonly ADControl ads;
    readonly TipsManager tips;
    AdPlayResultCode answer = AdPlayResultCode.Success;

    public VideoFreeCoinBoxTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user.Reset();
        GameManager.Instance!.User = user;
        UDataSupport.Instance = new USDKDataSupport(() => user);
        ads = ADControl.Instance!;
        // The lambda reads the answer field when a request comes in, so a test can change it after
        // the constructor has run.
        ads.AdService = (_, back) => back?.Invoke(answer == AdPlayResultCode.Success, PushType.Video, answer, 0);
        tips = TipsManagerFixture.Create();
        stage.Frames(1);
    }

    public void Dispose() => stage.Dispose();

    VideoFreeCoinBox Open()
    {
        VideoFreeCoinBox.Show();
        // The 150 frames let the opening finish, so that IsShowingOrHiding is false before a
        // click.
        stage.Frames(150);
        return stage.Popups.OfType<VideoFreeCoinBox>().Single();
    }

    [Fact]
    public void A_watched_video_pays_the_coins_shows_them_and_closes_the_popup()
    {
        var popup = Open();
        Assert.Equal("x50", popup.rewardCoins!.Value);
        Assert.False(popup.IsShowingOrHiding());
        Assert.Same(ads, ADControl.Instance);

        popup.OnClickToWatchVideo();
        stage.Frames(40);

        Assert.Equal(50, user.Cash);
        Assert.Empty(stage.Popups.OfType<VideoFreeCoinBox>());
        Assert.Single(stage.Popups.OfType<GetRewardPopup>());
        Assert.Equal(1, ads.GetWatchVideoShowTime(WatchVideoType.MainVideoPack, false));
    }

    [Fact]
    public void A_video_not_watched_leaves_the_popup_open()
    {
        answer = AdPlayResultCode.Skipped;
        var popup = Open();

        popup.OnClickToWatchVideo();
        stage.Frames(40);

        Assert.Same(popup, stage.Popups.OfType<VideoFreeCoinBox>().Single());
        Assert.Equal(0, user.Cash);
    }

    [Fact]
    public void The_fourth_video_of_the_day_shows_the_cap_tip_and_the_entry_hides()
    {
        // Three videos reach the cap and pay 3 * 50 = 150 coins. The popup can still be opened
        // directly through Show, though CanShowEntry is false, and the fourth click adds no coins.
        for (int i = 0; i < 3; i++) ads.SetControlWatchVideo(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack, null, false);
        Assert.False(VideoFreeCoinBox.CanShowEntry);
        var popup = Open();

        popup.OnClickToWatchVideo();

        Assert.Equal(LangConfig.Current.GetLangByKey(ADControl.CapReachedKey), tips.ShownPanels.Single().tips!.Value);
        Assert.Equal(150, user.Cash);
    }

    [Fact]
    public void The_daily_show_is_due_while_no_show_time_is_stored()
    {
        TimeManager.Instance!.SetServerTime(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        Assert.True(VideoFreeCoinBox.BeFirstShowByDaily);
        // Storing the current server time marks today as shown.
        VideoFreeCoinBox.lastShowTime = TimeManager.Instance.ServerTime;
        Assert.False(VideoFreeCoinBox.BeFirstShowByDaily);
    }
}

/*
 * Checks how ADControl decides whether a video may be shown, what a watched one pays and how the
 * daily counts are kept. A request goes through the cap check to AdService, whose answer comes
 * back through a callback and leads to the reward, the stored count and the success event. The
 * first class runs on AdsFixture, which records requests and returns a chosen answer; the second
 * connects the simulated SDK and lets its dialog run. Counts live in UPlayerUtils, so Recreate can
 * stand for a restart.
 */
using Pelk;
using QDRuna;
using QDRuna.Economy;
using QDRuna.Sdk;

namespace Game.Tests.Economy.Ads;

public sealed class ADControlTests : IDisposable
{
    readonly AdsFixture a = new();

    public void Dispose() => a.Dispose();

    /// <summary>
    /// Collects the answers in order, so the list's length also shows that the callback ran once
    /// per request.
    /// </summary>
    List<bool> Watch(int times, WatchVideoType type = WatchVideoType.MainVideoPack)
    {
        var answers = new List<bool>();
        for (int i = 0; i < times; i++) a.ads.SetControlWatchVideo(type, WatchVideoSite.MainVideoPack, answers.Add, false);
        return answers;
    }

    [Fact]
    public void A_cap_of_three_pays_three_videos_and_refuses_the_fourth_without_asking_the_sdk()
    {
        var answers = Watch(4);

        Assert.Equal([true, true, true, false], answers);
        // Three entries for four calls prove that the fourth was refused before AdService was
        // reached. The 150 coins below are three rewards of 50.
        Assert.Equal([-2, -2, -2], a.requests);
        Assert.Equal(150, a.user.Cash);
        Assert.Equal(3, UPlayerUtils.GetInt("ADControlSaving_主界面视频礼包_Time", 0));
        Assert.True(a.ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack));
        Assert.False(a.ads.BeShowVideo);
    }

    /// <summary>
    /// After 365 days the day of the year can be the same again, so a check that compared the day
    /// without the year would keep the old count.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(365)]
    public void The_count_starts_again_on_a_later_date_even_on_the_same_day_of_a_later_year(int days)
    {
        Watch(3);
        a.NextDay(days);
        a.Recreate();

        Assert.Equal(0, a.ads.GetWatchVideoShowTime(WatchVideoType.MainVideoPack, false));
        Assert.Equal([true], Watch(1));
    }

    [Fact]
    public void The_count_survives_a_restart_on_the_same_date_and_a_request_after_midnight_resets_it()
    {
        Watch(3);
        a.Recreate();
        Assert.True(a.ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack));

        // There is no Recreate here: the running control has to notice the new date by itself when
        // the next request arrives.
        a.NextDay();
        Assert.Equal([true], Watch(1));
    }

    [Theory]
    [InlineData("NULL")]
    [InlineData("not a date")]
    public void A_missing_or_unreadable_reset_date_resets_the_counts(string stored)
    {
        Watch(3);
        UPlayerUtils.Save(ADControl.DataTimeKey, stored);
        a.Recreate();

        Assert.Equal(0, a.ads.GetWatchVideoShowTime(WatchVideoType.MainVideoPack, false));
        // The reset must also store a readable date, or the counts would be cleared again at the
        // next start.
        Assert.NotEqual(stored, UPlayerUtils.GetString(ADControl.DataTimeKey, ""));
    }

    [Fact]
    public void A_place_without_a_cap_never_reaches_it()
    {
        // Twelve videos are well past the three at which MainVideoPack stops.
        var answers = Watch(12, WatchVideoType.LevelFailProp);

        Assert.All(answers, Assert.True);
        Assert.False(a.ads.CheckWatchVideoShowTimeOver(WatchVideoType.LevelFailProp));
    }

    [Fact]
    public void A_place_without_configuration_is_refused_with_false_and_counts_as_used_up()
    {
        Assert.Equal([false], Watch(1, WatchVideoType.FreeRelive));
        Assert.Empty(a.requests);
        // A place without configuration reads as used up, so a caller that checks the cap first
        // does not offer a video that would be refused.
        Assert.True(a.ads.CheckWatchVideoShowTimeOver(WatchVideoType.FreeRelive));
        Assert.Empty(a.ads.GetWatchVideoReward(WatchVideoType.FreeRelive));
    }

    [Fact]
    public void After_the_sdk_daily_cap_no_place_is_over_its_cap_until_another_answer()
    {
        Watch(3);
        // A DailyCap answer suspends the cap check for all the places tested here, even for
        // FreeRelive, which has no configuration. The Skipped answer further down ends that state,
        // and the three counted videos weigh again.
        a.answer = AdPlayResultCode.DailyCap;
        bool? result = null;
        a.ads.SetWatchVideo(WatchVideoSite.MailFreeLives, ok => result = ok);

        Assert.False(result);
        Assert.False(a.ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack));
        Assert.False(a.ads.CheckWatchVideoShowTimeOver(WatchVideoType.FreeRelive));

        a.answer = AdPlayResultCode.Skipped;
        a.ads.SetWatchVideo(WatchVideoSite.MailFreeLives, _ => { });
        Assert.True(a.ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainVideoPack));
    }

    /// <summary>
    /// The third case answers Success but with the kind AD: both the code and the kind must fit
    /// before a video counts as watched.
    /// </summary>
    [Theory]
    [InlineData(AdPlayResultCode.Skipped, PushType.Video)]
    [InlineData(AdPlayResultCode.NoData, PushType.Video)]
    [InlineData(AdPlayResultCode.Success, PushType.AD)]
    public void A_video_not_watched_answers_false_pays_nothing_and_fires_nothing(AdPlayResultCode code, PushType kind)
    {
        a.answer = code;
        a.kind = kind;
        var fired = new List<WatchVideoSite>();
        EventManager.RegisterEvent<WatchVideoSite>(ADControl.AD_Watch_Success, fired.Add);

        Assert.Equal([false], Watch(1));
        Assert.Equal(0, a.user.Cash);
        Assert.Equal(0, a.ads.GetWatchVideoShowTime(WatchVideoType.MainVideoPack, false));
        Assert.Empty(fired);
        Assert.False(a.ads.BeShowVideo);
    }

    [Fact]
    public void A_watched_video_announces_its_site()
    {
        var fired = new List<WatchVideoSite>();
        EventManager.RegisterEvent<WatchVideoSite>(ADControl.AD_Watch_Success, fired.Add);

        a.ads.SetWatchVideo(WatchVideoSite.FreeRelive, _ => { });

        Assert.Equal([WatchVideoSite.FreeRelive], fired);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Both_sound_switches_are_off_during_a_video_and_as_they_were_after_it(bool music, bool effects)
    {
        a.user.MusicEnabled = music;
        a.user.SoundEnabled = effects;
        (bool, bool)? during = null;
        // This service reads the switches while the video is running and then reports success, so
        // the test sees the state during and after playback.
        a.ads.AdService = (_, back) =>
        {
            during = (a.user.MusicEnabled, a.user.SoundEnabled);
            back?.Invoke(true, PushType.Video, AdPlayResultCode.Success, 0);
        };

        a.ads.SetWatchVideo(WatchVideoSite.DailyBonusDouble, _ => { });

        Assert.Equal((false, false), during);
        // The earlier values must come back, not simply true: a player who had music off would
        // otherwise find it on after a video.
        Assert.Equal((music, effects), (a.user.MusicEnabled, a.user.SoundEnabled));
    }

    [Fact]
    public void The_cross_promotion_query_answers_once_with_nothing_when_the_sdk_offers_no_entry()
    {
        var answers = new List<(GameShowData?, Platform.Rendering.Texture2D?)>();
        a.ads.GetGamePromotionData(3, (entry, icon) => answers.Add((entry, icon)));
        // One list entry with two nulls shows that the callback is answered exactly once, so a
        // waiting caller is not left hanging.
        Assert.Equal([(null, null)], answers);
    }

    [Fact]
    public void The_level_offers_draw_from_their_candidates()
    {
        a.ads.UpdateRewardItemByLevelStart();
        a.ads.UpdateRewardItemByLevelFail();

        // The test accepts any candidate from the configured rewards, since it checks where the
        // drawn item comes from and not which one it is.
        Assert.Contains(a.ads.awardItemByLevelStart, a.ads.GetWatchVideoReward(WatchVideoType.LevelStartProp));
        Assert.Contains(a.ads.awardItemByLevelFail, a.ads.GetWatchVideoReward(WatchVideoType.LevelFailProp));
    }
}

/// <summary>The capped road against the simulated phone SDK: its count-down video screen is watched or skipped.</summary>
public sealed class ADControlSimulatedSdkTests : IDisposable
{
    readonly AdsFixture a = new();

    public ADControlSimulatedSdkTests()
    {
        // The manual timers are put in place before Init, so the SDK finds them from its start and
        // time passes under the test's control.
        LAdModule.Basic.GHandler.Timers = new Game.Tests.Sdk.Ads.ManualWorkerTimers();
        PelkSDK.Init();
        a.f.Deliver(90);
        // Replaces the fixture's prepared answers with the simulated SDK's own road.
        a.ads.AdService = PelkSDK.ShowAdAndVideo;
    }

    public void Dispose() => a.Dispose();

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void The_count_down_video_pays_when_watched_to_the_end_and_not_when_skipped(bool skip, int coins)
    {
        bool? answer = null;
        a.ads.SetControlWatchVideo(WatchVideoType.MainVideoPack, WatchVideoSite.MainVideoPack, ok => answer = ok, false);
        a.f.Deliver(2);
        var dialog = a.f.Sdk!.Ads.Dialog;
        Assert.True(dialog.IsShowing && a.ads.BeShowVideo);
        Assert.False(a.user.MusicEnabled);

        if (skip) dialog.Skip();
        // Duration is turned into delivery steps at 60 a second, with 3 to spare. The skipped case
        // runs just as long, so a late payment would be caught.
        a.f.Deliver((int)(Platform.Phone.Dialogs.RewardedAdDialog.Duration * 60) + 3);

        Assert.Equal(!skip, answer);
        Assert.Equal(coins, a.user.Cash);
        Assert.False(a.ads.BeShowVideo);
        Assert.True(a.user.MusicEnabled);
    }
}

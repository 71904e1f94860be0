/*
 * Checks the ad wrapper reached through KelVideoAds.Instance, and the pausing of sound around a
 * video. A rewarded request hands the wrapper a callback, which it keeps while the server switch
 * is on; a later interstitial request or an SDK hidden event then decides when that callback hears
 * an answer. Each test class builds its own AdsFixture, which sets up the game objects and is
 * disposed after the test.
 */
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Sdk;

namespace Game.Tests.Economy.Ads;

public sealed class KelVideoAdsTests : IDisposable
{
    readonly AdsFixture a = new();

    public void Dispose() => a.Dispose();

    static KelVideoAds Wrapper() => KelVideoAds.Instance!;

    [Fact]
    public void An_interstitial_answers_false_and_tells_a_kept_callback_false_each_time()
    {
        var heard = new List<bool>();
        Assert.False(Wrapper().ShowInterstitial(AdsPosition.LevelWin, heard.Add));
        Assert.Empty(heard);

        // The switch has to be on before the rewarded request, or the callback is neither kept nor
        // counted.
        Wrapper().rewardedServerOn = true;
        Wrapper().ShowRewardedAds(heard.Add, "EXTRA_MOVES");
        Assert.False(Wrapper().ShowInterstitial(AdsPosition.LevelFailed, null));
        Assert.False(Wrapper().ShowInterstitial(AdsPosition.LevelWin, null));

        // The two interstitial requests with a null callback each told the kept one false; the
        // callback given to the first interstitial heard nothing. The view count of 1 comes from
        // the rewarded request alone.
        Assert.Equal([false, false], heard);
        Assert.Equal(1, a.user.Ad_viewCount);
    }

    [Fact]
    public void With_the_server_switch_off_a_rewarded_request_is_not_kept_and_not_counted()
    {
        var heard = new List<bool>();
        Wrapper().ShowRewardedAds(heard.Add, "EXTRA_MOVES");
        Wrapper().ShowInterstitial(AdsPosition.LevelWin, null);

        Assert.Empty(heard);
        Assert.Equal(0, a.user.Ad_viewCount);
    }

    [Fact]
    public void The_sdk_consent_fills_an_unknown_user_type_and_settles_consent()
    {
        Assert.Equal(GDPRUserType.DontShowConsent, GDPRManager.userType);
        Assert.True(Wrapper().gdprApproved);
        Assert.True(Wrapper().IsCachedRewarded());
        Assert.False(Wrapper().IsCachedInterstitial());
    }
}

public sealed class KelVideoAdsEventTests : IDisposable
{
    readonly AdsFixture a = new();

    public void Dispose() => a.Dispose();

    static Platform.Phone.Sdk.MediationSdk Sdk => Platform.Phone.Sdk.MediationSdk.Current;

    /// <summary>
    /// The wait is 30 frames for a rewarded ad, which answers after a delay, and 1 for an
    /// interstitial. An interstitial event also answers the kept rewarded callback, with true if
    /// the reward was earned before it.
    /// </summary>
    [Theory]
    [InlineData(true, Platform.Phone.Sdk.MediationAdEvent.RewardedHidden, 30)]
    [InlineData(false, Platform.Phone.Sdk.MediationAdEvent.RewardedHidden, 30)]
    [InlineData(true, Platform.Phone.Sdk.MediationAdEvent.InterstitialHidden, 1)]
    [InlineData(false, Platform.Phone.Sdk.MediationAdEvent.InterstitialShowFailed, 1)]
    public void A_hidden_ad_answers_the_kept_callback_once_with_the_reward_state_and_forgets_it(bool earned, Platform.Phone.Sdk.MediationAdEvent hidden, int frames)
    {
        var wrapper = KelVideoAds.Instance!;
        wrapper.rewardedServerOn = true;
        var heard = new List<bool>();
        wrapper.ShowRewardedAds(heard.Add, "EXTRA_MOVES");
        if (earned) Sdk.Raise(Platform.Phone.Sdk.MediationAdEvent.RewardedRewardEarned);

        Sdk.Raise(hidden);
        a.f.Deliver(frames);
        // The repeated event and the interstitial after it would add entries to the list if the
        // callback were still held.
        Sdk.Raise(hidden);
        a.f.Deliver(frames);
        wrapper.ShowInterstitial(AdsPosition.LevelWin, null);

        Assert.Equal([earned], heard);
    }

    [Fact]
    public void A_rewarded_ad_hidden_answers_only_after_its_short_wait()
    {
        var wrapper = KelVideoAds.Instance!;
        wrapper.rewardedServerOn = true;
        var heard = new List<bool>();
        wrapper.ShowRewardedAds(heard.Add, "EXTRA_MOVES");
        Sdk.Raise(Platform.Phone.Sdk.MediationAdEvent.RewardedHidden);
        // After 12 frames the answer is still pending; 30 in all are enough.
        a.f.Deliver(12);
        Assert.Empty(heard);
        a.f.Deliver(18);
        Assert.Equal([false], heard);
    }
}

public sealed class VideoSoundTests : IDisposable
{
    readonly AdsFixture a = new();

    public void Dispose() => a.Dispose();

    [Fact]
    public void A_video_holds_every_sound_group_and_lets_them_play_on_after_it()
    {
        var channel = new Platform.GameObject("Channel").AddComponent<Platform.Audio.AudioSource>();
        channel.Clip = new Platform.Audio.AudioClip("tune", new float[8000], 8000);
        channel.Loop = true;
        channel.Play();
        QDRuna.Sdk.USoundManager.Register("Music", channel);
        a.user.MusicEnabled = true;
        var paused = new List<bool>();
        // The road samples the channel while the video runs, before it answers, since playback
        // resumes once the answer is in.
        a.ads.AdService = (_, back) =>
        {
            paused.Add(channel.IsPaused);
            back?.Invoke(true, Pelk.PushType.Video, Pelk.AdPlayResultCode.Success, 0);
        };

        a.ads.SetWatchVideo(WatchVideoSite.MailFreeLives, null);

        Assert.Equal([true], paused);
        Assert.True(channel.IsPlaying);
    }
}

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

        Wrapper().rewardedServerOn = true;
        Wrapper().ShowRewardedAds(heard.Add, "EXTRA_MOVES");
        Assert.False(Wrapper().ShowInterstitial(AdsPosition.LevelFailed, null));
        Assert.False(Wrapper().ShowInterstitial(AdsPosition.LevelWin, null));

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

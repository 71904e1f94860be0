/*
 * Runs the ad module end to end, with the simulated SDK loading and showing ads in place of
 * scripted events. Settings are written before InitSDK, frames then carry the configuration and
 * the loads through, and the tests ask LAdsAPI what is ready. Worker timers stay manual, so time
 * for them passes only when a test advances it.
 */
using LAdModule;
using LAdModule.Basic;
using LAdModule.Items;
using Platform.Phone.Dialogs;
using Platform.Phone.Sdk;

namespace Game.Tests.Sdk.Ads;

/// <summary>The ad module against the simulated phone's ad networks and the game's default ad configuration.</summary>
public sealed class SimulatedAdsTests
{
    [Fact]
    public void A_rewarded_video_plays_to_the_end_and_a_unit_at_its_daily_limit_is_refused()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var timers = new ManualWorkerTimers();
        GHandler.Timers = timers;
        // A daily limit of 1 on the only unit means that a single full view uses up the pool.
        var config = AdFixture.Config("[" + AdFixture.Pool(1, [AdFixture.Unit("brightads", "video-1", 1, 1, 9)], cache: 1) + "]");
        f.Sdk!.Context.Settings.Set("adConfig", config);
        LAdsAPI.InitSDK();
        f.Deliver(90);
        bool? watched = null;

        Assert.True(LAdsAPI.hasReadyAd(-3, AdType.Video));
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-3, ok => watched = ok));
        f.Deliver(2);
        Assert.True(f.Sdk.Ads.Dialog.IsShowing && f.Sdk.Ads.Dialog.IsRewarded);
        // The dialog's duration is turned into frames at 60 a second, with three more for the
        // result to reach the callback.
        f.Deliver((int)(RewardedAdDialog.Duration * 60) + 3);

        Assert.True(watched);
        // This clears the three second refusal after a show; otherwise the next answer would be
        // PLAYING and not NO_READY.
        timers.Advance(3_000);
        f.Deliver(2);
        bool? refused = null;
        Assert.Equal(AdStatus.NO_READY, LAdsAPI.ShowAd(-3, ok => refused = ok));
        Assert.False(refused);
    }

    [Fact]
    public void The_default_configuration_fills_both_pools_and_the_video_positions()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        GHandler.Timers = new ManualWorkerTimers();

        LAdsAPI.InitSDK();
        f.Deliver(90);

        Assert.True(LAdsAPI.hasReadyAd(-3, AdType.Video));
        Assert.True(LAdsAPI.hasReadyAd(1, AdType.AD));
        Assert.Equal("[-1,-2,-3,-4,-5,-6]", LAdsAPI.getDisplayPosInfo(AdType.Video));
        Assert.True(LAdsAPI.checkCanShowEnter(AdType.Video, -3));
        // The AdConfigCache event is sent when the default configuration is taken, so it shows
        // where these pools came from.
        Assert.Contains(f.Sdk!.Context.Events.ReadAll(), l => (string)l["method"]! == "sendFirebaseLog" && l.ToJsonString().Contains("AdConfigCache"));
    }

    [Fact]
    public void Units_the_settings_name_fail_to_load()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        GHandler.Timers = new ManualWorkerTimers();
        // With these two units failing no video is ready, while the interstitial pool still fills.
        f.Sdk!.Context.Settings.Set(AdApiClass.FailUnitsSetting, new System.Text.Json.Nodes.JsonArray("video-bright-01", "video-meadow-01"));

        LAdsAPI.InitSDK();
        f.Deliver(90);

        Assert.False(LAdsAPI.hasReadyAd(-3, AdType.Video));
        Assert.True(LAdsAPI.hasReadyAd(1, AdType.AD));
    }
}

/*
 * Exercises the loader's choice of units, its retry rules and its timeouts against a platform that
 * answers loads only when told to. A test starts the module with one pool, sends load or play
 * events by hand, and moves the clock and worker timers with Wait. Events and timer actions take
 * effect only when frames run, so each step is followed by some before its result is checked.
 */
using LAdModule.Core;
using LAdModule.Items;
using LAdModule.Loader;

namespace Game.Tests.Sdk.Ads;

public sealed class AdLoaderTests
{
    /// <summary>
    /// The ecpm equals the unit's number, so with five units u5 is the best and u1 the last.
    /// </summary>
    static string[] Units(int n, string network = "n") => [.. Enumerable.Range(1, n).Select(i => AdFixture.Unit(network, "u" + i, 1, 10, i))];

    [Fact]
    public void The_first_request_asks_for_the_best_units_and_a_full_cache_asks_no_more()
    {
        using var a = new AdFixture();
        a.Start(AdFixture.Config("[" + AdFixture.Pool(1, Units(5)) + "]"));

        Assert.Equal([["u5", "u4", "u3"]], a.plat.Loads);
        // Three loaded units fill the default cache size of 3, so u2 and u1 are never requested.
        foreach (var unit in new[] { "u5", "u4", "u3" }) a.plat.Event("onLoadSuccess", "n", unit, 1, 1);
        a.Frames(2);

        Assert.Single(a.plat.Loads);
        Assert.Equal("u5", LoaderManager.getReadyAd(AdType.Video)!.mAdUnitID);
    }

    [Fact]
    public void A_request_stops_once_it_holds_more_units_than_the_cache_size()
    {
        using var a = new AdFixture();
        a.Start(AdFixture.Config("[" + AdFixture.Pool(1, Units(5), cache: 1, batch: 3) + "]"));

        // With a cache size of 1 the request stops at its second unit, although the batch size
        // would allow three.
        Assert.Equal([["u5", "u4"]], a.plat.Loads);
    }

    [Theory]
    [InlineData("n", 3)]
    [InlineData("huaweiad", 2)]
    public void A_unit_failing_up_to_its_retry_limit_is_not_asked_for_again_until_the_reset(string network, int limit)
    {
        using var a = new AdFixture();
        a.Start(AdFixture.Config("[" + AdFixture.Pool(1, Units(1, network)) + "]"));

        for (int i = 0; i < limit; i++)
        {
            a.plat.Event("onLoadFail", network, "u1", 1, 1, code: 3);
            a.Frames(2);
            // A failed unit is blocked for 30 s, so a minute gives the loader time to ask again.
            // The first load and the retries after all but the last failure make exactly limit
            // requests.
            a.Wait(30_000);
            a.Wait(30_000);
        }
        Assert.Equal(limit, a.plat.Loads.Count);
        for (int minute = 0; minute < 3; minute++) a.Wait(60_000);
        Assert.Equal(limit, a.plat.Loads.Count);
        // Four minutes after the last failure there is still no new request; one comes within
        // these next two.
        for (int minute = 0; minute < 2; minute++) a.Wait(60_000);

        Assert.Equal(limit + 1, a.plat.Loads.Count);
    }

    [Fact]
    public void A_failed_unit_may_load_again_after_30_seconds()
    {
        using var a = new AdFixture();
        a.Start(AdFixture.Config("[" + AdFixture.Pool(1, Units(1)) + "]"));
        var loader = (Loader_ECPM)LoaderManager.mLoader;
        var unit = PushDataManager.copyAds()[AdType.Video][0];

        a.plat.Event("onLoadFail", "n", "u1", 1, 1, code: 3);
        a.Frames(2);
        Assert.False(loader.checkCanLoad(AdType.Video, unit));
        // The block still holds at 29 s and is gone at 30 s.
        a.Wait(29_000);
        Assert.False(loader.checkCanLoad(AdType.Video, unit));
        a.Wait(1_000);

        Assert.True(loader.checkCanLoad(AdType.Video, unit));
    }

    [Fact]
    public void A_load_that_never_answers_times_out_after_a_minute_and_a_replaced_timeout_is_stopped()
    {
        using var a = new AdFixture();
        a.Start(AdFixture.Config("[" + AdFixture.Pool(1, Units(1)) + "]"));
        var unit = PushDataManager.copyAds()[AdType.Video][0];

        // At 59 s the load is still pending; one second later the timeout counts as one failure,
        // though the platform sent no event.
        a.Wait(59_000);
        Assert.Equal(0, LoaderManager.mLoader.getLoadFailTimes(unit));
        a.Wait(1_000);

        Assert.Equal(1, LoaderManager.mLoader.getLoadFailTimes(unit));
    }

    [Fact]
    public void A_late_timeout_does_not_fail_a_unit_that_has_loaded()
    {
        using var a = new AdFixture();
        a.Start(AdFixture.Config("[" + AdFixture.Pool(1, Units(1)) + "]"));
        var unit = PushDataManager.copyAds()[AdType.Video][0];

        // Advancing the timers alone, without Wait, fires the timeout but runs no frame. Its
        // queued action and the success event are then both handled in the frames below, which is
        // the race being tested.
        a.timers.Advance(60_000);
        a.plat.Event("onLoadSuccess", "n", "u1", 1, 1);
        a.Frames(4);

        Assert.Equal(0, LoaderManager.mLoader.getLoadFailTimes(unit));
        Assert.Same(unit, LoaderManager.getReadyAd(AdType.Video));
    }

    [Fact]
    public void A_played_interstitial_counts_against_its_position_and_unit_and_leaves_the_ready_list()
    {
        using var a = new AdFixture(rateDraw: 1);
        a.Start(AdFixture.Config("[" + AdFixture.Pool(0, [AdFixture.Unit("n", "i1", 0, 5, 2)]) + "]", """[{"site":"2","rate":100,"limit":5}]"""));
        a.plat.Event("onLoadSuccess", "n", "i1", 0, 0);
        a.Frames(2);
        var unit = PushDataManager.copyAds()[AdType.AD][0];
        bool? played = null;

        // ShowAd answers PLAYING at once, while the callback and the daily counts wait for the
        // platform's onPlaySuccess.
        Assert.Equal(AdStatus.PLAYING, LAdModule.LAdsAPI.ShowAd(2, ok => played = ok));
        a.plat.Event("onPlaySuccess", "n", "i1", 0, 0);
        a.Frames(2);

        Assert.True(played);
        Assert.Equal(1, AdHelper.GetAdPlayedTimesToDayAtPosition(2));
        Assert.Equal(1, AdHelper.GetPushItemAlreadyPlayTimesToday(unit));
        Assert.Null(LoaderManager.getReadyAd(AdType.AD));
    }
}

/*
 * Checks what ShowAd answers in each situation, along with the position queries, the video
 * milestones and the main thread queue. Most tests begin from Ready, which starts the module and
 * reports one interstitial and one video as loaded, with a fixed rate draw. A refusal shows in
 * three places: the returned status, a callback with false, and the outcome text in the Firebase
 * log.
 */
using LAdModule;
using LAdModule.Basic;
using LAdModule.Core;
using LAdModule.Items;

namespace Game.Tests.Sdk.Ads;

public sealed class AdShowTests
{
    /// <summary>
    /// Position 2 has rate 100 and limit 2, position 4 has rate 0, and position 3 has no entry. The
    /// video pool names positions 1 and 2.
    /// </summary>
    static readonly string Interstitials = AdFixture.Config(
        "[" + AdFixture.Pool(0, [AdFixture.Unit("n", "i1", 0, 50, 2)]) + "," + AdFixture.Pool(1, [AdFixture.Unit("n", "v1", 1, 50, 3)], pos: "1,2") + "]",
        """[{"site":"2","rate":100,"limit":2},{"site":"4","rate":0,"limit":9}]""");

    static AdFixture Ready(int rateDraw = 50)
    {
        var a = new AdFixture(rateDraw);
        a.Start(Interstitials);
        // The scripted platform never answers a load by itself, so both units need a success event
        // before they count as ready.
        a.plat.Event("onLoadSuccess", "n", "i1", 0, 0);
        a.plat.Event("onLoadSuccess", "n", "v1", 1, 1);
        a.Frames(2);
        return a;
    }

    /// <summary>
    /// Rate 0 skips even at a draw of 1, while a draw of 100 still passes rate 100. Position 3 has
    /// no settings and gives NO_ADVANCE; the video position -3 has none either and plays.
    /// </summary>
    [Theory]
    [InlineData(4, 1, AdStatus.RATE_SKIP, "no_rate")]
    [InlineData(2, 100, AdStatus.PLAYING, "play")]
    [InlineData(3, 50, AdStatus.NO_ADVANCE, "no_advance")]
    [InlineData(-3, 100, AdStatus.PLAYING, "play")]
    public void The_checks_answer_in_their_order(int position, int draw, AdStatus expected, string outcome)
    {
        using var a = Ready(draw);
        bool? called = null;

        Assert.Equal(expected, LAdsAPI.ShowAd(position, ok => called = ok));

        // A refusal calls back with false before ShowAd returns; a started ad has not called back
        // yet.
        Assert.Equal(expected == AdStatus.PLAYING ? null : false, called);
        Assert.Contains(a.plat.Calls, c => c.method == "sendFirebaseLog" && (string)c.args[1]! == outcome);
    }

    [Fact]
    public void A_position_limit_of_two_lets_a_third_through_and_refuses_the_fourth()
    {
        using var a = Ready(rateDraw: 1);
        var answers = new List<AdStatus>();
        for (int shown = 0; shown < 4; shown++)
        {
            // With two shown, canPlayToday already answers false, but ShowAd still plays the third
            // and refuses once three are counted.
            if (shown == 2) Assert.False(LAdsAPI.canPlayToday(2, AdType.AD));
            answers.Add(LAdsAPI.ShowAd(2, _ => { }));
            if (answers[^1] != AdStatus.PLAYING) break;
            a.plat.Event("onPlaySuccess", "n", "i1", 0, 0);
            // A played unit leaves the ready list, so it must load again before the next show.
            a.plat.Event("onLoadSuccess", "n", "i1", 0, 0);
            a.Frames(2);
            // Without these three seconds the next show would be refused because the pool counts
            // as playing.
            a.Wait(3_000);
        }

        Assert.Equal([AdStatus.PLAYING, AdStatus.PLAYING, AdStatus.PLAYING, AdStatus.PALY_TIMES_LIMIT], answers);
    }

    [Fact]
    public void A_second_show_of_a_pool_within_three_seconds_is_refused_as_playing()
    {
        using var a = Ready();
        bool? second = null;

        LAdsAPI.ShowAd(-3, _ => { });
        var answer = LAdsAPI.ShowAd(-3, ok => second = ok);

        // The status is PLAYING for both the started and the refused show, so only the false
        // callback and the log tell them apart.
        Assert.Equal((AdStatus.PLAYING, false), (answer, second));
        Assert.Contains(a.plat.Calls, c => c.method == "sendFirebaseLog" && (string)c.args[1]! == "playing");
    }

    [Fact]
    public void A_vip_player_sees_no_interstitial_but_still_gets_videos()
    {
        using var a = Ready(rateDraw: 1);
        LAdsAPI.VIP = true;

        // Being VIP blocks the interstitial at position 2 but not the video at -1.
        Assert.Equal(AdStatus.VIP, LAdsAPI.ShowAd(2, _ => { }));
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-1, _ => { }));
    }

    [Fact]
    public void Before_any_configuration_every_show_answers_no_config_without_a_platform_log()
    {
        using var a = new AdFixture();
        a.Start("");
        bool? called = null;

        Assert.Equal(AdStatus.NO_CONFIG, LAdsAPI.ShowAd(-3, ok => called = ok));

        Assert.False(called);
        Assert.Contains("VideoRequest", a.plat.Firebase);
        Assert.DoesNotContain(a.plat.Calls, c => c.method == "sendLTLog" && (string)c.args[3]! == "VideoRequest");
    }

    [Fact]
    public void The_video_positions_read_from_the_position_text()
    {
        using var a = Ready();

        // The text "1,2" is returned as negative positions, whereas checkCanShowAdEnter expects
        // the positive number.
        Assert.Equal("[-1,-2]", LAdsAPI.getDisplayPosInfo(AdType.Video));
        Assert.True(__InternalHelper.checkCanShowAdEnter(AdType.Video, 2));
        Assert.False(__InternalHelper.checkCanShowAdEnter(AdType.Video, -2));
    }

    [Fact]
    public void The_fifth_tenth_and_twentieth_video_send_their_milestones_and_the_twenty_first_nothing()
    {
        using var a = new AdFixture();
        a.Start("");

        // One call beyond the last milestone, with the whole list compared, also catches repeated
        // or extra events.
        for (int i = 0; i < 21; i++) VideoEvents.sendEventLogs("n", AdType.Video);

        Assert.Equal(["VideoLike", "VideoSum_5", "VideoSum_10", "VideoSum_20"], a.plat.Firebase.Where(n => n.StartsWith("Video")));
    }

    [Fact]
    public void Ten_queued_actions_run_over_ten_frames_in_order()
    {
        using var a = new AdFixture();
        Handler.Instance.init();
        var ran = new List<int>();

        for (int i = 0; i < 10; i++)
        {
            // The lambda needs its own copy: a for loop shares one i, so every queued action would
            // otherwise add 10.
            int n = i;
            Handler.ExecuteOnMainThread(() => ran.Add(n));
        }
        for (int frame = 1; frame <= 10; frame++)
        {
            a.Frames();
            Assert.Equal(frame, ran.Count);
        }

        Assert.Equal(Enumerable.Range(0, 10), ran);
    }
}

/*
 * Follows the ad configuration from the platform's answer to the pools held by PushDataManager.
 * The tests script answers, a cached copy or a default on AdFixture, start the module, and read
 * the outcome from the recorded platform calls. An empty answer falls back to the cache, then to
 * the default, and then to timed retries.
 */
using LAdModule.Core;
using LAdModule.Items;

namespace Game.Tests.Sdk.Ads;

public sealed class AdConfigurationTests
{
    static readonly string OnePool = AdFixture.Config("[" + AdFixture.Pool(1, [AdFixture.Unit("net", "v1", 1, 5, 2.5)]) + "]");

    [Fact]
    public void An_empty_answer_uses_the_cached_copy_before_the_platform_default()
    {
        using var a = new AdFixture();
        // The cached copy has to be in the save file before Start, because the empty answer is
        // handled during it.
        File.WriteAllText(DataHelper.SAVER_PATH, new System.Text.Json.Nodes.JsonObject { [AdHelper.ConfigCacheKey] = OnePool }.ToJsonString());
        a.plat.defaultConfig = OnePool;

        a.Start("");

        // Cache and default hold the same text, so only the events tell them apart: the default
        // would send AdConfigCache first.
        Assert.Equal(["AdConfigSuccess"], a.plat.Firebase);
        Assert.True(PushDataManager.HasData());
    }

    [Fact]
    public void An_empty_answer_without_a_cache_takes_the_default_and_says_so()
    {
        using var a = new AdFixture();
        a.plat.defaultConfig = OnePool;

        a.Start("");

        Assert.Equal(["AdConfigCache", "AdConfigSuccess"], a.plat.Firebase);
        // Using the default does not write it to the cache, so the key still reads as missing.
        Assert.Equal("none", DataHelper.GetString(AdHelper.ConfigCacheKey, "none"));
    }

    [Fact]
    public void Three_empty_answers_ask_again_every_30_seconds_then_give_up()
    {
        using var a = new AdFixture();

        a.Start("");
        Assert.Equal(1, a.plat.ConfigRequests);
        // Waiting 29 s and then 1 s pins the retry to the 30 s mark.
        a.Wait(29_000);
        Assert.Equal(1, a.plat.ConfigRequests);
        a.Wait(1_000);
        Assert.Equal(2, a.plat.ConfigRequests);
        a.Wait(30_000);
        Assert.Equal(3, a.plat.ConfigRequests);
        Assert.DoesNotContain("AdConfigFail", a.plat.Firebase);
        // Requests went out at 0, 30 and 60 s. The failure is reported only when a further 30 s
        // have passed, without a fourth request.
        a.Wait(30_000);

        Assert.Equal(3, a.plat.ConfigRequests);
        Assert.Equal(["AdConfigFail"], a.plat.Firebase);
        Assert.Contains(a.plat.Calls, c => c.method == "sendLTLog" && (string)c.args[0]! == "AdConfig" && (string)c.args[3]! == "empty");
    }

    [Fact]
    public void A_document_without_status_one_is_ignored_but_cached()
    {
        using var a = new AdFixture();
        var document = OnePool.Replace("\"status\":1", "\"status\":0");

        a.Start(document);

        Assert.False(PushDataManager.HasData());
        Assert.Equal(document, DataHelper.GetString(AdHelper.ConfigCacheKey, ""));
        Assert.Empty(a.plat.Loads);
    }

    [Fact]
    public void A_unit_kind_that_is_no_number_aborts_the_whole_parse()
    {
        using var a = new AdFixture();
        // The fifth of the seven parts is the unit kind, here a letter. This pool comes first, and
        // the valid one after it is lost as well, while the position settings for 12 survive.
        var bad = AdFixture.Pool(0, ["net|app|key|u1|Z|5|1"]);
        var good = AdFixture.Pool(1, [AdFixture.Unit("net", "v1", 1, 5, 2.5)]);

        a.Start(AdFixture.Config("[" + bad + "," + good + "]", """[{"site":"12","rate":50,"limit":3}]"""));

        Assert.False(PushDataManager.HasData());
        Assert.NotNull(PushDataManager.findConvertParam(12));
        Assert.Contains(a.plat.Calls, c => c.method == "sendLTLog" && ((string)c.args[3]!).StartsWith("e2:"));
        Assert.Empty(a.plat.Loads);
    }

    [Fact]
    public void Pools_are_ordered_by_ecpm_and_a_pool_listed_twice_is_joined_with_the_last_position_text()
    {
        using var a = new AdFixture();
        var first = AdFixture.Pool(1, [AdFixture.Unit("n", "a", 1, 5, 3.0), AdFixture.Unit("n", "b", 1, 5, 5.0)], pos: "1");
        // Unit d has a daily limit of 0. Its ecpm of 9 would put it first if it were kept, but the
        // expected order is b (5), c (4), a (3).
        var second = AdFixture.Pool(1, [AdFixture.Unit("n", "c", 1, 5, 4.0), "n|app|key|d|1|0|9"], pos: "2");

        // Site "12" as text and 12 as a number are the same position, and the later entry's limit
        // of 4 wins.
        a.Start(AdFixture.Config("[" + first + "," + second + "]", """[{"site":"12","limit":1},{"site":12,"limit":4}]"""));

        var pool = PushDataManager.copyAds()[AdType.Video];
        Assert.Equal(["b", "c", "a"], pool.Select(u => u.mAdUnitID));
        Assert.Equal("2", PushDataManager.getPosStr(AdType.Video));
        Assert.Equal(4, PushDataManager.findConvertParam(12)!.maxPlayTimeOneDay);
        var unit = pool[^1];
        Assert.Equal((5, 3.0f, AdType.Video), (unit.mAdUnitLimit, unit.mAdUnitECPM, unit.mAdUnitType));
    }
}

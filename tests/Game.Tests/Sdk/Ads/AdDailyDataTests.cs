/*
 * Covers DataHelper, the ad module's small key and value store: clearing of daily keys on load,
 * spacing of file writes, and lenient reading of numbers. The tests compare the save file with the
 * values in memory, and set the clock or run frames to control when a day changes or a write is
 * due.
 */
using System.Text.Json.Nodes;
using LAdModule.Core;

namespace Game.Tests.Sdk.Ads;

public sealed class AdDailyDataTests
{
    [Fact]
    public void A_load_on_a_later_day_drops_the_previous_days_keys_and_keeps_the_rest()
    {
        using var a = new AdFixture();
        a.f.Clock.SetUtc(new DateTime(2026, 3, 10, 12, 0, 0));
        a.f.Runtime.Preferences.SetString(DataHelper.LastDayKey, "2026-03-09");
        var stored = new JsonObject
        {
            ["2026-03-09_pushitem_Video_app_u1"] = "3",
            ["position_-3_2026-03-09"] = "2",
            ["2026-03-08_pushitem_Video_app_u1"] = "1",
            ["VideoSuccessCount"] = "7",
            [AdHelper.ConfigCacheKey] = "{}",
        };
        File.WriteAllText(DataHelper.SAVER_PATH, stored.ToJsonString());

        DataHelper.load();

        // Only keys carrying the recorded last day, 2026-03-09, are dropped; the older 2026-03-08
        // key stays.
        Assert.Equal(["2026-03-08_pushitem_Video_app_u1", "VideoSuccessCount", AdHelper.ConfigCacheKey], DataHelper.getMap().Keys.Order(StringComparer.Ordinal));
        Assert.Equal("2026-03-10", a.f.Runtime.Preferences.GetString(DataHelper.LastDayKey));
    }

    [Fact]
    public void Writes_are_coalesced_to_one_a_second_and_flushed_on_quit()
    {
        using var a = new AdFixture();
        DataHelper.load();
        // These frames let the one second spacing run out, so the first SetInt writes at once and
        // the second has to wait.
        a.f.Runtime.RunFrames(90);

        DataHelper.SetInt("a", 1);
        DataHelper.SetInt("b", 2);
        var written = JsonNode.Parse(File.ReadAllText(DataHelper.SAVER_PATH))!.AsObject();
        Assert.True(written.ContainsKey("a"));
        Assert.False(written.ContainsKey("b"));

        DataHelper.Flush();

        Assert.Equal("2", (string)JsonNode.Parse(File.ReadAllText(DataHelper.SAVER_PATH))!["b"]!);
    }

    /// <summary>
    /// A missing key gives the caller's default of 3, but stored text that is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData("x", 0)]
    [InlineData("12", 12)]
    public void Stored_numbers_read_leniently(string? stored, int expected)
    {
        using var a = new AdFixture();
        DataHelper.load();
        if (stored != null) DataHelper.SetString("k", stored);

        Assert.Equal(expected, DataHelper.GetInt("k", 3));
    }
}

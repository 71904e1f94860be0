/*
 * Checks how an activity's configuration is read from JSON and written back in its long, server
 * and archive forms. Read turns JSON text into a config through the same string parser the tests
 * use for round trips; each test then compares properties directly, or feeds a serialized form
 * into a second, empty config. Comparing with a fresh object shows which fields a form really
 * carries, because whatever it leaves out falls back to its default.
 */
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Activities;

public class ActivityConfigTests
{
    static ActivityConfig Read(string json)
    {
        var config = new ActivityConfig();
        config.DeserializeFromJson(StringUtil.DeserializeFromStringToQDJson(json));
        return config;
    }

    /// <summary>
    /// A missing duration becomes -1 and stays distinct from an explicit 0, so the two must not be
    /// merged.
    /// </summary>
    [Theory]
    [InlineData("""{"activityID": 3}""", -1)]
    [InlineData("""{"activityID": 3, "duration": 0}""", 0)]
    [InlineData("""{"activityID": 3, "duration": 45}""", 45)]
    public void Duration_defaults_to_running_until_the_end(string json, int duration)
    {
        using var rt = new ActivityTestRuntime();
        Assert.Equal(duration, Read(json).Duration);
    }

    [Fact]
    public void Task_lists_keep_empty_pieces_but_house_ids_drop_them()
    {
        using var rt = new ActivityTestRuntime();
        // "t1,,t2" gives three tasks with an empty one in the middle, while the same shape of
        // house list gives two ids. An empty string gives no pieces at all, not a single empty
        // one.
        var config = Read("""{"task": "t1,,t2", "previewTask": "", "unlockHouseIds": "house1,,house2"}""");
        Assert.Equal(["t1", "", "t2"], config.Tasks);
        Assert.Empty(config.PreStartTasks);
        Assert.Equal(["house1", "house2"], config.UnlockHouseIds);
        // An absent key must give an empty collection, as Assert.Empty does not accept null.
        Assert.Empty(Read("{}").UnlockHouseIds);
    }

    [Fact]
    public void Long_form_round_trip_keeps_every_field_and_derives_the_times()
    {
        using var rt = new ActivityTestRuntime();
        // Three dollar signs make {{{ }}} the interpolation marks, so the two closing braces after
        // the furniture entry remain plain JSON.
        var config = Read($$$"""
            {"activityID": 12, "type": 42, "previewLevel": 5, "level": 9, "previewStartAtDate": "{{{ActivityTestRuntime.Date(500)}}}",
             "startAtDate": "{{{ActivityTestRuntime.Date(1000)}}}", "endAtDate": "{{{ActivityTestRuntime.Date(90000)}}}", "duration": 30,
             "task": "a,b", "previewTask": "p", "unlockCharacters": "C1,C4", "unlockFunFacts": "F1", "unlockHouseIds": "house1",
             "discountIAP": "iap.key", "discountTitle": "title.key", "levelGroup": 3, "inTestCountry": true, "isClosed": true,
             "furniture": {"sofa": 1}}
            """);
        Assert.Equal((1000L, 90000L), (config.OpenTime, config.CloseTime));
        var back = new ActivityConfig();
        // Going through text, not just the JSON object, also proves that the written values can be
        // parsed again.
        back.DeserializeFromJson(StringUtil.DeserializeFromStringToQDJson(QDJSON.Serialize(config.SerializeToJson(), false, false)));

        Assert.Equal((12, ActivityType.BranchLevelEvent, 5, 9, 30, 3), (back.Id, back.activityType, back.PreStartLevel, back.Level, back.Duration, back.LevelGroup));
        Assert.Equal((500L, 1000L, 90000L), (back.PreOpenTime, back.OpenTime, back.CloseTime));
        Assert.Equal(["a", "b"], back.Tasks);
        Assert.Equal(["p"], back.PreStartTasks);
        Assert.Equal(["C1", "C4"], back.UnlockCharacters);
        Assert.Equal(["F1"], back.UnlockFunFacts);
        Assert.Equal(["house1"], back.UnlockHouseIds);
        Assert.Equal(("iap.key", "title.key", true, true), (back.PromotionSaleIAPKey, back.PromotionSaleTitleKey, back.IsGrayScaleTest, back.isClosed));
        // The null-conditional call makes a lost furniture object fail the comparison with 1
        // instead of throwing.
        Assert.Equal(1, back.Furnitures?.GetInt("sofa"));
        Assert.True(back.IsNeedPreOpen);
    }

    [Fact]
    public void A_preview_time_without_its_date_survives_writing()
    {
        using var rt = new ActivityTestRuntime();
        // Only the numeric preview time is given, with no date string beside it, so writing has to
        // carry the number itself. Rebuilding it from the date would lose the 777.
        var config = Read("""{"previewStartAt": 777}""");
        Assert.Equal(777, config.PreOpenTime);
        Assert.Equal(777, config.SerializeToJson().GetLong("previewStartAt"));
        var back = new ActivityConfig();
        back.DeserializeFromJson(config.SerializeToJson());
        Assert.Equal(777, back.PreOpenTime);
        Assert.True(back.IsNeedPreOpen);
    }

    [Fact]
    public void Absent_dates_read_as_time_zero()
    {
        using var rt = new ActivityTestRuntime();
        var config = Read("{}");
        Assert.Equal((0L, 0L), (config.OpenTime, config.CloseTime));
        // With no preview time there is nothing to open early, whereas 777 above is enough to need
        // it.
        Assert.False(config.IsNeedPreOpen);
    }

    [Fact]
    public void Server_and_archive_forms_carry_only_their_fields()
    {
        using var rt = new ActivityTestRuntime();
        var config = Read($$"""
            {"activityID": 4, "type": 19, "level": 6, "duration": 20, "task": "t", "discountIAP": "x",
             "startAtDate": "{{ActivityTestRuntime.Date(1000)}}", "endAtDate": "{{ActivityTestRuntime.Date(5000)}}"}
            """);

        var server = new ActivityConfig();
        server.DeserializeFromJson(config.SerializeToJsonByServer());
        // The server form drops the duration and the sale key: the source had 20 and "x", and the
        // copy shows the defaults -1 and an empty string.
        Assert.Equal((4, 6, -1, 1000L, 5000L, ""), (server.Id, server.Level, server.Duration, server.OpenTime, server.CloseTime, server.PromotionSaleIAPKey));

        var archived = new ActivityConfig();
        archived.DeserializeFromVBO(config.SerializeToVBO().ToString());
        // The archive form does keep the duration of 20, and the type number 19 comes back as
        // PetGift. Its tasks are left out, as the empty list below shows.
        Assert.Equal((4, ActivityType.PetGift, 6, 20, config.OpenDateTime, config.CloseDateTime),
            (archived.Id, archived.activityType, archived.Level, archived.Duration, archived.OpenDateTime, archived.CloseDateTime));
        Assert.Empty(archived.Tasks);
    }
}

/*
 * Checks the record of video offers per level that ADUserModel keeps: what it reads, what it
 * writes and when its day count expires. The constructor sets the server time to a fixed noon,
 * against which a record's write time is judged. Some tests feed JSON from Saved straight into a
 * new record, while one sends the record through the whole user save to show that UserModel
 * carries it.
 */
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Economy.Ads;

public sealed class ADUserModelTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    readonly AdsFixture a = new();

    public ADUserModelTests() => TimeManager.Instance!.SetServerTime(Noon);

    public void Dispose() => a.Dispose();

    /// <summary>
    /// Builds a record in its stored form, with level 12 started twice and level 30 already
    /// relived. A null writtenAt leaves the time key out instead of writing an empty value.
    /// </summary>
    static QDJSONObject Saved(int failDay, long? writtenAt)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("startPropWatchByLevelFailDay", failDay);
        if (writtenAt is { } time) json.Add("lastDayDateTime", time);
        var starts = QDJSONObject.CreateList();
        var entry = QDJSONObject.CreateDict();
        entry.Add("Level", 12);
        entry.Add("Times", 2);
        starts.Add(entry);
        json.Add("LevelStartTimes", starts);
        var relives = QDJSONObject.CreateList();
        relives.Add(30);
        json.Add("LevelReliveTimes", relives);
        return json;
    }

    /// <summary>
    /// Gives whole seconds since 1970 in UTC; the cast drops any fraction.
    /// </summary>
    static long Stamp(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// A record written a day before the set time loses its count of 7, and one written at that
    /// time keeps it.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 7)]
    public void The_day_count_starts_again_when_the_record_was_written_on_an_earlier_game_day(int daysAgo, int expected)
    {
        var record = new ADUserModel();
        record.DeserializeFromJson(Saved(7, Stamp(Noon.AddDays(daysAgo))));
        Assert.Equal(expected, record.startPropWatchByLevelFailDay);
    }

    [Fact]
    public void A_record_without_a_write_time_reads_with_no_day_count()
    {
        var record = new ADUserModel();
        record.DeserializeFromJson(Saved(7, null));
        // Without a write time the count cannot be tied to today, so it is dropped like an old
        // one.
        Assert.Equal(0, record.startPropWatchByLevelFailDay);
    }

    [Fact]
    public void Reading_twice_equals_reading_once_and_writing_gives_the_keys_in_order()
    {
        var record = new ADUserModel();
        var saved = Saved(3, Stamp(Noon));
        record.DeserializeFromJson(saved);
        string once = record.SerializeToJson().ToString();
        // Reading into the same record must replace its lists, not add to them; otherwise level 12
        // could show 4 starts instead of 2.
        record.DeserializeFromJson(saved);

        Assert.Equal(once, record.SerializeToJson().ToString());
        // LevelFailsTimes is written although the input had no such key, so the output has the
        // same keys whatever was read.
        Assert.Equal(["startPropWatchByLevelFailDay", "lastDayDateTime", "LevelStartTimes", "LevelFailsTimes", "LevelReliveTimes"],
            record.SerializeToJson().dict!.Keys);
        Assert.Equal(2, record.GetLevelStartTimes(12));
        Assert.False(record.CanLevelReliveWatchVideo(30));
    }

    [Fact]
    public void A_relive_video_closes_the_level_for_good_and_survives_the_user_save()
    {
        var ads = a.ads.adUserModel;
        Assert.True(ads.CanLevelReliveWatchVideo(8));
        ads.SetLevelReliveWatchVideoSuccess(8);
        ads.AddLevelFailTimes(8);
        var json = a.user.SerializeToJson(UserDataSerializeType.Local);

        // Recreate comes between writing and reading, so the values checked below come from the
        // JSON. The local ads still refers to the earlier record, which is why the checks go
        // through a.ads again.
        a.Recreate();
        a.user.DeserializeFromJson(json, UserDataDeserializeType.Local);

        Assert.False(a.ads.adUserModel.CanLevelReliveWatchVideo(8));
        Assert.Equal(1, a.ads.adUserModel.GetLevelFailTimes(8));
        Assert.Equal(json.Get(ADUserModel.UserKey)!.ToString(), a.user.SerializeToJson(UserDataSerializeType.Local).Get(ADUserModel.UserKey)!.ToString());
    }

    [Fact]
    public void A_missing_or_non_object_value_changes_nothing()
    {
        var record = new ADUserModel();
        record.AddLevelStartTimes(4);
        // Neither null nor a list may clear what is already counted, so the one start of level 4
        // remains.
        record.DeserializeFromJson(null);
        record.DeserializeFromJson(QDJSONObject.CreateList());
        Assert.Equal(1, record.GetLevelStartTimes(4));
    }
}

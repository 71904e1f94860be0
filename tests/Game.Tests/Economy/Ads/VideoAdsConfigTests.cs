/*
 * Checks the video-ad settings: the defaults behind Current, the parsing of one JSON row and the
 * loading of the list by Init. Table wraps a row under the key "1" and returns the parsed
 * dictionary that the constructor takes.
 */
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Economy.Ads;

public sealed class VideoAdsConfigTests : IDisposable
{
    readonly FrameworkRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static SerializableDictionary<string, QDJSONObject?> Table(string rowJson) => QDJSON.Deserialize("{\"1\":" + rowJson + "}")!.dict!;

    [Fact]
    public void Current_is_a_fresh_object_with_the_defaults_on_every_call()
    {
        var first = VideoAdsConfig.Current;
        var second = VideoAdsConfig.Current;
        // The change to the first object must not show in the second, which still reads 50.
        first.taskCoinsReward = 99;

        Assert.NotSame(first, second);
        Assert.Equal((50, 2f), (second.taskCoinsReward, second.levelWinCoinsTimes));
        Assert.Equal((72000, 3600, 7 * 86400), (second.coldDownTimeSecs, second.buildingSpeedUpSecs, second.unlockDaysSeconds));
    }

    [Fact]
    public void A_row_without_the_extra_moves_level_keeps_its_default_in_the_lowest_unlock_level()
    {
        // The row gives no level for AddFive, so its default 114 stays and, being below 150, 160,
        // 170 and 200, becomes the minimum. The empty taskShowCountMax object reads as 0, and 1.5
        // hours become 1.5 * 3600 = 5400 seconds.
        var config = new VideoAdsConfig(Table("""
            {"unlockDays":{"Value":3},"taskUnlockLevel":{"Value":200},"energyUnlockLevel":{"Value":150},"LevelWinUnlockLevel":{"Value":160},
             "buildingSpeedUpUnlockLevel":{"Value":170},"neadRecordPay":{"Value":false},"coldDownTimeHours":{"Value":1.5},
             "totalShowCountMax":{"Value":4},"taskShowCountMax":{},"taskCoinsReward":{"Value":70},"energyShowCountMax":{"Value":1},
             "levelWinShowCountMax":{"Value":1},"buildingSpeedUpCountMax":{"Value":2},"buildingSpeedUpHours":{"Value":0.5},
             "levelWinCoinsTimes":{"Value":3},"addFiveAdsOpen":{"Value":true}}
            """));

        Assert.Equal((114, 114), (config.AddFiveUnlockLevel, config.minUnlockLevel));
        Assert.Equal((3, 70, 0, 5400), (config.unlockDays, config.taskCoinsReward, config.taskShowCountMax, config.coldDownTimeSecs));
    }

    [Fact]
    public void Init_reads_the_three_tables_in_order()
    {
        _ = GameConfig.Instance;
        VideoAdsConfig.Init();

        // The tables are told apart by their coin rewards, so a changed load order fails here.
        Assert.Equal([50, 60, 40], VideoAdsConfig.confList.Select(c => c.taskCoinsReward));
        Assert.Equal(30, VideoAdsConfig.confList[1].minUnlockLevel);
    }
}

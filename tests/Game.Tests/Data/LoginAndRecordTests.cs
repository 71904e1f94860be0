/*
 * Moves a manual clock through days and checks what the user model records about them: online
 * time, passes per day, rating prompts and the daily bonus. The first class sets the local zone to
 * UTC and places events with At, because its results depend on where a day ends. The second class
 * covers the bonus record, its archive text and a claim. Each test gets its own HomeDataRuntime
 * and starts from a user built on it.
 */
using QDRuna;
using QDRuna.Data;
using QDRuna.Utils;
using QDRuna.Economy;

namespace Game.Tests.Data;

public sealed class LoginAndRecordTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    /// <summary>
    /// With UTC as the local zone, local midnight is the midnight that At counts from, whatever
    /// zone the machine is in.
    /// </summary>
    public LoginAndRecordTests() => TimeUtil.LocalZone = TimeZoneInfo.Utc;

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Counts from midnight of the start day, not from the start time of noon: At(0, 10) is 10:00
    /// on 1 March 2025, two hours before Start. The clock can be set backwards this way.
    /// </summary>
    void At(int day, int hour, int minute = 0) => rt.Clock.SetUtc(HomeDataRuntime.Start.Date.AddDays(day).AddHours(hour).AddMinutes(minute));

    [Fact]
    public void OnlineTimeCountsPerLocalDay()
    {
        var user = HomeDataRuntime.NewUser();
        At(0, 10);
        user.OnUserLogin(true);
        // Ten minutes between login and logout give 600 seconds, and a second login on the same
        // day keeps them.
        At(0, 10, 10);
        user.OnUserLogout(false);
        Assert.Equal(600, user.TodayOnlineTime, 6);

        user.OnUserLogin(false);
        Assert.Equal(600, user.TodayOnlineTime, 6);
        // Logging out with true at 23:50 closes the day: the counter returns to 0 and the last
        // login moves to the coming midnight, ten minutes ahead of the clock.
        At(0, 23, 50);
        user.OnUserLogout(true);
        Assert.Equal(0, user.TodayOnlineTime);
        Assert.Equal(TimeUtil.GetUTCTimestamp(HomeDataRuntime.Start.Date.AddDays(1)), user.LastLoginTime, 6);

        // Time is counted from that midnight, so a logout at 08:00 gives 8 * 3600 = 28800 seconds.
        // The login on the following day starts again at 0.
        At(1, 8);
        user.OnUserLogout(false);
        Assert.Equal(8 * 3600, user.TodayOnlineTime, 6);
        At(2, 9);
        user.OnUserLogin(false);
        Assert.Equal(0, user.TodayOnlineTime);
    }

    [Fact]
    public void ALogoutBeforeTheLastLoginChangesNothing()
    {
        var user = HomeDataRuntime.NewUser();
        At(0, 10);
        user.OnUserLogin(false);
        // The clock goes back an hour, so the logout lies before the login. No negative time is
        // added and the last login stays at 10:00.
        At(0, 9);
        user.OnUserLogout(false);
        Assert.Equal(0, user.TodayOnlineTime);
        Assert.Equal(TimeUtil.GetUTCTimestamp(HomeDataRuntime.Start.Date.AddHours(10)), user.LastLoginTime, 6);
    }

    [Fact]
    public void ALoginDropsTheLevelLogOfALevelLeftByQuitting()
    {
        // The log enters as a kept record of the loaded JSON. After the login it is gone from the
        // saved form too, so it cannot return with the next load.
        var user = UserModel.Create(true, QDJSON.Deserialize("{\"offlinelevelLog\": {\"level\": 8}}"), UserDataDeserializeType.Local);
        Assert.NotNull(user.GetKeptRecord("offlinelevelLog"));
        user.OnUserLogin(false);
        Assert.Null(user.SerializeToJson(UserDataSerializeType.Local).Get("offlinelevelLog"));
    }

    [Fact]
    public void TheDailyPassCountAnswersTheLastEarlierDayThatHadPasses()
    {
        At(0, 12);
        var passes = HomeDataRuntime.NewUser().DailyPassLevelCount!;
        passes.OnPassLevel();
        passes.OnPassLevel();
        passes.OnPassLevel();
        // Still the same day: its own three passes are not reported until a later day asks.
        rt.Clock.Advance(1);
        Assert.Equal(0, passes.DailyPassLevelCount);
        At(1, 12);
        Assert.Equal(3, passes.DailyPassLevelCount);
        passes.OnPassLevel();
        passes.OnPassLevel();
        At(2, 12);
        Assert.Equal(2, passes.DailyPassLevelCount);
        // Day 2 had no passes, so day 3 still answers the 2 passes of day 1.
        At(3, 12);
        Assert.Equal(2, passes.DailyPassLevelCount);

        // The answer was 2 before, so the 0 shows that a negative number is stored as zero and not
        // ignored.
        passes.CheatSetDailyPassLevelCount("-5");
        Assert.Equal(0, passes.DailyPassLevelCount);
        passes.CheatSetDailyPassLevelCount("abc");
        Assert.Equal(0, passes.DailyPassLevelCount);
    }

    [Fact]
    public void TheDailyPassCountStaysOnTheDevice()
    {
        var user = HomeDataRuntime.NewUser();
        user.DailyPassLevelCount!.OnPassLevel();
        Assert.Null(user.SerializeToJson(UserDataSerializeType.ServerFull).Get(DailyPassLevelCountUserModel.MainKey));
        var local = user.SerializeToJson(UserDataSerializeType.Local);
        Assert.Equal(1, local.Get(DailyPassLevelCountUserModel.MainKey)!.GetInt("currDailyPassLevelCount"));

        var restored = UserModel.Create(true, local, UserDataDeserializeType.Local);
        Assert.Equal(local.Get("DailyPassLevelCount")!.ToString(), restored.SerializeToJson(UserDataSerializeType.Local).Get("DailyPassLevelCount")!.ToString());
        // The server copy claims 9 passes, but the device's own count of 1 stays even under
        // ServerOverride.
        restored.DeserializeFromJson(QDJSON.Deserialize("{\"Save_DataVersion\":2,\"DailyPassLevelCount\":{\"currDailyPassLevelCount\":9}}"), UserDataDeserializeType.ServerOverride);
        Assert.Equal(1, restored.SerializeToJson(UserDataSerializeType.Local).Get("DailyPassLevelCount")!.GetInt("currDailyPassLevelCount"));
    }

    [Fact]
    public void TheRatingStateRestoresItsDisplayTimeAndDefaultLevel()
    {
        var rate = new PlayerRateStatus();
        // The JSON has no _showLevel, which is why ShowLevel comes out as 9999.
        rate.DeserializeFromJson(QDJSON.Deserialize("{\"_lastShowTime\": 1700000000, \"_showTimes\": 0, \"triggerOnTask\": true}")!);
        Assert.Equal((1700000000L, 9999, true), (rate.LastShowTime, rate.ShowLevel, rate.TriggerOnAnyTaskFinished));
        // Reset clears the task trigger and the number of shows but keeps the last show time and
        // the count for the day.
        rate.ShowTimeInDay = 2;
        rate.Reset();
        Assert.Equal((false, 0, 1700000000L, 2), (rate.TriggerOnAnyTaskFinished, rate.ShowTimes, rate.LastShowTime, rate.ShowTimeInDay));
        Assert.Equal(["triggerOnTask", "needPopUpBox", "_showTimes", "_lastShowTime", "_showLevel", "_showTimeInDay"], rate.SerializeToJson().dict!.Keys);
    }
}

public sealed class DailyBonusRecordTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    [Fact]
    public void TheDailyBonusArchivePartCarriesTheChestIndexAndTheRecord()
    {
        var user = HomeDataRuntime.NewUser();
        // The text is the chest index, an ampersand, then next show time, last show time, day
        // index, tip flag as 0 or 1, and last tip time. A new user is on day 1 with -1 for the
        // index and the times.
        Assert.Equal("-1&-1_-1_1_0_-1", user.DailyBonusSerializeToVBO());
        user.DailyBonusDeserializeFormVBO("3&100_200_7_1_300");
        Assert.Equal((3, 100, 200L, 7, true, 300L),
            (user.currReceivedIndex, user.DailyBonus.nextShowTime, user.DailyBonus.lastShowTime, user.DailyBonus.dayIndex, user.DailyBonus.hasShowTipToday, user.DailyBonus.lastShowTipTime));
        Assert.Equal("3&100_200_7_1_300", user.DailyBonusSerializeToVBO());
        Assert.Equal(2, user.DailyBonus.dayIndexInCycle);
    }

    [Fact]
    public void AClaimCreditsTheDaysRewardsAndMovesToTheNextDay()
    {
        var user = HomeDataRuntime.NewUser();
        // Cash is set to zero first so that the 50 asserted below comes from the reward alone.
        user.CashBase = 0;
        user.DailyBonus.Claim([new SystemAwardItem(SysteItemType.Diamond, 0, 50), new SystemAwardItem(SysteItemType.Star, 0, 2)]);
        Assert.Equal((50, 2, 2), (user.Cash, user.StarInfo.Star, user.DailyBonus.dayIndex));
        // The next show time counts from the moment of the claim. The manual clock has not moved
        // since, so the comparison can be exact.
        Assert.Equal(rt.Now + KelDailyBonusModel.CYCLE_TIME, user.DailyBonus.nextShowTime);

        var restored = UserModel.Create(true, user.SerializeToJson(UserDataSerializeType.Local), UserDataDeserializeType.Local);
        Assert.Equal(user.DailyBonus.SerializeToJson().ToString(), restored.DailyBonus.SerializeToJson().ToString());
        Assert.False(new KelDailyBonusModel(HomeDataRuntime.NewUser()).Check(1));
    }
}

/*
 * Checks that user data comes through UserModel's JSON form unchanged, by writing a user out,
 * reading the result back and comparing the two. The field initializer creates the DataTestRuntime
 * before the constructor body runs, so the task table loads inside that runtime, and Dispose ends
 * it after the test. Input comes from a fresh user, from the KeptRecords table or from
 * UserSaveFixture, and it goes through UserModel.Create and SerializeToJson with the Local type on
 * both sides.
 */
using System.Globalization;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class UserSaveRecordTableTests : IDisposable
{
    readonly DataTestRuntime rt = new();

    public UserSaveRecordTableTests() => QDRuna.Home.TaskConfig.Current.Init(false);

    public void Dispose() => rt.Dispose();

    static QDJSONObject Parse(string text) => QDJSON.Deserialize(text)!;

    [Fact]
    public void AFreshStartSavesItsStarsAndTasks()
    {
        CommonConfig.Instance.Init();
        var save = DataTestRuntime.NewUser().SerializeToJson(UserDataSerializeType.Local);

        // The default of -1 makes a missing base fail here instead of reading as a plausible star
        // count.
        Assert.Equal(CommonConfig.Instance.initStar, save.Get("starInfo")!.GetInt("base", -1));
        Assert.Equal(["base", "starSpent", "giftIndex", "reduceCount"], save.Get("starInfo")!.dict!.Keys);
        Assert.Equal(["T_EntranceCleanPath"], save.Get("tasks")!.dict!.Keys);
        Assert.Equal(1, save.Get("tasks")!.Get("T_EntranceCleanPath")!.GetInt("status"));
    }

    [Fact]
    public void TheShippedSkinGroupsRoundTripThroughTheArchive()
    {
        QDRuna.Home.SkinConfig.Current.Init(false);
        var user = DataTestRuntime.NewUser();
        foreach (var (groupId, group) in QDRuna.Home.SkinConfig.Current.groupItems)
            Assert.NotNull(user.GetSkinGroupStatus(group.skinIds[0], true));
        // Asking for a group's first skin with true is what fills SkinGroups. Without this check,
        // two empty tables would compare equal below and the test would prove nothing.
        Assert.NotEmpty(user.SkinGroups);
        var back = DataTestRuntime.NewUser();
        back.SkinGroupStatusDeserializeFormVBO(user.SkinGroupStatusSerializeToVBO());
        Assert.Equal(user.SkinGroups.Keys, back.SkinGroups.Keys);
        foreach (var (id, group) in user.SkinGroups) Assert.Equal(group.UnlockSkins, back.SkinGroups[id].UnlockSkins);
    }

    [Fact]
    public void EveryKeptKeyPassesThroughASaveAndNoOtherIsKept()
    {
        var input = QDJSONObject.CreateDict();
        input.Set(UserModel.Save_DataVersion, 2);
        // The value under a key names that key, so a record written back under the wrong key shows
        // up as a text difference.
        foreach (var kept in KeptRecords.Table) input.Set(kept.Key, Parse($"{{\"raw\":\"{kept.Key}\"}}"));
        input.Set("starInfo", Parse("{\"base\": 3}"));

        var user = UserModel.Create(true, input, UserDataDeserializeType.Local);
        var output = user.SerializeToJson(UserDataSerializeType.Local);
        // The club state, the mailbox, the bonus-level record, the kitchen streak's and the level chest's flags, the rank race's start flags and the gift-pack record have their owners, which read and rewrite them.
        string[] owned = [QDRuna.Social.CommunityManager.SaveKey, QDRuna.Social.MailManager.SaveKey, QDRuna.Level.BonusDataManager.SAVE_KEY,
            QDRuna.Activities.RiDoKitchenStreakConfig.SaveKey, QDRuna.Activities.PassLevelChestActivityConfig.SaveKey, QDRuna.Activities.LimitTimeRank.LimitTimeRankActivityConfig.SaveKey,
            QDRuna.Economy.GiftManager.SaveKey];
        foreach (var kept in KeptRecords.Table.Where(k => !owned.Contains(k.Key)))
        {
            // The null-conditional call turns a dropped key into a failed comparison with null
            // rather than an exception.
            Assert.Equal(input.Get(kept.Key)!.ToString(), output.Get(kept.Key)?.ToString());
            Assert.NotNull(user.GetKeptRecord(kept.Key));
        }
        // starInfo is the counter-case: the model parses it into its own state, so base 3 becomes
        // Star 3 and no raw record is held.
        Assert.Null(user.GetKeptRecord("starInfo"));
        Assert.Equal(3, user.StarInfo.Star);
    }

    [Fact]
    public void ASaveRoundTripsUnderACommaDecimalCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes 12.5 as 12,5 and takes the dot for a group separator, so
            // culture-bound code would break the numbers in both directions.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var input = Parse(UserSaveFixture.Local(rt.Now));
            var text = UserModel.Create(true, input, UserDataDeserializeType.Local).SerializeToJson(UserDataSerializeType.Local).ToString();
            Assert.DoesNotContain("12,5", text);

            var output = UserModel.Create(true, Parse(text), UserDataDeserializeType.Local).SerializeToJson(UserDataSerializeType.Local);
            foreach (var key in new[] { "expensesIncurred", "taskActivityIndex", "alphaMapNight", "todayOnlineTime", "lastLoginTime", "lastDailyRewardTime", "tasks" })
                Assert.Equal(input.Get(key)!.ToString(), output.Get(key)!.ToString());
            // Reading 321.5 by German rules would give 3215, so the fraction proves that the parse
            // ignores the current culture.
            Assert.Equal(321.5, UserModel.Create(true, Parse(text), UserDataDeserializeType.Local).TodayOnlineTime);
        }
        finally
        {
            // Runs after a failed assertion too, so German formatting does not leak into later
            // code on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}

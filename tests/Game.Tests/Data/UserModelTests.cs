/*
 * Checks how a user is created, loaded from JSON and written back, and which changes are
 * announced. Filled loads the full fixture save through UserModel.Create, and tests compare its
 * written form or single values with the input. The local form must keep every key of the fixture,
 * while the server form leaves some out. Notices go through ModelBinder and EventManager, so a
 * test must bind its counters before the change it measures.
 */
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class UserModelTests : IDisposable
{
    readonly DataTestRuntime rt = new();

    /// <summary>
    /// The task tables are loaded before any test body runs, as users are created in nearly every
    /// one.
    /// </summary>
    public UserModelTests() => QDRuna.Home.TaskConfig.Current.Init(false);

    public void Dispose() => rt.Dispose();

    static QDJSONObject Parse(string text) => QDJSON.Deserialize(text)!;

    UserModel Filled(bool current = true) => UserModel.Create(current, Parse(UserSaveFixture.Local(rt.Now)), UserDataDeserializeType.Local);

    /// <summary>
    /// Values are compared as text, and a key missing on both sides counts as equal. Callers
    /// therefore compare the key lists separately.
    /// </summary>
    static void AssertSameKeys(QDJSONObject expected, QDJSONObject actual, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            Assert.True(expected.Get(key)?.ToString() == actual.Get(key)?.ToString(),
                $"key {key}: expected {expected.Get(key)} but was {actual.Get(key)}");
    }

    [Fact]
    public void AFreshInstallStartsANewPlayer()
    {
        // The configuration is loaded before the user is created, because the starting coins and
        // props come from it.
        CommonConfig.Instance.Init();
        PropConfig.Current.Init();
        var user = DataTestRuntime.NewUser();

        Assert.Equal(1, user.LevelStatus.Level);
        Assert.False(user.LevelStatus.IsPass);
        // Level 1 is current but not passed, so the highest passed level is 0.
        Assert.Equal(0, user.CurrMaxLevel);
        Assert.Equal(CommonConfig.Instance.initCash, user.Cash);
        Assert.Equal(300, user.Cash);
        Assert.True(user.MusicEnabled);
        Assert.True(user.SoundEnabled);
        Assert.Equal(1, user.TutorIndex);
        Assert.Equal(rt.Now, user.InstallTime);
        Assert.InRange(user.avataId, 1, UserModel.MaxHeadIconCount - 1);
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["StartProp-Stripe"] = 1, ["StartProp-Square"] = 1, ["StartProp-ColorBomb"] = 1,
                ["StartProp-CrossAndStripe"] = 0, ["StartProp-DoublePlane"] = 0, ["Prop-Spoon"] = 2,
            },
            user.Props);
        Assert.Equal(0, user.EnergyStatus.RealEnegy);
    }

    [Fact]
    public void ASaveWithAnInstallTimeKeepsIt()
        => Assert.Equal(1690000000, Filled().InstallTime);

    [Fact]
    public void TheLocalFormRoundTripsKeyByKeyInWritingOrder()
    {
        var input = Parse(UserSaveFixture.Local(rt.Now));
        var output = Filled().SerializeToJson(UserDataSerializeType.Local);

        // The keys are compared as a sequence, so a key written in another place fails just as a
        // missing one does.
        Assert.Equal(input.dict!.Keys, output.dict!.Keys);
        AssertSameKeys(input, output, input.dict.Keys);
    }

    [Fact]
    public void TheServerFormRoundTripsKeyByKey()
    {
        var server = Filled().SerializeToJson(UserDataSerializeType.ServerFull);
        foreach (var key in UserSaveFixture.LocalOnlyKeys) Assert.Null(server.Get(key));
        Assert.Equal("", server.GetString("maxRoom"));
        Assert.True(server.Get("dirtyPayload")!.isDict);
        // The server form cuts the level status down to these two keys.
        Assert.Equal(["level", "playCount"], server.Get("levelStatus")!.dict!.Keys);

        // The server text is read back in Local mode and written as server form again, so anything
        // reading loses or changes shows up as a difference.
        var again = UserModel.Create(true, Parse(server.ToString()), UserDataDeserializeType.Local)
            .SerializeToJson(UserDataSerializeType.ServerFull);
        Assert.Equal(server.dict!.Keys, again.dict!.Keys);
        AssertSameKeys(server, again, server.dict.Keys);
    }

    [Fact]
    public void MissingKeysTakeTheirOddDefaults()
    {
        var user = UserModel.Create(true, Parse("{}"), UserDataDeserializeType.Local);
        Assert.Equal(1, user.dayTXZPurchase);
        Assert.True(user.musicBeClick);
        Assert.True(user.soundBeClick);
        Assert.Equal(-1, user.currReceivedIndex);
        Assert.Equal(-1, user.nextUploadTime);
        Assert.Equal(0, user.autoShowStartWindow);
    }

    [Fact]
    public void TheHigherConfigurationVersionIsKept()
    {
        // The larger of the saved and the current version wins: 5 gives way to the current one,
        // while the fixture's 999999 stays.
        int current = DataTestRuntime.NewUser().ConfigVersion;
        var user = UserModel.Create(true, Parse("{\"configVersion\": 5}"), UserDataDeserializeType.Local);
        Assert.Equal(current, user.ConfigVersion);
        Assert.Equal(999999, Filled().ConfigVersion);
    }

    [Fact]
    public void NegativeCountsAreWrittenAsZero()
    {
        var user = DataTestRuntime.NewUser();
        user.SetPropBase(SysteItemType.Prop, PropsType.Cross, -3);
        Assert.Equal(-3, user.GetProp(PropsType.Cross, false));
        Assert.Equal(0, user.GetProp(PropsType.Cross, true));
        // The fallback of -1 tells a missing key from a written 0. The count is -3 in memory and
        // becomes 0 only in the text.
        Assert.Equal(0, user.SerializeToJson(UserDataSerializeType.Local).Get("props")!.GetInt("Prop-Cross", -1));
    }

    [Fact]
    public void AnOfflineLevelLogIsWrittenOnlyWhenHeld()
    {
        Assert.NotNull(Filled().SerializeToJson(UserDataSerializeType.Local).Get("offlinelevelLog"));
        Assert.Null(DataTestRuntime.NewUser().SerializeToJson(UserDataSerializeType.Local).Get("offlinelevelLog"));
    }

    [Fact]
    public void AServerOverrideKeepsTheDeviceSettingsAndFriends()
    {
        var user = Filled();
        // The music setting and the empty friend list are there to be ignored: music stays off and
        // friend u2 stays. Coins and syncNum are taken over, and a key the server text lacks, such
        // as the tutorial index, keeps its loaded value of 7.
        var server = Parse("{\"cash\": 40, \"musicEnabled\": true, \"friendModels\": {}, \"syncNum\": 3}");
        user.DeserializeFromJson(server, UserDataDeserializeType.ServerOverride);

        Assert.Equal(40, user.Cash);
        Assert.Equal(3, user.SyncNum);
        Assert.False(user.MusicEnabled);
        Assert.False(user.SoundEnabled);
        Assert.Equal("Ida", user.GetFriendModel("u2")!.Name);
        Assert.Equal(7, user.TutorIndex);
    }

    [Fact]
    public void AnOldSaveIsMarkedForTheTaskMigration()
    {
        var old = Parse("{\"Save_DataVersion\": 1}");
        // UpdateJson changes the object passed in. A save below version 2, or one without a
        // version, gets the migration mark; one already at 2 is left unmarked.
        UserModel.UpdateJson(old, UserDataDeserializeType.Local);
        Assert.Equal(1, old.GetInt(UserModel.Save_EntranceTaskChange));
        Assert.Equal(2, old.GetInt(UserModel.Save_DataVersion));

        var none = Parse("{}");
        UserModel.UpdateJson(none, UserDataDeserializeType.Local);
        Assert.Equal(1, none.GetInt(UserModel.Save_EntranceTaskChange));

        var current = Parse("{\"Save_DataVersion\": 2}");
        UserModel.UpdateJson(current, UserDataDeserializeType.Local);
        Assert.Null(current.Get(UserModel.Save_EntranceTaskChange));
    }

    [Fact]
    public void OnlyTheCurrentUserNotifiesAndFiresTheResetEvent()
    {
        int notices = 0, resets = 0;
        ModelBinder.BindProp(nameof(ModelPropKey.UserCash), _ => notices++);
        // The delegate needs a declared type here, since the event's argument type cannot be
        // inferred from a bare lambda.
        Action<UserModel> onReset = _ => resets++;
        EventManager.RegisterEvent(UserModel.USER_MODEL_RESET_EVENT, onReset);

        var visited = new UserModel(false);
        visited.Reset();
        visited.CashBase = 10;
        // Asserted before the current user exists, so both cash notices counted at the end come
        // from creating that user and setting its coins.
        Assert.Equal(0, notices);
        Assert.Equal(0, visited.avataId);

        DataTestRuntime.NewUser().CashBase = -5;
        Assert.Equal(2, notices);
        Assert.Equal(2, resets);
    }

    [Fact]
    public void MusicSetToItsValueSendsNoNotice()
    {
        var user = DataTestRuntime.NewUser();
        int notices = 0;
        // Bound after the user is created, so notices from creation are not counted. A fresh user
        // has music on, which makes the first assignment below a repeat.
        ModelBinder.BindProp(nameof(ModelPropKey.UserMusic), _ => notices++);
        user.MusicEnabled = true;
        Assert.Equal(0, notices);
        user.MusicEnabled = false;
        Assert.Equal(1, notices);
    }

    [Fact]
    public void CurrMaxLevelCountsOnlyPassedLevels()
    {
        var user = DataTestRuntime.NewUser();
        // At level 10 and not yet passed, the highest passed level is 10 - 1 = 9; passing it gives
        // 10.
        user.LevelStatus.Reset(10);
        Assert.Equal(9, user.CurrMaxLevel);
        user.LevelStatus.IsPass = true;
        Assert.Equal(10, user.CurrMaxLevel);
    }
}

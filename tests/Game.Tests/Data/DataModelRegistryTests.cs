/*
 * Checks how a user restores and saves its registered sub-models. Each test puts probe kinds into
 * the shared list DataModelKinds.Current before it creates a user, since the user builds its
 * sub-models from the kinds registered by then. The probes note their key in a static list as they
 * are restored, which shows the order, and hold one integer that can be followed through a save.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class DataModelRegistryTests : IDisposable
{
    readonly DataTestRuntime rt = new();
    /// <summary>
    /// Static because the probes are made by factories and have no link to the test instance. The
    /// constructor empties it, and xUnit makes a new instance for each test.
    /// </summary>
    static readonly List<string> restored = [];

    public DataModelRegistryTests() => restored.Clear();

    public void Dispose() => rt.Dispose();

    abstract class Probe(string key, DataModelPriority priority) : IDataModel
    {
        public int value;
        public UserModel? owner;
        public string GetMainKey() => key;
        public DataModelPriority GetPriority() => priority;
        public void SetUserModel(UserModel user) => owner = user;
        /// <summary>
        /// A value of 0 stands for nothing to save and gives null, so a probe in its reset state
        /// leaves no key.
        /// </summary>
        public QDJSONObject? SerializeToJson(UserDataSerializeType type) => value == 0 ? null : new QDJSONObject(value);
        public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
        {
            value = jsonData.i;
            restored.Add(key);
        }
        public void Reset() => value = 0;
        public void ChangeUID() { }
    }

    sealed class LowProbe() : Probe("ChristmasOverModel", DataModelPriority.Low);
    sealed class HighProbe() : Probe("DiscountVoucherModel", DataModelPriority.High);
    sealed class MiddleProbe() : Probe("visitsInfo", DataModelPriority.Middle);
    /// <summary>
    /// Takes the key under which the user saves its own cash.
    /// </summary>
    sealed class ClashingProbe() : Probe("cash", DataModelPriority.High);

    /// <summary>
    /// Replaces the kind in its place when the key is already listed and appends it otherwise, so
    /// the key is not listed twice.
    /// </summary>
    static void Use(string key, Func<IDataModel> create)
    {
        int index = DataModelKinds.Current.FindIndex(k => k.MainKey == key);
        if (index >= 0) DataModelKinds.Current[index] = new DataModelKind(key, create);
        else DataModelKinds.Current.Add(new DataModelKind(key, create));
    }

    void UseThreeProbes()
    {
        Use("ChristmasOverModel", () => new LowProbe());
        Use("DiscountVoucherModel", () => new HighProbe());
        Use("visitsInfo", () => new MiddleProbe());
    }

    [Fact]
    public void SubModelsAreRestoredByPriority()
    {
        UseThreeProbes();
        // The text has the low priority first and the high one last, so following the text's order
        // would give a different result from following priority.
        var json = QDJSON.Deserialize("{\"ChristmasOverModel\": 1, \"visitsInfo\": 2, \"DiscountVoucherModel\": 3}")!;
        var user = UserModel.Create(true, json, UserDataDeserializeType.Local);

        Assert.Equal(["DiscountVoucherModel", "visitsInfo", "ChristmasOverModel"], restored);
        Assert.Equal(2, user.GetDataModel<MiddleProbe>()!.value);
        Assert.Same(user, user.GetDataModel<MiddleProbe>()!.owner);
    }

    [Fact]
    public void AnUnregisteredKindAnswersNone()
        => Assert.Null(DataTestRuntime.NewUser().GetDataModel(typeof(string)));

    [Fact]
    public void AMissingKeyLeavesTheResetStateAndNoneWritesNothing()
    {
        UseThreeProbes();
        var user = UserModel.Create(true, QDJSON.Deserialize("{\"ChristmasOverModel\": 5}")!, UserDataDeserializeType.Local);
        Assert.Equal(0, user.GetDataModel<MiddleProbe>()!.value);
        var save = user.SerializeToJson(UserDataSerializeType.Local);
        Assert.Equal(5, save.GetInt("ChristmasOverModel"));
        Assert.Null(save.Get("visitsInfo"));
    }

    /// <summary>
    /// The user's own cash must win over the probe's 9, and the low probe's 4 must still be
    /// written: a clash drops one sub-model, not the whole save.
    /// </summary>
    [Fact]
    public void AKeyClashSkipsOnlyTheClashingSubModel()
    {
        UseThreeProbes();
        Use("cash", () => new ClashingProbe());
        var user = DataTestRuntime.NewUser();
        user.GetDataModel<ClashingProbe>()!.value = 9;
        user.GetDataModel<LowProbe>()!.value = 4;
        var save = user.SerializeToJson(UserDataSerializeType.Local);
        Assert.Equal(user.Cash, save.GetInt("cash"));
        Assert.Equal(4, save.GetInt("ChristmasOverModel"));
    }

    [Fact]
    public void TheSavedValueOfAKindNotBuiltPassesThroughUnchanged()
    {
        // A kind with no factory has no model to hold its value, so the user must keep the JSON
        // itself and write it back, even in another kind of save. Only the spacing differs.
        DataModelKinds.Current.Add(new DataModelKind("laterModel", null));
        var user = UserModel.Create(true, QDJSON.Deserialize("{\"laterModel\": {\"room\": [1, 2]}}")!, UserDataDeserializeType.Local);
        Assert.Equal("{\"room\":[1,2]}", user.SerializeToJson(UserDataSerializeType.ServerFull).Get("laterModel")!.ToString());
    }

    [Fact]
    public void ASaveThatIsNotADictionaryRestoresNoSubModel()
    {
        UseThreeProbes();
        var user = DataTestRuntime.NewUser();
        user.DeserializeDataModels(QDJSON.Deserialize("[1]"), UserDataDeserializeType.Local);
        // The list was also open while the user was created, so that step must not restore a probe
        // either.
        Assert.Empty(restored);
    }
}

/*
 * Checks how JSON assets under Resources/CFG become lookup tables, and how changes to item counts
 * reach the inventory. DataManagerTests registers two row classes, writes a temporary content
 * folder and makes a runtime current over it; the first read of UDataManager then loads the tables
 * that the tests query. InnerDataManagerTests puts an adapter, or null, in the static
 * UDataSupport.Instance and calls UInnerDataManager, which forwards to it. Both rest on static
 * state, so registration and adapter must be in place before the first call.
 */
using Game.Tests.Data;
using Platform;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>A row class of the tables below: a value with its increase, a hidden member and typed columns.</summary>
public sealed class ToolkitTestRow : UDataBase
{
    /// <summary>
    /// The cell "5&amp;2" is split at the ampersand: 5 goes here and 2 to powerInc. A plain number
    /// leaves powerInc at 0.
    /// </summary>
    public int power;
    public int powerInc;
    /// <summary>
    /// A property rather than a field, so the tests cover both kinds of column target.
    /// </summary>
    public float rate { get; set; }
    public bool open;
    public string title = "";
    /// <summary>
    /// Stays 0 even where the table has a "secret" column, because the value goes to the _s_ member
    /// of the same name.
    /// </summary>
    public int secret;
    int _s_secret { get; set; }

    public int HiddenSecret => _s_secret;

    /// <summary>
    /// Supplies the texts that Find compares by column name. A row with an empty title adds no
    /// "title" entry, and the invariant culture keeps the id text the same on every machine.
    /// </summary>
    public override void InitValues()
    {
        AddValue("id", id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (title.Length > 0) AddValue("title", title);
    }
}

/// <summary>A row class whose table is broken.</summary>
public sealed class ToolkitBrokenRow : UDataBase;

/// <summary>
/// The toolkit's tables: every asset under "CFG" fills its registered row class by name, with the "&amp;" and
/// "_s_" rules; lookups by id and by column; and the inventory road through the registered data adapter.
/// </summary>
public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid keeps the cases out of
    /// each other's folders.
    /// </summary>
    readonly string content = Path.Combine(Path.GetTempPath(), "toolkit-cfg-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public DataManagerTests()
    {
        // Assets are matched to classes by name at load time, so registration has to come before
        // the first table is read.
        UDataRowTypes.Register<ToolkitTestRow>();
        UDataRowTypes.Register<ToolkitBrokenRow>();
        var cfg = Directory.CreateDirectory(Path.Combine(content, "Resources", "CFG")).FullName;
        File.WriteAllText(Path.Combine(cfg, "ToolkitTestRow.json"), """
            [ {"id": 1, "power": "5&2", "rate": 0.5, "open": 1, "title": "first", "secret": 8},
              {"id": 2, "power": 3, "open": 0, "title": "second", "unknown": "skipped"},
              {"id": 3, "title": "first"},
              {"id": 4} ]
            """);
        // A lone object where a list of rows is expected, which makes this table fail to load.
        File.WriteAllText(Path.Combine(cfg, "ToolkitBrokenRow.json"), """{"id": 1}""");
        File.WriteAllText(Path.Combine(cfg, "UDatapayConfig.json"), """{"items": []}""");
        // Well formed, but no class of this name is registered here, so it must leave no table.
        File.WriteAllText(Path.Combine(cfg, "NoSuchRowClass.json"), "[{\"id\": 1}]");
        File.WriteAllText(Path.Combine(cfg, "UDataSoundGroup.json"), """[{"id": 10, "name": "Music", "count": 1}]""");
        // The content directory is the parent of Resources, and the data directory lies inside it,
        // so one recursive delete removes both.
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(content, "data"), ContentDirectory = content });
        runtime.MakeCurrent();
    }

    public void Dispose()
    {
        // The runtime goes first because its data directory is inside the folder deleted next. A
        // failed delete is ignored so that a leftover folder does not fail the test.
        runtime.Dispose();
        try { Directory.Delete(content, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void An_asset_fills_its_row_class_with_the_ampersand_and_hidden_member_rules()
    {
        var row = UDataManager.GetValueById<ToolkitTestRow>(1)!;
        Assert.Equal((5, 2, 0.5f, true, "first"), (row.power, row.powerInc, row.rate, row.open, row.title));
        // The table's 8 lands in the private _s_secret, and the public field of the plain name is
        // left alone.
        Assert.Equal((8, 0), (row.HiddenSecret, row.secret));

        // Row 2 also has a column that matches no member; it is passed over and the rest of the
        // row still loads.
        var plain = UDataManager.GetValueById<ToolkitTestRow>(2)!;
        Assert.Equal((3, 0, false), (plain.power, plain.powerInc, plain.open));
        Assert.Null(UDataManager.GetValueById<ToolkitTestRow>(99));
        Assert.Equal("Music", UDataManager.GetValueById<UDataSoundGroup>(10)!.name);
        // The untyped lookup searches across tables. Id 10 is unambiguous because the test rows
        // use only 1 to 4.
        Assert.IsType<UDataSoundGroup>(UDataManager.GetValueById(10));
    }

    /// <summary>
    /// Matching is case-sensitive, so "First" finds nothing. An empty column name with an empty
    /// value selects all four rows, while a column that no row has selects none, even against an
    /// empty value.
    /// </summary>
    [Theory]
    [InlineData("title", "first", new[] { 1, 3 })]
    [InlineData("title", "First", new int[0])]
    [InlineData("title", "second", new[] { 2 })]
    [InlineData("", "", new[] { 1, 2, 3, 4 })]
    [InlineData("absent", "", new int[0])]
    public void Find_answers_the_rows_whose_column_holds_exactly_the_text(string column, string value, int[] ids)
        => Assert.Equal(ids, UDataManager.Find<ToolkitTestRow>(column, value).Select(r => r.id));

    [Fact]
    public void Malformed_skipped_and_unmatched_assets_leave_no_table_and_a_second_load_is_refused()
    {
        using var lines = new Game.Tests.App.ThreadLogCapture();
        // Five assets were written but two tables remain: the broken one, the skipped one and the
        // one without a class are absent.
        Assert.Equal(["ToolkitTestRow", "UDataSoundGroup"], UDataManager.Datas.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(UDataManager.Find<ToolkitBrokenRow>("", ""));
        // The refused second load must not append rows either: the count below stays 4 rather than
        // becoming 8.
        UDataManager.Initialize();
        Assert.Contains("已经初始化过数据了", lines.Lines);
        Assert.Equal(4, UDataManager.Find<ToolkitTestRow>("", "").Count);
    }

    /// <summary>
    /// In turn: not a list, a list of numbers, a null id, an id that is no number, a JSON true
    /// where the good table writes 1 or 0, and an id above the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 1}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""[{"id": null}]""")]
    [InlineData("""[{"id": "x"}]""")]
    [InlineData("""[{"open": true}]""")]
    [InlineData("""[{"id": 99999999999}]""")]
    public void A_table_that_is_no_list_of_well_typed_objects_fails_to_parse(string text)
    {
        // Calling the parser directly lets the exception out, where the manager would log it and
        // go on. Record.Exception gives null when nothing is thrown, which fails the assertion
        // below.
        var failure = Record.Exception(() => new UDataParser().Init(typeof(ToolkitTestRow), () => new ToolkitTestRow(), new UTextAsset("ToolkitTestRow", text)));
        Assert.True(failure is FormatException or OverflowException, failure?.ToString() ?? "no failure");
    }

    [Fact]
    public void A_broken_asset_is_logged_twice_by_name()
    {
        using var lines = new Game.Tests.App.ThreadLogCapture();
        // Read only for its side effect: the first access loads the tables, and the capture is
        // already listening.
        _ = UDataManager.Datas;
        Assert.Equal(2, lines.Lines.Count(l => l.StartsWith("解析配置文件 ToolkitBrokenRow出错 => ", StringComparison.Ordinal)));
    }
}

/// <summary>The toolkit's road to the inventory: its forwarding class over the adapter the game registers.</summary>
public sealed class InnerDataManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the runtime is up before the user is created.
    /// </summary>
    readonly DataTestRuntime rt = new();
    readonly UserModel user = DataTestRuntime.NewUser();

    public InnerDataManagerTests() => UDataSupport.Instance = new USDKDataSupport(() => user);

    public void Dispose() => rt.Dispose();

    [Fact]
    public void Changes_reach_the_user_model_and_a_use_beyond_the_count_is_refused()
    {
        // Coins go from 0 to 50, the use of 80 is refused and leaves 50, and the use of 30 leaves
        // 20. Item 3 goes up to 4 and back to exactly 0, which is allowed.
        Assert.True(UInnerDataManager.ChangeItemCount(UConstants.COIN_ID, 50));
        Assert.True(UInnerDataManager.ChangeItemCount(3, 4));
        Assert.False(UInnerDataManager.ChangeItemCount(UConstants.COIN_ID, -80));
        Assert.True(UInnerDataManager.ChangeItemCount(UConstants.COIN_ID, -30));
        Assert.True(UInnerDataManager.ChangeItemCount(3, -4));

        // The coin item has no separate store: its count and the user's Cash are the same number.
        Assert.Equal((20, 20, 0), (user.Cash, UInnerDataManager.GetItemCount(UConstants.COIN_ID), UInnerDataManager.GetItemCount(3)));
        Assert.Equal(20, UDataSupport.Instance!.CoinCount());
    }

    /// <summary>An adapter that records the count changes it is asked for and refuses every use.</summary>
    sealed class Recording : UDataSupport
    {
        public readonly List<(string, int, int)> calls = [];

        public override void AddItemCount(int itemId, int addCount) => calls.Add(("add", itemId, addCount));

        /// <summary>
        /// Answers false so that the test can tell the adapter's own answer from a fixed one.
        /// </summary>
        public override bool UseItemCount(int itemId, int useCount)
        {
            calls.Add(("use", itemId, useCount));
            return false;
        }

        /// <summary>
        /// The remaining overrides give neutral answers; the test looks only at the recorded calls.
        /// </summary>
        public override void OpenLevel(int levelTo) { }
        public override int PassedGameLevel() => 0;
        public override int CurrentGameLevel() => 0;
        public override bool IsGaming() => false;
        public override string GetPakcageData() => "";
        public override int GetItemLevel(int itemId) => 1;
        public override void UpgradeItemLevel(int itemId, int levelUp) { }
        public override int GetItemCount(int itemId) => 0;
        public override string GetItemName(int itemId) => "";
        public override void ShowCurrencyConfirmDialog(int itemId, int count, string chargeId, float money, string message, Action<bool>? callback) { }
    }

    [Fact]
    public void A_change_of_zero_is_an_addition_that_answers_true_and_a_negative_one_answers_the_use()
    {
        var recording = new Recording();
        UDataSupport.Instance = recording;
        // Zero counts as an addition, which has no result of its own, so the answer is true. A
        // change of -2 becomes a use of 2, with the sign dropped.
        Assert.True(UInnerDataManager.ChangeItemCount(151, 0));
        Assert.False(UInnerDataManager.ChangeItemCount(151, -2));
        Assert.Equal([("add", 151, 0), ("use", 151, 2)], recording.calls);
    }

    [Fact]
    public void With_no_adapter_registered_calls_answer_nothing()
    {
        // With no adapter the forwarding class falls back to false, 0 and an empty name instead of
        // throwing.
        UDataSupport.Instance = null;
        Assert.False(UInnerDataManager.ChangeItemCount(2, 5));
        Assert.Equal((0, ""), (UInnerDataManager.GetItemCount(2), UInnerDataManager.GetItemName(2)));
    }
}

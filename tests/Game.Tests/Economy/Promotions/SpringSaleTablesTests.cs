/*
 * Checks the tables that drive the spring sale and the sale event built on them. Each test feeds
 * JSON text through Json into a table's shared Instance with Read and then asks its lookups; the
 * event and its saved model are tested directly. As the tables are singletons, a test reads the
 * rows it needs before any lookup, and ConfigRuntime is disposed after each test. Lookups that
 * find no row or no value answer null.
 */
using Game.Tests.Activities;
using Game.Tests.App;
using Game.Tests.Framework;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Economy.Promotions;

/// <summary>The spring tables' shared loading rule and lookups, and the spring sale event with its saved state.</summary>
public sealed class SpringSaleTablesTests : IDisposable
{
    readonly ConfigRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static QDJSONObject Json(string text) => QDJSON.Deserialize(text, false)!;

    [Fact]
    public void A_missing_or_empty_table_is_logged_and_finds_nothing_and_an_extra_object_is_logged_and_skipped()
    {
        using var log = new LogCapture("[SpringSale]", true);
        // A missing document and a table without rows are treated alike: each logs the same
        // empty-table line, and lookups answer null without throwing.
        SpringSaleCutsceneConf.Instance.Read(null);
        SpringSaleCutsceneConf.Instance.Read(Json("""{ "SpringSaleCutsceneConf": {} }"""));
        Assert.Null(SpringSaleCutsceneConf.Instance.GetStartCutsceneName(MapType.House));

        // Two rows share the House map to show that the first wins. The Island row sits in a
        // second top-level object, of which nothing is read.
        SpringSaleCutsceneConf.Instance.Read(Json("""
            { "SpringSaleCutsceneConf": { "1": { "MapType": "House", "StartCutsceneName": "First" }, "2": { "MapType": "House", "StartCutsceneName": "Second" } },
              "Other": { "3": { "MapType": "Island", "StartCutsceneName": "Never" } } }
            """));
        Assert.Equal("First", SpringSaleCutsceneConf.Instance.GetStartCutsceneName(MapType.House));
        Assert.Null(SpringSaleCutsceneConf.Instance.GetStartCutsceneName(MapType.Island));
        // The log lines are cut from the tag onwards, so anything written before it does not
        // matter. The expected list also fixes the count: one line for each of the two empty reads
        // and one for the extra object.
        Assert.Equal(["[SpringSale] SpringSaleCutsceneConf表格为空", "[SpringSale] SpringSaleCutsceneConf表格为空",
            "[SpringSale] Init: Config SpringSaleCutsceneConf should has only one object"], log.Lines.Select(l => l[l.IndexOf("[SpringSale]")..]));
    }

    [Fact]
    public void The_cutscene_and_mask_lookups_take_the_first_row_and_mask_objects_may_be_one_name()
    {
        // Both rows match House and Apple, but the lookups use row 1. The flag picks the
        // first-time path (P1, H1) or the later one (P2, H2). A map without a row gives null.
        SpringTreeCutsceneConf.Instance.Read(Json("""
            { "SpringTreeCutsceneConf": {
              "1": { "MapType": "House", "TreeType": "Apple", "FirstTimePlantCutscenePath": "P1", "NotFirstTimePlantCutscenePath": "P2",
                     "FirstTimeGetAwardCutscenePath": "H1", "NotFirstTimeGetAwardCutscenePath": "H2" },
              "2": { "MapType": "House", "TreeType": "Apple", "FirstTimePlantCutscenePath": "X" } } }
            """));
        var cutscenes = SpringTreeCutsceneConf.Instance;
        Assert.Equal(("P1", "P2", "H1", "H2"), (cutscenes.GetPlantTreeCutscenePath(MapType.House, true, SpringTreeType.Apple),
            cutscenes.GetPlantTreeCutscenePath(MapType.House, false, SpringTreeType.Apple), cutscenes.GetGetAwardCutscenePath(MapType.House, true, SpringTreeType.Apple),
            cutscenes.GetGetAwardCutscenePath(MapType.House, false, SpringTreeType.Apple)));
        Assert.Null(cutscenes.GetPlantTreeCutscenePath(MapType.Island, true, SpringTreeType.Apple));

        // MaskObjs may be an array or a single string, which becomes a list of one. A row without
        // the field gives null and not an empty list.
        SpringTreeMaskObjConf.Instance.Read(Json("""
            { "SpringTreeMaskObjConf": { "1": { "MapType": "House", "MaskObjs": ["Fountain", "Flowers"] }, "2": { "MapType": "Island", "MaskObjs": "Boat" },
                                         "3": { "MapType": "Halloween" } } }
            """));
        var masks = SpringTreeMaskObjConf.Instance;
        Assert.Equal(["Fountain", "Flowers"], masks.GetMaskObjs(MapType.House)!);
        Assert.Equal(["Boat"], masks.GetMaskObjs(MapType.Island)!);
        Assert.Null(masks.GetMaskObjs(MapType.Halloween));
    }

    /// <summary>
    /// CutsceneLength is matched with the number of growth periods passed between the two water
    /// counts: 2 to 7 passes two, 3 to 5 passes none, and 0 to 10 passes all three.
    /// </summary>
    [Theory]
    [InlineData(2, 7, "Two")]
    [InlineData(3, 5, "None")]
    [InlineData(0, 10, "Three")]
    public void The_watering_row_is_the_one_of_the_periods_crossed(int before, int after, string cutscene)
    {
        // The apple's growth periods have to be loaded before its row is looked up, since the
        // crossing count is worked out from them.
        SpringTables.Load();
        // The row of length 0 has the text "None" as its path, so the 3 to 5 case finds a real
        // row; a missing row would give null.
        SpringTreeWaterCutsceneConf.Instance.Read(Json("""
            { "SpringWaterCutscene": { "0": { "MapType": "House", "CutsceneLength": 0, "CutscenePath": "None" },
                                       "2": { "MapType": "House", "CutsceneLength": 2, "CutscenePath": "Two" },
                                       "3": { "MapType": "House", "CutsceneLength": 3, "CutscenePath": "Three" } } }
            """));
        var apple = SpringTreeConf.Instance.GetTreeConfItem(SpringTreeType.Apple)!;
        Assert.Equal(cutscene, SpringTreeWaterCutsceneConf.Instance.GetTreeWaterConfItem(MapType.House, apple, before, after)?.cutscenePath);
    }

    /// <summary>
    /// Only a bare file name is joined to the sale folder and given the .prefab ending. An empty
    /// name, a parent step, a subfolder, a drive or a leading slash gives null.
    /// </summary>
    [Theory]
    [InlineData("SpringSale_Start_House", "Assets/Art/AbResources/Activity/SpringSale/Cutscenes/SpringSale_Start_House.prefab")]
    [InlineData("", null)]
    [InlineData("../../Secrets", null)]
    [InlineData("Sub/Cutscene", null)]
    [InlineData("C:\\Cutscene", null)]
    [InlineData("/etc/passwd", null)]
    public void A_table_name_gives_a_cutscene_only_inside_the_sale_folder(string name, string? path)
        => Assert.Equal(path, SpringSaleActivityResource.CutscenePath(name));

    [Fact]
    public void The_sale_has_no_level_part_closes_when_time_is_up_and_starts_with_its_map_cutscene_only()
    {
        // Three cases for the start cutscene: House has a name, Island has a row without one, and
        // Downtown has no row. The last two both give null.
        SpringSaleCutsceneConf.Instance.Read(Json("""
            { "SpringSaleCutsceneConf": { "1": { "MapType": "House", "StartCutsceneName": "SpringSale_Start_House" }, "2": { "MapType": "Island" } } }
            """));
        var sale = Assert.IsType<SpringSaleActivityController>(ActivityControllerTable.Create(ActivityType.Feature_Spring_Sale));
        sale.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), null) { mainMap = false };

        Assert.False(sale.IsLevelTypeAvailable(new QDRuna.Data.LevelStatus(new QDRuna.Data.UserModel(true), 12, QDRuna.Data.LevelGroupType.Main)));
        Assert.Equal(["springsaleactivity.ab", "c8.ab", "c8_model.ab"], sale.GetDownloadResNames());
        Assert.EndsWith("SpringSale_Start_House.prefab", sale.GetStartCutscenePath(MapType.House));
        Assert.Null(sale.GetStartCutscenePath(MapType.Island));
        Assert.Null(sale.GetStartCutscenePath(MapType.Downtown));
        Assert.False(sale.CheckBlockMapSceneAutoShow(MapType.House));
        // Running out of time is enough to let the sale close; no cutscene has to be played first.
        sale.UserModel.timeLeft = 0;
        Assert.True(sale.GetIsCanClose());
    }

    [Fact]
    public void A_closed_record_whose_close_was_triggered_saves_only_the_base_part()
    {
        var saved = new SpringSaleActivityUserModel { lastAutoShowMainUITime = 99, giftApplePurchased = true, giftCacaoPurchased = true };
        // While the record is open the sale's own fields are saved. This check proves that their
        // absence further down comes from the two close flags.
        Assert.True(saved.SerializeToJson(false).GetBool("giftApplePurchased"));
        saved.isClosed = true;
        saved.isCloseCutsceneTriggered = true;

        var json = saved.SerializeToJson(false);
        // The closed save is read into a new model, so the omitted fields fall back to 0 and false
        // even though 99 and two purchases were set before.
        var read = new SpringSaleActivityUserModel();
        read.DeserializeFromJson(json);
        Assert.Null(json.Get("giftApplePurchased"));
        Assert.Equal((0L, false, false, false), (read.lastAutoShowMainUITime, read.giftApplePurchased, read.giftCherryPurchased, read.giftCacaoPurchased));
    }
}

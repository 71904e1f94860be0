/*
 * Feeds small JSON tables to the decor event's config classes and checks what their lookups
 * answer. The texts are shaped like the real tables, a table name holding rows by key, and mix
 * good rows with missing, odd or unmatched values to pin down what is skipped, defaulted or
 * logged. Most tests read a table and then query it. Those that expect a log line switch logging
 * on first and open a capture before the call that writes it.
 */
using Game.Tests.Framework;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.Decor;

public sealed class DecorTablesTests : IDisposable
{
    /// <summary>
    /// Created anew for each test, since xUnit builds a fresh instance per case, and disposed with
    /// it.
    /// </summary>
    readonly FrameworkRuntime _fw = new();

    public void Dispose() => _fw.Dispose();

    static QDJSONObject Json(string text) => QDJSON.Deserialize(text)!;

    /// <summary>
    /// The keys are out of order in the text and one is not a number, so the lookup can rely
    /// neither on file order nor on clean keys. Level 49 falls to key 1 and gives 0.1, level 50
    /// meets its own key and gives 0.2, and 5000 stays on key 100. Level 0 lies below the lowest
    /// key and gives -1.
    /// </summary>
    [Theory]
    [InlineData(49, 0.1f)]
    [InlineData(50, 0.2f)]
    [InlineData(100, 0.3f)]
    [InlineData(5000, 0.3f)]
    [InlineData(0, -1f)]
    public void Drop_chance_is_the_band_of_the_greatest_key_at_or_below_the_level(int level, float chance)
    {
        var common = new TimeLimitedDecorActivityCommonConf();
        common.Read(Json("""{"TLDActivityCommonConf": {"r": {"inspirationDropProbability": {"100": 0.3, "1": 0.1, "50": 0.2, "x": 0.9}, "initialInspirationElemCount": 3}}}"""));
        Assert.Equal(chance, common.GetInspirationDropProbability(level), 5);
        Assert.Equal(3, common.initialInspirationElemCount);
    }

    [Fact]
    public void A_common_row_without_values_marks_nothing()
    {
        var common = new TimeLimitedDecorActivityCommonConf();
        common.Read(Json("""{"TLDActivityCommonConf": {"r": {"inspirationDropProbability": {"1": 0.5}, "initialInspirationElemCount": 3}}}"""));
        // The second read must wipe the first: had the old values survived, level 30 would still
        // answer 0.5 and the element count 3.
        common.Read(Json("""{"TLDActivityCommonConf": {"r": {}}}"""));
        Assert.Equal(-1f, common.GetInspirationDropProbability(30));
        Assert.Equal(0, common.initialInspirationElemCount);
    }

    /// <summary>
    /// Three rows with thresholds 0.3, 0.6 and 1.0, whose content may be a list or a single string.
    /// The parameter is raw JSON put in place of THIRD, so a caller can pass "[]" for a row without
    /// texts.
    /// </summary>
    static TimeLimitedDecorActivityFeedbackConf Feedback(string thirdRowKeys = "[\"c1\"]")
    {
        var feedback = new TimeLimitedDecorActivityFeedbackConf();
        feedback.Read(Json("""
            {"TLDActivityFeedBack": {
              "1": {"roomProgress": 0.3, "FeedBackContent": ["a1", "a2"]},
              "2": {"roomProgress": 0.6, "FeedBackContent": "b1"},
              "3": {"roomProgress": 1.0, "FeedBackContent": THIRD}}}
            """.Replace("THIRD", thirdRowKeys)));
        return feedback;
    }

    /// <summary>
    /// The answer is a zero-based row index, or -1 when no new band was entered. Going from 0.2 to
    /// 0.4 passes 0.3 and gives row 0, while 0.4 to 0.5 stays inside that band and gives -1. A
    /// start from 0 to 0.1 answers the last row, 2, and 0.7 to 1.0 answers -1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, 0)]
    [InlineData(0.4f, 0.5f, -1)]
    [InlineData(0.5f, 0.7f, 1)]
    [InlineData(0f, 0.1f, 2)]
    [InlineData(0.7f, 1.0f, -1)]
    public void Feedback_answers_the_row_of_the_band_the_progress_entered(float last, float current, int row)
        => Assert.Equal(row, Feedback().GetContentIndex(last, current));

    [Fact]
    public void Feedback_texts_come_from_the_band_row_and_an_empty_row_is_logged()
    {
        _fw.EnableLog();
        Assert.Contains(Feedback().GetFeedbackContent(0.5f, 0.7f), new[] { "b1" });
        using var log = new LogCapture("[TimeLimitedDecorActivityFeedbackConf]", thisThreadOnly: true);
        // Progress 0 to 0.1 selects row 2, which is empty here, so the text falls back to an empty
        // string and the log names that index.
        Assert.Equal("", Feedback("[]").GetFeedbackContent(0f, 0.1f));
        Assert.Contains(log.Lines, line => line.Contains("装饰文本为空，index : 2"));
        // A table that was never read also answers an empty string instead of throwing.
        Assert.Equal("", new TimeLimitedDecorActivityFeedbackConf().GetFeedbackContent(0.2f, 0.4f));
    }

    /// <summary>
    /// A finished state given as a plain string answers the island call directly, while one given
    /// as an object is looked up by the map type's name. That lookup respects case: "House" matches
    /// and "island" does not, so the island call gives null. House ids respect case too, which is
    /// why "House1" finds nothing.
    /// </summary>
    [Fact]
    public void Close_cutscenes_are_found_by_house_and_exact_map_name()
    {
        _fw.EnableLog();
        var cutscenes = new TimeLimitedDecorActivityCutsceneConf();
        cutscenes.Read(Json("""
            {"TLDActivityCutsceneConf": {
              "1": {"HouseId": "house1", "Complete": "done", "Incomplete": {"House": "home_unfinished", "island": "wrong_case"}}}}
            """));
        Assert.Equal("done", cutscenes.GetCutsceneName("house1", MapType.Island, true));
        Assert.Equal("home_unfinished", cutscenes.GetCutsceneName("house1", MapType.House, false));
        Assert.Null(cutscenes.GetCutsceneName("house1", MapType.Island, false));
        Assert.Null(cutscenes.GetCutsceneName("house2", MapType.House, true));
        Assert.Null(cutscenes.GetCutsceneName("House1", MapType.House, false));
    }

    [Fact]
    public void House_ids_parse_ignoring_case_and_become_event_maps()
    {
        var houses = new TimeLimitedDecorActivityHouseConf();
        houses.Read(Json("""{"TLDActivityHouseConf": {"1": {"HouseId": "House1", "HouseNameKey": "n"}, "2": {"HouseId": "kitchen"}, "3": {"MailKeyImageName": "k"}}}"""));
        // One of three rows survives: "kitchen" names no known map and the third row has no
        // HouseId. The map type is matched without regard to case, but the id keeps its spelling,
        // so the text lookups below need "House1" exactly.
        var house = Assert.Single(houses.houseConfItems);
        Assert.Equal((MapType.house1, "House1"), (house.mapType, house.houseId));
        Assert.True(houses.Contains(MapType.house1));
        Assert.False(houses.Contains("house1"));
        Assert.True(TimeLimitedDecorHouseUserDataModel.IsTimeLimitedDecorActivityHouse(MapType.house1));
        Assert.Equal(house, houses.GetHouseConfById("House1"));
        Assert.Null(houses.GetHouseConfById("house2"));
    }

    [Fact]
    public void Tasks_read_their_defaults_and_a_missing_one_is_logged()
    {
        _fw.EnableLog();
        var objects = new TimeLimitedDecorActivityObjConf();
        objects.Read(Json("""
            {"TLDActivityObjConf": {
              "1": {"ObjectId": "sofa", "FurnitureIds": ["a", "b"], "HouseId": "house1", "Cost": -30, "PreObjIds": "clean", "Priority": 2, "NeedPlaySmokeAnim": 1, "EditorIcon": null, "FinishCutscene": "CS_Sofa"},
              "2": {"ObjectId": "2", "HouseId": "house1", "Cost": 5},
              "3": {"ObjectId": "evil", "HouseId": "../..", "Cost": 5, "FinishCutscene": "x"},
              "4": {"ObjectId": "no_cost", "HouseId": "house1"}}}
            """));
        // The row without a Cost is dropped, while a negative cost is kept as written. The order
        // of the rows is preserved, and the checks below index into it.
        Assert.Equal(["sofa", "2", "evil"], objects.objConfItems.Select(o => o.objectId));
        var sofa = objects.objConfItems[0];
        // A lone string in PreObjIds becomes a list of one, the number 1 reads as true, and an
        // explicit null icon stays null.
        Assert.Equal((-30, true, (string?)null, "clean"), (sofa.cost, sofa.needPlaySmokeAnim, sofa.editorIcon, Assert.Single(sofa.preObjIds)));
        Assert.Equal("Assets/Art/AbResources/Cutscence/house1/CS_Sofa.prefab", sofa.finishCutscenePath);
        var skin = objects.objConfItems[1];
        Assert.Equal((0, false, "", 0), (skin.furnitureIds.Count, skin.needPlaySmokeAnim, skin.finishCutscene, skin.preObjIds.Count));
        Assert.Null(skin.finishCutscenePath);
        // The row itself is kept, but a house id of this form yields no cutscene path even though
        // a cutscene is named.
        Assert.Null(objects.objConfItems[2].finishCutscenePath);
        using var log = new LogCapture("[限时装饰]", thisThreadOnly: true);
        Assert.Null(objects.GetObjConfById("lamp"));
        Assert.Contains(log.Lines, line => line.Contains("找不到ObjectId=lamp的家具配置"));
    }

    [Fact]
    public void Empty_or_doubled_tables_are_logged_and_read_their_first_member()
    {
        _fw.EnableLog();
        // One capture spans both reads, because the null table and the table with two members each
        // log their own line.
        using var log = new LogCapture("[限时装饰]", thisThreadOnly: true);
        var houses = new TimeLimitedDecorActivityHouseConf();
        houses.Read(null);
        houses.Read(Json("""{"a": {"1": {"HouseId": "house2"}}, "b": {"1": {"HouseId": "house3"}}}"""));
        Assert.Equal("house2", Assert.Single(houses.houseConfItems).houseId);
        Assert.Contains(log.Lines, line => line.Contains("TLDActivityHouseConf表格为空"));
        Assert.Contains(log.Lines, line => line.Contains("Init: Config should has only one object"));
    }
}

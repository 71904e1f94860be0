/*
 * Checks how the interaction configs turn tables and sheets into rows, and how lookups by
 * character, pair or point answer. The JSON tests write a table through ConfigRuntime and then
 * query the config's Current instance. The workbook tests give the config an in-memory Sheet as
 * its Reader instead, so no file is opened. Missing tables, unreadable sheets and incomplete rows
 * are covered beside the normal ones, because callers get a different answer in those cases: an
 * empty list, null, or a row without a cutscene.
 */
using Game.Tests.App;
using Platform.Storage;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>The group-interaction rows, the point action records' defaults and the editor's interaction tables.</summary>
public sealed class InteractionTableTests
{
    /// <summary>
    /// Row "c" lists C9 without a "|point" part, so that entry is dropped and the row counts as one
    /// for C1 alone. The cases below depend on this.
    /// </summary>
    const string Groups = """
        {"a":{"roles":"C1|p1,C2|p2","distance":2.5,"cutscenesName":"CS_Meet"},
         "b":{"roles":"C2|p3","distance":1,"cutscenesName":"CS_Alone"},
         "c":{"roles":"C1|p4,C9","distance":1,"cutscenesName":"CS_Dog"}}
        """;

    /// <summary>
    /// The whole set has to match: C1 alone gives CS_Dog but not CS_Meet, which also needs C2, and
    /// adding C3 to C1 and C2 matches nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "C2", "C1" }, new[] { "CS_Meet" })]
    [InlineData(new[] { "C1", "C2" }, new[] { "CS_Meet" })]
    [InlineData(new[] { "C1" }, new[] { "CS_Dog" })]
    [InlineData(new[] { "C1", "C2", "C3" }, new string[0])]
    [InlineData(new[] { "C2" }, new[] { "CS_Alone" })]
    public void Rows_of_exactly_the_given_characters_are_found_in_any_order(string[] ids, string[] cutscenes)
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable(RoleInteractionConfig.TABLE_NAME, Groups);
        Assert.Equal(cutscenes, RoleInteractionConfig.Current.GetRoleItemsByIds(ids)!.Select(row => row.cutscenesName));
    }

    [Fact]
    public void A_character_finds_its_rows_an_entry_without_a_point_is_skipped_and_no_ids_answer_null()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable(RoleInteractionConfig.TABLE_NAME, Groups);
        Assert.Equal(["CS_Meet", "CS_Alone"], RoleInteractionConfig.Current.GetRoleItemsById("C2").Select(row => row.cutscenesName));
        var meet = RoleInteractionConfig.Current.GetAllRoleConfs()[0];
        Assert.Equal([new RoleMsg("C1", "p1"), new RoleMsg("C2", "p2")], meet.rolesList);
        Assert.Equal(2.5f, meet.distance);
        Assert.Equal("C1|p1,C2|p2", RoleInteractionConfig.RolesToString(meet.rolesList));
        Assert.Equal([new RoleMsg("C1", "p4")], RoleInteractionConfig.Current.GetAllRoleConfs()[2].rolesList);
        // No ids give null, whereas ids that match no row give an empty list, so callers have to
        // tell the two apart.
        Assert.Null(RoleInteractionConfig.Current.GetRoleItemsByIds([]));
        Assert.Null(RoleInteractionConfig.Current.GetRoleItemsByIds(null));
    }

    [Fact]
    public void A_missing_table_leaves_no_rows_and_every_lookup_empty()
    {
        using var rt = new ConfigRuntime();
        Assert.Empty(RoleInteractionConfig.Current.GetRoleItemsById("C1"));
        Assert.Empty(RoleInteractionConfig.Current.GetRoleItemsByIds(["C1"])!);
    }

    [Fact]
    public void Action_records_without_values_loop_once_and_show_for_two_seconds()
    {
        // Durations and delays are in milliseconds, so 2000 is the two seconds of the test's name.
        var item = new ActionInformationItem1();
        Assert.Equal((1, 2000, 0, 0), (item.mLoopCount, item.imageDuration, item.imageDelay, item.mActionDelay));
        Assert.Equal((2000, 0), (new ActionInfoSpeekItem().duration, new ActionInfoSpeekItem().delay));
    }

    /// <summary>
    /// Ampersands split first, then bars inside each group. "&amp;" therefore makes two empty
    /// groups, and each becomes a single None.
    /// </summary>
    [Theory]
    [InlineData("a||b&c", "a,None,b;c")]
    [InlineData("x", "x")]
    [InlineData("&", "None;None")]
    public void Group_texts_split_at_ampersands_and_bars_with_empty_items_as_None(string text, string expected)
        => Assert.Equal(expected, string.Join(";", SupportingInteractionConfig.StringToDoubleList(text).Select(g => string.Join(",", g))));

    [Fact]
    public void Supporting_rows_load_by_point_and_a_row_missing_a_list_still_loads()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable(SupportingInteractionConfig.TABLE_NAME, """
            {"P1":{"dialogueIndex":[["d1","d2"],["d3"]],"leadAction":[["Sit"]],"supportingRuleAction":[["Wave",""]]},
             "P2":{"dialogueIndex":[]}}
            """);
        var config = SupportingInteractionConfig.Current;
        var row = config.GetItem("P1")!;
        // Writing reverses the split: bars join the items of a group, ampersands join the groups.
        // An empty item is written as nothing, which is why ["Wave",""] ends in a bare bar below.
        Assert.Equal("d1|d2&d3", SupportingInteractionConfig.DoubleListAnalysis(row.dialogueIndex));
        Assert.Equal("Wave|", SupportingInteractionConfig.DoubleListAnalysis(row.supportingRuleAction));
        // P2 has no leadAction in its JSON; the list has to be empty and not null, or this
        // assertion would fail.
        Assert.Empty(config.GetItem("P2")!.leadAction);
        Assert.Null(config.GetItem("P3"));

        Assert.True(config.ReName("P2", "P9"));
        Assert.True(config.DeletePoint("P1"));
        // A null name falls back to "NewPointName". Only the renamed P9 and this new point remain,
        // as P1 was deleted just before.
        config.AddNewPoint(null);
        Assert.Equal(["P9", "NewPointName"], config.GetAllPointName());
        Assert.False(config.DeletePoint("P1"));
    }

    /// <summary>
    /// Stands in for a workbook: it ignores path and sheet name, and with no rows it answers null,
    /// the answer for an unreadable sheet.
    /// </summary>
    sealed class Sheet(params string[][] rows) : IWorkbookReader
    {
        public IReadOnlyList<IReadOnlyList<string>>? ReadSheet(string path, string sheetName) => rows.Length == 0 ? null : rows;
    }

    [Fact]
    public void Cutscenes_between_two_characters_are_found_in_either_order_and_an_unreadable_sheet_gives_none()
    {
        using var rt = new ConfigRuntime();
        var config = BetweenRoleInteractiveConfig.Current;
        // The first row holds column titles; data starts at the second.
        config.Reader = new Sheet(["name1", "name2", "cutscene"], ["C1", "C2", "CS_Chat"], ["C4", "C9", "CS_Chase"]);
        Assert.Equal("CS_Chat", config.GetInteractive("C2", "C1"));
        Assert.Equal("CS_Chase", config.GetInteractive("C4", "C9"));
        Assert.Null(config.GetInteractive("C1", "C9"));

        config.Reader = new Sheet();
        // Swapping the reader is followed by an explicit read, which has to drop the rows held
        // before: the pair that gave CS_Chat now gives null.
        config.ReadExcel();
        Assert.Null(config.GetInteractive("C1", "C2"));
    }

    [Fact]
    public void Decoration_rows_answer_the_pair_in_either_order_and_a_row_on_one_point_twice_adds_it_once()
    {
        using var rt = new ConfigRuntime();
        var config = AccessoriesMatchingActionConfig.Current;
        config.Reader = new Sheet(["ornament", "r1", "r2", "cs", "p1", "p2"],
            ["Sofa", "C1", "C2", "CS_Sit", "s1", "s2"], ["Sofa", "C4", "C1", "CS_Pet", "s3", "s1"], ["Sofa", "C1", "C9", "CS_Same", "s5", "s5"]);
        Assert.Equal(["CS_Sit"], config.GetCutscenes("Sofa", "C2", "C1").Select(row => row.cutsceneName));
        // s1 is in the first point column of the CS_Sit row and in the second of the CS_Pet row,
        // so the partner is taken from the opposite column: s2, then s3.
        Assert.Equal(["s2", "s3"], config.GetSupprtRolePointList("Sofa", "s1"));
        // Both columns hold s5, so both match, yet the point is listed once.
        Assert.Equal(["s5"], config.GetSupprtRolePointList("Sofa", "s5"));
        // An unknown pair still answers a row that can be dereferenced; only its cutsceneName is
        // null.
        Assert.Null(config.GetRandonCutscenes("Bed", "C1", "C2").cutsceneName);
    }
}

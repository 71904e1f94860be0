/*
 * Checks how level data gets into the game configuration from a parsed levels table, a built pack,
 * single level resources and the read-ahead. Each test opens a temporary configuration runtime,
 * usually with a highest opened level set first, writes the files it needs, runs one of the parse
 * routes and then compares the id lists with what GetLevel answers. Levels missing from the parsed
 * table can still be read from their own resource on demand, so the lists and GetLevel may differ.
 */
using System.Text;
using PackBuilder;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.App;

public class LevelSourceTests
{
    /// <summary>
    /// The smallest level these tests load: Level(5) gives {"id":5,"moves":20,"targets":[]}.
    /// Leaving out "moves" gets a level refused, which the read-ahead test relies on.
    /// </summary>
    static string Level(int id) => $"{{\"id\":{id},\"moves\":20,\"targets\":[]}}";

    static string LevelsTable(params int[] ids) => "{\"levels\":[" + string.Join(",", ids.Select(Level)) + "]}";

    /// <summary>
    /// The table must be written before Init reads it, and the runtime must exist before either.
    /// The caller owns the returned runtime and disposes it.
    /// </summary>
    static ConfigRuntime WithLevelSettings(int maxOpened)
    {
        var rt = new ConfigRuntime();
        rt.WriteTable(LevelSetConfig.TABLE_NAME, $"{{\"LevelSetConf\":{{\"maxOpenedLevel\":{{\"Value\":{maxOpened}}}}}}}");
        LevelSetConfig.Current.Init();
        return rt;
    }

    [Fact]
    public void A_level_that_cannot_be_read_is_refused_alone_and_the_later_levels_load()
    {
        using var rt = WithLevelSettings(100000);
        // The spans multiply to 4,294,967,296, which wraps to 0 in 32-bit arithmetic, so a size
        // check on the wrapped product would take the grid for empty. Level 7 after it shows that
        // parsing goes on.
        const string huge = """{"id":6,"moves":20,"targets":[],"seeds":[{"id":1,"grids":[{"id":0,"startRow":0,"startCol":0,"rowSpan":65536,"colSpan":65536,"cells":[]}]}]}""";
        rt.Config.ParseLevels(QDRuna.Utils.QDJSON.Deserialize("{\"levels\":[" + Level(5) + "," + huge + "," + Level(7) + "]}"));
        Assert.Equal([5, 7], rt.Config.levelIdList);
    }

    [Fact]
    public void The_levels_table_sorts_levels_into_normal_bonus_and_side_levels()
    {
        using var rt = WithLevelSettings(100000);
        // The ids sit on the range edges: 100000 is still a normal level, 110000 still a bonus
        // level, and 110005 is in neither list, only reachable through GetLevel. The input starts
        // 7, 5 to show that the normal list comes out sorted.
        rt.Config.ParseLevels(QDRuna.Utils.QDJSON.Deserialize(LevelsTable(7, 5, 100000, 100005, 110000, 110005)));
        Assert.Equal([5, 7, 100000], rt.Config.levelIdList);
        Assert.Equal([100005, 110000], rt.Config.GetBonusLevelList()!.Select(l => l.id));
        Assert.Equal(5, rt.Config.GetLevel(5)!.id);
        Assert.Equal(100005, rt.Config.GetLevel(100005)!.id);
        Assert.Equal(110005, rt.Config.GetLevel(110005)!.id);
    }

    [Fact]
    public void GetLevel_finds_levels_of_every_range_from_the_shipped_pack_table()
    {
        using var rt = WithLevelSettings(60);
        foreach (int id in new[] { 5, 100005, 110005 }) rt.WriteLevel(id, Level(id));
        // The level files just written become the pack's levels table, which GetConfig then reads
        // back. The limit of 60 applies to normal levels only, so ids above 100000 still load.
        ConfigRuntime.WritePack(rt.BasePackPath, (TableSource.LevelsTable, TableSource.LevelsJson(Path.Combine(rt.ContentDirectory, "Resources", "LevelData", "Level"))));
        rt.Config.ParseLevels(rt.Config.GetConfig("levels", false));
        Assert.Equal([5], rt.Config.levelIdList);
        foreach (int id in new[] { 5, 100005, 110005 }) Assert.Equal(id, rt.Config.GetLevel(id)!.id);
    }

    [Fact]
    public void The_level_resources_fill_the_same_fields()
    {
        using var rt = WithLevelSettings(60);
        foreach (int id in new[] { 5, 100005, 110005 }) rt.WriteLevel(id, Level(id));
        rt.Config.ParseLevelsFormAssets();
        Assert.Equal([5], rt.Config.levelIdList);
        Assert.Equal([100005], rt.Config.GetBonusLevelList()!.Select(l => l.id));
        Assert.Equal(110005, rt.Config.GetLevel(110005)!.id);
    }

    [Fact]
    public void Levels_read_ahead_come_in_the_resources_order_with_a_refused_one_left_empty_and_are_taken_once()
    {
        using var rt = WithLevelSettings(60);
        GameBaseInit.Instance!.beLoadLevelDataFormResource = true;
        foreach (int id in new[] { 9, 5, 100005, 110005 }) rt.WriteLevel(id, Level(id));
        // Without "moves" this level is refused, and its slot stays as null instead of closing up.
        rt.WriteLevel(7, "{\"id\":7,\"targets\":[]}");
        LevelResourcesAhead.Start();
        // The order is that of the ids as text, not as numbers, so 100005 and 110005 come before
        // 5.
        Assert.Equal([100005, 110005, 5, null, 9], LevelResourcesAhead.Take()!.Select(l => l?.id));
        Assert.Null(LevelResourcesAhead.Take());
        // A second Start after the result was taken does not read the levels again.
        LevelResourcesAhead.Start();
        Assert.Null(LevelResourcesAhead.Take());
    }

    [Fact]
    public void A_level_above_the_highest_opened_one_is_not_kept_even_when_parsed_on_demand()
    {
        using var rt = WithLevelSettings(10);
        // Level 12 is over the limit of 10, so the table parse drops it; this file lets GetLevel
        // still answer it, without adding it to the list.
        rt.WriteLevel(12, Level(12));
        rt.Config.ParseLevels(QDRuna.Utils.QDJSON.Deserialize(LevelsTable(5, 12)));
        Assert.Equal([5], rt.Config.levelIdList);
        Assert.Equal(12, rt.Config.GetLevel(12)!.id);
        Assert.Equal([5], rt.Config.levelIdList);
    }

    [Fact]
    public void The_on_demand_parse_keeps_the_bonus_levels()
    {
        using var rt = WithLevelSettings(60);
        rt.WriteLevel(8, Level(8));
        rt.Config.ParseLevels(QDRuna.Utils.QDJSON.Deserialize(LevelsTable(5, 100005)));
        // Level 8 is not in the table and comes from its own file; being within the limit of 60,
        // it also joins the id list. Level 77 has no file and answers null.
        Assert.Equal(8, rt.Config.GetLevel(8)!.id);
        Assert.Null(rt.Config.GetLevel(77));
        Assert.Equal([100005], rt.Config.GetBonusLevelList()!.Select(l => l.id));
        Assert.Equal([5, 8], rt.Config.levelIdList);
    }

    [Fact]
    public void Before_any_parse_there_is_no_bonus_list_and_unknown_levels_answer_none()
    {
        using var rt = WithLevelSettings(60);
        // Before a parse the bonus list is null, not empty, so callers have to allow for that.
        Assert.Null(rt.Config.GetBonusLevelList());
        Assert.Null(rt.Config.GetLevel(3));
    }

    [Fact]
    public void Seeds_are_JSON_resources_and_level_target_data_is_LZF()
    {
        using var rt = new ConfigRuntime();
        // Both resources share a name but differ in folder and encoding: the seed is plain JSON,
        // the target data compressed JSON.
        rt.WriteResource("LevelData/LevelSeed/Level3_Seed.json", "{\"seedId\":3}");
        rt.WriteResource("LevelData/LevelBytes/Level3_Seed.bytes", LzfCompressor.Compress(Encoding.UTF8.GetBytes("{\"targets\":[1,2]}")));
        rt.WriteResource("LevelData/LevelBytes/Broken.bytes", [0xE0, 0xFF]);
        Assert.Equal(3, rt.Config.GetSeedFormResources("Level3_Seed")!.GetInt("seedId"));
        Assert.Equal(2, rt.Config.GetLevelTargetFormResources("Level3_Seed")!.Get("targets")!.count);
        // Data that does not decompress answers null instead of throwing, the same as a missing
        // name or one that climbs out of the folder.
        Assert.Null(rt.Config.GetLevelTargetFormResources("Broken"));
        Assert.Null(rt.Config.GetSeedFormResources("Missing"));
        Assert.Null(rt.Config.GetSeedFormResources("../Escape"));
    }
}

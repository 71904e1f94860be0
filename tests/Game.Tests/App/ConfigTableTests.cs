/*
 * Checks how GameConfig answers for tables that are missing, malformed or of the wrong shape, and
 * where it looks for them. The second argument of GetConfig picks the source: false reads the base
 * pack, true the built-in resources. Each test prepares its files in a fresh ConfigRuntime before
 * it asks for a table.
 */
using Game.Tests.Framework;
using QDRuna.App;

namespace Game.Tests.App;

public class ConfigTableTests
{
    /// <summary>
    /// GetConfigDic wants one top-level member that holds a non-empty map. The rows break this in
    /// turn: a list at the top, two members, an empty map, and a list in place of the map.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "Config Dic is null")]
    [InlineData("{\"a\":{\"r\":{}},\"b\":{\"r\":{}}}", "Config Dic should has only one object")]
    [InlineData("{\"a\":{}}", "Config Dic has no items")]
    [InlineData("{\"a\":[1]}", "Config Dic has no items")]
    public void GetConfigDic_refuses_a_table_of_another_shape_with_its_message(string json, string message)
    {
        using var rt = new ConfigRuntime();
        // The random suffix keeps this test's log lines apart from those of other tests.
        var name = "Shape" + Guid.NewGuid().ToString("N");
        ConfigRuntime.WritePack(rt.BasePackPath, (name, json));
        using var log = new LogCapture(name);
        Assert.Null(rt.Config.GetConfigDic(name));
        Assert.Contains(log.Lines, l => l.Contains("[GameConfig]GetConfigDic: " + message + ". confName = " + name));
    }

    [Fact]
    public void GetConfigDic_of_a_missing_table_logs_both_messages()
    {
        using var rt = new ConfigRuntime();
        // The pack exists but holds another table, so the lookup fails on the name and not on a
        // missing pack.
        ConfigRuntime.WritePack(rt.BasePackPath, ("Other", "{}"));
        var name = "Missing" + Guid.NewGuid().ToString("N");
        using var log = new LogCapture(name);
        Assert.Null(rt.Config.GetConfigDic(name));
        Assert.Contains(log.Lines, l => l.Contains($"[GameConfig.GetConfig] Config {name} not exist!"));
        Assert.Contains(log.Lines, l => l.Contains("[GameConfig]GetConfigDic: Config is null. confName = " + name));
    }

    [Fact]
    public void Resource_tables_come_from_the_built_in_resources_and_text_that_is_not_JSON_answers_none()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("Good", "{\"Good\":{\"r\":{\"v\":3}}}");
        // The list is never closed, so the text cannot be parsed.
        rt.WriteTable("Bad", "{\"Bad\": [");
        Assert.Equal(3, rt.Config.GetConfig("Good", true)!.Get("Good")!.Get("r")!.GetInt("v"));
        Assert.Null(rt.Config.GetConfig("Bad", true));
        Assert.Null(rt.Config.GetConfig("Absent", true));
        Assert.Equal(["Good"], GameConfig.GetConfigCompeleteScene("Good", true)!.Keys);
    }

    [Fact]
    public void Editor_configuration_files_lie_below_the_configuration_creator_folder()
    {
        using var rt = new ConfigRuntime();
        var path = GameConfig.GetEditorConfigPath("TaskConfig");
        Assert.EndsWith("/ConfCreator/Config/TaskConfig.conf", path);
        // The folder has to exist before WriteAllText can create the file in it.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"TaskConfig\":{}}");
        Assert.NotNull(GameConfig.ReadConfig("TaskConfig", true, loadFormConfFile: true));
    }
}

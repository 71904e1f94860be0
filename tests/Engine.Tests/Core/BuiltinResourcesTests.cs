/*
 * Checks how the runtime's resource store maps a path onto files below the content folder's
 * Resources directory. Tests write files with WriteContent, read them back through
 * Runtime.Resources and compare the results. The log is part of what is checked: a plain miss
 * stays silent, while a path that climbs out of the folder must leave a line.
 */
using System.Text;

namespace Engine.Tests.Core;

public class BuiltinResourcesTests : CoreTest
{
    [Fact]
    public void ResourcesAreFoundWithoutTheirExtension()
    {
        WriteContent("Resources/GameConfig/config.json", "{\"lives\": 5}");
        WriteContent("Resources/LevelData/level_1.bytes", "LEVEL");
        WriteContent("Resources/MultiLanguage/en.txt", "héllo");
        var resources = Runtime.Resources;

        Assert.Equal("{\"lives\": 5}", resources.LoadText("GameConfig/config"));
        Assert.Equal("{\"lives\": 5}", resources.LoadText("GameConfig/config.json"));
        Assert.Equal(Encoding.UTF8.GetBytes("LEVEL"), resources.LoadBytes("LevelData/level_1"));
        Assert.Equal("héllo", resources.LoadText("MultiLanguage/en"));
        Assert.True(resources.Exists("LevelData/level_1"));
        Assert.Null(resources.LoadText("GameConfig/missing"));
        // Matching is case-sensitive, and a folder name alone is a miss as well; neither may log.
        Assert.Null(resources.LoadText("GameConfig/Config"));
        Assert.Null(resources.LoadText("GameConfig"));
        Assert.Empty(LogLines);
    }

    [Fact]
    public void LoadAllListsAFolderSortedByName()
    {
        foreach (var name in new[] { "b.json", "a10.txt", "C.json", "a2.json", "a.txt" })
            WriteContent("Resources/Tutorials/" + name, name);
        WriteContent("Resources/Tutorials/Nested/deep.json", "deep");

        var all = Runtime.Resources.LoadAllText("Tutorials");

        // The order is ordinal, not natural or case-blind: 'C' (67) precedes 'a' (97), and a10
        // precedes a2 because '1' sorts below '2'. Nested/deep is absent, so the listing does not
        // recurse.
        Assert.Equal(["Tutorials/C", "Tutorials/a", "Tutorials/a10", "Tutorials/a2", "Tutorials/b"], all.Select(x => x.Path));
        Assert.Equal("a10.txt", all[2].Text);
        Assert.Equal(all.Select(x => x.Path), Runtime.Resources.ListAll("Tutorials/"));
        Assert.Empty(Runtime.Resources.ListAll("Nowhere"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("GameConfig/../../secret")]
    [InlineData("/secret")]
    [InlineData("GameConfig\\..\\..\\secret")]
    public void PathsLeavingTheResourceFolderAreRefused(string path)
    {
        // This file really exists one level above Resources, so a null below means refused and not
        // merely unfound.
        WriteContent("secret.txt", "do not read");
        WriteContent("Resources/GameConfig/ok.txt", "ok");

        Assert.Null(Runtime.Resources.LoadText(path));
        Assert.Empty(Runtime.Resources.ListAll(path));
        Assert.NotEmpty(LogLines);
        Assert.All(LogLines, l => Assert.Contains("Refused", l));
    }
}

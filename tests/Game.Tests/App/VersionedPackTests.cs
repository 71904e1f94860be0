/*
 * Checks which configuration pack a run chooses and how the group file takes part in that choice.
 * A test puts files into the download folder or writes group.db first, then reads confVersion, the
 * read that makes the choice and deletes the packs that lost. The choice then stays for the whole
 * run, so the order of preparing files and reading the version matters.
 */
using QDRuna.App;

namespace Game.Tests.App;

public class VersionedPackTests
{
    /// <summary>Download-folder files, the group file's text (null: none), the chosen version and the files that remain.</summary>
    public static TheoryData<string[], string?, int, string[]> Choices => new()
    {
        { [], null, 390000, [] },
        { ["390005.dat", "390003.dat", "abc.dat"], null, 390005, ["390005.dat"] },
        { ["389000.dat"], null, 390000, [] },
        { ["390001.dat"], null, 390001, ["390001.dat"] },
        { ["390000.dat"], null, 390000, [] },
        { ["390005.dat", "readme.txt"], "0", 390000, ["390005.dat", "readme.txt"] },
        { ["390005.dat"], "not a number", 390005, ["390005.dat"] },
        { ["390005.dat"], "-1", 390005, ["390005.dat"] },
    };

    /// <summary>
    /// Packs not newer than the base 390000 are deleted, even one of the same number. Group "0"
    /// keeps the base pack and leaves the folder untouched, while "-1" or unreadable text behaves
    /// as if there were no group file.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void The_newest_downloaded_pack_wins_and_the_losers_are_deleted(string[] files, string? groupFile, int version, string[] remaining)
    {
        using var rt = new ConfigRuntime();
        Directory.CreateDirectory(rt.DownloadFolder);
        // The files are empty, since the choice goes by their names.
        foreach (var file in files) File.WriteAllText(Path.Combine(rt.DownloadFolder, file), "");
        if (groupFile != null) File.WriteAllText(rt.DataDirectory + "/group.db", groupFile);
        Assert.Equal(version, rt.Config.confVersion);
        Assert.Equal(remaining.Order(), Directory.GetFiles(rt.DownloadFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Without_a_download_folder_the_base_pack_is_used()
    {
        using var rt = new ConfigRuntime();
        Assert.Equal(390000, rt.Config.confVersion);
        // Reading the version must not create the folder.
        Assert.False(Directory.Exists(rt.DownloadFolder));
    }

    [Fact]
    public void A_chosen_versioned_pack_is_read_before_the_base_pack()
    {
        using var rt = new ConfigRuntime();
        // Shared is in both packs and BaseOnly in just one, which shows that the fallback works
        // table by table.
        ConfigRuntime.WritePack(rt.BasePackPath, ("Shared", "{\"Shared\":{\"r\":{\"v\":\"base\"}}}"), ("BaseOnly", "{\"BaseOnly\":{\"r\":{\"v\":\"base\"}}}"));
        ConfigRuntime.WritePack(Path.Combine(rt.DownloadFolder, "390002.dat"), ("Shared", "{\"Shared\":{\"r\":{\"v\":\"new\"}}}"));
        Assert.Equal(390002, rt.Config.confVersion);
        Assert.Equal("new", rt.Config.GetConfigDic("Shared")!["r"]!.GetString("v"));
        Assert.Equal("base", rt.Config.GetConfigDic("BaseOnly")!["r"]!.GetString("v"));
    }

    [Fact]
    public void The_choice_is_made_once_per_run()
    {
        using var rt = new ConfigRuntime();
        Directory.CreateDirectory(rt.DownloadFolder);
        Assert.Equal(390000, rt.Config.confVersion);
        // Added after the first read, this newer pack is neither chosen nor deleted.
        File.WriteAllText(Path.Combine(rt.DownloadFolder, "390009.dat"), "");
        Assert.Equal(390000, rt.Config.confVersion);
        Assert.True(File.Exists(Path.Combine(rt.DownloadFolder, "390009.dat")));
    }

    /// <summary>
    /// Surrounding white space is accepted; a missing, empty or non-numeric file gives -1.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData("3", 3)]
    [InlineData(" 12\n", 12)]
    [InlineData("twelve", -1)]
    [InlineData("", -1)]
    public void The_group_file_holds_a_decimal_id(string? text, int id)
    {
        using var rt = new ConfigRuntime();
        if (text != null) File.WriteAllText(rt.DataDirectory + "/group.db", text);
        Assert.Equal(id, rt.Config.ReadLocalGroupId());
        // Reading the file only returns the id and does not store it in groupID.
        Assert.Equal(0, rt.Config.groupID);
    }

    [Fact]
    public void A_written_group_id_reads_back()
    {
        using var rt = new ConfigRuntime();
        Assert.True(rt.Config.WriteLocalGroupId(1));
        Assert.Equal(1, rt.Config.ReadLocalGroupId());
        Assert.Equal("1", File.ReadAllText(rt.DataDirectory + "/group.db"));
    }
}

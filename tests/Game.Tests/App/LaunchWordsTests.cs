using System.Text.Json.Nodes;
using Platform.Storage;

namespace Game.Tests.App;

/// <summary>The launch's words say what its screens show: the title's buttons by their captions, a download as under way.</summary>
public sealed class LaunchWordsTests
{
    static string Text(string language, string key)
    {
        string folder = Path.Combine(StoragePaths.FindContentDirectory()!, "Resources", "GameConfig");
        int row = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "langConfKeys.json")))!["langConf"]![key]!.GetValue<int>();
        return JsonNode.Parse(File.ReadAllText(Path.Combine(folder, $"langConf_{language}.json")))![$"langConf_{language}"]![row]!.GetValue<string>();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    public void The_music_and_sound_tip_names_the_settings_button_by_its_caption(string language)
        => Assert.Contains(Text(language, "cover.settings"), Text(language, "ui.LoadingTips_11"));

    /// <summary>The download window opens with its bar already moving, under the title "Downloading"; its words do not offer a download still to come.</summary>
    [Theory]
    [InlineData("en", "downloading")]
    [InlineData("pt", "sendo baixado")]
    public void The_download_window_says_its_download_is_under_way(string language, string underWay)
        => Assert.Contains(underWay, Text(language, "ui.download_resource_tips"), StringComparison.OrdinalIgnoreCase);
}

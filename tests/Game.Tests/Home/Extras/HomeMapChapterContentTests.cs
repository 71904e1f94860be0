/*
 * Shipped content is checked for completeness by following the names that the game data uses, so a
 * missing picture or track fails here. The picture test reads the chapter manager's fields from a
 * map's JSON template and looks up the resulting names in the art library. The music test asks the
 * sound descriptions for the track constants. Both start a ConfigRuntime with shipped content
 * first.
 */
using System.Text.Json;
using Game.Tests.App;
using Platform.Art;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Extras;

/// <summary>Every home map's chapters have their pictures in all three forms, and the new maps their own music.</summary>
public sealed class HomeMapChapterContentTests
{
    [Theory]
    [InlineData("House")]
    [InlineData("Island")]
    [InlineData("Downtown")]
    public void Every_chapter_picture_a_map_names_is_drawn(string map)
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Templates", "Art", "AbResources", "KelEnv", "Default", $"{map}Default", "KelEnv.json");
        using var template = JsonDocument.Parse(File.ReadAllText(path));
        // Children without components are skipped. Single makes the test fail if the template's
        // children hold no chapter manager or more than one.
        var fields = template.RootElement.GetProperty("children").EnumerateArray()
            .SelectMany(c => c.TryGetProperty("components", out var list) ? list.EnumerateArray() : Enumerable.Empty<JsonElement>())
            .Single(c => c.GetProperty("type").GetString() == nameof(MapChapterManager)).GetProperty("fields");
        int pictures = fields.GetProperty(nameof(MapChapterManager.MaxBGCount)).GetInt32();
        Assert.True(pictures >= 1);
        var formats = new[] { nameof(MapChapterManager.MapBGPath), nameof(MapChapterManager.MinMapBGPath), nameof(MapChapterManager.PlayingMapBGPath) }
            .Select(f => fields.GetProperty(f).GetString()!);
        // The House names are exempt from having to contain the map's name.
        if (map != "House") Assert.All(formats, f => Assert.Contains(map, f));
        // Picture numbers start at 1, so a count of 3 asks for numbers 1, 2 and 3 in each of the
        // three formats. The name doubles as the failure message.
        Assert.All(formats.SelectMany(f => Enumerable.Range(1, pictures).Select(n => string.Format(f, n))), name => Assert.True(ArtLibrary.Current.Has(name), name));
    }

    [Theory]
    [InlineData(SoundManager.ISLAND_BGM)]
    [InlineData(SoundManager.DOWNTOWN_BGM)]
    public void The_new_maps_music_is_shipped(string track)
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        Assert.True(SoundClipDescriptions.Describes(track), track);
    }
}

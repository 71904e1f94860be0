using System.Text.RegularExpressions;
using Game.Tests.UI.Windows;
using Platform.Art;
using Platform.Storage;
using QDRuna.Home;

namespace Game.Tests.Home.Book;

/// <summary>
/// Each character of the book has a look of its own: no two share a portrait, a bust or a figure; and every figure
/// drawn for a character, in a dialogue, on the map or on a level's end panels, is stood from that character's parts.
/// </summary>
public sealed class CharacterLookTests : IDisposable
{
    readonly WindowKit kit = new();

    public CharacterLookTests() => CharacterInfoConfig.Current.Init();

    public void Dispose() => kit.Dispose();

    [Theory]
    [InlineData("Art/AbResources/KelUI/Character/{0}/HeadIcon_{0}")]
    [InlineData("Character/{0}/Bust")]
    [InlineData("Character/{0}")]
    public void No_two_characters_share_a_picture(string format)
    {
        var art = ArtLibrary.Current;
        var ids = CharacterInfoConfig.Current.characterList.Select(c => c.characterId).ToList();
        Assert.True(ids.Count > 10);
        var looks = ids.ToDictionary(id => id, id => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            art.Texture(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, id)).GetRawTextureData())));
        var shared = looks.GroupBy(l => l.Value).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(l => l.Key))).ToList();
        Assert.True(shared.Count == 0, "the same picture for " + string.Join("; ", shared));
    }

    static readonly Regex Parts = new(@"""(?:Character/(?<id>[A-Za-z]+\d+)/(?:Head|Body|ArmL|ArmR|LegL|LegR|MouthOpen)|Characters/(?<id>[A-Za-z]+\d+))""");

    /// <summary>Whose parts or figure a content file draws.</summary>
    static string[] DrawnCharacters(string file)
        => [.. Parts.Matches(File.ReadAllText(file)).Select(m => m.Groups["id"].Value).Distinct().Order()];

    [Fact]
    public void Every_figure_of_a_character_is_stood_from_that_character_s_parts()
    {
        var content = StoragePaths.FindContentDirectory()!;
        var figures = Directory.GetFiles(Path.Combine(content, "Skeletons", "Characters"), "*.json")
            .Concat(Directory.GetFiles(Path.Combine(content, "Templates", "Art", "AbResources", "KelEnv", "Charactors"), "*.json")).ToList();
        Assert.True(figures.Count > 20);
        Assert.All(figures, file => Assert.Equal([Path.GetFileNameWithoutExtension(file)], DrawnCharacters(file)));
        // The cheering and waving figure of a level's end and of the star award is the player's own character.
        foreach (var own in new[] { "NvZhuRoleSpine", "RoleSpineLevelSuccess", "RoleSpineMoveOver", "StarAwardsRole" })
            Assert.Equal(["C1"], DrawnCharacters(Path.Combine(content, "Skeletons", own + ".json")));
    }
}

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

    static List<string> BookIds => [.. CharacterInfoConfig.Current.characterList.Select(c => c.characterId)];

    /// <summary>The cheering and waving figures of a level's end and of the star award: the player's own character.</summary>
    static readonly string[] PlayerFigures = ["NvZhuRoleSpine", "RoleSpineLevelSuccess", "RoleSpineMoveOver", "StarAwardsRole"];

    /// <summary>The characters that share a look, each group joined by " = ".</summary>
    static List<string> Alike(Dictionary<string, string> looks)
        => [.. looks.GroupBy(l => l.Value).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(l => l.Key)))];

    [Theory]
    [InlineData("Art/AbResources/KelUI/Character/{0}/HeadIcon_{0}")]
    [InlineData("Character/{0}/Bust")]
    [InlineData("Character/{0}")]
    public void No_two_characters_share_a_picture(string format)
    {
        var art = ArtLibrary.Current;
        var ids = BookIds;
        Assert.True(ids.Count > 10);
        var looks = ids.ToDictionary(id => id, id => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            art.Texture(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, id)).GetRawTextureData())));
        var shared = Alike(looks);
        Assert.True(shared.Count == 0, "the same picture for " + string.Join("; ", shared));
    }

    /// <summary>Which pixels of a character's stood figure it covers: a recoloured figure keeps its outline.</summary>
    static string Outline(string who)
    {
        var pixels = ArtLibrary.Current.Texture("Character/" + who).GetRawTextureData();
        var covered = new byte[pixels.Length / 4];
        for (int i = 0; i < covered.Length; i++) covered[i] = pixels[i * 4 + 3] > 127 ? (byte)1 : (byte)0;
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(covered));
    }

    [Fact]
    public void No_two_characters_share_a_figure_s_outline()
    {
        var outlines = BookIds.ToDictionary(id => id, Outline);
        var shared = Alike(outlines);
        Assert.True(shared.Count == 0, "one figure, recoloured, for " + string.Join("; ", shared));
    }

    /// <summary>
    /// Every other figure the content ships (the letter's writer, the townsfolk, the event maps' visitors) wears parts
    /// of its own, and none stands in the outline of a character of the book.
    /// </summary>
    [Fact]
    public void A_figure_of_no_character_of_the_book_wears_no_book_character_s_parts_nor_outline()
    {
        var content = StoragePaths.FindContentDirectory()!;
        var book = BookIds;
        var bookOutlines = book.ToDictionary(Outline, id => id);
        var figures = Directory.GetFiles(Path.Combine(content, "Skeletons"), "*.json", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(Path.GetDirectoryName(f)) != "Characters" && !PlayerFigures.Contains(Path.GetFileNameWithoutExtension(f)))
            .ToDictionary(f => Path.GetRelativePath(content, f), DrawnCharacters)
            .Where(f => f.Value.Length > 0).ToList();
        Assert.Contains(figures, f => f.Key.Replace('\\', '/') == "Skeletons/Letter/LetterFigure.json");
        Assert.All(figures, figure =>
        {
            Assert.Empty(figure.Value.Intersect(book));
            foreach (var who in figure.Value)
                Assert.False(bookOutlines.TryGetValue(Outline(who), out var twin), $"{figure.Key}: {who} stands in {twin}'s outline");
        });
    }

    static readonly Regex Parts = new(@"""(?:Character/(?<id>[A-Za-z]+\d*)/(?:Head|Body|ArmL|ArmR|LegL|LegR|MouthOpen)|Characters/(?<id>[A-Za-z]+\d*))""");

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
        foreach (var own in PlayerFigures)
            Assert.Equal(["C1"], DrawnCharacters(Path.Combine(content, "Skeletons", own + ".json")));
    }
}

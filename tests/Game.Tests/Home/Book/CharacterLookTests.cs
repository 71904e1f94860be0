using Game.Tests.UI.Windows;
using Platform.Art;
using QDRuna.Home;

namespace Game.Tests.Home.Book;

/// <summary>Each character of the book has a look of its own: no two share a portrait, a bust or a figure.</summary>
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
}

using ContactSheet;
using Platform;
using Platform.Art;
using Platform.Storage;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>Every picture the shipped tables, templates, skeletons and atlases name is drawn by the art library, none left to a placeholder.</summary>
public sealed class ShippedArtTests : IDisposable
{
    readonly Runtime runtime;
    readonly string content = StoragePaths.FindContentDirectory()!;

    public ShippedArtTests()
    {
        runtime = new Runtime(new RuntimeOptions { ContentDirectory = content, DataDirectory = Path.Combine(Path.GetTempPath(), "shipped-art-" + Guid.NewGuid().ToString("N")) });
    }

    public void Dispose()
    {
        runtime.Dispose();
    }

    [Fact]
    public void Every_name_the_content_asks_for_draws()
    {
        var names = ContentArtNames.Find(content);
        Assert.Contains("Map/Decor/LivingRoomSofa/3", names.Keys);
        Assert.Contains("Piece/Yellow/Square", names.Keys);
        var art = ArtLibrary.For(runtime);
        var missing = names.Where(n => !art.Has(n.Key)).Select(n => $"{n.Key} ({n.Value})").ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_game_loaders_find_the_pictures_of_skins_tasks_and_characters()
    {
        Assert.NotNull(AssetUtility.CreateSkinImage("LivingRoomSofa_2"));
        Assert.NotNull(AssetUtility.CreateEditorViewIcon("EntranceGate_Edit"));
        Assert.NotNull(AssetUtility.CreateTaskIcon("TaskIcons/Entrance/FixGate"));
        Assert.NotNull(AssetUtility.CreateCharacterHeadIcon("C2", unlock: true));
        Assert.NotNull(AssetUtility.CreateCharacterHeadIcon("C2", unlock: false));
        Assert.NotNull(AssetUtility.CreateCharacterPhoto("C4"));
    }
}

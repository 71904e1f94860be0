using PackBuilder;
using Platform;
using Platform.Storage;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>
/// A runtime over a temporary data folder and a content folder: the shipped one, or a temporary one that the
/// test fills with tables, levels and packs.
/// </summary>
public sealed class ConfigRuntime : IDisposable
{
    readonly bool ownsContent;

    public Runtime Runtime { get; }
    public string DataDirectory { get; }
    public string ContentDirectory { get; }

    public ConfigRuntime(bool shippedContent = false)
    {
        var root = Path.Combine(Path.GetTempPath(), "config-tests-" + Guid.NewGuid().ToString("N"));
        DataDirectory = Path.Combine(root, "data");
        ownsContent = !shippedContent;
        ContentDirectory = shippedContent ? StoragePaths.FindContentDirectory()! : Path.Combine(root, "content");
        Directory.CreateDirectory(ContentDirectory);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, ContentDirectory = ContentDirectory });
        GameBaseInit.Profile = BuildProfile.Development;
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
    }

    public GameConfig Config => GameConfig.Instance!;

    public string BasePackPath => Path.Combine(ContentDirectory, GameConfig.BASE_PACK_NAME);

    public string DownloadFolder => Path.Combine(DataDirectory, "Config");

    public void WriteTable(string name, string json) => WriteResource("GameConfig/" + name + ".json", json);

    public void WriteLevel(int id, string json) => WriteResource($"LevelData/Level/Level{id}.json", json);

    public void WriteResource(string relative, string text) => WriteResource(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void WriteResource(string relative, byte[] bytes)
    {
        var path = Path.Combine(ContentDirectory, "Resources", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Writes a pack of the tables built by the pack tool and answers its path.</summary>
    public static string WritePack(string path, params (string Name, string Json)[] tables)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PackWriter.Build(tables));
        return path;
    }

    /// <summary>A table of the usual shape with one row.</summary>
    public static string Table(string name, string rowKey, string rowJson) => $"{{\"{name}\":{{\"{rowKey}\":{rowJson}}}}}";

    public void Dispose()
    {
        Runtime.Dispose();
        TryDelete(DataDirectory);
        if (ownsContent) TryDelete(ContentDirectory);
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;
using Platform.Storage;

namespace Game.Servers.Storage;

/// <summary>
/// A JSON object kept in one file, written safely after each change so that it survives restarts. An
/// unreadable file is kept aside as ".bad" and the store starts empty. Callers hold <see cref="Gate"/>
/// while they read or change <see cref="Root"/>.
/// </summary>
public sealed class JsonFileStore
{
    readonly string file;

    public object Gate { get; } = new();
    public JsonObject Root { get; }

    public JsonFileStore(string file)
    {
        this.file = file;
        Root = Load(file);
    }

    public void Save() => SafeFile.WriteAllText(file, Root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));

    static JsonObject Load(string file)
    {
        var text = SafeFile.ReadAllText(file);
        if (text == null) return [];
        try
        {
            if (JsonNode.Parse(text) is JsonObject root) return root;
        }
        catch (JsonException) { }
        Log.Error($"[JsonFileStore] {Path.GetFileName(file)} is unreadable; keeping it as .bad and starting empty.");
        if (File.Exists(file)) File.Copy(file, file + ".bad", overwrite: true);
        return [];
    }
}

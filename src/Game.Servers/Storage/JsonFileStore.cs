using System.Text.Json.Nodes;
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
        Root = JsonFile.ReadObject(file, "JsonFileStore");
    }

    public void Save() => JsonFile.WriteObject(file, Root);
}

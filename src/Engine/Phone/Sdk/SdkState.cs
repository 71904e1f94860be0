using System.Text.Json.Nodes;
using Platform.Storage;

namespace Platform.Phone.Sdk;

/// <summary>
/// One JSON object of simulated service state in "sdk/" of the data folder, written safely after each change.
/// An unreadable file is kept aside as ".bad" and the state starts empty.
/// </summary>
public sealed class SdkState
{
    readonly string file;

    public JsonObject Root { get; }

    public SdkState(string directory, string name)
    {
        Directory.CreateDirectory(directory);
        file = Path.Combine(directory, name);
        Root = Load(file);
    }

    public JsonObject Section(string key)
    {
        if (Root[key] is not JsonObject section) Root[key] = section = [];
        return section;
    }

    public void Save() => JsonFile.WriteObject(file, Root);

    static JsonObject Load(string file) => JsonFile.ReadObject(file, "Phone");
}

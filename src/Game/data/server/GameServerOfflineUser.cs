using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>One entry of the user queue: a user record in the local save form, as JSON text.</summary>
public sealed class GameServerOfflineUser(string json) : IFileRecord<GameServerOfflineUser>
{
    public string Json { get; } = json;

    public QDJSONObject ToFileRecord()
    {
        var record = QDJSONObject.CreateDict();
        record.Add("user", Json);
        return record;
    }

    public static GameServerOfflineUser? FromFileRecord(QDJSONObject record)
        => record.isDict && record.Get("user")?.s is { } json ? new GameServerOfflineUser(json) : null;
}

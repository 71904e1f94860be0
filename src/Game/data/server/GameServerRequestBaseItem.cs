using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>One request as the offline queue stores it: the command and its own body as JSON object text.</summary>
public sealed class GameServerRequestBaseItem : IFileRecord<GameServerRequestBaseItem>
{
    public GameServerRequestCmd cmd;
    public string message = "{}";

    public GameServerRequestBaseItem() { }

    public GameServerRequestBaseItem(GameServerRequestCmd cmd, string message)
    {
        this.cmd = cmd;
        this.message = message;
    }

    public QDJSONObject ToFileRecord()
    {
        var record = QDJSONObject.CreateDict();
        record.Add("cmd", (int)cmd);
        record.Add("message", message);
        return record;
    }

    /// <summary>A stored record; one with an unknown command or no body text is not a record.</summary>
    public static GameServerRequestBaseItem? FromFileRecord(QDJSONObject record)
    {
        if (!record.isDict || record.Get("message") is not { } text || text.s == null) return null;
        int number = record.GetInt("cmd", -1);
        if (!Enum.IsDefined(typeof(GameServerRequestCmd), number)) return null;
        return new GameServerRequestBaseItem((GameServerRequestCmd)number, text.s);
    }
}

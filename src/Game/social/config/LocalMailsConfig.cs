using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>The local-mail table "localMails": mails made on the device from a mail id.</summary>
public sealed class LocalMailsConfig
{
    public const string TABLE_NAME = "localMails";

    static readonly RuntimeScoped<LocalMailsConfig> instance = new(() => new LocalMailsConfig());

    public static LocalMailsConfig Instance => instance.Value;

    Dictionary<string, QDJSONObject>? _data;

    /// <summary>Mail id to its row.</summary>
    public IReadOnlyDictionary<string, QDJSONObject>? MailsData => _data;

    /// <summary>Replaces the rows with those of the table (or of the editor's file).</summary>
    public void Init(bool loadFormConfFile)
    {
        _data?.Clear();
        var table = loadFormConfFile ? GameConfig.ReadEditorConfig(TABLE_NAME) : GameConfig.ReadConfig(TABLE_NAME, false);
        var rows = ConfigRows.Of(table, TableMessages.Standard("LocalMailsConfig::Init"));
        if (rows == null) return;
        _data ??= new Dictionary<string, QDJSONObject>(StringComparer.Ordinal);
        foreach (var (id, row) in rows)
            if (row != null) _data[id] = row;
    }

    /// <summary>The row of a mail id, or none.</summary>
    public LocalMailData? GetLocalMailData(string mailId)
        => _data != null && _data.TryGetValue(mailId, out var row) ? new LocalMailData(mailId, row) : null;
}

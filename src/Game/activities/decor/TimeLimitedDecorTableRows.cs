using QDRuna.App;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>How the event's tables read their pack table: one member holding the rows, taken in order.</summary>
static class TimeLimitedDecorTableRows
{
    /// <summary>The table from the live configuration packs.</summary>
    public static QDJSONObject? Load(TimeLimitedDecorActivityConfigEnumsFileEnum table) => GameConfig.ReadConfig(table.ToString(), false);

    /// <summary>
    /// The rows of a table that are objects, or none when it is missing or holds no such row. A table with more than one member is logged and its
    /// first member read; <paramref name="manyMembersLog"/> replaces the usual line for that case.
    /// </summary>
    public static List<QDJSONObject>? Rows(QDJSONObject? config, string tableName, string? manyMembersLog = null)
    {
        if (config is not { isDict: true } || config.count == 0)
        {
            QDDebug.LogErrorFormat("[限时装饰] {0}表格为空", tableName);
            return null;
        }
        if (config.count != 1)
            QDDebug.LogError(manyMembersLog ?? string.Format("[限时装饰] Init: Config {0} should has only one object", tableName));
        var rows = config.dict!.Values[0]?.dict?.Values.Where(row => row is { isDict: true }).Select(row => row!).ToList();
        if (rows == null || rows.Count == 0)
        {
            QDDebug.LogErrorFormat("[限时装饰] {0}表格为空", tableName);
            return null;
        }
        return rows;
    }

    /// <summary>A column that must be in the row; a missing one is logged and answers none.</summary>
    public static string? Required(QDJSONObject row, string column, string tableName)
    {
        if (row.TryGet(column, out var value) && value is { isNull: false } && value.s is { } text) return text;
        QDDebug.LogErrorFormat("[限时装饰] {0}: 缺少列 {1}", tableName, column);
        return null;
    }

    /// <summary>A list column that may hold a list of texts or a single text; empty when absent or null.</summary>
    public static List<string> Texts(QDJSONObject row, string column)
    {
        if (!row.TryGet(column, out var value) || value == null || value.isNull) return [];
        if (value.isList) return value.list!.Where(v => v is { isNull: false } && !string.IsNullOrEmpty(v.s)).Select(v => v!.s!).ToList();
        return string.IsNullOrEmpty(value.s) ? [] : [value.s!];
    }

    /// <summary>A text column, none when absent or null.</summary>
    public static string? Optional(QDJSONObject row, string column)
        => row.TryGet(column, out var value) && value is { isNull: false } ? value.s : null;

    /// <summary>A house id as its home map, ignoring case; none for a name that is no map.</summary>
    public static MapType? ParseMap(string? name, bool ignoreCase)
        => Enum.TryParse<MapType>(name, ignoreCase, out var map) && Enum.IsDefined(map) && !int.TryParse(name, out _) ? map : null;
}

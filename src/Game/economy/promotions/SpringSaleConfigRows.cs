using QDRuna.App;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// How the five spring tables load: one top-level object whose value holds the rows, taken in the table's order.
/// A missing table or one without rows is logged and gives no rows; more than one top-level object is logged and
/// the first is read.
/// </summary>
public static class SpringSaleConfigRows
{
    /// <summary>The table from the configuration packs.</summary>
    public static QDJSONObject? Load(SpringSaleActivityConfigEnumsFileEnum table) => GameConfig.ReadConfig(table.ToString(), false);

    /// <summary>The rows of a table in order, or none after the log line.</summary>
    public static List<QDJSONObject>? Rows(QDJSONObject? config, SpringSaleActivityConfigEnumsFileEnum table)
    {
        if (config is not { isDict: true } || config.count == 0)
        {
            QDDebug.LogErrorFormat("[SpringSale] {0}表格为空", table);
            return null;
        }
        if (config.count != 1) QDDebug.LogErrorFormat("[SpringSale] Init: Config {0} should has only one object", table);
        var rows = config.dict!.Values[0]?.dict;
        if (rows == null || rows.Count == 0)
        {
            QDDebug.LogErrorFormat("[SpringSale] {0}表格为空", table);
            return null;
        }
        return [.. rows.Values.Select(row => row is { isDict: true } ? row : QDJSONObject.CreateDict())];
    }

    /// <summary>A map named by its member name; a name that is no map is logged and reads as <see cref="MapType.InValid"/>.</summary>
    public static MapType Map(QDJSONObject row, SpringSaleActivityConfigEnumsFileEnum table)
        => Member(row, "MapType", table, MapType.InValid);

    /// <summary>A tree named by its member name; a name that is no tree is logged and reads as <see cref="SpringTreeType.Undefined"/>.</summary>
    public static SpringTreeType Tree(QDJSONObject row, SpringSaleActivityConfigEnumsFileEnum table)
        => Member(row, "TreeType", table, SpringTreeType.Undefined);

    static T Member<T>(QDJSONObject row, string key, SpringSaleActivityConfigEnumsFileEnum table, T fallback) where T : struct, Enum
    {
        var name = row.GetString(key, "") ?? "";
        if (!int.TryParse(name, out _) && Enum.TryParse<T>(name, false, out var value) && Enum.IsDefined(value)) return value;
        QDDebug.LogErrorFormat("[SpringSale] {0}: {1} {2} 不存在", table, key, name);
        return fallback;
    }

    /// <summary>A text column that may hold a list of texts or one text; none when absent.</summary>
    public static List<string>? Texts(QDJSONObject row, string key)
    {
        if (!row.TryGet(key, out var value) || value == null || value.isNull) return null;
        if (value.isList) return [.. value.list!.Select(v => v?.s ?? "")];
        return [value.s ?? ""];
    }
}

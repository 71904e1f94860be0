/*
 * Turns the day table into ChristmasLoginItem records held by one shared instance. Init reads the
 * table by name and hands it to the overload that rebuilds configItems.
 */
using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The Christmas calendar's day table "ChristmasActivity", in table order.</summary>
public sealed class ChristmasLoginConfig : Behaviour
{
    static readonly PersistentConfigComponent<ChristmasLoginConfig> single = new("ChristmasLoginConfig");

    public static ChristmasLoginConfig Instance => single.Instance;

    public readonly List<ChristmasLoginItem> configItems = [];

    static string TableName => ChristmasActivityConfigEnums.fileNames[(int)ChristmasActivityConfigEnumsFileEnum.ChristmasActivity];

    public void Init() => Init(GameConfig.ReadConfig(TableName, false));

    public void Init(QDJSONObject? table)
    {
        // Cleared first, so a second Init replaces the days instead of appending them, and a table
        // that yields no rows leaves the list empty.
        configItems.Clear();
        var messages = new TableMessages("ChristmasLoginConfig Init: Config is null", "ChristmasLoginConfig Init: Config should has only one object",
            "ChristmasLoginConfig Init: Config has no items");
        foreach (var (_, row) in ConfigRows.Of(table, messages) ?? [])
        {
            if (row == null) continue;
            // Missing cells become day 0, empty skin lists or empty cutscene names, so the record
            // holds no null from them.
            configItems.Add(new ChristmasLoginItem(row.GetInt("Day", 0), TextOrTexts(row.Get("SkinHollin")), TextOrTexts(row.Get("SkinIsland")),
                row.GetString("MCut") ?? "", row.GetString("ICut") ?? "", row.GetString("IMist") ?? ""));
        }
    }

    /// <summary>Every element's text of a list cell, or the cell's text as the only element; none for a missing cell.</summary>
    static List<string> TextOrTexts(QDJSONObject? cell)
    {
        if (cell == null) return [];
        // A text cell "a" gives the single entry "a"; a cell without text falls back to its
        // ToString.
        return cell.isList ? ConfigRows.Texts(cell) : [cell.s ?? cell.ToString()];
    }
}

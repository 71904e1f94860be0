/*
 * Holds the decoration tasks read from the pack table and answers lookups by task id or by house.
 * Init loads the table and passes it to Read, which empties the list and adds an item for each row
 * ReadRow accepts. Both lookups scan that list in table order, so they find nothing until a read
 * has filled it.
 */
using Table = QDRuna.Activities.TimeLimitedDecorActivityConfigEnumsFileEnum;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The decoration tasks of every house with their prices, pack table "TLDActivityObjConf".</summary>
public sealed class TimeLimitedDecorActivityObjConf
{
    /// <summary>
    /// Taken from the enum member that Init loads, so the name given to the row helpers follows a
    /// rename of it.
    /// </summary>
    const string TableName = nameof(Table.TLDActivityObjConf);
    static readonly RuntimeScoped<TimeLimitedDecorActivityObjConf> instance = new(() => new TimeLimitedDecorActivityObjConf());

    public static TimeLimitedDecorActivityObjConf Instance => instance.Value;

    public readonly List<TimeLimitedDecorActivityObjConfItem> objConfItems = [];

    public void Init() => Read(TimeLimitedDecorTableRows.Load(Table.TLDActivityObjConf));

    /// <summary>Reads the rows; a row without its object id, house id or cost is logged and skipped.</summary>
    public void Read(QDJSONObject? config)
    {
        // Emptied first, so a repeated read replaces the tasks instead of doubling them; a config
        // that yields no rows leaves the list empty.
        objConfItems.Clear();
        foreach (var row in TimeLimitedDecorTableRows.Rows(config, TableName) ?? [])
            if (ReadRow(row) is { } item) objConfItems.Add(item);
    }

    static TimeLimitedDecorActivityObjConfItem? ReadRow(QDJSONObject row)
    {
        var id = TimeLimitedDecorTableRows.Required(row, "ObjectId", TableName);
        var house = TimeLimitedDecorTableRows.Required(row, "HouseId", TableName);
        // Cost is looked up only when both ids are present, so a row lacking its house id and its
        // cost is rejected before the cost is checked.
        if (id == null || house == null || TimeLimitedDecorTableRows.Required(row, "Cost", TableName) == null) return null;
        // Smoke plays only for a NeedPlaySmokeAnim of exactly 1. A missing FinishCutscene becomes
        // an empty text, which finishCutscenePath turns into no path.
        return new TimeLimitedDecorActivityObjConfItem
        {
            objectId = id,
            furnitureIds = TimeLimitedDecorTableRows.Texts(row, "FurnitureIds"),
            houseId = house,
            cost = row.GetInt("Cost"),
            preObjIds = TimeLimitedDecorTableRows.Texts(row, "PreObjIds"),
            priority = row.GetInt("Priority"),
            needPlaySmokeAnim = row.GetInt("NeedPlaySmokeAnim") == 1,
            editorIcon = TimeLimitedDecorTableRows.Optional(row, "EditorIcon"),
            finishCutscene = TimeLimitedDecorTableRows.Optional(row, "FinishCutscene") ?? "",
        };
    }

    public TimeLimitedDecorActivityObjConfItem? GetObjConfById(string? objId)
    {
        // The match is case-sensitive, and the first row wins if an id occurs twice. An unknown or
        // null id is logged and gives null, which callers must handle.
        var item = objConfItems.FirstOrDefault(row => string.Equals(row.objectId, objId, StringComparison.Ordinal));
        if (item == null) QDDebug.LogErrorFormat("[限时装饰] 找不到ObjectId={0}的家具配置", objId);
        return item;
    }

    /// <summary>The tasks of one house in table order.</summary>
    public IEnumerable<TimeLimitedDecorActivityObjConfItem> OfHouse(string houseId)
        => objConfItems.Where(row => string.Equals(row.houseId, houseId, StringComparison.Ordinal));
}

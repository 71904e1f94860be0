using QDRuna.Home;
using Table = QDRuna.Activities.TimeLimitedDecorActivityConfigEnumsFileEnum;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The houses of the room-decoration event, pack table "TLDActivityHouseConf".</summary>
public sealed class TimeLimitedDecorActivityHouseConf
{
    const string TableName = nameof(Table.TLDActivityHouseConf);
    static readonly RuntimeScoped<TimeLimitedDecorActivityHouseConf> instance = new(() => new TimeLimitedDecorActivityHouseConf());

    public static TimeLimitedDecorActivityHouseConf Instance => instance.Value;

    public readonly List<TimeLimitedDecorActivityHouseConfItem> houseConfItems = [];

    /// <summary>Loads the live table and lets the event validator ask it whether a house exists.</summary>
    public void Init()
    {
        Read(TimeLimitedDecorTableRows.Load(Table.TLDActivityHouseConf));
        ActivityConfigValidator.HouseExists = houseId => Instance.Contains(houseId);
    }

    /// <summary>
    /// Reads the rows; a row without a house id or whose id names no house map is logged and skipped. Each house
    /// becomes known to the map configuration as an event house.
    /// </summary>
    public void Read(QDJSONObject? config)
    {
        houseConfItems.Clear();
        var rows = TimeLimitedDecorTableRows.Rows(config, TableName, "[限时装饰] Init: Config should has only one object");
        foreach (var row in rows ?? []) AddRow(row);
    }

    void AddRow(QDJSONObject row)
    {
        var id = TimeLimitedDecorTableRows.Required(row, "HouseId", TableName);
        if (id == null) return;
        if (TimeLimitedDecorTableRows.ParseMap(id, true) is not { } map)
        {
            QDDebug.LogErrorFormat("[限时装饰] {0}: HouseId={1} 不是房间地图", TableName, id);
            return;
        }
        houseConfItems.Add(new TimeLimitedDecorActivityHouseConfItem
        {
            houseId = id,
            mapType = map,
            mailKeyImageName = row.GetString("MailKeyImageName"),
            houseNameKey = row.GetString("HouseNameKey"),
            houseDescKey = row.GetString("HouseDescKey"),
            houseMoodImageName = row.GetString("HouseMoodImageName"),
            houseUnlockEmailTitleKey = row.GetString("HouseUnlockEmailTitleKey"),
            houseUnlockEmailContentKey = row.GetString("HouseUnlockEmailContentKey"),
        });
        TimeLimitedDecorHouseUserDataModel.RegisterActivityHouse(map);
    }

    public TimeLimitedDecorActivityHouseConfItem? GetHouseConfById(string? id)
        => houseConfItems.FirstOrDefault(item => string.Equals(item.houseId, id, StringComparison.Ordinal));

    public bool Contains(string? houseId) => GetHouseConfById(houseId) != null;

    public bool Contains(MapType mapType) => houseConfItems.Any(item => item.mapType == mapType);
}

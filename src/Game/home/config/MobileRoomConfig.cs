using Platform;
using Platform.Storage;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The editor-side sheet of permitted walks between rooms ("移动配置" of the workbook
/// "GameResources/ToolExcel/房间移动逻辑配置.xlsx" below the content folder), read on the first query.
/// </summary>
public sealed class MobileRoomConfig
{
    public const string SheetName = "移动配置";

    static readonly RuntimeScoped<MobileRoomConfig> current = new(() => new MobileRoomConfig());

    public static MobileRoomConfig Current => current.Value;

    public readonly List<MobileRoom> allMobileRoom = [];

    /// <summary>The reader of the workbook (the editor's OpenXML reader unless a test gives another).</summary>
    public IWorkbookReader Reader { get; set; } = new QDRuna.Editor.OpenXmlWorkbookReader();

    public static string ExcelPath => Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "GameResources", "ToolExcel", "房间移动逻辑配置.xlsx");

    /// <summary>Replaces the pairs by the sheet's rows after its header; nothing when it cannot be read.</summary>
    public void ReadExcel()
    {
        allMobileRoom.Clear();
        if (Reader.ReadSheet(ExcelPath, SheetName) is not { } rows) return;
        foreach (var row in rows.Skip(1))
            allMobileRoom.Add(new MobileRoom(row.Count > 0 ? row[0] : "", row.Count > 1 ? row[1] : ""));
    }

    /// <summary>A walk between two map points: always within one room or when a point lies in no room.</summary>
    public bool CheckCanToThePoint(MapPoint selfMapPoint, MapPoint tagMapPoint)
    {
        var (from, to) = Rooms(selfMapPoint.id, tagMapPoint.id);
        return from == to || from.Length == 0 || to.Length == 0 || Allowed(from, to);
    }

    /// <summary>A walk between two points named by id: always within one room.</summary>
    public bool CheckCanToThePoint(string selfMapPoint, string tagMapPoint)
    {
        var (from, to) = Rooms(selfMapPoint, tagMapPoint);
        return from == to || Allowed(from, to);
    }

    (string From, string To) Rooms(string from, string to)
    {
        if (allMobileRoom.Count == 0) ReadExcel();
        return (MapObjectConfig.Current.CheckPointLocal(from), MapObjectConfig.Current.CheckPointLocal(to));
    }

    bool Allowed(string from, string to) => allMobileRoom.Exists(pair => pair.room1 == from && pair.room2 == to);
}

using Platform;
using Platform.Storage;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The map editor's sheet of cutscenes that go with a decoration ("装饰物配置" of the workbook
/// "GameResources/ToolExcel/装饰物配套动作配置.xlsx" below the content folder), read on the first query that finds no rows.
/// </summary>
public sealed class AccessoriesMatchingActionConfig
{
    public const string SheetName = "装饰物配置";

    static readonly RuntimeScoped<AccessoriesMatchingActionConfig> current = new(() => new AccessoriesMatchingActionConfig());

    public static AccessoriesMatchingActionConfig Current => current.Value;

    public readonly List<AccessoriesMatchingAction> _allAccessoriesMatchingAction = [];

    public IWorkbookReader Reader { get; set; } = new QDRuna.Editor.OpenXmlWorkbookReader();

    public static string ExcelPath => Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "GameResources", "ToolExcel", "装饰物配套动作配置.xlsx");

    public void ReadExcel()
    {
        _allAccessoriesMatchingAction.Clear();
        if (ReadExcel(ExcelPath, SheetName) is not { } rows) return;
        foreach (var row in rows.Skip(1))
        {
            string Cell(int i) => BetweenRoleInteractiveConfig.Cell(row, i);
            _allAccessoriesMatchingAction.Add(new AccessoriesMatchingAction(Cell(0), Cell(1), Cell(2), Cell(3), Cell(4), Cell(5)));
        }
    }

    /// <summary>The rows of the sheet, header first; null when the workbook cannot be read.</summary>
    public IReadOnlyList<IReadOnlyList<string>>? ReadExcel(string path, string sheetName) => Reader.ReadSheet(path, sheetName);

    List<AccessoriesMatchingAction> Rows()
    {
        if (_allAccessoriesMatchingAction.Count == 0) ReadExcel();
        return _allAccessoriesMatchingAction;
    }

    /// <summary>The decoration's rows for the two characters, in either order.</summary>
    public List<AccessoriesMatchingAction> GetCutscenes(string ornamentName, string r1, string r2)
        => [.. Rows().Where(row => row.ornamentName == ornamentName && row.IsPair(r1, r2))];

    /// <summary>One of those rows at random; a row with nothing set when there is none.</summary>
    public AccessoriesMatchingAction GetRandonCutscenes(string ornamentName, string r1, string r2)
    {
        var rows = GetCutscenes(ornamentName, r1, r2);
        return rows.Count == 0 ? new AccessoriesMatchingAction() : rows[SharedRandom.Range(0, rows.Count)];
    }

    /// <summary>For each row of the decoration, the partner point of the one given (the first point tested first).</summary>
    public List<string> GetSupprtRolePointList(string ornamentName, string pointName)
    {
        var points = new List<string>();
        foreach (var row in Rows().Where(row => row.ornamentName == ornamentName))
        {
            if (row.pointName1 == pointName) points.Add(row.pointName2 ?? "");
            else if (row.pointName2 == pointName) points.Add(row.pointName1 ?? "");
        }
        return points;
    }
}

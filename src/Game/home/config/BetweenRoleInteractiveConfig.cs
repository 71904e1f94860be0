using Platform;
using Platform.Storage;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The map editor's sheet of cutscenes between two characters ("交互配置" of the workbook
/// "GameResources/ToolExcel/角色间交互配置.xlsx" below the content folder), read on the first query that finds no rows.
/// </summary>
public sealed class BetweenRoleInteractiveConfig
{
    public const string SheetName = "交互配置";

    static readonly RuntimeScoped<BetweenRoleInteractiveConfig> current = new(() => new BetweenRoleInteractiveConfig());

    public static BetweenRoleInteractiveConfig Current => current.Value;

    public readonly List<InteractiveForBetweenRole> _allInteractive = [];

    public IWorkbookReader Reader { get; set; } = new QDRuna.Editor.OpenXmlWorkbookReader();

    public static string InteractiveExcelPath => Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "GameResources", "ToolExcel", "角色间交互配置.xlsx");

    public void ReadExcel()
    {
        _allInteractive.Clear();
        if (ReadExcel(InteractiveExcelPath, SheetName) is not { } rows) return;
        foreach (var row in rows.Skip(1))
            _allInteractive.Add(new InteractiveForBetweenRole(Cell(row, 0), Cell(row, 1), Cell(row, 2)));
    }

    /// <summary>The rows of the sheet, header first; null when the workbook cannot be read.</summary>
    public IReadOnlyList<IReadOnlyList<string>>? ReadExcel(string path, string sheetName) => Reader.ReadSheet(path, sheetName);

    /// <summary>One of the cutscenes of the two characters (in either order), drawn at random; null when they have none.</summary>
    public string? GetInteractive(string str1, string str2)
    {
        if (_allInteractive.Count == 0) ReadExcel();
        var names = _allInteractive
            .Where(row => (row.name1 == str1 && row.name2 == str2) || (row.name1 == str2 && row.name2 == str1))
            .Select(row => row.interactiveCutsenceName)
            .ToList();
        return names.Count == 0 ? null : names[SharedRandom.Range(0, names.Count)];
    }

    internal static string Cell(IReadOnlyList<string> row, int index) => index < row.Count ? row[index] : "";
}

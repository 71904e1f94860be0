using System.Globalization;
using Platform;
using Platform.Storage;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>One row of the editor's move-mode sheet: how a character moves from one map point to the next.</summary>
public sealed record CharactorMobileMode(string charactorID, string lastPointName, string nextPointName, string moveModeName, float moveSpeed);

/// <summary>
/// The editor-side sheet of character move modes between map points ("移动配置" of the workbook
/// "GameResources/ToolExcel/移动方式配置.xlsx" below the content folder), read once on the first query.
/// </summary>
public sealed class CharactorMobileModeConfig
{
    public const string SheetName = "移动配置";

    static readonly RuntimeScoped<CharactorMobileModeConfig> current = new(() => new CharactorMobileModeConfig());

    public static CharactorMobileModeConfig Current => current.Value;

    readonly List<CharactorMobileMode> _allMobileMode = [];

    /// <summary>The reader of the workbook (the editor's OpenXML reader unless a test gives another).</summary>
    public IWorkbookReader Reader { get; set; } = new QDRuna.Editor.OpenXmlWorkbookReader();

    public static string InteractiveExcelPath => Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "GameResources", "ToolExcel", "移动方式配置.xlsx");

    public IReadOnlyList<CharactorMobileMode> AllMobileMode => _allMobileMode;

    /// <summary>The move mode between two points, with its speed; empty and −1 when the sheet has none.</summary>
    public string GetMobileMode(string roleID, string last, string next, out float speed)
    {
        if (_allMobileMode.Count == 0) ReadExcel();
        foreach (var mode in _allMobileMode)
        {
            if (mode.charactorID != roleID || mode.lastPointName != last || mode.nextPointName != next) continue;
            speed = mode.moveSpeed;
            return mode.moveModeName;
        }
        speed = -1;
        return "";
    }

    /// <summary>Replaces the rows by the sheet's rows after its header; nothing when it cannot be read.</summary>
    public void ReadExcel()
    {
        _allMobileMode.Clear();
        if (ReadExcel(InteractiveExcelPath, SheetName) is not { } rows) return;
        foreach (var row in rows.Skip(1))
        {
            string Cell(int i) => i < row.Count ? row[i] : "";
            float speed = float.TryParse(Cell(4), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 0;
            _allMobileMode.Add(new CharactorMobileMode(Cell(0), Cell(1), Cell(2), Cell(3), speed));
        }
    }

    public IReadOnlyList<IReadOnlyList<string>>? ReadExcel(string path, string sheetName) => Reader.ReadSheet(path, sheetName);
}

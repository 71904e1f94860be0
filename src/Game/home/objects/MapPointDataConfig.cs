/*
 * Holds the editor's point rows and converts between cell text and nested lists.
 * GetAllMapPointItemConfig serves the rows and fills them from the point table while there are
 * none. ReadByExcel replaces them with the rows of the workbook: it turns the cells of a row into
 * the JSON shape that PointItemEditorConfig is built from and numbers the speech keys into
 * LangItemList. The split methods read a cell, and the ListAnalysis family joins lists back with
 * the same separators.
 */
using System.Globalization;
using Platform;
using Platform.Storage;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The point editor's data: the rows of the point table, or of the editor's workbook "点位编辑", whose cells hold
/// nested lists in one line: "&amp;" between groups, "|" between items, "*" between sub-items (nothing is trimmed
/// and empty pieces are kept).
/// </summary>
public sealed class MapPointDataConfig
{
    public const string SheetName = "点位编辑";

    static readonly RuntimeScoped<MapPointDataConfig> current = new(() => new MapPointDataConfig());

    public static MapPointDataConfig Current => current.Value;

    public readonly List<PointItemEditorConfig> allMapPointItemConfig = [];
    public readonly List<LangItemEditorConfig1> LangItemList = [];

    /// <summary>The reader of the workbook (the editor's OpenXML reader unless a test gives another).</summary>
    public IWorkbookReader Reader { get; set; } = new QDRuna.Editor.OpenXmlWorkbookReader();

    public static string MapPointdExcelPath => Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, "GameResources", "ToolExcel", "点位编辑.xlsx");

    public void ReadByJson()
    {
        allMapPointItemConfig.Clear();
        allMapPointItemConfig.AddRange(AllMapPointConfig.Current.GetAllItems());
    }

    /// <summary>
    /// Emptiness is the sign to load, so rows from ReadByExcel are served as they are, and after a
    /// workbook read without rows the point table is used instead. The caller gets the shared list
    /// itself, so its edits stay.
    /// </summary>
    public List<PointItemEditorConfig> GetAllMapPointItemConfig()
    {
        if (allMapPointItemConfig.Count == 0) ReadByJson();
        return allMapPointItemConfig;
    }

    public IReadOnlyList<IReadOnlyList<string>>? ReadExcel(string path, string sheetName) => Reader.ReadSheet(path, sheetName);

    /// <summary>Rebuilds the rows and the speech keys from the editor's workbook (row 0 is the header).</summary>
    public void ReadByExcel()
    {
        allMapPointItemConfig.Clear();
        LangItemList.Clear();
        // A missing sheet, or one with a header alone, leaves both lists empty.
        if (ReadExcel(MapPointdExcelPath, SheetName) is not { Count: > 1 } rows) return;
        // Runs on over the whole sheet, so an index equals the key's place in LangItemList: an
        // action with 2 speeches gets 0 and 1, and the next with 3 gets 2 to 4.
        int speechCounter = 0;
        foreach (var cells in rows.Skip(1))
        {
            // A row may hold fewer cells than the columns read below; the missing ones count as
            // empty text.
            string Cell(int i) => i < cells.Count ? cells[i] : "";
            // Column 0 is the row's id and columns 1 to 23 feed the keys below by position, so a
            // moved column needs its index changed here.
            var row = QDJSONObject.CreateDict();
            row.Add("obj", Cell(1));
            row.Add("active", Texts(StringAnalysis(Cell(2))));
            row.Add("unactive", Texts(StringAnalysis(Cell(3))));
            row.Add("type", ToInt(Cell(4), 0));
            row.Add("order", ToInt(Cell(5), 0));
            row.Add("mutexPoints", Texts(StringAnalysis(Cell(6))));
            row.Add("sAction", Texts(StringAnalysis(Cell(7))));
            row.Add("simage", Cell(8));
            row.Add("sdialogue", Nested(AnalysisToDoubleList(Cell(9)), t => t));
            row.Add("sDelays", Nested(AnalysisToDoubleList(Cell(10)), t => ToInt(t, 0)));
            row.Add("sDurations", Nested(AnalysisToDoubleList(Cell(11)), t => ToInt(t, 0)));
            row.Add("showItems", Nested3(AnalysisToTrebleList(Cell(12))));
            row.Add("mActions", Nested(AnalysisToDoubleList(Cell(13)), t => t));
            row.Add("mActionDelay", Nested(AnalysisToDoubleList(Cell(14)), t => ToInt(t, 0)));
            // An empty or unreadable loop count becomes 1, where delays and durations become 0:
            // "3||2" gives [[3, 1, 2]].
            row.Add("mLoopCount", Nested(AnalysisToDoubleList(Cell(15)), t => ToInt(t, 1)));
            row.Add("image", Nested(AnalysisToDoubleList(Cell(16)), t => t));
            row.Add("imageDelay", Nested(AnalysisToDoubleList(Cell(17)), t => ToInt(t, 0)));
            row.Add("imageDuration", Nested(AnalysisToDoubleList(Cell(18)), t => ToInt(t, 0)));
            row.Add("delay", Nested3(AnalysisToTrebleList(Cell(19)), t => ToInt(t, 0)));
            row.Add("duration", Nested3(AnalysisToTrebleList(Cell(20)), t => ToInt(t, 0)));
            row.Add("stopActions", Nested(AnalysisToDoubleList(Cell(21)), t => t));
            row.Add("hideItems", Nested3(AnalysisToTrebleList(Cell(22))));
            row.Add("translateKeys", Nested3(AnalysisToTrebleList(Cell(23))));
            var item = new PointItemEditorConfig(Cell(0), row);
            foreach (var group in item.actionInformationItems)
                foreach (var action in group)
                {
                    for (int k = 0; k < action.actionInfoSpeekItems.Count; k++)
                    {
                        var key = action.actionInfoSpeekItems[k].translates;
                        key.m_langIndex = speechCounter + k;
                        LangItemList.Add(key);
                    }
                    speechCounter += action.actionInfoSpeekItems.Count;
                }
            allMapPointItemConfig.Add(item);
        }
    }

    /// <summary>
    /// Text that is no int, or overflows one, gives the same fallback as an empty cell.
    /// </summary>
    static int ToInt(string text, int empty) => text.Length == 0 ? empty : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : empty;

    static QDJSONObject Texts(IEnumerable<string> items)
    {
        var list = QDJSONObject.CreateList();
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>
    /// The conversion runs on empty pieces too, so an empty cell becomes one group with one
    /// converted empty text, [[0]] for a delay.
    /// </summary>
    static QDJSONObject Nested<T>(List<List<string>> groups, Func<string, T> value)
    {
        var list = QDJSONObject.CreateList();
        foreach (var group in groups)
        {
            var inner = QDJSONObject.CreateList();
            foreach (var item in group) inner.Add(value(item));
            list.Add(inner);
        }
        return list;
    }

    static QDJSONObject Nested3(List<List<List<string>>> groups) => Nested3(groups, t => t);

    static QDJSONObject Nested3<T>(List<List<List<string>>> groups, Func<string, T> value)
    {
        var list = QDJSONObject.CreateList();
        foreach (var group in groups) list.Add(Nested(group, value));
        return list;
    }

    public static List<string> StringAnalysis(string text) => [.. text.Split('|')];

    /// <summary>Decimal ints split at "|"; empty pieces and "null" are skipped.</summary>
    public static List<int> StringAnalysisForInt(string text)
    {
        var ints = new List<int>();
        // Skipped pieces leave no gap, so positions shift: "4|null|x|7" gives [4, 7].
        foreach (var piece in text.Split('|'))
            if (piece.Length > 0 && piece != "null" && int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) ints.Add(v);
        return ints;
    }

    /// <summary>
    /// Splits the groups alone and leaves their items joined: "a|b&amp;c" gives "a|b" and "c".
    /// </summary>
    public static List<string> StringAnalysisToList(string text) => [.. text.Split('&')];

    public static List<List<string>> AnalysisToDoubleList(string text) => AnalysisToDoubleList(text, '&', '|');

    /// <summary>
    /// The first separator makes the groups and the second their items: with "&amp;" and "|",
    /// "a|b&amp;c" gives [[a, b], [c]].
    /// </summary>
    public static List<List<string>> AnalysisToDoubleList(string text, char splitChar1, char splitChar2)
        => [.. text.Split(splitChar1).Select(group => group.Split(splitChar2).ToList())];

    /// <summary>
    /// "a*b|c&amp;d" gives [[[a, b], [c]], [[d]]]; a level without its separator still becomes a
    /// list of one.
    /// </summary>
    public static List<List<List<string>>> AnalysisToTrebleList(string text)
        => [.. text.Split('&').Select(group => group.Split('|').Select(item => item.Split('*').ToList()).ToList())];

    /// <summary>
    /// Reverses StringAnalysis, except that null and an empty list both turn into empty text, which
    /// reads back as a list of one empty text.
    /// </summary>
    public static string ListAnalysis(IEnumerable<string>? list) => list == null ? "" : string.Join("|", list);

    public static string ListAnalysis(IEnumerable<int>? list) => list == null ? "" : string.Join("|", list.Select(i => i.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Items must not hold "&amp;" or "|", as nothing is escaped and they would read back as
    /// several.
    /// </summary>
    public static string DoubleListAnalysis(IEnumerable<IEnumerable<string>> groups) => string.Join("&", groups.Select(g => string.Join("|", g)));

    public static string TrebleListAnalysis(IEnumerable<IEnumerable<IEnumerable<string>>> groups)
        => string.Join("&", groups.Select(g => string.Join("|", g.Select(item => string.Join("*", item)))));

    /// <summary>
    /// Formats the ints in the invariant culture, the one ToInt parses with, and leaves the joining
    /// to the text overload.
    /// </summary>
    public static string TrebleListAnalysis(IEnumerable<IEnumerable<IEnumerable<int>>> groups)
        => TrebleListAnalysis(groups.Select(g => g.Select(item => item.Select(i => i.ToString(CultureInfo.InvariantCulture)))));
}

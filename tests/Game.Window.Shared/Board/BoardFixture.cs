using System.Text;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board;

/// <summary>
/// Small level fixtures written as pictures: one text row per board row, the top row first, one character per
/// cell. The legend maps a character to the cell's JSON, or to null for a hole.
/// </summary>
public static class BoardFixture
{
    public static readonly IReadOnlyDictionary<char, string?> DefaultLegend = new Dictionary<char, string?>
    {
        ['.'] = "{}",
        ['#'] = null,
        ['G'] = """{"generatorId":1}""",
        ['S'] = """{"isShaft":true}""",
        ['r'] = """{"element":{"type":1,"color":1}}""",
        ['b'] = """{"element":{"type":1,"color":2}}""",
        ['g'] = """{"element":{"type":1,"color":3}}""",
        ['y'] = """{"element":{"type":1,"color":4}}""",
    };

    public static QDJSONObject Json(string text) => QDJSON.Deserialize(text, true) ?? throw new ArgumentException("bad JSON: " + text);

    /// <summary>The JSON text of a grid; <paramref name="extra"/> holds more grid members, as "\"key\":value,…".</summary>
    public static string GridJson(string[] picture, IReadOnlyDictionary<char, string?>? legend = null, string extra = "", int id = 0)
    {
        legend ??= DefaultLegend;
        int rows = picture.Length, cols = picture[0].Length;
        var cells = new StringBuilder();
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                if (cells.Length > 0) cells.Append(',');
                char symbol = picture[rows - 1 - row][col];
                cells.Append(legend.TryGetValue(symbol, out var cell) ? cell ?? "null" : DefaultLegend[symbol] ?? "null");
            }
        var more = extra.Length > 0 ? "," + extra : "";
        return $$"""{"id":{{id}},"startRow":0,"startCol":0,"rowSpan":{{rows}},"colSpan":{{cols}}{{more}},"cells":[{{cells}}]}""";
    }

    public static GridConfig GridConfig(string[] picture, IReadOnlyDictionary<char, string?>? legend = null, string extra = "")
        => new(Json(GridJson(picture, legend, extra)));

    public static GridModel Grid(string[] picture, IReadOnlyDictionary<char, string?>? legend = null, string extra = "")
        => GridModel.Create(GridConfig(picture, legend, extra));

    /// <summary>A legend with more symbols on top of the default one.</summary>
    public static Dictionary<char, string?> Legend(params (char symbol, string? cell)[] symbols)
    {
        var legend = new Dictionary<char, string?>(DefaultLegend);
        foreach (var (symbol, cell) in symbols) legend[symbol] = cell;
        return legend;
    }

    /// <summary>The text of a level file with the given grids in one seed.</summary>
    public static string LevelJson(string targets, int moves = 20, string extraSeed = "", string extraLevel = "", params string[] grids)
    {
        var seedMore = extraSeed.Length > 0 ? "," + extraSeed : "";
        var levelMore = extraLevel.Length > 0 ? "," + extraLevel : "";
        return $$"""{"id":7,"moves":{{moves}},"targets":[{{targets}}]{{levelMore}},"seeds":[{"id":1,"grids":[{{string.Join(",", grids)}}]{{seedMore}}}]}""";
    }

    public static LevelConfig Level(string targets, int moves = 20, string extraSeed = "", string extraLevel = "", params string[] grids)
        => LevelConfig.TryRead(LevelJson(targets, moves, extraSeed, extraLevel, grids)) ?? throw new ArgumentException("level refused");

    /// <summary>The level model of a one-grid fixture, its grid current.</summary>
    public static LevelModel LevelModel(string targets, string[] picture, IReadOnlyDictionary<char, string?>? legend = null, int moves = 20)
    {
        var model = QDRuna.Board.LevelModel.Create(Level(targets, moves, grids: GridJson(picture, legend)), 1)!;
        model.SetCurrentGrid(0);
        return model;
    }
}

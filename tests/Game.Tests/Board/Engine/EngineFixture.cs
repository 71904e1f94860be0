using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board.Engine;

/// <summary>
/// A level over a text-art board, with a level controller and an initialised engine on its grid. Legend:
/// r b g y plain pieces, P a red piece under a pretzel, H and V horizontal and vertical striped bombs,
/// C a container, p a red piece under a two-hit pretzel, R a red-carpet roll, c a cotton candy, Z a cotton candy creator, u a purple piece, J a jam jar, L and M a red and a blue lock, X and Y a green and a yellow piece under a red and a blue chain, . an empty cell, # a hole; pictures are drawn top row first.
/// Directions are a second picture of the same size: ^ v &lt; &gt; give a cell's flow direction, . none (the grid's
/// streams then choose). Borders are written "row,col&gt;hp": the border on the right (&gt;), left (&lt;),
/// upper (^) or lower (v) side of a picture cell with its hit points, or with "s" for a steady wall. More grid
/// members come as "\"key\":value" text.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public static readonly Dictionary<char, string?> Legend = BoardFixture.Legend(
        ('P', """{"element":{"type":1,"color":1},"obstacle":{"type":1,"hp":1}}"""),
        ('H', """{"element":{"type":2,"subType":1}}"""),
        ('V', """{"element":{"type":2,"subType":2}}"""),
        ('C', """{"obstacle":{"type":4,"hp":2}}"""),
        ('Q', """{"element":{"type":2,"subType":3,"color":1}}"""),
        ('F', """{"element":{"type":102,"color":2}}"""),
        ('W', """{"element":{"type":99,"hp":1}}"""),
        ('K', """{"element":{"type":2,"subType":4}}"""),
        ('n', """{"element":{"type":1,"color":0}}"""),
        ('p', """{"element":{"type":1,"color":1},"obstacle":{"type":1,"hp":2}}"""),
        ('R', """{"element":{"type":39}}"""),
        ('c', """{"element":{"type":10}}"""),
        ('Z', """{"element":{"type":19}}"""),
        ('u', """{"element":{"type":1,"color":5}}"""),
        ('J', """{"element":{"type":7}}"""),
        ('L', """{"element":{"type":14,"color":1}}"""),
        ('M', """{"element":{"type":14,"color":2}}"""),
        ('X', """{"element":{"type":1,"color":3},"obstacle":{"type":3,"color":1}}"""),
        ('Y', """{"element":{"type":1,"color":4},"obstacle":{"type":3,"color":2}}"""));

    readonly FrameworkRuntime fw = new();

    public EngineFixture(string[] picture, string targets = """{"type":3,"subType":1,"color":4,"num":50}""",
        string[]? directions = null, string[]? borders = null, IReadOnlyDictionary<char, string?>? extraLegend = null, string gridExtra = "")
    {
        SharedRandom.InitState(7);
        var legend = new Dictionary<char, string?>(Legend);
        foreach (var (symbol, cell) in extraLegend ?? new Dictionary<char, string?>()) legend[symbol] = cell;
        var drawn = directions == null ? picture : WithDirections(picture, directions, legend);
        var extra = string.Join(",", new[] { BordersJson(picture.Length, borders), gridExtra }.Where(e => e.Length > 0));
        var gridJson = BoardFixture.GridJson(drawn, legend, extra);
        Level = QDRuna.Board.LevelModel.Create(BoardFixture.Level(targets, grids: gridJson), 1)!;
        Level.SetCurrentGrid(0);
        Controller = new GameObject("Level").AddComponent<LevelController>();
        Controller.level = Level;
        Controller.levelLog = new LevelLog();
        Engine = QDRuna.Board.Engine.Instance;
        Engine.Init(Level);
        Engine.grid = Level.currentGrid;
        Engine.StateChangeEvent += s => States.Add(s);
    }

    public LevelModel Level { get; }
    public LevelController Controller { get; }
    public QDRuna.Board.Engine Engine { get; }
    public GridModel Grid => Level.currentGrid!;
    public List<EngineState> States { get; } = [];
    public Runtime Runtime => fw.Runtime;

    /// <summary>The cell at a picture position: row 0 is the picture's top line.</summary>
    public CellModel At(int pictureRow, int col) => Grid.GetCellAt(Grid.rowSpan - 1 - pictureRow, col)!;

    /// <summary>The border on one side of a picture cell, or none.</summary>
    public BorderModel? BorderAt(int pictureRow, int col, Direction side) => Grid.GetBorder(At(pictureRow, col).row, col, side);

    /// <summary>A picture cell as "row,col" in picture coordinates.</summary>
    public string Name(CellModel? cell) => cell == null ? "-" : $"{Grid.rowSpan - 1 - cell.row},{cell.col}";

    /// <summary>
    /// Gives every cell with an arrow a symbol of its own whose JSON carries the direction, so the board
    /// picture keeps one character per cell.
    /// </summary>
    static string[] WithDirections(string[] picture, string[] directions, Dictionary<char, string?> legend)
    {
        var symbols = new Dictionary<(char, char), char>();
        var drawn = new string[picture.Length];
        for (int row = 0; row < picture.Length; row++)
        {
            var line = picture[row].ToCharArray();
            for (int col = 0; col < line.Length; col++)
            {
                char arrow = directions[row][col];
                var cellJson = legend.TryGetValue(line[col], out var json) ? json : BoardFixture.DefaultLegend[line[col]];
                if (arrow == '.' || cellJson == null) continue;
                if (!symbols.TryGetValue((line[col], arrow), out var symbol))
                {
                    symbol = (char)(0xE000 + symbols.Count);
                    symbols[(line[col], arrow)] = symbol;
                    var member = $"\"direction\":{(int)ArrowDirection(arrow)}";
                    legend[symbol] = cellJson == "{}" ? "{" + member + "}" : "{" + member + "," + cellJson[1..];
                }
                line[col] = symbol;
            }
            drawn[row] = new string(line);
        }
        return drawn;
    }

    static Direction ArrowDirection(char arrow) => arrow switch
    {
        '^' => Direction.Up,
        'v' => Direction.Down,
        '<' => Direction.Left,
        '>' => Direction.Right,
        _ => throw new ArgumentException("unknown arrow " + arrow),
    };

    /// <summary>The grid's "borders" member, keyed by doubled coordinates of the edge.</summary>
    static string BordersJson(int rows, string[]? borders)
    {
        if (borders == null || borders.Length == 0) return "";
        var keyed = new SortedDictionary<int, SortedDictionary<int, string>>();
        foreach (var text in borders)
        {
            int comma = text.IndexOf(',');
            int sideAt = text.IndexOfAny(['>', '<', '^', 'v'], comma);
            int row = rows - 1 - int.Parse(text[..comma]), col = int.Parse(text[(comma + 1)..sideAt]);
            var (key1, key2) = ArrowDirection(text[sideAt]) switch
            {
                Direction.Up => (2 * row + 1, 2 * col),
                Direction.Down => (2 * row - 1, 2 * col),
                Direction.Left => (2 * row, 2 * col - 1),
                _ => (2 * row, 2 * col + 1),
            };
            var hp = text[(sideAt + 1)..];
            if (!keyed.TryGetValue(key1, out var inner)) keyed[key1] = inner = [];
            inner[key2] = hp == "s" ? """{"isSteady":true,"hp":0}""" : $$"""{"isSteady":false,"hp":{{hp}}}""";
        }
        var members = keyed.Select(outer => $"\"{outer.Key}\":{{" + string.Join(",", outer.Value.Select(e => $"\"{e.Key}\":{e.Value}")) + "}");
        return "\"borders\":{" + string.Join(",", members) + "}";
    }

    public void Dispose() => fw.Dispose();
}

/// <summary>A command that records its calls and finishes when told to.</summary>
public class ProbeCommand : BaseCommand
{
    public int starts, updates;
    public bool finishInStart, finishInUpdate;

    public override void Start()
    {
        starts++;
        if (finishInStart) SetDone();
    }

    public override void Update(float deltaTime)
    {
        updates++;
        if (finishInUpdate && !isDone) SetDone();
    }
}

public sealed class ProbeMoveCommand : MoveElementCmd
{
    public Action? onUpdate;

    public override void Update(float deltaTime) => onUpdate?.Invoke();
}

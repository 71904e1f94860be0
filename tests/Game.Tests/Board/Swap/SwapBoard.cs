using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Swap;

/// <summary>
/// A level over a text-art board (top row first) with a level controller and an initialised engine. Legend:
/// r b g y plain pieces, 1 2 3 4 marked red, blue, green and yellow pieces (they match and are never shuffled),
/// H V striped, Q square, X cross, O colour and D dye bombs, F a fish, . an empty cell.
/// The level's goal is yellow pieces.
/// </summary>
public sealed class SwapBoard : IDisposable
{
    static readonly Dictionary<char, string?> Legend = BoardFixture.Legend(
        ('H', """{"element":{"type":2,"subType":1}}"""),
        ('V', """{"element":{"type":2,"subType":2}}"""),
        ('Q', """{"element":{"type":2,"subType":3}}"""),
        ('X', """{"element":{"type":2,"subType":6}}"""),
        ('O', """{"element":{"type":2,"subType":4}}"""),
        ('D', """{"element":{"type":2,"subType":5}}"""),
        ('F', """{"element":{"type":102,"subType":1,"color":1}}"""),
        ('1', """{"element":{"type":38,"color":1}}"""),
        ('2', """{"element":{"type":38,"color":2}}"""),
        ('3', """{"element":{"type":38,"color":3}}"""),
        ('4', """{"element":{"type":38,"color":4}}"""));

    readonly FrameworkRuntime fw = new();

    public SwapBoard(params string[] picture)
    {
        SharedRandom.InitState(7);
        var level = BoardFixture.Level("""{"type":3,"subType":1,"color":4,"num":50}""", grids: BoardFixture.GridJson(picture, Legend));
        Level = LevelModel.Create(level, 1)!;
        Level.SetCurrentGrid(0);
        Controller = new GameObject("Level").AddComponent<LevelController>();
        Controller.level = Level;
        Controller.levelLog = new LevelLog();
        Engine = QDRuna.Board.Engine.Instance;
        Engine.Init(Level);
        Engine.grid = Level.currentGrid;
    }

    public LevelModel Level { get; }
    public LevelController Controller { get; }
    public QDRuna.Board.Engine Engine { get; }
    public GridModel Grid => Level.currentGrid!;
    public Runtime Runtime => fw.Runtime;

    /// <summary>The cell at a picture position: row 0 is the picture's top line.</summary>
    public CellModel At(int pictureRow, int col) => Grid.GetCellAt(Grid.rowSpan - 1 - pictureRow, col)!;

    /// <summary>Steps the running swaps and the engine by equal slices of unscaled and scaled time.</summary>
    public void Step(float seconds, float slice = 0.01f)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / slice); i < n; i++)
        {
            Controller.UpdateDoSwapCmds(slice);
            Engine.Tick(slice);
        }
    }

    public void Dispose() => fw.Dispose();
}

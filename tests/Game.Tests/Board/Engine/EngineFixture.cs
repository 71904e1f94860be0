using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Engine;

/// <summary>
/// A level over a text-art board, with a level controller and an initialised engine on its grid. Legend:
/// r b g y plain pieces, P a red piece under a pretzel, H and V horizontal and vertical striped bombs,
/// C a container, . an empty cell, # a hole; pictures are drawn top row first.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public static readonly Dictionary<char, string?> Legend = BoardFixture.Legend(
        ('P', """{"element":{"type":1,"color":1},"obstacle":{"type":1,"hp":1}}"""),
        ('H', """{"element":{"type":2,"subType":1}}"""),
        ('V', """{"element":{"type":2,"subType":2}}"""),
        ('C', """{"obstacle":{"type":4,"hp":2}}"""));

    readonly FrameworkRuntime fw = new();

    public EngineFixture(string[] picture, string targets = """{"type":3,"subType":1,"color":4,"num":50}""")
    {
        SharedRandom.InitState(7);
        Level = BoardFixture.LevelModel(targets, picture, Legend);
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

using Board.Bench;
using Game.Tests.Framework;
using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board.Soak;

/// <summary>
/// One shipped level played headless in its own runtime: a level controller and the engine on a fixed step,
/// with helpers that drag pieces the way an impatient player does, whether or not the board is at rest.
/// </summary>
public sealed class LevelPlay : IDisposable
{
    public const float Dt = 1f / 60f;

    readonly FrameworkRuntime fw;
    readonly Random pick;

    public LevelPlay(int levelId, int seed) : this(null, levelId, seed) { }

    /// <summary>
    /// A level of the given JSON text, or the shipped level <paramref name="levelId"/> when none is given; a level
    /// whose file has no seeds takes them from its seed table, as the loading scene does.
    /// </summary>
    /// <param name="startUtc">The runtime clock's start; a seeded play must not depend on it.</param>
    public LevelPlay(string? levelJson, int levelId, int seed, DateTime? startUtc = null)
    {
        fw = new FrameworkRuntime(startUtc);
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
        pick = new Random(seed);
        SharedRandom.InitState(seed);
        var text = levelJson ?? fw.Runtime.Resources.LoadText(GameConfig.LEVEL_RESOURCE_FOLDER + "/Level" + levelId)!;
        var config = LevelConfig.TryRead(text)!;
        if (config.seeds is not { Count: > 0 })
            config.SetSeeds(QDJSON.Deserialize(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{levelId}_Seed"))?.Get("seeds"));
        level = LevelModel.Create(config, levelId)!;
        level.SetCurrentGrid(0);
        controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        controller.levelLog = new LevelLog();
        controller.PlayStep = LevelPlayStep.Playing;
        fw.Runtime.Templates.Instantiate("Level/ElementCreateConfig");
        engine = QDRuna.Board.Engine.Instance;
        engine.Init(level);
        engine.grid = level.currentGrid;
    }

    public LevelModel level { get; }
    public LevelController controller { get; }
    public QDRuna.Board.Engine engine { get; }
    public GridModel Grid => level.currentGrid!;
    public int swapsStarted { get; private set; }

    public void Dispose() => fw.Dispose();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    /// <summary>Drags a random piece onto a random neighbour; true when a swap started.</summary>
    public bool TryRandomSwap()
    {
        if (pick.Next(2) == 0 && TrySwapIntoEmptyCell()) return true;
        var cells = ActiveCells().ToList();
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var from = cells[pick.Next(cells.Count)];
            var dir = QDRuna.Board.Engine.SIDE_DIRECTIONS[pick.Next(4)];
            if (Grid.GetActiveCellAt(from.row + (int)dir.Y, from.col + (int)dir.X) is not { enable: true } to) continue;
            if (!controller.DoSwap(from, to)) continue;
            swapsStarted++;
            return true;
        }
        return false;
    }

    /// <summary>Drags a piece onto an empty neighbour, as a player does into the gap a match just left.</summary>
    bool TrySwapIntoEmptyCell()
    {
        var empty = ActiveCells().Where(c => c.element == null).ToList();
        foreach (var to in empty.OrderBy(_ => pick.Next()))
            foreach (var dir in QDRuna.Board.Engine.SIDE_DIRECTIONS)
                if (Grid.GetActiveCellAt(to.row + (int)dir.Y, to.col + (int)dir.X) is { enable: true, element: not null } from
                    && controller.DoSwap(from, to))
                {
                    swapsStarted++;
                    return true;
                }
        return false;
    }

    /// <summary>A swap every 0.2 s until <paramref name="swaps"/> were tried or the level is over.</summary>
    public void SwapEveryFifthOfASecond(int swaps)
    {
        for (int i = 0; i < swaps && level.moves > 0 && !level.isComplete; i++)
        {
            TryRandomSwap();
            Step(12);
        }
    }

    /// <summary>Frames until no swap runs and the round has ended; false when that took longer than a minute of play.</summary>
    public bool RunUntilStable(int maxFrames = 3600)
    {
        for (int frames = 0; frames < maxFrames; frames++)
        {
            Step();
            if (!controller.BeDoSwaping() && !engine.isRoundRunning) return true;
        }
        return false;
    }

    /// <summary>Every cell's layers as text, so two plays can be compared.</summary>
    public string Snapshot()
        => string.Join(";", ActiveCells().Select(c => $"{c.element?.type}{c.element?.color}/{c.obstacle?.type}{c.obstacle?.hp}/{c.addition?.type}{c.collectionModel?.type}"))
           + $"|{level.moves}|{string.Join(",", level.targets.Select(t => t.GetRemainNum()))}";

    public IEnumerable<CellModel> ActiveCells() => PlayedCells.ActiveCells(Grid);

    /// <summary>Cells that hold nothing and take nothing: holes that never fill again.</summary>
    public List<CellModel> Holes() => PlayedCells.Holes(Grid);
}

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
/// A shipped level (or a level of the given JSON text) set up as the level scene sets it up, with its seed table,
/// played by an impatient player: a random drag every 0.2 s of game time whether or not the round has settled.
/// </summary>
public sealed class QuickSwapPlay : IDisposable
{
    const float Dt = 1f / 60f;
    const int FramesBetweenSwaps = 12;

    readonly FrameworkRuntime fw = new();
    readonly Random pick;

    public QuickSwapPlay(int levelId, int seed, string? levelJson = null)
    {
        SharedRandom.InitState(seed);
        pick = new Random(seed);
        var config = LevelConfig.TryRead(levelJson ?? fw.Runtime.Resources.LoadText(GameConfig.LEVEL_RESOURCE_FOLDER + "/Level" + levelId)!)!;
        if (config.seeds is not { Count: > 0 } && fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{levelId}_Seed") is { } seeds)
            config.SetSeeds(QDJSON.Deserialize(seeds)?.Get("seeds"));
        level = LevelModel.Create(config, LevelController.diffCtrler.GetLevelSeed(levelId, 1, config.DiffConf))!;
        level.SetCurrentGrid(0);
        controller = new GameObject("Level").AddComponent<LevelController>();
        controller.PlayWithoutScene(level);
        engine = QDRuna.Board.Engine.Instance;
    }

    public LevelModel level { get; }
    public LevelController controller { get; }
    public QDRuna.Board.Engine engine { get; }
    public int swaps { get; private set; }
    public GridModel Grid => level.currentGrid!;

    public void Dispose() => fw.Dispose();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    /// <summary>Swaps every 0.2 s until the moves are gone, the goals are met or <paramref name="maxSwaps"/> drags were tried.</summary>
    public void SwapUntilOver(int maxSwaps = 200)
    {
        for (int i = 0; i < maxSwaps && level.moves > 0 && !level.isComplete; i++)
        {
            TryRandomSwap();
            Step(FramesBetweenSwaps);
        }
    }

    bool TryRandomSwap()
    {
        var cells = ActiveCells().ToList();
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var from = cells[pick.Next(cells.Count)];
            var dir = QDRuna.Board.Engine.SIDE_DIRECTIONS[pick.Next(4)];
            if (Grid.GetActiveCellAt(from.row + (int)dir.Y, from.col + (int)dir.X) is not { enable: true } to || !controller.DoSwap(from, to)) continue;
            swaps++;
            return true;
        }
        return false;
    }

    /// <summary>
    /// A patient player: the heaviest swap the search offers, then the frames until the board is at rest, until the
    /// goals are met or the moves are gone; false when a round did not end within a minute of play.
    /// </summary>
    public bool PlaySettled()
    {
        while (level.moves > 0 && !level.isComplete)
        {
            if (engine.GetAllSwapablePairs(Grid.activeRange) is not { Count: > 0 } pairs) return RunUntilStable();
            var pair = pairs[0];
            if (controller.DoSwap(pair.activeCell, pair.passiveCell)) swaps++;
            if (!RunUntilStable()) return false;
        }
        return RunUntilStable();
    }

    /// <summary>Frames until no swap runs and the round has ended; false when a minute of play was not enough.</summary>
    public bool RunUntilStable(int maxFrames = 3600)
    {
        for (int frames = 0; frames < maxFrames; frames++)
        {
            Step();
            if (!controller.BeDoSwaping() && !engine.isRoundRunning) return true;
        }
        return false;
    }

    public IEnumerable<CellModel> ActiveCells() => PlayedCells.ActiveCells(Grid);

    /// <summary>Cells that hold nothing and take nothing: holes that never fill again.</summary>
    public List<CellModel> Holes() => PlayedCells.Holes(Grid);
}

using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Board.Bench;

/// <summary>
/// One shipped level played headless in a runtime of its own on the calling thread: a random hinted swap, frames
/// at a fixed step until the board is at rest, and a shuffle when no swap is left.
/// </summary>
sealed class HeadlessPlay : IDisposable
{
    const float Dt = 1f / 60f;
    const int MaxFramesPerMove = 3600;

    readonly Runtime runtime;
    readonly Random pick;
    readonly LevelModel level;
    readonly LevelController controller;
    readonly QDRuna.Board.Engine engine;

    public HeadlessPlay(int id, int seed)
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "board-bench-" + Guid.NewGuid().ToString("N")) });
        SharedRandom.InitState(seed);
        pick = new Random(seed);
        level = LevelModel.Create(LevelConfig.TryRead(runtime.Resources.LoadText("LevelData/Level/Level" + id)!)!, id)!;
        level.SetCurrentGrid(0);
        controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        controller.levelLog = new LevelLog();
        controller.PlayStep = LevelPlayStep.Playing;
        engine = QDRuna.Board.Engine.Instance;
        engine.Init(level);
        engine.grid = level.currentGrid;
    }

    /// <summary>Plays one move to rest; false when the level is over, stuck or cannot be shuffled.</summary>
    public bool PlayMove()
    {
        runtime.MakeCurrent();
        if (level.moves <= 0 || level.isComplete) return false;
        var grid = level.currentGrid!;
        var hints = engine.GetAllSwapablePairs(grid.activeRange);
        if (hints == null && engine.Shuffle().Count == 0) return false;
        hints ??= engine.GetAllSwapablePairs(grid.activeRange)!;
        var pair = hints[pick.Next(hints.Count)];
        if (!controller.DoSwap(pair.activeCell, pair.passiveCell)) return false;
        for (int frame = 0; frame < MaxFramesPerMove; frame++)
        {
            runtime.Step(Dt);
            if (!controller.BeDoSwaping() && !engine.isRoundRunning) return true;
        }
        return false;
    }

    public void Dispose()
    {
        var data = runtime.Paths.PersistentDataPath;
        runtime.Dispose();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }
}

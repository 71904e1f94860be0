using System.Collections.Concurrent;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;
using LevelEditor;

namespace Board.Bench;

/// <summary>How a headless play ended.</summary>
public enum PlayOutcome { Playing, Won, Lost, Stuck }

/// <summary>
/// One shipped level played headless, views off, on the calling thread with a fixed 1/60 s step and a manual clock, in
/// a runtime of its own or as the next level of a runtime that plays level after level (<see cref="PlayRuntime"/>): the player swaps what the swap search ranks heaviest (now and then the next best, drawn
/// from the play's seeded source), waits for the board to settle, and goes on to a win (through the level-end bonus)
/// or a loss. The seed also seeds the board's own draws, so a seed plays the same game every time.
/// </summary>
public sealed class HeadlessPlay : IDisposable
{
    public const double Dt = 1.0 / 60.0;

    /// <summary>Frames a move and its shuffle may take before the play counts as stuck: a minute of play.</summary>
    public const int MaxFramesPerSettle = 3600;

    /// <summary>
    /// Frames the ending may take: the level-end bonus shows for at most a minute, and a board whose generators drop
    /// special pieces may still be going off when it is cut short; two minutes of play.
    /// </summary>
    public const int MaxFramesForEnding = 7200;

    /// <summary>
    /// The shipped levels' configurations, each read once in a process (with its seed table's seeds when its file has
    /// none; two plays that start at once may both read it, and one reading is kept) and shared by every play of the
    /// level on any thread: a play only reads its level's configuration.
    /// </summary>
    static readonly ConcurrentDictionary<int, LevelConfig> ShippedLevels = new();

    readonly PlayRuntime host;
    readonly bool ownsHost;
    readonly Runtime runtime;
    readonly Random pick;

    /// <summary>
    /// A play of the shipped level <paramref name="id"/>; its seeds come from its seed table when its file has none.
    /// With <paramref name="robot"/> the level robot chooses every swap (its own draws seeded with the seed).
    /// With <paramref name="logs"/> the game's log switch is on, so the board's complaints reach the log's sinks, and the
    /// level scene's piece creation table is there for the views the board makes on its own. A
    /// <paramref name="levelText"/> plays that level file in place of the shipped one. With <paramref name="playRuntime"/>
    /// the play is the next level of that runtime (which it leaves running), else it runs in a runtime of its own; the
    /// log switch and the robot, which stay on the persistent objects, come only with a runtime of its own.
    /// </summary>
    public HeadlessPlay(int id, int seed, bool logs = false, string? levelText = null, bool robot = false, PlayRuntime? playRuntime = null)
    {
        if (playRuntime != null && (logs || robot)) throw new ArgumentException("the log switch and the robot need a runtime of the play's own");
        ownsHost = playRuntime == null;
        host = playRuntime ?? new PlayRuntime();
        host.BeginLevel();
        runtime = host.Runtime;
        if (logs)
        {
            new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
            runtime.Templates.Instantiate("Level/ElementCreateConfig");
        }
        SharedRandom.InitState(seed);
        pick = new Random(seed);
        var config = levelText != null ? ReadLevel(id, levelText) : ShippedLevels.GetOrAdd(id, ReadShippedLevel);
        // The board of a first attempt: the run's own rotation would hand a level played again in this runtime the
        // next board of its difficulty text.
        int seedId = new DiffController().GetLevelSeed(id, 1, config.DiffConf);
        this.config = config;
        level = LevelModel.Create(config, seedId) ?? throw new ArgumentException($"level {id} makes no model");
        level.SetCurrentGrid(0);
        level.moves = Math.Min(level.moves, LevelController.MaxMoves);
        movesAtStart = level.moves;
        controller = new GameObject("Level").AddComponent<LevelController>();
        controller.PlayWithoutScene(level);
        engine = QDRuna.Board.Engine.Instance;
        if (robot)
        {
            this.robot = new GameObject(nameof(LevelRobot)).AddComponent<LevelRobot>();
            this.robot.choice = new Random(seed);
        }
    }

    LevelConfig ReadShippedLevel(int id)
        => ReadLevel(id, runtime.Resources.LoadText(GameConfig.LEVEL_RESOURCE_FOLDER + "/Level" + id) ?? throw new ArgumentException($"no shipped level {id}"));

    /// <summary>A level file's configuration, its seeds from the level's seed table when the file has none.</summary>
    LevelConfig ReadLevel(int id, string text)
    {
        var config = LevelConfig.TryRead(text) ?? throw new ArgumentException($"level {id} does not read");
        if (config.seeds is not { Count: > 0 })
            config.SetSeeds(QDJSON.Deserialize(runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{id}_Seed"))?.Get("seeds"));
        return config;
    }

    /// <summary>The level robot that chooses the swaps, when the play was made with one.</summary>
    public LevelRobot? robot { get; }

    /// <summary>The level's configuration, shared by every play of a shipped level.</summary>
    public LevelConfig config { get; }
    public LevelModel level { get; }
    public LevelController controller { get; }
    public QDRuna.Board.Engine engine { get; }
    public int movesAtStart { get; }
    public int swaps { get; private set; }
    public PlayOutcome outcome { get; private set; }

    /// <summary>True once the goals are met: from then on only the level-end bonus plays.</summary>
    public bool goalsMet => level.isComplete;

    /// <summary>
    /// Plays one swap and the frames until the board is at rest (or, once the goals are met or the moves are gone, the
    /// frames of the ending); false when the play is over.
    /// </summary>
    public bool PlayMove()
    {
        runtime.MakeCurrent();
        if (outcome != PlayOutcome.Playing) return false;
        if (!goalsMet && controller.PlayStep == LevelPlayStep.Playing && level.moves > 0 && TrySwap())
        {
            swaps++;
            if (!Settle()) outcome = PlayOutcome.Stuck;
            return outcome == PlayOutcome.Playing;
        }
        return RunEnding();
    }

    /// <summary>
    /// Plays the given swap in place of the player's choice and the frames until the board is at rest; false when the
    /// swap did not start or the board did not come to rest.
    /// </summary>
    public bool PlaySwap(CellModel active, CellModel passive)
    {
        runtime.MakeCurrent();
        if (outcome != PlayOutcome.Playing || !controller.DoSwap(active, passive)) return false;
        swaps++;
        if (Settle()) return true;
        outcome = PlayOutcome.Stuck;
        return false;
    }

    /// <summary>Plays to the end; <paramref name="afterSettle"/> runs after every swap's frames.</summary>
    public PlayOutcome PlayToEnd(Action<HeadlessPlay>? afterSettle = null)
    {
        while (PlayMove()) afterSettle?.Invoke(this);
        return outcome;
    }

    bool TrySwap()
    {
        if (robot != null) return RobotSwap(robot);
        var hints = engine.GetAllSwapablePairs(level.currentGrid!.activeRange);
        if (hints == null) return TapBomb();
        var pair = hints[PickIndex(hints.Count)];
        return controller.DoSwap(pair.activeCell, pair.passiveCell);
    }

    /// <summary>The robot's choice, a swap or a bomb's tap; true when it set the board going.</summary>
    bool RobotSwap(LevelRobot player)
    {
        int moves = level.moves;
        player.DoSimSwap();
        return controller.BeDoSwaping() || engine.isRoundRunning || level.moves != moves;
    }

    /// <summary>With no swap left a free bomb is the player's move, as the game's hint then shows; true when one went off.</summary>
    public bool TapBomb()
    {
        var bombs = LevelRobot.GetTriggerBombs(controller);
        if (bombs.Count == 0) return false;
        int moves = level.moves;
        engine.TriggerBombByClick(bombs[0]);
        return engine.isRoundRunning || level.moves != moves;
    }

    /// <summary>The heaviest swap half the time, the next a quarter, and so on.</summary>
    int PickIndex(int count)
    {
        int index = 0;
        while (index < count - 1 && pick.Next(2) == 0) index++;
        return index;
    }

    bool Settle()
    {
        for (int frame = 0; frame < MaxFramesPerSettle; frame++)
        {
            Step();
            if (!controller.BeDoSwaping() && !engine.isRoundRunning && engine.isStable && !controller.isShuffling) return true;
        }
        return false;
    }

    /// <summary>Frames until the win's bonus has played out or the loss has taken the player off the level.</summary>
    bool RunEnding()
    {
        for (int frame = 0; frame < MaxFramesForEnding; frame++)
        {
            if (goalsMet && controller.JammingStep == JammingTimeStep.Ended && engine.isStable) { outcome = PlayOutcome.Won; return false; }
            if (host.LeftTheLevel && !goalsMet) { outcome = PlayOutcome.Lost; return false; }
            Step();
        }
        outcome = PlayOutcome.Stuck;
        return false;
    }

    /// <summary>One frame of the fixed step.</summary>
    public void Step() => runtime.Step(Dt);

    /// <summary>True once the level's loss took the player off the level.</summary>
    public bool leftTheLevel => host.LeftTheLevel;

    /// <summary>Runs the play's frames for that many seconds of the fixed step, whatever the board does.</summary>
    public void Run(double seconds)
    {
        runtime.MakeCurrent();
        long frames = (long)Math.Round(seconds / Dt);
        for (long frame = 0; frame < frames; frame++) Step();
    }

    /// <summary>
    /// The board as a line of text: every enabled cell's piece, obstacle and layers, then the moves, score and goals
    /// left; two plays of one seed give the same lines settle by settle.
    /// </summary>
    public string BoardSnapshot() => Snapshot(level);

    /// <summary>The line of <see cref="BoardSnapshot"/> for any level in play, with or without its views.</summary>
    public static string Snapshot(LevelModel level)
    {
        var grid = level.currentGrid!;
        var range = grid.activeRange;
        var cells = new List<string>();
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { enable: true } c)
                    cells.Add($"{c.element?.type}{c.element?.color}/{c.obstacle?.type}{c.obstacle?.hp}/{c.addition?.type}{c.collectionModel?.type}");
        return string.Join(";", cells) + $"|{level.moves}|{level.score}|{string.Join(",", level.targets.Select(t => t.GetRemainNum()))}";
    }

    public void Dispose()
    {
        if (ownsHost) host.Dispose();
    }
}

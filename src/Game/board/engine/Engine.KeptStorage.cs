namespace QDRuna.Board;

public sealed partial class Engine
{
    /// <summary>
    /// The storage an engine sets up again and again (finished move and plain elimination commands, lent cell lists,
    /// the swap searches' pairs and matches, the matcher with its scan records, the command queue and the frame's
    /// tables of landings, shakes and new pieces), kept for the runtime rather than for one engine: a level's engine
    /// goes with its scene, and the next level's engine takes the storage over already grown, emptied where it holds
    /// the last level's state. A runtime runs one engine at a time.
    /// </summary>
    sealed class KeptStorage
    {
        public readonly Stack<MoveElementCmd> moveCmdPool = new();
        public readonly Stack<ElimElementCmd> plainElimCmdPool = new();
        /// <summary>The command queue, restarted by each engine with its own callbacks.</summary>
        public readonly Commander commander = new(_ => { });
        public readonly Dictionary<CellModel, ElementShakeInfo> sideShakeCells = [];
        public readonly Dictionary<ElementModel, System.Numerics.Vector2> moveDoneElements = [];
        public readonly Dictionary<ElementModel, System.Numerics.Vector2> lastFrameMoveDoneElements = [];
        public readonly Dictionary<CellModel, List<MoveElementCmd>> newElems = [];
        /// <summary>The generators' queues of <see cref="newElems"/> in the order they were made, walked every frame.</summary>
        public readonly List<List<MoveElementCmd>> newElemQueues = [];
        public readonly List<ElementModel> landingResting = [], landingMovingAgain = [];
        public readonly Stack<List<CellModel>> spareCellLists = new();
        public readonly List<SwapablePair> swapSearchPairs = [];
        public readonly SwapSearchStorage searchStorage = new();
        /// <summary>The pairs and matches of the check whether a swap is left, which are only looked at.</summary>
        public readonly SwapSearchStorage checkStorage = new();
        /// <summary>Only reads the board; its last empty scan is of its grid, so a new level's grid is scanned afresh.</summary>
        public readonly Matcher matcher = new();
    }

    static readonly RuntimeScoped<KeptStorage> s_kept = new(() => new KeptStorage());

    readonly KeptStorage _kept = s_kept.Value;

    /// <summary>Empties what an engine keeps of its storage from frame to frame, for this engine to start with.</summary>
    void RestartKeptStorage()
    {
        _kept.commander.Restart(SetCellAllowReceive, ReleaseMoveCommand, ReleaseFinishedCommand);
        _kept.sideShakeCells.Clear();
        _kept.moveDoneElements.Clear();
        _kept.lastFrameMoveDoneElements.Clear();
        _kept.newElems.Clear();
        _kept.newElemQueues.Clear();
        _kept.landingResting.Clear();
        _kept.landingMovingAgain.Clear();
    }
}

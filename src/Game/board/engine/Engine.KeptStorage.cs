namespace QDRuna.Board;

public sealed partial class Engine
{
    /// <summary>
    /// The storage an engine sets up again and again (finished move commands, lent cell lists, the swap search's pairs
    /// and matches, the matcher with its scan records), kept for the runtime rather than for one engine: a level's engine goes with its scene, and the
    /// next level's engine takes the storage over already grown. A runtime runs one engine at a time.
    /// </summary>
    sealed class KeptStorage
    {
        public readonly Stack<MoveElementCmd> moveCmdPool = new();
        public readonly Stack<ElimElementCmd> plainElimCmdPool = new();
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
}

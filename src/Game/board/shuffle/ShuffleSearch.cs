using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// One shuffle of the plain pieces among their own cells. It first chooses the colours of up to four match
/// units (places where one swap makes a line of three), then fills the other shuffle cells so that no line of
/// three or 2×2 square forms, backtracking on dead ends. Pieces are placed on the board as the search goes;
/// a failed search puts every old piece back. When that search runs out of its step budget, which it can on a
/// board dominated by one colour, a second search with a budget of its own fills the cells in board order and
/// takes the first arrangement that leaves a swap; a board on which neither finds one has no shuffle, a game
/// outcome (the level is lost), logged as a warning.
/// </summary>
sealed class ShuffleSearch
{
    /// <summary>Placements the search may try before it gives up; far above what real boards need.</summary>
    public const int MaxSteps = 200_000;

    static readonly Direction[] Sides = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    readonly GridModel grid;
    readonly Engine engine;
    readonly GridRange range;
    readonly Dictionary<CellModel, ShuffleInfo> shuffleInfos = [];
    readonly Dictionary<string, List<ElementModel>> keyElements = [];
    readonly List<CellModel> checkCells = [];
    readonly List<MatchCellInfo> checkCellInfos = [];
    readonly Dictionary<CellModel, List<string>> changeLimit = [];
    int steps;

    public readonly List<CellModel> swappedCellModels = [];

    public ShuffleSearch(GridModel grid, Engine engine)
    {
        this.grid = grid;
        this.engine = engine;
        range = grid.activeRange;
    }

    bool exhausted => steps > MaxSteps;

    public bool Run()
    {
        CollectShuffleCells();
        var units = InitMatchCellInfos();
        foreach (var info in shuffleInfos.Values)
            foreach (var key in keyElements.Keys) info.AddAvailyableKey(key);
        FixSingleChoiceCells();
        if (checkCells.Count == 0 || units.Count == 0) return false;
        if (ChooseAvailbeFormUnit(0, units)) return true;
        if (exhausted && FillInBoardOrder()) return true;
        if (exhausted) QDDebug.LogWarning("[Matcher]Shuffle: no arrangement within " + MaxSteps + " steps");
        PutOldPiecesBack();
        return false;
    }

    void PutOldPiecesBack()
    {
        foreach (var (cell, info) in shuffleInfos) engine.ReplaceCellElement(cell, info.oldElement);
    }

    /// <summary>
    /// The second search, from the board as it was: each shuffle cell in board order takes the colour with the
    /// most pieces left that completes no line of three or square with the cells settled before it; true at the
    /// first full arrangement that leaves a swap making a match.
    /// </summary>
    bool FillInBoardOrder()
    {
        PutOldPiecesBack();
        keyElements.Clear();
        var cells = swappedCellModels.FindAll(shuffleInfos.ContainsKey);
        foreach (var cell in cells)
        {
            shuffleInfos[cell].newElement = null;
            var key = cell.GetMatchKey();
            if (!keyElements.TryGetValue(key, out var pool)) keyElements[key] = pool = [];
            pool.Add(shuffleInfos[cell].oldElement);
        }
        steps = 0;
        return FillFrom(0, cells);
    }

    bool FillFrom(int index, List<CellModel> cells)
    {
        if (index == cells.Count) return engine.GetAllSwapablePairs(range) != null;
        var cell = cells[index];
        foreach (var key in OrderKeyList([.. keyElements.Keys]))
        {
            if (PoolSize(key) == 0 || exhausted) break;
            var piece = Place(cell, key);
            if (!CompletesReadyMatch(cell) && FillFrom(index + 1, cells)) return true;
            shuffleInfos[cell].newElement = null;
            keyElements[key].Insert(0, piece);
        }
        return false;
    }

    void CollectShuffleCells()
    {
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                checkCellInfos.Add(new MatchCellInfo(row, col));
                var cell = grid.GetActiveCellAt(row, col);
                if (cell is not { CanShuffle: true } || cell.element!.combo != ElementCombo.Normal) continue;
                var key = cell.GetMatchKey();
                if (!keyElements.TryGetValue(key, out var pool)) keyElements[key] = pool = [];
                pool.Add(cell.element);
                swappedCellModels.Add(cell);
                checkCells.Add(cell);
                shuffleInfos[cell] = new ShuffleInfo(cell.element);
            }
    }

    MatchCellInfo? InfoAt(int row, int col)
        => range.Contains(row, col) ? checkCellInfos[(row - range.minRow) * range.colSpan + (col - range.minCol)] : null;

    bool IsUsable(int row, int col) => grid.GetActiveCellAt(row, col) is { } c && (c.matchable || c.swapable);

    /// <summary>The horizontal and vertical runs of usable cells and the match units of every usable cell.</summary>
    List<MatchCellInfo> InitMatchCellInfos()
    {
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                if (!IsUsable(row, col)) continue;
                var info = InfoAt(row, col)!;
                if (info.cIndex == 0)
                {
                    int d = 1;
                    for (; IsUsable(row, col + d) && InfoAt(row, col + d) is { } next; d++) { next.cIndex = d; next.cStart = col; }
                    info.cEnd = col + d - 1;
                }
                if (info.rIndex == 0)
                {
                    int e = 1;
                    for (; IsUsable(row + e, col) && InfoAt(row + e, col) is { } next; e++) { next.rIndex = e; next.rStart = row; }
                    info.rEnd = row + e - 1;
                }
            }
        var units = new List<MatchCellInfo>();
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                if (!IsUsable(row, col)) continue;
                var info = InfoAt(row, col)!;
                info.rEnd = InfoAt(info.rStart, col)!.rEnd;
                info.cEnd = InfoAt(row, info.cStart)!.cEnd;
                info.UpdateInfos();
                if (info.matchUnitFormInfos.Count > 0) units.Add(info);
            }
        return units;
    }

    bool IsFree(CellModel cell) => MatchUnitFormInfo.IsFree(cell, shuffleInfos);

    static CellModel? Neighbour(GridModel g, CellModel cell, Direction dir)
    {
        var v = DirectionUtil.dirToV2(dir);
        return g.GetCellAt(cell.row + (int)v.Y, cell.col + (int)v.X);
    }

    int PoolSize(string key) => keyElements.TryGetValue(key, out var pool) ? pool.Count : 0;

    /// <summary>Cells whose settled neighbours leave them a single colour keep their own piece and leave the shuffle.</summary>
    void FixSingleChoiceCells()
    {
        bool fixedAny;
        do
        {
            fixedAny = false;
            for (int i = checkCells.Count - 1; i >= 0; i--)
            {
                var cell = checkCells[i];
                if (!UpdateBanElements(cell, changeLimit) || shuffleInfos[cell].availyableKey.Count != 1) continue;
                checkCells.RemoveAt(i);
                var piece = shuffleInfos[cell].oldElement;
                shuffleInfos.Remove(cell);
                var key = cell.GetMatchKey();
                if (keyElements.TryGetValue(key, out var pool) && pool.Remove(piece) && pool.Count == 0) keyElements.Remove(key);
                fixedAny = true;
            }
        } while (fixedAny);
    }

    /// <summary>Takes from a free cell every colour that would complete a line of three or a 2×2 square with settled cells.</summary>
    bool UpdateBanElements(CellModel cell, Dictionary<CellModel, List<string>> record)
    {
        if (!IsFree(cell) || InfoAt(cell.row, cell.col) is not { } info) return false;
        var banned = new HashSet<string>();
        var noted = new List<(Direction dir, CellModel cell)>();
        foreach (var d in Sides)
        {
            if (info.dirLength.GetValueOrDefault(d) < 1 || Neighbour(grid, cell, d) is not { } n1 || IsFree(n1)) continue;
            noted.Add((d, n1));
            var k = n1.GetMatchKey();
            if (banned.Contains(k)) continue;
            if (Neighbour(grid, cell, DirectionUtil.GetOppositeDiretion(d)) is { } opposite && !IsFree(opposite) && opposite.CanMatch(n1))
                banned.Add(k);
            if (!banned.Contains(k) && info.dirLength[d] >= 2 && Neighbour(grid, n1, d) is { } n2 && !IsFree(n2) && n1.CanMatch(n2))
            {
                banned.Add(k);
                noted.Remove((d, n1));
            }
        }
        if (GameConfig.MATCH_FOURSQUARE && noted.Count >= 2) BanSquares(noted, banned);
        bool removed = false;
        foreach (var key in banned)
        {
            if (!shuffleInfos[cell].RemoveAvailyableKey(key)) continue;
            if (!record.TryGetValue(cell, out var list)) record[cell] = list = [];
            list.Add(key);
            removed = true;
        }
        return removed;
    }

    void BanSquares(List<(Direction dir, CellModel cell)> noted, HashSet<string> banned)
    {
        foreach (var (d1, n1) in noted)
            foreach (var (d2, n2) in noted)
            {
                if (d1 == d2 || d1 == DirectionUtil.GetOppositeDiretion(d2)) continue;
                var k = n1.GetMatchKey();
                if (banned.Contains(k) || !n2.CanMatch(n1)) continue;
                if (Neighbour(grid, n2, d1) is { matchable: true } x && !IsFree(x) && x.CanMatch(n1)) banned.Add(k);
            }
    }

    ElementModel Place(CellModel cell, string key)
    {
        steps++;
        var pool = keyElements[key];
        var piece = pool[0];
        pool.RemoveAt(0);
        shuffleInfos[cell].newElement = piece;
        engine.ReplaceCellElement(cell, piece);
        return piece;
    }

    /// <summary>What one placement and its propagation changed, so that it can be taken back.</summary>
    sealed class Undo
    {
        public readonly Dictionary<CellModel, List<string>> removeInfos = [];
        public readonly List<(string key, ElementModel piece)> removeKeyElements = [];
        public readonly List<CellModel> removeCheckCells = [];
    }

    /// <summary>Places every cell left with a single colour that has pieces; false when a cell has no colour left.</summary>
    bool UpdateListBanElements(List<CellModel> cells, Undo undo)
    {
        bool placed;
        do
        {
            placed = false;
            for (int i = cells.Count - 1; i >= 0; i--)
            {
                var cell = cells[i];
                if (!UpdateBanElements(cell, undo.removeInfos)) continue;
                var usable = shuffleInfos[cell].availyableKey.FindAll(k => PoolSize(k) > 0);
                if (usable.Count == 0) return false;
                if (usable.Count > 1) continue;
                undo.removeKeyElements.Add((usable[0], Place(cell, usable[0])));
                cells.RemoveAt(i);
                undo.removeCheckCells.Add(cell);
                placed = true;
            }
        } while (placed);
        return true;
    }

    void TakeBack(Undo undo, List<CellModel> cells)
    {
        foreach (var (cell, keys) in undo.removeInfos)
            foreach (var key in keys) shuffleInfos[cell].AddAvailyableKey(key);
        foreach (var (key, piece) in undo.removeKeyElements) keyElements[key].Add(piece);
        foreach (var cell in undo.removeCheckCells)
        {
            cells.Add(cell);
            shuffleInfos[cell].newElement = null;
        }
    }

    /// <summary>The infos with the most units that can be built now, in list order; the answer is that count.</summary>
    int GetMaxAvaibleCellInfos(out List<MatchCellInfo> res, List<MatchCellInfo> list)
    {
        res = [];
        int max = 0;
        foreach (var info in list)
        {
            int count = 0;
            foreach (var unit in info.matchUnitFormInfos)
                if (unit.UpdateFreeCellsAndLimitInfo(grid, shuffleInfos, keyElements)) count++;
            if (count > max) { max = count; res.Clear(); }
            if (count == max && count > 0) res.Add(info);
        }
        return max;
    }

    /// <summary>Builds up to four units, then fills the rest; true only when at least one unit was built.</summary>
    bool ChooseAvailbeFormUnit(int index, List<MatchCellInfo> list)
    {
        if (exhausted) return false;
        if (index >= Matcher.MAX_SHUFFLE_MATCH_CHECK || GetMaxAvaibleCellInfos(out var res, list) == 0)
            return UnmatchCellsIntoGrid(checkCells) && index > 0;
        foreach (var info in res)
        {
            list.Remove(info);
            foreach (var unit in info.matchUnitFormInfos)
            {
                if (unit.freeCells.Count == 0) continue;
                if (TryUnit(index, list, unit)) return true;
                if (exhausted) return false;
            }
            list.Add(info);
        }
        return false;
    }

    bool TryUnit(int index, List<MatchCellInfo> list, MatchUnitFormInfo unit)
    {
        var free = unit.freeCells.ToList();
        foreach (var cell in free) checkCells.Remove(cell);
        foreach (var key in OrderKeyList(unit.availyKeys))
        {
            if (PoolSize(key) < free.Count || !free.TrueForAll(IsFree)) continue;
            var given = free.ConvertAll(cell => Place(cell, key));
            var undo = new Undo();
            if (!free.Exists(CompletesReadyMatch) && UpdateListBanElements(checkCells, undo) && ChooseAvailbeFormUnit(index + 1, list))
                return true;
            TakeBack(undo, checkCells);
            keyElements[key].AddRange(given);
            if (exhausted) break;
        }
        foreach (var cell in free)
        {
            shuffleInfos[cell].newElement = null;
            checkCells.Add(cell);
        }
        return false;
    }

    /// <summary>
    /// Whether the piece just placed in the cell already makes a line of three or a 2×2 square with pieces that
    /// are settled (fixed or placed). A unit's pieces are placed together, so a fixed piece can complete a square
    /// the unit's own bans never saw.
    /// </summary>
    bool CompletesReadyMatch(CellModel cell)
    {
        bool Same(int row, int col) => grid.GetActiveCellAt(row, col) is { matchable: true } other && !IsFree(other) && other.CanMatch(cell);
        int Run(int dRow, int dCol)
        {
            int n = 0;
            while (n < 2 && Same(cell.row + dRow * (n + 1), cell.col + dCol * (n + 1))) n++;
            return n;
        }
        if (Run(0, 1) + Run(0, -1) >= 2 || Run(1, 0) + Run(-1, 0) >= 2) return true;
        if (!GameConfig.MATCH_FOURSQUARE) return false;
        foreach (var (dRow, dCol) in Corners)
            if (Same(cell.row + dRow, cell.col) && Same(cell.row, cell.col + dCol) && Same(cell.row + dRow, cell.col + dCol)) return true;
        return false;
    }

    static readonly (int dRow, int dCol)[] Corners = [(1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>Gives every free cell a colour, the cell with the most colours first, backtracking on dead ends.</summary>
    bool UnmatchCellsIntoGrid(List<CellModel> cells)
    {
        if (cells.Count == 0) return true;
        if (exhausted) return false;
        var copy = OrderCellList(cells);
        if (!copy.Exists(c => shuffleInfos[c].availyableKey.Count > 0)) return false;
        var cell = copy[0];
        var usable = OrderKeyList(shuffleInfos[cell].availyableKey).TakeWhile(k => PoolSize(k) > 0).ToList();
        if (usable.Count == 0) return false;
        copy.RemoveAt(0);
        foreach (var key in usable)
        {
            var piece = Place(cell, key);
            var undo = new Undo();
            if (UpdateListBanElements(copy, undo) && UnmatchCellsIntoGrid(copy)) return true;
            TakeBack(undo, copy);
            keyElements[key].Add(piece);
            if (exhausted) break;
        }
        copy.Add(cell);
        shuffleInfos[cell].newElement = null;
        return false;
    }

    /// <summary>Shuffle cells with colours left, most colours first (a later cell before an equal one), then the others.</summary>
    List<CellModel> OrderCellList(List<CellModel> cells)
    {
        var ordered = new List<CellModel>();
        var rest = new List<CellModel>();
        foreach (var cell in cells)
        {
            int n = shuffleInfos.TryGetValue(cell, out var info) ? info.availyableKey.Count : 0;
            if (n == 0) { rest.Add(cell); continue; }
            int at = ordered.FindIndex(o => shuffleInfos[o].availyableKey.Count <= n);
            ordered.Insert(at < 0 ? ordered.Count : at, cell);
        }
        ordered.AddRange(rest);
        return ordered;
    }

    /// <summary>Keys with pieces left, largest pool first (a later key before an equal one), then the keys without pieces.</summary>
    List<string> OrderKeyList(List<string> keys)
    {
        var ordered = new List<string>();
        var rest = new List<string>();
        foreach (var key in keys)
        {
            int n = PoolSize(key);
            if (n == 0) { rest.Add(key); continue; }
            int at = ordered.FindIndex(o => PoolSize(o) <= n);
            ordered.Insert(at < 0 ? ordered.Count : at, key);
        }
        ordered.AddRange(rest);
        return ordered;
    }
}

using QDRuna.Actions;
using QDRuna.UI;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Where the spreading obstacles go: cotton candy grows next to itself, jam and honey land on single cells,
/// jam jars, popcorn buckets and bubble nozzles fire once their countdown has run out.
/// </summary>
public sealed partial class Engine
{
    const float BubbleSprayDelay = 0.2f;
    const int JamJarReach = 8;

    /// <summary>
    /// How long jam flies from its jar to a cell, drawn or not: the time of the flight's path, so the jam lands as it
    /// shows and a board plays the same with views and without.
    /// </summary>
    public const float JamFlightTime = 0.6f;

    /// <summary>The pieces already chosen for a popcorn replacement in this round.</summary>
    readonly List<ElementModel> _replaceList = [];

    void ClearReplaceList() => _replaceList.Clear();

    /// <summary>The cell holds a cotton candy that is free of chains and planks.</summary>
    public static bool GetActiveCottonCandy(CellModel cell) => !cell.HasDeadLock() && cell.element?.type == ElementType.CottonCandy;

    /// <summary>Once per round one piece next to a cotton candy (or, with none left, next to a creator) becomes cotton candy.</summary>
    bool SprawlCottonCandy()
    {
        var sources = GetActiveCells(grid, GetActiveCottonCandy, false);
        bool fromCreator = sources == null;
        sources ??= GetActiveCells(grid, ElementType.CottonCandyCreator, ElementColor.None, false);
        if (sources == null) return false;
        var candidates = CottonCandidates(sources);
        if (candidates.Count == 0) return false;
        DataUtil.ShuffleList(candidates, 0, int.MaxValue);
        var target = candidates.Find(c => c.element!.isJelly) ?? candidates[0];
        AddCommond(fromCreator ? new SprawlCottonFromCreatorCmd(target) : new SprawlCottonCreateCmd(target));
        return true;
    }

    List<CellModel> CottonCandidates(List<CellModel> sources)
    {
        var current = _level?.currentGrid ?? grid!;
        var candidates = new List<CellModel>();
        foreach (var source in sources)
            foreach (var d in SIDE_DIRECTIONS)
            {
                var cell = current.GetActiveCellAt(source.row + (int)d.Y, source.col + (int)d.X);
                if (cell is { available: true, obstacle: null } && CottonCandySpread.CanTake(cell) && !current.isBorderBlockForm(source, cell)
                    && !cell.HasConveyor() && !cell.HasDeadLock() && !candidates.Contains(cell))
                    candidates.Add(cell);
            }
        return candidates;
    }

    /// <summary>Spreads jam onto the cell: the model and the goal change at once, the jam shows after the delay.</summary>
    public bool SprawlJam(CellModel cell, float delay)
    {
        if (cell.hasJam) return false;
        cell.hasJam = true;
        _level?.TryAddElimItemToTargets(ItemType.Jam, 0, ElementColor.None);
        AddCommond(new SprawlJamCmd(cell, delay));
        return true;
    }

    /// <summary>A destroyed honey jar pours honey along its row or column.</summary>
    void SplashHoney(ElementModel honeyJar) => AddCommond(new SplashHoneyCmd(honeyJar));

    /// <summary>Honey lands on one cell when the cell can take it, and a dynamic honey goal needs one more.</summary>
    public bool SplashHoney(CellModel cell)
    {
        if (!cell.CanHoney()) return false;
        var previous = cell.addition;
        cell.AddAddition(AdditionType.Honey, 1);
        _level?.TryAddReqItemToTargets(ItemType.Addition, (int)AdditionType.Honey, ElementColor.None);
        AddCommond(new AddAdditionCmd(cell.addition!, previous));
        return true;
    }

    /// <summary>The cells of the active range whose element of the type is ready to fire, row by row; none when no element is ready.</summary>
    public List<CellModel>? GetWaitingTriggerCells(ElementType elementType)
    {
        if (grid == null) return null;
        List<CellModel>? cells = null;
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { element: { } e } cell && e.type == elementType && e.isReadyToTrigger)
                    (cells ??= []).Add(cell);
        return cells;
    }

    /// <summary>Ready jam jars throw jam at their targets; every ready jar restarts its countdown.</summary>
    bool TriggerJamJars()
    {
        if (GetWaitingTriggerCells(ElementType.JamJar) is not { } jars) return false;
        bool thrown = false;
        foreach (var cell in jars)
        {
            var jar = cell.element!;
            var view = currGridView?.GetElement(jar);
            if (view != null)
            {
                view.ShowTriggerAnim(null, 0f);
                SoundManager.Instance?.JamJarEruption();
            }
            foreach (var target in GetJamJarTargets(cell))
            {
                if (view != null) EffectController.Current?.PlayTriggerFlyAnim(jar, target.pos);
                SprawlJam(target, JamFlightTime);
                thrown = true;
            }
            jar.ResetTriggerCD();
        }
        return thrown;
    }

    /// <summary>
    /// Up to the jar's spawn number of random cells within 8 rows and columns that can take jam, preferring
    /// cells without an obstacle.
    /// </summary>
    public List<CellModel> GetJamJarTargets(CellModel jamJar)
    {
        var free = new List<CellModel>();
        var underObstacle = new List<CellModel>();
        if (grid == null) return free;
        for (int row = jamJar.row - JamJarReach; row <= jamJar.row + JamJarReach; row++)
            for (int col = jamJar.col - JamJarReach; col <= jamJar.col + JamJarReach; col++)
            {
                if ((row == jamJar.row && col == jamJar.col) || grid.GetCellAt(row, col) is not { } cell || !cell.CanJam()) continue;
                (cell.obstacle == null ? free : underObstacle).Add(cell);
            }
        int n = GameConfig.GetSpawnNumber(ElementType.JamJar);
        while (free.Count < n && underObstacle.Count > 0)
        {
            int i = QDRandom.Next() % underObstacle.Count;
            free.Add(underObstacle[i]);
            underObstacle.RemoveAt(i);
        }
        DataUtil.ShuffleList(free, 0, int.MaxValue);
        if (free.Count > n) free.RemoveRange(0, free.Count - n);
        return free;
    }

    /// <summary>Ready popcorn buckets erupt together.</summary>
    bool TriggerPopcorns()
    {
        if (GetWaitingTriggerCells(ElementType.PopcornBucket) is not { } buckets) return false;
        AddCommond(new TriggerPopcornBucketCmd(buckets));
        return true;
    }

    /// <summary>Up to <paramref name="amount"/> random plain pieces (then marked pieces) that no bucket chose this round; never purple.</summary>
    public CellModel[] GetReplaceablePopcornTarget(GridPosition triggerPos, int amount)
    {
        var taken = new List<CellModel>();
        TakePopcornTargets(CellModel.VerifySpawnPopcorn, amount, taken);
        if (taken.Count < amount) TakePopcornTargets(CellModel.VerifySpawnPopcornMarkedJelly, amount, taken);
        return [.. taken];
    }

    void TakePopcornTargets(CellFilter filter, int amount, List<CellModel> taken)
    {
        foreach (var cell in GetActiveCells(grid, filter, true) ?? [])
        {
            if (taken.Count >= amount) return;
            if (CanReplaceElement(cell.element!)) taken.Add(cell);
        }
    }

    /// <summary>Reserves the piece for one popcorn replacement; false when a bucket already chose it this round.</summary>
    public bool CanReplaceElement(ElementModel element)
    {
        if (_replaceList.Contains(element)) return false;
        _replaceList.Add(element);
        return true;
    }

    /// <summary>Turns the piece into popcorn (marked popcorn for a marked piece) when its cell still allows it.</summary>
    public void ChangePopcorn(ElementModel elementToReplace, float delay)
    {
        bool marked = elementToReplace.isMarkedJelly;
        var popcorn = marked ? ElementModel.CreateMarkedPopcorn() : ElementModel.CreatePopcorn();
        var cell = grid?.GetActiveCellAt(elementToReplace.row, elementToReplace.col);
        bool stillFits = marked ? CellModel.VerifySpawnPopcornMarkedJelly(cell) : CellModel.VerifySpawnPopcorn(cell);
        if (stillFits) AddCommond(new JammingTimeCmd(elementToReplace, popcorn, delay, false, JammingTimeCmd.Source.PopcornBucket));
    }

    /// <summary>Ready bubble nozzles wrap random pieces of the board in bubbles; every ready nozzle restarts its countdown.</summary>
    bool TriggerBubbleNozzles()
    {
        if (GetWaitingTriggerCells(ElementType.BubbleNozzle) is not { } nozzles) return false;
        bool sprayed = false;
        foreach (var cell in nozzles)
        {
            var nozzle = cell.element!;
            currGridView?.GetElement(nozzle)?.ShowTriggerAnim(null, 0f);
            var targets = GetBubbleNozzleTargets(cell);
            if (targets.Length > 0)
            {
                AddCommond(new SprayBubblesCmd(nozzle, targets), BubbleSprayDelay, false);
                sprayed = true;
            }
            nozzle.ResetTriggerCD();
        }
        return sprayed;
    }

    /// <summary>Random cells anywhere in the active range that can be wrapped in a bubble, up to the nozzle's spawn number.</summary>
    public CellModel[] GetBubbleNozzleTargets(CellModel nozzleCell)
    {
        if (grid == null) return [];
        var cells = RentCellList();
        GetActiveCells(grid, CellModel.VerifyBubbleWrapped, true, cells);
        int max = GameConfig.GetSpawnNumber(ElementType.BubbleNozzle);
        var targets = new CellModel[max > 0 ? Math.Min(max, cells.Count) : cells.Count];
        cells.CopyTo(0, targets, 0, targets.Length);
        GiveBack(cells);
        return targets;
    }
}

/*
 * Applies hits to board cells and carries their consequences on. EliminateCell finds the layer
 * that takes a hit; a piece that accepts it goes to EliminateElement, which works through the
 * piece's cells, the goals, its command and the floor layers, then queues the neighbours.
 * StartSideEliminate later feeds that queue back into EliminateCell as side hits, which may queue
 * more cells in the same pass. Callers therefore deliver their direct hits first and run
 * StartSideEliminate after them.
 */
using System.Numerics;
using Platform;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Every hit reaches a cell through <see cref="EliminateCell"/>: the source decides which layer takes it
/// (obstacle, piece, floor layer), a dying item leaves its cell at once and counts for the goals, each piece
/// kind starts its own command, and the side neighbours of eliminated pieces are queued for side hits.
/// </summary>
public sealed partial class Engine
{
    /// <summary>Side hits run in one pass; a queue growing past this many entries is cut and logged.</summary>
    public const int MaxSideElimPerPass = 10000;

    /// <summary>
    /// Entry i belongs with entry i of _sideElimSourceData: both lists are added to and cleared
    /// together, and a change to one alone would give cells the wrong colour data.
    /// </summary>
    readonly List<CellModel> _sideElimCells = [];
    readonly List<SideElimData> _sideElimSourceData = [];
    /// <summary>
    /// A cell in this set is refused by QueueSideElimination, so its neighbours' elimination gives
    /// it no side hit.
    /// </summary>
    readonly HashSet<CellModel> _currCheckMatchCells = [];

    /// <summary>The lists a hit gathers a piece's floor layers and side neighbours in.</summary>
    readonly ScratchLists<AdditionModel> _additionLists = new();
    readonly ScratchLists<CellModel> _cellLists = new();

    /// <summary>
    /// The live list, not a snapshot: it grows while hits are applied and is empty after
    /// StartSideEliminate.
    /// </summary>
    public IReadOnlyList<CellModel> sideElimCells => _sideElimCells;

    /// <summary>One hit on one cell; always 0.</summary>
    public int EliminateCell(CellModel? cell, ElimSource source, bool elimSilently = false, CellModel? jamSourceCell = null,
        SideElimData? sideElimData = null, float delayShow = 0f, float delayFly = 0f)
    {
        if (cell == null || cell.HasDeadLock()) return 0;
        var element = cell.element;
        if (source.Has(ElimSource.Bomb) && element is { isBomb: true, borningInvincible: true }) return 0;
        // When CheckDoSwapCmd answers true the bomb hit ends here and no layer of the cell is
        // touched.
        if (source.Has(ElimSource.Bomb) && element != null && LevelController.Current?.CheckDoSwapCmd(cell) == true) return 0;

        currGridView?.ShakeCurtain(cell);
        // Runs before the obstacle test, so jam spreads into a matched cell even when its obstacle
        // then stops the hit.
        if (source.Has(ElimSource.Match) && jamSourceCell is { hasJam: true }) SprawlJam(cell, 0);

        if (cell.obstacle is { } obstacle)
        {
            // PassMultipleHit is asked only for a source that can break this obstacle.
            if (CanBreakObstacle(source, obstacle) && _elimChecker.PassMultipleHit(source, obstacle, cell.pos)) BreakObstacle(obstacle, true);
            // Uses the obstacle read before the break, so a blocking obstacle shields the piece
            // even from the hit that destroys it. Two cases still reach the piece: a colour bomb
            // on a complex element and a match on a complex magic mirror.
            if (!obstacle.isPassElim)
            {
                bool colorBombReaches = source.Has(ElimSource.ColorBomb) && cell.HasComplexElement();
                bool mirrorReaches = source.Has(ElimSource.Match) && element is { isComplex: true, color: ElementColor.MagicMirror };
                if (!colorBombReaches && !mirrorReaches) return 0;
                // Makes EliminateElement skip Eliminate(), so a mirror reached through its
                // obstacle loses no hit point while its command can still start.
                if (mirrorReaches) element!.notElim = true;
            }
        }
        // Read again because breaking the obstacle may have changed what the cell holds.
        element = cell.element;
        // The floor layer is hit directly only when no piece covers it, or when a lawnmower passes
        // a music note or colour bomb, which it leaves in place.
        if (element == null || (source.Has(ElimSource.Lawnmower) && (element.isMusicNote || element.isColorBomb)))
        {
            if (cell.addition is { } addition && (!source.Has(ElimSource.Side | ElimSource.Bomb | ElimSource.Umbrella) || addition.isElimByBomb))
                CrushAddition(addition, true);
            return 0;
        }
        if (element.isElimLocked) return 0;
        if (CanEliminateElement(source, element, sideElimData))
        {
            // A colour copier answers a side hit by taking the eliminated neighbour's colour
            // instead of losing a hit point; with no colour given it stays as it is.
            if (source.Has(ElimSource.Side) && element.type == ElementType.ColorCopier)
            {
                if (sideElimData is { color: not ElementColor.None } data) ConvertColorCopier(cell, data.color);
            }
            else if (_elimChecker.PassMultipleHit(source, element, cell.pos))
                EliminateElement(cell, element, jamSourceCell, elimSilently, source, sideElimData, delayShow, delayFly);
        }
        else if (!source.Has(ElimSource.Side) && element.isUmbrella) currGridView?.GetElement(element)?.PlayAffectedAni();
        return 0;
    }

    /// <summary>
    /// A source carrying several flags must pass the test of each one, as the first refusal
    /// decides. Sources without a test here, such as a lawnmower, break any obstacle.
    /// </summary>
    public static bool CanBreakObstacle(ElimSource source, ObstacleModel obstacle)
    {
        if (source.Has(ElimSource.Match) && !obstacle.isElimByMatchElimDown) return false;
        if (source.Has(ElimSource.Bomb | ElimSource.FireWork | ElimSource.Umbrella) && !obstacle.isElimByBomb) return false;
        if (source.Has(ElimSource.Side)) return obstacle.isSideElimByMatch;
        return true;
    }

    public static bool CanEliminateElement(ElimSource source, ElementModel model, SideElimData? data)
    {
        // Must come before the bomb test: a piece with isElimByFireWork set but isElimByBomb unset
        // still yields to a firework.
        if (source.Has(ElimSource.FireWork) && model.isElimByFireWork) return true;
        if (source.Has(ElimSource.Bomb | ElimSource.FireWork | ElimSource.Umbrella) && !model.isElimByBomb) return false;
        if (!source.Has(ElimSource.Side)) return true;
        if (!model.isSideElimByMatch) return false;
        // Missing data counts as no colour. A lock then needs its own colour to equal the
        // neighbour's, and an umbrella needs that colour among those it still has to get.
        var color = data?.color ?? ElementColor.None;
        if (model.type == ElementType.Lock) return model.color == color;
        if (model.isUmbrella) return model.umbrellaColorsToGet.Contains(color);
        return true;
    }

    /// <summary>The piece part of a hit: one hit point, the goals, the piece's own command, its floor layers, jam and side neighbours.</summary>
    public int EliminateElement(CellModel cellmodel, ElementModel element, CellModel? jamSourceCell, bool elimSilently,
        ElimSource source, SideElimData? sideElimInfo, float delayshow, float delayfly)
    {
        // A blast can hit several cells of one ranged piece; once a hit has killed it, the
        // remaining hits stop here and count nothing more.
        if (cellmodel.HasDeadLock() || element.isDead) return 0;
        if (!element.notElim) element.Eliminate();
        NotifyLevelOfHit(element);

        // A square bomb counts as finished at any hit, even when it is not dead.
        bool finished = element.isDead || element.isSquareBomb;
        // Ask once per hit only: for a stone the call also changes the piece.
        bool collect = CollectsAtThisHit(element, finished);
        bool spoonLike = source.Has(ElimSource.Spoon | ElimSource.Lawnmower);
        var additions = _additionLists.Rent();
        var neighbours = _cellLists.Rent();
        bool roadNode = false;
        if (!element.isRanged || grid == null)
            roadNode = HitElementCell(cellmodel, cellmodel, element, jamSourceCell, source, finished, spoonLike, additions, neighbours);
        else
        {
            // Cells of the rectangle held by another piece are skipped. The results are joined
            // with |=, because a short-circuiting || would stop hitting cells after the first road
            // node.
            var range = element.range;
            for (int row = range.minRow; row <= range.maxRow; row++)
                for (int col = range.minCol; col <= range.maxCol; col++)
                    if (grid.GetCellAt(row, col) is { } cell && cell.element == element)
                        roadNode |= HitElementCell(cell, cellmodel, element, jamSourceCell, source, finished, spoonLike, additions, neighbours);
        }

        // Comes before the command, which takes the goal index; -1 means the hit was not collected
        // or there is no level.
        int index = collect ? CountForGoals(element, delayshow, delayfly) : -1;
        // A silent hit skips only the command; goals, floor layers and neighbours are handled as
        // usual.
        if (!elimSilently) StartElementCommand(cellmodel, element, index, source, sideElimInfo);
        if (element.isBomb) _roundInfo.isAnyBombExploded = true;

        // A piece that is neither a match piece nor a bomb crushes the layer beneath only if it
        // yields to side hits and the layer allows that, unless a spoon or lawnmower made the hit.
        foreach (var addition in additions)
            if (addition.isElimOnUpDead && (spoonLike || element.isMatchElement || element.isBomb
                                            || (element.isSideElimByMatch && addition.isElimBySideElimUp)))
                CrushAddition(addition, true);

        // The neighbours receive this piece's colour, which locks, umbrellas and colour copiers
        // examine when their side hit comes.
        if (neighbours.Count > 0) QueueSideElimination(neighbours, new SideElimData(element.color, element.position), source);
        _additionLists.Return(additions);
        _cellLists.Return(neighbours);
        if (finished) PlayDeathEffect(element);
        // Not tied to finished: a waffle that survives the hit triggers the check too.
        if (roadNode && (element.isCottonCandy || element.isWaffle)) CheckFairy();
        return 0;
    }

    static void NotifyLevelOfHit(ElementModel element)
    {
        var controller = LevelController.Current;
        if (controller == null) return;
        controller.OnCollectElementForCarEvent(element, 0f);
        controller.OnCollectEleForInspiration(element, 0f);
        controller.OnCollectElementToWhackMoleMission(element, 0);
        controller.OnCollectElementToSailingOnGrade(element, 0);
    }

    /// <summary>
    /// The default case collects at every hit, so a piece needing three hits counts three times,
    /// while a cupcake needing three counts only at the third.
    /// </summary>
    static bool CollectsAtThisHit(ElementModel element, bool finished) => element.type switch
    {
        ElementType.CupCake or ElementType.Button or ElementType.Alternater or ElementType.Umbrella or ElementType.Table
            or ElementType.CuckooClock or ElementType.Door or ElementType.Statue or ElementType.FireWork => finished,
        ElementType.Lamp or ElementType.Telephone => element.isDead,
        ElementType.Lawnmower or ElementType.TrainCarriage => false,
        ElementType.Stone => SwitchStoneToSideElim(element),
        _ => true,
    };

    /// <summary>
    /// From its first hit on, a stone also accepts side hits in CanEliminateElement; the constant
    /// true makes each hit count.
    /// </summary>
    static bool SwitchStoneToSideElim(ElementModel stone)
    {
        stone.isSideElimByMatch = true;
        return true;
    }

    /// <summary>
    /// One cell of the hit piece (the hit cell, or of a ranged piece each cell of its range, rows then columns, that still
    /// holds it): the cell's own part of the hit, and the floor layers and side neighbours the hit goes on to; true when
    /// the cell holds a road node.
    /// </summary>
    bool HitElementCell(CellModel cell, CellModel hitCell, ElementModel element, CellModel? jamSourceCell, ElimSource source,
        bool finished, bool spoonLike, List<AdditionModel> additions, List<CellModel> neighbours)
    {
        cell.OnEliminateElement();
        // An ordinary hit gathers layers only when the piece is finished. A spoon or lawnmower
        // gathers at any hit, but only under the cell it struck. The Contains test keeps a layer
        // spanning several cells from being crushed twice.
        if ((finished || spoonLike) && cell.addition is { } addition && !additions.Contains(addition)
            && (!spoonLike || cell == hitCell))
            additions.Add(addition);
        if (finished && jamSourceCell is { hasJam: true } && element.isMatchElement && !cell.hasJam) SprawlJam(cell, 0);
        if (cell.collectionModel is { type: CollectionType.Mice } mouse) MouseTouched(mouse, cell, source.Has(ElimSource.Spoon));
        if (element.isMatchElement || element.isColorBomb) GatherSideNeighbours(cell, element, neighbours);
        return cell.HasRoadNode();
    }

    void GatherSideNeighbours(CellModel cell, ElementModel element, List<CellModel> neighbours)
    {
        if (grid == null) return;
        foreach (var dir in SIDE_DIRECTIONS)
        {
            int row = cell.row + (int)dir.Y, col = cell.col + (int)dir.X;
            // Skips cells inside the piece itself: for one covering rows 3-4 and columns 5-6, a
            // step of X = 1 from (3, 5) lands on (3, 6) and is dropped.
            if (element.range.Contains(row, col)) continue;
            if (grid.GetActiveCellAt(row, col) is { } side && !neighbours.Contains(side)) neighbours.Add(side);
        }
    }

    int CountForGoals(ElementModel element, float delayShow, float delayFly)
    {
        if (_level == null) return -1;
        var view = currGridView?.GetElement(element);
        bool showsCollect = !(element.isUmbrella || element.type is ElementType.Lawnmower or ElementType.TrainCarriage);
        int remain = _level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)element.type, element.color);
        int index;
        // With nothing left to collect, the index is only looked up, and the animation plays only
        // if one is found.
        if (remain < 1)
        {
            index = _level.CheckReqItemToTargetsForUI(ItemType.Element, (int)element.type, element.color);
            if (index >= 0 && showsCollect) view?.ShowCollectAnim(index, delayShow, delayFly);
            return index;
        }
        index = _level.TryAddElimItemToTargets(ItemType.Element, (int)element.type, element.color);
        if (showsCollect) view?.ShowCollectAnim(index, delayShow, delayFly);
        return index;
    }

    void QueueSideElimination(List<CellModel> neighbours, SideElimData data, ElimSource source)
    {
        // Colour bombs count as matches here; every other source, side hits included, goes by
        // isSideElimByPoint.
        bool byMatch = source.Has(ElimSource.Match | ElimSource.ColorBomb);
        foreach (var cell in neighbours)
        {
            if (!(byMatch ? cell.isSideElimByMatch : cell.isSideElimByPoint)) continue;
            if (_currCheckMatchCells.Contains(cell)) continue;
            // Entries already walked stay listed until the pass ends, so they also block a second
            // entry, unless the piece allows several side hits.
            if (_sideElimCells.Contains(cell) && cell.element is not { allowMultiSideElim: true }) continue;
            _sideElimCells.Add(cell);
            _sideElimSourceData.Add(data);
        }
    }

    void PlayDeathEffect(ElementModel element)
    {
        bool bonus = LevelController.Current?.PlayStep == LevelPlayStep.JammingTime;
        // During JammingTime a bomb is paid out in cash and skips the effects by type below.
        if (bonus && element.isBomb)
        {
            PayBombInCash(element, new Vector2(element.col, element.row) * 1.14f);
            return;
        }
        switch (element.type)
        {
            case ElementType.HoneyJar:
                SplashHoney(element);
                break;
            case ElementType.CottonCandy:
                _roundInfo.isCottonEliminated = true;
                _roundInfo.cottonEliminatedCount += 1;
                // For a candy at row 4, column 6 this passes 3, 5, 4, 6: its own cell and those
                // one lower in row and column.
                currGridView?.UpdateCornerItemViews(GridRange.Get(element.row - 1, element.col - 1, element.row, element.col));
                break;
            case ElementType.WaterPot:
                if (_level?.currentGrid is { } current) current.water.SetWaterOffset(-1);
                break;
            case ElementType.Jelly or ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.FlowerPlanting:
                _comboElimCount += 1;
                if (element.type == ElementType.MarkedJelly) (currGridView?.GetElement(element) as ElementMarkedJelly)?.TryCollectOriginal();
                AddCollectJellyForLawnmoverCmd(element);
                AddCollectElementForPlank(element);
                break;
            case ElementType.AntiqueBox:
                if (grid?.GetCellAt(element.row, element.col) is { collectionModel.type: CollectionType.Antique } box) box.ReleaseCollection();
                break;
            case ElementType.Lawnmower:
                TriggerLawnmower(element);
                break;
            case ElementType.CupCake or ElementType.Bomb:
                AddCollectElementForPlank(element);
                break;
        }
    }

    /// <summary>Runs the side-elimination queue: each queued cell takes a side hit and waits 0.334 s before it receives a piece.</summary>
    public void StartSideEliminate()
    {
        ModelBinder.OnPropChanged("OnStartSideEliminate", _sideElimCells, 0f);
        // Count is read anew each turn, so cells queued by these side hits join the same pass; a
        // foreach would throw when the list grows.
        for (int i = 0; i < _sideElimCells.Count; i++)
        {
            if (i >= MaxSideElimPerPass)
            {
                QDDebug.LogError("[Engine]StartSideEliminate: side queue cut at " + MaxSideElimPerPass);
                break;
            }
            var cell = _sideElimCells[i];
            EliminateCell(cell, ElimSource.Side, false, null, _sideElimSourceData[i], 0f, 0f);
            // Set for every walked cell, even when the side hit changed nothing.
            SetCellRecvDelayTime(cell, 0.334f);
        }
        // Cleared only after the walk, which also drops any entries beyond the limit.
        _sideElimCells.Clear();
        _sideElimSourceData.Clear();
    }

    /// <summary>The first cell of the list that holds jam, or none.</summary>
    public static CellModel? hasJamInCellArrays(IEnumerable<CellModel?>? cellmodels)
        => cellmodels?.FirstOrDefault(c => c is { hasJam: true });

    public static CellModel? hasJamInCells(CellModel?[]? cellmodels) => hasJamInCellArrays(cellmodels);
}

/*
 * Builds the grid's cells in two passes. The first creates each enabled cell, enters it in the
 * grid's lists of generators, exits, portals and special pieces, and notes the anchors of
 * everything that covers several cells. The second hands those pieces, curtains and planks to the
 * cells they cover, which is possible only once all cells exist, as they reach into rows not yet
 * built. Telephones, the train, fans, random containers and inspiration marks follow, on the
 * finished cells.
 */
using System.Numerics;
using QDRuna.Activities;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Building the cells of a grid. Multi-cell pieces, curtains and planks are anchored at their lowest row and
/// column and are given to every cell they cover upwards and rightwards.
/// </summary>
public sealed partial class GridModel
{
    /// <summary>
    /// Set by BuildCell as soon as one cell flows neither straight down nor nowhere; InitCells
    /// reads it after the first pass.
    /// </summary>
    bool _hasSidewaysFlow;

    void InitCells()
    {
        heads = [];
        tails = [];
        var curtainAnchors = new List<CellModel>();
        var plankAnchors = new List<CellModel>();
        var largeElements = new List<ElementModel>();
        var fanCandidates = new List<CellModel>();
        for (int row = 0; row < _conf.rowSpan; row++)
        {
            var rowCells = new List<CellModel?>(_conf.colSpan);
            cells.Add(rowCells);
            for (int col = 0; col < _conf.colSpan; col++)
            {
                var setting = _conf.GetCell(row, col);
                // A disabled setting still takes its place as null, so list indexes stay equal to
                // grid positions.
                rowCells.Add(setting.enable ? BuildCell(row, col, setting, curtainAnchors, plankAnchors, largeElements, fanCandidates) : null);
            }
        }
        // The anchor lists were filled before any spreading, so they hold only cells with a
        // curtain or plank of their own, not cells that were merely covered.
        SpreadLargeElements(largeElements);
        SpreadCurtains(curtainAnchors);
        SpreadPlanks(plankAnchors);
        InitTelephones();
        heads = [];
        tails = [];
        trainModel = new ToyTrainModel(this);
        // Decided here because a sideways cell may come after the generators in reading order.
        // Without sideways flow _fans is left as it was.
        if (_hasSidewaysFlow && fanCandidates.Count > 0) _fans = fanCandidates;
        InitRandomContainer();
        MarkInspiration(TimeLimitedDecorLevelInspiration.InitialCount());
    }

    /// <summary>Marks up to <paramref name="count"/> plain pieces of the start board, chosen at random, with inspiration.</summary>
    void MarkInspiration(int count)
    {
        if (count <= 0) return;
        // Distinct matters because a large piece stands on several cells and could otherwise be
        // drawn more than once. Holes and empty cells give null, which the pattern filters out.
        var candidates = cells.SelectMany(row => row).Select(cell => cell?.element)
            .Where(piece => piece is { IsJellyOrMarkedJelly: true } && (int)piece.color <= 7).Select(piece => piece!).Distinct().ToList();
        candidates.RandomShuffle();
        // With fewer candidates than asked for, all are marked: 3 candidates and a count of 5 mark
        // 3.
        foreach (var piece in candidates.Take(count)) piece.hasInspiration = true;
    }

    CellModel BuildCell(int row, int col, CellConfig setting, List<CellModel> curtainAnchors, List<CellModel> plankAnchors,
        List<ElementModel> largeElements, List<CellModel> fanCandidates)
    {
        var cell = BoardStorage.Cell(row, col, setting);
        cell.JoinBoard(this);
        if (cell.HasCurtain()) curtainAnchors.Add(cell);
        if (cell.HasPlank())
        {
            plankAnchors.Add(cell);
            TryAddPlankToList(cell);
        }
        if (cell.element is { } piece) RegisterPiece(cell, piece, largeElements);
        else cell.hasSoundFlag = true;
        if (cell.HasGenerator())
        {
            generators.Add(cell);
            // A generator without a direction is only reported; it stays in the list.
            if (cell.direction == Vector2.Zero) QDDebug.LogError("生成点没有配置方向:" + cell.pos);
        }
        if (cell.isExit) exits.Add(cell);
        if (cell.isTeleporter)
        {
            // Both ends look up the portal by their shared id and fill in their own side, so it
            // does not matter which is built first.
            var portal = GetPortalByTeleId(cell.teleporterId);
            if (cell.isInTeleporter) portal.teleIn = cell;
            else portal.teleOut = cell;
        }
        if (cell.conveyor is { HasTele: true }) InitConveyorPortal(cell);
        // Vectors hold the column in x and the row in y, and row 0 is at the bottom, so (0, -1) is
        // straight down.
        if (cell.direction != Vector2.Zero && cell.direction != new Vector2(0, -1)) _hasSidewaysFlow = true;
        if (cell.HasGenerator()) fanCandidates.Add(cell);
        return cell;
    }

    /// <summary>
    /// Runs for the cell that holds the piece in its setting, before spreading, so a large piece is
    /// registered once and not once per covered cell.
    /// </summary>
    void RegisterPiece(CellModel cell, ElementModel piece, List<ElementModel> largeElements)
    {
        TryAddDoorToList(piece);
        TryAddTelephoneToList(piece);
        TryAddLawnmowerToList(piece);
        if (piece.isRanged) largeElements.Add(piece);
        switch (piece.type)
        {
            case ElementType.Fairy:
                // A single field: with several of these pieces, the last one built is kept.
                ship = piece;
                break;
            case ElementType.Climber:
                climbers.Add(cell);
                break;
            case ElementType.CottonCandy:
            case ElementType.CottonCandyCreator:
                // Each such piece replaces the model, so the grid ends up with one however many
                // there are.
                cornerModel = new CornerItemGridModel(new FoamCornerItemChecker(this));
                break;
        }
    }

    /// <summary>A large piece stands on every cell it covers, which then refuse new pieces; it wins over a piece already there.</summary>
    void SpreadLargeElements(List<ElementModel> largeElements)
    {
        foreach (var piece in largeElements)
            for (int r = piece.row; r < piece.row + piece.rowSpan; r++)
                for (int c = piece.col; c < piece.col + piece.colSpan; c++)
                {
                    if (GetCellAt(r, c) is not { } covered) continue;
                    // The anchor is visited too and already holds this piece, hence the reference
                    // check; it must still be forbidden to receive. Holes are skipped without a
                    // message.
                    if (covered.element != null && !ReferenceEquals(covered.element, piece))
                        QDDebug.LogError($"[GridModel InitCells] largeElement = {piece}, replaceElement = {covered.element}");
                    covered.element = piece;
                    covered.ForbidToReceive();
                }
    }

    void SpreadCurtains(List<CellModel> anchors)
    {
        foreach (var anchor in anchors)
            for (int r = anchor.row; r < anchor.row + CurtainModel.Span; r++)
                for (int c = anchor.col; c < anchor.col + CurtainModel.Span; c++)
                {
                    // The anchor already has its curtain and would be reported as an overlap.
                    if (r == anchor.row && c == anchor.col) continue;
                    if (GetCellAt(r, c) is not { } covered)
                    {
                        QDDebug.LogError("[GridModel InitCells] curtain placed on holes");
                        continue;
                    }
                    if (covered.HasCurtain()) QDDebug.LogError("[GridModel InitCells] curtain overlap:" + covered.pos);
                    // An overlap is logged, but the curtain being spread still takes the cell.
                    covered.Curtain = anchor.Curtain;
                }
    }

    void SpreadPlanks(List<CellModel> anchors)
    {
        foreach (var anchor in anchors)
        {
            var plank = anchor.Plank!;
            for (int r = anchor.row; r < anchor.row + plank.rowSpan; r++)
                for (int c = anchor.col; c < anchor.col + plank.colSpan; c++)
                {
                    // Unlike with curtains, a hole under a plank is passed over without an error.
                    if ((r == anchor.row && c == anchor.col) || GetCellAt(r, c) is not { } covered) continue;
                    if (covered.HasPlank()) QDDebug.LogError("[GridModel InitCells] plank overlap:" + covered.pos);
                    covered.Plank = plank;
                }
        }
    }
}

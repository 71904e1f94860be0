using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The grid's brush input: a press that moves far enough, or is released in place, starts a stroke; the stroke
/// sends a step whenever the pointer enters another cell or turns, fills a straight jump along a row or a column
/// cell by cell, and ends on release, on leaving the grid or on a second touch.
/// </summary>
public sealed partial class LEGrid
{
    /// <summary>How far a press must move to start a stroke, in pixels, where the screen does not report its density.</summary>
    public const float BrushStartPixels = 5;
    public const float BrushStartInches = 0.1f;

    bool _pressed, _brushing;
    Vector2 _pressPosition, _lastScreen;
    int _brushRow, _brushCol;
    Direction _brushDirection = Direction.None;

    public bool isBrushing => _brushing;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (OperationManager.Current == null || _model == null) { _pressed = _brushing = false; return; }
        if (input.TouchCount > 1)
        {
            if (_brushing) EndBrush();
            _pressed = false;
            return;
        }
        var screen = input.MousePosition;
        if (input.GetMouseButtonDown(0) && !(EventSystem.Current?.IsPointerOverGameObject() ?? false) && GridPosition(screen) is { } start && InGrid(start))
        {
            _pressed = true;
            _pressPosition = _lastScreen = screen;
            return;
        }
        if (!_pressed) return;
        bool released = !input.GetMouseButton(0);
        if (!_brushing && (released || Vector2.Distance(screen, _pressPosition) > StartThreshold()))
            StartBrush(_pressPosition);
        if (_brushing && !released && GridPosition(screen) is { } now)
        {
            if (InGrid(now)) Brush(now, DragDirection(screen));
            else EndBrush();
        }
        _lastScreen = screen;
        if (released)
        {
            if (_brushing) EndBrush();
            _pressed = false;
        }
    }

    float StartThreshold() => Runtime.Screen.Dpi > 0 ? Runtime.Screen.Dpi * BrushStartInches : BrushStartPixels;

    /// <summary>The pointer in grid cells, offset by one half so that the floor is the cell.</summary>
    Vector2? GridPosition(Vector2 screen)
    {
        if (Camera.Main is not { } camera) return null;
        var local = Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(screen, 0)));
        return new Vector2(local.X + 0.5f, local.Y + 0.5f);
    }

    /// <summary>Within the grid's rectangle, with half a cell of margin for the borders on its outer edges.</summary>
    bool InGrid(Vector2 p) => _model is { rowSpan: > 0 } m
        && p.X >= m.colMin - 0.5f && p.X <= m.colMax + 1.5f && p.Y >= m.rowMin - 0.5f && p.Y <= m.rowMax + 1.5f;

    /// <summary>The dominant axis of the movement since the last frame in whole pixels; the previous direction when both are equal.</summary>
    Direction DragDirection(Vector2 screen)
    {
        float dx = MathF.Round(screen.X - _lastScreen.X), dy = MathF.Round(screen.Y - _lastScreen.Y);
        if (Math.Abs(dx) == Math.Abs(dy)) return _brushDirection;
        return Math.Abs(dx) > Math.Abs(dy) ? (dx > 0 ? Direction.Right : Direction.Left) : (dy > 0 ? Direction.Up : Direction.Down);
    }

    void StartBrush(Vector2 screen)
    {
        if (GridPosition(screen) is not { } p || OperationManager.Current is not { } manager) return;
        _brushing = true;
        _brushDirection = Direction.None;
        (_brushRow, _brushCol) = ((int)MathF.Floor(p.Y), (int)MathF.Floor(p.X));
        manager.OnBrushStart(_brushRow, _brushCol);
        manager.OnBrushing(p.Y, p.X, _brushRow, _brushCol, _brushDirection, false);
    }

    /// <summary>One step: a new cell (a straight jump filled cell by cell) or a turn within the same cell.</summary>
    void Brush(Vector2 p, Direction dir)
    {
        if (OperationManager.Current is not { } manager) return;
        int row = (int)MathF.Floor(p.Y), col = (int)MathF.Floor(p.X);
        bool sameCell = row == _brushRow && col == _brushCol;
        if (sameCell && dir == _brushDirection) return;
        _brushDirection = dir;
        if (sameCell) manager.OnBrushing(p.Y, p.X, row, col, dir, true);
        else if (row == _brushRow && Math.Abs(col - _brushCol) >= 2)
            for (int c = _brushCol + Math.Sign(col - _brushCol); c != col + Math.Sign(col - _brushCol); c += Math.Sign(col - _brushCol))
                manager.OnBrushing(p.Y, c, row, c, dir, false);
        else if (col == _brushCol && Math.Abs(row - _brushRow) >= 2)
            for (int r = _brushRow + Math.Sign(row - _brushRow); r != row + Math.Sign(row - _brushRow); r += Math.Sign(row - _brushRow))
                manager.OnBrushing(r, p.X, r, col, dir, false);
        else manager.OnBrushing(p.Y, p.X, row, col, dir, false);
        (_brushRow, _brushCol) = (row, col);
    }

    void EndBrush()
    {
        _brushing = false;
        _pressed = false;
        OperationManager.Current?.OnBrushEnd(_brushRow, _brushCol);
    }

    // ---- registered pairs and nodes ----

    readonly Dictionary<(int row, int col), LECellProperty> _teleporters = [];
    readonly Dictionary<(int row, int col), LECellProperty> _roadNodes = [];

    /// <summary>Registers a teleporter or a road node with its board cell; other kinds are not tracked.</summary>
    public void OnPropertyAddToCell(LECellProperty property, LECellView cellView)
    {
        if (cellView.model is not { } cell || GetCell(cell) != cellView || Registry(property) is not var (table, what)) return;
        if (!table.TryAdd((cell.row, cell.col), property))
            Log.Warning($"Duplicate {what} at ({cell.row}, {cell.col})!");
    }

    public void OnPropertyRemoveFromCell(LECellProperty property, LECellView cellView)
    {
        if (cellView.model is not { } cell || Registry(property) is not var (table, what)) return;
        if (!table.Remove((cell.row, cell.col)))
            Log.Warning($"Can not find {what} at ({cell.row}, {cell.col})!");
    }

    (Dictionary<(int, int), LECellProperty>, string)? Registry(LECellProperty property) => property switch
    {
        LETeleporter => (_teleporters, "teleproter"),
        LERoad => (_roadNodes, "road node"),
        _ => null,
    };

    // ---- validation after a stroke ----

    /// <summary>
    /// Puts the grid's dependent content right after an edit: each road node's station, the cells under a large
    /// element's span (other than its anchor) cleared of their own elements, no two planks (nor two curtains) over one
    /// board cell and no curtain over a hole, which the game refuses. Returns, for every cell it changed, the snapshot before and after
    /// (before at even, after at odd places), or null when nothing changed.
    /// </summary>
    public List<QDJSONObject?>? Validate()
    {
        if (_model == null) return null;
        var changes = new List<QDJSONObject?>();
        foreach (var ((row, col), road) in _roadNodes.OrderBy(r => r.Key.row).ThenBy(r => r.Key.col).ToArray())
            if (GetCell(row, col) is { } view) Change(changes, view, road.ValidateDependencies);
        foreach (var (anchor, element) in _cells.Select(c => (c.Key, c.Value.GetProperty<LEElement>())).Where(e => e.Item2 is { rowSpan: > 1 } or { colSpan: > 1 }).ToArray())
            for (int r = anchor.row; r < anchor.row + element!.rowSpan; r++)
                for (int c = anchor.col; c < anchor.col + element.colSpan; c++)
                    if ((r, c) != anchor && GetCell(r, c) is { } covered && covered.HasProperty<LEElement>())
                        Change(changes, covered, () => covered.RemoveProperty(typeof(LEElement)));
        RemoveOverlaps<LEPlank>(changes, p => (p.rowSpan, p.colSpan));
        RemoveCurtainsOverHoles(changes);
        RemoveOverlaps<LECurtain>(changes, _ => (LECurtain.ROW_SPAN, LECurtain.COL_SPAN));
        return changes.Count > 0 ? changes : null;
    }

    /// <summary>
    /// Keeps one of each pair of a multi-cell kind whose rectangles share a board cell: the one drawn later in the
    /// stroke under way wins over an earlier one and over one the stroke did not touch; between two it did not touch,
    /// the one anchored higher (then further right) stays.
    /// </summary>
    void RemoveOverlaps<T>(List<QDJSONObject?> changes, Func<T, (int rows, int cols)> span) where T : LECellProperty
    {
        var stroke = OperationManager.Current;
        var items = _cells.Where(c => c.Value.GetProperty<T>() != null)
            .Select(c => (cell: c.Key, view: c.Value, span: span(c.Value.GetProperty<T>()!)))
            .OrderByDescending(i => stroke?.BrushedOrder(i.cell.row, i.cell.col) ?? -1).ThenByDescending(i => i.cell.row).ThenByDescending(i => i.cell.col)
            .ToList();
        var kept = new List<((int row, int col) cell, (int rows, int cols) span)>();
        foreach (var (cell, view, size) in items)
        {
            if (kept.Any(k => SharesBoardCell(k.cell, k.span, cell, size))) Change(changes, view, () => view.RemoveProperty(typeof(T)));
            else kept.Add((cell, size));
        }
    }

    /// <summary>A curtain hangs over board cells only: one whose span reaches a missing or disabled cell is taken off.</summary>
    void RemoveCurtainsOverHoles(List<QDJSONObject?> changes)
    {
        foreach (var ((row, col), view) in _cells.Where(c => c.Value.HasProperty<LECurtain>()).ToArray())
            if (!SpanOnBoard(row, col, LECurtain.ROW_SPAN, LECurtain.COL_SPAN))
                Change(changes, view, () => view.RemoveProperty(typeof(LECurtain)));
    }

    bool SpanOnBoard(int row, int col, int rows, int cols)
    {
        for (int r = row; r < row + rows; r++)
            for (int c = col; c < col + cols; c++)
                if (_model?.GetCell(r, c) is not { } cell || IsOff(cell)) return false;
        return true;
    }

    /// <summary>Two rectangles, each from its anchor upwards and rightwards, cover one enabled cell of the grid.</summary>
    bool SharesBoardCell((int row, int col) a, (int rows, int cols) aSpan, (int row, int col) b, (int rows, int cols) bSpan)
    {
        for (int r = Math.Max(a.row, b.row); r < Math.Min(a.row + aSpan.rows, b.row + bSpan.rows); r++)
            for (int c = Math.Max(a.col, b.col); c < Math.Min(a.col + aSpan.cols, b.col + bSpan.cols); c++)
                if (_model?.GetCell(r, c) is { isDisabled: false }) return true;
        return false;
    }

    static void Change(List<QDJSONObject?> changes, LECellView view, Action edit)
    {
        var before = view.Serialize(null, true);
        edit();
        var after = view.Serialize(null, true);
        if (before == after) return;
        changes.Add(before);
        changes.Add(after);
    }
}

/*
 * Turns tool buttons and brush input into changes of the level grid that can be undone. A button
 * click goes through OnOperationButtonClick to DoOperation, which sets the mode and fills the
 * details panel; a stroke then runs as OnBrushStart, OnBrushing for the cells passed and
 * OnBrushEnd. While a stroke or a resize runs, snapshots gather in _changedCellDatas, and
 * EndCurrentOperation turns them into one record of the shared history. Undo and Redo move
 * historyPointer over those records and put the snapshots back into both the grid model and its
 * view. The history and the property flags are static, so they outlive the component, while the
 * mode and the brush belong to it.
 */
using System.Globalization;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The editor's tool controller: the current mode (draw, copy and paste, delete, layers, set grid), the brush
/// strokes that apply it to cells and borders, the history of before/after snapshots that undo and redo whole
/// strokes and resizes, and the shown and locked state of every property kind.
/// </summary>
public sealed class OperationManager : Behaviour
{
    /// <summary>
    /// Upper bounds for SetSize, also shown in the size form when there is no grid model to read
    /// the spans from.
    /// </summary>
    public const int MaxRows = 9;
    public const int MaxCols = 12;
    /// <summary>
    /// Marks border snapshots, which share the change lists with cell snapshots and are told apart
    /// by this value under "type".
    /// </summary>
    public const string BorderSnapshotType = "LECellBorder";
    static readonly Color Unselected = new(121 / 255f, 121 / 255f, 121 / 255f, 1);
    static readonly Color Selected = new(228 / 255f, 228 / 255f, 228 / 255f, 1);

    /// <summary>One entry of the history: the mode that made it and its change list.</summary>
    public sealed class OperationData(OperationType type, QDJSONObject?[] cellDatas)
    {
        public readonly OperationType type = type;
        /// <summary>
        /// The layout depends on the type. Strokes and validations hold pairs, before-state at even
        /// and after-state at odd positions; SetGrid holds the removed cells and borders, one null
        /// as separator, then the added cells.
        /// </summary>
        public readonly QDJSONObject?[] cellDatas = cellDatas;
    }

    /// <summary>What outlives the component for the whole run: the history and the kinds' shown and locked flags.</summary>
    sealed class Shared
    {
        public OperationManager? current;
        /// <summary>
        /// Null until the first Start fills it; until then Lists lets every kind through and the
        /// setters do nothing.
        /// </summary>
        public Dictionary<Type, bool>? showPropertyInfos;
        public Dictionary<Type, bool>? lockPropertyInfos;
        public readonly List<OperationData> historyData = [];
        /// <summary>
        /// Index of the record applied last, -1 when none is; records above it are the ones Redo
        /// can apply.
        /// </summary>
        public int historyPointer = -1;
        /// <summary>
        /// The record that was applied at the last save, null when the grid was saved with none
        /// applied or has not been saved since Reset.
        /// </summary>
        public OperationData? opDataOnGridSaved;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    static Shared S => shared.Value;

    public Button? buttonUndo, buttonRedo, buttonCopy, buttonDelete, buttonSetGrid, buttonLayers, buttonDraw;
    /// <summary>The template cell: the draw item being painted, or the copied cell being pasted.</summary>
    public LECellView? _currCellView;

    Button? _operationButton;
    OperationType _operationType;
    /// <summary>
    /// Splits Copy mode in two: while false a click picks the source cell, while true strokes paste
    /// the template.
    /// </summary>
    bool _isPaste;
    /// <summary>
    /// The cell where the stroke began, compared in OnBrushEnd so that only a release on the same
    /// cell picks a copy source.
    /// </summary>
    int _startRow, _startCol;
    /// <summary>
    /// Maps the key of a brushed cell or border to the index of its after-snapshot in
    /// _changedCellDatas.
    /// </summary>
    readonly Dictionary<string, int> _brushedCells = [];
    /// <summary>
    /// Snapshots of the operation under way; EndCurrentOperation copies them into a record and
    /// empties the list.
    /// </summary>
    readonly List<QDJSONObject?> _changedCellDatas = [];
    LELevelModel? _levelModel;

    public static OperationManager? Current => S.current;
    public OperationType operationType => _operationType;
    public bool isPaste => _isPaste;
    public Button? selectedButton => _operationButton;
    public static IReadOnlyList<OperationData> history => S.historyData;
    public static int historyPointer => S.historyPointer;

    static LEGrid? grid => LevelEditorController.current?.grid;
    static LEMainUI? mainUI => LevelEditorController.current?.mainUI;

    protected override void Awake() => S.current = this;

    protected override void Start()
    {
        foreach (var (button, type) in Buttons())
            button?.OnClick.AddListener(() => OnOperationButtonClick(button));
        // The model is kept in a field so that OnDestroy detaches from the same instance, even if
        // the controller has moved to another by then.
        _levelModel = LevelEditorController.levelModel;
        if (_levelModel != null)
        {
            _levelModel.GridInitStart += OnGridInitStart;
            _levelModel.GridSaved += OnGridSaved;
        }
        // The flags are filled only once per run, so a component created later finds the choices
        // made under an earlier one.
        if (S.showPropertyInfos == null) FillPropertyInfos();
    }

    protected override void OnDestroy()
    {
        // A newer component may already have registered itself in Awake, so only the registered
        // one clears the entry.
        if (S.current == this) S.current = null;
        if (_levelModel == null) return;
        _levelModel.GridInitStart -= OnGridInitStart;
        _levelModel.GridSaved -= OnGridSaved;
    }

    static void FillPropertyInfos()
    {
        S.showPropertyInfos = [];
        S.lockPropertyInfos = [];
        foreach (var type in RegisteredTypes())
        {
            S.showPropertyInfos[type] = true;
            S.lockPropertyInfos[type] = false;
        }
    }

    static Type[] RegisteredTypes() => LECellViewManager.Current?.GetAllPropertyTypes() ?? [];

    IEnumerable<(Button? button, OperationType type)> Buttons() =>
    [
        (buttonUndo, OperationType.Undo), (buttonRedo, OperationType.Redo), (buttonLayers, OperationType.Layers),
        (buttonDraw, OperationType.Draw), (buttonCopy, OperationType.Copy), (buttonDelete, OperationType.Delete),
        (buttonSetGrid, OperationType.SetGrid),
    ];

    void OnGridInitStart(LEGridModel _) => Reset();

    /// <summary>
    /// Keeps the record itself and not its index, because an index can be taken by another record
    /// once the history is cut and extended.
    /// </summary>
    void OnGridSaved(LEGridModel _)
        => S.opDataOnGridSaved = S.historyPointer >= 0 && S.historyPointer < S.historyData.Count ? S.historyData[S.historyPointer] : null;

    // ---- property kinds: shown and locked ----

    public static bool IsPropertyVisible(Type type) => S.showPropertyInfos?.GetValueOrDefault(type) ?? false;
    public static bool IsPropertyLocked(Type type) => S.lockPropertyInfos?.GetValueOrDefault(type) ?? false;
    public static bool IsPropertyEditable(Type type) => IsPropertyVisible(type) && !IsPropertyLocked(type);

    /// <summary>Whether a cell lists a kind: every kind is listed until the flags have been filled.</summary>
    internal static bool Lists(Type type, bool includeHidden, bool includeLocked)
        => S.showPropertyInfos == null || ((includeHidden || IsPropertyVisible(type)) && (includeLocked || !IsPropertyLocked(type)));

    public static void SetPropertyVisible(Type type, bool visible)
    {
        if (S.showPropertyInfos != null) S.showPropertyInfos[type] = visible;
    }

    public static void SetPropertyLocked(Type type, bool locked)
    {
        if (S.lockPropertyInfos != null) S.lockPropertyInfos[type] = locked;
    }

    // ---- history state ----

    /// <summary>Whether the grid differs from its last save: the record now applied is not the one applied at the save.</summary>
    public static bool gridChanged
    {
        get
        {
            if (S.historyData.Count == 0) return false;
            // Everything is undone, which equals the saved state only if the save was also made
            // with no record applied.
            if (S.historyPointer < 0) return S.opDataOnGridSaved != null;
            // Compares identity: after a save at index 2, an undo and a new stroke, index 2 holds
            // another record and the grid counts as changed. Redoing the saved record instead
            // gives the same object, hence unchanged.
            return !ReferenceEquals(S.historyData[S.historyPointer], S.opDataOnGridSaved);
        }
    }

    /// <summary>Forgets the history, shows and unlocks every kind, and leaves every mode.</summary>
    public void Reset()
    {
        // Reset runs when a grid starts to initialise; the snapshots address cells by row and
        // column, so they must not be applied to a grid they were not taken from.
        S.historyData.Clear();
        S.historyPointer = -1;
        S.opDataOnGridSaved = null;
        foreach (var type in RegisteredTypes())
        {
            SetPropertyVisible(type, true);
            SetPropertyLocked(type, false);
        }
        // A null button resolves to None, which also empties the details panel and removes the
        // highlight.
        OnOperationButtonClick(null);
    }

    // ---- modes ----

    public void OnOperationButtonClick(Button? target)
    {
        // An unknown button finds no entry and yields the default tuple, whose type is 0, None;
        // the next line then treats it like no button.
        var type = target == null ? OperationType.None : Buttons().FirstOrDefault(b => ReferenceEquals(b.button, target)).type;
        if (type == OperationType.None) target = null;
        DoOperation(type);
        // Undo and Redo are one-off commands and leave the highlight on the current mode's button.
        // Otherwise it moves only if the mode has really been taken and the button is a different
        // one.
        if (type is OperationType.Undo or OperationType.Redo || type != _operationType || ReferenceEquals(target, _operationButton)) return;
        Tint(_operationButton, Unselected);
        _operationButton = target;
        Tint(target, Selected);
    }

    static void Tint(Button? button, Color colour)
    {
        if (button?.GetComponent<Image>() is { } image) image.Color = colour;
    }

    public void DoOperation(OperationType type)
    {
        if (type == OperationType.Redo) { Redo(); return; }
        if (type == OperationType.Undo) { Undo(); return; }
        // Choosing the current mode again does nothing, except in Copy while pasting: there it
        // drops the copied cell and goes back to picking a source.
        if (type == _operationType)
        {
            if (type == OperationType.Copy && _isPaste)
            {
                _isPaste = false;
                _currCellView?.Clear();
                ShowTemplateView(false, true, null);
            }
            return;
        }
        _isPaste = false;
        // Must be set before DrawItem is called below, since DrawItem selects Draw itself when it
        // finds another mode and would come back here.
        _operationType = type;
        if (type == OperationType.Draw)
        {
            DrawItem(mainUI?.selectedDrawCell?.GetComponent<LECellView>());
            return;
        }
        // The template is emptied in every mode but Draw, because OnBrushing asks it for a border
        // before it looks at the mode.
        _currCellView?.Clear();
        switch (type)
        {
            case OperationType.Layers:
            case OperationType.Delete: ShowLayerView(); break;
            case OperationType.Copy: ShowTemplateView(false, true, null); break;
            case OperationType.SetGrid: ShowGridSizeView(); break;
            default: mainUI?.SetDetailsContent([]); break;
        }
    }

    /// <summary>Takes a draw item as the brush (none clears it) and shows its rows; outside Draw mode it first selects Draw.</summary>
    public void DrawItem(LECellView? view)
    {
        if (_operationType != OperationType.Draw)
        {
            // Selecting Draw calls DrawItem again through DoOperation with the main UI's selected
            // draw cell, so that cell, not the argument, becomes the brush on this path.
            OnOperationButtonClick(buttonDraw);
            // Without a Draw button the click resolves to None, so the mode is then set directly.
            if (_operationType != OperationType.Draw) DoOperation(OperationType.Draw);
            return;
        }
        if (_currCellView == null) return;
        if (view != null)
        {
            _currCellView.CopyFrom(view, true, true);
            // One above the highest id on the grid, so a highest id of 4 gives 5, and 1 when there
            // is no grid. The draw item and the brush get the same number.
            int id = (grid?.GetMaxTeleporterId() ?? 0) + 1;
            view.GetProperty<LETeleporter>()?.SetId(id);
            _currCellView.GetProperty<LETeleporter>()?.SetId(id);
        }
        else _currCellView.Clear();
        ShowTemplateView(true, true, null);
    }

    /// <summary>
    /// Fills the details panel with the template's property rows under an optional title. Draw
    /// lists hidden kinds too, while Copy leaves them out; a missing template gives a panel without
    /// property rows.
    /// </summary>
    void ShowTemplateView(bool includeHidden, bool includeLocked, string? title)
    {
        if (mainUI == null) return;
        var rows = new List<RectTransform>();
        if (title != null && PropertyViewManager.Current?.CreatePropertyTitleView(title, null, -1) is { } head) rows.Add((RectTransform)head.Transform);
        if (_currCellView != null)
            rows.AddRange(_currCellView.GetPropertyInfoView(includeHidden, includeLocked).Select(r => r.Transform).OfType<RectTransform>());
        mainUI.SetDetailsContent(rows);
    }

    // ---- brush strokes ----

    /// <summary>Where a cell stands in the stroke under way (a later cell higher); -1 for a cell the stroke has not brushed.</summary>
    public int BrushedOrder(int row, int col) => _brushedCells.GetValueOrDefault(Key(row, col), -1);

    /// <summary>
    /// The separator keeps positions apart that would otherwise read alike: (1, 12) gives 1_12 and
    /// (11, 2) gives 11_2. Border strokes pass doubled coordinates.
    /// </summary>
    static string Key(int row, int col) => row.ToString(CultureInfo.InvariantCulture) + "_" + col.ToString(CultureInfo.InvariantCulture);

    bool TemplateHasEditableProperty() => _currCellView != null && _currCellView.HasEditableProperty();

    public void OnBrushStart(int row, int col)
    {
        (_startRow, _startCol) = (row, col);
        _brushedCells.Clear();
    }

    /// <summary>
    /// Applies the mode to one cell, or the template's border to one edge. The fractional rowNum
    /// and colNum serve only to find the nearest edge; cells use row and col.
    /// </summary>
    public void OnBrushing(float rowNum, float colNum, int row, int col, Direction dir, bool isOut)
    {
        if (grid is not { } g || g.model is not { } model) return;
        if (_currCellView?.border is { } templateBorder)
        {
            BrushBorder(g, model, templateBorder, rowNum, colNum, row, col);
            return;
        }
        var cell = g.GetCell(row, col);
        if (cell == null) return;
        var key = Key(row, col);
        // A cell is changed once per stroke. Coming back to it can only turn what was drawn, and
        // then the after-snapshot is replaced while the before-snapshot stays, so undo still
        // returns to the state before the stroke.
        if (_brushedCells.TryGetValue(key, out int afterIndex))
        {
            if (_operationType == OperationType.Draw && TemplateHasEditableProperty() && ReAim(cell, dir, isOut))
                _changedCellDatas[afterIndex] = CellSnapshot(cell);
            return;
        }
        switch (_operationType)
        {
            case OperationType.Draw when TemplateHasEditableProperty():
                // Each case takes one snapshot before and one after its change; undo and redo rely
                // on this pairing.
                _changedCellDatas.Add(CellSnapshot(cell));
                cell.DrawFrom(_currCellView!, dir);
                _changedCellDatas.Add(CellSnapshot(cell));
                break;
            case OperationType.Copy when _isPaste && TemplateHasEditableProperty():
                _changedCellDatas.Add(CellSnapshot(cell));
                cell.AddProperties(_currCellView!, false, false);
                _changedCellDatas.Add(CellSnapshot(cell));
                break;
            case OperationType.Delete when cell.HasEditableProperty():
                _changedCellDatas.Add(CellSnapshot(cell));
                cell.RemoveAllProperties(false, false, cell.isDisable);
                _changedCellDatas.Add(CellSnapshot(cell));
                break;
        }
        // Points at the after-snapshot just added: 1 for the first changed cell, 3 for the second.
        // A cell that no case changed is entered too, so the stroke does not try it again.
        _brushedCells[key] = _changedCellDatas.Count - 1;
    }

    bool ReAim(LECellView cell, Direction dir, bool isOut)
    {
        // The loop does not stop at the first success, since every visible, unlocked property of
        // the brush may have a counterpart in the cell to turn.
        bool changed = false;
        foreach (var property in _currCellView!.GetProperties(false, false))
            if (cell.GetProperty(property.GetType()) is { } own && own.UpdateDirection(dir, isOut, false)) changed = true;
        return changed;
    }

    void BrushBorder(LEGrid g, LEGridModel model, LECellBorder template, float rowNum, float colNum, int row, int col)
    {
        // Borders live on a doubled grid where cell (r, c) sits at (2r, 2c) and its edges at odd
        // offsets. A vertical brush at row 3 and colNum 4.6 rounds to c = 5 and gives border (6,
        // 9), between cells (3, 4) and (3, 5). Halves round away from zero, so 4.5 also gives 5.
        int r = (int)MathF.Round(rowNum, MidpointRounding.AwayFromZero), c = (int)MathF.Round(colNum, MidpointRounding.AwayFromZero);
        var (row2, col2, a, b) = template.isVertical
            ? (2 * row, 2 * c - 1, (row, c - 1), (row, c))
            : (2 * r - 1, 2 * col, (r - 1, col), (r, col));
        // A border needs a visible cell on at least one side; where both are missing, none is
        // added and one found there is deleted.
        if (!g.HasVisibleCell(a.Item1, a.Item2) && !g.HasVisibleCell(b.Item1, b.Item2))
        {
            if (model.HasCellBorder(row2, col2)) DeleteBorder(g, model, row2, col2);
            return;
        }
        var key = Key(row2, col2);
        // Brushing toggles a border, so a second pass over the same edge in one stroke would undo
        // the first.
        if (_brushedCells.ContainsKey(key)) return;
        _changedCellDatas.Add(BorderSnapshot(model, row2, col2));
        if (model.HasCellBorder(row2, col2)) DeleteBorder(g, model, row2, col2);
        else
        {
            // The model comes first because the view is handed the record that the model then
            // holds.
            model.AddCellBorder(row2, col2, true, 0);
            g.AddCellBorder(row2, col2, model.GetCellBorder(row2, col2));
        }
        _changedCellDatas.Add(BorderSnapshot(model, row2, col2));
        _brushedCells[key] = _changedCellDatas.Count - 1;
    }

    public void OnBrushEnd(int row, int col)
    {
        if (_changedCellDatas.Count > 0)
        {
            // The stroke gets its own record before validation runs, so the validator's changes
            // follow it as a separate record.
            EndCurrentOperation();
            if (grid?.Validate() is { Count: > 0 } validated)
            {
                var mode = _operationType;
                // EndCurrentOperation stamps a record with the current mode, so the mode is
                // switched to Validate for that one call and restored after it. The validated list
                // must hold before and after pairs, as it is replayed like a stroke.
                _operationType = OperationType.Validate;
                _changedCellDatas.AddRange(validated);
                EndCurrentOperation();
                _operationType = mode;
            }
            if (grid is { } g) g.StartRoutine(g.UpdateAllCellDirections(0));
            if (_currCellView?.GetProperty<LEDisable>() != null) ShowUnusedKinds();
        }
        else if (_operationType == OperationType.Copy && !_isPaste && row == _startRow && col == _startCol && grid?.GetCell(row, col) is { } source && _currCellView != null)
        {
            // Reached by a click in Copy mode that changed nothing and ended on its starting cell;
            // that cell becomes the template, and the next strokes paste it.
            _currCellView.CopyFrom(source, false, true);
            ShowTemplateView(false, true, string.Format(CultureInfo.InvariantCulture, "Cell({0}, {1})", row, col));
            _isPaste = true;
        }
        _brushedCells.Clear();
    }

    void ShowUnusedKinds()
    {
        // The layer list offers only kinds in use, so the flags of other kinds cannot be changed
        // there; they are reset here, as are those of LEDisable. Other kinds in use keep their
        // flags.
        var used = grid?.GetUsedPropertyTypes() ?? [];
        foreach (var type in RegisteredTypes())
            if (type == typeof(LEDisable) || !used.Contains(type))
            {
                SetPropertyVisible(type, true);
                SetPropertyLocked(type, false);
            }
    }

    /// <summary>Makes a record of the current mode from the change list, dropping every record after the one applied.</summary>
    public void EndCurrentOperation()
    {
        // With pointer 1 and five records, the records at 2 to 4 are dropped and the new one lands
        // at 2, so a new change ends the chance to redo the old ones.
        int next = S.historyPointer + 1;
        if (next < S.historyData.Count) S.historyData.RemoveRange(next, S.historyData.Count - next);
        S.historyData.Add(new OperationData(_operationType, [.. _changedCellDatas]));
        S.historyPointer = S.historyData.Count - 1;
        _changedCellDatas.Clear();
    }

    // ---- snapshots ----

    static QDJSONObject? CellSnapshot(LECellView? cell) => cell?.Serialize(null, true);

    static QDJSONObject BorderSnapshot(LEGridModel model, int row2, int col2)
    {
        // Cloned, so that the type and position keys do not get into the model's own record. A
        // missing border starts from an empty dictionary and ends up with just those three keys.
        var snapshot = model.GetCellBorder(row2, col2)?.Clone() ?? QDJSONObject.CreateDict();
        snapshot.Set("type", BorderSnapshotType);
        snapshot.Set("row", row2);
        snapshot.Set("col", col2);
        return snapshot;
    }

    static bool IsBorder(QDJSONObject snapshot) => snapshot.GetString("type") == BorderSnapshotType;

    /// <summary>
    /// Model and view are changed together, so that the grid does not show a border the model has
    /// lost.
    /// </summary>
    static void DeleteBorder(LEGrid g, LEGridModel model, int row2, int col2)
    {
        model.DeleteCellBorder(row2, col2);
        g.DeleteCellBorder(row2, col2);
    }

    /// <summary>Puts a snapshot back: a border restored or deleted, a cell loaded over its properties.</summary>
    static void Apply(LEGrid g, LEGridModel model, QDJSONObject? snapshot)
    {
        if (snapshot == null) return;
        int row = snapshot.GetInt("row"), col = snapshot.GetInt("col");
        if (IsBorder(snapshot))
        {
            // More than the three keys that BorderSnapshot adds means that a border with data was
            // there; exactly three means there was none.
            if (snapshot.count > 3) RestoreBorder(g, model, snapshot);
            else DeleteBorder(g, model, row, col);
        }
        else g.GetCell(row, col)?.Deserialize(snapshot);
    }

    static void RestoreBorder(LEGrid g, LEGridModel model, QDJSONObject snapshot)
    {
        int row2 = snapshot.GetInt("row"), col2 = snapshot.GetInt("col");
        // Works on a copy, because the history's snapshot must keep its type and position for the
        // next undo or redo.
        var data = snapshot.Clone();
        data.Remove("type");
        data.Remove("row");
        data.Remove("col");
        model.AddCellBorder(row2, col2, data);
        g.AddCellBorder(row2, col2, data);
    }

    static LECellModel NewCell(QDJSONObject snapshot)
    {
        // The position goes to the constructor instead of the data, and is read from the snapshot,
        // which the removals on the copy leave whole.
        var data = snapshot.Clone();
        data.Remove("row");
        data.Remove("col");
        return new LECellModel(snapshot.GetInt("row"), snapshot.GetInt("col"), data);
    }

    // ---- undo and redo ----

    /// <summary>
    /// Takes back the record applied last; a stroke's validation goes back together with its stroke, so that no
    /// state the validation refused is ever shown or saved.
    /// </summary>
    public void Undo()
    {
        if (S.historyPointer < 0 || S.historyPointer >= S.historyData.Count) return;
        // Read before UndoOne moves the pointer. With a Draw and its Validate applied, pointer 1,
        // both go back and the pointer ends at -1.
        bool validation = S.historyData[S.historyPointer].type == OperationType.Validate;
        UndoOne();
        if (validation) UndoOne();
    }

    /// <summary>Applies the next record again, and the validation that followed it when it was a stroke.</summary>
    public void Redo()
    {
        if (S.historyPointer < -1 || S.historyPointer >= S.historyData.Count - 1) return;
        RedoOne();
        // The pointer now stands on the record just applied, so the one after it is checked for
        // belonging to the same stroke.
        if (S.historyPointer + 1 < S.historyData.Count && S.historyData[S.historyPointer + 1].type == OperationType.Validate) RedoOne();
    }

    void UndoOne()
    {
        if (S.historyPointer < 0 || S.historyPointer >= S.historyData.Count) return;
        var record = S.historyData[S.historyPointer];
        if (grid is { model: { } model } g)
        {
            if (record.type == OperationType.SetGrid)
            {
                // What precedes the null was removed by the resize and is put back, cells before
                // their borders as recorded; what follows it was added and is deleted.
                int separator = Array.IndexOf(record.cellDatas, null);
                for (int i = 0; i < separator; i++)
                {
                    var snapshot = record.cellDatas[i]!;
                    if (IsBorder(snapshot)) RestoreBorder(g, model, snapshot);
                    else model.AddCell(NewCell(snapshot));
                }
                for (int i = separator + 1; i < record.cellDatas.Length; i++)
                    if (record.cellDatas[i] is { } added) model.DeleteCell(added.GetInt("row"), added.GetInt("col"));
                g.InitSizeAndPosition();
            }
            else if (IsPaired(record.type))
                // last change first: a cell changed twice in one record ends at its first before-state
                for (int i = record.cellDatas.Length - 2; i >= 0; i -= 2) Apply(g, model, record.cellDatas[i]);
        }
        // The pointer moves even when there is no grid to change, just as RedoOne advances it
        // before looking for one.
        S.historyPointer--;
    }

    void RedoOne()
    {
        var record = S.historyData[++S.historyPointer];
        if (grid is not { model: { } model } g) return;
        if (record.type == OperationType.SetGrid)
        {
            // The mirror of undo: entries before the null are deleted again and those after it are
            // added.
            int separator = Array.IndexOf(record.cellDatas, null);
            for (int i = 0; i < separator; i++)
            {
                var snapshot = record.cellDatas[i]!;
                if (IsBorder(snapshot)) DeleteBorder(g, model, snapshot.GetInt("row"), snapshot.GetInt("col"));
                else model.DeleteCell(snapshot.GetInt("row"), snapshot.GetInt("col"));
            }
            for (int i = separator + 1; i < record.cellDatas.Length; i++)
                if (record.cellDatas[i] is { } added) model.AddCell(NewCell(added));
            g.InitSizeAndPosition();
        }
        else if (IsPaired(record.type))
            for (int i = 1; i < record.cellDatas.Length; i += 2) Apply(g, model, record.cellDatas[i]);
    }

    /// <summary>
    /// Tells the types whose records hold before and after pairs. For two cells the list is b0, a0,
    /// b1, a1: undo applies indexes 2 and 0, redo applies 1 and 3.
    /// </summary>
    static bool IsPaired(OperationType type) => type is OperationType.Draw or OperationType.Copy or OperationType.Delete or OperationType.Validate;

    // ---- the layer list ----

    void ShowLayerView()
    {
        var manager = PropertyViewManager.Current;
        var rows = new List<RectTransform>();
        if (manager?.CreatePropertyTitleView(_operationType.ToString(), null, -1) is { } title) rows.Add((RectTransform)title.Transform);
        if (grid is { } g && manager != null && LECellViewManager.Current is { } kinds)
        {
            var types = g.GetUsedPropertyTypes();
            // The names also serve as keys, since the callbacks receive a name and turn it back
            // into a type; the names and the two flag lists match by position.
            var names = types.Select(t => kinds.GetPropertyName(t) ?? t.Name).ToList();
            var layers = manager.CreateLayersView(names, [.. types.Select(IsPropertyVisible)], [.. types.Select(IsPropertyLocked)],
                (name, on) => OnLayerEye(kinds.GetPropertyType(name), on),
                (name, on) => { if (kinds.GetPropertyType(name) is { } type) SetPropertyLocked(type, on); }, -1);
            if (layers != null) rows.Add((RectTransform)layers.Transform);
        }
        mainUI?.SetDetailsContent(rows);
    }

    /// <summary>
    /// Hiding a kind changes the grid's display as well as the flag, whereas locking only sets the
    /// flag.
    /// </summary>
    static void OnLayerEye(Type? type, bool visible)
    {
        if (type == null) return;
        SetPropertyVisible(type, visible);
        grid?.SetPropertyVisible(type, visible);
    }

    // ---- the grid size form ----

    PropertyInputView? _rowsInput, _colsInput;

    void ShowGridSizeView()
    {
        var manager = PropertyViewManager.Current;
        if (manager == null) return;
        var model = grid?.model;
        var rows = new List<RectTransform>();
        if (manager.CreatePropertyTitleView(nameof(OperationType.SetGrid), null, -1) is { } title) rows.Add((RectTransform)title.Transform);
        // The inputs are kept in fields because the button's action reads their numbers at the
        // click, not when the form is built.
        _rowsInput = manager.CreateInputView(-1);
        _rowsInput?.SetView("Rows", (model?.rowSpan ?? MaxRows).ToString(CultureInfo.InvariantCulture), true, null);
        _colsInput = manager.CreateInputView(-1);
        _colsInput?.SetView("Cols", (model?.colSpan ?? MaxCols).ToString(CultureInfo.InvariantCulture), true, null);
        var button = manager.CreateButtonView(-1);
        // A missing input counts as 0, which SetSize refuses with its warning.
        button?.SetView("Set Size", () => SetSize(_rowsInput?.numberValue ?? 0, _colsInput?.numberValue ?? 0));
        foreach (var row in new Component?[] { _rowsInput, _colsInput, button })
            if (row?.Transform is RectTransform rect) rows.Add(rect);
        mainUI?.SetDetailsContent(rows);
    }

    /// <summary>Resizes the grid from its first row and column, recording what goes and what comes; out-of-range sizes are refused with a warning.</summary>
    public void SetSize(int rowSpan, int colSpan)
    {
        if (grid is not { model: { } model } g) return;
        string? warning = rowSpan is < 1 or > MaxRows ? string.Format(CultureInfo.InvariantCulture, "The Row Number must be in [1, {0}].", MaxRows)
            : colSpan is < 1 or > MaxCols ? string.Format(CultureInfo.InvariantCulture, "The Col Number must be in [1, {0}].", MaxCols)
            : null;
        if (warning != null)
        {
            LEAlertPanel.current?.Show(warning, LEAlertPanel.OK_OPTION, null, LEAlertPanel.WARNING_MESSAGE);
            return;
        }
        // The first row and column stay where they are, so the grid grows or shrinks only at its
        // far ends.
        int rowStart = model.rowMin, colStart = model.colMin;
        var removed = model.GetCellsNotInRange(rowStart, colStart, rowSpan, colSpan);
        var added = model.AddGrid(rowStart, colStart, rowSpan, colSpan);
        // The size is already the requested one, so no record is made and the redo records
        // survive.
        if (removed.Count == 0 && added.Count == 0) return;
        foreach (var cell in removed)
        {
            // The snapshot must be taken before the cell is deleted, as undo rebuilds the cell
            // from it.
            _changedCellDatas.Add(Snapshot(g, cell));
            model.DeleteCell(cell.row, cell.col);
        }
        // A second pass, once all removed cells have left the model, drops the borders that have
        // no visible cell on the other side. Cell (2, 3) has its edges at (3, 6), (5, 6), (4, 5)
        // and (4, 7). An edge shared by two removed cells is recorded once, since it is gone at
        // the second look.
        foreach (var cell in removed)
            foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                int row2 = 2 * cell.row + dr, col2 = 2 * cell.col + dc;
                if (!model.HasCellBorder(row2, col2) || g.HasVisibleCell(cell.row + dr, cell.col + dc)) continue;
                _changedCellDatas.Add(BorderSnapshot(model, row2, col2));
                DeleteBorder(g, model, row2, col2);
            }
        // Added even if nothing was removed, since undo and redo split the record at this null.
        _changedCellDatas.Add(null);
        foreach (var cell in added) _changedCellDatas.Add(Snapshot(g, cell));
        var mode = _operationType;
        _operationType = OperationType.SetGrid;
        EndCurrentOperation();
        _operationType = mode;
        g.InitSizeAndPosition();
        mainUI?.HideDetails();
    }

    /// <summary>A cell's snapshot from its view once the view has read the record, else from the record itself.</summary>
    static QDJSONObject Snapshot(LEGrid g, LECellModel cell)
    {
        // A view that has not loaded its record yet cannot speak for the cell, so the model's data
        // is copied and given the position keys that undo and redo read.
        if (g.GetCell(cell) is { isLoaded: true } view) return view.Serialize(null, true);
        var snapshot = cell.data.Clone();
        snapshot.Set("row", cell.row);
        snapshot.Set("col", cell.col);
        return snapshot;
    }
}

/*
 * Reuses the children of items as rows: child 0 is the "ALL" row and child i shows the layer at
 * index i - 1, an offset that SetView and OnToggleChanged share. SetView copies missing rows,
 * hides surplus ones and attaches the callbacks last. A toggle change goes through the listener
 * added by Bind to OnToggleChanged, which either spreads the "ALL" state over the rows or reports
 * a single layer. The items need at least one child to serve as the pattern for copies.
 */
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// The layers panel: an "ALL" row and one row per cell-property layer, each with an eye (shown) and a lock toggle.
/// The callbacks hear only layers whose toggle changed, with the layer's name and the new state; the "ALL" toggles
/// set every shown layer row.
/// </summary>
public sealed class PropertyLayersView : Behaviour
{
    public const float RowHeight = 40;
    public const string AllName = "ALL";

    public RectTransform? items;
    public Toggle? toggleEyeAll;
    public Toggle? toggleLockAll;
    string[] _names = [];
    Action<string, bool>? _onEyeChanged;
    Action<string, bool>? _onLockChanged;
    /// <summary>
    /// Toggles that already have a listener, so a row reused by a later SetView is not bound a
    /// second time.
    /// </summary>
    readonly HashSet<Toggle> _bound = [];

    public IReadOnlyList<string> names => _names;

    /// <summary>
    /// Both state lists need an entry for each name, since they are read at the name's index.
    /// </summary>
    public void SetView(IReadOnlyList<string> layerNames, IReadOnlyList<bool> eyes, IReadOnlyList<bool> locks,
        Action<string, bool>? onEyeChanged, Action<string, bool>? onLockChanged)
    {
        // The old callbacks are dropped before the rows are touched, so a change raised during the
        // refill reaches nobody; if there is no row to copy, they stay null.
        _onEyeChanged = null;
        _onLockChanged = null;
        _names = [.. layerNames];
        if (items == null || items.ChildCount == 0) return;
        int rows = _names.Length + 1;
        for (int i = 0; i < rows; i++)
        {
            // Row 0 exists by the check above, so i - 1 is a valid child whenever a copy is made.
            var row = i < items.ChildCount ? items.GetChild(i) : CopyRow(items.GetChild(i - 1));
            row.GameObject.SetActive(true);
            Bind(row);
            if (i == 0) SetAllRow(row, eyes, locks);
            else SetRow(row, _names[i - 1], eyes[i - 1], locks[i - 1]);
        }
        for (int i = rows; i < items.ChildCount; i++)
        {
            var surplus = items.GetChild(i).GameObject;
            surplus.Name = "Item";
            surplus.SetActive(false);
        }
        // Three layers make 4 rows: 160 high for the items and 200 for the panel, which gets one
        // row height extra.
        items.SizeDelta = items.SizeDelta with { Y = rows * RowHeight };
        if (Transform is RectTransform panel) panel.SizeDelta = panel.SizeDelta with { Y = rows * RowHeight + RowHeight };
        _onEyeChanged = onEyeChanged;
        _onLockChanged = onLockChanged;
    }

    Transform CopyRow(Transform previous)
    {
        var copy = Instantiate(previous.GameObject, items).Transform;
        if (copy is RectTransform rect && previous is RectTransform source)
            rect.AnchoredPosition = source.AnchoredPosition with { Y = source.AnchoredPosition.Y - RowHeight };
        return copy;
    }

    void Bind(Transform row)
    {
        if (Part<Toggle>(row, "ToggleEye") is { } eye && _bound.Add(eye)) eye.OnValueChanged.AddListener(_ => OnToggleEyeValueChanged(eye));
        if (Part<Toggle>(row, "ToggleLock") is { } lockToggle && _bound.Add(lockToggle)) lockToggle.OnValueChanged.AddListener(_ => OnToggleLockValueChanged(lockToggle));
    }

    void SetAllRow(Transform row, IReadOnlyList<bool> eyes, IReadOnlyList<bool> locks)
    {
        row.GameObject.Name = AllName;
        if (Part<Text>(row, "TextName") is { } label) label.Value = AllName;
        toggleEyeAll = Part<Toggle>(row, "ToggleEye");
        toggleLockAll = Part<Toggle>(row, "ToggleLock");
        // All is true for an empty list, so with no layers both "ALL" toggles show as on.
        toggleEyeAll?.SetIsOnWithoutNotify(eyes.All(e => e));
        toggleLockAll?.SetIsOnWithoutNotify(locks.All(l => l));
    }

    static void SetRow(Transform row, string name, bool eye, bool locked)
    {
        row.GameObject.Name = name;
        if (Part<Text>(row, "TextName") is { } label) label.Value = name;
        Part<Toggle>(row, "ToggleEye")?.SetIsOnWithoutNotify(eye);
        Part<Toggle>(row, "ToggleLock")?.SetIsOnWithoutNotify(locked);
    }

    static T? Part<T>(Transform row, string name) where T : Component
        => row.Children.FirstOrDefault(c => c.GameObject.Name == name)?.GameObject.GetComponent<T>();

    public void OnToggleEyeValueChanged(Toggle toggle) => OnToggleChanged(toggle, "ToggleEye", toggleEyeAll, _onEyeChanged);

    public void OnToggleLockValueChanged(Toggle toggle) => OnToggleChanged(toggle, "ToggleLock", toggleLockAll, _onLockChanged);

    void OnToggleChanged(Toggle toggle, string partName, Toggle? allToggle, Action<string, bool>? callback)
    {
        if (items == null) return;
        if (toggle == allToggle)
        {
            // Surplus rows are inactive and come after the used ones, so the loop ends at the
            // first inactive row. Setting IsOn, unlike SetIsOnWithoutNotify, lets each row's own
            // listener run and report its layer.
            for (int i = 1; i < items.ChildCount && items.GetChild(i).GameObject.ActiveSelf; i++)
                if (Part<Toggle>(items.GetChild(i), partName) is { } rowToggle) rowToggle.IsOn = toggle.IsOn;
            return;
        }
        int index = RowIndexOf(toggle.Transform.Parent);
        // Index 0 is the "ALL" row and -1 means the row was not found; neither has a name to
        // report.
        if (callback != null && index >= 1 && index - 1 < _names.Length) callback(_names[index - 1], toggle.IsOn);
    }

    int RowIndexOf(Transform? row)
    {
        for (int i = 0; items != null && i < items.ChildCount; i++)
            if (items.GetChild(i) == row) return i;
        return -1;
    }

    protected override void OnDestroy()
    {
        _onEyeChanged = null;
        _onLockChanged = null;
        _names = [];
    }
}

using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

/// <summary>
/// A control that shows one of its options (text, sprite or both) in its caption and, when tapped, opens a list of
/// them: a copy of its inactive <see cref="Template"/> with one row per option, copied from the row that carries
/// <see cref="ItemText"/> or <see cref="ItemImage"/> (or the template's first toggle). The list draws on a canvas of
/// its own above the root canvas, over a transparent blocker that covers the root canvas; choosing a row sets
/// <see cref="Value"/> and closes the list, a tap on the blocker closes it without a change. A list that would run
/// off the bottom of the root canvas opens upwards instead.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The sorting order of an open list within its root canvas's sorting layer; its blocker sits one below.</summary>
    public const int ListSortingOrder = 30000;

    readonly List<DropdownOption> options = [];
    readonly List<DropdownItem> items = [];
    int value;
    GameObject? list, blocker;

    public Text? CaptionText { get; set; }
    public Image? CaptionImage { get; set; }
    /// <summary>The inactive list that is copied when the dropdown opens.</summary>
    public RectTransform? Template { get; set; }
    public Text? ItemText { get; set; }
    public Image? ItemImage { get; set; }

    public UIEvent<int> OnValueChanged { get; } = new();
    public IReadOnlyList<DropdownOption> Options => options;
    public bool IsExpanded => list != null;

    /// <summary>The chosen option's index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Chooses an option without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    void Set(int index, bool notify)
    {
        index = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (index == value) return;
        value = index;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    public void AddOptions(IEnumerable<DropdownOption> added)
    {
        options.AddRange(added);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts) => AddOptions(texts.Select(t => new DropdownOption(t)));
    public void AddOptions(IEnumerable<Sprite> sprites) => AddOptions(sprites.Select(s => new DropdownOption(s)));

    /// <summary>Removes every option; the value goes back to 0 without a notification.</summary>
    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption (empty when there is none).</summary>
    public void RefreshShownValue()
    {
        var shown = value < options.Count ? options[value] : null;
        if (CaptionText != null) CaptionText.Value = shown?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = shown?.Image;
            CaptionImage.Enabled = shown?.Image != null;
        }
    }

    protected override void Start()
    {
        Template?.GameObject.SetActive(false);
        RefreshShownValue();
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) Show();
    }

    /// <summary>Opens the list of options (nothing happens when it is open, the control is not active or the template is unusable).</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || Template == null) return;
        var rootCanvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var row = FindTemplateRow();
        if (rootCanvas == null || row == null) return;
        list = CreateList(rootCanvas);
        var rowTemplate = list.GetComponentInChildren<DropdownItem>(true)!;
        for (int i = 0; i < options.Count; i++) items.Add(CreateRow(rowTemplate, options[i], i));
        rowTemplate.GameObject.SetActive(false);
        if (rowTemplate.Transform.Parent is RectTransform content) FitContent(content, row.RectTransform.Rect.Height);
        KeepOnCanvas(rootCanvas);
        blocker = CreateBlocker(rootCanvas);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        foreach (var go in new[] { list, blocker })
        {
            if (go == null) continue;
            go.SetActive(false);
            Destroy(go);
        }
        list = blocker = null;
        items.Clear();
    }

    protected override void OnDisable() => Hide();
    protected override void OnDestroy() => Hide();

    /// <summary>The template's option row, marked with its toggle, label and image; null (with a log line) when there is none.</summary>
    DropdownItem? FindTemplateRow()
    {
        if (Template!.GetComponentInChildren<DropdownItem>(true) is { } marked) return marked;
        var toggle = (ItemText ?? (Behaviour?)ItemImage)?.GetComponentInParent<Toggle>(true) ?? Template.GetComponentInChildren<Toggle>(true);
        if (toggle == null || toggle.Transform == Template || !toggle.Transform.IsChildOf(Template))
        {
            Log.Error($"[UI] Dropdown \"{GameObject.Name}\": its template has no option row (a toggle below the template).");
            return null;
        }
        var row = toggle.GameObject.AddComponent<DropdownItem>();
        row.Toggle = toggle;
        row.Text = ItemText;
        row.Image = ItemImage;
        return row;
    }

    GameObject CreateList(Canvas rootCanvas)
    {
        var copy = Instantiate(Template!.GameObject, Template.Transform.Parent);
        copy.Name = "Dropdown List";
        ((RectTransform)copy.Transform).AnchoredPosition = Template.AnchoredPosition;
        copy.SetActive(true);
        AddSortedCanvas(copy, rootCanvas, ListSortingOrder);
        return copy;
    }

    /// <summary>Gives an object a canvas of its own, drawn and hit like the root canvas but at its own sorting order.</summary>
    static void AddSortedCanvas(GameObject go, Canvas rootCanvas, int order)
    {
        go.Layer = rootCanvas.GameObject.Layer;
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = rootCanvas.RenderMode;
        canvas.WorldCamera = rootCanvas.WorldCamera;
        canvas.OverrideSorting = true;
        canvas.SortingLayerId = rootCanvas.SortingLayerId;
        canvas.SortingOrder = order;
        go.AddComponent<GraphicRaycaster>();
    }

    DropdownItem CreateRow(DropdownItem rowTemplate, DropdownOption option, int index)
    {
        var row = Instantiate(rowTemplate, rowTemplate.Transform.Parent);
        row.GameObject.Name = $"Item {index}: {option.Text}";
        row.GameObject.SetActive(true);
        if (row.Text != null) row.Text.Value = option.Text;
        if (row.Image != null)
        {
            row.Image.Sprite = option.Image;
            row.Image.Enabled = option.Image != null;
        }
        var rect = row.RectTransform;
        rect.AnchoredPosition = rowTemplate.RectTransform.AnchoredPosition - new Vector2(0, index * rowTemplate.RectTransform.Rect.Height);
        row.Toggle?.SetIsOnWithoutNotify(index == value);
        row.Owner = this;
        return row;
    }

    /// <summary>Makes the content as tall as its rows, and the list shorter when the rows need less than its viewport.</summary>
    void FitContent(RectTransform content, float rowHeight)
    {
        if (content.AnchorMin.Y != content.AnchorMax.Y) return;
        float needed = rowHeight * options.Count;
        float spare = content.Rect.Height - needed;
        content.SizeDelta = content.SizeDelta with { Y = needed };
        var listRect = (RectTransform)list!.Transform;
        if (spare > 0) listRect.SizeDelta -= new Vector2(0, spare);
    }

    /// <summary>Opens the list upwards (mirrored around the control) when its bottom would leave the root canvas.</summary>
    void KeepOnCanvas(Canvas rootCanvas)
    {
        var listRect = (RectTransform)list!.Transform;
        if (Bottom(listRect, rootCanvas) >= Bottom(rootCanvas.RectTransform, rootCanvas)) return;
        listRect.AnchorMin = listRect.AnchorMin with { Y = 1 - listRect.AnchorMin.Y };
        listRect.AnchorMax = listRect.AnchorMax with { Y = 1 - listRect.AnchorMax.Y };
        listRect.Pivot = listRect.Pivot with { Y = 1 - listRect.Pivot.Y };
        listRect.AnchoredPosition = listRect.AnchoredPosition with { Y = -listRect.AnchoredPosition.Y };
    }

    static float Bottom(RectTransform rect, Canvas rootCanvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float bottom = float.MaxValue;
        foreach (var corner in corners) bottom = Math.Min(bottom, rootCanvas.Transform.InverseTransformPoint(corner).Y);
        return bottom;
    }

    GameObject CreateBlocker(Canvas rootCanvas)
    {
        var go = GameObject.CreateUI("Blocker", rootCanvas.Transform);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        AddSortedCanvas(go, rootCanvas, ListSortingOrder - 1);
        go.AddComponent<Image>().Color = Color.Clear;
        go.AddComponent<Button>().OnClick.AddListener(Hide);
        return go;
    }

    /// <summary>Chooses the option of a row of the open list and closes the list.</summary>
    internal void OnSelectItem(DropdownItem row)
    {
        int index = items.IndexOf(row);
        Hide();
        if (index >= 0) Value = index;
    }
}

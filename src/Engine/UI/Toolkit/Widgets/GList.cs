using System.Numerics;
using Platform.UI.Text;

namespace Platform.UI;

public enum ListLayoutType { SingleColumn, SingleRow, FlowHorizontal }

public enum ListSelectionMode { Single, Multiple, MultipleSingleClick, None }

/// <summary>Fills item <paramref name="item"/> for data row <paramref name="index"/>.</summary>
public delegate void ListItemRenderer(int index, GObject item);

/// <summary>
/// A component that lays its children out in a column, a row or rows that wrap, with gaps, and keeps removed items
/// in a pool by url for reuse. <see cref="NumItems"/> makes that many items from <see cref="DefaultItem"/> and has
/// <see cref="ItemRenderer"/> fill each. A virtual list makes only the items in view (plus one line) and refills them
/// as it scrolls, so its data rows can far outnumber its children; all its items take the default item's size.
/// A tap on an item selects it (by the selection mode) and raises <see cref="OnClickItem"/> with the item as data.
/// </summary>
public class GList : GComponent
{
    internal override bool TakesTouches => !OnClickItem.IsEmpty || base.TakesTouches;

    readonly Dictionary<string, Stack<GObject>> pool = [];
    readonly SortedSet<int> selection = [];
    readonly Dictionary<int, GObject> virtualItems = [];
    int numItems;
    Vector2 itemSize;
    (int First, int Last) shownRange = (0, -1);

    public string DefaultItem { get; set; } = "";
    public ListItemRenderer? ItemRenderer { get; set; }
    public ListLayoutType Layout { get; set; }
    /// <summary>Items per row of a flowing layout (0: as many as fit).</summary>
    public int ColumnCount { get; set; }
    public float LineGap { get; set; }
    public float ColumnGap { get; set; }
    /// <summary>Hidden items take no place in the layout.</summary>
    public bool FoldInvisibleItems { get; set; }
    /// <summary>
    /// A column scrolled to its end shows the line at its top edge whole: the content ends that much below the last
    /// line (a chat that opens on its newest line shows no line cut at the top; a cut line is one scrolled to).
    /// </summary>
    public bool EndOnWholeLine { get; set; }
    /// <summary>
    /// Where a row's items (a single row or a flow), narrower in all than the list, stand across it: at its left (the
    /// default), centred or at its right. Items as wide as the list or wider start at its left and scroll.
    /// </summary>
    public AlignType Align { get; set; }
    public ListSelectionMode SelectionMode { get; set; } = ListSelectionMode.Single;
    public bool IsVirtual { get; private set; }
    public EventListener OnClickItem { get; }

    public GList()
    {
        OnClickItem = new EventListener(this, "onClickItem");
        Opaque = true;
    }

    // ---- pool ----

    /// <summary>An item of the url (the default item when null) from the pool, or a new one.</summary>
    public GObject? GetFromPool(string? url = null)
    {
        url = string.IsNullOrEmpty(url) ? DefaultItem : url;
        var key = UIPackage.NormalizeURL(url) ?? url;
        if (pool.TryGetValue(key, out var stack) && stack.Count > 0)
        {
            var item = stack.Pop();
            item.Visible = true;
            return item;
        }
        return UIPackage.CreateObjectFromURL(url);
    }

    public void ReturnToPool(GObject item)
    {
        item.RemoveFromParent();
        var key = item.ResourceUrl ?? "";
        if (!pool.TryGetValue(key, out var stack)) pool[key] = stack = new Stack<GObject>();
        if (!stack.Contains(item)) stack.Push(item);
    }

    public int PoolCount => pool.Values.Sum(s => s.Count);

    public GObject? AddItemFromPool(string? url = null)
    {
        var item = GetFromPool(url);
        if (item != null) AddChild(item);
        return item;
    }

    public void RemoveChildToPoolAt(int index)
    {
        if (GetChildAt(index) is { } item) ReturnToPool(item);
    }

    public void RemoveChildToPool(GObject item)
    {
        if (item.Parent == this) ReturnToPool(item);
    }

    public void RemoveChildrenToPool()
    {
        for (int i = NumChildren - 1; i >= 0; i--) RemoveChildToPoolAt(i);
    }

    // ---- items ----

    /// <summary>The number of data rows. A normal list keeps that many children (filled by the renderer);
    /// a virtual list only the ones in view.</summary>
    public int NumItems
    {
        get => IsVirtual ? numItems : NumChildren;
        set
        {
            value = Math.Max(0, value);
            if (IsVirtual)
            {
                numItems = value;
                selection.RemoveWhere(i => i >= value);
                RefreshVirtualList();
                return;
            }
            while (NumChildren > value) RemoveChildToPoolAt(NumChildren - 1);
            while (NumChildren < value && AddItemFromPool() != null) { }
            if (ItemRenderer != null)
                for (int i = 0; i < NumChildren; i++) Render(i, children[i]);
        }
    }

    /// <summary>Makes the list virtual; it needs a default item, whose size every item takes.</summary>
    public void SetVirtual()
    {
        if (IsVirtual) return;
        if (string.IsNullOrEmpty(DefaultItem))
        {
            Log.Error($"[UI] List {Name}: a virtual list needs a default item.");
            return;
        }
        var sample = GetFromPool();
        if (sample == null) return;
        itemSize = sample.Size;
        ReturnToPool(sample);
        RemoveChildrenToPool();
        IsVirtual = true;
        if (ScrollPane == null) Overflow = OverflowType.Scroll;
        if (Layout == ListLayoutType.SingleRow && ScrollPane != null) ScrollPane.ScrollType = ScrollType.Horizontal;
    }

    /// <summary>Fills every item in view again (after the data changed).</summary>
    public void RefreshVirtualList()
    {
        if (!IsVirtual) return;
        foreach (var (_, item) in virtualItems) ReturnToPool(item);
        virtualItems.Clear();
        shownRange = (0, -1);
        UpdateVirtual();
    }

    /// <summary>The data row shown by a child, or the child index when the list is not virtual.</summary>
    public int ChildIndexToItemIndex(int childIndex)
    {
        if (!IsVirtual) return childIndex;
        var child = GetChildAt(childIndex);
        foreach (var (index, item) in virtualItems)
            if (item == child) return index;
        return -1;
    }

    /// <summary>The child index showing a data row, or −1 when that row is not in view.</summary>
    public int ItemIndexToChildIndex(int itemIndex)
    {
        if (!IsVirtual) return itemIndex;
        return virtualItems.TryGetValue(itemIndex, out var item) ? GetChildIndex(item) : -1;
    }

    void Render(int index, GObject item)
    {
        if (item is GButton button) button.Selected = selection.Contains(index);
        try { ItemRenderer?.Invoke(index, item); }
        catch (Exception e) { Log.Error($"[UI] List {Name}: the item renderer failed for row {index}: {e}"); }
    }

    // ---- selection ----

    public int SelectedIndex
    {
        get => selection.Count > 0 ? selection.Min : -1;
        set
        {
            ClearSelection();
            if (value >= 0 && value < NumItems) AddSelection(value, false);
        }
    }

    public List<int> GetSelection() => [.. selection];

    public void AddSelection(int index, bool scrollItToView)
    {
        if (SelectionMode == ListSelectionMode.None || index < 0 || index >= NumItems) return;
        if (SelectionMode == ListSelectionMode.Single) ClearSelection();
        selection.Add(index);
        ShowSelected(index, true);
        if (scrollItToView) ScrollToView(index);
    }

    public void RemoveSelection(int index)
    {
        if (selection.Remove(index)) ShowSelected(index, false);
    }

    public void ClearSelection()
    {
        foreach (var i in selection.ToArray()) RemoveSelection(i);
    }

    void ShowSelected(int index, bool selected)
    {
        var item = IsVirtual ? virtualItems.GetValueOrDefault(index) : GetChildAt(index);
        if (item is GButton button) button.Selected = selected;
    }

    internal override void HandleClick(EventContext context)
    {
        var item = DirectChild(context.Initiator);
        if (item == null) return;
        int index = IsVirtual ? virtualItems.FirstOrDefault(p => p.Value == item, new(-1, item)).Key : GetChildIndex(item);
        if (index < 0) return;
        switch (SelectionMode)
        {
            case ListSelectionMode.Single: if (!selection.Contains(index)) AddSelection(index, false); break;
            case ListSelectionMode.Multiple:
            case ListSelectionMode.MultipleSingleClick:
                if (selection.Contains(index)) RemoveSelection(index); else AddSelection(index, false);
                break;
        }
        // Buttons in the list show the list's selection, not their own toggling.
        if (item is GButton button) button.Selected = selection.Contains(index);
        var clicked = new EventContext { Initiator = item, Input = context.Input, Data = item };
        OnClickItem.Invoke(clicked);
    }

    GObject? DirectChild(GObject? from)
    {
        for (var o = from; o != null; o = o.Parent)
            if (o.Parent == this) return o;
        return null;
    }

    // ---- scrolling ----

    /// <summary>Scrolls to the end of the column: the last line whole at the bottom, or the top line whole with <see cref="EndOnWholeLine"/>.</summary>
    public void ScrollToBottom(bool ani = false)
    {
        EnsureLayout();
        ScrollPane?.ScrollBottom(ani);
    }

    /// <summary>Scrolls a data row into view (to the top with <paramref name="setFirst"/>).</summary>
    public void ScrollToView(int index, bool ani = false, bool setFirst = false)
    {
        if (index < 0 || index >= NumItems) return;
        EnsureLayout();
        var rect = IsVirtual ? VirtualRect(index) : new Rendering.Rect(children[index].X, children[index].Y, children[index].Width, children[index].Height);
        if (ScrollPane != null) ScrollPane.ScrollToView(rect, ani, setFirst);
    }

    // ---- layout ----

    internal override void Advance()
    {
        EnsureLayout();
        if (IsVirtual) UpdateVirtual();
        base.Advance();
    }

    /// <summary>Places the items (a normal list arranges its children each time) and tells the scroll pane the content size.</summary>
    void EnsureLayout()
    {
        var size = IsVirtual ? VirtualContentSize() : ArrangeChildren();
        if (EndOnWholeLine && !IsVirtual && Layout == ListLayoutType.SingleColumn) size.Y = WholeLineEnd(size.Y);
        ScrollPane?.SetContentSize(size.X, size.Y);
    }

    /// <summary>The content's height that puts the first line starting at or below the plain end on the view's top edge at the end.</summary>
    float WholeLineEnd(float height)
    {
        float end = height - Height;
        if (end <= 0) return height;
        foreach (var child in children)
            if ((!FoldInvisibleItems || child.Visible) && child.Y >= end) return child.Y + Height;
        return height;
    }

    int Columns(float w)
        => Layout switch
        {
            ListLayoutType.FlowHorizontal => ColumnCount > 0 ? ColumnCount : Math.Max(1, (int)((Width + ColumnGap) / (w + ColumnGap))),
            ListLayoutType.SingleRow => int.MaxValue,
            _ => 1,
        };

    Vector2 ArrangeChildren()
    {
        float x = 0, y = 0, lineHeight = 0, maxX = 0, maxY = 0;
        int column = 0;
        foreach (var child in children)
        {
            if (FoldInvisibleItems && !child.Visible) continue;
            switch (Layout)
            {
                case ListLayoutType.SingleColumn:
                    child.SetXY(child.X, y);
                    y += child.Height + LineGap;
                    break;
                case ListLayoutType.SingleRow:
                    child.SetXY(x, child.Y);
                    x += child.Width + ColumnGap;
                    break;
                default:
                    int columns = Columns(child.Width);
                    if (column == columns) { column = 0; x = 0; y += lineHeight + LineGap; lineHeight = 0; }
                    child.SetXY(x, y);
                    x += child.Width + ColumnGap;
                    lineHeight = Math.Max(lineHeight, child.Height);
                    column++;
                    break;
            }
            maxX = Math.Max(maxX, child.X + child.Width);
            maxY = Math.Max(maxY, child.Y + child.Height);
        }
        float offset = AlignOffset(maxX);
        if (offset > 0)
            foreach (var child in children)
                if (!FoldInvisibleItems || child.Visible) child.SetXY(child.X + offset, child.Y);
        return new Vector2(maxX + offset, maxY);
    }

    /// <summary>How far items <paramref name="width"/> wide move right to stand as <see cref="Align"/> says (whole pixels).</summary>
    float AlignOffset(float width)
    {
        if (Align == AlignType.Left || Layout == ListLayoutType.SingleColumn || width >= Width) return 0;
        return MathF.Floor((Width - width) * (Align == AlignType.Center ? 0.5f : 1f));
    }

    /// <summary>Where data row <paramref name="index"/> sits in a virtual list.</summary>
    Rendering.Rect VirtualRect(int index)
    {
        int columns = Columns(itemSize.X);
        return Layout switch
        {
            ListLayoutType.SingleRow => new(index * (itemSize.X + ColumnGap), 0, itemSize.X, itemSize.Y),
            ListLayoutType.FlowHorizontal => new(index % columns * (itemSize.X + ColumnGap), index / columns * (itemSize.Y + LineGap), itemSize.X, itemSize.Y),
            _ => new(0, index * (itemSize.Y + LineGap), itemSize.X, itemSize.Y),
        };
    }

    Vector2 VirtualContentSize()
    {
        if (numItems == 0) return Vector2.Zero;
        var last = VirtualRect(numItems - 1);
        return Layout == ListLayoutType.FlowHorizontal
            ? new Vector2(Math.Min(numItems, Columns(itemSize.X)) * (itemSize.X + ColumnGap) - ColumnGap, last.YMax)
            : new Vector2(last.XMax, last.YMax);
    }

    /// <summary>The data rows in view: from the first line touching the view to one line past its end.</summary>
    (int First, int Last) VisibleRange()
    {
        if (numItems == 0) return (0, -1);
        float pos = Layout == ListLayoutType.SingleRow ? ScrollPane?.PosX ?? 0 : ScrollPane?.PosY ?? 0;
        float view = Layout == ListLayoutType.SingleRow ? Width : Height;
        float step = Layout == ListLayoutType.SingleRow ? itemSize.X + ColumnGap : itemSize.Y + LineGap;
        int perLine = Layout == ListLayoutType.FlowHorizontal ? Columns(itemSize.X) : 1;
        if (step <= 0) return (0, numItems - 1);
        int firstLine = Math.Max(0, (int)(pos / step));
        int lines = (int)MathF.Ceiling(view / step) + 1;
        return (firstLine * perLine, Math.Min(numItems - 1, (firstLine + lines) * perLine - 1));
    }

    void UpdateVirtual()
    {
        var range = VisibleRange();
        if (range == shownRange) return;
        shownRange = range;
        foreach (var index in virtualItems.Keys.Where(i => i < range.First || i > range.Last).ToArray())
        {
            ReturnToPool(virtualItems[index]);
            virtualItems.Remove(index);
        }
        for (int i = range.First; i <= range.Last; i++)
        {
            if (virtualItems.ContainsKey(i)) continue;
            var item = GetFromPool();
            if (item == null) return;
            var r = VirtualRect(i);
            item.SetXY(r.X, r.Y);
            item.SetSize(itemSize.X, itemSize.Y);
            AddChild(item);
            virtualItems[i] = item;
            Render(i, item);
        }
    }
}

/*
 * Shows a long list by binding a few item objects to whichever indices are in view. Init pools the
 * old items, learns the templates, lays out all positions, sizes the content, focuses an index and
 * fills the window, in that order. Afterwards Update watches the content's position and calls
 * UpdateVisibleItems, which takes back items that left the window and hands out those that
 * entered. Positions are measured from the content's centre, x rightwards and y upwards. A spawned
 * object is held under its index, and a returned one waits in the pool of its name.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI.Lists;

/// <summary>
/// A list or grid of any length over a scroll view that keeps only the items in the visible window (plus one group
/// on each side) alive. Sizes and positions are computed once per <see cref="Init"/>; item objects are copies of
/// the content's template children, handed out and taken back by template name and never destroyed.
/// </summary>
public sealed class LoopList : Behaviour
{
    public const string MissingScrollRect = "#LoopList# can't find scrollrect for looplist";

    /// <summary>
    /// Templates are learned only once, because on a later Init the content's children also include
    /// the copies made from them.
    /// </summary>
    public bool _collectedTemplete;
    public AlignType _alignType = AlignType.AlignCenter;
    /// <summary>
    /// Items per group: a column in a horizontal list, a row in a vertical one. Init raises it to
    /// at least 1, since Layout divides by it.
    /// </summary>
    public int _groupCellCount = 1;
    public float _cellSpace;
    public float _groupSpace;
    public ScrollRect? _scrollRect;
    int _totalCount;
    ILoopListHelper? _loopListHelper;
    bool _inited;
    Vector3 _lastContentPos;
    readonly Dictionary<string, GameObject> _itemTempleteDict = [];
    readonly Dictionary<int, GameObject> _spawnedItemObjDict = [];
    readonly Dictionary<string, List<GameObject>> _despawnedItemsDict = [];
    readonly Dictionary<int, Vector2> _itemSizeDict = [];
    readonly Dictionary<int, Vector2> _itemPosDict = [];
    /// <summary>
    /// Scratch list of indices to take back; TakeBack removes from the spawned dictionary, so the
    /// keys are copied here first.
    /// </summary>
    readonly List<int> _tempList = [];

    public IReadOnlyDictionary<int, GameObject> allItemsDict => _spawnedItemObjDict;

    bool IsHorizontal => _scrollRect?.Horizontal ?? false;

    RectTransform? ContentRect => _scrollRect?.Content;

    static float Along(Vector2 v, bool horizontal) => horizontal ? v.X : v.Y;

    public void Init(ILoopListHelper? loopListHelper, int totalCount, int centralizeOnIndex = 0, AlignType alignType = AlignType.AlignCenter, bool clamped = true)
    {
        // A missing helper or an empty count leaves the present list untouched; it does not clear
        // it.
        if (loopListHelper == null || totalCount < 1) return;
        _scrollRect ??= GetComponentInParent<ScrollRect>(true);
        if (_scrollRect?.Content == null)
        {
            QDDebug.LogError(MissingScrollRect);
            return;
        }
        (_totalCount, _loopListHelper) = (totalCount, loopListHelper);
        _groupCellCount = Math.Max(1, _groupCellCount);
        Clear();
        CollectTemplates();
        CollectPresetItems();
        PlaceContent();
        Layout();
        // Focusing clamps against the content's length, so the length must be set after Layout and
        // before FocusOnItem.
        SetContentLength(GetTotalContentSize());
        FocusOnItem(centralizeOnIndex, alignType, 0, clamped);
        UpdateVisibleItems();
        _inited = true;
        Enabled = true;
        // Remembering the focused position keeps the next Update from repeating the fill just
        // done.
        _lastContentPos = new(ContentRect!.AnchoredPosition, 0);
    }

    public void FocusOnItem(int itemIndex, AlignType alignType, float scrollDuration = 0, bool clamped = true)
    {
        if (_scrollRect == null || ContentRect == null || !_itemPosDict.TryGetValue(itemIndex, out var pos)) return;
        _scrollRect.StopMovement();
        var horizontal = IsHorizontal;
        var a = Along(pos, horizontal);
        var c = ViewportLength() - Along(_itemSizeDict[itemIndex], horizontal);
        var offset = alignType switch
        {
            AlignType.AlignToMin => horizontal ? -c / 2 : c / 2,
            AlignType.AlignToMax => horizontal ? c / 2 : -c / 2,
            _ => 0f,
        };
        // In a vertical list with a viewport of 600, an item of 100 centred at y 200 and
        // AlignToMin, c is 500 and the target 250 - 200 = 50. The item's top edge then stands at
        // 200 + 50 + 50 = 300, the top of the viewport.
        var target = offset - a;
        if (clamped)
        {
            var (low, high) = ContentPositionRange();
            target = Math.Clamp(target, low, high);
        }
        if (scrollDuration > 0) return;
        var anchored = ContentRect.AnchoredPosition;
        if (_scrollRect.Horizontal) anchored.X = target;
        if (_scrollRect.Vertical) anchored.Y = target;
        ContentRect.AnchoredPosition = anchored;
    }

    /// <summary>
    /// Rebinds the live items only; sizes, positions and the item count stay as Init computed them.
    /// </summary>
    public void RefreshListData()
    {
        foreach (var (index, item) in _spawnedItemObjDict) Bind(item, index);
    }

    public void RefreshItemData(int index)
    {
        if (_spawnedItemObjDict.TryGetValue(index, out var item)) Bind(item, index);
    }

    public GameObject? GetItemAtIndex(int index) => _spawnedItemObjDict.GetValueOrDefault(index);

    /// <summary>
    /// Searches live items only, so data scrolled out of the window gives null even when the list
    /// contains it.
    /// </summary>
    public GameObject? GetItemWithData(object data)
        => _spawnedItemObjDict.Values.FirstOrDefault(item => item.GetComponent<LoopListItemBase>()?.ItemWithData(data) == true);

    /// <summary>
    /// The spawned check comes first because Extent needs a laid-out index. Being spawned is not
    /// enough, as items beyond the window are kept alive too.
    /// </summary>
    public bool IsItemFullVisible(int itemIndex)
    {
        if (!_spawnedItemObjDict.ContainsKey(itemIndex)) return false;
        var (min, max) = VisibleWindow();
        var (low, high) = Extent(itemIndex);
        return low >= min && high <= max;
    }

    /// <summary>
    /// Turns updates off, forgets the layout and returns the live objects to their pools, so
    /// nothing is bound until the next Init.
    /// </summary>
    public void Clear()
    {
        Enabled = false;
        _inited = false;
        _itemPosDict.Clear();
        _itemSizeDict.Clear();
        _lastContentPos = Vector3.Zero;
        if (ContentRect != null)
        {
            ContentRect.AnchoredPosition = Vector2.Zero;
            SetContentLength(0);
        }
        _tempList.Clear();
        _tempList.AddRange(_spawnedItemObjDict.Keys);
        foreach (var index in _tempList) TakeBack(index);
    }

    public float GetTotalContentSize() => GetRangeItemSize(0, _totalCount - 1);

    /// <summary>The length along the axis from the outer edge of one item to the outer edge of another.</summary>
    public float GetRangeItemSize(int start, int end)
    {
        // Both ends are clamped to the list, and the gaps between them count: three groups of
        // length 100 with a spacing of 10 give 320. Without a layout the answer is 0.
        if (_totalCount < 1) return 0;
        start = Math.Max(0, start);
        end = Math.Min(_totalCount - 1, end);
        if (!_itemPosDict.ContainsKey(start) || !_itemPosDict.ContainsKey(end)) return 0;
        var (sp, ss, ep, es) = (_itemPosDict[start], _itemSizeDict[start], _itemPosDict[end], _itemSizeDict[end]);
        return IsHorizontal
            ? Math.Abs(ep.X + es.X / 2 - (sp.X - ss.X / 2))
            : Math.Abs(sp.Y + ss.Y / 2 - (ep.Y - es.Y / 2));
    }

    /// <summary>The content's span shown by the viewport, along the axis in content coordinates.</summary>
    public (float Min, float Max) VisibleWindow()
    {
        var v = ViewportLength();
        var c = ContentLength();
        // With a viewport of 600, a content of 1000 and the content moved to 50, the window is
        // -350 to 250. The second clamp wins when the content is shorter than the view: a content
        // of 400 gives -400 to 200, which still covers all of it.
        var min = -v / 2 - Along(ContentRect?.AnchoredPosition ?? Vector2.Zero, IsHorizontal);
        min = Math.Max(min, -c / 2);
        min = Math.Min(min, c / 2 - v);
        return (min, min + v);
    }

    /// <summary>The centre of an item relative to the content's centre, when the index is laid out.</summary>
    public Vector2? GetItemPosition(int index) => _itemPosDict.TryGetValue(index, out var pos) ? pos : null;

    protected override void Update()
    {
        // Clear also disables the behaviour, so an uninitialised list does this once and then
        // rests until Init enables it.
        if (!_inited)
        {
            Clear();
            return;
        }
        var now = new Vector3(ContentRect!.AnchoredPosition, 0);
        // Movement across the axis cannot change which items are visible, so only the axis
        // coordinate is compared.
        if (Along(new(now.X, now.Y), IsHorizontal) == Along(new(_lastContentPos.X, _lastContentPos.Y), IsHorizontal)) return;
        UpdateVisibleItems();
        _lastContentPos = now;
    }

    (float Low, float High) ContentPositionRange()
    {
        var (v, c) = (ViewportLength(), ContentLength());
        return c > v ? (-(c - v) / 2, (c - v) / 2) : (0, 0);
    }

    float ViewportLength()
    {
        // Without a separate viewport, the scroll view's own rectangle serves as the window.
        var viewport = _scrollRect!.Viewport ?? (RectTransform)_scrollRect.Transform;
        return Along(viewport.Size, IsHorizontal);
    }

    float ContentLength() => ContentRect == null ? 0 : Along(ContentRect.Size, IsHorizontal);

    /// <summary>The whole content lies inside the view: there is nothing to scroll to.</summary>
    public bool FitsInView => _scrollRect != null && ContentLength() <= ViewportLength();

    void SetContentLength(float length)
    {
        // PlaceContent puts both anchors on one point, which makes SizeDelta the size itself, the
        // value ContentLength reads back.
        var size = ContentRect!.SizeDelta;
        if (IsHorizontal) size.X = length;
        else size.Y = length;
        ContentRect.SizeDelta = size;
    }

    (float Low, float High) Extent(int index)
    {
        var horizontal = IsHorizontal;
        var (p, s) = (Along(_itemPosDict[index], horizontal), Along(_itemSizeDict[index], horizontal));
        return (p - s / 2, p + s / 2);
    }

    void CollectTemplates()
    {
        if (_collectedTemplete) return;
        _collectedTemplete = true;
        foreach (var child in ContentRect!.Children.ToList())
        {
            _itemTempleteDict[child.GameObject.Name] = child.GameObject;
            child.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Pools every child of the content, the template objects included, so these are used as items
    /// before any copy is made.
    /// </summary>
    void CollectPresetItems()
    {
        // Clear has just put the live objects into these pools and they are children too; without
        // emptying first they would be listed twice and could serve two indices at once.
        _despawnedItemsDict.Clear();
        foreach (var child in ContentRect!.Children.ToList())
        {
            child.GameObject.SetActive(false);
            Pool(child.GameObject.Name).Add(child.GameObject);
        }
    }

    List<GameObject> Pool(string name)
    {
        if (!_despawnedItemsDict.TryGetValue(name, out var pool)) _despawnedItemsDict[name] = pool = [];
        return pool;
    }

    void PlaceContent()
    {
        var content = ContentRect!;
        content.AnchorMin = content.AnchorMax = new(0.5f, 0.5f);
        var horizontal = IsHorizontal;
        // The pivot follows the _alignType field; the alignType argument of Init only steers the
        // opening focus.
        content.Pivot = _alignType switch
        {
            AlignType.AlignToMin => horizontal ? new(0, 0.5f) : new(0.5f, 1),
            AlignType.AlignToMax => horizontal ? new(1, 0.5f) : new(0.5f, 0),
            AlignType.AlignCenter => new(0.5f, 0.5f),
            _ => content.Pivot,
        };
    }

    void Layout()
    {
        _itemPosDict.Clear();
        _itemSizeDict.Clear();
        for (int i = 0; i < _totalCount; i++) _itemSizeDict[i] = TemplateSize(_loopListHelper!.GetItemName(i));
        var n = _groupCellCount;
        // Rounds up so that a partly filled last group counts: 7 items in groups of 3 make 3
        // groups.
        var groups = (_totalCount + n - 1) / n;
        var horizontal = IsHorizontal;
        var cursor = Vector2.Zero;
        for (int g = 0; g < groups; g++)
        {
            // The first item's size stands for the whole group when its extent is computed. In a
            // vertical list with 3 cells of width 100 and a cell space of 10, the width is 320,
            // the edge starts at -160 and the centres fall at -110, 0 and 110.
            var (w, h) = (_itemSizeDict[g * n].X, _itemSizeDict[g * n].Y);
            var width = horizontal ? w : n * w + _cellSpace * (n - 1);
            var height = horizontal ? n * h + _cellSpace * (n - 1) : h;
            var centre = horizontal ? new Vector2(cursor.X + width / 2, cursor.Y) : new Vector2(cursor.X, cursor.Y - height / 2);
            var edge = horizontal ? height / 2 : -width / 2;
            for (int j = 0; j < n && g * n + j < _totalCount; j++)
            {
                var index = g * n + j;
                var size = _itemSizeDict[index];
                if (horizontal)
                {
                    _itemPosDict[index] = centre + new Vector2(0, edge - size.Y / 2);
                    edge -= size.Y + _cellSpace;
                }
                else
                {
                    _itemPosDict[index] = centre + new Vector2(edge + size.X / 2, 0);
                    edge += size.X + _cellSpace;
                }
            }
            cursor = horizontal ? new(centre.X + width / 2 + _groupSpace, cursor.Y) : new(cursor.X, centre.Y - height / 2 - _groupSpace);
        }
        Centre();
    }

    /// <summary>
    /// Layout starts at 0 and runs right or down; this shift puts the middle of the span at 0.
    /// Vertically, a span of 190 moves each item up by 95.
    /// </summary>
    void Centre()
    {
        var (first, last) = (0, _totalCount - 1);
        var (fp, fs, lp, ls) = (_itemPosDict[first], _itemSizeDict[first], _itemPosDict[last], _itemSizeDict[last]);
        var spanX = _scrollRect!.Horizontal ? lp.X + ls.X / 2 - (fp.X - fs.X / 2) : 0;
        var spanY = _scrollRect.Vertical ? fp.Y + fs.Y / 2 - (lp.Y - ls.Y / 2) : 0;
        var shift = IsHorizontal ? new Vector2(-spanX / 2, -spanY / 2) : new Vector2(spanX / 2, spanY / 2);
        for (int i = 0; i < _totalCount; i++) _itemPosDict[i] += shift;
    }

    /// <summary>
    /// An empty or unknown name gives a zero size, so the slot has no length of its own, though the
    /// spacing around it remains.
    /// </summary>
    Vector2 TemplateSize(string? name)
        => !string.IsNullOrEmpty(name) && _itemTempleteDict.TryGetValue(name, out var template) && template.Transform is RectTransform rect
            ? rect.Size
            : Vector2.Zero;

    (int First, int Last) VisibleItems()
    {
        // The bounds start crossed so that Min and Max can close in on the items found; if none
        // overlaps the window they stay crossed. Items that merely touch its edge count as
        // visible.
        int first = _totalCount - 1, last = 0;
        if (_totalCount < 2) return (first, last);
        var (min, max) = VisibleWindow();
        for (int i = 0; i <= _totalCount - 2; i++)
        {
            var (low, high) = Extent(i);
            if (low > max || high < min) continue;
            first = Math.Min(first, i);
            last = Math.Max(last, i);
        }
        return (first, last);
    }

    void UpdateVisibleItems()
    {
        var (first, last) = VisibleItems();
        // One group more on each side: with groups of 3, visible items 6 to 11 become 3 to 14.
        // This also reaches the last index, which the loop in VisibleItems leaves out.
        first = Math.Max(0, first - _groupCellCount);
        last = Math.Min(_totalCount - 1, last + _groupCellCount);
        if (last < first) return;
        _tempList.Clear();
        _tempList.AddRange(_spawnedItemObjDict.Keys.Where(i => i < first || i > last));
        // Taking back comes before handing out, so objects that just left can serve the entering
        // indices without new copies.
        foreach (var index in _tempList) TakeBack(index);
        for (int i = first; i <= last; i++)
            if (!_spawnedItemObjDict.ContainsKey(i)) HandOut(i);
    }

    void HandOut(int index)
    {
        var name = _loopListHelper!.GetItemName(index) ?? "";
        GameObject? item = null;
        if (_despawnedItemsDict.TryGetValue(name, out var pool) && pool.Count > 0)
        {
            item = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        else if (_itemTempleteDict.TryGetValue(name, out var template))
        {
            item = Instantiate(template, ContentRect, false);
            // TakeBack pools by object name, so a copy must carry exactly its template's name to
            // be found again.
            item.Name = template.Name;
        }
        // No pool entry and no template: the index stays without an object.
        if (item == null) return;
        // Registered before Bind, so the helper can already look the item up by its index.
        _spawnedItemObjDict[index] = item;
        item.SetActive(true);
        if (_itemPosDict.TryGetValue(index, out var pos)) item.Transform.LocalPosition = new(pos, 0);
        Bind(item, index);
    }

    void TakeBack(int index)
    {
        if (!_spawnedItemObjDict.Remove(index, out var item)) return;
        // The view drops its data while still active, before the object is hidden and pooled for
        // another index.
        item.GetComponent<LoopListItemBase>()?.Clear();
        item.SetActive(false);
        Pool(item.Name).Add(item);
    }

    void Bind(GameObject item, int index) => _loopListHelper?.OnItemIndexChanged(item.GetComponent<LoopListItemBase>(), index);
}

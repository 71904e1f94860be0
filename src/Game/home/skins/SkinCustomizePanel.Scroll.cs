using System.Numerics;
using Platform;

namespace QDRuna.Home;

public sealed partial class SkinCustomizePanel
{
    /// <summary>
    /// Brings a position into view: straight to its share of the strip, or (for a long strip) by the least scroll
    /// that shows it whole. The selection frame follows.
    /// </summary>
    public void MoveToIndex(int index, bool isUpdateScrollPos)
    {
        int n = _skinItems.Count;
        if (scrollRect != null)
        {
            if (isUpdateScrollPos) scrollRect.HorizontalNormalizedPosition = n > 1 ? Math.Min(index / (n - 1f), 1f) : 1f;
            else if (n > MaxCount) scrollRect.HorizontalNormalizedPosition += ScrollToShow(scrollRect.HorizontalNormalizedPosition, index, n);
        }
        UpdateSelectedFrame();
    }

    /// <summary>The change of the normalized scroll position that shows the entry at a position, with the strip's left edge at <paramref name="position"/>.</summary>
    static float ScrollToShow(float position, int index, int n)
    {
        float range = n - VisibleEntries;
        float first = position * range;
        if (first + VisibleEntries - 1 < index) return (index - (first + VisibleEntries) + 1) / range;
        if (first > index) return -(first - index) / range;
        return 0;
    }

    /// <summary>Scrolls to the first choice of a skin index, for a cutscene step; nothing when it is not listed.</summary>
    public void MoveToSkin(int skin)
    {
        int position = _skinItems.FindIndex(c => c.index == skin);
        if (position >= 0) MoveToIndex(position, true);
    }

    void OnScrollChanged(Vector2 value)
    {
        bool scrolls = _skinItems.Count > MaxCount;
        leftView?.SetActive(scrolls && value.X > 0.001f);
        rightView?.SetActive(scrolls && value.X < 0.999f);
        UpdateSelectedFrame();
    }

    /// <summary>The frame sits on the selected entry and shows only while that entry's middle lies inside the viewport.</summary>
    void UpdateSelectedFrame()
    {
        if (_selected == null || itemsHolder == null || _index < 0 || _index >= _skinItems.Count || _index >= items.Count) return;
        float x = items[_index].Transform.LocalPosition.X + itemsHolder.LocalPosition.X;
        _selected.LocalPosition = _selected.LocalPosition with { X = x };
        var view = (itemsHolder.Parent as RectTransform)?.Rect;
        _selected.GameObject.SetActive(view is { } r && x > r.X && x < r.X + r.Width);
    }

    public bool ShowsLeftHint => leftView?.ActiveSelf == true;
    public bool ShowsRightHint => rightView?.ActiveSelf == true;
    public bool ShowsSelectedFrame => _selected?.GameObject.ActiveSelf == true;
    public float ScrollPosition => scrollRect?.HorizontalNormalizedPosition ?? 0;
}

/*
 * Places items in a grid inside the scroll view's content in two passes. The first measures the
 * largest width and height of each group and turns them into running totals; the second parents
 * each item and computes its position from those totals. A scroll view that scrolls only
 * horizontally gets groups as columns, any other setting gets them as rows. Across the scrolling
 * direction the cells share one size, the largest found.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>Lays out a menu's views in its scroll view's content, in groups across the scrolling direction.</summary>
public sealed class ScorllRectHelper : Behaviour
{
    ScrollRect? _scrollRect;

    public ScrollRect? ScrollRect => _scrollRect ??= GetComponent<ScrollRect>();

    /// <summary>Replaces the content's children with the items in groups of <paramref name="num"/>, sizing and placing the content.</summary>
    public void SetContent(IReadOnlyList<Transform> items, int num, bool adjustPosition)
    {
        if (ScrollRect?.Content is not { } content) return;
        // Children are copied to an array first because SetParent changes the list being walked.
        // The old views are only detached, not destroyed.
        foreach (var child in content.Children.ToArray()) child.SetParent(null, false);
        if (items.Count == 0 || num < 1) return;
        // Rounds up: 7 items in groups of 3 give 2 + 1 = 3 groups, the last with one item.
        int groups = items.Count / num + (items.Count % num > 0 ? 1 : 0);
        var w = new float[groups];
        var h = new float[groups];
        for (int g = 0; g < groups; g++)
            for (int k = 0; k < num && g * num + k < items.Count; k++)
            {
                var size = SizeOf(items[g * num + k]);
                w[g] = Math.Max(w[g], size.X);
                h[g] = Math.Max(h[g], size.Y);
            }
        var cw = Cumulative(w);
        var ch = Cumulative(h);
        float mw = w.Max(), mh = h.Max();
        int last = groups - 1;
        bool horizontal = ScrollRect.Horizontal && !ScrollRect.Vertical;
        if (horizontal)
        {
            content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(cw[last], mh * num);
            // Without adjustPosition the content keeps its place along the scrolling axis, so a
            // refill does not move the view.
            content.AnchoredPosition = new Vector2(adjustPosition ? cw[last] / 2 : content.AnchoredPosition.X, 0);
        }
        else
        {
            content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(mw * num, ch[last]);
            content.AnchoredPosition = new Vector2(0, adjustPosition ? -ch[last] / 4 : content.AnchoredPosition.Y);
        }
        for (int g = 0; g < groups; g++)
            for (int k = 0; k < num && g * num + k < items.Count; k++)
            {
                var item = items[g * num + k];
                item.SetParent(content, false);
                // An item without a RectTransform is still parented, but it counted as size zero
                // and gets no position.
                if (item is not RectTransform rect) continue;
                if (horizontal)
                {
                    rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
                    // Groups 100 and 200 wide have totals 100 and 300, giving x = -100 and 50.
                    // With 3 items per group and a height of 40, y runs 40, 0, -40.
                    rect.AnchoredPosition = new Vector2((At(cw, g - 1) + cw[g] - cw[last]) / 2, mh * (num - 1 - 2 * k) / 2);
                }
                else
                {
                    rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
                    // The totals are read from the far end, so the first group gets the highest y:
                    // three groups 100 high give 100, 0 and -100.
                    rect.AnchoredPosition = new Vector2(mw * (2 * k + 1 - num) / 2, (At(ch, last - 1 - g) + ch[last - g] - ch[last]) / 2);
                }
            }
    }

    static Vector2 SizeOf(Transform item) => item is RectTransform rect ? rect.SizeDelta : Vector2.Zero;

    static float[] Cumulative(float[] values)
    {
        var sums = new float[values.Length];
        float total = 0;
        for (int i = 0; i < values.Length; i++) sums[i] = total += values[i];
        return sums;
    }

    /// <summary>
    /// Total before the given group; index -1, before the first group, counts as 0.
    /// </summary>
    static float At(float[] sums, int index) => index < 0 ? 0 : sums[index];
}

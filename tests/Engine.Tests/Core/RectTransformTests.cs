/*
 * Checks the layout arithmetic of RectTransform: how anchors, pivot, SizeDelta and
 * AnchoredPosition give the size and local position, and which of them hold when the parent, the
 * anchors or the pivot change. Rect, Panel and TopRightBadge build small trees, and the tests
 * compare results worked out from the parent's size. Local positions run from the parent's pivot,
 * which is the centre in these trees except where a test moves it. The last test measures the
 * memory allocated by repeated resizing.
 */
using System.Numerics;
using Platform;

namespace Engine.Tests.Core;

public class RectTransformTests : CoreTest
{
    static RectTransform Rect(string name, Transform? parent = null) => (RectTransform)GameObject.CreateUI(name, parent).Transform;

    static RectTransform Panel(Vector2 size)
    {
        var panel = Rect("Panel");
        panel.SizeDelta = size;
        return panel;
    }

    /// <summary>
    /// The anchor and the pivot are both the top right corner, so the offset of -10, -10 puts the
    /// badge's corner 10 units inside the parent's.
    /// </summary>
    static RectTransform TopRightBadge(RectTransform parent)
    {
        var badge = Rect("Badge", parent);
        badge.AnchorMin = badge.AnchorMax = new Vector2(1, 1);
        badge.Pivot = new Vector2(1, 1);
        badge.SizeDelta = new Vector2(50, 20);
        badge.AnchoredPosition = new Vector2(-10, -10);
        return badge;
    }

    [Fact]
    public void AnchoredPositionIsThePivotsOffsetFromTheAnchorPoint()
    {
        var panel = Panel(new(400, 200));
        var badge = TopRightBadge(panel);

        // The panel's top right corner lies at (200, 100) from its centre; less 10 on each axis,
        // that gives (190, 90).
        Assert.Equal(new Vector3(190, 90, 0), badge.LocalPosition);
        Assert.Equal(new Vector2(50, 20), badge.Size);
        // The first two numbers are the lower left corner seen from the pivot and the last two are
        // the width and height. With the pivot at the top right, the rectangle begins at -50, -20.
        Assert.Equal((-50f, -20f, 50f, 20f), badge.Rect);

        Span<Vector3> corners = stackalloc Vector3[4];
        badge.GetWorldCorners(corners);
        // Corner 0 is the lower left, 190 - 50 = 140 and 90 - 20 = 70; corner 2 is the upper
        // right, where the pivot sits.
        Assert.Equal(new Vector3(140, 70, 0), corners[0]);
        Assert.Equal(new Vector3(190, 90, 0), corners[2]);
    }

    [Fact]
    public void StretchedAnchorsSpanTheParentPlusTheSizeDelta()
    {
        var panel = Panel(new(400, 200));
        var fill = Rect("Fill", panel);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = new Vector2(-20, -40);

        // Between stretched anchors SizeDelta is added to the parent's size: 400 - 20 = 380 and
        // 200 - 40 = 160.
        Assert.Equal(new Vector2(380, 160), fill.Size);
        // Axis 0 is the width. To reach 100 inside a parent 400 wide, SizeDelta.X must become 100
        // - 400 = -300, and the height is left alone.
        fill.SetSizeWithCurrentAnchors(0, 100);
        Assert.Equal(new Vector2(100, 160), fill.Size);
        Assert.Equal(new Vector2(-300, -40), fill.SizeDelta);
    }

    [Fact]
    public void ResizingTheParentKeepsTheAnchoredPositionsOfEveryDescendant()
    {
        var panel = Panel(new(400, 200));
        var badge = TopRightBadge(panel);
        var fill = Rect("Fill", panel);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = new Vector2(-20, -20);
        var corner = Rect("Corner", fill);
        corner.AnchorMin = corner.AnchorMax = Vector2.Zero;
        corner.AnchoredPosition = new Vector2(5, 5);

        panel.SizeDelta = new Vector2(800, 400);

        Assert.Equal(new Vector2(-10, -10), badge.AnchoredPosition);
        Assert.Equal(new Vector3(390, 190, 0), badge.LocalPosition);
        Assert.Equal(new Vector2(780, 380), fill.Size);
        Assert.Equal(new Vector2(5, 5), corner.AnchoredPosition);
        // The change has to pass through fill to its child: fill grows to 780 by 380, its lower
        // left corner moves to (-390, -190), and the offset of 5 gives (-385, -185).
        Assert.Equal(new Vector3(-385, -185, 0), corner.LocalPosition);
    }

    [Fact]
    public void ChangingAnchorsOrPivotKeepsTheAnchoredPosition()
    {
        var panel = Panel(new(400, 200));
        var item = Rect("Item", panel);
        item.AnchoredPosition = new Vector2(30, 40);

        item.AnchorMin = item.AnchorMax = new Vector2(0, 0);
        Assert.Equal(new Vector2(30, 40), item.AnchoredPosition);
        // The anchor moves from the centre to the lower left corner at (-200, -100). The offset
        // (30, 40) is kept, so it is the local position that shifts.
        Assert.Equal(new Vector3(-170, -60, 0), item.LocalPosition);

        item.Pivot = new Vector2(0, 0);
        Assert.Equal(new Vector2(30, 40), item.AnchoredPosition);
    }

    [Fact]
    public void ReparentingWithoutTheWorldPoseKeepsTheAnchoredPosition()
    {
        var header = Rect("Header");
        header.AnchorMin = header.AnchorMax = new Vector2(0.5f, 1);
        header.AnchoredPosition = new Vector2(0, -50);
        var canvas = Panel(new(1080, 1920));

        header.SetParent(canvas, worldPositionStays: false);

        Assert.Equal(new Vector2(0, -50), header.AnchoredPosition);
        // The anchor is the middle of the top edge, 1920 / 2 = 960 above the centre, and the
        // offset takes off 50. The position set before there was a parent is read against the new
        // one.
        Assert.Equal(new Vector3(0, 910, 0), header.LocalPosition);
    }

    [Fact]
    public void AddingARectTransformReplacesThePlainOneKeepingPoseAndChildren()
    {
        var go = new GameObject("A");
        var child = new GameObject("Child").Transform;
        child.SetParent(go.Transform, false);
        go.Transform.LocalPosition = new Vector3(1, 2, 3);

        var rect = go.AddComponent<RectTransform>();

        Assert.Same(rect, go.Transform);
        Assert.Equal(new Vector3(1, 2, 3), rect.LocalPosition);
        // The child was attached to the plain transform, so its Parent must be moved over to the
        // replacement as well.
        Assert.Same(rect, child.Parent);
        Assert.Equal([child], rect.Children);
    }

    [Fact]
    public void Resizing_a_rectangle_with_many_fixed_size_descendants_allocates_nothing()
    {
        var panel = Panel(new(400, 200));
        var row = TopRightBadge(panel);
        var leaves = new List<RectTransform>();
        for (int i = 0; i < 1000; i++) leaves.Add(TopRightBadge(row));
        Resize(panel, 100);

        // The fewest bytes over a few rounds: the runtime's own work on this thread (a method's tier-up under load)
        // can fall in one round, while a resize that allocates does in every round.
        long allocated = long.MaxValue;
        // The loop ends at the first round that allocates nothing, so the further rounds run only
        // after a round that did.
        for (int round = 0; round < 5 && allocated > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Resize(panel, 100);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // The positions are checked too, so the resizes cannot pass by leaving the descendants
        // wrong.
        Assert.Equal(new Vector2(-10, -10), row.AnchoredPosition);
        Assert.All(leaves, l => Assert.Equal(new Vector2(-10, -10), l.AnchoredPosition));
    }

    // The first round also runs every first-call path (method compilation, lazy statics), which may allocate.
    static void Resize(RectTransform panel, int times)
    {
        for (int i = 0; i < times; i++)
        {
            // Width and pivot differ from those of the pass before, so a setter that returned
            // early on an equal value would still have work to do. The width runs from 500 up, and
            // the pivot switches between 0 and 1.
            panel.SizeDelta = new Vector2(500 + i, 300);
            panel.Pivot = new Vector2(i % 2, 0.5f);
        }
    }
}

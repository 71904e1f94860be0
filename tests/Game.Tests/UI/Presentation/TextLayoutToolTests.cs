/*
 * Pins down how UITextLanguage measures the room a rectangle offers and the height its text needs
 * there. Rect builds bare rectangles from anchors and a size delta, and Tool supplies a component
 * to call. GetPreferedHeight returns a width and a height in spite of its name, worked out from
 * the parents or a grid cell. PreferedHeight returns one height, measured at the cell's width when
 * the rectangle set in _trans lies in a grid.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

public sealed class TextLayoutToolTests
{
    /// <summary>
    /// Equal anchors make the size delta the size itself; spread anchors make it an amount added to
    /// the anchored share of the parent. The parent is set first, so the anchors and size written
    /// afterwards are the final ones.
    /// </summary>
    static RectTransform Rect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var rect = (RectTransform)GameObject.CreateUI(name).Transform;
        if (parent != null) rect.SetParent(parent, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        return rect;
    }

    static UITextLanguage Tool() => GameObject.CreateUI("tool").AddComponent<UITextLanguage>();

    [Fact]
    public void TheSpaceOfARectangleFollowsItsParentsDownFromTheTopOrAGridCell()
    {
        using var rt = new PresentationRuntime();
        var tool = Tool();
        var root = Rect("root", null, Vector2.Zero, Vector2.Zero, new(800, 600));
        Assert.Equal(new Vector2(800, 600), tool.GetPreferedHeight(root));

        // Half of 800 less 20 gives 380 wide, and the full height of 600 plus 0 gives 600.
        var half = Rect("half", root, Vector2.Zero, new(0.5f, 1), new(-20, 0));
        Assert.Equal(new Vector2(380, 600), tool.GetPreferedHeight(half));
        var fixedSize = Rect("fixed", half, new(0.5f, 0.5f), new(0.5f, 0.5f), new(120, 40));
        Assert.Equal(new Vector2(120, 40), tool.GetPreferedHeight(fixedSize));
        // The space comes from the nearest parent's own result, 120 by 40, less 10 each way, and
        // not from the root.
        var stretched = Rect("stretched", fixedSize, Vector2.Zero, Vector2.One, new(-10, -10));
        Assert.Equal(new Vector2(110, 30), tool.GetPreferedHeight(stretched));

        var grid = Rect("grid", root, Vector2.Zero, Vector2.One, Vector2.Zero);
        grid.GameObject.AddComponent<GridLayoutGroup>().CellSize = new(200, 80);
        // Under a grid the cell size replaces the anchored share: 200 - 8 = 192 and 80 - 4 = 76.
        // The grid's own 800 by 600 plays no part.
        var cell = Rect("cell", grid, Vector2.Zero, Vector2.Zero, new(-8, -4));
        Assert.Equal(new Vector2(192, 76), tool.GetPreferedHeight(cell));
    }

    [Fact]
    public void AnInvertedAnchorSpanIsLoggedAndTheOwnSizeUsed()
    {
        using var rt = new PresentationRuntime();
        using var log = new LogCapture("多语言无法适配");
        var root = Rect("root", null, Vector2.Zero, Vector2.Zero, new(800, 600));
        // The minimum anchor (1, 1) lies beyond the maximum (0, 0), so the span is negative. The
        // rectangle's path is logged and its size delta is returned unchanged.
        var bad = Rect("bad", root, Vector2.One, Vector2.Zero, new(50, 20));
        Assert.Equal(new Vector2(50, 20), Tool().GetPreferedHeight(bad));
        Assert.Equal(["多语言无法适配(Anchor 设置错误)：root/bad"], log.Lines);
    }

    [Fact]
    public void InAGridTheTextIsMeasuredAtTheWidthItsCellLeavesIt()
    {
        using var rt = new PresentationRuntime();
        var root = Rect("root", null, Vector2.Zero, Vector2.Zero, new(800, 600));
        var grid = Rect("grid", root, Vector2.Zero, Vector2.One, Vector2.Zero);
        grid.GameObject.AddComponent<GridLayoutGroup>().CellSize = new(60, 200);
        var label = Rect("label", grid, Vector2.Zero, Vector2.Zero, new(400, 200));
        var widget = label.GameObject.AddComponent<Text>();
        widget.Value = "a text long enough to wrap in a narrow cell";
        var tool = label.GameObject.AddComponent<UITextLanguage>();
        // The measured rectangle is whatever _trans holds, while the text stays that of the label.
        // Swapping _trans below therefore changes only the width.
        tool._trans = label;

        // The width is the cell's 60 plus the size delta of 400, so 460; the narrow rectangle
        // gives 60 - 20 = 40.
        Assert.Equal(widget.GetPreferredHeight(460), tool.PreferedHeight());
        tool._trans = Rect("narrow", grid, Vector2.Zero, Vector2.Zero, new(-20, 0));
        Assert.Equal(widget.GetPreferredHeight(40), tool.PreferedHeight());
        // The narrow width must wrap the text into more height, or the two equalities above could
        // not tell the widths apart.
        Assert.True(tool.PreferedHeight() > widget.GetPreferredHeight(460));
    }

    [Fact]
    public void OutsideAGridTheWidgetsOwnPreferredHeightIsUsed()
    {
        using var rt = new PresentationRuntime();
        // Without a parent there is no grid cell to take a width from, so the result is the
        // widget's own figure.
        var label = Rect("label", null, Vector2.Zero, Vector2.Zero, new(50, 20));
        var widget = label.GameObject.AddComponent<Text>();
        widget.Value = "a text long enough to wrap";
        var tool = label.GameObject.AddComponent<UITextLanguage>();
        Assert.Equal(widget.PreferredHeight, tool.PreferedHeight());
    }
}

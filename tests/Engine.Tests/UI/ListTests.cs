/*
 * Checks how lists create, place, scroll, select and reuse their items. ShowList opens the test
 * dialog and fills its virtual list through an item renderer; other tests build a GList directly,
 * to control its layout, gaps and row sizes. Layout and scrolling are mostly read after Frames,
 * and pointer tests drive the list with presses and moves in global coordinates. Expected
 * positions follow from item sizes plus gaps.
 */
using System.Numerics;
using Platform.UI;

namespace Engine.Tests.UI;

public class ListTests : UITest
{
    GList ShowList(int rows, List<int>? rendered = null)
    {
        LoadTestPackage();
        var dialog = Create<GComponent>("Dialog");
        Root.AddChild(dialog);
        var list = (GList)dialog.GetChild("list")!;
        // Set before NumItems so that the rows have their renderer when they are made. Recorded
        // indices let a test count how many renders took place.
        list.ItemRenderer = (i, item) =>
        {
            rendered?.Add(i);
            ((GButton)item).Title = "Row " + i;
        };
        list.NumItems = rows;
        Frames();
        return list;
    }

    static IEnumerable<string> Titles(GList list) => list.Children.Select(c => ((GButton)c).Title);

    [Fact]
    public void A_virtual_list_of_a_thousand_rows_makes_only_the_rows_in_view()
    {
        var rendered = new List<int>();
        var list = ShowList(1000, rendered);
        Assert.True(list.IsVirtual);
        Assert.Equal(1000, list.NumItems);
        // 300 pixels of view over rows of 64 pixels: five rows touch the view, and one more is kept ready.
        Assert.InRange(list.NumChildren, 5, 7);
        // Rows of 60 with a gap of 4 repeat each 64 pixels, and no gap follows the last: 64000 - 4
        // = 63996.
        Assert.Equal(1000 * 64 - 4, list.ScrollPane!.ContentHeight);
        Assert.Contains("Row 0", Titles(list));

        list.ScrollToView(500);
        Frames();
        Assert.InRange(list.NumChildren, 5, 7);
        Assert.Contains("Row 500", Titles(list));
        Assert.DoesNotContain("Row 0", Titles(list));
        // Jumping to row 500 must not render the rows passed over; two views of about seven rows
        // stay well under 30.
        Assert.True(rendered.Count < 30, $"rendered {rendered.Count} rows");

        list.ScrollPane.ScrollBottom();
        Frames();
        Assert.Contains("Row 999", Titles(list));
        // Rows that leave the view are reused, so pooled and live rows together stay few after
        // three distant positions.
        Assert.True(list.PoolCount + list.NumChildren < 20);
    }

    /// <summary>Rows of 70, 150, 170 and 170 under a view of 300: scrolled to the end, the last row is whole; asked, the top row is too.</summary>
    [Theory]
    [InlineData(false, 590 - 300, 240)]
    [InlineData(true, 420, 420)]
    public void A_column_scrolled_to_its_end_shows_its_top_row_whole_when_asked(bool wholeLine, float end, float topRow)
    {
        var list = new GList { Layout = ListLayoutType.SingleColumn, LineGap = 10, Overflow = OverflowType.Scroll, EndOnWholeLine = wholeLine };
        list.SetSize(400, 300);
        Root.AddChild(list);
        foreach (float height in new[] { 70f, 150f, 170f, 170f })
        {
            var row = new GGraph();
            row.SetSize(400, height);
            list.AddChild(row);
        }
        // Row tops are 0, 80, 240 and 420 and the content ends at 590. The plain end is 590 - 300
        // = 290, which cuts the row at 240; on a whole line, scrolling goes on to 420, the next
        // row top.
        list.ScrollToBottom();

        Assert.Equal(end, list.ScrollPane!.PosY);
        var shown = list.Children.Where(row => row.Y + row.Height > end).ToList();
        Assert.Equal(topRow, shown[0].Y);
        var last = list.Children.Last();
        Assert.True(last.Y + last.Height <= end + list.Height);
    }

    [Fact]
    public void Dragging_scrolls_the_list_keeps_gliding_after_release_and_cancels_the_tap()
    {
        var list = ShowList(1000);
        int clicks = 0;
        list.OnClickItem.Add(() => clicks++);
        var start = list.LocalToGlobal(new Vector2(200, 250));
        Press(start);
        // Ten steps of 20 upwards move the content by 200 in all.
        for (int i = 1; i <= 10; i++) MoveTo(start - new Vector2(0, 20 * i));
        float released = list.ScrollPane!.PosY;
        Assert.Equal(200, released, 0);
        Release();
        Frames(10);
        Assert.True(list.ScrollPane.PosY > released + 50, $"glided to {list.ScrollPane.PosY}");
        // Long enough for the glide to die out; the position must then be exactly equal ten frames
        // later.
        Frames(120);
        float stopped = list.ScrollPane.PosY;
        Frames(10);
        Assert.Equal(stopped, list.ScrollPane.PosY);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_tap_on_a_row_selects_it_and_raises_click_item_with_the_row()
    {
        var list = ShowList(1000);
        GObject? clicked = null;
        list.OnClickItem.Add(c => clicked = (GObject)c.Data!);
        // A virtual list has children for the rows near the view alone, so an item index must be
        // converted to a child index first.
        var second = list.GetChildAt(list.ItemIndexToChildIndex(1))!;
        Tap(second);
        Assert.Same(second, clicked);
        Assert.Equal(1, list.SelectedIndex);
        Assert.True(((GButton)second).Selected);
        Tap(list.GetChildAt(list.ItemIndexToChildIndex(2))!);
        Assert.Equal([2], list.GetSelection());
        Assert.False(((GButton)second).Selected);
    }

    [Fact]
    public void A_normal_list_lays_out_its_children_and_reuses_pooled_items()
    {
        LoadTestPackage();
        var list = new GList { DefaultItem = "ui://TestUI/Row", LineGap = 10 };
        list.SetSize(560, 400);
        Root.AddChild(list);
        list.NumItems = 3;
        Frames();
        // Rows are 60 high and the gap is 10, so they repeat each 70 pixels.
        Assert.Equal([0f, 70f, 140f], list.Children.Select(c => c.Y));
        var last = list.GetChildAt(2)!;
        // The dropped third row goes to the pool, and AddItemFromPool hands back that same object,
        // so the list has three children again.
        list.NumItems = 2;
        Assert.Equal(1, list.PoolCount);
        Assert.Same(last, list.AddItemFromPool());
        list.Layout = ListLayoutType.FlowHorizontal;
        list.ColumnCount = 2;
        list.ColumnGap = 5;
        list.GetChildAt(0)!.Width = 100;
        list.GetChildAt(1)!.Width = 100;
        list.GetChildAt(2)!.Width = 100;
        Frames();
        // Two columns: the second item starts at 100 + 5 = 105, and the third wraps to the next
        // line at 60 + 10 = 70.
        Assert.Equal(new Vector2(105, 0), list.GetChildAt(1)!.XY);
        Assert.Equal(new Vector2(0, 70), list.GetChildAt(2)!.XY);
    }

    [Fact]
    public void Invisible_items_fold_away_when_asked()
    {
        LoadTestPackage();
        var list = new GList { DefaultItem = "ui://TestUI/Row", FoldInvisibleItems = true };
        list.SetSize(560, 400);
        Root.AddChild(list);
        list.NumItems = 3;
        list.GetChildAt(1)!.Visible = false;
        Frames();
        // The third row moves up into the hidden row's place, at 60 instead of 120.
        Assert.Equal(60, list.GetChildAt(2)!.Y);
    }

    /// <summary>A row of items narrower than the list stands as its alignment says, every frame alike; a wider row starts at the left.</summary>
    [Theory]
    [InlineData(Platform.UI.Text.AlignType.Left, 3, 0f)]
    [InlineData(Platform.UI.Text.AlignType.Center, 3, 135f)]
    [InlineData(Platform.UI.Text.AlignType.Right, 3, 270f)]
    [InlineData(Platform.UI.Text.AlignType.Center, 8, 0f)]
    public void A_row_narrower_than_its_list_stands_as_aligned(Platform.UI.Text.AlignType align, int items, float first)
    {
        LoadTestPackage();
        var list = new GList { DefaultItem = "ui://TestUI/Row", Layout = ListLayoutType.SingleRow, ColumnGap = 10, Align = align, FoldInvisibleItems = true };
        list.SetSize(560, 100);
        Root.AddChild(list);
        list.NumItems = items + 1;
        foreach (var item in list.Children) item.Width = 90;
        // The hidden extra item must not count towards the width. Three items take 3 × 90 + 2 × 10
        // = 290, leaving 270 for right alignment and 135 for centre; eight take 790, more than
        // 560, so they start at 0.
        list.GetChildAt(items)!.Visible = false;
        Frames();
        // A second pass checks that the offset is not added again to items already placed.
        Frames();
        Assert.Equal(first, list.GetChildAt(0)!.X);
        Assert.Equal(first + 100, list.GetChildAt(1)!.X);
    }
}

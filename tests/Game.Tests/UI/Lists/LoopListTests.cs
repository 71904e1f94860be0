/*
 * Tests a recycling scroll list through LoopListExample: item positions, the visible range,
 * focusing, and the reuse of item objects. Most tests build an example, fill it and compare
 * positions measured from the content's centre. The scrolling test instead moves the content by
 * hand and runs a frame after each move, so the list can take back and hand out items.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.UI.Lists;

namespace Game.Tests.UI.Lists;

/// <summary>The recycling list's layout, visible window, focusing and reuse of item objects.</summary>
public sealed class LoopListTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void A_vertical_list_is_laid_out_around_the_content_centre()
    {
        var example = new LoopListExample(false, new(300, 200), new(100, 100), groupSpace: 10);
        example.Fill(3);
        // Three items of 100 and two gaps of 10 make 320, so the top edge is at 160 and the first
        // centre at 160 - 50 = 110.
        Assert.Equal([110f, 0f, -110f], Enumerable.Range(0, 3).Select(i => example.List.GetItemPosition(i)!.Value.Y));
        Assert.Equal(320, example.List.GetTotalContentSize());
        Assert.Equal(320, example.Scroll.Content!.Size.Y);
    }

    /// <summary>
    /// One group is filled, with cells 110 apart around zero: left to right in a vertical list, top
    /// to bottom in a horizontal one.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 100f, 100f, new[] { -110f, 0f, 110f })]
    [InlineData(true, 2, 100f, 100f, new[] { 55f, -55f })]
    public void The_cells_of_a_group_are_laid_across_the_axis(bool horizontal, int cells, float w, float h, float[] across)
    {
        var example = new LoopListExample(horizontal, new(400, 400), new(w, h), cells, cellSpace: 10);
        example.Fill(cells);
        var positions = Enumerable.Range(0, cells).Select(i => example.List.GetItemPosition(i)!.Value);
        Assert.Equal(across, positions.Select(p => horizontal ? p.Y : p.X));
    }

    /// <summary>
    /// Ten items of 32 make 320; at position -60 the window's centre is 60, so it spans 60 ± 100. A
    /// single item of 100 is shorter than the viewport: the window's top is held at the content's
    /// edge, 50, and its bottom is 50 - 200 = -150.
    /// </summary>
    [Theory]
    [InlineData(10, -60f, -40f, 160f)]
    [InlineData(1, 0f, -150f, 50f)]
    public void The_visible_window_follows_the_content_position_within_the_content(int items, float position, float min, float max)
    {
        var example = new LoopListExample(false, new(300, 200), new(100, items == 1 ? 100 : 32));
        example.Fill(items);
        example.Scroll.Content!.AnchoredPosition = new(0, position);
        Assert.Equal((min, max), example.List.VisibleWindow());
    }

    [Fact]
    public void Focusing_the_first_item_at_the_start_puts_its_top_edge_on_the_viewport_top()
    {
        var example = new LoopListExample(false, new(300, 200), new(100, 100), groupSpace: 10);
        example.Fill(3);
        example.List.FocusOnItem(0, AlignType.AlignToMin);
        // The top edge at 160 has to meet the viewport's top at 100, hence -60.
        Assert.Equal(-60, example.ContentPosition);
        example.Scroll.Content!.AnchoredPosition = Vector2.Zero;
        // With 0.5 as the third argument the content has not moved when the call returns, and no
        // frame runs before the check.
        example.List.FocusOnItem(2, AlignType.AlignToMin, 0.5f);
        Assert.Equal(0, example.ContentPosition);
    }

    [Fact]
    public void Scrolling_back_and_forth_reuses_the_objects_taken_back_and_keeps_only_the_window_alive()
    {
        var example = new LoopListExample(false, new(300, 200), new(100, 50));
        example.Fill(100);
        var content = example.Scroll.Content!;
        // Half of 5000 - 200 is 2400, so the content travels from -2400 at the first item to 2400
        // at the last. Moves of 37 are shorter than an item of 50, so no item is jumped over.
        var range = (100 * 50 - 200) / 2f;
        int MostAlive = 0;
        void ScrollTo(float y)
        {
            content.AnchoredPosition = new(0, y);
            fw.Runtime.Step(1f / 60f);
            MostAlive = Math.Max(MostAlive, example.List.allItemsDict.Count);
        }
        for (float y = -range; y <= range; y += 37) ScrollTo(y);
        // Counted after one full sweep, template included. Two more passes in both directions must
        // add no object.
        var made = content.ChildCount;
        for (int pass = 0; pass < 2; pass++)
        {
            for (float y = range; y >= -range; y -= 37) ScrollTo(y);
            for (float y = -range; y <= range; y += 37) ScrollTo(y);
        }
        Assert.Equal(made, content.ChildCount);
        Assert.True(made < 12, $"{made} objects for 100 items");
        // Four items fill the viewport of 200, so 8 leaves room for partly visible ones and a
        // small margin.
        Assert.True(MostAlive <= 8, $"{MostAlive} alive");
        foreach (var (index, item) in example.List.allItemsDict)
            Assert.Equal(100 + index, item.GetComponent<LoopListItemExample>()!.Number);
        // Inactive children must have been cleared back to -1, so no old number lingers in a
        // reused object.
        var pooled = content.Children.Select(c => c.GameObject).Where(g => !g.ActiveSelf).Select(g => g.GetComponent<LoopListItemExample>()!);
        Assert.All(pooled, item => Assert.Equal(-1, item.Number));
    }

    [Fact]
    public void A_list_without_a_scroll_view_logs_and_stays_empty()
    {
        fw.EnableLog();
        using var log = new LogCapture("#LoopList#");
        var list = GameObject.CreateUI("alone").AddComponent<LoopList>();
        // Without a helper, Init returns quietly. With one, the missing ScrollRect on this object
        // is logged once and no items are made.
        list.Init(null, 3);
        Assert.Empty(log.Lines);
        list.Init(new LoopListExample(false, new(10, 10), new(1, 1)), 3);
        Assert.Equal([LoopList.MissingScrollRect], log.Lines);
        Assert.Empty(list.allItemsDict);
    }
}

/*
 * Checks how the canvas widgets place, size and draw their objects and how they answer the
 * pointer. The layout tests build a small tree with helpers inherited from CanvasTest, run frames
 * so that the layout settles, and then measure the children through Box(RectTransform). The
 * pointer tests collect callbacks in a list and compare it with the expected sequence. Expected
 * numbers are worked out by hand from the sizes, padding and spacing given in the same test, so a
 * change to one of those means reworking the assertions.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public class LayoutAndTriggerTests : CanvasTest
{
    static RectTransform Rect(GameObject go) => (RectTransform)go.Transform;

    /// <summary>A child's box in its parent: left and top edges measured from the parent's top-left, and its size.</summary>
    static (float Left, float Top, float Width, float Height) Box(RectTransform child)
    {
        // The cast means the child must sit under another RectTransform. Only position and rect
        // are used, so a scaled or rotated child would give a box that does not match what is
        // seen.
        var parent = (RectTransform)child.Parent!;
        var p = parent.Rect;
        var c = child.Rect;
        var pos = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
        // Rects are relative to each object's own pivot with y pointing up. The child's edges are
        // first shifted by its local position, then the top is taken as the parent's upper edge
        // minus the child's upper edge, which makes it grow downwards.
        return (pos.X + c.X - p.X, p.Y + p.Height - (pos.Y + c.Y + c.Height), c.Width, c.Height);
    }

    [Fact]
    public void A_horizontal_group_places_children_after_its_padding_and_shares_spare_room_by_flexible_size()
    {
        var row = Node("Row", Vector2.Zero, new Vector2(500, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 5, 5);
        group.Spacing = 20;
        // With forced expansion off, spare width goes by FlexibleWidth alone, so A, which sets
        // none, stays at its preferred 100.
        group.ChildForceExpandWidth = false;
        var a = Node("A", row.Transform, Vector2.Zero, new Vector2(50, 50));
        a.AddComponent<LayoutElement>().PreferredWidth = 100;
        var b = Node("B", row.Transform, Vector2.Zero, new Vector2(50, 50));
        var bElement = b.AddComponent<LayoutElement>();
        bElement.PreferredWidth = 60;
        bElement.FlexibleWidth = 1;
        Frames();
        Assert.Equal((10f, 5f, 100f, 90f), Box(Rect(a)));
        // Inside the padding 480 is left. Spacing of 20 and preferred widths of 100 and 60 leave
        // 300 spare, all of it for B: 60 + 300 = 360, starting at 10 + 100 + 20 = 130.
        Assert.Equal((130f, 5f, 360f, 90f), Box(Rect(b)));
        // Axis 0 is the width: padding 20, spacing 20 and preferred widths 160 make 200, whatever
        // the row's actual 500.
        Assert.Equal(200, LayoutUtility.GetPreferredSize(Rect(row), 0));
    }

    [Fact]
    public void A_vertical_group_without_child_control_keeps_child_sizes_and_aligns_the_block()
    {
        var column = Node("Column", Vector2.Zero, new Vector2(200, 300));
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 10;
        var a = Node("A", column.Transform, Vector2.Zero, new Vector2(100, 40));
        var b = Node("B", column.Transform, Vector2.Zero, new Vector2(60, 60));
        Frames();
        // The block is 40 + 10 + 60 = 110 high, so it starts at (300 - 110) / 2 = 95. Across, each
        // child is centred by itself: (200 - 100) / 2 = 50 here and (200 - 60) / 2 = 70 for B.
        Assert.Equal((50f, 95f, 100f, 40f), Box(Rect(a)));
        Assert.Equal((70f, 145f, 60f, 60f), Box(Rect(b)));
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_and_a_size_fitter_grows_to_it_and_reports_the_change()
    {
        var grid = Node("Grid", Vector2.Zero, new Vector2(330, 10));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        layout.Padding = new RectOffset(0, 0, 8, 2);
        var fitter = grid.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var sizes = new List<Vector2>();
        fitter.OnSizeChanged.AddListener(sizes.Add);
        // ToList runs the lazy query at once; without it the cells would not exist yet when the
        // frames run.
        var cells = Enumerable.Range(0, 4).Select(i => Node("C" + i, grid.Transform, Vector2.Zero, Vector2.One)).ToList();
        Frames();
        // Three columns need 3 * 100 + 2 * 10 = 320 and fit in 330, so four cells take two rows: 8
        // + 2 * 50 + 5 + 2 = 115.
        Assert.Equal(115, Rect(grid).Size.Y);
        Assert.Equal((0f, 8f, 100f, 50f), Box(Rect(cells[0])));
        Assert.Equal((220f, 8f, 100f, 50f), Box(Rect(cells[2])));
        Assert.Equal((0f, 63f, 100f, 50f), Box(Rect(cells[3])));
        // The first fit, from 10 to 115, is not reported to the listener; only later changes are.
        Assert.Empty(sizes);

        Node("C4", grid.Transform, Vector2.Zero, Vector2.One);
        Node("C5", grid.Transform, Vector2.Zero, Vector2.One);
        Node("C6", grid.Transform, Vector2.Zero, Vector2.One);
        Frames(2);
        // Seven cells take three rows: 8 + 3 * 50 + 2 * 5 + 2 = 170. Three cells were added, yet
        // there is a single report because they came before the frames ran.
        Assert.Equal([new Vector2(330, 170)], sizes);
    }

    [Fact]
    public void Event_triggers_on_a_graphic_hear_down_up_click_and_drag_start_and_moves()
    {
        var image = Box("Target", Vector2.Zero, new Vector2(200, 200), Color.White);
        var trigger = image.GameObject.AddComponent<EventTrigger>();
        var heard = new List<string>();
        foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick, EventTriggerType.BeginDrag })
            trigger.Add(type, _ => heard.Add(type.ToString()));
        // Drag is added apart from the others because its entry also records the delta, which
        // shows that each event carries the step since the last one (30, then 45 - 30 = 15) and
        // not the total.
        trigger.Add(EventTriggerType.Drag, d => heard.Add("Drag " + d!.Delta.X));
        ClickScreen(Screen(Vector2.Zero));
        Assert.Equal(["PointerDown", "PointerUp", "PointerClick"], heard);

        heard.Clear();
        PressScreen(Screen(Vector2.Zero));
        DragScreen(Screen(new Vector2(30, 0)));
        DragScreen(Screen(new Vector2(45, 0)));
        ReleaseScreen();
        // The release after a drag still counts as a click here, since the pointer never left the
        // 200-wide target.
        Assert.Equal(["PointerDown", "BeginDrag", "Drag 30", "Drag 15", "PointerUp", "PointerClick"], heard);
    }

    [Fact]
    public void A_slider_takes_the_value_under_the_pointer_and_fills_up_to_it()
    {
        var background = Box("Slider", Vector2.Zero, new Vector2(400, 40), Color.Black);
        var slider = background.GameObject.AddComponent<Slider>();
        var fill = Box("Fill", Vector2.Zero, Vector2.Zero, Color.Green, background.Transform).RectTransform;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        PressScreen(Screen(new Vector2(-100, 0)));
        DragScreen(Screen(new Vector2(120, 0)));
        ReleaseScreen();
        // The track runs from -200 to 200. Pressing at -100 gives 100 / 400 * 10 = 2.5, which must
        // round up to 3; dragging to 120 gives 320 / 400 * 10 = 8.
        Assert.Equal([3f, 8f], values);
        // The fill follows the value through its upper anchor: 8 of 10 puts it at 0.8 across, with
        // the height left full.
        Assert.Equal(new Vector2(0.8f, 1), fill.AnchorMax);
        slider.SetValueWithoutNotify(2);
        // The value moves to 2 while the listener's list keeps its two entries.
        Assert.Equal((2f, 2), (slider.Value, values.Count));
    }

    [Fact]
    public void A_raw_image_draws_its_uv_rect_of_the_texture()
    {
        var raw = Node("Raw", Vector2.Zero, new Vector2(100, 100)).AddComponent<RawImage>();
        raw.Texture = Texture2D.Solid(Color.White, 64);
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 0.25f);
        raw.SetNativeSize();
        // The native size counts only the part of the texture shown: 64 * 0.5 = 32 by 64 * 0.25 =
        // 16.
        Assert.Equal(new Vector2(32, 16), raw.RectTransform.SizeDelta);
    }
}

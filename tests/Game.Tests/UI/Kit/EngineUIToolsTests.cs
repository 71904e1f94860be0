/*
 * Checks layout arithmetic and state changes of the engine-UI helpers on small trees of rects with
 * round sizes, so that expected positions can be worked out by hand. Each test opens its own
 * FrameworkRuntime before creating objects, since those belong to the running scene. Placement
 * tests call UGUICreater or UGUITools and read anchors and positions back at once. The loading
 * view and the container bubble need frames to be run first, because turning and layout happen
 * over frames.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

/// <summary>Engine-UI panels built beside elements, placements, button status views and the horizontal container bubble.</summary>
public class EngineUIToolsTests
{
    /// <summary>
    /// Without a parent or position the rect stands alone at zero. Size and position are set on the
    /// anchors it is created with, so tests that change anchors do so afterwards.
    /// </summary>
    static RectTransform Rect(string name, Vector2 size, Transform? parent = null, Vector2? anchored = null)
    {
        var rect = (RectTransform)GameObject.CreateUI(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored ?? Vector2.Zero;
        return rect;
    }

    [Fact]
    public void A_panel_to_the_right_is_anchored_at_the_right_middle_at_the_gap_made_positive_and_a_second_panel_matches_it()
    {
        using var fw = new FrameworkRuntime();
        var start = Rect("Start", new Vector2(200, 100));
        // The gap of -20 is passed on purpose: the side alone decides the direction, so the
        // creator must turn it into 20. The null parent makes the start element itself the parent,
        // and the Z of 5 ends up in the panel's local position.
        var creator = new UGUICreater(null, start, StartSide.Right, new Vector2(100, 40), -20, new Vector3(0, 0, 5));
        var panel = creator.CreateUGUIPanel(false)!;
        Assert.Equal(20, creator._distanceWithStartUI);
        Assert.Same(start, creator._parent);
        Assert.Same(start, panel.Parent);
        // The panel takes the layer 5 that the start element has from CreateUI.
        Assert.Equal(("CreateByUGUICreater", 5), (panel.GameObject.Name, panel.GameObject.Layer));
        Assert.NotNull(panel.GameObject.GetComponent<Image>());
        // Both anchors sit on the start's right middle and the pivot on the panel's left middle,
        // so the anchored X is exactly the gap between the two edges.
        Assert.Equal((new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f)), (panel.AnchorMin, panel.AnchorMax, panel.Pivot));
        Assert.Equal((new Vector2(20, 0), new Vector2(100, 40), 5f), (panel.AnchoredPosition, panel.Size, panel.LocalPosition.Z));
        Assert.Equal((new Vector2(20, 0), new Vector2(100, 40)), (creator.vOffset, creator.vSize));

        // The flag selects the content, Text for true and Image for false; the placement must not
        // depend on it.
        var second = creator.CreateUGUIPanel(true)!;
        Assert.NotNull(second.GameObject.GetComponent<Text>());
        Assert.Equal((panel.AnchorMin, panel.Pivot, panel.AnchoredPosition, panel.Size), (second.AnchorMin, second.Pivot, second.AnchoredPosition, second.Size));
    }

    /// <summary>
    /// The pivot mirrors the anchor, so the panel's near edge faces the start element. The gap of
    /// 15 is negative to the left and downwards, and positive upwards.
    /// </summary>
    [Theory]
    [InlineData(StartSide.Left, 0f, 0.5f, 1f, 0.5f, -15f, 0f)]
    [InlineData(StartSide.Up, 0.5f, 1f, 0.5f, 0f, 0f, 15f)]
    [InlineData(StartSide.Down, 0.5f, 0f, 0.5f, 1f, 0f, -15f)]
    public void Each_side_has_its_anchor_pivot_and_offset(StartSide side, float ax, float ay, float px, float py, float ox, float oy)
    {
        using var fw = new FrameworkRuntime();
        var parent = Rect("Parent", new Vector2(500, 500));
        var start = Rect("Start", new Vector2(200, 100), parent);
        var panel = new UGUICreater(parent, start, side, new Vector2(80, 30), 15, Vector3.Zero).CreateUGUIPanel(false)!;
        Assert.Same(parent, panel.Parent);
        Assert.Equal((new Vector2(ax, ay), new Vector2(px, py), new Vector2(ox, oy)), (panel.AnchorMin, panel.Pivot, panel.AnchoredPosition));
    }

    [Fact]
    public void No_panel_without_a_start_element_a_side_or_a_size()
    {
        using var fw = new FrameworkRuntime();
        var start = Rect("Start", new Vector2(200, 100));
        // A creator without any setup must answer null and not throw.
        Assert.Null(new UGUICreater().CreateUGUIPanel(true));
        Assert.Null(new UGUICreater(null, start, StartSide.UnKnown, new Vector2(10, 10), 5, Vector3.Zero).CreateUGUIPanel(true));
        Assert.Null(new UGUICreater(null, start, StartSide.Up, new Vector2(10, -10), 5, Vector3.Zero).CreateUGUIPanel(true));
        // A refused panel must not leave an empty child behind.
        Assert.Equal(0, start.ChildCount);
    }

    /// <summary>
    /// With a target of 200 x 80 and a node of 100 x 50, the rows follow x = (hor - 0.5) * (200 -
    /// 100) and y = (ver - 0.5) * (80 + 50), plus the offset. Horizontally the node lines up with
    /// the target's inner edges, and vertically it stands outside: ver 1 gives 65, and 62 with an
    /// offset of -3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, 0f, 0f, 65f)]
    [InlineData(0.5f, 1f, 7f, -3f, 7f, 62f)]
    [InlineData(0f, 0.5f, 0f, 0f, -50f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 50f, -65f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 0f)]
    public void A_node_placed_near_a_target_stands_by_the_middle_anchor_formula(float hor, float ver, float dx, float dy, float x, float y)
    {
        using var fw = new FrameworkRuntime();
        var target = Rect("Target", new Vector2(200, 80));
        var self = Rect("Self", new Vector2(100, 50), null, new Vector2(333, 444));
        // The node starts with another lower anchor, no parent and a far position, so the asserts
        // show that the call resets these and still keeps the size.
        self.AnchorMin = Vector2.Zero;
        UGUITools.SettingUGUPosNearOneUIWithMiddleAnchor(self, target, hor, ver, new Vector2(dx, dy));
        Assert.Same(target, self.Parent);
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 50)), (self.AnchorMin, self.AnchorMax, self.Size));
        Assert.Equal(new Vector2(x, y), self.AnchoredPosition);
    }

    /// <summary>
    /// The area reaches from -400 to 400 and from -200 to 200. A node 100 wide at 380 ends at 430
    /// and moves by -30. One 900 wide at 40 covers -410 to 490 and cannot fit, so its left edge is
    /// brought to -400 by moving +10.
    /// </summary>
    [Theory]
    [InlineData(380f, 0f, 100f, true, -30f, 0f)]
    [InlineData(-380f, 0f, 100f, true, 30f, 0f)]
    [InlineData(0f, 180f, 100f, true, 0f, -30f)]
    [InlineData(0f, 0f, 100f, false, 0f, 0f)]
    [InlineData(40f, 0f, 900f, true, 10f, 0f)]
    public void A_node_sticking_out_of_its_area_moves_back_inside_and_the_lower_side_wins_when_both_stick_out(
        float x, float y, float width, bool moved, float dx, float dy)
    {
        using var fw = new FrameworkRuntime();
        var root = Rect("Root", new Vector2(1000, 1000));
        var area = Rect("Area", new Vector2(800, 400), root);
        var self = Rect("Bubble", new Vector2(width, 100), root, new Vector2(x, y));
        Assert.Equal(moved, UGUITools.SetInLimitArea(self, area, root));
        Assert.Equal(new Vector2(x + dx, y + dy), self.AnchoredPosition);
        // A missing node counts as not moved and does not throw.
        Assert.False(UGUITools.SetInLimitArea(null, area, root));
    }

    [Fact]
    public void Anchors_change_in_place_and_an_offset_adds_to_the_anchored_position()
    {
        using var fw = new FrameworkRuntime();
        var root = Rect("Root", new Vector2(400, 300));
        var node = Rect("Node", new Vector2(50, 50), root, new Vector2(30, -20));
        var world = node.Position;
        UGUITools.SetAnchorStayPosition(node, new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        Assert.Equal(new Vector2(0.5f, 1), node.AnchorMin);
        Assert.True(Vector3.Distance(world, node.Position) < 1e-4f);
        // Raising the anchor from the middle to the top of a parent 300 high lifts it by 150, so
        // the anchored Y falls from -20 to -170 while the node stays where it was.
        Assert.Equal(new Vector2(30, -170), node.AnchoredPosition);
        UGUITools.RectTransformUseOneOffsetAtSelf(node, new Vector2(5, 5));
        Assert.Equal(new Vector2(35, -165), node.AnchoredPosition);
        // With no camera given, the screen position is the world position itself.
        Assert.Equal(node.Position, UGUITools.GetPosScreen(node, null));
    }

    /// <summary>
    /// Builds a button with its three views and a status handle; the tests read the views directly
    /// to see what the handle switched.
    /// </summary>
    sealed class Views
    {
        public readonly UIButtonStatusHandle Handle;
        public readonly GameObject Enable, Disable, Loading;
        public readonly Button Button;

        public Views(bool withDisabledView)
        {
            var root = GameObject.CreateUI("BuyButton");
            Enable = GameObject.CreateUI("enable", root.Transform);
            Button = Enable.AddComponent<Button>();
            Disable = GameObject.CreateUI("disable", root.Transform);
            Loading = GameObject.CreateUI("loading", root.Transform);
            // The root is off while the handle is added and on again only when its views are set,
            // so code that runs on activation finds them in place.
            root.SetActive(false);
            Handle = root.AddComponent<UIButtonStatusHandle>();
            Handle.enableView = Enable;
            Handle.disenableView = withDisabledView ? Disable : null;
            Handle.loadingView = Loading;
            root.SetActive(true);
        }
    }

    /// <summary>
    /// With a disabled view the button stays interactable in all three states, because swapping the
    /// views is enough. Without one the enabled view has to stay visible when disabled, so the
    /// button is made unclickable instead.
    /// </summary>
    [Theory]
    [InlineData(UIButtonStatus.enable, true, true, true, false, false)]
    [InlineData(UIButtonStatus.disenable, true, false, true, true, false)]
    [InlineData(UIButtonStatus.loading, true, false, true, false, true)]
    [InlineData(UIButtonStatus.enable, false, true, true, true, false)]
    [InlineData(UIButtonStatus.disenable, false, true, false, true, false)]
    [InlineData(UIButtonStatus.loading, false, false, false, true, true)]
    public void A_button_shows_the_view_of_its_status_and_without_a_disabled_view_a_disabled_button_shows_its_enabled_view_unclickable(
        UIButtonStatus status, bool withDisabledView, bool enableShown, bool interactable, bool disableShown, bool loadingShown)
    {
        using var fw = new FrameworkRuntime();
        var views = new Views(withDisabledView);
        // Going through disenable first makes the enable and loading rows real changes of status,
        // and the disenable row a repeated call.
        views.Handle.SetStatus(UIButtonStatus.disenable);
        views.Handle.SetStatus(status);
        // Without a disabled view the handle does not know the Disable object, so that column is
        // compared with itself and only the other three count.
        var disableShownNow = withDisabledView ? views.Disable.ActiveSelf : disableShown;
        Assert.Equal((enableShown, interactable, disableShown, loadingShown),
            (views.Enable.ActiveSelf, views.Button.Interactable, disableShownNow, views.Loading.ActiveSelf));
    }

    [Fact]
    public void The_loading_view_turns_clockwise_once_a_second_only_while_loading_also_on_a_paused_screen()
    {
        using var fw = new FrameworkRuntime();
        var views = new Views(true);
        views.Handle.SetStatus(UIButtonStatus.loading);
        Time.TimeScale = 0;
        // Five frames of 0.05 s are a quarter of a second, a quarter turn clockwise: -90, read as
        // 270. A time scale of 0 must not stop it, so the turn runs on unscaled time.
        fw.Runtime.RunFrames(5, 0.05);
        Assert.Equal(270, views.Loading.Transform.LocalEulerAngles.Z, 2);
        views.Handle.SetStatus(UIButtonStatus.enable);
        fw.Runtime.RunFrames(5, 0.05);
        // Leaving the loading status stops the turn where it is and does not set it back to zero.
        Assert.Equal(270, views.Loading.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Items_grow_the_container_bubble_keep_its_arrow_in_front_and_keep_it_inside_its_area()
    {
        using var fw = new FrameworkRuntime();
        var root = Rect("Root", new Vector2(1000, 600));
        var bubble = GameObject.CreateUI("Bubble", root);
        ((RectTransform)bubble.Transform).SizeDelta = new Vector2(1000, 600);
        var arrow = Rect("Arrow", new Vector2(40, 20), bubble.Transform, new Vector2(400, 0));
        arrow.GameObject.AddComponent<Image>();
        var container = Rect("Container", new Vector2(100, 80), bubble.Transform, new Vector2(400, 60));
        container.GameObject.AddComponent<Image>();
        var holder = bubble.AddComponent<HorizontalContainerBubble>();
        // Neither a bubble root nor a background image is passed, and the asserts show what the
        // holder picks: its own transform and the container's Image.
        holder.Init(container, null, new RectOffset(10, 10, 10, 10), 20, null, root, arrow);

        Assert.Same(bubble.Transform, holder._bubbleRoot);
        // The container hangs on the arrow so that it moves with it. A child is drawn over its
        // parent, so the arrow's own image is switched off and a separate one, _arrowUIReal, is
        // shown.
        Assert.Same(arrow, container.Parent);
        Assert.False(arrow.GameObject.GetComponent<Image>()!.Enabled);
        Assert.True(holder._arrowUIReal!.GameObject.GetComponent<Image>()!.Enabled);
        Assert.Equal(new Vector2(0.5f, 1), container.AnchorMin);
        // 60 above the arrow's centre is 50 above its top edge, the container's new anchor; half its height is 40.
        Assert.Equal(-10, holder._offsetArrowWithBubble, 3);
        Assert.Same(container.GameObject.GetComponent<Image>(), holder._bubbleBg);
        Assert.Equal((20f, TextAnchor.MiddleCenter), (holder._layoutHor!.Spacing, holder._layoutHor.ChildAlignment));
        fw.Runtime.RunFrames(2);

        for (int i = 0; i < 3; i++)
        {
            var item = Rect("Item" + i, new Vector2(120, 60));
            var element = item.GameObject.AddComponent<LayoutElement>();
            element.PreferredWidth = 120;
            element.PreferredHeight = 60;
            holder.AddItem(item);
        }
        // A null item must be ignored; the width checked below leaves no room for a fourth item or
        // its spacing.
        holder.AddItem(null);
        fw.Runtime.RunFrames(2);

        // Three items of 120, two gaps of 20 and padding of 10 at each end make 420; an item
        // height of 60 with padding makes 80.
        Assert.Equal(new Vector2(420, 80), container.Size);
        // The last child is drawn on top, so growing the bubble must not bury the arrow.
        Assert.Same(holder._arrowUIReal, bubble.Transform.GetChild(bubble.Transform.ChildCount - 1));
        Span<Vector3> corners = stackalloc Vector3[4];
        container.GetWorldCorners(corners);
        // Centred on the arrow at 400, a width of 420 would reach 610, past the area's right edge
        // at 500, so the bubble is pushed back to end there.
        Assert.Equal(500, corners[2].X, 2);
        // The sideways push leaves the height alone: 40 - (-10) = 50 above the arrow's top edge,
        // as before the items came.
        Assert.Equal(container.Size.Y * 0.5f - holder._offsetArrowWithBubble, container.AnchoredPosition.Y, 3);

        holder.Hide();
        Assert.False(bubble.ActiveSelf);
        holder.Show();
        Assert.True(bubble.ActiveSelf);
    }
}

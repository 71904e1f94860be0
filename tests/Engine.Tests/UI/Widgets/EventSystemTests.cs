/*
 * Tests which object receives the pointer, and which clicks are delivered, when canvas graphics,
 * canvas groups, filters, other canvases and toolkit windows overlap. Some tests ask
 * Events.RaycastAt directly, which needs no press; others simulate whole clicks and count handler
 * calls, thereby covering the input module too. Small nested components stand in for user
 * extensions: a click recorder, a raycast filter, a raycaster and an input module. Most scenes
 * place their objects over the screen centre (960, 540), so that stacking rather than position
 * decides.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public class EventSystemTests : CanvasTest
{
    /// <summary>
    /// The image is what rays hit, and the button on the same object reacts, so a raycast reports
    /// the button's object.
    /// </summary>
    Button MakeButton(string name, Vector2 at, Transform? parent = null)
    {
        var image = Box(name, at, new Vector2(200, 80), Color.White, parent);
        return image.GameObject.AddComponent<Button>();
    }

    [Fact]
    public void Clicking_a_named_button_runs_its_handler_only_while_it_is_interactable()
    {
        var button = MakeButton("Play", new Vector2(0, -200));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ClickScreen(Screen(new Vector2(0, -200)));
        Assert.Equal(1, clicks);
        Assert.Equal("Play", Events.RaycastAt(Screen(new Vector2(0, -200))).GameObject!.Name);

        button.Interactable = false;
        ClickScreen(Screen(new Vector2(0, -200)));
        // Re-enabled so that the group alone holds back the next click. The count staying at 1
        // then covers both ways of disabling.
        button.Interactable = true;
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ClickScreen(Screen(new Vector2(0, -200)));
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void A_press_dragged_off_the_button_is_no_click_and_clicks_in_quick_succession_count_up()
    {
        var button = MakeButton("Play", Vector2.Zero);
        var recorder = button.GameObject.AddComponent<ClickRecorder>();
        PressScreen(Screen(Vector2.Zero));
        // The button reaches only 100 from its centre, so the release at 500 happens off it and
        // the press yields no click.
        DragScreen(Screen(new Vector2(500, 0)));
        ReleaseScreen();
        Assert.Empty(recorder.Counts);
        // The pause lets the time for counting successive clicks run out. Two clicks without a
        // pause count 1 and 2; after the next pause counting starts again at 1.
        Frames(30);
        ClickScreen(Screen(Vector2.Zero));
        ClickScreen(Screen(Vector2.Zero));
        Frames(30);
        ClickScreen(Screen(Vector2.Zero));
        Assert.Equal([1, 2, 1], recorder.Counts);
    }

    /// <summary>
    /// Sits beside the Button on the same object; both handle the click, and this one keeps the
    /// click count carried by the event data.
    /// </summary>
    sealed class ClickRecorder : Behaviour, IPointerClickHandler
    {
        public readonly List<int> Counts = [];
        public void OnPointerClick(PointerEventData data) => Counts.Add(data.ClickCount);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_rays_lets_them_reach_what_lies_below()
    {
        var below = MakeButton("Below", Vector2.Zero);
        // The cover is fully transparent and still takes the ray: whether a graphic is hit does
        // not depend on its visible colour.
        var cover = Box("Cover", Vector2.Zero, new Vector2(400, 400), Color.Clear);
        Assert.Equal("Cover", Events.RaycastAt(Screen(Vector2.Zero)).GameObject!.Name);
        cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(below.GameObject, Events.RaycastAt(Screen(Vector2.Zero)).GameObject);
        cover.RaycastTarget = false;
        Assert.Same(below.GameObject, Events.RaycastAt(Screen(Vector2.Zero)).GameObject);
    }

    [Fact]
    public void A_toolkit_window_drawn_over_a_canvas_button_takes_its_press_and_lets_it_through_where_it_is_untouchable()
    {
        var button = MakeButton("Play", Vector2.Zero);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var pane = new Platform.UI.GComponent { Name = "pane" };
        pane.SetSize(400, 400);
        var background = new Platform.UI.GGraph { Name = "background" };
        background.DrawRect(400, 400, 0, Color.Clear, Color.White);
        pane.AddChild(background);
        var window = new Platform.UI.Window { ContentPane = pane };
        Toolkit.Root.ShowWindow(window);
        // Puts the 400 by 400 window at 760 to 1160 by 340 to 740, centred over the button.
        window.SetXY(760, 340);
        ClickScreen(Screen(Vector2.Zero));
        Assert.Equal(0, clicks);
        window.Touchable = false;
        ClickScreen(Screen(Vector2.Zero));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// An opaque panel takes the press anywhere within its size, a non-opaque one only where a
    /// child draws something. When neither applies, the canvas button below gets the click.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 1)]
    public void A_toolkit_panel_drawn_over_a_canvas_button_takes_its_press_where_it_is_opaque_or_draws_something(bool opaque, bool drawsThere, int expectedClicks)
    {
        var button = MakeButton("Play", Vector2.Zero);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var panel = new Platform.UI.GComponent { Name = "dialogue", Opaque = opaque };
        panel.SetSize(1920, 1080);
        var box = new Platform.UI.GGraph { Name = "box" };
        box.DrawRect(400, 400, 0, Color.Clear, Color.White);
        // At x 760 the box spans 760 to 1160 and covers the pressed point at 960; at x 0 it ends
        // at 400 and misses it.
        box.SetXY(drawsThere ? 760 : 0, 340);
        panel.AddChild(box);
        Toolkit.Root.AddChild(panel);
        ClickScreen(Screen(Vector2.Zero));
        Assert.Equal(expectedClicks, clicks);
    }

    /// <summary>
    /// In the first case the toolkit button lies at the pressed point but sorts below the popup at
    /// 101, so the cover gets the click. In the second the popup sorts at 99 and loses it. In the
    /// third the toolkit button is moved away, and the press falls through the layer to the cover.
    /// </summary>
    [Theory]
    [InlineData(101, true, false, true)]
    [InlineData(99, true, true, false)]
    [InlineData(99, false, false, true)]
    public void A_canvas_sorted_above_a_toolkit_layer_takes_its_press_one_below_gets_none_where_the_layer_takes_it(
        int popupOrder, bool hudButtonOverCover, bool layerClicked, bool coverClicked)
    {
        int layerClicks = 0;
        var hudButton = new Platform.UI.GGraph { Name = "hudButton" };
        hudButton.DrawRect(400, 400, 0, Color.Clear, Color.White);
        hudButton.OnClick.Add(() => layerClicks++);
        var pane = new Platform.UI.GComponent { Name = "hud" };
        pane.SetSize(1920, 1080);
        hudButton.SetXY(hudButtonOverCover ? 760 : 100, 340);
        pane.AddChild(hudButton);
        var layer = new Platform.UI.Window { ContentPane = pane, SortingOrder = 100, FullScreenLayer = true };
        Toolkit.Root.ShowWindow(layer);
        var popup = Node("Popups", Vector2.Zero, new Vector2(1920, 1080));
        var popupCanvas = popup.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        // Shares the toolkit's sorting layer so that popupOrder is weighed against the window's
        // order of 100.
        popupCanvas.SortingLayerName = Toolkit.Config.SortingLayer;
        popupCanvas.SortingOrder = popupOrder;
        popup.AddComponent<GraphicRaycaster>();
        var cover = MakeButton("Cover", Vector2.Zero, popup.Transform);
        int coverClicks = 0;
        cover.OnClick.AddListener(() => coverClicks++);
        Frames();
        var point = Screen(Vector2.Zero);
        // The stage's own hit test must agree with the click that follows: it finds the toolkit
        // button only if no canvas above claims the point. It takes y down, hence the flip.
        Assert.Equal(layerClicked, Toolkit.Stage.HitTest(new Vector2(point.X, 1080 - point.Y)) == hudButton);
        ClickScreen(point);
        // Comparing both counts together also rules out a click that is delivered to both sides or
        // to neither.
        Assert.Equal((layerClicked ? 1 : 0, coverClicked ? 1 : 0), (layerClicks, coverClicks));
    }

    /// <summary>
    /// Refuses rays within 50 pixels of the hole, the edge included, and accepts them elsewhere.
    /// The hole is in screen pixels, like the point it is compared with.
    /// </summary>
    sealed class HoleFilter : Behaviour, ICanvasRaycastFilter
    {
        public Vector2 hole;
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => Vector2.Distance(screenPoint, hole) > 50;
    }

    [Fact]
    public void A_raycast_filter_lets_rays_through_where_it_refuses_them()
    {
        var below = MakeButton("Below", Vector2.Zero);
        var cover = Box("Cover", Vector2.Zero, new Vector2(800, 800), Color.Clear);
        cover.GameObject.AddComponent<HoleFilter>().hole = Screen(Vector2.Zero);
        Assert.Same(below.GameObject, Events.RaycastAt(Screen(Vector2.Zero)).GameObject);
        // The point is 300 from the hole but still inside the cover, which reaches 400 from its
        // centre.
        Assert.Equal("Cover", Events.RaycastAt(Screen(new Vector2(300, 0))).GameObject!.Name);
    }

    [Fact]
    public void Canvases_take_rays_in_sorting_order_and_a_priority_raycaster_goes_first()
    {
        var lowButton = MakeButton("Low", Vector2.Zero);
        var topObject = GameObject.CreateUI("Top");
        var top = topObject.AddComponent<Canvas>();
        top.SortingOrder = 5;
        topObject.AddComponent<GraphicRaycaster>();
        Box("High", Vector2.Zero, new Vector2(100, 100), Color.Red, top.Transform);
        Frames();
        Assert.Equal("High", Events.RaycastAt(Screen(Vector2.Zero)).GameObject!.Name);
        // Raising the first canvas above the other's 5 reverses the result, which shows that the
        // order, not the time of creation, decides.
        Canvas.SortingOrder = 10;
        Assert.Same(lowButton.GameObject, Events.RaycastAt(Screen(Vector2.Zero)).GameObject);

        new GameObject("Overlay").AddComponent<PriorityRaycaster>();
        Assert.Equal("Overlay", Events.RaycastAt(Screen(Vector2.Zero)).GameObject!.Name);
    }

    /// <summary>
    /// Reports its own object for any position without testing the point, so its result can only
    /// lose through ordering; the highest possible priority puts it first.
    /// </summary>
    sealed class PriorityRaycaster : BaseRaycaster
    {
        public override int SortOrderPriority => int.MaxValue;
        public override void Raycast(PointerEventData data, List<RaycastResult> results)
            => results.Add(new RaycastResult { GameObject = GameObject, Module = this });
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer_and_enter_and_exit_are_told()
    {
        var button = MakeButton("Play", Vector2.Zero);
        Input.PointerPosition = Screen(Vector2.Zero);
        Frames();
        Assert.True(Events.IsPointerOverGameObject());
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        // No button is pressed here: moving the pointer is enough to change the state, but only
        // once a frame has processed it.
        Input.PointerPosition = new Vector2(5, 5);
        Frames();
        Assert.False(Events.IsPointerOverGameObject());
        Assert.Equal(SelectionState.Normal, button.CurrentState);
    }

    [Fact]
    public void A_replaced_input_module_decides_which_clicks_are_delivered()
    {
        var button = MakeButton("Play", Vector2.Zero);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The standard module is removed before its replacement is added, so that two modules do
        // not both handle the same press.
        UnityObjectDestroy(Events.GetComponent<StandaloneInputModule>()!);
        Events.GameObject.AddComponent<EveryOtherClickModule>();
        // The pause keeps the four clicks separate. Releases numbered 0 and 2 are delivered, 1 and
        // 3 are not, which leaves two clicks.
        for (int i = 0; i < 4; i++) { ClickScreen(Screen(Vector2.Zero)); Frames(30); }
        Assert.Equal(2, clicks);
    }

    static void UnityObjectDestroy(Component c) => EngineObject.DestroyImmediate(c);

    /// <summary>
    /// Handles each press as usual and withholds the click only at the release, so a skipped click
    /// still completes its press and release.
    /// </summary>
    sealed class EveryOtherClickModule : StandaloneInputModule
    {
        int releases;
        protected override void ProcessTouchPress(PointerEventData data, bool pressed, bool released)
        {
            if (pressed) HandlePress(data);
            // The counter moves on only when there is a release; frames that merely hold or press
            // leave the alternation as it is.
            if (released) HandleRelease(data, deliverClick: releases++ % 2 == 0);
        }
    }

    [Fact]
    public void A_world_point_converts_to_a_point_of_an_overlay_canvas()
    {
        var camera = new GameObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        // An orthographic size is half the visible height, so 10.8 units fill 1080 pixels, or 100
        // pixels per unit. The point (1, 0.5) therefore lies 100 right of and 50 above the screen
        // centre, at (1060, 590).
        camera.OrthographicSize = 5.4f;
        var panel = (RectTransform)Node("Panel", Vector2.Zero, new Vector2(400, 400)).Transform;
        Frames();
        // The first camera projects the world point onto the screen; the null one is for the
        // canvas, which as an overlay has no camera. The local result is measured from the panel's
        // centre, which is also the screen's.
        Assert.True(RectTransformUtility.WorldToLocalPointInRectangle(panel, new Vector3(1, 0.5f, 0), camera, null, out var local));
        Assert.Equal(100, local.X, 2);
        Assert.Equal(50, local.Y, 2);
        Assert.Equal(new Vector2(1060, 590), RectTransformUtility.WorldToScreenPoint(camera, new Vector3(1, 0.5f, 0)));
    }
}

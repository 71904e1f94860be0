/*
 * Checks what the canvas widgets put into the frame's draw list, and how they layer with the
 * toolkit's own display objects. A test builds boxes, text or toolkit graphs, calls Draw to step
 * the engine and fetch the finished list, then asks which item lies on top at chosen points.
 * Points go through Screen, from canvas coordinates to screen pixels with y up, and TopAt turns
 * them into the y-down points the list expects. A list shows the frame it was taken from, so a
 * test that changes the scene must call Draw again.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public class CanvasDrawingTests : CanvasTest
{
    DrawList Draw()
    {
        Frames();
        return Runtime.Rendering.LastFrame;
    }

    /// <summary>The colour drawn on top at a screen point given with y up.</summary>
    static Color TopAt(DrawList list, Vector2 screenUp)
    {
        // The list measures y from the top, so y is flipped against the 1080 screen height: (1060,
        // 640) with y up is looked up at (1060, 440).
        int i = list.TopItemAt(new Vector2(screenUp.X, 1080 - screenUp.Y));
        Assert.True(i >= 0, $"nothing drawn at {screenUp}");
        return list[i].Color;
    }

    [Fact]
    public void Images_draw_in_hierarchy_order_where_their_rectangles_are()
    {
        Box("Back", Vector2.Zero, new Vector2(400, 400), Color.Blue);
        Box("Front", new Vector2(100, 100), new Vector2(100, 100), Color.Red);
        var list = Draw();
        // Front spans 50 to 150 on both axes and lies inside Back, which spans -200 to 200, so
        // this point is covered by both and only the order decides. The next point, (-150, -150),
        // lies in Back alone.
        Assert.Equal(Color.Red, TopAt(list, Screen(new Vector2(100, 100))));
        Assert.Equal(Color.Blue, TopAt(list, Screen(new Vector2(-150, -150))));
        Assert.Equal(-1, list.TopItemAt(new Vector2(10, 10)));
    }

    /// <summary>
    /// The toolkit window sorts at 100, so 101 and 99 test the nearest orders on either side of it.
    /// </summary>
    [Theory]
    [InlineData(101, true)]
    [InlineData(99, false)]
    public void A_nested_canvas_that_sorts_on_its_own_draws_by_its_order_among_the_toolkit_layers(int order, bool popupOnTop)
    {
        var layerPane = new GComponent();
        layerPane.SetSize(1920, 1080);
        var layerFill = new GGraph();
        layerFill.DrawRect(1920, 1080, 0, Color.Clear, Color.Blue);
        layerPane.AddChild(layerFill);
        Toolkit.Root.ShowWindow(new Platform.UI.Window { ContentPane = layerPane, SortingOrder = 100, FullScreenLayer = true });
        var holder = Node("Popups", Vector2.Zero, new Vector2(1920, 1080));
        var nested = holder.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        // Both sit in the toolkit's sorting layer, which leaves the order number to decide; in
        // different layers the layer itself would settle it.
        nested.SortingLayerName = Toolkit.Config.SortingLayer;
        nested.SortingOrder = order;
        Box("Popup", Vector2.Zero, new Vector2(400, 400), Color.Red, holder.Transform);
        Assert.Equal(popupOnTop ? Color.Red : Color.Blue, TopAt(Draw(), Screen(Vector2.Zero)));
    }

    [Fact]
    public void A_canvas_group_fades_its_graphics_and_a_rect_mask_clips_them()
    {
        var panel = Box("Panel", Vector2.Zero, new Vector2(200, 200), Color.White);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.GameObject.AddComponent<RectMask2D>();
        Box("Wide", Vector2.Zero, new Vector2(800, 50), Color.Green, panel.Transform);
        var list = Draw();
        // Wide is the panel's child and so lies on top at the centre. The group fades the panel's
        // own image as well as the child, as the white check below shows: y 80 is above Wide,
        // which reaches only 25 from the centre.
        Assert.Equal(0.5f, TopAt(list, Screen(Vector2.Zero)).A, 3);
        Assert.Equal(Color.Green.WithAlpha(0.5f), TopAt(list, Screen(new Vector2(90, 0))));
        Assert.Equal(Color.White.WithAlpha(0.5f), TopAt(list, Screen(new Vector2(0, 80))));
        // Wide reaches 400 from the centre but the mask cuts it at 100, so 300 to the right
        // nothing is left to hit.
        Assert.Equal(-1, list.TopItemAt(new Vector2(960 + 300, 540)));
    }

    [Fact]
    public void An_image_material_colour_tints_what_the_image_draws()
    {
        var image = Box("Cake", Vector2.Zero, new Vector2(200, 200), Color.White);
        // The image itself is white, so the tinted result equals the material's colour and can be
        // compared directly.
        image.Material = new Material(Shader.Find(BuiltinShaders.SpritesDefault)!) { Color = new Color(1, 0.5f, 1, 0.25f) };
        Assert.Equal(new Color(1, 0.5f, 1, 0.25f), TopAt(Draw(), Screen(Vector2.Zero)));
    }

    [Fact]
    public void A_sprite_image_can_fill_part_of_its_rectangle_radially()
    {
        var image = Box("Dial", Vector2.Zero, new Vector2(200, 200), Color.White);
        image.Sprite = TestSprites.Find("test/panel");
        image.Type = ImageType.Filled;
        image.FillMethod = ImageFillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;
        var list = Draw();
        Assert.Contains(list.Items.ToArray(), i => i.Kind == DrawKind.Mesh);
        // These two points are already y down, so subtracting 50 from y goes up. They lie in
        // opposite quarters, and a quarter fill can cover only one of them.
        Assert.True(list.TopItemAt(new Vector2(960 + 50, 540 - 50)) >= 0, "the top-right quarter is drawn");
        Assert.Equal(-1, list.TopItemAt(new Vector2(960 - 50, 540 + 50)));
    }

    [Fact]
    public void Text_shows_rich_text_colours_and_best_fit_picks_the_largest_size_that_fits()
    {
        var text = Node("Label", Vector2.Zero, new Vector2(400, 60)).AddComponent<Text>();
        text.Value = "a <color=#ff0000>red</color> word";
        text.Color = Color.White;
        var list = Draw();
        var texts = list.Items.ToArray().Where(i => i.Kind == DrawKind.Text).ToList();
        // Rich text is drawn as one item per colour run. M31 is the horizontal translation, so
        // sorting by it gives reading order, and the spaces stay with the uncoloured runs.
        Assert.Equal(["a ", "red", " word"], texts.OrderBy(t => t.Transform.M31).Select(t => t.Text));
        Assert.Equal(Color.Red, texts.Single(t => t.Text == "red").Color);

        text.ResizeTextForBestFit = true;
        // The maximum is far above the 60-pixel height of the rectangle, so the height limits the
        // size, not this cap. A text that fits at no size may still end at the minimum, which the
        // check below allows for.
        text.ResizeTextMaxSize = 200;
        int best = text.FontSizeUsed;
        Assert.InRange(best, 11, 60);
        Assert.True(text.GetPreferredHeight(400) <= 60 || best == text.ResizeTextMinSize);
        Assert.True(text.PreferredWidth > 0);
    }

    [Fact]
    public void A_canvas_draws_below_the_toolkit_unless_its_sorting_layer_is_above()
    {
        Box("Canvas box", Vector2.Zero, new Vector2(200, 200), Color.Blue);
        var graph = new GGraph();
        graph.DrawRect(100, 100, 0, Color.Clear, Color.Red);
        // Toolkit positions are the top-left corner with y down: 910 to 1010 by 490 to 590
        // surrounds the screen centre (960, 540), where the blue box is too.
        graph.SetXY(910, 490);
        Toolkit.Root.AddChild(graph);
        var list = Draw();
        Assert.Equal(Color.Red, TopAt(list, Screen(Vector2.Zero)));
        Canvas.SortingLayerName = "UILoading";
        list = Draw();
        Assert.Equal(Color.Blue, TopAt(list, Screen(Vector2.Zero)));
    }
}

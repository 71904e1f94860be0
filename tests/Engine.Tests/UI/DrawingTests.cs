/*
 * Checks what the UI hands to the renderer: a test builds a small tree under Root, runs frames
 * through Draw and reads the draw list that comes back. It then asks TopItemAt which item is
 * uppermost at a screen point, or searches Items. The list describes the frames already run, so a
 * later change to the tree needs another Draw before it can be seen.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Engine.Tests.UI;

public class DrawingTests : UITest
{
    DrawList Draw()
    {
        Frames();
        return Runtime.Rendering.LastFrame;
    }

    /// <summary>
    /// The position is the top left corner, so a square of 100 at (100, 200) covers x 100 to 200
    /// and y 200 to 300.
    /// </summary>
    static GGraph Square(Color color, float x, float y, float size = 100)
    {
        var g = new GGraph { Name = "square" };
        g.DrawRect(size, size, 0, Color.Clear, color);
        g.SetXY(x, y);
        return g;
    }

    [Fact]
    public void The_stage_draws_on_the_ui_layer_where_the_objects_are_in_screen_pixels()
    {
        Root.AddChild(Square(Color.Red, 100, 200));
        var list = Draw();
        int top = list.TopItemAt(new Vector2(150, 250));
        Assert.True(top >= 0);
        Assert.Equal(Color.Red, list[top].Color);
        Assert.Equal("UI", list[top].LayerName);
        // TopItemAt answers -1 where nothing is drawn, so an index has to be checked before it is
        // used.
        Assert.Equal(-1, list.TopItemAt(new Vector2(50, 50)));
    }

    [Fact]
    public void Later_children_and_higher_sorting_orders_draw_on_top_and_alpha_multiplies_down_the_tree()
    {
        var high = Square(Color.Blue, 100, 100);
        high.SortingOrder = 1000;
        Root.AddChild(high);
        Root.AddChild(Square(Color.Red, 150, 150));
        var faded = new GComponent { Alpha = 0.5f };
        faded.AddChild(Square(Color.Green, 0, 0, 50));
        faded.SetXY(600, 600);
        Root.AddChild(faded);
        var list = Draw();
        // Blue covers 100 to 200 and red 150 to 250 on both axes, so both cover (175, 175): blue
        // wins by its sorting order although red was added later. At (240, 240) there is red but
        // no blue.
        Assert.Equal(Color.Blue, list[list.TopItemAt(new Vector2(175, 175))].Color);
        Assert.Equal(Color.Red, list[list.TopItemAt(new Vector2(240, 240))].Color);
        Assert.Equal(0.5f, list[list.TopItemAt(new Vector2(625, 625))].Color.A, 3);
    }

    [Fact]
    public void Children_of_a_clipping_component_are_clipped_to_it()
    {
        LoadTestPackage();
        var dialog = Create<GComponent>("Dialog");
        Root.AddChild(dialog);
        var list = (GList)dialog.GetChild("list")!;
        list.NumItems = 100;
        // The list starts at y 90; scrolled by 30, its first row begins at 60. Without the clip
        // (100, 80) would hit that row, while (100, 95) hits the part still in view.
        list.ScrollPane!.PosY = 30;
        var drawn = Draw();
        int clipped = 0;
        foreach (var item in drawn.Items)
        {
            if (!item.HasClip) continue;
            clipped++;
            Assert.Equal((40f, 90f, 560f, 300f), (item.Clip.X, item.Clip.Y, item.Clip.Width, item.Clip.Height), new RectTolerance());
        }
        Assert.True(clipped >= 5, $"{clipped} clipped items");
        // The first row scrolled half out of the top: above the list the frame shows, not the row.
        var rowColour = Color.Parse("#f4f4f4");
        Assert.NotEqual(rowColour, drawn[drawn.TopItemAt(new Vector2(100, 80))].Color);
        Assert.Equal(rowColour, drawn[drawn.TopItemAt(new Vector2(100, 95))].Color);
    }

    sealed class RectTolerance : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b)
            => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f && MathF.Abs(a.Item4 - b.Item4) < 0.01f;
        /// <summary>
        /// Tuples that count as equal must share a hash code, and a constant keeps that rule for a
        /// comparison with a tolerance.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    [Fact]
    public void A_grayed_object_draws_without_colour()
    {
        var square = Square(Color.Red, 0, 0);
        square.Grayed = true;
        Root.AddChild(square);
        var list = Draw();
        var c = list[list.TopItemAt(new Vector2(50, 50))].Color;
        Assert.Equal(c.R, c.G, 3);
        Assert.Equal(c.G, c.B, 3);
    }

    [Fact]
    public void The_children_of_a_grayed_component_draw_grey_and_its_pictures_through_the_grey_shader()
    {
        LoadTestPackage();
        var frame = Create<GLabel>("Frame");
        var square = Square(Color.Red, 0, 0);
        // Added last, the red square lies above the frame's own children, so it is the item found
        // at (50, 50).
        frame.AddChild(square);
        frame.Grayed = true;
        Root.AddChild(frame);
        var list = Draw();
        var bg = (GImage)frame.GetChild("bg")!;
        var picture = list.Items.ToArray().First(i => i.Kind == DrawKind.Sprite && i.Texture == bg.Sprite!.Texture);
        Assert.Equal(BuiltinShaders.Grey, picture.Material!.Shader.Name);
        var c = list[list.TopItemAt(new Vector2(50, 50))].Color;
        Assert.Equal((c.R, c.G), (c.G, c.B));
    }

    [Fact]
    public void A_nine_sliced_picture_keeps_its_borders_and_a_horizontal_fill_cuts_it()
    {
        LoadTestPackage();
        var frame = Create<GLabel>("Frame");
        Root.AddChild(frame);
        var bg = (GImage)frame.GetChild("bg")!;
        var list = Draw();
        var pieces = list.Items.ToArray().Where(i => i.Kind == DrawKind.Sprite && i.Texture == bg.Sprite!.Texture).ToList();
        Assert.Equal(9, pieces.Count);
        // M31 and M32 hold the offset, so the smallest sum picks the top left piece; M11 is its
        // drawn width.
        var corner = pieces.MinBy(p => p.Transform.M31 + p.Transform.M32);
        Assert.Equal(8, corner.Transform.M11, 3);

        // Without the grid the picture is a single item, which Single relies on. A fill of 0.25
        // draws 200 of 800 pixels from 8 of 32 source pixels, so the picture is cut, not squeezed.
        bg.Scale9Grid = null;
        bg.FillMethod = FillMethod.Horizontal;
        bg.FillAmount = 0.25f;
        list = Draw();
        var cut = list.Items.ToArray().Single(i => i.Kind == DrawKind.Sprite && i.Texture == bg.Sprite!.Texture);
        Assert.Equal(200, cut.Transform.M11, 3);
        Assert.Equal(8, cut.Source.Width, 3);
    }
}

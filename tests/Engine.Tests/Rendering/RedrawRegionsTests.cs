using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// Where a backend that keeps the last frame's pixels must draw again: a frame is planned against the one before, and
/// the places it redraws must hold every pixel that can differ.
/// </summary>
public class RedrawRegionsTests : RenderTest
{
    readonly RedrawRegions regions = new();

    RedrawKind Plan()
    {
        var list = Frame();
        return regions.Plan(list, list.Width, list.Height);
    }

    /// <summary>Plans frames until the first full draw is behind.</summary>
    void Settle()
    {
        Assert.Equal(RedrawKind.Full, Plan());
        Assert.Equal(RedrawKind.Nothing, Plan());
    }

    bool Redrawn(Vector2 pixel) => regions.Regions.Any(r => r.X <= pixel.X && pixel.X < r.XMax && r.Y <= pixel.Y && pixel.Y < r.YMax);

    [Fact]
    public void A_moved_item_is_drawn_again_where_it_was_and_where_it_is_and_nowhere_else()
    {
        var moving = AddSprite("Moving", new Vector3(-5, 0, 0));
        AddSprite("Far", new Vector3(6, 3, 0));
        Settle();

        moving.Transform.LocalPosition = new Vector3(-3, 0, 0);
        Assert.Equal(RedrawKind.Regions, Plan());
        Assert.True(Redrawn(Pixel(-5, 0)));
        Assert.True(Redrawn(Pixel(-3, 0)));
        Assert.False(Redrawn(Pixel(6, 3)));
        Assert.False(Redrawn(Pixel(0, -4)));
        Assert.Equal(RedrawKind.Nothing, Plan());
    }

    /// <summary>A backend that knows its glyphs tells where a text draws: a changed text is drawn again only there, and
    /// not at all when it draws no glyph; without it, a box wide enough for any font is.</summary>
    [Fact]
    public void A_changed_text_is_drawn_again_where_the_backend_says_its_glyphs_lie()
    {
        var inked = new RedrawRegions(static (in DrawItem _) => new Rect(0, 0, 8, 8));
        var blank = new RedrawRegions(static (in DrawItem _) => default);
        var text = new GameObject("Words").AddComponent<TextRenderer>();
        text.Text = "A line of several words";
        var planners = new[] { regions, inked, blank };
        RedrawKind[] PlanEach()
        {
            var list = Frame();
            return [.. planners.Select(p => p.Plan(list, list.Width, list.Height))];
        }
        PlanEach();
        Assert.All(PlanEach(), kind => Assert.Equal(RedrawKind.Nothing, kind));

        text.Text = "A line of several wordz";
        Assert.Equal([RedrawKind.Regions, RedrawKind.Regions, RedrawKind.Nothing], PlanEach());
        static long Area(RedrawRegions r) => r.Regions.Sum(g => (long)g.Width * g.Height);
        Assert.True(Area(inked) <= 48 * 48, $"{Area(inked)} pixels for an 8 by 8 box");
        Assert.True(Area(regions) > 8 * Area(inked));
    }

    /// <summary>Filtering and a scaled surface's coarser pixels put an item's pixels a little past its rectangle: the
    /// squares a few pixels beyond its edges, where it lay, are drawn again when it moves.</summary>
    [Theory]
    [InlineData(0.03f, -0.03f, 910, 543)] // left edge at 913: just inside a square of 16
    [InlineData(0.03f, -0.07f, 963, 494)] // top edge at 497
    [InlineData(0.12f, 0f, 1025, 540)] // right edge at 1022, bottom at 590: just short of a square's end
    [InlineData(0.12f, 0f, 972, 593)]
    public void A_moved_item_is_drawn_again_a_few_pixels_past_the_edges_it_had(float x, float y, int probeX, int probeY)
    {
        var moving = AddSprite("Moving", new Vector3(x, y, 0));
        Settle();

        moving.Transform.LocalPosition = new Vector3(x, y + 3, 0);
        Assert.Equal(RedrawKind.Regions, Plan());
        Assert.True(Redrawn(new Vector2(probeX, probeY)));
    }

    /// <summary>Each region costs its own draw calls: two changed places a little apart are drawn as one region, two
    /// far apart as two.</summary>
    [Theory]
    [InlineData(1.5f, 1)] // 50 pixels between their edges
    [InlineData(6f, 2)]
    public void Changed_places_close_together_are_joined_into_one_region(float apart, int expected)
    {
        var left = AddSprite("Left", new Vector3(-3, 0, 0));
        var right = AddSprite("Right", new Vector3(-3 + apart, 0, 0));
        Settle();

        left.Transform.LocalPosition = new Vector3(-3, 0.02f, 0);
        right.Transform.LocalPosition = new Vector3(-3 + apart, 0.02f, 0);
        Assert.Equal(RedrawKind.Regions, Plan());
        Assert.Equal(expected, regions.Regions.Count);
        Assert.True(Redrawn(Pixel(-3, 0)) && Redrawn(Pixel(-3 + apart, 0)));
    }

    [Fact]
    public void An_item_that_changes_colour_or_picture_or_goes_is_drawn_again_where_it_was()
    {
        var tinted = AddSprite("Tinted", new Vector3(-5, 0, 0));
        var pictured = AddSprite("Pictured", new Vector3(0, 0, 0));
        var leaving = AddSprite("Leaving", new Vector3(5, 0, 0));
        Settle();

        tinted.Color = new Color(1, 0, 0);
        var picture = (Texture2D)pictured.Sprite!.Texture;
        picture.SetPixel(0, 0, Color.Clear);
        picture.Apply();
        leaving.GameObject.SetActive(false);
        Assert.Equal(RedrawKind.Regions, Plan());
        Assert.True(Redrawn(Pixel(-5, 0)));
        Assert.True(Redrawn(Pixel(0, 0)));
        Assert.True(Redrawn(Pixel(5, 0)));
        Assert.False(Redrawn(Pixel(0, 4)));
    }

    /// <summary>An item showing a texture whose content cannot be told is drawn again every frame; the frame after it
    /// goes, the place it left is drawn again too, also when it could be compared the frame before.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_that_cannot_be_compared_is_drawn_again_where_it_was_when_it_goes(bool comparedFirst)
    {
        var leaving = AddSprite("Leaving", new Vector3(-5, 0, 0));
        AddSprite("Far", new Vector3(6, 3, 0));
        var unknown = new Material(Shader.Find(BuiltinShaders.TexContent)!);
        unknown.SetTexture("_TexContent", new RenderTexture(64, 64));
        if (comparedFirst) Settle();
        else
        {
            leaving.Material = unknown;
            Assert.Equal(RedrawKind.Full, Plan());
        }

        leaving.Material = unknown;
        Assert.Equal(RedrawKind.Regions, Plan());
        Assert.True(Redrawn(Pixel(-5, 0)));
        leaving.GameObject.SetActive(false);
        Assert.Equal(RedrawKind.Regions, Plan());
        Assert.True(Redrawn(Pixel(-5, 0)));
        Assert.False(Redrawn(Pixel(6, 3)));
        Assert.Equal(RedrawKind.Nothing, Plan());
    }

    [Fact]
    public void Unchanged_items_that_swap_their_order_have_the_whole_screen_drawn_again()
    {
        var below = AddSprite("Below", new Vector3(0, 0, 0), order: 0);
        AddSprite("Above", new Vector3(0.5f, 0, 0), order: 1);
        Settle();

        below.SortingOrder = 2;
        Assert.Equal(RedrawKind.Full, Plan());
    }

    [Fact]
    public void A_changed_camera_or_target_or_a_lost_picture_has_the_whole_screen_drawn_again()
    {
        AddSprite("S", Vector3.Zero);
        Settle();

        MainCamera.BackgroundColor = Color.White;
        Assert.Equal(RedrawKind.Full, Plan());
        Assert.Equal(RedrawKind.Nothing, Plan());

        var list = Frame();
        Assert.Equal(RedrawKind.Full, regions.Plan(list, list.Width / 2, list.Height / 2));
        Assert.Equal(RedrawKind.Nothing, regions.Plan(Frame(), list.Width / 2, list.Height / 2));

        regions.Invalidate();
        Assert.Equal(RedrawKind.Full, regions.Plan(Frame(), list.Width / 2, list.Height / 2));
    }

    [Fact]
    public void Items_and_the_clear_under_an_opaque_cover_of_the_whole_view_are_left_out_and_their_moves_change_nothing()
    {
        var hidden = AddSprite("Hidden", Vector3.Zero, order: 0);
        var cover = AddSprite("Cover", Vector3.Zero, order: 1);
        cover.Transform.LocalScale = new Vector3(20, 12, 1);
        var shown = AddSprite("Shown", Vector3.Zero, order: 2);
        Settle();

        hidden.Transform.LocalPosition = new Vector3(2, 1, 0);
        Assert.Equal(RedrawKind.Nothing, Plan());
        var list = Runtime.Rendering.LastFrame;
        ref readonly var pass = ref list.Passes[0];
        Assert.Equal("Cover", list.Items[regions.FirstShown(0, in pass)].OwnerName);
        Assert.True(regions.ClearHidden(0));

        cover.Color = new Color(1, 1, 1, 0.5f);
        shown.Transform.LocalPosition = new Vector3(1, 0, 0);
        Assert.NotEqual(RedrawKind.Nothing, Plan());
        Assert.Equal("Hidden", list.Items[regions.FirstShown(0, in list.Passes[0])].OwnerName);
        Assert.False(regions.ClearHidden(0));
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_changes_the_items_showing_it_only_when_what_it_draws_changes()
    {
        var texture = new RenderTexture(64, 64);
        var eye = new GameObject("Eye").AddComponent<Camera>();
        eye.TargetTexture = texture;
        eye.Depth = -10;
        eye.CullingMask = 1 << 5;
        MainCamera.CullingMask = 1;
        var seen = AddSprite("Seen", Vector3.Zero);
        seen.GameObject.Layer = 5;
        var screen = AddSprite("Screen", new Vector3(-5, 0, 0));
        screen.Material = new Material(Shader.Find(BuiltinShaders.TexContent)!);
        screen.Material.SetTexture("_TexContent", texture);
        Settle();

        seen.Color = new Color(0, 1, 0);
        Assert.Equal(RedrawKind.Regions, Plan());
        Assert.True(Redrawn(Pixel(-5, 0)));
        Assert.False(Redrawn(Pixel(0, 0)));
        Assert.Equal(RedrawKind.Nothing, Plan());
    }
}

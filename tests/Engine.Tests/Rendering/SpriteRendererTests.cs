/*
 * Checks how sprites and texts become draw items: their placement on screen, source rectangle,
 * bounds and whether they are drawn at all. Each test sets up a renderer, runs a frame and
 * compares the item with pixel positions worked out from the camera's 100 pixels per unit. Corners
 * turns an item's transform into two screen points for the placement tests.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteRendererTests : RenderTest
{
    /// <summary>The right half (100 × 100) of a 200 × 100 texture, pivot at its bottom-left corner.</summary>
    static Sprite RightHalf()
    {
        var texture = new Texture2D(200, 100, "sheet");
        for (int x = 100; x < 200; x++)
            for (int y = 0; y < 100; y++) texture.SetPixel(x, y, Color.Red);
        return Sprite.Create(texture, new Rect(100, 0, 100, 100), Vector2.Zero);
    }

    /// <summary>
    /// An item's transform maps the unit square to screen pixels, so (0, 0) and (1, 1) give the
    /// picture's opposite corners. They stay the picture's own corners when it is flipped, wherever
    /// they land.
    /// </summary>
    static (Vector2 TopLeft, Vector2 BottomRight) Corners(in DrawItem item)
        => (Vector2.Transform(Vector2.Zero, item.Transform), Vector2.Transform(Vector2.One, item.Transform));

    [Fact]
    public void A_cut_sprite_is_sized_by_its_pixels_per_unit_and_placed_by_its_pivot()
    {
        var r = new GameObject("Cut").AddComponent<SpriteRenderer>();
        r.Sprite = RightHalf();
        r.Transform.Position = new Vector3(1, 1, 0);
        var list = Frame();

        // The pivot, bottom left, sits at world (1, 1), which is pixel (1060, 440); the picture
        // reaches 100 pixels right and up from there.
        Assert.Equal((new Vector2(1060, 340), new Vector2(1160, 440)), Corners(list[0]));
        Assert.Equal(new Rect(100, 0, 100, 100), list[0].Source);
        Assert.True(list.Covers(0, new Vector2(1110, 390)));
        Assert.Equal(new Bounds(new Vector3(1.5f, 1.5f, 0), new Vector3(1, 1, 0)), r.Bounds);
    }

    /// <summary>
    /// FlipX moves the picture to x 960 to 1060, with its own left edge now on the right at 1060.
    /// FlipY hangs it below the pivot, its top edge at 540.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1060, 340)]
    [InlineData(true, false, 1060, 340)]
    [InlineData(false, true, 1060, 540)]
    public void Flips_mirror_about_the_pivot(bool flipX, bool flipY, float expectedX, float expectedY)
    {
        var r = new GameObject("Flipped").AddComponent<SpriteRenderer>();
        r.Sprite = RightHalf();
        r.FlipX = flipX;
        r.FlipY = flipY;
        r.Transform.Position = new Vector3(1, 1, 0);
        var (topLeft, _) = Corners(Frame()[0]);
        var box = r.Bounds;

        Assert.Equal(new Vector2(expectedX, expectedY), topLeft);
        Assert.Equal(flipX ? 0 : 1, box.Min.X, 4);
        Assert.Equal(flipY ? 0 : 1, box.Min.Y, 4);
    }

    [Fact]
    public void Rotation_and_scale_of_the_object_reach_the_item()
    {
        var r = AddSprite("Turned", new Vector3(0, 0, 0));
        r.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        r.Transform.LocalScale = new Vector3(2, 1, 1);
        var m = Frame()[0].Transform;

        // The sprite's local x axis (2 units wide) now points up the screen.
        var right = Vector2.Transform(new Vector2(1, 0.5f), m) - Vector2.Transform(new Vector2(0, 0.5f), m);
        Assert.Equal(0, right.X, 3);
        // The two points lie a full width apart: 2 units × 100 pixels, negative because up the
        // screen means smaller y.
        Assert.Equal(-200, right.Y, 3);
    }

    [Fact]
    public void Disabled_and_inactive_renderers_and_missing_sprites_draw_nothing()
    {
        var off = AddSprite("Off", Vector3.Zero);
        off.Enabled = false;
        AddSprite("Hidden", Vector3.Zero).GameObject.SetActive(false);
        AddSprite("Empty", Vector3.Zero).Sprite = null;
        var destroyedTexture = AddSprite("Gone", Vector3.Zero);
        // The renderer still refers to a sprite that is now destroyed, a different case from the
        // null sprite above.
        EngineObject.DestroyImmediate(destroyedTexture.Sprite);

        Assert.Equal(0, Frame().Count);
        off.Enabled = true;
        Assert.Equal(["Off"], Order(Frame()));
    }

    [Fact]
    public void Text_is_measured_and_aligned_within_its_box()
    {
        var label = new GameObject("Label").AddComponent<TextRenderer>();
        label.Text = "ab\nabcd";
        label.CharacterSize = 1;
        label.Alignment = TextAlignment.Right;
        var item = Frame()[0];

        Assert.Equal(DrawKind.Text, item.Kind);
        Assert.Equal(1f, item.Alignment);
        // The box takes the longest line, 4 characters of 0.55 × 64, and two lines of 64. In world
        // units that is 4 × 0.55 = 2.2 by 2.
        Assert.Equal(new Rect(0, 0, 4 * 64 * 0.55f, 128), item.Source);
        Assert.Equal(2.2f, label.Size.X, 4);
        Assert.Equal(2f, label.Size.Y, 4);
        var (topLeft, _) = Corners(item);
        // The box is centred on the object: 960 - 220 / 2 = 850 and 540 - 200 / 2 = 440.
        Assert.Equal(850, topLeft.X, 3);
        Assert.Equal(440, topLeft.Y, 3);
    }
}

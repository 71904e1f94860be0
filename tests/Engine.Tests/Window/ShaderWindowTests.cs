/*
 * Draws each effect shader in a small scene and checks chosen pixels of the captured frame. A test
 * sets up a camera, a material and one or more sprites inside WindowCapture.Run, then reads
 * colours back through At, which takes world coordinates. Many tests put an untouched picture on
 * the left and the affected one on the right, so a failure tells a broken effect from a broken
 * picture. The content-texture tests add a second camera whose render texture feeds the material
 * under test.
 */
using System.Numerics;
using Platform;
using Platform.RaylibHost;
using Platform.Rendering;

namespace Engine.Tests.Window;

/// <summary>
/// The effect shaders drawn in a window. The camera shows 100 pixels per unit with the world origin at pixel
/// (960, 540), y up; sprites are 100 × 100 pixel pictures unless said otherwise.
/// </summary>
[Collection("Window")]
public class ShaderWindowTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// World (1, 2) becomes pixel (1060, 340): y is subtracted because pixel rows run downwards.
    /// </summary>
    static (int X, int Y) Pixel(float x, float y) => ((int)(960 + 100 * x), (int)(540 - 100 * y));

    static Color At(FramePixels frame, float x, float y)
    {
        var (px, py) = Pixel(x, y);
        return frame.GetPixel(px, py);
    }

    static void AddCamera(Color background)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = background;
    }

    static Material MaterialOf(string shader) => new(Shader.Find(shader)!);

    /// <summary>
    /// The pivot is the sprite's middle and 100 pixels make a unit, so position is the centre of
    /// the drawn picture before scaling.
    /// </summary>
    static SpriteRenderer AddSprite(string name, Texture2D texture, Rect rect, Vector2 position, Material material, int order = 0)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f), 100);
        r.SharedMaterial = material;
        r.SortingOrder = order;
        r.Transform.Position = new Vector3(position, 0);
        return r;
    }

    static SpriteRenderer AddPicture(string name, Texture2D texture, Vector2 position, Material material, int order = 0)
        => AddSprite(name, texture, new Rect(0, 0, texture.Width, texture.Height), position, material, order);

    /// <summary>A 100 × 100 picture, red on the left half and blue on the right (or red on top and blue below).</summary>
    static Texture2D Halves(bool topAndBottom = false, Color? second = null)
    {
        var t = new Texture2D(100, 100);
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
                t.SetPixel(x, y, (topAndBottom ? y >= 50 : x < 50) ? Red : second ?? Blue);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Equal channels alone would accept black, so the red channel must also exceed 0.1; an undrawn
    /// sprite on the black background therefore fails.
    /// </summary>
    static bool IsGrey(Color c) => MathF.Abs(c.R - c.G) < 0.02f && MathF.Abs(c.G - c.B) < 0.02f && c.R > 0.1f;

    [Fact]
    public void Grey_turns_a_red_sprite_grey_at_full_adjustment_and_leaves_it_red_at_none()
    {
        var frame = WindowCapture.Run("shader-grey", _ =>
        {
            AddCamera(Color.Black);
            foreach (var (name, amount, x) in new[] { ("Plain", 0f, -1f), ("Grey", 1f, 1f) })
            {
                var material = MaterialOf(BuiltinShaders.Grey);
                material.SetFloat("_AdjustPercentage", amount);
                AddPicture(name, Texture2D.Solid(Red), new Vector2(x, 0), material).Transform.LocalScale = new Vector3(25, 25, 1);
            }
        }, frames: 3);

        Assert.Equal(Red, At(frame, -1, 0));
        Assert.True(IsGrey(At(frame, 1, 0)), $"grey, got {At(frame, 1, 0)}");
    }

    [Fact]
    public void Outline_clip_draws_only_the_clip_rectangle_of_a_piece_and_only_where_its_mask_passes()
    {
        var frame = WindowCapture.Run("shader-outline-clip", _ =>
        {
            AddCamera(Color.Black);
            // A sheet of two pieces; the piece is the right one, its origin half the sheet's width in.
            var sheet = new Texture2D(200, 100);
            // The whole sheet is red, so any black inside the piece must come from the clip
            // rectangle or the mask.
            sheet.Fill(Red);
            sheet.Apply();
            var writer = MaterialOf(BuiltinShaders.StencilWrite);
            writer.SetFloat("_StencilRef", 2);
            var mask = AddPicture("Mask", Texture2D.Solid(Color.White), new Vector2(0, 0.25f), writer, -100);
            mask.Transform.LocalScale = new Vector3(25, 12.5f, 1);

            var outline = MaterialOf(BuiltinShaders.OutlineClip);
            outline.SetFloat("_MaskStencilRef", 2);
            var piece = AddSprite("Piece", sheet, new Rect(100, 0, 100, 100), Vector2.Zero, outline);
            // The block holds values for this renderer, on top of its material. The rectangle is
            // in fractions of the sheet: the piece starts at 100 / 200 = 0.5, and a width of 0.25
            // is 50 pixels, its left half.
            var block = new MaterialPropertyBlock();
            block.SetFloat("_TextureX", 0.5f);
            block.SetFloat("_TextureY", 0);
            block.SetFloat("_ClipRectX", 0);
            block.SetFloat("_ClipRectY", 0);
            block.SetFloat("_ClipRectW", 0.25f);
            block.SetFloat("_ClipRectH", 1);
            piece.SetPropertyBlock(block);
        }, frames: 3);

        // The three points are inside both clip and mask, inside the mask but right of the clip,
        // and inside the clip but below the mask.
        Assert.Equal(Red, At(frame, -0.25f, 0.25f));
        Assert.Equal(Color.Black, At(frame, 0.25f, 0.25f));
        Assert.Equal(Color.Black, At(frame, -0.25f, -0.25f));
    }

    [Theory]
    [InlineData(0f, 100f, 200f, 150f, 0f)]
    [InlineData(1f, -50f, 50f, 250f, 350f)]
    public void Tutor_mask_darkens_all_but_its_hole(float maskType, float x, float y, float z, float w)
    {
        var frame = WindowCapture.Run($"shader-tutor-mask-{maskType}", _ =>
        {
            AddCamera(Color.White);
            var material = MaterialOf(BuiltinShaders.TutorMask);
            material.SetFloat("_MaskType", maskType);
            // The vector's meaning depends on the mask type, in hundredths of a world unit from
            // the middle of the screen. Type 0 is a circle around (100, 200) with radius 150; type
            // 1 is a rectangle from (-50, 50) to (250, 350), which has the same centre.
            material.SetVector("_Origin", new Vector4(x, y, z, w));
            var overlay = AddPicture("Overlay", Texture2D.Solid(Color.White), Vector2.Zero, material);
            overlay.Color = new Color(0, 0, 0, 0.75f);
            overlay.Transform.LocalScale = new Vector3(300, 500, 1);
        }, frames: 3);

        // The hole's middle (100, 200) and a point inside near its edge stay white; beyond the hole is dark.
        Assert.Equal(Color.White, At(frame, 1, 2));
        // For the circle the point is 130 from the centre, within 150. For the rectangle it is
        // (-40, 340), close to a corner and about 198 from the centre, so a circle of radius 150
        // would miss it.
        Assert.Equal(Color.White, At(frame, maskType == 0 ? 2.3f : -0.4f, maskType == 0 ? 2 : 3.4f));
        // Black at 0.75 opacity over white leaves 0.25, just under the limit of 0.3.
        Assert.True(At(frame, 1, -2).R < 0.3f, "darkened outside the hole");
        Assert.True(At(frame, maskType == 0 ? 2.7f : -0.6f, 2).R < 0.3f, "darkened just outside the hole");
    }

    static SpriteRenderer AddLarge(string name, Texture2D texture, float x, Material material)
    {
        var r = AddPicture(name, texture, new Vector2(x, 0), material);
        // Three times the size makes a 100-pixel picture 3 units wide, so an offset of 0.3 units
        // in the checks is 0.1 of the picture's width. Callers with a picture of another size set
        // the scale again.
        r.Transform.LocalScale = new Vector3(3, 3, 1);
        return r;
    }

    [Fact]
    public void Vortex_at_angle_zero_leaves_the_picture_and_at_a_large_angle_turns_it_around_the_centre()
    {
        var frame = WindowCapture.Run("shader-vortex", _ =>
        {
            AddCamera(Color.Black);
            foreach (var (name, angle, x) in new[] { ("Still", 0f, -2f), ("Turned", MathF.PI, 2f) })
            {
                var material = MaterialOf(BuiltinShaders.Vortex);
                material.SetFloat("radius", 0.7f);
                material.SetFloat("angle", angle);
                AddLarge(name, Halves(), x, material);
            }
        }, frames: 3);

        // 0.15 picture widths left of the centre turns by about 2.5 radians, onto the blue half.
        Assert.Equal(Red, At(frame, -2 - 0.45f, 0));
        Assert.Equal(Blue, At(frame, -2 + 0.45f, 0));
        Assert.Equal(Blue, At(frame, 2 - 0.45f, 0));
        // This point is 1.45 / 3 = 0.48 of the width left of the centre and as much above it,
        // about 0.68 away. That is close to the radius of 0.7, and the left half's red is expected
        // to remain.
        Assert.Equal(Red, At(frame, 2 - 1.45f, 1.45f));
    }

    [Fact]
    public void Ripple_pushes_the_picture_outwards_on_a_wave_ring_and_not_without_waves()
    {
        var frame = WindowCapture.Run("shader-ripple", _ =>
        {
            AddCamera(Color.Black);
            foreach (var (name, waves, x) in new[] { ("Calm", 0, -2f), ("Wave", 1, 2f) })
            {
                var material = MaterialOf(BuiltinShaders.Ripple);
                var types = new float[BuiltinShaders.RippleWaves];
                var infos = new Vector4[BuiltinShaders.RippleWaves];
                // Both pictures get the same wave, centred at (0.5, 0.5) of the picture; the count
                // in _RecoderNum is what differs, so the calm one also shows that entries beyond
                // the count are ignored.
                infos[0] = new Vector4(0.5f, 0.5f, 4, 0.1f);
                material.SetFloatArray("bombType", types);
                material.SetVectorArray("bombInfo", infos);
                material.SetFloat("_RecoderNum", waves);
                AddLarge(name, Halves(), x, material);
            }
        }, frames: 3);

        // On the ring, 0.1 left of the centre, the picture comes from 0.2 further in: the blue half.
        Assert.Equal(Red, At(frame, -2 - 0.3f, 0));
        Assert.Equal(Blue, At(frame, 2 - 0.3f, 0));
        // 1.2 / 3 = 0.4 of the width from the centre is away from the ring, so the picture is
        // unmoved there.
        Assert.Equal(Red, At(frame, 2 - 1.2f, 0));
    }

    [Fact]
    public void Band_shakes_the_picture_inside_its_rectangle_only()
    {
        var frame = WindowCapture.Run("shader-band", _ =>
        {
            AddCamera(Color.Black);
            foreach (var (name, strength, x) in new[] { ("Still", 0f, -2f), ("Shaken", 10f, 2f) })
            {
                var material = MaterialOf(BuiltinShaders.Band);
                // The band spans the full width and the heights from 0.4 to 0.6 of the picture.
                material.SetVector("_Size", new Vector4(0, 0.4f, 1, 0.6f));
                material.SetFloat("_Strength", strength);
                AddLarge(name, Halves(topAndBottom: true), x, material);
            }
        }, frames: 3);

        // At 0.51 across the wave is at its crest: 0.45 up (blue, below the middle) shows the red from 0.65.
        Assert.Equal(Blue, At(frame, -2 + 0.03f, -0.15f));
        Assert.Equal(Red, At(frame, 2 + 0.03f, -0.15f));
        // -0.6 / 3 puts this point at height 0.3, below the band, so it keeps its blue even at
        // full strength.
        Assert.Equal(Blue, At(frame, 2 + 0.03f, -0.6f));
    }

    [Fact]
    public void Silhouette_draws_the_opaque_shape_in_one_colour()
    {
        var frame = WindowCapture.Run("shader-silhouette", _ =>
        {
            AddCamera(Color.White);
            // The right half is fully transparent, so the white background must show through it
            // while the red half turns black.
            AddLarge("Head", Halves(second: Color.Clear), 0, MaterialOf(BuiltinShaders.Silhouette));
        }, frames: 3);

        Assert.Equal(Color.Black, At(frame, -0.75f, 0));
        Assert.Equal(Color.White, At(frame, 0.75f, 0));
    }

    [Fact]
    public void Content_texture_shows_what_its_camera_sees_under_each_screen_pixel()
    {
        var frame = WindowCapture.Run("shader-tex-content", runtime =>
        {
            var effect = AddContentCameras(runtime, Color.Black, Blue);
            effect.Transform.Position = new Vector3(100, 0, 0);
            var spot = new GameObject("Spot") { Layer = ContentLayer }.AddComponent<ShapeRenderer>();
            spot.Color = Red;
            // The spot is 2 units left of the content camera at x = 100, so it must appear 2 units
            // left of the middle of the screen, wherever the picture showing it lies.
            spot.Transform.Position = new Vector3(98, 0, 0);

            AddPicture("Light", Texture2D.Solid(Color.White), Vector2.Zero, ContentMaterial(effect)).Transform.LocalScale = new Vector3(150, 150, 1);
        }, frames: 3);

        Assert.Equal(Red, At(frame, -2, 0));
        Assert.Equal(Blue, At(frame, 2, 0));
        // Above the picture the main camera's own background shows, which proves that the content
        // appears through the sprite and is not spread over the screen.
        Assert.Equal(Color.Black, At(frame, 0, 4));
    }

    /// <summary>
    /// A content texture holding only its warm clear colour is drawn from that colour without reading the texture; the
    /// frame must be the same bytes as when a spot of that very colour is drawn into it, which makes it read the texture.
    /// </summary>
    [Fact]
    public void Content_texture_of_one_colour_shows_the_same_bytes_as_when_it_is_read()
    {
        // Each channel is a whole number of 255ths, so a target with 8 bits per channel can hold
        // the colour without rounding.
        var warm = new Color(255 / 255f, 242 / 255f, 194 / 255f);
        FramePixels Frame(bool spotted) => WindowCapture.Run($"shader-tex-content-one-colour-{spotted}", runtime =>
        {
            var effect = AddContentCameras(runtime, new Color(0.2f, 0.5f, 0.3f), warm);
            if (spotted)
            {
                var spot = new GameObject("Spot") { Layer = ContentLayer }.AddComponent<ShapeRenderer>();
                spot.Color = warm;
            }
            var beams = AddPicture("Beams", Gradient(), Vector2.Zero, ContentMaterial(effect));
            beams.Color = new Color(1, 1, 1, 0x8c / 255f);
            beams.Transform.LocalScale = new Vector3(8, 6, 1);
            beams.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.14f);
        }, frames: 3);

        var read = Frame(spotted: true);
        var oneColour = Frame(spotted: false);
        // Guards the comparison below: if the beams were not drawn at all, two empty frames would
        // be equal. The picture is 64 × 8 / 100 = 5.12 units wide, so x = 4.5 is well outside it.
        Assert.NotEqual(At(oneColour, 0, 0), At(oneColour, 4.5f, 0));
        Assert.True(read.Rgba.AsSpan().SequenceEqual(oneColour.Rgba), "the frames differ");
    }

    const int ContentLayer = 8;

    /// <summary>A main camera of that background that leaves out the content layer, and before it a camera of the
    /// content layer drawing into a texture of that background: the content camera.</summary>
    static Camera AddContentCameras(Runtime runtime, Color screenBackground, Color contentBackground)
    {
        var main = new GameObject("Main Camera").AddComponent<Camera>();
        main.BackgroundColor = screenBackground;
        main.CullingMask = ~(1 << ContentLayer);
        var effect = new GameObject("Effect Camera") { Layer = ContentLayer }.AddComponent<Camera>();
        // The texture has 0.6 of the screen's width and height, so it keeps the screen's
        // proportions and each screen position has its counterpart in it: 1920 × 1080 gives 1152 ×
        // 648.
        effect.TargetTexture = new RenderTexture((int)(0.6f * runtime.Screen.Width), (int)(0.6f * runtime.Screen.Height), 16);
        effect.BackgroundColor = contentBackground;
        effect.CullingMask = 1 << ContentLayer;
        // The lower depth draws first, so the texture is filled before the main camera's sprites
        // read it.
        effect.Depth = -1;
        return effect;
    }

    /// <summary>The content-texture material showing what that camera draws.</summary>
    static Material ContentMaterial(Camera content)
    {
        var material = MaterialOf(BuiltinShaders.TexContent);
        // The camera must already have its target texture, as it does when it comes from
        // AddContentCameras.
        material.SetTexture("_TexContent", content.TargetTexture!);
        return material;
    }

    /// <summary>A 64 × 64 picture whose colours and see-through change across it.</summary>
    static Texture2D Gradient()
    {
        var t = new Texture2D(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                t.SetPixel(x, y, new Color(x / 63f, y / 63f, (x * y % 64) / 63f, (x + y) / 126f));
        t.Apply();
        return t;
    }

    [Fact]
    public void Reveal_shows_the_picture_up_to_the_distance()
    {
        var frame = WindowCapture.Run("shader-reveal", _ =>
        {
            AddCamera(Color.Black);
            var material = MaterialOf(BuiltinShaders.Reveal);
            material.SetFloat("_Distance", 0.5f);
            AddLarge("Photo", Texture2D.Solid(Red), 0, material).Transform.LocalScale = new Vector3(75, 75, 1);
        }, frames: 3);

        // With a distance of 0.5 the lower half of the picture is shown and the upper half is not,
        // so the two points lie on either side of the middle.
        Assert.Equal(Red, At(frame, 0, -0.5f));
        Assert.Equal(Color.Black, At(frame, 0, 0.5f));
    }
}

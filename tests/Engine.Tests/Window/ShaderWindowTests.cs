using System.Numerics;
using Platform;
using Platform.RaylibHost;
using Platform.Rendering;

namespace Engine.Tests.Window;

/// <summary>
/// The effect shaders drawn in a window. The camera shows 100 pixels per unit with the world origin at pixel
/// (540, 960), y up; sprites are 100 × 100 pixel pictures unless said otherwise.
/// </summary>
[Collection("Window")]
public class ShaderWindowTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    static (int X, int Y) Pixel(float x, float y) => ((int)(540 + 100 * x), (int)(960 - 100 * y));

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

    /// <summary>A 100 × 100 picture, red on the left half and blue on the right.</summary>
    static Texture2D Halves()
    {
        var t = new Texture2D(100, 100);
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
                t.SetPixel(x, y, x < 50 ? Red : Blue);
        t.Apply();
        return t;
    }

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
            sheet.Fill(Red);
            sheet.Apply();
            var writer = MaterialOf(BuiltinShaders.StencilWrite);
            writer.SetFloat("_StencilRef", 2);
            var mask = AddPicture("Mask", Texture2D.Solid(Color.White), new Vector2(0, 0.25f), writer, -100);
            mask.Transform.LocalScale = new Vector3(25, 12.5f, 1);

            var outline = MaterialOf(BuiltinShaders.OutlineClip);
            outline.SetFloat("_MaskStencilRef", 2);
            var piece = AddSprite("Piece", sheet, new Rect(100, 0, 100, 100), Vector2.Zero, outline);
            var block = new MaterialPropertyBlock();
            block.SetFloat("_TextureX", 0.5f);
            block.SetFloat("_TextureY", 0);
            block.SetFloat("_ClipRectX", 0);
            block.SetFloat("_ClipRectY", 0);
            block.SetFloat("_ClipRectW", 0.25f);
            block.SetFloat("_ClipRectH", 1);
            piece.SetPropertyBlock(block);
        }, frames: 3);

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
            material.SetVector("_Origin", new Vector4(x, y, z, w));
            var overlay = AddPicture("Overlay", Texture2D.Solid(Color.White), Vector2.Zero, material);
            overlay.Color = new Color(0, 0, 0, 0.75f);
            overlay.Transform.LocalScale = new Vector3(300, 500, 1);
        }, frames: 3);

        // The hole's middle (100, 200) and a point inside near its edge stay white; beyond the hole is dark.
        Assert.Equal(Color.White, At(frame, 1, 2));
        Assert.Equal(Color.White, At(frame, maskType == 0 ? 2.3f : -0.4f, maskType == 0 ? 2 : 3.4f));
        Assert.True(At(frame, 1, -2).R < 0.3f, "darkened outside the hole");
        Assert.True(At(frame, maskType == 0 ? 2.7f : -0.6f, 2).R < 0.3f, "darkened just outside the hole");
    }
}

using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Routines;

namespace Engine.Tests.Window;

[Collection("Window")]
public class RenderTargetWindowTests
{
    const int HighlightLayer = 8;

    [Fact]
    public void A_second_camera_draws_into_a_render_texture_that_a_quad_shows_on_screen()
    {
        var frame = WindowCapture.Run("render-texture", _ => TextureScene());

        // The texture's right-upper quarter holds the red tile; the rest is the mask camera's blue.
        Assert.Equal(Color.Red, frame.GetPixel(960 + 100, 540 - 100));
        Assert.Equal(Color.Blue, frame.GetPixel(960 - 100, 540 + 100));
        Assert.Equal(Color.Black, frame.GetPixel(960, 540 - 300));
    }

    /// <summary>A render texture drawn the same frame after frame keeps its picture without being drawn again; once what
    /// its camera draws changes, it is drawn again and the screen shows the change.</summary>
    [Fact]
    public void A_render_texture_kept_while_its_camera_draws_the_same_is_drawn_again_when_that_changes()
    {
        var frame = WindowCapture.Run("render-texture-kept", _ => TextureScene().GameObject.AddComponent<Recolour>().After = 6, frames: 12);

        Assert.Equal(Color.Green, frame.GetPixel(960 + 100, 540 - 100));
        Assert.Equal(Color.Blue, frame.GetPixel(960 - 100, 540 + 100));
    }

    /// <summary>
    /// A released render texture's target is freed at the frame's sweep, while its owner still lives (a scene that
    /// goes releases its render textures, which the collector may not find unreferenced for long); its next use makes
    /// a fresh one.
    /// </summary>
    [Fact]
    public void A_released_render_textures_target_is_freed_at_the_sweep_and_made_again_on_its_next_use()
    {
        var held = new List<int>();
        WindowCapture.Run("render-texture-released", _ => new GameObject("Probe").AddComponent<TargetProbe>().Held = held, frames: 3);
        Assert.Equal([1, 1, 0, 1], held);
    }

    /// <summary>On its first frame, in the window's context: the targets held by a texture cache after each step of a render texture's use and release.</summary>
    sealed class TargetProbe : Behaviour
    {
        public List<int> Held { get; set; } = [];

        protected override void Update()
        {
            if (Held.Count > 0) return;
            using var textures = new Platform.RaylibHost.RaylibTextures();
            var target = new RenderTexture(64, 64);
            textures.Target(target);
            textures.Sweep();
            Held.Add(textures.Count);
            target.Release();
            Held.Add(textures.Count);
            textures.Sweep();
            Held.Add(textures.Count);
            textures.Target(target);
            Held.Add(textures.Count);
        }
    }

    /// <summary>A second camera drawing a red tile over blue into a render texture, which a quad in the middle of the
    /// screen shows over black; answers the tile.</summary>
    static ShapeRenderer TextureScene()
    {
        var main = new GameObject("Main Camera").AddComponent<Camera>();
        main.BackgroundColor = Color.Black;
        main.CullingMask = ~(1 << HighlightLayer);
        var maskCamera = new GameObject("Mask Camera") { Layer = HighlightLayer }.AddComponent<Camera>();
        maskCamera.TargetTexture = new RenderTexture(200, 200, 24);
        maskCamera.OrthographicSize = 1;
        maskCamera.BackgroundColor = Color.Blue;
        maskCamera.CullingMask = 1 << HighlightLayer;
        maskCamera.Transform.Position = new Vector3(100, 0, 0);
        var tile = new GameObject("Tile") { Layer = HighlightLayer }.AddComponent<ShapeRenderer>();
        tile.Color = Color.Red;
        tile.Transform.Position = new Vector3(100.5f, 0.5f, 0);

        var quad = new GameObject("Loader").AddComponent<MeshRenderer>();
        quad.Mesh = Mesh.CreateQuad(4, 4);
        quad.Material.MainTexture = maskCamera.TargetTexture;
        return tile;
    }

    /// <summary>Has every frame drawn (window tests otherwise draw only the last) by reading a pixel of the screen, and
    /// turns its shape green after a number of frames.</summary>
    sealed class Recolour : Behaviour
    {
        readonly Texture2D probe = new(1, 1);
        public int After { get; set; }
        int frames;

        protected override void Update()
        {
            probe.ReadPixels(new RectInt(0, 0, 1, 1), 0, 0);
            if (++frames == After) GetComponent<ShapeRenderer>()!.Color = Color.Green;
        }
    }

    [Fact]
    public void A_rect_mask_cuts_its_children_and_a_viewport_camera_keeps_to_its_corner()
    {
        var frame = WindowCapture.Run("clip-and-viewport", runtime =>
        {
            var main = new GameObject("Main Camera").AddComponent<Camera>();
            main.BackgroundColor = Color.Black;
            var clip = new GameObject("Viewport").AddComponent<RectMask>();
            clip.Size = new Vector2(2, 2);
            var row = new GameObject("Row").AddComponent<ShapeRenderer>();
            row.Transform.SetParent(clip.Transform, false);
            row.Size = new Vector2(6, 1);
            row.Color = Color.Green;

            var corner = new GameObject("Corner Camera") { Layer = 9 }.AddComponent<Camera>();
            corner.Rect = new Rect(0, 0, 0.25f, 0.25f);
            corner.Depth = 5;
            corner.BackgroundColor = new Color(1, 1, 0);
            corner.CullingMask = 1 << 9;
            main.CullingMask = ~(1 << 9);
        });

        Assert.Equal(Color.Green, frame.GetPixel(960 + 90, 540));
        Assert.Equal(Color.Black, frame.GetPixel(960 + 110, 540));
        Assert.Equal(new Color(1, 1, 0), frame.GetPixel(100, 1060));
        Assert.Equal(Color.Black, frame.GetPixel(600, 700));
    }

    [Fact]
    public void The_screen_read_back_at_the_end_of_a_frame_encodes_to_a_PNG_of_what_was_shown()
    {
        byte[]? png = null;
        WindowCapture.Run("read-pixels", runtime =>
        {
            var main = new GameObject("Main Camera").AddComponent<Camera>();
            main.BackgroundColor = Color.Black;
            var square = new GameObject("Square").AddComponent<ShapeRenderer>();
            square.Color = Color.Red;
            square.Size = new Vector2(0.3f, 0.3f);
            square.Transform.Position = new Vector3(-9.45f, -5.25f, 0);
            main.GameObject.AddComponent<Grabber>().Done = bytes => png = bytes;
        });

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(png!));
        Assert.Equal((64, 64), (picture.Width, picture.Height));
        Assert.Equal(Color.Red, picture.GetPixel(0, 0));
        Assert.Equal(Color.Black, picture.GetPixel(63, 63));
    }

    /// <summary>Reads the bottom-left 64 × 64 pixels of the screen once the second frame has been drawn.</summary>
    sealed class Grabber : Behaviour
    {
        public Action<byte[]>? Done { get; set; }

        protected override void Start() => StartRoutine(Grab());

        IEnumerator Grab()
        {
            yield return null;
            yield return new WaitForEndOfFrame();
            var texture = new Texture2D(64, 64);
            texture.ReadPixels(new RectInt(0, 0, 64, 64), 0, 0);
            texture.Apply();
            Done?.Invoke(texture.EncodeToPNG());
        }
    }
}

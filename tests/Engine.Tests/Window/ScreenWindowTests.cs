/*
 * Checks how the drawing surface follows the window's size, and that particles and trails reach
 * the screen. In the first test Sizer changes the window while it runs and records what it sees,
 * and the test compares that record with the resize events and the last frame. In the second,
 * Mover drags a trail along while an emitter runs, and Lit counts the pixels they brighten.
 */
using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Raylib = Raylib_cs.Raylib;

namespace Engine.Tests.Window;

[Collection("Window")]
public class ScreenWindowTests
{
    [Fact]
    public void A_resized_window_keeps_the_size_given_and_the_surface_follows_it_and_the_resolution_asked_for()
    {
        var sizes = new List<(int, int)>();
        Sizer? sizer = null;
        var frame = WindowCapture.Run("window-sizes", runtime =>
        {
            runtime.Screen.Resized += (w, h) => sizes.Add((w, h));
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            var centre = new GameObject("Centre").AddComponent<ShapeRenderer>();
            centre.Color = Color.Red;
            sizer = centre.GameObject.AddComponent<Sizer>();
        }, frames: 8);

        // 1600 × 900 has the shape of 1920 × 1080, so the surface stays and no event is raised. At
        // 1024 × 768 the width is kept and the height becomes 1920 × 768 / 1024 = 1440; a
        // requested width of 1280 gives 960 the same way.
        Assert.Equal(
        [
            ((1280, 720), (1920, 1080)),
            ((1600, 900), (1920, 1080)),
            ((1024, 768), (1920, 1440)),
            ((1024, 768), (1280, 960)),
        ], sizer!.Seen);
        Assert.Equal([(1920, 1440), (1280, 960)], sizes);
        Assert.Equal((1280, 960), (frame.Width, frame.Height));
        // 960 pixels show 10.8 units: the unit square at the origin is about 89 pixels wide around the centre.
        Assert.Equal(Color.Red, frame.GetPixel(640, 480));
        Assert.Equal(Color.Black, frame.GetPixel(640 + 60, 480));
    }

    /// <summary>
    /// Every other frame notes the window's size and the screen's, then resizes the window as a player drags it
    /// (1600 × 900, then 1024 × 768) and at last asks for a resolution of 1280 × 720.
    /// </summary>
    sealed class Sizer : Behaviour
    {
        public List<((int, int) Window, (int, int) Screen)> Seen { get; } = [];

        protected override void Update()
        {
            // Acting on odd frames leaves a frame between a change and the next note for the
            // change to take effect. Eight frames give the four notes the test expects.
            if (Runtime.Time.FrameCount % 2 != 1) return;
            Seen.Add(((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), (Runtime.Screen.Width, Runtime.Screen.Height)));
            switch (Seen.Count)
            {
                case 1: Raylib.SetWindowSize(1600, 900); break;
                case 2: Raylib.SetWindowSize(1024, 768); break;
                case 3: Runtime.Screen.SetResolution(1280, 720); break;
            }
        }
    }

    [Fact]
    public void Particles_and_a_trail_draw_with_their_pictures()
    {
        var frame = WindowCapture.Run("effects", runtime =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            var go = new GameObject("Sparks");
            // The object stays inactive while the particle system is set up, so it starts with its
            // settings in place.
            go.SetActive(false);
            var sparks = go.AddComponent<ParticleSystem>();
            sparks.Sprite = ArtLibrary.For(runtime).Sprite("Effect/Star");
            sparks.StartColor = new Color(1, 0.8f, 0.2f);
            sparks.StartSize = 0.5f;
            sparks.StartSpeed = 3;
            sparks.ShapeAngle = 180;
            sparks.RateOverTime = 60;
            sparks.ColorOverLifetimeEnd = Color.White.WithAlpha(0);
            sparks.Transform.Position = new Vector3(0, 2, 0);
            go.SetActive(true);
            var comet = new GameObject("Comet");
            var trail = comet.AddComponent<TrailRenderer>();
            trail.StartColor = Color.Blue;
            trail.EndColor = Color.Blue.WithAlpha(0);
            trail.StartWidth = 0.4f;
            comet.AddComponent<Mover>();
        }, frames: 40);

        // The emitter at (0, 2) is pixel (960, 340); the comet's path at y = -2 is pixel row 740,
        // starting from column 660.
        Assert.True(Lit(frame, 760, 40, 400, 400) > 300, "sparks around the emitter");
        Assert.True(Lit(frame, 660, 680, 600, 200) > 300, "the trail behind the comet");
    }

    sealed class Mover : Behaviour
    {
        /// <summary>
        /// The position depends on the frame count alone, so the path is the same however fast the
        /// frames run.
        /// </summary>
        protected override void Update() => Transform.Position = new Vector3(-3 + Runtime.Time.FrameCount * 0.1f, -2, 0);
    }

    static int Lit(Platform.RaylibHost.FramePixels frame, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var c = frame.GetPixel(x, y);
                // The sum of the channels lets pure blue count as well as yellow; the black
                // background adds up to 0.
                if (c.R + c.G + c.B > 0.3f) n++;
            }
        return n;
    }
}

using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;

namespace Engine.Tests.Window;

[Collection("Window")]
public class ScreenWindowTests
{
    [Fact]
    public void A_resolution_change_resizes_the_window_and_the_screen_and_tells_listeners()
    {
        var sizes = new List<(int, int)>();
        var frame = WindowCapture.Run("resolution", runtime =>
        {
            runtime.Screen.Resized += (w, h) => sizes.Add((w, h));
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            camera.OrthographicSize = 5.4f;
            var centre = new GameObject("Centre").AddComponent<ShapeRenderer>();
            centre.Color = Color.Red;
            centre.GameObject.AddComponent<Resizer>();
        }, frames: 12);

        Assert.Equal((1920, 1080), (frame.Width, frame.Height));
        Assert.Equal((1920, 1080), sizes[^1]);
        Assert.Equal(Color.Red, frame.GetPixel(960, 540));
        Assert.Equal(Color.Black, frame.GetPixel(960 + 60, 540));
    }

    sealed class Resizer : Behaviour
    {
        protected override void Start() => Runtime.Screen.SetResolution(1920, 1080);
    }

    [Fact]
    public void Particles_and_a_trail_draw_with_their_pictures()
    {
        var frame = WindowCapture.Run("effects", runtime =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            var go = new GameObject("Sparks");
            go.SetActive(false);
            var sparks = go.AddComponent<ParticleSystem>();
            sparks.Sprite = ArtLibrary.For(runtime).Sprite("Effect/Star");
            sparks.StartColor = new Color(1, 0.8f, 0.2f);
            sparks.StartSize = 0.5f;
            sparks.StartSpeed = 3;
            sparks.ShapeAngle = 180;
            sparks.RateOverTime = 60;
            sparks.ColorOverLifetimeEnd = Color.White.WithAlpha(0);
            sparks.Transform.Position = new Vector3(0, 4, 0);
            go.SetActive(true);
            var comet = new GameObject("Comet");
            var trail = comet.AddComponent<TrailRenderer>();
            trail.StartColor = Color.Blue;
            trail.EndColor = Color.Blue.WithAlpha(0);
            trail.StartWidth = 0.4f;
            comet.AddComponent<Mover>();
        }, frames: 40);

        Assert.True(Lit(frame, 340, 260, 400, 400) > 300, "sparks around the emitter");
        Assert.True(Lit(frame, 240, 1100, 600, 200) > 300, "the trail behind the comet");
    }

    sealed class Mover : Behaviour
    {
        protected override void Update() => Transform.Position = new Vector3(-3 + Runtime.Time.FrameCount * 0.1f, -2, 0);
    }

    static int Lit(Platform.RaylibHost.FramePixels frame, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var c = frame.GetPixel(x, y);
                if (c.R + c.G + c.B > 0.3f) n++;
            }
        return n;
    }
}

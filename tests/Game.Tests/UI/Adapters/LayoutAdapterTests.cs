/*
 * Checks the scales that the layout adapters work out for different screen shapes. The size and
 * fitter rules are called directly as functions. The component tests build real objects in the
 * fixture's runtime, then let frames, an event or activation drive the adapter and read the
 * resulting scale or resolution. BackgroundAdapter is driven by the CAMERA_ADAPTOR_SIZE_CHANGED
 * event with the camera as its argument, so these tests send that event themselves.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna;

namespace Game.Tests.UI.Adapters;

public sealed class LayoutAdapterTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case starts with its
    /// own runtime and Dispose ends it.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The reference aspect is 16:9. A wider screen stretches x by aspect / (16/9), so 2 gives
    /// 1.125; a narrower one stretches y by the inverse, so 4:3 gives 4/3. The other axis stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.125f, 1f)]
    [InlineData(4f / 3f, 1f, 4f / 3f)]
    [InlineData(16f / 9f, 1f, 1f)]
    public void SizeAdapterStretchesAgainstSixteenByNine(float aspect, float x, float y)
    {
        var scale = SizeAdapter.ScaleFor(aspect);
        Assert.Equal(x, scale.X, 4);
        Assert.Equal(y, scale.Y, 4);
        Assert.Equal(1f, scale.Z);
    }

    /// <summary>
    /// The sprite is 20 by 10 units and the camera shows 10 units of height. At 3:1 the view is 30
    /// wide, so the scale is 30 / 20 = 1.5; at 16:9 and 4:3 the height decides and gives 1.
    /// </summary>
    [Theory]
    [InlineData(16, 9, 1f)]
    [InlineData(3, 1, 1.5f)]
    [InlineData(4, 3, 1f)]
    public void BackgroundAdapterCoversTheViewOnEveryResize(int screenWidth, int screenHeight, float expected)
    {
        fw.Runtime.Screen.SetSize(screenWidth * 120, screenHeight * 120);
        fw.Runtime.RunFrames(1);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var background = new GameObject("Background");
        var texture = new Texture2D(20, 10);
        background.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, new Rect(0, 0, 20, 10), new Vector2(0.5f, 0.5f), 1f);
        background.AddComponent<BackgroundAdapter>();

        QDRuna.EventManager.ExecuteEvent(CameraAdapter.CAMERA_ADAPTOR_SIZE_CHANGED, camera);

        Assert.Equal(GRoot.Inst.Width / GRoot.Inst.Height, (float)screenWidth / screenHeight, 3);
        Assert.Equal(new Vector3(expected), background.Transform.LocalScale);
    }

    [Fact]
    public void BackgroundAdapterIgnoresAMissingSpriteAndStopsListeningWhenDestroyed()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var bare = new GameObject("Bare");
        bare.AddComponent<SpriteRenderer>();
        bare.AddComponent<BackgroundAdapter>();
        var gone = new GameObject("Gone");
        gone.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f);
        var adapter = gone.AddComponent<BackgroundAdapter>();
        // Destroys the component and not its object, so the scale can still be read afterwards.
        // The frame that follows lets the removal finish before the event is sent.
        EngineObject.Destroy(adapter);
        fw.Runtime.RunFrames(1);

        QDRuna.EventManager.ExecuteEvent(CameraAdapter.CAMERA_ADAPTOR_SIZE_CHANGED, camera);

        Assert.Equal(Vector3.One, bare.Transform.LocalScale);
        Assert.Equal(Vector3.One, gone.Transform.LocalScale);
    }

    /// <summary>
    /// The inputs are 1.2 across and 0.9 down. Full keeps both, while the other patterns pick one
    /// of them for both axes; z stays 1.
    /// </summary>
    [Theory]
    [InlineData(FitterPattern.Default, 1.2f, 1.2f)]
    [InlineData(FitterPattern.Full, 1.2f, 0.9f)]
    [InlineData(FitterPattern.Height, 0.9f, 0.9f)]
    [InlineData(FitterPattern.Min, 0.9f, 0.9f)]
    [InlineData(FitterPattern.Max, 1.2f, 1.2f)]
    public void TheFitterChoosesTheBackgroundScale(FitterPattern fitter, float x, float y)
        => Assert.Equal(new Vector3(x, y, 1), UIBackgroundAdjustor.ScaleFor(fitter, 1.2f, 0.9f));

    [Fact]
    public void UIBackgroundAdjustorLeavesTheBackgroundAloneWithoutACameraAdapter()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Camera>();
        var background = new GameObject("Background");
        background.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f);
        background.AddComponent<UIBackgroundAdjustor>().fitter = FitterPattern.Full;

        fw.Runtime.RunFrames(2);

        Assert.Equal(Vector3.One, background.Transform.LocalScale);
    }

    [Fact]
    public void CanvasScalarAdapterLaysTheReferenceResolutionLandscape()
    {
        fw.Runtime.Screen.SetSize(1080, 1920);
        var canvas = new GameObject("Canvas");
        // Held inactive so that the adapter starts with the scaler and its portrait resolution
        // already in place. Activation then swaps 1080 by 1920 to landscape, and
        // OrientationChanged(false) swaps it back.
        canvas.SetActive(false);
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var adapter = canvas.AddComponent<CanvasScalarAdapter>();
        canvas.SetActive(true);

        Assert.Equal(new Vector2(1920, 1080), adapter.canvasScaler!.ReferenceResolution);
        adapter.OrientationChanged(false);
        Assert.Equal(new Vector2(1080, 1920), adapter.canvasScaler.ReferenceResolution);
    }
}

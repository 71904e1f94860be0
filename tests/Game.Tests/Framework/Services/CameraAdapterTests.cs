/*
 * Runs the camera components against a FrameworkRuntime whose screen size the tests set. Adapter
 * builds a camera with a CameraAdapter and a canvas scaler, and the tests then read the fitted
 * view, the scaler settings and the size-changed events. Two further tests cover the components
 * that copy the map camera and that set sorting orders, where frames must run before the result
 * shows. The runtime has to exist before any GameObject is made.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Home;

namespace Game.Tests.Framework.Services;

public sealed class CameraAdapterTests
{
    static CameraAdapter Adapter(float designWidth = 1080, float designHeight = 1920)
    {
        var go = new GameObject("Main Camera");
        // The object stays inactive until the scaler and design size are set, so that the adapter
        // first starts up with these values in place. Activating it earlier would fit the camera
        // to unset fields.
        go.SetActive(false);
        go.AddComponent<Camera>();
        var adapter = go.AddComponent<CameraAdapter>();
        adapter.canvasScaler = GameObject.CreateUI("UI").AddComponent<CanvasScaler>();
        adapter.designWidth = designWidth;
        adapter.designHeight = designHeight;
        go.SetActive(true);
        return adapter;
    }

    /// <summary>
    /// View sizes are in units of 100 pixels. At 1080x2340 the screen is narrower than the design,
    /// so the height stays 19.2 and the width becomes 19.2 * 1080 / 2340 = 8.86. At 1536x2048 the
    /// width stays 10.8 and the height becomes 10.8 * 2048 / 1536 = 14.4. Both landscape screens
    /// give the design turned on its side, 19.2 by 10.8.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 8.86154f, 19.2f, 1f)]
    [InlineData(1536, 2048, 10.8f, 14.4f, 0f)]
    [InlineData(2340, 1080, 19.2f, 10.8f, 0f)]
    [InlineData(1920, 1080, 19.2f, 10.8f, 0f)]
    [InlineData(1080, 1920, 10.8f, 19.2f, 0f)]
    public void TheViewFitsTheDesignToTheScreen(int width, int height, float viewWidth, float viewHeight, float match)
    {
        using var fw = new FrameworkRuntime();
        fw.Runtime.Screen.SetSize(width, height);
        var adapter = Adapter();

        Assert.Equal(viewWidth, adapter.cameraSize.Width, 3);
        Assert.Equal(viewHeight, adapter.cameraSize.Height, 3);
        Assert.Equal(viewHeight / 2, adapter.GetComponent<Camera>()!.OrthographicSize, 3);
        var scaler = adapter.canvasScaler!;
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal((new Vector2(1080, 1920), 100f, ScaleMode.ScaleWithScreenSize), (scaler.ReferenceResolution, scaler.ReferencePixelsPerUnit, scaler.UiScaleMode));
    }

    [Fact]
    public void AResizedWindowRefitsTheViewAndAnnouncesIt()
    {
        using var fw = new FrameworkRuntime();
        var sizes = new List<float>();
        Action<Camera> onChanged = camera => sizes.Add(camera.OrthographicSize);
        EventManager.RegisterEvent(CameraAdapter.CAMERA_ADAPTOR_SIZE_CHANGED, onChanged);
        var adapter = Adapter();
        // Once the adapter has started, the scene holds a DeviceOrientationInfo, and it is the
        // shared instance.
        Assert.Same(DeviceOrientationInfo.instance, GameObject.FindObjectOfType<DeviceOrientationInfo>());

        fw.Runtime.Screen.SetSize(1080, 2340);
        adapter.Enabled = false;
        fw.Runtime.Screen.SetSize(2340, 1080);
        adapter.Enabled = true;
        EngineObject.DestroyImmediate(adapter.GameObject);
        fw.Runtime.Screen.SetSize(1080, 1920);

        // The first 5.4 comes from fitting the runtime's starting screen and 9.6 from 1080x2340.
        // The resize while disabled is announced only on enabling, as 10.8 / 2 = 5.4. The resize
        // after the destroy adds nothing, so the adapter has stopped listening by then.
        Assert.Equal([5.4f, 9.6f, 5.4f], sizes);
        Assert.Equal(9.6f, adapter.designCameraSize);
    }

    [Fact]
    public void AZeroDesignStaysDisabledAndSilent()
    {
        using var fw = new FrameworkRuntime();
        int fired = 0;
        Action<Camera> onChanged = _ => fired++;
        EventManager.RegisterEvent(CameraAdapter.CAMERA_ADAPTOR_SIZE_CHANGED, onChanged);
        var adapter = Adapter(designHeight: 0);
        fw.Runtime.Screen.SetSize(800, 600);
        // A design height of 0 turns the adapter off by itself, and neither activation nor a
        // resize then raises the event.
        Assert.False(adapter.Enabled);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void ScalesSizesAndAdaptedPositions()
    {
        using var fw = new FrameworkRuntime();
        fw.Runtime.Screen.SetSize(1080, 2340);
        var adapter = Adapter();
        // The scale here equals 2340 / 1920. On the wider 1536x2048 screen below it is 0, not 1.
        Assert.Equal(1.21875f, adapter.cameraScales(), 4);
        Assert.Equal(9.6f, adapter.CameraSizeBaseScreen(1080, 2340), 4);
        Assert.Equal(7.2f, adapter.CameraSizeBaseScreen(1536, 2048), 4);

        var label = new GameObject("label");
        adapter.SetAdaptedPosBaseScreen(label.Transform, -8f);
        // The result is the design half height plus the offset minus the current half height: 9.6
        // - 8 - 9.6 = -8 here, and 9.6 - 8 - 7.2 = -5.6 after the resize.
        Assert.Equal(9.6f - 8f - 9.6f, label.Transform.LocalPosition.Y, 4);

        fw.Runtime.Screen.SetSize(1536, 2048);
        Assert.Equal(0f, adapter.cameraScales());
        adapter.SetAdaptedPosBaseScreen(label.Transform, -8f);
        Assert.Equal(9.6f - 8f - 7.2f, label.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void ASecondCameraFollowsTheMapCameraWhenThereIsAMap()
    {
        using var fw = new FrameworkRuntime();
        var follower = new GameObject("Follower").AddComponent<Camera>();
        follower.GameObject.AddComponent<ParentCameraCopy>();
        // Frames without a MapManager must leave the follower where it is and not fail.
        fw.Runtime.RunFrames(2);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);

        var mapCamera = new GameObject("Map camera").AddComponent<Camera>();
        var map = new GameObject("Map").AddComponent<MapManager>();
        map.mapCamera = mapCamera.GameObject.AddComponent<MapCamera>();
        map.mapCamera.camera = mapCamera;
        mapCamera.OrthographicSize = 3f;
        mapCamera.Aspect = 2f;
        mapCamera.Transform.Position = new Vector3(4, 5, -10);
        fw.Runtime.RunFrames(1);

        Assert.Equal((new Vector3(4, 5, -10), 3f, 2f), (follower.Transform.Position, follower.OrthographicSize, follower.Aspect));
    }

    [Fact]
    public void OneSortingOrderForTheWholeTreeInactiveRenderersIncluded()
    {
        using var fw = new FrameworkRuntime();
        var root = new GameObject("Effect");
        var sprite = root.AddComponent<SpriteRenderer>();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        var mesh = hidden.AddComponent<MeshRenderer>();
        hidden.SetActive(false);
        var setting = root.AddComponent<OrderSetting>();
        setting.order = 7;
        setting.meshRenderer = true;
        fw.Runtime.RunFrames(1);

        // The mesh renderer also takes the order as its sorting layer id, while the sprite keeps
        // layer 0. The mesh sits on an inactive child, so the search has to include inactive
        // objects.
        Assert.Equal((7, 7, 7), (sprite.SortingOrder, mesh.SortingOrder, mesh.SortingLayerId));
        Assert.Equal(0, sprite.SortingLayerId);
    }
}

using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna;

/// <summary>
/// Sizes the orthographic view of the camera on its object and the UI canvas scaler so that the design resolution
/// (given for the upright screen) fills the screen, whatever its shape, and announces the size on the bus. It
/// refreshes when enabled and whenever the device orientation component reports a change of the screen's shape.
/// </summary>
public sealed class CameraAdapter : Behaviour
{
    public const string CAMERA_ADAPTOR_SIZE_CHANGED = "CAMERA_ADAPTOR_SIZE_CHANGED";
    const float WideAspect = 1.7777778f;

    public float pixelsPerUnit = 100f;
    public float designWidth;
    public float designHeight;
    /// <summary>The UI canvas scaler to drive; may be empty.</summary>
    public CanvasScaler? canvasScaler;
    /// <summary>The extent of the camera view in world units (x and y are 0).</summary>
    public Rect cameraSize;
    /// <summary>Half the design height in world units.</summary>
    public float designCameraSize;

    Camera? _mainCamera;
    DeviceOrientationInfo? orientation;

    protected override void Awake()
    {
        if (designWidth == 0 || designHeight == 0)
        {
            Enabled = false;
            return;
        }
        designCameraSize = designHeight * 0.5f / pixelsPerUnit;
        _mainCamera = GetComponent<Camera>();
        if (!_mainCamera)
        {
            Enabled = false;
            return;
        }
        if (canvasScaler)
        {
            canvasScaler!.UiScaleMode = ScaleMode.ScaleWithScreenSize;
            canvasScaler.ReferenceResolution = new Vector2(designWidth, designHeight);
            canvasScaler.ReferencePixelsPerUnit = pixelsPerUnit;
        }
        orientation = DeviceOrientationInfo.instance;
        orientation.orientationChanged += OnOrientationChanged;
    }

    void OnOrientationChanged(bool isLandscape)
    {
        if (IsActiveAndEnabled) RefreshCameraAndUI(isLandscape);
    }

    protected override void OnEnable()
    {
        if (_mainCamera) RefreshCameraAndUI(false);
    }

    protected override void OnDestroy()
    {
        if (orientation) orientation!.orientationChanged -= OnOrientationChanged;
    }

    /// <summary>Recomputes and applies the view; the orientation is read from the screen size, not from the argument.</summary>
    public void RefreshCameraAndUI(bool isLandscape)
    {
        if (!_mainCamera) return;
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        float aspect = w / h;
        float a = designWidth, b = designHeight;
        if (w > h) (a, b) = (b, a);
        float viewWidth, viewHeight, match;
        if (w / a >= h / b)
        {
            viewWidth = a / pixelsPerUnit;
            viewHeight = aspect > WideAspect ? a * 9f / 16f / pixelsPerUnit : a / aspect / pixelsPerUnit;
            match = 0f;
        }
        else
        {
            viewWidth = b * aspect / pixelsPerUnit;
            viewHeight = b / pixelsPerUnit;
            match = 1f;
        }
        if (canvasScaler) canvasScaler!.MatchWidthOrHeight = match;
        _mainCamera!.OrthographicSize = viewHeight * 0.5f;
        cameraSize = new Rect(0, 0, viewWidth, viewHeight);
        EventManager.ExecuteEvent(CAMERA_ADAPTOR_SIZE_CHANGED, _mainCamera);
    }

    /// <summary>The orthographic size a screen of that size would get, in the upright form and without the wide-screen cap.</summary>
    public float CameraSizeBaseScreen(int width, int height)
    {
        float w = width, h = height;
        float extent = w / designWidth < h / designHeight ? designHeight : designWidth / (w / h);
        return extent / pixelsPerUnit * 0.5f;
    }

    /// <summary>How much wider the design's aspect is than the screen's; 0 when the screen is at least as wide.</summary>
    public float cameraScales()
    {
        float screen = (float)Runtime.Screen.Width / Runtime.Screen.Height;
        float design = designWidth / designHeight;
        return screen < design ? design / screen : 0f;
    }

    /// <summary>Keeps an object at the same height above the bottom of the view as its design y puts it above the design's bottom.</summary>
    public void SetAdaptedPosBaseScreen(Transform transform, float designY)
    {
        if (!_mainCamera) return;
        transform.LocalPosition = transform.LocalPosition with { Y = designCameraSize + designY - _mainCamera!.OrthographicSize };
    }
}

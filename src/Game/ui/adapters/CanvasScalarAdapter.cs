/*
 * Applies the current orientation on waking, then follows the shared orientation object's change
 * event until destroyed.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna;

/// <summary>Turns the canvas scaler's reference resolution to the device orientation: the longer side across in landscape.</summary>
public sealed class CanvasScalarAdapter : Behaviour
{
    public CanvasScaler? canvasScaler;
    DeviceOrientationInfo? orientation;

    protected override void Awake()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        orientation = DeviceOrientationInfo.instance;
        orientation.orientationChanged += OrientationChanged;
        OrientationChanged(orientation.isLandscape);
    }

    protected override void OnDestroy()
    {
        // Without this, the orientation object would keep calling a destroyed component.
        if (orientation) orientation!.orientationChanged -= OrientationChanged;
    }

    public void OrientationChanged(bool isLandscape)
    {
        if (!canvasScaler) return;
        var r = canvasScaler!.ReferenceResolution;
        // Sorting the sides first makes repeated calls harmless: 1080x1920 becomes 1920x1080 in
        // landscape, stays so if called again, and returns in portrait.
        float hi = MathF.Max(r.X, r.Y), lo = MathF.Min(r.X, r.Y);
        canvasScaler.ReferenceResolution = isLandscape ? new Vector2(hi, lo) : new Vector2(lo, hi);
    }
}

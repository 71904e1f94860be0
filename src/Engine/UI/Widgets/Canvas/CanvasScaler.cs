using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>How big a canvas's units are on the screen: a constant factor, or the screen against a reference resolution,
/// matching its width (0), its height (1) or a blend.</summary>
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public float ScaleFactor { get; set; } = 1;
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float MatchWidthOrHeight { get; set; }
    /// <summary>Sprite pixels per canvas unit at the reference size.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100;

    public float ScaleFactorFor(Vector2 screen)
        => UiScaleMode == ScaleMode.ConstantPixelSize ? ScaleFactor : CanvasScaling.ScaleFactor(screen, ReferenceResolution, MatchWidthOrHeight);
}

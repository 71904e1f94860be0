using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// How a UI laid out for a reference resolution scales to a screen: matching the width (match 0), the height
/// (match 1) or a blend of both, averaged in log space so that 0.5 treats shrinking and growing alike.
/// </summary>
public static class CanvasScaling
{
    public static float ScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        float t = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * t);
    }

    /// <summary>The canvas size in UI units: the screen divided by the scale factor.</summary>
    public static Vector2 CanvasSize(Vector2 screen, Vector2 reference, float match) => screen / ScaleFactor(screen, reference, match);
}

using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna;

/// <summary>
/// Scales a background sprite against the main camera's visible rectangle on its first frame, the way its
/// <see cref="fitter"/> says. Without a camera adapter on the main camera it leaves the background alone.
/// </summary>
public sealed class UIBackgroundAdjustor : Behaviour
{
    public Rect cameraSize;
    public FitterPattern fitter;
    /// <summary>The background to scale; the sprite on this object (scaling this node) when unset.</summary>
    public SpriteRenderer? spriteBg;
    public Transform? transformBg;

    protected override void Start()
    {
        if (Camera.Main?.GetComponent<CameraAdapter>() is not { } adapter) return;
        cameraSize = adapter.cameraSize;
        if (!spriteBg)
        {
            spriteBg = GetComponent<SpriteRenderer>();
            transformBg = Transform;
        }
        else transformBg = spriteBg!.Transform;
        SetBackgroundSize();
    }

    public void SetBackgroundSize()
    {
        if (!spriteBg || transformBg == null) return;
        var bounds = spriteBg!.Bounds.Size;
        if (bounds.X == 0 || bounds.Y == 0) return;
        var own = Transform.LocalScale;
        float kx = own.X * cameraSize.Width / bounds.X;
        float ky = own.Y * cameraSize.Height / bounds.Y;
        transformBg.LocalScale = ScaleFor(fitter, kx, ky);
    }

    /// <summary>The local scale a fitter gives for the width and height ratios.</summary>
    public static Vector3 ScaleFor(FitterPattern fitter, float kx, float ky) => fitter switch
    {
        FitterPattern.Full => new(kx, ky, 1),
        FitterPattern.Height => new(ky, ky, 1),
        FitterPattern.Min => new(MathF.Min(kx, ky), MathF.Min(kx, ky), 1),
        FitterPattern.Max => new(MathF.Max(kx, ky), MathF.Max(kx, ky), 1),
        _ => new(kx, kx, 1),
    };
}

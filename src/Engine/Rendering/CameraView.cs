using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// One camera's projection for one frame: world space to target pixels with y down from the top-left, as draw
/// items hold them. The projection is orthographic, so each renderer's local (x, y) plane maps affinely.
/// </summary>
internal readonly struct CameraView
{
    public readonly Matrix4x4 WorldToCamera;
    public readonly int Pass;
    /// <summary>Target pixels per world unit across and up.</summary>
    public readonly float ScaleX, ScaleY;
    readonly float originX, originY, near, far;

    public CameraView(Matrix4x4 worldToCamera, float scaleX, float scaleY, float originX, float originY, float near, float far, int pass)
    {
        WorldToCamera = worldToCamera;
        ScaleX = scaleX;
        ScaleY = scaleY;
        this.originX = originX;
        this.originY = originY;
        this.near = near;
        this.far = far;
        Pass = pass;
    }

    /// <summary>The affine map from an object's local (x, y) plane to target pixels.</summary>
    public Matrix3x2 LocalToSurface(in Matrix4x4 localToWorld)
    {
        var m = localToWorld * WorldToCamera;
        return new Matrix3x2(
            m.M11 * ScaleX, -m.M12 * ScaleY,
            m.M21 * ScaleX, -m.M22 * ScaleY,
            originX + m.M41 * ScaleX, originY - m.M42 * ScaleY);
    }

    /// <summary>Distance in front of the camera of an object's origin (larger is farther).</summary>
    public float DepthOf(in Matrix4x4 localToWorld) => (localToWorld * WorldToCamera).M43;

    public Vector2 WorldToSurface(Vector3 world) => CameraToSurface(Vector3.Transform(world, WorldToCamera));

    public Vector2 CameraToSurface(Vector3 camera) => new(originX + camera.X * ScaleX, originY - camera.Y * ScaleY);

    public bool InDepthRange(float depth) => depth >= near && depth <= far;
}

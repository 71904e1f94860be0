using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Tarrow;

/// <summary>
/// Scrolls the main texture of a material: each axis moves at its speed and wraps by one when it passes its maximum
/// or minimum. Destruction puts the material's first offset back.
/// </summary>
public sealed class TarrowUVAnim : Behaviour
{
    public Material? animMaterial;
    public Vector2 offsetSpeed = Vector2.One;
    public Vector2 offsetMin = -Vector2.One;
    public Vector2 offsetMax = Vector2.One;
    public Vector2 defOffset;
    public Vector2 currOffset;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is not { } renderer)
        {
            Enabled = false;
            return;
        }
        if (animMaterial == null) SetMaterial(renderer.SharedMaterial);
    }

    public void SetMaterial(Material? material)
    {
        animMaterial = material;
        if (!CheckMaterial()) Enabled = false;
        else Init();
    }

    public bool CheckMaterial() => animMaterial is { IsDestroyed: false } && animMaterial.MainTexture != null;

    public void Init()
    {
        if (animMaterial == null) return;
        defOffset = currOffset = animMaterial.MainTextureOffset;
    }

    protected override void Update()
    {
        if (!CheckMaterial())
        {
            Enabled = false;
            return;
        }
        float dt = (float)Runtime.Time.DeltaTimeAsDouble;
        if (offsetSpeed.X != 0) currOffset.X = GetOffset(currOffset.X + offsetSpeed.X * dt, offsetMin.X, offsetMax.X);
        if (offsetSpeed.Y != 0) currOffset.Y = GetOffset(currOffset.Y + offsetSpeed.Y * dt, offsetMin.Y, offsetMax.Y);
        animMaterial!.MainTextureOffset = currOffset;
    }

    /// <summary>Above the maximum the value loses one; below the minimum it gains one.</summary>
    public static float GetOffset(float offsetVal, float min, float max)
    {
        if (offsetVal > max) return offsetVal - 1;
        if (offsetVal < min) return offsetVal + 1;
        return offsetVal;
    }

    protected override void OnDestroy()
    {
        if (animMaterial is { IsDestroyed: false }) animMaterial.MainTextureOffset = defOffset;
        else Enabled = false;
    }
}

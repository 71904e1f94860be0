using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// Fits an effect to the camera on its instance's first frame: in the level scene by the main camera's orthographic
/// size against the design size, and by the camera adapter's wide-screen factor; a pooled instance keeps its scale.
/// </summary>
public sealed class ParticleScaleAdapter : Behaviour
{
    /// <summary>The level camera's orthographic size the effects are authored for.</summary>
    public const float DesignOrthographicSize = 9.589852f;

    bool _adapted;

    protected override void Start()
    {
        if (_adapted) return;
        _adapted = true;
        float f = ScaleFactor();
        Transform.LocalScale = new Vector3(f, f, f);
        ScaleShurikenSystems(f);
        ScaleTrailRenderers(f);
    }

    static float ScaleFactor()
    {
        var camera = Camera.Main;
        float f = 1f;
        if (GameManager.IsInstantiated && GameManager.Instance is { isLevelScene: true } && camera != null)
            f = camera.OrthographicSize / DesignOrthographicSize;
        if (camera?.GetComponent<CameraAdapter>() is { } adapter && adapter.cameraScales() is var scales && scales != 0f) f /= scales;
        return f;
    }

    public void ScaleShurikenSystems(float scaleFactor)
    {
        foreach (var particles in GameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.StartSpeedMultiplier = scaleFactor;
            particles.StartSizeZMultiplier = scaleFactor;
            particles.GravityModifierMultiplier = scaleFactor;
        }
    }

    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (var trail in GameObject.GetComponentsInChildren<TrailRenderer>(true))
        {
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }
}

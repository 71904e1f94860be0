using Platform;

namespace QDRuna;

/// <summary>Two stored layouts of its own transform, upright and landscape; when enabled it joins the registry and takes the one the screen asks for.</summary>
public sealed class TransformInfo : Behaviour
{
    public TransformProperties propertiesPortrait = new();
    public TransformProperties propertiesLandscape = new();

    protected override void OnEnable()
    {
        TransformInfoManager.instance.Add(this);
        SetTransformBaseScreen(DeviceOrientationInfo.instance.isLandscape);
    }

    protected override void OnDisable() => TransformInfoManager.instance.Remove(this);

    public void SetTransformBaseScreen(bool isLand)
        => (isLand ? propertiesLandscape : propertiesPortrait).SetTransformBaseProperties(Transform);
}

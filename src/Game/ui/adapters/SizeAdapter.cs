using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace QDRuna;

/// <summary>Stretches its node against a 16:9 screen once, at creation: wider screens widen it, narrower ones make it taller.</summary>
public sealed class SizeAdapter : Behaviour
{
    const float DesignAspect = 16f / 9f;

    protected override void Awake()
    {
        if (Camera.Main is { } camera) Adapt(camera);
    }

    public void Adapt(Camera camera)
    {
        var root = GRoot.Inst;
        if (root.Height == 0) return;
        Transform.LocalScale = ScaleFor(root.Width / root.Height);
    }

    /// <summary>The stretch for a screen of this aspect.</summary>
    public static Vector3 ScaleFor(float aspect)
        => aspect >= DesignAspect ? new(aspect / DesignAspect, 1, 1) : new(1, DesignAspect / aspect, 1);
}

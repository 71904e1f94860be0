using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Sdk;

/// <summary>
/// Feeds an effect's material its object's world position ("_Position") and its root's world scale ("_Scale") each
/// frame, after every update and before drawing; with <see cref="isShareMat"/> the shared material, else the
/// renderer's own copy.
/// </summary>
public sealed class UEffectAdjust : Behaviour
{
    public const string PositionProperty = "_Position";
    public const string ScaleProperty = "_Scale";

    public bool isShareMat = true;
    public List<Material> mats = [];
    public Transform? mTransRoot;
    public Transform? trans;

    protected override void Start()
    {
        trans = Transform;
        mTransRoot ??= Transform.Root;
        if (GetComponent<Renderer>() is { } renderer) mats = [isShareMat ? renderer.SharedMaterial : renderer.Material];
    }

    protected override void LateUpdate()
    {
        if (trans == null || mTransRoot == null) return;
        var position = trans.Position;
        var scale = mTransRoot.LossyScale;
        foreach (var material in mats)
        {
            if (material.IsDestroyed) continue;
            material.SetVector(PositionProperty, new Vector4(position, 0));
            material.SetVector(ScaleProperty, new Vector4(scale, 0));
        }
    }
}

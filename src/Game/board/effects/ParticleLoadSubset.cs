using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>Loads a sub-effect into its template instance when it is created, under <see cref="_parentTrans"/> or its own node.</summary>
public sealed class ParticleLoadSubset : Behaviour
{
    public string? _subPath;
    public Transform? _parentTrans;

    protected override void Awake()
    {
        if (AssetUtility.InstantiatePrefab(_subPath) is not { } sub)
        {
            QDDebug.LogError("Subparticle is null.");
            return;
        }
        sub.Transform.SetParent(_parentTrans ?? Transform, false);
        sub.Transform.LocalPosition = Vector3.Zero;
    }
}

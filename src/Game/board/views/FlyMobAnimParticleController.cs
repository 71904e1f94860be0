using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>Trails bubbles of the mob's colour behind a flying mob; the trail outlives the flight by <see cref="landDestoryDelay"/>.</summary>
public sealed class FlyMobAnimParticleController : Behaviour
{
    public GameObject? flyParticleHolder;
    public float landDestoryDelay = 0.5f;

    public void OnShowFlyAnim(ElementColor color, float flyTimeLength)
    {
        if (AssetUtility.InstantiatePrefab("Effects/Particle/fly_mob/FlyMob_bubble_" + (int)color) is not { } trail) return;
        trail.Transform.LocalPosition = Vector3.Zero;
        trail.Transform.SetParent((flyParticleHolder ?? GameObject).Transform, false);
        AssetUtility.PoolDestroy(trail, landDestoryDelay + flyTimeLength);
    }
}

using Platform;
using Platform.Animation;
using Platform.Rendering;

namespace QDRuna;

/// <summary>
/// Marks a pooled instance (and a pool template): the pool that made it, whether it lies idle in that pool, and
/// the skeleton animations and particle systems below it that are switched on when it is taken.
/// </summary>
public class PooledObj : Behaviour
{
    public PoolObjectResource resource;
    /// <summary>On a template, the place (a <see cref="PoolPlace"/> value) of the pool made from it.</summary>
    public int place;
    /// <summary>The pool that created this instance; empty on templates and on objects no pool made.</summary>
    public GameObjectPool? pool;
    public SkeletonAnimation[] cachedSpineAnim = [];
    public ParticleSystem[] cachedParticles = [];
    public bool isInPool;
    /// <summary>Set when the manager added this component to a template that lacked it.</summary>
    public bool scriptIsDynamicAdded;

    /// <summary>Readies a taken instance: animations on, object active, particles playing.</summary>
    public virtual void Get()
    {
        SetAnimationsState(true);
        GameObject.SetActive(true);
        PlayParticles();
        isInPool = false;
    }

    /// <summary>Parks an instance: inactive and marked idle.</summary>
    public virtual void Release()
    {
        GameObject.SetActive(false);
        isInPool = true;
    }

    public void SetAnimationsState(bool enable)
    {
        foreach (var animation in cachedSpineAnim)
            if (animation) animation.Enabled = enable;
    }

    public void PlayParticles()
    {
        foreach (var particles in cachedParticles)
        {
            if (!particles) continue;
            particles.Play(withChildren: false);
            particles.EmissionEnabled = true;
        }
    }

    /// <summary>Caches the skeleton animations and particle systems on the object and its active descendants.</summary>
    public void UpdateCache()
    {
        cachedSpineAnim = GameObject.GetComponentsInChildren<SkeletonAnimation>();
        cachedParticles = GameObject.GetComponentsInChildren<ParticleSystem>();
    }
}

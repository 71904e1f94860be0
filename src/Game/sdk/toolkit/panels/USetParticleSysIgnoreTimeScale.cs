using Platform;
using Platform.Rendering;

namespace QDRuna.Sdk;

/// <summary>Keeps the particle systems under its object running on unscaled time, so a paused game's panels still play their effects.</summary>
public sealed class USetParticleSysIgnoreTimeScale : Behaviour
{
    protected override void OnEnable()
    {
        foreach (var particles in GameObject.GetComponentsInChildren<ParticleSystem>(true)) particles.UseUnscaledTime = true;
    }
}

using Platform;
using Platform.Rendering;
using Platform.Routines;

namespace QDRuna;

/// <summary>Destroys its object once every particle system on it and its active descendants has stopped, checked every <see cref="checkInterval"/> seconds.</summary>
public sealed class ParticleDestroyer : Behaviour
{
    public float checkInterval = 1f;

    Routine? _check;

    protected override void Start() => _check = Invoke(Check, checkInterval, checkInterval);

    void Check()
    {
        if (GameObject.GetComponentsInChildren<ParticleSystem>().Any(p => !p.IsStopped)) return;
        StopRoutine(_check);
        Destroy(GameObject);
    }
}

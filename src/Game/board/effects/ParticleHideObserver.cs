using Platform;
using Platform.Rendering;
using Platform.Routines;

namespace QDRuna.Board;

/// <summary>
/// Restarts the particle systems of its object on <see cref="ShowEffect"/> and, checking every
/// <see cref="checkInterval"/> seconds, hides the object and tells its handlers once they have all stopped.
/// </summary>
public sealed class ParticleHideObserver : Behaviour
{
    public delegate void EndEffect(GameObject effect);

    public event EndEffect? endDelegate;
    public float checkInterval = 1f;

    Routine? _check;

    public void ShowEffect()
    {
        foreach (var particles in GameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Time = 0f;
            particles.Play(false);
        }
        GameObject.SetActive(true);
        StopRoutine(_check);
        _check = Invoke(Check, checkInterval, checkInterval);
    }

    public void Check()
    {
        if (GameObject.GetComponentsInChildren<ParticleSystem>(true).Any(p => !p.IsStopped)) return;
        StopRoutine(_check);
        _check = null;
        GameObject.SetActive(false);
        endDelegate?.Invoke(GameObject);
    }
}

using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.UI;

/// <summary>On each enable hides <see cref="effect"/> and shows it again <see cref="delay"/> real seconds later.</summary>
public sealed class DelayShow : Behaviour
{
    public GameObject? effect;
    public float delay = 1f;

    protected override void OnEnable()
    {
        if (effect == null) return;
        effect.SetActive(false);
        StartRoutine(ShowLater(effect));
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator ShowLater(GameObject shown)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (shown != null) shown.SetActive(true);
    }
}

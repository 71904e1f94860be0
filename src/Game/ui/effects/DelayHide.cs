using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.UI;

/// <summary>Deactivates its object <see cref="delay"/> real seconds after each enable.</summary>
public sealed class DelayHide : Behaviour
{
    public float delay;

    protected override void OnEnable() => StartRoutine(HideLater());

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(delay);
        GameObject.SetActive(false);
    }
}

using Platform;

namespace QDRuna.Activities;

/// <summary>
/// An authoring helper placed over a house map's indicators: it fills the unset references of every indicator
/// below it, active or not, from the indicators' children.
/// </summary>
public sealed class TimeLimitedDecorIndicatorAutoAddTools : Behaviour
{
    public void AutoAddIndicatorsReference()
    {
        foreach (var indicator in GetComponentsInChildren<TimeLimitedDecorMapIndicatorObject>(true)) indicator.AutoAddReference();
    }
}

using Platform;
using QDRuna.Actions;

namespace QDRuna.Activities;

/// <summary>
/// The animated figure of an event's card on the level start windows and the level-won panel, one component per
/// event on the figure's template. Fading out waits <see cref="delayFadeOut"/> seconds and then switches the figure
/// off; the card calls <see cref="ShowPre"/> and <see cref="ShowAdd"/> when its awards change.
/// </summary>
public abstract class ActivityCardSpine : Behaviour
{
    public float delayFadeOut;
    public float fadeOutTime;

    public void SetFadeIn() { }

    public void SetFadeOut() => GameObject.RunActions(new QDDelayTime(delayFadeOut), new QDCallFunc(() => GameObject.SetActive(false)));

    /// <summary>The card shows its awards as they were.</summary>
    public abstract void ShowPre();

    /// <summary>The card's awards went from <paramref name="preIndex"/> to <paramref name="index"/>.</summary>
    public abstract void ShowAdd(int preIndex, int index);
}

using Platform;

namespace QDRuna.Home;

/// <summary>
/// A tutorial anchor on a scene or engine-UI object: a tutorial that starts pointing at the object calls
/// <see cref="Begin"/>, one that stops calls <see cref="End"/>; other components follow through the two callbacks.
/// </summary>
public class TutorialedObj : Behaviour
{
    /// <summary>Runs when a tutorial starts pointing at the object.</summary>
    public Action? onBegin;
    /// <summary>Runs when the tutorial stops pointing at it.</summary>
    public Action? onEnd;

    /// <summary>A tutorial points at the object while it is inactive: the pointing takes effect when it is enabled.</summary>
    public bool couldChangeSortingLayer;

    public bool IsPointedAt { get; private set; }

    public virtual void Begin()
    {
        if (!GameObject.ActiveInHierarchy) couldChangeSortingLayer = true;
        IsPointedAt = true;
        onBegin?.Invoke();
    }

    public virtual void End()
    {
        couldChangeSortingLayer = false;
        IsPointedAt = false;
        onEnd?.Invoke();
    }
}

using Platform;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>
/// The base of every home overlay. An overlay stands for one home status (<see cref="kelEnvStatus"/>); it leaves
/// by a timed hide whose end sets the next status (while the overlay is still active, so the status listeners see
/// it), plays the given cutscene and deactivates the overlay. The end never runs inside the hide call, also with
/// no delay, and <see cref="Show"/> cancels a hide that has not ended yet. A hide whose status was handed over by
/// someone else before it ended leaves that status as it is.
/// </summary>
public class MapUIBase : Behaviour
{
    public KelEnvStatus kelEnvStatus = KelEnvStatus.None;

    protected QDActionState? _hideAction;

    /// <summary>The overlay's object is active and no hide is pending.</summary>
    public bool IsActive() => GameObject.ActiveSelf && _hideAction == null;

    /// <summary>A hide is under way.</summary>
    public bool IsHiding => _hideAction != null;

    public virtual void Show()
    {
        if (_hideAction == null) return;
        QDActionManager.StopAction(_hideAction);
        _hideAction = null;
    }

    public virtual void Hide(KelEnvStatus status, string cutscene, CutsceneStartType type) => Hide(0, status, cutscene, type);

    public virtual void Hide(float delay, KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        if (!GameObject.ActiveSelf)
        {
            HideFinish(status, cutscene, type);
            return;
        }
        QDActionManager.StopAction(_hideAction);
        var from = KelEnvController.Current?.Status;
        _hideAction = QDActionManager.RunActions(new QDDelayTime(delay), new QDCallFunc(() =>
        {
            // A status handed over by someone else while this overlay faded out stands: the late hand-over would undo it.
            if (KelEnvController.Current?.Status != from) FinishQuietly();
            else HideFinish(status, cutscene, type);
        }));
        // Without the global action manager nothing could end the hide later, so it ends now.
        if (_hideAction == null) HideFinish(status, cutscene, type);
    }

    /// <summary>
    /// The back key while this overlay stands: it acts as the overlay's back button and answers true, or answers
    /// false when the overlay has none, so that the key goes on to ask whether to quit the game.
    /// </summary>
    public virtual bool Back() => false;

    /// <summary>Called on every home status change.</summary>
    public virtual void OnKelEnvStatusChanged(KelEnvStatus status)
    {
        // The base overlay has nothing to follow; overlays that react to statuses override it.
    }

    void FinishQuietly()
    {
        GameObject.SetActive(false);
        _hideAction = null;
    }

    public void HideFinish(KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        if (KelEnvController.Current is { } home) MapUIRouter.HandOver(home, status);
        if (!string.IsNullOrEmpty(cutscene)) CutsceneManager.Current?.Play(cutscene, type, true, false);
        GameObject.SetActive(false);
        _hideAction = null;
    }

    protected override void Awake()
    {
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        MapUIRouter.Register(this);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        MapUIRouter.Unregister(this);
        if (_hideAction != null) QDActionManager.StopAction(_hideAction);
    }
}

using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>A snowball window that closes itself when the fight ends while it shows.</summary>
public abstract class SnowBallActivityPopup : PopupPanel
{
    bool _listening;

    /// <summary>Starts listening for the end of the fight; the window stops when it hides or goes.</summary>
    protected void ListenForEventClose()
    {
        if (!_listening) EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = true;
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        StopListening();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    void StopListening()
    {
        if (_listening) EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = false;
    }

    public void OnActivityClosed(ActivityType type)
    {
        if (type == ActivityType.SnowballEvent && GameObject.ActiveInHierarchy && !IsHiding()) Close();
    }

    protected abstract void Close();
}

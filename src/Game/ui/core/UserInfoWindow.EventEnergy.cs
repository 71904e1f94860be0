using Platform.UI;

namespace QDRuna.UI;

/// <summary>On an event map the event's energy counter stands in the lives button's place and moves with it.</summary>
public sealed partial class UserInfoWindow
{
    GObject? _eventEnergy;

    /// <summary>The counter standing in for the lives button, or none.</summary>
    public GObject? EventEnergyCounter => _eventEnergy;

    /// <summary>
    /// Puts <paramref name="counter"/> beside the lives button, which it hides and whose place and slides it
    /// follows; none takes the present counter out (without disposing it) and shows the lives button again.
    /// </summary>
    public void SetEventEnergyCounter(GObject? counter)
    {
        if (ReferenceEquals(_eventEnergy, counter)) return;
        if (_eventEnergy != null)
        {
            btnLife?.OnPositionChanged.Remove(FollowLives);
            if (!_eventEnergy.IsDisposed) _eventEnergy.RemoveFromParent();
        }
        _eventEnergy = counter;
        if (btnLife == null) return;
        btnLife.Visible = counter == null;
        if (counter == null || btnLife.Parent is not { } frame) return;
        frame.AddChildAt(counter, frame.GetChildIndex(btnLife) + 1);
        counter.Touchable = btnLife.Touchable;
        FollowLives();
        btnLife.OnPositionChanged.Add(FollowLives);
    }

    void FollowLives()
    {
        if (_eventEnergy is { IsDisposed: false } counter && btnLife != null) counter.SetXY(btnLife.X, btnLife.Y);
    }
}

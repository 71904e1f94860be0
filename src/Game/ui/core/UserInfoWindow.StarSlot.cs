using Platform.UI;

namespace QDRuna.UI;

/// <summary>In an event house the event's own counter stands in the star button's place and moves with it.</summary>
public sealed partial class UserInfoWindow
{
    GObject? _starSlotCounter;
    ICommonPropertyView? _currStarPropertyView;

    /// <summary>The counter standing in for the star button, or none.</summary>
    public GObject? StarSlotCounter => _starSlotCounter;

    /// <summary>The view driving the counter in the star slot; none while the bar shows its own stars.</summary>
    public ICommonPropertyView? currShowingStarPropertyView => _currStarPropertyView;

    /// <summary>
    /// Puts <paramref name="counter"/>, driven by <paramref name="view"/>, in the star button's place, hiding the
    /// star button and following its place and slides; none takes the present counter out (without disposing it)
    /// and shows the star button again.
    /// </summary>
    public void SetCurrStarPropertyView(ICommonPropertyView? view, GObject? counter)
    {
        if (ReferenceEquals(_starSlotCounter, counter))
        {
            _currStarPropertyView = counter == null ? null : view;
            return;
        }
        if (_starSlotCounter != null)
        {
            btnStar?.OnPositionChanged.Remove(FollowStar);
            if (!_starSlotCounter.IsDisposed) _starSlotCounter.RemoveFromParent();
        }
        _starSlotCounter = counter;
        _currStarPropertyView = counter == null ? null : view;
        if (btnStar == null) return;
        btnStar.Visible = counter == null;
        if (counter == null || btnStar.Parent is not { } frame) return;
        frame.AddChildAt(counter, frame.GetChildIndex(btnStar) + 1);
        counter.Touchable = btnStar.Touchable;
        FollowStar();
        btnStar.OnPositionChanged.Add(FollowStar);
    }

    void FollowStar()
    {
        if (_starSlotCounter is { IsDisposed: false } counter && btnStar != null) counter.SetXY(btnStar.X, btnStar.Y);
    }
}

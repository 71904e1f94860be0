using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The button of a timed pack offer in the map's event column: it shows once the offer has popped and while the sale
/// runs (a sale may ask more), with the time left; a tap opens the offer's window.
/// </summary>
public abstract class OfferActivityEntry<TController, TModel> : ActivityEntry
    where TController : OfferActivityController<TModel> where TModel : OfferActivityUserModel, new()
{
    readonly ActivityType _type;
    TController? _controller;
    TModel? _userModel;

    protected OfferActivityEntry(MapButtonEntryGroup? group, GObject? content, ActivityType type) : base(group, content) => _type = type;

    public override ActivityType GetActivityType() => _type;
    public override ActivityController? GetController() => _controller;
    public override ActivityUserModel? GetUserModel() => _userModel;
    public override GTextField? GetTimeLabel() => timeLabel;

    /// <summary>Whether the entry of a sale shows: it runs and its offer has popped once.</summary>
    public static bool ShouldShow(TController? controller) =>
        controller is { } sale && sale.GetPeriod() == ActivityPeriod.Started && sale.UserModel is { period: > 0 };

    /// <summary>What more the sale asks before its entry shows.</summary>
    protected virtual bool AlsoShows(TController controller) => true;

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow)
        {
            _controller = ActivityManager.Instance?.GetController<TController>(_type);
            _userModel = _controller?.UserModel;
            if (_controller != null && ShouldShow(_controller) && AlsoShows(_controller))
            {
                Show();
                return;
            }
        }
        Hide(false);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (_controller != null) OpenWindow();
    }

    protected abstract void OpenWindow();
}

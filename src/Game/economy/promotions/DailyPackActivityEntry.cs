using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The daily pack's button in the map's event column: it shows once the offer has popped and stays while the sale
/// runs, also after a purchase, with the time left; a tap opens the daily pack window.
/// </summary>
public sealed class DailyPackActivityEntry : ActivityEntry
{
    public const string ChildName = "btnDailyPack";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public DailyPackActivityEntry? instance; }

    public static DailyPackActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    DailyPackActivityController? _controller;
    DailyPackActivityUserModel? _userModel;

    public DailyPackActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    public override ActivityType GetActivityType() => ActivityType.DailyPack;
    public override ActivityController? GetController() => _controller;
    public override ActivityUserModel? GetUserModel() => _userModel;
    public override GTextField? GetTimeLabel() => timeLabel;

    /// <summary>Whether the entry of a sale shows: it runs and its offer has popped once.</summary>
    public static bool ShouldShow(DailyPackActivityController? controller) =>
        controller is { } sale && sale.GetPeriod() == ActivityPeriod.Started && sale.UserModel is { period: > 0 };

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow)
        {
            _controller = ActivityManager.Instance?.GetController<DailyPackActivityController>(ActivityType.DailyPack);
            _userModel = _controller?.UserModel;
            if (ShouldShow(_controller))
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
        if (_controller != null) DailyPackWindow.ShowWindow(UI.WindowName.None);
    }
}

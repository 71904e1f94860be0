using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The lives pack's button in the map's event column: it shows once the offer has popped, while the sale runs and
/// pack 922 can still be bought, with the time left; a tap opens the lives pack window.
/// </summary>
public sealed class LivesPackActivityEntry : ActivityEntry
{
    public const string ChildName = "btnLivesPack";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public LivesPackActivityEntry? instance; }

    public static LivesPackActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    LivesPackActivityController? _controller;
    LivesPackActivityUserModel? _userModel;

    public LivesPackActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    public override ActivityType GetActivityType() => ActivityType.LivesPack;
    public override ActivityController? GetController() => _controller;
    public override ActivityUserModel? GetUserModel() => _userModel;
    public override GTextField? GetTimeLabel() => timeLabel;

    /// <summary>Whether the entry of a sale shows: it runs, has popped once, is unbought and its pack can still be bought.</summary>
    public static bool ShouldShow(LivesPackActivityController? controller, bool packCanBuy) =>
        packCanBuy && controller is { } sale && sale.GetPeriod() == ActivityPeriod.Started
        && sale.UserModel is { period: > 0, giftPurchaseState: 0 };

    public override void UpdateView(bool isCanShow)
    {
        bool canBuy = IAPConfig.Current?.GetIAPItemByID(SDKItemID.LivesDealPack)?.CanBuy() == true;
        if (isCanShow && canBuy)
        {
            _controller = ActivityManager.Instance?.GetController<LivesPackActivityController>(ActivityType.LivesPack);
            _userModel = _controller?.UserModel;
            if (ShouldShow(_controller, canBuy))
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
        if (_controller != null) LivesPackWindow.ShowWindow(UI.WindowName.None);
    }
}

using Platform.UI;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The discount gift's button in the map's entry column: it shows once the offer was presented in the running
/// period and while a pack is still unbought, with the time left; a tap opens the offer window.
/// </summary>
public sealed class DiscountGiftActivityEntry : ActivityEntry
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public DiscountGiftActivityEntry? instance; }

    public static DiscountGiftActivityEntry? Instance => holder.Value.instance;

    DiscountGiftActivityController? _controller;
    DiscountGiftActivityUserModel? _userModel;

    public DiscountGiftActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    /// <summary>The column is gone with its window: the static no longer names this entry.</summary>
    public void Destroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    public override ActivityType GetActivityType() => ActivityType.DiscountGift;

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow)
        {
            _controller = ActivityManager.Instance?.GetController<DiscountGiftActivityController>(ActivityType.DiscountGift);
            _userModel = _controller?.UserModel;
        }
        bool show = isCanShow && _controller != null && _controller.GetPeriod() == ActivityPeriod.Started
            && _userModel is { period: > 0 } model && (model.gift1PurchaseState != 1 || model.gift2PurchaseState != 1);
        if (show) Show();
        else Hide(false);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (_controller == null) return;
        DiscountGiftWindow.ShowWindow();
        Sdk.Tracker.Instance?.TrackEntryClick(Economy.TrackGotSource.DiscountGiftActivity);
    }

    public override ActivityController? GetController() => _controller;

    public override ActivityUserModel? GetUserModel() => _userModel;

    public override GTextField? GetTimeLabel() => timeLabel;
}

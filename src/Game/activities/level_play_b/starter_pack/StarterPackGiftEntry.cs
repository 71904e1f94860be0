using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The starter pack's button in the map's entry column: it shows once the offer was presented in the running
/// period and while pack 921 can still be bought, with the time left; a tap opens the starter pack window.
/// </summary>
public sealed class StarterPackGiftEntry : ActivityEntry
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public StarterPackGiftEntry? instance; }

    public static StarterPackGiftEntry? Instance => holder.Value.instance;

    StarterPackActivityController? _controller;
    StarterPackActivityUserModel? _userModel;

    public StarterPackGiftEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    /// <summary>The column is gone with its window: the static no longer names this entry.</summary>
    public void Destroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    public override ActivityType GetActivityType() => ActivityType.StarterPack;

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow)
        {
            _controller = ActivityManager.Instance?.GetController<StarterPackActivityController>(ActivityType.StarterPack);
            _userModel = _controller?.UserModel;
        }
        bool show = isCanShow && IAPConfig.Current?.GetIAPItemByID(SDKItemID.NewcomerPack)?.CanBuy() == true
            && _controller != null && _controller.GetPeriod() == ActivityPeriod.Started && _userModel is { period: > 0 };
        if (show) Show();
        else Hide(false);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (ActivityManager.Instance?.GetController<StarterPackActivityController>(ActivityType.StarterPack) == null) return;
        StarterPackWindow.ShowWindow(UI.WindowName.None);
        Sdk.Tracker.Instance?.TrackEntryClick(Economy.TrackGotSource.StarterPack);
    }

    public override ActivityController? GetController() => _controller;

    public override ActivityUserModel? GetUserModel() => _userModel;

    public override GTextField? GetTimeLabel() => timeLabel;
}

using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The premium gift's button in the map's event column: it shows once the offer has popped and while the sale runs,
/// with the time left; a tap opens the premium gift window.
/// </summary>
public sealed class PremiumGiftActivityEntry : ActivityEntry
{
    public const string ChildName = "btnPremiumGift";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public PremiumGiftActivityEntry? instance; }

    public static PremiumGiftActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    PremiumGiftActivityController? _controller;
    PremiumGiftActivityUserModel? _userModel;

    public PremiumGiftActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    public override ActivityType GetActivityType() => ActivityType.PremiumGift;
    public override ActivityController? GetController() => _controller;
    public override ActivityUserModel? GetUserModel() => _userModel;
    public override GTextField? GetTimeLabel() => timeLabel;

    /// <summary>Whether the entry of a sale shows: it runs and its offer has popped once.</summary>
    public static bool ShouldShow(PremiumGiftActivityController? controller) =>
        controller is { } sale && sale.GetPeriod() == ActivityPeriod.Started && sale.UserModel is { period: > 0 };

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow)
        {
            _controller = ActivityManager.Instance?.GetController<PremiumGiftActivityController>(ActivityType.PremiumGift);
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
        if (_controller == null) return;
        PremiumGiftActivityWindow.ShowWindow();
        if (Sdk.Tracker.IsInstantiated) Sdk.Tracker.Instance?.TrackShowPage(TrackGotSource.PremiumGiftActivity);
    }
}

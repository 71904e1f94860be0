using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The pet gift's button in the map's event column: it shows once the offer has popped, while the sale runs and
/// pack 934 can still be bought. Its countdown is the longer of the offer's three active days and the sale's time.
/// </summary>
public sealed class PetGiftActivityEntry : ActivityEntry
{
    public const string ChildName = "btnPetGift";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public PetGiftActivityEntry? instance; }

    public static PetGiftActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    PetGiftActivityController? _controller;
    PetGiftActivityUserModel? _userModel;
    public int lasttime = -1;

    public PetGiftActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    public override ActivityType GetActivityType() => ActivityType.PetGift;
    public override ActivityController? GetController() => _controller;
    public override ActivityUserModel? GetUserModel() => _userModel;
    public override GTextField? GetTimeLabel() => timeLabel;

    /// <summary>Whether the entry of a sale shows: it runs, has popped once and its pack can still be bought.</summary>
    public static bool ShouldShow(PetGiftActivityController? controller, bool packCanBuy) =>
        packCanBuy && controller is { } sale && sale.GetPeriod() == ActivityPeriod.Started && sale.UserModel is { period: > 0 };

    /// <summary>The seconds shown: the longer of the offer's active time and the sale's time, the latter -1 without a saved state.</summary>
    public static int CountdownSeconds(long activeLeft, ActivityUserModel? model)
    {
        double eventLeft = model == null ? -1 : Math.Floor(model.timeLeftForDisplay);
        return (int)Math.Clamp(Math.Max(activeLeft, eventLeft), int.MinValue, int.MaxValue);
    }

    public override void UpdateView(bool isCanShow)
    {
        bool canBuy = IAPConfig.Current?.GetIAPItemByID(SDKItemID.PetPack)?.CanBuy() == true;
        if (isCanShow && canBuy)
        {
            _controller = ActivityManager.Instance?.GetController<PetGiftActivityController>(ActivityType.PetGift);
            _userModel = _controller?.UserModel;
            if (ShouldShow(_controller, canBuy))
            {
                Show();
                return;
            }
        }
        Hide(false);
    }

    /// <summary>The countdown of a shown entry, rewritten when its seconds change.</summary>
    public override void Update()
    {
        if (state != State.Showing || GetTimeLabel() is not { } label) return;
        int seconds = CountdownSeconds(PromotionPetGift.Instance.GetActiveLeftTime(), _userModel);
        if (seconds == lasttime) return;
        label.Text = UserInfo.FormatUnlimitedTime(seconds);
        lasttime = seconds;
    }

    public override void OnClick()
    {
        base.OnClick();
        PetGiftWindow.ShowWindow();
        if (Sdk.Tracker.IsInstantiated) Sdk.Tracker.Instance?.TrackEntryClick(TrackGotSource.PetGiftActivity);
    }
}

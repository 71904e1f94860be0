using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The lives pack's button in the map's event column: it shows once the offer has popped, while the sale runs and
/// pack 922 can still be bought, with the time left; a tap opens the lives pack window.
/// </summary>
public sealed class LivesPackActivityEntry : OfferActivityEntry<LivesPackActivityController, LivesPackActivityUserModel>
{
    public const string ChildName = "btnLivesPack";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public LivesPackActivityEntry? instance; }

    public static LivesPackActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    public LivesPackActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content, ActivityType.LivesPack)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    /// <summary>Whether the entry of a sale shows: it runs, has popped once, is unbought and its pack can still be bought.</summary>
    public static bool ShouldShow(LivesPackActivityController? controller, bool packCanBuy) =>
        packCanBuy && ShouldShow(controller) && controller!.UserModel is { giftPurchaseState: 0 };

    protected override bool AlsoShows(LivesPackActivityController controller)
        => ShouldShow(controller, IAPConfig.Current?.GetIAPItemByID(SDKItemID.LivesDealPack)?.CanBuy() == true);

    protected override void OpenWindow() => LivesPackWindow.ShowWindow(UI.WindowName.None);
}

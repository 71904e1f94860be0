using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The premium gift's button in the map's event column: it shows once the offer has popped and while the sale runs,
/// with the time left; a tap opens the premium gift window.
/// </summary>
public sealed class PremiumGiftActivityEntry : OfferActivityEntry<PremiumGiftActivityController, PremiumGiftActivityUserModel>
{
    public const string ChildName = "btnPremiumGift";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public PremiumGiftActivityEntry? instance; }

    public static PremiumGiftActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    public PremiumGiftActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content, ActivityType.PremiumGift)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    protected override void OpenWindow()
    {
        PremiumGiftActivityWindow.ShowWindow();
        if (Sdk.Tracker.IsInstantiated) Sdk.Tracker.Instance?.TrackEntryClick(TrackGotSource.PremiumGiftActivity);
    }
}

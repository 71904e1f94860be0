using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The daily pack's button in the map's event column: it shows once the offer has popped and stays while the sale
/// runs, also after a purchase, with the time left; a tap opens the daily pack window.
/// </summary>
public sealed class DailyPackActivityEntry : OfferActivityEntry<DailyPackActivityController, DailyPackActivityUserModel>
{
    public const string ChildName = "btnDailyPack";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public DailyPackActivityEntry? instance; }

    public static DailyPackActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    public DailyPackActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content, ActivityType.DailyPack)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    protected override void OpenWindow() => DailyPackWindow.ShowWindow(UI.WindowName.None);
}

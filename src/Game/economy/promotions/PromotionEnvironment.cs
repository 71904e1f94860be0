using QDRuna.Activities;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// What the promotions read of the running game besides what every event reads: the activity manager, the packs,
/// the local day and the offer windows. Tests hand in their own.
/// </summary>
public class PromotionEnvironment : ActivityEnvironment
{
    public static new readonly PromotionEnvironment Game = new();

    public virtual ActivityManager? Activities => ActivityManager.IsInstantiated ? ActivityManager.Instance : null;

    public virtual IAPItem? GetPack(int itemId) => IAPConfig.Current?.GetIAPItemByID(itemId);

    public virtual DateTime LocalNow => TimeUtil.LocalNow;

    /// <summary>Today's local day of the year, the stamp of the daily pop count.</summary>
    public int LocalDayOfYear => LocalNow.DayOfYear;

    /// <summary>Whether the pack exists and can still be bought.</summary>
    public bool CanBuy(int itemId) => GetPack(itemId)?.CanBuy() == true;

    /// <summary>Opens an offer window with its package; a window the game has no class for is logged and skipped.</summary>
    public virtual void OpenWindow(WindowName name, PackageName package)
    {
        var info = new FairyWindowInfo("tanru", "tanchu");
        if (!ToolkitWindows.TryOpen(name, package, info)) QDDebug.Log("[PromotionManager] no window class for " + name);
    }
}

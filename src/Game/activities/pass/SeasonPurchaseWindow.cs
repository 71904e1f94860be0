using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The purchase window of the season pass (pack 930).</summary>
public sealed class SeasonPurchaseWindow : PassPurchaseWindow
{
    sealed class Shared
    {
        public SeasonPurchaseWindow? instance;
        public WindowName preWindowName;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static SeasonPurchaseWindow? instance => shared.Value.instance;

    protected override SDKItemID PackId => SDKItemID.PassCard;

    protected override string PackTipKey => "SeasonPurchaseWindow.topTip";

    protected override WindowName PreWindowName
    {
        get => shared.Value.preWindowName;
        set => shared.Value.preWindowName = value;
    }

    protected override string PackageFile => nameof(PackageName.PassSeason1);

    public override WindowName GetWindowName() => WindowName.Season1PurchaseWindow;

    /// <summary>
    /// Opens the window; <paramref name="preName"/> is the opener's own name when closing should return to it;
    /// <paramref name="closeAct"/> runs once when it has closed (not when it closed for want of network).
    /// </summary>
    public static void ShowWindow(WindowName preName, Action? closeAct = null)
    {
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<SeasonPurchaseWindow>(WindowName.Season1PurchaseWindow, PackageName.PassSeason1,
            new FairyWindowInfo("frame/show", "frame/hide", null, closeAct, false));
        if (Tracker.IsInstantiated) Tracker.Instance?.TrackShowPage(TrackGotSource.SeasonActivityByPackage);
    }

    protected override void OnInit()
    {
        shared.Value.instance = this;
        base.OnInit();
    }
}

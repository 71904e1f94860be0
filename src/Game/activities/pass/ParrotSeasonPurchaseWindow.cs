using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The purchase window of the parrot season pass (pack 937).</summary>
public sealed class ParrotSeasonPurchaseWindow : PassPurchaseWindow
{
    sealed class Shared
    {
        public ParrotSeasonPurchaseWindow? instance;
        public WindowName preWindowName;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static ParrotSeasonPurchaseWindow? instance => shared.Value.instance;

    protected override SDKItemID PackId => SDKItemID.ParrotPassCard;

    protected override string PackTipKey => "ui.ParrotSeason.PurchaseTip";

    protected override WindowName PreWindowName
    {
        get => shared.Value.preWindowName;
        set => shared.Value.preWindowName = value;
    }

    protected override string PackageFile => nameof(PackageName.PassSeason2);

    public override WindowName GetWindowName() => WindowName.Season2PurchaseWindow;

    /// <summary>
    /// Opens the window; <paramref name="preName"/> is the opener's own name when closing should return to it;
    /// <paramref name="closeAct"/> runs once when it has closed (not when it closed for want of network).
    /// </summary>
    public static void ShowWindow(WindowName preName, Action? closeAct = null)
    {
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<ParrotSeasonPurchaseWindow>(WindowName.Season2PurchaseWindow, PackageName.PassSeason2,
            new FairyWindowInfo("frame/show", "frame/hide", null, closeAct, false));
        if (Tracker.IsInstantiated) Tracker.Instance?.TrackShowPage(TrackGotSource.SeasonActivityByPackage);
    }

    protected override void OnInit()
    {
        shared.Value.instance = this;
        base.OnInit();
    }
}

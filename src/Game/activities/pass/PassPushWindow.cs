using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The daily purchase reminder of a season pass: the pack's name and price, the pass entry, then one entry per
/// distinct reward that buying would give now (equal items added up), and a buy button.
/// </summary>
public abstract class PassPushWindow : FairyWindonBase
{
    public GTextField? title, textDic;
    public GButton? get;
    public GComponent? items;
    public GList? listRewards;
    public IAPItem? iapItem;
    public SeasonPassUserModel? _userModel;
    public readonly List<SystemAwardItem> showAwards = [];

    protected abstract PackageName Package { get; }
    protected abstract SDKItemID PackId { get; }
    protected abstract string ItemUrl { get; }
    protected abstract SeasonPassUserModel? FindUserModel();
    protected abstract void OpenPurchase();

    /// <summary>The pass entry first, then the rewards merged by item; the pass's own rewards are left unchanged.</summary>
    public static List<SystemAwardItem?> Entries(IEnumerable<SystemAwardItem> preview)
    {
        var merged = new List<SystemAwardItem>();
        var byId = new Dictionary<string, SystemAwardItem>();
        foreach (var item in preview)
        {
            var id = QDRuna.Data.UserModel.GetSystemId(item.type, item.subType);
            if (byId.TryGetValue(id, out var kept)) kept.num += item.num;
            else
            {
                var copy = new SystemAwardItem(item);
                byId[id] = copy;
                merged.Add(copy);
            }
        }
        return [null, .. merged];
    }

    protected override void OnInit()
    {
        var package = Package.ToString();
        FairyUIPackageManage.Instance?.LoadPackage(package);
        ContentPane = UIPackage.CreateObject(package, GetWindowName().ToString()) as GComponent;
        base.OnInit();
        iapItem = IAPConfig.Current?.GetIAPItemByID(PackId);
        title = FGUIUtils.GetGTextField(ContentPane, "title");
        textDic = FGUIUtils.GetGTextField(ContentPane, "textDic");
        get = FGUIUtils.GetGButton(ContentPane, "get");
        // The pane has no frame, whose close the window would take by itself: its own close button is the way out.
        CloseButton = FGUIUtils.GetGButton(ContentPane, "closeButton");
        items = FGUIUtils.GetGComponent(ContentPane, "Items");
        listRewards = FGUIUtils.GetGObject(items, "listRewards") as GList;
        get?.OnClick.Set(OnClickBuy);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _userModel = FindUserModel();
        FGUIUtils.SetText(title, iapItem != null ? PassTrackParts.Lang(iapItem.iapNamKey) : "");
        FGUIUtils.SetText(textDic, PassTrackParts.Lang("ui.ParrotSeason.PushWindowTip"));
        if (get != null) get.Title = iapItem?.GetPriceString(0) ?? "";
        RefreshList();
    }

    void RefreshList()
    {
        showAwards.Clear();
        if (listRewards == null) return;
        listRewards.DefaultItem = ItemUrl;
        listRewards.RemoveChildrenToPool();
        var entries = Entries(_userModel?.PreviewRewards() ?? []);
        foreach (var entry in entries)
        {
            var slot = new ParrotPushOne(listRewards.AddItemFromPool());
            if (entry == null) slot.Refreash();
            else
            {
                showAwards.Add(entry);
                slot.Refreash(entry);
            }
        }
        CentreRow(listRewards);
    }

    /// <summary>The row of slots stands in the middle of its strip, however many rewards it holds.</summary>
    static void CentreRow(GList list)
    {
        var shown = list.Children.Where(c => c.Visible).ToList();
        if (shown.Count == 0 || list.Parent is not { } strip) return;
        float width = Math.Min(strip.Width, shown.Sum(c => c.Width) + list.ColumnGap * (shown.Count - 1));
        list.SetSize(width, list.Height);
        list.X = (strip.Width - width) / 2;
    }

    void OnClickBuy()
    {
        if (_userModel == null || _userModel.hasTrafficPermit) return;
        FairyUIManager.Instance?.HideWindow(GetWindowName());
        OpenPurchase();
    }
}

/// <summary>The season pass's reminder: the running season pass is the server pass when started, else the season-style local pass.</summary>
public sealed class SeasonPushWindow : PassPushWindow
{
    public static void ShowWindow()
    {
        FairyUIPackageManage.Instance?.LoadPackage(nameof(PackageName.PassSeason1));
        FairyUIManager.Instance?.ShowWindow<SeasonPushWindow>(WindowName.Season1PushWindow, PackageName.PassSeason1, new FairyWindowInfo("tanru", "tanchu"));
    }

    protected override PackageName Package => PackageName.PassSeason1;
    protected override SDKItemID PackId => SDKItemID.PassCard;
    /// <summary>The reward slot of this game's PassSeason1 package (id "lsu5s5gm").</summary>
    protected override string ItemUrl => "ui://lsu5s5gmw09h4s";
    public override WindowName GetWindowName() => WindowName.Season1PushWindow;
    protected override SeasonPassUserModel? FindUserModel() => SeasonActivityMainUI.RunningPass()?.UserModel;
    protected override void OpenPurchase() => SeasonPurchaseWindow.ShowWindow(WindowName.Season1PushWindow);
}

/// <summary>The parrot pass's reminder, with the parrot note in its reward list.</summary>
public sealed class ParrotSeasonPushWindow : PassPushWindow
{
    public static void ShowWindow()
    {
        FairyUIPackageManage.Instance?.LoadPackage(nameof(PackageName.PassSeason2));
        FairyUIManager.Instance?.ShowWindow<ParrotSeasonPushWindow>(WindowName.Season2PushWindow, PackageName.PassSeason2, new FairyWindowInfo("tanru", "tanchu"));
    }

    protected override PackageName Package => PackageName.PassSeason2;
    protected override SDKItemID PackId => SDKItemID.ParrotPassCard;
    protected override string ItemUrl => "ui://w15ia5g0wsp2g";
    public override WindowName GetWindowName() => WindowName.Season2PushWindow;
    protected override SeasonPassUserModel? FindUserModel() => ParrotSeasonActivityMainUI.RunningPass()?.UserModel;
    protected override void OpenPurchase() => ParrotSeasonPurchaseWindow.ShowWindow(WindowName.Season2PushWindow);

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var preview = FGUIUtils.GetGComponent(items, "rewardPreview");
        FGUIUtils.SetText(FGUIUtils.GetGTextField(preview, "text"), PassTrackParts.Lang("ui.ParrotSeason.Parrot"));
    }
}

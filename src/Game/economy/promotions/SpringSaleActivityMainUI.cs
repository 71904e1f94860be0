using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The spring sale's pack window: one row per tree, each sold through the store. A bought pack marks its tree's
/// pack bought and plants the tree; the window closes after any answer and the purchase result popup tells it
/// (crediting a paid pack once). Taps, the back key and help wait while a purchase runs.
/// </summary>
public sealed class SpringSaleActivityMainUI : PopupPanel
{
    public const string HelpSource = "0";

    public List<SpringSaleActivityIAPItemUI> iapItemUIs = [];
    public Text? textTimeLeft;
    public Button? helpBtn;

    string _source = "";
    bool _isPurchasing;
    SpringSalePayItems? _offers;

    public bool purchasing => _isPurchasing;

    public string Source => _source;

    /// <summary>Opens the window with the three trees' packs; false (with the connection box unless automatic) when any is unpriced.</summary>
    public static bool Open(string source, bool auto)
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        var packs = DiamondPayConfig.Current;
        return popups.ShowSpringSaleMainUI(packs?.GetPayItemByID(SDKItemID.SpringApplePack), packs?.GetPayItemByID(SDKItemID.SpringCherryPack),
            packs?.GetPayItemByID(SDKItemID.SpringCacaoPack), source, auto);
    }

    /// <summary>Whether the pack can be offered: it exists and its store price is known.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => PackPrice.IsKnown(payItem);

    protected override void Awake()
    {
        base.Awake();
        if (iapItemUIs.Count == 0) iapItemUIs = [.. GetComponentsInChildren<SpringSaleActivityIAPItemUI>(true)];
        helpBtn ??= GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.GameObject.Name == nameof(helpBtn));
        helpBtn?.OnClick.AddListener(OnButtonHelpClick);
    }

    static SpringSaleActivityUserModel? SaleModel
        => ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController<SpringSaleActivityController>(ActivityType.Feature_Spring_Sale)?.UserModel : null;

    /// <summary>A tree's pack is for sale while the sale has a record and the tree's pack was not bought.</summary>
    public static bool CanPurchaseGift(SpringTreeType treeType) => SaleModel is { } model && treeType switch
    {
        SpringTreeType.Apple => !model.giftApplePurchased,
        SpringTreeType.Cherry => !model.giftCherryPurchased,
        SpringTreeType.Cacao => !model.giftCacaoPurchased,
        _ => false,
    };

    /// <summary>The pay item the window was opened with for the tree.</summary>
    public DiamondPayItem? GetPayItemForTree(SpringTreeType treeType) => _offers?.For(treeType);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _source = AnimInfo?.trackV4 ?? "";
        _offers = AnimInfo?.data as SpringSalePayItems;
        UpdateView();
    }

    public void UpdateView()
    {
        foreach (var row in iapItemUIs)
        {
            var offer = GetPayItemForTree(row.treeType);
            row.purchaseBtn?.OnClick.RemoveAllListeners();
            bool canPurchase = CanPurchaseGift(row.treeType) && offer != null;
            if (canPurchase) row.purchaseBtn?.OnClick.AddListener(() => OnButtonPurchaseClicked(offer));
            row.Refresh(offer, canPurchase);
        }
    }

    public void OnButtonPurchaseClicked(DiamondPayItem? payItem)
    {
        if (payItem == null || _isPurchasing) return;
        if (IAPConfig.Current?.GetIAPItemByKey(payItem.iapKey) is not { } item || QDPurchaseManager.Instance is not { } purchases) return;
        string key = item.iapID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var tree = Row(key)?.treeType;
        OnPurchaseStarted(key);
        purchases.PurchaseItem(item.iapID, 1, result =>
        {
            if (!IsDestroyed && Row(key) != null) OnPurchaseFinished(key, result);
            else DeliverLate(item, tree, result);
        });
    }

    /// <summary>
    /// The store answered after the window had gone (the event closed or the scene changed while its dialog was
    /// open): a paid pack still marks its tree bought, plants it and is credited once, with no box to tell it.
    /// </summary>
    static void DeliverLate(IAPItem item, SpringTreeType? tree, QDPurchaseResult result)
    {
        if (result != QDPurchaseResult.Succ) return;
        QDDebug.Log("[SpringSaleActivityMainUI] Pack " + item.iapID + " was paid after its window had gone; it is delivered without the result box.");
        if (tree is { } type) Deliver(type);
        PurchasePromptBoxInfo.CreditWithoutBox(result, item);
    }

    public void OnPurchaseStarted(string key)
    {
        Row(key)?.OnPurchaseStarted();
        _isPurchasing = true;
    }

    /// <summary>A paid pack marks its tree bought and plants it; then the window closes and the result popup credits and tells.</summary>
    public void OnPurchaseFinished(string key, QDPurchaseResult result)
    {
        if (IsDestroyed || Row(key) is not { } row) return;
        if (result == QDPurchaseResult.Succ) Deliver(row.treeType);
        row.OnPurchaseFinished(result, CanPurchaseGift(row.treeType));
        _isPurchasing = false;
        Close();
        PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(result, row.iapItem));
    }

    static void Deliver(SpringTreeType treeType)
    {
        if (SaleModel is { } model)
        {
            if (treeType == SpringTreeType.Apple) model.giftApplePurchased = true;
            else if (treeType == SpringTreeType.Cherry) model.giftCherryPurchased = true;
            else if (treeType == SpringTreeType.Cacao) model.giftCacaoPurchased = true;
        }
        if (SpringTreeController.Instance is { } trees) trees.AddNewTree(treeType, trees.Environment.UtcNow);
    }

    SpringSaleActivityIAPItemUI? Row(string key)
        => iapItemUIs.FirstOrDefault(r => r.iapItem?.iapID.ToString(System.Globalization.CultureInfo.InvariantCulture) == key);

    public override void OnClose() => Close();

    public void Close()
    {
        if (_isPurchasing || IsHiding() || IsDestroyed) return;
        PopupPanelManager.Current?.HideSpringSaleMainUI(this, (int)PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape() || _isPurchasing) return false;
        Close();
        return true;
    }

    public void OnButtonHelpClick()
    {
        if (_isPurchasing) return;
        Close();
        SpringTreeInfoUI.OpenView(HelpSource);
    }
}

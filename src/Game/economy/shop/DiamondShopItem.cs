using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A row of the coin-shop popup selling one pack: icon, name, coin count, reward entries, price and buy button. A
/// purchase locks the popup's buttons while it runs and closes the popup when it ends; a paid pack goes to the
/// purchase result box, which credits it once.
/// </summary>
public class DiamondShopItem : Behaviour
{
    public const string BuyButtonName = "btnBuy";

    public Image? shopIcon;
    public UITextLanguage? Text_name;
    public Text? buyCount;
    public UITextLanguage? price;
    public GameObject? offLabel;
    public Text? offText;
    public DefaultItemUI[] InfoList = [];
    public DiamondShopBox? diamondShopBox;
    public PaySourceVia _paySourceVia;
    public SDKItemID _iapID = SDKItemID.None;
    public IAPItem? iapItem;

    protected override void Awake()
    {
        shopIcon ??= Part("icon")?.GetComponent<Image>();
        Text_name ??= Part("name")?.GetComponent<UITextLanguage>();
        buyCount ??= Part("count")?.GetComponent<Text>();
        price ??= Part("price")?.GetComponent<UITextLanguage>();
        offLabel ??= Part("offLabel")?.GameObject;
        offText ??= Part("offText")?.GetComponent<Text>();
        if (InfoList.Length == 0) InfoList = GetComponentsInChildren<DefaultItemUI>(true);
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == BuyButtonName))
            button.OnClick.AddListener(OnBuy);
    }

    protected Transform? Part(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    /// <summary>The popup this row buys for: its own link, else the open coin-shop popup.</summary>
    protected DiamondShopBox? Box => diamondShopBox ?? DiamondShopBox._instance;

    public void UpdateDiamondPayItem(DiamondShopBox? box, SDKItemID iapId, PaySourceVia source)
    {
        diamondShopBox = box;
        _paySourceVia = source;
        _iapID = iapId;
        iapItem = IAPConfig.Current?.GetIAPItemByID(iapId);
        GameObject.SetActive(true);
    }

    public virtual void UpdateDiamondPayItem(DiamondShopBox? box, DiamondPayItem item, PaySourceVia source)
    {
        UpdateDiamondPayItem(box, item.itemId, source);
        if (shopIcon != null && AssetUtility.CreateIcon(item.icon) is { } sprite) shopIcon.Sprite = sprite;
        if (buyCount != null) buyCount.Value = item.awardCoinNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowRewards(item.awardItems.Where(a => a.type != SysteItemType.Diamond));
        if (Text_name != null && iapItem != null)
        {
            Text_name.langKey = iapItem.iapNamKey;
            Text_name.Refresh();
        }
        offLabel?.SetActive(false);
        if (iapItem?.CanBuy() != true) GameObject.SetActive(false);
    }

    /// <summary>Fills the reward entries in order; entries beyond the rewards hide, rewards beyond the entries are left out.</summary>
    void ShowRewards(IEnumerable<SystemAwardItem> rewards)
    {
        int used = 0;
        foreach (var reward in rewards.Take(InfoList.Length))
        {
            InfoList[used].Refresh(reward);
            InfoList[used++].GameObject.SetActive(true);
        }
        foreach (var entry in InfoList.Skip(used)) entry.GameObject.SetActive(false);
    }

    /// <summary>The price shows the store's price text of the pack, as it stands (a text that is no language key shows unchanged).</summary>
    protected void ShowStorePrice(IAPItem pack)
    {
        if (price == null) return;
        price.langKey = pack.GetPriceString(0);
        price.arg = "";
    }

    /// <summary>The pack this row buys.</summary>
    protected virtual SDKItemID BuyId => _iapID;

    /// <summary>
    /// Buys the row's pack while the popup stands still: nothing during its show or hide effect, during another
    /// purchase, or for a row without a pack.
    /// </summary>
    public virtual void OnBuy()
    {
        SoundManager.Instance?.PaymentButton();
        if (Box is not { } box || box.IsShowingOrHiding() || DiamondShopBox.IsBuying || BuyId == SDKItemID.None) return;
        if (QDPurchaseManager.Instance is not { } purchases) return;
        OnPurchaseStarted("");
        purchases.PurchaseItem((int)BuyId, 1, result => OnPurchaseFinished("", result));
    }

    public void OnPurchaseStarted(string key) => Box?.StartBuy(this);

    /// <summary>
    /// A paid pack goes to the result box, which credits it and, when it closes, brings back the popup that sent
    /// the player to the shop; then the purchase ends and the shop closes.
    /// </summary>
    public virtual void OnPurchaseFinished(string key, QDPurchaseResult result)
    {
        if (result == QDPurchaseResult.Succ)
        {
            var pack = iapItem ?? IAPConfig.Current?.GetIAPItemByID(BuyId);
            PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(QDPurchaseResult.Succ, pack, Box?.HandReturnToResultBox()));
        }
        Box?.FinishedBuy();
    }
}

using Platform;
using Platform.UI.Widgets;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A popup selling one pack of a sale: it is opened with the pack's coin-shop entry and a tracking source, shows the
/// pack's store price and contents, and buys it through the store; the purchase result box credits a paid pack.
/// While a purchase runs the spinner stands in for the buy button's content and taps on buy or close do nothing.
/// </summary>
public abstract class SalePackPopup : PopupPanel
{
    public GameObject? LoadingImage;
    public float Speed = 360;
    public GameObject? ButtonContent;
    public DiamondPayItem? payItem;
    public IAPItem? iapItem;
    public string sourse = "";
    public bool Purchasing;

    protected override void Awake()
    {
        base.Awake();
        LoadingImage ??= Part("LoadingImage")?.GameObject;
        ButtonContent ??= Part("ButtonContent")?.GameObject;
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnBuy")) button.OnClick.AddListener(Purchase);
    }

    protected Transform? Part(string path)
    {
        var names = path.Split('/');
        var found = GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == names[0]);
        foreach (var name in names.Skip(1)) found = found?.Find(name);
        return found;
    }

    /// <summary>The store's price text of a pack; empty without a pack or a purchase manager.</summary>
    public static string StorePrice(DiamondPayItem? payItem) =>
        payItem?.iapItem != null && QDPurchaseManager.Instance is { } purchases ? purchases.PriceStringOfItem(payItem.iapId) : "";

    /// <summary>Whether a pack can be offered: it exists, a purchase manager runs and the store gives it a price.</summary>
    public static bool HasStorePrice(DiamondPayItem? payItem) => PackPrice.IsKnown(payItem) && StorePrice(payItem).Length > 0;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        payItem = _popupPanelAnimInfo?.data as DiamondPayItem;
        sourse = _popupPanelAnimInfo?.trackV4 ?? "";
        ShowBuying(false);
        UpdateView();
    }

    protected abstract void UpdateView();

    void ShowBuying(bool buying)
    {
        Purchasing = buying;
        LoadingImage?.SetActive(buying);
        ButtonContent?.SetActive(!buying);
    }

    protected override void Update()
    {
        if (LoadingImage is { ActiveSelf: true } spinner) spinner.Transform.Rotate(new System.Numerics.Vector3(0, 0, -Speed * Time.DeltaTime));
    }

    /// <summary>Whether a buy tap is taken now: never during a purchase, while the popup closes, or without a pack.</summary>
    protected virtual bool CanPurchase => !Purchasing && !_hiding && iapItem != null;

    public void Purchase()
    {
        if (!CanPurchase || QDPurchaseManager.Instance is not { } purchases) return;
        OnPurchaseStarted("");
        purchases.PurchaseItem(iapItem!.iapID, 1, result => OnPurchaseFinished("", result));
    }

    public void OnPurchaseStarted(string key) => ShowBuying(true);

    public void OnPurchaseFinished(string key, QDPurchaseResult result)
    {
        ShowBuying(false);
        PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(result, iapItem));
        OnPurchaseResult(result);
        Close();
    }

    /// <summary>Called with every finished purchase, before the popup closes; the sale's own follow-up.</summary>
    protected virtual void OnPurchaseResult(QDPurchaseResult result)
    {
        // Most sales have nothing to add to the purchase result box.
    }

    public override void OnClose() => Close();

    public void Close()
    {
        if (Purchasing || _hiding || PopupPanelManager.Current is not { } popups) return;
        Hide(popups, (int)PopupPanelCloseType.Close);
    }

    protected abstract void Hide(PopupPanelManager popups, int closeType);

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }

    /// <summary>The slots of a row of rewards, in order.</summary>
    protected List<GameObject> SlotsOf(string row)
    {
        var slots = new List<GameObject>();
        if (Part(row) is { } parent)
            for (int i = 0; i < parent.ChildCount; i++) slots.Add(parent.GetChild(i).GameObject);
        return slots;
    }

    /// <summary>Fills one slot per reward (its "PropIcon" picture and its "Text" amount), in order; the slots left over are hidden.</summary>
    protected static void ShowRewards(IReadOnlyList<GameObject> slots, IEnumerable<SystemAwardItem> rewards)
    {
        int used = 0;
        foreach (var reward in rewards)
        {
            if (used >= slots.Count) break;
            var slot = slots[used++];
            slot.SetActive(true);
            if (slot.Transform.Find("PropIcon")?.GetComponent<Image>() is { } icon) icon.Sprite = reward.GetSprite();
            SetText(slot.Transform.Find("Text"), reward.numToString());
        }
        foreach (var slot in slots.Skip(used)) slot.SetActive(false);
    }

    protected static void SetText(Transform? target, string value)
    {
        if (target?.GetComponent<Text>() is not { } text) return;
        text.ResizeTextForBestFit = true;
        text.Value = value;
    }
}

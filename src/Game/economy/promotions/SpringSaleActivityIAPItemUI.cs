/*
 * Shows one pack's offer and follows its purchase, without starting the purchase itself. The
 * window attaches the buy listener and then calls Refresh with the tree's offer and whether it may
 * be bought. OnPurchaseStarted raises the loading image; OnPurchaseFinished lowers it and settles
 * the look. The iapItem that Refresh stores is also what the window matches a store answer against
 * to find this row again.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Purchase;

namespace QDRuna.Economy;

/// <summary>One pack row of the spring sale window: its price texts, its rewards (coins on their own view), and its for-sale or bought look.</summary>
public sealed class SpringSaleActivityIAPItemUI : Behaviour
{
    public SpringTreeType treeType;
    public Button? purchaseBtn;
    public GameObject? notPurchasedBg, purchasedBg, loadingImage;
    public Text? textPrice, textOriginalPrice, textOffPrice;
    public SystemAwardItemView? goldAwardItemView;
    public List<SystemAwardItemView> awardItemViews = [];
    public DiamondPayItem? payItem;
    public IAPItem? iapItem;

    protected override void Awake()
    {
        purchaseBtn ??= Part<Button>(nameof(purchaseBtn));
        notPurchasedBg ??= Part<Transform>(nameof(notPurchasedBg))?.GameObject;
        purchasedBg ??= Part<Transform>(nameof(purchasedBg))?.GameObject;
        loadingImage ??= Part<Transform>(nameof(loadingImage))?.GameObject;
        textPrice ??= Part<Text>(nameof(textPrice));
        textOriginalPrice ??= Part<Text>(nameof(textOriginalPrice));
        textOffPrice ??= Part<Text>(nameof(textOffPrice));
        goldAwardItemView ??= Part<SystemAwardItemView>(nameof(goldAwardItemView));
        // goldAwardItemView must be resolved by now: it is left out by reference, and otherwise
        // the coin view would also be handed ordinary rewards.
        if (awardItemViews.Count == 0)
            awardItemViews = [.. GetComponentsInChildren<SystemAwardItemView>(true).Where(v => v != goldAwardItemView)];
    }

    /// <summary>
    /// Finds a child, inactive ones included, whose object name equals the field's name, so
    /// renaming a field breaks its lookup. Only the first match is tried; if it lacks the component
    /// the result is null.
    /// </summary>
    T? Part<T>(string name) where T : Component =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GetComponent<T>();

    public bool ShowsBought => purchasedBg is { ActiveSelf: true };

    public void Refresh(DiamondPayItem? offer, bool canPurchase)
    {
        payItem = offer;
        iapItem = offer == null ? null : IAPConfig.Current?.GetIAPItemByKey(offer.iapKey);
        if (textPrice != null) textPrice.Value = iapItem == null ? "" : QDPurchaseManager.Instance?.PriceStringOfItem(iapItem.iapID) ?? "";
        // The crossed-out price stands beside a discount only: without one the price shows once, on the button.
        string off = offer?.GetOffStr() ?? "";
        if (textOriginalPrice != null) textOriginalPrice.Value = off.Length > 0 ? offer!.GetOriginalPriceString() : "";
        if (textOffPrice != null) textOffPrice.Value = off;
        loadingImage?.SetActive(false);
        ShowBought(!canPurchase);
        ShowRewards(iapItem?.awardItems ?? []);
        // Listeners go only when the pack cannot be bought, because the window has added its buy
        // listener before this call.
        if (!canPurchase) purchaseBtn?.OnClick.RemoveAllListeners();
    }

    void ShowBought(bool bought)
    {
        notPurchasedBg?.SetActive(!bought);
        purchasedBg?.SetActive(bought);
    }

    /// <summary>Coins go to the coin view, the others to the next reward view while views remain; the rest is not shown.</summary>
    public void ShowRewards(IReadOnlyList<SystemAwardItem> rewards)
    {
        goldAwardItemView?.GameObject.SetActive(false);
        foreach (var view in awardItemViews) view.GameObject.SetActive(false);
        int next = 0;
        foreach (var reward in rewards)
        {
            // This test comes before the coin check, so order matters: with two views, coins
            // listed third after two other rewards are dropped, while coins listed first leave
            // both views free.
            if (next >= awardItemViews.Count) break;
            var view = reward.type == SysteItemType.Diamond ? goldAwardItemView : awardItemViews[next++];
            if (view == null) continue;
            view.UpdateView(reward);
            view.GameObject.SetActive(true);
        }
    }

    public void OnPurchaseStarted() => loadingImage?.SetActive(true);

    public void OnPurchaseFinished(QDPurchaseResult result, bool canPurchase)
    {
        loadingImage?.SetActive(false);
        bool success = result == QDPurchaseResult.Succ;
        // A failed or cancelled purchase returns to the for-sale look as long as canPurchase still
        // holds.
        ShowBought(success || !canPurchase);
        if (success || !canPurchase) purchaseBtn?.OnClick.RemoveAllListeners();
    }
}

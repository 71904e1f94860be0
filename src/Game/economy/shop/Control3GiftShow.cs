using Platform;
using QDRuna.Purchase;
using QDRuna.Sdk;

namespace QDRuna.Economy;

/// <summary>
/// The map panel's gift-pack tags: of its tags, in order, only the first whose pack can still be bought shows.
/// Refreshed when enabled, after every purchase and when the panel plays its show animation.
/// </summary>
public sealed class Control3GiftShow : Behaviour
{
    public List<TagShow> showList = [];

    protected override void Awake()
    {
        if (showList.Count == 0) showList.AddRange(GetComponentsInChildren<TagShow>(true));
        EventManager.RegisterEvent<int, UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchase);
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent<int, UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchase);

    protected override void OnEnable() => UpdateShow();

    void OnPurchase(int itemId, UPayResult result) => UpdateShow();

    /// <summary>The tag shown now, if any.</summary>
    public TagShow? Shown => showList.FirstOrDefault(tag => tag != null && tag.GameObject.ActiveSelf);

    public void UpdateShow()
    {
        if (DiamondPayConfig.Current == null) return;
        bool found = false;
        foreach (var tag in showList)
        {
            if (tag == null) continue;
            bool show = !found && IAPConfig.Current?.GetIAPItemByID(tag.itemID)?.CanBuy() == true;
            found |= show;
            tag.GameObject.SetActive(show);
            if (show && tag.Transform.ChildCount > 0) tag.Transform.GetChild(0).GameObject.SetActive(true);
        }
    }
}

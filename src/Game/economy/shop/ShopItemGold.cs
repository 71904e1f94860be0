/*
 * Decides which coin rows are shown and passes that list to the ShopShowItemEffect on the same
 * object. OnEnable and SetBeCilckMoreTrue both go through UpdateShopItemGolds, where BeCilckMore
 * picks the short or the full list. CloseGoldItemsShow then fades out the list built last.
 */
using Platform;
using QDRuna.Level;

namespace QDRuna.Economy;

/// <summary>
/// The coin rows of the coin-shop popup: the first three and "more" (the others hidden), or all of them once "more"
/// was pressed.
/// </summary>
public sealed class ShopItemGold : Behaviour
{
    public const int ShortList = 3;
    static readonly RuntimeScoped<Holder> shared = new(() => new());

    sealed class Holder
    {
        public ShopItemGold? instance;
        public readonly List<GameObject> showGoldItem = [];
    }

    public static ShopItemGold? _instance => shared.Value.instance;

    /// <summary>The coin rows being shown.</summary>
    public static List<GameObject> ShowGoldItem => shared.Value.showGoldItem;

    public List<ShopItem> goldItemList = [];
    public GameObject? btnMore;
    public bool BeCilckMore;
    public bool IsVersionPack;
    ShopShowItemEffect? _effect;

    protected override void Awake()
    {
        shared.Value.instance = this;
        if (goldItemList.Count == 0) goldItemList.AddRange(GetComponentsInChildren<ShopItem>(true));
        btnMore ??= GetComponentInChildren<MoreItem>(true)?.GameObject;
        _effect = GetComponent<ShopShowItemEffect>();
    }

    protected override void OnEnable()
    {
        // The rebuild reads BeCilckMore before it is cleared, so a flag set earlier still gives
        // the full list for this one enabling.
        UpdateShopItemGolds();
        BeCilckMore = false;
    }

    public void UpdateShopItemGolds()
    {
        var shown = ShowGoldItem;
        // The list is refilled in place; the effect's routines work on their own copies, so a
        // running animation keeps its rows.
        shown.Clear();
        if (BeCilckMore)
        {
            shown.AddRange(goldItemList.Select(r => r.GameObject));
            btnMore?.SetActive(false);
            _effect?.OnCilckMoreToShowEff(shown);
            return;
        }
        shown.AddRange(goldItemList.Take(ShortList).Select(r => r.GameObject));
        foreach (var row in goldItemList.Skip(ShortList)) row.GameObject.SetActive(false);
        // With five rows, two are hidden and the list holds three rows plus the button, four
        // entries.
        if (!IsVersionPack && btnMore != null) shown.Add(btnMore);
        _effect?.ShowFlyEffect(shown);
    }

    public void SetBeCilckMoreTrue()
    {
        BeCilckMore = true;
        UpdateShopItemGolds();
    }

    public void CloseGoldItemsShow() => _effect?.ShopCloseEfffect(ShowGoldItem);
}

/*
 * Fills a popup that sells one coin pack. Awake finds the widgets by their field names, so
 * renaming a field also changes the part it looks for. UpdateView needs payItem: from it come the
 * title, the picture and the store row in iapItem, and the row's awards go on to ShowRewards,
 * which picks a widget by reward type. Hide leaves the closing to the popup manager.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The coin sale: the pack's title, its price beside the undiscounted one, its picture among the pack pictures, and
/// its coins, unlimited lives and one further reward. A buy tap during the show or hide animation is ignored.
/// </summary>
public sealed class CoinSaleGiftBoxPop : SalePackPopup
{
    public UITextLanguage? Title, PriceOff;
    public Text? Price1, Price2, OriginalPrice, UnlimiLife, Gold, ItemText;
    public Image? UnlimiLifeImage, ItemIcon;
    public Transform? GoldBoxes;
    public GameObject? ItemGroup;

    protected override void Awake()
    {
        base.Awake();
        // A widget that is already set is kept. A part that is not found leaves its field null, so
        // the code below tests each widget before using it.
        Title ??= Part(nameof(Title))?.GetComponent<UITextLanguage>();
        PriceOff ??= Part(nameof(PriceOff))?.GetComponent<UITextLanguage>();
        Price1 ??= Part(nameof(Price1))?.GetComponent<Text>();
        Price2 ??= Part(nameof(Price2))?.GetComponent<Text>();
        OriginalPrice ??= Part(nameof(OriginalPrice))?.GetComponent<Text>();
        UnlimiLife ??= Part(nameof(UnlimiLife))?.GetComponent<Text>();
        UnlimiLifeImage ??= Part(nameof(UnlimiLifeImage))?.GetComponent<Image>();
        Gold ??= Part(nameof(Gold))?.GetComponent<Text>();
        ItemGroup ??= Part(nameof(ItemGroup))?.GameObject;
        ItemIcon ??= Part(nameof(ItemIcon))?.GetComponent<Image>();
        ItemText ??= Part(nameof(ItemText))?.GetComponent<Text>();
        GoldBoxes ??= Part(nameof(GoldBoxes));
    }

    /// <summary>Whether the pack can be offered: it exists and the store gives it a price.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => HasStorePrice(payItem);

    /// <summary>
    /// Worked out at each read, so buying opens again by itself once the animation has ended.
    /// </summary>
    protected override bool CanPurchase => base.CanPurchase && !IsShowingOrHiding();

    protected override void UpdateView()
    {
        if (payItem == null) return;
        iapItem = IAPConfig.Current?.GetIAPItemByID(payItem.iapId);
        // Set before the store row is checked, so a pack without a row still gets its title while
        // prices and rewards stay untouched.
        if (Title != null) Title.langKeyTail = payItem.iapKey;
        if (iapItem == null) return;
        string price = StorePrice(payItem);
        SetText(Price1?.Transform, price);
        SetText(Price2?.Transform, price);
        string original = payItem.GetOriginalPriceString();
        SetText(OriginalPrice?.Transform, original.Length > 0 ? original : price);
        if (PriceOff != null) PriceOff.arg = payItem.GetOffStr();
        // Shows the child whose name equals payItem.icon and switches the others off; an icon that
        // matches no child leaves them all hidden.
        if (GoldBoxes != null)
            for (int i = 0; i < GoldBoxes.ChildCount; i++) GoldBoxes.GetChild(i).GameObject.SetActive(GoldBoxes.GetChild(i).GameObject.Name == payItem.icon);
        ShowRewards(iapItem.awardItems);
    }

    /// <summary>
    /// Coins and unlimited lives have their own widgets, and any other type shares the one item
    /// group. With two such rewards the later one overwrites the earlier.
    /// </summary>
    void ShowRewards(List<SystemAwardItem> rewards)
    {
        // Hidden first, so a pack of coins and lives alone shows no item left from an earlier
        // update.
        ItemGroup?.SetActive(false);
        foreach (var reward in rewards)
        {
            switch (reward.type)
            {
                case SysteItemType.UnlimitEnergy:
                    ShowIcon(UnlimiLifeImage, AssetUtility.CreateUnlimitedEnergyImage());
                    SetText(UnlimiLife?.Transform, reward.numToString());
                    break;
                case SysteItemType.Diamond:
                    SetText(Gold?.Transform, reward.numToString());
                    break;
                default:
                    ItemGroup?.SetActive(true);
                    ShowIcon(ItemIcon, reward.GetSprite());
                    SetText(ItemText?.Transform, reward.numToString());
                    break;
            }
        }
    }

    static void ShowIcon(Image? image, Platform.Rendering.Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        // Comes after the sprite is assigned, because the native size is taken from it.
        image.SetNativeSize();
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideSaleGiftBoxUI(this, closeType);
}

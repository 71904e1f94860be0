using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The duck sale: one pack shown in the mother-duck layout when its icon is "duck2", the baby-duck layout
/// otherwise, with its store price beside its own price, its coins and its other rewards. It buys through the
/// store; the purchase result box credits a paid pack, the sale itself credits nothing.
/// </summary>
public sealed class FindDucksGiftBox : SalePackPopup
{
    public const string MotherIcon = "duck2";

    public GameObject? _babyView, _mamaView, _purchaseButton;

    /// <summary>Whether the pack can be offered: it exists and its store price is known.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => PackPrice.IsKnown(payItem);

    /// <summary>The layout shown: the mother's or the babies'.</summary>
    public GameObject? View { get; private set; }

    protected override void Awake()
    {
        ButtonContent ??= Part("btnBuy/Content")?.GameObject;
        base.Awake();
        _babyView ??= Part(nameof(_babyView))?.GameObject;
        _mamaView ??= Part(nameof(_mamaView))?.GameObject;
        _purchaseButton ??= Part("btnBuy")?.GameObject;
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnClose")) button.OnClick.AddListener(Close);
    }

    protected override void UpdateView()
    {
        iapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByKey(payItem.iapKey);
        bool mother = payItem?.icon == MotherIcon;
        _mamaView?.SetActive(mother);
        _babyView?.SetActive(!mother);
        View = mother ? _mamaView : _babyView;
        var view = View?.Transform;
        string price = StorePrice(payItem);
        string original = payItem?.GetOriginalPriceString() ?? "";
        SetText(view?.Find("CurrentPrice"), price);
        SetText(view?.Find("OriginalPrice"), original.Length > 0 ? original : price);
        int n = 1;
        foreach (var award in iapItem?.awardItems ?? [])
        {
            if (award.type == SysteItemType.Diamond)
            {
                SetText(view?.Find("GoldInfo/Num"), award.numToString());
                continue;
            }
            var slot = view?.Find("PropItem" + n.ToString(CultureInfo.InvariantCulture));
            n++;
            slot?.GameObject.SetActive(true);
            if (slot?.Find("Icon")?.GetComponent<Image>() is { } icon) icon.Sprite = AssetUtility.CreateSystemItem(award.type, award.subType);
            SetText(slot?.Find("Num"), award.numToString());
        }
        // A pack of fewer rewards leaves its further slots out.
        for (; view?.Find("PropItem" + n.ToString(CultureInfo.InvariantCulture)) is { } unused; n++) unused.GameObject.SetActive(false);
        SetText(_purchaseButton?.Transform.Find("Content/Text"), price);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideFindDucksGiftBox(this, closeType);
}

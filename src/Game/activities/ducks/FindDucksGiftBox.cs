using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The duck sale: one pack shown in the mother-duck layout when its icon is "duck2", the baby-duck layout
/// otherwise, with its store price beside its own price, its coins and its other rewards, the slots these fill
/// centred on their row. It buys through the store; the purchase result box credits a paid pack, the sale itself
/// credits nothing.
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
            var slot = view?.Find(Slot(n));
            n++;
            slot?.GameObject.SetActive(true);
            if (slot?.Find("Icon")?.GetComponent<Image>() is { } icon) icon.Sprite = AssetUtility.CreateSystemItem(award.type, award.subType);
            SetText(slot?.Find("Num"), award.numToString());
        }
        // A pack of fewer rewards leaves its further slots out and centres those it fills.
        for (int unused = n; view?.Find(Slot(unused)) is { } slot; unused++) slot.GameObject.SetActive(false);
        if (view != null) CentreSlots(view, n - 1);
        SetText(_purchaseButton?.Transform.Find("Content/Text"), price);
    }

    static string Slot(int n) => "PropItem" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row's slots as the layout places them, by view: their x when none is moved.</summary>
    readonly Dictionary<Transform, float[]> _slotRows = [];

    /// <summary>Lays the first <paramref name="shown"/> slots out at the row's pitch, centred where the full row is.</summary>
    void CentreSlots(Transform view, int shown)
    {
        var slots = new List<RectTransform>();
        for (int k = 1; view.Find(Slot(k)) is RectTransform slot; k++) slots.Add(slot);
        if (slots.Count < 2 || shown == 0) return;
        if (!_slotRows.TryGetValue(view, out var laid)) _slotRows[view] = laid = [.. slots.Select(t => t.AnchoredPosition.X)];
        float pitch = laid[1] - laid[0], start = (laid[0] + laid[^1]) / 2 - pitch * (shown - 1) / 2;
        for (int k = 0; k < shown && k < slots.Count; k++)
            slots[k].AnchoredPosition = new System.Numerics.Vector2(start + k * pitch, slots[k].AnchoredPosition.Y);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideFindDucksGiftBox(this, closeType);
}

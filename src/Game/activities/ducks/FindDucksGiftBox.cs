using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The duck sale: one pack shown in the mother-duck layout when its icon is "duck2", the baby-duck layout
/// otherwise, with its own price struck under a row of like tiles, its coins first and then its other rewards, the
/// tiles these fill centred on their row. It buys through the store; the purchase result box credits a paid pack, the sale itself
/// credits nothing.
/// </summary>
public sealed class FindDucksGiftBox : SalePackPopup
{
    public const string MotherIcon = "duck2";
    /// <summary>The coins' tile, the first of the row.</summary>
    const string CoinsTile = "GoldInfo";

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
        var filled = new List<Transform>();
        int n = 1;
        foreach (var award in iapItem?.awardItems ?? [])
        {
            if (award.type == SysteItemType.Diamond)
            {
                SetText(view?.Find("GoldInfo/Num"), award.numToString());
                if (view?.Find(CoinsTile) is { } coins) filled.Insert(0, coins);
                continue;
            }
            var slot = view?.Find(Slot(n));
            n++;
            if (slot == null) continue;
            filled.Add(slot);
            if (slot.Find("Icon")?.GetComponent<Image>() is { } icon) icon.Sprite = AssetUtility.CreateSystemItem(award.type, award.subType);
            SetText(slot.Find("Num"), award.numToString());
        }
        if (view != null) LayRow(view, filled);
        SetText(_purchaseButton?.Transform.Find("Content/Text"), price);
    }

    static string Slot(int n) => "PropItem" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row's tiles in their laid order, the coins first, each with its x as the layout places it, by view.</summary>
    readonly Dictionary<Transform, (RectTransform Tile, float X)[]> _rows = [];

    /// <summary>
    /// Shows the tiles the pack fills and leaves the others out; the shown ones stand at the row's pitch, centred
    /// where the full row is.
    /// </summary>
    void LayRow(Transform view, List<Transform> filled)
    {
        if (!_rows.TryGetValue(view, out var laid))
        {
            var tiles = new List<RectTransform>();
            if (view.Find(CoinsTile) is RectTransform coins) tiles.Add(coins);
            for (int k = 1; view.Find(Slot(k)) is RectTransform slot; k++) tiles.Add(slot);
            _rows[view] = laid = [.. tiles.Select(t => (t, t.AnchoredPosition.X))];
        }
        foreach (var (tile, _) in laid) tile.GameObject.SetActive(filled.Contains(tile));
        if (laid.Length < 2 || filled.Count == 0) return;
        float pitch = laid[1].X - laid[0].X, start = (laid[0].X + laid[^1].X) / 2 - pitch * (filled.Count - 1) / 2;
        for (int k = 0; k < filled.Count; k++)
            if (filled[k] is RectTransform tile) tile.AnchoredPosition = new System.Numerics.Vector2(start + k * pitch, tile.AnchoredPosition.Y);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideFindDucksGiftBox(this, closeType);
}

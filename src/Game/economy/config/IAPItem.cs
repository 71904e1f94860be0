using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One purchasable pack of the IAP table, with the player's buy count and last buy time.</summary>
public sealed class IAPItem
{
    public string IapNameString = "";
    int _chargeId;
    SDKItemID _itemId;
    string _icon;
    string _iapNamKey;
    string _desKey;
    BuyType _buyType;
    int _discount;
    int _discountItemId;
    readonly List<SystemAwardItem> _awardItems;

    public IAPItem(QDJSONObject row)
    {
        _chargeId = row.GetInt("chargeId");
        _itemId = (SDKItemID)row.GetInt("iapKey");
        _iapNamKey = row.GetString("iapNamKey", "iapNamKey") ?? "iapNamKey";
        _icon = row.GetString("icon", "icon") ?? "icon";
        _desKey = row.GetString("desKey", "desKey") ?? "desKey";
        _buyType = (BuyType)row.GetInt("buyType");
        _awardItems = GameConfig.GetAwardItems(row.Get("awards"), 1, TrackGotSource.IAP);
        _discount = row.GetInt("discount");
        _discountItemId = row.GetInt("discountItemId");
    }

    public int chargeId => _chargeId;
    public SDKItemID itemId => _itemId;
    public int iapID => (int)_itemId;
    public string icon => _icon;
    public string iapNamKey => _iapNamKey;
    public string desKey => _desKey;
    public BuyType buyType => _buyType;
    public int discount => _discount;
    public int discountItemId => _discountItemId;
    public int buyTimes { get; set; }
    public long buyUTCTimes { get; set; }

    /// <summary>The pack's rewards; shared, callers must not change it.</summary>
    public List<SystemAwardItem> awardItems => _awardItems;

    public bool CanBuy() => _buyType switch
    {
        BuyType.Still => true,
        BuyType.Once or BuyType.Daily => buyTimes < 1,
        _ => false,
    };
}

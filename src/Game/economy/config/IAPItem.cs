using System.Globalization;
using Pelk;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One purchasable pack of the IAP table, with the player's buy count and last buy time.</summary>
public sealed class IAPItem
{
    public const string ParrotStandSkin = "EntranceParrotStand_0";

    public string IapNameString = "";
    readonly int _chargeId;
    readonly SDKItemID _itemId;
    readonly string _icon;
    readonly string _iapNamKey;
    readonly string _desKey;
    readonly BuyType _buyType;
    readonly int _discount;
    readonly int _discountItemId;
    int _discountChargeId;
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

    /// <summary>
    /// The discounted charge id: the charge of the toolkit's buy row of <see cref="discountItemId"/>; 0 for a pack
    /// without a discount or when the toolkit has no such row. Looked up on first use, once the toolkit table is loaded.
    /// </summary>
    public int discountChargeId
    {
        get
        {
            if (_discountChargeId == 0 && _discount > 0)
                _discountChargeId = USDKUtils.UPay.GetPayConfigItem(_discountItemId, 1, UDealPayReason.Buy, false)?.chargeId ?? 0;
            return _discountChargeId;
        }
    }

    public bool CanBuy() => _buyType switch
    {
        BuyType.Still => true,
        BuyType.Once or BuyType.Daily => buyTimes < 1,
        _ => false,
    };

    /// <summary>Kind 2: the discounted charge when there is one; kind 1: the normal one; else discounted while a voucher runs.</summary>
    public int GetChargeId(int kind) => kind switch
    {
        2 => discountChargeId != 0 ? discountChargeId : _chargeId,
        1 => _chargeId,
        _ => _discount > 0 && VoucherTimeLeft > 0 ? discountChargeId : _chargeId,
    };

    static double VoucherTimeLeft => GameManager.IsInstantiated ? GameManager.Instance?.User?.GetDiscountVoucherRemindTime() ?? 0 : 0;

    /// <summary>The store's display price of the charge, else "$" and the configured amount, else "$ null".</summary>
    public string GetPriceString(int kind)
    {
        int charge = GetChargeId(kind);
        if (PelkSDK.getChargeDetailImmediate(charge) is { } sku) return sku.getDisplayPrice();
        if (PelkSDK.getChargeInfo(charge) is { } item) return "$" + item.chargeAmount.ToString(CultureInfo.InvariantCulture);
        return "$ null";
    }

    /// <summary>The Google Play price outside Chinese languages when the charge is listed, else the toolkit charge's money.</summary>
    public float GetPrice(int kind) => Price(GetChargeId(kind), LangConfig.Current.CurLangCode is not ("cn" or "zh"));

    /// <summary>As <see cref="GetPrice"/>, but the price table is asked when <paramref name="platform"/> is not 0.</summary>
    public float GetPriceForPlatform(int kind, int platform) => Price(GetChargeId(kind), platform != 0);

    static float Price(int charge, bool useStoreTable)
    {
        if (useStoreTable && SDKInit.GetGPChargePrice(charge) is > 0 and var listed) return listed;
        return USDKUtils.UPay.GetCharge(charge)?.money ?? 0f;
    }

    static readonly System.Text.RegularExpressions.Regex PriceNumber = new(@"\d[\d,]*(\.\d+)?");

    /// <summary>
    /// An amount written as <paramref name="shown"/> writes its price: the same currency text on the same side and
    /// as many decimals ("USD 2.99" and 20 give "USD 20.00"), so that one window never mixes price forms.
    /// </summary>
    public static string PriceInFormOf(string shown, double amount)
    {
        var number = PriceNumber.Match(shown);
        if (!number.Success) return "$" + amount.ToString("0.00", CultureInfo.InvariantCulture);
        int decimals = number.Groups[1].Success ? number.Groups[1].Value.Length - 1 : 0;
        return shown[..number.Index] + amount.ToString("N" + decimals, CultureInfo.InvariantCulture) + shown[(number.Index + number.Length)..];
    }

    /// <summary>An amount written in the form of this item's store price.</summary>
    public string InFormOfPrice(double amount) => PriceInFormOf(GetPriceString(0), amount);

    /// <summary>Records one purchase: the count, the buy time of a daily pack, the event packs and the voucher.</summary>
    public void SetBuy()
    {
        buyTimes++;
        if (_buyType == BuyType.Daily) buyUTCTimes = ServerNow;
        else MarkEventPack();
        if (_discount > 0 && GameManager.IsInstantiated) GameManager.Instance?.User?.UseDiscountVoucher();
    }

    static long ServerNow => TimeManager.IsInstantiated && TimeManager.Instance is { } clock ? clock.ServerTime : TimeUtil.GetUTCTimestamp(true);

    void MarkEventPack()
    {
        switch (_itemId)
        {
            case SDKItemID.PassCard:
                var serverPass = Controller(ActivityType.PassCard);
                Mark(serverPass?.GetPeriod() == ActivityPeriod.Started ? serverPass : HostedPass);
                break;
            case SDKItemID.ValuePack: MarkEvent(ActivityType.PremiumGift); break;
            case SDKItemID.JuniorOffer or SDKItemID.SeniorOffer: MarkEvent(ActivityType.DiscountGift); break;
            case SDKItemID.PetPack:
                if (GameManager.IsInstantiated) GameManager.Instance?.User?.GetSkin(ParrotStandSkin, TrackGotSource.PetGiftActivity, true);
                MarkEvent(ActivityType.PetGift);
                break;
            case SDKItemID.SmallPiggyBank or SDKItemID.BigPiggyBank: MarkEvent(ActivityType.PiggyBank); break;
            case SDKItemID.LivesDealPack: MarkEvent(ActivityType.LivesPack); break;
            case SDKItemID.ParrotPassCard: Mark(HostedPass); break;
        }
    }

    static ActivityController? Controller(ActivityType type)
        => ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController(type, false) : null;

    /// <summary>The local pass the season-pass manager hosts outside the activity manager.</summary>
    static ActivityController? HostedPass => PassportSeasonManager.IsInstantiated ? PassportSeasonManager.Instance?.HostedController : null;

    void MarkEvent(ActivityType type) => Mark(Controller(type));

    /// <summary>Tells a running event, past its opening cutscene, that its pack was bought.</summary>
    void Mark(ActivityController? controller)
    {
        if (controller == null || controller.GetPeriod() != ActivityPeriod.Started) return;
        var user = controller.GetUserModel();
        if (user.isOpenCutsceneFinished && user is IPackPurchaseModel pack) pack.SetBuy(iapID);
    }

    /// <summary>The row as exported: its keys, texts, buy type and the rewards' JSON forms.</summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("iapKey", iapID);
        json.Add("iapNamKey", _iapNamKey);
        json.Add("icon", _icon);
        json.Add("desKey", _desKey);
        json.Add("buyType", (int)_buyType);
        var rewards = QDJSONObject.CreateList();
        foreach (var award in _awardItems) rewards.Add(award.SerializeToJson());
        json.Add("Rewards", rewards);
        return json;
    }
}

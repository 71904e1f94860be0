using System.Globalization;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Purchase;

/// <summary>
/// The one road by which the game sells for real money: a window asks for a pack by its SDK item id and gets one
/// answer. A paid pack is recorded on its <see cref="IAPItem"/> and announced; the window that asked grants it.
/// </summary>
public sealed class QDPurchaseManager : Behaviour
{
    public const string InitEvent = "QDPURCHASEMANAGER_Init_Event";
    public const string PurchaseEvent = "QDPURCHASEMANAGER_Purchase_Event";
    public const string PurchaseFinished = "QDPURCHASEMANAGER_Purchase_Finished";
    public const string BuyPackageEvent = "Event_BuyPackage";
    public const string DEFAULT_PRICEOFITEM_STRING = "";
    public const double DEFAULT_PRICEOFITEM_DOUBLE = 0;
    public const string DEFAULT_PRICEOFITEM_CURRENCY = "USD";
    public const int DEFAULT_PRICEOFITEM_CENT = 0;

    /// <summary>The purchase record file's name under the persistent data folder; the purchase road neither reads nor writes it.</summary>
    public const string dataFile = "/qdpm.bin";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public QDPurchaseManager? instance;
    }

    public static QDPurchaseManager? Instance => live.Value.instance;

    /// <summary>The cipher key of the purchase record file, from the build settings.</summary>
    public static string dataKey => GameConfig.PURCHASE_RECORD_KEY;

    /// <summary>Asks the cloud archive for the upload after a paid purchase, with the pack's item id.</summary>
    public Action<int> UploadArchivesByIAP { get; set; } = itemId =>
    {
        if (ServerArchivesManager.IsInstantiated) ServerArchivesManager.Instance?.UploadArchivesByIAP(itemId.ToString(CultureInfo.InvariantCulture));
    };

    readonly string _currPurchaseKey = "";
    readonly string _currPurchaseSourceVia = "";

    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }
        live.Value.instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live.Value.instance, this)) live.Value.instance = null;
    }

    /// <summary>Nothing to prepare: the store's products are registered by the SDK's start-up.</summary>
    public void Init() => QDDebug.Log("QDPurchaseManager Init");

    /// <summary>
    /// Buys <paramref name="count"/> of a pack; the callback runs once, on the main thread, after the SDK answered.
    /// Under the test application id the tip shows and the answer is <see cref="QDPurchaseResult.Failed"/>; the
    /// development switch <c>beTestPayment</c> answers <see cref="QDPurchaseResult.Succ"/> at once, in the
    /// Development profile only.
    /// </summary>
    public void PurchaseItem(int itemId, int count, Action<QDPurchaseResult>? callback)
    {
        if (FairyUIManager.CheckIsTestAppID(true))
        {
            callback?.Invoke(QDPurchaseResult.Failed);
            return;
        }
        if (GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance is { beTestPayment: true })
        {
            callback?.Invoke(QDPurchaseResult.Succ);
            return;
        }
        USDKUtils.UPay.Buy(null, itemId, count, USDKUtils.UCommon.TopChargePageId, true,
            (result, _, _) => OnPayResult(itemId, result, callback), true);
    }

    /// <summary>
    /// A paid answer is recorded, its store order kept as delivered, and announced before the window that asked
    /// credits it; the save after it puts the order's key on disk (with the credit, which saves too) before the
    /// store is told the order was delivered.
    /// </summary>
    void OnPayResult(int itemId, UPayResult result, Action<QDPurchaseResult>? callback)
    {
        var item = IAPConfig.Current?.GetIAPItemByID(itemId);
        bool paid = result.code == UPayResultCode.Success;
        var order = paid ? Pelk.PelkSDK.OrderInDelivery : "";
        if (paid) RecordPaid(itemId, item);
        IAPUserModel.Current.deliveredOrders.Add(order);
        EventManager.ExecuteEvent(PurchaseEvent, itemId, result);
        callback?.Invoke(paid ? QDPurchaseResult.Succ : QDPurchaseResult.Failed);
        if (order.Length > 0 && GameManager.IsInstantiated) GameManager.Instance?.SaveData();
        if (paid) UploadArchivesByIAP(itemId);
    }

    /// <summary>Adds the spending and marks the pack bought; a paid id the table lacks is only announced.</summary>
    static void RecordPaid(int itemId, IAPItem? item)
    {
        if (item == null)
        {
            QDDebug.LogError("QDPurchaseManager: paid item " + itemId + " is not in the IAP table.");
            EventManager.ExecuteEvent(BuyPackageEvent, itemId, false);
            return;
        }
        if (GameManager.IsInstantiated) GameManager.Instance?.User?.AddCostToUser(item.GetPriceForPlatform(0, 0));
        item.SetBuy();
        EventManager.ExecuteEvent(BuyPackageEvent, item.iapID, !item.CanBuy());
    }

    /// <summary>
    /// The price text of a shop row: "{0}元" with the RMB price in Simplified Chinese, else the store's display price
    /// of the charge ("USD 4.99", the one form every price of the game takes), or the store table's price in that form
    /// until the store has listed the charge.
    /// </summary>
    public string PriceStringOfItem(int itemId)
    {
        var payItem = USDKUtils.UPay.GetPayConfigItem(itemId, 1, UDealPayReason.Buy, false);
        if (LangConfig.Current.IsSimplifiedChinese())
            return string.Format(CultureInfo.InvariantCulture, "{0}元", payItem?.priceInRMB ?? 0f);
        int charge = payItem?.chargeId ?? 0;
        if (Pelk.PelkSDK.getChargeDetailImmediate(charge) is { } sku) return sku.getDisplayPrice();
        return Pelk.SkuDetails.DisplayPrice(DEFAULT_PRICEOFITEM_CURRENCY, SDKInit.GetGPChargePrice(charge));
    }

    public bool PriceCentsAndCurrencyOfItem(string key, out int cents, out string currency)
    {
        cents = DEFAULT_PRICEOFITEM_CENT;
        currency = DEFAULT_PRICEOFITEM_CURRENCY;
        return false;
    }

    public double PriceDoubleOfItem(string key) => DEFAULT_PRICEOFITEM_DOUBLE;

    /// <summary>Where the current purchase was started; the purchase road keeps no current purchase, so this is empty.</summary>
    public string PurchaseSourceVia(string key) => key == _currPurchaseKey ? _currPurchaseSourceVia : "";
}

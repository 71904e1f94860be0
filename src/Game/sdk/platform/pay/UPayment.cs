using System.Globalization;
using LStarnook.Internal;
using Pelk;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's payment component on "JavaInterface": one store charge at a time. The busy flag is set when a
/// charge starts and cleared when its answer arrives; a flag left set for the linker's busy timeout of real time
/// no longer blocks, so a charge that never answers cannot lock purchases for the run. Every answer goes to the
/// purchase that started its charge: a late answer of an older charge neither frees nor pays a newer one.
/// </summary>
public sealed class UPayment : Behaviour
{
    public const string TodayKey = "UPay_ChargeToday";
    public const string TodayDateKey = "UPay_ChargeDay";
    public const string TotalKey = "UPay_ChargeTotal";
    public const string SuccessCountKey = "UPay_ChargeSuccess_";

    sealed class Slot
    {
        public UPayment? instance;
    }

    sealed record Charge(int serial, UPayItem row, Action<UPayResult, int, int> callback, ULogData logData);

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    /// <summary>The component of the toolkit layout (built on first use).</summary>
    public static UPayment Instance
    {
        get
        {
            if (slot.Value.instance is { IsDestroyed: false } live) return live;
            _ = USDKLinker.Instance;
            return slot.Value.instance ??= GameObject.FindObjectOfType<UPayment>() ?? new GameObject(USDKLinker.JavaInterfaceObject).AddComponent<UPayment>();
        }
        set => slot.Value.instance = value;
    }

    public UPaymentSDK? paySDK;

    /// <summary>Raised as a charge answers: (false, charge id).</summary>
    public event Action<bool, int>? OnPayTrigger;

    /// <summary>Raised after a charge answered: (paid, charge id, money, log record).</summary>
    public event Action<bool, int, float, ULogData>? OnPay;

    bool _isPaying;
    double _payingSince;
    int _chargeSerial;

    public static double BusyTimeout => USDKLinker.Instance.payBusyTimeoutSeconds;

    /// <summary>The charge id being charged; 0 when none.</summary>
    public int currChargeId => paySDK?.currChargeId ?? 0;

    public bool isPaying
    {
        get
        {
            double elapsed = Time.RealtimeSinceStartupAsDouble - _payingSince;
            if (_isPaying && elapsed >= BusyTimeout)
            {
                QDDebug.Log("TotalSeconds: " + elapsed);
                _isPaying = false;
            }
            return _isPaying;
        }
        private set
        {
            QDDebug.Log("isPaying >>> " + value);
            _isPaying = value;
            if (value) _payingSince = Time.RealtimeSinceStartupAsDouble;
        }
    }

    /// <summary>Starts the store charge of an item's price row; the answer comes once, on the main thread.</summary>
    public void StartPayment(int itemId, int count, UDealPayReason reason, bool needCheckConfirm, Action<UPayResult, int, int> callback, ULogData logData)
    {
        QDDebug.Log($"StartPayment : {itemId} {count} {reason} {needCheckConfirm}");
        if (UPaymentConfigManager.GetPayConfigItem(itemId, count, reason, false) is not { } row)
        {
            callback(USDKUtils.UPay.NotFound(itemId, count, reason), -1, -1);
            return;
        }
        if (AsksCurrencyConfirm(itemId, needCheckConfirm) && UDataSupport.Instance is { } goods)
        {
            var message = string.Format(CultureInfo.InvariantCulture, "是否花费{0}元购买{1}{2}", row.priceInRMB, count, goods.GetItemName(itemId));
            goods.ShowCurrencyConfirmDialog(itemId, count, row.chargeId.ToString(CultureInfo.InvariantCulture), row.priceInRMB, message, ok =>
            {
                if (ok) StartBuyCharge(row, callback, logData);
                else callback(Unpaid(row.chargeId), row.chargeId, 4);
            });
            return;
        }
        StartBuyCharge(row, callback, logData);
    }

    /// <summary>The app ids of the special-function switch first confirm a purchase of coins or diamonds.</summary>
    static bool AsksCurrencyConfirm(int itemId, bool needCheckConfirm)
    {
        var linker = USDKLinker.Instance;
        return linker.appId is 307 or 342 && needCheckConfirm && itemId is 1 or 2 && !linker.mIsSpecialUserPC
            && USDKUtils.UServerData.isNeedCurrencyConfirm;
    }

    static UPayResult Unpaid(int chargeId) => new() { code = UPayResultCode.Failed, message = "计费点" + chargeId + "支付失败" };

    void StartBuyCharge(UPayItem row, Action<UPayResult, int, int> callback, ULogData logData)
    {
        if (isPaying)
        {
            callback(USDKUtils.UPay.Busy(currChargeId), -1, -1);
            return;
        }
        isPaying = true;
        if (paySDK != null) paySDK.currChargeId = row.chargeId;
        if (ULogData.IsNullOrEmpty(logData)) Log.Info("当前次调用计费没有传递日志数据不规范，请检查输出LOG！！！");
        var charge = new Charge(++_chargeSerial, row, callback, logData);
        var java = GameObject.FindObjectOfType<UJavaInterface>();
        if (java != null) java.payResultHandler = (code, _, _) => OnPayHandleResult(charge, code);
        void Answer(string text)
        {
            if (java != null && charge.serial == _chargeSerial) java.handleResult(text);
            else OnPayHandleResult(charge, int.TryParse(text, out int code) ? code : -1);
        }
        if (!ServiceRoad.UseEditorStubs)
            PelkSDK.DoCharge(row.chargeId, logData.type == 1, logData.forItemId, logData.pageName, ok => Answer(ok ? "1" : "0"));
        else if (USDKLinker.Instance.useTestPayConfirmPC)
            UTestPayConfirm.Show("是否确认购买计费点:" + row.chargeId, ok => Answer(ok ? "1" : "4"));
        else
            Answer("1");
    }

    /// <summary>
    /// Answers the charge this answer belongs to: a paid charge adds its money to the totals, counts its success and
    /// gives its row's rewards. Only the answer of the latest charge clears the busy flag.
    /// </summary>
    void OnPayHandleResult(Charge charge, int resultCode)
    {
        int chargeId = charge.row.chargeId;
        OnPayTrigger?.Invoke(false, chargeId);
        QDDebug.Log("OnPayHandleResult___" + resultCode + " " + chargeId);
        bool paid = resultCode == UPaymentResultCode.PAYMENT_SUCCESS;
        float money = UPaymentConfigManager.GetCharge(chargeId)?.money ?? 0f;
        if (paid)
        {
            AddToTotals(chargeId, money);
            charge.row.GiveReward();
        }
        if (charge.serial == _chargeSerial)
        {
            if (paySDK != null) paySDK.currChargeId = 0;
            isPaying = false;
        }
        charge.callback(paid ? new UPayResult { message = "计费点" + chargeId + "支付成功" } : Unpaid(chargeId), chargeId, 4);
        OnPay?.Invoke(paid, chargeId, money, charge.logData);
    }

    static void AddToTotals(int chargeId, float money)
    {
        var today = QDRuna.Utils.TimeUtil.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        float todayTotal = UPlayerUtils.GetString(TodayDateKey, "") == today ? UPlayerUtils.GetFloat(TodayKey, 0f) : 0f;
        UPlayerUtils.SaveAll([
            (TodayDateKey, today),
            (TodayKey, todayTotal + money),
            (TotalKey, UPlayerUtils.GetFloat(TotalKey, 0f) + money),
            (SuccessCountKey + chargeId, UPlayerUtils.GetInt(SuccessCountKey + chargeId, 0) + 1),
        ]);
    }
}

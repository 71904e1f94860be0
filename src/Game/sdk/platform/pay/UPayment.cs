using Pelk;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's payment component: one store charge at a time through the platform SDK's payment module. The
/// busy flag is set when a charge starts and cleared when its answer arrives; a flag left set for 3 seconds of
/// real time no longer blocks, so a charge that never answers cannot lock purchases for the run. Every answer goes
/// to the purchase that started its charge.
/// </summary>
public sealed class UPayment
{
    public const double BusyTimeout = 3.0;

    static readonly RuntimeScoped<UPayment> live = new(() => new UPayment());

    public static UPayment Instance => live.Value;

    bool _isPaying;
    double _payingSince;
    UPayItem? _currItem;
    int _chargeSerial;

    /// <summary>The charge id being charged; 0 when none.</summary>
    public int currChargeId => _currItem?.chargeId ?? 0;

    public bool isPaying
    {
        get
        {
            if (_isPaying && Time.RealtimeSinceStartupAsDouble - _payingSince >= BusyTimeout)
            {
                QDDebug.Log("TotalSeconds: " + (Time.RealtimeSinceStartupAsDouble - _payingSince));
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
        StartBuyCharge(row, callback, logData);
    }

    void StartBuyCharge(UPayItem row, Action<UPayResult, int, int> callback, ULogData logData)
    {
        if (isPaying)
        {
            callback(USDKUtils.UPay.Busy(currChargeId), -1, -1);
            return;
        }
        isPaying = true;
        _currItem = row;
        int serial = ++_chargeSerial;
        PelkSDK.DoCharge(row.chargeId, logData.type == 1, logData.forItemId, logData.pageName, ok => HandleResult(serial, row, callback, ok ? "1" : "0"));
    }

    /// <summary>The store's answer as text: its code, -1 when it is no number.</summary>
    void HandleResult(int serial, UPayItem row, Action<UPayResult, int, int> callback, string text)
    {
        int code = int.TryParse(text, out int c) ? c : -1;
        QDDebug.Log("handleResult|||||||||||||||| : " + text + "__" + code);
        OnPayHandleResult(serial, row, callback, code);
    }

    /// <summary>
    /// Answers the charge this answer belongs to. Only the answer of the latest charge clears the busy flag, so a
    /// late answer of a charge that outlived the busy timeout neither frees nor answers another purchase.
    /// </summary>
    void OnPayHandleResult(int serial, UPayItem row, Action<UPayResult, int, int> callback, int resultCode)
    {
        QDDebug.Log("OnPayHandleResult___" + resultCode + " " + row.chargeId);
        if (serial == _chargeSerial)
        {
            _currItem = null;
            isPaying = false;
        }
        bool paid = resultCode == UPaymentResultCode.PAYMENT_SUCCESS;
        var result = new UPayResult
        {
            code = paid ? UPayResultCode.Success : UPayResultCode.Failed,
            message = "计费点" + row.chargeId + (paid ? "支付成功" : "支付失败"),
        };
        callback(result, row.chargeId, 4);
    }
}

using System.Globalization;
using System.Text.Json.Nodes;
using Platform;
using Platform.Storage;
using QDRuna.Utils;
using UCommonModule;

namespace Pelk;

/// <summary>The payment module: purchases, subscription checks and upgrades, product details and the spend totals.</summary>
public abstract class IPayment
{
    static Preferences Prefs => Runtime.Current.Preferences;

    public abstract void doInit();
    public abstract void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback);
    public abstract void CheckMulMonthValidate(List<int> chargeIds, Action<List<int>?>? callback);
    public abstract string GetChargeDetailImmediate(string productName);
    public abstract void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback);
    public abstract void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback);

    /// <summary>
    /// Tells the store that a paid order (by order id, or the oldest of a goods id) has been delivered, so it is
    /// not handed over again as a missed order. Stores that keep no orders have nothing to release.
    /// </summary>
    public virtual void Acknowledge(string orderOrGoodsId) { }

    /// <summary>All money spent since install, kept under the encoded key "TotalPay_".</summary>
    public float TotalPay
    {
        get => Prefs.GetFloat(MD5Code.Encode("TotalPay_"), 0f);
        set
        {
            Prefs.SetFloat(MD5Code.Encode("TotalPay_"), value);
            Prefs.Save();
        }
    }

    /// <summary>Money spent on the current local day, under the encoded "TodayPay_" followed by the day text.</summary>
    public float TodayPay
    {
        get => Prefs.GetFloat(MD5Code.Encode("TodayPay_") + GetCurrentDay(), 0f);
        set
        {
            Prefs.SetFloat(MD5Code.Encode("TodayPay_") + GetCurrentDay(), value);
            Prefs.Save();
        }
    }

    /// <summary>The local date as year-month-day without leading zeros (2024-3-7).</summary>
    public static string GetCurrentDay()
    {
        var now = TimeUtil.LocalNow;
        return string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", now.Year, now.Month, now.Day);
    }

    /// <summary>The item described to the store, keys in the order "cId", "month", "type", "code", "price", "name".</summary>
    public static JsonObject getPayDic(GP_ChargeItem item) => new()
    {
        ["cId"] = item.chargeIndex.ToString(CultureInfo.InvariantCulture),
        ["month"] = item.isMonth ? 1 : 0,
        ["type"] = item.mType switch
        {
            EnumChargeType.GooglePlay => "gp",
            EnumChargeType.MI => "mi",
            EnumChargeType.OPPO => "oppo",
            EnumChargeType.HUAWEI => "huawei",
            EnumChargeType.SAMSUNG => "samsung",
            EnumChargeType.VIVO => "vivo",
            _ => "",
        },
        ["code"] = item.chargeName,
        ["price"] = item.chargeAmount.ToString(CultureInfo.InvariantCulture),
        ["name"] = item.chargeDesc,
    };

    public static string getPayData(GP_ChargeItem item) => getPayDic(item).ToJsonString();

    /// <summary>Adds an amount to today's and the total spend, each read, written and saved.</summary>
    protected void AddToTotals(float amount)
    {
        TodayPay += amount;
        TotalPay += amount;
    }

    public static void printNotImpl(string method) => Log.Warning(method + "方法在平台(" + PelkSDK.SDKPlat + ")没有实现");
}

using System.Globalization;
using System.Text.Json.Nodes;
using Platform;

namespace Pelk;

public static partial class PelkSDK
{
    /// <summary>A purchase of a charge id; before start-up, or with the development switch, it answers at once.</summary>
    public static void DoCharge(int cId, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        if (payment is not { } wrapper || test)
        {
            callback?.Invoke(test);
            return;
        }
        wrapper.DoCharge(cId, isBuyItem, itemIdFor, consumePath, callback);
    }

    /// <summary>
    /// The store's key of the paid order (its order id, else its goods id) while its answer runs through the game's
    /// purchase road, so the road can keep it with the credit; empty at any other time.
    /// </summary>
    public static string OrderInDelivery => state.Value.orderInDelivery;

    /// <summary>Runs a paid order's answer with <see cref="OrderInDelivery"/> naming the order meanwhile.</summary>
    internal static void DeliverPaidOrder(string orderKey, Action answer)
    {
        var s = state.Value;
        var outer = s.orderInDelivery;
        s.orderInDelivery = orderKey;
        try
        {
            answer();
        }
        finally
        {
            s.orderInDelivery = outer;
        }
    }

    /// <summary>Releases a delivered order at the store; before start-up there is no store to tell.</summary>
    public static void AcknowledgeOrder(string orderOrGoodsId) => payment?.Acknowledge(orderOrGoodsId);

    /// <summary>A purchase of a dynamic offer's product: not monthly, index 999, through the country check.</summary>
    public static void DoDyanmicCharge(string sku, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        if (payment is not { } wrapper || test)
        {
            callback?.Invoke(test);
            return;
        }
        var item = new GP_ChargeItem { chargeIndex = 999, chargeName = sku, chargeDesc = sku, isMonth = false, mType = U3DPayConfig.Instance?.mChargeType ?? EnumChargeType.GooglePlay };
        wrapper.DoCharge(item, isBuyItem, itemIdFor, consumePath, callback);
    }

    public static void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        if (payment is not { } wrapper || test)
        {
            callback?.Invoke(test);
            return;
        }
        wrapper.upgardeChargeTo(chargeIdNew, chargeIdOld, itemIdFor, consumePath, callback);
    }

    public static void CheckMonthValidate(int chargeId, Action<bool>? callback)
    {
        if (payment is not { } wrapper || test)
        {
            callback?.Invoke(test);
            return;
        }
        wrapper.CheckMonthValidate(chargeId, callback);
    }

    /// <summary>The valid subscriptions among the ids; before start-up the ids themselves with the switch set, else null.</summary>
    public static void CheckMulMonthValidate(List<int> chargeIds, Action<List<int>?>? callback)
    {
        if (payment is not { } wrapper || test)
        {
            callback?.Invoke(test ? chargeIds : null);
            return;
        }
        wrapper.CheckMulMonthValidate(chargeIds, callback);
    }

    public static GP_ChargeItem? getChargeInfo(int chargeId) => payment == null ? null : U3DPayConfig.GetPayItem(chargeId);

    /// <summary>The spend totals; 0 before start-up.</summary>
    public static float TotalPay => payment?.TotalPay ?? 0f;
    public static float TodayPay => payment?.TodayPay ?? 0f;

    /// <summary>False without a store configuration; an OPPO build sells only in the regions its table serves.</summary>
    public static bool canDoCharge()
    {
        if (U3DPayConfig.getInstance() is not { } config) return false;
        return config.mChargeType != EnumChargeType.OPPO || GP_OppoChargeConfig.isValidCountry(getCountryCode());
    }

    /// <summary>The store's details of a charge id at once: the payment module's answer, else made from the table.</summary>
    public static SkuDetails? getChargeDetailImmediate(int cId)
    {
        try
        {
            if (U3DPayConfig.getInstance() == null)
            {
                Log.Error("getChargeDetailImmediate U3DPayConfig null");
                return null;
            }
            if (U3DPayConfig.GetPayItem(cId) is not { } item)
            {
                Log.Info("getChargeDetailImmediate getPayItem " + cId + " fail");
                return null;
            }
            if (!OnPhone) return TableDetails(item, item.chargeAmount.ToString(CultureInfo.InvariantCulture));
            if (payment is not { } wrapper)
            {
                Log.Info("getChargeDetailImmediate payment null");
                return null;
            }
            var answer = wrapper.GetChargeDetailImmediate(item.chargeName);
            LogNewChargeDetail(item.chargeName, answer);
            if (PayConfigJson.Parse(answer) is JsonObject json) return new SkuDetails(json) { mChargeIndex = item.chargeIndex };
            return TableDetails(item, item.chargeAmount.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Log.Error("getChargeDetailImmediate Exception " + e.Message);
            return null;
        }
    }

    /// <summary>Screens read a price every time they draw it; the store's answer goes to the log when it changes.</summary>
    static void LogNewChargeDetail(string chargeName, string answer)
    {
        var logged = state.Value.loggedChargeDetails;
        if (logged.TryGetValue(chargeName, out var last) && last == answer) return;
        logged[chargeName] = answer;
        Log.Info("getChargeDetailImmediate " + chargeName + " >> " + answer);
    }

    static SkuDetails TableDetails(GP_ChargeItem item, string price) => new()
    {
        isMonth = item.isMonth,
        mChargeIndex = item.chargeIndex,
        mDescription = item.chargeDesc,
        mChargeId = item.chargeName,
        mPrice = price,
        mPriceCurrencyCode = "USD",
        mPriceAmountMicros = (long)(item.chargeAmount * 1_000_000f),
    };

    /// <summary>The details of every charge id of the configuration; null when it lists none.</summary>
    public static void GetChargesDetail(Action<Dictionary<int, SkuDetails>?> callback)
    {
        var ids = U3DPayConfig.getAllChargeIds();
        if (ids.Count == 0)
        {
            callback(null);
            return;
        }
        GetChargesDetail(ids, callback);
    }

    /// <summary>Details of the ids; on the desktop stubs made from the table ("US$" + amount), skipping ids without an item.</summary>
    public static void GetChargesDetail(List<int> ids, Action<Dictionary<int, SkuDetails>?> callback)
    {
        if (!OnPhone)
        {
            var details = new Dictionary<int, SkuDetails>();
            foreach (var id in ids)
                if (U3DPayConfig.GetPayItem(id) is { } item)
                    details[id] = TableDetails(item, "US$" + item.chargeAmount.ToString(CultureInfo.InvariantCulture));
            callback(details);
            return;
        }
        if (payment is not { } wrapper)
        {
            callback(null);
            return;
        }
        wrapper.GetChargesDetail(ids, callback);
    }

    public static void GetChargeDetail(int id, Action<SkuDetails?> callback)
    {
        if (!OnPhone)
        {
            GetChargesDetail([id], details => callback(details != null && details.TryGetValue(id, out var sku) ? sku : null));
            return;
        }
        if (payment is not { } wrapper)
        {
            callback(null);
            return;
        }
        wrapper.GetChargeDetail(id, callback);
    }
}

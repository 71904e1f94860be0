/*
 * Stands between PelkSDK and the payment module that PelkControl picks, and keeps no state itself.
 * A purchase by id is first turned into a charge item, then takes the same path as a purchase by
 * item, where the country check sits. The single-id queries are built on the module's list
 * queries: they send a list of one and pick their id out of the answer. The remaining calls go
 * straight through.
 */
using Platform;

namespace Pelk;

/// <summary>The facade's payment wrapper: looks charge items up and guards purchases by the player's country.</summary>
public sealed class Payment
{
    static IPayment Module => PelkControl.getPayImpl();

    public void Init() => Module.doInit();

    public float TotalPay => Module.TotalPay;
    public float TodayPay => Module.TodayPay;

    /// <summary>A purchase of a charge id; an id the configuration does not know fails at once.</summary>
    public void DoCharge(int chargeId, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        var item = U3DPayConfig.GetPayItem(chargeId);
        if (item == null)
        {
            Log.Error($"[PelkSDK] No charge item for charge id {chargeId}.");
            callback?.Invoke(false);
            return;
        }
        Log.Info($"DoCharge {item.chargeIndex} {item.chargeName} {item.chargeAmount} {item.chargeDesc} {item.isMonth} {item.mType}");
        DoCharge(item, isBuyItem, itemIdFor, consumePath, callback);
    }

    public void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        // Both ways to buy end here, so the check covers them alike. It counts only while
        // checkChargeCountryBySDK is set; canDoCharge then refuses without a store configuration,
        // or for an OPPO build in a region its table doesn't serve. A refusal answers false at
        // once and the module never sees the purchase.
        if (PelkSDK.checkChargeCountryBySDK && !PelkSDK.canDoCharge())
        {
            Log.Info("不能触发计费");
            callback?.Invoke(false);
            return;
        }
        Module.DoCharge(item, isBuyItem, itemIdFor, consumePath, callback);
    }

    public void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback)
        => Module.upgardeChargeTo(chargeIdNew, chargeIdOld, itemIdFor, consumePath, callback);

    public void CheckMulMonthValidate(List<int> chargeIds, Action<List<int>?>? callback) => Module.CheckMulMonthValidate(chargeIds, callback);

    /// <summary>Whether one subscription is valid; nothing happens without a callback.</summary>
    public void CheckMonthValidate(int chargeId, Action<bool>? callback)
    {
        if (callback == null) return;
        // A null list counts as not valid. For id 7, null or an empty list answers false, and a
        // list holding 7 answers true.
        Module.CheckMulMonthValidate([chargeId], valid => callback(valid != null && valid.Contains(chargeId)));
    }

    public void Acknowledge(string orderOrGoodsId) => Module.Acknowledge(orderOrGoodsId);

    public string GetChargeDetailImmediate(string productName) => Module.GetChargeDetailImmediate(productName);

    public void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback) => Module.GetChargesDetail(chargeIds, callback);

    /// <summary>
    /// The callback gets null both when the module has no details at all and when this id is
    /// missing from them. Without a callback the query still runs and its answer is dropped.
    /// </summary>
    public void GetChargeDetail(int chargeId, Action<SkuDetails?>? callback)
        => Module.GetChargesDetail([chargeId], details => callback?.Invoke(details != null && details.TryGetValue(chargeId, out var sku) ? sku : null));
}

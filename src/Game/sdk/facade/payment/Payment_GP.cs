using System.Globalization;
using System.Text.Json.Nodes;
using Platform;
using Platform.Phone;

namespace Pelk;

/// <summary>The store build: the Java class "com.games.gp.sdks.pay.Payment" sells, checks and describes products.</summary>
public sealed class Payment_GP : IPayment
{
    public const string JavaClassName = "com.games.gp.sdks.pay.Payment";

    JavaClass? mJava;

    public override void doInit()
    {
        Log.Info("Try init Payment");
        mJava = JavaClass.Find(JavaClassName);
        Log.Info("Try init Payment 1");
        var normal = U3DPayConfig.getAllCharges(false);
        Log.Info("Try init Payment 2");
        var monthly = U3DPayConfig.getAllCharges(true);
        Log.Info("Try init Payment 3");
        mJava?.CallStatic("setProducts", normal, monthly);
        Log.Info("Try init Payment 4");
    }

    public override void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        var receiver = U3DPayCallback_.Create("DoCharge_" + item.chargeIndex.ToString(CultureInfo.InvariantCulture));
        receiver.OnSuccessEvt += reply =>
        {
            var orderKey = PaidOrderKey(reply, item.chargeName);
            AddToTotals(item.chargeAmount);
            PelkSDK.DeliverPaidOrder(orderKey, () => callback?.Invoke(true));
            PelkSDK.log?.SendPaymentLog(isBuyItem, item.chargeIndex, itemIdFor, consumePath);
            Acknowledge(orderKey);
        };
        receiver.OnFailEvt += (_, _) => callback?.Invoke(false);
        var json = getPayData(item);
        Log.Info("s=" + json);
        Call(receiver, "Buy", json, item.isMonth, receiver.Name);
    }

    public override void CheckMulMonthValidate(List<int> chargeIds, Action<List<int>?>? callback)
    {
        var receiver = U3DPayCallback_.Create("CheckMulMonthValidate_" + chargeIds.GetHashCode().ToString(CultureInfo.InvariantCulture));
        receiver.OnSuccessEvt += reply => callback?.Invoke(reply.Length == 0 ? null : [.. reply.Split('|').Select(ParseId)]);
        receiver.OnFailEvt += (_, _) => callback?.Invoke(null);
        Call(receiver, "CheckMulMonthValidate", PayList(chargeIds), receiver.Name);
    }

    /// <summary>
    /// The key of a paid order from the store's answer: {"orderId", "goodsId"} gives the order id, else the goods id;
    /// an answer that is plain text is the goods id; an empty one leaves the product name.
    /// </summary>
    public static string PaidOrderKey(string reply, string productName)
    {
        if (PayConfigJson.Parse(reply) is JsonObject order)
        {
            var key = PayConfigJson.Text(order, "orderId") is { Length: > 0 } id ? id : PayConfigJson.Text(order, "goodsId");
            return key.Length > 0 ? key : productName;
        }
        return reply.Length > 0 ? reply : productName;
    }

    static int ParseId(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;

    public override void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback)
    {
        var receiver = U3DPayCallback_.Create("GetChargesDetail_" + chargeIds.GetHashCode().ToString(CultureInfo.InvariantCulture));
        receiver.OnSuccessEvt += reply =>
        {
            if (callback == null) return;
            if (reply.Length == 0)
            {
                callback(null);
                return;
            }
            if (PayConfigJson.Parse(reply) is not JsonObject answer) return;
            var details = new Dictionary<int, SkuDetails>();
            foreach (var (_, value) in answer)
                if (value is JsonObject detail)
                {
                    var sku = new SkuDetails(detail);
                    details[sku.mChargeIndex] = sku;
                }
            callback(details);
        };
        receiver.OnFailEvt += (_, _) => callback?.Invoke(null);
        Call(receiver, "GetChargesDetail", PayList(chargeIds), receiver.Name);
    }

    public override void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        var chargeNew = U3DPayConfig.GetPayItem(chargeIdNew);
        var chargeOld = U3DPayConfig.GetPayItem(chargeIdOld);
        if (chargeNew == null || chargeOld == null)
        {
            Log.Error($"[Payment] No charge item for the upgrade from {chargeIdOld} to {chargeIdNew}.");
            callback?.Invoke(false);
            return;
        }
        var receiver = U3DPayCallback_.Create("upgardeChargeTo_" + chargeIdNew.ToString(CultureInfo.InvariantCulture) + "_" + chargeIdOld.ToString(CultureInfo.InvariantCulture));
        receiver.OnSuccessEvt += _ =>
        {
            AddToTotals(chargeNew.chargeAmount - chargeOld.chargeAmount);
            callback?.Invoke(true);
            PelkSDK.log?.SendPaymentLog(true, chargeIdNew, itemIdFor, consumePath);
        };
        receiver.OnFailEvt += (_, _) => callback?.Invoke(false);
        var newJson = getPayData(chargeNew);
        var oldJson = getPayData(chargeOld);
        Log.Info("chargeNew=" + newJson);
        Log.Info("chargeOld=" + oldJson);
        Call(receiver, "upgradeMonthCharge", oldJson, newJson, receiver.Name);
    }

    public override string GetChargeDetailImmediate(string productName)
    {
        if (mJava == null) return "";
        try
        {
            return mJava.CallStatic<string>("getChargeDetailImmediate", productName) ?? "";
        }
        catch (Exception e)
        {
            Log.Warning("[Payment] getChargeDetailImmediate failed: " + e.Message);
            return "";
        }
    }

    /// <summary>The pay dictionaries of the ids that have an item, in list order, as JSON text.</summary>
    static string PayList(List<int> chargeIds)
        => new JsonArray([.. chargeIds.Select(U3DPayConfig.GetPayItem).OfType<GP_ChargeItem>().Select(i => (JsonNode)getPayDic(i))]).ToJsonString();

    /// <summary>
    /// Tells the store a paid order was delivered, once the game's handler has recorded it, so the store does not
    /// hand it over again as a missed order. A handler that fails leaves the order pending for that road.
    /// </summary>
    public override void Acknowledge(string orderOrGoodsId)
    {
        try
        {
            mJava?.CallStatic("acknowledge", orderOrGoodsId);
        }
        catch (Exception e)
        {
            Log.Warning("[Payment] acknowledge failed: " + e.Message);
        }
    }

    /// <summary>
    /// Hands a request to the store; without the Java class, or when the call fails, the request fails at once
    /// through its receiver so the caller is always answered.
    /// </summary>
    void Call(U3DPayCallback_ receiver, string method, params object?[] args)
    {
        try
        {
            if (mJava == null) throw new InvalidOperationException("no payment class");
            mJava.CallStatic(method, args);
        }
        catch (Exception e)
        {
            Log.Error($"[Payment] {method} failed: {e.Message}");
            receiver.OnFail("");
        }
    }
}

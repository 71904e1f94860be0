/*
 * Settles a purchase by trying the means of payment in a fixed order: materials, then coins or
 * diamonds, then the store. Buy refuses while a charge is running, DealPay walks the order and
 * hands a store-priced row to UPayment, and NoStorePrice settles what is left: a shortage, a
 * currency top-up or a free row. When a charge is paid, OnPayResult sends the same row and
 * callback through DealPay again, so topped-up currency is spent on the item first asked for. The
 * class keeps no state itself: the request travels in the closures and the busy flag lives in
 * UPayment.
 */
using Platform;

namespace QDRuna.Sdk;

public static partial class USDKUtils
{
    /// <summary>
    /// The toolkit's purchase road: one purchase at a time, priced by the toolkit charge table, paid with materials,
    /// coins or diamonds through the game's inventory adapter, or charged in the store. A paid store charge comes
    /// back to a second pass that answers code 1 (the payment component has given the charged row's rewards, so
    /// they are given once); each charge carries its own request, so a late answer can never pay for a later purchase.
    /// </summary>
    public static class UPay
    {
        sealed class Request
        {
            public required UPayItem row;
            public int itemId;
            public int count;
            public UDealPayReason reason;
            public required ULogData logData;
            public bool callChargeWhenShort;
            public bool needCheckConfirm;
            /// <summary>
            /// The second number tells the means: 1 coins, 2 diamonds, 3 materials, 4 store, 0 free
            /// or short of currency, -1 refused before any payment. The first is the amount or
            /// price, but the charge id for the store.
            /// </summary>
            public required Action<UPayResult, int, int> callback;
            /// <summary>
            /// Set only while the charge buys currency for this request; OnPayResult reads it to
            /// name the shortage. -1 means the charge is for the item itself.
            /// </summary>
            public int currencyToBuy = -1;
        }

        const int CoinItemId = 2;
        const int DiamondItemId = 1;

        /// <summary>
        /// Reading isPaying also drops a busy flag that has outlived the timeout, so this can turn
        /// true without any answer arriving.
        /// </summary>
        public static bool IsCanPay => !UPayment.Instance.isPaying;

        public static UPayItem? GetPayConfigItem(int itemId, int count, UDealPayReason reason, bool forceMath)
            => UPaymentConfigManager.GetPayConfigItem(itemId, count, reason, forceMath);

        public static UChargeItem? GetCharge(int chargeId) => UPaymentConfigManager.GetCharge(chargeId);

        /// <summary>Starts a purchase; the callback gets the result and two numbers (what was spent and how).</summary>
        public static void Buy(UPayItem? payItem, int itemId, int buyCount, int pageId, bool needCheckConfirm,
            Action<UPayResult, int, int> callback, bool callChargeWhenCoinOrDiamondNotEnough)
        {
            if (UPayment.Instance.isPaying)
            {
                callback(Busy(UPayment.Instance.currChargeId), -1, -1);
                return;
            }
            // Without an exact match the first Buy row with a count of at least buyCount is taken,
            // else the last Buy row: with rows 1 and 10, a count of 5 gives row 10. A null result
            // is left to DealPay, which answers ConfigNotFound.
            payItem ??= GetPayConfigItem(itemId, buyCount, UDealPayReason.Buy, false);
            var logData = ULogData.Get(1, itemId, buyCount, pageId);
            DealPay(payItem, itemId, buyCount, UDealPayReason.Buy, logData, callChargeWhenCoinOrDiamondNotEnough, callback, false, 0, needCheckConfirm);
        }

        internal static UPayResult Busy(int chargeId)
            => new() { code = UPayResultCode.Paying, message = "当前有其他计费点正在调用中，调用的计费点为：" + chargeId };

        internal static UPayResult NotFound(int itemId, int count, UDealPayReason reason)
            => new() { code = UPayResultCode.ConfigNotFound, message = "未找到" + ItemName(itemId) + ReasonText(reason, count) + "的价格配置信息" };

        static string ItemName(int itemId) => UDataSupport.Instance?.GetItemName(itemId) ?? itemId.ToString();

        /// <summary>
        /// The count is a target level for an upgrade and a quantity for a purchase.
        /// </summary>
        static string ReasonText(UDealPayReason reason, int count) => reason switch
        {
            UDealPayReason.Upgrade => "升级到" + count + "级",
            UDealPayReason.UpgradeToMax => "一键满级",
            _ => "购买x" + count + "个",
        };

        static string ReasonWord(UDealPayReason reason) => reason switch
        {
            UDealPayReason.Upgrade => "升级",
            UDealPayReason.UpgradeToMax => "一键满级",
            _ => "购买",
        };

        /// <summary>
        /// Runs once with force false and again with force true after a paid charge, when param1 is
        /// the charge id. Both passes try materials and currency first.
        /// </summary>
        static void DealPay(UPayItem? row, int itemId, int count, UDealPayReason reason, ULogData logData, bool callChargeWhenShort,
            Action<UPayResult, int, int> callback, bool force, int param1, bool needCheckConfirm)
        {
            var result = new UPayResult();
            if (row == null)
            {
                callback(NotFound(itemId, count, reason), -1, -1);
                return;
            }
            var request = new Request
            {
                row = row, itemId = itemId, count = count, reason = reason, logData = logData,
                callChargeWhenShort = callChargeWhenShort, needCheckConfirm = needCheckConfirm, callback = callback,
            };
            var inventory = UDataSupport.Instance;
            // Every material is checked before any is used, so a shortage found here takes nothing
            // and falls through to the other prices.
            if (row.HasMaterials && inventory != null && row.priceInFragments!.All(m => inventory.GetItemCount(m.itemId) >= m.Count))
            {
                foreach (var m in row.priceInFragments!) inventory.UseItemCount(m.itemId, m.Count);
                result.message = "成功使用材料:[" + string.Join(",", row.priceInFragments!.Select(m => ItemName(m.itemId) + " * " + m.Count)) + "]";
                row.GiveReward();
                callback(result, 0, 3);
                return;
            }
            // Coins win when a row has both prices; -1 means it has neither, and the currency step
            // is skipped.
            int currency = row.priceInCoin > 0 ? CoinItemId : row.priceInDiamond > 0 ? DiamondItemId : -1;
            int price = currency == CoinItemId ? row.priceInCoin : row.priceInDiamond;
            // UseItemCount both tests and spends: true means the price is paid, false sends the
            // row on to the store price or the shortage answers.
            if (currency > 0 && inventory != null && inventory.UseItemCount(currency, price))
            {
                ULogSender.sendConsumeLogWithoutUseUPay(price, currency, logData);
                result.message = "消耗" + (currency == CoinItemId ? "金币" : "钻石") + " * " + price;
                row.GiveReward();
                callback(result, price, currency == CoinItemId ? 1 : 2);
                return;
            }
            // Covers a row without a charge id (-1) as well as one whose charge is missing from
            // the table (0).
            if (row.priceInRMB <= 0)
            {
                NoStorePrice(request, result, currency, price);
                return;
            }
            if (!force)
            {
                // StartPayment looks the row up again by item, count and reason, so the row
                // charged can differ from a payItem the caller passed in.
                UPayment.Instance.StartPayment(itemId, count, reason, needCheckConfirm, (r, p1, p2) => OnPayResult(request, r, p1, p2), logData);
                return;
            }
            result.message = "计费点" + param1 + "支付成功";
            // UPayment has already given the rewards of the table's row. Only a different row
            // object, one supplied by the caller, still has its own to give.
            if (!ReferenceEquals(row, GetPayConfigItem(itemId, count, reason, false))) row.GiveReward();
            callback(result, param1, 4);
        }

        static void NoStorePrice(Request request, UPayResult result, int currency, int price)
        {
            var row = request.row;
            // The order decides which shortage is reported: a row with both a currency price and
            // materials answers for the currency.
            if (currency > 0)
            {
                int held = UDataSupport.Instance?.GetItemCount(currency) ?? 0;
                if (!request.callChargeWhenShort)
                {
                    result.code = currency == CoinItemId ? UPayResultCode.CoinNotEnough : UPayResultCode.DiamondNotEnough;
                    string name = currency == CoinItemId ? "金币" : "钻石";
                    result.message = $"当前{name}数量={held},{ReasonWord(request.reason)}{ItemName(request.itemId)}需要{price}个{name}";
                    request.callback(result, price, 0);
                    return;
                }
                request.currencyToBuy = currency;
                // A positive priceInLess fixes the top-up size; otherwise it is the gap. At a
                // price of 500 with 320 held, 180 are requested, and the lookup picks the first
                // currency row of at least 180, or the last one.
                int amount = row.priceInLess > 0 ? row.priceInLess : price - held;
                UPayment.Instance.StartPayment(currency, amount, UDealPayReason.Buy, request.needCheckConfirm, (r, p1, p2) => OnPayResult(request, r, p1, p2), request.logData);
                return;
            }
            if (row.HasMaterials)
            {
                result.code = UPayResultCode.Failed;
                result.message = "材料不足:[" + string.Join(",", row.priceInFragments!.Select(m => ItemName(m.itemId) + " * " + m.Count)) + "]";
                request.callback(result, 0, 3);
                return;
            }
            // Reached only when the row has no currency price, no materials and no store price, so
            // it is given for nothing.
            result.message = "免费" + ReasonWord(request.reason);
            row.GiveReward();
            request.callback(result, 0, 0);
        }

        /// <summary>The second pass: a paid charge re-runs its own request as paid; anything else goes back to its caller.</summary>
        static void OnPayResult(Request request, UPayResult result, int p1, int p2)
        {
            if (result.code == UPayResultCode.Success)
            {
                // Starts again from the top with a new Request, so currencyToBuy is back at -1 and
                // bought coins or diamonds can now be spent.
                DealPay(request.row, request.itemId, request.count, request.reason, request.logData, request.callChargeWhenShort,
                    request.callback, true, p1, request.needCheckConfirm);
                return;
            }
            // Only Failed is translated, since a failed top-up means the player is still short;
            // Paying and ConfigNotFound reach the caller unchanged.
            if (result.code == UPayResultCode.Failed && request.currencyToBuy == CoinItemId) result.code = UPayResultCode.CoinNotEnough;
            else if (result.code == UPayResultCode.Failed && request.currencyToBuy == DiamondItemId) result.code = UPayResultCode.DiamondNotEnough;
            request.callback(result, p1, p2);
        }
    }
}

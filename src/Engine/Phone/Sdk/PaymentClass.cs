using System.Globalization;
using System.Text.Json.Nodes;
using Platform.Phone.Dialogs;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.pay.Payment": the store. "Buy" opens the desktop purchase dialog (one at a time; a second
/// purchase while it is open fails as busy). A paid purchase answers "OnSuccess" with {"orderId", "goodsId"} and
/// becomes a recorded order kept in
/// "sdk/payments.json" until the game acknowledges it ("acknowledge" with the order id or the goods id) once it
/// has granted it; sending "OnSuccess" does not release it. An order still pending when the store starts again
/// (the game closed, or its handler failed, before acknowledging) is handed to "SDKLinkUI" as a missed order.
/// Monthly products become subscriptions valid for 30 days. Product details come from the store's catalogue, the
/// built-in resource "Sdk/StoreCatalogue" ({"currency", "products": [{"productId", "title", "price"}]}); a product
/// it lacks is described from the pay dictionary the game sent.
/// </summary>
public sealed class PaymentClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.pay.Payment";
    public const string CatalogueResource = "Sdk/StoreCatalogue";
    public const string MissedOrdersReceiver = "SDKLinkUI";
    public const string MissedOrdersMethod = "PelkMissionOrders";
    public const int BusyCode = 2;
    static readonly TimeSpan SubscriptionLength = TimeSpan.FromDays(30);

    readonly SdkContext context;
    readonly SdkState state;
    readonly StoreCatalogue catalogue;
    (JsonObject Pay, string Receiver)? open;

    public PurchaseDialog Dialog { get; } = new();

    /// <summary>Orders paid but not yet received by the game, oldest first.</summary>
    public JsonArray PendingOrders => Pending;

    JsonArray Pending
    {
        get
        {
            if (state.Root["pending"] is not JsonArray pending) state.Root["pending"] = pending = [];
            return pending;
        }
    }

    public PaymentClass(SdkContext context) : base(ClassName)
    {
        this.context = context;
        state = new SdkState(context.Directory, "payments.json");
        catalogue = StoreCatalogue.Parse(context.Runtime.Resources.LoadText(CatalogueResource));
        Dialog.Finished += OnDialogFinished;
        OnVoid("setProducts", a => SetProducts(a.Texts(0), a.Texts(1)));
        OnVoid("Buy", a => Buy(a.Text(0), a.Text(2)));
        OnVoid("CheckMulMonthValidate", a => CheckSubscriptions(a.Text(0), a.Text(1)));
        OnVoid("GetChargesDetail", a => Details(a.Text(0), a.Text(1)));
        OnVoid("upgradeMonthCharge", a => Upgrade(a.Text(0), a.Text(1), a.Text(2)));
        OnVoid("acknowledge", a => Acknowledge(a.Text(0)));
        On("getChargeDetailImmediate", a => ImmediateDetail(a.Text(0)));
    }

    void SetProducts(string[] normal, string[] monthly)
    {
        state.Root["products"] = new JsonObject
        {
            ["normal"] = new JsonArray([.. normal.Select(n => (JsonNode?)n)]),
            ["monthly"] = new JsonArray([.. monthly.Select(n => (JsonNode?)n)]),
        };
        state.Save();
        HandOverMissedOrders();
    }

    void HandOverMissedOrders()
    {
        if (Pending.Count == 0) return;
        context.Reply(MissedOrdersReceiver, MissedOrdersMethod, Pending.ToJsonString());
    }

    void Buy(string payJson, string receiver)
    {
        if (SdkReply.Parse(payJson) is not JsonObject pay)
        {
            context.Reply(receiver, "OnFail", Fail("", "unreadable purchase"));
            return;
        }
        Remember(pay);
        var goodsId = SdkReply.TextOf(pay, "code");
        var request = new PurchaseRequest(goodsId, SdkReply.TextOf(pay, "name") is { Length: > 0 } n ? n : goodsId, SdkReply.TextOf(Detail(pay), "price"));
        if (!Dialog.Open(request))
        {
            context.Reply(receiver, "OnFail", Fail(goodsId, "busy", BusyCode));
            return;
        }
        open = (pay, receiver);
        PurchaseDialogView.Show(Dialog, context.Texts, context.StoreOffersFailure);
    }

    void OnDialogFinished(PurchaseRequest request, PurchaseOutcome outcome)
    {
        if (open is not var (pay, receiver)) return;
        open = null;
        switch (outcome)
        {
            case PurchaseOutcome.Paid:
                var orderId = RecordOrder(pay);
                context.Reply(receiver, "OnSuccess", new JsonObject { ["orderId"] = orderId, ["goodsId"] = request.GoodsId }.ToJsonString());
                break;
            case PurchaseOutcome.Cancelled:
                context.Reply(receiver, "OnFail", Fail(request.GoodsId, "cancelled"));
                break;
            default:
                context.Reply(receiver, "OnFail", Fail(request.GoodsId, "payment failed"));
                break;
        }
    }

    /// <summary>Keeps a paid order as pending and answers its order id.</summary>
    string RecordOrder(JsonObject pay)
    {
        var orderId = "GPA." + Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
        Pending.Add(new JsonObject
        {
            ["orderId"] = orderId,
            ["goodsId"] = SdkReply.TextOf(pay, "code"),
            ["cId"] = SdkReply.TextOf(pay, "cId"),
            ["price"] = SdkReply.TextOf(pay, "price"),
            ["time"] = context.UnixSeconds,
        });
        if (SdkReply.TextOf(pay, "month") == "1") Subscribe(pay);
        state.Save();
        return orderId;
    }

    /// <summary>
    /// The game has granted an order: the order of that id, else the oldest pending order of that goods id, leaves
    /// the pending list. Answers whether one did.
    /// </summary>
    public bool Acknowledge(string orderOrGoodsId)
    {
        var order = Pending.FirstOrDefault(o => SdkReply.TextOf(o, "orderId") == orderOrGoodsId)
            ?? Pending.FirstOrDefault(o => SdkReply.TextOf(o, "goodsId") == orderOrGoodsId);
        if (order == null)
        {
            Log.Warning($"[Phone] No pending order '{orderOrGoodsId}' to acknowledge.");
            return false;
        }
        Pending.Remove(order);
        state.Save();
        return true;
    }

    void Subscribe(JsonObject pay)
        => state.Section("subscriptions")[SdkReply.TextOf(pay, "cId")] = new JsonObject
        {
            ["code"] = SdkReply.TextOf(pay, "code"),
            ["expires"] = new DateTimeOffset(context.UtcNow + SubscriptionLength).ToUnixTimeSeconds(),
        };

    bool IsSubscribed(string chargeId)
        => state.Section("subscriptions")[chargeId] is JsonObject s && SdkReply.NumberOf(s, "expires") > context.UnixSeconds;

    void CheckSubscriptions(string listJson, string receiver)
    {
        if (SdkReply.Parse(listJson) is not JsonArray list)
        {
            context.Reply(receiver, "OnFail", Fail("", "unreadable list"));
            return;
        }
        var valid = list.Select(p => SdkReply.TextOf(p, "cId")).Where(IsSubscribed);
        context.Reply(receiver, "OnSuccess", string.Join("|", valid));
    }

    void Details(string listJson, string receiver)
    {
        if (SdkReply.Parse(listJson) is not JsonArray list)
        {
            context.Reply(receiver, "OnFail", Fail("", "unreadable list"));
            return;
        }
        var answer = new JsonObject();
        foreach (var pay in list.OfType<JsonObject>())
        {
            Remember(pay);
            answer[SdkReply.TextOf(pay, "cId")] = Detail(pay);
        }
        context.Reply(receiver, "OnSuccess", answer.ToJsonString());
    }

    void Upgrade(string oldJson, string newJson, string receiver)
    {
        if (SdkReply.Parse(oldJson) is not JsonObject from || SdkReply.Parse(newJson) is not JsonObject to || !IsSubscribed(SdkReply.TextOf(from, "cId")))
        {
            context.Reply(receiver, "OnFail", Fail(SdkReply.TextOf(SdkReply.Parse(newJson), "code"), "no subscription to upgrade"));
            return;
        }
        state.Section("subscriptions").Remove(SdkReply.TextOf(from, "cId"));
        Subscribe(to);
        state.Save();
        context.Reply(receiver, "OnSuccess", SdkReply.TextOf(to, "code"));
    }

    void Remember(JsonObject pay)
    {
        state.Section("known")[SdkReply.TextOf(pay, "code")] = pay.DeepClone();
        state.Save();
    }

    /// <summary>
    /// The details of a product the catalogue lists or the game has described, with the charge id the game last
    /// sent for it; empty for a product the store does not know.
    /// </summary>
    string ImmediateDetail(string productId)
    {
        var product = catalogue.Find(productId);
        var known = state.Section("known")[productId] as JsonObject;
        return product == null && known == null ? "" : Detail(productId, product, known).ToJsonString();
    }

    /// <summary>The store's product details for a pay dictionary: the catalogue's title and price when it lists the product.</summary>
    JsonObject Detail(JsonObject pay) => Detail(SdkReply.TextOf(pay, "code"), catalogue.Find(SdkReply.TextOf(pay, "code")), pay);

    JsonObject Detail(string productId, StoreCatalogue.Product? product, JsonObject? pay)
    {
        double price = product?.Price ?? SdkReply.NumberOf(pay, "price");
        var title = product?.Title ?? SdkReply.TextOf(pay, "name");
        var currency = product != null ? catalogue.Currency : "USD";
        return new JsonObject
        {
            ["cIndex"] = pay == null ? "-1" : SdkReply.TextOf(pay, "cId"),
            ["productId"] = productId,
            ["price_amount_micros"] = (long)Math.Round(price * 1_000_000),
            ["price_currency_code"] = currency,
            ["price"] = PriceText(currency, price),
            ["is_sub"] = pay != null && SdkReply.TextOf(pay, "month") == "1",
            ["title"] = title,
            ["description"] = title,
        };
    }

    /// <summary>
    /// The store's one price text, in its product details and its purchase dialog: the currency code, a space and the
    /// amount with two decimals, a whole amount without them ("USD 1.99", "USD 5"), as the game writes a product's price.
    /// </summary>
    static string PriceText(string currency, double price)
    {
        var amount = price.ToString("0.00", CultureInfo.InvariantCulture);
        return currency + " " + (amount.EndsWith(".00", StringComparison.Ordinal) ? amount[..^3] : amount);
    }

    static string Fail(string goodsId, string message, int code = 1)
        => new JsonObject { ["goodsId"] = goodsId, ["msg"] = message, ["code"] = code }.ToJsonString();
}

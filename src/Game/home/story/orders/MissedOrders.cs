using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pelk;

namespace QDRuna.Home;

/// <summary>
/// The purchases the store hands over as charged and not delivered, kept until the map delivers them. The store's
/// list is a JSON array of orders with "orderId", "goodsId" and the charge id "cId"; an order already kept is not
/// kept twice, and a list that does not read is logged and changes nothing.
/// </summary>
public static class MissedOrders
{
    sealed class State
    {
        public bool listening;
        public readonly List<MissedOrder> pending = [];
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static IReadOnlyList<MissedOrder> Pending => state.Value.pending;

    /// <summary>Starts hearing the store's missed orders; the orders handed over before come at once.</summary>
    public static void Listen()
    {
        var s = state.Value;
        if (s.listening) return;
        s.listening = true;
        PelkSDK.OnPelkMissOrderEvent += Receive;
    }

    public static void Remove(MissedOrder order) => state.Value.pending.Remove(order);

    static void Receive(string text)
    {
        if (Parse(text) is not JsonArray orders)
        {
            QDDebug.LogWarning("[MissedOrders] The store's missed orders do not read as a list; none is kept.");
            return;
        }
        foreach (var order in orders.OfType<JsonObject>().Select(Read).OfType<MissedOrder>())
            if (!state.Value.pending.Exists(kept => kept.Key == order.Key)) state.Value.pending.Add(order);
    }

    static JsonNode? Parse(string text)
    {
        try { return JsonNode.Parse(text); }
        catch (JsonException) { return null; }
    }

    static MissedOrder? Read(JsonObject order)
    {
        var key = Text(order, "orderId") is { Length: > 0 } id ? id : Text(order, "goodsId");
        if (key.Length == 0 || !int.TryParse(Text(order, "cId"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int chargeId))
        {
            QDDebug.LogWarning("[MissedOrders] A missed order without an order key or charge id is left at the store.");
            return null;
        }
        return new MissedOrder(key, chargeId);
    }

    static string Text(JsonObject order, string name) => order[name] is JsonValue value ? value.ToString() : "";
}

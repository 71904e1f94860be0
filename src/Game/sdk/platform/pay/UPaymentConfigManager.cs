using System.Globalization;
using System.Text.Json.Nodes;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit charge table "CFG/UDatapayConfig" (the variant of the channel id, then of the channel symbol, first): the price rows of every item id
/// that can be bought or upgraded, and the store charges. {"items": [{"itemId", "content"}], "charges":
/// [{"cId", "money", "desc", "isGift"}]}.
/// </summary>
public static class UPaymentConfigManager
{
    public const string Folder = "CFG/";
    public const string FileName = "UDatapayConfig";

    sealed class Tables
    {
        public readonly Dictionary<int, UPayConfigItem> configs = [];
        public readonly Dictionary<int, UChargeItem> charges = [];
        public readonly Dictionary<int, UPayItem> payItems = [];
    }

    static readonly RuntimeScoped<Tables> tables = new(() => new Tables());

    public static Dictionary<int, UPayConfigItem> configs => tables.Value.configs;
    public static Dictionary<int, UChargeItem> charges => tables.Value.charges;

    public static void Initialize()
    {
        QDDebug.Log("Initialize");
        var text = Load(Folder + FileName + "-v" + USDKUtils.UChannelID.Current.ToLowerInvariant())
            ?? Load(Folder + FileName + "-v" + USDKManager.Instance.scriptDefineSymbol)
            ?? Load(Folder + FileName);
        if (!Install(text ?? ""))
            QDDebug.LogError("计费表加载失败，请检查配置文件(" + Folder + "/" + FileName + ")是否存在或者是否有效");
    }

    static string? Load(string path) => Runtime.Current.Resources.LoadText(path) is { Length: > 0 } text ? text : null;

    /// <summary>Replaces the tables with the text's; false (and empty tables) when it is not a JSON object.</summary>
    public static bool Install(string text)
    {
        var t = tables.Value;
        t.configs.Clear();
        t.charges.Clear();
        t.payItems.Clear();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
        if (root is not JsonObject json) return false;
        foreach (var charge in (json["charges"] as JsonArray ?? []).OfType<JsonObject>())
        {
            var item = new UChargeItem
            {
                cId = Int(charge["cId"]),
                money = Float(charge["money"]),
                desc = Text(charge["desc"]),
                isGift = Int(charge["isGift"]) > 0,
            };
            t.charges[item.cId] = item;
        }
        foreach (var entry in (json["items"] as JsonArray ?? []).OfType<JsonObject>())
        {
            var config = new UPayConfigItem { itemId = Int(entry["itemId"]), content = Text(entry["content"]) };
            config.Parse();
            t.configs[config.itemId] = config;
            foreach (var row in config.datas)
                if (row.id >= 0) t.payItems[row.id] = row;
        }
        return true;
    }

    static string Text(JsonNode? node) => node is JsonValue v ? v.ToString() : "";

    static int Int(JsonNode? node) => int.TryParse(Text(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    static float Float(JsonNode? node) => float.TryParse(Text(node), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;

    public static UPayConfigItem? GetPayConfig(int itemId) => configs.GetValueOrDefault(itemId);

    public static UChargeItem? GetCharge(int chargeId) => charges.GetValueOrDefault(chargeId);

    /// <summary>The price row of an item for a count and reason: an exact count with <paramref name="forceMath"/>, else the first row reaching it or the last row.</summary>
    public static UPayItem? GetPayConfigItem(int itemId, int count, UDealPayReason reason, bool forceMath)
    {
        if (GetPayConfig(itemId) is not { } config) return null;
        UPayItem? last = null;
        foreach (var row in config.datas)
        {
            if (row.isBuy != (int)reason) continue;
            if (forceMath ? row.count == count : row.count >= count) return row;
            last = row;
        }
        return !forceMath && reason != UDealPayReason.Upgrade ? last : null;
    }
}

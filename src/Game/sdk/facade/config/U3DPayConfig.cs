using System.Globalization;
using System.Text.Json.Nodes;
using Platform;
using QDRuna;

namespace Pelk;

/// <summary>
/// The general store charge configuration: every charge id's Google Play, MI and iOS names and prices and the
/// store the build sells through, with the per-store tables beside it. It is read from the built-in resource
/// "Sdk/U3DPayConfig" on first use: {"tag", "payType", "items": [general rows], "stores": {"MI"|"HUAWEI"|
/// "SAMSUNG"|"VIVO": [items]}, "oppo": [{"code", "items"}]}, each item {"chargeIndex", "chargeAmount",
/// "chargeName", "chargeDesc", "isMonth"}.
/// </summary>
public sealed class U3DPayConfig
{
    public const string ResourcePath = "Sdk/U3DPayConfig";

    internal sealed class Loaded
    {
        public bool tried;
        public U3DPayConfig? instance;
        public GP_MIChargeConfig? mi;
        public GP_HUAWEIChargeConfig? huawei;
        public GP_SAMSUNGChargeConfig? samsung;
        public GP_VIVOChargeConfig? vivo;
        public GP_OppoChargeConfig? oppo;
        public readonly Dictionary<int, PayItem> payIndexMaps = [];
    }

    static readonly RuntimeScoped<Loaded> loaded = new(() => new Loaded());

    internal static Loaded Tables
    {
        get
        {
            var tables = loaded.Value;
            if (!tables.tried)
            {
                tables.tried = true;
                if (Runtime.Current.Resources.LoadText(ResourcePath) is { } text) Install(text);
            }
            return tables;
        }
    }

    public string tag = "";
    public List<PayItem> GPPayItems = [];
    public EnumChargeType mChargeType = EnumChargeType.GooglePlay;

    public static U3DPayConfig? Instance => Tables.instance;
    public static U3DPayConfig? getInstance() => Instance;
    public static Dictionary<int, PayItem> payIndexMaps => loaded.Value.payIndexMaps;

    /// <summary>Replaces the live configuration with the one the text describes; false (and none) when it is not a JSON object.</summary>
    public static bool Install(string text)
    {
        var tables = loaded.Value;
        tables.tried = true;
        tables.instance = null;
        tables.mi = null;
        tables.huawei = null;
        tables.samsung = null;
        tables.vivo = null;
        tables.oppo = null;
        if (PayConfigJson.Parse(text) is not JsonObject root)
        {
            Log.Error("[U3DPayConfig] The charge configuration is not a JSON object.");
            return false;
        }
        var config = new U3DPayConfig
        {
            tag = PayConfigJson.Text(root, "tag"),
            GPPayItems = PayConfigJson.PayItems(root["items"]),
            mChargeType = Enum.TryParse<EnumChargeType>(PayConfigJson.Text(root, "payType"), out var type) ? type : EnumChargeType.GooglePlay,
        };
        if (root["stores"] is JsonObject stores)
        {
            tables.mi = Fill(new GP_MIChargeConfig(), stores["MI"]);
            tables.huawei = Fill(new GP_HUAWEIChargeConfig(), stores["HUAWEI"]);
            tables.samsung = Fill(new GP_SAMSUNGChargeConfig(), stores["SAMSUNG"]);
            tables.vivo = Fill(new GP_VIVOChargeConfig(), stores["VIVO"]);
        }
        if (root["oppo"] is JsonArray regions)
        {
            var oppo = new GP_OppoChargeConfig();
            foreach (var region in regions.OfType<JsonObject>())
                if (oppo.maps.TryGetValue(PayConfigJson.Text(region, "code"), out var group)) group.items = PayConfigJson.ChargeItems(region["items"]);
            tables.oppo = oppo;
        }
        tables.instance = config;
        config.doInit();
        return true;
    }

    static T? Fill<T>(T table, JsonNode? items) where T : GP_ChargeConfigBase
    {
        if (items is not JsonArray) return null;
        table.mGoup.items = PayConfigJson.ChargeItems(items);
        return table;
    }

    /// <summary>Indexes the rows with a Google Play or iOS name by charge id; a later row replaces an earlier one.</summary>
    public void doInit()
    {
        payIndexMaps.Clear();
        foreach (var row in GPPayItems)
        {
            if (row == null) continue;
            Log.Info("++" + row);
            if (row.gpName.Length > 0 || row.iosName.Length > 0) payIndexMaps[row.chargeId] = row;
        }
    }

    /// <summary>The charge item of a charge id for the build's store, or null.</summary>
    public static GP_ChargeItem? GetPayItem(int chargeIndex)
    {
        if (Instance is not { } config) return null;
        var tables = Tables;
        var item = config.mChargeType switch
        {
            EnumChargeType.MI => tables.mi?.findByChargeIndex(chargeIndex) ?? GeneralItem(chargeIndex, mi: true),
            EnumChargeType.OPPO => GP_OppoChargeConfig.findByChargeIndex(PelkSDK.getCountryCode(), chargeIndex),
            EnumChargeType.HUAWEI => tables.huawei?.findByChargeIndex(chargeIndex),
            EnumChargeType.SAMSUNG => tables.samsung?.findByChargeIndex(chargeIndex),
            EnumChargeType.VIVO => tables.vivo?.findByChargeIndex(chargeIndex),
            _ => GeneralItem(chargeIndex, mi: false),
        };
        if (item != null) item.mType = config.mChargeType;
        return item;
    }

    /// <summary>A new item made from the general row of that id: the MI name and price, else the running platform's.</summary>
    static GP_ChargeItem? GeneralItem(int chargeIndex, bool mi)
    {
        if (!payIndexMaps.TryGetValue(chargeIndex, out var row)) return null;
        bool ios = !mi && PelkSDK.SDKPlat == UCommonModule.UPlatType.IOS;
        return new GP_ChargeItem
        {
            chargeIndex = row.chargeId,
            chargeDesc = row.displayName,
            isMonth = row.isMonthly,
            chargeName = mi ? row.miName : ios ? row.iosName : row.gpName,
            chargeAmount = mi ? row.miPrice : ios ? row.iosPrice : row.gpPrice,
        };
    }

    /// <summary>The store product names registered with the store at start-up.</summary>
    public static string[] getAllCharges(bool isMonth)
    {
        if (Instance is not { } config) return [];
        var tables = Tables;
        return config.mChargeType switch
        {
            EnumChargeType.GooglePlay => [.. config.Rows.Where(r => r.isMonthly == isMonth).Select(r => r.gpName)],
            EnumChargeType.MI => tables.mi is { } mi ? Names(mi, isMonth) : [.. config.Rows.Where(r => r.isMonthly == isMonth).Select(r => r.miName)],
            EnumChargeType.HUAWEI => tables.huawei is { } h ? Names(h, isMonth) : [],
            EnumChargeType.SAMSUNG => tables.samsung is { } s ? Names(s, isMonth) : [],
            _ => [],
        };
    }

    static string[] Names(GP_ChargeConfigBase table, bool isMonth) => isMonth ? table.getAllMonthCharges() : table.getAllNormalCharges();

    /// <summary>The charge ids whose details are requested by default.</summary>
    public static List<int> getAllChargeIds()
    {
        if (Instance is not { } config) return [];
        var tables = Tables;
        return config.mChargeType switch
        {
            EnumChargeType.GooglePlay => [.. config.Rows.Select(r => r.chargeId)],
            EnumChargeType.MI => tables.mi?.getAllChargeIds() ?? [.. config.Rows.Select(r => r.chargeId)],
            EnumChargeType.HUAWEI => tables.huawei?.getAllChargeIds() ?? [],
            EnumChargeType.SAMSUNG => tables.samsung?.getAllChargeIds() ?? [],
            _ => [],
        };
    }

    IEnumerable<PayItem> Rows => GPPayItems.Where(r => r != null);

    /// <summary>The general table in its exported form.</summary>
    public JsonObject ToJson() => new()
    {
        ["payType"] = mChargeType.ToString(),
        ["items"] = new JsonArray([.. Rows.Select(r => (JsonNode)new JsonObject
        {
            ["chargeId"] = r.chargeId,
            ["isMonthly"] = r.isMonthly ? 1 : 0,
            ["displayName"] = r.displayName,
            ["gpName"] = r.gpName,
            ["gpPrice"] = r.gpPrice,
            ["miName"] = r.miName,
            ["miPrice"] = r.miPrice,
            ["iosName"] = r.iosName,
            ["iosPrice"] = r.iosPrice,
        })]),
    };
}

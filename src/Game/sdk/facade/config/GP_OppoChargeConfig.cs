namespace Pelk;

/// <summary>The OPPO store's charge items, one group per served region.</summary>
public sealed class GP_OppoChargeConfig
{
    public readonly GPChargeConfigGroup mGoupIN = new("印度", "IN");
    public readonly GPChargeConfigGroup mGoupID = new("印度尼西亚", "ID");
    public readonly GPChargeConfigGroup mGoupTW = new("台湾", "TW");
    public readonly GPChargeConfigGroup mGoupVN = new("越南", "VN");
    public readonly GPChargeConfigGroup mGoupTH = new("泰国", "TH");
    public readonly GPChargeConfigGroup mGoupPH = new("菲律宾", "PH");
    public readonly GPChargeConfigGroup mGoupMY = new("马来西亚", "MY");

    /// <summary>Region code to group, in the order IN, ID, TW, VN, TH, PH, MY.</summary>
    public readonly Dictionary<string, GPChargeConfigGroup> maps = new(StringComparer.Ordinal);

    public GP_OppoChargeConfig()
    {
        foreach (var group in Groups) maps[group.code] = group;
    }

    public IEnumerable<GPChargeConfigGroup> Groups => [mGoupIN, mGoupID, mGoupTW, mGoupVN, mGoupTH, mGoupPH, mGoupMY];

    public static GP_OppoChargeConfig? Instance => U3DPayConfig.Tables.oppo;

    public void resetNames()
    {
        mGoupIN.desc = "印度";
        mGoupID.desc = "印度尼西亚";
        mGoupTW.desc = "台湾";
        mGoupVN.desc = "越南";
        mGoupTH.desc = "泰国";
        mGoupPH.desc = "菲律宾";
        mGoupMY.desc = "马来西亚";
    }

    /// <summary>
    /// The item of that index in the country's group; a code that is not a region (matched as given, so a
    /// lower-case code too) uses the TW group. Null when the table, group or item is missing.
    /// </summary>
    public static GP_ChargeItem? findByChargeIndex(string countryCode, int index)
    {
        if (Instance is not { } config) return null;
        var group = config.maps.TryGetValue(countryCode ?? "", out var found) ? found : config.mGoupTW;
        return group.findByChargeIndex(index);
    }

    public static bool isValidCountry(string countryCode)
        => Instance is { } config && config.maps.ContainsKey((countryCode ?? "").ToUpperInvariant());
}

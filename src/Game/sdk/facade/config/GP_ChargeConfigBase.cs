/*
 * Forwards each charge query to one GPChargeConfigGroup, so the subclasses differ only in group
 * name and construction log line. The group starts without items; until some are added, the index
 * lookup gives null and the lists are empty.
 */
namespace Pelk;

/// <summary>A store's own table of charge items; each store build that has one loads it with the general table.</summary>
public abstract class GP_ChargeConfigBase
{
    /// <summary>
    /// Each query reads this field when called, so a replaced group or changed item list takes
    /// effect at once; it must not be null.
    /// </summary>
    public GPChargeConfigGroup mGoup;

    protected GP_ChargeConfigBase(string groupName) => mGoup = new GPChargeConfigGroup(groupName, "");

    public GP_ChargeItem? findByChargeIndex(int index) => mGoup.findByChargeIndex(index);
    public string[] getAllNormalCharges() => mGoup.getAllNormalCharges();
    public string[] getAllMonthCharges() => mGoup.getAllMonthCharges();
    public List<int> getAllChargeIds() => mGoup.getAllChargeIds();
}

public sealed class GP_MIChargeConfig() : GP_ChargeConfigBase("小米");

public sealed class GP_HUAWEIChargeConfig : GP_ChargeConfigBase
{
    public GP_HUAWEIChargeConfig() : base("华为") => Platform.Log.Info("GP_HUAWEIChargeConfig");
}

public sealed class GP_SAMSUNGChargeConfig : GP_ChargeConfigBase
{
    public GP_SAMSUNGChargeConfig() : base("三星") => Platform.Log.Info("GP_SAMSUNGChargeConfig");
}

public sealed class GP_VIVOChargeConfig : GP_ChargeConfigBase
{
    public GP_VIVOChargeConfig() : base("VIVO") => Platform.Log.Info("GP_VIVOChargeConfig");
}

namespace Pelk;

/// <summary>One store's or one region's table of charge items.</summary>
public sealed class GPChargeConfigGroup(string desc, string code)
{
    public string desc = desc;
    public string code = code;
    public List<GP_ChargeItem> items = [];

    /// <summary>The first item with that charge index, or null.</summary>
    public GP_ChargeItem? findByChargeIndex(int index) => items.FirstOrDefault(i => i != null && i.chargeIndex == index);

    public string[] getAllNormalCharges() => [.. items.Where(i => i is { isMonth: false }).Select(i => i.chargeName)];
    public string[] getAllMonthCharges() => [.. items.Where(i => i is { isMonth: true }).Select(i => i.chargeName)];
    public List<int> getAllChargeIds() => [.. items.Where(i => i != null).Select(i => i.chargeIndex)];
}

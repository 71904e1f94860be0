using QDRuna.Economy;

namespace QDRuna.Sdk;

/// <summary>The mapping between platform item ids and reward kinds.</summary>
public static class SDKDataExtra
{
    /// <summary>
    /// The reward kind and sub-kind (a plain number) of a platform item id. Ids outside the known ranges give the
    /// kind whose number equals the id, with sub-kind 0.
    /// </summary>
    public static void GetSystemTypeBySDKItemId(int itemId, out SysteItemType type, out int subType)
    {
        (type, subType) = itemId switch
        {
            1 or 2 => (SysteItemType.Diamond, 0),
            3 => (SysteItemType.Star, 0),
            4 => (SysteItemType.Energy, 0),
            5 => (SysteItemType.UnlimitEnergy, 0),
            13 => (SysteItemType.DiscountVoucher, 0),
            22 => (SysteItemType.WhackMoleHammer, 0),
            >= 100 and <= 119 => (SysteItemType.StartProp, itemId - 100),
            >= 150 and <= 169 => (SysteItemType.Prop, itemId - 150),
            >= 200 and <= 219 => (SysteItemType.AutoStartProp, itemId - 200),
            >= 250 and <= 259 => (SysteItemType.UnlimitedStartProp, itemId - 250),
            >= 300 and <= 329 => (SysteItemType.Skin, itemId - 300),
            930 => (SysteItemType.TXZ, 0),
            _ => ((SysteItemType)itemId, 0),
        };
    }
}

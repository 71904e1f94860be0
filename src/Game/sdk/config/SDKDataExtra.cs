using Platform;
using QDRuna.Data;
using QDRuna.Economy;

namespace QDRuna.Sdk;

/// <summary>
/// The mapping between platform item ids and reward kinds. The two directions are not inverse: coins give 2
/// while 1 and 2 both give coins; the pass card, skins and the event energies give 0 while 930, 300 to 329, 9,
/// 10 and 12 give them back.
/// </summary>
public static class SDKDataExtra
{
    sealed class Flags
    {
        public bool isGaming;
    }

    static readonly RuntimeScoped<Flags> flags = new(() => new Flags());

    /// <summary>Set while a level scene's level controller runs; cleared when the map's main panel wakes or hides.</summary>
    public static bool IsGaming
    {
        get => flags.Value.isGaming;
        set => flags.Value.isGaming = value;
    }

    /// <summary>The platform item id of a system id ("StartProp-Stripe"); 0 for a system id that does not read.</summary>
    public static int GetSDKItemID(string systemId)
    {
        try
        {
            UserModel.GetTypeBySystemId(systemId, out var type, out var subType);
            return GetSDKItemID(type, subType);
        }
        catch (ArgumentException)
        {
            QDDebug.LogError("[SDKDataExtra] GetSDKItemID: not a system id: " + systemId);
            return 0;
        }
    }

    /// <summary>The system id of the reward an item id maps to.</summary>
    public static string GetSystemIdBySDKItemId(int itemId)
    {
        GetSystemTypeBySDKItemId(itemId, out var type, out int subType);
        return UserModel.GetSystemId(type, subType);
    }

    /// <summary>
    /// The platform item id of a reward; the kind is the sub-type's number. A text sub-type, or a member of another
    /// kind list, is read by its name as a member of the type's own kind list first.
    /// </summary>
    public static int GetSDKItemID(SysteItemType type, object? subType) => type switch
    {
        SysteItemType.StartProp => 100 + Kind<Level.StartPropType>(subType),
        SysteItemType.Prop => 150 + Kind<Level.PropsType>(subType),
        SysteItemType.Energy => 4,
        SysteItemType.UnlimitEnergy => 5,
        SysteItemType.Diamond => 2,
        SysteItemType.Star => 3,
        SysteItemType.AutoStartProp => 200 + Kind<Level.AutoStartPropType>(subType),
        SysteItemType.UnlimitedStartProp => 250 + Kind<Level.StartPropType>(subType),
        SysteItemType.WhackMoleHammer => 22,
        SysteItemType.DiscountVoucher => 13,
        _ => 0,
    };

    static int Kind<T>(object? subType) where T : struct, Enum => subType switch
    {
        T member => Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture),
        Enum other when Enum.TryParse<T>(other.ToString(), false, out var same) => Convert.ToInt32(same, System.Globalization.CultureInfo.InvariantCulture),
        int number => number,
        string text when Enum.TryParse<T>(text, false, out var named) => Convert.ToInt32(named, System.Globalization.CultureInfo.InvariantCulture),
        string text when int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int number) => number,
        _ => 0,
    };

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

using System.Globalization;

namespace Pelk;

/// <summary>One reward or deduction the platform pushes: an item id, a count, and the type id as sent.</summary>
public sealed class GRewardItem
{
    public int itemId;
    public int count;
    public int typeId;
    public GRewardType type;

    /// <summary>
    /// A reward text: type id, item id and count joined by "_"; a part that is not a number, or is missing,
    /// reads as -1.
    /// </summary>
    public static GRewardItem Parse(string text)
    {
        var parts = (text ?? "").Split('_');
        int typeId = Number(parts, 0), itemId = Number(parts, 1);
        return new GRewardItem { typeId = typeId, itemId = itemId, count = Number(parts, 2), type = TypeOf(typeId, itemId) };
    }

    /// <summary>A deduction text: item id and count joined by "_".</summary>
    public static GRewardItem ParseDeduction(string text)
    {
        var parts = (text ?? "").Split('_');
        return new GRewardItem { itemId = Number(parts, 0), count = Number(parts, 1), type = GRewardType.ConsumeItem };
    }

    public static GRewardType TypeOf(int typeId, int itemId) => typeId switch
    {
        1 => GRewardType.AddItem,
        2 => GRewardType.UpgradeItem,
        3 => itemId switch
        {
            1 => GRewardType.UnlockToLevel,
            0 => GRewardType.UnlockNextLevels,
            -1 => GRewardType.UnlockAllLevels,
            _ => GRewardType.AddItem,
        },
        _ => GRewardType.Unknown,
    };

    internal static int Number(string[] parts, int index)
        => index < parts.Length && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    public override string ToString() => $"{typeId}_{itemId}_{count} ({type})";
}

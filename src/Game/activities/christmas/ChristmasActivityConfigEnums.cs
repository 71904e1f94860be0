/*
 * Holds the table names in the enum's order, so a member's numeric value is also its index here.
 */
namespace QDRuna.Activities;

/// <summary>The Christmas calendar's tables, by <see cref="ChristmasActivityConfigEnumsFileEnum"/>.</summary>
public static class ChristmasActivityConfigEnums
{
    public static readonly string[] fileNames =
    [
        nameof(ChristmasActivityConfigEnumsFileEnum.ChristmasActivity),
        nameof(ChristmasActivityConfigEnumsFileEnum.ChristmasActivityCommonConf),
    ];
}

namespace QDRuna.Activities;

/// <summary>The guitar streak's tables, by <see cref="GuitarStreakActivityConfigEnumsFileEnum"/>.</summary>
public static class GuitarStreakActivityConfigEnums
{
    public static readonly string[] fileNames = [nameof(GuitarStreakActivityConfigEnumsFileEnum.GuitarStreakStaticConf)];
}

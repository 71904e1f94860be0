namespace QDRuna.Social;

public static class AchievementEnums
{
    /// <summary>The achievement table's name.</summary>
    public static readonly string[] fileNames = ["GooglePlay"];
}

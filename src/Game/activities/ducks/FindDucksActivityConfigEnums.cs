namespace QDRuna.Activities;

/// <summary>The find-ducks tables, by <see cref="FindDucksActivityConfigEnumsFileEnum"/>.</summary>
public static class FindDucksActivityConfigEnums
{
    public static readonly string[] fileNames = [nameof(FindDucksActivityConfigEnumsFileEnum.FindDucksStaticConf)];
}

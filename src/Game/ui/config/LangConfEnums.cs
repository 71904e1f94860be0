namespace QDRuna.UI;

/// <summary>The table names of the language configuration.</summary>
public static class LangConfEnums
{
    public static readonly string[] fileNames = ["langConf"];
}

public enum LangConfEnumsFileEnum
{
    langConf = 0,
}

namespace QDRuna.Activities;

/// <summary>The names of the ice-cream car's tables, in the order of <see cref="IcecreamActivityConfigEnumsFileEnum"/>.</summary>
public static class IcecreamActivityConfigEnums
{
    public static readonly string[] fileNames = ["IcecreamStaticConf", "IcecreamRewardConf"];

    public static string NameOf(IcecreamActivityConfigEnumsFileEnum table) => fileNames[(int)table];
}

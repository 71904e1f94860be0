namespace QDRuna.Activities;

/// <summary>The ice-cream car's tables, numbered as <see cref="IcecreamActivityConfigEnums.fileNames"/> names them.</summary>
public enum IcecreamActivityConfigEnumsFileEnum
{
    IcecreamStaticConf = 0,
    IcecreamRewardConf = 1,
}

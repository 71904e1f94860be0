namespace QDRuna.Economy;

/// <summary>The save-money event's configuration tables: one, "SaveMoneyStaticConf".</summary>
public static class SaveMoneyActivityConfigEnums
{
    public static readonly IReadOnlyList<string> fileNames = [nameof(SaveMoneyActivityConfigEnumsFileEnum.SaveMoneyStaticConf)];
}

public enum SaveMoneyActivityConfigEnumsFileEnum
{
    SaveMoneyStaticConf = 0,
}

namespace QDRuna.Sdk;

/// <summary>The item ids the toolkit's currency operations use.</summary>
public static class UConstants
{
    public const int DIAMOND_ID = 1;
    public const int COIN_ID = 2;
}

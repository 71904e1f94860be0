namespace Platform.Device;

/// <summary>The system languages the game tells apart; every other one is <see cref="Unknown"/>.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Portuguese,
}

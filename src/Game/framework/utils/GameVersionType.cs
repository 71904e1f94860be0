namespace QDRuna.Utils;

/// <summary>The kind of build the program is.</summary>
public enum GameVersionType
{
    GP = 0,
    OverseasIOS = 1,
    DomesticAndroid = 2,
}

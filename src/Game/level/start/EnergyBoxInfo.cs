namespace QDRuna.Level;

/// <summary>The data of a lives popup request: the popup to return to when it closes, if any.</summary>
public sealed class EnergyBoxInfo
{
    public object? backPopup;
}

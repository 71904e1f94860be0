namespace QDRuna.Level;

/// <summary>The data of a lives popup request: the popup class to return to when it closes (the level start, or none).</summary>
public sealed class EnergyBoxInfo(Type? backType = null)
{
    public Type? backType = backType;
}

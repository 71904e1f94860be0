namespace QDRuna;

/// <summary>A device identifier and its kind.</summary>
public sealed class DeviceID
{
    public DeviceIDType type;
    public string id = "";
}

namespace QDRuna;

/// <summary>Kinds of device identifier; the game uses only the engine's own (<see cref="RunaID"/>).</summary>
public enum DeviceIDType
{
    RunaID = 0,
    IDFA = 1,
    IDFV = 2,
    AAID = 3,
    AID = 4,
}
